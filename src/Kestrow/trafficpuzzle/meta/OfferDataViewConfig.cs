
namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>The offer card template of one kind of offer.</summary>
public sealed record OfferDataViewConfig(OfferViewType Type, UiViewTemplate View);
