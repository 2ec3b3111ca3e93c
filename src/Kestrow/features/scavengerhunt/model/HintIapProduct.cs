using System.Text.Json.Serialization;
using Kestrow;
using Kestrow.Monetization;
using Kestrow.Monetization.Iap.Model;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views;
using Kestrow.Views.Modal;
using Kestrow.Views.Templates;
using ScavengerHunt.Systems;
using ScavengerHunt.Views;

namespace ScavengerHunt.Model;

/// <summary>
/// A pack of hunt hints (magnifying glasses) from the store: the glasses go onto the stock, the shop closes, the success
/// popup shows the pack and the hunt's interstitial counters start again.
/// </summary>
public sealed class HintIapProduct : ScriptableIapProduct
{
    public int _amount;

    [JsonIgnore]
    public int Amount => _amount;

    /// <summary>The catalogue's hint pack of that name, or none.</summary>
    public static HintIapProduct? Find(string productName) =>
        IapService.HasInstance ? IapService.Instance.Products.OfType<IapProduct>().Select(p => p.Asset).OfType<HintIapProduct>().FirstOrDefault(p => p.ProductName == productName) : null;

    public override void Reset(Contexts contexts, IBackendService backendService)
    {
    }

    public override void GrantProduct(Contexts contexts, IBackendService backendService) => OnSuccess(contexts);

    public void OnSuccess(Contexts contexts)
    {
        var game = contexts.game;
        var stock = game.ScavengerHuntHintAmountOrDefault(0) + Amount;
        game.ReplaceScavengerHuntHintAmount(stock);
        Tracking.Instance?.TrackCurrencyReceived("scavenger_hunt_magnifying_iap", Amount, stock, "magnifying_glass", CurrencyTrackingExtension.SoftCurrency);
        ModalService.Instance?.CloseModal<ShopPopup>();
        if (ViewTemplates.IsShipped(ShopSuccessPopupView.TemplateName)) game.CreateGamePopup(ShopSuccessPopupView.TemplateName, false).AddPurchaseSuccessData(this);
        // The interstitial pacing starts again: each counter that runs now, and only those.
        var config = contexts.config.scavengerHunt;
        if (game.hasScavengerHuntNextInterstitialDelay) game.ReplaceScavengerHuntNextInterstitialDelay(config.InterstitialTimeInterval);
        if (game.hasScavengerHuntNextInterstitialRemainingCollectCount)
            game.ReplaceScavengerHuntNextInterstitialRemainingCollectCount(config.InterstitialCollectedItemsCount);
    }
}
