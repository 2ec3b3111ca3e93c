using System.Buffers.Binary;

namespace Kestrow.TestSupport;

/// <summary>A screenshot read for inspection, through the engine's own PNG decoder; pixels come out as RGBA.</summary>
public sealed class PngImage
{
    private PngImage(int width, int height, uint[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    /// <summary>A picture of <paramref name="pixels"/>, row by row from the top, each 0xRRGGBBAA.</summary>
    public static PngImage FromPixels(int width, int height, uint[] pixels) => new(width, height, pixels);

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
        byte[] rgba;
        int width, height;
        try
        {
            rgba = Platform.Imaging.Png.DecodeRgba(File.ReadAllBytes(path), out width, out height);
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
        var pixels = new uint[width * height];
        for (var i = 0; i < pixels.Length; i++) pixels[i] = BinaryPrimitives.ReadUInt32BigEndian(rgba.AsSpan(i * 4));
        return new PngImage(width, height, pixels);
    }
}
