using System.Numerics;
using Platform.World;

namespace Vexmoor.Utils.Extensions;

/// <summary>Frustum size against camera distance, and clamped viewport points in the world.</summary>
public static class CameraExtensions
{
    public static float GetOrthograpicCameraDistanceAtFrustumHeight(float frustumHeight) => frustumHeight * 0.5f;

    public static float GetOrthograpicCameraDistanceAtFrustumWidth(float frustumWidth) => frustumWidth * 0.5f;

    public static float GetFrustumHeightAtPerspectiveCameraDistance(this Camera camera, float cameraDistance) =>
        2f * cameraDistance * HalfTan(camera.FieldOfView);

    public static float GetFrustumWidthAtPrespectiveCameraDistance(this Camera camera, float cameraDistance) =>
        2f * cameraDistance * HalfTan(HorizontalFieldOfView(camera.FieldOfView, camera.Aspect));

    public static Vector2 GetFrustumSizeAtPerspectiveCameraDistance(this Camera camera, float cameraDistance) =>
        new(camera.GetFrustumWidthAtPrespectiveCameraDistance(cameraDistance), camera.GetFrustumHeightAtPerspectiveCameraDistance(cameraDistance));

    public static float GetPrespectiveCameraDistanceAtFrustumHeight(this Camera camera, float frustumHeight) =>
        frustumHeight * 0.5f / HalfTan(camera.FieldOfView);

    public static float GetPrespectiveCameraDistanceAtFrustumWidth(this Camera camera, float frustumWidth) =>
        camera.GetPrespectiveCameraDistanceAtFrustumWidth(frustumWidth, camera.Aspect);

    public static float GetPrespectiveCameraDistanceAtFrustumWidth(this Camera camera, float frustumWidth, float aspect) =>
        frustumWidth * 0.5f / HalfTan(HorizontalFieldOfView(camera.FieldOfView, aspect));

    /// <summary>Two separate distances: for the size's x as the frustum width and for its y as the height.</summary>
    public static Vector2 GetPrespectiveCameraDistanceAtFrustumSize(this Camera camera, Vector2 frustumSize) =>
        new(camera.GetPrespectiveCameraDistanceAtFrustumWidth(frustumSize.X), camera.GetPrespectiveCameraDistanceAtFrustumHeight(frustumSize.Y));

    /// <summary>The world point of the viewport point clamped to the view, at the near clip plane.</summary>
    public static Vector3 ClampedViewportPositionToWorldPosition(this Camera camera, Vector2 viewportPosition) =>
        camera.ClampedViewportPositionToWorldPosition(viewportPosition, camera.NearClip);

    public static Vector3 ClampedViewportPositionToWorldPosition(this Camera camera, Vector2 viewportPosition, float cameraDistance) =>
        camera.ViewportToWorldPoint(new Vector3(Math.Clamp(viewportPosition.X, 0, 1), Math.Clamp(viewportPosition.Y, 0, 1), cameraDistance));

    /// <summary>
    /// The viewport point clamped to the view, through an orthographic view of half height
    /// <paramref name="orthographicSize"/> around the camera (not the camera's own projection), at z =
    /// <paramref name="cameraDistance"/>, turned with the camera's rotation about its position.
    /// </summary>
    public static Vector3 ClampedViewportPositionWithOrthographicSizeToWorldPosition(this Camera camera, float orthographicSize,
        Vector2 viewportPosition, float cameraDistance)
    {
        var aspect = camera.PixelSize.Y == 0 ? 0 : camera.PixelSize.X / camera.PixelSize.Y;
        var halfWidth = aspect * orthographicSize;
        var u = Math.Clamp(viewportPosition.X, 0, 1);
        var v = Math.Clamp(viewportPosition.Y, 0, 1);
        var p = camera.Transform.Position;
        var point = new Vector3(p.X - halfWidth + u * 2 * halfWidth, p.Y - orthographicSize + v * 2 * orthographicSize, cameraDistance);
        return camera.Transform.Rotation.RotatePointAroundPivot(point, p);
    }

    private static float HalfTan(float fieldOfViewDegrees) => MathF.Tan(fieldOfViewDegrees * 0.5f * Vector2Extensions.DegToRad);

    private static float HorizontalFieldOfView(float verticalDegrees, float aspect) =>
        2f * MathF.Atan(HalfTan(verticalDegrees) * aspect) * Vector2Extensions.RadToDeg;
}
