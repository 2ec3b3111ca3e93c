/*
 * Pushes remote config values at the shipped config assets and checks which ones they accept. A
 * test loads a config, places text values in the shared contexts through Remote, then calls
 * Update, which is when the config takes or refuses them. A refusal shows twice: the property
 * still has its shipped number, and a line appears in the captured engine log. The order matters,
 * because Update sees only what Remote stored before it. The contexts are one static instance, so
 * the class joins the shared-services collection and swaps that instance around each test case.
 */
using Kestrow.Services.FirebaseSdk;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Platform.Assets;

namespace Kestrow.Tests.App;

/// <summary>Remote numbers that do not fit their meaning are refused with a warning, and the shipped value stays.</summary>
[Collection(SharedServicesCollection.Name)]
public sealed class RemoteValueRangeTests : IDisposable
{
    /// <summary>
    /// The largest float, 3.4028235E+38, as it prints once widened to double; the expected lines
    /// quote it as the upper bound. The 1.600000023841858 in them is 1.6f widened the same way.
    /// </summary>
    private const string MaxFloat = "3.4028234663852886E+38";

    private readonly AssetStore _assets = new(AppHarness.AssetsFolder());
    private readonly LogCapture _engine = new(Platform.Logging.EngineLog.LoggerName);

    /// <summary>
    /// xUnit builds a new instance of the class per test case, so each case starts from contexts
    /// without an earlier case's remote values.
    /// </summary>
    public RemoteValueRangeTests()
    {
        global::Contexts.sharedInstance = new global::Contexts();
    }

    public void Dispose()
    {
        _engine.Dispose();
        global::Contexts.sharedInstance = null!;
    }

    /// <summary>
    /// Two kinds of refusal are expected. Text that reads as a number but lies outside the range
    /// gives a Warn line naming the key and the range; text that cannot be read as the wanted
    /// number gives an Error line naming the field. So NaN is an Error for the whole-number timer
    /// but a Warn for the float one, and 99999999999999999999, too big even for 64 bits, is an
    /// Error where 4294967295 is a Warn.
    /// </summary>
    public static TheoryData<string, string, string> RefusedTimers => new()
    {
        // An ad timer beyond 32 bits once became -1 (no ad pause at all); a negative one paused nothing either.
        { "App_FirstAdFreeSeconds", "4294967295", "Warn|App_FirstAdFreeSeconds = 4294967295 is outside [0, 2147483647]; firstAdFreeSeconds keeps 180." },
        { "App_FirstAdFreeSeconds", "-5", "Warn|App_FirstAdFreeSeconds = -5 is outside [0, 2147483647]; firstAdFreeSeconds keeps 180." },
        { "App_FirstAdFreeSeconds", "NaN", "Error|firstAdFreeSeconds" + RemoteConfigReader.MissingValueSuffix },
        { "App_FirstAdFreeSeconds", "soon", "Error|firstAdFreeSeconds" + RemoteConfigReader.MissingValueSuffix },
        { "App_AdFreeSkips", "-5", "Warn|App_AdFreeSkips = -5 is outside [0, 2147483647]; adFreeSkips keeps 1." },
        { "App_AdFreeSkips", "99999999999999999999", "Error|adFreeSkips" + RemoteConfigReader.MissingValueSuffix },
        // A float timer: NaN, infinities and values beyond single precision were taken silently.
        { "Kestrow_InteractiveCoinMultiplierMoveCycleDuration", "NaN", $"Warn|Kestrow_InteractiveCoinMultiplierMoveCycleDuration = NaN is outside [0, {MaxFloat}]; interactiveCoinMultiplierMoveCycleDuration keeps 1.600000023841858." },
        { "Kestrow_InteractiveCoinMultiplierMoveCycleDuration", "Infinity", $"Warn|Kestrow_InteractiveCoinMultiplierMoveCycleDuration = Infinity is outside [0, {MaxFloat}]; interactiveCoinMultiplierMoveCycleDuration keeps 1.600000023841858." },
        { "Kestrow_InteractiveCoinMultiplierMoveCycleDuration", "1e300", $"Warn|Kestrow_InteractiveCoinMultiplierMoveCycleDuration = 1e300 is outside [0, {MaxFloat}]; interactiveCoinMultiplierMoveCycleDuration keeps 1.600000023841858." },
        { "Kestrow_InteractiveCoinMultiplierMoveCycleDuration", "-5", $"Warn|Kestrow_InteractiveCoinMultiplierMoveCycleDuration = -5 is outside [0, {MaxFloat}]; interactiveCoinMultiplierMoveCycleDuration keeps 1.600000023841858." },
        { "Kestrow_InteractiveCoinMultiplierMoveCycleDuration", "true", "Error|interactiveCoinMultiplierMoveCycleDuration" + RemoteConfigReader.MissingValueSuffix },
    };

    [Theory]
    [MemberData(nameof(RefusedTimers))]
    public void A_timer_or_count_that_does_not_fit_keeps_the_shipped_value_and_says_why(string key, string value, string line)
    {
        var app = _assets.Load<ScriptableAppConfig>("App Config");
        var kestrow = _assets.Load<ScriptableKestrowConfig>("Kestrow Config");
        Remote((key, value));

        app.Update();
        kestrow.Update();

        // One key is pushed per case, yet the three values are compared together, so a refused
        // value that disturbed a neighbouring setting would fail too.
        Assert.Equal((180, 1, 1.6f), (app.FirstAdFreeSeconds, app.AdFreeSkips, kestrow.InteractiveCoinMultiplierMoveCycleDuration));
        Assert.Contains(line, _engine.Lines);
    }

    [Fact]
    public void Values_inside_their_range_are_taken_up_to_the_edges()
    {
        var app = _assets.Load<ScriptableAppConfig>("App Config");
        var currency = _assets.Load<PrefabLevelCurrencyConfig>("Kestrow LevelCurrencyConfig");
        // Edges of the ranges: 2147483647 is the top of [0, 2147483647], 0 its bottom, and 1 the
        // bottom of the multiplier's [1, 2147483647]. The first two differ from the shipped 180
        // and 1, so they prove the remote values were taken.
        Remote(("App_FirstAdFreeSeconds", "2147483647"), ("App_AdFreeSkips", "0"), ("LevelCurrency_CurrencyMultiplier", "1"));

        app.Update();
        currency.Update();

        Assert.Equal((2147483647, 0, 1), (app.FirstAdFreeSeconds, app.AdFreeSkips, currency.CurrencyMultiplier));
        Assert.DoesNotContain(_engine.Lines, line => line.StartsWith("Warn|", StringComparison.Ordinal));
    }

    [Fact]
    public void A_coin_factor_below_one_is_refused()
    {
        var currency = _assets.Load<PrefabLevelCurrencyConfig>("Kestrow LevelCurrencyConfig");
        // Must be read before Update: it is the expected value afterwards and part of the expected
        // log line.
        var shipped = currency.CurrencyMultiplier;
        Remote(("LevelCurrency_CurrencyMultiplier", "0"));

        currency.Update();

        Assert.Equal(shipped, currency.CurrencyMultiplier);
        Assert.Contains($"Warn|LevelCurrency_CurrencyMultiplier = 0 is outside [1, 2147483647]; currencyMultiplier keeps {shipped}.", _engine.Lines);
    }

    /// <summary>
    /// Stores the pairs as one dictionary, marked as coming from the remote source. A key given
    /// twice makes ToDictionary throw.
    /// </summary>
    private static void Remote(params (string Key, string Value)[] values) =>
        global::Contexts.sharedInstance.config.ReplaceRemoteConfigValues(values.ToDictionary(v => v.Key, v => new ConfigValue(v.Value, ValueSource.RemoteValue)));
}
