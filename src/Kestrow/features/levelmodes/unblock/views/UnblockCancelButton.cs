/*
 * Leaves a running rescue level by passing the main track's start to the interstitial flow. Unlike
 * giving up in the fail popup, it neither calls CountFinished nor reports a fail, so the same
 * rescue number comes next.
 */
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.LevelModes.Unblock.Views;

/// <summary>The rescue HUD's give-up: behind an interstitial the main track again; no counter changes.</summary>
public sealed class UnblockCancelButton : SceneComponent
{
    public UiButton? Button;

    protected override void OnActivated() => Button?.AddClickListener(Restart);

    protected override void OnDeactivated() => Button?.RemoveClickListener(Restart);

    public void Restart(UiButtonBase button)
    {
        var game = Contexts.sharedInstance.game;
        // Once the level is won or failed, the press does nothing.
        if (game.isLevelComplete || game.isLevelFailed) return;
        LevelFlow.AfterInterstitial(new AdCallParameters("unblock", "unblock_give_up"), button, LevelService.StartCurrentLevel);
    }
}
