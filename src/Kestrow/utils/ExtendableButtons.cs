/*
 * Splits a button's behaviour into separate components that one ExtendableButton drives. The
 * button takes filtered press, release and click calls from ButtonCompanion, adds enable and
 * disable from its own activation, and passes each through ForEachExtension to the extensions in
 * its list. It also treats losing focus or being deactivated during a press as a release, so
 * enabled extensions are not left in their pressed state. The concrete extensions read their
 * tuning from a configuration object and start nothing while it is null.
 */
using System.Numerics;
using Kestrow;
using Kestrow.Views.Audio;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Utils.Audio.Configuration;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Features.ExtendableButtons.ButtonExtensions;
using Vexmoor.Utils.Features.ExtendableButtons.Configurations;
using Vexmoor.Utils.Features.ExtendableButtons.Enums;
using Vexmoor.Utils.Tweening.Extensions;

namespace Vexmoor.Utils.Features.ExtendableButtons.Enums
{
    /// <summary>
    /// SoundButtonExtension compares the moment with its Location, so one extension sounds at one
    /// moment; a press sound and a click sound take two extensions.
    /// </summary>
    public enum ButtonSoundLocation
    {
        Up = 0,
        Down = 1,
        Click = 2,
    }
}

namespace Vexmoor.Utils.Features.ExtendableButtons.Configurations
{
    public sealed class BounceUntilInteractionButtonExtensionConfiguration
    {
        public Ease AnimationCurve = Ease.InOutSine;
        /// <summary>
        /// One leg of the bounce: with yoyo looping, 0.6 up to the scale and 0.6 back make a full
        /// cycle of 1.2.
        /// </summary>
        public float AnimationTime = 0.6f;
        public float Scale = 1.1f;
    }

    public sealed class ScaleWhenUpDownButtonExtensionConfiguration
    {
        public Ease AnimationCurve = Ease.Linear;
        public float AnimationTime = 0.15f;
        public float DownScale = 0.9f;
    }

    public sealed class SoundButtonExtensionConfiguration
    {
        public SimpleSoundConfiguration Sound = new();
    }
}

namespace Vexmoor.Utils.Features.ExtendableButtons.Configuration
{
    /// <summary>The tuning of a shine effect; no extension of this system plays it.</summary>
    public sealed class UiShinyPlayUntilInteractionButtonExtensionConfiguration
    {
        public float Width = 0.25f;
        public int Rotation = 135;
        public float Softness = 1f;
        public float Brightness = 0.21f;
        public float Gloss = 0.792f;
        public float InitialPlayDelay = 0.5f;
        public float LoopDelay = 2.7f;
    }
}

namespace Vexmoor.Utils.Features.ExtendableButtons.ButtonExtensions
{
    /// <summary>A small behaviour an <see cref="ExtendableButton"/> hands its moments to; each does nothing unless overridden.</summary>
    public abstract class ButtonExtension : SceneComponent
    {
        /// <summary>
        /// Checked at each moment, so an extension switched off during a press is not told of the
        /// release, nor of a disable while it stays off.
        /// </summary>
        public bool ExtensionEnabled = true;

        public virtual void WhenEnable() { }
        public virtual void WhenDisable() { }
        public virtual void WhenDown() { }
        public virtual void WhenUp() { }
        public virtual void WhenClick() { }
    }

    /// <summary>Bounces from each enable until the first press; a release does not start it again.</summary>
    public sealed class BounceUntilInteractionButtonExtension : ButtonExtension
    {
        private Sequence? _animationTween;

        public BounceUntilInteractionButtonExtensionConfiguration? Configuration;

        public override void WhenEnable() => StartBounce();

        public override void WhenDown() => StopBounce();

        /// <summary>
        /// Restarts instead of stacking: the earlier bounce is killed before a new one is built.
        /// Without a configuration it returns before the kill and changes nothing.
        /// </summary>
        public void StartBounce()
        {
            if (Configuration is not { } configuration) return;
            _animationTween?.Kill();
            var m = ConfiguredTweens.Manager;
            _animationTween = m.Sequence().Append(Transform.DOScale(new Vector3(configuration.Scale), configuration.AnimationTime, m));
            _animationTween.SetLoopInfinitely(LoopType.Yoyo).SetEase(configuration.AnimationCurve).Play();
        }

        public void StopBounce() => _animationTween?.Kill();
    }

    /// <summary>Shrinks on press and springs back on release.</summary>
    public sealed class ScaleWhenUpDownButtonExtension : ButtonExtension
    {
        private Tween? _animationTween;

        public ScaleWhenUpDownButtonExtensionConfiguration? Configuration;

        /// <summary>
        /// A missing configuration yields null here, which ScaleTo turns into doing nothing.
        /// </summary>
        public override void WhenDown() => ScaleTo(Configuration?.DownScale);

        public override void WhenUp() => ScaleTo(1f);

        /// <summary>
        /// Kills the running tween so that a release takes over from an unfinished shrink instead
        /// of competing with it.
        /// </summary>
        private void ScaleTo(float? scale)
        {
            if (Configuration is not { } configuration || scale is not { } value) return;
            _animationTween?.Kill();
            _animationTween = Transform.DOScale(new Vector3(value), configuration.AnimationTime, ConfiguredTweens.Manager).SetEase(configuration.AnimationCurve);
        }
    }

    /// <summary>Plays its sound at the chosen moment of the button.</summary>
    public sealed class SoundButtonExtension : ButtonExtension
    {
        public SoundButtonExtensionConfiguration? Configuration;
        public ButtonSoundLocation Location = ButtonSoundLocation.Down;

        public override void WhenDown() => TryPlaySound(ButtonSoundLocation.Down);
        public override void WhenUp() => TryPlaySound(ButtonSoundLocation.Up);
        public override void WhenClick() => TryPlaySound(ButtonSoundLocation.Click);

        internal void TryPlaySound(ButtonSoundLocation location)
        {
            // The pattern demands a configuration, a sound and a clip together; a null in any of
            // them ends quietly, with no error logged.
            if (location != Location || Configuration?.Sound is not { AudioClip: { } clip } sound) return;
            var request = Contexts.sharedInstance.audio.CreateGameAudio(clip);
            request.AddVolume(sound.Volume);
            request.AddPitch(sound.Pitch);
        }
    }
}

namespace Vexmoor.Utils.Features.ExtendableButtons
{
    /// <summary>
    /// A button that hands its moments to the enabled extensions in its list, in order: enable and disable always,
    /// press, release and click only while interactable (after the button's own handling and click listeners).
    /// </summary>
    public sealed class ExtendableButton : Vexmoor.Utils.Features.AnimatedButtons.ButtonCompanion
    {
        /// <summary>
        /// Kept from activation so that OnDeactivated unsubscribes from the same host it subscribed
        /// to, even if GameHost.Current has changed; null when there was no host.
        /// </summary>
        private GameHost? _host;

        public List<ButtonExtension?> Extensions = new();

        protected override void WhenDown() => ForEachExtension(e => e.WhenDown());

        protected override void WhenUp() => ForEachExtension(e => e.WhenUp());

        protected override void WhenClick() => ForEachExtension(e => e.WhenClick());

        protected override void OnActivated()
        {
            _host = GameHost.Current;
            if (_host is not null) _host.FocusChanged += OnFocusChanged;
            ForEachExtension(e => e.WhenEnable());
        }

        /// <summary>
        /// The order matters: a held button gets WhenUp first, then the press is cleared, then
        /// WhenDisable runs. A sound set to Up therefore also plays when a held button is
        /// deactivated.
        /// </summary>
        protected override void OnDeactivated()
        {
            if (_host is not null) _host.FocusChanged -= OnFocusChanged;
            if (Pressed) ForEachExtension(e => e.WhenUp());
            Release();
            ForEachExtension(e => e.WhenDisable());
        }

        private void OnFocusChanged(bool hasFocus)
        {
            if (hasFocus || !Pressed) return;
            // Cleared before the extensions run, so a pointer up that follows finds no press and
            // WhenUp is not sent twice.
            Release();
            ForEachExtension(e => e.WhenUp());
        }

        /// <summary>
        /// Skips empty slots, destroyed extensions and switched-off ones. The handler runs while
        /// the list is being enumerated, so an extension must not add to or remove from Extensions
        /// during a call, or the enumeration throws.
        /// </summary>
        internal void ForEachExtension(Action<ButtonExtension> handler)
        {
            foreach (var extension in Extensions)
            {
                if (extension is null || extension.IsDestroyed || !extension.ExtensionEnabled) continue;
                handler(extension);
            }
        }
    }
}
