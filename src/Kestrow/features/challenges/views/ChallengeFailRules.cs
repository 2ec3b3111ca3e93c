using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Systems;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Puzzle.Swipe.Model;
using Kestrow.Puzzle.MovesOnMainTrack.Views;
using Kestrow.Services.Analytics;
using Kestrow.Views.Ui;

namespace Kestrow.Features.Challenges.Views;

/// <summary>The steps the challenge fail popups share: give up, continue for a video, and the lot's reset.</summary>
public static class ChallengeFailRules
{
    public const int VideoMoves = 3;
    public const float VideoSeconds = 15f;

    public static string Type(Contexts contexts) => ChallengeHelper.GetChallengeType(contexts.game);

    /// <summary>Give up: an interstitial, the fail is reported, and the challenge list opens over the main level.</summary>
    public static void GiveUp(Contexts contexts, UiButtonBase? button, Action close)
    {
        var reason = ChallengeFailReason.Of(contexts.game);
        LevelFlow.AfterInterstitial(new AdCallParameters("challenge", Type(contexts) + "_fail_" + reason), button, () => CompleteChallenge(contexts, close));
    }

    /// <summary>The end of a give-up: the fail is reported, the popup closes and the challenge list opens over the main level.</summary>
    public static void CompleteChallenge(Contexts contexts, Action close)
    {
        Tracking.Instance?.TrackChallengeLevelFail(LevelService.CurrentLevel, LevelFlow.CurrentRecord(contexts));
        close();
        ChallengeLevelFlow.ReturnToChallenges(contexts);
    }

    /// <summary>Continue for a rewarded video; <paramref name="close"/> runs once the level goes on.</summary>
    public static void ContinueForVideo(Contexts contexts, Action close)
    {
        var reason = ChallengeFailReason.Of(contexts.game);
        LevelFlow.RewardedVideo(new AdCallParameters("challenge", Type(contexts) + "_fail_retry_" + reason), () =>
        {
            ApplyVideoContinue(contexts);
            close();
        }, null);
    }

    /// <summary>
    /// What a watched video gives the failed level: three moves and/or fifteen seconds by what ran out, or after a
    /// granny accident the challenge from its start. The lot is reset and the retry reported either way.
    /// </summary>
    public static void ApplyVideoContinue(Contexts contexts)
    {
        var game = contexts.game;
        var type = ChallengeLevelFlow.Current(contexts) is { hasChallengeType: true } c ? c.challengeType.Value : ChallengeType.Moves;
        if (ChallengeFailReason.HitGranny(game)) game.CreateEntity().AddStartChallenge(LevelService.CurrentLevel);
        else if (type == ChallengeType.Moves && game.hasChallengeRemainingMoves)
        {
            ClearEnd(game);
            game.ReplaceChallengeRemainingMoves(game.challengeRemainingMoves.Value + VideoMoves);
        }
        else if (type == ChallengeType.Time && game.hasChallengeRemainingTime)
        {
            ClearEnd(game);
            game.ReplaceChallengeRemainingTime(game.challengeRemainingTime.Value + VideoSeconds);
        }
        else if (game.hasChallengeRemainingMovesAndTime)
        {
            var left = game.challengeRemainingMovesAndTime;
            if (left.Moves < 1)
            {
                ClearEnd(game);
                game.ReplaceChallengeRemainingMovesAndTime(left.Moves + VideoMoves, left.Time <= 0.9f ? left.Time + VideoSeconds : left.Time);
                game.isChallengeFirstMove = false;
            }
            else if (left.Time <= 0.9f)
            {
                ClearEnd(game);
                game.ReplaceChallengeRemainingMovesAndTime(left.Moves, left.Time + VideoSeconds);
                game.isChallengeFirstMove = false;
            }
        }
        Tracking.Instance?.TrackChallengeLevelRetry(LevelService.CurrentLevel, LevelFlow.CurrentRecord(contexts));
        LevelRevive.ResetLot(contexts);
    }

    /// <summary>
    /// The failed level goes on after a consumable was applied: the end flags and the first move are cleared (the clock
    /// waits for the next move), the retry is reported by the level's type and the lot reset.
    /// </summary>
    public static void ContinueAfterConsumable(Contexts contexts)
    {
        ClearForConsumable(contexts);
        LevelRevive.ResetLot(contexts);
    }

    /// <summary>The end flags and the first move cleared and the retry reported by the level's type, the lot left to the caller.</summary>
    public static void ClearForConsumable(Contexts contexts)
    {
        var game = contexts.game;
        ClearEnd(game);
        game.isFirstCarMovedInTimeTrial = false;
        game.isChallengeFirstMove = false;
        var record = LevelFlow.CurrentRecord(contexts);
        switch (game.CurrentLevelType())
        {
            case "Challenge":
                Tracking.Instance?.TrackChallengeLevelRetry(LevelService.CurrentLevel, record);
                break;
            case "TimeTrial":
                global::Kestrow.Features.LevelModes.TimeTrials.Model.TimeTrialsTrackingExtensions.TrackTimeTrialRetry(Tracking.Instance);
                break;
            case LevelService.Normal:
                Tracking.Instance?.TrackLevelRetry(LevelService.CurrentLevel, LevelService.CompletedLevels, game.isLevelReused, record);
                break;
        }
    }

    private static void ClearEnd(GameContext game)
    {
        game.isLevelComplete = false;
        game.isLevelFailed = false;
    }

    /// <summary>The consumable a failed challenge could continue with: moves when out of moves, else time; none for an accident.</summary>
    public static string? NeededConsumable(GameContext game)
    {
        if (HitGrannyOrNone(game)) return null;
        if (game.hasChallengeRemainingMoves) return game.challengeRemainingMoves.Value < 1 ? ChallengeConsumablesHelper.ExtraMoves : null;
        if (game.hasChallengeRemainingTime) return game.challengeRemainingTime.Value <= 0.1f ? ChallengeConsumablesHelper.ExtraTime : null;
        if (!game.hasChallengeRemainingMovesAndTime) return null;
        var left = game.challengeRemainingMovesAndTime;
        var outOfMoves = left.Moves < 1;
        var outOfTime = left.Time <= 0.1f;
        if (outOfMoves && outOfTime) return null;
        return outOfMoves ? ChallengeConsumablesHelper.ExtraMoves : outOfTime ? ChallengeConsumablesHelper.ExtraTime : null;
    }

    private static bool HitGrannyOrNone(GameContext game) => ChallengeFailReason.HitGranny(game);

    /// <summary>
    /// The fail popup of the running challenge: the one with consumables when they are on for challenges and the player
    /// owns a unit of what ran out (moves of a moves challenge, the one that ran out of a moves-and-time one), else
    /// the plain one. A time-only challenge always gets the plain one.
    /// </summary>
    public static string FailPopupName(Contexts contexts)
    {
        var game = contexts.game;
        var config = contexts.config.hasKestrowConfig ? contexts.config.kestrow : null;
        if (config is null || !config.MoveAndTimeConsumablesEnabled || !config.MoveAndTimeConsumablesOnChallenges) return ChallengePopups.Fail(contexts);
        var balanceMoves = ChallengeConsumablesHelper.Balance(contexts, ChallengeConsumablesHelper.ExtraMoves);
        var balanceTime = ChallengeConsumablesHelper.Balance(contexts, ChallengeConsumablesHelper.ExtraTime);
        if (game.hasChallengeRemainingMoves) return balanceMoves > 0 ? ChallengePopups.FailPopupWithConsumables : ChallengePopups.Fail(contexts);
        if (!game.hasChallengeRemainingMovesAndTime) return ChallengePopups.Fail(contexts);
        var left = game.challengeRemainingMovesAndTime;
        if (left.Moves <= 0 && left.Time <= 0.1f) return ChallengePopups.Fail(contexts);
        return (left.Moves < 1 && balanceMoves > 0) || (left.Time <= 0.1f && balanceTime > 0) ? ChallengePopups.FailPopupWithConsumables : ChallengePopups.Fail(contexts);
    }
}
