/*
 * Passes each message straight to ShowToasterUseCase, which drops it when it comes too soon after
 * the last.
 */
using Vexmoor.Utils.Features.ToasterTextsUi.UseCases;

namespace Vexmoor.Utils.Features.ToasterTextsUi.Interactors;

public sealed class ToasterTextsUiInteractor(ShowToasterUseCase showToasterUseCase) : IToasterTextsUiInteractor
{
    private readonly ShowToasterUseCase _showToasterUseCase = showToasterUseCase;

    public void Show(string message) => _showToasterUseCase.Execute(message);
}
