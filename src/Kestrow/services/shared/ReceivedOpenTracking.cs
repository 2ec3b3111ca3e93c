using Kestrow.Services.Analytics;

namespace Kestrow.Services.Shared;

/// <summary>The analytics event of an opened link or push message, carrying the id that came with it.</summary>
public static class ReceivedOpenTracking
{
    /// <summary>Longest id tracked, Firebase's own limit for a parameter value; a link or message may carry any length.</summary>
    public const int MaxTrackedIdLength = 100;

    /// <summary>
    /// Logs <paramref name="id"/> under <paramref name="what"/> and sends <paramref name="eventName"/> with it as
    /// <paramref name="idParameter"/>. The id comes from outside: the log escapes and cuts its lines itself, the event
    /// carries at most the limit.
    /// </summary>
    public static void TrackOpen(this ITracking tracking, string what, string eventName, string idParameter, string id)
    {
        var tracked = id.Length > MaxTrackedIdLength ? id[..MaxTrackedIdLength] : id;
        tracking.Track(
            t => t.Logger.Debug(what + ": " + id),
            t => t.LogFirebaseEvent(1, eventName, idParameter, tracked));
    }
}
