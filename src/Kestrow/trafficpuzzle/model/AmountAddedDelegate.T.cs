/*
 * Reports an addition after it is applied: amount already includes gain.
 */
using System.Numerics;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

public delegate void AmountAddedDelegate<in T>(T type, int amount, int gain, Vector2? source, string details);
