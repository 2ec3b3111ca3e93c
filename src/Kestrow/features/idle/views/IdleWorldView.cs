using System.Numerics;
using Kestrow.Features.Idle.Indices;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Audio;
using Platform.Audio;
using Platform.Core;
using Platform.Scene;
using Platform.UI;
using Platform.Mathematics;
using Platform.Tweens;
using Platform.World;
using Kestrow.Views.Core;
using Kestrow.Views.Ui;

namespace Kestrow.Features.Idle.Views;

/// <summary>
/// The idle world's camera and what moves it. The world is modelled with y up under a root turned onto the game's
/// ground (whose up is −z), so it is lit like the lot. While this view exists the idle world is shown
/// (<c>IdleWorld</c>, on the entity the view links to). A finger drag pans the camera over the ground; it glides on
/// after release with a decaying speed, is held on the rail of the unlocked islands with a soft stop 15 units past
/// its ends, and flies to a selected area or to whatever sets a camera target.
/// </summary>
public sealed class IdleWorldView : EngineView, IFrameUpdatable, IAnyIdleAreaSelectedListener, IAnyIdleAreaSelectedRemovedListener,
    IAnyIdleCameraTargetPositionListener, IAnyIdleCameraTargetPositionRemovedListener
{
    /// <summary>The renderer layer of the idle world: its camera shows nothing else, the game's lot stays out of view.</summary>
    public const int Layer = 9;

    public const float SoftZone = 15f;
    public const float MaxVelocity = 2500f;
    public const float FlightSeconds = 1f;

    private const float _smoothTimeMin = 0.25f;
    private const float _smoothTimeMax = 0.4f;
    private const float _maxVelocity = MaxVelocity;

    /// <summary>Where the camera is placed when the scene is built, in the world's own (y up) frame, behind the point it looks at.</summary>
    public static readonly Vector3 CameraBack = new(0, 27, -29);

    public Camera? _camera;

    private Plane _groundPlane;
    private Vector3 _dragWorldPosition;
    private Vector3 _cameraOffset;
    private Vector3 _cameraPosition;
    private Vector2 _velocity;
    private Vector2 _acceleration;
    private bool _dragging;
    private Vector2 _dragScreenPosition;
    private Tween? _cameraTransitionTween;
    private float _clampXVelocity;
    private TransformData _cameraFreeTransformData;
    private TransformData? _cameraFocusTransformData;
    private float _deltaTime;

    public Camera? Camera => _camera;

    /// <summary>Where the free camera stands: the rail place the drags and glides lead to.</summary>
    public TransformData CameraFreeTransformData => _cameraFreeTransformData;

    /// <summary>Where the focused camera stands, while a focus is shown.</summary>
    public TransformData? CameraFocusTransformData => _cameraFocusTransformData;

    public Vector2 Velocity => _velocity;

    /// <summary>The scene's contents: the root turned onto the ground, the sea, the sun and the camera.</summary>
    public static void BuildScene(Scene scene)
    {
        var root = scene.Add(new SceneObject("IdleWorld"));
        root.Transform.LocalRotation = WorldRotation;
        IdleModels.Part(root, "Sea", MeshFactory.Box(new Vector3(2000, 0.2f, 2000)), IdleModels.Sea).Transform.LocalPosition = new Vector3(0, -0.8f, 0);
        // The world's own sun: the game's light is off while the world is shown.
        var sun = scene.Add(new SceneObject("IdleSun"));
        sun.Transform.LocalRotation = Rotations.LookRotation(Vector3.Normalize(new Vector3(-0.35f, 0.45f, 1f)), Vector3.UnitY);
        var light = sun.AddComponent<DirectionalLight>();
        light.Color = Color.FromHex("#FFF1DC");
        light.Intensity = 0.66f;
        // A sailing boat crosses the sea behind the islands, over and over, and the surf plays while the world shows.
        var boat = IdleModels.Boat(root.Transform);
        boat.Transform.LocalPosition = new Vector3(-16, -0.4f, 14);
        boat.AddComponent(new IdleTrainView { _speed = new Vector3(6, 0, 0), _duration = 40 });
        var surf = IdleModels.Node(root.Transform, "Surf");
        var source = new AudioSource(GameHost.Current?.Audio ?? new SilentAudioBackend()) { Clip = Assets.LoadAudioClip(new AssetReference(GameSounds.SeaWaves)), Loop = true, Volume = 0.6f };
        surf.AddComponent(source);
        surf.AddComponent(new AmbientAudioView { _audioSource = source });
        var cameraObject = new SceneObject("IdleCamera");
        cameraObject.Transform.SetParent(root.Transform, worldPositionStays: false);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 40;
        camera.FarClip = 400;
        camera.BackgroundColor = IdleModels.Sky;
        camera.CullingMask = 1 << Layer;
        camera.Depth = 10;
        cameraObject.AddComponent<IdleWorldCameraView>();
        cameraObject.Transform.LocalRotation = LookRotation(Vector3.Normalize(-CameraBack));
        root.AddComponent(new IdleWorldView { _camera = camera });
    }

    /// <summary>Turns the world's y-up frame onto the game's ground, whose up is −z.</summary>
    public static Quaternion WorldRotation => Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);

    public static Vector3 ToWorld(Vector3 local) => Vector3.Transform(local, WorldRotation);

    public static Vector3 ToLocal(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(WorldRotation));

    /// <summary>
    /// Where the camera opens: on a focus already set (an unlock to play), else over the first area of an unlocked
    /// island with a building still to build or raise, else over the middle of the first island. Opening on the
    /// middle always put a later, locked area in view with the one to work on cut off at the edge.
    /// </summary>
    public static float StartX(GameContext game)
    {
        if (game.hasIdleCameraTargetPosition) return ToLocal(game.idleCameraTargetPosition.Value).X;
        var islands = game.GetGroup(GameMatcher.AllOf(GameMatcher.IdleIsland, GameMatcher.IdleIslandConfig, GameMatcher.IdleIslandUnlocked)).GetEntities();
        foreach (var island in islands.OrderBy(i => i.idleIsland.IslandIndex))
        {
            var index = island.idleIsland.IslandIndex;
            var count = island.idleIslandConfig.Value.Areas?.Length ?? 0;
            for (var a = 0; a < count; a++)
            {
                if (game.GetEntitiesWithIdleBuilding(index, a).Any(b => !b.isIdleStructureMaxed && (!b.isIdleStructureLocked || b.isIdleStructureUnlockable)))
                    return IdleModels.AreaCentre(index, a, count).X;
            }
        }
        return 0f;
    }

    protected override void OnAdded()
    {
        var contexts = Contexts.sharedInstance;
        var game = contexts.game;
        _groundPlane = new Plane(ToWorld(Vector3.UnitY), 0);
        if (_camera is not null)
        {
            _camera.Transform.LocalPosition = new Vector3(StartX(game), 0, 0) + CameraBack;
            _cameraFreeTransformData = GetTransformData(_camera.Transform.Position);
            _camera.Transform.Apply(_cameraFreeTransformData);
        }
        var entity = game.CreateEntity();
        entity.isIdleWorld = true;
        Link(contexts, entity);
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnyIdleAreaSelectedListener(this);
        entity.AddAnyIdleAreaSelectedRemovedListener(this);
        entity.AddAnyIdleCameraTargetPositionListener(this);
        entity.AddAnyIdleCameraTargetPositionRemovedListener(this);
    }

    public override void Unlink()
    {
        if (_linkedEntity is { isEnabled: true } entity)
        {
            if (entity.hasAnyIdleAreaSelectedListener) entity.RemoveAnyIdleAreaSelectedListener(this);
            if (entity.hasAnyIdleAreaSelectedRemovedListener) entity.RemoveAnyIdleAreaSelectedRemovedListener(this);
            if (entity.hasAnyIdleCameraTargetPositionListener) entity.RemoveAnyIdleCameraTargetPositionListener(this);
            if (entity.hasAnyIdleCameraTargetPositionRemovedListener) entity.RemoveAnyIdleCameraTargetPositionRemovedListener(this);
        }
        base.Unlink();
    }

    protected override void OnDestroyed()
    {
        var entity = _linkedEntity;
        Unlink();
        // The entity holds IdleWorld: destroying it closes the world and releases the islands.
        if (entity is { isEnabled: true }) entity.Destroy();
        UiTweens.KillAndClear(ref _cameraTransitionTween);
    }

    /// <summary>
    /// The rail place for a camera that would stand at <paramref name="position"/>: the point it looks at is carried
    /// along the view onto the focus plane at the focus height, held on the islands' rail with a soft stop, and the
    /// camera stands the configured distance back from it, turned as it is.
    /// </summary>
    public TransformData GetTransformData(Vector3 position)
    {
        if (_camera is null) return new TransformData(position, Quaternion.Identity);
        var contexts = Contexts.sharedInstance;
        var offset = contexts.config.hasIdleConfig ? contexts.config.idle.CameraOffset : new Vector3(CameraBack.Length(), 0, 0);
        var forward = ToLocal(_camera.Transform.Forward);
        var local = ToLocal(position);
        var along = MathF.Abs(forward.Z) > 1e-6f ? (offset.Z - local.Z) / forward.Z : 0f;
        var point = local + forward * along;
        point.Y = offset.Y;
        if (contexts.game.hasIdleIslandCameraLine)
        {
            var line = contexts.game.idleIslandCameraLine;
            var target = Math.Clamp(point.X, line.MinX, line.MaxX);
            var smooth = 0.5f - 0.3f * Math.Min(Math.Abs(point.X - target) / SoftZone, 1f);
            var x = Damping.SmoothDamp(point.X, target, ref _clampXVelocity, smooth, _deltaTime);
            point.X = Math.Clamp(x, line.MinX - SoftZone, line.MaxX + SoftZone);
        }
        var direction = forward.LengthSquared() > 0 ? Vector3.Normalize(forward) : Vector3.Zero;
        return new TransformData(ToWorld(point - offset.X * direction), _camera.Transform.Rotation);
    }

    public static void RemoveSelectedArea()
    {
        var game = Contexts.sharedInstance.game;
        if (!game.hasIdleAreaSelected) return;
        game.RemoveIdleAreaSelected();
        if (game.hasIdleCameraTargetPosition) game.RemoveIdleCameraTargetPosition();
    }

    public void OnBeginDrag(PointerEventData data) => BeginDrag(data.Position);

    public void OnDrag(PointerEventData data, float deltaTime) => Drag(data.Position, data.Delta, deltaTime);

    public void OnEndDrag(PointerEventData data) => EndDrag();

    public void BeginDrag(Vector2 screenPoint)
    {
        RemoveSelectedArea();
        _dragging = true;
        StartDrag(screenPoint);
    }

    /// <summary>The finger at <paramref name="screenPoint"/>, moved by <paramref name="screenDelta"/> over the frame's <paramref name="deltaTime"/>.</summary>
    public void Drag(Vector2 screenPoint, Vector2 screenDelta, float deltaTime)
    {
        UpdateDrag(screenPoint);
        var velocity = deltaTime > 0 ? screenDelta / deltaTime : Vector2.Zero;
        var speed = velocity.Length();
        _velocity = speed > _maxVelocity ? velocity * (_maxVelocity / speed) : velocity;
        _acceleration = Vector2.Zero;
    }

    public void EndDrag() => _dragging = false;

    public void OnPointerClick(PointerEventData data) => RemoveSelectedArea();

    private void StartDrag(Vector2 screenPoint)
    {
        if (_camera is null) return;
        _dragWorldPosition = _groundPlane.GetInputPosition(_camera, screenPoint);
        _cameraOffset = _camera.Transform.Position - _dragWorldPosition;
        _cameraPosition = _camera.Transform.Position;
    }

    private void UpdateDrag(Vector2 screenPoint)
    {
        if (_camera is null) return;
        _dragScreenPosition = screenPoint;
        _camera.Transform.Position = _cameraPosition;
        var ground = _groundPlane.GetInputPosition(_camera, screenPoint);
        _cameraFreeTransformData = GetTransformData(_cameraPosition - (ground - _dragWorldPosition));
    }

    public void FrameUpdate(FrameTime time)
    {
        _deltaTime = time.UnscaledDeltaTime;
        var dt = _deltaTime;
        // Fast glides die away in 0.25 seconds, slow ones in 0.4.
        var smooth = _smoothTimeMax - (_smoothTimeMax - _smoothTimeMin) * Math.Min(_velocity.Length() / _maxVelocity, 1f);
        var (vx, vy) = (_velocity.X, _velocity.Y);
        var (ax, ay) = (_acceleration.X, _acceleration.Y);
        vx = Damping.SmoothDamp(vx, 0, ref ax, smooth, dt);
        vy = Damping.SmoothDamp(vy, 0, ref ay, smooth, dt);
        (_velocity, _acceleration) = (new Vector2(vx, vy), new Vector2(ax, ay));
        if (_cameraFocusTransformData is not null || _camera is null) return;
        if (!_dragging)
        {
            // The released finger keeps moving; at rest this still pulls the camera back onto the rail.
            StartDrag(_dragScreenPosition);
            UpdateDrag(_dragScreenPosition + _velocity * dt);
        }
        _camera.Transform.Apply(_cameraFreeTransformData);
    }

    public void OnAnyIdleAreaSelected(GameEntity entity, int islandIndex, int areaIndex)
    {
        var contexts = Contexts.sharedInstance;
        if (contexts.game.GetEntityWithIdleArea(islandIndex, areaIndex) is not { hasPosition3: true } area) return;
        var zoom = contexts.config.hasIdleConfig ? contexts.config.idle.BuildingZoomOnFocus : 0f;
        contexts.game.ReplaceIdleCameraTargetPosition(area.position3.Value, zoom, true);
    }

    public void OnAnyIdleAreaSelectedRemoved(GameEntity entity)
    {
    }

    public void OnAnyIdleCameraTargetPosition(GameEntity entity, Vector3 value, float zoom, bool overwriteFreeTransform)
    {
        if (_camera is null) return;
        var rail = GetTransformData(value);
        var z = Math.Clamp(zoom, 0f, 1f);
        var focus = new TransformData(rail.Position + (value - rail.Position) * z, rail.Rotation);
        _cameraFocusTransformData = focus;
        var from = _camera.Transform.GetTransformData();
        var camera = _camera;
        UiTweens.KillAndClear(ref _cameraTransitionTween);
        var flight = UiTweens.Manager.Virtual(0, 1, FlightSeconds, t => camera.Transform.Apply(TransformData.Lerp(from, focus, t)));
        if (overwriteFreeTransform) flight.OnComplete(() => _cameraFreeTransformData = GetTransformData(value));
        _cameraTransitionTween = flight;
    }

    public void OnAnyIdleCameraTargetPositionRemoved(GameEntity entity)
    {
        UiTweens.KillAndClear(ref _cameraTransitionTween);
        if (_cameraFocusTransformData is null || _camera is null) return;
        var from = _camera.Transform.GetTransformData();
        var camera = _camera;
        _cameraTransitionTween = UiTweens.Manager.Virtual(0, 1, FlightSeconds, t => camera.Transform.Apply(TransformData.Lerp(from, _cameraFreeTransformData, t)))
            .OnComplete(() => _cameraFocusTransformData = null);
    }

    /// <summary>A rotation whose +z looks along <paramref name="forward"/> with +y as near to up as it allows.</summary>
    private static Quaternion LookRotation(Vector3 forward)
    {
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, right);
        var m = new Matrix4x4(right.X, right.Y, right.Z, 0, up.X, up.Y, up.Z, 0, forward.X, forward.Y, forward.Z, 0, 0, 0, 0, 1);
        return Quaternion.CreateFromRotationMatrix(m);
    }
}
