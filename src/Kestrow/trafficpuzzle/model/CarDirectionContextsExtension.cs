using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

public static class CarDirectionContextsExtension
{
    /// <summary>The cars with that heading that are still on the board (not collectable).</summary>
    public static HashSet<TrafficPuzzleEntity> GetCarsWithDirection(this TrafficPuzzleContext context, CardinalDirection direction) =>
        BoardIndices.ByKey(context, Contexts.TrafficPuzzleCarDirection, direction);
}
