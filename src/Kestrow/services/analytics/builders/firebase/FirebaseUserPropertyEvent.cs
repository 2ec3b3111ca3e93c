using Kestrow.Services.Analytics;

namespace Vexmoor.Ostrane.Tracking.Firebase;

/// <summary>A user property set through the blockers: set once, after the last blocker released it.</summary>
public sealed class FirebaseUserPropertyEvent(IFirebaseAnalyticsProxy firebaseAnalytics, string propertyName, string? propertyValue, int blockerAmount)
    : IBlockableEvent
{
    private int _blockerAmount = blockerAmount;

    public void OnEventUnblocked()
    {
        _blockerAmount--;
        if (_blockerAmount == 0) firebaseAnalytics.SetUserProperty(propertyName, propertyValue);
    }

    public void OnEventDropped() => _blockerAmount = -1;
}
