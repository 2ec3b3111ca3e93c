/*
 * Boots the game in a real window, photographs the main menu and the level complete popup, and
 * checks the pictures for detail and for expected colours at the places the layout reports.
 * VirtualDisplay supplies the X display and has to be started before the backend is created, while
 * the attribute skips the test where neither a display nor Xvfb exists. Widget positions are read
 * while their views are alive; the pixels are judged after shutdown, from pictures already in
 * memory.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Kestrow.Tests.Desktop;
using Kestrow.Tests.Harness;
using Platform.Core;
using Platform.Preferences;
using Platform.Raylib;
using Platform.UI;
using Platform.World;

namespace Kestrow.Tests.Ui;

/// <summary>A fact that runs only where a window can open: a display is set or a virtual one can be started.</summary>
public sealed class ScreenshotFactAttribute : FactAttribute
{
    public ScreenshotFactAttribute()
    {
        // Start relies on this check: with no DISPLAY set it launches Xvfb without testing the
        // path for null.
        if (VirtualDisplay.Xvfb is null && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "Needs a display: install xvfb or set DISPLAY.";
    }
}

[Collection(SharedServicesCollection.Name)]
public class ScreenshotTests
{
    [ScreenshotFact]
    public void The_main_menu_and_the_level_complete_popup_are_drawn_in_the_window()
    {
        // Declared outside the try so that it is disposed last, after the host and backend have
        // closed their window and the folder is gone.
        using var display = VirtualDisplay.Start();
        var folder = Directory.CreateTempSubdirectory("kestrow-ui-shots-");
        try
        {
            AppController.StaticReload();
            GamePreferences.Use(new InMemoryPreferences());
            // The path names a file that is not created in the fresh folder, so no remote
            // configuration from the machine can change the screens.
            global::Kestrow.Services.FirebaseSdk.FirebaseRemoteConfig.SourcePath = Path.Combine(folder.FullName, "no-remote-config.json");
            using var backend = new RaylibBackend(new RaylibBackendOptions { AssetsRoot = AppHarness.AssetsFolder() });
            using var host = new GameHost(backend, new GameHostOptions { AssetsRoot = AppHarness.AssetsFolder() });
            UiModule.For(host);
            WorldModule.For(host);
            var app = new AppController(new AppOptions { Seed = 7, DataDirectory = Path.Combine(folder.FullName, "data"), ClockStartUtc = AppHarness.ClockStartUtc });
            host.Boot(app);
            // Stops at the first ready frame and gives up after 900, so a boot that hangs cannot
            // hang the test run.
            for (var i = 0; i < 900 && !app.Contexts.app.isGameReady; i++) host.RunFrame();
            host.RunFrames(30);

            var menu = app.Contexts.game.CreateGameScreen(MainMenuViewNew.TemplateName, true);
            host.RunFrames(60);
            var menuShot = Shot(backend, folder, "main-menu.png");
            // Read before the menu is destroyed below, because the position comes from the live
            // widget.
            var play = ((MainMenuViewNew)menu.view.Value).PlayButton!.SceneObject.RectTransform().ScreenRect.Center;

            menu.isDestroyed = true;
            var popup = app.Contexts.game.CreateGamePopup(LevelFlowTemplates.CompletePopup, false);
            host.RunFrames(150);
            var popupShot = Shot(backend, folder, "level-complete.png");
            var title = ((LevelCompletePopupView)popup.view.Value).Title!.SceneObject.RectTransform().ScreenRect.Center;
            host.Shutdown();

            AssertDetailed(menuShot);
            AssertDetailed(popupShot);
            // The play button's green and the popup's white panel are where their widgets were laid out.
            var green = Channels(menuShot[(int)play.X - 120, menuShot.Height - (int)play.Y]);
            // Screen positions count up from the bottom and picture rows down from the top, hence
            // Height minus Y: a centre at Y 300 in the 960 high picture is row 660. The sample
            // sits 120 pixels left of the button's centre.
            Assert.True(green.G > green.R + 40 && green.G > green.B + 40, $"no green play button at {play}: {green}");
            var panel = Channels(popupShot[popupShot.Width / 2 - 150, popupShot.Height - (int)title.Y]);
            Assert.True(panel.R > 230 && panel.G > 230 && panel.B > 230, $"no white panel beside the title at {title}: {panel}");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Reads the file back at once, so the returned picture no longer depends on the folder or the
    /// window.
    /// </summary>
    private static PngImage Shot(RaylibBackend backend, DirectoryInfo folder, string name)
    {
        var path = Path.Combine(folder.FullName, name);
        Assert.True(backend.TakeScreenshot(path), $"no screenshot {name}");
        return PngImage.Read(path);
    }

    private static void AssertDetailed(PngImage image)
    {
        Assert.Equal((540, 960), (image.Width, image.Height));
        // Size of the largest group of equal pixels. Of the 540 × 960 = 518400 pixels, one colour
        // must cover fewer than 311040, which a blank or barely drawn screen fails.
        var commonest = image.Pixels.GroupBy(p => p).Max(g => g.Count());
        Assert.True(commonest < image.Pixels.Length * 0.6, $"one colour covers {commonest} of {image.Pixels.Length} pixels");
        Assert.True(image.Pixels.Distinct().Count() > 200, "the picture has almost no detail");
    }

    /// <summary>
    /// Red is in the highest byte and alpha, in the lowest, is dropped: 0x20C040FF gives (32, 192,
    /// 64).
    /// </summary>
    private static (int R, int G, int B) Channels(uint rgba) => ((int)(rgba >> 24), (int)((rgba >> 16) & 0xFF), (int)((rgba >> 8) & 0xFF));
}

/// <summary>
/// A virtual X display for an in-process window: the one already set, or an Xvfb server started for the test and
/// stopped when disposed. The display is handed to the native window library through the process environment.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    /// <summary>
    /// Null when the display was already there; Dispose then leaves both the display and the
    /// environment alone.
    /// </summary>
    private readonly Process? _server;

    private VirtualDisplay(Process? server)
    {
        _server = server;
    }

    public static string? Xvfb { get; } = File.Exists("/usr/bin/Xvfb") ? "/usr/bin/Xvfb" : null;

    public static VirtualDisplay Start()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return new VirtualDisplay(null);
        // Picks a display from 90 to 889, since the upper bound is exclusive; a random number
        // makes a clash with another running server unlikely.
        var number = 90 + Random.Shared.Next(0, 800);
        var start = new ProcessStartInfo(Xvfb!) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in new[] { ":" + number, "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) start.ArgumentList.Add(arg);
        var server = Process.Start(start)!;
        var socket = $"/tmp/.X11-unix/X{number}";
        // Xvfb creates this socket once it accepts clients. It is polled for up to 100 × 50 ms,
        // about five seconds, so the window is not opened too early.
        for (var i = 0; i < 100 && !File.Exists(socket); i++) Thread.Sleep(50);
        Assert.True(File.Exists(socket), $"Xvfb did not open display :{number}");
        // The window library reads the native environment, which Environment.SetEnvironmentVariable does not change.
        Assert.Equal(0, SetNativeEnvironment("DISPLAY", ":" + number, 1));
        // The managed copy is set as well, because the checks for DISPLAY in this code read that
        // one.
        Environment.SetEnvironmentVariable("DISPLAY", ":" + number);
        return new VirtualDisplay(server);
    }

    public void Dispose()
    {
        if (_server is null) return;
        // Later tests must not take the stopped server for a display.
        Environment.SetEnvironmentVariable("DISPLAY", null);
        UnsetNativeEnvironment("DISPLAY");
        try
        {
            // Kill does not wait for the end, so up to five seconds are allowed for it. An
            // InvalidOperationException from a process that can no longer be acted on is
            // swallowed, and the handle is still released.
            _server.Kill();
            _server.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
        }
        _server.Dispose();
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeEnvironment(string name, string value, int overwrite);

    [DllImport("libc", EntryPoint = "unsetenv")]
    private static extern int UnsetNativeEnvironment(string name);
}
