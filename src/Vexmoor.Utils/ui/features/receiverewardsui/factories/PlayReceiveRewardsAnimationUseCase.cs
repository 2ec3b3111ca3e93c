using System.Numerics;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Utils.Disposing.Disposables;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Features.ReceiveRewardsUi.Data;
using Vexmoor.Utils.Repositories;
using Vexmoor.Utils.Tweening.Extensions;

namespace Vexmoor.Utils.Features.ReceiveRewardsUi.Factories;

/// <summary>
/// Queues one animation on the module's sequencer, so animations never overlap. Cancelling a caller's token ends its
/// task cancelled and kills the sequencer: the animation in progress stops where it stands and its views are
/// destroyed, and the requests queued behind it are dropped; their tasks end cancelled too, so no caller waits forever.
/// A token reaches the sequencer only until its own request has ended: cancelled later, it stops nobody else's animation.
/// </summary>
public sealed class PlayReceiveRewardsAnimationUseCase
{
    public const float FadeDuration = 0.4f;
    public const float PopDuration = 0.75f;
    public const float FlyDelay = 0.5f;
    public const float FlyDuration = 0.5f;
    public const float DelayBetweenFlights = 0.1f;

    private readonly RectTransform _pivot;
    private readonly RectTransform _backgroundOverlay;
    private readonly float _receiveRewardFinalRewardScale;
    private readonly IReadOnlyListRepository<ReceiveRewardPetitionData> _petitionsRepository;
    private readonly IReadOnlyListRepository<IDisposable<RectTransform>> _rewardViewsRepository;
    private readonly TweensData _tweensData;
    private readonly ReceiveRewardSequencingData _receiveRewardSequencingData;
    private readonly SpawnRewardUiViewsUseCase _spawnRewardUiViewsUseCase;
    private readonly DespawnAllRewardUiViewsUseCase _despawnAllRewardUiViewsUseCase;

    // The requests still waiting in the sequencer, oldest first.
    private readonly List<Request> _waiting = [];

    public PlayReceiveRewardsAnimationUseCase(RectTransform pivot, RectTransform backgroundOverlay, float receiveRewardFinalRewardScale,
        IReadOnlyListRepository<ReceiveRewardPetitionData> petitionsRepository, IReadOnlyListRepository<IDisposable<RectTransform>> rewardViewsRepository,
        TweensData tweensData, ReceiveRewardSequencingData receiveRewardSequencingData, SpawnRewardUiViewsUseCase spawnRewardUiViewsUseCase,
        DespawnAllRewardUiViewsUseCase despawnAllRewardUiViewsUseCase)
    {
        _pivot = pivot;
        _backgroundOverlay = backgroundOverlay;
        _receiveRewardFinalRewardScale = receiveRewardFinalRewardScale;
        _petitionsRepository = petitionsRepository;
        _rewardViewsRepository = rewardViewsRepository;
        _tweensData = tweensData;
        _receiveRewardSequencingData = receiveRewardSequencingData;
        _spawnRewardUiViewsUseCase = spawnRewardUiViewsUseCase;
        _despawnAllRewardUiViewsUseCase = despawnAllRewardUiViewsUseCase;
    }

    public Task Execute(CancellationToken cancellationToken)
    {
        var request = new Request();
        _waiting.Add(request);
        // A token cancelled already runs this at once, as a cancel does later: the request ends cancelled (its step
        // shows nothing) and the sequencer is killed.
        if (cancellationToken.CanBeCanceled)
            request.Cancellation = cancellationToken.Register(() => Cancel(request, cancellationToken));
        _receiveRewardSequencingData.MainSequencer.Play(ct => Run(request, ct));
        return request.Source.Task;
    }

    private void Cancel(Request request, CancellationToken cancellationToken)
    {
        request.Source.TrySetCanceled(cancellationToken);
        _receiveRewardSequencingData.MainSequencer.Kill();
        // The kill emptied the queue: the requests that waited there never run.
        var dropped = _waiting.ToArray();
        _waiting.Clear();
        foreach (var waiting in dropped) waiting.End(cancelled: true);
    }

    private async Task Run(Request request, CancellationToken ct)
    {
        _waiting.Remove(request);
        try
        {
            await Play(request.Source, ct);
        }
        finally
        {
            request.End(cancelled: false);
        }
    }

    private async Task Play(TaskCompletionSource source, CancellationToken ct)
    {
        // A request whose caller had cancelled before handing it in has already ended: it shows nothing.
        if (ct.IsCancellationRequested || source.Task.IsCompleted || _petitionsRepository.Count == 0)
        {
            source.TrySetResult();
            return;
        }
        var petitions = _petitionsRepository.Items.ToArray();
        _spawnRewardUiViewsUseCase.Execute(petitions);
        var m = ConfiguredTweens.Manager;
        _tweensData.ReceiveRewardsSequence?.Kill();
        var sequence = _tweensData.ReceiveRewardsSequence = m.Sequence();
        var views = _rewardViewsRepository.Items;
        foreach (var view in views)
        {
            view.Value.SceneObject.SetAlpha(0);
            view.Value.Transform.LocalScale = Vector3.Zero;
        }
        var overlay = _backgroundOverlay.SceneObject.GetOrAddComponent<CanvasGroup>();
        sequence.Append(Fade(overlay, 0, 0));
        sequence.AppendCallback(() => _pivot.SceneObject.SetActive(true));
        sequence.Append(Fade(overlay, 1, FadeDuration));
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
            var view = views[i].Value;
            var petition = petitions[i];
            var target = view.GetLocalPositionFromScreenPosition(petition.TargetScreenPosition);
            var flight = m.Sequence()
                .Join(m.To(() => view.AnchoredPosition, p => view.AnchoredPosition = p, target, FlyDuration).SetEase(Ease.InOutExpo))
                .Join(view.Transform.DOScale(Vector3.Zero, FlyDuration, m).SetEase(Ease.InBack))
                .AppendCallback(petition.OnReceive);
            fly.Join(flight.SetDelay(DelayBetweenFlights * i));
        }
        sequence.Append(fly.SetDelay(FlyDelay));
        sequence.Append(Fade(overlay, 0, FadeDuration));
        sequence.AppendCallback(() => _pivot.SceneObject.SetActive(false));
        await sequence.PlayAsync(ct);
        _despawnAllRewardUiViewsUseCase.Execute();
        source.TrySetResult();
    }

    private static Tweener<float> Fade(CanvasGroup group, float alpha, float duration) =>
        ConfiguredTweens.Manager.To(() => group.Alpha, a => group.Alpha = a, alpha, duration);

    private sealed class Request
    {
        public readonly TaskCompletionSource Source = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public CancellationTokenRegistration Cancellation;

        /// <summary>Releases the caller (a source already ended stays as it is) and stops listening to its token.</summary>
        public void End(bool cancelled)
        {
            if (cancelled) Source.TrySetCanceled();
            else Source.TrySetResult();
            Cancellation.Dispose();
        }
    }
}
