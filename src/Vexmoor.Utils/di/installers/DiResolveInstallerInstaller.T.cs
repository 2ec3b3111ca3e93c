using Vexmoor.Utils.Di.Container;

namespace Vexmoor.Utils.Di.Installers;

/// <summary>Re-exports <typeparamref name="T"/> from another container, fetched at its first resolve.</summary>
public sealed class DiResolveInstallerInstaller<T>(IDiResolveContainer diResolveContainer) : IInstaller
{
    public void Install(IDiContainerBuilder containerBuilder) => containerBuilder.Bind<T>().FromFunction(() => diResolveContainer.Resolve<T>());
}
