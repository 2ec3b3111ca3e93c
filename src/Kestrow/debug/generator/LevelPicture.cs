using Platform.Imaging;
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
        var rgba = new byte[Width * Height * 4];
        var i = 0;
        for (var row = Height - 1; row >= 0; row--)
        {
            for (var x = 0; x < Width; x++)
            {
                var c = this[x, row];
                rgba[i++] = ToByte(c.R);
                rgba[i++] = ToByte(c.G);
                rgba[i++] = ToByte(c.B);
                rgba[i++] = ToByte(c.A);
            }
        }
        return Png.EncodeRgba(Width, Height, rgba);
    }

    private static byte ToByte(float channel) => (byte)Math.Round(Math.Clamp(channel, 0, 1) * 255);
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
