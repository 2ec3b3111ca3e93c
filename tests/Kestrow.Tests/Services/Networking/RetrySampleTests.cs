/*
 * Runs RetrySample's two requests against loopback addresses: an error status counts as an answer
 * and ends the matter, while a host that does not answer leads to repeated tries and an unhandled
 * error. Sample builds the component with both addresses, FreePort supplies the ports, and Until
 * polls for the outcome. Results are read from log output, through LogCapture in one test and
 * through the static EngineLog.MessageLogged event in the other.
 */
using System.Net;
using System.Net.Sockets;
using Kestrow.Services.Networking;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Platform.Logging;
using Platform.Scene;

namespace Kestrow.Tests.Services.Networking;

[Collection(SharedServicesCollection.Name)]
public sealed class RetrySampleTests
{
    private static int FreePort()
    {
        // Port 0 lets the system pick an unused port. The listener is disposed on return, which
        // releases the port, so a caller can bind it or use it as an address where nothing
        // listens.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private static RetrySample Sample(string testService, string missingHost)
    {
        var sample = new SceneObject("RetrySample").AddComponent<RetrySample>();
        sample.TestServiceAddress = testService;
        sample.MissingHostAddress = missingHost;
        return sample;
    }

    private static async Task Until(Func<bool> done, string what)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        // The condition is checked before the deadline, so one that already holds returns without
        // a delay; one that never holds fails the test after 20 seconds instead of hanging it.
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, "Timed out waiting for " + what);
            await Task.Delay(20);
        }
    }

    [Fact]
    public async Task An_error_status_is_an_answer_logged_after_one_attempt()
    {
        using var log = new LogCapture(nameof(RetrySample));
        using var server = new HttpListener();
        var prefix = $"http://127.0.0.1:{FreePort()}/";
        server.Prefixes.Add(prefix);
        server.Start();
        // Only the first address matters here: the sample adds status/500 to it, as the path check
        // below shows.
        var sample = Sample(prefix, "http://127.0.0.1:1/");

        sample.SendFailedRequest();
        // The test plays the server itself, so the request stays open until Close sends the 500.
        // The ten-second limit covers a request that never arrives.
        var context = await server.GetContextAsync().WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal("/status/500", context.Request.Url!.AbsolutePath);
        context.Response.StatusCode = 500;
        context.Response.Close();
        await Until(() => log.Lines.Count >= 2, "the response line");

        Assert.Equal("Info|Sending request that will fail", log.Lines[0]);
        Assert.StartsWith("Info|StatusCode: 500", log.Lines[1]);
    }

    [Fact]
    public async Task A_host_that_does_not_answer_is_tried_six_times_and_the_final_error_is_raised_as_unhandled()
    {
        var warnings = new List<string>();
        var unhandled = new List<string>();
        // Messages can arrive from pool threads while the test reads the lists, hence the lock
        // around each access during the run. Warnings are filtered by their opening words so that
        // unrelated ones do not spoil the count.
        void OnLog(string message, string _, EngineLogType type)
        {
            if (type == EngineLogType.Warning && message.StartsWith("Exception of type", StringComparison.Ordinal))
                lock (warnings) warnings.Add(message);
            if (type == EngineLogType.Exception)
                lock (unhandled) unhandled.Add(message);
        }
        EngineLog.MessageLogged += OnLog;
        try
        {
            var sample = Sample("http://127.0.0.1:1/", $"http://127.0.0.1:{FreePort()}/");

            // Started where no main-thread context is current, the rethrown error is reported as the frame loop would.
            await Task.Run(sample.SendExceptionRequest);
            await Until(() => { lock (unhandled) return unhandled.Count > 0; }, "the unhandled retry error");

            // Six tries are the first one plus five retries. The counter starts at 0, so the last
            // warning reads "Current try: 5", while the final error speaks of 6 tries.
            lock (warnings) Assert.Equal(6, warnings.Count);
            Assert.Contains("Current try: 5. Will retry until: 5", warnings[^1]);
            var error = Assert.Single(unhandled);
            Assert.StartsWith("AggregateException:", error);
            Assert.Contains("Error after 6 tries.", error);
        }
        finally
        {
            // The event is static, so without this the handler would go on collecting messages
            // from later tests.
            EngineLog.MessageLogged -= OnLog;
        }
    }
}
