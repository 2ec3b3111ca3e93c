/*
 * Builds the tap as one looping sequence in the FingerTapSequence slot, which the move animation
 * uses too, so the two do not run side by side. Joined steps start together with the step appended
 * before them, which ties each picture change to its scaling.
 */
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Utils.Features.TutorialHandUi.Data;
using Vexmoor.Utils.Tweening.Configuration;
using Vexmoor.Utils.Tweening.Extensions;

namespace Vexmoor.Utils.Features.TutorialHandUi.UseCases;

/// <summary>The endless tap: finger up, press with the pressed picture, hold, release.</summary>
public sealed class EnableFingerTapAnimationUseCase(TweensData tweensData, Image tutorialHandImage, Sprite? tutorialHandFingerUp, Sprite? tutorialHandFingerDown,
    NoValueTweenConfiguration pressedScaleTweenConfiguration, float fingerDownScale)
    : FingerAnimationUseCase(tweensData, tutorialHandImage, tutorialHandFingerUp, tutorialHandFingerDown, pressedScaleTweenConfiguration, fingerDownScale)
{
    public void Execute(float fingerUpDuration, float fingerDownDuration)
    {
        var sequence = TweenChannels.Renew(ref _tweensData.FingerTapSequence);
        // The zero-length scale starts each round at full size, even if an earlier animation was
        // cut off while pressed.
        sequence.Append(_tutorialHandImage.Transform.DOScale(1f, new NoValueTweenConfiguration(0)));
        sequence.JoinCallback(FingerUp);
        sequence.AppendInterval(fingerUpDuration);
        sequence.Append(Scale(_fingerDownScale));
        sequence.JoinCallback(FingerDown);
        sequence.AppendInterval(fingerDownDuration);
        sequence.AppendCallback(FingerUp);
        sequence.Join(Scale(1f));
        // The count is finite, but int.MaxValue rounds never run out in practice.
        sequence.SetLoops(int.MaxValue, LoopType.Restart);
        sequence.Play();
    }
}
