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
/// library's built-in one. Atlases known to be needed can be rasterised ahead on a worker (<see cref="BeginRasterising"/>):
/// their glyphs and atlas image are made there, and only their texture is uploaded on the GL thread.
/// </summary>
internal sealed unsafe class RaylibFonts : ITextMeasurer, IDisposable
{
    private static readonly Logger Logger = Log.For<RaylibFonts>();

    private static readonly int[] Codepoints = FontAtlas.Codepoints;

    private readonly string _fontsDirectory;
    private readonly Dictionary<(string Name, int Size), Font> _fonts = new();
    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);
    private byte[] _utf8 = new byte[256];
    // Atlases rasterised on the worker, their textures not uploaded yet; none when the worker found nothing to read.
    private readonly Dictionary<(string Name, int Size), Task<Rasterised?>> _rasterising = new();

    /// <summary>An atlas made on the CPU: its glyphs and rectangles, and the image its texture is uploaded from.</summary>
    private readonly record struct Rasterised(Font Font, Raylib_cs.Image Atlas);

    // The glyphs' padding in the atlas, as the library's own loading of a TTF font pads them.
    private const int GlyphPadding = 4;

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
        foreach (var pending in _rasterising.Values)
        {
            if (pending.Result is not { } rasterised) continue;
            Rl.UnloadImage(rasterised.Atlas);
            Rl.UnloadFontData(rasterised.Font.Glyphs, rasterised.Font.GlyphCount);
            Rl.MemFree(rasterised.Font.Recs);
        }
        _rasterising.Clear();
        // Fallbacks share the default font's entry, and the built-in font belongs to the library.
        var unloaded = new HashSet<uint> { Rl.GetFontDefault().Texture.Id };
        foreach (var font in _fonts.Values)
        {
            if (unloaded.Add(font.Texture.Id)) Rl.UnloadFont(font);
        }
        _fonts.Clear();
    }

    private static int RasterSize(float size) => FontAtlas.RasterSize(size);

    /// <summary>
    /// Begins rasterising the atlases listed on a worker, in their order, for <see cref="Make"/> (or their first text)
    /// to upload. Needs no GL context: it may run while the window opens. Call once, before any of them is made.
    /// </summary>
    internal void BeginRasterising(IReadOnlyList<(string Font, int PixelSize)> atlases)
    {
        var waiting = new List<((string, int) Key, TaskCompletionSource<Rasterised?> Done)>();
        foreach (var key in atlases)
        {
            if (_fonts.ContainsKey(key) || _rasterising.ContainsKey(key)) continue;
            var done = new TaskCompletionSource<Rasterised?>(TaskCreationOptions.RunContinuationsAsynchronously);
            _rasterising[key] = done.Task;
            waiting.Add((key, done));
        }
        if (waiting.Count == 0) return;
        new Thread(() =>
        {
            foreach (var ((name, size), done) in waiting)
            {
                try
                {
                    done.SetResult(Rasterise(name, size));
                }
                catch (Exception e)
                {
                    // The GL thread loads it as ever, and logs what it finds.
                    Logger.Debug($"The atlas of font '{name}' at {size} px was not rasterised ahead ({e.Message}).");
                    done.SetResult(null);
                }
            }
        }) { Name = "Font atlases", IsBackground = true }.Start();
    }

    /// <summary>
    /// The glyphs and the atlas image of the font's file at the size, as the library's loading of a TTF font makes
    /// them before it uploads the texture; none when the file is missing or holds no glyphs (the GL thread's loading
    /// then logs it and falls back).
    /// </summary>
    private Rasterised? Rasterise(string name, int pixelSize)
    {
        var path = Path.Combine(_fontsDirectory, name + ".ttf");
        if (!File.Exists(path)) return null;
        var dataSize = 0;
        var data = Rl.LoadFileData(path, ref dataSize);
        if (data == null) return null;
        GlyphInfo* glyphs;
        try
        {
            fixed (int* codepoints = Codepoints) glyphs = Rl.LoadFontData(data, dataSize, pixelSize, codepoints, Codepoints.Length, FontType.Default);
        }
        finally
        {
            Rl.UnloadFileData(data);
        }
        if (glyphs == null) return null;
        Rectangle* recs;
        var atlas = Rl.GenImageFontAtlas(glyphs, &recs, Codepoints.Length, pixelSize, GlyphPadding, 0);
        // Each glyph keeps its image cut from the atlas, as the library's loading leaves it.
        for (var i = 0; i < Codepoints.Length; i++)
        {
            Rl.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = Rl.ImageFromImage(atlas, recs[i]);
        }
        var font = new Font { BaseSize = pixelSize, GlyphCount = Codepoints.Length, GlyphPadding = GlyphPadding, Recs = recs, Glyphs = glyphs };
        return new Rasterised(font, atlas);
    }

    /// <summary>Makes the atlas of <paramref name="name"/> at <paramref name="pixelSize"/> before its text is first drawn.</summary>
    internal void Make(string name, int pixelSize) => Get(name, pixelSize, drawing: false);

    /// <summary>The atlas text of <paramref name="pixelSize"/> pixels in <paramref name="name"/> is drawn from, made now if it was not.</summary>
    internal Font AtlasOf(string name, int pixelSize) => Get(name, pixelSize);

    /// <param name="drawing">Whether its text is being drawn or measured now (an atlas made then is logged: it was not made ahead).</param>
    private Font Get(string name, int pixelSize, bool drawing = true)
    {
        if (_fonts.TryGetValue((name, pixelSize), out var font)) return font;
        if (Uploaded(name, pixelSize) is { } uploaded) font = uploaded;
        else
        {
            font = Load(name, pixelSize);
            if (drawing) Logger.Debug($"The atlas of font '{name}' at {pixelSize} px was made when its text was first drawn.");
        }
        _fonts[(name, pixelSize)] = font;
        return font;
    }

    /// <summary>The atlas rasterised ahead with its texture uploaded now (waiting for the worker if need be); none when it was not.</summary>
    private Font? Uploaded(string name, int pixelSize)
    {
        if (!_rasterising.Remove((name, pixelSize), out var pending) || pending.Result is not { } rasterised) return null;
        var font = rasterised.Font;
        font.Texture = Rl.LoadTextureFromImage(rasterised.Atlas);
        Rl.UnloadImage(rasterised.Atlas);
        Rl.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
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
