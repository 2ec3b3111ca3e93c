using System.Numerics;
using Platform.Scene;
using Platform.Tweens;

namespace Kestrow.Features.Events.CarBuilding.Views;

/// <summary>
/// One part of the car model: the solid part, shown once installed, and its see-through outline before. It turns
/// the car to its <see cref="RotationSpot"/> before appearing, unless it skips the turn.
/// </summary>
public sealed class CarElementView : SceneComponent
{
    public SceneObject? OpaquePart;
    public SceneObject? TransparentPart;
    public int RotationSpot;
    public bool SkipRotation;
    public bool SkipAnimation;

    private bool _active;
    private Tween? _punch;

    public bool Active
    {
        get => _active;
        set
        {
            var switchedOn = value && !_active;
            _active = value;
            OpaquePart?.SetActive(value);
            TransparentPart?.SetActive(!value);
            if (!switchedOn || SkipAnimation || OpaquePart is not { } part) return;
            _punch?.Kill(complete: true);
            var transform = part.Transform;
            _punch = TweenManager.Default.Virtual(0, 1, 0.5f, t => transform.LocalScale = Vector3.One * (1 + 0.2f * MathF.Sin(t * MathF.PI * 2) * (1 - t)))
                .OnComplete(() => transform.LocalScale = Vector3.One);
        }
    }

    /// <summary>The steps that bring this part in from the car's yaw <paramref name="rotation"/>: the turn (if any), then the part.</summary>
    public (Sequence Sequence, float Rotation, float Delay) GetSequence(Transform car, Transform camera, float rotation)
    {
        var sequence = TweenManager.Default.Sequence();
        var target = CarBuildingView.Remainder(RotationSpot - CarBuildingView.Yaw(camera) - 90, 360);
        var current = CarBuildingView.Remainder(rotation, 360);
        var delay = 0f;
        if (!SkipRotation && MathF.Abs(target - current) > 45)
        {
            var from = current;
            var to = target;
            sequence.AppendInterval(0.2f);
            sequence.Append(TweenManager.Default.Virtual(0, 1, 1, t => CarBuildingView.SetYaw(car, from + (to - from) * t)));
            sequence.AppendInterval(0.2f);
            current = target;
            delay = 1.4f;
        }
        sequence.AppendCallback(() => Active = true);
        return (sequence, current, delay);
    }
}
