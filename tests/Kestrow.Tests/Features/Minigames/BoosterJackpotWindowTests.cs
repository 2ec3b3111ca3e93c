using Kestrow.Features.MiniGames.BoosterJackpot;
using Kestrow.Features.MiniGames.BoosterJackpot.Model;
using Kestrow.Features.MiniGames.BoosterJackpot.Views;
using Kestrow.Tests.Desktop;
using Kestrow.Tests.Harness;
using Kestrow.Views;
using Kestrow.Views.Ui;
using Platform.UI;

namespace Kestrow.Tests.Features.Minigames;

[Collection(WindowCollection.Name), Trait(WindowCollection.Display, "4")]
public class BoosterJackpotWindowTests
{
    /// <summary>
    /// A card clicked in the window: its face shows the reward, and the next stage's cards show their blue backs.
    /// The click turned the card's hit area white, a blank rectangle over the card for the rest of the run.
    /// </summary>
    [WindowTheory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void A_clicked_card_shows_its_reward_and_the_next_stage_shows_four_backs(int width, int height)
    {
        var folder = Directory.CreateTempSubdirectory("kestrow-jackpot-");
        try
        {
            using var display = VirtualDisplay.Open();
            using var app = AppHarness.Create(new AppHarnessOptions
            {
                Seed = 7, Preferences = SavedProgress.AtLevel(12, tasksHintShown: false), InWindow = true, ScreenWidth = width, ScreenHeight = height,
            });
            var game = app.Contexts.game;
            app.RunUntil(() => app.Contexts.app.isGameReady && app.App.AppData.SplashScreenView is not { IsDestroyed: false } && game.hasCurrentLevel, 1200, "the level");
            WindowShots.CloseModals(app);
            var rewards = game.boosterJackpotData.Value.rewards;
            game.ReplaceBoosterJackpotData(new BoosterJackpotData { levels = [new() { failProbability = 0 }, new() { failProbability = 0.5f }], rewards = rewards });
            var entity = game.CreateGameScreen(BoosterJackpotUiView.TemplateName, false);
            app.RunUntil(() => entity.hasView);
            var screen = (BoosterJackpotUiView)entity.view.Value;
            var run = game.boosterJackpotPlaythroughData.Value;
            app.RunUntil(() => !screen.InTransition, 600, "the cards dealt");

            // The window's pointer is the player's: press, release and click reach the card's button as they do there.
            var button = screen.Cards[1].cardButton!;
            ((IPointerDownHandler)button).OnPointerDown(new PointerEventData());
            ((IPointerUpHandler)button).OnPointerUp(new PointerEventData());
            ((IPointerClickHandler)button).OnPointerClick(new PointerEventData());
            app.RunUntil(() => screen.Cards[1].cardRewardCanvasGroup!.Alpha >= 1, 600, "the card turned");
            app.RunFrames(5);
            var turned = PngImage.Shoot(app.PlatformBackend, folder, "turned.png");
            Assert.NotEqual(0xFFFFFFFFu, Pixel(turned, screen.Cards[1], 0.5f, 0.5f));

            app.RunUntil(() => run.CurrentLevel == 1 && !screen.InTransition, 900, "the next stage dealt");
            app.RunFrames(5);
            var dealt = PngImage.Shoot(app.PlatformBackend, folder, "dealt.png");
            dealt.AssertShowsAScene("the next stage");
            foreach (var card in screen.Cards)
            {
                var (r, g, b) = Rgb(Pixel(dealt, card, 0.2f, 0.5f));
                Assert.True(b > r + 60 && b > g, $"card {screen.Cards.ToList().IndexOf(card)} shows its blue back, not #{r:X2}{g:X2}{b:X2}");
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The picture's pixel at a point of the card given as fractions of its rectangle (screen y grows upwards).</summary>
    private static uint Pixel(PngImage image, BoosterJackpotCardView card, float fx, float fy)
    {
        var rect = card.SceneObject.RectTransform().ScreenRect;
        var x = (int)(rect.X + rect.Width * fx);
        var y = image.Height - 1 - (int)(rect.Y + rect.Height * fy);
        return image[x, y];
    }

    private static (int R, int G, int B) Rgb(uint rgba) => ((int)(rgba >> 24), (int)(rgba >> 16) & 0xFF, (int)(rgba >> 8) & 0xFF);
}
