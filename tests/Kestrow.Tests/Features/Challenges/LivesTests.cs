/*
 * Tests the recharge of lives and the infinite-lives periods in a small world with a test clock,
 * without booting the game. A test writes stored values or changes components, then starts a
 * feature and runs its systems, which act on the changes and write the results back to the store.
 * Clock.UtcNow stands for time away from the game and Clock.DeltaTime for time played in each run,
 * so the two ways of recharging can be tested apart. NotificationService.Instance is static, so
 * the tests that count on notifications put in a new one before the systems start.
 */
using System.Globalization;
using Kestrow.Features.Challenges;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Systems;
using Kestrow.Monetization.Iap.Model;
using Kestrow.Services.Notifications;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Kestrow.UserData.Backend;

namespace Kestrow.Tests.Features.Challenges;

/// <summary>Lives: the credit of the time away, the stored date, the notifications, and the infinite-lives periods.</summary>
public class LivesTests
{
    /// <summary>
    /// The figures in these tests follow from this setup: one life per 600 s, up to 5 lives.
    /// </summary>
    private static ChallengeWorld World() => new(new() { ["RechargeSeconds"] = 600, ["MaxLifeAmount"] = 5, ["LivesEnabled"] = true });

    /// <summary>Paused with <paramref name="lives"/> lives and <paramref name="secondsLeft"/> on the timer, back after <paramref name="away"/>.</summary>
    private static void PausedAndBack(ChallengeWorld world, int lives, float secondsLeft, TimeSpan away)
    {
        world.UserData.SetInt(ChallengesService.LifeKey, lives);
        world.UserData.SetFloat(ChallengesService.LifeLastKnownSecondsKey, secondsLeft);
        world.UserData.SetString(ChallengesService.LifeLastPlayDateKey, LifeService.FormatDate(world.Clock.UtcNow));
        // The clock moves only after the date is stored, so the difference between the two is
        // exactly the time away.
        world.Clock.UtcNow += away;
    }

    /// <summary>
    /// The time left on the timer is used up first, then whole periods of 600 s. In the first row
    /// 12 minutes are 720 s: 200 s finish the running period and give the fourth life, and the
    /// other 520 s leave 600 - 520 = 80 s. In the second, 840 s cover 200 + 600, which fills the
    /// lives and leaves no timer.
    /// </summary>
    [Theory]
    [InlineData(3, 200f, 12, 4, 80f)]
    [InlineData(3, 200f, 14, 5, null)]
    [InlineData(3, 200f, 25, 5, null)]
    // The time away finishes the running period first: 100 s left and 9 minutes away leave 160 s of the next one.
    [InlineData(2, 100f, 9, 3, 160f)]
    [InlineData(2, 100f, 1, 2, 40f)]
    public void The_time_away_is_credited_exactly_at_start(int lives, float secondsLeft, int minutesAway, int expectedLives, float? expectedTimer)
    {
        using var world = World();
        NotificationService.Instance = NotificationService.Create(null);
        PausedAndBack(world, lives, secondsLeft, TimeSpan.FromMinutes(minutesAway));
        var systems = world.Start(new LifeFeature(world.Contexts));
        ChallengeWorld.Run(systems);

        Assert.Equal(expectedLives, world.Game.life.Value);
        Assert.Equal(expectedTimer, world.Game.hasLifeTimer ? world.Game.lifeTimer.Value : null);
        // The stored date remains only while lives are missing. At the maximum nothing recharges,
        // so the key has to be gone.
        Assert.Equal(expectedLives < 5, world.UserData.HasKey(ChallengesService.LifeLastPlayDateKey));
        Assert.Equal(expectedLives, world.UserData.GetInt(ChallengesService.LifeKey));
    }

    /// <summary>
    /// Id 151 announces full lives and id 150 the next life. With a single life missing both would
    /// tell the player the same thing, so only 151 is scheduled.
    /// </summary>
    [Fact]
    public void One_life_missing_schedules_only_the_lives_full_notification_and_two_missing_schedule_the_next_life_too()
    {
        using var world = World();
        NotificationService.Instance = NotificationService.Create(null);
        // As in the first row of the credit theory, this gives 4 lives and 80 s on the timer.
        PausedAndBack(world, 3, 200f, TimeSpan.FromMinutes(12));
        var systems = world.Start(new LifeFeature(world.Contexts));
        ChallengeWorld.Run(systems);

        // Held once and read again after later runs, so the test relies on the manager changing
        // this same collection.
        var pending = NotificationService.Instance.Manager!.PendingNotifications;
        var full = Assert.Single(pending);
        Assert.Equal((151, world.Clock.Now.AddSeconds(600)), (full.Id, full.DeliveryTime));

        world.Game.ReplaceLife(3);
        ChallengeWorld.Run(systems);
        // The next life is due when the timer's 80 s end. The lives-full time is counted in whole
        // periods, one for each missing life: 2 x 600 = 1200 s here, and 600 s above.
        Assert.Equal([(150, world.Clock.Now.AddSeconds(80)), (151, world.Clock.Now.AddSeconds(1200))],
            pending.Select(n => (n.Id, n.DeliveryTime)).OrderBy(n => n.Id).Select(n => (n.Id ?? 0, n.DeliveryTime!.Value)));

        world.Game.ReplaceLife(5);
        ChallengeWorld.Run(systems);
        Assert.Empty(pending);
    }

    /// <summary>
    /// With nothing stored the count starts at the maximum of 5 and no timer runs.
    /// </summary>
    [Fact]
    public void A_new_player_starts_full_and_a_spent_life_starts_a_full_period_that_earns_it_back()
    {
        using var world = World();
        var systems = world.Start(new LifeFeature(world.Contexts));
        ChallengeWorld.Run(systems);
        Assert.Equal(5, world.Game.life.Value);
        Assert.False(world.Game.hasLifeTimer);

        Assert.True(ChallengeLevelFlow.SpendLife(world.Contexts));
        ChallengeWorld.Run(systems);
        Assert.Equal(600f, world.Game.lifeTimer.Value);
        world.Clock.DeltaTime = 300f;
        // Three runs of 300 s make 900 s, more than the 600 s period. The life is back, and the
        // timer is gone because the count is at the maximum again.
        ChallengeWorld.Run(systems, 3);
        Assert.Equal(5, world.Game.life.Value);
        Assert.False(world.Game.hasLifeTimer);

        // With no life and no infinite-lives period there is nothing to spend, so the call reports
        // failure.
        world.Game.ReplaceLife(0);
        Assert.False(ChallengeLevelFlow.SpendLife(world.Contexts));
    }

    /// <summary>
    /// Only the first row stores the moment of the pause. After 12 minutes away it gets the credit
    /// worked out above, 3 lives and 200 s becoming 4 lives and 80 s, while the other two rows come
    /// back to the same 3 lives and 200 s.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void Only_a_pause_outside_the_pause_screen_and_ads_keeps_the_moment_and_its_return_credits_the_time_away(bool pauseScreen, bool ad, bool counted)
    {
        using var world = World();
        NotificationService.Instance = NotificationService.Create(null);
        var systems = world.Start(new LifeFeature(world.Contexts));
        ChallengeWorld.Run(systems);
        world.Game.ReplaceLife(3);
        ChallengeWorld.Run(systems);
        world.Game.ReplaceLifeTimer(200f);
        // The flags must be set before isAppPaused, because they are read when the pause is
        // handled.
        world.Contexts.gameState.isPause = pauseScreen;
        world.Contexts.app.isShowingAd = ad;

        world.Contexts.app.isAppPaused = true;
        ChallengeWorld.Run(systems);
        Assert.Equal(counted, world.UserData.HasKey(ChallengesService.LifeLastPlayDateKey));
        Assert.Equal(counted ? 200f : 0f, world.UserData.GetFloat(ChallengesService.LifeLastKnownSecondsKey));
        world.Clock.UtcNow += TimeSpan.FromMinutes(12);
        world.Contexts.app.isAppPaused = false;
        ChallengeWorld.Run(systems);

        Assert.Equal(counted ? (4, 80f) : (3, 200f), (world.Game.life.Value, world.Game.lifeTimer.Value));
    }

    /// <summary>
    /// 3 + 5 = 8 lives, above the maximum of 5. Spending one leaves 7, still above it, so there is
    /// no timer and no pending notification, but the new count is stored all the same.
    /// </summary>
    [Fact]
    public void Above_the_maximum_a_refill_stops_the_recharge_and_a_spent_life_starts_none()
    {
        using var world = World();
        NotificationService.Instance = NotificationService.Create(null);
        var systems = world.Start(new LifeFeature(world.Contexts));
        ChallengeWorld.Run(systems);
        world.Game.ReplaceLife(3);
        ChallengeWorld.Run(systems);
        Assert.True(world.Game.hasLifeTimer);

        new LifeScriptableIapProduct().GrantProduct(world.Contexts, BackendService.Instance);
        ChallengeWorld.Run(systems);
        Assert.Equal((8, false), (world.Game.life.Value, world.Game.hasLifeTimer));
        Assert.True(ChallengeLevelFlow.SpendLife(world.Contexts));
        ChallengeWorld.Run(systems);
        Assert.Equal((7, false, 7), (world.Game.life.Value, world.Game.hasLifeTimer, world.UserData.GetInt(ChallengesService.LifeKey)));
        Assert.Empty(NotificationService.Instance.Manager!.PendingNotifications);
    }

    [Fact]
    public void A_quit_during_a_recharge_keeps_its_clock_so_the_next_start_goes_on_with_it()
    {
        // Quitting came without a pause, so nothing was kept and every launch started a full recharge again.
        using var world = World();
        NotificationService.Instance = NotificationService.Create(null);
        var systems = world.Start(new LifeFeature(world.Contexts));
        ChallengeWorld.Run(systems);
        Assert.True(ChallengeLevelFlow.SpendLife(world.Contexts));
        ChallengeWorld.Run(systems);
        world.Clock.DeltaTime = 100f;
        ChallengeWorld.Run(systems);
        var left = world.Game.lifeTimer.Value;
        // Tearing the systems down stands for quitting. No pause came before it, so the time left
        // has to be stored here.
        systems.TearDown();

        // The next launch, a minute later, on the same stored values.
        world.Game.RemoveLifeTimer();
        // Without played time in the next run, the 60 s away are the only thing that can shorten
        // the timer. The component was removed as well, so its value can come only from the store.
        world.Clock.DeltaTime = 0;
        world.Clock.UtcNow += TimeSpan.FromSeconds(60);
        ChallengeWorld.Run(world.Start(new LifeFeature(world.Contexts)));

        Assert.Equal(4, world.Game.life.Value);
        Assert.Equal(left - 60, world.Game.lifeTimer.Value, 1);
    }

    [Fact]
    public void The_pause_date_is_stored_invariantly_and_the_older_culture_text_is_still_read()
    {
        using var world = World();
        var systems = world.Start(new LifeFeature(world.Contexts));
        ChallengeWorld.Run(systems);
        world.Game.ReplaceLife(2);
        ChallengeWorld.Run(systems);
        world.Contexts.app.isAppPaused = true;
        ChallengeWorld.Run(systems);
        // The round-trip format "o" reads the same under every culture and keeps fractions of a
        // second.
        Assert.Equal(world.Clock.UtcNow.ToString("o", CultureInfo.InvariantCulture), world.UserData.GetString(ChallengesService.LifeLastPlayDateKey));

        // The older form: the device culture's general date and time.
        Assert.Equal(TestClock.Start, LifeService.ParseDate(TestClock.Start.ToString(CultureInfo.CurrentCulture)));
        // The capture must be open before the parse, as unreadable text gives null and a log line
        // that quotes it.
        using var log = new LogCapture("LifeService");
        Assert.Null(LifeService.ParseDate("not a date"));
        Assert.Contains(log.Lines, l => l.Contains("not a date"));
    }

    /// <summary>
    /// A request is an entity flagged isInfiniteLivesStart. With 0 consumables it starts nothing.
    /// Two requests raised before the same run start one period and take one consumable, 2 to 1.
    /// </summary>
    [Fact]
    public void A_period_needs_a_consumable_two_requests_take_one_and_the_stored_end_resumes_it()
    {
        using var world = new ChallengeWorld(kestrow: new() { ["InfiniteLivesDurationSeconds"] = 1800 });
        var currency = world.Game.CreateEntity();
        currency.AddSecondaryCurrencyId(InfiniteLivesFeature.CurrencyId);
        currency.AddSecondaryCurrencyAmount(0);
        var systems = world.Start(new InfiniteLivesFeature(world.Contexts));

        world.Contexts.gameState.CreateEntity().isInfiniteLivesStart = true;
        ChallengeWorld.Run(systems);
        Assert.False(world.Contexts.gameState.hasInfiniteLivesEndDateTime);

        currency.ReplaceSecondaryCurrencyAmount(2);
        world.Contexts.gameState.CreateEntity().isInfiniteLivesStart = true;
        world.Contexts.gameState.CreateEntity().isInfiniteLivesStart = true;
        ChallengeWorld.Run(systems, 2);
        Assert.Equal(1, currency.secondaryCurrencyAmount.Value);
        Assert.True(world.Contexts.gameState.isInfiniteLivesActive);
        var key = ChallengesService.InfiniteLivesEndDateTimeKey;
        // The end is stored as UTC ticks in invariant text, 1800 s after the start, and in the
        // currency store rather than with the lives.
        Assert.Equal(world.Clock.UtcNow.AddSeconds(1800).Ticks.ToString(CultureInfo.InvariantCulture), world.Currency.Store.GetString(key));

        using var restarted = new ChallengeWorld();
        // Only the stored end is carried into the second world, which has no consumable and no
        // request, so the period can resume from nothing else.
        restarted.Currency.Store.SetString(key, world.Currency.Store.GetString(key));
        var again = restarted.Start(new InfiniteLivesFeature(restarted.Contexts));
        ChallengeWorld.Run(again);
        Assert.True(restarted.Contexts.gameState.isInfiniteLivesActive);
        // One second past the 1800 s, so the next run has to end the period.
        restarted.Clock.Advance(1801);
        ChallengeWorld.Run(again);
        Assert.False(restarted.Contexts.gameState.isInfiniteLivesActive);
    }
}
