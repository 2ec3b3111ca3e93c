using System.Buffers.Binary;
using System.IO.Compression;

namespace Kestrow.TestSupport;

/// <summary>
/// Just enough of a PNG decoder to inspect screenshots: 8-bit greyscale, RGB or RGBA, not interlaced.
/// Pixels come out as RGBA. The framing (signature, chunk checksum) is the game's own encoder's, so a file that one
/// writes and the other cannot read shows a fault in either.
/// </summary>
public sealed class PngImage
{
    private PngImage(int width, int height, uint[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Row by row from the top, each pixel 0xRRGGBBAA.</summary>
    public uint[] Pixels { get; }

    public uint this[int x, int y] => Pixels[y * Width + x];

    /// <summary>
    /// Fails unless the picture shows a scene, not a blank or nearly blank window: no one colour covers
    /// <paramref name="maxShareOfOneColour"/> of it, and it has more than <paramref name="minColours"/> colours.
    /// </summary>
    public void AssertShowsAScene(string what, double maxShareOfOneColour = 0.8, int minColours = 100)
    {
        var commonest = Pixels.GroupBy(p => p).Max(g => g.Count());
        Assert.True(commonest < Pixels.Length * maxShareOfOneColour, $"{what}: one colour covers {commonest} of {Pixels.Length} pixels");
        Assert.True(Pixels.Distinct().Count() > minColours, $"{what}: the picture has almost no detail");
    }

    /// <summary>Fails unless <paramref name="expected"/> has the same pixels, naming how many differ and the first.</summary>
    public void AssertSamePixels(PngImage expected, string what)
    {
        Assert.True(Width == expected.Width && Height == expected.Height, $"{what}: {Width}x{Height} instead of {expected.Width}x{expected.Height}");
        var differing = 0;
        var first = -1;
        for (var i = 0; i < Pixels.Length; i++)
        {
            if (Pixels[i] == expected.Pixels[i]) continue;
            if (differing++ == 0) first = i;
        }
        Assert.True(differing == 0,
            $"{what}: {differing} pixels differ, the first at ({first % Math.Max(1, Width)}, {first / Math.Max(1, Width)}): {(first >= 0 ? Pixels[first] : 0):X8} instead of {(first >= 0 ? expected.Pixels[first] : 0):X8}");
    }

    /// <summary>
    /// Takes a screenshot of the backend's window into <paramref name="folder"/> and reads it; with
    /// <c>KESTROW_TEST_SHOTS</c> set to a folder, a copy is kept there to look at.
    /// </summary>
    public static PngImage Shoot(Platform.Core.IPlatformBackend backend, DirectoryInfo folder, string name)
    {
        var path = Path.Combine(folder.FullName, name);
        Assert.True(backend.TakeScreenshot(path), $"no screenshot {name}");
        if (Environment.GetEnvironmentVariable("KESTROW_TEST_SHOTS") is { Length: > 0 } keep)
        {
            Directory.CreateDirectory(keep);
            File.Copy(path, Path.Combine(keep, name), overwrite: true);
        }
        return Read(path);
    }

    public static PngImage Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 8 || !bytes.AsSpan(0, 8).SequenceEqual(Platform.Imaging.Png.Signature)) throw new InvalidDataException($"{path} is not a PNG file.");
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        for (var offset = 8; offset < bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(offset));
            var type = System.Text.Encoding.ASCII.GetString(bytes, offset + 4, 4);
            var data = bytes.AsSpan(offset + 8, length);
            var crc = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(offset + 8 + length));
            if (crc != Platform.Imaging.Png.ChunkCrc(bytes.AsSpan(offset + 4, 4 + length)))
                throw new InvalidDataException($"{path}: the {type} chunk's checksum does not match its data.");
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                if (data[8] != 8 || data[12] != 0) throw new InvalidDataException("Only 8-bit, non-interlaced PNG files are read.");
                channels = data[9] switch
                {
                    0 => 1,
                    2 => 3,
                    6 => 4,
                    var other => throw new InvalidDataException($"PNG colour type {other} is not read."),
                };
            }
            else if (type == "IDAT")
            {
                compressed.Write(data);
            }
            offset += 12 + length;
        }
        compressed.Position = 0;
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionMode.Decompress)) zlib.CopyTo(inflated);
        return new PngImage(width, height, Unfilter(inflated.ToArray(), width, height, channels));
    }

    private static uint[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        var previous = new byte[stride];
        var current = new byte[stride];
        var pixels = new uint[width * height];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, current, 0, stride);
            for (var i = 0; i < stride; i++)
            {
                int left = i >= channels ? current[i - channels] : 0;
                int up = previous[i];
                int upLeft = i >= channels ? previous[i - channels] : 0;
                current[i] += filter switch
                {
                    0 => 0,
                    1 => (byte)left,
                    2 => (byte)up,
                    3 => (byte)((left + up) / 2),
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"Unknown PNG row filter {filter}."),
                };
            }
            for (var x = 0; x < width; x++)
            {
                var p = x * channels;
                pixels[y * width + x] = channels switch
                {
                    1 => (uint)(current[p] << 24 | current[p] << 16 | current[p] << 8 | 0xFF),
                    3 => (uint)(current[p] << 24 | current[p + 1] << 16 | current[p + 2] << 8 | 0xFF),
                    _ => (uint)(current[p] << 24 | current[p + 1] << 16 | current[p + 2] << 8 | current[p + 3]),
                };
            }
            (previous, current) = (current, previous);
        }
        return pixels;
    }

    private static byte Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? b : c);
    }
}
