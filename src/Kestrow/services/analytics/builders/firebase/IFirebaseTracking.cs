
/*
 * Lets callers set Firebase user properties in a chain, alongside building events.
 */
namespace Vexmoor.Ostrane.Tracking.Firebase;

public interface IFirebaseTracking : ITrackingEventProvider<IFirebaseTrackingEventBuilder>
{
    IFirebaseTracking SetFirebaseUserProperty(string propertyName, string? propertyValue);
}
