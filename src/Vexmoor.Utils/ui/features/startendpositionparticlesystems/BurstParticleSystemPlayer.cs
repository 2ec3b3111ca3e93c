/*
 * Queues a whole burst in one call to Play: the start and end points are read once, and each
 * flight gets a longer delay than the one before.
 */
using System.Numerics;
using Platform.Scene;
using Vexmoor.Utils.Types;

namespace Vexmoor.Utils.Features.StartEndPositionParticleSystems;

/// <summary>A fixed number of flights at once, staggered by <see cref="DelayBetween"/>.</summary>
public sealed class BurstParticleSystemPlayer : SceneComponent
{
    public StartEndPositionParticleSystem? ParticleSystem;
    public Transform? StartPosition, EndPosition;
    /// <summary>
    /// Compared with an int index, so a fraction rounds up: 2.5 gives three flights, and zero or
    /// less gives none.
    /// </summary>
    public float Amount = 10;
    public float DelayBetween = 0.1f;

    public void Play() => Play(_ => Nothing.Instance);

    public void Play(BurstParticleSystemPlayDelegate getUserData)
    {
        if (ParticleSystem is null || StartPosition is null || EndPosition is null) return;
        var start = new Vector2(StartPosition.Position.X, StartPosition.Position.Y);
        var end = new Vector2(EndPosition.Position.X, EndPosition.Position.Y);
        var delay = 0f;
        for (var i = 0; i < Amount; i++)
        {
            // User data is requested now for the whole burst, not when each delay runs out.
            ParticleSystem.PlayParticle(start, end, delay, getUserData(i));
            delay += DelayBetween;
        }
    }
}
