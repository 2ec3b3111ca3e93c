using System.Numerics;
using Platform.UI;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using Color = Raylib_cs.Color;

namespace Platform.Raylib;

/// <summary>
/// Paints the UI's primitives with Raylib's 2D shapes and the TTF fonts, cut to the clip rectangles with the
/// scissor test. A frame's <see cref="UiDrawList"/> is painted whole, or a recorded <see cref="UiPicture"/> within
/// one area of the screen. The scissor is set only when a primitive is about to be drawn under another one than
/// the scissor in force: every change of it sends the shapes batched so far, and clips (and areas) with nothing
/// drawn inside them cost nothing.
/// </summary>
internal sealed class RaylibUiPainter : IUiPainter
{
    private readonly RaylibFonts _fonts;
    private readonly Func<Platform.World.RenderTexture, Texture2D?> _textures;
    private readonly ScissorStack _clips = new();
    private ScissorRect? _area;
    // The scissor in force (none: the test is off), once a primitive of this paint has set it.
    private ScissorRect? _applied;
    private bool _appliedKnown;

    public RaylibUiPainter(RaylibFonts fonts, Func<Platform.World.RenderTexture, Texture2D?> textures)
    {
        _fonts = fonts;
        _textures = textures;
    }

    /// <summary>
    /// Whether rounded and slanted edges are smoothed by their geometry (<see cref="SmoothShapes"/>): for a picture
    /// drawn without multisampling that is to look as if it were. Text and textures look the same either way.
    /// </summary>
    public bool SmoothEdges { get; init; }

    /// <summary>Primitives drawn since the counts were last taken (those an empty clip hides not counted).</summary>
    public int Drawn { get; private set; }

    /// <summary>Times the scissor was set or ended since the counts were last taken, each sending the batched shapes.</summary>
    public int ScissorChanges { get; private set; }

    /// <summary>Starts the counts again.</summary>
    public void ResetCounts() => (Drawn, ScissorChanges) = (0, 0);

    public void Paint(UiDrawList list)
    {
        BeginPaint(null);
        list.PaintWith(this);
        EndPaint();
    }

    /// <summary>
    /// Paints the recorded UI within <paramref name="area"/> (screen pixels) from its primitive <paramref name="from"/>
    /// on: the scissor keeps every primitive inside it, and primitives that cannot reach it are skipped. Whether
    /// anything was drawn.
    /// </summary>
    public bool Paint(UiPicture picture, RectF area, int from = 0)
    {
        var drawn = Drawn;
        BeginPaint(ScissorRect.FromRect(area));
        picture.PaintWith(this, area, from);
        EndPaint();
        return Drawn > drawn;
    }

    private void BeginPaint(ScissorRect? area)
    {
        _clips.Clear();
        _area = area;
        _appliedKnown = false;
    }

    private void EndPaint()
    {
        // A list that leaves clips open must not cut what is drawn after it.
        if (_appliedKnown && _applied is not null) SetScissor(null);
        _clips.Clear();
        _area = null;
        _appliedKnown = false;
    }

    /// <summary>The scissor in force: the innermost open clip, cut to the painted area.</summary>
    private ScissorRect? Effective => _clips.Current is { } clip ? _area is { } area ? clip.Intersect(area) : clip : _area;

    /// <summary>
    /// Makes the scissor the effective clip before a primitive is drawn; false when the clip is empty, so nothing
    /// would show. The clip rectangles are in the top-left screen coordinates the shapes are drawn in (the UI is laid
    /// out at the window's screen size); the scissor call takes the same coordinates and maps them to the
    /// framebuffer as the 2D projection does for the shapes: rows flipped to bottom-up, and scaled where the
    /// framebuffer is larger than the screen (high DPI).
    /// </summary>
    private bool Ready()
    {
        var effective = Effective;
        if (effective is { IsEmpty: true }) return false;
        if (!_appliedKnown || effective != _applied) SetScissor(effective);
        Drawn++;
        return true;
    }

    private void SetScissor(ScissorRect? scissor)
    {
        if (scissor is { } clip) Rl.BeginScissorMode(clip.X, clip.Y, clip.Width, clip.Height);
        else Rl.EndScissorMode();
        _applied = scissor;
        _appliedKnown = true;
        ScissorChanges++;
    }

    public void RoundedRect(RectF rect, float radius, Platform.UI.Color color)
    {
        if (!Ready()) return;
        // Square corners are left to Raylib: straight edges along the pixels' rows and columns have nothing to smooth.
        if (SmoothEdges && radius > 0) SmoothRoundedRect(rect, radius, color.ToRaylib());
        else FillRoundedRect(rect, radius, color.ToRaylib());
    }

    public void RoundedRectOutline(RectF rect, float radius, float thickness, Platform.UI.Color color)
    {
        if (!Ready()) return;
        if (SmoothEdges) SmoothOutline(rect, radius, thickness, color.ToRaylib());
        else OutlineRoundedRect(rect, radius, thickness, color.ToRaylib());
    }

    public void Circle(Vector2 centre, float radius, Platform.UI.Color color)
    {
        if (!Ready()) return;
        if (SmoothEdges) SmoothCircle(centre, radius, color.ToRaylib());
        else Rl.DrawCircleSector(centre, radius, 0, 360, Segments(radius), color.ToRaylib());
    }

    public void Ring(Vector2 centre, float innerRadius, float outerRadius, float startAngle, float endAngle, Platform.UI.Color color)
    {
        if (!Ready()) return;
        if (SmoothEdges) SmoothRing(centre, innerRadius, outerRadius, startAngle, endAngle, color.ToRaylib());
        else Rl.DrawRing(centre, innerRadius, outerRadius, startAngle, endAngle, Segments(outerRadius), color.ToRaylib());
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Platform.UI.Color color)
    {
        if (!Ready()) return;
        if (SmoothEdges)
        {
            SmoothShapes.Begin();
            SmoothShapes.Add(a);
            SmoothShapes.Add(b);
            SmoothShapes.Add(c);
            // Polygons are painted as fans of triangles, and slanted rectangles as pairs: their shared edges must not show.
            SmoothShapes.FillConvex(color.ToRaylib(), EdgeFringe.Outside);
        }
        else FillTriangle(a, b, c, color.ToRaylib());
    }

    public void Line(Vector2 from, Vector2 to, float thickness, Platform.UI.Color color)
    {
        if (!Ready()) return;
        var rl = color.ToRaylib();
        if (SmoothEdges)
        {
            SmoothLine(from, to, thickness, rl);
            return;
        }
        Rl.DrawLineEx(from, to, thickness, rl);
        Rl.DrawCircleV(from, thickness * 0.5f, rl);
        Rl.DrawCircleV(to, thickness * 0.5f, rl);
    }

    public void Text(Vector2 lineTopLeft, string text, string font, float fontSize, Platform.UI.Color color)
    {
        if (text.Length > 0 && Ready()) _fonts.Draw(font, fontSize, text, lineTopLeft, color.ToRaylib());
    }

    /// <summary>GL textures hold their rows bottom-up: the source is read with a negative height to stand upright.</summary>
    public void Texture(RectF rect, Platform.World.RenderTexture texture, Platform.UI.Color tint)
    {
        if (_textures(texture) is not { } gpu || !Ready()) return;
        var source = new Rectangle(0, 0, gpu.Width, -gpu.Height);
        Rl.DrawTexturePro(gpu, source, new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), Vector2.Zero, 0, tint.ToRaylib());
    }

    public void PushClip(RectF rect) => _clips.Push(rect);

    public void PopClip() => _clips.Pop();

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

    /// <summary>The corner radius Raylib draws for <paramref name="radius"/>: at most half the shorter side.</summary>
    private static float CornerRadius(RectF rect, float radius) => Math.Clamp(radius, 0, MathF.Max(0, MathF.Min(rect.Width, rect.Height) * 0.5f));

    /// <summary>Adds a rounded rectangle's outline to the smooth contour, clockwise on screen from its top-left corner.</summary>
    private static void AddRoundedRect(RectF rect, float radius, int segments)
    {
        SmoothShapes.AddArc(new Vector2(rect.X + radius, rect.Y + radius), radius, 180, 270, segments);
        SmoothShapes.AddArc(new Vector2(rect.XMax - radius, rect.Y + radius), radius, 270, 360, segments);
        SmoothShapes.AddArc(new Vector2(rect.XMax - radius, rect.YMax - radius), radius, 0, 90, segments);
        SmoothShapes.AddArc(new Vector2(rect.X + radius, rect.YMax - radius), radius, 90, 180, segments);
    }

    private static void SmoothRoundedRect(RectF rect, float radius, Color color)
    {
        if (rect.Width <= 0 || rect.Height <= 0) return;
        SmoothShapes.Begin();
        AddRoundedRect(rect, CornerRadius(rect, radius), CornerSegments(radius));
        SmoothShapes.FillConvex(color, EdgeFringe.Centred);
    }

    /// <summary>
    /// The band as <see cref="OutlineRoundedRect"/> has Raylib draw it: centred on the band's middle line, half the
    /// thickness inside the rectangle's edge and half outside it; a band with square inner corners is Raylib's own.
    /// </summary>
    private static void SmoothOutline(RectF rect, float radius, float thickness, Color color)
    {
        var half = thickness * 0.5f;
        var inner = new RectF(rect.X + half, rect.Y + half, rect.Width - thickness, rect.Height - thickness);
        if (inner.Width <= 0 || inner.Height <= 0) return;
        var innerRadius = CornerRadius(inner, MathF.Max(0, radius - half));
        if (innerRadius <= 0)
        {
            OutlineRoundedRect(rect, radius, thickness, color);
            return;
        }
        var outer = new RectF(rect.X - half, rect.Y - half, rect.Width + thickness, rect.Height + thickness);
        var segments = CornerSegments(radius);
        SmoothShapes.Begin();
        AddRoundedRect(outer, innerRadius + thickness, segments);
        AddRoundedRect(inner, innerRadius, segments);
        SmoothShapes.FillClosedBand(4 * (segments + 1), thickness, color);
    }

    private static void SmoothCircle(Vector2 centre, float radius, Color color)
    {
        if (radius <= 0) return;
        SmoothShapes.Begin();
        SmoothShapes.AddArc(centre, radius, 0, 360, Segments(radius));
        SmoothShapes.FillConvex(color, EdgeFringe.Centred);
    }

    /// <summary>The arc band as Raylib's ring draws it: its steps spread over the arc, a whole circle's band closed, and a sector without an inner radius.</summary>
    private static void SmoothRing(Vector2 centre, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color)
    {
        if (startAngle == endAngle) return;
        if (outerRadius < innerRadius) (innerRadius, outerRadius) = (outerRadius, innerRadius);
        if (endAngle < startAngle) (startAngle, endAngle) = (endAngle, startAngle);
        var sweep = MathF.Min(endAngle - startAngle, 360);
        var segments = Math.Max(Segments(outerRadius), (int)MathF.Ceiling(sweep / 90));
        SmoothShapes.Begin();
        if (innerRadius <= 0)
        {
            if (sweep < 360) SmoothShapes.Add(centre);
            SmoothShapes.AddArc(centre, outerRadius, startAngle, startAngle + sweep, segments);
            SmoothShapes.FillConvex(color, EdgeFringe.Centred);
            return;
        }
        SmoothShapes.AddArc(centre, outerRadius, startAngle, startAngle + sweep, segments);
        if (sweep < 360)
        {
            SmoothShapes.AddArc(centre, innerRadius, startAngle + sweep, startAngle, segments);
            SmoothShapes.FillBand(outerRadius - innerRadius, color);
            return;
        }
        // A whole circle: the inner side runs the same way as the outer one, point for point.
        SmoothShapes.AddArc(centre, innerRadius, startAngle, startAngle + 360, segments);
        SmoothShapes.FillClosedBand(segments + 1, outerRadius - innerRadius, color);
    }

    /// <summary>A thick line with round ends: one convex outline of its two half circles.</summary>
    private static void SmoothLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        var half = thickness * 0.5f;
        if (half <= 0) return;
        var along = to - from;
        // Half of the 36 steps Raylib's round ends take.
        const int segments = 18;
        SmoothShapes.Begin();
        if (along.LengthSquared() < 1e-6f) SmoothShapes.AddArc(from, half, 0, 360, segments * 2);
        else
        {
            var angle = MathF.Atan2(along.Y, along.X) * (180 / MathF.PI);
            SmoothShapes.AddArc(to, half, angle - 90, angle + 90, segments);
            SmoothShapes.AddArc(from, half, angle + 90, angle + 270, segments);
        }
        SmoothShapes.FillConvex(color, EdgeFringe.Centred);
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
