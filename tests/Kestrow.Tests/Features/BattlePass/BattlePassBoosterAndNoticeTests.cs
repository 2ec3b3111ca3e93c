/*
 * Checks a battle pass by booting a test world, acting on the entity that Pass() returns, moving
 * the clock by hand and running frames. Booting the same world a second time plays the part of an
 * app restart: what the first session stored is there for the second to read. The due level and
 * the token names come from static methods, so their tests need no boot. xUnit builds a new
 * instance for each test case, so the world field is shared by the helper and one case only.
 */
using Kestrow.Features.BattlePass;
using Kestrow.Features.BattlePass.Model;
using Kestrow.Features.BattlePass.Module;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.BattlePass.Module.Systems;
using Kestrow.Services.Notifications;
using Kestrow.UserData.Backend;
namespace Kestrow.Tests.Features.BattlePass;

/// <summary>The token booster's time, the pass's notifications, the intro popup's due level and the token names.</summary>
public sealed class BattlePassBoosterAndNoticeTests : IDisposable
{
    private readonly BattlePassWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Call it after a Boot, because it writes the product into the configuration held by the pass
    /// that is running.
    /// </summary>
    private BattlePassTokensBoosterIapProduct Booster()
    {
        var product = new BattlePassTokensBoosterIapProduct { androidId = "booster" };
        _world.Pass().battlePassConfig.Value.BattlePassThemeConfiguration.TokensBoosterIapProduct = product;
        return product;
    }

    [Fact]
    public void A_bought_booster_runs_its_time_in_utc_survives_a_restart_and_ends_keeping_its_date()
    {
        // The booster is bought at UTC+5 and read back at UTC+0. A purchase date kept in local
        // time would be 18,000 s off after the restart, five times the booster's 3,600 s.
        _world.Clock.LocalOffset = TimeSpan.FromHours(5);
        _world.Boot(10, BattlePassWorld.Config());
        Booster().GrantProduct(_world.Contexts, BackendService.Instance);
        Assert.Equal(3, _world.Pass().battlePassTokensBooster.Value);
        _world.Frame();

        _world.Clock.Advance(1800);
        _world.Clock.LocalOffset = TimeSpan.Zero;
        _world.Boot(10, BattlePassWorld.Config());
        // Half of the 3,600 s is gone, which leaves 1,800 s, compared to one decimal.
        Assert.Equal(1800, _world.Pass().battlePassTokensBoosterCountdown.Value, 1);

        // The second 1,800 s uses up the rest: one frame drops both components, while the stored
        // purchase date stays behind.
        _world.Clock.Advance(1800);
        _world.Frame();
        Assert.False(_world.Pass().hasBattlePassTokensBooster || _world.Pass().hasBattlePassTokensBoosterCountdown);
        Assert.True(_world.Store.HasKey("P_TokensBoosterPurchaseDate"));
    }

    // The booster's time is written only when its whole second changes (what the screen shows), by a system that
    // sleeps between: each change and the end land on the frame where the clock's time left first reaches them.
    [Fact]
    public void The_boosters_shown_second_changes_and_its_end_come_on_the_frames_the_clock_reaches_them()
    {
        _world.Boot(10, BattlePassWorld.Config());
        Booster().GrantProduct(_world.Contexts, BackendService.Instance);
        double duration = _world.Pass().battlePassConfig.Value.TokensBoosterDurationSeconds;
        var writes = 0;
        // Subscribed after the grant, so the count holds only the rewrites made during the frames
        // below.
        _world.Contexts.battlePass.GetGroup(BattlePassMatcher.BattlePassTokensBoosterCountdown).OnEntityUpdated += (_, _, _, _, _) => writes++;
        var elapsed = 0.0;
        var changes = 0;
        var shown = Math.Ceiling(duration);
        // 0.3 s frames: a second's change falls inside a frame, or on one exactly (every tenth frame).
        for (var frame = 0; frame < 40; frame++)
        {
            _world.Clock.Advance(0.3);
            elapsed += 0.3;
            _world.Frame();
            // Rounding to a tenth removes the drift of adding 0.3 again and again, so a whole
            // second counts as exact. With 3,600 s, frame 1 leaves 3,599.7 and still shows 3600,
            // frame 4 leaves 3,598.8 and shows 3599, and frame 10 leaves exactly 3,597.
            var expected = Math.Ceiling(duration - Math.Round(elapsed, 1));
            Assert.Equal(expected, Math.Ceiling(_world.Pass().battlePassTokensBoosterCountdown.Value));
            if (expected != shown) changes++;
            shown = expected;
        }
        // The 40 frames cover 12 s and so 12 changes of the shown second; a write on a frame
        // without a change would break the equality.
        Assert.Equal(changes, writes);

        // With 12 s already gone, this step leaves 0.5 s and the booster must still be on; the
        // next 0.5 s lands exactly on its end.
        _world.Clock.Advance(duration - 12.5);
        _world.Frame();
        Assert.True(_world.Pass().hasBattlePassTokensBooster);
        _world.Clock.Advance(0.5);
        _world.Frame();
        Assert.False(_world.Pass().hasBattlePassTokensBooster || _world.Pass().hasBattlePassTokensBoosterCountdown);
    }

    [Fact]
    public void A_booster_is_not_restored_for_a_pass_that_keeps_none_and_a_multiplier_below_two_multiplies_by_one()
    {
        _world.Boot(10, BattlePassWorld.Config(boosterMultiplier: 0, boosterEnabled: false));
        Booster().GrantProduct(_world.Contexts, BackendService.Instance);
        // A multiplier of 0 is granted as 1, so awarded tokens are never wiped out. The disabled
        // setting does not stop the grant itself.
        Assert.Equal(1, _world.Pass().battlePassTokensBooster.Value);
        _world.Frame();

        // The clock was not advanced, so the booster is absent because the configuration keeps
        // none and not because its time ran out.
        _world.Boot(10, BattlePassWorld.Config(boosterMultiplier: 0, boosterEnabled: false));
        Assert.False(_world.Pass().hasBattlePassTokensBooster);
    }

    // A store sync reports a bought booster again; restarting it from the sync would extend it for free.
    [Fact]
    public void A_store_sync_that_finds_the_booster_keeps_its_bought_time()
    {
        _world.Boot(10, BattlePassWorld.Config());
        var booster = Booster();
        booster.GrantProduct(_world.Contexts, BackendService.Instance);
        var bought = _world.Pass().battlePassTokensBoosterPurchaseDate.Value;
        _world.Frame();

        // Had the sync restarted the booster, its purchase date would now be 600 s later.
        _world.Clock.Advance(600);
        _world.Contexts.app.isSyncIAP = true;
        booster.GrantProduct(_world.Contexts, BackendService.Instance);

        Assert.Equal(bought, _world.Pass().battlePassTokensBoosterPurchaseDate.Value);
    }

    // A fresh install has lost the purchase time: the sync that finds the booster starts it, as a purchase would.
    [Fact]
    public void A_store_sync_that_finds_the_booster_with_no_stored_purchase_starts_it_from_the_sync()
    {
        _world.Boot(10, BattlePassWorld.Config());
        _world.Contexts.app.isSyncIAP = true;

        Booster().GrantProduct(_world.Contexts, BackendService.Instance);

        Assert.Equal(3, _world.Pass().battlePassTokensBooster.Value);
        // No frame and no clock step lies between the grant and this check, so the two times can
        // be compared without a tolerance.
        Assert.Equal(_world.Clock.UtcNow, _world.Pass().battlePassTokensBoosterPurchaseDate.Value);
    }

    [Fact]
    public void Notifications_are_scheduled_from_the_start_counted_back_from_the_end_or_the_last_chance()
    {
        List<BattlePassNotifications> notices =
        [
            new() { ID = 1, TrackingID = "end", DeliveryTimeInHours = 24, TimeIsCalculatedBySubtractingToTheEndDate = true },
            new() { ID = 2, TrackingID = "last", DeliveryTimeInHours = 24, TimeIsCalculatedBySubtractingToTheEndDate = true, IsRelatedToTheLastChance = true },
            new() { ID = 3, TrackingID = "early", DeliveryTimeInHours = 48 },
        ];
        var config = BattlePassWorld.Config(lastChance: true, notifications: notices);
        _world.Boot(10, config);
        // Read before the frame that starts the pass, as the zero point for the delivery times
        // below.
        var start = _world.Clock.Now;

        _world.Pass().isTryStartBattlePass = true;
        _world.Frame();

        var pending = NotificationService.Instance.Manager!.PendingNotifications.ToDictionary(n => n.Id!.Value, n => n.DeliveryTime!.Value - start);
        // The pass lasts 7 days and its last chance 1 more: "end" is 7 - 1 = day 6, "last" is 7 +
        // 1 - 1 = day 7, and "early" counts 48 hours forward to day 2.
        Assert.Equal([TimeSpan.FromDays(6), TimeSpan.FromDays(7), TimeSpan.FromDays(2)], new[] { 1, 2, 3 }.Select(id => pending[id]));
        Assert.Equal("ln_P_end", NotificationService.Instance.Manager.PendingNotifications.Single(n => n.Id == 1).Data);
    }

    [Fact]
    public void A_last_chance_of_two_days_delivers_its_notification_on_day_eight_and_none_without_a_last_chance()
    {
        var notice = new BattlePassNotifications { ID = 2, DeliveryTimeInHours = 24, TimeIsCalculatedBySubtractingToTheEndDate = true, IsRelatedToTheLastChance = true };
        var config = new ScriptableBattlePassConfig { DurationSeconds = 7 * 86400, LastChanceEnabled = true, LastChanceDurationSeconds = 2 * 86400 };

        // 7 days plus a last chance of 2 days, less 24 hours, gives day 8.
        Assert.Equal(TimeSpan.FromDays(8), BattlePassNotificationsSystem.DeliveryTime(config, notice, DateTime.UnixEpoch, TimeSpan.FromDays(7)) - DateTime.UnixEpoch);

        List<BattlePassNotifications> notices = [notice];
        // Without a last chance the same notice is left out altogether; it does not fall back to
        // the pass's own end.
        _world.Boot(10, BattlePassWorld.Config(lastChance: false, notifications: notices));
        _world.Pass().isTryStartBattlePass = true;
        _world.Frame();
        Assert.Empty(NotificationService.Instance.Manager!.PendingNotifications);
    }

    /// <summary>
    /// The cases lie one hour either side of the 12-hour limit. Delivery is due after 48 hours, so
    /// at 13 hours a missing notification was cancelled and not already delivered.
    /// </summary>
    [Theory]
    [InlineData(13, false)]
    [InlineData(11, true)]
    public void A_notification_that_cancels_after_twelve_hours_is_cancelled_by_a_later_return(int hoursLater, bool kept)
    {
        List<BattlePassNotifications> notices = [new() { ID = 7, DeliveryTimeInHours = 48, CancelIfPlayerOpensAppInHours = 12 }];
        _world.Boot(10, BattlePassWorld.Config(notifications: notices));
        _world.Pass().isTryStartBattlePass = true;
        _world.Frame(2);

        _world.Clock.Advance(hoursLater * 3600);
        _world.Boot(10, BattlePassWorld.Config(notifications: notices));
        _world.Frame();

        Assert.Equal(kept, NotificationService.Instance.Manager!.PendingNotifications.Any(n => n.Id == 7));
    }

    /// <summary>
    /// With 3 levels done the offset still falls short of level 10, so the start level wins. With
    /// 20 done the next level is 21, and the offset of 2 makes it 23.
    /// </summary>
    [Theory]
    [InlineData(3, 10)]
    [InlineData(20, 23)]
    public void The_intro_popup_is_due_at_the_start_level_or_the_offset_past_the_levels_done(int completed, int due)
    {
        var config = BattlePassWorld.Config(startLevel: 10, introOffset: 2);

        Assert.Equal(due, BattlePassSetIntroPopupShowLevelSystem.DueLevel(completed, config));
    }

    [Fact]
    public void The_token_id_follows_the_event_id_and_its_tracking_id_the_tracking_id()
    {
        var config = BattlePassWorld.Config(id: "Summer");

        Assert.Equal(("Summer_Token", "Summer_tracking_Token"), (BattlePassService.GetBattlePassTokenID(config), BattlePassService.GetBattlePassTokenTrackingID(config)));
    }
}
