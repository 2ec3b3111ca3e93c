using System.Numerics;
using Platform.Scene;
using Platform.UI;

namespace Platform.Tests.UI;

public class LabelTests
{
    // Fixed-width metrics: every character is 0.55 × size wide, lines are 1.2 × size tall.
    private static readonly ITextMeasurer Metrics = FixedWidthTextMeasurer.Instance;

    [Theory]
    [InlineData("one two three", 100f, true, new[] { "one two", "three" })]  // 7 chars = 77 px fit, 13 do not
    [InlineData("one two three", 100f, false, new[] { "one two three" })]
    [InlineData("a\nb c", 1000f, true, new[] { "a", "b c" })]
    [InlineData("abcdefghijklmnopqrstuvwxyz", 100f, true, new[] { "abcdefghi", "jklmnopqr", "stuvwxyz" })] // too wide alone: split
    public void Lines_break_at_newlines_and_between_words(string text, float width, bool wrap, string[] expected)
    {
        Assert.Equal(expected, TextLayout.BreakLines(text, Label.DefaultFont, 20, width, wrap, Metrics));
        Assert.True(TextLayout.BreaksInto(text, expected.ToList(), Label.DefaultFont, 20, width, wrap, Metrics));
        Assert.False(TextLayout.BreaksInto(text, expected.Take(expected.Length - 1).ToList(), Label.DefaultFont, 20, width, wrap, Metrics));
    }

    [Fact]
    public void Auto_size_shrinks_until_the_text_fits()
    {
        var label = new Label { Text = "Level complete", FontSize = 40, AutoSize = true, MinFontSize = 10, Wrap = false };

        var (lines, size) = label.Arrange(new Vector2(200, 100), Metrics);

        Assert.Single(lines);
        Assert.True(Metrics.MeasureWidth(label.Font, size, lines[0]) <= 200);
        Assert.True(size > 20, $"shrank further than needed: {size}");
    }

    [Fact]
    public void Auto_size_shrinks_a_word_onto_its_own_line_before_it_splits_it()
    {
        // "Swap" at 40 is 88 px wide: in a 70 px box it fits, split, in the height, but whole only at 31 and below.
        var label = new Label { Text = "Swap", FontSize = 40, AutoSize = true, MinFontSize = 10, Wrap = true };

        var (lines, size) = label.Arrange(new Vector2(70, 100), Metrics);

        Assert.Equal(new[] { "Swap" }, lines);
        Assert.True(size > 25, $"shrank further than needed: {size}");
    }

    [Fact]
    public void Lines_are_aligned_in_the_rectangle()
    {
        using var ui = new UiFixture(500, 500);
        var (_, label) = PlaceLabel(ui, new Vector2(200, 100), "ab\nabcd", 20);
        label.HorizontalAlignment = HorizontalAlignment.Right;
        label.VerticalAlignment = VerticalAlignment.Bottom;

        ui.Module.UpdateLayout();
        var list = new UiDrawList();
        UiRenderer.Collect(ui.Module, Metrics, 500, list);

        // The rectangle spans y 300..400 from the top; two 24 px lines sit on its bottom edge, flush right at x 300.
        Assert.Equal(new[] { new Vector2(278, 352), new Vector2(256, 376) }, list.Commands.Select(c => c.A));
    }
    public enum LabelChange
    {
        Text,
        Font,
        FontSize,
        Wrap,
        AutoSize,
        MinFontSize,
        BoxSize,
        Metrics,
        Scale,
    }

    [Theory]
    [InlineData(LabelChange.Text)]
    [InlineData(LabelChange.Font)]
    [InlineData(LabelChange.FontSize)]
    [InlineData(LabelChange.Wrap)]
    [InlineData(LabelChange.AutoSize)]
    [InlineData(LabelChange.MinFontSize)]
    [InlineData(LabelChange.BoxSize)]
    [InlineData(LabelChange.Metrics)]
    [InlineData(LabelChange.Scale)]
    public void A_label_drawn_again_after_a_change_draws_like_a_new_label_with_that_change(LabelChange change)
    {
        var fresh = DrawLabel(change, drawnBefore: false);

        Assert.NotEqual(DrawLabel(null, drawnBefore: false), fresh);
        Assert.Equal(fresh, DrawLabel(change, drawnBefore: true));
    }

    /// <summary>
    /// A wrapping, shrinking label of three lines at its smallest size in a 200 × 100 box, changed in one way, and
    /// drawn once before the change when <paramref name="drawnBefore"/>.
    /// </summary>
    private static List<UiDrawCommand> DrawLabel(LabelChange? change, bool drawnBefore)
    {
        using var ui = new UiFixture(500, 500);
        var (obj, label) = PlaceLabel(ui, new Vector2(200, 100), "one two three four five", 40);
        var rect = obj.RectTransform();
        label.AutoSize = true;
        label.MinFontSize = 30;
        ITextMeasurer metrics = Metrics;
        var list = new UiDrawList();
        if (drawnBefore) Collect();
        switch (change)
        {
            case LabelChange.Text: label.Text = "six seven"; break;
            case LabelChange.Font: label.Font = Label.BoldFont; break;
            case LabelChange.FontSize: label.FontSize = 20; break;
            case LabelChange.Wrap: label.Wrap = false; break;
            case LabelChange.AutoSize: label.AutoSize = false; break;
            case LabelChange.MinFontSize: label.MinFontSize = 10; break;
            case LabelChange.BoxSize: rect.SizeDelta = new Vector2(400, 100); break;
            case LabelChange.Metrics: metrics = new NarrowMetrics(); break;
            // Only scaled, as by a pulse: the kept layout is drawn larger.
            case LabelChange.Scale: obj.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1); break;
        }
        Collect();
        return list.Commands.ToList();

        void Collect()
        {
            ui.Module.UpdateLayout();
            UiRenderer.Collect(ui.Module, metrics, 500, list);
        }
    }

    [Theory]
    // Wrapping: at 0.909 each character is 9 px (20 fit the 181.8 px box), at 1 it is 11 px (18 fit 200 px).
    [InlineData("aaaa bbbb cccc dddd eeee", true, false, 0.909f, 1f)]
    [InlineData("aaaa bbbb cccc dddd eeee", true, false, 1f, 0.909f)]
    // One line that fits unshrunk at 0.909 (171 of 181.8 px) and must shrink at 1 (209 of 200 px), and back.
    [InlineData("aaaaaaaaaaaaaaaaaaa", false, true, 0.909f, 1f)]
    [InlineData("aaaaaaaaaaaaaaaaaaa", false, true, 1f, 0.909f)]
    public void A_label_laid_out_at_one_scale_draws_at_another_what_a_label_laid_out_there_draws(
        string text, bool wrap, bool autoSize, float firstScale, float scale)
    {
        var atFirst = DrawScaled(text, wrap, autoSize, [firstScale]);
        var fresh = DrawScaled(text, wrap, autoSize, [scale]);

        Assert.NotEqual(atFirst.Select(c => (c.Text, c.FontSize / firstScale)), fresh.Select(c => (c.Text, c.FontSize / scale)));
        Assert.Equal(fresh, DrawScaled(text, wrap, autoSize, [firstScale, scale]));
    }

    [Fact]
    public void A_pulse_that_keeps_the_lines_draws_them_afresh_at_each_scale_and_allocates_nothing()
    {
        float[] pulse = [1f, 1.03f, 1.06f, 1.03f];
        using var ui = new UiFixture(1000, 1000);
        var (obj, label) = PlaceLabel(ui, new Vector2(300, 100), "Tap <b>here</b> to play", 30);
        var metrics = new RoundingMetrics();
        var list = new UiDrawList();
        foreach (var scale in pulse) Collect(scale);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) Collect(pulse[i % pulse.Length]);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        Collect(1.06f);
        Assert.Equal(DrawScaled(label.Text, true, false, [1.06f], 30, new Vector2(300, 100)), list.Commands.ToList());

        void Collect(float scale)
        {
            obj.Transform.LocalScale = new Vector3(scale, scale, 1);
            ui.Module.UpdateLayout();
            UiRenderer.Collect(ui.Module, metrics, 1000, list);
        }
    }

    /// <summary>
    /// What a 22-unit label in a 200 × 60 box (an <paramref name="autoSize"/> one down to 10) draws at the last of
    /// <paramref name="scales"/>, drawn once at each before, measured by <see cref="RoundingMetrics"/>.
    /// </summary>
    private static List<UiDrawCommand> DrawScaled(string text, bool wrap, bool autoSize, float[] scales, float fontSize = 22, Vector2? box = null)
    {
        using var ui = new UiFixture(1000, 1000);
        var (obj, label) = PlaceLabel(ui, box ?? new Vector2(200, 60), text, fontSize);
        label.Wrap = wrap;
        label.AutoSize = autoSize;
        label.MinFontSize = 10;
        var metrics = new RoundingMetrics();
        var list = new UiDrawList();
        foreach (var scale in scales)
        {
            obj.Transform.LocalScale = new Vector3(scale, scale, 1);
            ui.Module.UpdateLayout();
            UiRenderer.Collect(ui.Module, metrics, 1000, list);
        }
        return list.Commands.ToList();
    }

    /// <summary>A label of <paramref name="text"/> in a box of <paramref name="size"/> at (100, 100) of the canvas.</summary>
    private static (SceneObject Object, Label Label) PlaceLabel(UiFixture ui, Vector2 size, string text, float fontSize)
    {
        var obj = UiObjects.Create("Title", ui.Root);
        obj.RectTransform().Place(Vector2.Zero, size, new Vector2(100, 100));
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        return (obj, label);
    }

    /// <summary>Advances in whole pixels, rounded down from half the size: not in proportion to the size.</summary>
    private sealed class RoundingMetrics : ITextMeasurer
    {
        public float MeasureWidth(string font, float size, ReadOnlySpan<char> text) => text.Length * MathF.Floor(size * 0.5f);

        public float LineHeight(string font, float size) => size * 1.2f;
    }

    private sealed class NarrowMetrics : ITextMeasurer
    {
        public float MeasureWidth(string font, float size, ReadOnlySpan<char> text) => text.Length * size * 0.3f;

        public float LineHeight(string font, float size) => size;
    }
}
