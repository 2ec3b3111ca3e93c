using Platform.Imaging;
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
