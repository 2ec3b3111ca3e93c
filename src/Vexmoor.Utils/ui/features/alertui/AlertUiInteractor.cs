/*
 * Forwards each call of the alert badge to a use case; visibility and playing are separate, but
 * playing also activates the badge, so it needs no SetVisible(true) before it.
 */
using Vexmoor.Utils.Features.AlertUi.UseCases;

namespace Vexmoor.Utils.Features.AlertUi.Interactor;

public sealed class AlertUiInteractor(SetVisibleUseCase setVisibleUseCase, PlayAlertUseCase playAlertUseCase) : IAlertUiInteractor
{
    private readonly SetVisibleUseCase _setVisibleUseCase = setVisibleUseCase;
    private readonly PlayAlertUseCase _playAlertUseCase = playAlertUseCase;

    public void SetVisible(bool visible) => _setVisibleUseCase.Execute(visible);
    public void PlayAlert() => _playAlertUseCase.Execute(onlyOnce: false);
    public void PlayAlertOnce() => _playAlertUseCase.Execute(onlyOnce: true);
}
