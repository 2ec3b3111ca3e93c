/*
 * Exercises the permit's rules without a window: when the run starts and ends, how tokens become
 * levels, how rewards are paid, and what is stored, reported and scheduled. The tests act on a
 * PermitWorld by completing levels, holding tokens or moving the clock, then run frames and read
 * the game state, the store and the recorded events. Booting the same world again plays a
 * relaunch: the store and clock carry on, while recorded events start afresh. The intro tests
 * instead run single systems by hand on a booted world, so there the order of the calls is part of
 * what is tested.
 */
using Kestrow.Services.Notifications;
using Kestrow.Features.Passes.ParkingPermit;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Features.Passes.ParkingPermit.Systems;
using Kestrow.Tests.UserData;
using Kestrow.Features.Passes.ParkingPermit.Views;
using Kestrow.Views;
using Kestrow.Views.Modal;

namespace Kestrow.Tests.Features.Passes;

/// <summary>The parking permit's run, levels, rewards, stored state and reports, over its systems alone.</summary>
public sealed class ParkingPermitTests : IDisposable
{
    private readonly PermitWorld _world = new();

    [Fact]
    public void The_run_starts_when_the_completed_levels_reach_the_start_level_minus_one_and_reports_its_start_in_order()
    {
        // The permit starts at level 10, so 8 completed levels must leave it unstarted and the
        // ninth must start it.
        _world.Boot(completedLevels: 7);
        _world.CompleteLevels(8);
        Assert.False(_world.Contexts.game.hasParkingPermitBattlePassEnd);

        _world.CompleteLevels(9);
        var game = _world.Contexts.game;
        Assert.True(game.isParkingPermitBattlePassAvailable);
        var start = ParkingPermitKeys.ToUnixSeconds(_world.Clock.UtcNow);
        // Seven days in unix seconds: 7 * 86400 = 604800 after the start.
        Assert.Equal(start + 7 * 86400, game.parkingPermitBattlePassEnd.Value);
        var main = Assert.Single(_world.Analytics.Events, e => e.Name == "battle_pass_main");
        // The order of the names matters here as well as their presence. Only the first nine are
        // compared, so parameters after them are not covered.
        Assert.Equal(["event_id", "event_start_ts", "total_hours", "event_complete_ts", "total_pp_levels", "event_status", "is_premium", "version", "event_index"],
            main.Parameters.Select(p => p.Name).Take(9).ToArray());
        // 168 is the run's seven days in hours, and -1 stands in the completion time because the
        // run has only begun. The values of version and event_index are not checked.
        Assert.Equal(["xmas_pass_22", start, 168L, -1L, 3L, "start", "False"], main.Parameters.Take(7).Select(p => p.Value).ToArray());
        // Level 0 is claimable from the start, in both rows; the last chance stays shut while the run lasts.
        Assert.Equal(ParkingPermitRewardState.Available, ParkingPermitUtils.State(_world.Reward(PermitType.Premium, 0)));
        Assert.False(game.isParkingPermitBattlePassLastChanceAvailable);
        // The stored end is read after a frame has run. It is kept as text holding unix seconds,
        // hence the parse.
        _world.Frame();
        Assert.Equal(start + 7 * 86400, long.Parse(_world.Store.GetString(ParkingPermitKeys.End, "")));
    }

    // The four reminders are UTC moments of the run, delivered on the device's clock; a launch during the run plans
    // the same four again instead of adding to them.
    [Fact]
    public void The_runs_four_reminders_fall_on_the_local_readings_of_their_moments_and_a_relaunch_plans_them_once()
    {
        // An offset other than zero is needed to tell local readings from UTC ones; at zero a
        // missing conversion would go unnoticed.
        _world.Clock.LocalOffset = TimeSpan.FromHours(-5);
        _world.Boot(completedLevels: 9);
        var start = _world.Clock.UtcNow;
        var end = start.AddDays(7);
        _world.Frame();
        _world.Boot(completedLevels: 9);

        var local = TimeSpan.FromHours(-5);
        // For example, 602 falls 12 hours before the end, which is 6 days 12 hours after the start
        // in UTC and 6 days 7 hours after it on a clock five hours behind.
        var expected = new Dictionary<int, DateTime>
        {
            [600] = start.AddDays(2) + local, [601] = end.AddHours(-48) + local, [602] = end.AddHours(-12) + local, [603] = end.AddHours(12) + local,
        };
        var scheduled = NotificationService.Instance.Manager!.PendingNotifications.Where(n => n.Id is >= 600 and <= 603).ToList();
        // The list is compared whole, so a relaunch that added reminders instead of replacing them
        // would show up as repeated ids. The one-second tolerance below leaves room for the time a
        // frame takes.
        Assert.Equal([600, 601, 602, 603], scheduled.Select(n => n.Id!.Value).Order());
        Assert.All(scheduled, n => Assert.Equal(expected[n.Id!.Value], n.DeliveryTime!.Value, TimeSpan.FromSeconds(1)));
    }

    [Fact]
    public void Tokens_buy_the_levels_they_pay_for_and_each_level_reached_is_reported()
    {
        _world.Boot(completedLevels: 9);
        // The first two steps cost 30 tokens together, so 35 tokens reach level 2 and leave 5, too
        // few for another step.
        _world.HoldTokens(35);
        Assert.True(_world.Contexts.game.isParkingPermitLevelAvailable);

        Assert.Equal(2, ParkingPermitTokens.Advance(_world.Contexts));
        Assert.Equal(2, _world.Contexts.game.tokenLevel.Value);
        Assert.Equal(5, _world.Token.secondaryCurrencyAmount.Value);
        Assert.False(_world.Contexts.game.isParkingPermitLevelAvailable);
        // Reported levels count from one: token levels 1 and 2 appear as 2 and 3. Level 1 is
        // missing because the run begins on it.
        Assert.Equal([2L, 3L], _world.Events("battle_pass_unlock").Select(e => e["level"]));
        // The reward types of both rows at that level, joined by a semicolon.
        Assert.Equal("BigCoin;Moves", _world.Events("battle_pass_unlock")[0]["reward_type"]);
        _world.HoldTokens(7);
        // Spent tokens still count towards the total: 30 paid for the two levels plus the 7 now
        // held. HoldTokens sets the amount and does not add to the 5 left before.
        Assert.Equal(37, ParkingPermitUtils.GetTotalTokenBalance(_world.Contexts));
        _world.Frame();
        Assert.Equal(ParkingPermitRewardState.Available, ParkingPermitUtils.State(_world.Reward(PermitType.Free, 2)));

        // At the last level the tokens are still spent, but the level stays and nothing is reported.
        _world.HoldTokens(65);
        ParkingPermitTokens.Advance(_world.Contexts);
        // 65 tokens go down to 5, so 60 were spent while the level stayed at 2.
        Assert.Equal((2, 5), (_world.Contexts.game.tokenLevel.Value, _world.Token.secondaryCurrencyAmount.Value));
        Assert.Equal(2, _world.Events("battle_pass_unlock").Count);
    }

    [Fact]
    public void Claim_states_are_stored_under_their_keys_and_come_back_after_a_restart()
    {
        _world.Boot(completedLevels: 9);
        var reward = _world.Reward(PermitType.Free, 0);
        // Marking and paying are separate calls: this one changes the reward's state, the next one
        // pays out its data. A caller that makes only one of them leaves the two out of step.
        ParkingPermitUtils.MarkClaimed(reward);
        ParkingPermitUtils.ClaimReward(_world.Contexts, reward.parkingPermitRewardData.Value, null, false);
        _world.Frame();
        // The key holds the row, 0 for free and 1 for premium, and then the level. The stored 2 is
        // the Claimed state, so renumbering that enum would change the meaning of saved progress.
        Assert.Equal(2, _world.Store.GetInt("ParkingPermit.XmasEvent.0.Reward.0.State", -1));
        Assert.Equal(10, _world.Wallet.GetBalance("GC"));
        // Written straight to the store, past the game state, so that the next boot can only learn
        // of this claim by reading the key.
        _world.Store.SetInt("ParkingPermit.XmasEvent.0.Reward.2.State", 2);

        _world.Boot(completedLevels: 9);
        Assert.True(_world.Contexts.game.isParkingPermitBattlePassAvailable);
        var restored = _world.Reward(PermitType.Free, 2);
        Assert.Equal(ParkingPermitRewardState.Claimed, ParkingPermitUtils.State(restored));
        // A restored claim must not carry the available flag too, or the reward would look
        // claimable a second time.
        Assert.False(restored.isParkingPermitRewardAvailable);
        Assert.Equal(ParkingPermitRewardState.Claimed, ParkingPermitUtils.State(_world.Reward(PermitType.Free, 0)));
    }

    [Fact]
    public void An_item_claim_pays_its_mapped_currency_and_token_and_life_rewards_are_refused()
    {
        _world.Boot(completedLevels: 9);
        ParkingPermitUtils.ClaimReward(_world.Contexts, new PermitRewardData { Type = ParkingPermitRewardType.Moves, Amount = 3 }, null, false);
        Assert.Equal(3, _world.Moves.secondaryCurrencyAmount.Value);
        var receive = _world.Events("currency_receive").Single();
        // The reported balance already includes the payment: 0 held before, 3 received, 3
        // reported.
        Assert.Equal(("battle_pass", 3L, 3L), (receive["location"], receive["amount"], receive["balance"]));
        // Life is refused although it has an entry in the reward id map, so having an id there
        // does not make a type claimable.
        Assert.Throws<ArgumentOutOfRangeException>(() => ParkingPermitUtils.ClaimReward(_world.Contexts, new PermitRewardData { Type = ParkingPermitRewardType.Token }, null, false));
        Assert.Throws<ArgumentOutOfRangeException>(() => ParkingPermitUtils.ClaimReward(_world.Contexts, new PermitRewardData { Type = ParkingPermitRewardType.Life }, null, false));
    }

    [Fact]
    public void A_coin_claim_flies_from_its_place_and_reports_the_balance_that_holds_it()
    {
        _world.Boot(completedLevels: 9);
        // Coins held beforehand make the balance differ from the amount: 7 + 50 = 57. From an
        // empty wallet both would read 50, and reporting the wrong one would pass.
        _world.Wallet.AddCurrency("GC", 7);
        ParkingPermitUtils.ClaimReward(_world.Contexts, new PermitRewardData { Type = ParkingPermitRewardType.SmallCoin, Amount = 50 }, new System.Numerics.Vector2(30, 40), true);
        var flight = Assert.Single(_world.Contexts.game.GetGroup(GameMatcher.CurrencyCollected).GetEntities());
        Assert.Equal((50, new System.Numerics.Vector2(30, 40)), (flight.currencyAmount.Value, flight.currencySourceScreen.Value));
        var receive = _world.Events("currency_receive").Single();
        Assert.Equal(("battle_pass", 50L, 57L), (receive["location"], receive["amount"], receive["balance"]));
        // The popup was asked for with the last argument, yet coins open none; they are shown by
        // the flight alone.
        Assert.Empty(_world.Contexts.game.GetGroup(GameMatcher.HalloweenPassRewardPopupSelectedRewards).GetEntities());
    }

    /// <summary>
    /// A null id means that no popup is expected. The cases give the same reward with and without
    /// the popup asked for, so only that argument decides.
    /// </summary>
    [Theory]
    [InlineData(ParkingPermitRewardType.Moves, 3, true, "extra-moves", 3)]
    [InlineData(ParkingPermitRewardType.Moves, 3, false, null, 0)]
    [InlineData(ParkingPermitRewardType.SkinCar, 0, true, "SkinA", 0)]
    [InlineData(ParkingPermitRewardType.SkinCar, 0, false, null, 0)]
    public void An_item_or_skin_claim_opens_one_row_in_the_collect_popup_only_when_asked(ParkingPermitRewardType type, int amount, bool popup, string? id, int shown)
    {
        _world.Boot(completedLevels: 9);
        // SkinA is passed for the Moves cases too, where it must be ignored: their row goes under
        // the mapped id "extra-moves".
        ParkingPermitUtils.ClaimReward(_world.Contexts, new PermitRewardData { Type = type, Amount = amount, RewardId = "SkinA" }, null, popup);
        var popups = _world.Contexts.game.GetGroup(GameMatcher.HalloweenPassRewardPopupSelectedRewards).GetEntities();
        if (id is null)
        {
            Assert.Empty(popups);
            return;
        }
        var opened = Assert.Single(popups);
        Assert.Equal([new KeyValuePair<string, int>(id, shown)], opened.halloweenPassRewardPopupSelectedRewards.Value);
        Assert.True(opened.isHidePopupBackground);
    }

    [Fact]
    public void A_skin_claim_owns_the_skin_and_reports_its_unlock_once_with_the_permit_as_its_method()
    {
        _world.Boot(completedLevels: 9);
        // Created before the claim, so it is already there when the skin becomes unlocked. It is
        // executed twice, with a frame between, to show that one unlock gives one event.
        var tracker = new global::Kestrow.Features.Skins.Systems.TrackSkinUnlockedSystem(_world.Contexts);
        ParkingPermitUtils.ClaimReward(_world.Contexts, new PermitRewardData { Type = ParkingPermitRewardType.SkinCar, RewardId = "SkinA" }, null, false);
        tracker.Execute();
        _world.Frame();
        tracker.Execute();
        Assert.True(_world.Contexts.game.GetEntityWithSkinId("SkinA")!.isSkinUnlocked);
        var unlocked = Assert.Single(_world.Analytics.Events, e => e.Name == "skin_unlocked");
        Assert.Contains(unlocked.Parameters, p => p is { Name: "skinId", Value: "SkinA" });
        Assert.Contains(unlocked.Parameters, p => p is { Name: "method", Value: "battle_pass" });
    }

    [Fact]
    public void The_end_closes_the_run_once_and_a_launch_after_it_reports_the_end_that_was_missed()
    {
        _world.Boot(completedLevels: 9);
        // One day past the seven-day end, by which time the last chance has closed as well.
        _world.Clock.Advance(8 * 86400);
        // The app was closed through the end: the next launch reports it once, as not complete.
        _world.Boot(completedLevels: 9);
        // Only the second launch's events are held here, so the start reported by the first launch
        // does not count against the single one expected.
        var end = Assert.Single(_world.Events("battle_pass_main"));
        Assert.Equal("incomplete", end["event_status"]);
        Assert.Equal(1, _world.Store.GetInt(ParkingPermitKeys.EndTracked, 0));
        Assert.False(_world.Contexts.game.isParkingPermitBattlePassAvailable);
        _world.Frame();
        Assert.False(_world.Contexts.game.isParkingPermitBattlePassLastChanceAvailable);
        // With the end already marked as tracked in the store, a third launch has nothing left to
        // report.
        _world.Boot(completedLevels: 9);
        Assert.Empty(_world.Events("battle_pass_main"));
        // The permit runs once per install: more levels start nothing.
        _world.CompleteLevels(20);
        Assert.False(_world.Contexts.game.isParkingPermitBattlePassAvailable);
    }

    [Fact]
    public void A_first_launch_stores_the_epoch_as_its_last_chance_and_the_countdown_is_written_every_frame()
    {
        // Three completed levels are too few to start a run, so the stored value is the one
        // written for a player who has had none. It is text holding DateTime ticks, unlike the
        // run's end, which is in unix seconds.
        _world.Boot(completedLevels: 3);
        _world.Frame();
        Assert.Equal(DateTime.UnixEpoch.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture),
            _world.Store.GetString(ParkingPermitBattlePassLastChanceEndDateTimeUserDataSystem.Key, ""));
        _world.CompleteLevels(9);
        var heard = new List<double>();
        var listener = _world.Contexts.game.CreateEntity();
        // Registered before the frames run, so the listener hears the value of each of the three.
        listener.AddAnyParkingPermitCooldownListener(new CooldownEar(heard));
        _world.Frame(3);
        // Half a second a frame: each frame's new value reaches the listeners, not only whole seconds.
        var start = 7 * 86400.0;
        // Expected are 604799.5, 604799 and 604798.5 seconds. Rounding to three decimals absorbs
        // floating-point error.
        Assert.Equal([start - 0.5, start - 1, start - 1.5], heard.Select(v => Math.Round(v, 3)).ToArray());
    }

    /// <summary>
    /// Writes into the list passed by the test, which reads that same list afterwards.
    /// </summary>
    private sealed class CooldownEar(List<double> heard) : IAnyParkingPermitCooldownListener
    {
        public void OnAnyParkingPermitCooldown(GameEntity entity, double value) => heard.Add(value);
    }

    [Fact]
    public void After_the_run_the_last_chance_opens_until_its_end()
    {
        _world.Boot(completedLevels: 9);
        _world.Clock.Advance(7 * 86400 + 10);
        _world.Boot(completedLevels: 9);
        // The clock stands just past the run's end, where the pass is closed but the last chance
        // has not run out. A day later it has, and one frame is enough to close it.
        _world.Frame(3);
        Assert.False(_world.Contexts.game.isParkingPermitBattlePassAvailable);
        Assert.True(_world.Contexts.game.isParkingPermitBattlePassLastChanceAvailable);
        _world.Clock.Advance(86400);
        _world.Frame();
        Assert.False(_world.Contexts.game.isParkingPermitBattlePassLastChanceAvailable);
    }

    [Fact]
    public void An_unreadable_stored_end_counts_as_never_started_and_an_unreadable_last_chance_opens_none()
    {
        // Neither text can be parsed. The launch must carry on as if no run had been stored, which
        // the later start at nine levels proves.
        _world.Store.SetString(ParkingPermitKeys.End, "soon");
        _world.Store.SetString(ParkingPermitKeys.LastChanceEndDateTime, "later");
        _world.Boot(completedLevels: 3);
        Assert.False(_world.Contexts.game.hasParkingPermitBattlePassEnd);
        // The fallback lies far in the past, so it reads as a last chance that is already over.
        Assert.Equal(DateTime.UnixEpoch, _world.Contexts.game.parkingPermitBattlePassLastChanceEndDateTime.Value);
        _world.CompleteLevels(9);
        Assert.True(_world.Contexts.game.isParkingPermitBattlePassAvailable);
    }

    /// <summary>
    /// One index past the end of the list and one below zero, so both bounds are covered.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    public void A_variant_index_outside_the_list_is_logged_and_the_first_variant_is_used(int index)
    {
        _world.Config["ParkingPermitConfigVariant"] = index;
        // Opened before Boot, because the message is logged while the permit is being initialised.
        using var log = new LogCapture(nameof(InitializeParkingPermitSystem));
        _world.Boot();
        Assert.Equal(3, ParkingPermitUtils.Levels(_world.Contexts));
        Assert.Contains(log.Lines, l => l.Contains("is not one of the 1 variants"));
    }

    /// <summary>
    /// Only the two largest units are shown, so 3 h 5 min 9 s drops its seconds. Days are not
    /// padded, the other numbers take two digits, and a negative time reads as zero. The space at
    /// the end of the first text is part of the expected result.
    /// </summary>
    [Theory]
    [InlineData(3 * 3600 + 5 * 60 + 9, "03h 05m ")]
    [InlineData(2 * 86400 + 4 * 3600 + 30, "2d 04h")]
    [InlineData(9 * 60 + 7, "09m 07s")]
    [InlineData(-5, "00m 00s")]
    public void The_countdown_reads_days_and_hours_hours_and_minutes_or_minutes_and_seconds(int seconds, string expected) =>
        Assert.Equal(expected, ParkingPermitUtils.Countdown(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void Stored_keys_and_reward_ids_are_the_ones_stored_files_and_other_features_use()
    {
        // These strings are spelled out, not built from the constants, so that a changed key fails
        // here before it orphans saved progress.
        Assert.Equal("ParkingPermit.XmasEvent.1.Reward.5.State", ParkingPermitKeys.RewardState(PermitType.Premium, 5));
        Assert.Equal("ParkingPermit.XmasEvent..MainScreenSeen", ParkingPermitKeys.MainScreenSeen);
        Assert.Equal("remove-granny", RewardExtension.RewardTypeToIdMap[ParkingPermitRewardType.Ufo]);
        Assert.Equal("gacha-ticket", RewardExtension.RewardTypeToIdMap[ParkingPermitRewardType.Tickets]);
        Assert.Equal("extra-life", RewardExtension.RewardTypeToIdMap[ParkingPermitRewardType.Life]);
        // Skins have no mapped id because each skin reward names its own in RewardId. Code that
        // looks up an id has to handle skins before it gets here.
        Assert.Throws<KeyNotFoundException>(() => RewardExtension.RewardTypeToIdMap[ParkingPermitRewardType.SkinCar]);
    }

    [Fact]
    public void The_themed_asset_name_adds_the_theme_except_for_halloween()
    {
        _world.Boot();
        Assert.Equal("HalloweenPass IntroPopup", ParkingPermitUtils.GetThemedAssetName(_world.Contexts, "HalloweenPass IntroPopup"));
        // Changed after Boot and still followed by the next call, so the theme is read on use and
        // not fixed at launch.
        _world.Config["ParkingPermitTheme"] = ParkingPermitTheme.Xmas;
        Assert.Equal("HalloweenPass IntroPopup Xmas", ParkingPermitUtils.GetThemedAssetName(_world.Contexts, "HalloweenPass IntroPopup"));
    }

    public void Dispose() => _world.Dispose();
}

/// <summary>When the permit's intro shows: the level before the permit starts, or three levels on for a player past it.</summary>
public sealed class HalloweenPassIntroTests : IDisposable
{
    private readonly PermitWorld _world = new();

    /// <summary>
    /// 9 is one below the permit's start level of 10. A player with 20 levels is already past that,
    /// so the intro waits until 20 + 3 = 23.
    /// </summary>
    [Theory]
    [InlineData(4, 9)]
    [InlineData(20, 23)]
    public void The_intro_waits_for_the_level_before_the_start_or_three_levels_on(int completed, int showAt)
    {
        _world.Boot();
        _world.Contexts.game.ReplaceCompletedLevels(completed);
        new global::HalloweenPass.Systems.SetIntroPopupShowLevelSystem(_world.Contexts).Initialize();
        Assert.Equal(showAt, _world.Contexts.gameState.halloweenPassIntroPopupShowAtLevel.Value);
    }

    /// <summary>
    /// The cases cover one level too early, exactly on the level, and past it with another popup
    /// open. The Challenge and Boss cases use a level that would otherwise qualify, so only the
    /// type holds the intro back.
    /// </summary>
    [Theory]
    [InlineData("Normal", 8, false, false)]
    [InlineData("Normal", 9, false, true)]
    [InlineData("Normal", 12, true, true)]
    [InlineData("Challenge", 9, false, false)]
    [InlineData("Boss", 9, false, false)]
    public void The_intro_opens_once_at_the_first_normal_level_start_at_or_past_its_level_whatever_is_open(string type, int number, bool overPopup, bool opens)
    {
        _world.Boot();
        var contexts = _world.Contexts;
        contexts.gameState.ReplaceHalloweenPassIntroPopupShowAtLevel(9);
        // The instance is static, so it is pointed at this test's contexts before any popup is
        // made; otherwise it could still refer to those of an earlier test.
        ModalService.Instance = new ModalService(contexts);
        if (overPopup) contexts.game.CreateGamePopup(ParkingPermitUtils.RewardCollectPopup, true);
        contexts.game.ReplaceLevelType(type);
        var system = new global::HalloweenPass.Systems.ShowIntroPopupSystem(contexts);
        // The component carries a zero-based index, so level number 9 is sent as 8.
        contexts.game.CreateEntity().AddStartLevel(number - 1);

        system.Execute();

        Assert.Equal(opens, contexts.game.GetEntities().Any(e => e.hasAsset && e.asset.Value == HalloweenPassIntroPopup.TemplateName));
        // Opening sets the seen flag and removes the scheduled level, which keeps the intro from
        // opening again. When it does not open, the schedule stays for a later level start.
        Assert.Equal((opens, !opens), (contexts.gameState.isHalloweenPassIntroPopupSeen, contexts.gameState.hasHalloweenPassIntroPopupShowAtLevel));
    }

    [Fact]
    public void A_seen_intro_is_not_scheduled_again()
    {
        _world.Store.SetInt(ParkingPermitKeys.IntroPopupSeen, 1);
        _world.Boot();
        // The order matters: the seen flag is restored from the store first, so that the
        // scheduling system can find it and set no level.
        new global::HalloweenPass.Systems.IntroPopupSeenUserDataSystem(_world.Contexts).Initialize();
        new global::HalloweenPass.Systems.SetIntroPopupShowLevelSystem(_world.Contexts).Initialize();
        Assert.False(_world.Contexts.gameState.hasHalloweenPassIntroPopupShowAtLevel);
    }

    public void Dispose() => _world.Dispose();
}
