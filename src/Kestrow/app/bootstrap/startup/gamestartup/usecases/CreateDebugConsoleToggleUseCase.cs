using Vexmoor.Utils.DebugConsole;
using Vexmoor.Utils.ServicesStartup.Data;

namespace Vexmoor.Utils.Features.GameStartup.UseCases;

/// <summary>In a debug build, the toggle of the options console on the services object.</summary>
public sealed class CreateDebugConsoleToggleUseCase(VexmoorUtilsServicesSceneObjectData servicesSceneObjectData)
{
    public void Execute()
    {
        if (VexmoorUtilsApplication.IsDebug) servicesSceneObjectData.ServicesSceneObject.AddComponent<DebugConsoleToggle>();
    }
}
