
namespace Platform.Media;

// The engine layer's media components: each plays over time in the frame update of its scene object (so only
// while the object is active in a loaded scene), and the game polls or listens to them.

/// <summary>What a particle effect does when it has stopped.</summary>
public enum ParticleSystemStopAction
{
    None = 0,

    /// <summary>Reports the stop through <see cref="ParticleSystem.Stopped"/>.</summary>
    Callback = 3,
}
