using System.Text.Json;
using Kestrow.Monetization.Ads.Model;
using Platform.Logging;
using Platform.Preferences;
using Platform.Tweens;

namespace Kestrow.Monetization.Iap.Store.Model;

/// <summary>
/// The store of the desktop build, standing in for a platform's app store: it sells the products of its settings at
/// their authored prices, starts after a short delay, and answers a purchase by its mode (in the shipped mode
/// through the confirmation dialog). Like a real store it remembers, in the preferences store, every purchase the
/// game has not confirmed yet and hands those over again at the next start, and it remembers the non-consumables
/// the player owns so that they can be restored.
/// </summary>
public sealed class LocalStore(StoreSettings settings, IPreferences preferences, IStoreDialog? dialog = null, TweenManager? tweens = null) : IPurchasingStore, IStoreController, IStoreExtensionProvider
{
    public const string UnfinishedKey = "LocalStore.Unfinished";
    public const string OwnedKey = "LocalStore.Owned";
    public const string TransactionCounterKey = "LocalStore.TransactionCounter";

    private static readonly Logger Logger = Log.For(nameof(LocalStore));

    private readonly List<StoreProduct> _products = new();
    private IStoreListener? _listener;
    private StoreProduct? _purchasing;

    public IReadOnlyList<StoreProduct> Products => _products;

    public StoreMode Mode => settings.EffectiveMode;

    /// <summary>Purchases taken but not yet confirmed by the game, oldest first.</summary>
    public IReadOnlyList<StoreRecord> Unfinished => Read(UnfinishedKey);

    public StoreProduct? WithId(string id) => _products.Find(p => p.Id == id);

    public void Initialize(IStoreListener listener, IReadOnlyList<(string Id, ProductType Type)> products)
    {
        _listener = listener;
        AdTimers.DelayedCall(tweens, Math.Max(0f, settings.InitializeDelaySeconds), () => Start(products));
    }

    private void Start(IReadOnlyList<(string Id, ProductType Type)> products)
    {
        _products.Clear();
        foreach (var (id, type) in products)
        {
            if (settings.Products.Find(p => p.Id == id) is not { } entry)
            {
                Logger.Warn($"The store sells no product '{id}'.");
                continue;
            }
            if (WithId(id) is null) _products.Add(new StoreProduct(id, type, new ProductMetadata(entry.PriceText, entry.Currency, entry.Price)));
        }
        Logger.Info($"The store started with {_products.Count} products ({Mode} mode).");
        _listener!.OnInitialized(this, this);
        // A purchase the game did not confirm in an earlier run is reported again, as a store does after its start.
        foreach (var record in Unfinished) Report(record);
    }

    public void InitiatePurchase(StoreProduct product)
    {
        if (_listener is null) return;
        if (_purchasing is not null)
        {
            _listener.OnPurchaseFailed(product, PurchaseFailureReason.ExistingPurchasePending);
            return;
        }
        switch (Mode)
        {
            case StoreMode.Ok: Answer(product, StoreAnswer.Buy); break;
            case StoreMode.Cancel: Answer(product, StoreAnswer.Cancel); break;
            case StoreMode.Fail: Answer(product, StoreAnswer.Decline); break;
            case StoreMode.Pending:
                // Like a purchase held for approval: the store answers nothing now and reports it at the next start.
                Logger.Info($"The purchase of {product.Id} awaits approval; it is reported at the next start.");
                Take(product);
                break;
            default:
                if (dialog is null)
                {
                    Answer(product, StoreAnswer.Buy);
                    break;
                }
                _purchasing = product;
                dialog.Ask(product, answer =>
                {
                    _purchasing = null;
                    Answer(product, answer);
                });
                break;
        }
    }

    private void Answer(StoreProduct product, StoreAnswer answer)
    {
        var reason = answer switch
        {
            StoreAnswer.Buy => (PurchaseFailureReason?)null,
            StoreAnswer.Cancel => PurchaseFailureReason.UserCancelled,
            StoreAnswer.Decline => PurchaseFailureReason.PaymentDeclined,
            StoreAnswer.ProductUnavailable => PurchaseFailureReason.ProductUnavailable,
            _ => PurchaseFailureReason.Unknown,
        };
        if (reason is { } failure)
        {
            Logger.Info($"The purchase of {product.Id} failed: {failure}.");
            _listener!.OnPurchaseFailed(product, failure);
            return;
        }
        Report(Take(product));
    }

    /// <summary>Records a taken payment as unfinished (saved at once: the money is gone whatever happens next).</summary>
    private StoreRecord Take(StoreProduct product)
    {
        var number = preferences.GetInt(TransactionCounterKey, 0) + 1;
        preferences.SetInt(TransactionCounterKey, number);
        var record = new StoreRecord(product.Id, "local-" + number.ToString("D6", System.Globalization.CultureInfo.InvariantCulture));
        Write(UnfinishedKey, [.. Unfinished, record]);
        if (product.Type != ProductType.Consumable) Write(OwnedKey, [.. Read(OwnedKey).Where(r => r.ProductId != product.Id), record]);
        preferences.Save();
        return record;
    }

    private void Report(StoreRecord record)
    {
        if (WithId(record.ProductId) is not { } product)
        {
            Logger.Warn($"An unfinished purchase of '{record.ProductId}' waits: the game no longer sells it.");
            return;
        }
        product.TransactionId = record.TransactionId;
        if (_listener!.ProcessPurchase(new PurchaseEventArgs(product)) == PurchaseProcessingResult.Complete) Finish(record.TransactionId);
    }

    public void ConfirmPendingPurchase(StoreProduct product) => Finish(product.TransactionId);

    private void Finish(string transactionId)
    {
        var unfinished = Unfinished;
        if (unfinished.All(r => r.TransactionId != transactionId)) return;
        Write(UnfinishedKey, unfinished.Where(r => r.TransactionId != transactionId).ToList());
    }

    public void RestoreTransactions(Action<bool> callback)
    {
        if (_listener is null)
        {
            callback(false);
            return;
        }
        foreach (var record in Read(OwnedKey))
        {
            if (Unfinished.Any(r => r.TransactionId == record.TransactionId)) continue;
            if (WithId(record.ProductId) is not { } product) continue;
            product.TransactionId = record.TransactionId;
            _listener.ProcessPurchase(new PurchaseEventArgs(product));
        }
        callback(true);
    }

    private List<StoreRecord> Read(string key)
    {
        var text = preferences.GetString(key, "");
        if (text.Length == 0) return [];
        try
        {
            return JsonSerializer.Deserialize<List<StoreRecord>>(text) ?? [];
        }
        catch (JsonException e)
        {
            Logger.Error($"The store's record {key} is unreadable ({e.Message}); it is kept as it is and read as empty.");
            return [];
        }
    }

    private void Write(string key, List<StoreRecord> records) => preferences.SetString(key, JsonSerializer.Serialize(records));
}
