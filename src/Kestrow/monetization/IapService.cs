using System.Globalization;
using Kestrow.App.Randomness;
using Kestrow.Core.Text;
using Kestrow.Monetization.Iap.Model;
using Kestrow.Monetization.Iap.Store.Model;
using Kestrow.Services.Networking;
using Ostrane.Features.Logging;
using Ostrane.Features.Logging.Model;
using Ostrane.Features.PlayerPrefs;
using Platform.Logging;
using Varnix.CodeGeneration;

namespace Kestrow.Monetization;

/// <summary>
/// The one purchase service of the app: registers the catalogue with the store, starts the store once the device
/// is online (30-second time-out), sells a product by its catalogue name, reports every attempt to analytics and
/// hands each outcome to the catalogue product on the main thread. A purchase is granted before it is confirmed
/// with the store, so one the game quits on before granting is reported again at the next start; a transaction
/// granted once is never granted again, whatever the store repeats.
/// </summary>
public partial class IapService
{
    public const int EnginePurchasingInitializationTimeoutInSeconds = 30;
    public const string ExchangeRatePref = "fetched_exchange_rate";
    public const string UnknownPrice = "$???";
    private const float _defaultIapExchangeRate = 0f;
    private const string UsDollarCode = "USD";
    private const string FunnelCharacters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    [ProcessStatic] private static partial IapService? _instance { get; set; }

    private readonly ILogger _logger = new ChannelLogger(typeof(IapService).FullName!);
    private readonly IIapServiceContextsAdapter _contextsAdapter;
    private readonly IIapTracking _iapTracking;
    private readonly IEngineStoreAdapter _engineStoreAdapter;
    private readonly ExchangeRateService _exchangeRateService;
    private readonly IRandomService _randomService;
    private readonly IFloatPlayerPrefs _floatPlayerPrefs;
    private readonly HashSet<string> _grantingTransactions = new();
    private readonly List<Action> _afterInitialization = new();
    private IStoreExtensionProvider? _storeExtensionProvider;
    private IStoreController? _storeController;
    private IIapProduct[] _iapProducts = [];
    private IReachabilityService? _reachabilityService;
    private Task<bool>? _cachedInitializationTask;
    private string _funnelId = "";
    private string _trigger = "";
    private float _currentIapExchangeRate;
    private bool _restoring;
    private int _restoredCount;

    public IapService(IapServiceAdapters adapters, IapServiceDependencies dependencies)
    {
        _contextsAdapter = adapters.ContextsAdapter;
        _engineStoreAdapter = adapters.EngineStoreAdapterFactory.GetInstance(ProcessPurchase);
        _exchangeRateService = dependencies.ExchangeRateService;
        _iapTracking = dependencies.IapTracking;
        _randomService = dependencies.RandomService;
        _floatPlayerPrefs = dependencies.FloatPlayerPrefs;
        _engineStoreAdapter.StoreInitialized += StoreInitialized;
        _engineStoreAdapter.StoreInitializeFailed += StoreInitializeFailed;
        _engineStoreAdapter.PurchaseFailed += PurchaseFailed;
    }

    /// <summary>Raised after every dispatched outcome.</summary>
    public event EventHandler<(IIapProduct? Product, bool Success)>? PurchaseCompleted;

    public static IapService Instance => _instance ?? throw new InvalidOperationException(
        "IapService Singleton instance has not been initialized. Make sure to call 'Create Instance' method before requesting the Instance.");

    public static bool HasInstance => _instance is not null;

    public bool IsInitialized { get; private set; }

    public float CurrentIapExchangeRate => _currentIapExchangeRate;

    public IReadOnlyList<IIapProduct> Products => _iapProducts;

    protected ILogger Logger => _logger;

    protected IIapServiceContextsAdapter ContextsAdapter => _contextsAdapter;

    protected IIapTracking IapTracking => _iapTracking;

    protected IStoreExtensionProvider? StoreExtensionProvider => _storeExtensionProvider;

    /// <summary>The id of the current purchase attempt; empty before the first.</summary>
    protected string FunnelId => _funnelId;

    public static IapService CreateInstance(IapServiceFactoryBase factory, IapServiceAdapters adapters, IapServiceDependencies dependencies)
    {
        if (_instance is not null) throw new InvalidOperationException("Tried to create an instance of IapService when one already existed.");
        return _instance = factory.CreateInstance(adapters, dependencies);
    }

    /// <summary>Forgets the instance (static reset between apps of one process).</summary>
    public static void StaticReload() => _instance = null;

    /// <param name="reachabilityService">The online check before the store starts; none starts it at once.</param>
    public Task<bool> InitializeAsync(IIapProduct[] iapProducts, IReachabilityService? reachabilityService, bool isAsyncLoading)
    {
        _iapProducts = iapProducts;
        _reachabilityService = reachabilityService;
        return InitializeAsync(isAsyncLoading);
    }

    public Task<bool> InitializeAsync(bool isAsyncLoading)
    {
        if (IsInitialized)
        {
            _logger.Debug("Initialize IAP: (Skip - is already initialized)");
            return Task.FromResult(true);
        }
        if (_cachedInitializationTask is { IsCompleted: false } running)
        {
            _logger.Debug("Initialize IAP: Tried to call Initialize in parallel. The cached task was returned.");
            return running;
        }
        return _cachedInitializationTask = Initialize(isAsyncLoading);
    }

    private async Task<bool> Initialize(bool isAsyncLoading)
    {
        _logger.Debug("Initialize IAP...");
        if (isAsyncLoading) _contextsAdapter.SetLoadingState(true);
        try
        {
            _currentIapExchangeRate = _floatPlayerPrefs.GetFloat(ExchangeRatePref, _defaultIapExchangeRate);
            if (_reachabilityService is not null && !await _reachabilityService.IsOnline())
            {
                _logger.Warn("Initialize IAP: fail (No internet)");
                _contextsAdapter.CreateNoInternetPopup();
                return IsInitialized;
            }
            _logger.Debug("Initialize IAP: start");
            _engineStoreAdapter.RegisterProducts(_iapProducts);
            if (await _engineStoreAdapter.InitializeEnginePurchasingWithTimeoutAsync(EnginePurchasingInitializationTimeoutInSeconds))
            {
                IsInitialized = true;
                RunAfterInitialization();
            }
            else
            {
                _logger.Warn("Initialize IAP: Initialization did not complete correctly");
            }
            return IsInitialized;
        }
        finally
        {
            // Only the overlay this start raised: the start-up's start raises none, and one that another wait put up
            // (a scene load, a support request) stays until that wait ends.
            if (isAsyncLoading) _contextsAdapter.SetLoadingState(false);
        }
    }

    private void StoreInitialized(object? sender, StoreInitializedArgs args)
    {
        _logger.Info("Initialize IAP: success");
        _storeController = args.StoreController;
        _storeExtensionProvider = args.StoreExtensionProvider;
        if (_storeController.Products.Count > 0) _ = RefreshExchangeRate(_storeController);
    }

    private async Task RefreshExchangeRate(IStoreController controller)
    {
        var code = GetLocalCurrencyCode(controller);
        if (string.IsNullOrWhiteSpace(code)) return;
        _logger.Info("Local Currency Code: " + code);
        var url = _contextsAdapter.GetExchangeRateRequestUrl();
        if (string.IsNullOrWhiteSpace(url))
        {
            // With no address configured there is nothing to ask: a request to none would warn on every start of a
            // build that ships without the service. A store selling in US dollars takes 1; others keep the cached rate.
            _logger.Info($"No exchange-rate address is configured; the rate for {code} is not fetched.");
            if (string.Equals(code, UsDollarCode, StringComparison.Ordinal)) UseRate(1f);
            return;
        }
        var rate = await _exchangeRateService.GetToUsdExchangeRateAsync(url, code);
        if (!(rate > 0f) || float.IsInfinity(rate))
        {
            // A failed fetch answers 0 and an absent rate an infinite factor. Stored, either would turn every later
            // purchase into 0 US dollars (and 0 keeps the pending revenue from ever being reported), so the rate that
            // worked stays; a store that sells in US dollars knows its rate without a fetch.
            if (string.Equals(code, UsDollarCode, StringComparison.Ordinal))
            {
                UseRate(1f);
                return;
            }
            _logger.Warn($"The exchange rate for {code} was not updated; the cached rate {_currentIapExchangeRate.ToString(CultureInfo.InvariantCulture)} stays.");
            return;
        }
        UseRate(rate);
    }

    private void UseRate(float rate)
    {
        _floatPlayerPrefs.SetFloat(ExchangeRatePref, rate);
        _currentIapExchangeRate = rate;
        _contextsAdapter.TriggerProcessIapRevenue();
    }

    private void StoreInitializeFailed(object? sender, InitializationFailureReason reason)
    {
        // The start that raised the overlay lowers it when its wait ends.
        _logger.Error(string.Format("Initialize IAP: fail, error: {0}", reason));
    }

    public virtual string GetLocalCurrencyCode(IStoreController storeController) =>
        storeController.Products.Count > 0 ? storeController.Products[0].Metadata.IsoCurrencyCode : "";

    public virtual async Task BuyProduct(string productName, string trigger)
    {
        _logger.Debug("BuyProduct: Attempting to buy product: " + productName);
        var catalogueProduct = Array.Find(_iapProducts, p => string.Equals(p.ProductName, productName, StringComparison.Ordinal));
        if (!await InitializeAsync(false))
        {
            var registered = catalogueProduct is null ? null : _engineStoreAdapter.GetIapProduct(catalogueProduct.StoreId);
            _logger.Warn("BuyProduct: IapService Initialization failed or not complete.");
            DispatchPurchaseCallback(registered, false);
            return;
        }
        if (catalogueProduct is null)
        {
            // Callers pass catalogue names; a name none carries is refused before the store is involved.
            _logger.Error("BuyProduct: no catalogue product is named '" + productName + "'; the purchase is refused.");
            DispatchPurchaseCallback(null, false);
            return;
        }
        _contextsAdapter.OnPurchasingStarted();
        _funnelId = NewFunnelId();
        _trigger = trigger;
        var productId = catalogueProduct.StoreId;
        var iapProduct = _engineStoreAdapter.GetIapProduct(productId);
        if (iapProduct is null)
        {
            _logger.Error("BuyProduct: invalid product id: " + productId);
            _contextsAdapter.OnPurchasingComplete();
            _iapTracking.TrackPurchaseFailed(new PurchaseEndTrackingData(productId, _funnelId, _trigger, IapTrackingEvents.PurchaseStatusInvalidProduct));
            DispatchPurchaseCallback(null, false);
            return;
        }
        _logger.Debug("BuyProduct: Valid product ID: " + productId);
        if (_storeController?.WithId(productId) is not { AvailableToPurchase: true } storeProduct)
        {
            _logger.Warn("BuyProduct: product not available: " + productId);
            _contextsAdapter.OnPurchasingComplete();
            DispatchPurchaseCallback(iapProduct, false);
            return;
        }
        _logger.Debug("BuyProduct: Start purchase: " + productId);
        _iapTracking.TrackPurchaseStart(new PurchaseStartTrackingData(storeProduct, GetProductPriceInUsDollars(storeProduct), _funnelId, _trigger));
        _storeController.InitiatePurchase(storeProduct);
    }

    /// <summary>
    /// Asks the store to report the owned non-consumables again; they are granted as purchases are.
    /// <paramref name="onDone"/> hears whether the store could be asked and how many purchases it reported.
    /// </summary>
    public void RestorePurchases(Action<bool, int>? onDone = null)
    {
        if (!IsInitialized || _storeExtensionProvider is null)
        {
            _logger.Warn("RestorePurchases: Initialization failed.");
            onDone?.Invoke(false, 0);
            return;
        }
        _restoring = true;
        _restoredCount = 0;
        try
        {
            _storeExtensionProvider.RestoreTransactions(result =>
            {
                _logger.Debug("RestorePurchases: continuing: " + result + ". If no further messages, no purchases available to restore.");
                onDone?.Invoke(result, _restoredCount);
            });
        }
        finally
        {
            _restoring = false;
        }
    }

    public virtual Task RestoreApplePurchases(string platform) => Task.FromException(new NotSupportedException(
        "Tried to restore purchases for iOS while using the base IapService. Please use IosIapService that implements this method."));

    /// <summary>The store's price text for a store id, or "$???" before the store started or for an id it does not sell.</summary>
    public string GetProductPrice(string productId)
    {
        if (_storeController is null)
        {
            EngineLog.Error("GetProductPrice: _storeController is null");
            return UnknownPrice;
        }
        if (_storeController.WithId(productId) is not { } product)
        {
            EngineLog.Error("GetProductPrice: cannot find product with Id: " + productId);
            return UnknownPrice;
        }
        return product.Metadata.LocalizedPriceString;
    }

    /// <summary>
    /// The store's price text for a catalogue product named <paramref name="productName"/> (the skins name their
    /// product so), or "$???" when no catalogue product has that name.
    /// </summary>
    public string GetProductPriceByName(string productName)
    {
        if (Array.Find(_iapProducts, p => string.Equals(p.ProductName, productName, StringComparison.Ordinal)) is { } product) return GetProductPrice(product.StoreId);
        _logger.Error("GetProductPriceByName: no catalogue product is named '" + productName + "'.");
        return UnknownPrice;
    }

    public double GetProductPriceInUsDollars(string isoCurrencyCode, decimal localizedPrice)
    {
        if (!IsInitialized) throw new InvalidOperationException("Tried to perform currency conversion without having initialized the currency data first.");
        if (string.Equals(isoCurrencyCode, "USD", StringComparison.Ordinal)) return (double)localizedPrice;
        return (double)localizedPrice * _currentIapExchangeRate;
    }

    private double GetProductPriceInUsDollars(StoreProduct product) =>
        GetProductPriceInUsDollars(product.Metadata.IsoCurrencyCode, product.Metadata.LocalizedPrice);

    /// <summary>
    /// A purchase the store reports, also one of an earlier run that it hands over at its start. It is answered
    /// pending: the store keeps it until the grant has run on the main thread and confirmed it, so a quit in
    /// between loses nothing. Its analytics and revenue wait for the initialisation, which the price conversion needs.
    /// </summary>
    public PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs purchaseEvent)
    {
        var storeProduct = purchaseEvent.PurchasedProduct;
        var transactionId = storeProduct.TransactionId;
        _logger.Debug("ProcessPurchase: Processing Product: '" + storeProduct.Id + "'");
        var product = Array.Find(_iapProducts, p => p.MatchesAnyId(storeProduct.Id));
        if (product is null)
        {
            // Nothing here can grant it; the store keeps the purchase for a build that sells the product.
            _logger.Error("ProcessPurchase: no catalogue product matches '" + storeProduct.Id + "'; the purchase stays with the store.");
            _contextsAdapter.OnPurchasingComplete();
            return PurchaseProcessingResult.Pending;
        }
        _contextsAdapter.OnPurchasingComplete();
        if (!_grantingTransactions.Add(transactionId))
        {
            _logger.Info("ProcessPurchase: transaction " + transactionId + " is already being granted.");
            return PurchaseProcessingResult.Pending;
        }
        var funnelId = _funnelId;
        var trigger = _trigger;
        var restored = _restoring;
        if (restored) _restoredCount++;
        _contextsAdapter.OnDispatchGrant(product, transactionId, restored, granted =>
        {
            _grantingTransactions.Remove(transactionId);
            if (granted)
            {
                var result = restored ? IapTrackingEvents.PurchaseStatusRestore : IapTrackingEvents.PurchaseStatusSuccess;
                WhenInitialized(() =>
                {
                    _iapTracking.TrackPurchaseComplete(new PurchaseEndTrackingData(storeProduct, GetProductPriceInUsDollars(storeProduct), funnelId, trigger, result));
                    if (!restored) _contextsAdapter.SetPendingProductValue((double)storeProduct.Metadata.LocalizedPrice);
                });
            }
            else
            {
                _logger.Info("ProcessPurchase: transaction " + transactionId + " was granted before; it is only confirmed.");
            }
            _storeController?.ConfirmPendingPurchase(storeProduct);
            PurchaseCompleted?.Invoke(this, (product, true));
        });
        return PurchaseProcessingResult.Pending;
    }

    private void PurchaseFailed(object? sender, PurchaseFailedArgs args)
    {
        _contextsAdapter.OnPurchasingComplete();
        _logger.Error(string.Format("PurchaseFailed: Product: '{0}', Reason: {1}", args.Product.Id, args.FailureReason));
        var product = args.Product;
        var funnelId = _funnelId;
        var trigger = _trigger;
        WhenInitialized(() => _iapTracking.TrackPurchaseFailed(
            new PurchaseEndTrackingData(product, GetProductPriceInUsDollars(product), funnelId, trigger, args.FailureReason.ToString().CamelCaseToUnderscoreCase())));
        DispatchPurchaseCallback(_engineStoreAdapter.GetIapProduct(args.Product.Id), false);
    }

    protected void DispatchPurchaseCallback(IIapProduct? product, bool success)
    {
        _contextsAdapter.OnDispatchPurchaseCallback(product, success);
        PurchaseCompleted?.Invoke(this, (product, success));
    }

    private void WhenInitialized(Action action)
    {
        if (IsInitialized) action();
        else _afterInitialization.Add(action);
    }

    private void RunAfterInitialization()
    {
        var waiting = _afterInitialization.ToArray();
        _afterInitialization.Clear();
        foreach (var action in waiting) action();
    }

    private string NewFunnelId()
    {
        var characters = new char[16];
        for (var i = 0; i < characters.Length; i++) characters[i] = FunnelCharacters[_randomService.Int(FunnelCharacters.Length)];
        return new string(characters);
    }
}
