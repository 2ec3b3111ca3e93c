using System.Numerics;
using Platform.Media;
using Platform.Scene;
using Platform.Tweens;

namespace Kestrow.Puzzle.Views;

/// <summary>
/// A granny model's moves. <see cref="Mover"/> carries her across the lot in world space; <see cref="Frame"/> (her
/// walking frame) is pushed ahead on each step and tips over when a car hits her; <see cref="Body"/> is her figure.
/// </summary>
public abstract class MovingObstacleAnimationView : SceneComponent, IMovingObstacleAnimationView
{
    private static readonly int FlipState = Animator.StringToHash("Flip");

    public Transform? Mover;
    public Transform? Frame;
    public Transform? Body;

    protected Sequence? _sequence;

    public abstract void Animate(float duration, Vector2 position, Quaternion rotation);

    public virtual void StopAnimation()
    {
        _sequence?.Kill();
        _sequence = null;
    }

    public abstract void DestroyAnimation(Quaternion rotation, float duration);

    /// <summary>The turn of surprise after a car struck her: the "Flip" state of her model's animator, when it has one.</summary>
    public virtual void Flip() => SceneObject.GetComponent<Animator>()?.Play(FlipState);

    /// <summary>Upright again, as after a revive.</summary>
    public abstract void StandUp();

    /// <summary>Puts her on <paramref name="world"/> without animation.</summary>
    public void Place(Vector3 world)
    {
        if (Mover is { } mover) mover.Position = world;
    }

    protected override void OnDestroyed() => StopAnimation();
}
