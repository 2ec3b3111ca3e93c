/*
 * Checks what happens once a challenge is lost: the reason given, the effect of a watched video,
 * the use of consumable units, and the popup and texts chosen, plus the reward a win pays. Running
 * builds a small world whose challenge 0 is already failed, and each test then writes the moves or
 * time left for its type before calling the rules. The rules read and change components on that
 * shared game context, so the tests assert on the components afterwards rather than on a returned
 * model. Settings come in through a dictionary the world is built on.
 */
using Kestrow.Features.Challenges;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Views;
using Kestrow.Levels.Flow.Views;

namespace Kestrow.Tests.Features.Challenges;

/// <summary>Why a challenge was lost, what a watched video gives it, the consumables and which fail popup opens.</summary>
public class ChallengeFailTests
{
    /// <summary>
    /// Leaves the remaining moves or time unset, so a caller that reads a limit must first write
    /// the component that matches the type. The caller disposes the returned world.
    /// </summary>
    private static ChallengeWorld Running(string type, Dictionary<string, object?>? kestrow = null)
    {
        var world = new ChallengeWorld(kestrow: kestrow);
        // The count goes in before the initialize system starts, and challenge 0 is looked up only
        // after that, because its type is replaced on the existing entity.
        world.Game.ReplaceChallengeCount(1);
        world.Start(new InitializeChallengeSystem(world.Contexts));
        world.Challenge(0).ReplaceChallengeType(type);
        world.Game.ReplaceLevelType("Challenge");
        world.Game.ReplaceCurrentLevel(0);
        world.Game.ReplaceCurrentChallengeDifficulty(ChallengeDifficulty.Normal);
        // Both flags start as true so that a continue that clears them, or leaves them alone,
        // shows in the assertions.
        world.Game.isLevelFailed = true;
        world.Game.isChallengeFirstMove = true;
        foreach (var id in new[] { ChallengeConsumablesHelper.ExtraMoves, ChallengeConsumablesHelper.ExtraTime, ChallengeConsumablesHelper.RemoveGranny })
        {
            // An id is added only when the lookup finds nothing, which keeps one entity per id;
            // the tests fetch balances by that id.
            if (world.Game.GetEntityWithSecondaryCurrencyId(id) is null) world.Game.CreateEntity().AddSecondaryCurrencyId(id);
        }
        return world;
    }

    /// <summary>
    /// Less than a second counts as run out here: 0.5 and 0.9 s do, 4 and 5 s do not. With 0 moves
    /// and 0.5 s both are out, so the video gives 0 + 3 moves and 0.5 + 15 = 15.5 s. With 2 moves
    /// and 4 s neither is out, the reason falls to "granny" and the limits stay as they were.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, "move_time", 3, 15.5f)]
    [InlineData(0, 5f, "move", 3, 5f)]
    [InlineData(2, 0.9f, "time", 2, 15.9f)]
    [InlineData(2, 4f, "granny", 2, 4f)]
    public void A_moves_and_time_challenge_names_what_ran_out_and_a_video_gives_three_moves_or_fifteen_seconds(int moves, float time, string reason, int movesAfter, float timeAfter)
    {
        using var world = Running(ChallengeType.MovesAndTime);
        var game = world.Game;
        game.ReplaceChallengeRemainingMovesAndTime(moves, time);

        Assert.Equal(reason, ChallengeFailReason.Of(game));
        ChallengeFailRules.ApplyVideoContinue(world.Contexts);

        Assert.Equal((movesAfter, timeAfter), (game.challengeRemainingMovesAndTime.Moves, game.challengeRemainingMovesAndTime.Time));
        // A "granny" loss keeps both flags true, since nothing was added to play on with; the
        // other three reasons clear both.
        var changed = reason != "granny";
        Assert.Equal((!changed, !changed), (game.isLevelFailed, game.isChallengeFirstMove));
    }

    /// <summary>The plain fail popup's title and revive by what ran out of a moves-and-time challenge; out of neither the revive keeps its own text.</summary>
    [Theory]
    [InlineData(0, 5f, "Challenge.FailPopup.Title.Moves", "Challenge.FailPopup.ReviveMoves")]
    [InlineData(3, 0.05f, "Challenge.FailPopup.Title.Time", "Challenge.FailPopup.ReviveTime")]
    [InlineData(0, 0f, "Challenge.FailPopup.Title.MovesAndTime", "Challenge.FailPopup.ReviveMovesAndTime")]
    [InlineData(3, 0.5f, "Challenge.FailPopup.Title.MovesAndTime", null)]
    public void The_plain_fail_popup_names_what_a_moves_and_time_challenge_ran_out_of(int moves, float time, string title, string? revive)
    {
        // The texts use a tighter time bound than the fail reason: with 3 moves left, 0.05 s
        // counts as out but 0.5 s does not, although 0.5 s counts as out for the reason.
        using var world = Running(ChallengeType.MovesAndTime);
        world.Game.ReplaceChallengeRemainingMovesAndTime(moves, time);
        Assert.Equal((title, revive), ChallengeFailPopup.Texts(world.Contexts));
        // The limits are still the row's own, so this shows that a hit obstacle takes precedence
        // over whatever ran out.
        world.Game.CreateEntity().isObstacleHit = true;
        Assert.Equal(("Challenge.FailPopup.Title.Accident", "Challenge.FailPopup.Retry"), ChallengeFailPopup.Texts(world.Contexts));
    }

    [Fact]
    public void An_accident_restarts_the_challenge_and_a_moves_challenge_gets_three_moves_with_its_first_move_kept()
    {
        using (var world = Running(ChallengeType.Time))
        {
            world.Game.ReplaceChallengeRemainingTime(12);
            // With 12 s left the hit is the cause of the loss. The continue then leaves the 12 s
            // alone and asks for a new start through a StartChallenge entity.
            world.Game.CreateEntity().isObstacleHit = true;
            Assert.Equal("granny", ChallengeFailReason.Of(world.Game));
            ChallengeFailRules.ApplyVideoContinue(world.Contexts);
            Assert.Equal(12, world.Game.challengeRemainingTime.Value);
            Assert.Single(world.Game.GetGroup(GameMatcher.StartChallenge).GetEntities());
        }

        using var moves = Running(ChallengeType.Moves);
        moves.Game.ReplaceChallengeRemainingMoves(0);
        Assert.Equal("move", ChallengeFailReason.Of(moves.Game));
        ChallengeFailRules.ApplyVideoContinue(moves.Contexts);
        // Unlike a moves-and-time challenge, the first-move flag stays true here while the failed
        // flag is cleared.
        Assert.Equal((3, false, true), (moves.Game.challengeRemainingMoves.Value, moves.Game.isLevelFailed, moves.Game.isChallengeFirstMove));
    }

    [Fact]
    public void A_unit_is_refused_at_balance_zero_and_otherwise_adds_to_whichever_limit_runs()
    {
        // The amounts 5 and 30 differ from the 3 moves and 15 s of a video continue, so a mix-up
        // of the two paths would show in the totals.
        var kestrow = new Dictionary<string, object?> { ["MoveConsumableAddAmount"] = 5, ["TimeConsumableAddAmount"] = 30 };
        using var world = Running(ChallengeType.MovesAndTime, kestrow);
        var game = world.Game;
        game.ReplaceChallengeRemainingMovesAndTime(0, 10);
        var moves = game.GetEntityWithSecondaryCurrencyId(ChallengeConsumablesHelper.ExtraMoves)!;
        moves.ReplaceSecondaryCurrencyAmount(0);

        // At balance 0 the call returns false and changes neither the moves nor the balance, which
        // must not drop below zero.
        Assert.False(ChallengeConsumablesHelper.Use(world.Contexts, ChallengeConsumablesHelper.ExtraMoves, "challenge_retry_move"));
        Assert.Equal((0, 0), (game.challengeRemainingMovesAndTime.Moves, moves.secondaryCurrencyAmount.Value));

        moves.ReplaceSecondaryCurrencyAmount(1);
        Assert.True(ChallengeConsumablesHelper.Use(world.Contexts, ChallengeConsumablesHelper.ExtraMoves, "challenge_retry_move"));
        // These two calls apply an effect directly, with no balance set for either id. Together
        // with the unit used above the result is 0 + 5 moves and 10 + 30 = 40 s; RemoveGranny
        // touches neither limit.
        ChallengeConsumablesHelper.AddBySecondaryCurrencyId(world.Contexts, ChallengeConsumablesHelper.ExtraTime);
        ChallengeConsumablesHelper.AddBySecondaryCurrencyId(world.Contexts, ChallengeConsumablesHelper.RemoveGranny);
        Assert.Equal((5, 40f, 0), (game.challengeRemainingMovesAndTime.Moves, game.challengeRemainingMovesAndTime.Time, moves.secondaryCurrencyAmount.Value));

        // A video unit is received and spent at once: the balance ends where it started.
        Assert.True(ChallengeConsumablesHelper.ReceiveForVideoAndUse(world.Contexts, ChallengeConsumablesHelper.ExtraMoves, "challenge_retry_move"));
        Assert.Equal((10, 0), (game.challengeRemainingMovesAndTime.Moves, moves.secondaryCurrencyAmount.Value));
    }

    /// <summary>
    /// What is owned must match what ran out: with 0 moves and 4 s, five time units do not help but
    /// one move unit does. With both limits out the plain popup opens even when both units are
    /// owned, and a pure time challenge gets the plain one too.
    /// </summary>
    [Theory]
    [InlineData("Moves", 0, 0f, 1, 0, true)]
    [InlineData("Moves", 0, 0f, 0, 5, false)]
    [InlineData("Time", 0, 0f, 5, 5, false)]
    [InlineData("MovesAndTime", 0, 0f, 5, 5, false)]
    [InlineData("MovesAndTime", 0, 4f, 0, 5, false)]
    [InlineData("MovesAndTime", 0, 4f, 1, 0, true)]
    [InlineData("MovesAndTime", 3, 0.1f, 0, 1, true)]
    public void The_consumables_popup_opens_only_when_a_unit_of_what_ran_out_is_owned(string type, int moves, float time, int extraMoves, int extraTime, bool consumables)
    {
        var kestrow = new Dictionary<string, object?> { ["MoveAndTimeConsumablesEnabled"] = true, ["MoveAndTimeConsumablesOnChallenges"] = true };
        using var world = Running(type, kestrow);
        var game = world.Game;
        if (type == "Moves") game.ReplaceChallengeRemainingMoves(moves);
        else if (type == "Time") game.ReplaceChallengeRemainingTime(time);
        else game.ReplaceChallengeRemainingMovesAndTime(moves, time);
        game.GetEntityWithSecondaryCurrencyId(ChallengeConsumablesHelper.ExtraMoves)!.ReplaceSecondaryCurrencyAmount(extraMoves);
        game.GetEntityWithSecondaryCurrencyId(ChallengeConsumablesHelper.ExtraTime)!.ReplaceSecondaryCurrencyAmount(extraTime);

        Assert.Equal(consumables ? ChallengePopups.FailPopupWithConsumables : ChallengePopups.FailPopup, ChallengeFailRules.FailPopupName(world.Contexts));
        // The dictionary is changed after the world was built, and the next call already follows
        // it, so the setting is read at the time of the call.
        kestrow["MoveAndTimeConsumablesOnChallenges"] = false;
        Assert.Equal(ChallengePopups.FailPopup, ChallengeFailRules.FailPopupName(world.Contexts));
    }

    /// <summary>
    /// Half of 75 is 37.5 and pays 37; half of 7 is 3.5 and pays 3. The claimed flag alone decides
    /// between the full and the halved amount.
    /// </summary>
    [Theory]
    [InlineData(75, false, 75)]
    [InlineData(75, true, 37)]
    [InlineData(7, true, 3)]
    public void A_win_pays_the_reward_and_a_repeat_half_of_it_rounded_down(int reward, bool claimed, int paid)
    {
        using var world = Running(ChallengeType.Moves);
        var challenge = world.Challenge(0);
        challenge.ReplaceChallengeReward(reward);
        challenge.isChallengeRewardClaimed = claimed;
        Assert.Equal(paid, ChallengeCompletePopup.RewardAmount(challenge));
    }
}
