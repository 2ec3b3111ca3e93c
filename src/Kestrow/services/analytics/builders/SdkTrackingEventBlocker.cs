
namespace Vexmoor.Ostrane.Tracking;

/// <summary>Holds events until its SDK reports that it finished initialising, then lets everything through.</summary>
public class SdkTrackingEventBlocker : ITrackingEventBlocker
{
    private readonly List<IBlockableEvent> _queuedEvents = new();
    private bool _isSdkInitialized;

    public virtual void TrySendBlockableEvent(IBlockableEvent blockableEvent)
    {
        if (IsBlocked()) _queuedEvents.Add(blockableEvent);
        else blockableEvent.OnEventUnblocked();
    }

    protected virtual bool IsBlocked() => !_isSdkInitialized;

    public virtual void OnSdkInitializationFinished()
    {
        _isSdkInitialized = true;
        var queued = _queuedEvents.ToArray();
        _queuedEvents.Clear();
        foreach (var queuedEvent in queued) queuedEvent.OnEventUnblocked();
    }
}
