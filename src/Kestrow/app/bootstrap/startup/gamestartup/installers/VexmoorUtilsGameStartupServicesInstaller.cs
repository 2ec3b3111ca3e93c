/*
 * Forwards the builder and the debug analytics flag unchanged to the services start-up's
 * installer, so either entry point makes the same bindings.
 */
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Features.ServicesStartup.Installers;

namespace Vexmoor.Utils.Features.GameStartup.Installers;

public static class VexmoorUtilsGameStartupServicesInstaller
{
    public static void InstallVexmoorUtilsGameStartupServices(IDiContainerBuilder builder, bool analyticsEnabledOnDebugBuilds) =>
        VexmoorUtilsServicesStartupServicesInstaller.InstallVexmoorUtilsServicesStartupServices(builder, analyticsEnabledOnDebugBuilds);
}
