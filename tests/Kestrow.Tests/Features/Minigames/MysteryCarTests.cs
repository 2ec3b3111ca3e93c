/*
 * Plays the mystery car from its popup to the release of the level. Freed sets up the usual
 * starting point: a level in play, an entity that blocks completion, a chosen reward and the open
 * popup. Tests then tap a button, follow the chest through AcceptChest where there is one, and
 * compare balances, ad requests and the number of blockers left. Other tests play a real
 * challenge, empty the drop tables, or check the chest animation and the debug console by
 * themselves.
 */
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Systems;
using Kestrow.Features.Challenges.Views;
using Kestrow.Features.MiniGames.GoldenCar.Model;
using Kestrow.Features.MiniGames.GoldenCar.Systems;
using Kestrow.Features.MiniGames.GoldenCar.Views;
using Kestrow.Features.MiniGames.Model;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Puzzle.Swipe.Model;
using Kestrow.Tests.Features.Minigames.CoinMultiplier;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Kestrow.UserData.Backend;
using Kestrow.Views;

namespace Kestrow.Tests.Features.Minigames;

/// <summary>The mystery car: its popup, the chest that grants its reward, and the level completion it holds meanwhile.</summary>
public class MysteryCarTests
{
    /// <summary>
    /// Wraps the configuration the game already has, so that settings not named here keep their
    /// values. It must run after that configuration exists.
    /// </summary>
    private static void MysteryCar(GameHarness game, bool free, bool interstitial = false) =>
        game.Contexts.config.ReplaceGoldenCarConfig(OverriddenConfig<IGoldenCarConfig>.Wrap(game.Contexts.config.goldenCar, new Dictionary<string, object?>
        {
            [nameof(IGoldenCarConfig.MysteryCarEnabled)] = true,
            [nameof(IGoldenCarConfig.MysteryCarRewardForFree)] = free,
            [nameof(IGoldenCarConfig.ShowInterstitialAdsOnContinueButton)] = interstitial,
        }));

    /// <summary>A normal level in play, the mystery car freed late with its drawn reward: its blocker and its popup.</summary>
    private sealed class Freed : IDisposable
    {
        /// <summary>
        /// The game boots before the fake ad service is installed, as the field order says; Dispose
        /// goes the other way and removes the service while the game still lives.
        /// </summary>
        public readonly GameHarness Game = GameHarness.Boot();
        public readonly FakeAdService Ads = new FakeAdService().Install();
        public readonly MysteryCarMultiplierPopupView Popup;

        /// <summary>
        /// Stands in for a car that left the board. The blocker and the reward are in place before
        /// the popup is created, since the popup shows that reward and its closing has to release
        /// that blocker.
        /// </summary>
        public Freed(bool free, ParkingPermitRewardType type, int amount, bool interstitial = false)
        {
            Game.RunUntil(() => Game.Contexts.app.isCloudSaveLoaded && Game.LevelInPlay(), 900, "a level in play");
            MysteryCar(Game, free, interstitial);
            var blocker = Game.Game.CreateEntity();
            blocker.isLevelCompleteBlocker = true;
            blocker.isGoldenCar = true;
            // Setting the reward directly bypasses the random draw, so the tests can count on an
            // exact type and amount.
            Game.Game.ReplaceGoldenCarReward(type, new RewardDropRatePair(amount, 1));
            Game.Game.CreateGamePopup(MysteryCarMultiplierPopupView.TemplateName, false);
            Popup = Game.WaitForPopup<MysteryCarMultiplierPopupView>("the mystery car popup");
            Game.RunFrames(20);
        }

        public void Dispose()
        {
            Ads.Dispose();
            Game.Dispose();
        }
    }

    /// <summary>
    /// Counts entities carrying both flags: 1 while the mystery car holds the level open, 0 once it
    /// has let go.
    /// </summary>
    private static int Blockers(GameHarness game) => game.Game.GetGroup(GameMatcher.AllOf(GameMatcher.GoldenCar, GameMatcher.LevelCompleteBlocker)).count;

    /// <summary>
    /// Covers only the currencies kept as entities, such as moves and time; coins are read from the
    /// wallet instead.
    /// </summary>
    private static int Balance(GameHarness game, string id) => game.Game.GetEntityWithSecondaryCurrencyId(id)!.secondaryCurrencyAmount.Value;

    /// <summary>
    /// The accept button must be dead at first and come alive once the chest has opened, so the tap
    /// waits for it. The returned view has already left the screen, but what it granted can still
    /// be read.
    /// </summary>
    private static ChestRewardPopupView AcceptChest(GameHarness game)
    {
        var chest = game.WaitForPopup<ChestRewardPopupView>("the chest reward popup");
        Assert.False(chest.AcceptButton!.RespondsToInteraction);
        game.RunUntil(() => chest.AcceptButton.RespondsToInteraction, 400, "the chest open");
        game.Tap(chest.AcceptButton);
        game.RunFrames(5);
        Assert.Null(game.Popup<ChestRewardPopupView>());
        return chest;
    }

    [Fact]
    public void A_free_reward_doubled_by_a_video_is_granted_by_the_chest_which_releases_the_level()
    {
        using var run = new Freed(free: true, ParkingPermitRewardType.Moves, 3);
        var (game, ads, popup) = (run.Game, run.Ads, run.Popup);
        Assert.Equal(("+3", "Claim", "Claim x2"), (popup.RewardLable!.Text, popup.ContinueButton!.Label!.Text, popup.RvButton!.Label!.Text));
        Assert.True(game.Game.isGoldenCarPopupOpen);
        var before = Balance(game, ChallengeConsumablesHelper.ExtraMoves);

        game.Tap(popup.RvButton);
        var video = Assert.Single(ads.RewardedVideos);
        // The ad's details name the reward as drawn, 3 moves, although the video doubles it.
        Assert.Equal(("mysterycar", "normal_mysterycar_double", "moves_3"), (video.Feature, video.AdLocation, video.Details));
        var chest = AcceptChest(game);

        // 3 moves times 2 gives 6, and the same 6 must appear in the grant, the balance and the
        // reported event.
        Assert.Equal(6, chest.Granted!.ExtraMove);
        Assert.Equal(before + 6, Balance(game, ChallengeConsumablesHelper.ExtraMoves));
        Assert.Contains(game.Events("currency_receive"), e => (string?)e.Get("location") == "normal_mysterycar" && (long?)e.Get("amount") == 6);
        Assert.Equal(0, Blockers(game));
        Assert.False(game.Game.isGoldenCarPopupOpen);
    }

    [Fact]
    public void A_reward_that_is_not_free_is_let_go_on_continue_and_the_level_is_released()
    {
        using var run = new Freed(free: false, ParkingPermitRewardType.Time, 2);
        var (game, ads, popup) = (run.Game, run.Ads, run.Popup);
        // When the reward is not free the video button offers the plain claim without doubling,
        // and the other button only continues.
        Assert.Equal(("Continue", "Claim"), (popup.ContinueButton!.Label!.Text, popup.RvButton!.Label!.Text));
        var before = Balance(game, ChallengeConsumablesHelper.ExtraTime);

        game.Tap(popup.ContinueButton);
        game.RunFrames(10);

        Assert.Null(game.Popup<MysteryCarMultiplierPopupView>());
        // No chest may follow, because continuing gives the reward up; the blocker still has to
        // go, or the level could not complete.
        Assert.Null(game.Popup<ChestRewardPopupView>());
        Assert.Equal(before, Balance(game, ChallengeConsumablesHelper.ExtraTime));
        Assert.Equal(0, Blockers(game));
        Assert.Empty(ads.RewardedVideos);
    }

    [Theory]
    [InlineData(FakeAdService.Outcome.NotRewarded)]
    [InlineData(FakeAdService.Outcome.Failed)]
    public void A_video_without_its_reward_leaves_the_popup_open_and_usable(FakeAdService.Outcome outcome)
    {
        using var run = new Freed(free: false, ParkingPermitRewardType.Time, 2);
        var (game, ads, popup) = (run.Game, run.Ads, run.Popup);
        // The outcome is chosen before the tap, since the fake service answers the next request
        // with it.
        ads.Next = outcome;
        game.Tap(popup.RvButton!);
        game.RunFrames(10);

        // A reward that is not free asks for its video under a location ending in claim, where the
        // free one ends in double.
        Assert.Equal("normal_mysterycar_claim", Assert.Single(ads.RewardedVideos).AdLocation);
        Assert.Same(popup, game.Popup<MysteryCarMultiplierPopupView>());
        Assert.True(popup.RvButton!.RespondsToInteraction && popup.ContinueButton!.RespondsToInteraction);
        // The blocker stays while the popup is open, so the player can try the video again or
        // continue.
        Assert.Equal(1, Blockers(game));
    }

    [Fact]
    public void A_free_coin_reward_is_claimed_behind_an_interstitial_and_paid_under_the_mystery_location()
    {
        using var run = new Freed(free: true, ParkingPermitRewardType.BigCoin, 150, interstitial: true);
        var (game, ads, popup) = (run.Game, run.Ads, run.Popup);
        var wallet = BackendService.Instance.GetWallet()!;
        var coins = wallet.GetBalance("GC");

        game.Tap(popup.ContinueButton!);
        // A single counter shows the coins, and it is read before the chest is accepted and leaves
        // the screen.
        var counter = Assert.Single(game.WaitForPopup<ChestRewardPopupView>("the chest reward popup").RewardViews);
        Assert.Equal((ChestRewardPopupView.CoinsId, 150), (counter.RewardId, counter.CurrentValue));
        AcceptChest(game);

        // The interstitial is requested under its own exit location, while the coins are booked
        // under the plain mystery car location.
        Assert.Contains("interstitial mysterycar normal_mysterycar_claim_exit", ads.Requests);
        Assert.Equal(coins + 150, wallet.GetBalance("GC"));
        Assert.Contains(game.Events("currency_receive"), e => (string?)e.Get("location") == "normal_mysterycar" && (long?)e.Get("amount") == 150);
        Assert.Equal(0, Blockers(game));
    }

    /// <summary>
    /// The reward type and the currency it pays into have different names, so each row pairs them:
    /// Ufo is paid out under the RemoveGranny id.
    /// </summary>
    [Theory]
    [InlineData(ParkingPermitRewardType.Ufo, ChallengeConsumablesHelper.RemoveGranny, 2)]
    [InlineData(ParkingPermitRewardType.Time, ChallengeConsumablesHelper.ExtraTime, 1)]
    public void A_free_unit_reward_claimed_without_a_video_is_granted_once_by_the_chest(ParkingPermitRewardType type, string id, int amount)
    {
        using var run = new Freed(free: true, type, amount);
        var (game, ads, popup) = (run.Game, run.Ads, run.Popup);
        var before = Balance(game, id);

        game.Tap(popup.ContinueButton!);
        var counter = Assert.Single(game.WaitForPopup<ChestRewardPopupView>("the chest reward popup").RewardViews);
        Assert.Equal((id, amount), (counter.RewardId, counter.CurrentValue));
        AcceptChest(game);

        // An exact sum, not just a rise, shows that the chest is the only one to pay: 2 units must
        // not become 4.
        Assert.Equal(before + amount, Balance(game, id));
        Assert.Empty(ads.RewardedVideos);
    }

    [Fact]
    public void A_challenge_with_the_mystery_car_ends_through_its_chest_and_pays_the_drawn_reward_once()
    {
        using var game = GameHarness.Boot();
        game.RunUntil(() => game.Contexts.app.isCloudSaveLoaded && game.LevelInPlay(), 900, "the first level");
        game.RunFrames(2);
        // Switched on before the challenge begins, because the car is chosen and coloured while
        // that level is set up.
        MysteryCar(game, free: true);
        game.Game.GetEntityWithChallengeLevel(0, (int)ChallengeDifficulty.Normal)!.ReplaceChallengeState(ChallengeState.Unlocked);
        Assert.True(ChallengeLevelFlow.TryPlay(game.Contexts, 0));
        game.RunUntil(() => game.Game.CurrentLevelType() == "Challenge" && game.LevelInPlay(), 300, "challenge 1 in play");
        var golden = Assert.Single(game.Game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.GoldenCar)).GetEntities());
        Assert.Equal(GoldenCarView.MysteryColor, ((GoldenCarView)golden.view.Value).OverrideColor());

        // The harness continues the mystery popup and accepts the chest, wherever the car left.
        game.SolveCurrentLevel();
        // The amount depends on the draw, so it is read from the component the draw left behind. A
        // single matching event then shows it was paid once.
        var reward = game.Game.goldenCarReward;
        Assert.Single(game.Events("currency_receive"), e => (string?)e.Get("location") == "challenge_mysterycar" && (long?)e.Get("amount") == reward.DropRateData.Amount);
        var popup = game.WaitForPopup<ChallengeCompletePopup>("the challenge complete popup");
        // The mystery car pays its own reward: no golden bonus rides on the win.
        Assert.IsNotType<GoldenCarMultiplierChallengeCompletePopupView>(popup);
        Assert.False(game.Game.isShowGoldenCarMultiplierOnLevelCompletePopup);
        // The challenge is recorded as collected under its index 0, just as with the ordinary
        // golden car.
        Assert.Contains(0, game.Contexts.gameState.goldenCarCollectedState.Value.NormalChallenges);
    }

    [Fact]
    public void A_drop_table_with_nothing_to_draw_offers_nothing_and_releases_the_level()
    {
        using var log = new LogCapture(nameof(OnGoldenCarFreedReactiveSystem));
        using var game = GameHarness.Boot();
        game.RunUntil(() => game.Contexts.app.isCloudSaveLoaded && game.LevelInPlay(), 900, "a level in play");
        // A table without weights cannot yield a reward. Both tables for levels before the
        // threshold are replaced by it, so the result does not depend on how many lives the player
        // has.
        var empty = new RewardDropRateData();
        game.Contexts.config.ReplaceGoldenCarConfig(OverriddenConfig<IGoldenCarConfig>.Wrap(game.Contexts.config.goldenCar, new Dictionary<string, object?>
        {
            [nameof(IGoldenCarConfig.MysteryCarEnabled)] = true,
            [nameof(IGoldenCarConfig.DropRatesBeforeThresholdLevel)] = empty,
            [nameof(IGoldenCarConfig.DropRatesBeforeThresholdLevelWithMaxLives)] = empty,
        }));
        // The blocker is made by hand because OpenMysteryCar is called directly, with no car
        // leaving the board; it must be removed even though no popup opens.
        var blocker = game.Game.CreateEntity();
        blocker.isLevelCompleteBlocker = true;
        blocker.isGoldenCar = true;

        OnGoldenCarFreedReactiveSystem.OpenMysteryCar(game.Contexts);
        game.RunFrames(5);

        Assert.Null(game.Popup<MysteryCarMultiplierPopupView>());
        Assert.Equal(0, Blockers(game));
        Assert.Contains(log.Lines, line => line.Contains("no reward to give", StringComparison.Ordinal));
    }

    [Fact]
    public void A_chest_that_skips_its_animation_is_open_at_once()
    {
        using var game = GameHarness.Boot();
        var view = ChestRewardPopupView.CreateTemplate().GetComponent<ChestRewardPopupView>()!;
        view._skipChestAnimation = true;
        // Switched off first, so that the enabled button found afterwards can only come from the
        // call under test.
        view.AcceptButton!.IsInteractable = false;
        view.CreateChestAnimation();
        Assert.True(view.AcceptButton.IsInteractable);
        // Full opacity is checked with no frame run in between, so skipping must finish the
        // opening within the call itself.
        Assert.Equal(1, view.RewardsGroup!.Alpha);
    }

    [Fact]
    public void The_debug_console_switches_the_mystery_car_on_for_the_run()
    {
        using var game = GameHarness.Boot();
        // The cheats change the game's own configuration, so it has to exist before they are read
        // or set.
        game.RunUntil(() => game.Contexts.config.hasGoldenCarConfig && game.Contexts.app.isCloudSaveLoaded, 600, "the golden car's configuration");
        var cheats = new global::Kestrow.Debug.Cheats.GoldenCarCheats();
        Assert.False(cheats.MysteryCarEnabled);

        cheats.MysteryCarEnabled = true;
        cheats.MysteryCarRewardForFree = true;

        var config = game.Contexts.config.goldenCar;
        // Read back through the game's configuration and not through the cheats object, which
        // shows that the switches reach what the rules use.
        Assert.True(config.MysteryCarEnabled && config.MysteryCarRewardForFree);
        Assert.EndsWith("_mysterycar", GoldenCarHelper.GetGoldenCarLocation(game.Contexts), StringComparison.Ordinal);
    }
}
