/// <summary>
/// Tells what the no-ads product does and sells it: the remove-ads button (with the store's price) starts the
/// purchase with the trigger "main_menu" wherever the popup was opened, and closes the popup; not-now closes it.
/// The back key does nothing, so the popup closes only through its two buttons.
/// </summary>
public sealed class NoAdsInformativePopupUiView : ModalUiPopup, IModalDelegate
{
    public const string Trigger = "main_menu";

    public UiButton? removeAdsButton;
    public UiButton? notNowButton;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (removeAdsButton is null) return;
        var price = NoAdsService.Product(contexts) is { } product && contexts.app.hasIapService
            ? contexts.app.iapService.Value.GetProductPrice(product.StoreId)
            : IapService.UnknownPrice;
        var label = contexts.app.hasLocalization ? contexts.app.localization.value.Format("NoAdsIap.Buy", ("price", price)) : price;
        removeAdsButton.Text = label;
    }

    public void AddListeners()
    {
        removeAdsButton?.AddClickListener(RemoveAds);
        notNowButton?.AddClickListener(NotNow);
    }

    public void RemoveListeners()
    {
        removeAdsButton?.RemoveAllClickListeners();
        notNowButton?.RemoveAllClickListeners();
    }

    private void RemoveAds(UiButtonBase button)
    {
        if (_contexts is { } contexts && contexts.app.hasIapService && NoAdsService.Product(contexts) is { } product)
            _ = contexts.app.iapService.Value.BuyProduct(product, Trigger);
        NotNow(button);
    }

    private void NotNow(UiButtonBase button)
    {
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }
}
