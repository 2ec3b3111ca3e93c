/*
 * Single entry point to the tutorial hand that passes each call straight to one use case and keeps
 * no animation state itself. The two enable calls and the disable call meet in the
 * FingerTapSequence of the TweensData their use cases were given, so those must share one instance
 * to be able to replace and stop each other.
 */
using System.Numerics;
using Platform.Scene;
using Vexmoor.Utils.Features.TutorialHandUi.UseCases;

namespace Vexmoor.Utils.Features.TutorialHandUi.Interactors;

public sealed class TutorialHandUiInteractor(Transform transform, SetVisibleUseCase setVisibleUseCase, SetScreenPositionUseCase setScreenPositionUseCase,
    EnableFingerTapAnimationUseCase enableFingerTapAnimationUseCase, EnableFingerTapMoveAnimationUseCase enableFingerTapMoveAnimationUseCase,
    DisableFingerTapAnimationUseCase disableFingerTapAnimationUseCase) : ITutorialHandUiInteractor
{
    private readonly SetVisibleUseCase _setVisbleUseCase = setVisibleUseCase;
    private readonly SetScreenPositionUseCase _setScreenPositionUseCase = setScreenPositionUseCase;
    private readonly EnableFingerTapAnimationUseCase _enableFingerTapAnimationUseCase = enableFingerTapAnimationUseCase;
    private readonly EnableFingerTapMoveAnimationUseCase _enableFingerTapMoveAnimationUseCase = enableFingerTapMoveAnimationUseCase;
    private readonly DisableFingerTapAnimationUseCase _disableFingerTapAnimationUseCase = disableFingerTapAnimationUseCase;

    public Transform Transform { get; } = transform;

    /// <summary>
    /// The task comes from the use case unchanged, so awaiting it follows the fade itself.
    /// </summary>
    public Task SetVisible(bool visible, bool instantly, CancellationToken cancellationToken) => _setVisbleUseCase.Execute(visible, instantly, cancellationToken);

    /// <summary>
    /// A zero offset sends this through the same placement rule as the overload below.
    /// </summary>
    public void SetScreenPosition(Vector2 screenPosition) => _setScreenPositionUseCase.Execute(screenPosition, Vector2.Zero);

    public void SetScreenPosition(Vector2 screenPosition, Vector2 anchoredPositionOffset) => _setScreenPositionUseCase.Execute(screenPosition, anchoredPositionOffset);

    public void EnableFingerTapAnimation(float fingerUpDuration, float fingerDownDuration) =>
        _enableFingerTapAnimationUseCase.Execute(fingerUpDuration, fingerDownDuration);

    /// <summary>
    /// The move writes the hand's position as it runs, so a position set meanwhile on the same
    /// pivot lasts only until its next step.
    /// </summary>
    public void EnableFingerTapMoveAnimation(float startDelayDuration, float endDelayDuration, Vector2 originScreenPosition, Vector2 destinyScreenPosition) =>
        _enableFingerTapMoveAnimationUseCase.Execute(startDelayDuration, endDelayDuration, originScreenPosition, destinyScreenPosition);

    public void DisableFingerTapAnimation() => _disableFingerTapAnimationUseCase.Execute();
}
