using System.IO.Compression;
using Platform.Mathematics;
using Color = Platform.UI.Color;

namespace Kestrow.Debug.Generator;

/// <summary>An RGBA picture, one pixel per grid cell; pixel (x, y) has y = 0 at the bottom row.</summary>
public sealed class LevelPicture
{
    private readonly Color[] _pixels;

    public LevelPicture(int width, int height)
    {
        Width = width;
        Height = height;
        _pixels = new Color[width * height];
        Array.Fill(_pixels, Color.Black);
    }

    public int Width { get; }

    public int Height { get; }

    public Color this[int x, int y]
    {
        get => _pixels[y * Width + x];
        set => _pixels[y * Width + x] = value;
    }

    /// <summary>
    /// The picture of a generated grid: walls white, empty and lane cells black, a car between
    /// <paramref name="colorStart"/> and <paramref name="colorEnd"/> by its id over the highest id.
    /// </summary>
    public static LevelPicture Draw(int[,] grid, Color colorStart, Color colorEnd)
    {
        var picture = new LevelPicture(grid.GetLength(0), grid.GetLength(1));
        var max = 0;
        foreach (var cell in grid) max = Math.Max(max, cell);
        for (var x = 0; x < picture.Width; x++)
            for (var y = 0; y < picture.Height; y++)
            {
                var value = grid[x, y];
                picture[x, y] = value == LevelBuilderModel.Wall ? Color.White
                    : value < 1 ? Color.Black
                    : Color.Lerp(colorStart, colorEnd, Math.Clamp((float)value / max, 0, 1));
            }
        return picture;
    }

    /// <summary>The picture as a PNG file (8-bit RGBA, top row first as the format wants).</summary>
    public byte[] ToPng()
    {
        var raw = new byte[Height * (1 + Width * 4)];
        var i = 0;
        for (var row = Height - 1; row >= 0; row--)
        {
            raw[i++] = 0;
            for (var x = 0; x < Width; x++)
            {
                var c = this[x, row];
                raw[i++] = ToByte(c.R);
                raw[i++] = ToByte(c.G);
                raw[i++] = ToByte(c.B);
                raw[i++] = ToByte(c.A);
            }
        }
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        WriteBigEndian(header, 0, (uint)Width);
        WriteBigEndian(header, 4, (uint)Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        Chunk(png, "IHDR", header);
        using (var compressed = new MemoryStream())
        {
            using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true)) zlib.Write(raw);
            Chunk(png, "IDAT", compressed.ToArray());
        }
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static byte ToByte(float channel) => (byte)Math.Round(Math.Clamp(channel, 0, 1) * 255);

    private static void Chunk(Stream png, string type, byte[] data)
    {
        var buffer = new byte[4];
        WriteBigEndian(buffer, 0, (uint)data.Length);
        png.Write(buffer);
        var typed = new byte[4 + data.Length];
        for (var k = 0; k < 4; k++) typed[k] = (byte)type[k];
        data.CopyTo(typed, 4);
        png.Write(typed);
        WriteBigEndian(buffer, 0, Crc32(typed));
        png.Write(buffer);
    }

    private static void WriteBigEndian(byte[] buffer, int offset, uint value)
    {
        buffer[offset] = (byte)(value >> 24);
        buffer[offset + 1] = (byte)(value >> 16);
        buffer[offset + 2] = (byte)(value >> 8);
        buffer[offset + 3] = (byte)value;
    }

    private static uint Crc32(byte[] data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        return ~crc;
    }
}

/// <summary>
/// The level atlas: a picture cut into slots of one level each, filled from the top-left row by row. Slot n is at
/// column n mod cols and row n div cols counted from the top.
/// </summary>
public sealed class LevelAtlas
{
    public LevelAtlas(Vector2Int levelSize, Vector2Int resolution)
    {
        LevelSize = levelSize;
        Picture = new LevelPicture(resolution.x, resolution.y);
        LevelNumber = FindFirstEmptyLevel();
    }

    public LevelAtlas(Vector2Int levelSize, LevelPicture picture)
    {
        LevelSize = levelSize;
        Picture = picture;
        LevelNumber = FindFirstEmptyLevel();
    }

    public Vector2Int LevelSize { get; }

    public LevelPicture Picture { get; }

    /// <summary>The slot the next kept level goes to.</summary>
    public int LevelNumber { get; private set; }

    public int Columns => LevelSize.x > 0 ? Picture.Width / LevelSize.x : 0;

    public int Rows => LevelSize.y > 0 ? Picture.Height / LevelSize.y : 0;

    public int SlotCount => Columns * Rows;

    public bool IsFull => LevelNumber >= SlotCount;

    /// <summary>Copies a level picture into the next slot; false (and nothing written) when every slot is taken.</summary>
    public bool WriteTexture(LevelPicture level)
    {
        if (IsFull || LevelSize.x <= 0) return false;
        var origin = Origin(LevelNumber);
        for (var i = 0; i < Math.Min(LevelSize.x, level.Width); i++)
            for (var j = 0; j < Math.Min(LevelSize.y, level.Height); j++) Picture[origin.x + i, origin.y + j] = level[i, j];
        LevelNumber++;
        return true;
    }

    /// <summary>The first slot whose pixels are all black, or the slot count when none is.</summary>
    public int FindFirstEmptyLevel()
    {
        if (SlotCount < 1) return 0;
        for (var slot = 0; slot < SlotCount; slot++)
        {
            var origin = Origin(slot);
            var empty = true;
            for (var i = 0; i < LevelSize.x && empty; i++)
                for (var j = 0; j < LevelSize.y && empty; j++) empty = AreEqual(Picture[origin.x + i, origin.y + j], Color.Black);
            if (empty) return slot;
        }
        return SlotCount;
    }

    /// <summary>Colours match when red, green and blue each differ by less than 0.1; alpha does not count.</summary>
    public static bool AreEqual(Color a, Color b) =>
        Math.Abs(a.R - b.R) < 0.1f && Math.Abs(a.G - b.G) < 0.1f && Math.Abs(a.B - b.B) < 0.1f;

    private Vector2Int Origin(int slot)
    {
        var column = slot % Columns;
        var row = slot / Columns;
        return new Vector2Int(LevelSize.x * column, LevelSize.y * (Rows - 1 - row));
    }
}
