/*
 * Runs the board and meta event systems as one pass and checks the exact order in which listeners
 * are told. Mode builds a fresh root and returns it with a delegate that performs the pass. The
 * tests change components, run the pass and compare the Recorder's log, to which each callback
 * appends one string. An earlier pass followed by Calls.Clear keeps the setup changes out of the
 * compared log.
 */
namespace Kestrow.Tests.Contexts;

/// <summary>The traffic-puzzle event lists as the mode runs them: one pass a frame, board events before meta events.</summary>
public class TrafficPuzzleEventPassTests
{
    /// <summary>
    /// One object implements all the listener interfaces registered in these tests, so the
    /// callbacks share one list and their order can be compared across kinds of event and across
    /// both contexts.
    /// </summary>
    private sealed class Recorder :
        ITrafficPuzzleMoveListener, ITrafficPuzzleBoosterActiveListener, ITrafficPuzzleBoosterActiveRemovedListener,
        ITrafficPuzzleAnyBoosterActiveListener, ITrafficPuzzleAnyBoosterActiveRemovedListener, ITrafficPuzzleGoalRemainingListener,
        ITrafficPuzzleGoalTotalListener, ITrafficPuzzleItemAmountListener, ITrafficPuzzleLockedListener, ITrafficPuzzleLockedRemovedListener
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Labels for meta entities in the log; an entity that is not entered here shows up as "?".
        /// </summary>
        public readonly Dictionary<TrafficPuzzleMetaEntity, string> Names = new();

        private string Name(TrafficPuzzleMetaEntity entity) => Names.GetValueOrDefault(entity, "?");

        public void OnTrafficPuzzleMove(TrafficPuzzleEntity entity, int value) => Calls.Add($"Move {value}");

        public void OnTrafficPuzzleBoosterActive(TrafficPuzzleMetaEntity entity) => Calls.Add("Active " + Name(entity));

        public void OnTrafficPuzzleBoosterActiveRemoved(TrafficPuzzleMetaEntity entity) => Calls.Add("ActiveRemoved " + Name(entity));

        public void OnTrafficPuzzleAnyBoosterActive(TrafficPuzzleMetaEntity entity) => Calls.Add("AnyActive " + Name(entity));

        public void OnTrafficPuzzleAnyBoosterActiveRemoved(TrafficPuzzleMetaEntity entity) => Calls.Add("AnyActiveRemoved " + Name(entity));

        public void OnTrafficPuzzleGoalRemaining(TrafficPuzzleMetaEntity entity, int value) => Calls.Add($"Remaining {value}");

        public void OnTrafficPuzzleGoalTotal(TrafficPuzzleMetaEntity entity, int value) => Calls.Add($"Total {value}");

        public void OnTrafficPuzzleItemAmount(TrafficPuzzleMetaEntity entity, int value) => Calls.Add($"Amount {value}");

        public void OnTrafficPuzzleLocked(TrafficPuzzleMetaEntity entity) => Calls.Add("Locked");

        public void OnTrafficPuzzleLockedRemoved(TrafficPuzzleMetaEntity entity) => Calls.Add("LockedRemoved");
    }

    /// <summary>
    /// Both lists work on the same root. The delegate runs the board before the meta list, which is
    /// why "Move 4" leads the log of the second test although the car is changed after the goal.
    /// </summary>
    private static (global::Kestrow.Contexts Contexts, Action Pass) Mode()
    {
        var contexts = new global::Kestrow.Contexts();
        var board = new TrafficPuzzleEventSystems(contexts);
        var meta = new TrafficPuzzleMetaEventSystems(contexts);
        board.CommitChanges();
        meta.CommitChanges();
        return (contexts, () =>
        {
            board.Execute();
            meta.Execute();
        });
    }

    [Fact]
    public void Moving_the_armed_booster_tells_the_new_one_the_old_one_then_every_any_listener()
    {
        var (contexts, pass) = Mode();
        var recorder = new Recorder();
        var a = contexts.trafficPuzzleMeta.CreateEntity();
        var b = contexts.trafficPuzzleMeta.CreateEntity();
        recorder.Names[a] = "A";
        recorder.Names[b] = "B";
        // Each booster carries listeners for its own flag, while the panel below, which is no
        // booster itself, hears of a change on any entity. One change can therefore appear twice
        // in the log, as "Active B" and "AnyActive B".
        foreach (var booster in new[] { a, b })
        {
            booster.AddTrafficPuzzleBoosterActiveListener(recorder);
            booster.AddTrafficPuzzleBoosterActiveRemovedListener(recorder);
        }
        var panel = contexts.trafficPuzzleMeta.CreateEntity();
        panel.AddTrafficPuzzleAnyBoosterActiveListener(recorder);
        panel.AddTrafficPuzzleAnyBoosterActiveRemovedListener(recorder);
        a.isTrafficPuzzleBoosterActive = true;
        // This pass uses up A's activation, so the log compared later holds only the handover to
        // B.
        pass();
        recorder.Calls.Clear();

        // A is cleared before B is set, yet "Active B" comes before "ActiveRemoved A" in the log:
        // the order follows the event list, not the order of the changes.
        a.isTrafficPuzzleBoosterActive = false;
        b.isTrafficPuzzleBoosterActive = true;
        pass();

        Assert.Equal(["Active B", "ActiveRemoved A", "AnyActive B", "AnyActiveRemoved A"], recorder.Calls);
    }

    [Fact]
    public void One_pass_reports_each_change_once_with_the_goal_counts_last_and_the_board_first()
    {
        var (contexts, pass) = Mode();
        var recorder = new Recorder();
        var goal = contexts.trafficPuzzleMeta.CreateEntity();
        goal.AddTrafficPuzzleGoalRemainingListener(recorder);
        goal.AddTrafficPuzzleGoalTotalListener(recorder);
        goal.AddTrafficPuzzleItemAmountListener(recorder);
        goal.AddTrafficPuzzleLockedListener(recorder);
        goal.AddTrafficPuzzleLockedRemovedListener(recorder);
        // The count is already 3 when the compared pass begins, so the later replacement puts in
        // an equal value.
        goal.AddTrafficPuzzleGoalRemaining(3);
        pass();
        recorder.Calls.Clear();

        // Changed in the reverse of the order they are told in.
        goal.ReplaceTrafficPuzzleGoalTotal(5);
        goal.ReplaceTrafficPuzzleGoalRemaining(3);
        // The goal has no amount yet, so this replacement adds the component.
        goal.ReplaceTrafficPuzzleItemAmount(1);
        // Two changes before one pass are told once, with the value the component holds when the
        // pass runs: "Amount 2", and no "Amount 1".
        goal.ReplaceTrafficPuzzleItemAmount(2);
        goal.isTrafficPuzzleLocked = true;
        goal.isTrafficPuzzleLocked = false;
        var car = contexts.trafficPuzzle.CreateEntity();
        car.AddTrafficPuzzleMoveListener(recorder);
        car.AddTrafficPuzzleMove(4);
        var gone = contexts.trafficPuzzle.CreateEntity();
        gone.AddTrafficPuzzleMoveListener(recorder);
        gone.AddTrafficPuzzleMove(9);
        // The move is taken off before the pass, so "Move 9" must not appear: a collected change
        // is told only if the component is still there.
        gone.RemoveTrafficPuzzleMove();
        pass();

        // The same remaining count is still told; a lock set and cleared tells only of its removal.
        Assert.Equal(["Move 4", "Amount 2", "LockedRemoved", "Remaining 3", "Total 5"], recorder.Calls);
    }
}
