using Kestrow.Features.Skins.Catalogue;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Features.Skins.Systems;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.Views.Popups;
using Kestrow.Views.Ui;

namespace Kestrow.Features.Skins.Screen.Views;

/// <summary>The follow cell: opens the game's social page (a web address only) and grants its skin half a second of real time later.</summary>
public class SkinSelectionInstagramUnlockView : SkinSelectionBase
{
    public override void OnClicked()
    {
        base.OnClicked();
        FollowAndGrant(this, _contexts);
    }

    /// <summary>
    /// A locked cell's follow: the page opens and, half a second of real time later (whatever the game's time scale),
    /// the skin is granted and selected. An owned cell's click is the base's alone.
    /// </summary>
    public static void FollowAndGrant(SkinSelectionBase cell, Contexts? contexts)
    {
        if (cell.IsOwned || contexts is null || cell.Entity is not { } entity) return;
        Tracking.Instance?.TrackInstagramSkinButton();
        LinkNotice.Open(contexts.app.Texts()["Links.Instagram"], Localization.KeySkinSelectorSkinButtonInstagramLock);
        UiTweens.Manager.DelayedCall(0.5f, () =>
        {
            if (!entity.isEnabled) return;
            entity.isSkinUnlocked = true;
            if (cell.Entity == entity) cell.ApplySkin();
            else SkinService.GrantAndSelect(contexts.game, entity.skinId.Value, SkinSelectionMethod.Manual);
        }, ignoreTimeScale: true);
    }
}
