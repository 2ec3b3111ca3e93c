/*
 * Plays an overlay animation in which a batch of reward views pops up in a row and then flies to
 * points on the screen, running callbacks as flights end. The caller first stores a batch with
 * SetPetitions, then asks for the animation and awaits its task. Each request waits its turn on
 * one shared sequencer; when it runs, it reads the stored petitions, spawns the views, builds one
 * long tween sequence and plays it. The petitions and the view handles live in repositories shared
 * by the use cases. The installer binds all of it except the configuration, and ties the clean-up
 * of leftover views to the container's disposal.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using ProgressionMap.Cameras.Configuration;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Di.Factories;
using Vexmoor.Utils.Di.Installers;
using Vexmoor.Utils.Disposing.Disposables;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Features.ReceiveRewardsUi.Data;
using Vexmoor.Utils.Features.ReceiveRewardsUi.Factories;
using Vexmoor.Utils.Features.ReceiveRewardsUi.Interactors;
using Vexmoor.Utils.Layout.Manual;
using Vexmoor.Utils.Repositories;
using Vexmoor.Utils.Sequencing;
using Vexmoor.Utils.Tweening.Extensions;

namespace ProgressionMap.Cameras.Configuration
{
    /// <summary>The scale the rewards pop up to; some other installer of the container binds it.</summary>
    public sealed class ReceiveRewardsUiConfiguration(float receiveRewardFinalRewardScale = 1f)
    {
        private readonly float _receiveRewardFinalRewardScale = receiveRewardFinalRewardScale;

        public float ReceiveRewardFinalRewardScale => _receiveRewardFinalRewardScale;
    }
}

namespace Vexmoor.Utils.Features.ReceiveRewardsUi.Data
{
    /// <summary>One reward to hand over: the template of its view, the screen point it flies to, and its two callbacks.</summary>
    public sealed class ReceiveRewardPetitionData(SceneTemplate? template, Vector2 targetScreenPosition, Action<SceneObject>? onCreated, Action onReceive)
    {
        public SceneTemplate? Template { get; } = template;
        public Vector2 TargetScreenPosition { get; } = targetScreenPosition;
        /// <summary>
        /// Called through the view factory's Init with the new view's scene object, so the caller
        /// can set the view up. It may be null.
        /// </summary>
        public Action<SceneObject>? OnCreated { get; } = onCreated;
        /// <summary>
        /// Appended to the end of a flight, so it runs when a view has reached its target, not when
        /// the whole animation is over.
        /// </summary>
        public Action OnReceive { get; } = onReceive;
    }

    /// <summary>
    /// State that passes between the use cases: the petitions to play next and the handles of the
    /// spawned views. Spawning adds handles, the animation reads them, and despawning disposes and
    /// clears them.
    /// </summary>
    public sealed class RepositoriesData
    {
        public readonly ListRepository<ReceiveRewardPetitionData> PetitionsRepository = new();
        public readonly ListRepository<IDisposable<RectTransform>> RewardViewsRepository = new();
    }

    public sealed class ReceiveRewardSequencingData
    {
        /// <summary>
        /// One sequencer for the whole module is what makes requests from different callers wait
        /// for each other.
        /// </summary>
        public readonly Sequencer MainSequencer = new();
    }

    public sealed class TweensData
    {
        /// <summary>
        /// The current animation. It is a field because TweenChannels.Renew takes it by ref.
        /// </summary>
        public Sequence? ReceiveRewardsSequence;
    }
}

namespace Vexmoor.Utils.Features.ReceiveRewardsUi.Factories
{
    /// <summary>
    /// Carries the template with each creation request, as the rewards of one batch may each use a
    /// different one.
    /// </summary>
    public sealed class RewardUiViewFactoryDefinition(SceneTemplate? template, Action<SceneObject>? onCreated) : ISceneComponentUnknownTemplateFactoryDefinition
    {
        public SceneTemplate? Template { get; } = template;
        public Action<SceneObject>? OnCreated { get; } = onCreated;
    }

    public sealed class RewardUiViewFactory(Transform parent) : SceneComponentUnknownTemplateFactory<RewardUiViewFactoryDefinition, RectTransform>(parent)
    {
        protected override void Init(RewardUiViewFactoryDefinition definition, RectTransform creation) => definition.OnCreated?.Invoke(creation.SceneObject);
    }

    public sealed class SetPetitionsUseCase(IListRepository<ReceiveRewardPetitionData> petitionsRepository)
    {
        private readonly IListRepository<ReceiveRewardPetitionData> _petitionsRepository = petitionsRepository;

        public void Execute(IReadOnlyList<ReceiveRewardPetitionData> petitions)
        {
            // A new batch replaces the stored one and is not added to it. Playing does not empty
            // the repository, so the batch stays there until the next call.
            _petitionsRepository.Clear();
            foreach (var petition in petitions) _petitionsRepository.Add(petition);
        }
    }

    public sealed class HideUseCase(RectTransform pivot)
    {
        private readonly RectTransform _pivot = pivot;

        public void Execute() => _pivot.SceneObject.SetActive(false);
    }

    public sealed class SpawnRewardUiViewsUseCase(RewardUiViewFactory rewardUiViewFactory, IListRepository<IDisposable<RectTransform>> rewardViewsRepository,
        ManualHorizontalLayout itemsParentLayout)
    {
        private readonly RewardUiViewFactory _rewardUiViewFactory = rewardUiViewFactory;
        private readonly IListRepository<IDisposable<RectTransform>> _rewardViewsRepository = rewardViewsRepository;
        private readonly ManualHorizontalLayout _itemsParentLayout = itemsParentLayout;

        /// <summary>A view that cannot be made is skipped; the row is laid out once at the end.</summary>
        public void Execute(IReadOnlyList<ReceiveRewardPetitionData> petitions)
        {
            foreach (var petition in petitions)
            {
                if (!_rewardUiViewFactory.TryCreate(new RewardUiViewFactoryDefinition(petition.Template, petition.OnCreated), out var handle)) continue;
                // Must come before the layout refresh below, which places the row; a reset after
                // it would undo that placement.
                handle.Value.Transform.LocalReset();
                _rewardViewsRepository.Add(handle);
            }
            _itemsParentLayout.Refresh();
        }
    }

    public sealed class DespawnAllRewardUiViewsUseCase(IListRepository<IDisposable<RectTransform>> rewardViewsRepository)
    {
        private readonly IListRepository<IDisposable<RectTransform>> _rewardViewsRepository = rewardViewsRepository;

        public void Execute()
        {
            // Loops over a copy, so the loop stays valid even if disposing a handle changes the
            // repository.
            foreach (var handle in _rewardViewsRepository.Items.ToArray()) handle.Dispose();
            // Drops the disposed handles, so that neither a later animation nor the clean-up on
            // container disposal meets them again.
            _rewardViewsRepository.Clear();
        }
    }

    /// <summary>
    /// Queues one animation on the module's sequencer, so animations never overlap. The caller's token reaches only
    /// its own request: cancelled while waiting, the request is skipped; cancelled while it plays, its animation is
    /// stopped where it stands and its views are destroyed. Either way its task ends cancelled, and the requests of
    /// other callers, queued or playing, are untouched.
    /// </summary>
    public sealed class PlayReceiveRewardsAnimationUseCase(RectTransform pivot, RectTransform backgroundOverlay, float receiveRewardFinalRewardScale,
        IReadOnlyListRepository<ReceiveRewardPetitionData> petitionsRepository, IReadOnlyListRepository<IDisposable<RectTransform>> rewardViewsRepository,
        TweensData tweensData, ReceiveRewardSequencingData receiveRewardSequencingData, SpawnRewardUiViewsUseCase spawnRewardUiViewsUseCase,
        DespawnAllRewardUiViewsUseCase despawnAllRewardUiViewsUseCase)
    {
        /// <summary>
        /// In seconds, like the other timings here. The steps run as fade in, pop, pause, flights,
        /// fade out. With three rewards that is 0.4 + 0.75 + 0.5 + 0.7 + 0.4 = 2.75 seconds, where
        /// 0.7 is the last flight's delay of 0.2 plus its 0.5 of flying.
        /// </summary>
        public const float FadeDuration = 0.4f;
        public const float PopDuration = 0.75f;
        public const float FlyDelay = 0.5f;
        public const float FlyDuration = 0.5f;
        /// <summary>
        /// The gap between the starts of two flights. It is shorter than FlyDuration, so flights
        /// overlap.
        /// </summary>
        public const float DelayBetweenFlights = 0.1f;

        private readonly RectTransform _pivot = pivot;
        private readonly RectTransform _backgroundOverlay = backgroundOverlay;
        private readonly float _receiveRewardFinalRewardScale = receiveRewardFinalRewardScale;
        private readonly IReadOnlyListRepository<ReceiveRewardPetitionData> _petitionsRepository = petitionsRepository;
        private readonly IReadOnlyListRepository<IDisposable<RectTransform>> _rewardViewsRepository = rewardViewsRepository;
        private readonly TweensData _tweensData = tweensData;
        private readonly ReceiveRewardSequencingData _receiveRewardSequencingData = receiveRewardSequencingData;
        private readonly SpawnRewardUiViewsUseCase _spawnRewardUiViewsUseCase = spawnRewardUiViewsUseCase;
        private readonly DespawnAllRewardUiViewsUseCase _despawnAllRewardUiViewsUseCase = despawnAllRewardUiViewsUseCase;

        public Task Execute(CancellationToken cancellationToken)
        {
            // Continuations run asynchronously, so the caller's code after its await does not run
            // inside the sequencer's work or inside the call that cancels the token.
            var source = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            // Settles the caller's task as soon as its token is cancelled, without waiting for the
            // request's turn. If the token is already cancelled, Register runs the callback at
            // once; the request is still queued below, and Run then returns early.
            if (cancellationToken.CanBeCanceled) cancellationToken.Register(() => source.TrySetCanceled(cancellationToken));
            _receiveRewardSequencingData.MainSequencer.Play(async ct =>
            {
                // Joins the sequencer's token and the caller's, so either one stops this request.
                // The await below keeps the linked source alive until Run has ended.
                using var own = CancellationTokenSource.CreateLinkedTokenSource(ct, cancellationToken);
                await Run(source, own.Token);
            });
            return source.Task;
        }

        private async Task Run(TaskCompletionSource source, CancellationToken ct)
        {
            // With nothing to play, the request completes without showing the overlay. If the
            // caller's cancellation has already settled the task, TrySetResult has no effect.
            if (ct.IsCancellationRequested || _petitionsRepository.Count == 0)
            {
                source.TrySetResult();
                return;
            }
            // Read when the request gets its turn, not when it was queued, so a SetPetitions call
            // made in between decides what is played. The copy keeps this batch fixed if
            // SetPetitions is called again during the animation.
            var petitions = _petitionsRepository.Items.ToArray();
            _spawnRewardUiViewsUseCase.Execute(petitions);
            var sequence = TweenChannels.Renew(ref _tweensData.ReceiveRewardsSequence);
            var views = _rewardViewsRepository.Items;
            foreach (var view in views)
            {
                // Views start transparent and at zero scale, set before the overlay is switched
                // on, so they do not flash at full size before the pop.
                view.Value.SceneObject.SetAlpha(0);
                view.Value.Transform.LocalScale = Vector3.Zero;
            }
            var m = ConfiguredTweens.Manager;
            var overlay = _backgroundOverlay.SceneObject.GetOrAddComponent<CanvasGroup>();
            // A fade of zero length sets the overlay to transparent before the next step activates
            // the pivot, so the fade in starts from 0 whatever alpha was left behind.
            sequence.Append(Fade(overlay, 0, 0));
            sequence.AppendCallback(() => _pivot.SceneObject.SetActive(true));
            sequence.Append(Fade(overlay, 1, FadeDuration));
            // Everything in here is joined, so all rewards grow and fade in together and the pop
            // takes PopDuration however many there are.
            var pop = m.Sequence();
            foreach (var view in views)
            {
                var scale = _receiveRewardFinalRewardScale;
                pop.Join(view.Value.Transform.DOScale(new Vector3(scale), PopDuration, m).SetEase(Ease.InOutElastic));
                pop.Join(Fade(view.Value.SceneObject.GetOrAddComponent<CanvasGroup>(), 1, PopDuration));
            }
            sequence.Append(pop);
            var fly = m.Sequence();
            for (var i = 0; i < views.Count && i < petitions.Length; i++)
            {
                // Declared inside the loop so that the lambdas below capture this round's view.
                // The loop variable i is shared by all rounds and would have moved on by the time
                // they run.
                var view = views[i].Value;
                var petition = petitions[i];
                // Worked out while the sequence is being built, after the layout has placed the
                // row, and not updated during the flight.
                var target = view.GetLocalPositionFromScreenPosition(petition.TargetScreenPosition);
                // The move and the shrink run side by side, and the callback follows both.
                // Shrinking to zero hides the view on arrival, as it is only destroyed after the
                // whole sequence.
                var flight = m.Sequence()
                    .Join(m.To(() => view.AnchoredPosition, p => view.AnchoredPosition = p, target, FlyDuration).SetEase(Ease.InOutExpo))
                    .Join(view.Transform.DOScale(Vector3.Zero, FlyDuration, m).SetEase(Ease.InBack))
                    .AppendCallback(petition.OnReceive);
                // Joined with a growing delay, so flights start at 0, 0.1, 0.2 seconds and so on,
                // counted from the end of the FlyDelay pause.
                fly.Join(flight.SetDelay(DelayBetweenFlights * i));
            }
            sequence.Append(fly.SetDelay(FlyDelay));
            sequence.Append(Fade(overlay, 0, FadeDuration));
            sequence.AppendCallback(() => _pivot.SceneObject.SetActive(false));
            await sequence.PlayAsync(ct);
            // Has to follow the playback, because the tweens write to these views. It also empties
            // the repository for the next request, which animates whatever views it finds there.
            _despawnAllRewardUiViewsUseCase.Execute();
            // Comes last, so a caller that awaited the full animation finds the overlay off and
            // the views gone.
            source.TrySetResult();
        }

        /// <summary>
        /// Reads the group's alpha as the start value, so callers give only the end value and the
        /// time.
        /// </summary>
        private static Tweener<float> Fade(CanvasGroup group, float alpha, float duration) =>
            ConfiguredTweens.Manager.To(() => group.Alpha, a => group.Alpha = a, alpha, duration);
    }
}

namespace Vexmoor.Utils.Features.ReceiveRewardsUi.Interactors
{
    public interface IReceiveRewardsUiInteractor
    {
        void SetPetitions(IReadOnlyList<ReceiveRewardPetitionData> petitions);
        Task PlayReceiveRewardsAnimation(CancellationToken cancellationToken);
    }

    /// <summary>
    /// Lets callers hold an interactor without a null check where no overlay exists. It ignores the
    /// petitions, so their callbacks do not run, and its task is already complete. It has no state,
    /// so one shared instance is enough.
    /// </summary>
    public sealed class NopReceiveRewardsUiInteractor : IReceiveRewardsUiInteractor
    {
        public static readonly NopReceiveRewardsUiInteractor Instance = new();

        private NopReceiveRewardsUiInteractor()
        {
        }

        public void SetPetitions(IReadOnlyList<ReceiveRewardPetitionData> petitions) { }
        public Task PlayReceiveRewardsAnimation(CancellationToken cancellationToken) => Task.CompletedTask;
    }

    public sealed class ReceiveRewardsUiInteractor(SetPetitionsUseCase setPetitionsUseCase, PlayReceiveRewardsAnimationUseCase playReceiveRewardsAnimationUseCase)
        : IReceiveRewardsUiInteractor
    {
        private readonly SetPetitionsUseCase _setPetitionsUseCase = setPetitionsUseCase;
        private readonly PlayReceiveRewardsAnimationUseCase _playReceiveRewardsAnimationUseCase = playReceiveRewardsAnimationUseCase;

        public void SetPetitions(IReadOnlyList<ReceiveRewardPetitionData> petitions) => _setPetitionsUseCase.Execute(petitions);
        public Task PlayReceiveRewardsAnimation(CancellationToken cancellationToken) => _playReceiveRewardsAnimationUseCase.Execute(cancellationToken);
    }
}

namespace Vexmoor.Utils.Features.ReceiveRewardsUi.Installers
{
    /// <summary>
    /// An overlay that hands over a batch of rewards: they pop up in a row, fly one after another to their targets and
    /// call back on arrival. The overlay is off from the container's build; the configuration comes from elsewhere.
    /// </summary>
    public sealed class ReceiveRewardsUiInstaller : SceneComponent, IInstaller
    {
        public RectTransform _pivot = null!;
        public RectTransform _backgroundOverlay = null!;
        public ManualHorizontalLayout _itemsParentLayout = null!;

        public void Install(IDiContainerBuilder containerBuilder)
        {
            containerBuilder.Bind<TweensData>().FromNew();
            containerBuilder.Bind<RepositoriesData>().FromNew();
            containerBuilder.Bind<ReceiveRewardSequencingData>().FromNew();
            // Views are created under the layout's transform, which makes them children of the row
            // that the layout arranges.
            containerBuilder.Bind<RewardUiViewFactory>().FromFunction(() => new RewardUiViewFactory(_itemsParentLayout.Transform));
            // No other binding here resolves HideUseCase, so NonLazy is what gets it created and
            // its init step run.
            containerBuilder.Bind<HideUseCase>().FromFunction(() => new HideUseCase(_pivot)).WhenInit(hide => hide.Execute()).NonLazy();
            containerBuilder.Bind<SpawnRewardUiViewsUseCase>().FromFunction(c => new SpawnRewardUiViewsUseCase(c.Resolve<RewardUiViewFactory>(),
                c.Resolve<RepositoriesData>().RewardViewsRepository, _itemsParentLayout));
            // Views still present when the container is disposed are destroyed with it. NonLazy
            // creates this with the container, so that step is in place even if no animation was
            // ever requested.
            containerBuilder.Bind<DespawnAllRewardUiViewsUseCase>().FromFunction(c => new DespawnAllRewardUiViewsUseCase(c.Resolve<RepositoriesData>().RewardViewsRepository))
                .WhenDispose(despawn => despawn.Execute()).NonLazy();
            containerBuilder.Bind<SetPetitionsUseCase>().FromFunction(c => new SetPetitionsUseCase(c.Resolve<RepositoriesData>().PetitionsRepository));
            // The scale is read once, when this use case is created. It must get the same view
            // repository as the spawn and despawn use cases, since it finds the spawned views only
            // through it.
            containerBuilder.Bind<PlayReceiveRewardsAnimationUseCase>().FromFunction(c => new PlayReceiveRewardsAnimationUseCase(_pivot, _backgroundOverlay,
                c.Resolve<ReceiveRewardsUiConfiguration>().ReceiveRewardFinalRewardScale, c.Resolve<RepositoriesData>().PetitionsRepository,
                c.Resolve<RepositoriesData>().RewardViewsRepository, c.Resolve<TweensData>(), c.Resolve<ReceiveRewardSequencingData>(),
                c.Resolve<SpawnRewardUiViewsUseCase>(), c.Resolve<DespawnAllRewardUiViewsUseCase>()));
            containerBuilder.Bind<IReceiveRewardsUiInteractor>().FromFunction(c => (IReceiveRewardsUiInteractor)new ReceiveRewardsUiInteractor(
                c.Resolve<SetPetitionsUseCase>(), c.Resolve<PlayReceiveRewardsAnimationUseCase>()));
        }
    }
}
