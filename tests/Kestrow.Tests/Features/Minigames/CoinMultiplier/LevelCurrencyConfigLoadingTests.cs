/*
 * Checks how the level-currency configuration is read from an asset file and then refreshed from
 * remote values. Every case writes its own file into a temporary folder, so nothing depends on the
 * installed assets. The first test runs the initializing system against a fresh Contexts; the
 * second loads the asset directly and calls Update on it. Both touch process-wide state, the asset
 * store or the shared contexts, which has to be put back afterwards.
 */
using Kestrow.App.Config;
using Kestrow.Levels.Currency.Systems;
using Kestrow.Services.FirebaseSdk;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Kestrow.UserData.Currency.LevelEnd;
using Kestrow.Views.AssetCatalog;
using Platform.Assets;

namespace Kestrow.Tests.Features.Minigames.CoinMultiplier;

/// <summary>The level-currency configuration put on the Config context at start, and the game going on without it.</summary>
public sealed class LevelCurrencyConfigLoadingTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Isolate();

    /// <summary>
    /// The five numbers all differ, so a value read into the wrong property shows up in the
    /// comparison.
    /// </summary>
    private const string Valid = """
        { "_currencyFromLevelCompleteMin": 11, "_currencyFromLevelCompleteMax": 17, "_currencyMultiplier": 4,
          "_currencyMultiplierLevelStart": 6, "_currencyMultiplierLevelInterval": 2 }
        """;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("kestrow-level-currency-");

    /// <summary>
    /// The cases are a whole file, one cut off in the middle of its JSON, and null, for which no
    /// file is written. In the last two Initialize must return without throwing and leave the
    /// context empty.
    /// </summary>
    [Theory]
    [InlineData(Valid, true)]
    [InlineData("{ \"_currencyFromLevelCompleteMin\": ", false)]
    [InlineData(null, false)]
    public void The_shipped_asset_is_loaded_and_a_missing_or_malformed_one_leaves_no_config(string? content, bool loaded)
    {
        var file = Path.Combine(_folder.FullName, "Kestrow LevelCurrencyConfig.json");
        if (content is not null) File.WriteAllText(file, content);
        // The store is static, so this replaces it for the whole process until Dispose clears it.
        Assets.Store = new AssetStore(_folder.FullName);
        Assets.StaticReload();
        var contexts = new global::Kestrow.Contexts();

        new InitializeLevelCurrencyConfigSystem(contexts).Initialize();

        Assert.Equal(loaded, contexts.config.hasLevelCurrencyConfig);
        if (loaded)
        {
            var config = contexts.config.levelCurrency;
            Assert.Equal((11, 17, 4, 6, 2), (config.CurrencyFromLevelCompleteMin, config.CurrencyFromLevelCompleteMax, config.CurrencyMultiplier,
                config.CurrencyMultiplierLevelStart, config.CurrencyMultiplierLevelInterval));
        }
    }

    [Theory]
    [InlineData("0", 4)]    // a factor below one would take coins away: the shipped one stays
    [InlineData("-3", 4)]
    [InlineData("5", 5)]
    public void Remote_values_refresh_the_bonus_and_a_factor_below_one_keeps_the_shipped_one(string multiplier, int expected)
    {
        File.WriteAllText(Path.Combine(_folder.FullName, "Kestrow LevelCurrencyConfig.json"), Valid);
        var config = new AssetStore(_folder.FullName).Load<PrefabLevelCurrencyConfig>("Kestrow LevelCurrencyConfig");
        // Update takes no argument and finds the remote values through the shared contexts. These
        // are swapped for a fresh instance and restored in the finally block, even if Update
        // throws.
        var previous = global::Kestrow.Contexts.sharedInstance;
        using var engine = new LogCapture(Platform.Logging.EngineLog.LoggerName);
        using var reader = new LogCapture(nameof(RemoteConfigReader));
        try
        {
            global::Kestrow.Contexts.sharedInstance = new global::Kestrow.Contexts();
            // The interval is left out on purpose: it must keep the asset's 2 and be logged as
            // missing, while the start level goes from 6 to 9.
            global::Kestrow.Contexts.sharedInstance.config.ReplaceRemoteConfigValues(new Dictionary<string, ConfigValue>
            {
                ["LevelCurrency_CurrencyMultiplier"] = new(multiplier, ValueSource.RemoteValue),
                ["LevelCurrency_CurrencyMultiplierLevelStart"] = new("9", ValueSource.RemoteValue),
            });

            config.Update();
        }
        finally
        {
            global::Kestrow.Contexts.sharedInstance = previous;
        }

        Assert.Equal((expected, 9, 2), (config.CurrencyMultiplier, config.CurrencyMultiplierLevelStart, config.CurrencyMultiplierLevelInterval));
        Assert.Contains("Debug|currencyMultiplierLevelInterval" + RemoteConfigReader.MissingValueSuffix, reader.Lines);
        // The warning is tied to the refused factor: 0 and -3 keep the shipped 4 and must warn, 5
        // is taken over and must not.
        Assert.Equal(expected == 4, engine.Lines.Any(line => line.StartsWith("Warn|LevelCurrency_CurrencyMultiplier")));
    }

    public void Dispose()
    {
        Assets.Store = null!;
        Assets.StaticReload();
        // The folder is deleted after the static store that pointed to it has been dropped.
        _folder.Delete(recursive: true);
        _world.Dispose();
    }
}
