/*
 * Records app events and activations in the shared log and holds the initialisation flag and
 * consent switches that start-up code sets. Init raises the flag and calls back before it returns,
 * while the setters of Mobile only store values, which LogAppEvent does not consult. FB and Mobile
 * each register a reset with ProcessState that restores their starting values, so a new property
 * needs its default both in its initialiser and in that reset.
 */
using Kestrow.Services.Analytics;
using Platform.Core;

namespace Kestrow.Services.FacebookSdk;

/// <summary>
/// Local app-events SDK: app events go to the shared <see cref="AnalyticsLog"/> under the sink "facebook".
/// Initialisation completes at once.
/// </summary>
public static class FB
{
    public const string Sink = "facebook";

    /// <summary>Record name of an app activation.</summary>
    public const string ActivateAppRecord = "activate_app";

    public static bool IsInitialized { get; private set; }

    static FB() => ProcessState.Register(typeof(FB), () => IsInitialized = false);

    public static void Init(Action onInitComplete)
    {
        // Set before the callback runs, so code inside the callback already sees IsInitialized as
        // true.
        IsInitialized = true;
        onInitComplete();
    }

    public static void ActivateApp() => AnalyticsLog.Shared.Write(Sink, ActivateAppRecord, []);

    public static void LogAppEvent(string logEvent, float? valueToSum = null, Dictionary<string, object>? parameters = null)
    {
        var list = new List<KeyValuePair<string, object?>>();
        // Only null leaves the entry out: a value of 0 is still written as value_to_sum = 0. Being
        // a list, it would keep a parameter of the same name as a second entry.
        if (valueToSum is { } value)
            list.Add(new("value_to_sum", value));
        if (parameters is not null)
            list.AddRange(parameters.Select(p => new KeyValuePair<string, object?>(p.Key, p.Value)));
        AnalyticsLog.Shared.Write(Sink, logEvent, list);
    }

    /// <summary>The consent switches of the app-events SDK.</summary>
    public static class Mobile
    {
        public static bool AdvertiserIDCollectionEnabled { get; private set; } = true;

        public static bool AutoLogAppEventsEnabled { get; private set; } = true;

        public static bool AdvertiserTrackingEnabled { get; private set; } = true;

        public static IReadOnlyList<string> DataProcessingOptions { get; private set; } = [];

        static Mobile() => ProcessState.Register(typeof(Mobile), () =>
        {
            AdvertiserIDCollectionEnabled = true;
            AutoLogAppEventsEnabled = true;
            AdvertiserTrackingEnabled = true;
            DataProcessingOptions = [];
        });

        public static void SetAdvertiserIDCollectionEnabled(bool enabled) => AdvertiserIDCollectionEnabled = enabled;

        public static void SetAutoLogAppEventsEnabled(bool enabled) => AutoLogAppEventsEnabled = enabled;

        public static void SetAdvertiserTrackingEnabled(bool enabled) => AdvertiserTrackingEnabled = enabled;

        /// <summary>
        /// The array is copied, so later changes to the caller's array do not reach the stored
        /// options.
        /// </summary>
        public static void SetDataProcessingOptions(string[] options) => DataProcessingOptions = options.ToArray();
    }
}
