
namespace Vexmoor.Utils.Features.PopupUi.UseCases;

public sealed class SetVisibleUseCase(ShowUseCase showUseCase, HideUseCase hideUseCase)
{
    /// <summary>An already cancelled token touches nothing, not even the running animation.</summary>
    public Task Execute(bool visible, bool instantly, CancellationToken cancellationToken)
    {
        if (cancellationToken.IsCancellationRequested) return Task.CompletedTask;
        return visible ? showUseCase.Execute(instantly, cancellationToken) : hideUseCase.Execute(instantly, cancellationToken);
    }
}
