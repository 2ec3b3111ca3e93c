using Kestrow.Tests.Desktop;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Layout;
using Platform.UI;
using Vexmoor.Ostrane.TrafficPuzzle;

namespace Kestrow.Tests.TrafficPuzzle;

/// <summary>
/// The mode's top card in the window, on a narrow, a tall and a wide window: the shop button and the diamond counter
/// lie apart, and the composed screen reads cleanly. Set KESTROW_TEST_SHOTS to keep the pictures.
/// </summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Display, "5")]
public sealed class TrafficPuzzleHudWindowTests
{
    [WindowTheory]
    [InlineData(360, 640)]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void The_shop_button_stands_clear_of_the_diamond_counter(int width, int height)
    {
        var folder = Directory.CreateTempSubdirectory("kestrow-traffic-hud-");
        try
        {
            using var display = VirtualDisplay.Open();
            using var game = GameHarness.Start(inWindow: true, size: (width, height));
            var contexts = game.Contexts;
            var service = TrafficPuzzleGameService.Instance!;
            // Past the tutorials, where the booster bar and the shop button stand free.
            contexts.gameState.ReplaceTrafficPuzzleCompletedLevels(TrafficPuzzleBoard.Config.BoosterUiUnlockLevel);
            Platform.Tweens.TweenManager.Default.DelayedCall(0f, () => service.StartCurrentLevel(contexts), ignoreTimeScale: false);
            game.RunUntil(() => service.IsRunning && contexts.trafficPuzzleMeta.hasTrafficPuzzleNextCarType, 600, "the board built");
            game.RunFrames(60);
            var hud = TrafficPuzzleHud.Find()!;
            UiModule.For(game.App.Host).UpdateLayout();
            var shop = hud.ShopButton!.SceneObject.RectTransform().ScreenRect;
            var diamonds = hud.Diamonds!.SceneObject.RectTransform().ScreenRect;
            WindowShots.Shot(game.App, folder, $"traffic-hud-{width}x{height}");
            // The rest of the screen as the whole screen's check reads it (the booster bar's lock badges over their icons are meant).
            var slips = ScreenCheck.Run(game.App.Host, TemplateLayoutTests.Fonts).Where(s => !s.Path.StartsWith("Boosters/", StringComparison.Ordinal)).ToList();
            Assert.True(slips.Count == 0, string.Join("\n", slips));
            Assert.False(shop.Overlaps(diamonds), $"the shop button {shop} lies over the diamond counter {diamonds}");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
