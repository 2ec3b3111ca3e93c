using Kestrow.Tests.Desktop;
using Kestrow.Tests.Harness;
using Kestrow.Views;
using Kestrow.Views.Ui;
using Platform.UI;

namespace Kestrow.Tests.Features.Daily;

/// <summary>
/// The calendar drawn in the window with today's day claimed and the next not yet due, on a small and a wide window:
/// the claimed day shows its check and takes no claim, the next keeps its lock, the screen's button only closes, and the
/// days and buttons lie inside the window.
/// </summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Display, "4")]
public sealed class DailyRewardWindowTests
{
    [WindowTheory]
    [InlineData(360, 640)]
    [InlineData(1920, 1080)]
    public void A_claimed_day_reads_claimed_and_takes_no_claim(int width, int height)
    {
        var folder = Directory.CreateTempSubdirectory("kestrow-daily-reward-window-");
        try
        {
            using var display = VirtualDisplay.Open();
            using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(6), inWindow: true, size: (width, height));
            game.RunUntil(() => game.Game.hasCurrentLevel && game.LevelInPlay() && game.Game.GetGroup(GameMatcher.DailyRewardId).count > 1, 1200, "the level started");
            WindowShots.CloseModals(game.App);
            game.RunFrames(10);
            game.Contexts.gameState.ReplaceDailyRewardStreak(1);
            game.Game.GetEntityWithDailyRewardId(0)!.isDailyRewardAwarded = true;

            var entity = game.Game.CreateGamePopup(DailyRewardScreenView.TemplateName, false);
            game.RunUntil(() => entity.hasView, 300, "the calendar");
            game.RunFrames(60);
            var screen = (DailyRewardScreenView)entity.view.Value;
            WindowShots.Shot(game.App, folder, $"daily-reward-claimed-{width}x{height}");

            var days = screen.DailyRewardsView!.Buttons.Cast<CustomDailyRewardButtonView>().ToArray();
            Assert.Equal((false, true, false), (days[0].IsCollectible, days[0].Unlocked!.ActiveSelf || days[0].UnlockedNow!.ActiveSelf, days[0].Locked!.ActiveSelf));
            Assert.Equal((false, true), (days[1].IsCollectible, days[1].Locked!.ActiveSelf));
            Assert.Equal("Close", ((UiButton)screen.ClaimButton!).Label!.Text);
            WindowPictures.AssertInside<CustomDailyRewardButtonView>(game.App, screen.SceneObject, width, height);
            WindowPictures.AssertInside<UiButtonBase>(game.App, screen.SceneObject, width, height);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
