using System.Globalization;
using Kestrow;
using Kestrow.Monetization;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using ScavengerHunt.Model;

namespace ScavengerHunt.Views;

/// <summary>
/// The glass shop: one glass for a video, used at once, and packs from the store (hidden when the configuration turns
/// the packs off).
/// </summary>
public sealed class ShopPopup : ModalUiPopup, IModalDelegate, IFrameUpdatable
{
    public const string Trigger = "scavenger_hunt_magnifying";

    public ShopItem? _rewardedItem;
    public ShopItem[] _iapItems = [];
    /// <summary>The store's product names of the packs, item i showing pack i; the packs themselves come with the store.</summary>
    public string[] ProductNames = [];

    private HintIapProduct?[] _iapProducts = [];

    // The shop can open while the store is still starting, when it knows no price yet: the prices are read
    // again once it has started, so the buttons never keep "$???".
    private bool _pricesKnown;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _iapProducts = [.. ProductNames.Select(HintIapProduct.Find)];
        if (contexts.config.scavengerHunt.DisableConsumableIap)
        {
            foreach (var item in _iapItems) item.SceneObject.SetActive(false);
            return;
        }
        for (var i = 0; i < _iapItems.Length; i++)
        {
            var item = _iapItems[i];
            var product = i < _iapProducts.Length ? _iapProducts[i] : null;
            item.SceneObject.SetActive(product is not null);
            if (product is null) continue;
            if (item.CountLabel is not null) item.CountLabel.Text = product.Amount.ToString(CultureInfo.InvariantCulture);
            var name = product.ProductName;
            item.Button?.RemoveAllClickListeners();
            item.Button?.AddClickListener(b => { if (IapService.HasInstance) _ = IapService.Instance.BuyProduct(name, Trigger); });
        }
        ShowPrices();
    }

    /// <summary>The price labels of the packs, item by item.</summary>
    public IEnumerable<UiLabel> IapPriceLabels => _iapItems.Select(item => item.PriceLabel).OfType<UiLabel>();

    public void FrameUpdate(FrameTime time)
    {
        if (!_pricesKnown) ShowPrices();
    }

    private void ShowPrices()
    {
        _pricesKnown = IapService.HasInstance && IapService.Instance.IsInitialized;
        for (var i = 0; i < _iapItems.Length && i < _iapProducts.Length; i++)
        {
            if (_iapProducts[i] is not { } product || _iapItems[i].PriceLabel is not { } label) continue;
            if (!_pricesKnown && label.Text.Length > 0) continue;
            label.Text = _pricesKnown ? IapService.Instance.GetProductPrice(product.StoreId) : IapService.UnknownPrice;
        }
    }

    public void AddListeners() => _rewardedItem?.Button?.AddClickListener(OnRewardedClicked);

    public void RemoveListeners() => _rewardedItem?.Button?.RemoveAllClickListeners();

    public override void Cleanup(bool isPooled)
    {
        foreach (var item in _iapItems) item.Button?.RemoveAllClickListeners();
        base.Cleanup(isPooled);
    }

    public void OnRewardedClicked(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        UiAds.Service()?.ShowRewardedVideo(new AdCallParameters("scavenger_hunt", "scavenger_hunt_magnifying"), watched =>
        {
            if (!watched) return;
            var game = contexts.game;
            var stock = game.ScavengerHuntHintAmountOrDefault(0) + 1;
            game.ReplaceScavengerHuntHintAmount(stock);
            game.CreateEntity().isScavengerHuntHintRequest = true;
            if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
            Tracking.Instance?.TrackCurrencyReceived("scavenger_hunt_magnifying_rv", 1, stock, "magnifying_glass", CurrencyTrackingExtension.SoftCurrency);
        }, null);
    }
}
