using Platform.Scene;

namespace Vexmoor.Utils.Di.Factories;

/// <summary>A request that carries the template of the object it asks for.</summary>
public interface ISceneComponentUnknownTemplateFactoryDefinition
{
    SceneTemplate? Template { get; }
}
