using Kestrow.Core.Collections;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>A kind of the mode's currency; equal by name.</summary>
public sealed class CurrencyType(string name) : Enumeration(name);
