using Kestrow;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;
using Kestrow.UserData.Persisted;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>
/// With the mode switched off, what a player still holds of it turns into coins once: the stored diamonds and each
/// listed booster at its rate, each rounded up, and the keys are deleted so a second run finds nothing.
/// </summary>
public sealed class ExchangeDiamondsAndBoostersToCoinsSystem(Contexts contexts) : IInitializeSystem
{
    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(ExchangeDiamondsAndBoostersToCoinsSystem));

    public void Initialize()
    {
        if (!contexts.config.hasTrafficPuzzleGeneralConfig || !GamePreferences.IsInstalled) return;
        var general = contexts.config.trafficPuzzleGeneral;
        if (general.Enabled) return;
        var diamonds = InitializeDiamondsCurrencySystem.Stored(CurrencyTypes.Diamonds);
        var total = (int)MathF.Ceiling(diamonds.Read() * general.DiamondCurrencyConversionRate);
        foreach (var conversion in general.BoosterCurrencyConversions ?? [])
        {
            var booster = PersistedValue.Int(PersistedStore.Preferences, BoosterUserDataSystem.Key(conversion.Booster));
            var count = booster.Read();
            booster.Delete();
            total += (int)MathF.Ceiling(count * conversion.ConversionRate);
        }
        contexts.game.CollectCurrency(CurrencyService.GoldCurrencyId, total);
        diamonds.Delete();
        GamePreferences.Save();
        if (total > 0) Logger.Info($"The switched-off traffic puzzle's diamonds and boosters became {total} coins.");
    }
}
