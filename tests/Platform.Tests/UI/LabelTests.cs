using System.Numerics;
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
    public void Lines_are_aligned_in_the_rectangle()
    {
        using var ui = new UiFixture(500, 500);
        var obj = UiObjects.Create("Title", ui.Root);
        obj.RectTransform().Place(Vector2.Zero, new Vector2(200, 100), new Vector2(100, 100));
        var label = obj.AddComponent<Label>();
        label.Text = "ab\nabcd";
        label.FontSize = 20;
        label.HorizontalAlignment = HorizontalAlignment.Right;
        label.VerticalAlignment = VerticalAlignment.Bottom;

        ui.Module.UpdateLayout();
        var list = new UiDrawList();
        UiRenderer.Collect(ui.Module, Metrics, 500, list);

        // The rectangle spans y 300..400 from the top; two 24 px lines sit on its bottom edge, flush right at x 300.
        Assert.Equal(new[] { new Vector2(278, 352), new Vector2(256, 376) }, list.Commands.Select(c => c.A));
    }
}
