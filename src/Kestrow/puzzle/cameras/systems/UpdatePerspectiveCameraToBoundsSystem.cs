using System.Numerics;
using System.Runtime.InteropServices;
using Kestrow.App;
using Kestrow.Core.Geometry;
using Kestrow.Puzzle.Cameras.Model;
using Kestrow.Services;
using Platform.Core;
using Platform.Scene;
using Platform.UI;
using Platform.World;
using Varnix;

namespace Kestrow.Puzzle.Cameras.Systems;

/// <summary>
/// Frames the lot whenever the level sets its extent, the window changes size or the HUD's shown parts change (the
/// race bar appearing, a time trial's bar, an entry button): the camera rig turns to the fixed viewing angle (−70°
/// about the grid's normal, then tilted 30°), and the camera moves back until the lot and its margin fit the band of
/// the screen between the HUD's top row and the bottom buttons (<see cref="LevelViewBand"/>) and lie clear of every
/// other shown part of the HUD (<see cref="LevelHudReach"/>), never nearer than <c>MinCameraZoom</c>. The rig is
/// centred on the lot plus <c>CameraOffset</c>; the camera is shifted in its own plane to where the lot shows
/// largest: the band's middle when nothing else is in the way, else lower or to a side, clear of the parts.
/// Between changes it sleeps: what it reads changes only with the level's extent, the camera or its size, the scenes'
/// UI layout (a part shown, hidden or moved), the HUD's blockers, the game canvas and the configuration, and each of
/// those wakes it.
/// </summary>
public sealed class UpdatePerspectiveCameraToBoundsSystem : ReactiveSystem<GameEntity>, IIdleSystem
{
    /// <summary>The rig's rotation: the tilt applied in the frame already turned about the grid's normal.</summary>
    public static readonly Quaternion RigRotation = Rotations.Euler(0, 0, -70) * Rotations.Euler(-30, 0, 0);

    private readonly Contexts _contexts;
    private readonly LevelHudReach _hud;
    private readonly PostedWake _sceneChanged = TimeService.Alarms.CreatePostedWake(Environment.CurrentManagedThreadId);
    private readonly Action _raise;
    private readonly Action<SceneComponent?> _layoutChanged;
    private readonly ICollector[] _changes;
    private ICollector<GameEntity>? _trigger;
    private IWakeSignal? _wakeSignal;
    private SceneManager? _watchedScenes;
    private Camera? _watchedCamera;
    private Vector2 _framedPixelSize;

    /// <summary>The HUD's shown parts widened by the gap, refilled by each framing.</summary>
    private readonly List<RectF> _clearOf = new();

    public UpdatePerspectiveCameraToBoundsSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
        _hud = new LevelHudReach(contexts);
        _raise = _sceneChanged.Raise;
        _layoutChanged = LayoutChanged;
        _changes =
        [
            contexts.game.CreateCollector(GameMatcher.Camera.AddedOrRemoved()),
            contexts.game.CreateCollector(GameMatcher.GameUiBlockers.AddedOrRemoved()),
            contexts.game.CreateCollector(GameMatcher.AllOf(GameMatcher.GameCanvas, GameMatcher.View).AddedOrRemoved()),
            RemoteConfigChanges.Collector(contexts, ConfigMatcher.AppConfig, ConfigMatcher.KestrowConfig),
        ];
    }

    public new IWakeSignal WakeSignal => _wakeSignal ??=
        new AnyWakeSignal([(IWakeSignal)_trigger!, _sceneChanged, .. _changes.Select(c => (IWakeSignal)c)]);

    /// <summary>After a run: the trigger and the other changes are taken, and the scenes and the camera are watched.</summary>
    public new bool IsIdle => _trigger!.count == 0;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => _trigger = context.CreateCollector(GameMatcher.LevelBounds);

    /// <summary>The reactive pass, then a new framing when the window's size or the HUD's shown parts changed since the last one.</summary>
    public override void Execute()
    {
        base.Execute();
        foreach (var changes in _changes) changes.ClearCollectedEntities();
        Watch(GameHost.Current?.Scenes, _contexts.game.hasCamera ? _contexts.game.camera.Value : null);
        if (!_contexts.game.hasLevelBounds || !_contexts.game.hasCamera || _contexts.game.camera.Value is not { } camera) return;
        var moved = _hud.Read(camera.PixelSize, Platform.UI.Canvas.ComputeExpandScaleFactor(camera.PixelSize, Reference));
        if (moved || camera.PixelSize != _framedPixelSize) FrameLevel(camera);
    }

    private void Watch(SceneManager? scenes, Camera? camera)
    {
        if (!ReferenceEquals(scenes, _watchedScenes))
        {
            if (_watchedScenes is not null) _watchedScenes.LayoutChanged -= _layoutChanged;
            if (scenes is not null) scenes.LayoutChanged += _layoutChanged;
            _watchedScenes = scenes;
        }
        if (!ReferenceEquals(camera, _watchedCamera))
        {
            if (_watchedCamera is not null) _watchedCamera.PixelSizeChanged -= _raise;
            if (camera is not null) camera.PixelSizeChanged += _raise;
            _watchedCamera = camera;
        }
    }

    protected override void Execute(List<GameEntity> entities)
    {
        if (!_contexts.game.hasCamera || _contexts.game.camera.Value is not { } camera) return;
        FrameLevel(camera);
    }

    private void LayoutChanged(SceneComponent? changed)
    {
        if (_hud.Concerns(changed)) _raise();
    }

    private Vector2 Reference => _contexts.config.hasAppConfig ? _contexts.config.appConfig.value.ReferenceResolution : LevelViewBand.ReferenceResolution;

    private void FrameLevel(Camera camera)
    {
        var config = _contexts.config.hasKestrowConfig ? _contexts.config.kestrow : null;
        var (top, bottom) = LevelViewBand.Insets(camera.PixelSize, Reference);
        LevelViewBand.Widen(_hud.Shown, camera.PixelSize, Reference, _clearOf);
        _framedPixelSize = camera.PixelSize;
        // A level started again frames as the last framing did: while its inputs are the same and the camera and its
        // rig stand where it left them, the search is not run again.
        var inputs = new FramingInputs(camera, _contexts.game.levelBounds.Value, config?.CameraBoundsOffset ?? Vector2.Zero, config?.MinCameraZoom ?? 0f,
            config?.CameraOffset ?? Vector3.Zero, top, bottom, camera.PixelSize, camera.FieldOfView, camera.Aspect, camera.Transform.LocalRotation);
        if (inputs == _lastInputs && CollectionsMarshal.AsSpan(_clearOf).SequenceEqual(CollectionsMarshal.AsSpan(_lastClearOf)) && PlacementOf(camera) == _lastPlacement) return;
        Frame(camera, inputs.LevelBounds, inputs.BoundsOffset, inputs.MinZoom, inputs.CameraOffset, top, bottom, _clearOf);
        _lastInputs = inputs;
        _lastClearOf.Clear();
        _lastClearOf.AddRange(_clearOf);
        _lastPlacement = PlacementOf(camera);
    }

    /// <summary>What a framing reads besides the HUD's parts.</summary>
    private readonly record struct FramingInputs(
        Camera Camera, Bounds LevelBounds, Vector2 BoundsOffset, float MinZoom, Vector3 CameraOffset, float Top, float Bottom, Vector2 PixelSize, float FieldOfView, float Aspect,
        Quaternion CameraRotation);

    /// <summary>What a framing sets: the rig's place and turn, and the camera's place on it.</summary>
    private static (Transform? Rig, Vector3 RigPosition, Quaternion RigRotation, Vector3 Camera) PlacementOf(Camera camera)
    {
        var rig = camera.Transform.Parent;
        return (rig, rig?.Position ?? default, rig?.Rotation ?? default, camera.Transform.LocalPosition);
    }

    private FramingInputs? _lastInputs;
    private readonly List<RectF> _lastClearOf = new();
    private (Transform? Rig, Vector3 RigPosition, Quaternion RigRotation, Vector3 Camera) _lastPlacement;

    /// <summary>
    /// Places <paramref name="camera"/> and its rig (the camera's parent) to frame <paramref name="levelBounds"/> in
    /// the screen's band between <paramref name="topInset"/> and <paramref name="bottomInset"/> pixels from its edges,
    /// clear of the screen rectangles <paramref name="clearOf"/> (pixels, origin bottom-left); returns the camera
    /// distance. A part that leaves the lot no room anywhere is given up (the lot is framed as if it were not there).
    /// <paramref name="exhaustive"/> searches every centre to the end (the same framing, slower; for checking the search).
    /// </summary>
    public static float Frame(Camera camera, Bounds levelBounds, Vector2 boundsOffset, float minZoom, Vector3 cameraOffset, float topInset = 0, float bottomInset = 0,
        IReadOnlyList<RectF>? clearOf = null, bool exhaustive = false)
    {
        if (camera.IsOrthographic) return 0f;
        var rig = camera.Transform.Parent;
        var bounds = new Bounds(levelBounds.Center, levelBounds.Size + new Vector3(boundsOffset.X, boundsOffset.Y, 0));
        var pivot = new Vector3(bounds.Center.X, bounds.Center.Y, 0);
        if (rig is not null)
        {
            rig.Rotation = RigRotation;
            rig.Position = pivot + cameraOffset;
        }

        // Every corner of the lot in the camera's frame, from the lot's centre (the offset moves the view, not the
        // fit). The tilted view makes the lot a trapezoid on the screen, so each corner is fitted, not one diagonal:
        // fitting only the diagonal lets the other two corners leave a landscape window.
        var toCamera = Quaternion.Inverse(camera.Transform.Rotation);
        var corners = new LotCorners();
        corners[0] = Vector3.Transform(new Vector3(bounds.Min.X, bounds.Min.Y, 0) - pivot, toCamera);
        corners[1] = Vector3.Transform(new Vector3(bounds.Min.X, bounds.Max.Y, 0) - pivot, toCamera);
        corners[2] = Vector3.Transform(new Vector3(bounds.Max.X, bounds.Max.Y, 0) - pivot, toCamera);
        corners[3] = Vector3.Transform(new Vector3(bounds.Max.X, bounds.Min.Y, 0) - pivot, toCamera);
        var lens = new LotLens(corners,
            Vector3.Transform(new Vector3(0, 0, -LevelViewBand.CarHeight), toCamera),
            MathF.Tan(camera.FieldOfView * MathF.PI / 360f), camera.Aspect, camera.PixelSize, minZoom, Band(camera.PixelSize.Y, topInset, bottomInset));
        var (distance, centre) = lens.Fit(clearOf ?? [], exhaustive);

        // Moving the camera down (or aside) in its own plane moves the picture up (or the other way): the pivot lands
        // on the chosen centre.
        camera.Transform.LocalPosition = new Vector3(centre.X == 0 ? 0 : -centre.X * distance * lens.Tan * lens.Aspect, -centre.Y * distance * lens.Tan, -distance);
        return distance;
    }

    /// <summary>
    /// The band's lower and upper edge on the screen's vertical axis from −1 (bottom) to 1 (top). A band squeezed below
    /// a fifth of the screen (a window too small for the HUD) keeps the whole screen.
    /// </summary>
    private static (float Low, float High) Band(float screenHeight, float topInset, float bottomInset)
    {
        if (screenHeight <= 0) return (-1, 1);
        var share = (screenHeight - topInset - bottomInset) / screenHeight;
        if (share < 0.2f) return (-1, 1);
        return (-1 + 2 * bottomInset / screenHeight, 1 - 2 * topInset / screenHeight);
    }
}
