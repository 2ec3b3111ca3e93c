using System.Buffers.Binary;
using System.IO.Compression;

namespace Platform.Imaging;

/// <summary>
/// The PNG format's framing, written once: the signature, the chunk checksum, an encoder for 8-bit RGBA pictures and
/// a decoder of any PNG file into them. The window's screenshots come from the backend's own writer; what the game
/// draws itself (the level atlas), the pixels of its image textures and what the tests read back go through here.
/// </summary>
public static class Png
{
    public static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>An 8-bit RGBA PNG of <paramref name="rgba"/>: four bytes a pixel, row by row from the top.</summary>
    public static byte[] EncodeRgba(int width, int height, ReadOnlySpan<byte> rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        var stride = width * 4;
        if (rgba.Length != stride * height) throw new ArgumentException($"{width}x{height} RGBA needs {stride * height} bytes, not {rgba.Length}.", nameof(rgba));

        // Each row starts with its filter byte; 0 leaves the row as it is, which the compressor handles well enough
        // for flat-coloured pictures.
        var raw = new byte[height * (1 + stride)];
        for (var row = 0; row < height; row++) rgba.Slice(row * stride, stride).CopyTo(raw.AsSpan(row * (1 + stride) + 1));

        using var png = new MemoryStream();
        png.Write(Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        WriteChunk(png, "IHDR", header);
        using (var compressed = new MemoryStream())
        {
            using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true)) zlib.Write(raw);
            WriteChunk(png, "IDAT", compressed.ToArray());
        }
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>The largest picture read, in pixels: a header asking for more is refused before anything is allocated.</summary>
    public const long MaxPixels = 1L << 26;

    /// <summary>Width and height of the PNG file in <paramref name="file"/>, from its header alone.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a PNG file the decoder reads.</exception>
    public static (int Width, int Height) ReadSize(ReadOnlySpan<byte> file)
    {
        var header = ReadHeader(file);
        return (header.Width, header.Height);
    }

    /// <summary>
    /// Decodes a PNG file into 8-bit RGBA, four bytes a pixel, row by row from the top: every colour type, bit depth
    /// and interlacing of the format; a transparency chunk gives the alpha of palette, grey and RGB pictures, and
    /// 16-bit channels keep their high byte.
    /// </summary>
    /// <exception cref="InvalidDataException">The file is not a PNG, is cut short, or a chunk's checksum or the compressed data is wrong.</exception>
    public static byte[] DecodeRgba(ReadOnlySpan<byte> file, out int width, out int height)
    {
        var header = ReadHeader(file);
        width = header.Width;
        height = header.Height;
        byte[]? palette = null;
        byte[]? transparency = null;
        using var compressed = new MemoryStream();
        var ended = false;
        foreach (var (type, data) in Chunks(file))
        {
            switch (type)
            {
                case "PLTE": palette = data.ToArray(); break;
                case "tRNS": transparency = data.ToArray(); break;
                case "IDAT": compressed.Write(data); break;
                case "IEND": ended = true; break;
            }
            if (ended) break;
        }
        if (compressed.Length == 0) throw new InvalidDataException("The PNG file has no picture data.");
        if (header.ColorType == 3 && palette is null) throw new InvalidDataException("The PNG file's palette is missing.");
        compressed.Position = 0;
        byte[] raw;
        try
        {
            using var inflated = new MemoryStream();
            using (var zlib = new ZLibStream(compressed, CompressionMode.Decompress)) zlib.CopyTo(inflated);
            raw = inflated.ToArray();
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"The PNG file's picture data is damaged: {e.Message}", e);
        }
        var rgba = new byte[(long)width * height * 4];
        var reader = new PixelReader(header, palette, transparency);
        var offset = 0;
        if (header.Interlaced)
        {
            foreach (var (x0, y0, dx, dy) in Adam7)
            {
                var passWidth = (width - x0 + dx - 1) / dx;
                var passHeight = (height - y0 + dy - 1) / dy;
                if (passWidth <= 0 || passHeight <= 0) continue;
                offset = reader.Read(raw, offset, passWidth, passHeight, rgba, width, x0, y0, dx, dy);
            }
        }
        else reader.Read(raw, offset, width, height, rgba, width, 0, 0, 1, 1);
        return rgba;
    }

    private static readonly (int X0, int Y0, int Dx, int Dy)[] Adam7 =
        [(0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2)];

    private readonly record struct Header(int Width, int Height, int BitDepth, int ColorType, bool Interlaced)
    {
        public int Channels => ColorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };

        public int BitsPerPixel => Channels * BitDepth;
    }

    private static Header ReadHeader(ReadOnlySpan<byte> file)
    {
        if (file.Length < 8 || !file[..8].SequenceEqual(Signature)) throw new InvalidDataException("The file is not a PNG file.");
        foreach (var (type, data) in Chunks(file))
        {
            if (type != "IHDR" || data.Length < 13) break;
            var width = BinaryPrimitives.ReadInt32BigEndian(data);
            var height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
            int depth = data[8], colorType = data[9], interlace = data[12];
            if (width <= 0 || height <= 0) throw new InvalidDataException($"The PNG file's size {width}x{height} is not positive.");
            if ((long)width * height > MaxPixels) throw new InvalidDataException($"The PNG file's size {width}x{height} is larger than the {MaxPixels} pixels read.");
            var depthFits = colorType switch
            {
                0 => depth is 1 or 2 or 4 or 8 or 16,
                3 => depth is 1 or 2 or 4 or 8,
                2 or 4 or 6 => depth is 8 or 16,
                _ => false,
            };
            if (!depthFits) throw new InvalidDataException($"PNG colour type {colorType} at {depth} bits is not a valid format.");
            if (interlace > 1) throw new InvalidDataException($"PNG interlace method {interlace} is unknown.");
            return new Header(width, height, depth, colorType, interlace == 1);
        }
        throw new InvalidDataException("The PNG file does not start with its header chunk.");
    }

    /// <summary>The chunks after the signature, each checked against its checksum.</summary>
    private static ChunkEnumerator Chunks(ReadOnlySpan<byte> file) => new(file);

    private readonly ref struct Chunk(string type, ReadOnlySpan<byte> data)
    {
        private readonly ReadOnlySpan<byte> _data = data;

        public void Deconstruct(out string chunkType, out ReadOnlySpan<byte> chunkData)
        {
            chunkType = type;
            chunkData = _data;
        }
    }

    private ref struct ChunkEnumerator(ReadOnlySpan<byte> file)
    {
        private readonly ReadOnlySpan<byte> _file = file;
        private int _next = 8;

        public Chunk Current { get; private set; }

        public readonly ChunkEnumerator GetEnumerator() => this;

        public bool MoveNext()
        {
            if (_next >= _file.Length) return false;
            if (_file.Length - _next < 12) throw new InvalidDataException("The PNG file is cut short.");
            var length = BinaryPrimitives.ReadUInt32BigEndian(_file[_next..]);
            if (length > (uint)(_file.Length - _next - 12)) throw new InvalidDataException("The PNG file is cut short.");
            var typeAndData = _file.Slice(_next + 4, 4 + (int)length);
            var crc = BinaryPrimitives.ReadUInt32BigEndian(_file[(_next + 8 + (int)length)..]);
            var type = System.Text.Encoding.ASCII.GetString(typeAndData[..4]);
            if (crc != ChunkCrc(typeAndData)) throw new InvalidDataException($"The PNG file's {type} chunk does not match its checksum.");
            Current = new Chunk(type, typeAndData[4..]);
            _next += 12 + (int)length;
            return true;
        }
    }

    /// <summary>Undoes the row filters of one (sub-)picture and writes its pixels as RGBA into the whole picture.</summary>
    private sealed class PixelReader(Header header, byte[]? palette, byte[]? transparency)
    {
        public int Read(byte[] raw, int offset, int width, int height, byte[] rgba, int fullWidth, int x0, int y0, int dx, int dy)
        {
            var stride = (int)(((long)width * header.BitsPerPixel + 7) / 8);
            var step = Math.Max(1, header.BitsPerPixel / 8);
            var previous = new byte[stride];
            var current = new byte[stride];
            for (var y = 0; y < height; y++)
            {
                if (raw.Length - offset < stride + 1) throw new InvalidDataException("The PNG file's picture data is cut short.");
                var filter = raw[offset];
                Array.Copy(raw, offset + 1, current, 0, stride);
                offset += stride + 1;
                Unfilter(filter, current, previous, step);
                for (var x = 0; x < width; x++) WritePixel(current, x, rgba, ((y0 + y * dy) * fullWidth + x0 + x * dx) * 4);
                (previous, current) = (current, previous);
            }
            return offset;
        }

        private static void Unfilter(byte filter, byte[] row, byte[] above, int step)
        {
            for (var i = 0; i < row.Length; i++)
            {
                int a = i >= step ? row[i - step] : 0, b = above[i], c = i >= step ? above[i - step] : 0;
                row[i] = filter switch
                {
                    0 => row[i],
                    1 => (byte)(row[i] + a),
                    2 => (byte)(row[i] + b),
                    3 => (byte)(row[i] + (a + b) / 2),
                    4 => (byte)(row[i] + Paeth(a, b, c)),
                    _ => throw new InvalidDataException($"PNG row filter {filter} is unknown."),
                };
            }
        }

        private static int Paeth(int a, int b, int c)
        {
            var p = a + b - c;
            int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
            return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
        }

        private void WritePixel(byte[] row, int x, byte[] rgba, int at)
        {
            switch (header.ColorType)
            {
                case 0:
                {
                    var raw = Sample(row, x, 0);
                    var grey = Scale(raw);
                    rgba[at] = rgba[at + 1] = rgba[at + 2] = grey;
                    rgba[at + 3] = transparency is { Length: >= 2 } && BinaryPrimitives.ReadUInt16BigEndian(transparency) == raw ? (byte)0 : (byte)255;
                    break;
                }
                case 3:
                {
                    var index = Sample(row, x, 0);
                    // An index past the palette is a damaged file; it shows as transparent black, not as a crash.
                    if (index * 3 + 2 < palette!.Length)
                    {
                        rgba[at] = palette[index * 3];
                        rgba[at + 1] = palette[index * 3 + 1];
                        rgba[at + 2] = palette[index * 3 + 2];
                        rgba[at + 3] = transparency is not null && index < transparency.Length ? transparency[index] : (byte)255;
                    }
                    else rgba[at] = rgba[at + 1] = rgba[at + 2] = rgba[at + 3] = 0;
                    break;
                }
                case 2:
                {
                    int r = Sample(row, x, 0), g = Sample(row, x, 1), b = Sample(row, x, 2);
                    rgba[at] = Scale(r);
                    rgba[at + 1] = Scale(g);
                    rgba[at + 2] = Scale(b);
                    var opaque = transparency is not { Length: >= 6 }
                        || r != BinaryPrimitives.ReadUInt16BigEndian(transparency)
                        || g != BinaryPrimitives.ReadUInt16BigEndian(transparency.AsSpan(2))
                        || b != BinaryPrimitives.ReadUInt16BigEndian(transparency.AsSpan(4));
                    rgba[at + 3] = opaque ? (byte)255 : (byte)0;
                    break;
                }
                case 4:
                    rgba[at] = rgba[at + 1] = rgba[at + 2] = Scale(Sample(row, x, 0));
                    rgba[at + 3] = Scale(Sample(row, x, 1));
                    break;
                default:
                    for (var k = 0; k < 4; k++) rgba[at + k] = Scale(Sample(row, x, k));
                    break;
            }
        }

        /// <summary>Channel <paramref name="channel"/> of pixel <paramref name="x"/> of an unfiltered row, at the file's bit depth.</summary>
        private int Sample(byte[] row, int x, int channel)
        {
            var depth = header.BitDepth;
            var index = x * header.Channels + channel;
            switch (depth)
            {
                case 16: return (row[index * 2] << 8) | row[index * 2 + 1];
                case 8: return row[index];
                default:
                    var bit = index * depth;
                    return (row[bit >> 3] >> (8 - depth - (bit & 7))) & ((1 << depth) - 1);
            }
        }

        /// <summary>A sample as an 8-bit channel: low depths spread over 0..255, 16 bits keep their high byte.</summary>
        private byte Scale(int sample) => header.BitDepth switch
        {
            16 => (byte)(sample >> 8),
            8 => (byte)sample,
            var depth => (byte)(sample * 255 / ((1 << depth) - 1)),
        };
    }

    /// <summary>The checksum a chunk carries after its data: CRC-32 (the zlib polynomial) over its type and data.</summary>
    public static uint ChunkCrc(ReadOnlySpan<byte> typeAndData)
    {
        var table = CrcTable.Value;
        var crc = 0xFFFFFFFFu;
        foreach (var b in typeAndData) crc = table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return ~crc;
    }

    private static readonly Lazy<uint[]> CrcTable = new(() =>
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    });

    private static void WriteChunk(Stream png, string type, byte[] data)
    {
        var typed = new byte[4 + data.Length];
        for (var k = 0; k < 4; k++) typed[k] = (byte)type[k];
        data.CopyTo(typed, 4);
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(word, (uint)data.Length);
        png.Write(word);
        png.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, ChunkCrc(typed));
        png.Write(word);
    }
}
