using System.Numerics;
using Platform.Mathematics;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>Fits an orthographic camera to the board inside the part of the screen that margins, safe area and banner leave free.</summary>
public static class CameraFit
{
    /// <summary>Room kept at the bottom for the banner while ads show.</summary>
    public const float BannerRoom = 150f;

    /// <summary>The free margins in pixels: top, bottom, left, right.</summary>
    public static (float Top, float Bottom, float Left, float Right) Margins(Vector2 screen, Vector2 referenceResolution, CameraOffset offset,
        (int Top, int Bottom, int Left, int Right) safeArea, bool adsDisabled)
    {
        var scaleY = screen.Y / referenceResolution.Y;
        var scaleX = screen.X / referenceResolution.X;
        return (scaleY * offset.Top + safeArea.Top,
            scaleY * offset.Bottom + safeArea.Bottom + (adsDisabled ? 0 : BannerRoom),
            scaleX * offset.Left + safeArea.Left,
            scaleX * offset.Right + safeArea.Right);
    }

    /// <summary>The orthographic size and the camera's local position (z −12) that centre the board in the free area.</summary>
    public static (float Size, Vector3 Position) Orthographic(RectInt bounds, Vector2 screen, (float Top, float Bottom, float Left, float Right) margins)
    {
        var freeW = Math.Max(1f, screen.X - margins.Right - margins.Left);
        var freeH = Math.Max(1f, screen.Y - margins.Top - margins.Bottom);
        var cx = bounds.x + bounds.width / 2f;
        var cy = bounds.y + bounds.height / 2f;
        var halfW = (bounds.width + 1) * 0.5f;
        var halfH = (bounds.height + 1) * 0.5f;
        var size = Math.Max(halfW / (freeW / freeH), halfH) * (screen.Y / freeH);
        var aspect = screen.X / screen.Y;
        var position = new Vector3(
            cx + (margins.Right / screen.X - margins.Left / screen.X) * aspect * size,
            cy + (margins.Top / screen.Y - margins.Bottom / screen.Y) * size,
            -12);
        return (size, position);
    }
}
