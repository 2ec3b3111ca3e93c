/*
 * Routes a visibility request: showing also animates the listed elements, while hiding concerns
 * the inner popup alone.
 */
using Vexmoor.Utils.Features.PopupUi.Interactors;

namespace Vexmoor.Utils.Features.PopupWithContentApparitionUi.UseCases;

public sealed class SetVisibleUseCase(IPopupUiInteractor popupUiInteractor, ShowUseCase showUseCase)
{
    private readonly IPopupUiInteractor _popupUiInteractor = popupUiInteractor;
    private readonly ShowUseCase _showUseCase = showUseCase;

    /// <summary>
    /// The hide branch does not reset the elements itself; ShowUseCase does that at the start of
    /// the next show.
    /// </summary>
    public Task Execute(bool visible, bool instantly, CancellationToken cancellationToken) =>
        visible ? _showUseCase.Execute(instantly, cancellationToken) : _popupUiInteractor.SetVisible(false, instantly, cancellationToken);
}
