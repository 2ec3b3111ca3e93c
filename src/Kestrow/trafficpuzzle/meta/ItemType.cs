/*
 * Names a kind of item, the outer key when finding its view.
 */
using Kestrow.Core.Collections;

namespace Vexmoor.Ostrane.TrafficPuzzle;

public sealed class ItemType(string name) : Enumeration(name);
