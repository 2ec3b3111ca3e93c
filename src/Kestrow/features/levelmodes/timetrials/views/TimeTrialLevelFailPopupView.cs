using Kestrow.Features.LevelModes.TimeTrials.Model;
using Kestrow.Features.LevelModes.Unblock.Views;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Puzzle.MovesOnMainTrack.Views;
using Kestrow.Services.Analytics;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;

namespace Kestrow.Features.LevelModes.TimeTrials.Views;

/// <summary>
/// The trial's fail popup. The revive: with an extra-time or extra-moves item in stock it spends one, else a rewarded
/// video adds the configured time or moves; after a granny accident the video rebuilds the stage with the limits it
/// began with. Restart plays the whole trial again from its first stage behind an interstitial.
/// </summary>
public sealed class TimeTrialLevelFailPopupView : CustomLevelFailPopupView
{
    private bool _reported;

    public UiButton? RetryButton => SkipButton;

    private static bool OutOfTime(GameContext game) => TimeTrialsTrackingExtensions.OutOfTime(game);

    private static bool OutOfMoves(GameContext game) => TimeTrialsTrackingExtensions.OutOfMoves(game);

    /// <summary>"granny" after an accident, "moves" out of moves with time left, else "time".</summary>
    public static string GetFailReason(GameContext game) =>
        UnblockFailPopup.GrannyHit(game) ? "granny" : !OutOfTime(game) && OutOfMoves(game) ? "moves" : "time";

    /// <summary>The revive's ad location: "multistage_granny" after an accident, else by the limit reached.</summary>
    public static string ReviveAdLocation(GameContext game) =>
        UnblockFailPopup.GrannyHit(game) ? "multistage_granny" : TimeTrialsTrackingExtensions.GetAdLocationForBoosterRV(game);

    /// <summary>The extra-time item when out of time and one is owned, else the extra-moves item when out of moves and one is owned.</summary>
    private string? CheckComsumables(Contexts contexts)
    {
        var game = contexts.game;
        if (UnblockFailPopup.GrannyHit(game)) return null;
        if (OutOfTime(game) && ChallengeConsumablesHelper.Balance(contexts, ChallengeConsumablesHelper.ExtraTime) > 0) return ChallengeConsumablesHelper.ExtraTime;
        if (OutOfMoves(game) && ChallengeConsumablesHelper.Balance(contexts, ChallengeConsumablesHelper.ExtraMoves) > 0) return ChallengeConsumablesHelper.ExtraMoves;
        return null;
    }

    protected override void SetLabelText(Contexts contexts)
    {
        var game = contexts.game;
        var granny = UnblockFailPopup.GrannyHit(game);
        var moves = !granny && !OutOfTime(game) && OutOfMoves(game);
        if (Title is not null) Title.LocalizeTextKey = granny ? "TimeTrial.LevelFailPopup.RetryStage" : moves ? "Challenge.FailPopup.Title.Moves" : "Challenge.FailPopup.Title.Time";
        if (Subtitle is not null) Subtitle.LocalizeTextKey = game.hasTimeTrialTimer ? "TimeTrial.LevelFailPopup.Subtitle" : "TimeTrial.Move.LevelFailPopup.Subtitle";
        if (SkipButton?.Label is { } retry)
            retry.LocalizeTextKey = granny ? "TimeTrial.LevelFailPopup.RetryStage" : CheckComsumables(contexts) is { } ? "Unblock.FailPopup.UseExtraTime"
                : moves ? "Challenge.FailPopup.ReviveMoves" : "Challenge.FailPopup.ReviveTime";
        if (moves && CheckComsumables(contexts) is { } && SkipButton?.Label is { } label) label.LocalizeTextKey = "TimeTrial.LevelFailPopup.UseExtraMoves";
        if (ContinueButton?.Label is { } restart) restart.LocalizeTextKey = "TimeTrial.LevelFailPopup.Restart";
    }

    /// <summary>The fail is reported and the stage noted as retried once per failed attempt, not again on a resume.</summary>
    public override void Show(Action<ModalEngineView>? onComplete)
    {
        if (_contexts is { } contexts && !_reported)
        {
            _reported = true;
            var game = contexts.game;
            var (level, stage) = (TimeTrial.Completed(game), TimeTrial.Stage(game));
            var stages = TimeTrial.Current(contexts).StageCount;
            var count = TimeTrialHelper.TrialCount(contexts);
            TimeTrialsTrackingExtensions.TrackTimeTrialFail(Tracking.Instance, count == 0 ? 0 : level % count, LevelService.CompletedLevels, level >= count,
                LevelFlow.CurrentRecord(contexts), TimeTrialsTrackingExtensions.GetLevelIdBundle(false, stage, stages), stages,
                game.TimeTrialRemainingMovesOrDefault(0), game.MovesUsedCounterOrDefault(0));
            TimeTrialService.RestartLevelFromStage(level, stage);
        }
        base.Show(onComplete);
    }

    public override void Skip(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        var game = contexts.game;
        if (CheckComsumables(contexts) is { } item && ChallengeConsumablesHelper.Use(contexts, item, TimeTrialsTrackingExtensions.GetAdFeatureName(game)))
        {
            TimeTrialsTrackingExtensions.TrackTimeTrialRetry(Tracking.Instance);
            Revive(contexts, item);
            return;
        }
        LevelFlow.RewardedVideo(new AdCallParameters(TimeTrialsTrackingExtensions.GetAdFeatureName(game), ReviveAdLocation(game)), () =>
        {
            if (UnblockFailPopup.GrannyHit(game))
            {
                LevelService.RestartTimeTrialSubLevel();
                CloseAtOnce();
                return;
            }
            Revive(contexts, OutOfTime(game) ? ChallengeConsumablesHelper.ExtraTime : ChallengeConsumablesHelper.ExtraMoves);
        }, null);
    }

    /// <summary>More time (from 0, not from below it) or more moves; play goes on at the next move.</summary>
    private void Revive(Contexts contexts, string kind)
    {
        var game = contexts.game;
        var config = contexts.config.kestrow;
        game.isLevelComplete = false;
        game.isLevelFailed = false;
        game.isChallengeFirstMove = false;
        game.isFirstCarMovedInTimeTrial = false;
        if (kind == ChallengeConsumablesHelper.ExtraTime && game.hasTimeTrialTimer) game.ReplaceTimeTrialTimer(Math.Max(game.timeTrialTimer.Value, 0) + config.TimeConsumableAddAmount);
        else if (game.hasTimeTrialRemainingMoves) game.ReplaceTimeTrialRemainingMoves(game.timeTrialRemainingMoves.Value + config.MoveConsumableAddAmount);
        LevelRevive.ResetLot(contexts);
        CloseAtOnce();
    }

    /// <summary>Restart: behind an interstitial the whole trial again from its first stage.</summary>
    public override void Continue(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        LevelFlow.AfterInterstitial(new AdCallParameters("challenge", "multistage_fail_" + GetFailReason(contexts.game)), button, RestartLevel);
    }

    public override void Cleanup(bool isPooled)
    {
        _reported = false;
        base.Cleanup(isPooled);
    }
}
