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
/// Queues one animation on the module's sequencer, so animations never overlap. The caller's token reaches only
/// its own request: cancelled while waiting, the request is skipped; cancelled while it plays, its animation is
/// stopped where it stands and its views are destroyed. Either way its task ends cancelled, and the requests of
/// other callers, queued or playing, are untouched.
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
        var source = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        if (cancellationToken.CanBeCanceled) cancellationToken.Register(() => source.TrySetCanceled(cancellationToken));
        _receiveRewardSequencingData.MainSequencer.Play(async ct =>
        {
            using var own = CancellationTokenSource.CreateLinkedTokenSource(ct, cancellationToken);
            await Run(source, own.Token);
        });
        return source.Task;
    }

    private async Task Run(TaskCompletionSource source, CancellationToken ct)
    {
        if (ct.IsCancellationRequested || _petitionsRepository.Count == 0)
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
}
