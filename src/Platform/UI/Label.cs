using System.Numerics;

namespace Platform.UI;

public enum HorizontalAlignment
{
    Left,
    Center,
    Right,
}

public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}

/// <summary>
/// Text in its rectangle, in the font named <see cref="Font"/> (a file under <c>assets/fonts</c>, without
/// extension). <see cref="FontSize"/> is in canvas units. With <see cref="Wrap"/> lines break between words
/// to fit the width; with <see cref="AutoSize"/> the size shrinks from <see cref="FontSize"/> (the largest)
/// towards <see cref="MinFontSize"/> until the text fits the rectangle. Labels are centred both ways and let the
/// pointer through by default.
/// </summary>
public sealed class Label : Graphic
{
    public const string DefaultFont = "DejaVuSans";
    public const string BoldFont = "DejaVuSans-Bold";

    private float _fontSize = 36;

    public Label()
    {
        RaycastTarget = false;
    }

    public string Text { get; set; } = string.Empty;

    public string Font { get; set; } = DefaultFont;

    public float FontSize
    {
        get => _fontSize;
        set => _fontSize = Math.Max(1, value);
    }

    public HorizontalAlignment HorizontalAlignment { get; set; } = HorizontalAlignment.Center;

    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Middle;

    public bool Wrap { get; set; } = true;

    public bool AutoSize { get; set; }

    public float MinFontSize { get; set; } = 12;

    /// <summary>
    /// The lines and the size (same unit as the box) the text takes in a box of <paramref name="boxSize"/> at
    /// <paramref name="unitScale"/> measurer units per box unit.
    /// </summary>
    public (List<string> Lines, float FontSize) Arrange(Vector2 boxSize, ITextMeasurer measurer, float unitScale = 1f)
    {
        var size = FontSize * unitScale;
        var lines = TextLayout.BreakLines(Text, Font, size, boxSize.X, Wrap, measurer);
        if (!AutoSize) return (lines, size);
        var minimum = MathF.Min(MinFontSize, FontSize) * unitScale;
        while (size > minimum && !Fits(lines, size, boxSize, measurer))
        {
            size = MathF.Max(minimum, size - MathF.Max(1f, size * 0.05f));
            lines = TextLayout.BreakLines(Text, Font, size, boxSize.X, Wrap, measurer);
        }
        return (lines, size);
    }

    internal override void Draw(UiDrawContext context, RectF screenRect, float pixelsPerUnit, float groupAlpha)
    {
        if (Text.Length == 0) return;
        var rect = context.ToTopLeft(screenRect);
        var measurer = context.Measurer;
        var (lines, size) = Arrange(rect.Size, measurer, pixelsPerUnit);
        var lineHeight = measurer.LineHeight(Font, size);
        var blockHeight = lineHeight * lines.Count;
        var top = VerticalAlignment switch
        {
            VerticalAlignment.Top => rect.Y,
            VerticalAlignment.Bottom => rect.YMax - blockHeight,
            _ => rect.Y + (rect.Height - blockHeight) * 0.5f,
        };
        var color = Shade(Color, groupAlpha);
        foreach (var line in lines)
        {
            var width = measurer.MeasureWidth(Font, size, line);
            var left = HorizontalAlignment switch
            {
                HorizontalAlignment.Left => rect.X,
                HorizontalAlignment.Right => rect.XMax - width,
                _ => rect.X + (rect.Width - width) * 0.5f,
            };
            if (line.Length > 0) context.List.Text(new Vector2(left, top), line, Font, size, color);
            top += lineHeight;
        }
    }

    private bool Fits(List<string> lines, float size, Vector2 box, ITextMeasurer measurer)
    {
        if (measurer.LineHeight(Font, size) * lines.Count > box.Y) return false;
        foreach (var line in lines)
        {
            if (measurer.MeasureWidth(Font, size, line) > box.X) return false;
        }
        return true;
    }
}
