using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Puzzle.MovesOnMainTrack.Views;
using Kestrow.Services.Analytics;
using Kestrow.Views.Ui;

namespace Kestrow.Levels.Flow.Views;

/// <summary>
/// The fail popup of a main-track level with a move budget while the player owns extra moves. After a granny
/// accident it offers to skip the level for a video; out of moves it offers an extra-moves unit, which adds moves and
/// play goes on. Continue reports the fail and restarts the level behind an interstitial located by the fail reason.
/// </summary>
public sealed class LevelFailWithConsumablesPopupView : CustomLevelFailPopupView
{
    public const string TemplateName = "Kestrow LevelFailPopupWithConsumables";

    public UiButton? RetryWithConsumablesButton;

    public static string GetFailReason(Contexts contexts) => LevelFailReason.Of(contexts.game);

    protected override void SetLabelText(Contexts contexts)
    {
        var granny = GetFailReason(contexts) == LevelFailReason.Granny;
        SkipButton?.SceneObject.SetActive(granny);
        if (SkipButton?.Label is { } skip) skip.LocalizeTextKey = "LevelFail.Skip";
        RetryWithConsumablesButton?.SceneObject.SetActive(!granny);
        if (Title is not null) Title.LocalizeTextKey = granny ? "Challenge.FailPopup.Title.Accident" : "Challenge.FailPopup.Title.Moves";
        if (ContinueButton?.Label is { } continueLabel) continueLabel.LocalizeTextKey = "Challenge.FailPopup.Retry";
    }

    public override void AddListeners()
    {
        base.AddListeners();
        RetryWithConsumablesButton?.AddClickListener(UseMoves);
    }

    public override void RemoveListeners()
    {
        base.RemoveListeners();
        RetryWithConsumablesButton?.RemoveAllClickListeners();
    }

    protected override void PrepareEntrance()
    {
        base.PrepareEntrance();
        if (RetryWithConsumablesButton is not null) RetryWithConsumablesButton.IsInteractable = false;
    }

    protected override void PlayButtons(Platform.Tweens.Sequence sequence)
    {
        base.PlayButtons(sequence);
        sequence.InsertCallback(2f, () =>
        {
            if (RetryWithConsumablesButton is not null) RetryWithConsumablesButton.IsInteractable = true;
        });
    }

    /// <summary>Give up: the interstitial, then the fail is reported once more for this attempt and the level restarts.</summary>
    public override void Continue(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        LevelFlow.AfterInterstitial(new AdCallParameters("level", "normal_level_fail_" + GetFailReason(contexts)), button, () =>
        {
            if (Tracking.Instance is { } tracking)
                LevelTrackingExtension.TrackLevelFail(tracking, LevelService.CurrentLevel, LevelService.CompletedLevels, contexts.game.isLevelReused, LevelFlow.CurrentRecord(contexts));
            RestartLevel();
        });
    }

    /// <summary>The skip after an accident, for a video.</summary>
    public override void Skip(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        LevelFlow.RewardedVideo(new AdCallParameters("level", "normal_level_fail_skip"), () => SkipLevel(contexts), null);
    }

    /// <summary>One extra-moves unit: the moves are added, struck cars go back and the grannies walk again.</summary>
    private void UseMoves(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        var location = "lvl_" + (LevelService.CurrentLevel + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (!ChallengeConsumablesHelper.Use(contexts, ChallengeConsumablesHelper.ExtraMoves, location + "_retry_move")) return;
        contexts.game.isLevelComplete = false;
        contexts.game.isLevelFailed = false;
        LevelRevive.ResetLot(contexts);
        CloseAtOnce();
    }
}
