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

    /// <summary>
    /// Plays <paramref name="play"/> in a game started at <paramref name="level"/> (<see cref="StartAtLevel"/>) on a
    /// virtual display, with a folder for its screenshots that is removed afterwards.
    /// </summary>
    public static void AtLevel(int level, Action<AppHarness, DirectoryInfo> play, int width = 540, int height = 960)
    {
        var folder = Directory.CreateTempSubdirectory("kestrow-window-shots-");
        try
        {
            using var display = VirtualDisplay.Open();
            using var app = StartAtLevel(level, width, height);
            play(app, folder);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Closes every popup the game has open (the offers of a level start), unanswered.</summary>
    public static void CloseModals(AppHarness app)
    {
        foreach (var popup in app.Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Modal, GameMatcher.View)).GetEntities()) popup.isDestroyed = true;
    }

    /// <summary>
    /// A game whose next main-track level is <paramref name="level"/>, in a window of the given size (540 by 960
    /// unless given) on the virtual display the test opened, run until that level shows (the splash screen gone).
    /// </summary>
    public static AppHarness StartAtLevel(int level, int width = 540, int height = 960)
    {
        var app = AppHarness.Create(new AppHarnessOptions
        {
            Seed = 7, Preferences = SavedProgress.AtLevel(level, tasksHintShown: false), InWindow = true, ScreenWidth = width, ScreenHeight = height,
        });
        app.RunUntil(() => app.Contexts.app.isGameReady && app.App.AppData.SplashScreenView is not { IsDestroyed: false } && app.Contexts.game.hasCurrentLevel,
            1200, "the first level shown");
        return app;
    }
}
