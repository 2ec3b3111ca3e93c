
/*
 * Game hook that LoadUseCase awaits first; a failure stops the load.
 */
namespace Vexmoor.Utils.Features.GameStartup.UseCases;

public interface IBeforeServicesLoadExternalUseCase
{
    Task Execute(CancellationToken cancellationToken);
}
