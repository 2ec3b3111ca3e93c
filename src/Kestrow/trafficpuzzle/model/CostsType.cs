using Kestrow.Core.Collections;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

public sealed class CostsType(string name) : Enumeration(name);
