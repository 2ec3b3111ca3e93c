using Kestrow.Services.FirebaseSdk;
using Kestrow.Services.Networking;
using Ostrane.Features.Logging;
using Ostrane.Features.Logging.Model;
using Ostrane.Features.Tracking.Configs;
using Platform.Core;
using Platform.Logging;
using Varnix.CodeGeneration;

namespace Kestrow.Services.Analytics;

/// <summary>
/// The one analytics facade of the process. Track actions wait until the first consent decision, then run
/// at once while consent is granted and are dropped while it is refused. Every Firebase event gets
/// "version" and a running "event_index" appended, numbered in the order events reach the SDK.
/// User properties identify the player, so they follow consent like events: queued until the decision,
/// set when consent is granted and dropped when it is refused.
/// </summary>
public sealed partial class Tracking(Contexts contexts, ITrackingServiceConfig config, IFirebaseAnalyticsProxy firebaseAnalytics) : ITracking
{
    private static readonly HttpClient TrackerClient = new() { Timeout = TimeSpan.FromSeconds(10) };

    private readonly List<TrackAction> _trackActions = new();
    private readonly List<KeyValuePair<string, string?>> _firebaseUserProperty = new();
    private bool _consent;
    private bool _consentIsSet;
    private int _firebaseEventIndex;

    /// <summary>The facade, set by <c>InitTrackingSystem</c>; null until the root list is initialised.</summary>
    [ProcessStatic] public static partial Tracking? Instance { get; set; }

    public ILogger Logger { get; } = new ChannelLogger(nameof(Tracking));

    /// <summary>The game data, for tracking extensions that read it when their event is tracked.</summary>
    public Contexts Contexts { get; } = contexts;

    public ITrackingServiceConfig TrackingServiceConfig => config;

    /// <summary>Lets <see cref="TrackAndRun"/> request plain http on this machine; only tests set it, for a server of their own.</summary>
    public bool AllowLoopbackHttp { get; set; }

    public static void StaticReload() => Instance = null;

    public void Track(params IEnumerable<TrackAction?> actions)
    {
        foreach (var action in actions)
            TrackInternal(action);
    }

    private void TrackInternal(TrackAction? action)
    {
        if (action is null)
            return;
        if (_consentIsSet)
            RunTrackAction(action);
        else
            _trackActions.Add(action);
    }

    public void SetGdprConsent(bool consent)
    {
        _consent = consent;
        _consentIsSet = true;

        if (consent)
        {
            foreach (var (name, value) in _firebaseUserProperty)
                firebaseAnalytics.SetUserProperty(name, value);
        }
        _firebaseUserProperty.Clear();

        // Copied first: an action may track again, which now runs at once instead of queueing.
        var queued = _trackActions.ToArray();
        _trackActions.Clear();
        foreach (var action in queued)
            RunTrackAction(action);
    }

    public void SetFirebaseUserProperty(string name, string? property)
    {
        if (_consentIsSet)
        {
            if (_consent)
                firebaseAnalytics.SetUserProperty(name, property);
            return;
        }

        var index = _firebaseUserProperty.FindIndex(p => p.Key == name);
        if (index >= 0)
            _firebaseUserProperty[index] = new(name, property);
        else
            _firebaseUserProperty.Add(new(name, property));
    }

    public void LogFirebaseEvent(int version, string name, IReadOnlyList<Parameter> parameters)
    {
        var stamped = new List<Parameter>(parameters.Count + 2);
        stamped.AddRange(parameters);
        stamped.Add(new Parameter("version", version));
        stamped.Add(new Parameter("event_index", _firebaseEventIndex));
        _firebaseEventIndex++;
        firebaseAnalytics.LogEvent(name, stamped);
    }

    public void LogFirebaseEvent(int version, string name, string param, string value) =>
        LogFirebaseEvent(version, name, [new Parameter(param, value)]);

    public void LogFirebaseEvent(int version, string name, string param, int value) =>
        LogFirebaseEvent(version, name, [new Parameter(param, value)]);

    /// <summary>An event of the generic shape: "key", "step", "arg1".."argN", "version", "event_index".</summary>
    public void LogGenericFirebaseEvent(int version, string name, string key, string step, IReadOnlyList<string> strings)
    {
        var parameters = new List<Parameter>(strings.Count + 4)
        {
            new("key", key),
            new("step", step),
        };
        for (var i = 0; i < strings.Count; i++)
            parameters.Add(new Parameter(string.Format("arg{0}", i + 1), strings[i]));
        parameters.Add(new Parameter("version", version));
        parameters.Add(new Parameter("event_index", _firebaseEventIndex));
        firebaseAnalytics.LogEvent(name, parameters);
        _firebaseEventIndex++;
    }

    public void TrackAndRun(string url, Action? onComplete)
    {
        if (!_consent)
        {
            onComplete?.Invoke();
            return;
        }
        _ = RequestThenRun(url, onComplete);
    }

    private async Task RequestThenRun(string url, Action? onComplete)
    {
        // The reply's body is never read, so only its address needs the endpoint rule. A refused address is logged
        // like a failed request, and the continuation runs either way.
        if (EndpointAddress.Check(url, AllowLoopbackHttp, out var refusal) is not { } address)
        {
            EngineLog.Warning("Track and Run failed: " + url + " (" + refusal + ")");
        }
        else
        {
            try
            {
                using var response = await TrackerClient.GetAsync(address, HttpCompletionOption.ResponseHeadersRead);
                if (!response.IsSuccessStatusCode)
                    EngineLog.Warning("Track and Run failed: " + url);
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException or UriFormatException)
            {
                EngineLog.Warning("Track and Run failed: " + url);
            }
        }
        onComplete?.Invoke();
    }

    private void RunTrackAction(TrackAction action)
    {
        if (!_consent)
            return;
        try
        {
            action(this);
        }
        catch (Exception e)
        {
            Logger.Warn(e.Message);
        }
    }
}
