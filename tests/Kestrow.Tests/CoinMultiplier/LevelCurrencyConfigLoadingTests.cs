/*
 * Runs the start-up system for the level-currency configuration against a temporary folder that
 * holds valid JSON, cut-off JSON or no file. A case points the static `Assets.Store` at that
 * folder, reloads, runs the system on new contexts and reads the Config context back. As the store
 * is shared by the whole process, Dispose sets it to null and reloads before the folder is
 * deleted.
 */
using Kestrow.Tests.Harness;
using Platform.Assets;

namespace Kestrow.Tests.CoinMultiplier;

/// <summary>The level-currency configuration put on the Config context at start, and the game going on without it.</summary>
[Collection(SharedServicesCollection.Name)]
public sealed class LevelCurrencyConfigLoadingTests : IDisposable
{
    private const string Valid = """
        { "_currencyFromLevelCompleteMin": 11, "_currencyFromLevelCompleteMax": 17, "_currencyMultiplier": 4,
          "_currencyMultiplierLevelStart": 6, "_currencyMultiplierLevelInterval": 2 }
        """;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("kestrow-level-currency-");

    [Theory]
    [InlineData(Valid, true)]
    [InlineData("{ \"_currencyFromLevelCompleteMin\": ", false)]
    [InlineData(null, false)]
    public void The_shipped_asset_is_loaded_and_a_missing_or_malformed_one_leaves_no_config(string? content, bool loaded)
    {
        // The loaded case passes only if the system finds the asset under this exact name, space
        // included.
        var file = Path.Combine(_folder.FullName, "Kestrow LevelCurrencyConfig.json");
        if (content is not null) File.WriteAllText(file, content);
        Assets.Store = new AssetStore(_folder.FullName);
        Assets.StaticReload();
        var contexts = new global::Contexts();

        new InitializeLevelCurrencyConfigSystem(contexts).Initialize();

        Assert.Equal(loaded, contexts.config.hasLevelCurrencyConfig);
        if (loaded)
        {
            var config = contexts.config.levelCurrency;
            // The five numbers all differ, so two fields swapped in the mapping would fail.
            Assert.Equal((11, 17, 4, 6, 2), (config.CurrencyFromLevelCompleteMin, config.CurrencyFromLevelCompleteMax, config.CurrencyMultiplier,
                config.CurrencyMultiplierLevelStart, config.CurrencyMultiplierLevelInterval));
        }
    }

    public void Dispose()
    {
        Assets.Store = null!;
        Assets.StaticReload();
        _folder.Delete(recursive: true);
    }
}
