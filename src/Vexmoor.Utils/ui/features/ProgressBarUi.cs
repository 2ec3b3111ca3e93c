/*
 * Runs a progress bar that fades in and out and moves its filled image and text label together
 * towards a percentage or a count out of a total. Callers go through the interactor, which hands
 * each call to a use case; that use case builds a tween sequence and returns the task of its
 * playback. TweensData holds two shared slots: showing and hiding use one, both kinds of progress
 * use the other, so a fade and a fill can run side by side. ProgressData remembers the last
 * request of each kind so that a repeat can be skipped. The installer at the end wires these
 * together and needs its configuration set before Install runs.
 */
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Di.Installers;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Features.PopupUi.Configuration;
using Vexmoor.Utils.Features.ProgressBarUi.Data;
using Vexmoor.Utils.Features.ProgressBarUi.Interactors;
using Vexmoor.Utils.Features.ProgressBarUi.UseCases;
using Vexmoor.Utils.Tweening.Configuration;
using Vexmoor.Utils.Tweening.Extensions;

namespace Vexmoor.Utils.Features.PopupUi.Configuration
{
    /// <summary>The bar's fades and how long a fill takes: seconds per whole percentage point, capped.</summary>
    public sealed class ProgressBarUiTweenConfiguration(NormalizedFloatTweenConfiguration showFadeTweenConfiguration,
        NormalizedFloatTweenConfiguration hideFadeTweenConfiguration, float durationPerPercentageProgress, float maxTotalDurationPerPercentageProgress)
    {
        private readonly NormalizedFloatTweenConfiguration _showFadeTweenConfiguration = showFadeTweenConfiguration;
        private readonly NormalizedFloatTweenConfiguration _hideFadeTweenConfiguration = hideFadeTweenConfiguration;
        private readonly float _durationPerPercentageProgress = durationPerPercentageProgress;
        /// <summary>
        /// Caps the whole duration, not the seconds for one point. With 0.02 seconds per point and
        /// a cap of 1, a move of 80 points takes 1 second instead of 1.6.
        /// </summary>
        private readonly float _maxTotalDurationPerPercentageProgress = maxTotalDurationPerPercentageProgress;

        public NormalizedFloatTweenConfiguration ShowFadeTweenConfiguration => _showFadeTweenConfiguration;
        public NormalizedFloatTweenConfiguration HideFadeTweenConfiguration => _hideFadeTweenConfiguration;
        public float DurationPerPercentageProgress => _durationPerPercentageProgress;
        public float MaxTotalDurationPerPercentageProgress => _maxTotalDurationPerPercentageProgress;
    }
}

namespace Vexmoor.Utils.Features.ProgressBarUi.Data
{
    /// <summary>
    /// One slot for each animation channel. The use cases pass a slot by ref to
    /// TweenChannels.Renew, so these must stay fields: a property cannot be passed by ref. A slot
    /// is null until the first request on its channel.
    /// </summary>
    public sealed class TweensData
    {
        public Sequence? ShowHideSequence;
        public Sequence? ProgressSequence;
    }

    /// <summary>The last request of each kind, kept for the container's lifetime.</summary>
    public sealed class ProgressData
    {
        public int PreviousSetPercentage;
        /// <summary>
        /// False until the first percentage request. Without it, a first request for 0 would equal
        /// the default of PreviousSetPercentage and be skipped.
        /// </summary>
        public bool PreviousSetPercentageValid;
        public int PreviousSetFromTotal;
        /// <summary>
        /// Does the same for counts, where 0 out of a total is a valid first request.
        /// </summary>
        public bool PreviousSetFromTotalValid;
    }
}

namespace Vexmoor.Utils.Features.ProgressBarUi.UseCases
{
    public sealed class ShowUseCase(RectTransform progressBarPivot, NormalizedFloatTweenConfiguration fadeInConfiguration, TweensData tweensData)
    {
        private readonly RectTransform _progressBarPivot = progressBarPivot;
        private readonly NormalizedFloatTweenConfiguration _fadeInConfiguration = fadeInConfiguration;
        private readonly TweensData _tweensData = tweensData;

        public Task Execute(bool instantly, CancellationToken cancellationToken)
        {
            // HideUseCase renews this same slot, so the latest show or hide request is the one the
            // slot holds.
            var sequence = TweenChannels.Renew(ref _tweensData.ShowHideSequence);
            // Activation comes before the fade, because a fade on an inactive object would not be
            // seen.
            sequence.AppendCallback(() => _progressBarPivot.SceneObject.SetActive(true));
            // The fade works on a CanvasGroup, which is added to the pivot if it has none, so the
            // scene need not supply one.
            sequence.Append(_progressBarPivot.SceneObject.GetOrAddComponent<CanvasGroup>().DOFade(_fadeInConfiguration));
            return sequence.PlayAsync(instantly, cancellationToken);
        }
    }

    public sealed class HideUseCase(RectTransform progressBarPivot, NormalizedFloatTweenConfiguration fadeOutConfiguration, TweensData tweensData)
    {
        private readonly RectTransform _progressBarPivot = progressBarPivot;
        private readonly NormalizedFloatTweenConfiguration _fadeOutConfiguration = fadeOutConfiguration;
        private readonly TweensData _tweensData = tweensData;

        public Task Execute(bool instantly, CancellationToken cancellationToken)
        {
            var sequence = TweenChannels.Renew(ref _tweensData.ShowHideSequence);
            // The reverse order of showing: the object stays active while it fades and is switched
            // off only once the fade is over.
            sequence.Append(_progressBarPivot.SceneObject.GetOrAddComponent<CanvasGroup>().DOFade(_fadeOutConfiguration));
            sequence.AppendCallback(() => _progressBarPivot.SceneObject.SetActive(false));
            return sequence.PlayAsync(instantly, cancellationToken);
        }
    }

    public sealed class SetVisibleUseCase(ShowUseCase showUseCase, HideUseCase hideUseCase)
    {
        private readonly ShowUseCase _showUseCase = showUseCase;
        private readonly HideUseCase _hideUseCase = hideUseCase;

        /// <summary>
        /// The instantly flag changes nothing about which steps are built; both use cases pass it
        /// on to PlayAsync with the token.
        /// </summary>
        public Task Execute(bool visible, bool instantly, CancellationToken cancellationToken) =>
            visible ? _showUseCase.Execute(instantly, cancellationToken) : _hideUseCase.Execute(instantly, cancellationToken);
    }

    /// <summary>The fill and its counting label on the shared progress channel.</summary>
    public abstract class ProgressUseCase(Image progressBarImage, Label progressText, float durationPerPercentageProgress,
        float maxTotalDurationPerPercentageProgress, ProgressData progressData, TweensData tweensData)
    {
        protected readonly Image _progressBarImage = progressBarImage;
        protected readonly Label _progressText = progressText;
        protected readonly float _durationPerPercentageProgress = durationPerPercentageProgress;
        protected readonly float _maxTotalDurationPerPercentageProgress = maxTotalDurationPerPercentageProgress;
        protected readonly ProgressData _progressData = progressData;
        private readonly TweensData _tweensData = tweensData;

        /// <summary>
        /// Multiplies the distance in whole percentage points by the seconds per point, then
        /// applies the cap. The distance is absolute, so emptying takes as long as filling, and
        /// equal percentages give 0. From 25 to 50 at 0.02 seconds per point is 0.5 seconds, or 0.4
        /// if that is the cap.
        /// </summary>
        protected float DurationFor(int fromPercentage, int toPercentage) =>
            MathF.Min(_durationPerPercentageProgress * Math.Abs(fromPercentage - toPercentage), _maxTotalDurationPerPercentageProgress);

        /// <summary>
        /// Rounds down before the cast, since a cast alone cuts towards zero: -0.5 becomes -1 here,
        /// not 0.
        /// </summary>
        protected static int Floor(float value) => (int)MathF.Floor(value);

        /// <summary>
        /// Plays the fill and the label in one sequence with the same duration, so they start and
        /// finish together. The fill ends on the exact fraction, while the label counts from
        /// fromCount to toCount and uses the text function to format each whole number.
        /// </summary>
        protected Task Animate(float fill, int fromCount, int toCount, float duration, Func<int, string> text, bool instantly, CancellationToken cancellationToken)
        {
            // Both progress use cases come through here, so the image and the label have a single
            // slot between them, whichever kind of request was made.
            var sequence = TweenChannels.Renew(ref _tweensData.ProgressSequence);
            var manager = ConfiguredTweens.Manager;
            // The start value is read from the image itself, so the fill moves on from where it
            // stands instead of jumping back to an earlier target.
            sequence.Append(manager.To(() => _progressBarImage.FillAmount, f => _progressBarImage.FillAmount = f, fill, duration));
            // Every value is rounded to the nearest integer, halves to even, before it is shown.
            sequence.Join(manager.Virtual(fromCount, toCount, duration, v => _progressText.Text = text((int)MathF.Round(v, MidpointRounding.ToEven))));
            return sequence.PlayAsync(instantly, cancellationToken);
        }
    }

    public sealed class SetProgressNormalizedUseCase(Image progressBarImage, Label progressText, float durationPerPercentageProgress,
        float maxTotalDurationPerPercentageProgress, ProgressData progressData, TweensData tweensData)
        : ProgressUseCase(progressBarImage, progressText, durationPerPercentageProgress, maxTotalDurationPerPercentageProgress, progressData, tweensData)
    {
        /// <summary>Skipped when the target falls in the same whole percentage point as the last request.</summary>
        public Task Execute(float progressNormalized, float durationMultiplier, bool instantly, CancellationToken cancellationToken)
        {
            // Whole points only: 0.257 gives 25. The label ends on this number, while the fill
            // still goes to 0.257.
            var target = Floor(progressNormalized * 100);
            // A skipped request returns a completed task and leaves the sequence slot alone, so an
            // animation already playing carries on. After 0.251, a request for 0.258 also gives
            // 25, and the fill keeps heading for 0.251.
            if (_progressData.PreviousSetPercentageValid && target == _progressData.PreviousSetPercentage) return Task.CompletedTask;
            // Stored before the animation is built, so the check above compares requests with each
            // other, not with what the bar shows.
            _progressData.PreviousSetPercentage = target;
            _progressData.PreviousSetPercentageValid = true;
            // Taken from the image, which may be halfway through an earlier animation, so both the
            // label's start and the duration fit the distance still to go.
            var current = Floor(_progressBarImage.FillAmount * 100);
            // The multiplier is applied after the cap, so a value above 1 can exceed it: a capped
            // duration of 0.4 with a multiplier of 2 lasts 0.8 seconds.
            var duration = DurationFor(current, target) * durationMultiplier;
            return Animate(progressNormalized, current, target, duration, v => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}%", v),
                instantly, cancellationToken);
        }
    }

    public sealed class SetProgressFromTotalUseCase(Image progressBarImage, Label progressText, float durationPerPercentageProgress,
        float maxTotalDurationPerPercentageProgress, ProgressData progressData, TweensData tweensData)
        : ProgressUseCase(progressBarImage, progressText, durationPerPercentageProgress, maxTotalDurationPerPercentageProgress, progressData, tweensData)
    {
        /// <summary>Skipped when the current count equals the last request's (the total is not compared).</summary>
        public Task Execute(int current, int total, bool instantly, CancellationToken cancellationToken)
        {
            var fill = current.GetNormalizedFactor(total);
            if (_progressData.PreviousSetFromTotalValid && current == _progressData.PreviousSetFromTotal) return Task.CompletedTask;
            _progressData.PreviousSetFromTotal = current;
            _progressData.PreviousSetFromTotalValid = true;
            var fillAmount = _progressBarImage.FillAmount;
            // Turns the shown fill into a count on the new total's scale, so the label starts near
            // what the bar shows. A fill of 0.25 with a total of 8 starts at 2, and a request for
            // 4 then counts from "2/8" to "4/8".
            var start = Floor(fillAmount * total);
            // Measured in percentage points rather than counts, so the size of the total does not
            // stretch the animation: going from a quarter to a half is 25 points whether the total
            // is 8 or 8000.
            var duration = DurationFor(Floor(fillAmount * 100), Floor(fill * 100));
            return Animate(fill, start, current, duration, v => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", v, total),
                instantly, cancellationToken);
        }
    }
}

namespace Vexmoor.Utils.Features.ProgressBarUi.Interactors
{
    public interface IProgressBarUiInteractor
    {
        Task SetVisible(bool visible, bool instantly, CancellationToken cancellationToken);
        Task SetProgressNormalized(float progressNormalized, bool instantly, CancellationToken cancellationToken);
        Task SetProgressNormalized(float progressNormalized, float durationMultiplier, bool instantly, CancellationToken cancellationToken);
        Task SetProgressFromTotal(int current, int total, bool instantly, CancellationToken cancellationToken);
    }

    public sealed class ProgressBarUiInteractor(SetVisibleUseCase setVisibleUseCase, SetProgressNormalizedUseCase setProgressNormalizedUseCase,
        SetProgressFromTotalUseCase setProgressFromTotalUseCase) : IProgressBarUiInteractor
    {
        private readonly SetVisibleUseCase _setVisibleUseCase = setVisibleUseCase;
        private readonly SetProgressNormalizedUseCase _setProgressNormalizedUseCase = setProgressNormalizedUseCase;
        private readonly SetProgressFromTotalUseCase _setProgressFromTotalUseCase = setProgressFromTotalUseCase;

        public Task SetVisible(bool visible, bool instantly, CancellationToken cancellationToken) => _setVisibleUseCase.Execute(visible, instantly, cancellationToken);

        /// <summary>
        /// A multiplier of 1 keeps the capped duration as it is.
        /// </summary>
        public Task SetProgressNormalized(float progressNormalized, bool instantly, CancellationToken cancellationToken) =>
            _setProgressNormalizedUseCase.Execute(progressNormalized, 1, instantly, cancellationToken);

        public Task SetProgressNormalized(float progressNormalized, float durationMultiplier, bool instantly, CancellationToken cancellationToken) =>
            _setProgressNormalizedUseCase.Execute(progressNormalized, durationMultiplier, instantly, cancellationToken);

        public Task SetProgressFromTotal(int current, int total, bool instantly, CancellationToken cancellationToken) =>
            _setProgressFromTotalUseCase.Execute(current, total, instantly, cancellationToken);
    }
}

namespace Vexmoor.Utils.Features.ProgressBarUi.Installers
{
    /// <summary>A fading bar whose filled image and label count to a percentage or a count out of a total; it starts hidden.</summary>
    public sealed class ProgressBarUiContext : SceneComponentInstaller
    {
        /// <summary>
        /// The factory lambdas read this and the image and label fields when they run, not during
        /// Install, so they must be assigned by the time a use case is first resolved.
        /// </summary>
        public RectTransform _progressBarPivot = null!;
        public Image _progressImage = null!;
        public Label _progressText = null!;
        public ProgressBarUiTweenConfiguration _progressBarUiTweenConfiguration = null!;

        public override void Install(IDiContainerBuilder containerBuilder)
        {
            // Copied to a local that the lambdas capture, so assigning another configuration to
            // the field after Install has no effect on them.
            var configuration = _progressBarUiTweenConfiguration;
            // The use cases resolve this and ProgressData instead of creating their own. They need
            // the same instances, or the shared slots and the repeat check would stop linking
            // them.
            containerBuilder.Bind<TweensData>().FromNew();
            containerBuilder.Bind<ProgressData>().FromNew();
            containerBuilder.Bind<ShowUseCase>().FromFunction(c => new ShowUseCase(_progressBarPivot, configuration.ShowFadeTweenConfiguration, c.Resolve<TweensData>()));
            containerBuilder.Bind<HideUseCase>().FromFunction(c => new HideUseCase(_progressBarPivot, configuration.HideFadeTweenConfiguration, c.Resolve<TweensData>()))
                .WhenInit(hide => _ = hide.Execute(instantly: true, CancellationToken.None));
            containerBuilder.Bind<SetVisibleUseCase>().FromFunction(c => new SetVisibleUseCase(c.Resolve<ShowUseCase>(), c.Resolve<HideUseCase>()));
            containerBuilder.Bind<SetProgressNormalizedUseCase>().FromFunction(c => new SetProgressNormalizedUseCase(_progressImage, _progressText,
                configuration.DurationPerPercentageProgress, configuration.MaxTotalDurationPerPercentageProgress, c.Resolve<ProgressData>(), c.Resolve<TweensData>()));
            // Takes the same image, label and timing values as the percentage use case, so both
            // kinds of request move the bar at the same pace per point.
            containerBuilder.Bind<SetProgressFromTotalUseCase>().FromFunction(c => new SetProgressFromTotalUseCase(_progressImage, _progressText,
                configuration.DurationPerPercentageProgress, configuration.MaxTotalDurationPerPercentageProgress, c.Resolve<ProgressData>(), c.Resolve<TweensData>()));
            containerBuilder.Bind<IProgressBarUiInteractor>().FromFunction(c => (IProgressBarUiInteractor)new ProgressBarUiInteractor(
                c.Resolve<SetVisibleUseCase>(), c.Resolve<SetProgressNormalizedUseCase>(), c.Resolve<SetProgressFromTotalUseCase>()));
        }
    }
}
