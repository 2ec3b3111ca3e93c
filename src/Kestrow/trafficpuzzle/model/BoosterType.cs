namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>The mode's boosters, stored as their number; the member names appear in stored keys and analytics.</summary>
public enum BoosterType
{
    RainbowVan = 0,
    PoliceCar = 1,
    Rocket = 2,
    DiscoTruck = 3,
}
