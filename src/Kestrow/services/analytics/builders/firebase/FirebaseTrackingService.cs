/*
 * Entry point for Firebase tracking: it hands out event builders and sends user properties through
 * the blockers. Initialize must run first, as it stores the proxy and blockers here and passes
 * both on to FirebaseEventBuilder's static state.
 */
using Kestrow.Services.Analytics;
using Platform.Core;
using Varnix.CodeGeneration;

namespace Vexmoor.Ostrane.Tracking.Firebase;

/// <summary>Firebase events and user properties through the blockers it was initialised with.</summary>
public sealed partial class FirebaseTrackingService : IFirebaseTracking
{
    [ProcessStatic] private static partial FirebaseTrackingService? _instance { get; set; }

    private IReadOnlyList<ITrackingEventBlocker> _eventBlockers = [];
    private IFirebaseAnalyticsProxy? _firebaseAnalytics;

    static FirebaseTrackingService() => ProcessState.Register(typeof(FirebaseTrackingService), StaticReload);

    public static FirebaseTrackingService Instance => _instance ??= new FirebaseTrackingService();

    /// <summary>
    /// The next access to Instance creates a service without proxy or blockers, so Initialize has
    /// to run again.
    /// </summary>
    public static void StaticReload() => _instance = null;

    public void Initialize(IFirebaseAnalyticsProxy firebaseAnalytics, IReadOnlyList<ITrackingEventBlocker> eventBlockers)
    {
        _firebaseAnalytics = firebaseAnalytics;
        // A snapshot, so later changes to the caller's list do not alter the blockers used here.
        _eventBlockers = eventBlockers.ToArray();
        FirebaseEventBuilder.UseProxy(firebaseAnalytics);
        FirebaseEventBuilder.InitializeBase(_eventBlockers);
    }

    public IFirebaseTracking SetFirebaseUserProperty(string propertyName, string? propertyValue)
    {
        // Before Initialize the property is silently discarded, not queued.
        if (_firebaseAnalytics is null) return this;
        // The blocker count is the number of releases the property waits for: with two blockers,
        // the second release sets it.
        var property = new FirebaseUserPropertyEvent(_firebaseAnalytics, propertyName, propertyValue, _eventBlockers.Count);
        foreach (var blocker in _eventBlockers) blocker.TrySendBlockableEvent(property);
        return this;
    }

    public IFirebaseTrackingEventBuilder EventBuilder() => FirebaseEventBuilder.Take();

    public IFirebaseTrackingEventBuilder EventBuilder(string eventName) => FirebaseEventBuilder.Take().SetEventName(eventName);
}
