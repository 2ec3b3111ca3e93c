/*
 * Binds the start-up record as a ready instance, so that container factories, such as the UI
 * frame's, can resolve it.
 */
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Features.GameStartup.Configuration;

namespace Vexmoor.Utils.Features.GameStartup.Installers;

public static class VexmoorUtilsGameStartupConfigurationInstaller
{
    public static void InstallVexmoorUtilsGameStartupConfiguration(IDiContainerBuilder builder, VexmoorUtilsGameStartupData data) =>
        builder.Bind<VexmoorUtilsGameStartupData>().FromInstance(data);
}
