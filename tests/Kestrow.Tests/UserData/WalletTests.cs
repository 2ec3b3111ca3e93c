/*
 * Runs a LocalWallet over an in-memory store and checks its balance, saved values, analytics
 * properties and callback together. The callback set in the constructor records what was already
 * stored and sent when it ran, so one recorded string proves the order of those steps. Most tests
 * start with LoadWith, which saves a balance, loads the wallet and forgets the callbacks of the
 * load. The tracker is a static instance, so Dispose reloads it.
 */
using Kestrow.Services.Analytics;
using Kestrow.Tests.Analytics;
using Kestrow.Tests.Harness;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Platform.Preferences;

namespace Kestrow.Tests.UserData;

public sealed class WalletTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Isolate();

    private readonly InMemoryPreferences _store = new();
    private readonly LocalUserData _userData;
    private readonly LocalWallet _wallet;
    private readonly RecordingAnalyticsProxy _analytics = new();
    private readonly List<string> _calls = new();

    public WalletTests()
    {
        var tracking = new Tracking(new global::Kestrow.Contexts(), new TestServiceConfig(), _analytics);
        tracking.SetGdprConsent(true);
        // The wallet is not handed a tracker, so its properties reach _analytics only through this
        // static instance, which must be in place before a balance changes.
        Tracking.Instance = tracking;
        _userData = new LocalUserData(_store);
        _wallet = new LocalWallet(_userData);
        // Reads the store and the property count at the moment of the call. "GC=0 stored=0
        // props=2" thus means that the save and both properties came before the callback.
        _wallet.OnBalanceChanged = (id, balance) =>
            _calls.Add($"{id}={balance} stored={_store.GetInt("Game.Currency.GC")} props={_analytics.UserProperties.Count}");
    }

    public void Dispose()
    {
        Tracking.StaticReload();
        _world.Dispose();
    }

    /// <summary>
    /// The balance must be in the store before the wallet loads. Loading raises the callback too,
    /// so the list is cleared last and holds just what the test itself causes.
    /// </summary>
    private void LoadWith(int balance)
    {
        _store.SetInt("Game.Currency.GC", balance);
        _wallet.LoadWallet();
        _calls.Clear();
    }

    [Fact]
    public void First_launch_loads_zero_or_the_registered_default_and_stores_it()
    {
        // The default has to be registered before the load, which finds no saved balance and
        // stores 100 in its place.
        _userData.SetDefaultInt("Game.Currency.GC", 100);
        _wallet.LoadWallet();

        Assert.Equal(100, _wallet.GetBalance("GC"));
        Assert.Equal(100, _store.GetInt("Game.Currency.GC"));
        Assert.True(_store.HasKey("Game.CurrencySpent.GC"));
        Assert.Equal(["GC=100 stored=100 props=0"], _calls);
    }

    [Fact]
    public void Taking_the_whole_balance_stores_both_values_then_sets_both_properties_then_calls_back()
    {
        // The spent total starts at 7, so taking 10 must bring it to 17. A wallet that overwrote
        // the total would store 10.
        _store.SetInt("Game.CurrencySpent.GC", 7);
        LoadWith(10);

        Assert.True(_wallet.TryTakeCurrency("GC", 10));

        Assert.Equal(0, _wallet.GetBalance("GC"));
        Assert.Equal(17, _store.GetInt("Game.CurrencySpent.GC"));
        Assert.Equal([("coin_balance", "0"), ("total_coins_spent", "17")], _analytics.UserProperties);
        Assert.Equal(["GC=0 stored=0 props=2"], _calls);
    }

    [Fact]
    public void Adding_sets_only_the_balance_property()
    {
        LoadWith(10);

        _wallet.AddCurrency("GC", 5);

        Assert.Equal(15, _store.GetInt("Game.Currency.GC"));
        Assert.Equal([("coin_balance", "15")], _analytics.UserProperties);
        Assert.Equal(["GC=15 stored=15 props=1"], _calls);
    }

    [Fact]
    public void Insufficient_funds_log_the_error_and_change_nothing()
    {
        LoadWith(10);
        // Settles whatever the load left dirty, so a dirty flag at the end could come only from
        // the refused take.
        _userData.Update();
        using var log = new LogCapture("AbstractWallet");

        // 11 is the smallest amount that a balance of 10 must refuse; taking exactly 10 succeeds
        // in the test above.
        Assert.False(_wallet.TryTakeCurrency("GC", 11));

        Assert.Equal(["Error|Not enough funds to retrieve from GC"], log.Lines);
        Assert.Equal(10, _wallet.GetBalance("GC"));
        Assert.False(_userData.IsDirty);
        Assert.Empty(_analytics.UserProperties);
        Assert.Empty(_calls);
    }

    /// <summary>
    /// The data is static and cannot reach the wallet of a test instance, so each row takes the
    /// wallet as an argument. The first string merely labels the row.
    /// </summary>
    public static TheoryData<string, Action<IBackendWallet>> UnknownCurrencyCalls => new()
    {
        { "get", w => w.GetBalance("XP") },
        { "add", w => w.AddCurrency("XP", 1) },
        { "take", w => w.TryTakeCurrency("XP", 1) },
    };

    [Theory]
    [MemberData(nameof(UnknownCurrencyCalls))]
    public void An_unknown_currency_is_a_key_not_found_error_naming_it(string _, Action<IBackendWallet> call)
    {
        LoadWith(10);
        Assert.Equal("Currency XP not found in wallet", Assert.Throws<KeyNotFoundException>(() => call(_wallet)).Message);
    }

    public static TheoryData<string, int, Action<IBackendWallet>, Type> RefusedAmounts => new()
    {
        { "negative add", 10, w => w.AddCurrency("GC", -5), typeof(ArgumentOutOfRangeException) },
        { "negative take", 10, w => w.TryTakeCurrency("GC", -5), typeof(ArgumentOutOfRangeException) },
    };

    [Theory]
    [MemberData(nameof(RefusedAmounts))]
    public void Refused_amounts_raise_a_clear_error_and_leave_the_balance(string _, int balance, Action<IBackendWallet> call, Type error)
    {
        LoadWith(balance);
        _userData.Update();

        // The expected type comes from the row, hence the non-generic overload, which also demands
        // the exact type and not a derived one.
        var raised = Assert.Throws(error, () => call(_wallet));

        Assert.Contains("GC", raised.Message);
        Assert.Equal(balance, _wallet.GetBalance("GC"));
        Assert.Equal(balance, _store.GetInt("Game.Currency.GC"));
        Assert.False(_userData.IsDirty);
        Assert.Empty(_calls);
    }

    /// <summary>
    /// 2147483646 + 5 does not fit an int and would wrap to -2147483645 if added unchecked. The
    /// balance stops at int.MaxValue instead, and the warning is logged under RewardMath, not under
    /// the wallet.
    /// </summary>
    [Fact]
    public void An_addition_past_the_32_bit_range_leaves_the_balance_at_its_maximum_with_a_warning()
    {
        LoadWith(int.MaxValue - 1);
        using var log = new LogCapture(nameof(RewardMath));

        _wallet.AddCurrency("GC", 5);

        Assert.Equal(int.MaxValue, _wallet.GetBalance("GC"));
        Assert.Equal(int.MaxValue, _store.GetInt("Game.Currency.GC"));
        Assert.Equal(["Warn|2147483646 + 5 = 2147483651 is beyond the 32-bit range of amounts; 2147483647 is used."], log.Lines);
    }

    [Fact]
    public void A_negative_saved_balance_is_read_as_zero_with_a_warning()
    {
        // The capture opens before LoadWith because the warning is written during the load itself.
        using var log = new LogCapture("AbstractWallet");

        LoadWith(-40);

        Assert.Equal(0, _wallet.GetBalance("GC"));
        Assert.Equal(["Warn|The saved \"Game.Currency.GC\" is -40, below 0; 0 is used."], log.Lines);
    }
}
