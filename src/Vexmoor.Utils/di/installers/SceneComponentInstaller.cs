using Platform.Scene;
using Vexmoor.Utils.Di.Container;

namespace Vexmoor.Utils.Di.Installers;

/// <summary>An installer placed on a scene object (the root of a scene that a scene context loads).</summary>
public abstract class SceneComponentInstaller : SceneComponent, IInstaller
{
    public abstract void Install(IDiContainerBuilder containerBuilder);
}
