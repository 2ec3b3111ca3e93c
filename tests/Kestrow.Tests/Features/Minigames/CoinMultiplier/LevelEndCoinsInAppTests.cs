using Kestrow.App;
using Kestrow.Features.MiniGames.CoinMultiplier.Views;
using Kestrow.Tests.Harness;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency.LevelEnd;

namespace Kestrow.Tests.Features.Minigames.CoinMultiplier;

/// <summary>
/// The booted game completing its first level with the multiplier offered on every level (interval -1 from level 1):
/// the drawn level-end coins are paid through the multiplier popup, plain on decline, multiplied after a video.
/// </summary>
public sealed class LevelEndCoinsInAppTests
{
    [Fact]
    public void Declining_pays_the_drawn_level_end_coins()
    {
        using var level = CompletedLevel.Play();

        level.App.RunUntil(() => level.Bar.cancelButton!.RespondsToInteraction);
        level.Bar.cancelButton!.InvokeButtonClick();

        Assert.Equal(level.CoinsBefore + level.Drawn, Coins());
        level.RunUntilNextLevel();
        Assert.Equal(level.CoinsBefore + level.Drawn, Coins());
    }

    [Fact]
    public void Watching_the_video_pays_the_drawn_coins_times_the_segment_under_the_highlight()
    {
        using var level = CompletedLevel.Play();

        level.App.RunUntil(() => level.Bar.rvButton!.RespondsToInteraction && level.BarEntity.interactiveCoinMultiplierState.Index >= 0);
        level.Bar.rvButton!.InvokeButtonClick();
        var multiplier = level.BarEntity.interactiveCoinMultiplierState.MultiplierValue;
        // The debug ad plays for a second before it rewards.
        level.App.RunUntil(() => level.Popup.CoinRewardGiven, 600);

        Assert.True(multiplier > 1);
        Assert.Equal(level.CoinsBefore + level.Drawn * multiplier, Coins());
        level.RunUntilNextLevel();
        Assert.Equal(level.CoinsBefore + level.Drawn * multiplier, Coins());
    }

    private static int Coins() => BackendService.Instance.GetWallet()!.GetBalance("GC");

    /// <summary>The app booted on remote values that offer the multiplier from level 1 on, its first level completed and its popup open.</summary>
    private sealed class CompletedLevel : IDisposable
    {
        private readonly string _remoteConfig;

        private CompletedLevel(string remoteConfig, AppHarness app)
        {
            _remoteConfig = remoteConfig;
            App = app;
        }

        public AppHarness App { get; }

        public int CoinsBefore { get; private set; }

        public int Drawn { get; private set; }

        public LevelCompleteInteractiveCoinMultiplierPopupView Popup { get; private set; } = null!;

        public InteractiveCoinMultiplierView Bar => Popup.interactiveCoinMultiplierView!;

        public GameEntity BarEntity => Popup.Host.Entity!;

        private int CompletedBefore { get; set; }

        /// <summary>
        /// Runs until the popup is gone and the next level started. Closing the popup must not pay again, and the
        /// popup's delayed next-level step must not outlive this app.
        /// </summary>
        public void RunUntilNextLevel()
        {
            var game = App.Contexts.game;
            App.RunUntil(() => game.completedLevels.Value == CompletedBefore + 1 && !game.hasLevelEndCurrency && !Popup.SceneObject.ActiveInHierarchy, 2000);
        }

        public static CompletedLevel Play()
        {
            var remoteConfig = Path.Combine(Path.GetTempPath(), $"kestrow-multiplier-{Guid.NewGuid():N}.json");
            File.WriteAllText(remoteConfig, """
                { "Kestrow_InteractiveCoinMultiplierMinLevel": 1, "Kestrow_InteractiveCoinMultiplierLevelInterval": -1 }
                """);
            var level = new CompletedLevel(remoteConfig, AppHarness.Create(remoteConfigPath: remoteConfig));
            level.Complete();
            return level;
        }

        private void Complete()
        {
            var contexts = App.Contexts;
            var game = contexts.game;
            App.RunUntil(() => contexts.app.isGameReady && game.hasCompletedLevels && game.hasLevelType && game.GetGroup(GameMatcher.CarId).count > 0);
            Assert.True(game.isInteractiveCoinMultiplierAvailable);
            Assert.True(contexts.config.hasLevelCurrencyConfig);
            CoinsBefore = Coins();
            // With the menu-bar interface its own level-complete popup comes before the multiplier in the popup choice.
            contexts.config.ReplaceKestrowConfig(OverriddenConfig<IKestrowConfig>.Wrap(contexts.config.kestrow,
                new Dictionary<string, object?> { [nameof(IKestrowConfig.NewUiEnabled)] = false }));

            game.isLevelCompleteRequested = true;
            App.RunUntil(() => game.hasLevelEndCurrency);
            Drawn = game.levelEndCurrency.Value;
            CompletedBefore = game.completedLevels.Value;
            Assert.Equal(LevelCompleteCurrencySystem.Draw(game.completedLevels.Value, contexts.config.levelCurrency), Drawn);
            Assert.InRange(Drawn, contexts.config.levelCurrency.CurrencyFromLevelCompleteMin, contexts.config.levelCurrency.CurrencyFromLevelCompleteMax);

            App.RunUntil(() => OpenPopup(game) is not null, 600);
            Popup = OpenPopup(game)!;
        }

        private static LevelCompleteInteractiveCoinMultiplierPopupView? OpenPopup(GameContext game) =>
            game.GetEntities().Where(e => e.hasView).Select(e => e.view.Value).OfType<LevelCompleteInteractiveCoinMultiplierPopupView>().FirstOrDefault();

        public void Dispose()
        {
            App.Dispose();
            File.Delete(_remoteConfig);
        }
    }
}
