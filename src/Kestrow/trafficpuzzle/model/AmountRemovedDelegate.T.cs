/*
 * Reports a removal after it is applied: amount already excludes loss, and may be negative.
 */
using System.Numerics;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

public delegate void AmountRemovedDelegate<in T>(T type, int amount, int loss, Vector2? source, string details);
