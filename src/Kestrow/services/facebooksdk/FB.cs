using Kestrow.Services.Analytics;
using Platform.Core;

namespace Kestrow.Services.FacebookSdk;

/// <summary>
/// Local app-events SDK: app events go to the shared <see cref="AnalyticsLog"/> under the sink "facebook".
/// Initialisation completes at once unless <see cref="AnswersInit"/> is off.
/// </summary>
public static class FB
{
    public const string Sink = "facebook";

    /// <summary>Record name of an app activation.</summary>
    public const string ActivateAppRecord = "activate_app";

    public static bool IsInitialized
    {
        get => IsInitializedValue.Value;
        private set => IsInitializedValue.Value = value;
    }

    private static readonly ProcessStatic<bool> IsInitializedValue = ProcessState.Static<bool>(typeof(FB), default(bool), nameof(IsInitialized));

    /// <summary>Whether the stand-in reports its initialisation; off, it never calls back, as a real SDK may not.</summary>
    public static bool AnswersInit
    {
        get => AnswersInitValue.Value;
        set => AnswersInitValue.Value = value;
    }

    private static readonly ProcessStatic<bool> AnswersInitValue = ProcessState.Static<bool>(typeof(FB), true, nameof(AnswersInit));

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
    public static class Mobile
    {
        public static bool AdvertiserIDCollectionEnabled
        {
            get => AdvertiserIDCollectionEnabledValue.Value;
            private set => AdvertiserIDCollectionEnabledValue.Value = value;
        }

        private static readonly ProcessStatic<bool> AdvertiserIDCollectionEnabledValue = ProcessState.Static<bool>(typeof(Mobile), true, nameof(AdvertiserIDCollectionEnabled));

        public static bool AutoLogAppEventsEnabled
        {
            get => AutoLogAppEventsEnabledValue.Value;
            private set => AutoLogAppEventsEnabledValue.Value = value;
        }

        private static readonly ProcessStatic<bool> AutoLogAppEventsEnabledValue = ProcessState.Static<bool>(typeof(Mobile), true, nameof(AutoLogAppEventsEnabled));

        public static bool AdvertiserTrackingEnabled
        {
            get => AdvertiserTrackingEnabledValue.Value;
            private set => AdvertiserTrackingEnabledValue.Value = value;
        }

        private static readonly ProcessStatic<bool> AdvertiserTrackingEnabledValue = ProcessState.Static<bool>(typeof(Mobile), true, nameof(AdvertiserTrackingEnabled));

        public static IReadOnlyList<string> DataProcessingOptions
        {
            get => DataProcessingOptionsValue.Value;
            private set => DataProcessingOptionsValue.Value = value;
        }

        private static readonly ProcessStatic<IReadOnlyList<string>> DataProcessingOptionsValue = ProcessState.Static<IReadOnlyList<string>>(typeof(Mobile), IReadOnlyList<string> () => [], nameof(DataProcessingOptions));

        public static void SetAdvertiserIDCollectionEnabled(bool enabled) => AdvertiserIDCollectionEnabled = enabled;

        public static void SetAutoLogAppEventsEnabled(bool enabled) => AutoLogAppEventsEnabled = enabled;

        public static void SetAdvertiserTrackingEnabled(bool enabled) => AdvertiserTrackingEnabled = enabled;

        public static void SetDataProcessingOptions(string[] options) => DataProcessingOptions = options.ToArray();
    }
}
