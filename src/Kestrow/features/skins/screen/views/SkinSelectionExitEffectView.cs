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
        ShowProgressLook(IsOwned, IsClaimable);
    }

    /// <summary>An exit effect won here takes the owned progress look, not its own colours.</summary>
    protected override void ShowWonLook() => ShowProgressLook(owned: true, claimable: false);

    private void ShowProgressLook(bool owned, bool claimable)
    {
        if (_contexts is not { config.hasSkinConfig: true } contexts || View?.Icon is not { } icon) return;
        var config = contexts.config.skin;
        icon.Color = owned ? config.SkinProgressUnlockedIcon : claimable ? config.SkinProgressUnlockableIcon : config.SkinProgressLockedIcon;
    }
}
