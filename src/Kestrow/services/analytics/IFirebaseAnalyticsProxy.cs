using Kestrow.Services.FirebaseSdk;

namespace Kestrow.Services.Analytics;

/// <summary>The one door through which the tracking facade reaches the analytics SDK.</summary>
public interface IFirebaseAnalyticsProxy
{
    void LogEvent(string name, IReadOnlyList<Parameter> parameters);

    void SetUserProperty(string kvKey, string? kvValue);
}
