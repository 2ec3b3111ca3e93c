using System.Numerics;
using Platform.UI;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using Color = Raylib_cs.Color;

namespace Platform.Raylib;

/// <summary>
/// Paints the UI's primitives with Raylib's 2D shapes and the TTF fonts, cut to the clip rectangles with the
/// scissor test. A frame's <see cref="UiDrawList"/> is painted whole, or a recorded <see cref="UiPicture"/> within
/// one area of the screen.
/// </summary>
internal sealed class RaylibUiPainter : IUiPainter
{
    private readonly RaylibFonts _fonts;
    private readonly Func<Platform.World.RenderTexture, Texture2D?> _textures;
    private readonly ScissorStack _clips = new();
    private ScissorRect? _area;

    public RaylibUiPainter(RaylibFonts fonts, Func<Platform.World.RenderTexture, Texture2D?> textures)
    {
        _fonts = fonts;
        _textures = textures;
    }

    public void Paint(UiDrawList list)
    {
        _clips.Clear();
        list.PaintWith(this);
        EndPaint();
    }

    /// <summary>
    /// Paints the recorded UI within <paramref name="area"/> (screen pixels): the scissor keeps every primitive inside
    /// it, and primitives that cannot reach it are skipped.
    /// </summary>
    public void Paint(UiPicture picture, RectF area)
    {
        _clips.Clear();
        _area = ScissorRect.FromRect(area);
        ApplyClip();
        picture.PaintWith(this, area);
        EndPaint();
    }

    private void EndPaint()
    {
        // A list that leaves clips open must not cut what is drawn after it.
        if (Effective is not null) Rl.EndScissorMode();
        _clips.Clear();
        _area = null;
    }

    /// <summary>The scissor in force: the innermost open clip, cut to the painted area.</summary>
    private ScissorRect? Effective => _clips.Current is { } clip ? _area is { } area ? clip.Intersect(area) : clip : _area;

    /// <summary>Inside an empty clip nothing would show.</summary>
    private bool Hidden => Effective is { IsEmpty: true };

    public void RoundedRect(RectF rect, float radius, Platform.UI.Color color)
    {
        if (!Hidden) FillRoundedRect(rect, radius, color.ToRaylib());
    }

    public void RoundedRectOutline(RectF rect, float radius, float thickness, Platform.UI.Color color)
    {
        if (!Hidden) OutlineRoundedRect(rect, radius, thickness, color.ToRaylib());
    }

    public void Circle(Vector2 centre, float radius, Platform.UI.Color color)
    {
        if (!Hidden) Rl.DrawCircleSector(centre, radius, 0, 360, Segments(radius), color.ToRaylib());
    }

    public void Ring(Vector2 centre, float innerRadius, float outerRadius, float startAngle, float endAngle, Platform.UI.Color color)
    {
        if (!Hidden) Rl.DrawRing(centre, innerRadius, outerRadius, startAngle, endAngle, Segments(outerRadius), color.ToRaylib());
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Platform.UI.Color color)
    {
        if (!Hidden) FillTriangle(a, b, c, color.ToRaylib());
    }

    public void Line(Vector2 from, Vector2 to, float thickness, Platform.UI.Color color)
    {
        if (Hidden) return;
        var rl = color.ToRaylib();
        Rl.DrawLineEx(from, to, thickness, rl);
        Rl.DrawCircleV(from, thickness * 0.5f, rl);
        Rl.DrawCircleV(to, thickness * 0.5f, rl);
    }

    public void Text(Vector2 lineTopLeft, string text, string font, float fontSize, Platform.UI.Color color)
    {
        if (!Hidden && text.Length > 0) _fonts.Draw(font, fontSize, text, lineTopLeft, color.ToRaylib());
    }

    /// <summary>GL textures hold their rows bottom-up: the source is read with a negative height to stand upright.</summary>
    public void Texture(RectF rect, Platform.World.RenderTexture texture, Platform.UI.Color tint)
    {
        if (Hidden || _textures(texture) is not { } gpu) return;
        var source = new Rectangle(0, 0, gpu.Width, -gpu.Height);
        Rl.DrawTexturePro(gpu, source, new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), Vector2.Zero, 0, tint.ToRaylib());
    }

    public void PushClip(RectF rect)
    {
        _clips.Push(rect);
        ApplyClip();
    }

    public void PopClip()
    {
        if (_clips.Pop()) ApplyClip();
    }

    /// <summary>
    /// Sets the scissor to the innermost open clip (cut to the painted area), or ends it. The clip rectangles are in the top-left screen
    /// coordinates the shapes are drawn in (the UI is laid out at the window's screen size); the scissor call takes
    /// the same coordinates and maps them to the framebuffer as the 2D projection does for the shapes: rows flipped
    /// to bottom-up, and scaled where the framebuffer is larger than the screen (high DPI).
    /// </summary>
    private void ApplyClip()
    {
        if (Effective is { } clip) Rl.BeginScissorMode(clip.X, clip.Y, clip.Width, clip.Height);
        else Rl.EndScissorMode();
    }

    private static void FillRoundedRect(RectF rect, float radius, Color color)
    {
        var rectangle = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        var roundness = Roundness(rect, radius);
        if (roundness <= 0) Rl.DrawRectangleRec(rectangle, color);
        else Rl.DrawRectangleRounded(rectangle, roundness, CornerSegments(radius), color);
    }

    /// <summary>The band lies inside the rectangle's edge, so an outline never grows the widget.</summary>
    private static void OutlineRoundedRect(RectF rect, float radius, float thickness, Color color)
    {
        var half = thickness * 0.5f;
        var inner = new RectF(rect.X + half, rect.Y + half, rect.Width - thickness, rect.Height - thickness);
        if (inner.Width <= 0 || inner.Height <= 0) return;
        var rectangle = new Rectangle(inner.X, inner.Y, inner.Width, inner.Height);
        Rl.DrawRectangleRoundedLinesEx(rectangle, Roundness(inner, MathF.Max(0, radius - half)), CornerSegments(radius), thickness, color);
    }

    /// <summary>Raylib's roundness: the corner radius as a fraction of half the shorter side.</summary>
    private static float Roundness(RectF rect, float radius)
    {
        var shorter = MathF.Min(rect.Width, rect.Height);
        return shorter <= 0 ? 0 : Math.Clamp(radius * 2 / shorter, 0, 1);
    }

    /// <summary>Raylib fills triangles wound counter-clockwise on screen; other windings are turned.</summary>
    private static void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0) (b, c) = (c, b);
        Rl.DrawTriangle(a, b, c, color);
    }

    /// <summary>Steps of a whole circle: about one every 4 px of its rim up to 64, at least 6.</summary>
    private static int Segments(float radius) => Math.Clamp((int)(radius * 0.6f), 6, 64);

    /// <summary>
    /// Steps of a rounded rectangle's corner (a quarter circle): as many as keep the straight steps within a third of
    /// a pixel of the true arc, at least 2. A corner took as many steps as a whole circle before, four times what
    /// the eye can tell apart, and the UI's big rounded panels were most of its triangles.
    /// </summary>
    private static int CornerSegments(float radius)
    {
        if (radius <= 1) return 2;
        var step = 2 * MathF.Acos(1 - MathF.Min(MaxArcError / radius, 1));
        return Math.Clamp((int)MathF.Ceiling(MathF.PI / 2 / step), 2, 16);
    }

    private const float MaxArcError = 0.33f;
}
