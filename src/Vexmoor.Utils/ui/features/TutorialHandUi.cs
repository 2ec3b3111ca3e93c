/*
 * Drives a tutorial hand that can be faded, placed at a screen point and animated in an endless
 * tap or drag. The interactor passes each call to one use case, and the use cases meet in a shared
 * TweensData. It stores one sequence for visibility and one for the finger, so a fade can run
 * beside a tap, while starting a tap or drag replaces whichever of the two was running. Position
 * has no stored sequence: SetScreenPositionUseCase writes it directly, and the drag calls that
 * same use case for each step of its path.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Di.Installers;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Features.TutorialHandUi.Data;
using Vexmoor.Utils.Features.TutorialHandUi.Interactors;
using Vexmoor.Utils.Features.TutorialHandUi.UseCases;
using Vexmoor.Utils.Tweening.Configuration;
using Vexmoor.Utils.Tweening.Extensions;
using Vexmoor.Utils.UI;

namespace Vexmoor.Utils.Features.TutorialHandUi.Data
{
    /// <summary>
    /// All the use cases that animate must get the same instance, or they could not stop each
    /// other's sequences. The members are fields because TweenChannels.Renew takes them by ref,
    /// which a property does not allow.
    /// </summary>
    public sealed class TweensData
    {
        public Sequence? ShowHideSequence;
        /// <summary>
        /// Shared by tap and drag, so at most one of them runs; null until the first is started.
        /// </summary>
        public Sequence? FingerTapSequence;
    }
}

namespace Vexmoor.Utils.Features.TutorialHandUi.UseCases
{
    public sealed class SetVisibleUseCase(RectTransform pivot, TweensData tweensData, NoValueTweenConfiguration showHideTweenConfiguration)
    {
        private readonly RectTransform _pivot = pivot;
        private readonly TweensData _tweensData = tweensData;
        private readonly NoValueTweenConfiguration _showHideTweenConfiguration = showHideTweenConfiguration;

        public Task Execute(bool visible, bool instantly, CancellationToken cancellationToken)
        {
            // Kills a fade still under way, so a quick show and hide do not pull the hand in two
            // directions.
            var sequence = TweenChannels.Renew(ref _tweensData.ShowHideSequence);
            sequence.Append(_pivot.SceneObject.DOSetVisibleFading(visible, _showHideTweenConfiguration));
            // The flag goes to the player, not the sequence, so an instant change is built from
            // the same steps as a faded one.
            return sequence.PlayAsync(instantly, cancellationToken);
        }
    }

    /// <summary>Places the hand's pivot at a screen point (plus an offset in its parent's units); without a UI parent at the raw point.</summary>
    public sealed class SetScreenPositionUseCase(RectTransform tutorialHandPivot)
    {
        private readonly RectTransform _tutorialHandPivot = tutorialHandPivot;

        public void Execute(Vector2 screenPosition, Vector2 anchoredPositionOffset)
        {
            // True both when the pivot has no parent and when its parent has no RectTransform:
            // there is then no rectangle to convert into, and screen units serve as anchored
            // units. A point of (300, 200) with an offset of (10, -20) gives (310, 180).
            if (_tutorialHandPivot.Transform.Parent?.SceneObject.GetComponent<RectTransform>() is null)
            {
                _tutorialHandPivot.AnchoredPosition = screenPosition + anchoredPositionOffset;
                return;
            }
            // This sets the position afresh, so the offset has to be added after it; added before,
            // it would be overwritten. It also means that repeated calls do not pile up offsets.
            _tutorialHandPivot.SetLocalPositionFromScreenPosition(screenPosition);
            _tutorialHandPivot.AnchoredPosition += anchoredPositionOffset;
        }
    }

    /// <summary>
    /// Holds what tap and drag share: the picture swap and the press scale. The two sprites are
    /// reached only through FingerUp and FingerDown, while the other values are open to the derived
    /// classes.
    /// </summary>
    public abstract class FingerAnimationUseCase(TweensData tweensData, Image tutorialHandImage, Sprite? tutorialHandFingerUp, Sprite? tutorialHandFingerDown,
        NoValueTweenConfiguration pressedScaleTweenConfiguration, float fingerDownScale)
    {
        protected readonly TweensData _tweensData = tweensData;
        protected readonly Image _tutorialHandImage = tutorialHandImage;
        protected readonly NoValueTweenConfiguration _pressedScaleTweenConfiguration = pressedScaleTweenConfiguration;
        protected readonly float _fingerDownScale = fingerDownScale;

        protected void FingerUp() => _tutorialHandImage.Sprite = tutorialHandFingerUp;

        protected void FingerDown() => _tutorialHandImage.Sprite = tutorialHandFingerDown;

        /// <summary>
        /// Scales the image's own transform and leaves the pivot alone, so pressing and positioning
        /// do not write to the same object's values unless both are set to one object.
        /// </summary>
        protected Sequence Scale(float value) => _tutorialHandImage.Transform.DOScale(value, _pressedScaleTweenConfiguration);
    }

    /// <summary>The endless tap: finger up, press with the pressed picture, hold, release.</summary>
    public sealed class EnableFingerTapAnimationUseCase(TweensData tweensData, Image tutorialHandImage, Sprite? tutorialHandFingerUp, Sprite? tutorialHandFingerDown,
        NoValueTweenConfiguration pressedScaleTweenConfiguration, float fingerDownScale)
        : FingerAnimationUseCase(tweensData, tutorialHandImage, tutorialHandFingerUp, tutorialHandFingerDown, pressedScaleTweenConfiguration, fingerDownScale)
    {
        /// <summary>
        /// Durations are in seconds and cover only the waits; the scaling time comes on top. With
        /// 0.5 up, 0.3 down and a press scale of 0.1 without delay, one round lasts 0.5 + 0.1 + 0.3
        /// + 0.1 = 1 s.
        /// </summary>
        public void Execute(float fingerUpDuration, float fingerDownDuration)
        {
            var sequence = TweenChannels.Renew(ref _tweensData.FingerTapSequence);
            // The animation killed just before may have left the image half pressed, so each round
            // first puts it back to full size at once.
            sequence.Append(_tutorialHandImage.Transform.DOScale(1f, new NoValueTweenConfiguration(0)));
            sequence.JoinCallback(FingerUp);
            sequence.AppendInterval(fingerUpDuration);
            sequence.Append(Scale(_fingerDownScale));
            // Joined to the scaling, so the picture changes as the press begins, not when it ends.
            sequence.JoinCallback(FingerDown);
            sequence.AppendInterval(fingerDownDuration);
            // The callback comes first and the scaling joins it, so the finger lifts at the same
            // moment as the image starts to grow back.
            sequence.AppendCallback(FingerUp);
            sequence.Join(Scale(1f));
            // The count is finite but so large that the loop ends in practice only when the
            // sequence is killed.
            sequence.SetLoops(int.MaxValue, LoopType.Restart);
            sequence.Play();
        }
    }

    /// <summary>The endless drag: press at the origin, move to the destination, release, wait.</summary>
    public sealed class EnableFingerTapMoveAnimationUseCase(TweensData tweensData, Image tutorialHandImage, Sprite? tutorialHandFingerUp, Sprite? tutorialHandFingerDown,
        NoValueTweenConfiguration pressedScaleTweenConfiguration, float fingerDownScale, NoValueTweenConfiguration moveTweenConfiguration,
        SetScreenPositionUseCase setScreenPositionUseCase)
        : FingerAnimationUseCase(tweensData, tutorialHandImage, tutorialHandFingerUp, tutorialHandFingerDown, pressedScaleTweenConfiguration, fingerDownScale)
    {
        private readonly NoValueTweenConfiguration _moveTweenConfiguration = moveTweenConfiguration;
        private readonly SetScreenPositionUseCase _setScreenPositionUseCase = setScreenPositionUseCase;

        /// <summary>
        /// The two delays are the waits before the press and after the release. With 0.5 and 0.3, a
        /// press scale of 0.1 and a move of 1 s, one round lasts 0.5 + 0.1 + 1 + 0.1 + 0.3 = 2 s.
        /// </summary>
        public void Execute(float startDelayDuration, float endDelayDuration, Vector2 originScreenPosition, Vector2 destinyScreenPosition)
        {
            var sequence = TweenChannels.Renew(ref _tweensData.FingerTapSequence);
            // Resets size and picture in one callback at the start of a round, since the sequence
            // killed before may have stopped in mid-press.
            sequence.JoinCallback(() =>
            {
                _tutorialHandImage.Transform.LocalScale = Vector3.One;
                FingerUp();
            });
            sequence.AppendInterval(startDelayDuration);
            sequence.Append(Scale(_fingerDownScale));
            sequence.JoinCallback(FingerDown);
            // The path is interpolated in screen space and each point is converted on its own, so
            // the hand follows the screen line even if its parent moves. The offset is zero here,
            // so one given earlier to SetScreenPosition does not carry over.
            sequence.Append(DOVirtualExtensions.Vector2(originScreenPosition, destinyScreenPosition, _moveTweenConfiguration,
                p => _setScreenPositionUseCase.Execute(p, Vector2.Zero)));
            sequence.AppendCallback(FingerUp);
            sequence.Join(Scale(1f));
            sequence.AppendInterval(endDelayDuration);
            sequence.SetLoops(int.MaxValue, LoopType.Restart);
            sequence.Play();
        }
    }

    public sealed class DisableFingerTapAnimationUseCase(TweensData tweensData)
    {
        private readonly TweensData _tweensData = tweensData;

        /// <summary>
        /// Leaves the picture, size and position as they stood when the sequence was killed; the
        /// next tap or drag resets picture and size in its first step.
        /// </summary>
        public void Execute() => TweenChannels.Stop(_tweensData.FingerTapSequence);
    }
}

namespace Vexmoor.Utils.Features.TutorialHandUi.Interactors
{
    /// <summary>
    /// Visibility comes from IVisible; the finger animations do not change it, so a hidden hand has
    /// to be shown separately.
    /// </summary>
    public interface ITutorialHandUiInteractor : IVisible
    {
        Transform Transform { get; }
        void SetScreenPosition(Vector2 screenPosition);
        void SetScreenPosition(Vector2 screenPosition, Vector2 anchoredPositionOffset);
        void EnableFingerTapAnimation(float fingerUpDuration, float fingerDownDuration);
        void EnableFingerTapMoveAnimation(float startDelayDuration, float endDelayDuration, Vector2 originScreenPosition, Vector2 destinyScreenPosition);
        void DisableFingerTapAnimation();
    }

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

        public Task SetVisible(bool visible, bool instantly, CancellationToken cancellationToken) => _setVisbleUseCase.Execute(visible, instantly, cancellationToken);

        /// <summary>
        /// Passes a zero offset, so it also drops the offset of an earlier call.
        /// </summary>
        public void SetScreenPosition(Vector2 screenPosition) => _setScreenPositionUseCase.Execute(screenPosition, Vector2.Zero);

        public void SetScreenPosition(Vector2 screenPosition, Vector2 anchoredPositionOffset) => _setScreenPositionUseCase.Execute(screenPosition, anchoredPositionOffset);

        public void EnableFingerTapAnimation(float fingerUpDuration, float fingerDownDuration) =>
            _enableFingerTapAnimationUseCase.Execute(fingerUpDuration, fingerDownDuration);

        public void EnableFingerTapMoveAnimation(float startDelayDuration, float endDelayDuration, Vector2 originScreenPosition, Vector2 destinyScreenPosition) =>
            _enableFingerTapMoveAnimationUseCase.Execute(startDelayDuration, endDelayDuration, originScreenPosition, destinyScreenPosition);

        public void DisableFingerTapAnimation() => _disableFingerTapAnimationUseCase.Execute();
    }
}

namespace Vexmoor.Utils.TutorialHandUi
{
    /// <summary>An animated pointing hand: fades in and out, stands at a screen point, taps or drags endlessly; it starts hidden.</summary>
    public sealed class TutorialHandUiInstaller : SceneComponent, IInstaller
    {
        /// <summary>
        /// The object that fades and hides, while TutorialHandPivot below is the one that is
        /// positioned.
        /// </summary>
        public RectTransform Pivot = null!;
        public Image TutorialHandImage = null!;
        public RectTransform TutorialHandPivot = null!;
        public Sprite? TutorialHandFingerUp;
        public Sprite? TutorialHandFingerDown;
        /// <summary>
        /// A factor of the full size: 0.9 shrinks the pressed hand to 90 percent.
        /// </summary>
        public float FingerDownScale = 0.9f;
        public NoValueTweenConfiguration ShowHideFadeTweenConfiguration = new();
        public NoValueTweenConfiguration PressedScaleTweenConfiguration = new();
        public NoValueTweenConfiguration MoveTweenConfiguration = new();

        public void Install(IDiContainerBuilder containerBuilder)
        {
            containerBuilder.Bind<TweensData>().FromNew();
            // The hook hides the hand as soon as this use case is initialised; it is instant, so
            // no fade-out is seen, and its task is not awaited.
            containerBuilder.Bind<SetVisibleUseCase>().FromFunction(c => new SetVisibleUseCase(Pivot, c.Resolve<TweensData>(), ShowHideFadeTweenConfiguration))
                .WhenInit(setVisible => _ = setVisible.Execute(false, instantly: true, CancellationToken.None));
            containerBuilder.Bind<SetScreenPositionUseCase>().FromFunction(() => new SetScreenPositionUseCase(TutorialHandPivot));
            containerBuilder.Bind<EnableFingerTapAnimationUseCase>().FromFunction(c => new EnableFingerTapAnimationUseCase(c.Resolve<TweensData>(),
                TutorialHandImage, TutorialHandFingerUp, TutorialHandFingerDown, PressedScaleTweenConfiguration, FingerDownScale));
            // Gets the same kind of position use case as the interactor, so dragged and directly
            // placed points are converted alike.
            containerBuilder.Bind<EnableFingerTapMoveAnimationUseCase>().FromFunction(c => new EnableFingerTapMoveAnimationUseCase(c.Resolve<TweensData>(),
                TutorialHandImage, TutorialHandFingerUp, TutorialHandFingerDown, PressedScaleTweenConfiguration, FingerDownScale, MoveTweenConfiguration,
                c.Resolve<SetScreenPositionUseCase>()));
            containerBuilder.Bind<DisableFingerTapAnimationUseCase>().FromFunction(c => new DisableFingerTapAnimationUseCase(c.Resolve<TweensData>()));
            containerBuilder.Bind<ITutorialHandUiInteractor>().FromFunction(c => (ITutorialHandUiInteractor)new TutorialHandUiInteractor(Transform,
                c.Resolve<SetVisibleUseCase>(), c.Resolve<SetScreenPositionUseCase>(), c.Resolve<EnableFingerTapAnimationUseCase>(),
                c.Resolve<EnableFingerTapMoveAnimationUseCase>(), c.Resolve<DisableFingerTapAnimationUseCase>()));
        }
    }
}
