/*
 * Supplies one template, given at construction, for all definitions; a definition can still shape
 * the copy through the subclass's Init.
 */
using Platform.Scene;

namespace Vexmoor.Utils.Di.Factories;

/// <summary>A factory whose template is fixed when it is made.</summary>
public abstract class SceneComponentKnownTemplateFactory<TDefinition, TCreation>(SceneTemplate? template, Transform parent)
    : SceneComponentTemplateFactory<TDefinition, TCreation>(parent, "SceneComponentKnownTemplateFactory") where TCreation : SceneComponent
{
    /// <summary>
    /// When null, the base TryCreate logs an error and returns false.
    /// </summary>
    private readonly SceneTemplate? _template = template;

    protected sealed override SceneTemplate? TemplateOf(TDefinition definition) => _template;
}
