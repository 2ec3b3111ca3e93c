
namespace Vexmoor.Ostrane.Tracking;

/// <summary>Hands out pooled builders of one SDK.</summary>
public interface ITrackingEventProvider<T>
{
    T EventBuilder();

    T EventBuilder(string eventName);
}
