/*
 * Measures a UI rectangle in pixels, as camera fractions and in world space. World bounds start
 * from the rectangle's corners, turn them into viewport fractions and project those through the
 * level camera at a given distance. Ratios come from the screen rectangle, and each division goes
 * through Divide, which covers zero sizes.
 */
using Kestrow;
using Platform.Scene;
using System.Numerics;
using Platform.Mathematics;
using Platform.UI;
using Platform.World;
using Vexmoor.Utils.Extensions;

namespace Vexmoor.Utils.ScreenBoundaries;

/// <summary>
/// Measures its UI rectangle on the screen and, through the level camera, in the world; a zero-sized rectangle
/// or camera gives ratios of 0 rather than a division error.
/// </summary>
public sealed class ScreenBounds : Platform.Scene.SceneComponent, IScreenBounds
{
    private RectTransform? _rectTransform;

    public RectTransform RectTransform
    {
        // An assigned rectangle wins; otherwise the component is looked up at each read, as the
        // result is not stored.
        get => _rectTransform ?? SceneObject.GetComponent<RectTransform>() ?? throw new InvalidOperationException("ScreenBounds measures a UI rectangle.");
        set => _rectTransform = value;
    }

    public RectF CalculateScreenSpaceRect() => RectTransform.GetScreenRect();

    /// <summary>The rectangle's bottom-left and top-right corners as fractions of <paramref name="gameCamera"/>'s pixels.</summary>
    public (float MinX, float MinY, float MaxX, float MaxY) CalculateViewportMinMax(Camera gameCamera)
    {
        var corners = RectTransform.GetWorldCornersBounds();
        var size = gameCamera.PixelSize;
        // Corners are taken as pixel positions: for a 1000 by 2000 camera, a corner at (250, 500)
        // gives (0.25, 0.25).
        return (Divide(corners.Min.X, size.X), Divide(corners.Min.Y, size.Y), Divide(corners.Max.X, size.X), Divide(corners.Max.Y, size.Y));
    }

    /// <summary>
    /// Uses the near clip plane as the distance when the caller gives none.
    /// </summary>
    public Bounds CalculateWorldSpaceBounds() => CalculateWorldSpaceBounds(LevelCamera.NearClip);

    public Bounds CalculateWorldSpaceBounds(float cameraDistance)
    {
        var camera = LevelCamera;
        var (minX, minY, maxX, maxY) = CalculateViewportMinMax(camera);
        // Both corners are projected at the same distance, so the bounds describe the rectangle on
        // one plane in front of the camera.
        var min = camera.ClampedViewportPositionToWorldPosition(new Vector2(minX, minY), cameraDistance);
        var max = camera.ClampedViewportPositionToWorldPosition(new Vector2(maxX, maxY), cameraDistance);
        return Bounds.FromMinMax(min, max);
    }

    public float GetVerticalAspectRatio()
    {
        var rect = CalculateScreenSpaceRect();
        return Divide(rect.Height, rect.Width);
    }

    public float GetHorizontalAspectRatio()
    {
        var rect = CalculateScreenSpaceRect();
        return Divide(rect.Width, rect.Height);
    }

    public float GetAspectRatioDifferenceFromCamera()
    {
        var size = LevelCamera.PixelSize;
        // Compares height-to-width ratios, so 1 means equal proportions. A 1000 by 2000 camera
        // gives 2 and a square rectangle gives 1, so the result is 2: the camera is relatively
        // taller.
        return Divide(Divide(size.Y, size.X), GetVerticalAspectRatio());
    }

    /// <summary>
    /// Read from the game context at each use, so a replaced camera takes effect at the next
    /// measurement.
    /// </summary>
    private static Camera LevelCamera => Contexts.sharedInstance.game.camera.Value;

    private static float Divide(float a, float b) => b == 0 ? 0 : a / b;
}
