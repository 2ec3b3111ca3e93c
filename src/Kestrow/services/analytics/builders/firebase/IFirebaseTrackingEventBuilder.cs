
/*
 * Fluent contract for building a Firebase event; numeric overloads spare callers from formatting
 * values as text themselves.
 */
namespace Vexmoor.Ostrane.Tracking.Firebase;

public interface IFirebaseTrackingEventBuilder : ITrackingEventBuilder<IFirebaseTrackingEventBuilder>
{
    IFirebaseTrackingEventBuilder AddParameter(string parameterName, long value);

    IFirebaseTrackingEventBuilder AddParameter(string parameterName, double value);

    IFirebaseTrackingEventBuilder AddGeneric(string value);

    IFirebaseTrackingEventBuilder AddGeneric(long value);

    IFirebaseTrackingEventBuilder AddGeneric(double value);

    IFirebaseTrackingEventBuilder SetVersion(int version);

    /// <summary>
    /// Call it before adding parameters, since the implementation applies the mode only to later
    /// ones.
    /// </summary>
    IFirebaseTrackingEventBuilder SetIsGeneric(bool value);

    IFirebaseTrackingEventBuilder SetKey(string key);

    IFirebaseTrackingEventBuilder SetStep(string step);
}
