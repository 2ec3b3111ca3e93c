using Ostrane.Features.Logging;
using Ostrane.Features.Networking;
using Ostrane.Features.Shared.Extensions;
using Platform.Logging;
using Platform.Scene;

namespace Kestrow.Services.Networking;

/// <summary>
/// Shows in the log how the retry operations behave against an endpoint that answers, one that answers with an error
/// status, one that answers late, and a host that does not exist. Its operations are meant for the buttons of a test
/// scene; nothing in the game creates it. The HTTP client takes an error status as an answer, so only the missing host
/// is retried; its final aggregate error fails the started task and is raised again on the main thread, where the frame
/// loop reports it as unhandled.
/// </summary>
public sealed class RetrySample : SceneComponent
{
    private static readonly Logger Logger = Log.For(nameof(RetrySample));

    private HttpClient? _client;

    /// <summary>The test service, offering "get", "status/500" and "delay/5".</summary>
    public string TestServiceAddress { get; set; } = "https://httpbin.org/";

    /// <summary>An address whose host does not exist (the ".invalid" domain never resolves).</summary>
    public string MissingHostAddress { get; set; } = "https://retry-sample.invalid/";

    protected override void OnAdded() => _client = new HttpClient();

    protected override void OnDestroyed() => _client?.Dispose();

    public void SendSuccessfulRequest() =>
        Send("Sending request that will succeed", TestServiceAddress + "get", 5, i => 2f * i, null);

    public void SendFailedRequest() =>
        Send("Sending request that will fail", TestServiceAddress + "status/500", 5, i => 2f * i, null);

    public void SendDelayedRequest() =>
        Send("Sending request that will be late", TestServiceAddress + "delay/5", 5, i => 2f * i, null);

    public void SendExceptionRequest() =>
        Send("Sending request to URI that doesn't exist", MissingHostAddress, 5, i => 0.1f * i, new EngineLogger());

    public void SendExceptionRequestWithHelperMethod()
    {
        Logger.Info("Sending request to URI that doesn't exist");
        Run(NetworkingExtensions.RetryOnExceptionWithConstantDelay(() => Get(MissingHostAddress), 5, 3f));
    }

    private void Send(string line, string address, int retries, Func<int, float> delay, Ostrane.Features.Logging.Model.ILogger? logger)
    {
        Logger.Info(line);
        Run(NetworkingExtensions.RetryOnException(() => Get(address), retries, delay, logger));
    }

    private async Task<HttpResponseMessage> Get(string address)
    {
        var client = _client ??= new HttpClient();
        return await client.GetAsync(address);
    }

    private static void Run(Task<HttpResponseMessage> request) => LogResponse(request).FireAndForget();

    private static async Task LogResponse(Task<HttpResponseMessage> request)
    {
        using var response = await request;
        Logger.Info(response.ToString());
    }
}
