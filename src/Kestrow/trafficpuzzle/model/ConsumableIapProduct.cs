using System.Globalization;
using Kestrow;
using Kestrow.Monetization.Iap.Model;
using Kestrow.Monetization.Iap.Store.Model;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Persisted;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>
/// One of the mode's consumables in the game's purchase catalogue. Each outcome the store reports completes the
/// oldest purchase waiting for this product, so every payment grants once however quickly the player taps. A
/// payment that arrives with nobody waiting (handed over at a later start, or by a store sync) is kept as a
/// pending grant under "TrafficPuzzle.PendingGrant.{id}" and granted the next time the mode's shop is set up.
/// </summary>
public sealed class ConsumableIapProduct : ScriptableIapProduct
{
    private readonly Queue<TaskCompletionSource<bool>> _waiting = new();

    public ConsumableIapProduct(IapId id)
    {
        IapId = id;
        productName = androidId = appleId = Id;
        type = ProductType.Consumable;
    }

    public IapId IapId { get; }

    public string Id => string.Format(CultureInfo.InvariantCulture, "{0}.{1}", "TrafficPuzzle", IapId.Id).ToLowerInvariant();

    public override ProductType ProductType => ProductType.Consumable;

    /// <summary>The purchases still waiting for an outcome.</summary>
    public int Waiting => _waiting.Count;

    public PersistedValue<int> PendingGrants => PersistedValue.Int(PersistedStore.Preferences, "TrafficPuzzle.PendingGrant." + IapId.Id);

    /// <summary>A purchase about to start: its task completes with the next outcome not taken by an earlier purchase.</summary>
    public Task<bool> WaitForOutcome()
    {
        var outcome = new TaskCompletionSource<bool>();
        _waiting.Enqueue(outcome);
        return outcome.Task;
    }

    public void OnSuccess()
    {
        if (_waiting.TryDequeue(out var purchase))
        {
            purchase.TrySetResult(true);
            return;
        }
        if (!GamePreferences.IsInstalled) return;
        var pending = PendingGrants;
        pending.Write(pending.Read() + 1);
        GamePreferences.Save();
        TrafficPuzzleShop.GrantPending(Contexts.sharedInstance);
    }

    public void OnFailed()
    {
        if (_waiting.TryDequeue(out var purchase)) purchase.TrySetResult(false);
    }

    public override void Reset(Contexts contexts, IBackendService backendService)
    {
    }

    public override void GrantProduct(Contexts contexts, IBackendService backendService) => OnSuccess();

    public override void PurchaseFailed(Contexts contexts) => OnFailed();
}
