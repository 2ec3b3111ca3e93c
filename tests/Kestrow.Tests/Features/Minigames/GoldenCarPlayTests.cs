/*
 * Runs the golden car through a whole challenge in a booted game, then checks two smaller pieces
 * by themselves. The challenge test switches the feature on in a copied asset folder, starts the
 * challenge, solves it and compares wallet balances taken before, during and after, so the bonus
 * must be paid exactly once by one of two routes. The flight test plays the bonus animation into a
 * real coin label, and the theory checks the arithmetic that splits a paid sum.
 */
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Systems;
using Kestrow.Features.Challenges.Views;
using Kestrow.Features.MiniGames.GoldenCar.Model;
using Kestrow.Features.MiniGames.GoldenCar.Systems;
using Kestrow.Features.MiniGames.GoldenCar.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Puzzle.Swipe.Model;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.UserData.Backend;
using Kestrow.Views;
using Kestrow.Views.Ui;

namespace Kestrow.Tests.Features.Minigames;

/// <summary>The golden car in the running game: chosen at a challenge's start, shown gold, and its bonus paid with the win.</summary>
public class GoldenCarPlayTests
{
    [Fact]
    public void A_challenge_turns_a_hemmed_in_car_golden_and_its_bonus_joins_the_win_once()
    {
        using var assets = new AssetsCopy();
        // The configuration is edited in the copy before the harness starts, because the game
        // takes its assets from that root. The replacement matches the exact text, spacing
        // included.
        assets.Write("GoldenCarConfig", File.ReadAllText(assets.PathOf("GoldenCarConfig")).Replace("\"_enabled\": false", "\"_enabled\": true"));
        using var game = GameHarness.Start(assetsRoot: assets.Root);
        game.RunUntil(() => game.Game.hasCurrentLevel && game.LevelInPlay() && game.Contexts.app.isCloudSaveLoaded, 1200, "the first level");
        game.RunFrames(2);
        var challenge = game.Game.GetEntityWithChallengeLevel(0, (int)ChallengeDifficulty.Normal)!;
        // The state is forced to unlocked so that TryPlay accepts the challenge without the levels
        // that would normally lead to it.
        challenge.ReplaceChallengeState(ChallengeState.Unlocked);
        Assert.True(ChallengeLevelFlow.TryPlay(game.Contexts, 0));
        game.RunUntil(() => game.Game.CurrentLevelType() == "Challenge" && game.LevelInPlay(), 300, "challenge 1 in play");

        var golden = Assert.Single(game.Game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.GoldenCar)).GetEntities());
        Assert.IsType<GoldenCarView>(golden.view.Value);
        Assert.True(game.Game.hasGoldenCarSizeEvent);
        var wallet = BackendService.Instance.GetWallet()!;
        // Taken after the challenge has begun and before it is solved, so every later difference
        // comes from this one level.
        var before = wallet.GetBalance("GC");
        var bonus = game.Contexts.config.goldenCar.CoinMultiplayerAmount;

        game.SolveCurrentLevel();
        // Driven out late, the bonus waits for the win; driven out early, its own popup paid it on the way.
        var paidOnTheWay = wallet.GetBalance("GC") - before;
        var popup = game.WaitForPopup<ChallengeCompletePopup>("the challenge complete popup");
        // The two routes exclude each other: with nothing paid on the way the win carries reward
        // plus bonus, otherwise the win carries the reward alone.
        var expected = challenge.challengeReward.Value + (paidOnTheWay == 0 ? bonus : 0);
        Assert.Equal(paidOnTheWay == 0, popup is GoldenCarMultiplierChallengeCompletePopupView);
        Assert.Equal(expected, popup.PaidReward);
        game.TapPopupButton();
        game.RunUntil(() => game.Game.CurrentLevelType() == LevelService.Normal && game.LevelInPlay(), 900, "the main level again");
        // The final balance adds both payments to the starting one, so a bonus paid twice or lost
        // would show here whichever route was taken.
        Assert.Equal(before + paidOnTheWay + expected, wallet.GetBalance("GC"));
        Assert.False(game.Game.isShowGoldenCarMultiplierOnLevelCompletePopup);
        Assert.Contains(0, game.Contexts.gameState.goldenCarCollectedState.Value.NormalChallenges);
        Assert.False(GoldenCarHelper.IsGoldenCarLevel(game.Contexts) && game.Game.CurrentLevelType() == "Challenge");
    }

    [Fact]
    public void The_bonus_flies_into_a_coin_label_which_counts_it_back_up()
    {
        using var game = GameHarness.Boot();
        game.RunUntil(() => game.Contexts.app.isCloudSaveLoaded, 600, "the user data loaded");
        game.Game.CreateGamePopup(MovesChallengeShopPopup.TemplateName, true);
        var label = game.WaitForPopup<MovesChallengeShopPopup>("a popup with a label").RewardedItem!.Label!;
        game.RunFrames(30);

        var flight = GoldenCarBonusFlight.Create(label.SceneObject.Transform.Parent!);
        // Play receives the 50 the label shows at first and the 20 that flies in, so the label
        // must end at 50 + 20 = 70.
        Assert.NotNull(flight.Play(game.Contexts, label, 50, 20));
        game.RunFrames(20);
        Assert.Equal("+50", label.Text);
        Assert.True(flight.Image.SceneObject.ActiveInHierarchy);
        game.RunUntil(() => label.Text == "+70", 400, "the bonus counted up");
        // The splash burst as the count began.
        Assert.True(flight.Particle.ActiveCount > 0);
        game.RunFrames(30);
        Assert.Equal(System.Numerics.Vector3.Zero, flight.Image.SceneObject.Transform.LocalScale);
    }

    /// <summary>
    /// The level part is the paid sum less the bonus times its multiplier: 210 - 3 * 20 = 150. A
    /// multiplier of 0 still takes the bonus off once, 70 - 20 = 50, and a sum made only of the
    /// bonus leaves 0.
    /// </summary>
    [Theory]
    [InlineData(210, 3, 20, 150)]
    [InlineData(70, 0, 20, 50)]
    [InlineData(20, 1, 20, 0)]
    public void A_golden_bar_reports_the_level_coins_apart_from_the_multiplied_bonus(int paid, int multiplier, int bonus, int levelPart) =>
        Assert.Equal(levelPart, GoldenCarInteractiveCoinMultiplierView.LevelPart(paid, multiplier, bonus));
}
