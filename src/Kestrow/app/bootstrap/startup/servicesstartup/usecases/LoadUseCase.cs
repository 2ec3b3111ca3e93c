
/*
 * Forwards to LoadServicesUseCase and returns its task as is, failures included.
 */
namespace Vexmoor.Utils.Features.ServicesStartup.UseCases;

public sealed class LoadUseCase(LoadServicesUseCase loadServicesUseCase)
{
    public Task Execute(CancellationToken cancellationToken) => loadServicesUseCase.Execute(cancellationToken);
}
