
/*
 * Game hook that LoadUseCase awaits last, once the services have loaded.
 */
namespace Vexmoor.Utils.Features.GameStartup.UseCases;

public interface IAfterServicesLoadExternalUseCase
{
    Task Execute(CancellationToken cancellationToken);
}
