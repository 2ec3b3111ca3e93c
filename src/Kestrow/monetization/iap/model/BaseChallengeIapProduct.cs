using System.Text.Json.Serialization;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Views;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views.Modal;

namespace Kestrow.Monetization.Iap.Model;

/// <summary>A pack of a challenge consumable: its units go onto the consumable's balance.</summary>
public abstract class BaseChallengeIapProduct : ScriptableIapProduct
{
    public ChallengeIapProductTier _tier;

    /// <summary>Units in the pack; a moves pack and a time pack of one tier hold the same.</summary>
    public int _amount;

    [JsonIgnore]
    public int Amount => _amount;

    protected abstract string CurrencyId { get; }

    /// <summary>The id of the consumable this pack credits.</summary>
    [JsonIgnore]
    public string CurrencyIdOf => CurrencyId;

    public GameEntity? GetCurrencyEntity(GameContext game) => game.GetEntityWithSecondaryCurrencyId(CurrencyId);

    /// <summary>
    /// Credits the pack, reports the receipt and, when a challenge fail popup offering this consumable is open, spends
    /// one unit of it there so the failed level goes on.
    /// </summary>
    public override void GrantProduct(Contexts contexts, IBackendService backendService)
    {
        if (GetCurrencyEntity(contexts.game) is not { } currency)
        {
            Platform.Logging.Log.For(nameof(BaseChallengeIapProduct)).Error($"{ProductName}: there is no currency '{CurrencyId}' to credit {Amount} units to.");
            return;
        }
        var old = currency.SecondaryCurrencyAmountOrDefault(0);
        currency.ReplaceSecondaryCurrencyAmount(old + Amount);
        var trackingId = currency.hasSecondaryCurrencyDefinition ? currency.secondaryCurrencyDefinition.Value.TrackingId : CurrencyId;
        Tracking.Instance?.TrackCurrencyReceived(trackingId + "_iap", Amount, old + Amount, trackingId, CurrencyTrackingExtension.SoftCurrency);
        if (ModalService.Instance?.GetModalEntity<ChallengeFailPopupWithConsumablesView>() is { isEnabled: true, view.Value: ChallengeFailPopupWithConsumablesView popup }
            && popup.Consumable == CurrencyId) popup.OnPackGranted();
        // The boss and rescue fail popups' shops: the same, for their levels.
        if (ModalService.Instance?.GetModalEntity<IFailShopHost>() is { isEnabled: true, view.Value: IFailShopHost host }) host.OnPackGranted(CurrencyId);
        // The in-level shop of this consumable has done its job.
        if (ModalService.Instance?.GetModalEntity<ChallengeShopPopupView>() is { isEnabled: true, view.Value: ChallengeShopPopupView shop } shopEntity
            && shop.CurrencyId == CurrencyId) shopEntity.isDestroyed = true;
        if (currency.hasSecondaryCurrencyDefinition) ChallengeConsumablePurchaseSuccessPopupView.Open(contexts, currency.secondaryCurrencyDefinition.Value, Amount);
    }

    public override void Reset(Contexts contexts, IBackendService backendService)
    {
    }
}
