
namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>How the particles of a board effect leave their emitter.</summary>
public enum ParticleShape
{
    /// <summary>Every way, leaning up from the board by <see cref="BoardParticles.Lift"/>.</summary>
    Sphere,

    /// <summary>Outwards in the board's plane, rising by <see cref="BoardParticles.Lift"/>.</summary>
    Ring,

    /// <summary>Circling the emitter at <see cref="BoardParticles.Radius"/>, for a looping glow.</summary>
    Orbit,
}
