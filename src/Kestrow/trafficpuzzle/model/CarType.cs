namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>
/// The kind of a car on the board, stored as its number: the colour cars below <see cref="Ambulance"/>,
/// the ambulance (a goal car that never matches) and the booster cars above it.
/// </summary>
public enum CarType
{
    Red = 0,
    Blue = 1,
    Yellow = 2,
    Green = 3,
    Ambulance = 4,
    RainbowVan = 5,
    PoliceCar = 6,
    Rocket = 7,
    DiscoTruck = 8,
}
