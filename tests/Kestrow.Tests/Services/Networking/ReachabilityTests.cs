/*
 * Checks how probe answers, the device's network state and the configuration settle the app's
 * reachability value, and how the offline popup follows it. A test sets up the loopback server,
 * calls Boot, which rewrites the copied App Config and starts the app harness, then runs frames
 * until a condition holds or a fixed count has passed. Server and asset copy are instance fields,
 * while ReachabilityService.Instance, DeviceNetwork and AnalyticsLog.Shared are static. Tests in
 * one xUnit collection do not run in parallel, which keeps those statics from being changed by a
 * neighbour in the same collection.
 */
using System.Text.Json.Nodes;
using Kestrow.Services.Analytics;
using Kestrow.Services.Networking;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Kestrow.Tests.Views.Ui;
using Kestrow.Views.Ui;

namespace Kestrow.Tests.Services.Networking;

/// <summary>
/// The probe loop against a loopback server of the test's own, the offline popup and the network status. The probes run on
/// the thread pool and wait for the server in real time, so the tests wait for them in real time too.
/// </summary>
[Collection(SharedServicesCollection.Name)]
public sealed class ReachabilityTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so Boot can overwrite the App
    /// Config here without affecting another case.
    /// </summary>
    private readonly AssetsCopy _assets = new();
    private readonly LoopbackHttpServer _server = new();

    /// <summary>
    /// Runs after the test method has returned, so the harness in its using declaration is already
    /// disposed and the app no longer needs the server or the assets.
    /// </summary>
    public void Dispose()
    {
        _server.Dispose();
        _assets.Dispose();
    }

    /// <summary>
    /// Reachable does not mean a success status: 429 counts as online just like 200, while 503 and
    /// 404 count as offline although the server did answer.
    /// </summary>
    [Theory]
    [InlineData(200, Reachability.Online)]
    [InlineData(429, Reachability.Online)]
    [InlineData(503, Reachability.Offline)]
    [InlineData(404, Reachability.Offline)]
    public void A_probe_answer_decides_the_reachability(int status, Reachability expected)
    {
        _server.Status = status;
        using var harness = Boot();

        // None is the value before a verdict, so waiting to leave it catches the first result
        // whichever way it goes; a wait for the expected value would time out instead of showing
        // the wrong one.
        harness.RunUntilAnswered(() => harness.Contexts.app.reachability.Value != Reachability.None, "a probe result");

        Assert.Equal(expected, harness.Contexts.app.reachability.Value);
        // Checks both directions: an offline verdict must set the pause, and an online one must
        // leave it off.
        Assert.Equal(expected == Reachability.Offline, harness.Contexts.gameState.isPause);
    }

    [Fact]
    public void Failing_probes_open_exactly_one_offline_popup_which_closes_when_the_host_answers_again()
    {
        _server.Status = 503;
        using var harness = Boot();
        // One failure would not show whether repeated offline verdicts stack popups, so the server
        // has to see three requests first. The two extra frames give the app time to act on the
        // results.
        harness.RunUntilAnswered(() => _server.Requests >= 3, "three failing probes");
        harness.RunFrames(2);

        Assert.Equal(Reachability.Offline, harness.Contexts.app.reachability.Value);
        Assert.Equal(1, OpenPopups(harness));

        _server.Status = 200;
        harness.RunUntilAnswered(() => harness.Contexts.app.reachability.Value == Reachability.Online, "online again");
        // The popup still counts until its entity is disabled or destroyed, so it gets 60 frames
        // to close.
        harness.RunFrames(60);

        Assert.Equal(0, OpenPopups(harness));
        Assert.True(harness.Contexts.gameState.isPause); // the game's own flows lift the pause
    }

    [Fact]
    public void A_host_that_never_answers_stalls_neither_start_up_nor_a_frame()
    {
        _server.Hang = true;
        using var harness = Boot();
        var started = harness.Host.Time.FrameCount;

        // The request has to reach the server first; otherwise the 120 frames could pass without a
        // probe pending and prove nothing.
        harness.RunUntilAnswered(() => _server.Requests > 0, "the probe");
        harness.RunFrames(120);

        Assert.True(harness.Contexts.app.isGameReady);
        Assert.True(harness.Host.Time.FrameCount >= started + 120);
        // An unanswered probe is neither a success nor a failure yet, so the verdict stays None
        // and does not turn into Offline.
        Assert.Equal(Reachability.None, harness.Contexts.app.reachability.Value);
    }

    [Fact]
    public void A_device_without_a_connection_is_offline_without_any_request()
    {
        using var harness = Boot(network: NetworkReachability.NotReachable);

        harness.RunUntilAnswered(() => harness.Contexts.app.reachability.Value == Reachability.Offline, "offline");
        // The 200 further frames give a wrongly sent request time to show up, and they also show
        // that the popup is not opened a second time.
        harness.RunFrames(200);

        Assert.Equal(0, _server.Requests);
        Assert.Equal(1, OpenPopups(harness));
    }

    [Fact]
    public void Without_reachability_nothing_is_probed_and_the_verdict_stays_none()
    {
        // Created before Boot so that lines logged during start-up are captured too; with the
        // feature off the service must log nothing at all.
        using var log = new LogCapture(typeof(ReachabilityService).FullName!);
        using var harness = Boot(use: false, network: NetworkReachability.NotReachable);
        harness.RunFrames(200);

        Assert.Equal(Reachability.None, harness.Contexts.app.reachability.Value);
        Assert.Equal(0, _server.Requests);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void The_retry_button_shows_the_loading_indicator_for_a_second_and_closing_the_popup_clears_it()
    {
        using var harness = Boot(network: NetworkReachability.NotReachable);
        harness.RunUntilAnswered(() => harness.Modal<ReachabilityPopupView>() is not null, "the offline popup");
        harness.RunSeconds(1); // the popup's way in
        var retry = harness.Get<ReachabilityPopupView>().RetryButton!;

        harness.Tap(retry);
        Assert.True(harness.Contexts.app.isAsyncLoading);
        Assert.Equal(Reachability.Offline, harness.Contexts.app.reachability.Value); // a retry does not probe
        // Slightly more than the one second the indicator is shown, so the first tap's loading
        // state must have ended by itself.
        harness.RunSeconds(1.1f);
        Assert.False(harness.Contexts.app.isAsyncLoading);

        harness.Tap(retry);
        Assert.True(harness.Contexts.app.isAsyncLoading);
        // The verdict turns online right after the second tap, and only three frames follow, far
        // less than a second. The indicator therefore has to be cleared by the popup closing, not
        // by its own timer.
        ReachabilityService.Instance!.SetOnline();
        harness.RunFrames(3);
        Assert.Null(harness.Modal<ReachabilityPopupView>());
        Assert.False(harness.Contexts.app.isAsyncLoading);
    }

    /// <summary>
    /// The verdict comes from the device's network alone: a local network gives Online,
    /// NotReachable gives Offline with one popup. The plain http address is refused with a warning
    /// that names the reason.
    /// </summary>
    [Theory]
    [InlineData("", "Info|", "No address is configured", NetworkReachability.ReachableViaLocalAreaNetwork, Reachability.Online)]
    [InlineData("http://203.0.113.9/probe", "Warn|", "Only https addresses are requested", NetworkReachability.ReachableViaLocalAreaNetwork, Reachability.Online)]
    [InlineData("http://203.0.113.9/probe", "Warn|", "Only https addresses are requested", NetworkReachability.NotReachable, Reachability.Offline)]
    public void Without_a_usable_host_the_device_network_decides_alone_and_nothing_is_requested(string host, string level, string refusal,
        NetworkReachability network, Reachability expected)
    {
        using var log = new LogCapture(typeof(ReachabilityService).FullName!);
        // With loopback http switched off, no exception to the https rule is left for the service
        // to use.
        using var harness = Boot(host: host, network: network, allowLoopback: false);
        harness.RunFrames(200);

        Assert.Equal(expected, harness.Contexts.app.reachability.Value);
        Assert.Equal(expected == Reachability.Offline ? 1 : 0, OpenPopups(harness));
        Assert.Equal(0, _server.Requests);
        // Compares only the first captured line, which has to be the refusal; lines after it are
        // not checked.
        Assert.Equal($"{level}Reachability has no probe address to request ({refusal}); the device's network state alone decides.", log.Lines.First());
    }

    [Fact]
    public void A_probe_cycle_that_throws_is_logged_and_the_loop_goes_on()
    {
        using var log = new LogCapture(typeof(ReachabilityService).FullName!);
        using var harness = Boot();
        harness.RunUntilAnswered(() => harness.Contexts.app.reachability.Value == Reachability.Online, "online");
        var app = harness.Contexts.app;

        // The probe cycle needs this component, so taking it away while the loop is running makes
        // a cycle throw.
        app.RemoveReachability();
        // Each probe cycle runs on the thread pool and waits for the server's answer in real time.
        harness.RunUntilAnswered(() => log.Lines.Any(line => line.StartsWith("Error|The reachability probe failed", StringComparison.Ordinal)), "a failed cycle");
        // Put back as None, not as the earlier Online, so that the wait below can only end through
        // a new verdict. The request count is read afterwards, which also demands a request made
        // after the repair.
        app.ReplaceReachability(Reachability.None);
        var requests = _server.Requests;
        harness.RunUntilAnswered(() => app.reachability.Value == Reachability.Online && _server.Requests > requests, "probing again");
    }

    [Fact]
    public void The_network_status_is_reported_once_start_up_is_complete_and_again_at_each_change()
    {
        // Probing is off, which shows that reporting the network status does not depend on it.
        using var harness = Boot(use: false, network: NetworkReachability.ReachableViaLocalAreaNetwork);
        harness.RunFrames(5);
        // One entry after five frames means the status is reported on change and not once per
        // frame.
        Assert.Equal(["wifi"], NetworkStatusReports());

        DeviceNetwork.Override(NetworkReachability.ReachableViaCarrierDataNetwork);
        harness.RunFrames(5);

        Assert.Equal(NetworkReachability.ReachableViaCarrierDataNetwork, harness.Contexts.app.networkStatus.Value);
        Assert.Equal(["wifi", "data"], NetworkStatusReports());
    }

    [Fact]
    public async Task The_one_shot_check_answers_the_host()
    {
        // With the probe loop off, the server's status is read only by the two calls below.
        using var harness = Boot(use: false);
        var service = ReachabilityService.Instance!;

        _server.Status = 503;
        var offline = service.IsOnline();
        // Frames keep running while the check is pending. The status may change to 429 only after
        // this wait, or the first call could receive the second answer.
        harness.RunUntilAnswered(() => offline.IsCompleted, "the check");
        _server.Status = 429;
        var online = service.IsOnline();
        harness.RunUntilAnswered(() => online.IsCompleted, "the check");

        Assert.False(await offline);
        Assert.True(await online);
    }

    /// <summary>Boots with the probe aimed at the loopback server (or <paramref name="host"/>), one-second intervals, and the device's network as given.</summary>
    private AppHarness Boot(bool use = true, string? host = null, NetworkReachability? network = null, bool allowLoopback = true)
    {
        // Edits the JSON of the copied config and writes it back before the harness starts,
        // because the app reads it from AssetsRoot. The keys not set here keep their values.
        var config = JsonNode.Parse(File.ReadAllText(_assets.PathOf("App Config")))!;
        // Only null selects the loopback server; another string is written as it is, which lets a
        // test configure an address the service refuses.
        config["_reachabilityHost"] = host ?? _server.Url("/probe");
        config["_useReachability"] = use;
        config["_reachabilityOnlineInterval"] = 1.0;
        config["_reachabilityOfflineInterval"] = 1.0;
        _assets.Write("App Config", config.ToJsonString());
        return AppHarness.Boot(new AppHarnessOptions
        {
            AssetsRoot = _assets.Root,
            Arrange = () =>
            {
                // Both settings are static. The network is overridden only when a test names one;
                // otherwise DeviceNetwork is left as it is.
                ReachabilityService.AllowLoopbackHttp = allowLoopback;
                if (network is { } scripted) DeviceNetwork.Override(scripted);
            },
        });
    }

    /// <summary>
    /// Counts entities rather than views: one that is disabled or marked destroyed no longer
    /// counts, even if its view is still around. The hasAssetReference check must come before the
    /// reference is read.
    /// </summary>
    private static int OpenPopups(AppHarness harness) => harness.Contexts.game.GetEntities()
        .Count(e => e.isEnabled && !e.isDestroyed && e.hasAssetReference && e.assetReference.Value.Key == ReachabilityPopupView.TemplateName);

    /// <summary>
    /// Values in the order they were recorded, so a test can compare the whole sequence, and a
    /// repeated report would show up as an extra entry.
    /// </summary>
    private static List<string?> NetworkStatusReports() => AnalyticsLog.Shared.Records
        .Where(r => r.Name == "set_user_property" && (string?)r.Get("name") == "network_status")
        .Select(r => (string?)r.Get("value")).ToList();
}
