
namespace Vexmoor.Ostrane.Tracking;

/// <summary>
/// Decides when a blockable event may be sent. For every event handed to it a blocker calls
/// <see cref="IBlockableEvent.OnEventUnblocked"/> exactly once, at once or when it releases its queue.
/// </summary>
public interface ITrackingEventBlocker
{
    void TrySendBlockableEvent(IBlockableEvent blockableEvent);
}
