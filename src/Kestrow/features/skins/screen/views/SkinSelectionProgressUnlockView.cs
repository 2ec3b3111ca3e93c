using Kestrow.Monetization.Ads.Contracts.Model;

namespace Kestrow.Features.Skins.Screen.Views;

/// <summary>
/// A progress skin: filled on the level-complete popup; one let go at its full bar is claimable here for a rewarded
/// video.
/// </summary>
public sealed class SkinSelectionProgressUnlockView : SkinSelectionUnlockableBase
{
    protected override void UpdateButton()
    {
        ShowIconLook(IsOwned, IsClaimable);
        if (BuyButton is null) return;
        BuyButton.SceneObject.SetActive(IsClaimable && !IsOwned);
        BuyButton.UiElement.IsEnabled = IsClaimable;
    }

    public override void OnClicked()
    {
        base.OnClicked();
        if (_contexts is not { } contexts || _entity is not { } entity || IsOwned || !IsClaimable) return;
        UnlockForVideo(new AdCallParameters("skin", "unlock_progress_skin"), () =>
        {
            // The bar must not offer the claimed skin again.
            if (contexts.game.hasSkinProgressCurrentSkin && contexts.game.skinProgressCurrentSkin.Value == entity.skinId.Value) contexts.game.ReplaceSkinProgressCurrentSkin("");
        });
    }
}
