/*
 * Shared base of the two finger animations: it keeps the image, its pictures and the press
 * settings, and offers the small steps that subclasses arrange into a sequence. FingerUp and
 * FingerDown change the picture as soon as they run, so subclasses pass them as callbacks, whereas
 * Scale hands back a tween to append or join.
 */
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Utils.Features.TutorialHandUi.Data;
using Vexmoor.Utils.Tweening.Configuration;
using Vexmoor.Utils.Tweening.Extensions;

namespace Vexmoor.Utils.Features.TutorialHandUi.UseCases;

public abstract class FingerAnimationUseCase(TweensData tweensData, Image tutorialHandImage, Sprite? tutorialHandFingerUp, Sprite? tutorialHandFingerDown,
    NoValueTweenConfiguration pressedScaleTweenConfiguration, float fingerDownScale)
{
    protected readonly TweensData _tweensData = tweensData;
    protected readonly Image _tutorialHandImage = tutorialHandImage;
    protected readonly Sprite? _tutorialHandFingerUp = tutorialHandFingerUp;
    protected readonly Sprite? _tutorialHandFingerDown = tutorialHandFingerDown;
    protected readonly NoValueTweenConfiguration _pressedScaleTweenConfiguration = pressedScaleTweenConfiguration;
    protected readonly float _fingerDownScale = fingerDownScale;

    protected void FingerUp() => _tutorialHandImage.Sprite = _tutorialHandFingerUp;

    protected void FingerDown() => _tutorialHandImage.Sprite = _tutorialHandFingerDown;

    /// <summary>
    /// Press and release both use this one configuration, so they are timed alike.
    /// </summary>
    protected Sequence Scale(float value) => _tutorialHandImage.Transform.DOScale(value, _pressedScaleTweenConfiguration);
}
