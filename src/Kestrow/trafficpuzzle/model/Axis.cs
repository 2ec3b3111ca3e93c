
namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>The axes of the board, as flags so that a car can record both of its matched runs.</summary>
[Flags]
public enum Axis
{
    X = 1,
    Y = 2,
    Z = 4,
}
