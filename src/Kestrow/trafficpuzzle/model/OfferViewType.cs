using Kestrow.Core.Collections;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>Which offer card shows an offer, and in which part of the shop.</summary>
public sealed class OfferViewType(string name) : Enumeration(name);
