/*
 * Turns an object's deactivation into an event, and that event into a task. WaitDisabled finds or
 * adds the component, subscribes a handler that removes itself, and returns a task settled by the
 * deactivation or the token, whichever comes first.
 */
using Platform.Scene;

namespace Vexmoor.Utils.EngineCallbacks.Disabled;

/// <summary>Tells anyone who subscribes when its object is disabled.</summary>
public sealed class DisabledCallback : SceneComponent
{
    private Action? _onDisabled;

    public event Action? OnDisabled
    {
        add
        {
            Action? seen, next;
            do
            {
                // Another thread may swap the delegate after this read; the exchange then fails
                // and the loop retries, so neither change is lost.
                seen = _onDisabled;
                next = (Action?)Delegate.Combine(seen, value);
            } while (Interlocked.CompareExchange(ref _onDisabled, next, seen) != seen);
        }
        remove
        {
            Action? seen, next;
            do
            {
                seen = _onDisabled;
                next = (Action?)Delegate.Remove(seen, value);
            } while (Interlocked.CompareExchange(ref _onDisabled, next, seen) != seen);
        }
    }

    /// <summary>
    /// Also drops the handlers of pending WaitDisabled calls, which can then end only through their
    /// tokens.
    /// </summary>
    public void Clear() => _onDisabled = null;

    protected override void OnDeactivated() => _onDisabled?.Invoke();
}

public static class DisabledCallbackExtensions
{
    /// <summary>Finishes at the object's next disabling, or cancelled when the token is cancelled first.</summary>
    public static Task WaitDisabled(this SceneObject sceneObject, CancellationToken cancellationToken)
    {
        var callback = sceneObject.GetOrAddComponent<DisabledCallback>();
        var completion = new TaskCompletionSource();
        if (cancellationToken.CanBeCanceled) cancellationToken.Register(() => completion.TrySetCanceled(cancellationToken));
        Action? handler = null;
        handler = () =>
        {
            callback.OnDisabled -= handler;
            // The Try form tolerates a task the token has already cancelled.
            completion.TrySetResult();
        };
        callback.OnDisabled += handler;
        return completion.Task;
    }
}
