using Kestrow;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Persisted;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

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
