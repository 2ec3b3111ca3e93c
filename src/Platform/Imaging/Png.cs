using System.Buffers.Binary;
using System.IO.Compression;

namespace Platform.Imaging;

/// <summary>
/// The PNG format's framing, written once: the signature, the chunk checksum and an encoder for 8-bit RGBA pictures.
/// The window's screenshots come from the backend's own writer; what the game draws itself (the level atlas) and
/// what the tests read back go through here.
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
