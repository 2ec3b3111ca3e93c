
/*
 * Holds the event and parameter name that TrackRate sends to Firebase.
 */
namespace Kestrow.Services.Rating;

public static class AppRatingTrackingEvents
{
    public const string Rate = "rate";
    public const string ParameterTrigger = "trigger";
}
