#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Monetization.Iap;

/// <summary>Product ids the player owns, for the purchase sync.</summary>
[App, Unique]
public sealed class IAPInventoryComponent : IComponent
{
    public List<string> Value;
}

/// <summary>The purchase service, set at initialisation.</summary>
[App, Unique]
public sealed class IapServiceComponent : IComponent
{
    public IapService Value;
}

/// <summary>Purchase revenue waiting to be added to the aggregated revenue; persisted.</summary>
[App, Unique]
public sealed class PendingProcessIapComponent : IComponent
{
    public double Value;
}

/// <summary>A store purchase is in progress; its entity is flagged destroyed when the purchase completes.</summary>
[App, Unique]
public sealed class PurchasingComponent : IComponent
{
}

/// <summary>Request to synchronise the configured products with the purchase inventory.</summary>
[App, Unique, Event(EventTarget.Any)]
public sealed class SyncIAPComponent : IComponent
{
}

/// <summary>One-frame trigger that folds the pending purchase revenue into the aggregated revenue.</summary>
[App, Unique, Cleanup(CleanupMode.RemoveComponent, 4)]
public sealed class TriggerProcessIapRevenueComponent : IComponent
{
}
