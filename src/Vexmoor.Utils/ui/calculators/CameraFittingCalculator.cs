using System.Numerics;
using Platform.Mathematics;
using Platform.UI;
using Platform.World;

namespace Vexmoor.Utils.Calculators;

/// <summary>Fits an orthographic camera to a rectangle of the world, inside padding on the screen.</summary>
public static class CameraFittingCalculator
{
    /// <summary>The world rectangle the camera shows inside <paramref name="padding"/>, on the camera's own plane.</summary>
    public static Bounds CalculateScreenBounds(Camera worldCamera, Padding padding)
    {
        var size = worldCamera.PixelSize;
        var min = ScreenToWorldPoint(worldCamera, new Vector2(padding.Left, padding.Bottom));
        var max = ScreenToWorldPoint(worldCamera, new Vector2(size.X - padding.Right, size.Y - padding.Top));
        return Bounds.FromMinMax(Vector3.Min(min, max), Vector3.Max(min, max));
    }

    /// <summary>
    /// The position and orthographic size that show <paramref name="targetBounds"/> whole inside
    /// <paramref name="padding"/>, the tighter side deciding. <paramref name="toPlane"/> takes a world size onto the
    /// camera's plane and <paramref name="toWorld"/> an offset on that plane back into the world. The camera is
    /// measured at the origin and put back where it stood; the caller applies the result.
    /// </summary>
    public static CameraFittingResult GetOrthographicCameraFitting(Camera camera, RectF targetBounds, Padding padding,
        Func<Vector3, Vector2> toPlane, Func<Vector2, Vector3> toWorld)
    {
        var transform = camera.Transform;
        var remembered = transform.Position;
        transform.Position = Vector3.Zero;
        try
        {
            var planeSize = toPlane(new Vector3(targetBounds.Width, targetBounds.Height, 0));
            var bounds = CalculateScreenBounds(camera, padding);
            var min = bounds.Min;
            var max = bounds.Max;
            var boundsAspect = bounds.Size.X / bounds.Size.Y;
            var targetAspect = planeSize.X / planeSize.Y;
            var ratio = targetAspect / boundsAspect > 1
                ? MathF.Abs(max.X - min.X) / planeSize.X
                : MathF.Abs(max.Y - min.Y) / planeSize.Y;
            var centre = targetBounds.Center;
            var offset = new Vector2(centre.X - (min.X + max.X) / 2, centre.Y - (min.Y + max.Y) / 2);
            return new CameraFittingResult(toWorld(offset), camera.OrthographicSize / ratio);
        }
        finally
        {
            transform.Position = remembered;
        }
    }

    private static Vector3 ScreenToWorldPoint(Camera camera, Vector2 screenPoint)
    {
        var size = camera.PixelSize;
        return camera.ViewportToWorldPoint(new Vector3(size.X > 0 ? screenPoint.X / size.X : 0, size.Y > 0 ? screenPoint.Y / size.Y : 0, 0));
    }
}
