/*
 * Checks how PNG files turn into textures, pixels and sprites. Encode builds a PNG from a Layout,
 * Write puts the bytes in a temporary folder, and ImageTexture.FromFile or AssetStore reads them
 * back. The expected pixels come from the Layout's own two functions, so the decoder is not
 * compared with itself. Other tests damage chosen bytes of a sound file, which relies on the fixed
 * offsets of the PNG header, or build textures with no file at all.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Platform.Assets;
using Platform.Imaging;
using Platform.Mathematics;
using Platform.UI;
using Platform.World;
using Vexmoor.Utils.Extensions;

namespace Vexmoor.Utils.Tests;

public sealed class TextureExtensionTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case has its own empty
    /// folder and file names cannot clash.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("texture-tests-");

    /// <summary>
    /// Recursive, because Write may have made subfolders such as art.
    /// </summary>
    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>A picture in one of the file format's layouts: its samples for pixel (x, row from the top), and the RGBA they mean.</summary>
    public sealed record Layout(string Name, int ColorType, int Depth, bool Interlaced, int Width, int Height,
        Func<int, int, int[]> Samples, Func<int[], byte[]> Rgba, byte[]? Palette = null, byte[]? Transparency = null)
    {
        /// <summary>
        /// The name stands for the case in test output, in place of the record's full list of
        /// members.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Four entries of three bytes each, so entry n starts at n * 3: red, green, blue and a near
    /// white of 250.
    /// </summary>
    private static readonly byte[] Palette = [255, 0, 0, 0, 255, 0, 0, 0, 255, 250, 250, 250];

    /// <summary>
    /// Samples gives values at the file's own depth and Rgba widens or narrows them to 8 bits: a
    /// 4-bit 15 becomes 15 * 17 = 255, a 16-bit value keeps its high byte. A width of 5 leaves
    /// padding bits at the end of a row at 1, 2 and 4 bits. Transparency for grey and RGB is one
    /// 16-bit value per channel, so [0, 10, 0, 20, 0, 30] hides only pixel (1, 1); for a palette it
    /// is one alpha per entry, and entries past its end are opaque.
    /// </summary>
    public static TheoryData<Layout> Layouts() => new()
    {
        new Layout("RGBA, 8 bits", 6, 8, false, 5, 4, (x, y) => [x * 50, y * 60, x * y * 7, 255 - x * 10], s => Bytes(s)),
        new Layout("RGBA, 8 bits, interlaced", 6, 8, true, 9, 9, (x, y) => [x * 28, y * 28, (x + y) * 14, 200], s => Bytes(s)),
        new Layout("RGB, 16 bits", 2, 16, false, 5, 4, (x, y) => [x * 5000, y * 9000, 65535 - x * y * 100], s => Bytes([s[0] >> 8, s[1] >> 8, s[2] >> 8, 255])),
        new Layout("RGB, 8 bits, one colour see-through", 2, 8, false, 5, 4, (x, y) => [x * 10, y * 20, 30],
            s => Bytes([s[0], s[1], 30, s[0] == 10 && s[1] == 20 ? 0 : 255]), Transparency: [0, 10, 0, 20, 0, 30]),
        new Layout("grey, 1 bit", 0, 1, false, 5, 4, (x, y) => [(x + y) % 2], s => Bytes([s[0] * 255, s[0] * 255, s[0] * 255, 255])),
        new Layout("grey, 4 bits, one value see-through", 0, 4, false, 5, 4, (x, y) => [(x * 3 + y) % 16],
            s => Bytes([s[0] * 17, s[0] * 17, s[0] * 17, s[0] == 3 ? 0 : 255]), Transparency: [0, 3]),
        new Layout("grey and alpha, 8 bits", 4, 8, false, 5, 4, (x, y) => [x * 40, y * 50], s => Bytes([s[0], s[0], s[0], s[1]])),
        new Layout("palette, 2 bits, two entries with alpha", 3, 2, false, 5, 4, (x, y) => [(x + 2 * y) % 4],
            s => Bytes([Palette[s[0] * 3], Palette[s[0] * 3 + 1], Palette[s[0] * 3 + 2], s[0] switch { 0 => 0, 1 => 128, _ => 255 }]),
            Palette, [0, 128]),
    };

    /// <summary>
    /// Writes each layout to disk, reads it back and compares all bytes, so a wrong filter, pass or
    /// bit order shows up as a differing pixel.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void An_image_file_reads_as_rgba_in_every_layout_of_the_format(Layout layout)
    {
        var path = Write("picture.png", Encode(layout));
        var texture = ImageTexture.FromFile(path);

        Assert.Equal(("picture", layout.Width, layout.Height), (texture.Name, texture.Width, texture.Height));
        // GetRgba is compared in file order, top row first, while GetPixel counts y from the
        // bottom.
        var expected = new List<byte>();
        for (var row = 0; row < layout.Height; row++)
            for (var x = 0; x < layout.Width; x++) expected.AddRange(layout.Rgba(layout.Samples(x, row)));
        Assert.Equal(expected, texture.GetRgba().ToArray());
    }

    [Fact]
    public void Pixels_are_read_from_the_file_only_when_asked_for_and_kept()
    {
        // 2 x 2: top row red, green; bottom row blue, white.
        var path = Write("tiles.png", Png.EncodeRgba(2, 2, [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 255]));
        // Loading gives the size and name but leaves the pixels on disk; the first GetPixel below
        // brings them in.
        var texture = ImageTexture.FromFile(path);
        Assert.False(texture.HasPixelsInMemory);

        // y = 0 is the bottom row; a position off the picture reads its nearest edge pixel.
        Assert.Equal(new Color(0, 0, 1), texture.GetPixel(new Vector2Int(0, 0)));
        Assert.Equal(new Color(0, 1, 0), texture.GetPixel(new Vector2Int(1, 1)));
        // (7, -3) is held to (1, 0), the bottom right pixel, which is white.
        Assert.Equal(Color.White, texture.GetPixel(new Vector2Int(7, -3)));
        Assert.True(texture.HasPixelsInMemory);

        // With the file gone, the reads and writes that follow can only work on the pixels kept in
        // memory.
        File.Delete(path);
        texture.SetPixel(0, 1, new Color(1, 1, 0));
        // A write off the picture must not throw, and the two pixels read next do not change
        // through it.
        texture.SetPixel(5, 5, Color.Black);
        Assert.Equal(new Color(1, 1, 0), texture.GetPixel(0, 1));
        Assert.Equal(Color.White, texture.GetPixel(1, 0));
    }

    [Fact]
    public void A_file_that_is_not_a_picture_the_decoder_reads_is_refused_at_once_and_one_damaged_later_reads_transparent()
    {
        var good = Png.EncodeRgba(4, 4, Enumerable.Repeat((byte)200, 64).ToArray());
        var badChecksum = good.ToArray();
        // Byte 20 lies in the header chunk's data, where the height starts. Its checksum is left
        // as it was, so the two no longer agree.
        badChecksum[20] ^= 1;
        var huge = Encode(new Layout("huge", 6, 8, false, 1, 1, (_, _) => [0, 0, 0, 0], Bytes));
        // The signature takes 8 bytes and the chunk's length and type 8 more, so the width is at
        // 16 and the height at 20.
        BinaryPrimitives.WriteInt32BigEndian(huge.AsSpan(16), 100_000);
        BinaryPrimitives.WriteInt32BigEndian(huge.AsSpan(20), 100_000);
        // The checksum covers the type and the 13 data bytes, 17 in all from offset 12, and is
        // stored at 29. Renewing it leaves the size as the reason for refusal: 100,000 x 100,000
        // pixels of 4 bytes would need 40 billion bytes.
        BinaryPrimitives.WriteUInt32BigEndian(huge.AsSpan(29), Png.ChunkCrc(huge.AsSpan(12, 17)));
        foreach (var (name, bytes) in new[] { ("text", "not a picture"u8.ToArray()), ("checksum", badChecksum), ("cut", good[..20]), ("huge", huge) })
        {
            Assert.Throws<InvalidDataException>(() => ImageTexture.FromFile(Write(name + ".png", bytes)));
        }

        // The header is sound and the picture data damaged: the texture loads, and its pixels read transparent black.
        var damaged = good.ToArray();
        // 33 is 8 bytes of signature plus 25 of header chunk. This counts on EncodeRgba writing
        // the picture data straight after the header.
        var idat = damaged.AsSpan(33);
        var length = BinaryPrimitives.ReadInt32BigEndian(idat);
        // Only the data is overwritten; the 4 bytes of length and 4 of type before it stay valid.
        for (var i = 8; i < 8 + length; i++) idat[i] = 0xFF;
        // The checksum is made to match the new bytes, so the damage lies in the compressed stream
        // alone and comes to light when the pixels are unpacked.
        BinaryPrimitives.WriteUInt32BigEndian(idat[(8 + length)..], Png.ChunkCrc(idat.Slice(4, 4 + length)));
        var texture = ImageTexture.FromFile(Write("damaged.png", damaged));
        Assert.Equal((4, 4), (texture.Width, texture.Height));
        Assert.Equal(new Color(0, 0, 0, 0), texture.GetPixel(1, 1));
    }

    [Fact]
    public void The_asset_store_loads_an_image_file_as_a_texture_and_nothing_else()
    {
        Write("art/coin.png", Png.EncodeRgba(3, 1, [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12]));
        Write("config/Coin Config.json", "{}"u8.ToArray());
        var store = new AssetStore(_folder.FullName);

        // The key is the file name without its folder and extension, so art/coin.png is found as
        // coin.
        var texture = store.LoadAssetAsync<ImageTexture>("coin").WaitForCompletion();
        // A second load hands back the same instance, so pixels read or changed through one are
        // seen through the other.
        Assert.Same(texture, store.LoadAssetAsync<ImageTexture>("coin").WaitForCompletion());
        Assert.Equal(new Vector2Int(3, 1), texture.GetSize());
        Assert.False(texture.HasPixelsInMemory);
        Assert.Equal(Color.FromBytes(5, 6, 7, 8), texture.GetPixel(new Vector2Int(1, 0)));

        // Asking for the wrong type returns false and an error whose message tells what the file
        // is, instead of throwing.
        Assert.False(store.TryLoad<string>("coin", out _, out var asText));
        Assert.Contains("image", asText.Message);
        Assert.False(store.TryLoad<ImageTexture>("Coin Config", out _, out var asImage));
        Assert.Contains("not an image", asImage.Message);
    }

    [Fact]
    public void A_sprite_covers_the_texture_or_a_rectangle_of_it_pivoted_at_its_centre()
    {
        // A texture made from a name and a size is enough here, since a sprite needs only the
        // measurements.
        var texture = new ImageTexture("atlas", 64, 32);

        var whole = texture.ToSprite();
        Assert.Equal((new RectF(0, 0, 64, 32), new System.Numerics.Vector2(0.5f, 0.5f), 100f), (whole.Rect, whole.Pivot, whole.PixelsPerUnit));
        Assert.Same(texture, whole.Texture);
        Assert.Equal("atlas", whole.Name);
        Assert.Equal(50, texture.ToSprite(50).PixelsPerUnit);

        var part = texture.ToSprite(new RectF(16, 8, 16, 16), 32);
        Assert.Equal((new RectF(16, 8, 16, 16), 32f), (part.Rect, part.PixelsPerUnit));

        // A rectangle reaching off the texture is cut to it; a pixels-per-unit value that is not positive is the default.
        var cut = texture.ToSprite(new RectF(48, -8, 32, 32), 0);
        // In x, 48 to 80 is cut at 64, leaving 16. In y, -8 to 24 is cut at 0, leaving 24.
        Assert.Equal((new RectF(48, 0, 16, 24), 100f), (cut.Rect, cut.PixelsPerUnit));
        Assert.Equal(new Vector2Int(64, 32), texture.GetSize());
        Assert.Equal(new Vector2Int(128, 256), new RenderTexture("target", 128, 256).GetSize());
    }

    /// <summary>
    /// Creates any folder in the name first, since WriteAllBytes does not, and returns the full
    /// path for FromFile.
    /// </summary>
    private string Write(string name, byte[] bytes)
    {
        var path = Path.Combine(_folder.FullName, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>
    /// The cast does not clamp, so values have to be within 0 to 255 already.
    /// </summary>
    private static byte[] Bytes(int[] rgba) => rgba.Select(v => (byte)v).ToArray();

    /// <summary>
    /// The layout as a PNG file, each row with the next of the five row filters in turn, so that every filter is
    /// undone; interlaced pictures in the format's seven passes.
    /// </summary>
    private static byte[] Encode(Layout layout)
    {
        // Samples per pixel by colour type: grey and palette 1, RGB 3, grey with alpha 2, RGBA 4.
        var channels = layout.ColorType switch { 0 or 3 => 1, 2 => 3, 4 => 2, _ => 4 };
        // The filters look back by whole bytes, so pixels smaller than a byte use a distance of 1:
        // one channel of 4 bits gives 4 / 8 = 0, raised to 1.
        var bytesPerPixel = Math.Max(1, channels * layout.Depth / 8);
        var raw = new MemoryStream();
        // Each pass is its first column and row, then its column and row step. A plain picture is
        // one pass that starts at 0 and steps by 1.
        var passes = layout.Interlaced
            ? new[] { (0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2) }
            : [(0, 0, 1, 1)];
        // Counts on across passes. Four-row pictures only reach filters 0 to 3; the 9 x 9
        // interlaced one has 19 rows over its passes and so also uses filter 4.
        var rowIndex = 0;
        foreach (var (x0, y0, dx, dy) in passes)
        {
            // Rounds up to count the columns a pass touches: 9 wide, starting at 4 with step 8,
            // gives (9 - 4 + 7) / 8 = 1.
            var width = (layout.Width - x0 + dx - 1) / dx;
            var height = (layout.Height - y0 + dy - 1) / dy;
            // A pass without pixels has no rows in the file, not even filter bytes; writing some
            // would shift all later data.
            if (width <= 0 || height <= 0) continue;
            var stride = (width * channels * layout.Depth + 7) / 8;
            // Each pass is filtered as a picture of its own, so the row above its first row counts
            // as zeros.
            var previous = new byte[stride];
            for (var y = 0; y < height; y++)
            {
                var row = new byte[stride];
                var bit = 0;
                for (var x = 0; x < width; x++)
                {
                    foreach (var sample in layout.Samples(x0 + x * dx, y0 + y * dy))
                    {
                        // Samples below 8 bits fill a byte from its high end: at 4 bits the first
                        // is shifted by 4 and the second by 0. They are combined with OR, which
                        // relies on the row starting as zeros.
                        if (layout.Depth == 16)
                        {
                            BinaryPrimitives.WriteUInt16BigEndian(row.AsSpan(bit / 8), (ushort)sample);
                        }
                        else if (layout.Depth == 8) row[bit / 8] = (byte)sample;
                        else row[bit / 8] |= (byte)(sample << (8 - layout.Depth - bit % 8));
                        bit += layout.Depth;
                    }
                }
                var filter = rowIndex++ % 5;
                raw.WriteByte((byte)filter);
                for (var i = 0; i < stride; i++)
                {
                    // The bytes to the left, above, and above left, taken from the unfiltered rows
                    // because a decoder has those restored by then. Left of the first pixel they
                    // count as 0.
                    int a = i >= bytesPerPixel ? row[i - bytesPerPixel] : 0, b = previous[i], c = i >= bytesPerPixel ? previous[i - bytesPerPixel] : 0;
                    var predicted = filter switch { 0 => 0, 1 => a, 2 => b, 3 => (a + b) / 2, _ => Paeth(a, b, c) };
                    // The difference wraps at 256: 10 - 250 is stored as 16, and a decoder gets 16
                    // + 250 = 266, which is 10 again.
                    raw.WriteByte((byte)(row[i] - predicted));
                }
                previous = row;
            }
        }

        var png = new MemoryStream();
        png.Write(Png.Signature);
        // Bytes 10 and 11, the compression and filter methods, stay 0, the only values the format
        // defines.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, layout.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), layout.Height);
        header[8] = (byte)layout.Depth;
        header[9] = (byte)layout.ColorType;
        header[12] = (byte)(layout.Interlaced ? 1 : 0);
        Chunk(png, "IHDR", header);
        // The format wants the palette before the transparency, and both before the picture data.
        if (layout.Palette is { } palette) Chunk(png, "PLTE", palette);
        if (layout.Transparency is { } transparency) Chunk(png, "tRNS", transparency);
        var compressed = new MemoryStream();
        // The stream has to be closed before its bytes are taken, as closing writes the last block
        // and the checksum. leaveOpen keeps the memory stream usable.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true)) zlib.Write(raw.ToArray());
        Chunk(png, "IDAT", compressed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For 10, 20 and 15
    /// the estimate is 15, so c wins. Another tie order would not match the decoder.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// The length counts the data alone, while the checksum covers type and data. The same
    /// four-byte buffer serves both numbers, so each must be written out before the next is put in.
    /// </summary>
    private static void Chunk(Stream png, string type, byte[] data)
    {
        var typed = System.Text.Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        var word = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        png.Write(word);
        png.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Png.ChunkCrc(typed));
        png.Write(word);
    }
}
