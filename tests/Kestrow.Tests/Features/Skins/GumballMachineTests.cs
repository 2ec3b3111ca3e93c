/*
 * Checks the gumball machine on small hand-made inputs whose results can be worked out, and in
 * booted games where its systems have to run. DataWith writes the remote config that a boot reads,
 * OpenMachine brings up the machine inside the skin screen, and CollectPrize and OpenPrize carry a
 * prize through its popup. Time passes through RunFrames and RunUntil, so a check placed too early
 * can read a state that has not settled. The restart cases keep one data directory, dispose the
 * first game and boot the next one on what it stored.
 */
using System.Text.Json;
using Kestrow.Features.Skins;
using Kestrow.Features.Skins.Catalogue;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Features.Skins.GumballMachine;
using Kestrow.Features.Skins.GumballMachine.Model;
using Kestrow.Features.Skins.GumballMachine.Views;
using Kestrow.Features.Skins.Model;
using Kestrow.Features.Skins.Screen;
using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.Views;
using Kestrow.Views.Ui;

namespace Kestrow.Tests.Features.Skins;

/// <summary>The gumball machine: its prize lists, the draw, the spins and their payment, the cooldown and the prize popup.</summary>
public sealed class GumballMachineTests
{
    /// <summary>
    /// Colour and alpha keys are counted apart: two colours and three alphas give _Colors 2 and
    /// _Alphas 3, and a key's value and time go to the slots numbered by its position. Colour slots
    /// past the last key get SpriteGradient.Unused and time slots get -1, a time that lies outside
    /// the 0 to 1 the keys use.
    /// </summary>
    [Fact]
    public void A_sprite_gradient_fills_its_keys_in_order_and_marks_the_slots_it_leaves()
    {
        var material = new Platform.World.Material(Platform.UI.Color.White);
        var red = new Platform.UI.Color(1, 0, 0);
        var blue = new Platform.UI.Color(0, 0, 1);
        var gradient = new Vexmoor.Ostrane.TrafficPuzzle.ParticleGradient([new(red, 0), new(blue, 0.75f)], [new(1, 0), new(0.5f, 0.4f), new(0, 1)]);
        // A material already written by a longer gradient is cleared past the new one's keys.
        material.SetColor("_Color5", Platform.UI.Color.Black);

        SpriteGradient.SetGradient(gradient, material);

        Assert.Equal([red, blue, SpriteGradient.Unused, SpriteGradient.Unused], Enumerable.Range(0, 4).Select(i => material.GetColor($"_Color{i}")));
        Assert.Equal(SpriteGradient.Unused, material.GetColor("_Color5"));
        Assert.Equal([0f, 0.75f, -1f], Enumerable.Range(0, 3).Select(i => material.GetFloat($"_ColorTime{i}")));
        // An unfilled alpha slot is marked -1 as well, because 0 is a real alpha here: the third
        // key fades out fully at time 1.
        Assert.Equal([1f, 0.5f, 0f, -1f], Enumerable.Range(0, 4).Select(i => material.GetFloat($"_Alpha{i}")));
        Assert.Equal([0f, 0.4f, 1f, -1f], Enumerable.Range(0, 4).Select(i => material.GetFloat($"_AlphaTime{i}")));
        Assert.Equal((2f, 3f), (material.GetFloat("_Colors"), material.GetFloat("_Alphas")));
        // The base colour is not one of the slots.
        Assert.Equal(Platform.UI.Color.White, material.Color);
    }

    /// <summary>
    /// The serializer passes over fields by default, so IncludeFields lets underscore names such as
    /// _cost reach fields of the config.
    /// </summary>
    private static PrefabGumballMachineConfig Config(string json) =>
        JsonSerializer.Deserialize<PrefabGumballMachineConfig>(json, new JsonSerializerOptions { IncludeFields = true })!;

    /// <summary>
    /// Makes a fresh directory for the call, so progress stored by one test cannot reach another,
    /// and puts the remote config in it. The file has to be there before GameHarness.Boot gets the
    /// path, since the machine's settings are read while the game starts.
    /// </summary>
    private static string DataWith(string remote)
    {
        var data = Directory.CreateTempSubdirectory("kestrow-gumball-").FullName;
        File.WriteAllText(Path.Combine(data, "remote-config.json"), remote);
        return data;
    }

    /// <summary>
    /// The machine is part of the skin screen, so the whole popup is created and given 30 frames
    /// before its view is cast and the machine taken from it. Callers get a machine that is ready
    /// for its spin methods.
    /// </summary>
    private static GumbalMachineView OpenMachine(GameHarness game)
    {
        var screen = game.Game.CreateGamePopup(SkinScreenView.SkinScreenRef, true);
        game.RunFrames(30);
        return ((SkinScreenView)screen.view.Value).GumballMachine!;
    }

    /// <summary>
    /// The price is the cost plus the increase for each earlier paid spin. Two spins taken give 100
    /// + 2 * 50 = 200, but with the first one free it does not count, which leaves 100 + 1 * 50 =
    /// 150. The flag is spelled out as text because a formatted C# bool reads "True", which is not
    /// valid JSON.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 100)]
    [InlineData(false, 1, 150)]
    [InlineData(false, 2, 200)]
    [InlineData(true, 1, 100)]
    [InlineData(true, 2, 150)]
    public void Each_spin_taken_raises_the_coin_price(bool firstFree, int spins, int price) =>
        Assert.Equal(price, GumballMachineCoinPurchaser.Cost(Config($$"""{"_cost": 100, "_costIncrease": 50, "_isFirstSpinFree": {{(firstFree ? "true" : "false")}}}"""), spins));

    /// <summary>
    /// An entry in the weighted list reads as id, secondary id and weight, and one that cannot be
    /// parsed is dropped. In the predetermined list it leaves a null in its place instead, so the
    /// entries after it keep their spin numbers: SportCar stays the prize of the third spin.
    /// </summary>
    [Fact]
    public void The_prize_lists_read_the_pool_and_the_spins_and_an_unknown_entry_leaves_the_rest_working()
    {
        var data = DataWith("""
            {"GumballMachine_RewardWeightsDictionary": "coins:50:10,carskin:random:5,bogus:1",
             "GumballMachine_PredeterminedRewardsDictionary": "coins:100:7,token-xmas:3,carskin:SportCar"}
            """);
        // Capturing has to begin before the boot, because the lists are parsed, and the bad ids
        // logged, while the game starts.
        using var log = new LogCapture(nameof(InitializeGumballMachineBalancingSystem));
        using var game = GameHarness.Boot(data);
        var balancing = game.Game.gumballMachineBalancing.Value;
        Assert.Equal([("coins", "50", 10f), ("carskin", "random", 5f)], balancing.WeightedRewards.Select(w => (w.Id, w.SecondaryId, w.Weight)));
        Assert.Equal(100, Assert.IsType<CoinGumballMachineReward>(balancing.PredeterminedRewards[0]).Amount);
        Assert.Null(balancing.PredeterminedRewards[1]);
        Assert.Equal("SportCar", Assert.IsType<SpecificSkinGumballMachineReward>(balancing.PredeterminedRewards[2]).SkinId);
        Assert.Contains(log.Lines, l => l.Contains("Unrecognised gumball reward id: token-xmas"));
        // Called directly, the parser throws; during the boot the same message ends up in the log
        // and the start goes on.
        var error = Assert.Throws<ArgumentException>(() => InitializeGumballMachineBalancingSystem.ParseReward(game.Contexts, "token-xmas:1"));
        Assert.Equal("Unrecognised gumball reward id: token-xmas", error.Message);
    }

    /// <summary>
    /// Takeover is checked in two places, the skin's entity and its entry in the skins config,
    /// which have to agree. TaxiCar becomes a machine skin, DefaultCar stays with coins, and
    /// BeachEnvironment stays too because environments are not taken over.
    /// </summary>
    [Fact]
    public void The_machine_takes_over_locked_coin_skins_of_cars_and_trails_and_gives_owned_ones_back_to_the_coin_shop()
    {
        static SkinUnlockType Of(GameHarness game, string id) => game.Game.GetEntityWithSkinId(id)!.skinUnlockType.Value;
        static SkinUnlockType Entry(GameHarness game, string id) =>
            ((ScriptableKestrowSkinsConfig)game.Contexts.config.skinsConfig.value).GetSkins().First(s => s.Id == id).UnlockType;

        string data;
        using (var game = GameHarness.Boot())
        {
            // The directory has to outlive this game, because the second boot reads the granted
            // trail from it.
            game.KeepData = true;
            data = game.DataDirectory;
            Assert.Equal((SkinUnlockType.GumballMachine, SkinUnlockType.GumballMachine), (Of(game, "TaxiCar"), Entry(game, "TaxiCar")));
            Assert.Equal((SkinUnlockType.Money, SkinUnlockType.Money), (Of(game, "DefaultCar"), Entry(game, "DefaultCar")));
            Assert.Equal(SkinUnlockType.Money, Of(game, "BeachEnvironment"));
            SkinService.GrantAndSelect(game.Game, "ConfettiTrail", SkinSelectionMethod.Automatic);
            game.RunFrames(2);
        }
        // The switch is written between the two games since it takes effect at a boot. With the
        // machine off, TaxiCar is never taken over and the owned ConfettiTrail returns to the coin
        // shop, while FlameTrail, which was not granted, stays a machine skin.
        File.WriteAllText(Path.Combine(data, "remote-config.json"), """{"GumballMachine_Enabled": false}""");
        using var off = GameHarness.Boot(data);
        Assert.Equal(SkinUnlockType.Money, Of(off, "TaxiCar"));
        Assert.Equal((SkinUnlockType.Money, SkinUnlockType.Money), (Of(off, "ConfettiTrail"), Entry(off, "ConfettiTrail")));
        Assert.Equal(SkinUnlockType.GumballMachine, Of(off, "FlameTrail"));
    }

    /// <summary>
    /// The roll is a share of the total weight. Weights 1 and 3 add up to 4, so 0.25 lands on 1.0,
    /// still within the first prize, and 0.26 lands on 1.04, in the second.
    /// </summary>
    [Fact]
    public void The_draw_gives_the_spins_own_prize_when_it_can_be_given_and_else_a_weighted_pick_of_the_usable_pool()
    {
        using var game = GameHarness.Boot();
        var contexts = game.Contexts;
        IGumballMachineReward[] pool = [new CoinGumballMachineReward(10, 1), new CoinGumballMachineReward(20, 3)];
        Assert.Same(pool[0], GumballMachineDraw.Pick(contexts, pool, 0.25f));
        Assert.Same(pool[1], GumballMachineDraw.Pick(contexts, pool, 0.26f));
        // Every gumball skin owned: a skin prize takes no share.
        foreach (var skin in SkinService.GetLockedSkins(SkinUnlockType.GumballMachine)) game.Game.GetEntityWithSkinId(skin.Id)!.isSkinUnlocked = true;
        // With the skin prize counted, a roll of 0.01 would be 0.1 out of 10 and fall well inside
        // its 9. Getting the coins shows that its weight left the total, not merely that the pick
        // was repeated.
        IGumballMachineReward[] skins = [new SkinGumballMachineReward(SkinType.Car, 9), new CoinGumballMachineReward(5, 1)];
        Assert.IsType<CoinGumballMachineReward>(GumballMachineDraw.Pick(contexts, skins, 0.01f));
        // The shipped first spin gives its coins; a spin past the list draws from the pool.
        Assert.Equal(100, Assert.IsType<CoinGumballMachineReward>(GumballMachineDraw.GetReward(contexts, 1)).Amount);
        Assert.NotNull(GumballMachineDraw.GetReward(contexts, 99));
    }

    /// <summary>
    /// A prize naming an owned skin is not wasted: it falls back to the first locked machine skin.
    /// That skin is also selected for its type, which the last check reads.
    /// </summary>
    [Fact]
    public void A_specific_skin_prize_whose_skin_is_owned_gives_the_lowest_ordered_locked_machine_skin()
    {
        using var game = GameHarness.Boot();
        game.Game.GetEntityWithSkinId("SportCar")!.isSkinUnlocked = true;
        var prize = new SpecificSkinGumballMachineReward("SportCar", 0);
        // Read before collecting, because the unlocked skin drops out of the locked list and index
        // 0 would then name another one.
        var expected = SkinService.GetLockedSkins(SkinUnlockType.GumballMachine)[0].Id;
        prize.Collect(game.Contexts);
        Assert.True(game.Game.GetEntityWithSkinId(expected)!.isSkinUnlocked);
        Assert.Equal(expected, SkinService.Selected(game.Game, game.Game.GetEntityWithSkinId(expected)!.skinType.Value));
    }

    /// <summary>
    /// Follows the spin count and the wallet through a free spin, a refused one and two paid ones,
    /// then through a restart. The count moves when a spin starts, so the refused spin has to leave
    /// it at 1.
    /// </summary>
    [Fact]
    public void Spins_are_counted_paid_and_stored_and_a_refused_payment_spins_nothing()
    {
        string data;
        using (var game = GameHarness.Boot())
        {
            game.KeepData = true;
            data = game.DataDirectory;
            var machine = OpenMachine(game);
            Assert.True(machine.FreeSpinButton!.SceneObject.ActiveSelf);
            Assert.False(machine.SpendMoneyToSpinButton!.SceneObject.ActiveSelf);
            machine.FreeSpin();
            CollectPrize(game);
            var wallet = BackendService.Instance.GetWallet()!;
            wallet.TryTakeCurrency("GC", wallet.GetBalance("GC"));
            // The free spin may have paid coins, which were taken away with the rest of the
            // balance, so the tally restarts to match the empty wallet.
            PrizeCoins = 0;
            machine.Spin();
            Assert.False(machine.IsSpinning);
            Assert.Equal(1, game.Game.spinIndex.Value);
            Assert.True(machine.NotEnoughMoneyButton!.SceneObject.ActiveSelf);
            // The spin the player cannot afford still names its price.
            Assert.Equal("150", machine.NotEnoughMoneyButton.Text);

            // Exactly the price of the second and third spins. Coins won on the way are tallied in
            // PrizeCoins, so the balance less that tally comes to 0 if both prices were taken
            // once.
            wallet.AddCurrency("GC", 150 + 200);
            game.RunFrames(1);
            Assert.Equal("150", machine.SpendMoenyToSpinLabel!.Text);
            machine.Spin();
            CollectPrize(game);
            machine.Spin();
            CollectPrize(game);
            Assert.Equal(3, game.Game.spinIndex.Value);
            Assert.Equal("coins", game.Game.spinType.Value);
            Assert.Equal(0, wallet.GetBalance("GC") - PrizeCoins);
            game.RunFrames(2);
        }
        using var again = GameHarness.Boot(data);
        Assert.Equal(3, again.Game.spinIndex.Value);
        // The key's spelling is part of the stored data: under another spelling, a saved spin
        // count would no longer be found.
        Assert.Equal(3, GamePreferences.Store.GetInt("GunballMachine.SpinIndex"));
    }

    /// <summary>
    /// Hiding the machine cuts its spin short, yet the spin was already counted and its prize must
    /// still arrive. The spinning state has to be cleared too, or the buttons would stay dead when
    /// the machine is shown again.
    /// </summary>
    [Fact]
    public void A_machine_put_away_during_a_spin_opens_its_prize_at_once_and_comes_back_ready_to_spin()
    {
        using var game = GameHarness.Boot();
        var machine = OpenMachine(game);
        machine.FreeSpin();
        Assert.True(machine.IsSpinning);
        // A paid spin pressed while one runs is ignored; the running spin keeps the buttons from spinning again.
        BackendService.Instance.GetWallet()!.AddCurrency("GC", 1000);
        // The button has to be showing, otherwise the ignored click below would prove nothing
        // about the running spin.
        Assert.True(machine.SpendMoneyToSpinButton!.SceneObject.ActiveSelf);
        machine.SpendMoneyToSpinButton.InvokeButtonClick();
        Assert.Equal(1, game.Game.spinIndex.Value);
        machine.SceneObject.SetActive(false);
        Assert.False(machine.IsSpinning);
        game.RunUntil(() => game.Popup<GumballMachinePopupView>() is not null, 600, "the prize popup");
        machine.SceneObject.SetActive(true);
        // The buttons answer again once the machine is back.
        BackendService.Instance.GetWallet()!.AddCurrency("GC", 1000);
        game.RunFrames(1);
        machine.SpendMoneyToSpinButton!.InvokeButtonClick();
        Assert.Equal(2, game.Game.spinIndex.Value);
    }

    /// <summary>
    /// Opens the prize popup without a spin. The prize is the sole predetermined entry and spin
    /// numbers count from 1, so index 1 selects it; the weighted pool is empty, so the prize has to
    /// be one that can be given. The wait ends when Reward is set, which can be later than the
    /// popup's creation.
    /// </summary>
    private static GumballMachinePopupView OpenPrize(GameHarness game, IGumballMachineReward prize)
    {
        game.Game.ReplaceGumballMachineBalancing(new GumballMachineBalancing([], [prize]));
        game.Game.ReplaceSpinIndex(1);
        game.Game.CreateGamePopup(GumbalMachineView.PopupName, false);
        GumballMachinePopupView? popup = null;
        game.RunUntil(() => (popup = game.Popup<GumballMachinePopupView>()) is { Reward: not null }, 600, "the prize revealed");
        return popup!;
    }

    /// <summary>
    /// Frames stand for time here. At 60 a second, the reveal step has not come after 55 frames and
    /// has after 65, and the button answers by frame 100. The popup's 1.8 s are 108 frames, between
    /// the 100 at which it must still be open and the 130 by which it must be gone.
    /// </summary>
    [Fact]
    public void A_coin_prize_offers_collect_a_second_after_its_reveal_credits_at_once_and_closes_later()
    {
        using var game = GameHarness.Boot();
        var popup = OpenPrize(game, new CoinGumballMachineReward(30, 0));
        Assert.Equal("+ 30", popup.CoinLabel!.Text);
        Assert.True(popup.CoinRewardParent!.ActiveSelf);
        Assert.False(popup.SkinRewardParent!.ActiveSelf);
        game.RunFrames(55);
        Assert.False(popup.IsRewarded);
        game.RunFrames(10);
        Assert.True(popup.IsRewarded);
        Assert.False(popup.CollectButton!.IsInteractable);
        game.RunFrames(35);
        Assert.True(popup.CollectButton.IsInteractable);
        var wallet = BackendService.Instance.GetWallet()!;
        var before = wallet.GetBalance("GC");
        popup.OnCollect();
        // A second press while the popup is still closing must not pay again: the balance rises by
        // 30, not 60.
        popup.OnCollect();
        Assert.Equal(before + 30, wallet.GetBalance("GC"));
        game.RunFrames(100);
        Assert.NotNull(game.Popup<GumballMachinePopupView>());
        game.RunUntil(() => game.Popup<GumballMachinePopupView>() is null, 30, "the popup closed 1.8 s after collecting");
    }

    /// <summary>
    /// An amount of 1 hides the badge, though its text is still written. The currency may have no
    /// amount yet, so the earlier value is read with a default of 0, and the new one is there
    /// without another frame.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void A_currency_prize_shows_its_amount_from_two_on_and_adds_it_on_collect(int amount, bool badge)
    {
        using var game = GameHarness.Boot();
        var currency = game.Game.GetEntityWithSecondaryCurrencyId(GumballStringHelper.UfoPowerUp)!;
        var before = currency.SecondaryCurrencyAmountOrDefault(0);
        var popup = OpenPrize(game, new SecondaryCurrencyGumballMachineReward(amount, GumballStringHelper.UfoPowerUp, 0));
        Assert.Equal(badge, popup.amountLabel!.ActiveSelf);
        Assert.Equal(amount.ToString(), popup.textAmount!.Text);
        popup.OnCollect();
        Assert.Equal(before + amount, currency.secondaryCurrencyAmount.Value);
    }

    /// <summary>
    /// Sum of the coin prizes taken through CollectPrize, for tests that have to tell winnings from
    /// payments. xUnit makes a new instance for each test, so it starts at 0.
    /// </summary>
    private int PrizeCoins { get; set; }

    /// <summary>
    /// Waits for the popup, collects through its button and adds a coin prize to the tally. It
    /// returns after the popup has closed, so the next call cannot mistake the old popup for a new
    /// prize.
    /// </summary>
    private void CollectPrize(GameHarness game)
    {
        GumballMachinePopupView? popup = null;
        game.RunUntil(() => (popup = game.Popup<GumballMachinePopupView>()) is not null, 600, "the prize popup");
        game.TapPopupButton();
        Assert.True(popup!.IsCollected);
        if (popup.Reward is CoinGumballMachineReward coins) PrizeCoins += coins.Amount;
        game.RunUntil(() => game.Popup<GumballMachinePopupView>() is null, 600, "the prize popup closed");
    }

    /// <summary>
    /// The number of coins that fly and the number credited come from separate settings. Both are
    /// read before a frame runs, so the credit does not wait for the flight to land.
    /// </summary>
    [Fact]
    public void Coins_for_a_video_fly_the_configured_number_of_coins_into_the_wallet_and_never_spin()
    {
        using var game = GameHarness.Boot();
        var machine = OpenMachine(game);
        var wallet = BackendService.Instance.GetWallet()!;
        var before = wallet.GetBalance("GC");

        machine.GetMoneyThroughAds();

        var flight = Assert.Single(game.Game.GetGroup(GameMatcher.StartFlyingParticles).GetEntities()).startFlyingParticles;
        Assert.Equal((FlyingParticleTypeCollection.Currency, game.Contexts.config.currency.FlyingMoneyParticles), (flight.Type, flight.Amount));
        Assert.Equal(before + game.Contexts.config.skin.AdReward, wallet.GetBalance("GC"));
        game.RunFrames(2);
        // The spin index may not exist before a first spin, hence the default. The video must also
        // leave the rewarded spin's cooldown unset.
        Assert.Equal(0, game.Game.SpinIndexOrDefault(0));
        Assert.False(game.Contexts.gameState.hasGumballMachineRvSpinAvailableAt);
    }

    /// <summary>
    /// The free spin comes first so that the rewarded one follows it. During the cooldown its
    /// button gives way to the countdown button, and the second boot has to restore that state from
    /// the stored moment.
    /// </summary>
    [Fact]
    public void A_rewarded_spin_cools_down_across_a_restart_and_a_damaged_stored_moment_leaves_none()
    {
        string data;
        using (var game = GameHarness.Boot())
        {
            game.KeepData = true;
            data = game.DataDirectory;
            var machine = OpenMachine(game);
            machine.FreeSpin();
            CollectPrize(game);
            machine.RewardedSpin();
            game.RunFrames(2);
            Assert.True(game.Contexts.gameState.isGumballMachineRvSpinCooldownActive);
            Assert.True(machine.RvCooldownButton!.SceneObject.ActiveSelf);
            Assert.False(machine.RvToSpin!.SceneObject.ActiveSelf);
            CollectPrize(game);
        }
        using (var again = GameHarness.Boot(data))
        {
            again.KeepData = true;
            again.RunFrames(2);
            Assert.True(again.Contexts.gameState.isGumballMachineRvSpinCooldownActive);
            // Not a moment that can be parsed. The two frames after it also show that the running
            // game does not write its own value back, or the third boot would find a good one and
            // still cool down.
            GamePreferences.Store.SetString(global::GumballMachine.RvCooldownUserDataSystem.Key, "soon");
            again.RunFrames(2);
        }
        using var third = GameHarness.Boot(data);
        third.RunFrames(2);
        Assert.False(third.Contexts.gameState.isGumballMachineRvSpinCooldownActive);
    }

    /// <summary>
    /// Whole hours are dropped and not turned into minutes: 61 minutes and 5 seconds show as 01:05,
    /// not 61:05.
    /// </summary>
    [Theory]
    [InlineData(59, 30, "59:30")]
    [InlineData(61, 5, "01:05")]
    public void The_cooldown_shows_minutes_and_seconds_only(int minutes, int seconds, string text) =>
        Assert.Equal(text, GumbalMachineView.FormatCooldown(TimeSpan.FromMinutes(minutes) + TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// The purchaser works on a bare scene object without a machine around it. At zero tickets
    /// OnPurchase refuses by itself, so the amount holds even if a caller skips CanPurchase.
    /// </summary>
    [Fact]
    public void A_ticket_spin_takes_one_ticket_and_never_goes_below_zero()
    {
        using var game = GameHarness.Boot();
        var ticket = TicketGameContextExtension.GetGachaTicketEntity(game.Contexts)!;
        var purchaser = new Platform.Scene.SceneObject("Purchaser").AddComponent<TicketGumballMachinePurchaser>();
        ticket.ReplaceSecondaryCurrencyAmount(1);
        Assert.True(purchaser.OnPurchase(game.Contexts));
        Assert.Equal(0, ticket.secondaryCurrencyAmount.Value);
        Assert.False(purchaser.CanPurchase(game.Contexts));
        Assert.False(purchaser.OnPurchase(game.Contexts));
        Assert.Equal(0, ticket.secondaryCurrencyAmount.Value);
    }
}
