/*
 * Checks the analytics events for currency gains and spendings, down to the order of their
 * parameters. The tests call the process-wide Tracking instance, which CurrencyWorld's constructor
 * replaces with one recording into its Analytics proxy, so the world has to exist before the
 * instance is read. A LogCapture opened before each call collects the debug line that goes with
 * the event.
 */
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;
using Kestrow.Tests.UserData;
using Kestrow.UserData.Currency.Tracking;

namespace Kestrow.Tests.UserData.Currency;

public sealed class CurrencyTrackingTests : IDisposable
{
    private readonly CurrencyWorld _world = new();

    public void Dispose() => _world.Dispose();

    private global::Kestrow.Services.Analytics.Tracking Tracking => global::Kestrow.Services.Analytics.Tracking.Instance!;

    [Fact]
    public void A_gain_sends_its_five_parameters_then_the_extra_ones_after_its_debug_line()
    {
        using var log = new LogCapture("Tracking");

        Tracking.TrackCurrencyReceived("level_end", 40, 140, "lvl_3", "SoftCurrency", new Parameter("multiplier", 3), new Parameter("source", "bar"));

        var (name, parameters) = Assert.Single(_world.Analytics.Events);
        Assert.Equal("currency_receive", name);
        // Sequence order counts: the caller's extra parameters keep their order and come before
        // version and event_index. The index is 0 because this is the first event of a facade made
        // for this test.
        Assert.Equal(
            ["location=level_end", "amount=40", "balance=140", "details=lvl_3", "currency_type=SoftCurrency", "multiplier=3", "source=bar", "version=1", "event_index=0"],
            parameters.Select(p => p.ToString()));
        Assert.Equal(["Debug|TrackCurrencyReceived Trigger: level_end Amount: 40"], log.Lines);
    }

    [Fact]
    public void A_spending_sends_the_same_five_parameters_under_its_own_name()
    {
        using var log = new LogCapture("Tracking");

        Tracking.TrackCurrencySpend("skin_shop", 300, 20, "skin_7", "SoftCurrency");

        var (name, parameters) = Assert.Single(_world.Analytics.Events);
        Assert.Equal("currency_spend", name);
        Assert.Equal(["location", "amount", "balance", "details", "currency_type", "version", "event_index"], parameters.Select(p => p.Name));
        Assert.Equal(["Debug|TrackCurrencySpend Trigger: skin_shop amount: 300"], log.Lines);
    }
}
