using Vexmoor.Utils.Features.ToasterTextsUi.UseCases;

namespace Vexmoor.Utils.Features.ToasterTextsUi.Interactors;

public sealed class ToasterTextsUiInteractor(ShowToasterUseCase showToasterUseCase) : IToasterTextsUiInteractor
{
    public void Show(string message) => showToasterUseCase.Execute(message);
}
