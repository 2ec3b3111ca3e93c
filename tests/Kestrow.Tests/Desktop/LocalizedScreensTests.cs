/*
 * Runs the game under different system locales and checks the words it shows or stores. The window
 * theory drives one app through the main menu, settings, an update popup and the level-fail popup,
 * so each step relies on the screens the step before left open or destroyed. The other theory
 * starts the desktop executable as its own process with chosen environment variables, then reads
 * the language from the preferences file left in its data folder. Both work in a temporary folder
 * deleted in a finally block, so a failed assertion still cleans up.
 */
using System.Text.Json;
using Kestrow.Levels.Flow.Views;
using Kestrow.Services.Store;
using Kestrow.Services.Texts;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.Views;
using Kestrow.Views.Menus;
using Kestrow.Views.Ui;

namespace Kestrow.Tests.Desktop;

/// <summary>
/// The main menu, the settings screen, a notice and the level-fail popup in each shipped language, drawn in a
/// window; and the desktop executable's language from <c>LANG</c> and <c>LC_ALL</c>. Set KESTROW_TEST_SHOTS to a
/// folder to keep the pictures.
/// </summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Display, "2")]
public sealed class LocalizedScreensTests
{
    [WindowTheory]
    [InlineData("en_US.UTF-8", "en", "Play", "Settings")]
    [InlineData("de_DE.UTF-8", "de", "Spielen", "Einstellungen")]
    [InlineData("es_ES.UTF-8", "es", "Jugar", "Ajustes")]
    public void The_menus_and_popups_are_drawn_in_the_system_language(string locale, string tag, string play, string settingsTitle)
    {
        var folder = Directory.CreateTempSubdirectory("kestrow-languages-");
        try
        {
            using var display = VirtualDisplay.Open();
            using var app = AppHarness.Create(new AppHarnessOptions
            {
                Seed = 7, SystemLocale = locale, InWindow = true, ScreenWidth = 540, ScreenHeight = 960,
            });
            // The splash pattern holds both when there is no splash view and when the view is
            // already destroyed; only a live splash keeps the wait going.
            app.RunUntil(() => app.Contexts.app.isGameReady && app.App.AppData.SplashScreenView is not { IsDestroyed: false }, 1200, "the game shown");
            app.RunFrames(30);

            var menuEntity = app.Contexts.game.CreateGameScreen(MainMenuViewNew.TemplateName, true);
            app.RunFrames(60);
            var menu = app.Get<MainMenuViewNew>();
            Assert.Equal(play, menu.PlayButton!.SceneObject.GetComponentsInChildren<UiLabel>().Single().Text);
            WindowShots.Shot(app, folder, $"main-menu-{tag}");

            menu.SettingsButton!.InvokeButtonClick();
            app.RunFrames(60);
            var settings = app.Get<SettingsScreenView>();
            // The screen may hold many labels, so the title is picked by its object name; the
            // menu's play button above must hold exactly one, or Single throws.
            Assert.Equal(settingsTitle, settings.SceneObject.GetComponentsInChildren<UiLabel>().First(l => l.SceneObject.Name == "Title").Text);
            WindowShots.Shot(app, folder, $"settings-{tag}");

            var update = app.Contexts.game.CreateModalPopup(ForceUpdatePopupView.TemplateName, false);
            app.RunFrames(60);
            var popup = app.Get<ForceUpdatePopupView>();
            // The expected word comes from the app's own text table, so this checks that the popup
            // uses that table. The literal words of each language are checked on the menu and the
            // settings screen.
            Assert.Equal(app.Contexts.app.Texts().ForceUpdatePopupUpdateButton, popup.UpdateButton!.Label!.Text);
            WindowShots.Shot(app, folder, $"update-{tag}");
            update.isDestroyed = true;
            settings.UiScreen.BackButton!.InvokeButtonClick();
            menuEntity.isDestroyed = true;
            app.RunFrames(60);

            // Raised only after the popup, settings and menu have been dismissed and given 60
            // frames to go.
            app.Contexts.game.isLevelFailed = true;
            // The pattern also fails while the button is still null, so the wait covers both the
            // popup's creation and the moment its button starts to respond.
            app.RunUntil(() => app.Find<CustomLevelFailPopupView>() is { ContinueButton.RespondsToInteraction: true }, 900, "the level-fail popup ready");
            app.RunFrames(60);
            Assert.Equal(app.Contexts.app.Texts().LevelFailRetry, app.Get<CustomLevelFailPopupView>().ContinueButton!.Label!.Text);
            WindowShots.Shot(app, folder, $"level-fail-{tag}");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData("de_DE.UTF-8", null, "German")]
    [InlineData("de_DE.UTF-8", "es_ES.UTF-8", "Spanish")]
    [InlineData("C.UTF-8", "", "Unknown")]
    public void The_executable_starts_in_the_language_of_LC_ALL_else_LANG(string lang, string? lcAll, string language)
    {
        var folder = Directory.CreateTempSubdirectory("kestrow-lang-");
        try
        {
            var data = Path.Combine(folder.FullName, "data");
            var (exitCode, output) = DesktopProcess.RunFrom(System.AppContext.BaseDirectory,
                new Dictionary<string, string?> { ["LANG"] = lang, ["LC_ALL"] = lcAll }, "--headless", "--frames", "20", "--data-dir", data);

            Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
            using var preferences = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "preferences.json")));
            // The quotes are part of the search, so the language must stand as a whole JSON
            // string; searching the raw text finds it at any depth.
            Assert.Contains($"\"{language}\"", preferences.RootElement.GetRawText());
            Assert.Contains(LanguageUserDataSystem.Key, preferences.RootElement.GetRawText());
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
