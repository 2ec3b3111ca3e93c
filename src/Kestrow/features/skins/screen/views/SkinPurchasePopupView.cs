using System.Globalization;
using Kestrow.Monetization;
using Kestrow.Views;
using Kestrow.Views.Ui;

namespace Kestrow.Features.Skins.Screen.Views;

/// <summary>
/// A store offer for one skin: its icon, its name and a button with its price that buys it (by the skin's id) and
/// closes the popup. It shows the skin the Game context's <c>OpenPurchasePopup</c> names when it links.
/// </summary>
public sealed class SkinPurchasePopupView : ModalUiPopup, IModalDelegate
{
    public const string TemplateName = "SkinPurchasePopup";

    public UiButton? PurchaseButton;
    public UiImage? Icon;
    public UiLabel? IconLabel;

    private string _skinId = "";
    private Platform.Assets.AssetHandle<Platform.UI.Sprite>? _iconOperationHandle;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _skinId = contexts.game.hasOpenPurchasePopup ? contexts.game.openPurchasePopup.Value : "";
        if (contexts.game.GetEntityWithSkinId(_skinId) is not { hasSkinData: true } skin) return;
        var data = skin.skinData.Value;
        if (Icon is not null) SkinIconLoad.Load(data, Icon, ref _iconOperationHandle);
        if (IconLabel is not null) IconLabel.LocalizeTextKey = data.LocalizedName;
        if (PurchaseButton?.Label is { } label) label.ShowOwnText("$" + data.Price.ToString(CultureInfo.InvariantCulture));
    }

    public override void Unlink()
    {
        SkinIconLoad.Release(ref _iconOperationHandle);
        base.Unlink();
    }

    public void AddListeners() => PurchaseButton?.AddClickListener(Purchase);

    public void RemoveListeners() => PurchaseButton?.RemoveClickListener(Purchase);

    /// <summary>Buys the skin by its id as the product name, then closes.</summary>
    public void Purchase(UiButtonBase button)
    {
        if (_contexts?.game.GetEntityWithSkinId(_skinId) is { hasSkinData: true } skin && IapService.HasInstance)
            _ = IapService.Instance.BuyProduct(skin.skinData.Value.Id, SkinSelectionPurchaseUnlockView.Trigger);
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }
}
