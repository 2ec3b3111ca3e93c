
namespace Vexmoor.Ostrane.Tracking;

/// <summary>
/// Decides when a blockable event may be sent. For every event handed to it a blocker calls exactly one of
/// <see cref="IBlockableEvent.OnEventUnblocked"/> or <see cref="IBlockableEvent.OnEventDropped"/>, at once or later.
/// </summary>
public interface ITrackingEventBlocker
{
    void TrySendBlockableEvent(IBlockableEvent blockableEvent);
}
