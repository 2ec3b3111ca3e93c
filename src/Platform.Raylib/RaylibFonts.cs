using Platform.Logging;
using Platform.UI;
using System.Numerics;
using System.Text;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// TTF fonts from <c>assets/fonts/{name}.ttf</c>. Each font is rasterised on first use at a few fixed sizes;
/// text uses the smallest of them at least as large as asked, scaled down a little, so it stays crisp while
/// shrinking labels do not rasterise a new atlas per size, and measuring uses exactly what drawing uses.
/// A missing or unreadable file logs an error once and that name falls back to the default font, then to the
/// library's built-in one.
/// </summary>
internal sealed unsafe class RaylibFonts : ITextMeasurer, IDisposable
{
    private static readonly Logger Logger = Log.For<RaylibFonts>();

    private static readonly int[] Codepoints = FontAtlas.Codepoints;

    private readonly string _fontsDirectory;
    private readonly Dictionary<(string Name, int Size), Font> _fonts = new();
    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);
    private byte[] _utf8 = new byte[256];

    public RaylibFonts(string fontsDirectory)
    {
        _fontsDirectory = fontsDirectory;
    }

    /// <summary>Whether the fonts hold a glyph for <paramref name="codepoint"/>; any other character draws as the fallback glyph.</summary>
    internal static bool Draws(int codepoint) => FontAtlas.Draws(codepoint);

    public float MeasureWidth(string font, float size, ReadOnlySpan<char> text)
    {
        if (text.IsEmpty) return 0;
        var chosen = Get(font, RasterSize(size));
        fixed (byte* utf8 = Utf8(text)) return Rl.MeasureTextEx(chosen, (sbyte*)utf8, size, 0).X;
    }

    public float LineHeight(string font, float size) => size * 1.2f;

    /// <summary>Draws one line with its line box's top-left corner at <paramref name="topLeft"/>.</summary>
    public void Draw(string font, float size, string text, Vector2 topLeft, Raylib_cs.Color color)
    {
        // Whole pixels keep the glyphs sharp; the line's extra space is split above and below the glyphs.
        var position = new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y + size * 0.1f));
        var chosen = Get(font, RasterSize(size));
        fixed (byte* utf8 = Utf8(text)) Rl.DrawTextEx(chosen, (sbyte*)utf8, position, size, 0, color);
    }

    /// <summary>The text as nul-terminated UTF-8 in a buffer kept for the next call (the library's string overloads allocate on every call).</summary>
    private byte[] Utf8(ReadOnlySpan<char> text)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_utf8.Length < needed) _utf8 = new byte[Math.Max(needed, _utf8.Length * 2)];
        var written = Encoding.UTF8.GetBytes(text, _utf8);
        _utf8[written] = 0;
        return _utf8;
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

    private static int RasterSize(float size) => FontAtlas.RasterSize(size);

    /// <summary>Makes the atlas of <paramref name="name"/> at <paramref name="pixelSize"/> before its text is first drawn.</summary>
    internal void Make(string name, int pixelSize)
    {
        if (!_fonts.ContainsKey((name, pixelSize))) _fonts[(name, pixelSize)] = Load(name, pixelSize);
    }

    private Font Get(string name, int pixelSize)
    {
        if (_fonts.TryGetValue((name, pixelSize), out var font)) return font;
        font = Load(name, pixelSize);
        _fonts[(name, pixelSize)] = font;
        Logger.Debug($"The atlas of font '{name}' at {pixelSize} px was made when its text was first drawn.");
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
