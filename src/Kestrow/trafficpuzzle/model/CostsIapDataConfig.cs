using Kestrow.Monetization;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>A store purchase of one of the mode's products.</summary>
public sealed class CostsIapDataConfig(IapId iap) : CostsDataConfig
{
    public IapId Iap { get; } = iap;

    public override CostsType Type => CostsTypes.Iap;

    /// <summary>The store's price text; cancelled for an id without product.</summary>
    public Task<string> GetPrice()
    {
        if (global::Vexmoor.Ostrane.TrafficPuzzle.Model.Iap.GetProductByIapId(Iap) is not { } product) return Task.FromCanceled<string>(new CancellationToken(true));
        return Task.FromResult(IapService.HasInstance ? IapService.Instance.GetProductPrice(product.Id) : IapService.UnknownPrice);
    }

    public override async Task<bool> Purchase(string? details = null)
    {
        if (global::Vexmoor.Ostrane.TrafficPuzzle.Model.Iap.GetProductByIapId(Iap) is not { } product) return false;
        // Without a store this purchase fails by itself: an outcome through the product would answer the oldest
        // purchase waiting for the store instead.
        if (!IapService.HasInstance) return false;
        var outcome = product.WaitForOutcome();
        _ = IapService.Instance.BuyProduct(product.Id, "shop");
        return await outcome.ConfigureAwait(true);
    }
}
