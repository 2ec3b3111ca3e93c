using Platform.Imaging;
using Platform.Logging;
using Platform.UI;

namespace Platform.World;

/// <summary>
/// An image texture whose pixels can be read on the CPU. One made from an image file (<see cref="FromFile"/>, or an
/// asset store's <c>.png</c> asset) reads only the file's header at first; its pixels are decoded the first time
/// any are asked for and then kept, so a texture nobody reads costs no memory. One made in memory holds its
/// pixels from the start. Pixel (x, y) has y = 0 at the bottom row; a position off the picture reads its nearest
/// edge pixel. A file that cannot be decoded when its pixels are first asked for is logged once, and the texture
/// reads transparent black.
/// </summary>
public sealed class ImageTexture : SizedTexture
{
    private static readonly Logger Logger = Log.For<ImageTexture>();

    private byte[]? _rgba;

    /// <summary>A texture of <paramref name="width"/> by <paramref name="height"/> transparent black pixels, held in memory.</summary>
    public ImageTexture(string name, int width, int height) : base(name, width, height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Texture '{name}' needs a positive size, not {width}x{height}.");
        _rgba = new byte[width * height * 4];
    }

    private ImageTexture(string name, int width, int height, string path) : base(name, width, height) => SourcePath = path;

    /// <summary>The image file the pixels come from; none for a texture made in memory.</summary>
    public string? SourcePath { get; }

    /// <summary>Whether the pixels are in memory: from the start for a texture made in memory, once read for one from a file.</summary>
    public bool HasPixelsInMemory => _rgba is not null;

    /// <summary>
    /// A texture over the PNG file at <paramref name="path"/>, named <paramref name="name"/> (the file's name
    /// without extension by default). Only the header is read now.
    /// </summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="InvalidDataException">The file is not a PNG file the decoder reads.</exception>
    public static ImageTexture FromFile(string path, string? name = null)
    {
        // The header sits in the first chunk; 64 bytes hold the signature and it whatever follows.
        var head = new byte[64];
        int read;
        using (var stream = File.OpenRead(path)) read = stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        var (width, height) = Png.ReadSize(head.AsSpan(0, read));
        return new ImageTexture(name ?? Path.GetFileNameWithoutExtension(path), width, height, path);
    }

    /// <summary>The colour of pixel (<paramref name="x"/>, <paramref name="y"/>), y = 0 the bottom row; off the picture, its nearest edge pixel.</summary>
    public Color GetPixel(int x, int y)
    {
        var at = Offset(x, y);
        var rgba = Pixels;
        return Color.FromBytes(rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3]);
    }

    /// <summary>Sets pixel (<paramref name="x"/>, <paramref name="y"/>) in memory (the file is not written); a position off the picture sets nothing.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        var at = Offset(x, y);
        var rgba = Pixels;
        rgba[at] = ToByte(color.R);
        rgba[at + 1] = ToByte(color.G);
        rgba[at + 2] = ToByte(color.B);
        rgba[at + 3] = ToByte(color.A);
    }

    /// <summary>The pixels as 8-bit RGBA, four bytes a pixel, row by row from the top, read from the file the first time.</summary>
    public ReadOnlySpan<byte> GetRgba() => Pixels;

    private byte[] Pixels => _rgba ??= Decode();

    private int Offset(int x, int y) => ((Height - 1 - Math.Clamp(y, 0, Height - 1)) * Width + Math.Clamp(x, 0, Width - 1)) * 4;

    private byte[] Decode()
    {
        try
        {
            var rgba = Png.DecodeRgba(File.ReadAllBytes(SourcePath!), out var width, out var height);
            if (width == Width && height == Height) return rgba;
            Logger.Error($"Texture '{Name}': {SourcePath} is now {width}x{height}, not the {Width}x{Height} it was loaded at; its pixels read transparent black.");
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Logger.Error($"Texture '{Name}': the pixels of {SourcePath} could not be read, so they read transparent black: {e.Message}");
        }
        return new byte[Width * Height * 4];
    }

    private static byte ToByte(float channel) => (byte)Math.Round(Math.Clamp(channel, 0, 1) * 255);
}
