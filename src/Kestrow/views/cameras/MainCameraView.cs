using Platform.Scene;
using Platform.World;

namespace Kestrow.Views.Cameras;

/// <summary>
/// A camera outside the view layer's entities that still clears to the current theme's background. When it
/// starts it listens on a Config entity of its own, which lives as long as the process.
/// </summary>
public sealed class MainCameraView : SceneComponent, IAnyThemeConfigListener
{
    private Camera? _cam;

    /// <summary>The camera on this object; taken when the view starts.</summary>
    public Camera Cam => _cam ??= SceneObject.GetComponent<Camera>() ?? SceneObject.AddComponent<Camera>();

    public void OnAnyThemeConfig(ConfigEntity entity, IThemeConfig theme) => Cam.ApplyTheme(theme);

    protected override void OnActivated()
    {
        if (_cam is not null) return;
        _ = Cam;
        var config = Contexts.sharedInstance.config;
        config.CreateEntity().FollowTheme(config, this);
    }
}
