using System.Globalization;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Currency;
using Platform.Logging;

namespace Kestrow.UserData.Backend;

/// <summary>
/// Balances and expenses per currency, stored under "Game.Currency.{id}" and "Game.CurrencySpent.{id}".
/// A negative amount is refused with an exception and changes nothing; an addition past the 32-bit range leaves
/// the balance at its maximum (<see cref="RewardMath"/> warns), never wrapped negative.
/// </summary>
public abstract class AbstractWallet(IBackendUserData userData) : IBackendWallet
{
    public const string CurrencyKey = "Game.Currency.{0}";
    public const string CurrencyExpensesKey = "Game.CurrencySpent.{0}";

    private readonly Logger _logger = Log.For(nameof(AbstractWallet));
    private readonly Dictionary<string, int> _expensesByCurrency = new();

    /// <summary>Amounts stored ahead of their payment, by source: each currency's stored balance includes its own.</summary>
    private readonly Dictionary<string, (string Id, int Amount)> _storedAhead = new(StringComparer.Ordinal);

    public Dictionary<string, int> BalanceByCurrency { get; } = new();

    public List<string> AllCurrencyIds { get; } = ["GC"];

    public Action<string, int>? OnBalanceChanged { get; set; }

    public virtual void Update()
    {
    }

    public virtual void Initialize()
    {
        BalanceByCurrency.Clear();
        _expensesByCurrency.Clear();
        foreach (var id in AllCurrencyIds)
        {
            BalanceByCurrency[id] = 0;
            _expensesByCurrency[id] = 0;
        }
    }

    public virtual void LoadWallet()
    {
        // A balance loaded holds what was stored ahead of it.
        _storedAhead.Clear();
        foreach (var id in AllCurrencyIds)
        {
            var balance = ReadAmount(BalanceKey(id));
            BalanceByCurrency[id] = balance;
            OnBalanceChanged?.Invoke(id, balance);
            _expensesByCurrency[id] = ReadAmount(ExpensesKey(id));
        }
    }

    public virtual bool TryTakeCurrency(string id, int quantity)
    {
        var balance = GetBalance(id);
        RefuseNegative(id, quantity, "take");
        if (balance < quantity)
        {
            _logger.Error("Not enough funds to retrieve from " + id);
            return false;
        }

        balance -= quantity;
        BalanceByCurrency[id] = balance;
        _expensesByCurrency.TryGetValue(id, out var expenses);
        expenses = RewardMath.Add(expenses, quantity);
        _expensesByCurrency[id] = expenses;

        StoreBalance(id, balance);
        userData.SetInt(ExpensesKey(id), expenses);
        SetUserProperty("coin_balance", balance);
        SetUserProperty("total_coins_spent", expenses);
        OnBalanceChanged?.Invoke(id, balance);
        return true;
    }

    public virtual void AddCurrency(string id, int quantity)
    {
        var balance = GetBalance(id);
        RefuseNegative(id, quantity, "add");
        balance = RewardMath.Add(balance, quantity);
        BalanceByCurrency[id] = balance;
        StoreBalance(id, balance);
        SetUserProperty("coin_balance", balance);
        OnBalanceChanged?.Invoke(id, balance);
    }

    public void StoreAhead(string id, string source, int amount)
    {
        RefuseNegative(id, amount, "store ahead");
        _storedAhead[source] = (id, amount);
        StoreBalance(id, GetBalance(id));
    }

    public void SettleAhead(string source)
    {
        if (!_storedAhead.Remove(source, out var ahead)) return;
        StoreBalance(ahead.Id, GetBalance(ahead.Id));
    }

    /// <summary>Writes <paramref name="balance"/> with what is stored ahead of it.</summary>
    private void StoreBalance(string id, int balance)
    {
        foreach (var (aheadId, amount) in _storedAhead.Values)
        {
            if (aheadId == id) balance = RewardMath.Add(balance, amount);
        }
        userData.SetInt(BalanceKey(id), balance);
    }

    public virtual int GetBalance(string id) =>
        BalanceByCurrency.TryGetValue(id, out var balance)
            ? balance
            : throw new KeyNotFoundException("Currency " + id + " not found in wallet");

    /// <summary>A stored amount; a negative one (no spending can leave it) is read as 0 with a warning.</summary>
    private int ReadAmount(string key)
    {
        var stored = userData.GetInt(key);
        if (stored >= 0) return stored;
        _logger.Warn($"The saved \"{key}\" is {stored}, below 0; 0 is used.");
        return 0;
    }

    private static string BalanceKey(string id) => string.Format(CurrencyKey, id);

    private static string ExpensesKey(string id) => string.Format(CurrencyExpensesKey, id);

    private static void RefuseNegative(string id, int quantity, string operation)
    {
        if (quantity < 0)
            throw new ArgumentOutOfRangeException(nameof(quantity), quantity, $"Cannot {operation} a negative amount of {id}; the balance is unchanged.");
    }

    private static void SetUserProperty(string name, int value) =>
        Tracking.Instance?.SetFirebaseUserProperty(name, value.ToString(CultureInfo.InvariantCulture));
}
