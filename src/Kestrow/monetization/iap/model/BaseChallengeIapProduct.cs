using System.Globalization;
using System.Text.Json.Serialization;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Views;
using Kestrow.Levels.Providers.Views;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views.Modal;

namespace Kestrow.Monetization.Iap.Model;

/// <summary>
/// A pack of a challenge consumable: its units, by its tier from the remote pack sizes, go onto the consumable's
/// balance. The grant closes the consumable fail popups and this consumable's shop; a fail popup it closed opens
/// again at once, so the failed level offers the new units (the success popup comes on top of it).
/// </summary>
public abstract class BaseChallengeIapProduct : ScriptableIapProduct
{
    public ChallengeIapProductTier _tier;

    /// <summary>Units in the pack, read from the configuration at each use; a moves pack and a time pack of one tier hold the same.</summary>
    [JsonIgnore]
    public int Amount => AmountIn(Contexts.sharedInstance);

    /// <summary>The pack's units by its tier; a tier that is neither small nor big is an authoring fault.</summary>
    public int AmountIn(Contexts contexts)
    {
        var config = contexts.config.hasKestrowConfig ? contexts.config.kestrow : null;
        return _tier switch
        {
            ChallengeIapProductTier.SmallPack => config?.MoveAndTimeConsumableSmallPackAmount ?? 0,
            ChallengeIapProductTier.BigPack => config?.MoveAndTimeConsumableBigPackAmount ?? 0,
            _ => throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "unknown tier {0}", (int)_tier)),
        };
    }

    protected abstract string CurrencyId { get; }

    /// <summary>The id of the consumable this pack credits.</summary>
    [JsonIgnore]
    public string CurrencyIdOf => CurrencyId;

    /// <summary>The currency entity this pack credits.</summary>
    public abstract GameEntity? GetCurrencyEntity(GameContext game);

    /// <summary>Credits the pack, reports the receipt, closes the popups that offered it and shows what was bought.</summary>
    public override void GrantProduct(Contexts contexts, IBackendService backendService)
    {
        if (GetCurrencyEntity(contexts.game) is not { } currency)
        {
            Platform.Logging.Log.For(nameof(BaseChallengeIapProduct)).Error($"{ProductName}: there is no currency '{CurrencyId}' to credit its units to.");
            return;
        }
        var amount = AmountIn(contexts);
        var old = currency.SecondaryCurrencyAmountOrDefault(0);
        currency.ReplaceSecondaryCurrencyAmount(old + amount);
        var trackingId = currency.hasSecondaryCurrencyDefinition ? currency.secondaryCurrencyDefinition.Value.TrackingId : CurrencyId;
        Tracking.Instance?.TrackCurrencyReceived(trackingId + "_iap", amount, old + amount, trackingId, CurrencyTrackingExtension.SoftCurrency);
        var closed = CloseShopPopup();
        // The level was neither reset nor continued: its fail popup comes back with the new units on offer.
        foreach (var asset in closed) LevelEndPopups.OpenFail(contexts, asset);
        // A fail popup that stays (a level mode's own) offers the new units in its shop.
        if (ModalService.Instance?.GetModalEntity<IFailShopHost>() is { isEnabled: true, view.Value: IFailShopHost host }) host.OnPackGranted(CurrencyId);
        if (currency.hasSecondaryCurrencyDefinition) ChallengeConsumablePurchaseSuccessPopupView.Open(contexts, currency.secondaryCurrencyDefinition.Value, amount);
    }

    /// <summary>
    /// Closes the open consumable fail popups (the challenge's and the boss level's, the first live one of each);
    /// gives the templates of those it closed.
    /// </summary>
    public virtual List<string> CloseShopPopup()
    {
        var closed = new List<string>();
        Close<ChallengeFailPopupWithConsumables>(closed);
        Close<BossLevelFailWithChallengeConsumablesPopup>(closed);
        return closed;
    }

    /// <summary>Marks the first live modal of view type <typeparamref name="T"/> destroyed; its template joins <paramref name="closed"/>.</summary>
    protected static void Close<T>(List<string>? closed = null)
    {
        // A level mode's own fail popup (one with a fail shop) stays: its shop offers the new units.
        if (ModalService.Instance?.GetModalEntity<T>() is not { isEnabled: true } entity || entity.view.Value is IFailShopHost) return;
        entity.isDestroyed = true;
        if (closed is not null && TemplateOf(entity) is { } name) closed.Add(name);
    }

    private static string? TemplateOf(GameEntity entity) =>
        entity.hasAsset ? entity.asset.Value : entity.hasAssetReference ? entity.assetReference.Value.Key : null;


    public override void Reset(Contexts contexts, IBackendService backendService)
    {
    }
}
