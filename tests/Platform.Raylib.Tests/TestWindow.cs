using Platform.Core;
using Platform.Tweens;

namespace Platform.Raylib.Tests;

/// <summary>The tests that open a window: one window at a time in a process.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}

/// <summary>A window of the desktop backend on the virtual display, with a game host and a folder for screenshots.</summary>
internal static class TestWindow
{
    public static void Run(int width, int height, Action<RaylibBackend, GameHost, Func<string, PngImage>> body)
    {
        var folder = Directory.CreateTempSubdirectory("kestrow-window-shot-");
        try
        {
            using var display = VirtualDisplay.Open();
            using var backend = new RaylibBackend(new RaylibBackendOptions { Width = width, Height = height, Antialiasing = false });
            using var host = new GameHost(backend, new GameHostOptions { Tweens = new TweenManager() });
            body(backend, host, name =>
            {
                var path = Path.Combine(folder.FullName, name);
                Assert.True(backend.TakeScreenshot(path), "no screenshot written");
                return PngImage.Read(path);
            });
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
