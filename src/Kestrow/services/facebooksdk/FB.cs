using Kestrow.Services.Analytics;
using Platform.Core;
using Varnix.CodeGeneration;

namespace Kestrow.Services.FacebookSdk;

/// <summary>
/// Local app-events SDK: app events go to the shared <see cref="AnalyticsLog"/> under the sink "facebook".
/// Initialisation completes at once unless <see cref="AnswersInit"/> is off.
/// </summary>
public static partial class FB
{
    public const string Sink = "facebook";

    /// <summary>Record name of an app activation.</summary>
    public const string ActivateAppRecord = "activate_app";

    [ProcessStatic] public static partial bool IsInitialized { get; private set; }

    /// <summary>Whether the stand-in reports its initialisation; off, it never calls back, as a real SDK may not.</summary>
    [ProcessStatic(Default = true)] public static partial bool AnswersInit { get; set; }

    public static void Init(Action onInitComplete)
    {
        if (!AnswersInit) return;
        IsInitialized = true;
        onInitComplete();
    }

    public static void ActivateApp() => AnalyticsLog.Shared.Write(Sink, ActivateAppRecord, []);

    public static void LogAppEvent(string logEvent, float? valueToSum = null, Dictionary<string, object>? parameters = null)
    {
        var list = new List<KeyValuePair<string, object?>>();
        if (valueToSum is { } value)
            list.Add(new("value_to_sum", value));
        if (parameters is not null)
            list.AddRange(parameters.Select(p => new KeyValuePair<string, object?>(p.Key, p.Value)));
        AnalyticsLog.Shared.Write(Sink, logEvent, list);
    }

    /// <summary>The consent switches of the app-events SDK.</summary>
    public static partial class Mobile
    {
        [ProcessStatic(Default = true)] public static partial bool AdvertiserIDCollectionEnabled { get; private set; }

        [ProcessStatic(Default = true)] public static partial bool AutoLogAppEventsEnabled { get; private set; }

        [ProcessStatic(Default = true)] public static partial bool AdvertiserTrackingEnabled { get; private set; }

        [ProcessStatic(Factory = nameof(InitialDataProcessingOptions))] public static partial IReadOnlyList<string> DataProcessingOptions { get; private set; }

        private static IReadOnlyList<string> InitialDataProcessingOptions() => [];

        public static void SetAdvertiserIDCollectionEnabled(bool enabled) => AdvertiserIDCollectionEnabled = enabled;

        public static void SetAutoLogAppEventsEnabled(bool enabled) => AutoLogAppEventsEnabled = enabled;

        public static void SetAdvertiserTrackingEnabled(bool enabled) => AdvertiserTrackingEnabled = enabled;

        public static void SetDataProcessingOptions(string[] options) => DataProcessingOptions = options.ToArray();
    }
}
