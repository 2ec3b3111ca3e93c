/*
 * Gives a shared installer that binds nothing, for places that require an installer.
 */
using Vexmoor.Utils.Di.Container;

namespace Vexmoor.Utils.Di.Installers;

public sealed class NopInstaller : IInstaller
{
    public static readonly NopInstaller Instance = new();

    private NopInstaller()
    {
    }

    public void Install(IDiContainerBuilder containerBuilder) { }
}
