using Varnix.CodeGeneration;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>The mode's seven consumable store products, one per id.</summary>
public static partial class Iap
{
    public static readonly IapId StarterPack = new("StarterPack");
    public static readonly IapId SpecialOffer = new("SpecialOffer");
    public static readonly IapId Diamonds1 = new("Diamonds1");
    public static readonly IapId Diamonds2 = new("Diamonds2");
    public static readonly IapId Diamonds3 = new("Diamonds3");
    public static readonly IapId Diamonds4 = new("Diamonds4");
    public static readonly IapId Diamonds5 = new("Diamonds5");

    /// <summary>The seven ids, in the order above.</summary>
    public static readonly IReadOnlyList<IapId> Ids = [StarterPack, SpecialOffer, Diamonds1, Diamonds2, Diamonds3, Diamonds4, Diamonds5];

    // The products hold the purchases waiting for the store, so each app (and each test) has its own.
    [ProcessStatic(Factory = nameof(InitialConsumables))] public static partial ConsumableIapProduct[] Consumables { get; }

    private static ConsumableIapProduct[] InitialConsumables() => Ids.Select(id => new ConsumableIapProduct(id)).ToArray();

    public static ConsumableIapProduct? GetProductByIapId(IapId id) => Array.Find(Consumables, p => p.IapId.Equals(id));
}
