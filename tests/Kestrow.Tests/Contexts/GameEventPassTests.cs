/*
 * Runs the Game event systems as a frame would and records the calls that reach listeners. The
 * constructor puts the systems into a feature before a test changes anything; a test then
 * registers the shared recorder on entities, changes components, and calls Execute for one pass.
 * Changes gather between passes, and the systems deliver them in list order, so the exact sequence
 * in the recorder's list is what the tests compare. Some tests give the recorder a callback that
 * changes components or throws in the middle of a pass.
 */
using Varnix;

namespace Kestrow.Tests.Contexts;

/// <summary>
/// The Game event list as one pass of a frame: what reaches the listeners of changes made between two passes, in
/// which order, and what a listener changing things during the pass causes.
/// </summary>
public sealed class GameEventPassTests
{
    /// <summary>
    /// One class implements several listener interfaces so that calls from different systems land
    /// in a single list and their order can be compared.
    /// </summary>
    private sealed class Recorder :
        IAnyBossMovesAndTimeListener, IAnyMenuBarActiveListener, IAnyMenuBarActiveRemovedListener, ITopModalListener,
        ITopModalRemovedListener, IGameDestroyedListener
    {
        public readonly List<string> Calls = new();
        public Action<string>? OnCall;

        public void OnAnyBossMovesAndTime(GameEntity entity, int moves, float time) => Record($"boss {moves} {time}");

        public void OnAnyMenuBarActive(GameEntity entity, int tab) => Record($"tab {tab} on {entity.creationIndex}");

        /// <summary>
        /// The suffix shows whether the former holder had lost its components by the time the call
        /// came.
        /// </summary>
        public void OnAnyMenuBarActiveRemoved(GameEntity entity) =>
            Record($"tab removed on {entity.creationIndex}" + (entity.GetComponentIndices().Length == 0 ? " (empty)" : ""));

        public void OnTopModal(GameEntity entity) => Record("top");

        public void OnTopModalRemoved(GameEntity entity) => Record("top removed");

        public void OnDestroyed(GameEntity entity) => Record("destroyed");

        private void Record(string call)
        {
            // The call is stored before the callback runs, so it is kept even when the callback
            // throws.
            Calls.Add(call);
            OnCall?.Invoke(call);
        }
    }

    private readonly global::Kestrow.Contexts _contexts = new();
    private readonly Feature _events = new();
    private readonly Recorder _recorder = new();

    public GameEventPassTests()
    {
        _events.Add(new GameEventSystems(_contexts));
        _events.CommitChanges();
    }

    private GameContext Game => _contexts.game;

    /// <summary>
    /// Registers the recorder for the boss counter and for the menu bar being set and removed. The
    /// entity is returned so that a test can add more listeners to it or destroy it.
    /// </summary>
    private GameEntity Listening()
    {
        var listener = Game.CreateEntity();
        listener.AddAnyBossMovesAndTimeListener(_recorder);
        listener.AddAnyMenuBarActiveListener(_recorder);
        listener.AddAnyMenuBarActiveRemovedListener(_recorder);
        return listener;
    }

    [Fact]
    public void Changes_between_two_passes_reach_the_listeners_once_with_the_values_of_the_pass()
    {
        Listening();

        Game.ReplaceBossMovesAndTime(5, 10f);
        // The second value overwrites the first before the pass, so one call arrives, with 4 and
        // 9.
        Game.ReplaceBossMovesAndTime(4, 9f);
        _events.Execute();
        // A replacement with the same values is still a change.
        Game.ReplaceBossMovesAndTime(4, 9f);
        _events.Execute();
        // Nothing changed since the last pass, so this one must add no third call.
        _events.Execute();

        Assert.Equal(["boss 4 9", "boss 4 9"], _recorder.Calls);
    }

    [Fact]
    public void A_unique_component_removed_and_set_again_in_one_frame_is_heard_added_on_its_new_holder_before_removed_from_the_old()
    {
        Listening();
        Game.ReplaceMenuBarActive(1);
        // The accessor gives the current holder alone, so the old number has to be kept before the
        // removal.
        var old = Game.menuBarActiveEntity.creationIndex;
        _events.Execute();
        _recorder.Calls.Clear();

        // Removing and setting again moves the component to another entity. The removal came
        // first, yet the call for the new value is expected first, as the order of systems decides
        // and not the order of changes.
        Game.RemoveMenuBarActive();
        Game.ReplaceMenuBarActive(2);
        var holder = Game.menuBarActiveEntity.creationIndex;
        _events.Execute();

        Assert.NotEqual(old, holder);
        Assert.Equal([$"tab 2 on {holder}", $"tab removed on {old} (empty)"], _recorder.Calls);
    }

    [Fact]
    public void Self_events_reach_only_the_entity_listened_on_and_a_flag_set_and_cleared_in_one_frame_is_heard_removed()
    {
        var modal = Game.CreateEntity();
        modal.AddTopModalListener(_recorder);
        modal.AddTopModalRemovedListener(_recorder);
        modal.AddTopModalListener(_recorder);
        // This entity is flagged without a listener, and its change must not reach the one on
        // modal.
        var unheard = Game.CreateEntity();
        unheard.isTopModal = true;

        modal.isTopModal = true;
        // By the time of the pass the flag is gone, so the listener for setting it is skipped and
        // the one for its removal is called.
        modal.isTopModal = false;
        _events.Execute();
        Assert.Equal(["top removed"], _recorder.Calls);

        // Twice registered, twice called; a change made before a listener came is not told to it later.
        _recorder.Calls.Clear();
        modal.isTopModal = true;
        // The listener joins an entity whose flag was delivered in the pass above, so both
        // expected calls come from modal.
        unheard.AddTopModalListener(_recorder);
        _events.Execute();
        Assert.Equal(["top", "top"], _recorder.Calls);
    }

    [Fact]
    public void An_any_event_without_listeners_is_spent_and_a_listener_added_during_a_delivery_is_called_from_the_next_one()
    {
        Game.ReplaceBossMovesAndTime(3, 1f);
        _events.Execute();
        // The value 3 was used up by the pass above, so the pass below has nothing to tell this
        // listener.
        var listener = Game.CreateEntity();
        listener.AddAnyBossMovesAndTimeListener(_recorder);
        _events.Execute();
        Assert.Empty(_recorder.Calls);

        var late = new Recorder();
        // The list of listeners grows while it is being delivered. The newcomer must not hear the
        // value 2 and first hears the value 1.
        _recorder.OnCall = _ => listener.AddAnyBossMovesAndTimeListener(late);
        Game.ReplaceBossMovesAndTime(2, 1f);
        _events.Execute();
        Assert.Single(_recorder.Calls);
        Assert.Empty(late.Calls);
        _recorder.OnCall = null;

        Game.ReplaceBossMovesAndTime(1, 1f);
        _events.Execute();
        Assert.Equal(["boss 1 1"], late.Calls);
    }

    [Fact]
    public void Destruction_is_heard_last_in_the_pass_and_a_change_a_listener_makes_reaches_a_later_system_at_once_and_an_earlier_one_next_frame()
    {
        var view = Listening();
        view.AddGameDestroyedListener(_recorder);
        // The boss counter stands before the menu bar in the list, the menu bar before the destruction.
        _recorder.OnCall = call =>
        {
            // The menu bar's system has already run when the destruction is heard, so tab 7 waits
            // for the next pass. Tab 3, set from the earlier boss call, is still delivered in this
            // one.
            if (call == "destroyed") Game.ReplaceMenuBarActive(7);
            if (call.StartsWith("boss", StringComparison.Ordinal)) Game.ReplaceMenuBarActive(3);
        };

        view.isDestroyed = true;
        Game.ReplaceBossMovesAndTime(1, 2f);
        _events.Execute();
        // Tab 7 replaced tab 3 on the same entity, so one number serves both expected calls.
        var holder = Game.menuBarActiveEntity.creationIndex;
        Assert.Equal(["boss 1 2", $"tab 3 on {holder}", "destroyed"], _recorder.Calls);

        _recorder.OnCall = null;
        _events.Execute();
        Assert.Equal(["boss 1 2", $"tab 3 on {holder}", "destroyed", $"tab 7 on {holder}"], _recorder.Calls);
    }

    [Fact]
    public void A_throwing_listener_ends_the_pass_and_what_it_left_undelivered_after_its_system_comes_in_the_next_pass()
    {
        Listening();
        // The callback captures this variable, so setting it to false later stops the throwing
        // without a new callback.
        var throwing = true;
        _recorder.OnCall = call =>
        {
            if (throwing && call.StartsWith("boss", StringComparison.Ordinal)) throw new InvalidOperationException("listener failed");
        };

        Game.ReplaceBossMovesAndTime(1, 2f);
        Game.ReplaceMenuBarActive(4);
        // The exception leaves Execute during the boss system, before the menu bar's system gets
        // its turn.
        Assert.Throws<InvalidOperationException>(_events.Execute);
        Assert.Equal(["boss 1 2"], _recorder.Calls);

        throwing = false;
        _events.Execute();
        // The failed batch is not delivered again; the menu bar's change, not reached, is.
        Assert.Equal(["boss 1 2", $"tab 4 on {Game.menuBarActiveEntity.creationIndex}"], _recorder.Calls);
    }
}
