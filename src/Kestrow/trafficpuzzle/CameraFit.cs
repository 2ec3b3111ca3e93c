using System.Numerics;
using Platform.Mathematics;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>Fits an orthographic or a perspective camera to the board inside the part of the screen that margins, safe area and banner leave free.</summary>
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

    /// <summary>
    /// The perspective fit: the view stands at the board's centre and the camera backs off along its view until the
    /// board's box, seen in the camera's own axes, fills the free share of both fields of view. The board is centred
    /// on the screen; unequal margins only narrow the usable angles.
    /// </summary>
    public static (Vector3 ViewPosition, Vector3 CameraLocalPosition) Perspective(RectInt bounds, Vector2 screen,
        (float Top, float Bottom, float Left, float Right) margins, float verticalFieldOfView, float aspect, Quaternion cameraRotation, float zoomMultiplier)
    {
        const float toRadians = 0.017453292f, toDegrees = 57.29578f;
        var freeW = Math.Max(1f, screen.X - margins.Right - margins.Left);
        var freeH = Math.Max(1f, screen.Y - margins.Top - margins.Bottom);
        var toCamera = Quaternion.Inverse(cameraRotation);
        var a = Vector3.Transform(new Vector3(bounds.x, bounds.y, 0), toCamera);
        var b = Vector3.Transform(new Vector3(bounds.x + bounds.width, bounds.y + bounds.height, 0), toCamera);
        var min = Vector3.Min(a, b);
        var max = Vector3.Max(a, b);
        var size = max - min;
        var centreZ = (min.Z + max.Z) * 0.5f;
        var freeVertical = verticalFieldOfView * freeH / screen.Y;
        var horizontal = 2 * MathF.Atan(MathF.Tan(verticalFieldOfView * 0.5f * toRadians) * aspect) * toDegrees;
        var freeHorizontal = horizontal * freeW / screen.X;
        var distY = size.Y * 0.5f / MathF.Tan(freeVertical * 0.5f * toRadians);
        var distX = size.X * 0.5f / MathF.Tan(freeHorizontal * 0.5f * toRadians);
        var distance = MathF.Max(distX, distY);
        var centre = new Vector3(bounds.x + bounds.width / 2f, bounds.y + bounds.height / 2f, 0);
        return (centre, new Vector3(0, 0, -(distance + MathF.Abs(centreZ - min.Z)) * zoomMultiplier));
    }
}
