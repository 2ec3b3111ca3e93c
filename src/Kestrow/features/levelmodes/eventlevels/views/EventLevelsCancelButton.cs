using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.LevelModes.EventLevels.Views;

/// <summary>
/// Leaves the series at any time behind an interstitial: whatever the ad answers, the main track's current level
/// starts. The claimed rewards and the stored play records stay; the series clock goes with the event level.
/// </summary>
public sealed class EventLevelsCancelButton : SceneComponent
{
    public UiButtonBase? Button;

    protected override void OnActivated() => Button?.AddClickListener(Cancel);

    protected override void OnDeactivated() => Button?.RemoveClickListener(Cancel);

    public void Cancel(UiButtonBase button)
    {
        var game = Contexts.sharedInstance.game;
        // A level already won or lost has its popup coming, which leaves the series its own way.
        if (game.isLevelComplete || game.isLevelFailed) return;
        LevelFlow.AfterInterstitial(new AdCallParameters("event_levels", "event_levels_cancel"), button, LevelService.StartCurrentLevel);
    }
}
