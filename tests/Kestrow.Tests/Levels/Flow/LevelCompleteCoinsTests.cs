using Kestrow.Levels.Flow.Views;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.Views.Currency;
using Kestrow.Views.GameUi;

namespace Kestrow.Tests.Levels.Flow;

/// <summary>
/// The shipped game played through the pointer: a completed normal level opens the level-complete popup of the
/// menu-bar interface, whose coin row pays the drawn level-end coins once, plain on continue or multiplied after
/// the bonus video, and the balance outlives a restart.
/// </summary>
public class LevelCompleteCoinsTests
{
    [Fact]
    public void Continue_pays_the_drawn_coins_once_and_the_balance_is_there_after_a_restart()
    {
        string data;
        int balance;
        using (var game = GameHarness.Boot())
        {
            game.KeepData = true;
            data = game.DataDirectory;
            var before = Coins();
            var drawn = SolveAndDraw(game);
            var popup = OpenPopup(game);

            Assert.False(popup.BonusCurrencyReward!.ShowsBonusGroup);
            Assert.Equal(before, Coins());
            ContinueUntilClosed(game, popup);

            balance = Coins();
            Assert.Equal(before + drawn, balance);
            AssertHudShows(game, balance);
            Assert.Single(game.Events("currency_receive"), e => (string?)e.Get("location") == "level_end" && Convert.ToInt32(e.Get("amount")) == drawn);
        }

        using var restarted = GameHarness.Boot(data);
        Assert.Equal(balance, Coins());
    }

    [Fact]
    public void On_a_bonus_level_the_video_pays_the_coins_times_the_multiplier_and_continue_pays_nothing_more()
    {
        using var game = GameHarness.Boot();
        // A player who has seen the tutorial: its end at the third level would open the daily rewards calendar, whose coins count too.
        game.Game.isTutorialComplete = true;
        // The bonus is offered from the third level on, every second level.
        for (var i = 0; i < 2; i++)
        {
            game.SolveCurrentLevel();
            ContinueUntilClosed(game, OpenPopup(game));
        }
        var before = Coins();
        var drawn = SolveAndDraw(game);
        var popup = OpenPopup(game);
        var reward = popup.BonusCurrencyReward!;
        game.RunUntil(() => reward._bonusButton!.SceneObject.ActiveInHierarchy && reward._bonusButton.RespondsToInteraction
            && reward._bonusCurrencyParent!.ActiveInHierarchy, 300, "the bonus button");

        Assert.True(reward.ShowsBonusGroup);
        game.Tap(reward._bonusButton!);
        game.RunUntil(() => reward.Claimed, 900, "the video's reward");
        var multiplier = game.Contexts.config.levelCurrency.CurrencyMultiplier;
        Assert.Equal(before + drawn * multiplier, Coins());
        Assert.Equal($"+{drawn * multiplier}", reward.BonusCurrency!.Text);

        ContinueUntilClosed(game, popup);
        Assert.Equal(before + drawn * multiplier, Coins());
        AssertHudShows(game, before + drawn * multiplier);
    }

    /// <summary>The HUD's coin counter, once the next level is in play and the coins have arrived, reads <paramref name="balance"/>.</summary>
    private static void AssertHudShows(GameHarness game, int balance)
    {
        var hud = game.App.Get<CustomGameUiView>().SceneObject.GetComponentInChildren<CurrencyUiView>()!;
        game.RunUntil(() => hud.CurrentValue == balance, 300, "the HUD counted up to the balance");
        Assert.Equal(balance.ToString(System.Globalization.CultureInfo.InvariantCulture), hud.MoneyText!.Text);
    }

    /// <summary>Completes the level and returns the coins drawn for it.</summary>
    private static int SolveAndDraw(GameHarness game)
    {
        game.SolveCurrentLevel();
        game.RunUntil(() => game.Game.hasLevelEndCurrency, 10, "the level-end coins drawn");
        return game.Game.levelEndCurrency.Value;
    }

    /// <summary>Continues to the next level and waits for the popup to be gone: its coin row pays as it closes.</summary>
    private static void ContinueUntilClosed(GameHarness game, LevelCompleteDailyPopupView popup)
    {
        game.PlayCurrentLevelContinue();
        game.RunUntil(() => !popup.SceneObject.ActiveInHierarchy, 300, "the popup closed");
    }

    private static LevelCompleteDailyPopupView OpenPopup(GameHarness game)
    {
        LevelCompleteDailyPopupView? popup = null;
        game.RunUntil(() => (popup = game.Popup<LevelCompleteDailyPopupView>()) is not null, 300, "the level-complete popup");
        return popup!;
    }

    private static int Coins() => BackendService.Instance.GetWallet()!.GetBalance(CurrencyService.GoldCurrencyId);
}
