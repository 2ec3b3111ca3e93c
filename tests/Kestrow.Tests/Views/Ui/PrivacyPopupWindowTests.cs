/*
 * Opens the privacy popups and screens one after another in a real window on a virtual display and
 * checks the pictures taken of them. The test boots the app with a fixed seed and a temporary data
 * folder, then creates each screen, runs frames until it has settled, takes a shot and destroys
 * its entity before the next. Layout positions are read while a view is alive, and most pixels are
 * compared only after the host has shut down. DarkestIn turns a strip of a picture into one
 * brightness that the assertions compare.
 */
using Kestrow.Services.Privacy;
using Kestrow.Tests.Desktop;
using Kestrow.Tests.Harness;
using Kestrow.Views;
using Platform.Core;
using Platform.UI;

namespace Kestrow.Tests.Views.Ui;

/// <summary>The privacy screens in a real window: the painter draws the typed text of an input, and every screen shows.</summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Display, "3")]
public class PrivacyPopupWindowTests
{
    [WindowFact]
    public void The_delete_popup_draws_what_is_typed_into_its_e_mail_field()
    {
        var folder = Directory.CreateTempSubdirectory("kestrow-privacy-shots-");
        try
        {
            using var display = VirtualDisplay.Open();
            using var harness = AppHarness.Create(new AppHarnessOptions
            {
                Seed = 7, DataDirectory = Path.Combine(folder.FullName, "data"), InWindow = true, ScreenWidth = 540, ScreenHeight = 960,
                Locale = ("US", "US"),
            });
            var (app, host, backend) = (harness.App, harness.Host, harness.PlatformBackend);
            // Runs frames until the game reports ready, but 900 at most, so that a boot that
            // stalls ends the loop instead of hanging the run.
            for (var i = 0; i < 900 && !app.Contexts.app.isGameReady; i++) host.RunFrame();
            host.RunFrames(30);

            var delete = app.Contexts.game.CreateAppPopup(GdprTemplates.DeleteDataPopup, false);
            host.RunFrames(90);
            var popup = harness.Get<GdprDeleteDataPopup>();
            var field = popup.EmailInputLabel!;
            // Shot before any text is set, as the baseline that shows the dark pixels found later
            // come from the typed address.
            var empty = PngImage.Shoot(backend, folder, "delete-empty.png");
            field.Text = "player@example.com";
            UiModule.For(host).EventSystem.FocusOn(field);
            host.RunFrames(2);
            var typed = PngImage.Shoot(backend, folder, "delete-typed.png");
            // The rectangle and the button's state are copied out now, because the popup is
            // destroyed before they are checked.
            var rect = field.SceneObject.RectTransform().ScreenRect;
            var sendEnabled = popup.SendRequestButton!.UiElement.IsEnabled;

            // The other privacy screens a player reaches after start-up draw as full scenes too.
            delete.isDestroyed = true;
            var optOut = app.Contexts.game.CreateAppPopup(GdprTemplates.OptOutPopup, false);
            host.RunFrames(90);
            PngImage.Shoot(backend, folder, "opt-out.png").AssertShowsAScene("the opt-out popup");
            optOut.isDestroyed = true;
            var confirmation = app.Contexts.game.CreateAppPopup(GdprTemplates.OptOutConfirmationScreen, false);
            host.RunFrames(90);
            var confirmationShot = PngImage.Shoot(backend, folder, "opt-out-confirmation.png");
            var confirmCentre = harness.Get<GdprOptOutConfirmationScreenView>().ConfirmButton!.SceneObject.RectTransform().ScreenRect.Center;
            confirmation.isDestroyed = true;
            app.Contexts.game.CreateAppPopup(ShowConsentAlertSystem.PrePopupTemplatePrefix + "1", false);
            host.RunFrames(90);
            PngImage.Shoot(backend, folder, "consent-alert.png").AssertShowsAScene("the consent pre-screen");
            var allowCentre = harness.Get<ConsentAlertPrePopupView>().AllowButton!.SceneObject.RectTransform().ScreenRect.Center;
            var allowShot = PngImage.Read(Path.Combine(folder.FullName, "consent-alert.png"));
            // The pictures and positions are held in memory by now, so the remaining checks need
            // no running host.
            host.Shutdown();

            // The left half of the field: placeholder grey before, the dark ink of the typed address after.
            var (left, right, y) = ((int)rect.X + 20, (int)rect.Center.X, typed.Height - (int)rect.Center.Y);
            // Screen rectangles count y from the bottom and picture rows count from the top, hence
            // the height minus y: in a picture 960 high, a centre at y 700 is row 260. The limit
            // of 110 separates the two shots, as the same strip must fall below it with text and
            // stay above it without.
            Assert.True(DarkestIn(typed, left, right, y) < 110, "no dark text in the e-mail field after typing");
            Assert.True(DarkestIn(empty, left, right, y) > 110, "the empty field shows more than its light placeholder");
            Assert.True(sendEnabled);
            // The screens (not popups) show their cards: the buttons are drawn where they were laid out.
            Assert.True(DarkestIn(confirmationShot, (int)confirmCentre.X - 100, (int)confirmCentre.X + 100, confirmationShot.Height - (int)confirmCentre.Y) < 255,
                "no confirm button drawn");
            var green = allowShot[(int)allowCentre.X - 120, allowShot.Height - (int)allowCentre.Y];
            // Red sits in the top byte and green in the next one, so green must exceed red by more
            // than 40. A white or grey pixel has equal channels and fails.
            Assert.True((green >> 16 & 0xFF) > (green >> 24) + 40, $"no green allow button at {allowCentre}");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The darkest channel average along a few rows around <paramref name="y"/> between two x.</summary>
    private static int DarkestIn(PngImage image, int fromX, int toX, int y)
    {
        // Starts at the brightest value, which is also the result when toX is not greater than
        // fromX.
        var darkest = 255;
        // Covers 17 rows, y - 8 to y + 8 inclusive, so that thin strokes of text are met even when
        // they miss the exact centre line. The caller has to keep the strip inside the picture.
        for (var row = y - 8; row <= y + 8; row++)
        for (var x = fromX; x < toX; x++)
        {
            var rgba = image[x, row];
            // Averages red, green and blue and leaves out alpha, the lowest byte: 0x2D3A5AFF gives
            // (45 + 58 + 90) / 3 = 64.
            var grey = ((int)(rgba >> 24) + (int)((rgba >> 16) & 0xFF) + (int)((rgba >> 8) & 0xFF)) / 3;
            darkest = Math.Min(darkest, grey);
        }
        return darkest;
    }
}
