namespace Platform.UI;

/// <summary>
/// What the window's fonts are made of: the fixed pixel sizes each font is rasterised at and the characters each
/// atlas holds. The window draws with them and the font-file measurer measures with them, so a layout measured
/// without a window agrees with the one drawn in it.
/// </summary>
public static class FontAtlas
{
    /// <summary>Text uses the smallest of these at least as large as asked, scaled down a little.</summary>
    public static IReadOnlyList<int> RasterSizes => Sizes;

    // An array, walked by index: a foreach over the read-only list boxes its enumerator, once per text drawn.
    private static readonly int[] Sizes = [12, 16, 20, 24, 28, 32, 40, 48, 56, 64, 80, 96, 128, 160, 200, 256];

    /// <summary>Latin letters with accents, common punctuation and a few symbols the game writes.</summary>
    public static int[] Codepoints { get; } = Enumerable.Range(32, 95)
        .Concat(Enumerable.Range(160, 224))
        .Concat(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2190, 0x2192, 0x221E, 0x2605, 0x2713, 0x00D7 })
        .Distinct()
        .ToArray();

    /// <summary>Any character outside <see cref="Codepoints"/> draws as this one.</summary>
    public const int FallbackCodepoint = '?';

    private static readonly HashSet<int> Drawn = new(Codepoints);

    /// <summary>Whether the atlases hold a glyph for <paramref name="codepoint"/>.</summary>
    public static bool Draws(int codepoint) => Drawn.Contains(codepoint);

    /// <summary>The raster size text of <paramref name="size"/> pixels is drawn from.</summary>
    public static int RasterSize(float size)
    {
        for (var i = 0; i < Sizes.Length; i++)
        {
            if (Sizes[i] >= size) return Sizes[i];
        }
        return Sizes[^1];
    }
}
