using Platform.Core;
using Varnix.CodeGeneration;

namespace Vexmoor.Ostrane.Tracking;

/// <summary>An event a blocker may hold back: an event builder, or a user property set through a tracking service.</summary>
public interface IBlockableEvent
{
    /// <summary>The blocker releases the event.</summary>
    void OnEventUnblocked();

    /// <summary>The blocker refuses the event for good: it must not be sent, only given back.</summary>
    void OnEventDropped();
}

/// <summary>
/// Decides when a blockable event may be sent. For every event handed to it a blocker calls exactly one of
/// <see cref="IBlockableEvent.OnEventUnblocked"/> or <see cref="IBlockableEvent.OnEventDropped"/>, at once or later.
/// </summary>
public interface ITrackingEventBlocker
{
    void TrySendBlockableEvent(IBlockableEvent blockableEvent);
}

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

/// <summary>
/// Holds events until the player's analytics consent is known. With consent the held events leave in arrival
/// order; a refusal drops them, and every later event, until consent is given: nothing leaves without consent.
/// </summary>
public sealed partial class GdprTrackingEventBlocker : ITrackingEventBlocker
{
    [ProcessStatic] private static partial GdprTrackingEventBlocker? _instance { get; set; }

    private readonly List<IBlockableEvent> _queuedEvents = new();
    private bool _consent;
    private bool _consentIsSet;

    static GdprTrackingEventBlocker() => ProcessState.Register(typeof(GdprTrackingEventBlocker), StaticReload);

    public static GdprTrackingEventBlocker Instance => _instance ??= new GdprTrackingEventBlocker();

    public static void StaticReload() => _instance = null;

    public void TrySendBlockableEvent(IBlockableEvent blockableEvent)
    {
        if (!_consentIsSet) _queuedEvents.Add(blockableEvent);
        else if (_consent) blockableEvent.OnEventUnblocked();
        else blockableEvent.OnEventDropped();
    }

    public void SetGdprConsent(bool consent)
    {
        _consent = consent;
        _consentIsSet = true;
        var queued = _queuedEvents.ToArray();
        _queuedEvents.Clear();
        foreach (var queuedEvent in queued)
        {
            if (consent) queuedEvent.OnEventUnblocked();
            else queuedEvent.OnEventDropped();
        }
    }
}
