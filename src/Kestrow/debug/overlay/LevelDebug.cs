using System.Globalization;
using System.Numerics;
using Platform.Core;
using Platform.Scene;
using Platform.UI;
using Varnix;

namespace Kestrow.Debug;

/// <summary>
/// The level overlay: a box in the screen's corner with the running level's car count and how many of those cars could
/// leave at once, and every leaving car's drive path drawn over the lot (the reversing leg red, the way out green).
/// </summary>
public sealed class LevelDebug : SceneComponent, IFrameUpdatable
{
    public const string CanvasName = "Level overlay";

    private IGroup<GameEntity> _cars = null!;
    private Label _label = null!;
    private int _shownTotal = -1;
    private int _shownFree = -1;

    /// <summary>The drive paths, on the lot under the game's popups; they go with the overlay.</summary>
    public DrivePathGizmos? Paths { get; private set; }

    public int TotalCarCount { get; private set; }

    public int FreeCarCount { get; private set; }

    public static LevelDebug Open(Platform.Scene.Scene scene, Contexts contexts)
    {
        var canvas = DebugUi.Canvas(CanvasName, scene, DebugUi.SortOrder - 1);
        var root = canvas.Transform;
        var paths = DebugUi.OnLot<DrivePathGizmos>("Drive paths", scene);
        paths.Contexts = contexts;
        var box = DebugUi.Panel(root, "Box", new Vector2(0, 0), new Vector2(330, 110), DebugUi.Backdrop, new Vector2(20, 360), 12);
        var overlay = canvas.SceneObject.AddComponent<LevelDebug>();
        overlay.Paths = paths;
        overlay._cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.AllowedTravel));
        overlay._label = DebugUi.Text(box.Transform, "Counts", "", new Vector2(0.5f, 0.5f), new Vector2(300, 100), Vector2.Zero, 30, Color.White, HorizontalAlignment.Left);
        overlay.Count();
        return overlay;
    }

    public void FrameUpdate(FrameTime time) => Count();

    protected override void OnDestroyed() => DebugUi.DestroyCanvasOf(Paths);

    /// <summary>Counts the cars; free ones are not leaving or gone and have a clear way out forward or back.</summary>
    public void Count()
    {
        TotalCarCount = _cars.count;
        var free = 0;
        foreach (var car in _cars)
        {
            if (!car.hasDrivePath && !car.isCarComplete && (car.allowedTravel.Forward.IsFree || car.allowedTravel.Back.IsFree)) free++;
        }
        FreeCarCount = free;
        if (TotalCarCount == _shownTotal && FreeCarCount == _shownFree) return;
        _shownTotal = TotalCarCount;
        _shownFree = FreeCarCount;
        _label.Text = string.Format(CultureInfo.InvariantCulture, "Total cars: {0}\nFree cars: {1}", TotalCarCount, FreeCarCount);
    }
}

/// <summary>Draws the drive paths of leaving cars as points joined by lines, projected through the level's camera.</summary>
public sealed class DrivePathGizmos : Graphic
{
    public static readonly Color ReverseColor = new(1, 0, 0);
    public static readonly Color ForwardColor = new(0, 1, 0);

    private const float PointRadius = 6;
    private const float LineWidth = 3;

    public Contexts? Contexts { get; set; }

    protected override void Draw(UiDrawContext context, RectF screenRect, float pixelsPerUnit, float groupAlpha)
    {
        if (Contexts is not { } contexts || !contexts.game.hasCamera || contexts.game.camera.Value is not { } camera) return;
        foreach (var car in contexts.game.GetGroup(GameMatcher.DrivePath))
        {
            DrawPath(context, camera, car.drivePath.Reverse, Shade(ReverseColor, groupAlpha));
            DrawPath(context, camera, car.drivePath.Forward, Shade(ForwardColor, groupAlpha));
        }
    }

    private static void DrawPath(UiDrawContext context, Platform.World.Camera camera, Vector2[]? path, Color color)
    {
        var points = PathPoints(path, world => camera.WorldToScreenPoint(new Vector3(world, 0)), context.ScreenHeight);
        for (var i = 0; i < points.Count; i++)
        {
            context.Circle(points[i], PointRadius, color);
            if (i + 1 < points.Count) context.Line(points[i], points[i + 1], LineWidth, color);
        }
    }

    /// <summary>The painter's points (origin top-left) of a path; none for a path of fewer than two points.</summary>
    public static List<Vector2> PathPoints(IReadOnlyList<Vector2>? path, Func<Vector2, Vector3> toScreen, float screenHeight)
    {
        var points = new List<Vector2>();
        if (path is not { Count: >= 2 }) return points;
        foreach (var world in path)
        {
            var screen = toScreen(world);
            points.Add(new Vector2(screen.X, screenHeight - screen.Y));
        }
        return points;
    }
}
