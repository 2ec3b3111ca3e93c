/*
 * Tests the seasonal passes' rules without starting the game: each test gets fresh contexts
 * holding three festival runs, A, B and C, and calls the systems, conditions and services
 * directly. Scheduling passes from A's end to B and from B's end to C, and C's track is compiled
 * from what A and B left unclaimed. Further tests cover the token booster, the offer popup's rows
 * and texts, and the remote config keys. The game's statics are isolated during a test and
 * released in Dispose.
 */
using System.Globalization;
using Kestrow.App;
using Kestrow.Features.BattlePass;
using Kestrow.Features.BattlePass.Module;
using Kestrow.Features.BattlePass.Rewards;
using Kestrow.Features.Passes.Seasonal;
using Kestrow.Features.Skins.Catalogue;
using Kestrow.Services.Texts;
using Kestrow.Tests.Harness;
using Kestrow.UserData.Backend;
using Kestrow.Tests.UserData;
using Kestrow.Tests.UserData.Currency;
using Kestrow.Services.FirebaseSdk;
using Varnix;
using Vexmoor.Ostrane.BattlePass;
using SeasonalOfferPopup = global::Kestrow.Features.Passes.Seasonal.Views.BattlePassOfferPopup;
using Kestrow.Features.BattlePass.Model;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.BattlePass.Rewards.Model;
using Kestrow.Features.Passes.Seasonal.Model;
using Kestrow.Features.Passes.Seasonal.Systems;
using Kestrow.Features.Passes.Seasonal.Views;
using Kestrow.Features.Skins.Catalogue.Model;
using Vexmoor.Ostrane.BattlePass.Views;

namespace Kestrow.Tests.Features.Passes;

/// <summary>The festival chain's dates and start rule, and the leftover run's compiled track.</summary>
public sealed class SeasonalPassTests : IDisposable
{
    /// <summary>
    /// Isolates the game's static state for one test. xUnit creates a new instance per test and
    /// disposes it afterwards, so contexts and clocks set here do not leak into the next.
    /// </summary>
    private readonly TestWorld _statics = TestWorld.Isolate();
    private readonly global::Kestrow.Contexts _contexts = new();
    private readonly ScriptableParkingFestivalAConfig _a = Festival<ScriptableParkingFestivalAConfig>("A");
    private readonly ScriptableParkingFestivalBConfig _b = Festival<ScriptableParkingFestivalBConfig>("B");
    /// <summary>
    /// The leftover run needs random pools to fill spare levels. Equal weights make both entries of
    /// a pool equally likely, the fixed seed makes the draws repeatable, and the premium pool
    /// includes an empty reward so that empty slots can turn up.
    /// </summary>
    private readonly ScriptableParkingFestivalCConfig _c = new()
    {
        BattlePassSettingsConfiguration = new BattlePassSettingsConfiguration("C", []),
        DurationSeconds = 604800,
        RandomRewardsSeed = 77,
        RandomRewardsFree = [new() { Reward = new CoinRewardConfiguration { Amount = 100 }, Weight = 1 }, new() { Reward = new CoinRewardConfiguration { Amount = 200 }, Weight = 1 }],
        RandomRewardsPremium = [new() { Reward = new ConsumableRewardConfiguration { Consumable = "extra-moves", Amount = 2 }, Weight = 1 },
            new() { Reward = new EmptyBattlePassRewardConfiguration(), Weight = 1 }],
    };

    /// <summary>
    /// The contexts are installed first, then the configs, then one pass entity per config, so the
    /// tests can look passes up by the ids "A", "B" and "C".
    /// </summary>
    public SeasonalPassTests()
    {
        _statics.WithContexts(_contexts);
        _contexts.config.ReplaceParkingFestivalAConfig(_a);
        _contexts.config.ReplaceParkingFestivalBConfig(_b);
        _contexts.config.ReplaceParkingFestivalCConfig(_c);
        _contexts.config.ReplaceKestrowConfig(ConfigProxy<IKestrowConfig>.Create(new Dictionary<string, object?>()));
        foreach (IBattlePassConfig config in new IBattlePassConfig[] { _a, _b, _c }) _contexts.battlePass.CreateBattlePassEntity(config);
    }

    /// <summary>
    /// A festival run of seven days (604800 seconds) with no start or end date, so any date seen
    /// later was written by the scheduling.
    /// </summary>
    private static T Festival<T>(string id) where T : SeasonalPassConfig, new() =>
        new() { BattlePassSettingsConfiguration = new BattlePassSettingsConfiguration(id, []), DurationSeconds = 604800 };

    private BattlePassEntity Pass(string id) => _contexts.battlePass.GetBattlePassById(id)!;

    /// <summary>
    /// Walks the chain in two batches. A's end at 14:00 UTC on 31 May 2024 gives B the dates 5 June
    /// to 12 June: five days after that day, then seven days of running.
    /// </summary>
    [Fact]
    public void Run_b_opens_five_days_after_the_day_a_ended_written_invariantly_and_is_asked_to_start()
    {
        var previous = CultureInfo.CurrentCulture;
        // A device whose dates read "05.06.2024" still gets the stored form.
        var local = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        // In a .NET date format "/" stands for the culture's separator, so formatting with this
        // culture would write "06.05.2024" even from a month-first pattern.
        local.DateTimeFormat.DateSeparator = ".";
        local.DateTimeFormat.ShortDatePattern = "dd.MM.yyyy";
        CultureInfo.CurrentCulture = local;
        try
        {
            var system = new TryStartParkingFestivalRunsSystem(_contexts);
            Pass("A").ReplaceBattlePassPlayerEndDate(1_717_164_000);
            system.Execute();
            Assert.Equal(("06/05/2024", "06/12/2024"), (_b.StartDate, _b.EndDate));
            Assert.True(Pass("B").isTryStartBattlePass);
            // B has not ended yet, so C must still be without a date.
            Assert.Equal("", _c.StartDate);

            // B's end in the same batch as A's schedules C from it.
            Pass("A").ReplaceBattlePassPlayerEndDate(1_717_199_999);
            // A's end moves to 23:59:59 on the same day, which leaves B's start at 5 June. B's end
            // at 00:00 UTC on 14 June gives C 19 June to 26 June.
            Pass("B").ReplaceBattlePassPlayerEndDate(1_718_323_200);
            system.Execute();
            Assert.Equal("06/05/2024", _b.StartDate);
            Assert.Equal(("06/19/2024", "06/26/2024"), (_c.StartDate, _c.EndDate));
        }
        finally
        {
            // The culture outlives the test body, so it is put back even when an assertion fails.
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// Both ends are set before the system runs, so B's end alone would be enough to date C; with A
    /// disabled neither start date is written.
    /// </summary>
    [Fact]
    public void With_a_switched_off_neither_later_run_is_scheduled()
    {
        _a.BattlePassEnabled = false;
        var system = new TryStartParkingFestivalRunsSystem(_contexts);
        Pass("A").ReplaceBattlePassPlayerEndDate(1_717_164_000);
        Pass("B").ReplaceBattlePassPlayerEndDate(1_718_323_200);
        system.Execute();
        Assert.Equal(("", ""), (_b.StartDate, _c.StartDate));
    }

    /// <summary>
    /// The festival is judged from the active pass: with none active, or with null for the pass,
    /// the answer is false, and activating B is enough to turn it true.
    /// </summary>
    [Fact]
    public void A_festival_is_active_only_while_the_first_active_pass_is_a_festival_run()
    {
        Assert.False(BattlePassService.IsParkingFestivalActive(_contexts));
        Assert.False(BattlePassService.IsParkingFestival(null));
        Pass("B").isBattlePassActive = true;
        Assert.True(BattlePassService.IsParkingFestivalActive(_contexts));
    }

    /// <summary>
    /// The leftover run needs something from A or B, not from both: it is still allowed once A is
    /// fully claimed and refused once B is too. The last line asks for A, itself fully claimed, and
    /// passes, so the rule binds only C.
    /// </summary>
    [Fact]
    public void The_leftover_run_starts_only_while_a_or_b_left_something_and_other_passes_are_not_held()
    {
        var condition = new CanStartParkingFestivalCCondition(_contexts);
        Assert.True(condition.IsSatisfied(Pass("C")));
        Pass("A").areBattlePassAllRewardsClaimed = true;
        Assert.True(condition.IsSatisfied(Pass("C")));
        Pass("B").areBattlePassAllRewardsClaimed = true;
        Assert.False(condition.IsSatisfied(Pass("C")));
        Assert.True(condition.IsSatisfied(Pass("A")));
    }

    /// <summary>
    /// A has 4 levels with level 1 claimed and B has 3 with level 0 claimed, leaving A0, A2, A3, B1
    /// and B2. C has 10 levels, so five are copies and the other five are filled with chests.
    /// </summary>
    [Fact]
    public void The_leftover_track_repeats_a_then_b_unclaimed_pairs_and_fills_the_rest_with_the_same_chests_every_time()
    {
        Rewards("A", 4, claimedLevels: [1]);
        Rewards("B", 3, claimedLevels: [0]);
        Rewards("C", 10);

        CompileLeftoverPassRewardsSystem.Compile(_contexts, _c, "A", "B");
        var first = Track("C");
        Assert.Equal(["A0", "A2", "A3", "B1", "B2"], first.Take(5).Select(p => ((CoinRewardConfiguration)p.Free).RewardIdForClaimPopup));
        Assert.All(first.Skip(5), p => Assert.Equal(ChestType.NormalChest, Assert.IsType<LeftoverPassRewardConfiguration>(p.Free).ChestType));
        // An empty premium draw stays an empty slot; any other is a premium chest.
        Assert.All(first.Skip(5), p => Assert.True(p.Premium is EmptyBattlePassRewardConfiguration or LeftoverPassRewardConfiguration { ChestType: ChestType.PremiumChest }));

        // Wiping C's rewards forces the second compile to write the track again; without it, data
        // left from the first run could make the comparison pass.
        foreach (var reward in _contexts.battlePass.GetBattlePassRewards("C")) reward.ReplaceBattlePassRewardData(new EmptyBattlePassRewardConfiguration());
        CompileLeftoverPassRewardsSystem.Compile(_contexts, _c, "A", "B");
        Assert.Equal(first, Track("C"));
    }

    // The festival runs share one booster product; it goes to whichever run is on, and a store sync that reports it
    // again must not start its time over.
    [Fact]
    public void The_festival_booster_boosts_the_running_run_keeps_its_time_through_a_store_sync_and_grants_nothing_without_a_run()
    {
        // A controlled clock lets the purchase date be compared exactly and moved on by a known
        // amount.
        var clock = new TestClock();
        _statics.WithClock(clock);
        var booster = new ParkingFestivalTokenBoosterIapProduct { androidId = "com.kestrow.parking." + ParkingFestivalTokenBoosterIapProduct.ProductIdKey };
        // With no run active there is nothing to boost, so the grant must leave the pass entities
        // without a booster.
        booster.GrantProduct(_contexts, BackendService.Instance);
        Assert.DoesNotContain(_contexts.battlePass.GetEntities(), p => p.hasBattlePassTokensBooster);

        Pass("B").isBattlePassActive = true;
        booster.GrantProduct(_contexts, BackendService.Instance);
        // The grant sets a factor of 2 and a countdown of 86400 seconds, one day, dated at the
        // clock's present time.
        Assert.Equal((2, 86400.0, clock.UtcNow), (Pass("B").battlePassTokensBooster.Value, (double)Pass("B").battlePassTokensBoosterCountdown.Value,
            Pass("B").battlePassTokensBoosterPurchaseDate.Value));
        Assert.False(Pass("A").hasBattlePassTokensBooster);

        // The date is kept before the clock moves 600 seconds. With the sync flag set, a second
        // grant must leave it alone; a new date would restart the boost.
        var bought = clock.UtcNow;
        clock.Advance(600);
        _contexts.app.isSyncIAP = true;
        booster.GrantProduct(_contexts, BackendService.Instance);
        Assert.Equal(bought, Pass("B").battlePassTokensBoosterPurchaseDate.Value);
    }

    /// <summary>
    /// Feeds a mixed reward list through the accumulation and the popup's row builder, then checks
    /// the wording for some skins and for none.
    /// </summary>
    [Fact]
    public void The_offer_shows_the_summed_amounts_largest_first_and_one_row_per_skin_type()
    {
        // The rows are grouped by skin type, which is looked up from these entities because a
        // reward carries only the skin's id.
        foreach (var (id, type) in new[] { ("CarA", SkinType.Car), ("CarB", SkinType.Car), ("CarC", SkinType.Car), ("TrailA", SkinType.Trail) })
        {
            var skin = _contexts.game.CreateEntity();
            skin.AddSkinId(id);
            skin.AddSkinType(type);
        }
        List<IBattlePassRewardConfiguration> rewards =
        [
            new CoinRewardConfiguration { Amount = 200 }, new SkinRewardConfiguration { SkinId = "CarA" }, new ConsumableRewardConfiguration { Consumable = "extra-time", Amount = 5 },
            new LeftoverPassRewardConfiguration(new SkinRewardConfiguration { SkinId = "CarB" }, ChestType.NormalChest),
            new CoinRewardConfiguration { Amount = 300 }, new SkinRewardConfiguration { SkinId = "TrailA" }, new ConsumableRewardConfiguration { Consumable = "extra-moves", Amount = 20 },
            new SkinRewardConfiguration { SkinId = "CarC" },
        ];
        var summed = BattlePassService.AccumulateRewards(rewards);
        var (countable, skins) = SeasonalOfferPopup.Rows(_contexts, summed);
        // The coins merge to 200 + 300 = 500, followed by 20 moves and 5 of extra time, although
        // the time came earlier in the list.
        Assert.Equal([500, 20, 5], countable.Select(r => r switch { CoinRewardConfiguration c => c.Amount, ConsumableRewardConfiguration c => c.Amount, _ => -1 }));
        // The first skin of a type stands for it, so CarB and CarC get no row. The count below
        // still includes them, and CarB is counted although it is wrapped in a chest.
        Assert.Equal(["CarA", "TrailA"], skins.Select(s => s.SkinId));
        Assert.Equal(4, SeasonalOfferPopup.SkinCount(summed));
        _contexts.app.ReplaceLocalization(new Localization("Offer.Rewards = Including ${skins} skins\nBattlePass.OfferPopup.Description.RewardsNoSkins = No skins", null));
        Assert.Equal("Including 4 skins", SeasonalOfferPopup.RewardsText(_contexts, 4, "Offer.Rewards"));
        // A count of zero ignores the key passed in and uses the text for offers without skins.
        Assert.Equal("No skins", SeasonalOfferPopup.RewardsText(_contexts, 0, "Offer.Rewards"));
    }

    /// <summary>
    /// Counts of one and of several are both tried because the noun changes with the number, as in
    /// "1 aspecto" and "2 aspectos".
    /// </summary>
    [Theory]
    [InlineData("English", 1, "Including 1 skin")]
    [InlineData("English", 4, "Including 4 skins")]
    [InlineData("German", 1, "Mit 1 Skin")]
    [InlineData("German", 3, "Mit 3 Skins")]
    [InlineData("Spanish", 1, "Incluye 1 aspecto")]
    [InlineData("Spanish", 2, "Incluye 2 aspectos")]
    public void Each_themes_offer_counts_its_skins_in_the_players_language_with_no_placeholder_left(string language, int skins, string expected)
    {
        _contexts.app.ReplaceLocalization(ShippedTexts.For(language));
        // Several themes may share a look, so duplicates are dropped. The minimum of three keeps
        // the check below from passing on one look alone.
        var looks = SeasonalPassThemes.All.Select(SeasonalPassThemes.LookOf).Distinct().ToList();
        Assert.True(looks.Count >= 3, "the themes share one look");
        Assert.All(looks, look => Assert.Equal(expected, SeasonalOfferPopup.RewardsText(_contexts, skins, look.OfferRewardsKey)));
    }

    /// <summary>A pass's reward entities, free before premium per level; the rewards name themselves ("A2").</summary>
    private void Rewards(string id, int levels, int[]? claimedLevels = null)
    {
        // A claimed level is claimed on both tracks; when no levels are given, the whole pass is
        // locked. Amount is level + 1, and the claim id joins pass and level, so a copied reward
        // still shows where it came from.
        for (var level = 0; level < levels; level++)
        {
            foreach (var type in new[] { BattlePassTrackType.Free, BattlePassTrackType.Premium })
            {
                var entity = _contexts.battlePass.CreateEntity();
                entity.AddBattlePassId(id);
                entity.AddBattlePassRewardLevel(level);
                entity.AddBattlePassType(type);
                entity.AddBattlePassRewardData(new CoinRewardConfiguration { Amount = level + 1, RewardIdForClaimPopup = id + level });
                entity.AddBattlePassRewardState(claimedLevels?.Contains(level) == true ? RewardState.Claimed : RewardState.Locked);
            }
        }
    }

    /// <summary>
    /// ToList takes the reward values at once. A lazy query would read the entities again after the
    /// second compile, and the leftover test would compare the new track with itself.
    /// </summary>
    private List<(IBattlePassRewardConfiguration Free, IBattlePassRewardConfiguration Premium)> Track(string id) =>
        CompileLeftoverPassRewardsSystem.GetRewardPairs(_contexts, id).Select(p => (p.Free.battlePassRewardData.Value, p.Premium.battlePassRewardData.Value)).ToList();

    /// <summary>
    /// The two flags tell whether a pass reads remote keys at all and whether the duration is among
    /// them. Festivals B and C must ignore even the keys under their own prefix.
    /// </summary>
    [Theory]
    [InlineData("SummerEvent", true, false)]
    [InlineData("EasterEvent", true, true)]
    [InlineData("ParkingFestivalA", true, false)]
    [InlineData("ParkingFestivalB", false, false)]
    [InlineData("ParkingFestivalC", false, false)]
    public void Each_pass_reads_only_its_own_remote_keys_and_only_easter_its_length(string pass, bool readsKeys, bool readsDuration)
    {
        SeasonalPassConfig config = pass switch
        {
            "SummerEvent" => new ScriptableSummerEventConfig(),
            "EasterEvent" => new ScriptableEasterEventConfig(),
            "ParkingFestivalA" => new ScriptableParkingFestivalAConfig(),
            "ParkingFestivalB" => new ScriptableParkingFestivalBConfig(),
            _ => new ScriptableParkingFestivalCConfig(),
        };
        // Taken before Update, these are the values a pass must keep wherever it does not read a
        // key.
        var shipped = (config.BattlePassEnabled, config.StartDate, config.EndDate, config.DurationSeconds, config.BattlePassStartLevel);
        var remote = new Dictionary<string, ConfigValue>();
        // Keys for all five passes are present in each case, so a pass that reads none is shown to
        // ignore them and not merely to find them missing.
        foreach (var prefix in new[] { "SummerEvent", "EasterEvent", "ParkingFestivalA", "ParkingFestivalB", "ParkingFestivalC" })
        {
            foreach (var (key, value) in new[] { ("BattlePassEnabled", "false"), ("StartDate", "07/01/2026"), ("EndDate", "07/15/2026"), ("DurationSeconds", "777"), ("BattlePassStartLevel", "42") })
                remote[prefix + "_" + key] = new ConfigValue(value, ValueSource.RemoteValue);
        }
        _contexts.config.ReplaceRemoteConfigValues(remote);

        config.Update();

        // Easter expects the remote duration of 777, Summer and festival A keep their own, and B
        // and C must match the shipped values in full.
        var read = readsKeys ? (false, "07/01/2026", "07/15/2026", readsDuration ? 777 : shipped.DurationSeconds, 42) : shipped;
        Assert.Equal(read, (config.BattlePassEnabled, config.StartDate, config.EndDate, config.DurationSeconds, config.BattlePassStartLevel));
    }

    /// <summary>
    /// One unreadable value must not stop the update: "ten" leaves the start level as it was, while
    /// the end date from the same set is taken over.
    /// </summary>
    [Fact]
    public void A_start_level_that_is_no_number_is_logged_and_the_other_keys_are_still_read()
    {
        var config = new ScriptableSummerEventConfig();
        var shipped = config.BattlePassStartLevel;
        _contexts.config.ReplaceRemoteConfigValues(new Dictionary<string, ConfigValue>
        {
            ["SummerEvent_BattlePassStartLevel"] = new("ten", ValueSource.RemoteValue),
            ["SummerEvent_EndDate"] = new("08/31/2026", ValueSource.RemoteValue),
        });
        // The capture has to be in place before Update, because it collects the error line that is
        // checked at the end.
        using var engine = new LogCapture(Platform.Logging.EngineLog.LoggerName);

        config.Update();

        Assert.Equal((shipped, "08/31/2026"), (config.BattlePassStartLevel, config.EndDate));
        Assert.Contains("Error|battlePassStartLevel could not be loaded from Firebase. Did you update RemoteConfig in the Firebase dashboard?", engine.Lines);
    }

    public void Dispose() => _statics.Dispose();
}
