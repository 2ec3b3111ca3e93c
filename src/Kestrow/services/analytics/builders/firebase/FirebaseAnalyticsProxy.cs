using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;

namespace Vexmoor.Ostrane.Tracking.Firebase;

/// <summary>Forwards each call unchanged to the analytics SDK; holds no state.</summary>
public sealed class FirebaseAnalyticsProxy : IFirebaseAnalyticsProxy
{
    public void LogEvent(string name, IReadOnlyList<Parameter> parameters) => FirebaseAnalytics.LogEvent(name, parameters);

    public void SetUserProperty(string kvKey, string? kvValue) => FirebaseAnalytics.SetUserProperty(kvKey, kvValue);
}
