using System.Globalization;
using System.Numerics;
using Kestrow;
using Kestrow.Core.Collections;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

public delegate void AmountChangedDelegate<in T>(T type, int amount, int oldAmount);

public delegate void AmountAddedDelegate<in T>(T type, int amount, int gain, Vector2? source, string details);

public delegate void AmountRemovedDelegate<in T>(T type, int amount, int loss, Vector2? source, string details);

/// <summary>
/// A counted item of one type (a currency, a booster): every effective change of <see cref="Amount"/> is announced,
/// and <see cref="Add"/> and <see cref="Remove"/> also announce the step, with the point the change is shown to come
/// from and a text for analytics. There is no lower bound: callers check what they can afford first.
/// </summary>
public class ItemWithAmountAndType<T>(T type, int amount = 0)
{
    private int _amount = amount;

    public T Type { get; } = type;

    public event AmountChangedDelegate<T>? EventAmountChanged;

    public event AmountAddedDelegate<T>? EventAmountAdded;

    public event AmountRemovedDelegate<T>? EventAmountRemoved;

    public int Amount
    {
        get => _amount;
        set
        {
            if (value == _amount) return;
            var old = _amount;
            _amount = value;
            EventAmountChanged?.Invoke(Type, value, old);
        }
    }

    public void Add(int amount, Vector2? source = null, string details = "")
    {
        Amount += amount;
        EventAmountAdded?.Invoke(Type, Amount, amount, source, details);
    }

    public void Remove(int amount, Vector2? source = null, string details = "")
    {
        Amount -= amount;
        EventAmountRemoved?.Invoke(Type, Amount, amount, source, details);
    }
}

/// <summary>A kind of the mode's currency; equal by name.</summary>
public sealed class CurrencyType(string name) : Enumeration(name);

public static class CurrencyTypes
{
    public static readonly CurrencyType Diamonds = new("Diamonds");
}

public static class CurrencyTypeExtensions
{
    /// <summary>"TrafficPuzzle.Currency.Diamonds": where the amount of a currency is kept.</summary>
    public static string GetPlayerPrefsKey(this CurrencyType type) =>
        string.Format(CultureInfo.InvariantCulture, "{0}.Currency.{1}", "TrafficPuzzle", type);
}

public sealed class Currency(CurrencyType type, int amount = 0) : ItemWithAmountAndType<CurrencyType>(type, amount);

public sealed class Booster(BoosterType type, int amount = 0) : ItemWithAmountAndType<BoosterType>(type, amount);

/// <summary>The mode's currencies while the mode runs; the one inventory sits on the meta context.</summary>
public sealed class Inventory
{
    private readonly Dictionary<CurrencyType, Currency> _currencies = new();

    public static Inventory? Instance => Contexts.sharedInstance.trafficPuzzleMeta is { hasTrafficPuzzleInventory: true } meta ? meta.trafficPuzzleInventory.Value : null;

    public static InventoryConfig? Config => Contexts.sharedInstance.trafficPuzzleMeta is { hasTrafficPuzzleInventory: true } meta ? meta.trafficPuzzleInventory.Config : null;

    public Currency? GetCurrency(CurrencyType type) => _currencies.GetValueOrDefault(type);

    /// <summary>Registers a currency; a second one of the same type fails.</summary>
    public void AddCurrency(Currency currency) => _currencies.Add(currency.Type, currency);
}
