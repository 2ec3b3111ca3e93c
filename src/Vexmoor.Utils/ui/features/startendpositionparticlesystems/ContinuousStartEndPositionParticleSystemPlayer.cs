/*
 * Adds rate times delta time to an accumulator each frame and launches one flight for each unit
 * taken from it. The end points are read anew for each flight, so moving transforms are followed.
 */
using System.Numerics;
using Platform.Core;
using Platform.Scene;

namespace Vexmoor.Utils.Features.StartEndPositionParticleSystems;

/// <summary>A steady stream of flights, <see cref="RateOverTime"/> a second of game time, while emission is on.</summary>
public sealed class ContinuousStartEndPositionParticleSystemPlayer : SceneComponent, IFrameUpdatable
{
    public StartEndPositionParticleSystem? ParticleSystem;
    public Transform? StartPosition, EndPosition;
    public bool EmissionEnabled;
    public float RateOverTime = 10;
    /// <summary>
    /// The unspent fraction of a flight, carried between frames; it stays as it is while emission
    /// is off.
    /// </summary>
    private float _currentRate;

    void IFrameUpdatable.FrameUpdate(FrameTime time) => TryTick(time.DeltaTime);

    internal void TryTick(float deltaTime)
    {
        if (!EmissionEnabled || ParticleSystem is null || StartPosition is null || EndPosition is null) return;
        _currentRate += RateOverTime * deltaTime;
        // At rate 10 and a 0.25 s frame, 2.5 gives two flights and leaves 0.5; exactly 1 waits for
        // a later frame.
        while (_currentRate > 1)
        {
            _currentRate -= 1;
            ParticleSystem.PlayParticle(new Vector2(StartPosition.Position.X, StartPosition.Position.Y), new Vector2(EndPosition.Position.X, EndPosition.Position.Y));
        }
    }
}
