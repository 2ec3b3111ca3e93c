/*
 * Checks the two ends of the app's life through the test harness: what is on screen after one
 * frame, and what is on disk after shutdown. The quit test gives the app a temporary data folder,
 * shuts the host down and then reads the preferences file back through a separate store.
 */
using Kestrow.App.Bootstrap;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Kestrow.UserData.Backend;
using Kestrow.Views.Splash;
using Platform.Preferences;
using Platform.UI;

namespace Kestrow.Tests.App;

/// <summary>The app's first frame and its quit, as the window shows and ends them.</summary>
public sealed class StartAndQuitTests
{
    [Fact]
    public void The_first_frame_shows_the_splash_screen_with_nothing_drawn_over_it()
    {
        using var app = AppHarness.Create();
        app.RunFrames(1);

        var splash = app.App.AppData.SplashScreenView!;
        Assert.True(splash.IsActive);
        var splashCanvas = splash.SceneObject.GetComponent<Canvas>()!;
        var scenes = app.Host.Scenes;
        // Objects kept across scene loads live in a scene of their own, which is appended so that
        // their canvases are checked too. A canvas with the same sort order as the splash counts
        // as above it.
        var above = scenes.LoadedScenes.Append(scenes.DontDestroyOnLoadScene)
            .SelectMany(scene => scene.RootObjects)
            .Select(root => root.GetComponent<Canvas>())
            .Where(canvas => canvas is { IsActive: true } && canvas != splashCanvas && canvas.SortOrder >= splashCanvas.SortOrder);
        Assert.All(above, canvas => Assert.Empty(canvas!.SceneObject.GetComponentsInChildren<Graphic>(includeInactive: false)));
    }

    [Fact]
    public void Quitting_saves_what_no_frame_has_flushed_yet_and_logs_it()
    {
        var folder = Directory.CreateTempSubdirectory("kestrow-quit-");
        try
        {
            using var log = new LogCapture(nameof(AppController));
            var file = Path.Combine(folder.FullName, FilePreferences.DefaultFileName);
            using (var app = AppHarness.Boot(new AppHarnessOptions { DataDirectory = folder.FullName }))
            {
                app.RunFrames(10);
                // Set after the last frame, so only the shutdown is left to write it.
                GamePreferences.Store.SetInt("Kestrow.QuitProbe", 7);
                // As the window's close does: the frame ends and the host shuts down.
                app.Host.Shutdown();
            }
            // A new store reads the file itself, so a value that stayed in the app's memory would
            // not pass.
            Assert.Equal(7, new FilePreferences(file).GetInt("Kestrow.QuitProbe"));
            Assert.Contains(log.Lines, line => line.Contains("Quit: progress saved"));
        }
        finally
        {
            // The app and the log capture are disposed by now, since both scopes end inside the
            // try block.
            folder.Delete(recursive: true);
        }
    }
}
