using Platform.Logging;
using Platform.UI;
using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// TTF fonts from <c>assets/fonts/{name}.ttf</c>, rasterised per whole pixel size on first use and kept
/// (text drawn at the size it was rasterised for stays crisp). A missing or unreadable file logs an error once
/// and that name falls back to the default font, then to the library's built-in one.
/// </summary>
internal sealed class RaylibFonts : ITextMeasurer, IDisposable
{
    private const int MaxCachedSize = 256;

    private static readonly NLog.Logger Logger = Log.For<RaylibFonts>();

    // Latin letters with accents, common punctuation and a few symbols the game writes.
    private static readonly int[] Codepoints = Enumerable.Range(32, 95)
        .Concat(Enumerable.Range(160, 224))
        .Concat(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2190, 0x2192, 0x2605, 0x2713, 0x00D7 })
        .Distinct()
        .ToArray();

    private readonly string _fontsDirectory;
    private readonly Dictionary<(string Name, int Size), Font> _fonts = new();
    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);

    public RaylibFonts(string fontsDirectory)
    {
        _fontsDirectory = fontsDirectory;
    }

    /// <summary>Text is set at whole pixel sizes, so measuring and drawing agree.</summary>
    public float MeasureWidth(string font, float size, ReadOnlySpan<char> text)
    {
        if (text.IsEmpty) return 0;
        var pixelSize = PixelSize(size);
        return Rl.MeasureTextEx(Get(font, pixelSize), text.ToString(), pixelSize, 0).X;
    }

    public float LineHeight(string font, float size) => size * 1.2f;

    /// <summary>Draws one line with its line box's top-left corner at <paramref name="topLeft"/>.</summary>
    public void Draw(string font, float size, string text, Vector2 topLeft, Raylib_cs.Color color)
    {
        var pixelSize = PixelSize(size);
        // Whole pixels keep the glyph texels on screen pixels; the small extra line space goes above the glyphs.
        var position = new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y + size * 0.1f));
        Rl.DrawTextEx(Get(font, pixelSize), text, position, pixelSize, 0, color);
    }

    public void Dispose()
    {
        // Fallbacks share the default font's entry, and the built-in font belongs to the library.
        var unloaded = new HashSet<uint> { Rl.GetFontDefault().Texture.Id };
        foreach (var font in _fonts.Values)
        {
            if (unloaded.Add(font.Texture.Id)) Rl.UnloadFont(font);
        }
        _fonts.Clear();
    }

    private static int PixelSize(float size) => Math.Clamp((int)MathF.Round(size), 1, MaxCachedSize);

    private Font Get(string name, int pixelSize)
    {
        if (_fonts.TryGetValue((name, pixelSize), out var font)) return font;
        font = Load(name, pixelSize);
        _fonts[(name, pixelSize)] = font;
        return font;
    }

    private Font Load(string name, int pixelSize)
    {
        if (!_missing.Contains(name))
        {
            var path = Path.Combine(_fontsDirectory, name + ".ttf");
            if (File.Exists(path))
            {
                var loaded = Rl.LoadFontEx(path, pixelSize, Codepoints, Codepoints.Length);
                if (Rl.IsFontValid(loaded) && loaded.GlyphCount > 0)
                {
                    Rl.SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
                    return loaded;
                }
                Logger.Error($"Font '{name}' at {path} could not be read; using the default font.");
            }
            else
            {
                Logger.Error($"Font '{name}' not found at {path}; using the default font.");
            }
            _missing.Add(name);
        }
        return name == Label.DefaultFont ? Rl.GetFontDefault() : Get(Label.DefaultFont, pixelSize);
    }
}
