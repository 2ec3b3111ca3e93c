
/*
 * Returns a finished task and ignores the token; having no state, one Instance can be shared.
 */
namespace Vexmoor.Utils.Features.GameStartup.UseCases;

public sealed class NopAfterServicesLoadExternalUseCase : IAfterServicesLoadExternalUseCase
{
    public static readonly NopAfterServicesLoadExternalUseCase Instance = new();
    public Task Execute(CancellationToken cancellationToken) => Task.CompletedTask;
}
