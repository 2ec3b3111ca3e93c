using Platform.Scene;

namespace Vexmoor.Utils.Extensions;

public static class EngineEngineObjectExtensions
{
    /// <summary>The object when it is alive, otherwise a plain null, so null-propagation treats destroyed objects as absent.</summary>
    public static SceneObject? Null(this SceneObject? value) => value is { IsDestroyed: false } ? value : null;

    /// <summary>The component when it is alive, otherwise a plain null.</summary>
    public static T? Null<T>(this T? value) where T : SceneComponent => value is { IsDestroyed: false } ? value : null;
}
