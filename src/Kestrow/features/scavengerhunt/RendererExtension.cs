using System.Numerics;
using Platform.Core;
using Platform.UI;
using Platform.World;

namespace ScavengerHunt;

/// <summary>
/// Whether a rectangle of the UI lies on the screen: how many of its corners fall inside the window. The corners of
/// an overlay canvas are screen points already; a camera, when given, takes world corners to the screen.
/// </summary>
public static class RendererExtension
{
    public static int CountCornersVisibleFrom(this RectTransform rect, Camera? camera = null)
    {
        var host = GameHost.Current;
        var screen = new RectF(0, 0, host?.ScreenWidth ?? 0, host?.ScreenHeight ?? 0);
        var r = rect.ScreenRect;
        var count = 0;
        foreach (var corner in (Vector2[])[r.Min, new(r.XMax, r.Y), r.Max, new(r.X, r.YMax)])
        {
            var point = camera is null ? corner : ToScreen(camera, corner);
            if (screen.Contains(point)) count++;
        }
        return count;
    }

    /// <summary>Shown, and all four corners on the screen.</summary>
    public static bool IsFullyVisibleFrom(this RectTransform rect, Camera? camera = null) =>
        rect.SceneObject.ActiveInHierarchy && rect.CountCornersVisibleFrom(camera) == 4;

    /// <summary>Shown, and at least one corner on the screen.</summary>
    public static bool IsVisibleFrom(this RectTransform rect, Camera? camera = null) =>
        rect.SceneObject.ActiveInHierarchy && rect.CountCornersVisibleFrom(camera) > 0;

    private static Vector2 ToScreen(Camera camera, Vector2 corner)
    {
        var p = camera.WorldToScreenPoint(new Vector3(corner, 0));
        return new Vector2(p.X, p.Y);
    }
}
