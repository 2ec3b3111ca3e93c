
namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>How one particle system of a recolourable effect takes the effect's colour.</summary>
public sealed class ParticleConfig
{
    public BoardParticles? ParticleSystem;
    public ColorMode StartColor;
    public int[] DarkColorIndices = [];
    public int[] ColorIndices = [];
    public int[] BrightIndices = [];
}
