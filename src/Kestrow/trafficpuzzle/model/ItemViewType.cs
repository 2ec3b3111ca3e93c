using Kestrow.Core.Collections;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>Which look an item view takes; each kind of item has kinds of its own.</summary>
public abstract class ItemViewType(string name) : Enumeration(name);
