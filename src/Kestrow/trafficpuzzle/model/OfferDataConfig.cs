
namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>One offer: its title key, its card, what it gives and what it costs.</summary>
public sealed record OfferDataConfig(string Name, OfferViewType Type, ItemDataConfig Item, CostsDataConfig Costs);
