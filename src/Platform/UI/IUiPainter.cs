using System.Numerics;

namespace Platform.UI;

/// <summary>
/// What the UI draws with: the primitives every backend can paint, in screen pixels, origin top-left, y down.
/// Angles are in degrees, clockwise on screen from +x. Colours are final (tints and group alpha applied).
/// <see cref="UiDrawList"/> records them for a frame; a backend's painter draws them.
/// </summary>
public interface IUiPainter
{
    /// <summary>A filled rectangle with rounded corners (radius 0 = square).</summary>
    void RoundedRect(RectF rect, float radius, Color color);

    /// <summary>The outline of a rounded rectangle, <paramref name="thickness"/> wide, inside its edge.</summary>
    void RoundedRectOutline(RectF rect, float radius, float thickness, Color color);

    void Circle(Vector2 centre, float radius, Color color);

    /// <summary>An arc band between the two radii, from <paramref name="startAngle"/> to <paramref name="endAngle"/>.</summary>
    void Ring(Vector2 centre, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color);

    /// <summary>A filled triangle, either winding.</summary>
    void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color);

    /// <summary>A thick line with round ends.</summary>
    void Line(Vector2 from, Vector2 to, float thickness, Color color);

    /// <summary>One line of text whose line box starts at <paramref name="lineTopLeft"/>.</summary>
    void Text(Vector2 lineTopLeft, string text, string font, float fontSize, Color color);

    /// <summary>
    /// The picture a camera drew into <paramref name="texture"/>, stretched over <paramref name="rect"/> and
    /// multiplied by <paramref name="tint"/>; nothing where the backend keeps no pixels for it.
    /// </summary>
    void Texture(RectF rect, World.RenderTexture texture, Color tint);

    /// <summary>Later primitives are cut to <paramref name="rect"/> until the matching <see cref="PopClip"/>.</summary>
    void PushClip(RectF rect);

    void PopClip();
}
