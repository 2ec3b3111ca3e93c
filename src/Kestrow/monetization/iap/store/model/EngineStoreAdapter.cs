/*
 * Sits between the purchase service and the store as the store's listener. Products must be
 * registered before initialization, because the start passes the store the list held at that
 * moment. A start subscribes to the adapter's own events, calls the store, and completes its task
 * on the first of success, failure, time-out or exception. Later purchases go straight to the
 * handler given at construction, and failed ones are raised as an event.
 */
using Kestrow.Monetization.Iap.Model;
using Ostrane.Features.Logging;
using Ostrane.Features.Logging.Model;

namespace Kestrow.Monetization.Iap.Store.Model;

/// <summary>
/// The only code that talks to the purchasing package: it turns the store's callbacks into events for the purchase
/// service, keeps the products by store id, and turns the callback-style start into a task with a time-out.
/// </summary>
public class EngineStoreAdapter : IEngineStoreAdapter, IStoreListener
{
    public event EventHandler<InitializationFailureReason>? StoreInitializeFailed;

    public event EventHandler<PurchaseFailedArgs>? PurchaseFailed;

    public event EventHandler<StoreInitializedArgs>? StoreInitialized;

    private readonly ILogger _logger = new ChannelLogger(typeof(EngineStoreAdapter).FullName!);

    /// <summary>The purchase handler given at construction; the store's purchase callback answers with its result.</summary>
    public readonly Func<PurchaseEventArgs, PurchaseProcessingResult> OnProcessPurchase;

    /// <summary>
    /// Keyed by the StoreId each product had when it was registered.
    /// </summary>
    private readonly Dictionary<string, IIapProduct> _iapProducts = new();
    private readonly IPurchasingStore _store;

    public EngineStoreAdapter(Func<PurchaseEventArgs, PurchaseProcessingResult> onProcessPurchase, IPurchasingStore store)
    {
        OnProcessPurchase = onProcessPurchase;
        _store = store;
    }

    public void RegisterProducts(IIapProduct[] products)
    {
        // The first product registered under a store id stays; a later one with the same id is
        // ignored.
        foreach (var product in products) _iapProducts.TryAdd(product.StoreId, product);
    }

    /// <summary>
    /// Returns null for an id that was not registered.
    /// </summary>
    public IIapProduct? GetIapProduct(string productId) => _iapProducts.GetValueOrDefault(productId);

    public async Task<bool> InitializeEnginePurchasingWithTimeoutAsync(float timeoutInSeconds)
    {
        // The await below keeps this source alive until the start is decided; returning the task
        // directly would dispose the timer at once and the time-out would not fire.
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(timeoutInSeconds));
        return await InitializeEnginePurchasingAsync(timeout.Token);
    }

    /// <summary>
    /// Returns true when the store started and false when it refused or the token was cancelled
    /// first; an exception from the setup ends up in the task. A token that cannot be cancelled
    /// means waiting without a limit.
    /// </summary>
    public Task<bool> InitializeEnginePurchasingAsync(CancellationToken cancellationToken = default)
    {
        var completion = new TaskCompletionSource<bool>();
        EventHandler<StoreInitializedArgs>? onInitialized = null;
        EventHandler<InitializationFailureReason>? onFailed = null;
        CancellationTokenRegistration registration = default;
        // Makes the handlers one-shot, so a later start does not reach the ones of this attempt.
        // Disposing a registration that was never made does nothing.
        void Unsubscribe()
        {
            StoreInitialized -= onInitialized;
            StoreInitializeFailed -= onFailed;
            registration.Dispose();
        }
        onInitialized = (_, _) =>
        {
            // Comes before the result because awaiting code may run inside TrySetResult, and it
            // should find the handlers gone.
            Unsubscribe();
            completion.TrySetResult(true);
        };
        onFailed = (_, _) =>
        {
            Unsubscribe();
            completion.TrySetResult(false);
        };
        try
        {
            var products = new List<(string, ProductType)>(_iapProducts.Count);
            foreach (var product in _iapProducts.Values)
            {
                _logger.Debug("Initialize: Registering iap product " + product.ProductName);
                products.Add((product.StoreId, product.ProductType));
            }
            if (cancellationToken.CanBeCanceled)
            {
                // Cancellation fires on the timer's thread; the answer belongs on the main thread.
                var mainThread = SynchronizationContext.Current;
                registration = cancellationToken.Register(() =>
                {
                    void TimedOut()
                    {
                        // The store may have answered between the timer firing and this posted
                        // callback running; that answer then stands.
                        if (completion.Task.IsCompleted) return;
                        _logger.Warn("Engine Purchasing initialization timed-out.");
                        // Only this attempt lets go: if the store starts after the time-out,
                        // StoreInitialized is still raised for other subscribers.
                        StoreInitialized -= onInitialized;
                        StoreInitializeFailed -= onFailed;
                        completion.TrySetResult(false);
                    }
                    // Without a synchronization context there is nowhere to post, so the time-out
                    // is handled on the cancelling thread.
                    if (mainThread is null) TimedOut();
                    else mainThread.Post(_ => TimedOut(), null);
                });
            }
            // Subscribed before Initialize, since a store that answers within that call would
            // otherwise go unheard and leave the task waiting.
            StoreInitialized += onInitialized;
            StoreInitializeFailed += onFailed;
            _store.Initialize(this, products);
        }
        catch (Exception e)
        {
            Unsubscribe();
            completion.TrySetException(e);
        }
        return completion.Task;
    }

    public virtual void OnInitializeFailed(InitializationFailureReason reason) => StoreInitializeFailed?.Invoke(this, reason);

    /// <summary>
    /// The handler's answer goes back to the store: Complete finishes the purchase, Pending keeps
    /// it until it is confirmed.
    /// </summary>
    public virtual PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs purchaseEvent) => OnProcessPurchase(purchaseEvent);

    public virtual void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason) =>
        PurchaseFailed?.Invoke(this, new PurchaseFailedArgs(product, reason));

    public virtual void OnInitialized(IStoreController controller, IStoreExtensionProvider extensions) =>
        StoreInitialized?.Invoke(this, new StoreInitializedArgs(controller, extensions));
}
