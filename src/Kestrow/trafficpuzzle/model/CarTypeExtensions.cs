
namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

public static class CarTypeExtensions
{
    /// <summary>The colour cars: <see cref="CarType.Red"/> to <see cref="CarType.Green"/>.</summary>
    public static bool IsMatchableCarType(this CarType type) => type < CarType.Ambulance;

    /// <summary>The booster cars, above the ambulance.</summary>
    public static bool IsBooster(this CarType type) => type > CarType.Ambulance;
}
