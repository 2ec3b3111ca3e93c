using System.Numerics;
using Kestrow.App.Randomness;
using Kestrow.Core.Geometry;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Puzzle.Damage.Model;
using Kestrow.Puzzle.Damage.Views;
using Kestrow.Puzzle.ExitEffects.Systems;
using Kestrow.Puzzle.Grid.Model;
using Kestrow.Puzzle.Road.Model;
using Kestrow.Puzzle.Swipe.Model;
using Kestrow.Views;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Audio;
using Kestrow.Views.Core;
using Kestrow.Views.Haptics;
using Kestrow.Views.Templates;
using Platform.Core;
using Platform.Mathematics;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Platform.World;
using Varnix;

namespace Kestrow.Puzzle.Views;

/// <summary>
/// The scene view of one car: a drag on it becomes one swipe request; the grid logic's answers become motion: it
/// slides to new cells, shakes on collisions, rocks when struck, nudges and honks when the road is busy, tests the
/// road before leaving, then drives out along its path, opens the barrier, is marked out on the road and complete,
/// and hides. Other car views derive from it.
/// </summary>
public class CarView : EngineView,
    IHitBoxListener, ICollisionListener, ICollisionRemovedListener, IMoveListener, IBumpedListener, IDrivePathListener,
    IDriveOutCheckListener, INotAllowedMoveListener, IHealthListener, IAnyLevelCompleteListener, IAnySkinSelectedListener,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerUpHandler
{
    /// <summary>The car models by footprint (2×3, 2×4, 2×5) when no car skin lists its own.</summary>
    public static readonly string[] DefaultModels = [ViewTemplates.CarModel3, ViewTemplates.CarModel4, ViewTemplates.CarModel5];

    /// <summary>The drive-out path's colours in the gizmos: the reversing leg, then the way out.</summary>
    public static readonly Color GizmoReverseColor = new(1, 0, 0, 1);
    public static readonly Color GizmoForwardColor = new(0, 1, 0, 1);
    public const float GizmoPointSize = 0.05f;

    private static readonly Plane DragPlane = new(new Vector3(0, 0, -1), 0);

    public CarVisual? CarVisual;
    public bool Kinematic = true;

    protected float _speed = 1f;
    protected bool _isInitialize = true;
    protected bool _isPointerDown;
    protected Vector2Int _swipeDir;
    protected Camera? _camera;
    protected Vector3 _fixedPosition;
    protected readonly HashSet<Vector2Int> _initialHitBox = new();
    protected TweenHandle _moveTween;
    protected Sequence? _driveSequence;
    protected int _carSize;
    protected bool _stopDriving;
    protected int? _healthStateValue;
    private DamageView? _damage;
    private SceneObject? _exit;
    private string? _exitId;
    private ParticleBurst? _exitBurst;
    private Action? _ufoLanded;
    private Action? _hideAfterExit;
    private Action? _clearExitBurst;
    private Action? _releaseExit;
    private TweenHandle _exitSequence;
    private readonly List<(Platform.World.MeshRenderer Renderer, Platform.World.Material Material)> _fadedMaterials = new();
    private Tween? _roadRetry;
    private Tween? _fling;
    private Vector3 _flingVelocity;
    private Vector3 _flingSpin;
    private readonly List<OrientedBox> _drivingCars = new();
    private readonly List<(DrivePlan Plan, float Elapsed, CarFootprint Car)> _traffic = new();
    private readonly List<Vector2> _plannedForward = new();
    private readonly List<Vector2> _plannedReverse = new();
    private DrivePlan? _drivePlan;
    private CarFootprint _footprint = new(1, 1);
    private IGroup<GameEntity>? _drivingGroup;
    // The slide to the car's cells: its tween goes back to the pool when it ends, and reads and writes the position
    // and ends through what the view keeps, so a slide makes no garbage (each start slides every car to where its
    // link placed it).
    private PositionAccess? _slideAccess;
    private Vector3 _slideTarget;
    private Action? _slideDone;
    private Action? _slideKilled;

    /// <summary>The last swipe direction (kept for debugging).</summary>
    public Vector2Int SwipeDirection => _swipeDir;

    /// <summary>The car's cells when it was placed.</summary>
    public IReadOnlyCollection<Vector2Int> InitialHitBox => _initialHitBox;

    /// <summary>The car's gizmos: while it drives out, its path, the reversing leg in red, then the way out in green.</summary>
    public void OnDrawGizmos()
    {
        if (_linkedEntity is not { hasDrivePath: true } entity) return;
        global::Kestrow.Debug.Jizmos.Color = GizmoReverseColor;
        global::Kestrow.Debug.Jizmos.DrawPath(entity.drivePath.Reverse, GizmoPointSize);
        global::Kestrow.Debug.Jizmos.Color = GizmoForwardColor;
        global::Kestrow.Debug.Jizmos.DrawPath(entity.drivePath.Forward, GizmoPointSize);
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnySkinSelectedListener(this);
        _speed = contexts.config.hasKestrowConfig ? contexts.config.kestrow.CarSpeed : 10f;
        CarVisual?.SetSpeed(_speed);
        _camera = contexts.game.CameraOrDefault(null);
        _drivingGroup ??= contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.Move, GameMatcher.View).NoneOf(GameMatcher.CarComplete));
        // A view from the pool starts as a new one.
        _isInitialize = true;
        _isPointerDown = false;
        _stopDriving = false;
        _drivePlan = null;
        Kinematic = true;
        _damage?.Reset();
        entity.AddHitBoxListener(this);
        entity.AddCollisionListener(this);
        entity.AddCollisionRemovedListener(this);
        entity.AddMoveListener(this);
        entity.AddBumpedListener(this);
        entity.AddDrivePathListener(this);
        entity.AddDriveOutCheckListener(this);
        entity.AddNotAllowedMoveListener(this);
        entity.AddHealthListener(this);
        entity.AddAnyLevelCompleteListener(this);
        if (entity.hasHitBox) OnHitBox(entity, entity.hitBox.Value);
    }

    /// <summary>
    /// A damagable car shows its damage state while the feature is on, at its model's smoke anchor; one whose car
    /// cannot be damaged puts its states aside for another car's view.
    /// </summary>
    private void SetUpDamage(Contexts contexts, GameEntity entity)
    {
        if (!entity.isDamagable || !contexts.config.hasDamageCarConfig || !contexts.config.damageCar.Enabled)
        {
            if (_damage is { IsDestroyed: false } unused) unused.PutAside();
            _damage = null;
            return;
        }
        if (_damage is { IsDestroyed: true }) _damage = null;
        if (_damage is null && ViewTemplates.IsShipped(DamageTemplates.StateView))
        {
            _damage = DamageView.Take(Transform) ?? Assets.Instantiate<DamageView>(false, DamageTemplates.StateView, Transform);
        }
        if (_damage is null) return;
        if (CarVisual?.CarModelVisual?.SmokeContainer is { SceneObject.IsDestroyed: false } anchor) _damage.Transform.Position = anchor.Position;
        else _damage.Transform.LocalPosition = new Vector3(0, 0, -0.9f);
        if (_healthStateValue is { } health) _damage.SetHealth(health);
        else if (entity.hasHealth) OnHealth(entity, entity.health.Value);
    }

    public override void OnDestroyed(GameEntity entity)
    {
        base.OnDestroyed(entity);
        _driveSequence?.Kill();
        _moveTween.Kill();
        _roadRetry?.Kill();
        _fling?.Kill();
        _exitSequence.Kill();
        DestroyExit();
        CarVisual?.StopAllAnimations();
        if (_contexts is { } contexts)
        {
            LeaveIdleOpenButtonBlockers(contexts);
        }
    }

    /// <summary>The car's own skin; none here (derived cars name theirs).</summary>
    public virtual string? OverrideSkinId() => null;

    /// <summary>A colour of this car's own in place of the colour of its id.</summary>
    public virtual Color? OverrideColor() => null;

    public virtual string? OverrideSkinTrailId() => null;

    /// <summary>The models this car is always drawn with (2×3, 2×4, 2×5), whatever its skin; none follows the skin.</summary>
    public virtual IReadOnlyList<string>? OverrideModels() => null;

    public virtual void OnHitBox(GameEntity entity, HashSet<Vector2Int> cells)
    {
        var bounds = global::Kestrow.Puzzle.Grid.Model.Vector2IntExtensions.GetBounds(cells);
        var target = new Vector3(bounds.x + bounds.width * 0.5f, bounds.y + bounds.height * 0.5f, 0);
        if (_isInitialize)
        {
            _isInitialize = false;
            _fixedPosition = target;
            // A view from the pool keeps its set for the next car; filled by the set's own enumerator, which
            // UnionWith would box.
            _initialHitBox.Clear();
            foreach (var cell in cells) _initialHitBox.Add(cell);
            RebuildVisual(entity, cells);
            Transform.LocalRotation = PlacedRotation(entity);
            Transform.Position = target;
            return;
        }
        SlideTo(target);
    }

    private void SlideTo(Vector3 target)
    {
        var duration = Vector3.Distance(Transform.Position, target) / _speed;
        CarVisual?.EnableTrail();
        // Killed before the target changes: a slide cut short still ends where it was going.
        _moveTween.Kill();
        _slideTarget = target;
        var tweens = TweenManager.Default;
        using var reusing = tweens.Reusing();
        _moveTween = tweens.To(_slideAccess ??= new PositionAccess(Transform), target, duration, TweenValueOps.ForVector3)
            .SetEase(Ease.Linear)
            .OnComplete(_slideDone ??= () => CarVisual?.DisableTrail())
            .OnKill(_slideKilled ??= SlideKilled)
            .Recyclable();
    }

    private void SlideKilled()
    {
        if (IsDestroyed) return;
        Transform.Position = _slideTarget;
        CarVisual?.DisableTrail();
    }

    private sealed class PositionAccess(Transform transform) : TweenAccess<Vector3>
    {
        public override Vector3 Get() => transform.Position;

        public override void Set(Vector3 value) => transform.Position = value;
    }

    public virtual void OnCollision(GameEntity entity, Vector2Int value)
    {
        LeaveChallengeBlock();
        var v = new Vector2(value.x, value.y);
        if (entity.isObstacleHit)
        {
            var u = Vector2.Normalize(v);
            var delay = ((v + 0.3f * u).Length() - 1f) / _speed + (_contexts?.config.kestrow.ObstacleAnimationDuration ?? 0.35f);
            _fling?.Kill();
            _fling = TweenManager.Default.DelayedCall(delay, () => Fling(u));
            return;
        }
        CarVisual?.CollisionAnimation(ToCarFrame(entity, v));
    }

    public virtual void OnCollisionRemoved(GameEntity entity)
    {
        if (Kinematic) return;
        _fling?.Kill();
        entity.isObstacleHit = false;
        if (entity.hasBumped) entity.RemoveBumped();
        Kinematic = true;
        _isInitialize = true;
        entity.ReplaceBounds(global::Kestrow.Puzzle.Grid.Model.Vector2IntExtensions.GetBounds(_initialHitBox));
        entity.ReplaceHitBox(new HashSet<Vector2Int>(_initialHitBox));
        Transform.LocalRotation = PlacedRotation(entity);
        Transform.Position = _fixedPosition;
    }

    public virtual void OnBumped(GameEntity entity, Vector2Int value) =>
        CarVisual?.BumpAnimation(ToCarFrame(entity, new Vector2(value.x, value.y)), CameraPosition);

    public virtual void OnNotAllowedMove(GameEntity entity, Vector2Int value)
    {
        LeaveChallengeBlock();
        CarVisual?.NotAllowedMoveAnimation(ToCarFrame(entity, new Vector2(value.x, value.y)), CameraPosition);
    }

    public virtual void OnMove(GameEntity entity, Vector2Int value) => _contexts?.PlayAppSound(_contexts.config.kestrow.CarSlideSound);

    public virtual void OnDriveOutCheck(GameEntity entity, Vector2 position0, Vector2 position1, Vector2 position2, bool isBackWards) =>
        TestRoad(entity, position0, position1, position2, isBackWards);

    public virtual void OnDrivePath(GameEntity entity, Vector2[] forward, Vector2[] reverse)
    {
        if (_contexts is not { } contexts) return;
        CarVisual?.EnableTrail();
        CarVisual?.SetChestGameKeyActive(false);
        EnterIdleOpenButtonBlockers(contexts);
        EnterChallengeBlock();

        var forwardTable = new InterpolationTable(forward);
        var reverseTable = reverse.Length >= 2 ? new InterpolationTable(reverse) : null;
        var useExitEffect = UseExitEffect();
        var driving = Transform;
        _drivePlan = new DrivePlan(forward, reverse, _speed, runsOff: !useExitEffect);
        _driveSequence?.Kill();
        var sequence = TweenManager.Default.Sequence();
        if (reverseTable is not null)
        {
            sequence.Append(TweenManager.Default.Virtual(0f, 1f, reverseTable.Length / _speed, t => Place(driving, reverseTable.Evaluate(t), Rotations.Euler(-90, 0, 180)))
                .SetEase(Ease.Linear));
        }
        var threshold = RandomService.Game.Float(0.1f, 1f);
        var exitPlayed = false;
        sequence.Append(TweenManager.Default.Virtual(0f, 1f, forwardTable.Length / _speed, t =>
            {
                if (!_stopDriving) Place(driving, forwardTable.Evaluate(t), Rotations.Euler(-90, 0, 0));
                if (useExitEffect && !exitPlayed && t > threshold)
                {
                    exitPlayed = true;
                    PlayExitEffect();
                }
            })
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                LeaveIdleOpenButtonBlockers(contexts);
                LeaveChallengeBlock();
                contexts.app.RequestImpact(ImpactFeedback.Light);
                if (entity.isEnabled) entity.isCarComplete = true;
                if (!useExitEffect) CarVisual?.WinAnimation(CameraPosition);
                contexts.PlayAppSound(contexts.config.kestrow.CarCompleteSound);
                if (useExitEffect && !exitPlayed)
                {
                    exitPlayed = true;
                    PlayExitEffect();
                }
            }));
        if (!useExitEffect)
        {
            sequence.InsertCallback(Math.Max(0f, forwardTable.Length / _speed - 1f / _speed), () => contexts.game.isOpenBarrier = true);
        }
        if (entity.hasDriveOutCheck)
        {
            var p0 = entity.driveOutCheck.Position0;
            var toRoad = Vector2.Distance(new Vector2(driving.Position.X, driving.Position.Y), p0) / _speed;
            sequence.InsertCallback(toRoad, () =>
            {
                if (entity.isEnabled) entity.isOutOnRoad = true;
            });
        }
        if (!useExitEffect)
        {
            var end = forward[^1];
            var from = new Vector3(end.X, end.Y, 0);
            sequence.Append(TweenManager.Default.To(() => driving.Position, p => driving.Position = p, from + new Vector3(40, 0, 0), 40f / _speed)
                .From(from)
                .SetEase(Ease.Linear));
        }
        sequence.OnComplete(() =>
        {
            CarVisual?.DisableTrail();
            if (!useExitEffect && !IsDestroyed) SceneObject.SetActive(false);
        });
        _driveSequence = sequence;
    }

    public virtual void OnHealth(GameEntity entity, int value)
    {
        _healthStateValue = entity.isDamagable ? value : DamageCarsFeatureHelper.NonDamageableHealthID;
        _damage?.SetHealth(_healthStateValue.Value);
    }

    public virtual void OnAnyLevelComplete(GameEntity entity) => CarVisual?.SetChestGameKeyActive(false);

    public virtual void OnAnySkinSelected(GameEntity entity, string type, string id, string method)
    {
        if ((type == "Car" || type == "Trail") && _linkedEntity is { hasHitBox: true } car) RebuildVisual(car, car.hitBox.Value);
    }

    /// <summary>True when an exit effect other than the default one is selected.</summary>
    public bool UseExitEffect() =>
        _contexts?.game.GetEntityWithSkinSelected("Exit") is { } selected && selected.skinSelected.Id != "DefaultExit";

    public virtual void OnBeginDrag(PointerEventData eventData) => StartDrag(eventData.Position, eventData.Position - eventData.PressPosition);

    public virtual void OnDrag(PointerEventData eventData)
    {
    }

    public virtual void OnEndDrag(PointerEventData eventData) => StopDrag();

    public virtual void OnPointerUp(PointerEventData eventData) => StopDrag();

    /// <summary>The swipe rule: the first drag event decides one swipe along the car's axis, or nothing.</summary>
    public void StartDrag(Vector2 screenPosition, Vector2 delta)
    {
        if (_linkedEntity is not { isEnabled: true } entity || _contexts is not { } contexts) return;
        if (entity.hasMove || entity.hasDriveOutCheck) return;
        if (contexts.game.isLevelEditorActive || _isPointerDown) return;
        _isPointerDown = true;
        if (_camera is null || !Raycasts.Intersect(_camera.ScreenPointToRay(screenPosition), DragPlane, out _)) return;
        var orientation = entity.OrientationOrDefault(0);
        _swipeDir = orientation == 1
            ? delta.X > 0 ? new Vector2Int(0, -1) : new Vector2Int(0, 1)
            : delta.Y > 0 ? new Vector2Int(1, 0) : new Vector2Int(-1, 0);
        if (SwipeRefused(contexts)) return;
        EnterChallengeBlock();
        contexts.game.CreateEntity().AddSwipeInput(entity.carId.Value, _swipeDir);
        if (contexts.game.hasMenuBarActive) contexts.game.RemoveMenuBarActive();
    }

    public void StopDrag()
    {
        if (_isPointerDown) _isPointerDown = false;
    }

    /// <summary>Swipes the level's limits forbid: moves or time used up, the level already won or lost.</summary>
    public static bool SwipeRefused(Contexts contexts)
    {
        var game = contexts.game;
        if (game.hasChallengeRemainingMoves && game.challengeRemainingMoves.Value < 1) return true;
        if (game.hasChallengeRemainingMovesAndTime && (game.challengeRemainingMovesAndTime.Time <= 0.1f || game.challengeRemainingMovesAndTime.Moves < 1)) return true;
        if (game.hasBossMovesAndTime && (game.bossMovesAndTime.Time <= 0.1f || game.bossMovesAndTime.Moves < 1)) return true;
        if (game.hasMovesOnMainTrackRemainingMoves && game.movesOnMainTrackRemainingMoves.Value < 1) return true;
        if (game.hasUnblockRemainingTime && game.unblockRemainingTime.Value <= 0.1f) return true;
        if (game.isLevelFailed || game.isLevelComplete) return true;
        if (game.hasLevelType && game.levelType.Value == "TimeTrial"
            && ((game.hasTimeTrialTimer && game.timeTrialTimer.Value <= 0) || (game.hasTimeTrialRemainingMoves && game.timeTrialRemainingMoves.Value < 1))) return true;
        return false;
    }

    /// <summary>Rotation of a placed car: its model's axis (local y) along the car's cells.</summary>
    protected static Quaternion PlacedRotation(GameEntity entity)
    {
        var orientation = entity.OrientationOrDefault(0);
        return Rotations.Euler(0, 0, ((orientation + 1) % 2) * 270f);
    }

    /// <summary>A grid vector in the car's own frame: as it is for cars along y, turned for cars along x.</summary>
    protected static Vector2 ToCarFrame(GameEntity entity, Vector2 v) =>
        entity.hasOrientation && entity.orientation.Value == 1 ? v : new Vector2(-v.Y, v.X);

    protected Vector3 CameraPosition => _camera?.Transform.Position ?? Vector3.Zero;

    private void RebuildVisual(GameEntity entity, HashSet<Vector2Int> cells)
    {
        if (!entity.hasHitBox || !entity.hasCarId || CarVisual is null || _contexts is not { } contexts) return;
        var bounds = global::Kestrow.Puzzle.Grid.Model.Vector2IntExtensions.GetBounds(cells);
        var alongX = bounds.width + 1;
        var alongY = bounds.height + 1;
        var longSide = Math.Max(alongX, alongY);
        var shortSide = Math.Min(alongX, alongY);
        _carSize = longSide;
        _footprint = new CarFootprint(longSide, shortSide);
        var colors = contexts.config.hasKestrowConfig ? contexts.config.kestrow.CarColors : null;
        var color = OverrideColor() ?? (colors is { Count: > 0 } ? colors[((entity.carId.Value % colors.Count) + colors.Count) % colors.Count] : Color.FromHex("#E53935"));
        CarVisual.Setup(ModelsOf(contexts), new Vector2(shortSide, longSide), color);
        CarVisual.SetChestGameKeyActive(entity.isChestGameKeyOnLevel);
        CarVisual.SetupTrail(TrailOf(contexts, OverrideSkinTrailId()));
        SetUpDamage(contexts, entity);
    }

    /// <summary>The car models of this car's skin (its own, else the selected car skin's), or the plain models when it lists none that ship.</summary>
    private IReadOnlyList<string> ModelsOf(Contexts contexts)
    {
        if (OverrideModels() is { } own && own.All(ViewTemplates.IsShipped)) return own;
        var id = OverrideSkinId() ?? SkinService.Selected(contexts.game, SkinType.Car);
        if (id is not null && contexts.game.GetEntityWithSkinId(id) is { hasSkinData: true } skin && skin.skinData.Value is CarSkinData { VisualReferences.Length: > 0 } car
            && car.VisualReferences.All(v => ViewTemplates.IsShipped(v.Key)))
            return car.VisualReferences.Select(v => v.Key).ToArray();
        return DefaultModels;
    }

    /// <summary>The template of this car's trail (its own, else the selected trail skin's), or none for a skin without one.</summary>
    private static string? TrailOf(Contexts contexts, string? own = null)
    {
        var id = own ?? SkinService.Selected(contexts.game, SkinType.Trail);
        if (id is null || contexts.game.GetEntityWithSkinId(id) is not { hasSkinData: true } skin || skin.skinData.Value is not TrailsSkinData { PrefabReference: { } trail }) return null;
        return trail.RuntimeKeyIsValid() && ViewTemplates.IsShipped(trail.Key) ? trail.Key : null;
    }

    private void TestRoad(GameEntity entity, Vector2 p0, Vector2 p1, Vector2 p2, bool isBackWards)
    {
        if (!entity.isEnabled || IsDestroyed) return;
        _drivingCars.Clear();
        _traffic.Clear();
        if (_drivingGroup is not null)
        {
            foreach (var other in _drivingGroup.GetEntities())
            {
                if (other == entity || other.view.Value is not CarView { CarVisual.CarModelVisual._boxCollider: { } collider } view) continue;
                _drivingCars.Add(collider.WorldBox);
                if (view.Traffic is { } traffic) _traffic.Add(traffic);
            }
        }
        // The rays see the cars where they are; a car that has just set off is foreseen where this one would meet it.
        if (RoadTest.IsRoadClear(Transform.Position, p0, p1, p2, isBackWards, _carSize, _drivingCars)
            && (PlannedDrive(entity) is not { } plan || !RoadTest.MeetsTraffic(plan, _footprint, _traffic)))
        {
            entity.ReplaceAllowMove(true);
            return;
        }
        _roadRetry?.Kill();
        _roadRetry = TweenManager.Default.DelayedCall(RoadTest.RetryDelay, () => TestRoad(entity, p0, p1, p2, isBackWards), ignoreTimeScale: true);
        entity.ReplaceAllowMove(false);
    }

    /// <summary>This car's drive-out as it goes now, with the seconds driven; none when it does not drive its plan (stopped, or not yet off).</summary>
    private (DrivePlan Plan, float Elapsed, CarFootprint Car)? Traffic =>
        _drivePlan is { } plan && _driveSequence is { IsActive: true, IsComplete: false } sequence && !_stopDriving
            ? (plan, (float)sequence.Position, _footprint)
            : null;

    /// <summary>The drive-out the car would make if it left now, as the path system will build it.</summary>
    private DrivePlan? PlannedDrive(GameEntity entity)
    {
        if (_contexts is not { } contexts || !contexts.game.hasLevelBounds || !entity.hasRequestingMove || !entity.hasHitBox) return null;
        var corners = DrivePathHelper.GetPoints(contexts.game.levelBounds.Value.ToRect());
        DrivePathHelper.BuildPath(corners, entity.requestingMove.Value, entity.hitBox.Value.GetBounds().center, _plannedForward, _plannedReverse);
        return new DrivePlan(_plannedForward.ToArray(), _plannedReverse.ToArray(), _speed, runsOff: !UseExitEffect());
    }

    private void Place(Transform driving, EvalPoint point, Quaternion local)
    {
        driving.Position = new Vector3(point.Point.X, point.Point.Y, 0);
        if (point.Tangent.LengthSquared() > 1e-8f)
            driving.Rotation = Rotations.LookRotation(new Vector3(point.Tangent.X, point.Tangent.Y, 0), Vector3.UnitZ) * local;
    }

    /// <summary>The car ran into an obstacle: knocked back, up toward the camera, spinning, under gravity.</summary>
    private void Fling(Vector2 u)
    {
        if (IsDestroyed) return;
        Kinematic = false;
        _flingVelocity = new Vector3(-10 * u.X, -10 * u.Y, -30) * 0.3f;
        _flingSpin = new Vector3(10, 10, 10) * 30f;
        var flown = Transform;
        _fling = TweenManager.Default.Virtual(0f, 3f, 3f, _ =>
            {
                if (IsDestroyed || Kinematic) return;
                var dt = Platform.Core.GameHost.Current?.Time.DeltaTime ?? 1f / 60f;
                _flingVelocity += new Vector3(0, 0, 9.81f) * dt;
                flown.Position += _flingVelocity * dt;
                flown.LocalRotation = Rotations.Euler(_flingSpin * dt) * flown.LocalRotation;
            })
            .SetEase(Ease.Linear);
    }

    /// <summary>
    /// Plays the selected exit effect: its object is taken from the host's pool (made the first time) and spawned at
    /// the car, and each effect ends with the car hidden and no longer driven, and its object back in the pool. An
    /// effect whose object cannot be made hides the car at once, so no car is ever left at the exit.
    /// </summary>
    private void PlayExitEffect()
    {
        if (_contexts is not { } contexts || SkinService.Selected(contexts.game, ExitSkins.Type) is not { } id) return;
        var car = Transform;
        var start = car.Position;
        _exitSequence.Kill();
        ReleaseExit();
        if (!ViewTemplates.IsShipped(id) || GameHost.Current is not { } host)
        {
            HideAfterExit();
            return;
        }
        var exit = host.Pools.Get(id, scene: host.Scenes.ActiveScene);
        // A pooled effect comes back as the last use left it (the UFO leaves the car in its world pose).
        exit.Transform.LocalRotation = Quaternion.Identity;
        exit.Transform.LocalScale = Vector3.One;
        (_exit, _exitId) = (exit, id);
        _exitBurst = exit.GetComponentInChildren<ParticleBurst>();
        var tweens = TweenManager.Default;
        // Every drive-out plays one: its tweens come back to the pool once it is over.
        using var reusing = tweens.Reusing();
        var sequence = tweens.Sequence();
        switch (id)
        {
            case ExitSkins.Ufo:
                exit.Transform.SetParent(car, worldPositionStays: false);
                exit.Transform.LocalPosition = new Vector3(0, 0, -60);
                sequence.Append(exit.Transform.DOLocalMove(Vector3.Zero, 1f).SetEase(Ease.OutQuad));
                sequence.AppendCallback(_ufoLanded ??= UfoLanded);
                sequence.AppendInterval(1f);
                sequence.AppendCallback(_hideAfterExit ??= HideAfterExit);
                sequence.AppendInterval(1f);
                sequence.AppendCallback(_clearExitBurst ??= ClearExitBurst);
                sequence.Append(exit.Transform.DOMove(start + new Vector3(0, 0, -60), 1f).SetEase(Ease.InQuad));
                break;
            case ExitSkins.Poof:
                exit.Transform.Position = start + new Vector3(0, 0, -2);
                _exitBurst?.Emit(30);
                HideAfterExit();
                sequence.AppendInterval(1f);
                break;
            case ExitSkins.Teleport:
                exit.Transform.Position = start;
                _exitBurst?.Emit(30);
                FadeOut(sequence);
                sequence.AppendCallback(_hideAfterExit ??= HideAfterExit);
                sequence.AppendInterval(0.5f);
                break;
            default:
                // An effect of another kind is spawned and left to itself.
                (_exit, _exitId, _exitBurst) = (null, null, null);
                sequence.Recyclable().Kill();
                return;
        }
        sequence.AppendCallback(_releaseExit ??= DestroyExit);
        _exitSequence = sequence.Recyclable();
    }

    /// <summary>The UFO is over the car: the car stops, the saucer stays where it is and its beam bursts.</summary>
    private void UfoLanded()
    {
        _stopDriving = true;
        _exit?.Transform.SetParent(null, worldPositionStays: true);
        _exitBurst?.Emit(40);
    }

    private void ClearExitBurst() => _exitBurst?.Clear();

    /// <summary>The teleport: every part of the car glows white and fades out over 1 s, on copies of its materials.</summary>
    private void FadeOut(Sequence sequence)
    {
        foreach (var renderer in SceneObject.GetComponentsInChildren<Platform.World.MeshRenderer>())
        {
            var original = renderer.Material;
            var glow = original.Clone();
            renderer.Material = glow;
            _fadedMaterials.Add((renderer, original));
            sequence.Join(TweenManager.Default.Virtual(0f, 1f, 1f, t => glow.Color = Color.Lerp(original.Color, Color.White, t).WithAlpha(1 - t)));
        }
        if (_fadedMaterials.Count == 0) sequence.AppendInterval(1f);
    }

    private void HideAfterExit()
    {
        _stopDriving = true;
        if (!IsDestroyed) SceneObject.SetActive(false);
    }

    private void DestroyExit()
    {
        ReleaseExit();
        foreach (var (renderer, material) in _fadedMaterials) renderer.Material = material;
        _fadedMaterials.Clear();
    }

    /// <summary>Hands the effect's object back to the pool, its pieces landed and off the car, for the next drive-out.</summary>
    private void ReleaseExit()
    {
        if (_exit is { IsDestroyed: false } exit && _exitId is { } id)
        {
            _exitBurst?.Clear();
            if (exit.Transform.Parent is not null) exit.Transform.SetParent(null, worldPositionStays: true);
            GameHost.Current?.Pools.Release(id, exit);
        }
        (_exit, _exitId, _exitBurst) = (null, null, null);
    }

    private void EnterChallengeBlock() => _contexts?.game.EnterChallengeBlock(this);

    private void LeaveChallengeBlock() => _contexts?.game.LeaveChallengeBlock(this);

    private void EnterIdleOpenButtonBlockers(Contexts contexts)
    {
        if (contexts.game.IdleOpenButtonBlockersOrDefault(null) is not { } set) return;
        set.Add(this);
        contexts.game.ReplaceIdleOpenButtonBlockers(set);
    }

    private void LeaveIdleOpenButtonBlockers(Contexts contexts)
    {
        if (contexts.game.IdleOpenButtonBlockersOrDefault(null) is { } set && set.Remove(this)) contexts.game.ReplaceIdleOpenButtonBlockers(set);
    }
}
