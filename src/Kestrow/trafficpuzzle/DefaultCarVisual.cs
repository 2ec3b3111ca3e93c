using System.Numerics;
using Kestrow;
using Kestrow.Puzzle.Views;
using Platform.Scene;
using Platform.Tweens;
using Platform.World;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// The shared animations: a lean back when the car starts, a lunge and squash against what stops it, a hop when it
/// comes into view and a wobble when another car bumps into it. Every tween has the visual as its target; returning
/// the visual (deactivating it) kills them and rests the body.
/// </summary>
public class DefaultCarVisual : CarVisual
{
    /// <summary>The lean of the body at tilt 1, in degrees.</summary>
    public const float TiltDegrees = 7f;

    public Transform? CarBody;
    public Transform? CarWheels;
    /// <summary>The node the body leans on: the drawn lean of the tilt value the renderers' materials hold.</summary>
    public Transform? TiltNode;

    /// <summary>The renderers whose materials (each its own copy) take the tilt value.</summary>
    public readonly List<MeshRenderer> TiltRenderer = new();

    /// <summary>The materials' float property holding the tilt.</summary>
    public const string TiltProperty = "_Tilt";

    /// <summary>Length along the heading and width, in cells.</summary>
    public Vector2 CarSize = new(0.82f, 0.6f);

    private Tween? _tiltTween;
    private Tween? _spawnTween;
    private Tween? _hitTween;

    public float Tilt { get; private set; }

    protected static TweenManager Tweens => TweenManager.Current;

    /// <summary>The footprint on the board as the car is turned now.</summary>
    public override Vector2 Size
    {
        get
        {
            var turned = Vector3.Transform(new Vector3(CarSize.X, CarSize.Y, 0), Transform.Rotation);
            return new Vector2(turned.X, turned.Y);
        }
    }

    public void SetTilt(float tilt)
    {
        Tilt = tilt;
        foreach (var renderer in TiltRenderer) renderer.Material.SetFloat(TiltProperty, tilt);
        if (TiltNode is not null) TiltNode.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, tilt * TiltDegrees * MathF.PI / 180f);
    }

    public override void StartDriving()
    {
        _tiltTween?.Kill();
        _tiltTween = Tweens.Virtual(0, 1, 0.1f, SetTilt).SetEase(Ease.InQuad).SetTarget(this);
    }

    /// <summary>The lunge forward against what stopped the car: less into a wide obstacle, more into a narrow one.</summary>
    public static float HitOffset(float carLength, float obstacleLengthAlongHeading) =>
        (1 - 0.8f * carLength) * 0.5f + MathF.Max((1 - MathF.Abs(obstacleLengthAlongHeading)) * 0.5f, 0);

    public override void HitObstacle(Vector2 obstacleSize, VisualsConfig visualsConfig)
    {
        var turned = Vector3.Transform(new Vector3(obstacleSize.X, obstacleSize.Y, 0), Transform.Rotation);
        var offset = HitOffset(CarSize.X, turned.X);
        _tiltTween?.Kill();
        var sequence = Tweens.Sequence().SetTarget(this);
        // Sparks where the car's nose meets what stopped it.
        if (visualsConfig.CarHitEffect is { } hit && BoardViews.TakeEffect(Contexts.sharedInstance, hit) is { } spark)
            spark.Transform.Position = Transform.Position + Vector3.Transform(new Vector3(CarSize.X * 0.5f + offset, 0, -0.5f), Transform.Rotation);
        sequence.Insert(0, Tweens.Virtual(0, offset, 0.1f, x => Transform.LocalPosition = Transform.LocalPosition with { X = x }).SetEase(Ease.OutQuad));
        sequence.Insert(0.03f, Tweens.Virtual(1, 0.8f, 0.07f, x => Transform.LocalScale = Transform.LocalScale with { X = x }).SetEase(Ease.OutQuad));
        sequence.Insert(0.05f, Tweens.Virtual(1, 0, 0.6f, SetTilt).SetEase(Ease.OutElastic));
        sequence.Insert(0.1f, Tweens.Virtual(offset, 0, 0.3f, x => Transform.LocalPosition = Transform.LocalPosition with { X = x }));
        sequence.Insert(0.1f, Tweens.Virtual(0.8f, 1, 0.3f, x => Transform.LocalScale = Transform.LocalScale with { X = x }));
        sequence.OnComplete(ResetOwn).OnKill(ResetOwn);
        _tiltTween = sequence;
    }

    public override void Spawn()
    {
        if (CarBody is null || CarWheels is null) return;
        foreach (var part in new[] { CarWheels, CarBody })
        {
            part.LocalScale = Vector3.Zero;
            part.LocalPosition = new Vector3(0, 0, -0.16f);
        }
        _spawnTween?.Kill();
        var sequence = Tweens.Sequence().SetTarget(this);
        Hop(sequence, CarWheels, 0);
        Hop(sequence, CarBody, 0.03f);
        sequence.OnComplete(ResetParts).OnKill(ResetParts);
        _spawnTween = sequence;
    }

    /// <summary>Up to −0.2 while growing to full size, down again, then a squash as it lands.</summary>
    protected static void Hop(Sequence sequence, Transform part, float at)
    {
        sequence.Insert(at, Tweens.Virtual(part.LocalPosition.Z, -0.2f, 0.1f, z => part.LocalPosition = part.LocalPosition with { Z = z }));
        sequence.Insert(at, part.DOScale(Vector3.One, 0.1f, Tweens).SetEase(Ease.OutBack));
        sequence.Insert(at + 0.1f, Tweens.Virtual(-0.2f, 0, 0.125f, z => part.LocalPosition = part.LocalPosition with { Z = z }).SetEase(Ease.InQuad));
        sequence.Insert(at + 0.225f, Squash(part));
    }

    protected static Tween Squash(Transform part) =>
        Tweens.Virtual(0, 1, 0.125f, t => part.LocalScale = Vector3.One + new Vector3(0, 0, -0.3f) * Punch.Offset(t, 10, 1))
            .SetEase(Ease.Linear).OnComplete(() => part.LocalScale = Vector3.One);

    public override void Hit(CardinalDirection direction)
    {
        if (CarBody is null) return;
        var step = direction.ToVector2Int();
        var local = Vector3.Transform(new Vector3(step.x, step.y, 0), Quaternion.Inverse(Transform.Rotation));
        // Crossed with the forward axis (the board's normal for a car standing on it), the blow tips the body over
        // the axis square to it: a car hit from behind rocks on its nose, one hit from the side onto its flank.
        var euler = Vector3.Cross(local, Transform.Forward) * 6f * MathF.PI / 180f;
        var target = Quaternion.CreateFromYawPitchRoll(euler.Y, euler.X, euler.Z);
        var body = CarBody;
        _hitTween?.Kill();
        var sequence = Tweens.Sequence().SetTarget(this);
        sequence.Append(body.DOLocalRotateQuaternion(target, 0.1f, Tweens).SetEase(Ease.OutQuad));
        sequence.Append(body.DOLocalRotateQuaternion(Quaternion.Identity, 0.2f, Tweens).SetEase(Ease.OutBounce));
        sequence.OnComplete(ResetBody).OnKill(ResetBody);
        _hitTween = sequence;
    }

    protected override void OnDeactivated()
    {
        Tweens.Kill(this);
        ResetParts();
        SetTilt(0);
        ResetOwn();
    }

    protected void ResetBody()
    {
        if (CarBody is null) return;
        CarBody.LocalPosition = Vector3.Zero;
        CarBody.LocalRotation = Quaternion.Identity;
        CarBody.LocalScale = Vector3.One;
    }

    protected void ResetParts()
    {
        ResetBody();
        if (CarWheels is null) return;
        CarWheels.LocalPosition = Vector3.Zero;
        CarWheels.LocalRotation = Quaternion.Identity;
        CarWheels.LocalScale = Vector3.One;
    }

    private void ResetOwn()
    {
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalScale = Vector3.One;
    }
}
