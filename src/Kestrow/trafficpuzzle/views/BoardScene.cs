/*
 * Builds the scene graph of the mode once, then keeps its camera, outline and corner decorations
 * matched to the published level. BoardScene.Build creates the root with the board, camera and sun
 * beneath it and attaches BoardEnvironmentView, which holds references to the camera, the board
 * and an EnvironmentView. From then on BoardEnvironmentView polls the shared meta context each
 * frame and acts only when the level data or the camera's pixel size differs from what it last
 * handled. Outline and corner pieces are children of the board, so both are positioned in its
 * local cell coordinates.
 */
using System.Numerics;
using Kestrow;
using Platform.Core;
using Platform.Mathematics;
using Platform.Scene;
using Platform.UI;
using Platform.World;
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Polygon.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>The mode's own scene: its camera, its sun, the board's parent and the mode's game interface.</summary>
public static class BoardScene
{
    public const string RootName = "TrafficPuzzle";
    public const string BoardName = "Board";

    public static void Build(Scene scene)
    {
        var root = scene.Add(new SceneObject(RootName));
        var board = new SceneObject(BoardName);
        board.Transform.SetParent(root.Transform, worldPositionStays: false);
        var cameraObject = new SceneObject("TrafficPuzzleCamera");
        cameraObject.Transform.SetParent(root.Transform, worldPositionStays: false);
        // Starting values only: Fit overwrites this position and the orthographic size on the
        // first frame that finds a level.
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -12);
        var camera = cameraObject.AddComponent<Camera>();
        camera.IsOrthographic = true;
        camera.OrthographicSize = 6;
        camera.NearClip = 0.1f;
        camera.FarClip = 60;
        camera.BackgroundColor = BoardModels.Background;
        // The mask holds one layer bit, so an object left on any other layer is not drawn by this
        // camera.
        camera.CullingMask = 1 << BoardPieceView.Layer;
        camera.Depth = 10;
        var sun = new SceneObject("TrafficPuzzleSun");
        sun.Transform.SetParent(root.Transform, worldPositionStays: false);
        // The right-hand factor applies first: a turn of -0.5 radians about Y, then a tilt of 0.6
        // about X. Swapping them changes the light's direction.
        sun.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.6f) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.5f);
        sun.AddComponent(new DirectionalLight { Intensity = 0.75f });
        root.AddComponent(new BoardEnvironmentView { Camera = camera, Board = board.Transform, Environment = EnvironmentView.Create(board.Transform) });
        // The interface takes the preview as an argument, so the preview has to be created first.
        var preview = NextCarPreviewView.Create(scene);
        TrafficPuzzleHud.Create(scene, preview);
    }
}

/// <summary>
/// Frames the board with the mode's camera and draws its outline, each time a level is published: the outline
/// lines are set inside the tiles with rounded corners; a board whose outline cannot be traced shows without it.
/// </summary>
public sealed class BoardEnvironmentView : SceneComponent, IFrameUpdatable
{
    public Camera? Camera;
    public Transform? Board;
    public EnvironmentView? Environment;

    /// <summary>
    /// Null until the first level, which makes that level count as new. Levels are compared by
    /// reference, so editing the same LevelData in place does not redraw the outline.
    /// </summary>
    private object? _shownLevel;
    private Vector2 _framedPixels;
    private SceneObject? _outline;

    private static Contexts Contexts => Contexts.sharedInstance;

    public void FrameUpdate(FrameTime time)
    {
        var meta = Contexts.trafficPuzzleMeta;
        if (!meta.hasTrafficPuzzleLevel || Camera is null) return;
        var level = meta.trafficPuzzleLevel;
        // A resize, say from 1080x1920 to 1080x2400, passes on the second test alone: the camera
        // is fitted again and the outline is kept.
        if (!ReferenceEquals(level.Data, _shownLevel) || _framedPixels != Camera.PixelSize)
        {
            // Must run before _shownLevel is assigned, or the comparison would never see a new
            // level.
            if (!ReferenceEquals(level.Data, _shownLevel)) DrawOutline(level.Data);
            _shownLevel = level.Data;
            _framedPixels = Camera.PixelSize;
            var bounds = meta.TrafficPuzzleLevelBoundsOrDefault(default);
            Fit(bounds);
            Environment?.Place(bounds);
        }
    }

    /// <summary>
    /// Relies on FrameUpdate having returned when Camera is null. Missing configuration falls back
    /// to fixed values, and a missing safe area to zero insets.
    /// </summary>
    private void Fit(RectInt bounds)
    {
        var contexts = Contexts;
        var config = contexts.config.hasTrafficPuzzleConfig ? contexts.config.trafficPuzzle : null;
        var reference = contexts.config.hasAppConfig ? contexts.config.app.ReferenceResolution : new Vector2(1080, 1920);
        var app = contexts.app;
        var safe = app.hasSafeArea ? (app.safeArea.Top, app.safeArea.Bottom, app.safeArea.Left, app.safeArea.Right) : (0, 0, 0, 0);
        var margins = CameraFit.Margins(Camera!.PixelSize, reference, config?.CameraOffset ?? new CameraOffset(420, 380, 40, 40), safe, app.areAdsDisabled);
        // Build sets the camera orthographic, so this branch runs only if that flag is changed
        // afterwards.
        if (!Camera.IsOrthographic)
        {
            var (view, local) = CameraFit.Perspective(bounds, Camera.PixelSize, margins, Camera.FieldOfView, Camera.Aspect, Camera.Transform.Rotation,
                config?.CameraPerspectiveZoomMultiplier ?? 1f);
            Camera.Transform.LocalPosition = view + local;
            return;
        }
        var (size, position) = CameraFit.Orthographic(bounds, Camera.PixelSize, margins);
        Camera.OrthographicSize = size;
        Camera.Transform.LocalPosition = position;
    }

    private void DrawOutline(LevelData data)
    {
        // The segments are parented to this one object, so destroying it removes the previous
        // level's outline as a whole.
        _outline?.Destroy();
        if (Board is null) return;
        _outline = new SceneObject("Outline");
        _outline.Transform.SetParent(Board, worldPositionStays: false);
        // One unit cube serves every segment; the scale set below gives each its own length and
        // thickness.
        var mesh = MeshFactory.Box(Vector3.One);
        foreach (var line in BoardOutline.Lines((data.Tiles ?? []).Select(t => t.Position)))
        {
            // Joins neighbouring points only: five points give four segments, fewer than two give
            // none. A closed line must therefore repeat its first point at the end.
            for (var i = 0; i + 1 < line.Count; i++)
            {
                var a = line[i];
                var b = line[i + 1];
                var length = Vector2.Distance(a, b);
                // Nearly coincident points give no usable direction and would leave only a stub.
                if (length < 1e-4f) continue;
                var mid = (a + b) / 2;
                var segment = BoardModels.Part(_outline.Transform, "Edge", mesh, BoardModels.Outline, new Vector3(mid.X, mid.Y, -0.12f));
                // The extra 0.06 equals the line's width, so each end overshoots by 0.03 and
                // neighbouring segments overlap at bends. From (0,0) to (0,2) the box is centred
                // at (0,1), 2.06 long and turned by a quarter circle.
                segment.Transform.LocalScale = new Vector3(length + 0.06f, 0.06f, 0.04f);
                segment.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(b.Y - a.Y, b.X - a.X));
            }
        }
    }

    protected override void OnDestroyed() => _outline = null;
}

/// <summary>
/// Four corner pieces around the board (a tree and a bush each), placed again whenever the level's bounds change:
/// the frame reaches 1.5 cells beyond the board's top edge and half a cell beyond its bottom edge.
/// </summary>
public sealed class EnvironmentView : SceneComponent
{
    public Transform? TopLeft;
    public Transform? TopRight;
    public Transform? BottomLeft;
    public Transform? BottomRight;

    private static readonly Color Leaves = Color.FromHex("#5FA35A");
    private static readonly Color LeavesDark = Color.FromHex("#3F7F45");
    private static readonly Color Trunk = Color.FromHex("#8D6E63");

    /// <summary>The corners' local positions for the bounds (x, y, w, h) in cells: top left, top right, bottom left, bottom right.</summary>
    public static (Vector3 TopLeft, Vector3 TopRight, Vector3 BottomLeft, Vector3 BottomRight) Corners(RectInt bounds)
    {
        // The maxima are origin plus size. Bounds (0, 0, 6, 8) put the top left corner at (-0.5,
        // 10) and the bottom right at (6.5, -1).
        float xMin = bounds.x, xMax = bounds.x + bounds.width, yMin = bounds.y, yMax = bounds.y + bounds.height;
        return (new Vector3(xMin - 0.5f, yMax + 2, 0), new Vector3(xMax + 0.5f, yMax + 2, 0),
            new Vector3(xMin - 0.5f, yMin - 1, 0), new Vector3(xMax + 0.5f, yMin - 1, 0));
    }

    /// <summary>
    /// The corners stay at the parent's origin until Place is called. Place dereferences all four
    /// fields, so each must be assigned here.
    /// </summary>
    public static EnvironmentView Create(Transform parent)
    {
        var obj = new SceneObject("Environment");
        obj.Transform.SetParent(parent, worldPositionStays: false);
        var view = obj.AddComponent<EnvironmentView>();
        view.TopLeft = Corner(obj.Transform, "TopLeft", -1);
        view.TopRight = Corner(obj.Transform, "TopRight", 1);
        view.BottomLeft = Corner(obj.Transform, "BottomLeft", -1);
        view.BottomRight = Corner(obj.Transform, "BottomRight", 1);
        return view;
    }

    public void Place(RectInt bounds)
    {
        var (topLeft, topRight, bottomLeft, bottomRight) = Corners(bounds);
        TopLeft!.LocalPosition = topLeft;
        TopRight!.LocalPosition = topRight;
        BottomLeft!.LocalPosition = bottomLeft;
        BottomRight!.LocalPosition = bottomRight;
    }

    /// <summary>A tree with a bush beside it, the bush towards the board's side.</summary>
    private static Transform Corner(Transform parent, string name, int side)
    {
        var corner = new SceneObject(name);
        corner.Transform.SetParent(parent, worldPositionStays: false);
        // Side is -1 on the left and 1 on the right, which mirrors the pieces: on the left the
        // tree stands at x -0.2 and the bush at 0.25.
        var trunk = BoardModels.Part(corner.Transform, "Trunk", MeshFactory.Cylinder(0.08f, 0.5f, 10), Trunk, new Vector3(side * 0.2f, 0, -0.25f));
        // The quarter turn stands the trunk along Z, towards the camera, where the crown sits at
        // -0.72.
        trunk.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        BoardModels.Part(corner.Transform, "Crown", MeshFactory.RoundedBox(new Vector3(0.62f, 0.62f, 0.55f), 0.27f, 3), Leaves, new Vector3(side * 0.2f, 0, -0.72f));
        BoardModels.Part(corner.Transform, "Bush", MeshFactory.RoundedBox(new Vector3(0.5f, 0.42f, 0.3f), 0.15f, 2), LeavesDark, new Vector3(-side * 0.25f, -0.1f, -0.15f));
        return corner.Transform;
    }
}
