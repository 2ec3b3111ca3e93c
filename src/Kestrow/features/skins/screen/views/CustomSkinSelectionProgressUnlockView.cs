using Kestrow.Monetization.Ads.Contracts.Model;
using Platform.Scene;

namespace Kestrow.Features.Skins.Screen.Views;

/// <summary>
/// The claim cell of a progress skin as a template of its own: the lock shows while the video button does not, and a
/// claim also ends whatever progress skin the bar is filling.
/// </summary>
public sealed class CustomSkinSelectionProgressUnlockView : SkinSelectionUnlockableBase
{
    public const string TemplateName = nameof(CustomSkinSelectionProgressUnlockView);

    public SceneObject? LockIcon;

    public override void OnClicked()
    {
        base.OnClicked();
        if (_contexts is not { } contexts || IsOwned || !IsClaimable) return;
        UnlockForVideo(new AdCallParameters("skin", "unlock_progress_skin"), () =>
        {
            if (contexts.game.hasSkinProgressCurrentSkin && contexts.game.skinProgressCurrentSkin.Value.Length > 0) contexts.game.ReplaceSkinProgressCurrentSkin("");
        });
    }

    protected override void UpdateButton()
    {
        if (BuyButton is null) return;
        BuyButton.SceneObject.SetActive(IsClaimable && !IsOwned);
        BuyButton.UiElement.IsEnabled = IsClaimable;
        LockIcon?.SetActive(!BuyButton.SceneObject.ActiveSelf);
    }
}
