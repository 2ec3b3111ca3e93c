namespace Kestrow.Puzzle.Swipe.Model;

/// <summary>
/// Membership of car views in <c>ChallengeBlock</c>, the set of views with a move under way. Every change
/// replaces the component so that <c>ChallengeEndBlockerSystem</c> recomputes the move-in-progress flag.
/// </summary>
public static class ChallengeBlockRules
{
    public static void EnterChallengeBlock(this GameContext game, object view)
    {
        var set = game.hasChallengeBlock ? game.challengeBlock.Value : new HashSet<object>();
        set.Add(view);
        game.ReplaceChallengeBlock(set);
    }

    /// <summary>Takes the view out when it is in the set; a view that is not there changes nothing.</summary>
    public static void LeaveChallengeBlock(this GameContext game, object view)
    {
        if (!game.hasChallengeBlock || !game.challengeBlock.Value.Remove(view)) return;
        game.ReplaceChallengeBlock(game.challengeBlock.Value);
    }

    /// <summary>
    /// A swipe that the view sent but the collision rules refused ends in no collision, refusal or drive-out,
    /// which are the outcomes that take a view out of the set. The car's view leaves it here, in the same
    /// frame, so that move- and time-limited levels can still fail.
    /// </summary>
    public static void LeaveChallengeBlockAfterRefusedSwipe(this GameContext game, GameEntity? car)
    {
        if (car is { hasView: true }) game.LeaveChallengeBlock(car.view.Value);
    }
}
