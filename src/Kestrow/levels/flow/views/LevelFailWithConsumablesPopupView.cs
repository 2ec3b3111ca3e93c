using System.Globalization;
using Kestrow.Features.Challenges.Views;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Analytics;
using Kestrow.Views.Ui;

namespace Kestrow.Levels.Flow.Views;

/// <summary>
/// The fail popup of a main-track level with a move budget while the player owns extra moves, on the challenges'
/// fail popup with consumables (its staged entrance, its three buttons and the set-up at link and on resume). After
/// a granny accident it offers to skip the level for a video; out of moves it offers an extra-moves unit, which adds
/// moves and play goes on. Continue reports the fail and restarts the level behind an interstitial located by the
/// fail reason.
/// </summary>
public sealed class LevelFailWithConsumablesPopupView : ChallengeFailPopupWithConsumables
{
    public const string TemplateName = "Kestrow LevelFailPopupWithConsumables";

    public override string AdFeatureName => "level";

    /// <summary>"granny" after a car hit the moving obstacle, else "move".</summary>
    public override string GetFailReason() => _contexts is { } contexts ? LevelFailReason.Of(contexts.game) : LevelFailReason.Move;

    /// <summary>The offer by what ended the level: the skip after an accident, an extra-moves unit out of moves.</summary>
    public override void Setup()
    {
        if (_contexts is null) return;
        var granny = HitGranny;
        RetryButton?.SceneObject.SetActive(granny);
        if (RetryButton?.Label is { } skip) skip.LocalizeTextKey = "LevelFail.Skip";
        RetryWithConsumablesButton?.SceneObject.SetActive(!granny);
        if (!granny)
            RetryWithConsumablesButton?.Setup("lvl_" + (LevelService.CurrentLevel + 1).ToString(CultureInfo.InvariantCulture), true, false);
        if (Title is not null) Title.LocalizeTextKey = granny ? "Challenge.FailPopup.Title.Accident" : "Challenge.FailPopup.Title.Moves";
        if (ContinueButton?.Label is { } continueLabel) continueLabel.LocalizeTextKey = "Challenge.FailPopup.Retry";
    }

    /// <summary>Give up: the interstitial, then <see cref="CompleteChallenge"/>.</summary>
    public override void Continue(UiButtonBase button)
    {
        if (_contexts is null) return;
        LevelFlow.AfterInterstitial(new AdCallParameters(AdFeatureName, "normal_level_fail_" + GetFailReason()), button, CompleteChallenge);
    }

    /// <summary>The fail is reported once more for this attempt and the level restarts.</summary>
    public override void CompleteChallenge()
    {
        if (_contexts is not { } contexts) return;
        if (Tracking.Instance is { } tracking)
            LevelTrackingExtension.TrackLevelFail(tracking, LevelService.CurrentLevel, LevelService.CompletedLevels, contexts.game.isLevelReused, LevelFlow.CurrentRecord(contexts));
        LevelService.StartCurrentLevel();
        DestroyEntity();
    }

    /// <summary>The skip after an accident, for a video: with the reward the level is skipped.</summary>
    public override void Retry(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        LevelFlow.RewardedVideo(new AdCallParameters(AdFeatureName, "normal_level_fail_skip"), () => CustomLevelFailPopupView.SkipLevel(contexts, DestroyEntity), null);
    }
}
