using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Vexmoor.Utils.Pointer;

/// <summary>
/// A component that hears the application's focus changes while it is active; the pointer components drop
/// held state there, since the release of a pointer may never arrive while the window is away.
/// </summary>
public abstract class FocusAwarePointerComponent : SceneComponent
{
    private GameHost? _host;

    protected override void OnActivated()
    {
        _host = GameHost.Current;
        if (_host is not null) _host.FocusChanged += OnApplicationFocus;
    }

    protected override void OnDeactivated()
    {
        if (_host is not null) _host.FocusChanged -= OnApplicationFocus;
        _host = null;
    }

    protected override void OnDestroyed() => OnDeactivated();

    /// <summary>The application gained or lost the focus (both alike).</summary>
    public abstract void OnApplicationFocus(bool hasFocus);

    /// <summary>A new, empty pointer event data of the current event system (position (0, 0)).</summary>
    protected static PointerEventData EmptyPointerEventData() => new();
}
