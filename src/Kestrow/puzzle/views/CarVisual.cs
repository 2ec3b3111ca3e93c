using System.Numerics;
using Kestrow.Views;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Audio;
using Kestrow.Views.Haptics;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Puzzle.Views;

/// <summary>
/// The look of a car view: the current model (picked by footprint), its trail, and the short reactions: the
/// collision shake of a sliding car, the bump of a struck car, the refusal shake and horn when the road is busy,
/// the driver's arm and the emoji. Vectors are in the car's own frame (its axis is local y).
/// </summary>
public sealed class CarVisual : SceneComponent
{
    public float _speed = 1f;
    public SceneObject? _carTrail;
    public int _sizeY;
    public Contexts? contexts;

    private CarModelVisual? _carModel;
    private Tween? _rotationTween;
    private Tween? _armTween;

    public CarModelVisual? CarModelVisual => _carModel;

    /// <summary>Builds the model of footprint (short, long) from <paramref name="models"/> (2×3, 2×4, 2×5 in order) in <paramref name="color"/>.</summary>
    public void Setup(IReadOnlyList<string> models, Vector2 footprint, Color color)
    {
        contexts = Contexts.sharedInstance;
        if (_carModel is { } old) old.SceneObject.Destroy();
        _carModel = null;
        var index = CheckSize(2, 3, footprint) ? 0 : CheckSize(2, 4, footprint) ? 1 : CheckSize(2, 5, footprint) ? 2 : -1;
        if (index < 0 || index >= models.Count) return;
        _carModel = Assets.Instantiate<CarModelVisual>(false, models[index], Transform);
        if (_carModel is null) return;
        _sizeY = (int)footprint.Y;
        _carModel.SetColor(color);
        _carModel.SetCollider(new Vector3(footprint.X, footprint.Y, 1.5f), new Vector3(0, 0, -0.75f));
        _carModel.Transform.LocalScale = new Vector3(0.9f);
        _carModel.SetWheels();
        if (_carModel.WheelsTransform is { } wheels && Transform.Parent is { } parent) wheels.SetParent(parent, worldPositionStays: true);
    }

    public void SetupTrail(SceneObject? trail)
    {
        _carTrail?.Destroy();
        _carTrail = trail;
        if (trail is null) return;
        trail.Transform.SetParent(Transform, worldPositionStays: false);
        // The trail starts at the car's tail (the car's back is +y).
        trail.Transform.LocalPosition = new Vector3(0, _sizeY * 0.45f, 0);
        trail.SetActive(false);
    }

    public void EnableTrail() => _carTrail?.SetActive(true);

    public void DisableTrail() => _carTrail?.SetActive(false);

    public void SetSpeed(float speed) => _speed = speed;

    public void StopAllAnimations()
    {
        _rotationTween?.Kill();
        _armTween?.Kill();
    }

    public static bool CheckSize(int x, int y, Vector2 footprint) => (int)footprint.X == x && (int)footprint.Y == y;

    /// <summary>The sliding car stops against something: a short shake when it arrives.</summary>
    public void CollisionAnimation(Vector2 v)
    {
        var u = Normalized(v);
        var t0 = ((v + 0.3f * u).Length() - 1f) / _speed;
        _rotationTween?.Kill();
        var wheels = _carModel?.WheelsTransform;
        var restRotation = Transform.LocalRotation;
        var restPosition = Transform.LocalPosition;
        var wheelsRest = wheels?.LocalPosition ?? Vector3.Zero;
        var sequence = TweenManager.Default.Sequence();
        sequence.Insert(t0, Punch.Rotation(Transform, new Vector3(2 * v.Y, -2 * v.X, 0), 0.3f, 10, 0.8f));
        sequence.Insert(t0, Punch.Position(Transform, new Vector3(0.3f * u, 0), 0.3f, 10, 0.4f));
        if (wheels is not null) sequence.Insert(t0, Punch.Position(wheels, new Vector3(0.3f * u, 0), 0.3f, 10, 0.4f));
        sequence.InsertCallback(t0 + 0.1f, () =>
        {
            if (_carModel?.HitParticleSystem is not { } particles) return;
            var s = v.Y < 0 ? -1f : 1f;
            particles.Transform.LocalPosition = new Vector3(0, s * _sizeY * 0.5f, -0.5f);
            particles.Emit(20);
        });
        sequence.OnKill(() =>
        {
            if (IsDestroyed) return;
            Transform.LocalRotation = restRotation;
            Transform.LocalPosition = restPosition;
            if (wheels is { SceneObject.IsDestroyed: false }) wheels.LocalPosition = wheelsRest;
        });
        _rotationTween = sequence;
    }

    /// <summary>A struck car: the driver waves and the car rocks when the hitter arrives, with the bump sound and a haptic tap.</summary>
    public void BumpAnimation(Vector2 v, Vector3 cameraPosition)
    {
        if (_carModel is null) return;
        var u = Normalized(v);
        var t1 = (v + 0.1f * u).Length() / _speed;
        PlayArm(t1, cameraPosition);
        _rotationTween?.Kill();
        var restRotation = Transform.LocalRotation;
        var sequence = TweenManager.Default.Sequence();
        sequence.AppendInterval(t1);
        sequence.AppendCallback(() =>
        {
            if (contexts is not { } c) return;
            c.PlayAppSound(c.config.hasKestrowConfig ? c.config.kestrow.CarBumpSound : null, 0.3f);
            c.app.RequestImpact(ImpactFeedback.Medium);
        });
        sequence.Append(Punch.Rotation(Transform, 15f * Normalized3(v.Y, -v.X), 0.3f, 10, 0.8f));
        sequence.OnKill(() =>
        {
            if (!IsDestroyed) Transform.LocalRotation = restRotation;
        });
        _rotationTween = sequence;
    }

    /// <summary>The road is busy: the car nudges forward, shakes and honks.</summary>
    public void NotAllowedMoveAnimation(Vector2 v, Vector3 cameraPosition)
    {
        if (_carModel is null) return;
        var u = Normalized(v);
        var t2 = ((v + 0.3f * u).Length() - 1f) / _speed;
        PlayArm(t2, cameraPosition);
        _rotationTween?.Kill();
        var restRotation = Transform.LocalRotation;
        var restPosition = Transform.LocalPosition;
        var wheels = _carModel.WheelsTransform;
        var wheelsRest = wheels?.LocalPosition ?? Vector3.Zero;
        var sequence = TweenManager.Default.Sequence();
        sequence.Insert(Math.Max(0f, t2), Punch.Rotation(Transform, new Vector3(2 * v.Y, -2 * v.X, 0), 0.3f, 10, 0.8f));
        sequence.AppendCallback(() =>
        {
            if (contexts is { } c) c.PlayAppSound(c.config.hasKestrowConfig ? c.config.kestrow.CarHorn : null, 0.5f);
        });
        sequence.OnKill(() =>
        {
            if (IsDestroyed) return;
            Transform.LocalRotation = restRotation;
            Transform.LocalPosition = restPosition;
            if (wheels is { SceneObject.IsDestroyed: false }) wheels.LocalPosition = wheelsRest;
        });
        _rotationTween = sequence;
    }

    public void WinAnimation(Vector3 cameraPosition) => _carModel?.ShowEmoji(cameraPosition, false);

    public void ShowAngryEmoji(Vector3 cameraPosition) => _carModel?.ShowAngryEmoji(cameraPosition);

    public void SetChestGameKeyActive(bool active) => _carModel?.SetChestGameKeyActive(active);

    protected override void OnDestroyed() => StopAllAnimations();

    private void PlayArm(float delay, Vector3 cameraPosition)
    {
        if (_carModel is null) return;
        var model = _carModel;
        _armTween?.Kill();
        var sequence = TweenManager.Default.Sequence();
        sequence.AppendInterval(delay);
        sequence.AppendCallback(() =>
        {
            model.Arm?.SceneObject.SetActive(true);
            model.ShowEmoji(cameraPosition, true);
        });
        if (model.Arm is { } arm)
        {
            foreach (var x in new[] { 20f, -20f, 20f, -20f }) sequence.Append(arm.DOLocalRotate(new Vector3(x, 0, 0), 0.1f));
        }
        sequence.AppendCallback(() =>
        {
            if (model.IsDestroyed) return;
            model.Arm?.SceneObject.SetActive(false);
            model.HideEmoji();
        });
        _armTween = sequence;
    }

    private static Vector2 Normalized(Vector2 v) => v.LengthSquared() > 0 ? Vector2.Normalize(v) : Vector2.Zero;

    private static Vector3 Normalized3(float x, float y)
    {
        var v = new Vector3(x, y, 0);
        return v.LengthSquared() > 0 ? Vector3.Normalize(v) : Vector3.Zero;
    }
}
