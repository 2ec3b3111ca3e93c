/*
 * Runs LoadingSequence.LoadRevenueThreshold over real HTTP and checks what it leaves in the
 * contexts. A test starts a local server with a prepared answer and passes its address to Request,
 * which fills the platform data and service configuration before starting the sequence. The
 * outcome is then read from the returned flag, from the thresholds in the service configuration
 * and from the revenue-check flag, all on the same contexts object.
 */
using System.Diagnostics;
using Kestrow.App;
using Kestrow.App.Runtime;
using Kestrow.App.Bootstrap.Loading;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Services.Locale;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Kestrow.Tests.UserData.Currency;
using Ostrane.Features.Networking;
using Ostrane.Features.PlayerPrefs;

namespace Kestrow.Tests.App;

/// <summary>
/// The start-up's revenue-threshold request against a server of the test's own: a good answer replaces the shipped
/// thresholds and asks for a revenue check; a failed request, an answer that is not threshold JSON, or one slower
/// than three seconds keeps the shipped thresholds.
/// </summary>
[Collection(SharedServicesCollection.Name)]
public sealed class RevenueThresholdRequestTests
{
    private const string Thresholds = """{"Channels":{"Facebook":{"Type":"p90","Threshold":{"MinRevenueEventThreshold":0.25}}}}""";

    private readonly global::Kestrow.Contexts _contexts = new();
    /// <summary>
    /// Kept as a field so that the failure tests can compare by reference: even an equal copy put
    /// in its place would fail Assert.Same.
    /// </summary>
    private readonly AggregatedRevenueData _shipped = new();

    private async Task<bool> Request(string address)
    {
        _contexts.app.ReplaceCurrentPlatformData(new CurrentPlatformData(false, true, false));
        _contexts.config.ReplaceServiceConfig(ConfigProxy<IServiceConfig>.Create(new Dictionary<string, object?>
        {
            [nameof(IServiceConfig.RevenueThresholdsRequestUrl)] = address,
            [nameof(IServiceConfig.AggregatedRevenueData)] = _shipped,
        }));
        var sequence = new LoadingSequence(_contexts, default) { AllowLoopbackHttp = true };
        // The 30 seconds are a guard for the test run: if the sequence's own time limit stopped
        // working, this throws a TimeoutException instead of waiting forever.
        return await sequence.LoadRevenueThreshold(new LocaleService(new EnginePlayerPrefs(), new EngineWebRequestResponseFactory()))
            .WaitAsync(TimeSpan.FromSeconds(30));
    }

    [Fact]
    public async Task A_good_answer_replaces_the_thresholds_and_asks_for_a_revenue_check()
    {
        using var log = new LogCapture(nameof(LoadingSequence));
        using var server = new LoopbackServer { ResponseBody = Thresholds };

        // The address is a format string: {0} becomes the application identifier and {1} the
        // platform name, as the path check below shows. The region goes into the query, which that
        // check leaves out.
        Assert.True(await Request(server.Prefix + "thresholds/{0}/{1}?region={2}"));

        var request = Assert.Single(server.Requests);
        Assert.Equal(("GET", "/thresholds/" + ApplicationInfo.Identifier + "/android"), (request.Method, request.Path));
        var facebook = _contexts.config.service.AggregatedRevenueData.Channels!.Facebook!;
        Assert.Equal(("p90", 0.25f), (facebook.Type, facebook.Threshold!.MinRevenueEventThreshold));
        Assert.True(_contexts.app.isCheckAggregatedRevenue);
        Assert.Contains("Info|LoadRevenueThreshold: Success: " + Thresholds, log.Lines);
    }

    /// <summary>
    /// The 503 case carries a valid body, so the status alone must cause the failure; the two 200
    /// cases must fail on their body, one malformed and one empty.
    /// </summary>
    [Theory]
    [InlineData(503, Thresholds)]
    [InlineData(200, "{not json")]
    [InlineData(200, "")]
    public async Task A_failed_request_or_an_answer_that_is_not_thresholds_keeps_the_shipped_ones(int status, string body)
    {
        using var log = new LogCapture(nameof(LoadingSequence));
        using var server = new LoopbackServer { Status = status, ResponseBody = body };

        Assert.False(await Request(server.Prefix + "thresholds"));

        Assert.Same(_shipped, _contexts.config.service.AggregatedRevenueData);
        Assert.False(_contexts.app.isCheckAggregatedRevenue);
        Assert.Contains("Info|LoadRevenueThreshold: Failed!", log.Lines);
    }

    [Fact]
    public async Task An_answer_slower_than_three_seconds_counts_as_failed()
    {
        using var server = new LoopbackHttpServer { Hang = true };
        var clock = Stopwatch.StartNew();

        Assert.False(await Request(server.Url("/thresholds")));

        // The lower bound shows that the request really waited, rather than failing at once for
        // another reason, and 2.9 leaves room for timer rounding. The upper bound allows for a
        // slow machine yet stays well under the 30-second guard in Request.
        Assert.InRange(clock.Elapsed.TotalSeconds, 2.9, 10);
        Assert.Same(_shipped, _contexts.config.service.AggregatedRevenueData);
    }
}
