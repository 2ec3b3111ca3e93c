using Kestrow.Views.Core;
using Kestrow.Views.Listeners;
using Platform.World;

namespace Kestrow.Views.Cameras;

/// <summary>
/// The view of a camera template (the app camera and the game camera): its engine camera, which clears to the
/// current theme's background while linked. It keeps a Config listener entity for the theme changes.
/// </summary>
public sealed class CameraView : EngineView, IAnyThemeConfigListener
{
    private ConfigEntity? _configListener;

    public Camera Camera => SceneObject.GetComponentInChildren<Camera>(includeInactive: true) ?? SceneObject.AddComponent<Camera>();

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _configListener = contexts.config.CreateListenerEntity(this);
        _configListener.FollowTheme(contexts.config, this);
    }

    public override void OnDestroyed(GameEntity entity)
    {
        base.OnDestroyed(entity);
        _configListener?.DestroyListenerEntity(this);
        _configListener = null;
    }

    /// <summary>The camera clears to the theme's camera background.</summary>
    public void OnAnyThemeConfig(ConfigEntity entity, IThemeConfig theme) => Camera.ApplyTheme(theme);
}
