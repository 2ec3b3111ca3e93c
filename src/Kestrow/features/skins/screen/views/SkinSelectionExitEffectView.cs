using Kestrow.Monetization.Ads.Contracts.Model;

namespace Kestrow.Features.Skins.Screen.Views;

/// <summary>
/// An exit effect's cell: a locked effect (the UFO the player tried during a level) is won for a rewarded video
/// here; an owned one is simply selected. While locked its badge shows, and the icon takes the progress skins' tint
/// for locked, claimable and owned.
/// </summary>
public sealed class SkinSelectionExitEffectView : SkinSelectionUnlockableBase
{
    public override void OnClicked()
    {
        base.OnClicked();
        if (IsOwned) return;
        UnlockForVideo(new AdCallParameters("skin_unlock_exit", "skin_unlock_exit"));
    }

    protected override void UpdateButton()
    {
        BuyButton?.SceneObject.SetActive(!IsOwned);
        if (_contexts is not { config.hasSkinConfig: true } contexts || View?.Icon is not { } icon) return;
        var config = contexts.config.skin;
        icon.Color = IsOwned ? config.SkinProgressUnlockedIcon : IsClaimable ? config.SkinProgressUnlockableIcon : config.SkinProgressLockedIcon;
    }
}
