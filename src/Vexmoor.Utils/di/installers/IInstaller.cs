using Vexmoor.Utils.Di.Container;

namespace Vexmoor.Utils.Di.Installers;

/// <summary>Declares bindings on a container builder.</summary>
public interface IInstaller
{
    void Install(IDiContainerBuilder containerBuilder);
}
