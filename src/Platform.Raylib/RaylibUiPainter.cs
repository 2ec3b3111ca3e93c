using System.Numerics;
using Platform.UI;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using Color = Raylib_cs.Color;

namespace Platform.Raylib;

/// <summary>
/// Draws a <see cref="UiDrawList"/> with Raylib's 2D shapes and the TTF fonts, cut to the list's clip
/// rectangles with the scissor test.
/// </summary>
internal sealed class RaylibUiPainter
{
    private readonly RaylibFonts _fonts;
    private readonly ScissorStack _clips = new();

    public RaylibUiPainter(RaylibFonts fonts)
    {
        _fonts = fonts;
    }

    public void Paint(UiDrawList list)
    {
        _clips.Clear();
        // By index: the list is read through an interface, whose enumerator would be allocated every frame.
        var commands = list.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            if (command.Shape is UiShape.PushClip or UiShape.PopClip)
            {
                Clip(command);
                continue;
            }
            // Nothing of it would show.
            if (_clips.Current is { IsEmpty: true }) continue;
            var color = command.Color.ToRaylib();
            switch (command.Shape)
            {
                case UiShape.RoundedRect:
                    FillRoundedRect(command.Rect, command.Radius, color);
                    break;
                case UiShape.RoundedRectOutline:
                    OutlineRoundedRect(command.Rect, command.Radius, command.Thickness, color);
                    break;
                case UiShape.Circle:
                    Rl.DrawCircleSector(command.A, command.Radius, 0, 360, Segments(command.Radius), color);
                    break;
                case UiShape.Ring:
                    Rl.DrawRing(command.A, command.InnerRadius, command.Radius, command.StartAngle, command.EndAngle, Segments(command.Radius), color);
                    break;
                case UiShape.Triangle:
                    FillTriangle(command.A, command.B, command.C, color);
                    break;
                case UiShape.Line:
                    Rl.DrawLineEx(command.A, command.B, command.Thickness, color);
                    Rl.DrawCircleV(command.A, command.Thickness * 0.5f, color);
                    Rl.DrawCircleV(command.B, command.Thickness * 0.5f, color);
                    break;
                case UiShape.Text when command.Text is { Length: > 0 } text:
                    _fonts.Draw(command.Font ?? Label.DefaultFont, command.FontSize, text, command.A, color);
                    break;
            }
        }
        // A list that leaves clips open must not cut what is drawn after it.
        if (_clips.Current is not null) Rl.EndScissorMode();
        _clips.Clear();
    }

    /// <summary>
    /// Opens or closes a clip and sets the scissor to the innermost open one, or ends it. The clip rectangles are
    /// in the top-left screen coordinates the shapes are drawn in (the UI is laid out at the window's screen size);
    /// the scissor call takes the same coordinates and maps them to the framebuffer as the 2D projection does for
    /// the shapes: rows flipped to bottom-up, and scaled where the framebuffer is larger than the screen (high DPI).
    /// </summary>
    private void Clip(UiDrawCommand command)
    {
        if (command.Shape == UiShape.PushClip) _clips.Push(command.Rect);
        else if (!_clips.Pop()) return;
        if (_clips.Current is { } clip) Rl.BeginScissorMode(clip.X, clip.Y, clip.Width, clip.Height);
        else Rl.EndScissorMode();
    }

    private static void FillRoundedRect(RectF rect, float radius, Color color)
    {
        var rectangle = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        var roundness = Roundness(rect, radius);
        if (roundness <= 0) Rl.DrawRectangleRec(rectangle, color);
        else Rl.DrawRectangleRounded(rectangle, roundness, Segments(radius), color);
    }

    /// <summary>The band lies inside the rectangle's edge, so an outline never grows the widget.</summary>
    private static void OutlineRoundedRect(RectF rect, float radius, float thickness, Color color)
    {
        var half = thickness * 0.5f;
        var inner = new RectF(rect.X + half, rect.Y + half, rect.Width - thickness, rect.Height - thickness);
        if (inner.Width <= 0 || inner.Height <= 0) return;
        var rectangle = new Rectangle(inner.X, inner.Y, inner.Width, inner.Height);
        Rl.DrawRectangleRoundedLinesEx(rectangle, Roundness(inner, MathF.Max(0, radius - half)), Segments(radius), thickness, color);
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

    private static int Segments(float radius) => Math.Clamp((int)(radius * 0.6f), 6, 64);
}
