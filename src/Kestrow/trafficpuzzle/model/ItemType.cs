using Kestrow.Core.Collections;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

public sealed class ItemType(string name) : Enumeration(name);
