/*
 * Awaits the steps of the load strictly in turn, so a step that throws, on cancellation too, keeps
 * the later ones from running. The awaited steps share one token.
 */
using LoadServicesUseCase = Vexmoor.Utils.Features.ServicesStartup.UseCases.LoadServicesUseCase;

namespace Vexmoor.Utils.Features.GameStartup.UseCases;

/// <summary>The game's hooks before the services load, the load, the debug-console toggle, then the after hook.</summary>
public sealed class LoadUseCase(
    IBeforeServicesLoadExternalUseCase beforeServicesLoad,
    LoadServicesUseCase loadServicesUseCase,
    CreateDebugConsoleToggleUseCase createDebugConsoleToggleUseCase,
    IAfterServicesLoadExternalUseCase afterServicesLoad)
{
    public async Task Execute(CancellationToken cancellationToken)
    {
        await beforeServicesLoad.Execute(cancellationToken).ConfigureAwait(true);
        await loadServicesUseCase.Execute(cancellationToken).ConfigureAwait(true);
        // Takes no token and is not awaited; outside a debug build it adds nothing.
        createDebugConsoleToggleUseCase.Execute();
        await afterServicesLoad.Execute(cancellationToken).ConfigureAwait(true);
    }
}
