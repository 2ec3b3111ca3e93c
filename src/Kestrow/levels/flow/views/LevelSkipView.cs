using Kestrow.Features.LevelModes.TimeTrials.Model;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Analytics;

namespace Kestrow.Levels.Flow.Views;

/// <summary>
/// The skip button: for a rewarded video the level is complete at once (past its blockers), reported as a skip.
/// Disabled while the level is failed.
/// </summary>
public sealed class LevelSkipView : LevelPurchaseButtonView
{
    protected override bool IsAvailable(Contexts contexts) => !contexts.game.isLevelFailed;

    protected override void OnClick(UiBottomUiButton button)
    {
        if (_contexts is not { } contexts) return;
        SetEnabled(false);
        LevelFlow.RewardedVideo(new AdCallParameters("level", "level_skip"), () => SkipLevel(contexts), UpdateEnabled);
    }

    private static void SkipLevel(Contexts contexts)
    {
        var record = LevelFlow.MarkSkipped(contexts);
        if (LevelFlow.IsTimeTrial(contexts)) TimeTrialsTrackingExtensions.TrackTimeTrialSkip(Tracking.Instance);
        else LevelSkipTrackingExtension.TrackLevelSkip(Tracking.Instance, LevelService.CurrentLevel, LevelService.CompletedLevels, contexts.game.isLevelReused, record);
        contexts.game.isLevelComplete = true;
    }
}
