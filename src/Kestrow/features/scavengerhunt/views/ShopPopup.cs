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

    public UiButtonBase? RewardedButton;
    public UiButtonBase[] IapButtons = [];
    public UiLabel[] IapCountLabels = [];
    public UiLabel[] IapPriceLabels = [];
    public string[] ProductNames = [];

    // The shop can open while the store is still starting, when it knows no price yet: the prices are read
    // again once it has started, so the buttons never keep "$???".
    private bool _pricesKnown;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        var disabled = contexts.config.scavengerHunt.DisableConsumableIap;
        for (var i = 0; i < IapButtons.Length; i++)
        {
            var product = i < ProductNames.Length ? HintIapProduct.Find(ProductNames[i]) : null;
            IapButtons[i].SceneObject.Transform.Parent!.SceneObject.SetActive(!disabled && product is not null);
            if (product is null) continue;
            IapCountLabels[i].Text = product.Amount.ToString(CultureInfo.InvariantCulture);
            var name = product.ProductName;
            IapButtons[i].RemoveAllClickListeners();
            IapButtons[i].AddClickListener(b => { if (IapService.HasInstance) _ = IapService.Instance.BuyProduct(name, Trigger); });
        }
        ShowPrices();
    }

    public void FrameUpdate(FrameTime time)
    {
        if (!_pricesKnown) ShowPrices();
    }

    private void ShowPrices()
    {
        _pricesKnown = IapService.HasInstance && IapService.Instance.IsInitialized;
        if (!_pricesKnown && IapPriceLabels.Length > 0 && IapPriceLabels[0].Text.Length > 0) return;
        for (var i = 0; i < IapPriceLabels.Length && i < ProductNames.Length; i++)
        {
            if (HintIapProduct.Find(ProductNames[i]) is not { } product) continue;
            IapPriceLabels[i].Text = _pricesKnown ? IapService.Instance.GetProductPrice(product.StoreId) : IapService.UnknownPrice;
        }
    }

    public void AddListeners() => RewardedButton?.AddClickListener(_ => OnRewardedClicked());

    public void RemoveListeners() => RewardedButton?.RemoveAllClickListeners();

    public void OnRewardedClicked()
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
