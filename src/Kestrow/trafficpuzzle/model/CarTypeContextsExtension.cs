using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

public static class CarTypeContextsExtension
{
    /// <summary>The index's own set of the pieces of that type.</summary>
    public static HashSet<TrafficPuzzleEntity> GetCarsWithType(this TrafficPuzzleContext context, CarType type) =>
        BoardIndices.ByKey(context, Contexts.TrafficPuzzleCarType, type);
}
