using Kestrow.Services.Networking;
using Ostrane.Features.Shared.Extensions;
using Platform.Core;
using Platform.Logging;

namespace Ostrane.Features.Networking;

/// <summary>Sends one request that its caller builds and hands the finished response to a callback.</summary>
public static class WebRequestHelper
{
    private static readonly Logger Logger = Log.For(nameof(WebRequestHelper));

    /// <summary>
    /// Creates a request for <paramref name="url"/> and <paramref name="method"/> with no handlers, lets
    /// <paramref name="buildRequest"/> attach its body, headers, download handler and time-out, sends it, and
    /// looks once per frame until it is done; <paramref name="onComplete"/> then gets the response, also for a
    /// failed request. Returns at once. A <paramref name="buildRequest"/> that throws ends the routine without a
    /// response, with the failure in the log. Called off the engine's thread while the engine runs, the routine
    /// moves to the engine's thread first, so the callback always runs there, between frames.
    /// </summary>
    public static void SendWebRequest(string url, string method, Action<EngineWebRequest>? buildRequest, Action<EngineWebResponse>? onComplete)
    {
        var engine = GameHost.Current?.SynchronizationContext;
        if (engine is null || SynchronizationContext.Current == engine)
        {
            Start(url, method, buildRequest, onComplete);
            return;
        }
        engine.Post(_ => Start(url, method, buildRequest, onComplete), null);
    }

    private static void Start(string url, string method, Action<EngineWebRequest>? buildRequest, Action<EngineWebResponse>? onComplete) =>
        Send(url, method, buildRequest, onComplete).FireAndForget(e => Logger.Error(e, $"The {method} request was not sent: {e.Message}"), rethrowException: false);

    private static async Task Send(string url, string method, Action<EngineWebRequest>? buildRequest, Action<EngineWebResponse>? onComplete)
    {
        using var request = new EngineWebRequest(url, method);
        buildRequest?.Invoke(request);
        request.SendWebRequest();
        while (!request.IsDone) await Task.Yield();
        onComplete?.Invoke(new EngineWebResponse(request));
    }
}
