/*
 * Checks in a real window that granting and selecting skins changes what is drawn. The test starts
 * the app from a fixed seed, waits for a car to be on view, takes a picture, selects three skins
 * and takes a second one. The comparison of the two pictures runs after the shutdown and needs
 * only their pixels.
 */
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Tests.Harness;

namespace Kestrow.Tests.Features.Skins;

[Collection(WindowCollection.Name), Trait(WindowCollection.Display, "2")]
public class SkinScreenshotTests
{
    [WindowFact]
    public void Selecting_other_car_lot_and_trail_skins_redraws_the_lot_in_the_window()
    {
        var folder = Directory.CreateTempSubdirectory("kestrow-skin-shots-");
        try
        {
            using var display = VirtualDisplay.Open();
            using var harness = AppHarness.Create(new AppHarnessOptions
            {
                Seed = 7, DataDirectory = Path.Combine(folder.FullName, "data"), InWindow = true, ScreenWidth = 540, ScreenHeight = 960,
            });
            var (app, host, backend) = (harness.App, harness.Host, harness.PlatformBackend);
            var game = app.Contexts.game;
            // The loop gives up after 1500 frames without failing by itself; a start that stalls
            // shows up only in the later picture checks.
            for (var i = 0; i < 1500 && !(game.hasCurrentLevel && game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.View)).count > 0); i++) host.RunFrame();
            host.RunFrames(60);
            var before = PngImage.Shoot(backend, folder, "default-skins.png");

            foreach (var id in new[] { "SportCar", "BeachEnvironment", "BubbleTrail" }) Assert.True(SkinService.GrantAndSelect(game, id, SkinService.Manual));
            host.RunFrames(60);
            var after = PngImage.Shoot(backend, folder, "other-skins.png");
            host.Shutdown();

            after.AssertShowsAScene("the reskinned lot", maxShareOfOneColour: 0.7, minColours: 100);
            // Pixels are paired by position. A 540 by 960 picture has 518,400 of them, so more
            // than 51,840 must differ.
            var changed = before.Pixels.Zip(after.Pixels).Count(p => p.First != p.Second);
            Assert.True(changed > before.Pixels.Length / 10, $"only {changed} of {before.Pixels.Length} pixels changed");
            // The beach's sand replaces the grass in the lot's corner.
            var corner = after[20, 20];
            Assert.True((corner >> 24) > 200 && ((corner >> 16) & 0xFF) > 180, $"no sand at the corner: {corner:X8}");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
