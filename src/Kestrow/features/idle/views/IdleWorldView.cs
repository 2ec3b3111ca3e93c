using System.Numerics;
using Kestrow.Features.Idle.Indices;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Audio;
using Platform.Audio;
using Platform.Core;
using Platform.Scene;
using Platform.UI;
using Platform.World;

namespace Kestrow.Features.Idle.Views;

/// <summary>
/// The idle world's camera and what moves it. The world is modelled with y up under a root turned onto the game's
/// ground (whose up is −z), so it is lit like the lot. While this view exists the idle world is shown
/// (<c>IdleWorld</c>). A finger drag pans the camera sideways; it glides on after release with a decaying speed,
/// is held on the rail of the unlocked islands with a soft stop 15 units past its ends, and flies to a selected
/// area.
/// </summary>
public sealed class IdleWorldView : SceneComponent, IFrameUpdatable
{
    /// <summary>The renderer layer of the idle world: its camera shows nothing else, the game's lot stays out of view.</summary>
    public const int Layer = 9;

    public const float SoftZone = 15f;
    public const float MaxVelocity = 2500f;
    public const float FlightSeconds = 1f;

    /// <summary>Camera height and distance behind the focus point, in the world's own (y up) frame.</summary>
    public static readonly Vector3 CameraBack = new(0, 27, -29);

    public Camera? Camera;

    private float _focusX;
    private float _velocity;
    private float _clampXVelocity;
    private bool _dragging;
    private float? _flightTarget;
    private float _flightFrom;
    private float _flightTime;
    private Vector3 _flownTo;
    private GameEntity? _listener;

    private static Contexts Contexts => Contexts.sharedInstance;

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
        boat.AddComponent(new IdleTrainView { Speed = new Vector3(6, 0, 0), Duration = 40 });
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
        root.AddComponent(new IdleWorldView { Camera = camera });
    }

    /// <summary>Turns the world's y-up frame onto the game's ground, whose up is −z.</summary>
    public static Quaternion WorldRotation => Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);

    public static Vector3 ToWorld(Vector3 local) => Vector3.Transform(local, WorldRotation);

    public static Vector3 ToLocal(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(WorldRotation));

    protected override void OnAdded()
    {
        var game = Contexts.game;
        _listener = game.CreateEntity();
        if (Camera is not null) game.ReplaceIdleWorldCamera(Camera);
        game.isIdleWorld = true;
        _focusX = StartX(game);
        Apply();
    }

    protected override void OnDestroyed()
    {
        var game = Contexts.game;
        game.isIdleWorld = false;
        if (game.hasIdleWorldCamera) game.RemoveIdleWorldCamera();
        if (_listener is { isEnabled: true } listener) listener.Destroy();
        _listener = null;
    }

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

    public void BeginDrag()
    {
        RemoveSelectedArea();
        _dragging = true;
        _flightTarget = null;
    }

    /// <summary>A drag by <paramref name="screenDelta"/> pixels in <paramref name="deltaTime"/> seconds.</summary>
    public void Drag(Vector2 screenDelta, float deltaTime)
    {
        var unitsPerPixel = UnitsPerPixel();
        _focusX -= screenDelta.X * unitsPerPixel;
        var speed = deltaTime > 0 ? screenDelta.X / deltaTime : 0;
        _velocity = Math.Clamp(speed, -MaxVelocity, MaxVelocity);
    }

    public void EndDrag() => _dragging = false;

    /// <summary>Flies the camera to a world point (an area) and holds it there until the next drag.</summary>
    public void FlyTo(Vector3 worldPoint)
    {
        _flownTo = worldPoint;
        _flightTarget = ToLocal(worldPoint).X;
        _flightFrom = _focusX;
        _flightTime = 0;
        _velocity = 0;
    }

    public static void RemoveSelectedArea()
    {
        var game = Contexts.game;
        if (!game.hasIdleAreaSelected) return;
        game.RemoveIdleAreaSelected();
        if (game.hasIdleCameraTargetPosition) game.RemoveIdleCameraTargetPosition();
    }

    public void FrameUpdate(FrameTime time)
    {
        var dt = time.UnscaledDeltaTime;
        var game = Contexts.game;
        // A new target (a structure being built after an area was selected) starts a new flight from where the camera is.
        if (game.hasIdleCameraTargetPosition && !_dragging && (_flightTarget is null || _flownTo != game.idleCameraTargetPosition.Value))
            FlyTo(game.idleCameraTargetPosition.Value);
        if (_flightTarget is { } target)
        {
            _flightTime = Math.Min(FlightSeconds, _flightTime + dt);
            var t = _flightTime / FlightSeconds;
            _focusX = _flightFrom + (target - _flightFrom) * (1 - (1 - t) * (1 - t) * (1 - t));
            if (_flightTime >= FlightSeconds && !game.hasIdleCameraTargetPosition) _flightTarget = null;
        }
        else if (!_dragging)
        {
            // The released finger keeps moving with a speed that dies away in about 0.25 to 0.4 seconds.
            var smooth = 0.4f - 0.15f * Math.Min(Math.Abs(_velocity) / MaxVelocity, 1f);
            _focusX -= _velocity * UnitsPerPixel() * dt;
            _velocity *= MathF.Exp(-dt / Math.Max(0.05f, smooth * 0.5f));
            if (Math.Abs(_velocity) < 1f) _velocity = 0;
            HoldOnRail(game, dt);
        }
        Apply();
    }

    /// <summary>Pulls the focus back onto the rail with a soft stop: the further past an end, the faster.</summary>
    private void HoldOnRail(GameContext game, float dt)
    {
        if (!game.hasIdleIslandCameraLine) return;
        var line = game.idleIslandCameraLine;
        var target = Math.Clamp(_focusX, line.MinX, line.MaxX);
        var smooth = 0.5f - 0.3f * Math.Min(Math.Abs(_focusX - target) / SoftZone, 1f);
        _focusX = Platform.Mathematics.Damping.SmoothDamp(_focusX, target, ref _clampXVelocity, smooth, dt);
        _focusX = Math.Clamp(_focusX, line.MinX - SoftZone, line.MaxX + SoftZone);
    }

    private void Apply()
    {
        if (Camera is null) return;
        var focus = new Vector3(_focusX, 0, 0);
        var zoom = Contexts.game.hasIdleCameraTargetPosition ? Contexts.game.idleCameraTargetPosition.Zoom : 0f;
        Camera.Transform.LocalPosition = focus + CameraBack * (1 - 0.5f * zoom);
        var forward = Vector3.Normalize(-CameraBack);
        Camera.Transform.LocalRotation = LookRotation(forward);
    }

    /// <summary>World units the ground moves under one pixel of drag at the focus.</summary>
    private float UnitsPerPixel()
    {
        if (Camera is null || Camera.PixelSize.Y <= 0) return 0.03f;
        var distance = CameraBack.Length();
        var visibleHeight = 2 * distance * MathF.Tan(Camera.FieldOfView * MathF.PI / 360f);
        return visibleHeight / Camera.PixelSize.Y;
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
