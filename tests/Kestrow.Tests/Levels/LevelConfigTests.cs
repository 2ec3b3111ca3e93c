/*
 * Runs the system that loads the level configuration against a temporary asset folder, then reads
 * the result from the contexts. Tests supply a full asset, a broken one or none, and one applies
 * remote values on top; another reads the shipped asset directly. Contexts and the asset store are
 * static, so each test sets its own and Dispose clears them.
 */
using Kestrow.App.Config;
using Kestrow.Levels;
using Kestrow.Levels.Lifecycle.Systems;
using Kestrow.Services.FirebaseSdk;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Audio;
using Platform.Assets;

namespace Kestrow.Tests.Levels;

/// <summary>The level configuration: loaded at start, refreshed from remote values, and its stand-in when the asset cannot be read.</summary>
public sealed class LevelConfigTests : IDisposable
{
    /// <summary>
    /// Field initializers run from top to bottom, so the isolated world is in place before the
    /// shared contexts are replaced; Dispose releases it last.
    /// </summary>
    private readonly TestWorld _world = TestWorld.Isolate();

    /// <summary>
    /// These values differ from the built-in ones, such as 7, 12 and 5 against 5, 10 and 4, so a
    /// silent fallback cannot pass for a successful read.
    /// </summary>
    private const string Authored = """
        { "_ratePopupLevelStart": 7, "_ratePopupLevelInterval": 12, "_minLevelForAds": 4, "_minLevelForBottomUi": 3,
          "_removedLowerLevels": 0.25, "_shuffleGroups": 5, "_winAnimationDuration": 2.0, "_failAnimationDuration": 1.5,
          "_winParticlesDelay": 0.5, "_levelCompleteSfx": "A", "_levelFailedSfx": "B", "_levelCompleteConfettiSfx": "C" }
        """;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("kestrow-level-config-");
    private readonly LogCapture _log = new(nameof(InitializeLevelFeatureSystem));
    private readonly LogCapture _engine = new(Platform.Logging.EngineLog.LoggerName);
    private readonly global::Kestrow.Contexts _contexts = global::Kestrow.Contexts.sharedInstance = new global::Kestrow.Contexts();

    public void Dispose()
    {
        _log.Dispose();
        _engine.Dispose();
        global::Kestrow.Contexts.sharedInstance = null!;
        Assets.Store = null!;
        Assets.StaticReload();
        _folder.Delete(recursive: true);
        _world.Dispose();
    }

    [Fact]
    public void Every_authored_value_is_read_from_the_asset()
    {
        var config = Initialize(Authored);

        Assert.Equal((7, 12, 4, 3, 0.25f, 5), (config.RatePopupLevelStart, config.RatePopupLevelInterval, config.MinLevelForAds,
            config.MinLevelForBottomUi, config.RemovedLowerLevels, config.ShuffleGroups));
        Assert.Equal((2.0f, 1.5f, 0.5f), (config.WinAnimationDuration, config.FailAnimationDuration, config.WinParticlesDelay));
        Assert.Equal(("A", "B", "C"), (config.LevelCompleteSfx.Key, config.LevelFailedSfx.Key, config.LevelCompleteConfettiSfx.Key));
        // An empty log shows that the load took no error path.
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void The_shipped_asset_reads()
    {
        var shipped = new AssetStore(Harness.AppHarness.AssetsFolder()).Load<PrefabLevelConfig>(InitializeLevelFeatureSystem.LevelConfigName);

        Assert.Equal(GameSounds.LevelComplete, shipped.LevelCompleteSfx.Key);
    }

    /// <summary>
    /// The first case is JSON cut off in the middle; null means that no file is written at all.
    /// </summary>
    [Theory]
    [InlineData("{ \"_ratePopupLevelStart\": ")]
    [InlineData(null)]
    public void A_missing_or_malformed_asset_is_logged_and_the_game_s_own_values_apply(string? content)
    {
        var config = Initialize(content);

        Assert.Equal((5, 10, 4), (config.RatePopupLevelStart, config.RatePopupLevelInterval, config.ShuffleGroups));
        Assert.Contains(_log.Lines, line => line.StartsWith("Error|") && line.Contains("Kestrow LevelConfig"));
    }

    [Fact]
    public void Remote_values_refresh_the_rating_cadence_and_a_missing_one_keeps_its_authored_value()
    {
        using var reader = new LogCapture(nameof(RemoteConfigReader));
        var config = Initialize(Authored);
        // One of the two rating values is supplied: the interval goes from 12 to 20, while the
        // start keeps its authored 7 and the reader logs the miss.
        _contexts.config.ReplaceRemoteConfigValues(new Dictionary<string, ConfigValue>
        {
            ["Level_RatePopupLevelInterval"] = new("20", ValueSource.RemoteValue),
        });

        config.Update();

        // Update changes the config object already in hand, so it needs no second load.
        Assert.Equal((7, 20), (config.RatePopupLevelStart, config.RatePopupLevelInterval));
        Assert.Contains("Debug|ratePopupLevelStart could not be loaded from Firebase. Did you update RemoteConfig in the Firebase dashboard?", reader.Lines);
    }

    /// <summary>
    /// The file and the store must be in place before the system runs, because it loads during
    /// Initialize. Null content leaves the folder empty.
    /// </summary>
    private ILevelConfig Initialize(string? content)
    {
        if (content is not null) File.WriteAllText(Path.Combine(_folder.FullName, InitializeLevelFeatureSystem.LevelConfigName + ".json"), content);
        Assets.Store = new AssetStore(_folder.FullName);
        Assets.StaticReload();
        new InitializeLevelFeatureSystem(_contexts).Initialize();
        return _contexts.config.level;
    }
}
