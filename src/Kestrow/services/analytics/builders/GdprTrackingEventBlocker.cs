using Platform.Core;
using Varnix.CodeGeneration;

namespace Vexmoor.Ostrane.Tracking;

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
