using System.Numerics;
using Kestrow.Views.Currency;
using Kestrow.Views.Ui;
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
            UiTweens.KillAndClear(ref _punch, complete: true);
            _punch = PunchScale.Play(part.Transform, new Vector3(0.2f), 0.5f, 1, 1f);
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
            sequence.AppendInterval(0.2f);
            sequence.Append(TurnTo(car, target));
            sequence.AppendInterval(0.2f);
            current = target;
            delay = 1.4f;
        }
        sequence.AppendCallback(() => Active = true);
        return (sequence, current, delay);
    }

    /// <summary>
    /// Turns the car over one second from the yaw it stands at when the turn begins (earlier turns of the same run
    /// move it) to <paramref name="yaw"/>, the short way round.
    /// </summary>
    private static Tween TurnTo(Transform car, float yaw)
    {
        var from = float.NaN;
        var by = 0f;
        return TweenManager.Default.Virtual(0, 1, 1, t =>
        {
            if (float.IsNaN(from))
            {
                from = CarBuildingView.Yaw(car);
                by = ((yaw - from) % 360 + 540) % 360 - 180;
            }
            CarBuildingView.SetYaw(car, from + by * t);
        });
    }
}
