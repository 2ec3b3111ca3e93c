
/*
 * Returns a finished task without looking at the token, so loading the services follows directly.
 */
namespace Vexmoor.Utils.Features.GameStartup.UseCases;

public sealed class NopBeforeServicesLoadExternalUseCase : IBeforeServicesLoadExternalUseCase
{
    public static readonly NopBeforeServicesLoadExternalUseCase Instance = new();
    public Task Execute(CancellationToken cancellationToken) => Task.CompletedTask;
}
