
namespace Kestrow.Services.Analytics;

/// <summary>A callable that does the SDK calls of one analytics event, run by the facade when consent allows.</summary>
public delegate void TrackAction(ITracking tracking);
