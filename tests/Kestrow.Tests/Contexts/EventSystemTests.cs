/*
 * Runs generated event systems one at a time on new contexts. A test builds the system first and
 * changes components after that, because the system reports what changed since it was built;
 * `Execute` then calls the listeners stored in components on entities. `Recorder` notes the calls
 * as text, and its `OnCall` hook lets a test alter the world in the middle of a notification. The
 * last test covers the cleanup systems instead.
 */
using Kestrow.Views;
using Kestrow.Views.Themes;
namespace Kestrow.Tests.Contexts;

/// <summary>One case per event shape of the generated event systems, on real App, Audio and Config components.</summary>
public class EventSystemTests
{
    private sealed class Recorder :
        IAnySafeAreaListener, IAnyMutedListener, IAnyMutedRemovedListener, IAppDestroyedListener, IAnyThemeConfigListener
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Called after the entry is added to `Calls`, while the system is still going through its
        /// listeners.
        /// </summary>
        public Action? OnCall;

        public void OnAnySafeArea(AppEntity entity, int top, int bottom, int left, int right) =>
            Record($"SafeArea {top} {bottom} {left} {right}");

        public void OnAnyMuted(AudioEntity entity) => Record("Muted");

        /// <summary>
        /// Notes whether the entity is still enabled, since a removal can be announced after its
        /// holder has been destroyed.
        /// </summary>
        public void OnAnyMutedRemoved(AudioEntity entity) => Record("MutedRemoved " + (entity.isEnabled ? "live" : "destroyed"));

        public void OnDestroyed(AppEntity entity) => Record("Destroyed " + entity.creationIndex);

        public void OnAnyThemeConfig(ConfigEntity entity, IThemeConfig value) => Record("Theme");

        private void Record(string call)
        {
            Calls.Add(call);
            OnCall?.Invoke();
        }
    }

    [Fact]
    public void Any_added_passes_the_values_current_when_the_system_runs_once_per_frame()
    {
        var contexts = new global::Kestrow.Contexts();
        var system = new AnySafeAreaEventSystem(contexts);
        var recorder = new Recorder();
        contexts.app.CreateEntity().AddAnySafeAreaListener(recorder);

        contexts.app.ReplaceSafeArea(1, 2, 3, 4);
        // Two changes before one `Execute` make one call with the later values. The second
        // `Execute` has nothing new to report and stays silent.
        contexts.app.ReplaceSafeArea(5, 6, 7, 8);
        system.Execute();
        system.Execute();

        Assert.Equal(new[] { "SafeArea 5 6 7 8" }, recorder.Calls);
    }

    [Fact]
    public void Any_added_gives_later_listeners_the_values_read_before_an_earlier_listener_replaced_them()
    {
        var contexts = new global::Kestrow.Contexts();
        var system = new AnySafeAreaEventSystem(contexts);
        var changing = new Recorder();
        var later = new Recorder();
        var holder = contexts.app.CreateEntity();
        holder.AddAnySafeAreaListener(changing);
        // Listeners on one holder are called in the order they were added, so `changing` acts
        // before `later` is told.
        holder.AddAnySafeAreaListener(later);
        changing.OnCall = () =>
        {
            // Clears itself first, so the hook acts on the first call only.
            changing.OnCall = null;
            // The second replace takes the announced instance back out of the pool and writes other values into it.
            contexts.app.ReplaceSafeArea(9, 9, 9, 9);
            contexts.app.ReplaceSafeArea(0, 0, 0, 0);
        };

        contexts.app.ReplaceSafeArea(1, 2, 3, 4);
        system.Execute();

        // Had the system read the component anew for each listener, `later` would get 0 0 0 0.
        Assert.Equal(new[] { "SafeArea 1 2 3 4" }, later.Calls);
    }

    [Fact]
    public void Any_removed_tells_of_the_destroyed_holder_and_a_flag_set_and_cleared_is_not_added()
    {
        var contexts = new global::Kestrow.Contexts();
        var added = new AnyMutedEventSystem(contexts);
        var removed = new AnyMutedRemovedEventSystem(contexts);
        var recorder = new Recorder();
        var listeners = contexts.audio.CreateEntity();
        listeners.AddAnyMutedListener(recorder);
        listeners.AddAnyMutedRemovedListener(recorder);

        contexts.audio.isMuted = true;
        // Clearing a unique flag destroys the entity that held it. When the systems run there is
        // no muted entity left to announce as added, and the removal is told with a disabled one.
        contexts.audio.isMuted = false;
        added.Execute();
        removed.Execute();

        Assert.Equal(new[] { "MutedRemoved destroyed" }, recorder.Calls);
    }

    [Fact]
    public void Self_added_tells_only_the_listeners_on_the_changed_entity()
    {
        var contexts = new global::Kestrow.Contexts();
        var system = new AppDestroyedEventSystem(contexts);
        var recorder = new Recorder();
        var flagged = contexts.app.CreateEntity();
        flagged.AddAppDestroyedListener(recorder);
        // The same recorder on an entity that is not flagged: were it told as well, `Calls` would
        // hold two entries.
        contexts.app.CreateEntity().AddAppDestroyedListener(recorder);

        flagged.isDestroyed = true;
        system.Execute();

        Assert.Equal(new[] { "Destroyed " + flagged.creationIndex }, recorder.Calls);
    }

    [Fact]
    public void A_listener_removing_itself_changes_only_the_next_notification()
    {
        var contexts = new global::Kestrow.Contexts();
        var system = new AnyThemeConfigEventSystem(contexts);
        var leaving = new Recorder();
        var staying = new Recorder();
        var holder = contexts.config.CreateEntity();
        holder.AddAnyThemeConfigListener(leaving);
        holder.AddAnyThemeConfigListener(staying);
        // Removes the listener while the system is notifying. `staying`, next on the list, must
        // not be skipped, so the first round reaches both and the second only `staying`.
        leaving.OnCall = () => holder.RemoveAnyThemeConfigListener(leaving);

        contexts.config.ReplaceThemeConfig(new PrefabThemeConfig());
        system.Execute();
        contexts.config.ReplaceThemeConfig(new PrefabThemeConfig());
        system.Execute();

        Assert.Single(leaving.Calls);
        Assert.Equal(2, staying.Calls.Count);
    }

    [Fact]
    public void Cleanup_lists_destroy_requests_and_clear_one_frame_flags()
    {
        var contexts = new global::Kestrow.Contexts();
        var cleanup = new AppCleanupSystems(contexts);
        // Commits the list's pending systems before use, as `FamilyData` does before it reads a
        // list's order.
        cleanup.CommitChanges();
        var request = contexts.app.CreateEntity();
        request.AddTapticImpactFeedback(ImpactFeedback.Heavy);
        request.isDestroyed = true;
        contexts.app.isCheckAggregatedRevenue = true;
        // Kept before the cleanup, because the context finds this entity through the flag that the
        // cleanup takes away.
        var trigger = contexts.app.checkAggregatedRevenueEntity;

        cleanup.Cleanup();

        // The two kinds of cleanup differ: the entity marked destroyed goes entirely, while the
        // trigger entity lives on and loses only its flag.
        Assert.False(request.isEnabled);
        Assert.True(trigger.isEnabled);
        Assert.False(trigger.isCheckAggregatedRevenue);
    }
}
