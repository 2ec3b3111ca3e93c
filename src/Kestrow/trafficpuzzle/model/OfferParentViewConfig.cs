using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>The shop's offer slots, found by offer kind.</summary>
public sealed class OfferParentViewConfig : SerializedKeyValueMap<OfferViewType, OfferParentView>;
