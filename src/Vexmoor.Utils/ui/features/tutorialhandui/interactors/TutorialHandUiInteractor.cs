using System.Numerics;
using Platform.Scene;
using Vexmoor.Utils.Features.TutorialHandUi.UseCases;

namespace Vexmoor.Utils.Features.TutorialHandUi.Interactors;

public sealed class TutorialHandUiInteractor(Transform transform, SetVisibleUseCase setVisibleUseCase, SetScreenPositionUseCase setScreenPositionUseCase,
    EnableFingerTapAnimationUseCase enableFingerTapAnimationUseCase, EnableFingerTapMoveAnimationUseCase enableFingerTapMoveAnimationUseCase,
    DisableFingerTapAnimationUseCase disableFingerTapAnimationUseCase) : ITutorialHandUiInteractor
{
    public Transform Transform { get; } = transform;

    public Task SetVisible(bool visible, bool instantly, CancellationToken cancellationToken) => setVisibleUseCase.Execute(visible, instantly, cancellationToken);

    public void SetScreenPosition(Vector2 screenPosition) => setScreenPositionUseCase.Execute(screenPosition, Vector2.Zero);

    public void SetScreenPosition(Vector2 screenPosition, Vector2 anchoredPositionOffset) => setScreenPositionUseCase.Execute(screenPosition, anchoredPositionOffset);

    public void EnableFingerTapAnimation(float fingerUpDuration, float fingerDownDuration) =>
        enableFingerTapAnimationUseCase.Execute(fingerUpDuration, fingerDownDuration);

    public void EnableFingerTapMoveAnimation(float startDelayDuration, float endDelayDuration, Vector2 originScreenPosition, Vector2 destinyScreenPosition) =>
        enableFingerTapMoveAnimationUseCase.Execute(startDelayDuration, endDelayDuration, originScreenPosition, destinyScreenPosition);

    public void DisableFingerTapAnimation() => disableFingerTapAnimationUseCase.Execute();
}
