using Kestrow.Features.Challenges.Views;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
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

    /// <summary>The skip after an accident, for a video (it reads as a skip).</summary>
    public UiButton? RetryButton;

    /// <summary>The skip's bounce, from the end of the entrance.</summary>
    public UiScaleBounce? RetryScaleBounce;

    /// <summary>Out of moves: one extra-moves unit goes on with the level.</summary>
    public RetryWithConsumablesButtonView? RetryWithConsumablesButton;

    /// <summary>The feature the popup's adverts are requested for.</summary>
    public string AdFeatureName => "level";

    /// <summary>"granny" after a car hit the moving obstacle, else "move".</summary>
    public string GetFailReason() => _contexts is { } contexts ? LevelFailReason.Of(contexts.game) : LevelFailReason.Move;

    protected override void SetLabelText(Contexts contexts) => Setup();

    /// <summary>The offer by what ended the level: the skip after an accident, an extra-moves unit out of moves.</summary>
    public void Setup()
    {
        if (_contexts is null) return;
        var granny = GetFailReason() == LevelFailReason.Granny;
        RetryButton?.SceneObject.SetActive(granny);
        if (RetryButton?.Label is { } skip) skip.LocalizeTextKey = "LevelFail.Skip";
        RetryWithConsumablesButton?.SceneObject.SetActive(!granny);
        if (!granny)
            RetryWithConsumablesButton?.Setup("lvl_" + (LevelService.CurrentLevel + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), true, false);
        if (Title is not null) Title.LocalizeTextKey = granny ? "Challenge.FailPopup.Title.Accident" : "Challenge.FailPopup.Title.Moves";
        if (ContinueButton?.Label is { } continueLabel) continueLabel.LocalizeTextKey = "Challenge.FailPopup.Retry";
    }

    public override void AddListeners()
    {
        base.AddListeners();
        RetryButton?.AddClickListener(Retry);
        if (RetryWithConsumablesButton is { } consumables)
        {
            consumables.OnLevelReset -= CloseAtOnce;
            consumables.OnLevelReset += CloseAtOnce;
        }
    }

    public override void RemoveListeners()
    {
        base.RemoveListeners();
        RetryButton?.RemoveAllClickListeners();
        if (RetryWithConsumablesButton is { } consumables)
        {
            consumables.UnsubscribeButton();
            consumables.OnLevelReset -= CloseAtOnce;
        }
    }

    protected override void RememberPositions()
    {
        base.RememberPositions();
        Entrance.Remember(RetryButton);
    }

    protected override void PrepareEntrance()
    {
        base.PrepareEntrance();
        HideVideoButton(RetryButton, RetryGroup);
        RetryWithConsumablesButton?.UnsubscribeButton();
    }

    protected override void PlayButtons(Platform.Tweens.Sequence sequence)
    {
        base.PlayButtons(sequence);
        BringInVideoButton(RetryButton, RetryGroup);
        // The skip starts to bounce once the whole entrance has played.
        sequence.InsertCallback(ContinueInSeconds + StagedEntrance.StepDuration, () => RetryScaleBounce?.Play());
        // Its taps count once its fade-in has shown it.
        sequence.InsertCallback(2f, () => RetryWithConsumablesButton?.SubscribeButton());
    }

    private Platform.UI.CanvasGroup? RetryGroup => RetryButton?.SceneObject.GetComponent<Platform.UI.CanvasGroup>();

    /// <summary>Give up: the interstitial, then <see cref="CompleteChallenge"/>.</summary>
    public override void Continue(UiButtonBase button)
    {
        if (_contexts is null) return;
        LevelFlow.AfterInterstitial(new AdCallParameters(AdFeatureName, "normal_level_fail_" + GetFailReason()), button, CompleteChallenge);
    }

    /// <summary>The fail is reported once more for this attempt and the level restarts.</summary>
    public void CompleteChallenge()
    {
        if (_contexts is not { } contexts) return;
        if (Tracking.Instance is { } tracking)
            LevelTrackingExtension.TrackLevelFail(tracking, LevelService.CurrentLevel, LevelService.CompletedLevels, contexts.game.isLevelReused, LevelFlow.CurrentRecord(contexts));
        RestartLevel();
    }

    /// <summary>The skip after an accident, for a video: with the reward the level is skipped.</summary>
    public void Retry(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        LevelFlow.RewardedVideo(new AdCallParameters(AdFeatureName, "normal_level_fail_skip"), () => SkipLevel(contexts), null);
    }
}
