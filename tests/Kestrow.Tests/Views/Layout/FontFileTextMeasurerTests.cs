/*
 * Holds the widths computed from the font files against those of a real window's fonts, both
 * reading the same assets folder. One test opens a window on a virtual display and compares text
 * by text and size by size; the other needs no window and checks how an unknown font name is
 * measured.
 */
using Platform.Raylib;
using Platform.UI;

namespace Kestrow.Tests.Views.Layout;

/// <summary>
/// The layout check measures text from the font files; the window measures it with its rasterised fonts. The two
/// must agree, or a label the check passes could still overflow in the window.
/// </summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Display, "2")]
public class FontFileTextMeasurerTests
{
    [WindowFact]
    public void Text_measured_from_the_font_files_is_as_wide_as_the_window_draws_it()
    {
        var assets = Harness.AppHarness.AssetsFolder();
        var files = new FontFileTextMeasurer(Path.Combine(assets, "fonts"));
        using var display = VirtualDisplay.Open();
        // Opened after the display, so disposal in reverse order closes the window first.
        using var window = VirtualDisplay.OpenWindow(() => new RaylibBackend(new RaylibBackendOptions { Width = 200, Height = 200, AssetsRoot = assets, Antialiasing = false }));

        var mismatches = new List<string>();
        // Beyond plain ASCII, the samples bring in accented letters, typographic punctuation and
        // an emoji that takes two UTF-16 chars.
        foreach (var text in new[] { "Continue", "All rewards collected!", "1 moves left", "Größe × 3 – fin…", "WWWW iiii", "🔑 keys" })
        {
            foreach (var size in new[] { 12f, 18f, 23.5f, 36f, 60f, 100f })
            {
                var drawn = window.Fonts.MeasureWidth(Label.BoldFont, size, text);
                var measured = files.MeasureWidth(Label.BoldFont, size, text);
                // A difference of exactly 0.5 px still passes; mismatches are gathered so one
                // failure lists them all.
                if (MathF.Abs(drawn - measured) > 0.5f) mismatches.Add($"\"{text}\" at {size}: the window draws {drawn:0.##} px, the files say {measured:0.##} px");
            }
        }
        Assert.True(mismatches.Count == 0, string.Join("\n", mismatches));
    }

    [Fact]
    public void A_font_that_is_not_shipped_measures_as_the_shipped_one()
    {
        var files = new FontFileTextMeasurer(Path.Combine(Harness.AppHarness.AssetsFolder(), "fonts"));

        Assert.Equal(files.MeasureWidth(Label.BoldFont, 36, "Continue"), files.MeasureWidth("NoSuchFont", 36, "Continue"));
        // Rules out a measurer that gives equal widths to everything, which would satisfy the
        // equality above.
        Assert.True(files.MeasureWidth(Label.BoldFont, 36, "WWWW") > files.MeasureWidth(Label.BoldFont, 36, "iiii"));
    }
}
