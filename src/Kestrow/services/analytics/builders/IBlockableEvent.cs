
namespace Vexmoor.Ostrane.Tracking;

/// <summary>An event a blocker may hold back: an event builder, or a user property set through a tracking service.</summary>
public interface IBlockableEvent
{
    /// <summary>The blocker releases the event.</summary>
    void OnEventUnblocked();

    /// <summary>The blocker refuses the event for good: it must not be sent, only given back.</summary>
    void OnEventDropped();
}
