using System.Numerics;

namespace Platform.UI;

/// <summary>The UI of one frame as primitives in draw order, built by <see cref="UiRenderer"/>.</summary>
public sealed class UiDrawList : IUiPainter
{
    private readonly List<UiDrawCommand> _commands = new();
    private readonly List<Graphic?> _sources = new();

    /// <summary>
    /// Keep, for every primitive, the graphic that drew it (<see cref="Sources"/>): for tools that read a frame as
    /// drawn (a layout check). Off in the game, so a frame adds nothing but its primitives.
    /// </summary>
    public bool RecordsSources { get; init; }

    /// <summary>The graphic whose primitives are being recorded, set by <see cref="UiRenderer"/> before each draws.</summary>
    internal Graphic? Source { get; set; }

    /// <summary>With <see cref="RecordsSources"/>, the graphic of each primitive of <see cref="Commands"/> (none for clips).</summary>
    public IReadOnlyList<Graphic?> Sources => _sources;

    /// <summary>The painter <see cref="UiRenderer"/> draws turned graphics through, kept with the list it fills.</summary>
    internal TurningPainter? Turning { get; set; }

    public IReadOnlyList<UiDrawCommand> Commands => _commands;

    public void Clear()
    {
        _commands.Clear();
        _sources.Clear();
    }

    public void RoundedRect(RectF rect, float radius, Color color) =>
        Add(new UiDrawCommand(UiShape.RoundedRect, color) { Rect = rect, Radius = radius });

    public void RoundedRectOutline(RectF rect, float radius, float thickness, Color color) =>
        Add(new UiDrawCommand(UiShape.RoundedRectOutline, color) { Rect = rect, Radius = radius, Thickness = thickness });

    public void Circle(Vector2 centre, float radius, Color color) =>
        Add(new UiDrawCommand(UiShape.Circle, color) { A = centre, Radius = radius });

    public void Ring(Vector2 centre, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color) =>
        Add(new UiDrawCommand(UiShape.Ring, color) { A = centre, InnerRadius = innerRadius, Radius = outerRadius, StartAngle = startAngle, EndAngle = endAngle });

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) =>
        Add(new UiDrawCommand(UiShape.Triangle, color) { A = a, B = b, C = c });

    public void Line(Vector2 from, Vector2 to, float thickness, Color color) =>
        Add(new UiDrawCommand(UiShape.Line, color) { A = from, B = to, Thickness = thickness });

    public void Text(Vector2 lineTopLeft, string text, string font, float fontSize, Color color) =>
        Add(new UiDrawCommand(UiShape.Text, color) { A = lineTopLeft, Text = text, Font = font, FontSize = fontSize });

    public void Texture(RectF rect, World.RenderTexture texture, Color tint) =>
        Add(new UiDrawCommand(UiShape.Texture, tint) { Rect = rect, Texture = texture });

    public void PushClip(RectF rect) => Record(new UiDrawCommand(UiShape.PushClip, Color.White) { Rect = rect }, null);

    public void PopClip() => Record(new UiDrawCommand(UiShape.PopClip, Color.White), null);

    /// <summary>Paints the recorded primitives, in order, with <paramref name="painter"/>.</summary>
    public void PaintWith(IUiPainter painter)
    {
        // Over the list itself, whose enumerator is a struct: nothing is allocated per frame.
        foreach (var c in _commands) Paint(painter, c);
    }

    /// <summary>Paints one primitive with <paramref name="painter"/>.</summary>
    public static void Paint(IUiPainter painter, in UiDrawCommand c)
    {
        switch (c.Shape)
        {
            case UiShape.RoundedRect: painter.RoundedRect(c.Rect, c.Radius, c.Color); break;
            case UiShape.RoundedRectOutline: painter.RoundedRectOutline(c.Rect, c.Radius, c.Thickness, c.Color); break;
            case UiShape.Circle: painter.Circle(c.A, c.Radius, c.Color); break;
            case UiShape.Ring: painter.Ring(c.A, c.InnerRadius, c.Radius, c.StartAngle, c.EndAngle, c.Color); break;
            case UiShape.Triangle: painter.Triangle(c.A, c.B, c.C, c.Color); break;
            case UiShape.Line: painter.Line(c.A, c.B, c.Thickness, c.Color); break;
            case UiShape.Text: painter.Text(c.A, c.Text ?? "", c.Font ?? Label.DefaultFont, c.FontSize, c.Color); break;
            case UiShape.Texture when c.Texture is not null: painter.Texture(c.Rect, c.Texture, c.Color); break;
            case UiShape.PushClip: painter.PushClip(c.Rect); break;
            case UiShape.PopClip: painter.PopClip(); break;
        }
    }

    private void Add(UiDrawCommand command)
    {
        // Fully transparent primitives cost a draw call and show nothing.
        if (command.Color.A <= 0) return;
        Record(command, Source);
    }

    private void Record(UiDrawCommand command, Graphic? source)
    {
        _commands.Add(command);
        if (RecordsSources) _sources.Add(source);
    }
}
