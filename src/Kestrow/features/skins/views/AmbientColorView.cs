using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Views.Core;
using Platform.Scene;

namespace Kestrow.Features.Skins.Views;

/// <summary>
/// The scene's ambient light in the colour of the selected environment skin: applied when it links and again
/// whenever the environment selection changes. The colour always comes from the stored selection, not from the
/// event. Without an environment selection the light is left as the lighting configuration set it.
/// </summary>
public sealed class AmbientColorView : EngineView, IAnySkinSelectedListener
{
    public const string TemplateName = "AmbientColorView";

    private GameEntity? _listener;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (!entity.hasAnySkinSelectedListener) entity.AddAnySkinSelectedListener(this);
        _listener = entity;
        OnAnySkinSelected(entity, SkinType.Environment, "", SkinSelectionMethod.Startup);
    }

    public void OnAnySkinSelected(GameEntity entity, string type, string id, string method)
    {
        if (type != SkinType.Environment || _contexts is not { } contexts) return;
        if (SkinService.SelectedData<EnvironmentSkinData>(contexts.game, SkinType.Environment) is not { } skin) return;
        if (Platform.Core.GameHost.Current is { } host) Platform.World.WorldModule.For(host).Render.AmbientLight = skin.AmbientColor;
    }

    public override void OnDestroyed(GameEntity entity)
    {
        _listener?.RemoveAnySkinSelectedListener(this, true);
        _listener = null;
        base.OnDestroyed(entity);
    }

    /// <summary>The view's template: an empty object that carries the view.</summary>
    public static SceneObject CreateTemplate()
    {
        var obj = new SceneObject(TemplateName);
        obj.AddComponent<AmbientColorView>();
        return obj;
    }
}
