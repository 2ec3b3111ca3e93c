using System.Globalization;
using System.Numerics;
using Platform.Core;
using Platform.UI;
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

/// <summary>The screen's size in pixels and its fractions, read at each call (zero without a running game).</summary>
public static class ScreenExtensions
{
    public static Vector2 Size => GameHost.Current is { } host ? new Vector2(host.ScreenWidth, host.ScreenHeight) : Vector2.Zero;

    public static Vector2 HalfSize => Size * 0.5f;

    public static Vector2 ThirdSize => Size / 3f;

    public static Vector2 FourthSize => Size * 0.25f;

    public static Vector2 FromScreenToViewPortPosition(Vector2 screenPosition) => screenPosition / Size;

    public static Vector2 FromViewportToScreenPosition(Vector2 viewportPosition) => viewportPosition * Size;
}

public static class ImageExtensions
{
    public static void SetAlpha(this Image image, float alpha) => image.Color = image.Color with { A = alpha };
}

/// <summary>Alpha and rich-text tags of text labels.</summary>
public static class SpriteRendererExtensions
{
    public static void SetAlpha(this Platform.World.SpriteRenderer spriteRenderer, float normalizedAlpha) =>
        spriteRenderer.Color = spriteRenderer.Color with { A = normalizedAlpha };
}

public static class GridLayoutSizeExtensions
{
    /// <summary>
    /// The cell width that makes the grid's columns fill its parent's width: the parent's width less the spacing
    /// between columns and the side paddings, shared by the columns; 0 without columns.
    /// </summary>
    public static float CalculateGridLayoutCellWidthWithColumnConstraintToTakeAllAvailableHorizontalSpace(this GridLayoutGroup gridLayout)
    {
        var columns = gridLayout.ConstraintCount;
        if (columns == 0) return 0;
        var parent = gridLayout.Transform.Parent?.SceneObject.GetComponent<RectTransform>()
            ?? throw new InvalidOperationException("The grid's parent has no rectangle to fill.");
        return (parent.Rect.Width - (gridLayout.Spacing.X * (columns - 1) + gridLayout.Padding.Left + gridLayout.Padding.Right)) / columns;
    }
}

public static class TextureExtensions
{
    /// <summary>The texture's size in pixels.</summary>
    public static Platform.Mathematics.Vector2Int GetSize(this Platform.World.RenderTexture texture) => new(texture.Width, texture.Height);
}

public static class TextMeshProExtensions
{
    public static void SetAlpha(this Label text, float alpha) => text.Color = text.Color with { A = alpha };

    /// <summary>The inline sprite tag of <paramref name="spriteName"/>.</summary>
    public static string FormatSprite(string spriteName) => string.Format(CultureInfo.InvariantCulture, "<sprite name=\"{0}\">", spriteName);

    /// <summary>The colour tag: six hexadecimal digits RRGGBB between double quotes, without a number sign.</summary>
    public static string FormatColor(Color color) => string.Format(CultureInfo.InvariantCulture, "<color=\"{0}\">", color.ToHtmlColor());
}

/// <summary>Debug drawing, which this build leaves out: every call has no effect.</summary>
public static class GizmosExtensions
{
    public static void DrawLine(Vector3 from, Vector3 to, Color color)
    {
    }

    public static void DrawQuadXY(Vector3 center, Vector2 size, Color color)
    {
    }

    public static void DrawWireDisc(Vector3 center, Vector3 normal, float radius, Color color)
    {
    }

    public static void DrawWireCube(Vector3 center, Vector3 size, Color color)
    {
    }

    public static void Label(Vector3 position, string text, Color color)
    {
    }
}
