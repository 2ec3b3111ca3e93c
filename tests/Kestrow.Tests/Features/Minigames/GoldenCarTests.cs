/*
 * Checks the golden car's rules on a bare set of contexts, and its stored record in a booted game.
 * The first class puts fresh contexts and a configuration backed by a dictionary behind the static
 * entry points, so a test sets components and dictionary values and then calls the helper
 * directly; the old contexts come back on disposal. Its tests cover which car is chosen, which
 * levels qualify, how remote drop tables are accepted or refused, and how rewards are drawn. The
 * second class puts text into the preferences before boot and reads back what the game makes of it
 * and later writes.
 */
using Kestrow.App.Randomness;
using Kestrow.Features.Challenges;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.MiniGames.GoldenCar;
using Kestrow.Features.MiniGames.GoldenCar.Model;
using Kestrow.Features.MiniGames.Model;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Puzzle;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Kestrow.Tests.UserData.Currency;
using Platform.Mathematics;

namespace Kestrow.Tests.Features.Minigames;

/// <summary>The golden car's rules, drop tables and the stored record of collected bonuses.</summary>
public sealed class GoldenCarTests : IDisposable
{
    /// <summary>
    /// Field initializers run in textual order, and these depend on it: the world is isolated
    /// first, then the current contexts are remembered, and only then are they replaced.
    /// </summary>
    private readonly TestWorld _world = TestWorld.Isolate();
    private readonly global::Kestrow.Contexts _previous = global::Kestrow.Contexts.sharedInstance;
    private readonly global::Kestrow.Contexts _contexts = global::Kestrow.Contexts.sharedInstance = new global::Kestrow.Contexts();
    /// <summary>
    /// The proxy handed out by the constructor answers from this dictionary, so a test can change a
    /// setting after construction and the next read sees it.
    /// </summary>
    private readonly Dictionary<string, object?> _config = new()
    {
        [nameof(IGoldenCarConfig.Enabled)] = true,
        [nameof(IGoldenCarConfig.MysteryCarEnabled)] = false,
    };

    public GoldenCarTests()
    {
        _contexts.config.ReplaceGoldenCarConfig(ConfigProxy<IGoldenCarConfig>.Create(_config));
        // A fixed seed makes the random draws repeat from run to run.
        RandomService.Game = new RandomService(3);
    }

    public void Dispose()
    {
        // Undone in the reverse order of setup: the contexts go back before the world that
        // surrounded them is disposed.
        global::Kestrow.Contexts.sharedInstance = _previous;
        _world.Dispose();
    }

    /// <summary>
    /// Builds the least a car needs for the choice. The bounds are one cell shorter than the
    /// length, so length 3 along x at 4 gives a rectangle 2 wide and 1 high. Only the first of the
    /// two travel directions can be made free; the second is always blocked.
    /// </summary>
    private GameEntity Car(int id, int x, int y, int length, bool alongX, bool free = false)
    {
        var car = _contexts.game.CreateEntity();
        car.AddCarId(id);
        car.AddBounds(alongX ? new RectInt(x, y, length - 1, 1) : new RectInt(x, y, 1, length - 1));
        car.AddOrientation(alongX ? 0 : 1);
        car.AddAllowedTravel(new Travel(free, 0), new Travel(false, 0));
        return car;
    }

    [Fact]
    public void A_car_hemmed_in_by_a_wall_and_two_cars_is_chosen_but_not_between_two_walls_or_with_a_free_way()
    {
        // All on row 0: the wall stands at x = 1, the long car starts at 4, and the two crossing
        // cars stand at 8 and 11. The car thus has a wall on one side and two cars on the other.
        var golden = Car(1, 4, 0, 3, alongX: true);
        GameEntity[] cars = [golden, Car(2, 8, 0, 2, alongX: false), Car(3, 11, 0, 2, alongX: false)];
        Assert.Same(golden, GoldenCarHelper.GetGoldenCarEntity(cars, [new Vector2Int(1, 0)]));
        // A second wall at x = 20, beyond both cars, closes the other side too, and no car is
        // chosen.
        Assert.Null(GoldenCarHelper.GetGoldenCarEntity(cars, [new Vector2Int(1, 0), new Vector2Int(20, 0)]));

        // Same place and length as the chosen car, with one free direction as the only difference,
        // so the refusal can only come from that.
        var free = Car(4, 4, 0, 3, alongX: true, free: true);
        Assert.Null(GoldenCarHelper.GetGoldenCarEntity([free, cars[1], cars[2]], [new Vector2Int(1, 0)]));
    }

    [Fact]
    public void Switched_off_no_level_has_the_golden_car_and_locations_name_the_level_and_the_variant()
    {
        _contexts.game.ReplaceLevelType("Boss");
        _contexts.game.ReplaceCompletedLevels(30);
        // The level type and completed count are set first, so the switch is what the refusal is
        // meant to rest on.
        _config[nameof(IGoldenCarConfig.Enabled)] = false;
        Assert.False(GoldenCarHelper.IsGoldenCarLevel(_contexts));

        _contexts.game.ReplaceLevelType("Challenge");
        _contexts.game.ReplaceCurrentChallengeDifficulty(ChallengeDifficulty.Hard);
        _config[nameof(IGoldenCarConfig.MysteryCarEnabled)] = true;
        // The difficulty leads the name, the mystery variant ends it, and the multiplier's
        // location is the same name with a suffix.
        Assert.Equal(("hard_challenge_mysterycar", "hard_challenge_mysterycar_multiplier"),
            (GoldenCarHelper.GetGoldenCarLocation(_contexts), GoldenCarHelper.GetCoinMultiplierLocation(_contexts)));
    }

    /// <summary>A collected challenge counts only for its own difficulty; a collected boss slot and a boss below the first level have none.</summary>
    [Theory]
    [InlineData("Challenge", ChallengeDifficulty.Hard, "normal", true)]
    [InlineData("Challenge", ChallengeDifficulty.Hard, "hard", false)]
    [InlineData("Challenge", ChallengeDifficulty.Normal, "normal", false)]
    [InlineData("Challenge", ChallengeDifficulty.Normal, "hard", true)]
    [InlineData("Boss", ChallengeDifficulty.Normal, "", true)]
    [InlineData("Boss", ChallengeDifficulty.Normal, "boss", false)]
    public void A_collected_level_has_no_golden_car_again_only_for_its_own_kind(string type, ChallengeDifficulty difficulty, string collected, bool golden)
    {
        // The main track minimum is 5, so 30 completed levels clear it and the 3 used at the end
        // do not.
        _config[nameof(IGoldenCarConfig.MinLevelForMainTrack)] = 5;
        _contexts.game.ReplaceLevelType(type);
        _contexts.game.ReplaceCurrentChallengeDifficulty(difficulty);
        _contexts.game.ReplaceCurrentLevel(7);
        _contexts.game.ReplaceCompletedLevels(30);
        var boss = LevelService.GetBossLevelIndex();
        // The first argument is the last collected normal level, followed by the normal, hard and
        // boss lists. Just one list is filled at most, so each row shows whether the level looks
        // in its own list and ignores the others; challenge 7 found in the normal list does not
        // stop the hard one.
        _contexts.gameState.ReplaceGoldenCarCollectedState(new GoldenCarCollectedStateData(0,
            collected == "normal" ? [7] : [], collected == "hard" ? [7] : [], collected == "boss" ? [boss] : []));

        Assert.Equal(golden, GoldenCarHelper.IsGoldenCarLevel(_contexts));
        if (type != "Boss") return;
        // With 3 completed levels against a minimum of 5, the boss gets no golden car whether or
        // not its slot was collected.
        _contexts.game.ReplaceCompletedLevels(3);
        Assert.False(GoldenCarHelper.IsGoldenCarLevel(_contexts));
    }

    [Fact]
    public void A_set_table_stays_until_a_remote_text_replaces_it_and_one_that_grants_what_no_reward_may_keeps_the_table_it_had()
    {
        // The tables were parsed once, before any remote value arrived: no remote table ever took effect.
        using var world = TestWorld.Isolate();
        // The configuration object reads remote values through the shared contexts, so this test
        // gives it contexts that hold none yet.
        global::Kestrow.Contexts.sharedInstance = new global::Kestrow.Contexts();
        try
        {
            var config = new Platform.Assets.AssetStore(AppHarness.AssetsFolder()).Load<PrefabGoldenCarConfig>(GoldenCarInitSystem.ConfigName)!;
            var shipped = config.DropRatesAfterThresholdLevel;
            // Each call replaces the whole remote dictionary with one entry, marked as a remote
            // value and named after the table it is meant to replace.
            void Remote(string table) => global::Kestrow.Contexts.sharedInstance.config.ReplaceRemoteConfigValues(new Dictionary<string, global::Kestrow.Services.FirebaseSdk.ConfigValue>
            {
                ["GoldenCar_DropRatesAfterThresholdLevelJSON"] = new(table, global::Kestrow.Services.FirebaseSdk.ValueSource.RemoteValue),
            });

            // This table differs from the shipped one and comes from no remote text, so an Update
            // that finds no remote value has to leave it alone.
            var set = new RewardDropRateData { ExtraTime = new RewardDropRatePair(9, 1) };
            config.DropRatesAfterThresholdLevel = set;
            config.Update();
            Assert.Equal(set, config.DropRatesAfterThresholdLevel);

            Remote("{\"Tickets\":{\"Amount\":3,\"DropRate\":1}}");
            config.Update();
            Assert.Equal(new RewardDropRatePair(3, 1), config.DropRatesAfterThresholdLevel.Tickets);

            using var log = new global::Kestrow.Tests.UserData.LogCapture(nameof(GoldenCarInitSystem));
            // 2147483647 is the largest int, so it parses as a number and is turned away by the
            // cap on coins, not by the parser.
            Remote("{\"Coins\":{\"Amount\":2147483647,\"DropRate\":1}}");
            config.Update();
            // The table kept is the last accepted one, the 3 tickets, and neither the shipped
            // table nor the one set by hand.
            Assert.Equal(new RewardDropRatePair(3, 1), config.DropRatesAfterThresholdLevel.Tickets);
            Assert.Single(log.Lines, line => line.Contains("grants coins: the amount 2147483647 is above the cap", StringComparison.Ordinal));
            Assert.NotEqual(shipped, config.DropRatesAfterThresholdLevel);
        }
        finally
        {
            global::Kestrow.Contexts.sharedInstance = null!;
        }
    }

    /// <summary>
    /// The rows cover no text, a table without entries, a weight of zero, a negative amount and
    /// text that is not JSON. None of them yields a reward that could be drawn.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("{\"Coins\":{\"Amount\":100,\"DropRate\":0}}")]
    [InlineData("{\"Coins\":{\"Amount\":-5,\"DropRate\":1}}")]
    [InlineData("not a table")]
    public void A_refused_or_empty_remote_table_before_any_draw_leaves_the_shipped_table_and_the_mystery_car_draws_from_it(string table)
    {
        // Refused before anything read a table, the "table it had" was an empty one: the mystery car gave nothing.
        var assets = new Platform.Assets.AssetStore(AppHarness.AssetsFolder());
        var shipped = assets.Load<PrefabGoldenCarConfig>(GoldenCarInitSystem.ConfigName)!.DropRatesBeforeThresholdLevel;
        var config = assets.Load<PrefabGoldenCarConfig>(GoldenCarInitSystem.ConfigName)!;
        _contexts.config.ReplaceRemoteConfigValues(new Dictionary<string, global::Kestrow.Services.FirebaseSdk.ConfigValue>
        {
            ["GoldenCar_DropRatesBeforeThresholdLevelJSON"] = new(table, global::Kestrow.Services.FirebaseSdk.ValueSource.RemoteValue),
        });
        using var log = new LogCapture(nameof(GoldenCarInitSystem));
        // Update runs before anything has read the table from this object; the shipped table must
        // already be what a refusal falls back to.
        config.Update();

        Assert.Equal(shipped, config.DropRatesBeforeThresholdLevel);
        // An empty text counts as no remote table and is passed over silently, while each of the
        // other rows logs one refusal.
        Assert.Equal(string.IsNullOrEmpty(table) ? 0 : 1, log.Lines.Count(line => line.Contains("the table it had stays", StringComparison.Ordinal)));
        // The draw takes its table from the shared configuration, so the object under test is
        // installed there before the reward is generated.
        _contexts.config.ReplaceGoldenCarConfig(config);
        var (type, pair) = GoldenCarHelper.GenerateMysteryCarReward(_contexts);
        Assert.True(pair is { Amount: > 0, DropRate: > 0 }, $"the mystery car gave {pair.Amount} of {type}");
    }

    [Fact]
    public void Tables_parse_by_member_name_and_the_draw_follows_their_weights()
    {
        // ExtraTime lands in the fifth place of the table by its name, and the unknown member
        // Other is dropped without spoiling the rest.
        var table = GoldenCarInitSystem.Parse("{\"ExtraTime\":{\"Amount\":2,\"DropRate\":5},\"Other\":{\"Amount\":9,\"DropRate\":9}}", default);
        Assert.Equal(new RewardDropRateData(default, default, default, default, new RewardDropRatePair(2, 5), default), table);
        // Text that cannot be parsed returns the table passed as the second argument, here the one
        // parsed just before.
        Assert.Equal(table, GoldenCarInitSystem.Parse("not json", table));
        // ExtraTime is the only entry with a weight, so all 20 draws must give it; a draw that
        // ignored weights would very likely stray.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal((ParkingPermitRewardType.Time, new RewardDropRatePair(2, 5)), GoldenCarHelper.RandomizeReward(_contexts, table)));
        // With no weights at all the draw does not throw: it returns the small coin type with
        // amount 0 and weight 0, which callers can tell from a real reward.
        Assert.Equal((ParkingPermitRewardType.SmallCoin, new RewardDropRatePair(0, 0)), GoldenCarHelper.RandomizeReward(_contexts, default));

        var reward = GoldenCarHelper.ConvertToQuestReward((ParkingPermitRewardType.BigCoin, new RewardDropRatePair(120, 1)));
        // A fixed amount becomes a range whose ends are equal, 120 to 120, and the other kinds of
        // reward stay at zero.
        Assert.Equal((120, 120, 0), (reward.CoinsMin, reward.CoinsMax, reward.ExtraTime));
        Assert.Throws<ArgumentOutOfRangeException>(() => GoldenCarHelper.GetRewardTypeTrackingString(ParkingPermitRewardType.SkinCar));
    }

    [Theory]
    [InlineData(true, 20)]
    [InlineData(false, 10)]
    public void One_life_short_of_the_maximum_counts_as_full_only_when_the_reward_is_free(bool free, int amount)
    {
        // Each table holds a single entry, 10 in the ordinary one and 20 in the one for full
        // lives, so the amount drawn tells which table was used. Three completed levels lie below
        // the threshold of 100, which keeps the choice between these two.
        var config = ConfigProxy<IGoldenCarConfig>.Create(new Dictionary<string, object?>
        {
            [nameof(IGoldenCarConfig.MysteryCarRewardForFree)] = free,
            [nameof(IGoldenCarConfig.ThresholdLevel)] = 100,
            [nameof(IGoldenCarConfig.DropRatesBeforeThresholdLevel)] = new RewardDropRateData(new RewardDropRatePair(10, 1), default, default, default, default, default),
            [nameof(IGoldenCarConfig.DropRatesBeforeThresholdLevelWithMaxLives)] = new RewardDropRateData(new RewardDropRatePair(20, 1), default, default, default, default, default),
        });
        _contexts.config.ReplaceGoldenCarConfig(config);
        _contexts.game.ReplaceLife(LifeService.MaxLives(_contexts) - 1);
        _contexts.game.ReplaceCompletedLevels(3);
        Assert.Equal(amount, GoldenCarHelper.GenerateMysteryCarReward(_contexts).Pair.Amount);
    }
}

/// <summary>The golden car's stored record in the booted game.</summary>
public sealed class GoldenCarRecordTests
{
    [Theory]
    [InlineData("abc", true)]
    [InlineData("{\"LastCollectedNormalLevel\": 5", true)]
    [InlineData("", false)]
    public void A_record_that_does_not_parse_is_logged_the_game_starts_empty_and_the_text_stays(string stored, bool broken)
    {
        var preferences = new Platform.Preferences.InMemoryPreferences();
        // The empty row stands for a player without a record, so the key is left unset instead of
        // being set to an empty text.
        if (stored.Length > 0) preferences.SetString(GoldenCarCollectedStateUserDataSystem.KEY, stored);
        using var log = new LogCapture(nameof(GoldenCarCollectedStateUserDataSystem));
        using var app = AppHarness.Boot(preferences: preferences);
        app.RunUntil(() => app.Contexts.gameState.hasGoldenCarCollectedState);
        app.RunFrames(2);

        var record = app.Contexts.gameState.goldenCarCollectedState.Value;
        Assert.Equal((0, 0, 0, 0), (record.LastCollectedNormalLevel, record.NormalChallenges.Count, record.HardChallenges.Count, record.BossLevel.Count));
        Assert.Equal(broken ? 1 : 0, log.Lines.Count(l => l.StartsWith("Error|", StringComparison.Ordinal)));
        var text = preferences.GetString(GoldenCarCollectedStateUserDataSystem.KEY, "");
        // A broken text must survive the start unchanged, while a missing record is filled with
        // the written form of the empty one.
        Assert.Equal(broken ? stored : GoldenCarCollectedStore.Write(GoldenCarCollectedStore.Empty), text);

        // The next change writes the record, over the broken text too.
        app.Contexts.game.ReplaceLevelType("Normal");
        // Raising the flag on a normal level is the change that triggers a save; the frames after
        // it let the systems store the record.
        app.Contexts.game.isGoldenCarRewardCollected = true;
        app.RunFrames(2);
        var written = GoldenCarCollectedStore.Read(preferences.GetString(GoldenCarCollectedStateUserDataSystem.KEY, ""));
        Assert.Equal(LevelService.CompletedLevels, written!.Value.LastCollectedNormalLevel);
    }
}
