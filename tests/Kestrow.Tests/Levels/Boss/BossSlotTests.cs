/*
 * Checks the arithmetic that places and numbers boss slots, the choice of level and move limit for
 * a boss index, and the solvability of the larger challenge levels. Each case gets its own
 * isolated world, asset store, log capture and shared Contexts, which Dispose takes down again.
 * Config must run before a slot is queried, since it loads the configuration and applies the
 * remote values.
 */
using Kestrow.App.Config;
using Kestrow.Levels.Boss.Model;
using Kestrow.Levels.Data.Model;
using Kestrow.Levels.Solver.Model;
using Kestrow.Services.FirebaseSdk;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Platform.Assets;

namespace Kestrow.Tests.Levels.Boss;

/// <summary>Where the boss slots fall, how bosses are numbered, and what a boss level index plays, on the shipped configuration with remote values.</summary>
public sealed class BossSlotTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Isolate();
    private readonly AssetStore _assets = new(AppHarness.AssetsFolder());
    /// <summary>
    /// Collects the engine's log lines, where a refused remote value leaves its warning.
    /// </summary>
    private readonly LogCapture _engine = new(Platform.Logging.EngineLog.LoggerName);

    /// <summary>
    /// Field initializers run before this body, so the world is already isolated when the static
    /// Contexts instance is replaced.
    /// </summary>
    public BossSlotTests() => global::Kestrow.Contexts.sharedInstance = new global::Kestrow.Contexts();

    public void Dispose()
    {
        _engine.Dispose();
        global::Kestrow.Contexts.sharedInstance = null!;
        _world.Dispose();
    }

    /// <summary>
    /// The remote values have to be in the shared Contexts before Update, which applies them to the
    /// configuration. Called without arguments it stores an empty set, and the shipped values
    /// stand.
    /// </summary>
    private ScriptableKestrowConfig Config(params (string Key, string Value)[] remote)
    {
        var config = _assets.Load<ScriptableKestrowConfig>("Kestrow Config");
        global::Kestrow.Contexts.sharedInstance.config.ReplaceRemoteConfigValues(remote.ToDictionary(v => v.Key, v => new ConfigValue(v.Value, ValueSource.RemoteValue)));
        config.Update();
        return config;
    }

    /// <summary>
    /// With start 7 and cadence 5, level 22 is 15 past the start, giving slot 3 and boss 4. Level
    /// 10 is 3 past it, so it is no slot (-1), and its boss number stays 1. Below the start the
    /// number is 0.
    /// </summary>
    [Theory]
    // start 10, cadence 10 (shipped): slots at 10, 20, 30 …
    [InlineData(10, 10, 9, -1, 0)]
    [InlineData(10, 10, 10, 0, 1)]
    [InlineData(10, 10, 15, -1, 1)]
    [InlineData(10, 10, 20, 1, 2)]
    [InlineData(10, 10, 30, 2, 3)]
    // A start that is no multiple of the cadence still numbers its first boss 1.
    [InlineData(7, 5, 7, 0, 1)]
    [InlineData(7, 5, 10, -1, 1)]
    [InlineData(7, 5, 12, 1, 2)]
    [InlineData(7, 5, 22, 3, 4)]
    public void Slots_are_every_cadence_levels_from_the_start_and_bosses_count_from_it(int start, int cadence, int level, int slot, int number)
    {
        var config = Config(("Kestrow_BossStartLevel", start.ToString()), ("Kestrow_BossLevelCadence", cadence.ToString()));

        Assert.Equal(slot, BossSlots.SlotIndex(config, level));
        Assert.Equal(number, BossSlots.BossNumber(config, level));
    }

    [Theory]
    [InlineData("0")]
    [InlineData("-3")]
    public void A_remote_cadence_below_one_is_refused_with_a_warning_and_the_shipped_one_kept(string cadence)
    {
        var config = Config(("Kestrow_BossLevelCadence", cadence));

        Assert.Equal(10, config.BossLevelCadence);
        Assert.Contains($"Warn|Kestrow_BossLevelCadence = {cadence} is outside [1, 2147483647]; bossLevelCadence keeps 10.", _engine.Lines);
        // The kept cadence of 10 is also the one in use: level 20 is one cadence past the start at
        // 10, hence slot 1.
        Assert.Equal(1, BossSlots.SlotIndex(config, 20));
    }

    [Fact]
    public void A_boss_level_index_picks_a_challenge_level_and_its_move_limit_wrapping_both_alike()
    {
        var config = Config();
        var assets = BossSlots.Assets(config);
        var moves = BossSlots.MoveLimits(config);
        Assert.Same(config.AdditionalLevels.ChallengeLevelData, assets);
        Assert.Same(config.ChallengeLevelMoves, moves);
        Assert.Equal(assets.Count, moves.Count);

        Assert.Equal(assets[7], BossSlots.Asset(config, 7));
        Assert.Equal(moves[7], BossSlots.Moves(config, 7));
        Assert.Equal(assets[1], BossSlots.Asset(config, assets.Count + 1));
        Assert.Equal(moves[1], BossSlots.Moves(config, assets.Count + 1));
        // A negative index wraps from the end, so -1 picks the last limit and does not throw.
        Assert.Equal(moves[^1], BossSlots.Moves(config, -1));
        // A move list shorter than the assets wraps instead of reading past its end.
        config.ChallengeLevelMoves.RemoveRange(5, config.ChallengeLevelMoves.Count - 5);
        // Each list wraps by its own length: with five limits left, index 7 takes limit 2 but
        // still asset 7.
        Assert.Equal(config.ChallengeLevelMoves[7 % 5], BossSlots.Moves(config, 7));
        Assert.Equal(config.AdditionalLevels.ChallengeLevelData[7], BossSlots.Asset(config, 7));
    }

    [Fact]
    public void The_large_lots_at_the_end_of_the_challenge_levels_are_each_proved_solvable_within_its_move_limit()
    {
        var config = Config();
        var assets = BossSlots.Assets(config);
        Assert.Equal(60, assets.Count);
        for (var index = 40; index < assets.Count; index++)
        {
            Assert.Equal($"Kestrow ChallengeLevel_{index}", assets[index].Key);
            var level = Assert.IsType<LevelDataConfig>(LevelAssets.Load(_assets, assets[index]));
            var solution = new LevelSolver(level).FindShortest();
            Assert.True(solution.IsSolved, $"{assets[index].Key} is not solvable");
            // The shortest solution needs at least one move per car, and at most the limit the
            // game grants for that index.
            Assert.InRange(solution.Moves.Count, level.CarData.Length, BossSlots.Moves(config, index));
            Assert.True(level.CarData.Length >= 10, $"{assets[index].Key} has only {level.CarData.Length} cars");
        }
    }
}
