/*
 * Drives one run of the hunt in a real window and photographs nine of its stages, from the entry
 * on the level screen to the finished hunt. Each stage is reached by writing game state or calling
 * views directly, followed by a fixed number of frames so that its animation is at the wanted
 * point. The stages share one running game and build on each other, so their order matters and a
 * changed frame count shifts every later shot. The pictures go to a temporary folder and are
 * checked together at the end.
 */
using Kestrow.App;
using Kestrow.Tests.Desktop;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.Views;
using Kestrow.Views.Menus;
using Kestrow.Views.Modal;
using Platform.Core;
using ScavengerHunt;
using ScavengerHunt.Views;

namespace Kestrow.Tests.Features.ScavengerHunt;

/// <summary>The hunt's square and its screen, its tutorial and its popups drawn in the window.</summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Display, "2")]
public sealed class HuntScreenshotTests
{
    [WindowFact]
    public void The_square_its_screen_the_tutorial_and_the_popups_are_drawn()
    {
        var folder = Directory.CreateTempSubdirectory("kestrow-hunt-shots-");
        // Names a folder to keep the pictures in; unset or empty, nothing is kept.
        var keep = Environment.GetEnvironmentVariable("KESTROW_HUNT_SHOTS");
        try
        {
            // Both usings sit inside the try, so the harness and then the display are disposed
            // before the finally block deletes the folder that holds the harness's data.
            using var display = VirtualDisplay.Open();
            using var harness = AppHarness.Create(new AppHarnessOptions
            {
                Seed = 7, DataDirectory = Path.Combine(folder.FullName, "data"), InWindow = true, ScreenWidth = 540, ScreenHeight = 960,
            });
            var (app, host, backend) = (harness.App, harness.Host, harness.PlatformBackend);
            // Runs at most 900 frames and stops as soon as the game reports ready.
            for (var i = 0; i < 900 && !app.Contexts.app.isGameReady; i++) host.RunFrame();
            host.RunFrames(30);
            var game = app.Contexts.game;
            game.ReplaceScavengerHuntEventEndDateTime(TimeService.Instance.UtcNow.AddDays(3));
            game.isScavengerHuntEventAvailable = true;
            host.RunFrames(30);
            var entry = PngImage.Shoot(backend, folder, "hunt-entry.png");
            // The main menu carries the promo banner while the event runs.
            game.CreateGameScreen(MainMenuViewNew.TemplateName, true);
            host.RunFrames(40);
            var promo = PngImage.Shoot(backend, folder, "hunt-promo.png");

            // The first visit: the tutorial points at its first object.
            game.isScavengerHuntOpened = true;
            host.RunFrames(150);
            var tutorial = PngImage.Shoot(backend, folder, "hunt-tutorial.png");
            game.ReplaceTutorialStep(9);
            host.RunFrames(60);
            var square = PngImage.Shoot(backend, folder, "hunt-square.png");
            // A pressed tile shows its group's name over it.
            var tile = harness.Get<ScavengerHuntUiView>().ProgressViews[^1];
            // Selecting the last tile through the event system stands for the press, with no
            // pointer involved.
            Platform.UI.UiModule.For(host).EventSystem.SetSelected(tile.SceneObject);
            host.RunFrames(40);
            var bubble = PngImage.Shoot(backend, folder, "hunt-name-bubble.png");

            // The same request is made twice: the first is shot as the hint, the second as the
            // shop.
            game.CreateEntity().isScavengerHuntHintRequest = true;
            host.RunFrames(90);
            var hint = PngImage.Shoot(backend, folder, "hunt-hint.png");
            game.CreateEntity().isScavengerHuntHintRequest = true;
            host.RunFrames(60);
            var shop = PngImage.Shoot(backend, folder, "hunt-shop.png");
            ModalService.Instance?.CloseAllPopups();
            host.RunFrames(30);

            // Marks each object found directly; the shots then fall 50 and 200 frames later.
            foreach (var e in game.GetGroup(GameMatcher.ScavengerHuntCollectable).GetEntities()) e.isScavengerHuntCollected = true;
            // The popup on its way in, over the clouds rolling in; then all of it.
            host.RunFrames(50);
            var entering = PngImage.Shoot(backend, folder, "hunt-complete-entering.png");
            // The confetti's second round, just out at both sides.
            host.RunFrames(150);
            var complete = PngImage.Shoot(backend, folder, "hunt-complete.png");
            host.Shutdown();

            // Checked only after the last shot, so one poor picture does not stop the others from
            // being taken.
            foreach (var shot in new[] { entry, promo, tutorial, square, bubble, hint, shop, entering, complete }) shot.AssertShowsAScene("the hunt", maxShareOfOneColour: 0.6, minColours: 200);
            if (!string.IsNullOrEmpty(keep))
            {
                Directory.CreateDirectory(keep);
                foreach (var file in folder.GetFiles("*.png")) file.CopyTo(Path.Combine(keep, file.Name), overwrite: true);
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
