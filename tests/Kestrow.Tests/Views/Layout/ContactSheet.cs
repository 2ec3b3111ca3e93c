using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Kestrow.TestSupport;

namespace Kestrow.Tests.Views.Layout;

/// <summary>
/// The pictures of every template on one page, for a maintainer to look over: a PNG grid of thumbnails in the
/// order of the template registry, and beside it an HTML page that shows each picture under its template's name.
/// </summary>
public static class ContactSheet
{
    /// <summary>Where the window's template test leaves its pictures and the sheet: beside the test assembly.</summary>
    public static string Folder => Path.Combine(System.AppContext.BaseDirectory, "template-pictures");

    public const string SheetName = "contact-sheet.png";

    public const string PageName = "contact-sheet.html";

    private const int Columns = 10;

    /// <summary>Thumbnails are the pictures shrunk by this much each way.</summary>
    private const int Shrink = 4;

    private const int Gap = 6;

    /// <summary>Writes the sheet and the page from <paramref name="pictures"/> (template name, picture file, in order); returns the sheet's path.</summary>
    public static string Write(string folder, IReadOnlyList<(string Template, string File)> pictures)
    {
        var images = pictures.Select(p => (p.Template, p.File, Image: PngImage.Read(p.File))).ToList();
        var cellWidth = images.Max(i => i.Image.Width) / Shrink;
        var cellHeight = images.Max(i => i.Image.Height) / Shrink;
        var rows = (images.Count + Columns - 1) / Columns;
        var width = Columns * (cellWidth + Gap) + Gap;
        var height = rows * (cellHeight + Gap) + Gap;
        var sheet = new uint[width * height];
        Array.Fill(sheet, 0x202020FFu);
        for (var n = 0; n < images.Count; n++)
        {
            var image = images[n].Image;
            var left = Gap + n % Columns * (cellWidth + Gap);
            var top = Gap + n / Columns * (cellHeight + Gap);
            for (var y = 0; y < image.Height / Shrink; y++)
            {
                for (var x = 0; x < image.Width / Shrink; x++) sheet[(top + y) * width + left + x] = Average(image, x * Shrink, y * Shrink);
            }
        }
        var path = Path.Combine(folder, SheetName);
        WritePng(path, width, height, sheet);
        var page = new StringBuilder("<!doctype html><meta charset=\"utf-8\"><title>Templates at 540x960</title>")
            .Append("<style>body{background:#202020;color:#eee;font-family:sans-serif}figure{display:inline-block;margin:6px;width:270px}img{width:270px}</style>");
        foreach (var (template, file, _) in images)
            page.Append($"<figure><img src=\"{Uri.EscapeDataString(Path.GetFileName(file))}\"><figcaption>{System.Net.WebUtility.HtmlEncode(template)}</figcaption></figure>");
        File.WriteAllText(Path.Combine(folder, PageName), page.ToString());
        return path;
    }

    /// <summary>A picture's file name for a template: its letters and digits, the rest as dashes.</summary>
    public static string FileName(string template) => string.Concat(template.Select(c => char.IsLetterOrDigit(c) ? c : '-')) + ".png";

    private static uint Average(PngImage image, int x0, int y0)
    {
        uint r = 0, g = 0, b = 0;
        for (var y = y0; y < y0 + Shrink; y++)
        {
            for (var x = x0; x < x0 + Shrink; x++)
            {
                var p = image[x, y];
                r += p >> 24;
                g += (p >> 16) & 0xFF;
                b += (p >> 8) & 0xFF;
            }
        }
        const uint count = Shrink * Shrink;
        return (r / count) << 24 | (g / count) << 16 | (b / count) << 8 | 0xFF;
    }

    /// <summary>An RGB PNG of <paramref name="pixels"/> (0xRRGGBBAA, alpha dropped).</summary>
    private static void WritePng(string path, int width, int height, uint[] pixels)
    {
        var raw = new byte[height * (width * 3 + 1)];
        for (var y = 0; y < height; y++)
        {
            var row = y * (width * 3 + 1);
            for (var x = 0; x < width; x++)
            {
                var p = pixels[y * width + x];
                raw[row + 1 + x * 3] = (byte)(p >> 24);
                raw[row + 2 + x * 3] = (byte)(p >> 16);
                raw[row + 3 + x * 3] = (byte)(p >> 8);
            }
        }
        using var compressed = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true)) zlib.Write(raw);
        using var file = File.Create(path);
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = 2;
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", compressed.ToArray());
        Chunk(file, "IEND", []);
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        file.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc32(typed));
        file.Write(number);
    }

    private static readonly uint[] CrcTable = Enumerable.Range(0, 256).Select(n =>
    {
        var c = (uint)n;
        for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        return c;
    }).ToArray();

    /// <summary>The chunk check of the PNG format (the zlib CRC-32).</summary>
    private static uint Crc32(byte[] data)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in data) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }
}
