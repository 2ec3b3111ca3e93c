using Platform.Core;
using Varnix.CodeGeneration;

namespace Vexmoor.Ostrane.Tracking;

/// <summary>
/// Holds events until a consent decision arrives. Every decision, whatever its value, releases what is held at
/// that moment in arrival order; afterwards events pass at once while consent is given and are held again while
/// it is refused, until the next decision. Start-up hands its consent to the facade alone, so this blocker holds.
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
        if (IsBlocked()) _queuedEvents.Add(blockableEvent);
        else blockableEvent.OnEventUnblocked();
    }

    public void SetGdprConsent(bool consent)
    {
        _consent = consent;
        _consentIsSet = true;
        var queued = _queuedEvents.ToArray();
        _queuedEvents.Clear();
        foreach (var queuedEvent in queued) queuedEvent.OnEventUnblocked();
    }

    private bool IsBlocked() => !_consentIsSet || !_consent;
}
