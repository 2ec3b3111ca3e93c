using Kestrow.Monetization.Iap.Model;
using Kestrow.Monetization.NoAds.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Ui;

namespace Kestrow.Monetization.NoAds.Views;

/// <summary>
/// Tells what the no-ads product does and sells it: the remove-ads button (with the store's price) starts the
/// purchase with the trigger "main_menu" wherever the popup was opened, and closes the popup; not-now closes it.
/// The back key does nothing, so the popup closes only through its two buttons. Opened before the store started,
/// the button shows the price as soon as the store knows it.
/// </summary>
public sealed class NoAdsInformativePopupUiView : ModalUiPopup, IModalDelegate, Platform.Scene.IFrameUpdatable
{
    public const string Trigger = "main_menu";

    public UiButton? removeAdsButton;
    public UiButton? notNowButton;

    /// <summary>The catalogue's no-ads product, taken when the popup is linked; none when the catalogue sells none.</summary>
    private NoAdsScriptableIapProduct? _noAdsScriptableIapProduct;
    private bool _priceShown;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _noAdsScriptableIapProduct = NoAdsService.Product(contexts);
        _priceShown = false;
        ShowPrice(contexts);
    }

    public void FrameUpdate(Platform.Core.FrameTime time)
    {
        if (!_priceShown && _contexts is { } contexts && contexts.app.hasIapService && contexts.app.iapService.Value.IsInitialized) ShowPrice(contexts);
    }

    private void ShowPrice(Contexts contexts)
    {
        if (removeAdsButton is null) return;
        var service = contexts.app.IapServiceOrDefault(null);
        _priceShown = service is { IsInitialized: true };
        var price = _priceShown && _noAdsScriptableIapProduct is { } product ? service!.GetProductPrice(product.StoreId) : IapService.UnknownPrice;
        removeAdsButton.Text = contexts.app.Texts().NoAdsIapBuy(price);
    }

    public void AddListeners()
    {
        // Not now is the popup's back button, which closes it.
        removeAdsButton?.AddClickListener(RemoveAds);
    }

    public void RemoveListeners()
    {
        removeAdsButton?.RemoveAllClickListeners();
    }

    private void RemoveAds(UiButtonBase button)
    {
        if (_contexts is { } contexts && contexts.app.hasIapService && _noAdsScriptableIapProduct is { } product)
            _ = contexts.app.iapService.Value.BuyProduct(product, Trigger);
        Close();
    }

    private void Close()
    {
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }
}
