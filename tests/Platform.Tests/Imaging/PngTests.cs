/*
 * Encodes a 2 by 2 picture with Png.EncodeRgba, then takes the bytes apart again: signature,
 * chunks with their checksums, and the decompressed rows. A second test passes too few bytes for
 * the size.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Platform.Imaging;

namespace Platform.Tests.Imaging;

public class PngTests
{
    [Fact]
    public void A_picture_is_framed_as_the_format_says_and_its_rows_come_back_top_first()
    {
        byte[] rgba = [255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 255, 255, 1, 2, 3, 4];
        var png = Png.EncodeRgba(2, 2, rgba);

        Assert.True(png.AsSpan(0, 8).SequenceEqual(Png.Signature));
        // The closing chunk has no data, so its checksum is the one every PNG file ends with.
        Assert.Equal([0, 0, 0, 0, (byte)'I', (byte)'E', (byte)'N', (byte)'D', 0xAE, 0x42, 0x60, 0x82], png[^12..]);
        var chunks = new List<string>();
        var idat = new MemoryStream();
        for (var offset = 8; offset < png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(offset));
            var type = System.Text.Encoding.ASCII.GetString(png, offset + 4, 4);
            // The checksum covers the four type bytes and the data but not the length field, and
            // stands right after the data.
            Assert.Equal(BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(offset + 8 + length)), Png.ChunkCrc(png.AsSpan(offset + 4, 4 + length)));
            if (type == "IDAT") idat.Write(png, offset + 8, length);
            chunks.Add(type);
            // A chunk takes 12 bytes besides its data: 4 each for length, type and checksum.
            offset += 12 + length;
        }
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks);
        idat.Position = 0;
        var raw = new MemoryStream();
        using (var zlib = new ZLibStream(idat, CompressionMode.Decompress)) zlib.CopyTo(raw);
        // Each row is 2 pixels of 4 bytes, led by a filter byte of 0.
        Assert.Equal([0, .. rgba[..8], 0, .. rgba[8..]], raw.ToArray());
    }

    [Fact]
    public void Pixels_that_do_not_fill_the_size_are_refused()
    {
        // 2 by 2 pixels need 16 bytes, so 15 is one short.
        Assert.Throws<ArgumentException>(() => Png.EncodeRgba(2, 2, new byte[15]));
    }
}
