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
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private static (RetrySample Sample, List<Task> Finished) Sample(string testService, string missingHost)
    {
        var sample = new SceneObject("RetrySample").AddComponent<RetrySample>();
        sample.TestServiceAddress = testService;
        sample.MissingHostAddress = missingHost;
        var finished = new List<Task>();
        sample.Finished += finished.Add;
        return (sample, finished);
    }

    [Fact]
    public async Task An_error_status_is_an_answer_logged_after_one_attempt()
    {
        using var log = new LogCapture(nameof(RetrySample));
        using var server = new HttpListener();
        var prefix = $"http://127.0.0.1:{FreePort()}/";
        server.Prefixes.Add(prefix);
        server.Start();
        var (sample, finished) = Sample(prefix, "http://127.0.0.1:1/");

        sample.SendFailedRequest();
        var context = await server.GetContextAsync().WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal("/status/500", context.Request.Url!.AbsolutePath);
        context.Response.StatusCode = 500;
        context.Response.Close();
        await Assert.Single(finished).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal("Info|Sending request that will fail", log.Lines[0]);
        Assert.StartsWith("Info|StatusCode: 500", log.Lines[1]);
    }

    [Fact]
    public async Task A_host_that_does_not_answer_is_tried_six_times_and_the_failure_is_logged_not_raised()
    {
        var warnings = new List<string>();
        void OnLog(string message, string _, EngineLogType type)
        {
            if (type == EngineLogType.Warning && message.StartsWith("Exception of type", StringComparison.Ordinal))
                lock (warnings) warnings.Add(message);
        }
        using var log = new LogCapture(nameof(RetrySample));
        EngineLog.MessageLogged += OnLog;
        try
        {
            var (sample, finished) = Sample("http://127.0.0.1:1/", $"http://127.0.0.1:{FreePort()}/");

            sample.SendExceptionRequest();
            var request = Assert.Single(finished);
            await Task.WhenAny(request, Task.Delay(TimeSpan.FromSeconds(20)));
            await Task.Delay(100);

            Assert.True(request.IsFaulted);
            Assert.Equal(6, warnings.Count);
            Assert.Contains(log.Lines, l => l.StartsWith("Error|The request failed after its retries:", StringComparison.Ordinal) && l.Contains("Error after 6 tries."));
        }
        finally
        {
            EngineLog.MessageLogged -= OnLog;
        }
    }
}
