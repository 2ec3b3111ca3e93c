using Platform.Scene;

namespace Vexmoor.Utils.Di.Factories;

/// <summary>A factory that asks its subclass for the template of each request.</summary>
public abstract class SceneComponentRequestTemplateFactory<TDefinition, TCreation>(Transform parent)
    : SceneComponentTemplateFactory<TDefinition, TCreation>(parent, "SceneComponentRequestTemplateFactory") where TCreation : SceneComponent
{
    protected sealed override SceneTemplate? TemplateOf(TDefinition definition) => GetTemplate(definition);

    protected abstract SceneTemplate? GetTemplate(TDefinition definition);
}
