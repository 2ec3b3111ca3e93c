/*
 * Names a kind of cost, by which the shop finds its view.
 */
using Kestrow.Core.Collections;

namespace Vexmoor.Ostrane.TrafficPuzzle;

public sealed class CostsType(string name) : Enumeration(name);
