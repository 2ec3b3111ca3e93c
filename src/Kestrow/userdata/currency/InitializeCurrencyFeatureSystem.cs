using Kestrow.UserData.Currency;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Currency;
using Platform.Core;
using Varnix;

namespace Kestrow;

/// <summary>
/// Puts the game's currency configuration "Kestrow CurrencyConfig" on the Config context at initialisation, and
/// registers the currency views' templates with the running host.
/// </summary>
public sealed class InitializeCurrencyFeatureSystem(Contexts contexts) : IInitializeSystem
{
    public const string ConfigName = "Kestrow CurrencyConfig";

    public void Initialize()
    {
        var config = Assets.Load<PrefabCurrencyConfig>(true, ConfigName)
            ?? throw new InvalidOperationException($"The game cannot start without \"{ConfigName}\".");
        contexts.config.ReplaceCurrencyConfig(config);
        if (GameHost.Current is { } host) CurrencyTemplates.Register(host.Templates);
    }
}
