using Vexmoor.Utils.Di.Container;

namespace Vexmoor.Utils.Di.Installers;

/// <summary>An installer that calls a callback.</summary>
public sealed class CallbackInstaller(Action<IDiContainerBuilder> callback) : IInstaller
{
    public void Install(IDiContainerBuilder containerBuilder) => callback(containerBuilder);
}
