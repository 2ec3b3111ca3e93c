using Kestrow.Levels.Boss.Views;
using Kestrow.Levels.Flow.Views;
using Kestrow.Tests.Desktop;
using Kestrow.Tests.Journey;
using Kestrow.Views.Ui;

namespace Kestrow.Tests.Views.Layout;

/// <summary>
/// The boss offer with its booster cards and the rating prompt over the level complete's quest cards, in the window
/// at a narrow, a tall and a wide size; the composed check reads both at every size. Set KESTROW_TEST_SHOTS to keep the pictures.
/// </summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Display, "4")]
public sealed class ComposedPopupWindowTests
{
    [WindowTheory]
    [InlineData(360, 640)]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void The_boss_offer_and_the_rating_prompt_as_the_player_sees_them(int width, int height)
    {
        var folder = Directory.CreateTempSubdirectory("kestrow-composed-popups-");
        try
        {
            using var display = VirtualDisplay.Open();
            using (var journey = JourneyGame.Boot(new WayIn(WayKind.LevelStart, "20"), inWindow: true, size: (width, height), level: 20))
            {
                var game = journey.Game;
                game.RunUntil(() => game.Popup<BossLevelOfferPopupView>() is { PlayButton.RespondsToInteraction: true }, 900, "the boss offer");
                game.RunFrames(30);
                WindowShots.Shot(game.App, folder, $"boss-offer-{width}x{height}");
            }
            using (var journey = JourneyGame.Boot(new WayIn(WayKind.LevelStart, "5"), inWindow: true, size: (width, height), level: 5))
            {
                var game = journey.Game;
                game.RunUntil(() => game.Game.hasCurrentLevel && game.LevelInPlay(), 1200, "the level started");
                game.Game.isLevelComplete = true;
                LevelCompleteDailyPopupView? done = null;
                game.RunUntil(() => (done = game.Popup<LevelCompleteDailyPopupView>()) is not null && PrimaryAction.Find(done.SceneObject) is { RespondsToInteraction: true }, 900, "the complete popup");
                PrimaryAction.Find(done!.SceneObject)!.InvokeButtonClick();
                game.RunUntil(() => game.ReviewDialog() is not null, 900, "the rating prompt");
                game.RunFrames(30);
                WindowShots.Shot(game.App, folder, $"rating-prompt-{width}x{height}");
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
