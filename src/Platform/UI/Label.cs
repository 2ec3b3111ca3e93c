using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Text in its rectangle, in the font named <see cref="Font"/> (a file under <c>assets/fonts</c>, without
/// extension). <see cref="FontSize"/> is in canvas units. With <see cref="Wrap"/> lines break between words
/// to fit the width; with <see cref="AutoSize"/> the size shrinks from <see cref="FontSize"/> (the largest)
/// towards <see cref="MinFontSize"/> until the text fits the rectangle. Labels are centred both ways and let the
/// pointer through by default. With <see cref="RichText"/> the tags of <see cref="UI.RichText"/> set bold,
/// colour and link stretches; <see cref="FindLink"/> tells which link was drawn under a point.
/// </summary>
public sealed class Label : Graphic, IShownText
{
    public const string DefaultFont = "DejaVuSans";
    public const string BoldFont = "DejaVuSans-Bold";

    private float _fontSize = 36;
    private readonly List<LinkArea> _linkAreas = new();
    private string? _parsedText;
    private (string Plain, List<RichTextRun> Runs) _parsed;
    private LayoutKey _layoutKey;
    private DrawLayout? _layout;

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

    /// <summary>Read the tags of <see cref="UI.RichText"/> in <see cref="Text"/> (on by default).</summary>
    public bool RichText { get; set; } = true;

    /// <summary>The text as shown: without its tags when <see cref="RichText"/> is on.</summary>
    public string DisplayText => Parsed().Plain;

    /// <summary>
    /// The link drawn under a screen point (pixels, origin bottom-left) in the last frame: its id and its text,
    /// or none.
    /// </summary>
    public (string Id, string Text)? FindLink(Vector2 screenPoint)
    {
        foreach (var area in _linkAreas)
        {
            if (area.Rect.Contains(screenPoint)) return (area.Id, area.Text);
        }
        return null;
    }

    /// <summary>
    /// The lines and the size (same unit as the box) the text takes in a box of <paramref name="boxSize"/> at
    /// <paramref name="unitScale"/> measurer units per box unit.
    /// </summary>
    public (List<string> Lines, float FontSize) Arrange(Vector2 boxSize, ITextMeasurer measurer, float unitScale = 1f)
    {
        var text = DisplayText;
        var size = FontSize * unitScale;
        var lines = TextLayout.BreakLines(text, Font, size, boxSize.X, Wrap, measurer);
        if (!AutoSize) return (lines, size);
        while (MustShrink(text, lines, size, boxSize, measurer, unitScale))
        {
            var minimum = MathF.Min(MinFontSize, FontSize) * unitScale;
            size = MathF.Max(minimum, size - MathF.Max(1f, size * 0.05f));
            lines = TextLayout.BreakLines(text, Font, size, boxSize.X, Wrap, measurer);
        }
        return (lines, size);
    }

    /// <summary>The size of the text as last drawn, in canvas units (zero before the first draw and for an empty text).</summary>
    public Vector2 RenderedSize { get; private set; }

    /// <summary>
    /// Raised, with the label, whenever any label lays its text out anew (its first draw, its text or its settings
    /// changed, or it was emptied) and when <see cref="ForceMeshUpdate"/> lays it out: the moment its <see cref="RenderedSize"/>
    /// may differ. Raised on the main thread, while the UI is drawn or inside the call.
    /// </summary>
    public static event Action<object>? TextChanged;

    private Vector2 _lastBox;
    private float _lastPixelsPerUnit;
    private ITextMeasurer? _lastMeasurer;
    private bool? _drawnEmpty;

    /// <summary>
    /// Lays the text out at once in the box and scale of the last draw, also while the label is not drawn (inactive),
    /// so <see cref="RenderedSize"/> is the current text's; nothing before a first draw, as nothing can measure it yet.
    /// </summary>
    public void ForceMeshUpdate()
    {
        if (_lastMeasurer is not { } measurer) return;
        if (Text.Length == 0) RenderedSize = Vector2.Zero;
        else RenderedSize = Rendered(LaidOut(_lastBox, measurer, _lastPixelsPerUnit), measurer, _lastPixelsPerUnit);
        _drawnEmpty = Text.Length == 0;
        TextChanged?.Invoke(this);
    }

    private Vector2 Rendered(DrawLayout layout, ITextMeasurer measurer, float pixelsPerUnit)
    {
        var blockHeight = measurer.LineHeight(Font, layout.FontSize) * layout.Lines.Count;
        var widest = 0f;
        foreach (var line in layout.Lines) widest = MathF.Max(widest, line.Width);
        return pixelsPerUnit > 0 ? new Vector2(widest, blockHeight) / pixelsPerUnit : Vector2.Zero;
    }

    protected internal override void Draw(UiDrawContext context, RectF screenRect, float pixelsPerUnit, float groupAlpha)
    {
        _linkAreas.Clear();
        var rect = context.ToTopLeft(screenRect);
        var measurer = context.Measurer;
        (_lastBox, _lastPixelsPerUnit, _lastMeasurer) = (rect.Size, pixelsPerUnit, measurer);
        if (Text.Length == 0)
        {
            RenderedSize = Vector2.Zero;
            if (_drawnEmpty != true)
            {
                _drawnEmpty = true;
                TextChanged?.Invoke(this);
            }
            return;
        }
        var previous = _layout;
        var layout = LaidOut(rect.Size, measurer, pixelsPerUnit);
        var size = layout.FontSize;
        var lineHeight = measurer.LineHeight(Font, size);
        var blockHeight = lineHeight * layout.Lines.Count;
        RenderedSize = Rendered(layout, measurer, pixelsPerUnit);
        if (!ReferenceEquals(previous, layout) || _drawnEmpty != false)
        {
            _drawnEmpty = false;
            TextChanged?.Invoke(this);
        }
        var top = VerticalAlignment switch
        {
            VerticalAlignment.Top => rect.Y,
            VerticalAlignment.Bottom => rect.YMax - blockHeight,
            _ => rect.Y + (rect.Height - blockHeight) * 0.5f,
        };
        var color = Shade(Color, groupAlpha);
        foreach (var line in layout.Lines)
        {
            var lineWidth = line.Width;
            var left = HorizontalAlignment switch
            {
                HorizontalAlignment.Left => rect.X,
                HorizontalAlignment.Right => rect.XMax - lineWidth,
                _ => rect.X + (rect.Width - lineWidth) * 0.5f,
            };
            foreach (var segment in line.Segments)
            {
                var run = segment.Run;
                var runColor = run.Color is { } own ? Shade(own with { A = own.A * Color.A }, groupAlpha) : color;
                if (segment.Text.Length > 0) context.Text(new Vector2(left, top), segment.Text, segment.Font, size, runColor);
                if (run.LinkId is { } id)
                {
                    var area = context.ToTopLeft(new RectF(left, top, segment.Width, lineHeight));
                    _linkAreas.Add(new LinkArea(id, segment.LinkText!, area));
                }
                left += segment.Width;
            }
            top += lineHeight;
        }
    }

    /// <summary>
    /// The lines, pieces and widths of the text in a box, kept until the text, its settings, the box (in canvas
    /// units) or the metrics change: breaking and measuring text every frame would allocate its strings every frame.
    /// A label only scaled (a pulse, a pop-in) keeps its lines while breaking the text at the new scale gives the
    /// same ones (see <see cref="Rescale"/>), so it draws what a new layout would.
    /// </summary>
    private DrawLayout LaidOut(Vector2 boxSize, ITextMeasurer measurer, float pixelsPerUnit)
    {
        var key = new LayoutKey(Text, RichText, Font, FontSize, Wrap, AutoSize, MinFontSize, measurer);
        if (_layout is not null && _layoutKey == key)
        {
            if (boxSize == _layout.BoxSize && pixelsPerUnit == _layout.PixelsPerUnit) return _layout;
            if (pixelsPerUnit > 0 && _layout.PixelsPerUnit > 0 && SameBox(boxSize / pixelsPerUnit, _layout.BoxSize / _layout.PixelsPerUnit)
                && Rescale(_layout, boxSize, measurer, pixelsPerUnit))
                return _layout;
        }
        var (lines, size) = Arrange(boxSize, measurer, pixelsPerUnit);
        var (plain, runs) = Parsed();
        var offset = 0;
        var laidOut = new List<DrawLine>(lines.Count);
        foreach (var line in lines)
        {
            var segments = new List<DrawSegment>();
            var width = 0f;
            foreach (var (text, run) in Segments(plain, runs, ref offset, line.Length))
            {
                var font = RunFont(run);
                var runWidth = measurer.MeasureWidth(font, size, text);
                width += runWidth;
                var linkText = run.LinkId is { } id ? LinkText(plain, runs, id) : null;
                segments.Add(new DrawSegment(text, font, runWidth, run, linkText));
            }
            laidOut.Add(new DrawLine(segments) { Width = width });
        }
        _layoutKey = key;
        _layout = new DrawLayout(laidOut, lines, size != FontSize * pixelsPerUnit)
        {
            FontSize = size,
            BoxSize = boxSize,
            PixelsPerUnit = pixelsPerUnit,
        };
        return _layout;
    }

    /// <summary>
    /// Makes <paramref name="layout"/> the one a new layout at <paramref name="pixelsPerUnit"/> would give, without
    /// allocating, when that layout has the same lines: its size not shrunk, and the text breaking into the same lines
    /// at the new size, which (with <see cref="AutoSize"/>) fit without shrinking. The widths are measured again at the
    /// new size, as text does not widen in proportion to its size. False, leaving the layout as it was, otherwise.
    /// </summary>
    private bool Rescale(DrawLayout layout, Vector2 boxSize, ITextMeasurer measurer, float pixelsPerUnit)
    {
        if (layout.Shrunk) return false;
        var text = DisplayText;
        var size = FontSize * pixelsPerUnit;
        if (!TextLayout.BreaksInto(text, layout.Texts, Font, size, boxSize.X, Wrap, measurer)) return false;
        if (MustShrink(text, layout.Texts, size, boxSize, measurer, pixelsPerUnit)) return false;
        foreach (var line in layout.Lines)
        {
            var width = 0f;
            var segments = line.Segments;
            for (var i = 0; i < segments.Count; i++)
            {
                var runWidth = measurer.MeasureWidth(segments[i].Font, size, segments[i].Text);
                segments[i] = segments[i] with { Width = runWidth };
                width += runWidth;
            }
            line.Width = width;
        }
        layout.FontSize = size;
        layout.BoxSize = boxSize;
        layout.PixelsPerUnit = pixelsPerUnit;
        return true;
    }

    /// <summary>
    /// Whether an <see cref="AutoSize"/> label with <paramref name="lines"/> at <paramref name="size"/> must try a
    /// smaller size: above its smallest, the lines do not fit the box or a word would be split. A smaller size is
    /// tried before a word is split across lines ("Swa" over "p").
    /// </summary>
    private bool MustShrink(string text, List<string> lines, float size, Vector2 boxSize, ITextMeasurer measurer, float unitScale) =>
        AutoSize && size > MathF.Min(MinFontSize, FontSize) * unitScale
        && (!Fits(lines, size, boxSize, measurer) || TextLayout.SplitsAWord(text, Font, size, boxSize.X, Wrap, measurer));

    /// <summary>Two boxes in canvas units that differ by no more than the rounding of scaling one (a ten-thousandth).</summary>
    private static bool SameBox(Vector2 a, Vector2 b) =>
        MathF.Abs(a.X - b.X) <= 1e-4f * MathF.Max(1f, MathF.Abs(b.X)) && MathF.Abs(a.Y - b.Y) <= 1e-4f * MathF.Max(1f, MathF.Abs(b.Y));

    private string RunFont(RichTextRun run) => run.Bold ? BoldFont : Font;

    private (string Plain, List<RichTextRun> Runs) Parsed()
    {
        if (!ReferenceEquals(_parsedText, Text))
        {
            var plain = Text.Replace("\r\n", "\n");
            _parsed = RichText && Text.Contains('<')
                ? UI.RichText.Parse(Text)
                : (plain, plain.Length == 0 ? new List<RichTextRun>() : [new RichTextRun(0, plain.Length, false, null, null)]);
            _parsedText = Text;
        }
        return _parsed;
    }

    /// <summary>
    /// The pieces of one laid-out line with their runs. Lines are consecutive stretches of the plain text; the
    /// line breaker drops the one space or line feed between two lines, which is skipped here.
    /// </summary>
    private static List<(string Text, RichTextRun Run)> Segments(string plain, List<RichTextRun> runs, ref int offset, int length)
    {
        var segments = new List<(string, RichTextRun)>();
        var start = Math.Min(offset, plain.Length);
        var end = Math.Min(plain.Length, start + length);
        foreach (var run in runs)
        {
            var from = Math.Max(start, run.Start);
            var to = Math.Min(end, run.Start + run.Length);
            if (to > from) segments.Add((plain[from..to], run));
        }
        offset = end;
        if (offset < plain.Length && plain[offset] is ' ' or '\n') offset++;
        return segments;
    }

    private static string LinkText(string plain, List<RichTextRun> runs, string id)
    {
        var text = new System.Text.StringBuilder();
        foreach (var run in runs)
        {
            if (run.LinkId == id) text.Append(plain, run.Start, run.Length);
        }
        return text.ToString();
    }

    /// <summary>A link's text as drawn, in screen pixels with the origin bottom-left.</summary>
    private readonly record struct LinkArea(string Id, string Text, RectF Rect);

    /// <summary>Everything the layout of the text depends on but its box and scale.</summary>
    private readonly record struct LayoutKey(
        string Text, bool RichText, string Font, float FontSize, bool Wrap, bool AutoSize, float MinFontSize, ITextMeasurer Measurer);

    /// <summary>
    /// The lines (laid out, and as broken) at a font size in pixels, made for a box (pixels) at a scale (pixels per
    /// canvas unit); <see cref="Shrunk"/> when <see cref="AutoSize"/> chose a size below <see cref="FontSize"/>.
    /// </summary>
    private sealed class DrawLayout(List<DrawLine> lines, List<string> texts, bool shrunk)
    {
        public List<DrawLine> Lines { get; } = lines;

        public List<string> Texts { get; } = texts;

        public bool Shrunk { get; } = shrunk;

        public float FontSize { get; set; }

        public Vector2 BoxSize { get; set; }

        public float PixelsPerUnit { get; set; }
    }

    /// <summary>One line: its pieces in reading order and their total width.</summary>
    private sealed class DrawLine(List<DrawSegment> segments)
    {
        public List<DrawSegment> Segments { get; } = segments;

        public float Width { get; set; }
    }

    /// <summary>A stretch of one line in one run, with its font and width; a link piece keeps the link's whole text.</summary>
    private readonly record struct DrawSegment(string Text, string Font, float Width, RichTextRun Run, string? LinkText);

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
