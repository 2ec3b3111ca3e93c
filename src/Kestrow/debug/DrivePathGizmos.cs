/*
 * On each draw, walks the entities that have a drive path and paints its two parts, reverse in red
 * and forward in green. DrawPath has PathPoints project the world points through the camera, then
 * paints them. Nothing appears until Contexts is set and the game has a camera.
 */
using System.Numerics;
using Platform.UI;

namespace Kestrow.Debug;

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
            // Reverse goes first, so forward lies on top where the two overlap.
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
            // The last point has no successor, so n points give n circles and n - 1 lines.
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
            // The camera's y is measured from the bottom and the painter's from the top: on a
            // screen 1920 high, y 1500 becomes 420.
            points.Add(new Vector2(screen.X, screenHeight - screen.Y));
        }
        return points;
    }
}
