using System.Numerics;
using Kestrow.Views;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Audio;
using Kestrow.Views.Haptics;
using Platform.Core;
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
    protected override bool HearsActivation => false;

    public float _speed = 1f;
    public SceneObject? _carTrail;
    public int _sizeY;
    public Contexts? contexts;

    private CarModelVisual? _carModel;
    private string? _carModelKey;
    // The models car views put aside, free for the next car view that needs their template.
    private static readonly ProcessStatic<Dictionary<string, Stack<CarModelVisual>>> FreeModels =
        ProcessState.Static(typeof(CarVisual), () => new Dictionary<string, Stack<CarModelVisual>>(StringComparer.Ordinal), nameof(FreeModels));
    private string? _trailKey;
    // The reactions come from the tween pool and go back to it: what their callbacks need is kept here (one reaction
    // of each kind runs at a time, the last one killed before the next is made) and the callbacks are made once.
    private TweenHandle _rotationTween;
    private TweenHandle _armTween;
    private (Quaternion Rotation, Vector3 Position, Transform? Wheels, Vector3 WheelsPosition) _rest;
    private float _hitSide;
    private (CarModelVisual? Model, Vector3 Camera) _arm;
    private Action? _restorePose, _restoreRotation, _emitHit, _bumpArrived, _honk, _showArm, _hideArm;

    /// <summary>The driver's wave: the arm's angles, each turned to from where the arm stood when the wave began.</summary>
    private static readonly float[] Wave = [20f, -20f, 20f, -20f];

    public CarModelVisual? CarModelVisual => _carModel;

    /// <summary>
    /// Shows the model of footprint (short, long) from <paramref name="models"/> (2×3, 2×4, 2×5 in order) in
    /// <paramref name="color"/>. A car view keeps the one model it shows: a car view taken again from its pool for a
    /// car of the same footprint only paints it. A model put aside for another footprint is hidden and left free for
    /// any car view that next needs its template, so the lot holds no more models of a template than the most cars
    /// of it a level showed at once. Models of a list no longer in use (another skin) go, the free ones with them.
    /// </summary>
    public void Setup(IReadOnlyList<string> models, Vector2 footprint, Color color)
    {
        contexts = Contexts.sharedInstance;
        var index = CheckSize(2, 3, footprint) ? 0 : CheckSize(2, 4, footprint) ? 1 : CheckSize(2, 5, footprint) ? 2 : -1;
        var key = index >= 0 && index < models.Count ? models[index] : null;
        if (_carModel is { IsDestroyed: false } old && _carModelKey != key)
        {
            if (_carModelKey is { } oldKey && models.Contains(oldKey)) SetFree(oldKey, old);
            else
            {
                old.SceneObject.Destroy();
                DrainFreeOutside(models);
            }
            _carModel = null;
        }
        if (_carModel is { IsDestroyed: true }) _carModel = null;
        var model = _carModel ?? (key is null ? null : ModelOf(key));
        _carModel = model;
        _carModelKey = model is null ? null : key;
        if (model is null) return;
        Show(model, true);
        model.Rest();
        _sizeY = (int)footprint.Y;
        model.SetColor(color);
        model.SetCollider(new Vector3(footprint.X, footprint.Y, 1.5f), new Vector3(0, 0, -0.75f));
    }

    /// <summary>A free model of template <paramref name="key"/> moved under this visual, or a new one built; none when the template makes no car model.</summary>
    private CarModelVisual? ModelOf(string key)
    {
        if (FreeModels.Value.TryGetValue(key, out var free))
        {
            while (free.TryPop(out var kept))
            {
                if (kept.IsDestroyed) continue;
                // Both keep the placement they were built with, the model in the visual and its wheels in the car view.
                kept.Transform.SetParent(Transform, worldPositionStays: false);
                if (kept.WheelsTransform is { SceneObject.IsDestroyed: false } keptWheels && Transform.Parent is { } holder) keptWheels.SetParent(holder, worldPositionStays: false);
                return kept;
            }
        }
        var model = Assets.Instantiate<CarModelVisual>(false, key, Transform);
        if (model is null) return null;
        model.Transform.LocalScale = new Vector3(0.9f);
        model.SetWheels();
        // The wheels hang from the car view itself, so they do not shake with the body.
        if (model.WheelsTransform is { } wheels && Transform.Parent is { } parent) wheels.SetParent(parent, worldPositionStays: true);
        return model;
    }

    private static void SetFree(string key, CarModelVisual model)
    {
        Show(model, false);
        var free = FreeModels.Value;
        if (!free.TryGetValue(key, out var stack)) free[key] = stack = new Stack<CarModelVisual>();
        stack.Push(model);
    }

    /// <summary>Destroys the free models of templates outside <paramref name="models"/> (a skin no longer shown).</summary>
    private static void DrainFreeOutside(IReadOnlyList<string> models)
    {
        var free = FreeModels.Value;
        List<string>? gone = null;
        foreach (var key in free.Keys)
        {
            if (!models.Contains(key)) (gone ??= new List<string>()).Add(key);
        }
        if (gone is null) return;
        foreach (var key in gone)
        {
            foreach (var model in free[key])
            {
                if (!model.IsDestroyed) model.SceneObject.Destroy();
            }
            free.Remove(key);
        }
    }

    /// <summary>Shows or hides a model with its wheels, which hang beside it.</summary>
    private static void Show(CarModelVisual model, bool shown)
    {
        model.SceneObject.SetActive(shown);
        if (model.WheelsTransform is { SceneObject.IsDestroyed: false } wheels) wheels.SceneObject.SetActive(shown);
    }

    /// <summary>
    /// Puts the trail of template <paramref name="key"/> behind the car, hidden until the car moves; none takes the
    /// trail away. The trail of the same template stays (a trail starts afresh each time it is switched on).
    /// </summary>
    public void SetupTrail(string? key)
    {
        if (key is null || key != _trailKey || _carTrail is not { IsDestroyed: false })
        {
            _carTrail?.Destroy();
            _carTrail = key is null ? null : Assets.Instantiate<SceneObject>(true, key);
            _trailKey = _carTrail is null ? null : key;
            _carTrail?.Transform.SetParent(Transform, worldPositionStays: false);
        }
        if (_carTrail is not { } trail) return;
        // The trail starts at the car's tail (the car's back is +y).
        trail.Transform.LocalPosition = new Vector3(0, _sizeY * 0.45f, 0);
        trail.SetActive(false);
    }

    public void EnableTrail() => _carTrail?.SetActive(true);

    public void DisableTrail() => _carTrail?.SetActive(false);

    public void SetSpeed(float speed) => _speed = speed;

    public void StopAllAnimations()
    {
        _rotationTween.Kill();
        _armTween.Kill();
    }

    public static bool CheckSize(int x, int y, Vector2 footprint) => (int)footprint.X == x && (int)footprint.Y == y;

    /// <summary>The sliding car stops against something: a short shake when it arrives.</summary>
    public void CollisionAnimation(Vector2 v)
    {
        var u = Normalized(v);
        var t0 = ((v + 0.3f * u).Length() - 1f) / _speed;
        _rotationTween.Kill();
        var wheels = _carModel?.WheelsTransform;
        using var reusing = TweenManager.Default.Reusing();
        var sequence = PoseRestoringSequence(wheels);
        sequence.Insert(t0, Punch.Rotation(Transform, new Vector3(2 * v.Y, -2 * v.X, 0), 0.3f, 10, 0.8f));
        sequence.Insert(t0, Punch.Position(Transform, new Vector3(0.3f * u, 0), 0.3f, 10, 0.4f));
        if (wheels is not null) sequence.Insert(t0, Punch.Position(wheels, new Vector3(0.3f * u, 0), 0.3f, 10, 0.4f));
        _hitSide = v.Y < 0 ? -1f : 1f;
        sequence.InsertCallback(t0 + 0.1f, _emitHit ??= EmitHit);
        _rotationTween = sequence.Recyclable();
    }

    private void EmitHit()
    {
        if (_carModel?.HitParticleSystem is not { } particles) return;
        particles.Transform.LocalPosition = new Vector3(0, _hitSide * _sizeY * 0.5f, -0.5f);
        particles.Emit(20);
    }

    /// <summary>A struck car: the driver waves and the car rocks when the hitter arrives, with the bump sound and a haptic tap.</summary>
    public void BumpAnimation(Vector2 v, Vector3 cameraPosition)
    {
        if (_carModel is null) return;
        var u = Normalized(v);
        var t1 = (v + 0.1f * u).Length() / _speed;
        PlayArm(t1, cameraPosition);
        _rotationTween.Kill();
        _rest.Rotation = Transform.LocalRotation;
        var tweens = TweenManager.Default;
        using var reusing = tweens.Reusing();
        var sequence = tweens.Sequence();
        sequence.AppendInterval(t1);
        sequence.AppendCallback(_bumpArrived ??= BumpArrived);
        sequence.Append(Punch.Rotation(Transform, 15f * Normalized3(v.Y, -v.X), 0.3f, 10, 0.8f));
        sequence.OnKill(_restoreRotation ??= RestoreRotation);
        _rotationTween = sequence.Recyclable();
    }

    private void BumpArrived()
    {
        if (contexts is not { } c) return;
        c.PlayAppSound(c.config.hasKestrowConfig ? c.config.kestrow.CarBumpSound : null, 0.3f);
        c.app.RequestImpact(ImpactFeedback.Medium);
    }

    private void RestoreRotation()
    {
        if (!IsDestroyed) Transform.LocalRotation = _rest.Rotation;
    }

    /// <summary>The road is busy: the car nudges forward, shakes and honks.</summary>
    public void NotAllowedMoveAnimation(Vector2 v, Vector3 cameraPosition)
    {
        if (_carModel is null) return;
        var u = Normalized(v);
        var t2 = ((v + 0.3f * u).Length() - 1f) / _speed;
        PlayArm(t2, cameraPosition);
        _rotationTween.Kill();
        using var reusing = TweenManager.Default.Reusing();
        var sequence = PoseRestoringSequence(_carModel.WheelsTransform);
        sequence.Insert(Math.Max(0f, t2), Punch.Rotation(Transform, new Vector3(2 * v.Y, -2 * v.X, 0), 0.3f, 10, 0.8f));
        sequence.AppendCallback(_honk ??= Honk);
        _rotationTween = sequence.Recyclable();
    }

    private void Honk()
    {
        if (contexts is { } c) c.PlayAppSound(c.config.hasKestrowConfig ? c.config.kestrow.CarHorn : null, 0.5f);
    }

    /// <summary>A fresh sequence whose kill puts the car and its wheels back in the pose they rest in now.</summary>
    private Sequence PoseRestoringSequence(Transform? wheels)
    {
        _rest = (Transform.LocalRotation, Transform.LocalPosition, wheels, wheels?.LocalPosition ?? Vector3.Zero);
        return TweenManager.Default.Sequence().OnKill(_restorePose ??= RestorePose);
    }

    private void RestorePose()
    {
        if (IsDestroyed) return;
        Transform.LocalRotation = _rest.Rotation;
        Transform.LocalPosition = _rest.Position;
        if (_rest.Wheels is { SceneObject.IsDestroyed: false } wheels) wheels.LocalPosition = _rest.WheelsPosition;
    }

    public void WinAnimation(Vector3 cameraPosition) => _carModel?.ShowEmoji(cameraPosition, false);

    public void ShowAngryEmoji(Vector3 cameraPosition) => _carModel?.ShowAngryEmoji(cameraPosition);

    public void SetChestGameKeyActive(bool active) => _carModel?.SetChestGameKeyActive(active);

    protected override void OnDestroyed() => StopAllAnimations();

    private void PlayArm(float delay, Vector3 cameraPosition)
    {
        if (_carModel is null) return;
        var model = _carModel;
        _armTween.Kill();
        _arm = (model, cameraPosition);
        var tweens = TweenManager.Default;
        using var reusing = tweens.Reusing();
        var sequence = tweens.Sequence();
        sequence.AppendInterval(delay);
        sequence.AppendCallback(_showArm ??= ShowArm);
        if (model.Arm is { } arm)
        {
            foreach (var x in Wave) sequence.Append(arm.DOLocalRotate(new Vector3(x, 0, 0), 0.1f));
        }
        sequence.AppendCallback(_hideArm ??= HideArm);
        _armTween = sequence.Recyclable();
    }

    private void ShowArm()
    {
        var (model, cameraPosition) = _arm;
        model!.Arm?.SceneObject.SetActive(true);
        model.ShowEmoji(cameraPosition, true);
    }

    private void HideArm()
    {
        var model = _arm.Model!;
        if (model.IsDestroyed) return;
        model.Arm?.SceneObject.SetActive(false);
        model.HideEmoji();
    }

    private static Vector2 Normalized(Vector2 v) => v.LengthSquared() > 0 ? Vector2.Normalize(v) : Vector2.Zero;

    private static Vector3 Normalized3(float x, float y)
    {
        var v = new Vector3(x, y, 0);
        return v.LengthSquared() > 0 ? Vector3.Normalize(v) : Vector3.Zero;
    }
}
