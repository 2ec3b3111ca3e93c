/*
 * Draws the main menu and the level-complete popup in a real window and checks the pictures for
 * detail and for two known colours. The app boots with a fixed seed and a temporary data folder;
 * each view is then created, given frames to settle, shot, and asked where one of its widgets
 * lies. The comparisons run after the host has shut down, on pictures and positions already taken,
 * and the folder is deleted whatever the outcome.
 */
using Kestrow.Levels.Flow.Views;
using Kestrow.Tests.Harness;
using Kestrow.Views;
using Kestrow.Views.Menus;
using Platform.UI;

namespace Kestrow.Tests.Views.Ui;

[Collection(WindowCollection.Name), Trait(WindowCollection.Display, "2")]
public class ScreenshotTests
{
    [WindowFact]
    public void The_main_menu_and_the_level_complete_popup_are_drawn_in_the_window()
    {
        var folder = Directory.CreateTempSubdirectory("kestrow-ui-shots-");
        try
        {
            using var display = VirtualDisplay.Open();
            using var harness = AppHarness.Create(new AppHarnessOptions
            {
                Seed = 7, DataDirectory = Path.Combine(folder.FullName, "data"), InWindow = true, ScreenWidth = 540, ScreenHeight = 960,
            });
            var (app, host, backend) = (harness.App, harness.Host, harness.PlatformBackend);
            // Bounded at 900 frames, so a boot that never gets ready cannot loop forever.
            for (var i = 0; i < 900 && !app.Contexts.app.isGameReady; i++) host.RunFrame();
            host.RunFrames(30);

            var menu = app.Contexts.game.CreateGameScreen(MainMenuViewNew.TemplateName, true);
            host.RunFrames(60);
            var menuShot = PngImage.Shoot(backend, folder, "main-menu.png");
            var play = ((MainMenuViewNew)menu.view.Value).PlayButton!.SceneObject.RectTransform().ScreenRect.Center;

            // The menu's shot and the button position have been taken, so the menu can go before
            // the popup is shown.
            menu.isDestroyed = true;
            var popup = app.Contexts.game.CreateGamePopup(LevelFlowTemplates.CompletePopup, false);
            host.RunFrames(150);
            var popupShot = PngImage.Shoot(backend, folder, "level-complete.png");
            var title = ((LevelCompletePopupView)popup.view.Value).Title!.SceneObject.RectTransform().ScreenRect.Center;
            host.Shutdown();

            AssertDetailed(menuShot);
            AssertDetailed(popupShot);
            // The play button's green and the popup's white panel are where their widgets were laid out.
            var green = Channels(menuShot[(int)play.X - 120, menuShot.Height - (int)play.Y]);
            Assert.True(green.G > green.R + 40 && green.G > green.B + 40, $"no green play button at {play}: {green}");
            var panel = Channels(popupShot[popupShot.Width / 2 - 150, popupShot.Height - (int)title.Y]);
            Assert.True(panel.R > 230 && panel.G > 230 && panel.B > 230, $"no white panel beside the title at {title}: {panel}");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void AssertDetailed(PngImage image)
    {
        Assert.Equal((540, 960), (image.Width, image.Height));
        // No single colour may fill more than 0.6 of the picture, about 311,000 of its 518,400
        // pixels, so a blank or nearly blank window fails.
        image.AssertShowsAScene("the picture", maxShareOfOneColour: 0.6, minColours: 200);
    }

    /// <summary>
    /// Unpacks red from the top byte, then green and blue, and drops alpha: 0x2DC84CFF gives (45,
    /// 200, 76).
    /// </summary>
    private static (int R, int G, int B) Channels(uint rgba) => ((int)(rgba >> 24), (int)((rgba >> 16) & 0xFF), (int)((rgba >> 8) & 0xFF));
}
