using Kestrow.Features.Challenges.Model;
using Kestrow.Features.LevelModes.TimeTrials.Model;
using Kestrow.Features.LevelModes.Unblock.Views;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;

namespace Kestrow.Features.LevelModes.TimeTrials.Views;

/// <summary>
/// The trial's fail popup, on the rescue levels' one: its set-up offers the plain retry or the extra-time unit's
/// button; on show the texts follow what ran out and, with a unit of it in stock, the unit's button stands in the
/// plain retry's place. The plain retry, for a video, rebuilds the stage after a granny accident (with the limits
/// it began with) or adds the configured time or moves. Restart plays the whole trial again from its first stage.
/// </summary>
public sealed class TimeTrialLevelFailPopupView : UnblockFailPopup
{
    private bool _reported;

    public override string AdFeatureName => _contexts is { } contexts ? TimeTrialsTrackingExtensions.GetAdFeatureName(contexts.game) : "multistage_moves";

    private static bool OutOfTime(GameContext game) => TimeTrialsTrackingExtensions.OutOfTime(game);

    private static bool OutOfMoves(GameContext game) => TimeTrialsTrackingExtensions.OutOfMoves(game);

    /// <summary>"granny" after an accident; "time" out of time, or without a move budget, or with moves left; else "moves".</summary>
    public static string FailReasonOf(GameContext game) =>
        GrannyHit(game) ? "granny" : OutOfTime(game) || !game.hasTimeTrialRemainingMoves || game.timeTrialRemainingMoves.Value > 0 ? "time" : "moves";

    public override string GetFailReason() => _contexts is { } contexts ? FailReasonOf(contexts.game) : "time";

    /// <summary>The revive's ad location: "multistage_granny" after an accident, else by the limit reached.</summary>
    public static string ReviveAdLocation(GameContext game) =>
        GrannyHit(game) ? "multistage_granny" : TimeTrialsTrackingExtensions.GetAdLocationForBoosterRV(game);

    /// <summary>
    /// The texts by what ran out, the unit's button in the plain retry's place when a unit of it is in stock, and,
    /// once per failed attempt (not again on a resume), the fail reported and the stage noted as retried.
    /// </summary>
    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        if (_contexts is not { } contexts || _reported) return;
        _reported = true;
        var game = contexts.game;
        var texts = contexts.app.Texts();
        if (GrannyHit(game)) SetTexts(texts, "TimeTrial.LevelFailPopup.RetryStage", "TimeTrial.LevelFailPopup.RetryStage");
        else if (OutOfTime(game)) SetTexts(texts, "Challenge.FailPopup.Title.Time", "Challenge.FailPopup.ReviveTime");
        else if (game.hasTimeTrialRemainingMoves && game.timeTrialRemainingMoves.Value <= 0) SetTexts(texts, "Challenge.FailPopup.Title.Moves", "Challenge.FailPopup.ReviveMoves");
        if (Subtitle is not null) Subtitle.Text = texts[game.hasTimeTrialTimer ? "TimeTrial.LevelFailPopup.Subtitle" : "TimeTrial.Move.LevelFailPopup.Subtitle"];
        if (ContinueButton?.Label is { } restart) restart.Text = texts["TimeTrial.LevelFailPopup.Restart"];
        CheckComsumables(contexts, texts);

        var (level, stage) = (TimeTrial.Completed(game), TimeTrial.Stage(game));
        var stages = TimeTrial.Current(contexts).StageCount;
        var count = TimeTrialHelper.TrialCount(contexts);
        TimeTrialsTrackingExtensions.TrackTimeTrialFail(Tracking.Instance, count == 0 ? 0 : level % count, LevelService.CompletedLevels, level >= count,
            LevelFlow.CurrentRecord(contexts), TimeTrialsTrackingExtensions.GetLevelIdBundle(false, stage, stages), stages,
            game.TimeTrialRemainingMovesOrDefault(0), game.MovesUsedCounterOrDefault(0));
        TimeTrialService.RestartLevelFromStage(level, stage);
    }

    /// <summary>Out of time with an extra-time unit in stock, or else out of moves with an extra-moves one: that unit's button in the plain retry's place.</summary>
    private void CheckComsumables(Contexts contexts, Localization texts)
    {
        var game = contexts.game;
        if (OutOfTime(game) && ChallengeConsumablesHelper.Balance(contexts, ChallengeConsumablesHelper.ExtraTime) > 0)
            OfferUnit(texts, false, "Challenge.FailPopup.Title.Time", "Challenge.FailPopup.ReviveTime");
        else if (OutOfMoves(game) && ChallengeConsumablesHelper.Balance(contexts, ChallengeConsumablesHelper.ExtraMoves) > 0)
            OfferUnit(texts, true, "Challenge.FailPopup.Title.Moves", "Challenge.FailPopup.ReviveMoves");
    }

    private void OfferUnit(Localization texts, bool moves, string title, string label)
    {
        RetryButton?.SceneObject.SetActive(false);
        RetryWithConsumablesButton?.SceneObject.SetActive(true);
        RetryWithConsumablesButton?.Setup(AdFeatureName, moves, !moves);
        if (Title is not null) Title.Text = texts[title];
        if (RetryWithConsumablesButton?.textLabel is { } unit) unit.Text = texts[label];
    }

    /// <summary>
    /// The plain retry, for a video: after an accident the stage again with the limits it began with; out of time the
    /// configured seconds, out of moves the configured moves, and play goes on at the next move. A video without
    /// reward leaves the popup open.
    /// </summary>
    public override void Retry(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        var game = contexts.game;
        LevelFlow.RewardedVideo(new AdCallParameters(AdFeatureName, ReviveAdLocation(game)), () =>
        {
            var config = contexts.config.kestrow;
            if (GrannyHit(game)) LevelService.RestartTimeTrialSubLevel();
            else if (OutOfTime(game))
            {
                ClearEnd(game);
                ChallengeConsumablesHelper.AddTime(contexts, config.TimeConsumableAddAmount);
            }
            else if (OutOfMoves(game))
            {
                ClearEnd(game);
                ChallengeConsumablesHelper.AddMoves(contexts, config.MoveConsumableAddAmount);
            }
            game.isFirstCarMovedInTimeTrial = false;
            CleanupLevelEntities();
            CloseAtOnce();
        }, null);
    }

    private static void ClearEnd(GameContext game)
    {
        game.isChallengeFirstMove = false;
        game.isLevelComplete = false;
        game.isLevelFailed = false;
    }

    /// <summary>Restart: the whole trial again from its first stage.</summary>
    public override void CompleteChallenge()
    {
        LevelService.StartCurrentLevel();
        CloseAtOnce();
    }

    public override void Cleanup(bool isPooled)
    {
        _reported = false;
        base.Cleanup(isPooled);
    }
}
