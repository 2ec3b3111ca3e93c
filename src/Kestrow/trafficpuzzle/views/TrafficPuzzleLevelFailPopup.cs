/*
 * Each button handler passes LevelFlow a callback that starts a level through
 * TrafficPuzzleGameService and then closes the popup, so the level change waits behind the ad
 * step. A press before the contexts are linked does nothing.
 */
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Views.Ui;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>
/// The lost traffic-puzzle level: try again (the same level, behind an interstitial) or skip to the next one for
/// a rewarded video. Neither continues the lost level.
/// </summary>
public sealed class TrafficPuzzleLevelFailPopup : CustomLevelFailPopupView
{
    public const string TemplateName = "TrafficPuzzleLevelFailPopup";

    public override void Continue(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        LevelFlow.AfterInterstitial(new AdCallParameters("traffic_puzzle", "traffic_puzzle_level_fail"), button, () =>
        {
            // With no service instance no level starts, yet the popup still closes.
            TrafficPuzzleGameService.Instance?.StartCurrentLevel(contexts);
            CloseAtOnce();
        });
    }

    public override void Skip(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        LevelFlow.RewardedVideo(new AdCallParameters("traffic_puzzle", "traffic_puzzle_level_fail_skip"), () =>
        {
            // The skip is recorded and tracked before StartNextLevel, so the id and number below
            // are read ahead of the level change.
            var record = LevelFlow.MarkSkipped(contexts);
            var meta = contexts.trafficPuzzleMeta;
            // Without a level in the meta the skip is still tracked, as id 0 and level 0.
            var (id, level) = meta.hasTrafficPuzzleLevel ? (meta.trafficPuzzleLevel.LevelId, meta.trafficPuzzleLevel.Level) : (0, 0);
            LevelSkipTrackingExtension.TrackLevelSkip(Kestrow.Services.Analytics.Tracking.Instance, id, level, contexts.game.isLevelReused, record);
            TrafficPuzzleGameService.Instance?.StartNextLevel(contexts);
            CloseAtOnce();
        }, null);
    }
}
