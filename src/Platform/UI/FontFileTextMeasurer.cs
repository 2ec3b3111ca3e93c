using System.Buffers.Binary;
using System.Text;

namespace Platform.UI;

/// <summary>
/// The window's text metrics without a window: each character's advance read from the font file's own tables
/// (<c>cmap</c>, <c>hmtx</c>, <c>hhea</c>), rounded as the window's atlases round them at the raster size the window
/// would pick (<see cref="FontAtlas"/>), so a width measured here is the width the window draws. A font that is
/// missing or cannot be read measures as <see cref="Label.BoldFont"/>, the one every build ships; when that is
/// missing too it measures as the fixed-width approximation.
/// </summary>
public sealed class FontFileTextMeasurer : ITextMeasurer
{
    private readonly string _fontsDirectory;
    private readonly Dictionary<string, FontMetrics?> _fonts = new(StringComparer.Ordinal);
    private readonly object _gate = new();

    public FontFileTextMeasurer(string fontsDirectory)
    {
        _fontsDirectory = fontsDirectory;
    }

    public float MeasureWidth(string font, float size, ReadOnlySpan<char> text)
    {
        if (text.IsEmpty) return 0;
        if ((Metrics(font) ?? Metrics(Label.BoldFont)) is not { } metrics) return FixedWidthTextMeasurer.Instance.MeasureWidth(font, size, text);
        var raster = FontAtlas.RasterSize(size);
        var total = 0;
        var widest = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                widest = Math.Max(widest, total);
                total = 0;
                continue;
            }
            var codepoint = FontAtlas.Draws(rune.Value) ? rune.Value : FontAtlas.FallbackCodepoint;
            // The atlas keeps whole-pixel advances, cut towards zero, at its raster size.
            total += (int)(metrics.Advance(codepoint) * (raster / metrics.PixelHeightUnits));
        }
        return Math.Max(widest, total) * (size / raster);
    }

    public float LineHeight(string font, float size) => size * 1.2f;

    private FontMetrics? Metrics(string font)
    {
        lock (_gate)
        {
            if (!_fonts.TryGetValue(font, out var metrics))
            {
                metrics = FontMetrics.TryRead(Path.Combine(_fontsDirectory, font + ".ttf"));
                _fonts[font] = metrics;
            }
            return metrics;
        }
    }

    /// <summary>The advances of one font file in font units, and the units the window's pixel height spans (ascent to descent).</summary>
    private sealed class FontMetrics
    {
        private readonly Dictionary<int, int> _advances;
        private readonly int _defaultAdvance;

        private FontMetrics(Dictionary<int, int> advances, int defaultAdvance, float pixelHeightUnits)
        {
            _advances = advances;
            _defaultAdvance = defaultAdvance;
            PixelHeightUnits = pixelHeightUnits;
        }

        public float PixelHeightUnits { get; }

        public int Advance(int codepoint) => _advances.TryGetValue(codepoint, out var advance) ? advance : _defaultAdvance;

        /// <summary>The metrics of the font at <paramref name="path"/>; none when the file is missing or not a font this reads.</summary>
        public static FontMetrics? TryRead(string path)
        {
            try
            {
                return File.Exists(path) ? Read(File.ReadAllBytes(path)) : null;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException or InvalidDataException)
            {
                return null;
            }
        }

        private static FontMetrics? Read(byte[] data)
        {
            ReadOnlySpan<byte> file = data;
            var tables = new Dictionary<string, int>(StringComparer.Ordinal);
            var count = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
            for (var i = 0; i < count; i++)
            {
                var entry = file.Slice(12 + 16 * i, 16);
                tables[Encoding.ASCII.GetString(entry[..4])] = (int)BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            }
            if (!tables.TryGetValue("hhea", out var hhea) || !tables.TryGetValue("hmtx", out var hmtx) || !tables.TryGetValue("cmap", out var cmap)) return null;
            var ascent = BinaryPrimitives.ReadInt16BigEndian(file[(hhea + 4)..]);
            var descent = BinaryPrimitives.ReadInt16BigEndian(file[(hhea + 6)..]);
            var metricCount = BinaryPrimitives.ReadUInt16BigEndian(file[(hhea + 34)..]);
            if (metricCount == 0 || ascent - descent <= 0) return null;
            int GlyphAdvance(int glyph) =>
                BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(hmtx + 4 * Math.Min(glyph, metricCount - 1)));
            var glyphs = UnicodeGlyphs(file, cmap);
            if (glyphs is null) return null;
            var advances = new Dictionary<int, int>();
            foreach (var codepoint in FontAtlas.Codepoints)
            {
                if (glyphs(codepoint) is var glyph and > 0) advances[codepoint] = GlyphAdvance(glyph);
            }
            return new FontMetrics(advances, GlyphAdvance(0), ascent - descent);
        }

        /// <summary>The glyph lookup of the font's Unicode character map (format 4, the basic plane), or none.</summary>
        private static Func<int, int>? UnicodeGlyphs(ReadOnlySpan<byte> file, int cmap)
        {
            var count = BinaryPrimitives.ReadUInt16BigEndian(file[(cmap + 2)..]);
            for (var i = 0; i < count; i++)
            {
                var record = file.Slice(cmap + 4 + 8 * i, 8);
                var platform = BinaryPrimitives.ReadUInt16BigEndian(record);
                var encoding = BinaryPrimitives.ReadUInt16BigEndian(record[2..]);
                var offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
                if (!(platform == 0 || (platform == 3 && encoding == 1)) || BinaryPrimitives.ReadUInt16BigEndian(file[offset..]) != 4) continue;
                var map = new Dictionary<int, int>();
                var segments = BinaryPrimitives.ReadUInt16BigEndian(file[(offset + 6)..]) / 2;
                var ends = offset + 14;
                var starts = ends + 2 * segments + 2;
                var deltas = starts + 2 * segments;
                var ranges = deltas + 2 * segments;
                for (var s = 0; s < segments; s++)
                {
                    var end = BinaryPrimitives.ReadUInt16BigEndian(file[(ends + 2 * s)..]);
                    var start = BinaryPrimitives.ReadUInt16BigEndian(file[(starts + 2 * s)..]);
                    var delta = BinaryPrimitives.ReadInt16BigEndian(file[(deltas + 2 * s)..]);
                    var rangeAt = ranges + 2 * s;
                    var range = BinaryPrimitives.ReadUInt16BigEndian(file[rangeAt..]);
                    for (var c = start; c <= end && c != 0xFFFF; c++)
                    {
                        var glyph = range == 0
                            ? (c + delta) & 0xFFFF
                            : BinaryPrimitives.ReadUInt16BigEndian(file[(rangeAt + range + 2 * (c - start))..]) is var g and not 0 ? (g + delta) & 0xFFFF : 0;
                        if (glyph != 0) map[c] = glyph;
                    }
                }
                return c => map.TryGetValue(c, out var glyph) ? glyph : 0;
            }
            return null;
        }
    }
}
