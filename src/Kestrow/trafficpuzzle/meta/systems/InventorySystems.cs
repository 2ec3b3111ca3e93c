using System.Numerics;
using Kestrow;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.UserData.Persisted;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>Puts a new, empty inventory and its configuration on the meta context.</summary>
public sealed class InitializeInventorySystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize() => contexts.trafficPuzzleMeta.ReplaceTrafficPuzzleInventory(new Inventory(), new InventoryConfig());
}

/// <summary>
/// The diamonds, read afresh from "TrafficPuzzle.Currency.Diamonds" at every visit (0 when never stored), and
/// written back at every change.
/// </summary>
public sealed class InitializeDiamondsCurrencySystem(Contexts contexts) : IInitializeSystem
{
    public static PersistedValue<int> Stored(CurrencyType type) => PersistedValue.Int(PersistedStore.Preferences, type.GetPlayerPrefsKey());

    public void Initialize()
    {
        if (!contexts.trafficPuzzleMeta.hasTrafficPuzzleInventory) return;
        var type = CurrencyTypes.Diamonds;
        var diamonds = new Currency(type, GamePreferences.IsInstalled ? Stored(type).Read() : 0);
        diamonds.EventAmountChanged += SaveToPlayerPrefs;
        contexts.trafficPuzzleMeta.trafficPuzzleInventory.Value.AddCurrency(diamonds);
    }

    /// <summary>Writes the amount; the game's save system flushes the store.</summary>
    public static void SaveToPlayerPrefs(CurrencyType type, int amount, int oldAmount)
    {
        if (GamePreferences.IsInstalled) Stored(type).Write(amount);
    }
}

/// <summary>Gains and spending of diamonds go to analytics as "currency_receive" and "currency_spend".</summary>
public sealed class TrackCurrencySystem(Contexts contexts) : IInitializeSystem
{
    public const string Trigger = "traffic_puzzle";

    public void Initialize()
    {
        if (!contexts.trafficPuzzleMeta.hasTrafficPuzzleInventory
            || contexts.trafficPuzzleMeta.trafficPuzzleInventory.Value.GetCurrency(CurrencyTypes.Diamonds) is not { } diamonds) return;
        diamonds.EventAmountAdded += TrackReceive;
        diamonds.EventAmountRemoved += TrackSpend;
    }

    private static void TrackReceive(CurrencyType type, int amount, int gain, Vector2? source, string details) =>
        Kestrow.Services.Analytics.Tracking.Instance?.TrackCurrencyReceived(Trigger, gain, amount, details, CurrencyTrackingExtension.SoftCurrency);

    private static void TrackSpend(CurrencyType type, int amount, int loss, Vector2? source, string details) =>
        Kestrow.Services.Analytics.Tracking.Instance?.TrackCurrencySpend(Trigger, loss, amount, details, CurrencyTrackingExtension.SoftCurrency);
}

public sealed class CurrencyFeature : Feature
{
    public CurrencyFeature(Contexts contexts)
    {
        Add(new InitializeDiamondsCurrencySystem(contexts));
    }
}

public sealed class InventoryFeature : Feature
{
    public InventoryFeature(Contexts contexts)
    {
        Add(new InitializeInventorySystem(contexts));
        Add(new CurrencyFeature(contexts));
        Add(new TrackCurrencySystem(contexts));
    }
}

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
