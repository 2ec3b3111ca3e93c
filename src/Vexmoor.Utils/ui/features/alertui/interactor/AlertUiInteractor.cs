/*
 * Forwards badge calls to two use cases; the two play methods differ only in the flag choosing a
 * single pass or looping.
 */
using Vexmoor.Utils.Features.AlertUi.UseCases;

namespace Vexmoor.Utils.Features.AlertUi.Interactor;

public sealed class AlertUiInteractor(SetVisibleUseCase setVisibleUseCase, PlayAlertUseCase playAlertUseCase) : IAlertUiInteractor
{
    public void SetVisible(bool visible) => setVisibleUseCase.Execute(visible);
    public void PlayAlert() => playAlertUseCase.Execute(onlyOnce: false);
    public void PlayAlertOnce() => playAlertUseCase.Execute(onlyOnce: true);
}
