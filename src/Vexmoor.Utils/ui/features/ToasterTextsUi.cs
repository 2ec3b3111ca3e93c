/*
 * Shows short text toasts on demand and drops those that come too soon after the last accepted
 * one. A call to Show reaches ShowToasterUseCase, which checks the shared timer and starts a run
 * through the sequencer. The run spawns a view, hides it, plays the animation and despawns the
 * view however the animation ends. Spawning adds the handle to a repository and despawning takes
 * it out, so both use cases need the same RepositoriesData. The installer wires the parts and ties
 * the sequencer's life to the container's.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Di.Factories;
using Vexmoor.Utils.Di.Installers;
using Vexmoor.Utils.Di.Time;
using Vexmoor.Utils.Disposing.Disposables;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Features.ToasterTextsUi.Data;
using Vexmoor.Utils.Features.ToasterTextsUi.Factories;
using Vexmoor.Utils.Features.ToasterTextsUi.Interactors;
using Vexmoor.Utils.Features.ToasterTextsUi.UseCases;
using Vexmoor.Utils.Features.ToasterTextsUi.Views;
using Vexmoor.Utils.Repositories;
using Vexmoor.Utils.Sequencing;
using Vexmoor.Utils.Tweening.Configuration;
using Vexmoor.Utils.Tweening.Extensions;
using ITimer = Vexmoor.Utils.Di.Time.ITimer;

namespace Vexmoor.Utils.Features.ToasterTextsUi.Interactors
{
    public interface IToasterTextsUiInteractor
    {
        void Show(string message);
    }

    /// <summary>
    /// Drops every message, so code that needs an interactor can run without a toaster UI; it holds
    /// no state, so one shared instance is enough.
    /// </summary>
    public sealed class NopToasterTextsUiInteractor : IToasterTextsUiInteractor
    {
        public static readonly NopToasterTextsUiInteractor Instance = new();

        private NopToasterTextsUiInteractor()
        {
        }

        public void Show(string message) { }
    }

    public sealed class ToasterTextsUiInteractor(ShowToasterUseCase showToasterUseCase) : IToasterTextsUiInteractor
    {
        private readonly ShowToasterUseCase _showToasterUseCase = showToasterUseCase;

        public void Show(string message) => _showToasterUseCase.Execute(message);
    }
}

namespace Vexmoor.Utils.Features.ToasterTextsUi.Views
{
    /// <summary>
    /// Both references start as null and have to be assigned on the template: the factory writes
    /// the label, and the animation moves and scales the rectangle.
    /// </summary>
    public sealed class ToasterTextUiView : SceneComponent
    {
        public RectTransform _rectTransform = null!;
        public Label _text = null!;

        public RectTransform RectTransform => _rectTransform;
        public Label Text => _text;
    }
}

namespace Vexmoor.Utils.Features.ToasterTextsUi.Factories
{
    public sealed class ToasterUiViewFactoryDefinition(string text)
    {
        public string Text { get; } = text;
    }

    public sealed class ToasterUiViewFactory(SceneTemplate? template, Transform parent)
        : SceneComponentKnownTemplateFactory<ToasterUiViewFactoryDefinition, ToasterTextUiView>(template, parent)
    {
        protected override void Init(ToasterUiViewFactoryDefinition definition, ToasterTextUiView creation) => creation.Text.Text = definition.Text;
    }
}

namespace Vexmoor.Utils.Features.ToasterTextsUi.Data
{
    public sealed class RepositoriesData
    {
        /// <summary>
        /// Holds the handles of the toasts now alive: a handle enters on spawn and leaves just
        /// before it is disposed.
        /// </summary>
        public readonly ListRepository<IDisposable<ToasterTextUiView>> ToasterUiViewsRepository = new();
    }

    public sealed class SequenceData
    {
        public readonly Sequencer Sequencer = new();
    }

    public sealed class TimeData
    {
        /// <summary>
        /// One timer serves all messages, so the spacing holds between any two toasts, whatever
        /// their text.
        /// </summary>
        public readonly ITimer TimeBetweenToastersTimer = new UnscaledEngineTimer();
    }
}

namespace Vexmoor.Utils.Features.ToasterTextsUi.UseCases
{
    public sealed class SpawnToasterUiViewUseCase(IListRepository<IDisposable<ToasterTextUiView>> toasterUiViewsRepository, ToasterUiViewFactory toasterUiViewFactory)
    {
        private readonly IListRepository<IDisposable<ToasterTextUiView>> _toasterUiViewsRepository = toasterUiViewsRepository;
        private readonly ToasterUiViewFactory _toasterUiViewFactory = toasterUiViewFactory;

        /// <summary>
        /// True means the view exists and its handle is in the repository; the caller then has to
        /// pass that handle to DespawnToasterUiViewUseCase. On false nothing was added and the
        /// handle must not be used.
        /// </summary>
        public bool Execute(string text, out IDisposable<ToasterTextUiView> handle)
        {
            if (!_toasterUiViewFactory.TryCreate(new ToasterUiViewFactoryDefinition(text), out handle)) return false;
            _toasterUiViewsRepository.Add(handle);
            return true;
        }
    }

    public sealed class DespawnToasterUiViewUseCase(IListRepository<IDisposable<ToasterTextUiView>> toasterUiViewsRepository)
    {
        private readonly IListRepository<IDisposable<ToasterTextUiView>> _toasterUiViewsRepository = toasterUiViewsRepository;

        public void Execute(IDisposable<ToasterTextUiView> handle)
        {
            // Removed before it is disposed, so the repository does not offer a handle whose view
            // is already gone.
            _toasterUiViewsRepository.Remove(handle);
            handle.Dispose();
        }
    }

    /// <summary>One toast: it rises while it fades and scales in, then fades and scales out, each hide step D after the step before it.</summary>
    public sealed class PlayToasterUiViewAnimationUseCase(FloatTweenConfiguration verticalMovementTweenConfiguration, NoValueTweenConfiguration showFadeTweenConfiguration,
        NoValueTweenConfiguration showScaleTweenConfiguration, NoValueTweenConfiguration hideFadeTweenConfiguration, NoValueTweenConfiguration hideScaleTweenConfiguration)
    {
        private readonly FloatTweenConfiguration _verticalMovementTweenConfiguration = verticalMovementTweenConfiguration;
        private readonly NoValueTweenConfiguration _showFadeTweenConfiguration = showFadeTweenConfiguration;
        private readonly NoValueTweenConfiguration _showScaleTweenConfiguration = showScaleTweenConfiguration;
        private readonly NoValueTweenConfiguration _hideFadeTweenConfiguration = hideFadeTweenConfiguration;
        private readonly NoValueTweenConfiguration _hideScaleTweenConfiguration = hideScaleTweenConfiguration;

        public Task Execute(ToasterTextUiView view, CancellationToken cancellationToken)
        {
            // With a rise of 2 s and a scale-in of 0.5 s, d is 1.5 s: without other delays the
            // fade-out starts 1.5 s into the rise and the scale-out another 1.5 s later, at 3 s.
            // The rise has to last at least as long as the scale-in, or d turns negative.
            var d = _verticalMovementTweenConfiguration.Duration - _showScaleTweenConfiguration.Duration;
            // The group's alpha fades the whole view at once; adding it when it is missing means
            // the template need not carry one.
            var group = view.SceneObject.GetOrAddComponent<CanvasGroup>();
            var transform = view.RectTransform.Transform;
            var instant = new NoValueTweenConfiguration(0);
            var sequence = ConfiguredTweens.Manager.Sequence();
            // The view is made transparent and shrunk to nothing before the callback activates it,
            // so it does not flash at full size first.
            sequence.Append(group.DOFade(new NormalizedFloatTweenConfiguration(0, 0)));
            sequence.Join(transform.DOScale(Vector3.Zero, instant));
            sequence.AppendCallback(() => view.SceneObject.SetActive(true));
            sequence.Append(view.RectTransform.DOAnchorPosY(_verticalMovementTweenConfiguration));
            sequence.Join(group.DOFade(Fade(1, _showFadeTweenConfiguration)));
            sequence.Join(transform.DOScale(Vector3.One, _showScaleTweenConfiguration));
            sequence.Join(group.DOFade(Fade(0, _hideFadeTweenConfiguration)).SetDelay(d));
            sequence.Join(transform.DOScale(Vector3.Zero, _hideScaleTweenConfiguration).SetDelay(d));
            return sequence.PlayAsync(cancellationToken);
        }

        /// <summary>
        /// Adds the target alpha that the timing lacks: 1 for the fade-in, 0 for the fade-out.
        /// </summary>
        private static NormalizedFloatTweenConfiguration Fade(float value, NoValueTweenConfiguration timing) => new(value, timing.Duration, timing.Delay, timing.Easing);
    }

    /// <summary>
    /// Accepts a toast only when the last accepted one is strictly more than the spacing ago (the first always), and
    /// starts it through the sequencer without waiting for it, so toasts start in order but play side by side.
    /// </summary>
    public sealed class ShowToasterUseCase(ISequencer sequencer, TimeData timeData, TimeSpan minTimeBetweenToasters, SpawnToasterUiViewUseCase spawnToasterUiViewUseCase,
        DespawnToasterUiViewUseCase despawnToasterUiViewUseCase, PlayToasterUiViewAnimationUseCase playToasterUiViewAnimationUseCase)
    {
        private readonly ISequencer _sequencer = sequencer;
        private readonly TimeData _timeData = timeData;
        private readonly TimeSpan _minTimeBetweenToasters = minTimeBetweenToasters;
        private readonly SpawnToasterUiViewUseCase _spawnToasterUiViewUseCase = spawnToasterUiViewUseCase;
        private readonly DespawnToasterUiViewUseCase _despawnToasterUiViewUseCase = despawnToasterUiViewUseCase;
        private readonly PlayToasterUiViewAnimationUseCase _playToasterUiViewAnimationUseCase = playToasterUiViewAnimationUseCase;

        public void Execute(string text)
        {
            var timer = _timeData.TimeBetweenToastersTimer;
            // With a spacing of 0.5 s and calls at 0, 0.5 and 0.6 s, the first is accepted, the
            // second dropped because equal is not enough, and the third accepted. A dropped call
            // leaves the timer alone, so a stream of calls cannot hold toasts back for ever.
            if (timer.Started && timer.Time <= _minTimeBetweenToasters) return;
            // Restarted on acceptance, so the spacing runs from the start of one toast to the
            // start of the next, not from the end of its animation.
            timer.Restart();
            _sequencer.Play(token =>
            {
                // The run is not awaited and the step reports itself done at once, so the next
                // toast need not wait for this animation; the run still gets the sequencer's
                // token.
                _ = Run(text, token);
                return Task.CompletedTask;
            });
        }

        private async Task Run(string text, CancellationToken cancellationToken)
        {
            if (!_spawnToasterUiViewUseCase.Execute(text, out var handle)) return;
            // The view stays inactive until the animation has set its starting pose and activates
            // it.
            handle.Value.SceneObject.SetActive(false);
            try
            {
                // Awaited inside the try, so the view is despawned after a normal end, a
                // cancellation or an exception alike.
                await _playToasterUiViewAnimationUseCase.Execute(handle.Value, cancellationToken);
            }
            finally
            {
                _despawnToasterUiViewUseCase.Execute(handle);
            }
        }
    }
}

namespace Vexmoor.Utils.Features.ToasterTextsUi.Installers
{
    /// <summary>Short rising text toasts, dropped when they come sooner than a minimum spacing after the last one.</summary>
    public sealed class ToasterTextsUiInstaller : SceneComponent, IInstaller
    {
        public RectTransform _tosterUiViewsParent = null!;
        public SceneTemplate? ToasterTextUiViewTemplate;
        /// <summary>
        /// In seconds; it is read when ShowToasterUseCase is built, so a later change does not
        /// reach a use case already made.
        /// </summary>
        public float _minTimeBetweenToasters;
        public FloatTweenConfiguration _verticalMovementTweenConfiguration = new();
        public NoValueTweenConfiguration _showFadeTweenConfiguration = new();
        public NoValueTweenConfiguration _showScaleTweenConfiguration = new();
        public NoValueTweenConfiguration _hideFadeTweenConfiguration = new();
        public NoValueTweenConfiguration _hideScaleTweenConfiguration = new();

        public void Install(IDiContainerBuilder containerBuilder)
        {
            containerBuilder.Bind<RepositoriesData>().FromNew();
            containerBuilder.Bind<TimeData>().FromNew();
            // NonLazy asks for the data up front instead of at the first resolve; the dispose hook
            // kills the sequencer together with the container.
            containerBuilder.Bind<SequenceData>().FromNew().WhenDispose(data => data.Sequencer.Kill()).NonLazy();
            // The factory is built during Install, so the parent must be assigned by then.
            containerBuilder.Bind<ToasterUiViewFactory>().FromInstance(new ToasterUiViewFactory(ToasterTextUiViewTemplate, _tosterUiViewsParent.Transform));
            containerBuilder.Bind<SpawnToasterUiViewUseCase>().FromFunction(c =>
                new SpawnToasterUiViewUseCase(c.Resolve<RepositoriesData>().ToasterUiViewsRepository, c.Resolve<ToasterUiViewFactory>()));
            containerBuilder.Bind<DespawnToasterUiViewUseCase>().FromFunction(c => new DespawnToasterUiViewUseCase(c.Resolve<RepositoriesData>().ToasterUiViewsRepository));
            containerBuilder.Bind<PlayToasterUiViewAnimationUseCase>().FromFunction(() => new PlayToasterUiViewAnimationUseCase(_verticalMovementTweenConfiguration,
                _showFadeTweenConfiguration, _showScaleTweenConfiguration, _hideFadeTweenConfiguration, _hideScaleTweenConfiguration));
            containerBuilder.Bind<ShowToasterUseCase>().FromFunction(c => new ShowToasterUseCase(c.Resolve<SequenceData>().Sequencer, c.Resolve<TimeData>(),
                TimeSpan.FromSeconds(_minTimeBetweenToasters), c.Resolve<SpawnToasterUiViewUseCase>(), c.Resolve<DespawnToasterUiViewUseCase>(),
                c.Resolve<PlayToasterUiViewAnimationUseCase>()));
            containerBuilder.Bind<IToasterTextsUiInteractor>().FromFunction(c => (IToasterTextsUiInteractor)new ToasterTextsUiInteractor(c.Resolve<ShowToasterUseCase>()));
        }
    }
}
