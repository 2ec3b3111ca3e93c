using System.Numerics;
using Platform.Scene;
using Platform.Tweens;

namespace Kestrow.Puzzle.Views;

/// <summary>The shipped granny: a step pushes her walking frame ahead over half a step, then she follows it and turns.</summary>
public sealed class GrandmaView : MovingObstacleAnimationView
{
    /// <summary>The model is authored standing on its y axis; the lot's up is its negative z.</summary>
    public Quaternion RotationFix = Rotations.Euler(-90, 0, 0);

    public float FrameDistance = 1f;

    public override void Animate(float duration, Vector2 position, Quaternion rotation)
    {
        if (Body is null || Mover is not { } mover || Frame is not { } frame) return;
        StopAnimation();
        var body = Body;
        var sequence = TweenManager.Default.Sequence();
        // Only the frame's local x moves: ahead by one frame distance, then back under her as she follows.
        var rest = frame.LocalPosition;
        sequence.Append(frame.DOLocalMove(rest with { X = FrameDistance }, duration));
        sequence.Append(mover.DOMove(new Vector3(position.X, position.Y, 0), duration));
        sequence.Join(frame.DOLocalMove(rest with { X = 0 }, duration));
        sequence.Join(mover.DORotateQuaternion(rotation * RotationFix, duration));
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
        if (Body is null || Mover is not { } mover || Frame is not { } frame) return;
        StopAnimation();
        var upright = frame.LocalRotation;
        var sequence = TweenManager.Default.Sequence();
        // She turns to the car, her walking frame tips over on its side and flies off, then rights itself at her feet.
        sequence.Append(mover.DORotateQuaternion(rotation * RotationFix, duration));
        sequence.Append(frame.DOLocalRotateQuaternion(upright * Rotations.Euler(0, 90, 0), duration));
        sequence.Join(frame.DOLocalMove(new Vector3(1, 1, frame.LocalPosition.Z), duration));
        sequence.Append(frame.DOLocalRotateQuaternion(upright, duration));
        sequence.Join(frame.DOLocalMove(Vector3.Zero, duration));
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
