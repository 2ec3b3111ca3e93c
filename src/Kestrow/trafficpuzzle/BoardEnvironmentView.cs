using System.Numerics;
using Kestrow;
using Platform.Core;
using Platform.Mathematics;
using Platform.Scene;
using Platform.World;
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Polygon.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// Frames the board with the mode's camera and draws its outline, each time a level is published: the outline
/// lines are set inside the tiles with rounded corners; a board whose outline cannot be traced shows without it.
/// </summary>
public sealed class BoardEnvironmentView : SceneComponent, IFrameUpdatable
{
    public Camera? Camera;
    public Transform? Board;
    public EnvironmentView? Environment;

    private object? _shownLevel;
    private Vector2 _framedPixels;
    private SceneObject? _outline;

    private static Contexts Contexts => Contexts.sharedInstance;

    public void FrameUpdate(FrameTime time)
    {
        var meta = Contexts.trafficPuzzleMeta;
        if (!meta.hasTrafficPuzzleLevel || Camera is null) return;
        var level = meta.trafficPuzzleLevel;
        if (!ReferenceEquals(level.Data, _shownLevel) || _framedPixels != Camera.PixelSize)
        {
            if (!ReferenceEquals(level.Data, _shownLevel)) DrawOutline(level.Data);
            _shownLevel = level.Data;
            _framedPixels = Camera.PixelSize;
            var bounds = meta.TrafficPuzzleLevelBoundsOrDefault(default);
            Fit(bounds);
            Environment?.Place(bounds);
        }
    }

    private void Fit(RectInt bounds)
    {
        var contexts = Contexts;
        var config = contexts.config.hasTrafficPuzzleConfig ? contexts.config.trafficPuzzle : null;
        var reference = contexts.config.hasAppConfig ? contexts.config.app.ReferenceResolution : new Vector2(1080, 1920);
        var app = contexts.app;
        var safe = app.hasSafeArea ? (app.safeArea.Top, app.safeArea.Bottom, app.safeArea.Left, app.safeArea.Right) : (0, 0, 0, 0);
        var margins = CameraFit.Margins(Camera!.PixelSize, reference, config?.CameraOffset ?? new CameraOffset(420, 380, 40, 40), safe, app.areAdsDisabled);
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
        _outline?.Destroy();
        if (Board is null) return;
        _outline = new SceneObject("Outline");
        _outline.Transform.SetParent(Board, worldPositionStays: false);
        var mesh = MeshFactory.Box(Vector3.One);
        foreach (var line in BoardOutline.Lines((data.Tiles ?? []).Select(t => t.Position)))
        {
            for (var i = 0; i + 1 < line.Count; i++)
            {
                var a = line[i];
                var b = line[i + 1];
                var length = Vector2.Distance(a, b);
                if (length < 1e-4f) continue;
                var mid = (a + b) / 2;
                var segment = BoardModels.Part(_outline.Transform, "Edge", mesh, BoardModels.Outline, new Vector3(mid.X, mid.Y, -0.12f));
                segment.Transform.LocalScale = new Vector3(length + 0.06f, 0.06f, 0.04f);
                segment.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(b.Y - a.Y, b.X - a.X));
            }
        }
    }

    protected override void OnDestroyed() => _outline = null;
}
