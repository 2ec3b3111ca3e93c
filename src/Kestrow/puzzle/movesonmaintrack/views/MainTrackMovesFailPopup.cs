using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Analytics;
using Kestrow.Views.Ui;

namespace Kestrow.Puzzle.MovesOnMainTrack.Views;

/// <summary>
/// The fail popup of a level with a move budget. After a granny accident its video button skips the level; out of
/// moves it adds moves and the level goes on. Continue restarts the level behind an interstitial.
/// </summary>
public sealed class MainTrackMovesFailPopup : CustomLevelFailPopupView
{
    public const string TemplateName = "Kestrow MovesOnMainTrackFailPopup";
    public const string AdFeature = "main_track_moves";

    private static bool IsAccident(Contexts contexts) => LevelFailReason.Of(contexts.game) == LevelFailReason.Granny;

    protected override void SetLabelText(Contexts contexts)
    {
        var accident = IsAccident(contexts);
        var texts = contexts.app.LocalizationOrDefault(null);
        if (Title is not null) Title.LocalizeTextKey = accident ? "Challenge.FailPopup.Title.Accident" : "Challenge.FailPopup.Title.Moves";
        if (ContinueButton?.Label is { } continueLabel) continueLabel.LocalizeTextKey = "Challenge.FailPopup.Retry";
        if (SkipButton?.Label is not { } retry) return;
        if (accident)
        {
            retry.LocalizeTextKey = "LevelFail.Skip";
            return;
        }
        var add = contexts.config.hasKestrowConfig ? contexts.config.kestrow.MainMovesRvAddAmount : 0;
        var moves = add.ToString(System.Globalization.CultureInfo.InvariantCulture);
        retry.ShowOwnText(texts?.Format("MainTrackMoves.FailPopup.ReviveButtonLabel", ("moves", moves)) ?? "+" + moves);
    }

    public override void Continue(UiButtonBase button) =>
        LevelFlow.AfterInterstitial(new AdCallParameters(AdFeature, "normal_level_fail_granny"), button, RestartLevel);

    /// <summary>The video button: skip after an accident, else more moves.</summary>
    public override void Skip(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        var left = contexts.game.MovesOnMainTrackRemainingMovesOrDefault(0);
        var location = left > 0 ? "normal_level_skip_granny" : "normal_level_retry_move";
        var accident = IsAccident(contexts);
        LevelFlow.RewardedVideo(new AdCallParameters(AdFeature, location), () =>
        {
            // A skip used to be followed by a retry of the skipped level in the records and the reports: the skip is
            // the one outcome of this attempt.
            if (accident) SkipLevel(contexts);
            else Revive(contexts, left);
        }, null);
    }

    private void Revive(Contexts contexts, int left)
    {
        var game = contexts.game;
        game.isLevelComplete = false;
        game.isLevelFailed = false;
        game.ReplaceMovesOnMainTrackRemainingMoves(left + (contexts.config.hasKestrowConfig ? contexts.config.kestrow.MainMovesRvAddAmount : 0));
        var record = LevelFlow.CountRetry(contexts);
        if (Tracking.Instance is { } tracking)
            LevelTrackingExtension.TrackLevelRetry(tracking, LevelService.CurrentLevel, LevelService.CompletedLevels, game.isLevelReused, record);
        LevelRevive.ResetLot(contexts);
        CloseAtOnce();
    }
}
