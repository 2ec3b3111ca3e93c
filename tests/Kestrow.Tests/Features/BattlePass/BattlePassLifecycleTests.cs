/*
 * Follows a pass from its start request through the countdown and last chance to its end report,
 * and across restarts. Most tests boot a world with a configuration, call RequestStart() and then
 * steer two separate times: the world's clock, which stands for real time, and the countdown
 * component, which each frame lowers by 0.1 s. Writing 0.05 into the countdown therefore makes it
 * run out on the next frame without moving the clock. A second Boot acts as a restart that reads
 * what the first session stored.
 */
using Kestrow.Features.BattlePass.Module;
using Kestrow.Features.BattlePass.Module.Systems;
using Kestrow.Tests.UserData;

namespace Kestrow.Tests.Features.BattlePass;

/// <summary>Starting a pass, its window, its countdown and last chance, and how it comes back after a restart.</summary>
public sealed class BattlePassLifecycleTests : IDisposable
{
    private const int Week = 7 * 86400;
    private readonly BattlePassWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Worked out anew from the clock at each read, so a test that needs the start time must take
    /// it before it runs frames.
    /// </summary>
    private long Start => (long)(_world.Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>
    /// Needs a booted pass. The request flag lasts one frame only, so each call sets it again.
    /// </summary>
    private void RequestStart()
    {
        _world.Pass().isTryStartBattlePass = true;
        _world.Frame();
        // The dates are written by their systems in the next frame.
        _world.Frame();
    }

    /// <summary>
    /// Reads the order of the systems from the feature's printed tree, in which each system stands
    /// on a line under its full type name.
    /// </summary>
    [Fact]
    public void The_game_places_its_festival_start_before_the_module_start_and_its_gacha_draw_after_the_reward_entities()
    {
        _world.Boot();
        var feature = new global::Kestrow.Features.BattlePass.BattlePassFeature(_world.Contexts);
        feature.CommitChanges();
        var printed = new StringWriter();
        var console = Console.Out;
        Console.SetOut(printed);
        // The console belongs to the whole process, so it is put back even if Print throws.
        try
        {
            feature.Print();
        }
        finally
        {
            Console.SetOut(console);
        }
        var lines = printed.ToString().Split('\n').Select(l => l.Trim()).ToList();
        // Gives -1 for a type that is not printed, so the check that the module's position is
        // above 0 also proves that it is there.
        int At(Type type) => lines.IndexOf(type.FullName!);
        var module = At(typeof(Vexmoor.Ostrane.BattlePass.BattlePassFeature));
        Assert.True(module > 0);
        // Directly before, not merely earlier: no other system may run between the two starts.
        Assert.Equal(At(typeof(BattlePassTryStartSystem)) - 1, At(typeof(global::Kestrow.Features.Passes.Seasonal.Systems.TryStartParkingFestivalRunsSystem)));
        Assert.True(At(typeof(global::Kestrow.Features.Passes.Seasonal.Systems.ConfigureGachaModeRewardsSystem)) > At(typeof(BattlePassInitializeSystem)));
        Assert.True(At(typeof(BattlePassInitializeSystem)) > module);
        // The gacha draw is placed inside the module; the leftover compile stays in the game's feature after it.
        Assert.True(At(typeof(global::Kestrow.Features.Passes.Seasonal.Systems.CompileLeftoverPassRewardsSystem)) > At(typeof(BattlePassCleanupTokensReceivedSystem)));
    }

    [Theory]
    [InlineData(-5, 0)]
    [InlineData(999, 3)]
    public void A_stored_level_outside_the_pass_is_brought_into_it_with_a_line_naming_the_key(int stored, int read)
    {
        // The stored level is read during Boot, so both the log capture and the stored value must
        // be in place before it.
        using var log = new LogCapture(nameof(TokenLevelUserDataSystem));
        _world.Store.SetInt("BattlePass.P.Level", stored);

        _world.Boot(10, BattlePassWorld.Config(costs: [10, 20, 30]));

        // Three costs make three levels, so the valid range is 0 to 3: -5 is raised to 0 and 999
        // is lowered to 3.
        Assert.Equal(read, _world.Pass().battlePassLevel.Value);
        Assert.Single(log.Lines, line => line.StartsWith($"Warn|The saved \"BattlePass.P.Level\" is {stored}, outside 0 to 3", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row holds the storage key, a reader and a setter of one flag, so a single test can
    /// cover them all.
    /// </summary>
    public static TheoryData<string, Func<BattlePassEntity, bool>, Action<BattlePassEntity>> KeptFlags => new()
    {
        { "P_WasMainScreenSeenKey", p => p.isBattlePassScreenSeen, p => p.isBattlePassScreenSeen = true },
        { "P_WasLastChanceSeenKey", p => p.isBattlePassLastChanceSeen, p => p.isBattlePassLastChanceSeen = true },
        { "P_AllRewardsIapPurchased", p => p.isBattlePassGetAllRewardsIapPurchased, p => p.isBattlePassGetAllRewardsIapPurchased = true },
    };

    [Theory]
    [MemberData(nameof(KeptFlags))]
    public void A_kept_flag_is_stored_once_set_and_comes_back_after_a_restart(string key, Func<BattlePassEntity, bool> flag, Action<BattlePassEntity> set)
    {
        _world.Boot(10, BattlePassWorld.Config());
        Assert.False(flag(_world.Pass()));
        set(_world.Pass());
        // Setting the flag changes only the entity; the frame lets the systems write it to the
        // store.
        _world.Frame();
        Assert.Equal(1, _world.Store.GetInt(key));

        _world.Boot(10, BattlePassWorld.Config());
        Assert.True(flag(_world.Pass()));
    }

    [Fact]
    public void Each_seen_flag_reset_forgets_only_its_own_key()
    {
        _world.Boot(10, BattlePassWorld.Config());
        _world.Pass().isBattlePassScreenSeen = true;
        _world.Pass().isBattlePassLastChanceSeen = true;
        _world.Frame();
        Assert.Equal(("P_WasMainScreenSeenKey", "P_WasLastChanceSeenKey"),
            (BattlePassSetIsMainScreenSeenSystem.GetKey("P"), BattlePassSetIsLastChanceSeenSystem.GetKey("P")));

        // ClearAll takes no pass id, so the key left standing below shows that it is bound to its
        // own flag.
        BattlePassSetIsLastChanceSeenSystem.ClearAll();
        Assert.False(_world.Store.HasKey("P_WasLastChanceSeenKey"));
        Assert.Equal(1, _world.Store.GetInt("P_WasMainScreenSeenKey"));
        BattlePassSetIsMainScreenSeenSystem.ClearAll();
        Assert.False(_world.Store.HasKey("P_WasMainScreenSeenKey"));
    }

    [Fact]
    public void A_week_long_pass_stores_its_start_and_end_and_reports_its_start()
    {
        _world.Boot(10, BattlePassWorld.Config(durationSeconds: Week));
        // Taken before the request, because the pass must store the clock's time at its start.
        var s = Start;

        RequestStart();

        var pass = _world.Pass();
        Assert.True(pass.isBattlePassActive);
        Assert.Equal((s.ToString(), (s + 604800).ToString()), (_world.Store.GetString("BattlePass.P.Start"), _world.Store.GetString("BattlePass.P.End")));
        // The two frames of RequestStart may already have taken up to 0.2 s off the countdown.
        Assert.InRange(pass.battlePassCountdown.Value, Week - 0.2, Week);
        var main = Assert.Single(_world.Events("battle_pass_main"));
        // The week's 604,800 s make 168 hours, and the completion time is -1 as long as the pass
        // runs.
        Assert.Equal([s, 168L, -1L, 3L, "start", "False"], new[] { "event_start_ts", "total_hours", "event_complete_ts", "total_pp_levels", "event_status", "is_premium" }.Select(k => main[k]));
        Assert.Equal(2, _world.Events("reward_stage").Count);
    }

    /// <summary>
    /// The end date means its own midnight, inclusive: 00:00:00 on the 30th still starts a pass,
    /// and one second later does not. The last case lies one second before the window opens.
    /// </summary>
    [Theory]
    [InlineData("2026-03-29T23:59:00", true)]
    [InlineData("2026-03-30T00:00:00", true)]
    [InlineData("2026-03-30T00:00:01", false)]
    [InlineData("2026-02-28T23:59:59", false)]
    public void A_window_from_the_first_to_the_thirtieth_starts_passes_up_to_the_thirtieths_midnight(string utc, bool starts)
    {
        // Parse leaves the kind unspecified; SpecifyKind marks the time as UTC without shifting
        // it.
        _world.Clock.UtcNow = DateTime.SpecifyKind(DateTime.Parse(utc, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc);
        _world.Boot(10, BattlePassWorld.Config(limited: true, start: "03/01/2026", end: "03/30/2026"));

        RequestStart();

        Assert.Equal(starts, _world.Pass().isBattlePassActive);
    }

    /// <summary>
    /// A date in the wrong format is a warning, while an empty one is logged only at debug level.
    /// </summary>
    [Theory]
    [InlineData("2026-03-01", "Warn|Unable to parse BattlePass start date2026-03-01")]
    [InlineData("", "Debug|Unable to parse BattlePass start date")]
    public void A_malformed_window_date_is_logged_once_and_the_pass_stays_unstarted(string start, string line)
    {
        using var log = new LogCapture(nameof(BattlePassTryStartSystem));
        _world.Boot(10, BattlePassWorld.Config(limited: true, start: start, end: "03/30/2026"));

        // A start is asked for at every level start: the line came again each time.
        RequestStart();
        RequestStart();
        RequestStart();

        // No end date was ever given, so the pass did not start even for a moment.
        Assert.False(_world.Pass().hasBattlePassPlayerEndDate);
        Assert.Equal([line], log.Lines);
    }

    [Fact]
    public void A_pass_waits_for_its_start_level_and_a_started_pass_never_starts_again()
    {
        _world.Boot(3, BattlePassWorld.Config(startLevel: 5));
        RequestStart();
        Assert.False(_world.Pass().isBattlePassActive);

        // The request is not repeated: completing level 4 puts the player on level 5, the start
        // level, and that change alone starts the pass.
        _world.Contexts.game.ReplaceCompletedLevels(4);
        _world.Frame();
        Assert.True(_world.Pass().isBattlePassActive);
        var end = _world.Pass().battlePassPlayerEndDate.Value;

        // A second start would move the end date by these 60 s.
        _world.Clock.Advance(60);
        _world.Contexts.game.ReplaceCompletedLevels(5);
        _world.Frame();
        Assert.Equal(end, _world.Pass().battlePassPlayerEndDate.Value);
    }

    [Fact]
    public void The_last_chance_follows_the_end_with_the_time_the_wall_clock_leaves_and_the_end_report_counts_it()
    {
        _world.Boot(10, BattlePassWorld.Config(durationSeconds: Week, lastChance: true));
        RequestStart();
        var pass = _world.Pass();
        var end = pass.battlePassPlayerEndDate.Value;

        // The clock is moved 10 s past the end date and the countdown is then run out in one
        // frame. The last chance is measured from the end date, so 86,400 - 10 = 86,390 s are
        // left, less at most one frame.
        _world.Clock.Advance(Week + 10);
        pass.ReplaceBattlePassCountdown(0.05);
        _world.Frame();

        Assert.True(pass.isBattlePassActive && pass.isBattlePassLastChance);
        Assert.InRange(pass.battlePassCountdown.Value, 86389.9, 86390);

        pass.ReplaceBattlePassCountdown(0.05);
        _world.Frame();
        Assert.False(pass.isBattlePassActive);
        var ended = _world.Events("battle_pass_main").Last();
        // The clock stands only about 10 s past the end, so the reported time is the end date plus
        // the full last chance and not the moment of the report.
        Assert.Equal((end + 86400, "incomplete"), (ended["event_complete_ts"], ended["event_status"]));
    }

    [Fact]
    public void A_countdown_that_runs_out_before_the_end_date_ends_the_pass_without_a_last_chance()
    {
        _world.Boot(10, BattlePassWorld.Config(lastChance: true));
        RequestStart();
        // Only the countdown is run out; the clock still lies before the end date, so no last
        // chance follows although it is enabled.
        _world.Pass().ReplaceBattlePassCountdown(0.05);

        _world.Frame();

        Assert.False(_world.Pass().isBattlePassActive || _world.Pass().isBattlePassLastChance);
    }

    [Fact]
    public void The_countdown_is_written_when_its_whole_second_changes_and_ends_on_the_frame_it_runs_out()
    {
        _world.Boot(10, BattlePassWorld.Config(lastChance: false));
        RequestStart();
        var pass = _world.Pass();
        pass.ReplaceBattlePassCountdown(3.25);
        var writes = new List<double>();
        // Subscribed after the countdown was set to 3.25, so that write is not recorded. The event
        // fires for any component, hence the check of the index.
        pass.OnComponentReplaced += (_, index, _, component) =>
        {
            if (index == BattlePassComponentsLookup.BattlePassCountdown) writes.Add(((BattlePassCountdownComponent)component).Value);
        };

        var frames = 0;
        // The limit of 100 keeps a countdown that never ends from hanging the test.
        while (pass.hasBattlePassCountdown && frames < 100)
        {
            _world.Frame();
            frames++;
            // The seconds a view shows are those of a countdown lowered every frame.
            if (pass.hasBattlePassCountdown) Assert.Equal(Math.Ceiling(3.25 - 0.1 * frames - 1e-6), Math.Ceiling(pass.battlePassCountdown.Value - 1e-6));
        }

        // 3.25 lowered by 0.1 a frame runs out on the 33rd frame; in between, one write per whole second crossed.
        Assert.Equal(33, frames);
        Assert.False(pass.isBattlePassActive);
        // The shown second drops from 4 to 3 on frame 3, at 2.95, and again on frames 13 and 23,
        // at 1.95 and 0.95.
        Assert.Equal([2.95, 1.95, 0.95], writes.Select(w => Math.Round(w, 6)));
    }

    [Fact]
    public void A_restart_brings_a_running_pass_back_with_its_time_left_and_reports_an_ended_one_once()
    {
        _world.Boot(10, BattlePassWorld.Config(durationSeconds: Week));
        RequestStart();

        // One day passes while the app is closed, so the 7-day pass comes back with 6 days left.
        _world.Clock.Advance(86400);
        _world.Boot(10, BattlePassWorld.Config(durationSeconds: Week));
        Assert.True(_world.Pass().isBattlePassActive);
        Assert.Equal(6 * 86400, _world.Pass().battlePassCountdown.Value, 1);
        _world.Frame();

        _world.Clock.Advance(Week);
        _world.Boot(10, BattlePassWorld.Config(durationSeconds: Week));
        Assert.False(_world.Pass().isBattlePassActive);
        // The first session's start report is not among these, so the list covers only the session
        // since the last Boot.
        Assert.Single(_world.Events("battle_pass_main"));
        _world.Frame();

        // The end was reported in the session before, and this further restart must not report it
        // again.
        _world.Boot(10, BattlePassWorld.Config(durationSeconds: Week));
        Assert.Empty(_world.Events("battle_pass_main"));
    }

    [Fact]
    public void A_restart_inside_the_last_chance_resumes_it_with_the_time_left()
    {
        _world.Boot(10, BattlePassWorld.Config(durationSeconds: Week, lastChance: true));
        RequestStart();

        // The app comes back one hour into the last chance, which leaves 86,400 - 3,600 = 82,800
        // s.
        _world.Clock.Advance(Week + 3600);
        _world.Boot(10, BattlePassWorld.Config(durationSeconds: Week, lastChance: true));

        Assert.True(_world.Pass().isBattlePassActive && _world.Pass().isBattlePassLastChance);
        Assert.Equal(86400 - 3600, _world.Pass().battlePassCountdown.Value, 1);
    }

    // The flag of the previous session may be lost when the app is killed right after a start: the stored dates decide.
    [Fact]
    public void A_pass_whose_was_active_flag_was_lost_runs_again_while_its_end_date_lies_ahead()
    {
        _world.Boot(10, BattlePassWorld.Config(durationSeconds: Week));
        RequestStart();
        // Overwrites the flag the first session stored, while the stored start and end dates stay
        // as they were.
        _world.Store.SetInt("BattlePass.P.WasActiveLastSession", 0);

        _world.Clock.Advance(3600);
        _world.Boot(10, BattlePassWorld.Config(durationSeconds: Week));

        Assert.True(_world.Pass().isBattlePassActive);
    }

    /// <summary>
    /// The default configuration has three levels, so level 3 is complete and level 2 is one short.
    /// </summary>
    [Theory]
    [InlineData(3, "complete")]
    [InlineData(2, "incomplete")]
    public void The_end_report_says_complete_only_for_a_pass_whose_every_level_is_done(int level, string status)
    {
        _world.Boot(10, BattlePassWorld.Config());
        RequestStart();
        var pass = _world.Pass();
        pass.ReplaceBattlePassLevel(level);
        // Runs out on the next frame while the clock is still before the end date, so the pass
        // ends at once without a last chance.
        pass.ReplaceBattlePassCountdown(0.05);

        _world.Frame();

        // The start sends a report of the same name, so the end report is the last one.
        Assert.Equal(status, _world.Events("battle_pass_main").Last()["event_status"]);
    }
}
