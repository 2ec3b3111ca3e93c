/*
 * Turns the component's deactivation into an event whose subscriber list is swapped atomically, so
 * handlers can be added or removed from several threads.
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
                // If another thread changes the list after this read, the exchange fails and the
                // loop rebuilds from the newer list.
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
    /// Afterwards a pending WaitDisabled can end only through its token.
    /// </summary>
    public void Clear() => _onDisabled = null;

    protected override void OnDeactivated() => _onDisabled?.Invoke();
}
