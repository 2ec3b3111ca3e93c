/*
 * Turns the purchase service's calls into flags, components and popups in the contexts.
 * OnPurchasingStarted and OnPurchasingComplete bracket a purchase, raising and clearing the
 * loading state. Outcomes and grants pass through Queue, which posts them to the main-thread
 * dispatcher. A grant checks the transaction list in the backend's user data, runs the product's
 * success, records the id and then reports back.
 */
using System.Text.Json;
using Kestrow.Monetization.Iap.Store.Model;
using Kestrow.Services.Networking;
using Kestrow.UserData.Backend;
using Kestrow.Views;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Templates;
using Ostrane.Features.Logging;
using Ostrane.Features.Logging.Model;

namespace Kestrow.Monetization.Iap.Model;

/// <summary>The purchase service's way into the contexts: overlay, popups, pending revenue and the main-thread grants.</summary>
public sealed class IapServiceContextAdapter : IIapServiceContextsAdapter
{
    /// <summary>The transactions granted so far, kept with the grants in the user data so both are saved together.</summary>
    public const string GrantedTransactionsKey = "Ostrane.Iap.GrantedTransactions";

    private readonly ILogger _logger = new ChannelLogger(typeof(IapServiceContextAdapter).FullName!);
    private readonly Contexts _contexts;
    private readonly AppContext _appContext;
    private readonly GameContext _gameContext;
    private readonly ConfigContext _configContext;

    public IapServiceContextAdapter(Contexts contexts)
    {
        _contexts = contexts;
        _appContext = contexts.app;
        _gameContext = contexts.game;
        _configContext = contexts.config;
    }

    public void CreateNoInternetPopup()
    {
        // Nothing opens when the catalogue has no reference or its template is not shipped.
        if (Assets.GetCatalog<NoInternetAddressableAssetsCatalog>(_contexts).NoInternetPopupRef is { } reference && ViewTemplates.IsShipped(reference.Key))
            _gameContext.CreateModalPopup(reference, false);
    }

    public void SetLoadingState(bool state) => _appContext.isAsyncLoading = state;

    public string GetExchangeRateRequestUrl() => _configContext.hasServiceConfig ? _configContext.service.ExchangeRateRequestUrl ?? "" : "";

    public void TriggerProcessIapRevenue() => _appContext.isTriggerProcessIapRevenue = true;

    public void OnPurchasingStarted()
    {
        _appContext.isAsyncLoading = true;
        // The loading flag must be set first, as this line uses the entity that carries it.
        _appContext.asyncLoadingEntity.isCancelable = true;
        _appContext.isPurchasing = true;
    }

    public void OnPurchasingComplete()
    {
        _appContext.isAsyncLoading = false;
        if (_appContext.purchasingEntity is { } purchasing) purchasing.isDestroyed = true;
    }

    /// <summary>
    /// Adds to what is still waiting, so purchases made before the next processing add up: 2.0 onto
    /// a pending 1.5 gives 3.5, and no component counts as 0.
    /// </summary>
    public void SetPendingProductValue(double value) =>
        _appContext.ReplacePendingProcessIap(_appContext.PendingProcessIapOrDefault(0) + value);

    public void OnDispatchPurchaseCallback(IIapProduct? product, bool success)
    {
        if (product is null) return;
        Queue(success ? product.OnSuccess : product.OnFailed);
    }

    public void OnDispatchGrant(IIapProduct product, string transactionId, bool restored, Action<bool> granted) => Queue(() =>
    {
        // Read inside the queued action, not when queuing, so a repeat queued behind the first
        // grant sees the id that grant stored.
        var known = GrantedTransactions();
        // A known transaction is refused unless it is a restored non-consumable; a restored
        // consumable is refused too, since granting it again would credit it twice.
        if (known.Contains(transactionId) && !(restored && product.ProductType != ProductType.Consumable))
        {
            granted(false);
            return;
        }
        // The grant precedes the record: if it throws, the id is not stored and a repeat can still
        // grant.
        product.OnSuccess();
        // A restored product may be granted again under a known id, which must not be listed
        // twice.
        if (!known.Contains(transactionId))
        {
            known.Add(transactionId);
            BackendService.Instance.GetUserData()?.SetString(GrantedTransactionsKey, JsonSerializer.Serialize(known));
        }
        granted(true);
    });

    private List<string> GrantedTransactions()
    {
        // Missing user data and a missing record both count as no transactions granted yet.
        var text = BackendService.Instance.GetUserData()?.GetString(GrantedTransactionsKey) ?? "";
        if (text.Length == 0) return [];
        try
        {
            return JsonSerializer.Deserialize<List<string>>(text) ?? [];
        }
        catch (JsonException e)
        {
            // Keeping the grant is the safe side: a purchase paid for is never refused for an unreadable record.
            _logger.Error("The granted purchases record is unreadable (" + e.Message + "); it is started again.");
            return [];
        }
    }

    /// <summary>Outcomes run in a later frame on the main thread, never inside a store callback.</summary>
    private void Queue(Action action)
    {
        // Without a dispatcher the action runs at once on the calling thread.
        if (_appContext.hasMainThreadDispatcher) _appContext.mainThreadDispatcher.Value.Post(action);
        else action();
    }
}
