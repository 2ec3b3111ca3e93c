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
    public static Platform.Mathematics.Vector2Int GetSize(this ITexture texture) => new(texture.Width, texture.Height);
}

/// <summary>Sprites cut from an image texture, and its pixels.</summary>
public static class Texture2DExtensions
{
    public const float DefaultPixelsPerUnit = 100;

    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(Texture2DExtensions));

    public static Sprite ToSprite(this ImageTexture texture) => texture.ToSprite(DefaultPixelsPerUnit);

    /// <summary>A sprite over the whole texture, pivot at its centre.</summary>
    public static Sprite ToSprite(this ImageTexture texture, float pixelsPerUnit) =>
        texture.ToSprite(new RectF(0, 0, texture.Width, texture.Height), pixelsPerUnit);

    /// <summary>
    /// A sprite over <paramref name="rect"/> of the texture (pixels from its bottom-left corner), pivot at its centre.
    /// A rectangle reaching off the texture is cut to it, and a pixels-per-unit value that is not positive is
    /// <see cref="DefaultPixelsPerUnit"/>; either is logged.
    /// </summary>
    public static Sprite ToSprite(this ImageTexture texture, RectF rect, float pixelsPerUnit)
    {
        var inside = rect.Intersect(new RectF(0, 0, texture.Width, texture.Height));
        if (inside != rect)
        {
            Logger.Warn($"A sprite of texture {texture} asked for the rectangle {rect}, which reaches off it; it is cut to {inside}.");
        }
        if (!(pixelsPerUnit > 0) || !float.IsFinite(pixelsPerUnit))
        {
            Logger.Warn($"A sprite of texture {texture} asked for {pixelsPerUnit} pixels per unit; it has {DefaultPixelsPerUnit}.");
            pixelsPerUnit = DefaultPixelsPerUnit;
        }
        return new Sprite(texture.Name) { Texture = texture, Rect = inside, Pivot = Vector2Extensions.HalfOne, PixelsPerUnit = pixelsPerUnit };
    }

    /// <summary>The colour of the pixel at <paramref name="position"/> (y = 0 the bottom row); off the texture, its nearest edge pixel.</summary>
    public static Color GetPixel(this ImageTexture texture, Platform.Mathematics.Vector2Int position) => texture.GetPixel(position.x, position.y);
}

public static class TextMeshProExtensions
{
    public static void SetAlpha(this Label text, float alpha) => text.Color = text.Color with { A = alpha };

    /// <summary>The inline sprite tag of <paramref name="spriteName"/>.</summary>
    public static string FormatSprite(string spriteName) => string.Format(CultureInfo.InvariantCulture, "<sprite name=\"{0}\">", spriteName);

    /// <summary>The colour tag: six hexadecimal digits RRGGBB between double quotes, without a number sign.</summary>
    public static string FormatColor(Color color) => string.Format(CultureInfo.InvariantCulture, "<color=\"{0}\">", color.ToHtmlColor());
}

/// <summary>
/// Debug drawing: world-space wire shapes and text labels in the current host's debug lines, shown over the world in
/// the frame that drew them. Without a host the calls do nothing.
/// </summary>
public static class GizmosExtensions
{
    /// <summary>Segments of a wire disc.</summary>
    public const int DiscSegments = 32;

    public static void DrawLine(Vector3 from, Vector3 to, Color color) => DebugLines.Current?.Add(from, to, color);

    /// <summary>The outline of a <paramref name="size"/> rectangle in the xy plane at <paramref name="center"/>.</summary>
    public static void DrawQuadXY(Vector3 center, Vector2 size, Color color)
    {
        if (DebugLines.Current is not { } lines) return;
        var half = new Vector3(size.X * 0.5f, size.Y * 0.5f, 0);
        Vector3 a = center - half, c = center + half;
        Vector3 b = new(c.X, a.Y, center.Z), d = new(a.X, c.Y, center.Z);
        lines.Add(a, b, color);
        lines.Add(b, c, color);
        lines.Add(c, d, color);
        lines.Add(d, a, color);
    }

    /// <summary>A circle of <paramref name="radius"/> around <paramref name="center"/> in the plane across <paramref name="normal"/>, in <see cref="DiscSegments"/> lines.</summary>
    public static void DrawWireDisc(Vector3 center, Vector3 normal, float radius, Color color)
    {
        if (DebugLines.Current is not { } lines) return;
        var n = normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : Vector3.UnitZ;
        // Any axis across the normal spans the plane with the one across both.
        var u = Vector3.Normalize(Vector3.Cross(n, MathF.Abs(n.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY)) * radius;
        var v = Vector3.Cross(n, u);
        var first = center + u;
        var previous = first;
        for (var i = 1; i <= DiscSegments; i++)
        {
            var angle = i * (2 * MathF.PI / DiscSegments);
            // The last segment ends on the first point itself, so the circle closes whatever the rounding.
            var next = i == DiscSegments ? first : center + u * MathF.Cos(angle) + v * MathF.Sin(angle);
            lines.Add(previous, next, color);
            previous = next;
        }
    }

    /// <summary>The twelve edges of a <paramref name="size"/> box at <paramref name="center"/>.</summary>
    public static void DrawWireCube(Vector3 center, Vector3 size, Color color)
    {
        if (DebugLines.Current is not { } lines) return;
        var half = size * 0.5f;
        // Corner c has the box's high side on each axis whose bit is set (x 1, y 2, z 4); an edge joins two corners
        // one bit apart.
        for (var c = 0; c < 8; c++)
        {
            for (var bit = 1; bit < 8; bit <<= 1)
            {
                if ((c & bit) == 0) lines.Add(Corner(center, half, c), Corner(center, half, c | bit), color);
            }
        }
    }

    /// <summary>Text whose first line starts at the screen point of <paramref name="position"/>, over the UI, for the frame that drew it.</summary>
    public static void Label(Vector3 position, string text, Color color) => DebugLines.Current?.AddLabel(position, text, color);

    private static Vector3 Corner(Vector3 center, Vector3 half, int c) =>
        center + new Vector3((c & 1) == 0 ? -half.X : half.X, (c & 2) == 0 ? -half.Y : half.Y, (c & 4) == 0 ? -half.Z : half.Z);
}
