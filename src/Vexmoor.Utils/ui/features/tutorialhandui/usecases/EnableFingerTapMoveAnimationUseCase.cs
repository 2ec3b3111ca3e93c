/*
 * Plays a repeated press, drag and release as one sequence in the FingerTapSequence slot, so it
 * takes the place of a running tap and is stopped by the same disable use case. The base class
 * supplies the pictures and the scaling, while SetScreenPositionUseCase turns each tweened screen
 * point into a hand position.
 */
using System.Numerics;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Utils.Features.TutorialHandUi.Data;
using Vexmoor.Utils.Tweening.Configuration;
using Vexmoor.Utils.Tweening.Extensions;

namespace Vexmoor.Utils.Features.TutorialHandUi.UseCases;

/// <summary>The endless drag: press at the origin, move to the destination, release, wait.</summary>
public sealed class EnableFingerTapMoveAnimationUseCase(TweensData tweensData, Image tutorialHandImage, Sprite? tutorialHandFingerUp, Sprite? tutorialHandFingerDown,
    NoValueTweenConfiguration pressedScaleTweenConfiguration, float fingerDownScale, NoValueTweenConfiguration moveTweenConfiguration,
    SetScreenPositionUseCase setScreenPositionUseCase)
    : FingerAnimationUseCase(tweensData, tutorialHandImage, tutorialHandFingerUp, tutorialHandFingerDown, pressedScaleTweenConfiguration, fingerDownScale)
{
    private readonly NoValueTweenConfiguration _moveTweenConfiguration = moveTweenConfiguration;
    private readonly SetScreenPositionUseCase _setScreenPositionUseCase = setScreenPositionUseCase;

    public void Execute(float startDelayDuration, float endDelayDuration, Vector2 originScreenPosition, Vector2 destinyScreenPosition)
    {
        var sequence = TweenChannels.Renew(ref _tweensData.FingerTapSequence);
        // The reset is in a callback so that it runs at the start of each round, and not once
        // while the sequence is being built.
        sequence.JoinCallback(() =>
        {
            _tutorialHandImage.Transform.LocalScale = Vector3.One;
            FingerUp();
        });
        sequence.AppendInterval(startDelayDuration);
        sequence.Append(Scale(_fingerDownScale));
        sequence.JoinCallback(FingerDown);
        // The tween runs in screen space and each point is converted as it arrives; halfway along
        // a linear move from (0, 0) to (200, 100) the hand is placed at (100, 50).
        sequence.Append(DOVirtualExtensions.Vector2(originScreenPosition, destinyScreenPosition, _moveTweenConfiguration,
            p => _setScreenPositionUseCase.Execute(p, Vector2.Zero)));
        sequence.AppendCallback(FingerUp);
        sequence.Join(Scale(1f));
        sequence.AppendInterval(endDelayDuration);
        sequence.SetLoops(int.MaxValue, LoopType.Restart);
        sequence.Play();
    }
}
