/*
 * Lets each definition choose its own template, so one factory can copy different ones.
 */
using Platform.Scene;

namespace Vexmoor.Utils.Di.Factories;

/// <summary>A factory that takes the template from the request itself.</summary>
public abstract class SceneComponentUnknownTemplateFactory<TDefinition, TCreation>(Transform parent)
    : SceneComponentTemplateFactory<TDefinition, TCreation>(parent, "SceneComponentUnknownTemplateFactory")
    where TDefinition : ISceneComponentUnknownTemplateFactoryDefinition
    where TCreation : SceneComponent
{
    /// <summary>
    /// A null Template makes the base TryCreate log an error and return false; a null definition
    /// throws here.
    /// </summary>
    protected sealed override SceneTemplate? TemplateOf(TDefinition definition) => definition.Template;
}
