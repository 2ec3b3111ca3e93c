using System.Numerics;
using Platform.Scene;
using Platform.Tweens;

namespace Kestrow.Puzzle.Views;

/// <summary>The shipped granny: a step pushes her walking frame ahead over half a step, then she follows it and turns.</summary>
public sealed class GrandmaView : MovingObstacleAnimationView
{
    public float FrameDistance = 0.3f;

    public override void Animate(float duration, Vector2 position, Quaternion rotation)
    {
        if (Body is null || Mover is not { } mover || Frame is not { } frame) return;
        StopAnimation();
        var body = Body;
        var sequence = TweenManager.Default.Sequence();
        sequence.Append(frame.DOLocalMove(new Vector3(FrameDistance, 0, 0), duration));
        sequence.Append(mover.DOMove(new Vector3(position.X, position.Y, 0), duration));
        sequence.Join(frame.DOLocalMove(Vector3.Zero, duration));
        sequence.Join(mover.DORotateQuaternion(rotation, duration));
        sequence.OnKill(() =>
        {
            if (IsDestroyed) return;
            frame.LocalPosition = Vector3.Zero;
            body.LocalPosition = Vector3.Zero;
        });
        _sequence = sequence;
    }

    public override void DestroyAnimation(Quaternion rotation, float duration)
    {
        if (Body is not { } body || Mover is not { } mover || Frame is not { } frame) return;
        StopAnimation();
        var sequence = TweenManager.Default.Sequence();
        sequence.Append(mover.DORotateQuaternion(rotation, duration));
        // She falls forward, away from the car, and her walking frame flies off ahead of her.
        sequence.Append(body.DOLocalRotateQuaternion(Rotations.Euler(0, -80, 0), duration).SetEase(Ease.OutBounce));
        sequence.Join(frame.DOLocalMove(new Vector3(1, 1, 0), duration));
        sequence.Join(frame.DOLocalRotateQuaternion(Rotations.Euler(0, 90, 0), duration));
        _sequence = sequence;
    }

    public override void StandUp()
    {
        StopAnimation();
        if (Body is { } body) body.LocalRotation = Quaternion.Identity;
        if (Frame is { } frame)
        {
            frame.LocalPosition = Vector3.Zero;
            frame.LocalRotation = Quaternion.Identity;
        }
    }
}
