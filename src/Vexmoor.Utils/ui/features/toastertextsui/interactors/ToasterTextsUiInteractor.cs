/*
 * Hands each message to the use case and returns without waiting for the toast, which plays on its
 * own or is dropped.
 */
using Vexmoor.Utils.Features.ToasterTextsUi.UseCases;

namespace Vexmoor.Utils.Features.ToasterTextsUi.Interactors;

public sealed class ToasterTextsUiInteractor : IToasterTextsUiInteractor
{
    private readonly ShowToasterUseCase _showToasterUseCase;

    public ToasterTextsUiInteractor(ShowToasterUseCase showToasterUseCase) => _showToasterUseCase = showToasterUseCase;

    public void Show(string message) => _showToasterUseCase.Execute(message);
}
