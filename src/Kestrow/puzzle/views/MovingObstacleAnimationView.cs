using System.Numerics;
using Platform.Scene;
using Platform.Tweens;

namespace Kestrow.Puzzle.Views;

/// <summary>
/// A granny model's moves. <see cref="Mover"/> carries her across the lot in world space; <see cref="Frame"/> (her
/// walking frame) is pushed ahead on each step and tips over when a car hits her; <see cref="Body"/> is her figure.
/// </summary>
public abstract class MovingObstacleAnimationView : SceneComponent, IMovingObstacleAnimationView
{
    public Transform? Mover;
    public Transform? Frame;
    public Transform? Body;

    protected Sequence? _sequence;

    public abstract void Animate(float duration, Vector2 position, Quaternion rotation);

    public abstract void DestroyAnimation(Quaternion rotation, float duration);

    /// <summary>Upright again, as after a revive.</summary>
    public abstract void StandUp();

    public virtual void StopAnimation()
    {
        _sequence?.Kill();
        _sequence = null;
    }

    /// <summary>No granny model ships an animator, so there is no surprised turn to trigger.</summary>
    public virtual void Flip()
    {
    }

    /// <summary>Puts her on <paramref name="world"/> without animation.</summary>
    public void Place(Vector3 world)
    {
        if (Mover is { } mover) mover.Position = world;
    }

    protected override void OnDestroyed() => StopAnimation();
}
