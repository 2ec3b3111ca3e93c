
/*
 * Picks show or hide by the flag and returns the chosen task.
 */
namespace Vexmoor.Utils.Features.PopupUi.UseCases;

public sealed class SetVisibleUseCase
{
    private readonly ShowUseCase _showUseCase;
    private readonly HideUseCase _hideUseCase;

    public SetVisibleUseCase(ShowUseCase showUseCase, HideUseCase hideUseCase)
    {
        _showUseCase = showUseCase;
        _hideUseCase = hideUseCase;
    }

    /// <summary>An already cancelled token touches nothing, not even the running animation.</summary>
    public Task Execute(bool visible, bool instantly, CancellationToken cancellationToken)
    {
        // Checked before the choice, because starting a transition renews the shared sequence. The
        // caller gets a completed task, not a cancelled one.
        if (cancellationToken.IsCancellationRequested) return Task.CompletedTask;
        return visible ? _showUseCase.Execute(instantly, cancellationToken) : _hideUseCase.Execute(instantly, cancellationToken);
    }
}
