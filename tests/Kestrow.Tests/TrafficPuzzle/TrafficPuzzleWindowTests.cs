using Kestrow.Tests.Harness;
using Kestrow.Views;
using Kestrow.Views.GameUi;
using Kestrow.Views.Menus;
using Vexmoor.Ostrane.TrafficPuzzle;
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Kestrow.Tests.TrafficPuzzle;

/// <summary>
/// The mode in the window: entered from the main menu's button, its board drawn in 3D with its interface, a car
/// placed by a tap on a spawn tile, and left again to a main track that is as it was.
/// Set KESTROW_TEST_SHOTS to a folder to keep the pictures.
/// </summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Display, "5")]
public class TrafficPuzzleWindowTests
{
    [WindowFact]
    public void The_mode_is_entered_from_the_main_menu_played_and_left_as_it_was_found()
    {
        var folder = Directory.CreateTempSubdirectory("kestrow-traffic-puzzle-");
        try
        {
            using var display = VirtualDisplay.Open();
            using var harness = AppHarness.Create(new AppHarnessOptions
            {
                Seed = 7, DataDirectory = Path.Combine(folder.FullName, "data"), InWindow = true, ScreenWidth = 540, ScreenHeight = 960,
            });
            var (app, host, backend) = (harness.App, harness.Host, harness.PlatformBackend);
            var contexts = app.Contexts;
            for (var i = 0; i < 1500 && !(contexts.app.isGameReady && contexts.game.hasCurrentLevel); i++) host.RunFrame();
            host.RunFrames(60);
            // A player past the tutorial: its end would open the daily rewards calendar over the menu.
            contexts.game.isTutorialComplete = true;
            contexts.game.ReplaceCompletedLevels(5);
            var mainCamera = contexts.game.hasCamera ? contexts.game.camera.Value.SceneObject : null;
            var mainCars = contexts.game.GetGroup(GameMatcher.CarId).count;
            var activeScene = host.Scenes.ActiveScene;

            var menu = contexts.game.CreateGameScreen(MainMenuViewNew.TemplateName, true);
            host.RunFrames(60);
            var button = ((MainMenuViewNew)menu.view.Value).TrafficPuzzleButton!;
            Assert.True(button.SceneObject.ActiveInHierarchy, "the traffic-puzzle button is hidden although the mode is unlocked");
            Keep(PngImage.Shoot(backend, folder, "menu.png"), folder, "menu.png");
            // Pressed within a frame, as the player's click is: the entry's awaits then go on on the game's thread.
            Platform.Tweens.TweenManager.Default.DelayedCall(0f, button.InvokeButtonClick, ignoreTimeScale: false);
            host.RunFrames(120);

            var service = TrafficPuzzleGameService.Instance!;
            Assert.True(service.IsRunning);
            Assert.False(mainCamera?.ActiveSelf ?? false);
            Assert.True(contexts.trafficPuzzleMeta.hasTrafficPuzzleNextCarType, "no car is offered once the board has appeared");
            Assert.False(MainHud(contexts).ActiveInHierarchy, "the main HUD shows over the mode");
            Assert.False(contexts.game.isLevelComplete, "the mode counts as won at entry");
            var board = PngImage.Shoot(backend, folder, "board.png");
            Keep(board, folder, "board.png");
            board.AssertShowsAScene("the traffic-puzzle board", maxShareOfOneColour: 0.7, minColours: 60);

            var spawn = contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleTileType).GetEntities()
                .First(t => t.trafficPuzzleTileType.Value == TileType.Spawn && contexts.trafficPuzzle.GetLevelElementWithPosition(t.trafficPuzzlePosition.Value) is null);
            var cars = contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleCarType).count;
            // A tap while the board is still busy (cars appearing) places nothing, as for the player: wait for it to rest.
            for (var i = 0; i < 600 && contexts.trafficPuzzleMeta.trafficPuzzlePlaceCarBlockers.Value.Count > 0; i++) host.RunFrame();
            Assert.True(TileView.TryPlace(contexts, spawn));
            for (var i = 0; i < 600 && contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleCarType).count >= cars; i++) host.RunFrame();
            Assert.True(contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleCarType).count < cars, "the placed car matched nothing");
            Keep(PngImage.Shoot(backend, folder, "placed.png"), folder, "placed.png");

            // The overlays: the screen dims around the lifted shop button under a bubble pointing at it.
            var hud = TrafficPuzzleHud.Find()!;
            HighlightUi.Add(contexts, hud.ShopButton!.SceneObject);
            var shopRect = Platform.UI.UiObjects.RectTransform(hud.ShopButton.SceneObject);
            var bubble = HelpUi.Create(contexts);
            bubble.Show(shopRect.ScreenRect.Center, shopRect.SizeDelta.Y + 25, "Shop", destroyOnClick: false);
            host.RunFrames(30);
            // A short text gets a bubble its own width, not the widest one.
            Assert.InRange(bubble.Popup!.SizeDelta.X, 1, HelpUiView.BubbleSize.X / 2);
            Keep(PngImage.Shoot(backend, folder, "highlight.png"), folder, "highlight.png");
            HighlightUi.Remove(contexts);
            HelpUi.Destroy(contexts);
            host.RunFrames(30);
            Assert.Null(hud.ShopButton.SceneObject.GetComponent<Platform.UI.Canvas>());

            // The won level's popup shows over the board; its Continue starts the next mode level, on which the player leaves.
            for (var i = 0; i < 300 && !contexts.game.GetGroup(GameMatcher.View).GetEntities().Any(e => e.view.Value is TrafficPuzzleLevelCompletePopup); i++) host.RunFrame();
            var complete = contexts.game.GetGroup(GameMatcher.View).GetEntities().Single(e => e.view.Value is TrafficPuzzleLevelCompletePopup);
            Keep(PngImage.Shoot(backend, folder, "complete.png"), folder, "complete.png");
            complete.isDestroyed = true;
            Platform.Tweens.TweenManager.Default.DelayedCall(0f, () => service.StartNextLevel(contexts), ignoreTimeScale: false);
            host.RunFrames(120);
            Shop.OpenShopScreen(contexts);
            host.RunFrames(60);
            var shop = PngImage.Shoot(backend, folder, "shop.png");
            Keep(shop, folder, "shop.png");
            shop.AssertShowsAScene("the shop screen", maxShareOfOneColour: 0.8, minColours: 20);
            foreach (var page in contexts.game.GetEntities().Where(e => e.hasView && e.view.Value is ShopPage)) page.isDestroyed = true;
            host.RunFrames(60);
            // Left within a frame, as the back button is: outside one, the leave's awaits would go on on the thread pool.
            Platform.Tweens.TweenManager.Default.DelayedCall(0f, service.ExitToMainLevels, ignoreTimeScale: false);
            host.RunFrames(120);

            Assert.False(service.IsRunning);
            Assert.Equal(0, contexts.trafficPuzzle.count);
            Assert.Equal(0, contexts.trafficPuzzleMeta.count);
            Assert.True(mainCamera?.ActiveSelf ?? true);
            Assert.Same(activeScene, host.Scenes.ActiveScene);
            Assert.Null(host.Scenes.GetSceneByName(TrafficPuzzleGameService.SceneName));
            Assert.DoesNotContain(service, contexts.game.defaultGameUiBlockers.Value);
            Assert.False(contexts.app.isAsyncLoading);
            Assert.Equal(mainCars, contexts.game.GetGroup(GameMatcher.CarId).count);
            Assert.True(MainHud(contexts).ActiveInHierarchy, "the main HUD stays hidden after the mode");
            Keep(PngImage.Shoot(backend, folder, "back.png"), folder, "back.png");
            host.Shutdown();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static Platform.Scene.SceneObject MainHud(global::Kestrow.Contexts contexts) =>
        contexts.game.GetEntities().Select(e => e.hasView ? e.view.Value as CustomGameUiView : null).Single(v => v is not null)!.SceneObject;

    private static void Keep(PngImage image, DirectoryInfo folder, string name) => TrafficPuzzleShots.Keep(folder, name, "traffic-puzzle-");
}
