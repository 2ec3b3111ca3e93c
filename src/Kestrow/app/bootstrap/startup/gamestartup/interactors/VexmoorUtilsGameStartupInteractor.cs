/*
 * Passes loading, with its token, and starting on to one use case each; the caller keeps the order
 * between them.
 */
using Vexmoor.Utils.Features.GameStartup.UseCases;

namespace Vexmoor.Utils.Features.GameStartup.Interactors;

public class VexmoorUtilsGameStartupInteractor(LoadUseCase loadUseCase, StartUseCase startUseCase) : IVexmoorUtilsGameStartupInteractor
{
    public virtual Task Load(CancellationToken cancellationToken) => loadUseCase.Execute(cancellationToken);
    public virtual void Start() => startUseCase.Execute();
}
