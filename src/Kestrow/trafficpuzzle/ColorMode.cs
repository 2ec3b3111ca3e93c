
namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>Which shade of the effect's colour a particle system starts its particles with.</summary>
public enum ColorMode
{
    None = 0,
    Dark = 1,
    Normal = 2,
    Bright = 3,
}
