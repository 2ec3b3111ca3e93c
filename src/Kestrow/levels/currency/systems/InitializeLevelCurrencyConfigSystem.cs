using Kestrow.Levels.Service.Model;
using Kestrow.UserData.Currency.LevelEnd;
using Kestrow.Views.AssetCatalog;
using Platform.Logging;
using Varnix;

namespace Kestrow.Levels.Currency.Systems;

/// <summary>
/// Puts the shipped level-currency configuration ("Kestrow LevelCurrencyConfig") on the Config context at
/// initialisation. Without it no level-end coins are drawn, so a missing or unreadable asset is logged as an error
/// and the game plays on with no config.
/// </summary>
public sealed class InitializeLevelCurrencyConfigSystem(Contexts contexts) : IInitializeSystem
{
    private static readonly Logger Logger = Log.For(nameof(InitializeLevelCurrencyConfigSystem));

    public static string ConfigName => LevelService.GameName + " LevelCurrencyConfig";

    public void Initialize()
    {
        var name = ConfigName;
        if (Assets.Load<PrefabLevelCurrencyConfig>(false, name) is { } config)
            contexts.config.ReplaceLevelCurrencyConfig(config);
        else
            Logger.Error($"The level currency config \"{name}\" is missing or unreadable: completed levels pay no coins.");
    }
}
