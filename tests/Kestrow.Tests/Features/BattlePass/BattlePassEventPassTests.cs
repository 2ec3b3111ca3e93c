/*
 * Runs the event systems and then the cleanup systems over a bare set of contexts, without the
 * rest of the game. Recorders write every call they get into one shared list, so its order shows
 * both what was delivered and who heard it first. A test changes entities, calls Frame() once and
 * compares the list. Changes made between two frames are gathered, so a listener hears the state
 * at the time of the pass and not each step towards it.
 */
using Varnix;

namespace Kestrow.Tests.Features.BattlePass;

/// <summary>
/// The BattlePass event pass and cleanup pass of a frame: what reaches the listeners of changes made between two
/// passes, what a listener changing things during a delivery causes, and what the cleanup leaves behind.
/// </summary>
public sealed class BattlePassEventPassTests
{
    private sealed class Recorder(string name, List<string> calls) :
        IAnyBattlePassActiveListener, IAnyBattlePassActiveRemovedListener, IAnyBattlePassCountdownListener, IAnyBattlePassTokensBoosterListener
    {
        /// <summary>
        /// Runs inside the delivery, after the call has been recorded, so a callback that throws
        /// still leaves its line in the list.
        /// </summary>
        public Action<BattlePassEntity>? OnBooster;

        public void OnAnyBattlePassActive(BattlePassEntity entity) => calls.Add($"{name} active");
        public void OnAnyBattlePassActiveRemoved(BattlePassEntity entity) => calls.Add($"{name} active removed");
        public void OnAnyBattlePassCountdown(BattlePassEntity entity, double value) => calls.Add($"{name} countdown {value}");

        public void OnAnyBattlePassTokensBooster(BattlePassEntity entity, int value)
        {
            calls.Add($"{name} booster {value}");
            OnBooster?.Invoke(entity);
        }
    }

    private readonly global::Kestrow.Contexts _contexts = new();
    private readonly Feature _frame = new();
    private readonly List<string> _calls = new();

    /// <summary>
    /// The event systems come first in the frame, and CommitChanges follows the last Add.
    /// </summary>
    public BattlePassEventPassTests()
    {
        _frame.Add(new BattlePassEventSystems(_contexts));
        _frame.Add(new BattlePassCleanupSystems(_contexts));
        _frame.CommitChanges();
    }

    /// <summary>
    /// Delivery comes before cleanup; the other way round, one-frame entities and flags would be
    /// gone before the event systems ran.
    /// </summary>
    private void Frame()
    {
        _frame.Execute();
        _frame.Cleanup();
    }

    /// <summary>
    /// Each recorder sits on an entity of its own in the battle pass context, so these entities
    /// turn up in GetEntities() beside the passes.
    /// </summary>
    private Recorder Listening(string name)
    {
        var recorder = new Recorder(name, _calls);
        var entity = _contexts.battlePass.CreateEntity();
        entity.AddAnyBattlePassActiveListener(recorder);
        entity.AddAnyBattlePassActiveRemovedListener(recorder);
        entity.AddAnyBattlePassCountdownListener(recorder);
        entity.AddAnyBattlePassTokensBoosterListener(recorder);
        return recorder;
    }

    [Fact]
    public void A_frame_delivers_each_change_once_with_its_last_value_and_a_flag_set_and_cleared_only_as_removed()
    {
        Listening("a");
        Listening("b");
        var pass = _contexts.battlePass.CreateEntity();
        pass.isBattlePassActive = true;
        pass.ReplaceBattlePassCountdown(30);
        pass.ReplaceBattlePassCountdown(20);
        pass.ReplaceBattlePassCountdown(10);
        Frame();
        // Three writes become one call with the last value, 10, and both listeners hear of the
        // activation before either hears the countdown.
        Assert.Equal(["a active", "b active", "a countdown 10", "b countdown 10"], _calls);

        _calls.Clear();
        var other = _contexts.battlePass.CreateEntity();
        other.isBattlePassActive = true;
        // Set and cleared before the pass runs, so the flag is off when it is read and only the
        // removal is reported.
        other.isBattlePassActive = false;
        Frame();
        Assert.Equal(["a active removed", "b active removed"], _calls);
    }

    [Fact]
    public void A_listener_that_leaves_during_a_delivery_lets_the_copy_finish_and_hears_nothing_more_of_the_run()
    {
        var first = Listening("a");
        Listening("b");
        // Listening() returns the recorder and not its entity, so the entity is found through its
        // list of listeners.
        var holder = _contexts.battlePass.GetEntities().First(e => e.hasAnyBattlePassTokensBoosterListener && e.anyBattlePassTokensBoosterListener.value.Contains(first));
        var second = new Recorder("a2", _calls);
        holder.AddAnyBattlePassTokensBoosterListener(second);
        first.OnBooster = _ => holder.RemoveAnyBattlePassTokensBoosterListener(first);
        // Two entities are needed, since two writes on one entity would merge into a single call.
        _contexts.battlePass.CreateEntity().AddBattlePassTokensBooster(2);
        _contexts.battlePass.CreateEntity().AddBattlePassTokensBooster(3);
        Frame();
        // "a" leaves while booster 2 is being delivered, and "a2", next on the same entity, still
        // hears it because a copy of the list is walked. For booster 3 the list is read again,
        // without "a".
        Assert.Equal(["a booster 2", "a2 booster 2", "b booster 2", "a2 booster 3", "b booster 3"], _calls);
    }

    [Fact]
    public void A_listener_that_throws_is_reported_and_the_others_still_hear_the_change()
    {
        var failing = Listening("a");
        failing.OnBooster = _ => throw new InvalidOperationException("broken view");
        Listening("b");
        // Opened before the frame, so that the error logged during delivery is caught.
        using var log = new global::Kestrow.Tests.UserData.LogCapture("BattlePassListenerFailures");
        _contexts.battlePass.CreateEntity().AddBattlePassTokensBooster(2);
        Frame();
        Assert.Equal(["a booster 2", "b booster 2"], _calls);
        Assert.Contains(log.Lines, line => line.StartsWith("Error|") && line.Contains("OnAnyBattlePassTokensBooster") && line.Contains("broken view"));
    }

    [Fact]
    public void After_the_cleanup_pass_no_one_frame_entity_or_flag_is_left()
    {
        var pass = _contexts.battlePass.CreateEntity();
        pass.isBattlePassFirstActivation = true;
        pass.isTryStartBattlePass = true;
        _contexts.battlePass.CreateEntity().AddBattlePassGrantTokens(5);
        _contexts.battlePass.CreateEntity().AddBattlePassTokensAwarded(new List<global::Kestrow.Features.BattlePass.Module.Model.BattlePassTokenAwardLevelStep>(), 5);
        _contexts.battlePass.CreateEntity().isBattlePassDestroyed = true;
        Frame();
        // The pass entity survives and loses only its one-frame flags, while the three entities
        // made for a single frame are destroyed whole.
        Assert.Equal([pass], _contexts.battlePass.GetEntities());
        Assert.False(pass.isBattlePassFirstActivation || pass.isTryStartBattlePass);
    }
}
