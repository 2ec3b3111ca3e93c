/*
 * Exposes one engine camera through ICameraFacade, reading and writing its settings directly with
 * no copy kept here. Most members forward unchanged, but the point conversions adapt their values.
 * ScreenToWorldPoint divides x and y by the pixel size to get viewport fractions, so x = 960 on a
 * 1920-pixel width becomes 0.5, and passes z on as the depth.
 */
using System.Numerics;
using Vexmoor.Utils.Extensions;

namespace Vexmoor.Utils.UI;

public sealed class EngineCameraFacade(Platform.World.Camera camera) : ICameraFacade
{
    private readonly Platform.World.Camera _camera = camera;

    /// <summary>
    /// Asked of the camera at each read; the other members do not check it, so callers test it
    /// first when the camera may be gone.
    /// </summary>
    public bool IsValid => !_camera.IsDestroyed;
    /// <summary>
    /// Built once from the constructor's camera, so each read returns the same facade.
    /// </summary>
    public ITransformFacade Transform { get; } = new EngineTransformFacade(camera.Transform);
    public Vector2 PixelSize => _camera.PixelSize;
    public bool IsOrthographic { get => _camera.IsOrthographic; set => _camera.IsOrthographic = value; }
    public float OrthographicSize { get => _camera.OrthographicSize; set => _camera.OrthographicSize = value; }
    public float NearClipPlane { get => _camera.NearClip; set => _camera.NearClip = value; }
    public float FarClipPlane { get => _camera.FarClip; set => _camera.FarClip = value; }
    public Platform.World.Ray ScreenPointToRay(Vector2 screenPoint) => _camera.ScreenPointToRay(screenPoint);

    /// <summary>A screen point (pixels, z the distance in front of the camera) in the world.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint) =>
        _camera.ViewportToWorldPoint(new Vector3(screenPoint.X.Divide(_camera.PixelSize.X),
            screenPoint.Y.Divide(_camera.PixelSize.Y), screenPoint.Z));

    public Vector2 WorldToScreenPoint(Vector3 worldPoint)
    {
        var screen = _camera.WorldToScreenPoint(worldPoint);
        // Depth is dropped, so the result alone cannot be turned back into the world point.
        return new Vector2(screen.X, screen.Y);
    }

    public float GetPrespectiveCameraDistanceAtFrustumWidth(float width) => _camera.GetPrespectiveCameraDistanceAtFrustumWidth(width);

    /// <summary>
    /// Here the caller supplies the aspect.
    /// </summary>
    public float GetPrespectiveCameraDistanceAtFrustumWidth(float width, float aspect) =>
        _camera.GetPrespectiveCameraDistanceAtFrustumWidth(width, aspect);

    public float GetPrespectiveCameraDistanceAtFrustumHeight(float height) => _camera.GetPrespectiveCameraDistanceAtFrustumHeight(height);
}
