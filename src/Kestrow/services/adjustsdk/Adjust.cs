using Kestrow.App;
using Kestrow.Services.Analytics;
using Platform.Core;
using Varnix.CodeGeneration;

namespace Kestrow.Services.AdjustSdk;

/// <summary>
/// Local attribution SDK. Tracked events go to the shared <see cref="AnalyticsLog"/> under the sink
/// "adjust", named by their event token. While the SDK is disabled or not started, events are dropped;
/// during a delayed start they are held until <see cref="sendFirstPackages"/> or until the delay has passed.
/// </summary>
public static partial class Adjust
{
    public const string Sink = "adjust";
    private const string AdIdFile = "adjust-adid";

    [ProcessStatic(Fresh = true)] private static partial List<KeyValuePair<string, object?>> SessionParameters { get; }
    [ProcessStatic(Fresh = true)] private static partial List<AdjustEvent> Held { get; }
    [ProcessStatic] private static partial AdjustConfig? StartedConfig { get; set; }
    [ProcessStatic] private static partial DateTime ReleaseAt { get; set; }
    public static bool IsStarted => StartedConfig is not null;

    [ProcessStatic(Default = true)] public static partial bool IsEnabled { get; }

    [ProcessStatic] public static partial bool IsThirdPartySharingDisabled { get; private set; }

    public static void setEnabled(bool enabled) => IsEnabledProcessStatic.Value = enabled;

    public static void disableThirdPartySharing() => IsThirdPartySharingDisabled = true;

    public static void start(AdjustConfig config)
    {
        StartedConfig = config;
        ReleaseAt = config.DelayStart > 0 ? TimeService.Instance.UtcNow.AddSeconds(config.DelayStart) : DateTime.MinValue;
        Log(AdjustLogLevel.Info, $"Started in {config.Environment}, first packages delayed by {config.DelayStart} s");
    }

    /// <summary>Releases what the delayed start holds back.</summary>
    public static void sendFirstPackages()
    {
        ReleaseAt = DateTime.MinValue;
        ReleaseHeld();
    }

    public static void addSessionCallbackParameter(string key, string value)
    {
        removeSessionCallbackParameter(key);
        SessionParameters.Add(new(key, value));
    }

    public static void removeSessionCallbackParameter(string key) => SessionParameters.RemoveAll(p => p.Key == key);

    /// <summary>The session callback parameter's value, or none (what every later package would carry).</summary>
    public static string? SessionCallbackParameter(string key) => SessionParameters.FirstOrDefault(p => p.Key == key).Value as string;

    /// <summary>The advertising id, empty until the SDK has started.</summary>
    public static string getAdid() => IsStarted ? LocalSdk.StableId(AdIdFile) : string.Empty;

    public static void trackEvent(AdjustEvent adjustEvent)
    {
        if (!IsStarted || !IsEnabledProcessStatic.Value)
        {
            Log(AdjustLogLevel.Warn, $"Event {adjustEvent.EventToken} dropped: SDK {(IsStarted ? "disabled" : "not started")}");
            return;
        }
        Held.Add(adjustEvent);
        if (TimeService.Instance.UtcNow >= ReleaseAt)
            ReleaseHeld();
    }

    /// <summary>Hands a new attribution to the configured attribution callback (debug actions and tests).</summary>
    public static void ChangeAttribution(AdjustAttribution attribution) => StartedConfig?.AttributionChangedDelegate?.Invoke(attribution);

    private static void ReleaseHeld()
    {
        foreach (var held in Held)
            Write(held);
        Held.Clear();
    }

    private static void Write(AdjustEvent adjustEvent)
    {
        var parameters = new List<KeyValuePair<string, object?>>
        {
            new("callback", adjustEvent.CallbackParameters.ToList()),
            new("partner", adjustEvent.PartnerParameters.ToList()),
            new("session", SessionParameters.ToList()),
        };
        if (adjustEvent.Revenue is { } revenue)
        {
            parameters.Add(new("revenue", revenue));
            parameters.Add(new("currency", adjustEvent.Currency));
        }
        if (adjustEvent.TransactionId is not null)
            parameters.Add(new("transaction_id", adjustEvent.TransactionId));
        if (adjustEvent.CallbackId is not null)
            parameters.Add(new("callback_id", adjustEvent.CallbackId));
        AnalyticsLog.Shared.Write(Sink, adjustEvent.EventToken, parameters);
    }

    private static void Log(AdjustLogLevel level, string message)
    {
        if (StartedConfig is { } config && level >= config.LogLevel && config.LogLevel != AdjustLogLevel.Suppress)
            config.LogDelegate?.Invoke(message);
    }
}
