/*
 * Adds long presses to a PointerCallbacks by timing its press events. OnDown stores the event data
 * and the time at which the press becomes long, and FrameUpdate raises OnLongPressDown once that
 * time is reached. OnUp cancels a waiting press, or raises OnLongPressUp if the long press had
 * fired. The source must be set before registering, or an error is logged and nothing is
 * subscribed.
 */
using Platform.Core;
using Platform.Logging;
using Platform.Scene;
using Platform.UI;
using Vexmoor.Utils.Delegates.Generics;

namespace Vexmoor.Utils.Pointer;

/// <summary>A long press over a <see cref="PointerCallbacks"/>: it fires once per press after the delay in unscaled time, and its release follows only a long press that fired.</summary>
public sealed class LongPressPointerCallbacks : SceneComponent, IFrameUpdatable
{
    private static readonly Logger Logger = Log.For(typeof(LongPressPointerCallbacks).FullName!);

    public PointerCallbacks? _pointerCallbacks;
    public LongPressPointerCallbacksConfiguration _pointerCallbacksConfiguration = new();
    private PointerEventData? _lastOnDownPointerEventData;
    /// <summary>
    /// Positive infinity means that no press is waiting, as no frame time reaches it.
    /// </summary>
    private double _nextLongPressActivationTime = double.PositiveInfinity;
    /// <summary>
    /// True only between a fired long press and its release.
    /// </summary>
    private bool _canLongPressUp;
    private bool _registered;

    public event GenericEvent<LongPressPointerCallbacks, PointerEventData>? OnLongPressDown;
    public event GenericEvent<LongPressPointerCallbacks, PointerEventData>? OnLongPressUp;

    /// <summary>Subscribes to the press events; a component set up in code calls this once its fields are set (the scene does it on activation).</summary>
    public void RegisterPointerCallbacks()
    {
        // Repeated activation, or a call by hand followed by activation, must not subscribe twice,
        // or each press would be handled twice.
        if (_registered) return;
        if (_pointerCallbacks is null)
        {
            Logger.Error("Tried to register from PointerCallbacks, but it was null, at LongPressPointerCallbacks");
            return;
        }
        _pointerCallbacks.OnDown += OnDown;
        _pointerCallbacks.OnUp += OnUp;
        _registered = true;
    }

    public void UnregisterPointerCallbacks()
    {
        if (_pointerCallbacks is null)
        {
            Logger.Error("Tried to unregister from PointerCallbacks, but it was null, at LongPressPointerCallbacks");
            return;
        }
        // The field must still hold the object that was registered, as the handlers are removed
        // from whatever it holds now.
        _pointerCallbacks.OnDown -= OnDown;
        _pointerCallbacks.OnUp -= OnUp;
        _registered = false;
    }

    protected override void OnActivated() => RegisterPointerCallbacks();

    /// <summary>
    /// Subscriptions last until destruction rather than deactivation; the registered flag keeps a
    /// later activation from adding more.
    /// </summary>
    protected override void OnDestroyed() => UnregisterPointerCallbacks();

    void IFrameUpdatable.FrameUpdate(FrameTime time) => TryActivateLongPressDown(time.UnscaledTime);

    internal void TryActivateLongPressDown(double unscaledTime)
    {
        if (unscaledTime < _nextLongPressActivationTime) return;
        // Cleared before the event, so the press cannot fire again on the next frame. The stored
        // data is set by then, because only OnDown makes the time finite.
        _nextLongPressActivationTime = double.PositiveInfinity;
        _canLongPressUp = true;
        OnLongPressDown?.Invoke(this, _lastOnDownPointerEventData!);
    }

    internal void TryActivateLongPressUp()
    {
        if (!_canLongPressUp) return;
        _canLongPressUp = false;
        // Listeners get the data of the press, not that of the release.
        OnLongPressUp?.Invoke(this, _lastOnDownPointerEventData!);
    }

    private void OnDown(PointerCallbacks owner, PointerEventData data)
    {
        _lastOnDownPointerEventData = data;
        // A press at 10 with the default delay of 0.7 becomes long at 10.7; without a current host
        // the count starts from 0.
        _nextLongPressActivationTime = (GameHost.Current?.Time.UnscaledTime ?? 0) + _pointerCallbacksConfiguration.LongPressActivationDelay;
    }

    private void OnUp(PointerCallbacks owner, PointerEventData data)
    {
        // Cancels a press released too early, which then raises neither long press event.
        _nextLongPressActivationTime = double.PositiveInfinity;
        TryActivateLongPressUp();
    }
}
