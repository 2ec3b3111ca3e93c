using Kestrow.Levels.Flow.Views;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.TrafficPuzzle;
using Kestrow.Views.GameUi;
using Kestrow.Views.Menus;
using Kestrow.Views.Ui;
using Platform.Preferences;
using Platform.Scene;

namespace Kestrow.Tests.Desktop;

/// <summary>
/// The level, the pause popup and the level-complete popup in windows of the smallest, the usual and the largest
/// sizes in both orientations: every button is laid out inside the window, and each picture shows a scene.
/// Set KESTROW_TEST_SHOTS to a folder to keep the pictures.
/// </summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Display, "3")]
public class WindowSizeTests
{
    public static TheoryData<int, int> Sizes => new() { { 540, 960 }, { 960, 540 }, { 360, 640 } };

    [WindowTheory]
    [MemberData(nameof(Sizes))]
    public void The_level_and_its_pause_and_complete_popups_fit_the_window(int width, int height) => Fit(width, height);

    /// <summary>The level and its popups in a window of the size, pictured.</summary>
    internal static void Fit(int width, int height)
    {
        var folder = Directory.CreateTempSubdirectory("kestrow-window-size-");
        try
        {
            // Level 3 offers the video bonus, so the complete card is at its tallest.
            var preferences = new InMemoryPreferences();
            preferences.SetInt("Kestrow.CompletedLevels", 2);
            preferences.SetInt("Kestrow.HighestLevel", 2);
            // The mode's reminder of this level was had: the level screen shows, not the main menu under the reminder.
            preferences.SetInt(TrafficPuzzleRemindedUserDataSystem.Stored.Key, 1);
            using (VirtualDisplay.Open())
            using (var app = AppHarness.Create(new AppHarnessOptions
            {
                Seed = 7, Preferences = preferences, InWindow = true, ScreenWidth = width, ScreenHeight = height,
            }))
            {
                app.RunUntil(() => app.Contexts.app.isGameReady && app.App.AppData.SplashScreenView is not { IsDestroyed: false } && app.Contexts.game.hasCurrentLevel,
                    1200, "the first level shown");
                app.RunFrames(30);
                var hud = app.Get<CustomGameUiView>().SceneObject;
                AssertButtonsInside(app, hud, width, height);
                Shot(app, folder, "level", width, height);

                app.Get<PauseButton>().Button!.InvokeButtonClick();
                app.RunFrames(60);
                var pause = app.Get<CustomPauseMenuPopupView>();
                AssertButtonsInside(app, pause.SceneObject, width, height);
                Shot(app, folder, "pause", width, height);
                pause.ResumeButton!.InvokeButtonClick();
                app.RunFrames(60);

                app.Contexts.game.isLevelComplete = true;
                LevelCompleteDailyPopupView? complete = null;
                app.RunUntil(() => (complete = app.Find<LevelCompleteDailyPopupView>()) is { ContinueButton.RespondsToInteraction: true }, 900, "the level-complete popup ready");
                app.RunFrames(30);
                Assert.True(complete!.BonusCurrencyReward!._bonusButton!.IsActive, "level 3 offers the video bonus");
                AssertButtonsInside(app, complete!.SceneObject, width, height);
                Shot(app, folder, "complete", width, height);
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void AssertButtonsInside(AppHarness app, SceneObject root, int width, int height) =>
        WindowPictures.AssertInside<UiButtonBase>(app, root, width, height);

    private static void Shot(AppHarness app, DirectoryInfo folder, string name, int width, int height) =>
        WindowPictures.Shot(app, folder, name, width, height);
}

/// <summary>The largest window of <see cref="WindowSizeTests"/>, the longest of them, in a display group of its own.</summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Display, "2")]
public class LargestWindowSizeTests
{
    [WindowTheory]
    [InlineData(1920, 1080)]
    public void The_level_and_its_pause_and_complete_popups_fit_the_window(int width, int height) => WindowSizeTests.Fit(width, height);
}
