/*
 * Adapts the start-up load to the loadable interface: Load hands its token through LoadUseCase to
 * LoadServicesUseCase and returns the resulting task.
 */
using Vexmoor.Utils.Features.ServicesStartup.UseCases;

namespace Vexmoor.Utils.Features.ServicesStartup.Interactors;

public class VexmoorUtilsServicesStartupInteractor(LoadUseCase loadUseCase) : IVexmoorUtilsServicesStartupInteractor
{
    public virtual Task Load(CancellationToken cancellationToken) => loadUseCase.Execute(cancellationToken);
}
