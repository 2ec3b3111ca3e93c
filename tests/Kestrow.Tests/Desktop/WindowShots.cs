using Kestrow.Tests.Harness;

namespace Kestrow.Tests.Desktop;

/// <summary>Screenshots of a window test, checked to show a scene; kept in <c>KESTROW_TEST_SHOTS</c> when that names a folder.</summary>
public static class WindowShots
{
    public static void Shot(AppHarness app, DirectoryInfo folder, string name)
    {
        var path = Path.Combine(folder.FullName, name + ".png");
        Assert.True(app.PlatformBackend.TakeScreenshot(path), $"no screenshot {name}");
        PngImage.Read(path).AssertShowsAScene(name);
        if (Environment.GetEnvironmentVariable("KESTROW_TEST_SHOTS") is { Length: > 0 } keep)
        {
            Directory.CreateDirectory(keep);
            File.Copy(path, Path.Combine(keep, Path.GetFileName(path)), overwrite: true);
        }
    }
}
