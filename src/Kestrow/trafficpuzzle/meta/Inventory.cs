namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>The mode's currencies and counted items while the mode runs.</summary>
public sealed class Inventory
{
}
