/*
 * Lets code await an object's next disabling through a one-shot handler on its DisabledCallback,
 * which is added if missing.
 */
using Platform.Scene;

namespace Vexmoor.Utils.EngineCallbacks.Disabled;

public static class DisabledCallbackExtensions
{
    /// <summary>Finishes at the object's next disabling, or cancelled when the token is cancelled first.</summary>
    public static Task WaitDisabled(this SceneObject sceneObject, CancellationToken cancellationToken)
    {
        var callback = sceneObject.GetOrAddComponent<DisabledCallback>();
        var completion = new TaskCompletionSource();
        // An already cancelled token runs this at once; the Try calls let whichever outcome comes
        // first win.
        if (cancellationToken.CanBeCanceled) cancellationToken.Register(() => completion.TrySetCanceled(cancellationToken));
        Action? handler = null;
        handler = () =>
        {
            callback.OnDisabled -= handler;
            completion.TrySetResult();
        };
        callback.OnDisabled += handler;
        return completion.Task;
    }
}
