using Vexmoor.Utils.Persistence;
using Vexmoor.Utils.UiFrame.Services;

namespace Vexmoor.Utils.Usage;

public static class SetupVexmoorUtilsServicesUseCase
{
    /// <summary>The set-up, now (its failure is raised here), then the task of the load.</summary>
    public static Task Execute(bool analyticsEnabledOnDebugBuilds, IUiFrameService uiFrameService,
        Action<IPersistenceService> registerPersistenceDatas, CancellationToken cancellationToken)
    {
        SetupVexmoorUtilsCoreServicesUseCase.Execute(uiFrameService, analyticsEnabledOnDebugBuilds);
        return LoadVexmoorUtilsCoreServicesUseCase.Execute(registerPersistenceDatas, cancellationToken);
    }
}
