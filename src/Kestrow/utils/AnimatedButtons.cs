/*
 * Turns pointer presses on the engine's buttons into scale tweens, sounds and events.
 * ButtonCompanion filters the pointer calls and passes press, release and click to its subclasses:
 * AnimatedButton scales its own object and raises events, while DecoupledAnimatedButton scales a
 * separate pivot and raises none. PulseAnimatedButton and the binding extensions build on
 * AnimatedButton's events; the first pauses its pulse between press and release, the second add a
 * listener at initialisation and remove it at disposal. Tweens run on the shared ConfiguredTweens
 * manager, and code that starts one first kills the one it replaces.
 */
using System.Numerics;
using Kestrow;
using Kestrow.Views.Audio;
using Platform.Audio;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Di.Logging;
using Vexmoor.Utils.Events;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Tweening.Extensions;

namespace Vexmoor.Utils.Features.AnimatedButtons
{
    /// <summary>How an animated button shrinks while pressed and which sound it plays.</summary>
    public sealed class AnimatedButtonConfiguration
    {
        public AudioClip? ButtonClickSfx;
        public float ButtonDownPitch = 1f;
        public float ButtonClickPitch = 1.3f;
        public Ease ButtonAnimationCurve = Ease.Linear;
        /// <summary>
        /// Used in both directions: the shrink on press and the return on release take the same
        /// time.
        /// </summary>
        public float ButtonAnimationTime = 0.15f;
        public float ButtonOnPointerDownScale = 0.9f;
    }

    /// <summary>The press sound of the kit's buttons: a game sound request at a pitch.</summary>
    internal static class ButtonSounds
    {
        /// <summary>
        /// Does nothing without a clip, so a button can be left silent. When no volume is given the
        /// request gets only its pitch.
        /// </summary>
        public static void Play(AudioClip? clip, float pitch, float? volume = null)
        {
            if (clip is null) return;
            var request = Contexts.sharedInstance.audio.CreateGameAudio(clip);
            if (volume is { } v) request.AddVolume(v);
            request.AddPitch(pitch);
        }

        public static void LogMissing(string what, SceneObject sceneObject) =>
            DebugOnlyEngineLogger.Instance.Log(LogType.Error, "Null {0} at {1}", what, sceneObject.Name);
    }

    /// <summary>
    /// The engine's <see cref="Button"/> on the same object, which a kit button extends: the kit button hears the
    /// pointer after the button (so the button's own click listeners run first) when it comes after the button on
    /// the object, and adds one when there is none. It follows a press only while the button is interactable.
    /// </summary>
    public abstract class ButtonCompanion : SceneComponent, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        private bool _pressed;

        protected Button Button => SceneObject.GetOrAddComponent<Button>();

        /// <summary>Whether the button still counts as pressed.</summary>
        protected bool Pressed => _pressed;

        protected override void OnAdded() => SceneObject.GetOrAddComponent<Button>();

        void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
        {
            if (!Button.IsInteractable) return;
            _pressed = true;
            WhenDown();
        }

        /// <summary>
        /// Asks for an accepted press, not for interactability: a button disabled while held still
        /// gets its release and can return to full size, while a press refused at the start gets
        /// none.
        /// </summary>
        void IPointerUpHandler.OnPointerUp(PointerEventData eventData)
        {
            if (!_pressed) return;
            _pressed = false;
            WhenUp();
        }

        /// <summary>
        /// Checks interactability afresh and ignores the press flag, so a button disabled between
        /// press and click gets WhenUp but no WhenClick.
        /// </summary>
        void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
        {
            if (Button.IsInteractable) WhenClick();
        }

        /// <summary>
        /// Forgets the press without calling WhenUp, and a pointer up that comes later is then
        /// ignored. A subclass that wants the release handled must do so itself.
        /// </summary>
        protected void Release() => _pressed = false;

        protected abstract void WhenDown();

        protected abstract void WhenUp();

        protected abstract void WhenClick();
    }

    /// <summary>
    /// A button that shrinks itself while pressed, springs back on release and plays its sound on press and click,
    /// with press, release and click events of its own; nothing while the button is not interactable.
    /// </summary>
    public sealed class AnimatedButton : ButtonCompanion
    {
        private readonly Event<EmptyEventArgs> _onClickEvent = new();
        private readonly Event<EmptyEventArgs> _onPointerDownEvent = new();
        private readonly Event<EmptyEventArgs> _onPointerUpEvent = new();
        private Tween? _animationTween;

        public AnimatedButtonConfiguration? AnimatedButtonConfiguration;
        public bool IsAnimated = true;
        public float ScaleMultiplier = 1f;

        public IListenEvent<EmptyEventArgs> OnClickEvent => _onClickEvent;
        public IListenEvent<EmptyEventArgs> OnPointerDownEvent => _onPointerDownEvent;
        public IListenEvent<EmptyEventArgs> OnPointerUpEvent => _onPointerUpEvent;

        /// <summary>
        /// Drops a press in progress, so a late pointer up raises no release event, and stops the
        /// tween from scaling an inactive object.
        /// </summary>
        protected override void OnDeactivated()
        {
            Release();
            _animationTween?.Kill();
        }

        /// <summary>
        /// Raises the event before checking the configuration, so listeners hear the press even
        /// when the configuration is missing; only the scale and the sound depend on it. WhenUp and
        /// WhenClick keep the same order.
        /// </summary>
        protected override void WhenDown()
        {
            _onPointerDownEvent.Raise(EmptyEventArgs.Instance);
            if (AnimatedButtonConfiguration is not { } configuration)
            {
                ButtonSounds.LogMissing(nameof(AnimatedButtonConfiguration), SceneObject);
                return;
            }
            // With the default 0.9 and a ScaleMultiplier of 0.5 the target is 0.45. The multiplier
            // affects the pressed size only, since WhenUp returns to 1.
            if (IsAnimated) Animate(configuration.ButtonOnPointerDownScale * ScaleMultiplier, configuration);
            ButtonSounds.Play(configuration.ButtonClickSfx, configuration.ButtonDownPitch);
        }

        protected override void WhenUp()
        {
            _onPointerUpEvent.Raise(EmptyEventArgs.Instance);
            if (AnimatedButtonConfiguration is not { } configuration)
            {
                ButtonSounds.LogMissing(nameof(AnimatedButtonConfiguration), SceneObject);
                return;
            }
            if (IsAnimated) Animate(1f, configuration);
        }

        protected override void WhenClick()
        {
            _onClickEvent.Raise(EmptyEventArgs.Instance);
            if (AnimatedButtonConfiguration is not { } configuration)
            {
                ButtonSounds.LogMissing(nameof(AnimatedButtonConfiguration), SceneObject);
                return;
            }
            ButtonSounds.Play(configuration.ButtonClickSfx, configuration.ButtonClickPitch);
        }

        /// <summary>
        /// Kills the running tween first, because a quick press and release would otherwise leave
        /// two tweens driving the same scale.
        /// </summary>
        private void Animate(float scale, AnimatedButtonConfiguration configuration)
        {
            _animationTween?.Kill();
            _animationTween = Transform.DOScale(new Vector3(scale), configuration.ButtonAnimationTime, ConfiguredTweens.Manager).SetEase(configuration.ButtonAnimationCurve);
        }
    }

    /// <summary>A button whose separate pivot shrinks while pressed; it plays the same sounds.</summary>
    public sealed class DecoupledAnimatedButton : ButtonCompanion
    {
        public RectTransform? _animatedPivot;
        public AnimatedButtonConfiguration? AnimatedButtonConfiguration;
        public float _scaleMultiplier = 1f;

        protected override void WhenDown() => Press(down: true);

        protected override void WhenUp() => Press(down: false);

        protected override void WhenClick()
        {
            if (AnimatedButtonConfiguration is { } configuration) ButtonSounds.Play(configuration.ButtonClickSfx, configuration.ButtonClickPitch);
        }

        /// <summary>
        /// Serves both press and release. Without a configuration it returns silently; without a
        /// pivot it logs an error and also skips the press sound.
        /// </summary>
        private void Press(bool down)
        {
            if (AnimatedButtonConfiguration is not { } configuration) return;
            if (_animatedPivot is null)
            {
                DebugOnlyEngineLogger.Instance.Log(LogType.Error, "Null Animated pivot at {1}", nameof(AnimatedButtonConfiguration), SceneObject.Name);
                return;
            }
            // Kills by target instead of by a kept reference; this finds the earlier tween because
            // SetTarget below tags it with the same transform.
            ConfiguredTweens.Manager.Kill(_animatedPivot.Transform);
            _animatedPivot.Transform.DOScale(new Vector3(down ? configuration.ButtonOnPointerDownScale * _scaleMultiplier : 1f), configuration.ButtonAnimationTime,
                ConfiguredTweens.Manager).SetEase(configuration.ButtonAnimationCurve).SetTarget(_animatedPivot.Transform);
            if (down) ButtonSounds.Play(configuration.ButtonClickSfx, configuration.ButtonDownPitch);
        }
    }

    /// <summary>Makes an animated button pulse while it is not pressed, from the scale it has when released.</summary>
    public sealed class PulseAnimatedButton : SceneComponent
    {
        private Sequence? _sequence;
        /// <summary>
        /// Set once the listeners are added. Until then each activation tries to link again, so a
        /// button assigned later is still picked up.
        /// </summary>
        private bool _linked;

        public AnimatedButton? AnimatedButton;
        public float ScaleMultiplier = 1.1f;
        public float LoopDuration = 1f;

        /// <summary>
        /// Once linked, a further activation neither adds the listeners twice nor restarts the
        /// pulse. With no button assigned the pulse still starts, but nothing pauses it.
        /// </summary>
        protected override void OnActivated()
        {
            if (_linked) return;
            LinkAnimatedButton();
            SetPulseActive(true);
        }

        /// <summary>
        /// The link lasts through deactivation, which matches the one-time check in OnActivated; it
        /// ends here together with the pulse.
        /// </summary>
        protected override void OnDestroyed()
        {
            UnlinkAnimatedButton();
            _sequence?.Kill();
        }

        internal void LinkAnimatedButton()
        {
            if (AnimatedButton is null) return;
            AnimatedButton.OnPointerDownEvent.AddListener(OnPointerDown);
            AnimatedButton.OnPointerUpEvent.AddListener(OnPointerUp);
            _linked = true;
        }

        internal void UnlinkAnimatedButton()
        {
            if (AnimatedButton is null) return;
            AnimatedButton.OnPointerDownEvent.RemoveListener(OnPointerDown);
            AnimatedButton.OnPointerUpEvent.RemoveListener(OnPointerUp);
        }

        private void OnPointerDown(EmptyEventArgs args) => SetPulseActive(false);

        private void OnPointerUp(EmptyEventArgs args) => SetPulseActive(true);

        /// <summary>
        /// Replaces whatever sequence is running. True starts the looping pulse; false runs one
        /// short tween to scale 1, whatever scale the pulse had started from.
        /// </summary>
        internal void SetPulseActive(bool set)
        {
            var m = ConfiguredTweens.Manager;
            _sequence?.Kill();
            _sequence = m.Sequence();
            if (set)
            {
                // The base is read at this moment, so the pulse swings between the current scale
                // and ScaleMultiplier times it. From 1 with the defaults, it grows to 1.1 in 0.5
                // and returns in another 0.5, which makes one LoopDuration.
                var scale = Transform.LocalScale;
                var inner = m.Sequence()
                    .Append(Transform.DOScale(scale * ScaleMultiplier, LoopDuration * 0.5f, m).SetEase(Ease.InOutQuad))
                    .Append(Transform.DOScale(scale, LoopDuration * 0.5f, m).SetEase(Ease.InOutQuad))
                    .SetMaxLoops();
                _sequence.Append(inner);
            }
            else _sequence.Append(Transform.DOScale(Vector3.One, 0.1f, m));
            _sequence.Play();
        }
    }
}

namespace Vexmoor.Utils.Features.AnimatedButtons.Extensions
{
    /// <summary>Links an animated button's events to a handler the bound object gives at its initialisation, until the binding is disposed.</summary>
    public static class AnimatedButtonDiExtensions
    {
        public static IDiBindingActionBuilder<T> LinkAnimatedButtonClick<T>(this IDiBindingActionBuilder<T> actionBuilder, AnimatedButton button, Func<T, Action> func) =>
            Link(actionBuilder, button.OnClickEvent, func);

        public static IDiBindingActionBuilder<T> LinkAnimatedButtonPointerDown<T>(this IDiBindingActionBuilder<T> actionBuilder, AnimatedButton button, Func<T, Action> func) =>
            Link(actionBuilder, button.OnPointerDownEvent, func);

        public static IDiBindingActionBuilder<T> LinkAnimatedButtonPointerUp<T>(this IDiBindingActionBuilder<T> actionBuilder, AnimatedButton button, Func<T, Action> func) =>
            Link(actionBuilder, button.OnPointerUpEvent, func);

        /// <summary>
        /// WhenInit fills the captured variable and WhenDispose reads it, because RemoveListener
        /// needs the same delegate that was added. The func runs once per initialisation, not per
        /// event, so the handler it returns serves every later event.
        /// </summary>
        private static IDiBindingActionBuilder<T> Link<T>(IDiBindingActionBuilder<T> actionBuilder, IListenEvent<EmptyEventArgs> source, Func<T, Action> func)
        {
            Action<EmptyEventArgs>? listener = null;
            actionBuilder.WhenInit(instance =>
            {
                var handler = func(instance);
                listener = _ => handler();
                source.AddListener(listener);
            });
            actionBuilder.WhenDispose(() =>
            {
                // Still null when disposal comes without an initialisation; nothing was added
                // then, so nothing is removed.
                if (listener is not null) source.RemoveListener(listener);
            });
            // Asks for the instance without waiting for a first resolve; a lazy one would leave
            // the button unlinked until something requested it.
            return actionBuilder.NonLazy();
        }
    }
}
