using System.Numerics;
using Platform.Core;
using Platform.Tweens;
using Platform.UI;
using Platform.World;

namespace Platform.Raylib.Tests;

/// <summary>A window opened on a thread of its own while the host's first frames run, then handed to the host's thread.</summary>
[Collection(WindowCollection.Name)]
public class OverlappedWindowTests
{
    private static readonly Color Background = new(0.2f, 0.3f, 0.4f);

    [WindowFact]
    public void Frames_before_the_opening_draw_nothing_and_the_window_then_shows_what_one_opened_by_the_host_shows()
    {
        OnDisplay(folder =>
        {
            var opening = new TaskCompletionSource();
            PngImage overlapped;
            // With the game's fonts, its opening makes the atlases of the sizes the scene's text may be drawn at, and
            // one it never draws; the window opened by the host makes them when it first draws the text. As the game's,
            // its library was started ahead, on another thread; the host's window starts it itself.
            var fonts = RepositoryAssets();
            var withAtlases = new RaylibBackendOptions
            {
                Width = 200, Height = 150, Antialiasing = false, AssetsRoot = fonts,
                Atlases = [.. FontAtlas.RasterSizes.Where(size => size <= 48).Select(size => (Label.DefaultFont, size)), (Label.BoldFont, 20)],
                Prepared = RaylibBackend.PrepareOpening(),
            };
            using (var backend = new OverlappedWindowBackend(withAtlases, opening.Task))
            using (var host = Unpaced(backend))
            {
                Scene(host);
                Assert.Equal(3, host.RunFrames(3));
                Assert.Null(backend.Window);
                Assert.Equal((200, 150), (backend.ScreenWidth, backend.ScreenHeight));
                Assert.False(backend.QuitRequested);
                Assert.True(backend.HasFocus);

                // Sound asked for from another thread waits for the opening and plays through the window's device.
                var audio = Task.Run(() => backend.Audio.IsAvailable);
                opening.SetResult();
                Assert.True(backend.WaitForWindow(), backend.OpenFailure);
                Assert.Equal(backend.Window!.Audio.IsAvailable, audio.Result);
                host.RunFrames(2);
                overlapped = Shot(backend, folder, "overlapped.png");
            }

            PngImage direct;
            using (var backend = new RaylibBackend(new RaylibBackendOptions { Width = 200, Height = 150, Antialiasing = false, AssetsRoot = fonts }))
            using (var host = Unpaced(backend))
            {
                Scene(host);
                host.RunFrames(2);
                direct = Shot(backend, folder, "direct.png");
            }
            Assert.Equal(direct.Pixels, overlapped.Pixels);
            Assert.True(ShowsBackground(overlapped), $"{overlapped[2, 2]:X8} is no background");
            Assert.Contains(overlapped.Pixels, p => p >> 24 > 150 && (p >> 16 & 0xFF) < 80);
        });
    }

    [WindowFact]
    public void A_paced_frame_and_a_screenshot_wait_for_the_window_even_when_no_frame_drew_in_it()
    {
        OnDisplay(folder =>
        {
            // Each window opens only once the host has begun waiting for it.
            var opening = new TaskCompletionSource();
            using (var backend = new OverlappedWindowBackend(Options, opening.Task))
            using (var host = Unpaced(backend))
            {
                Scene(host);
                host.RunFrames(2);
                Assert.Null(backend.Window);
                host.TargetFrameRate = 60;
                _ = Task.Delay(50).ContinueWith(_ => opening.SetResult());
                Assert.True(host.RunFrame());
                Assert.True(backend.Window!.PixelsShown > 0, "the paced frame showed nothing");
            }

            var later = new TaskCompletionSource();
            using (var backend = new OverlappedWindowBackend(Options, later.Task))
            using (var host = Unpaced(backend))
            {
                Scene(host);
                host.RunFrames(2);
                _ = Task.Delay(50).ContinueWith(_ => later.SetResult());
                // The host's scene, drawn in no frame of the window yet, is what the screenshot shows.
                var first = Shot(backend, folder, "first.png");
                Assert.True(ShowsBackground(first), $"{first[2, 2]:X8} is no background");
            }
        });
    }

    /// <summary>Runs <paramref name="body"/> on a display of its own, with a folder for its screenshots.</summary>
    private static void OnDisplay(Action<DirectoryInfo> body)
    {
        var folder = Directory.CreateTempSubdirectory("kestrow-overlapped-");
        try
        {
            using var display = VirtualDisplay.Open();
            body(folder);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The repository's <c>assets</c> folder, which holds the game's fonts, found above this test's folder.</summary>
    internal static string RepositoryAssets()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var assets = Path.Combine(folder.FullName, "assets");
            if (File.Exists(Path.Combine(assets, "fonts", Label.DefaultFont + ".ttf"))) return assets;
        }
        throw new DirectoryNotFoundException($"No assets folder with the fonts above {AppContext.BaseDirectory}.");
    }

    private static RaylibBackendOptions Options => new() { Width = 200, Height = 150, Antialiasing = false };

    private static GameHost Unpaced(IPlatformBackend backend) => new(backend, new GameHostOptions { Tweens = new TweenManager(), TargetFrameRate = 0 });

    /// <summary>A box, and a panel with a line of text over it: the world's shader, shapes, a font's texture and the kept picture.</summary>
    private static void Scene(GameHost host)
    {
        var scene = TestWindow.SceneWithCamera(host, Background);
        TestWindow.AddMesh(scene, "Box", MeshFactory.Box(new Vector3(2, 1, 1)), new Color(0.9f, 0.1f, 0.1f), new Vector3(-4.5f, 3, 0));
        UiModule.For(host);
        var canvas = UiObjects.CreateCanvas("Canvas", scene);
        canvas.ReferenceResolution = new Vector2(200, 150);
        var panel = UiObjects.Create("Panel", canvas.Transform);
        panel.RectTransform().Place(new Vector2(0.5f, 0.5f), new Vector2(120, 60));
        panel.AddComponent<Image>().Color = new Color(1, 0.8f, 0.2f);
        var text = UiObjects.Create("Text", panel.Transform);
        text.RectTransform().Place(new Vector2(0.5f, 0.5f), new Vector2(110, 40));
        var label = text.AddComponent<Label>();
        label.Text = "Level 12";
        label.Color = new Color(0, 0, 0);
    }

    /// <summary>Whether the picture's corner has the background's colour (to a step of rounding).</summary>
    private static bool ShowsBackground(PngImage image)
    {
        var pixel = image[2, 2];
        int[] channels = [(int)(pixel >> 24), (int)(pixel >> 16) & 0xFF, (int)(pixel >> 8) & 0xFF];
        float[] wanted = [Background.R, Background.G, Background.B];
        return channels.Zip(wanted).All(c => Math.Abs(c.First - c.Second * 255) <= 1);
    }

    private static PngImage Shot(IPlatformBackend backend, DirectoryInfo folder, string name)
    {
        var path = Path.Combine(folder.FullName, name);
        Assert.True(backend.TakeScreenshot(path), "no screenshot written");
        return PngImage.Read(path);
    }
}
