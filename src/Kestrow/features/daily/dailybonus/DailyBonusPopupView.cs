using Kestrow;
using Kestrow.Views;
using Kestrow.Views.Listeners;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Vexmoor.Ostrane.DailyBonus.Model;

namespace Vexmoor.Ostrane.DailyBonus;

/// <summary>
/// The daily bonus track ("DailyBonusPopup"): every day, those of this cycle with the cards picked on them, and the due
/// day driven into the card popup. The player can leave only once the claim is in; after the first day's claim the
/// popup closes by itself.
/// </summary>
public sealed class DailyBonusPopupView : ModalUiPopup, IModalDelegate, IAnyClaimEventListener
{
    public const string TemplateName = DailyBonusService.Screen;

    public Transform? RewardsParent;
    public Func<Transform, DailyBonusTrackItemView>? TrackItemPrefab;
    public SceneObject? TrackCompleteReminder;
    public int TommorowAnimationBounceCount = 3;
    public float TommorowAnimationDuration = 3;

    private readonly List<DailyBonusTrackItemView> _rewardItems = [];
    private DailyBonusEntity? _listener;
    private Sequence? _sequence;

    public IReadOnlyList<DailyBonusTrackItemView> RewardItems => _rewardItems;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _listener ??= contexts.dailyBonus.CreateListenerEntity(this);
        if (!_listener.hasAnyClaimEventListener) _listener.AddAnyClaimEventListener(this);
        foreach (var item in _rewardItems) item.SceneObject.Destroy();
        _rewardItems.Clear();
        var count = DailyBonusService.RewardCount(contexts);
        for (var i = 0; i < count; i++)
        {
            var day = contexts.dailyBonus.GetEntityWithRewardIndex(i)!;
            var item = TrackItemPrefab!(RewardsParent!);
            item.Initialize(contexts, day);
            item.SetState(State.NonCollected);
            if (item.Button is not null) item.Button.IsInteractable = false;
            _rewardItems.Add(item);
        }
        var next = NextIndex(contexts);
        for (var i = 0; i < next; i++)
        {
            _rewardItems[i].SetState(State.Collected);
            _rewardItems[i].AnimateBottomBar().Complete();
            _rewardItems[i].SetRewards(contexts.dailyBonus.GetEntityWithRewardIndex(i)!.rewardClaimHistory?.Value ?? []);
            if (i < next - 1) _rewardItems[i].AnimateTopBar().Complete();
        }
        TrackCompleteReminder?.SetActive(false);
        CollectNextReward(next);
        UiPopup.BackButton?.SceneObject.SetActive(false);
    }

    private static int NextIndex(Contexts contexts) =>
        Math.Clamp(contexts.dailyBonus.NextRewardIndexOrDefault(0), 0, Math.Max(0, DailyBonusService.RewardCount(contexts) - 1));

    public void CollectNextReward(int index)
    {
        if (index < 0 || index >= _rewardItems.Count) return;
        UiTweens.KillAndClear(ref _sequence);
        var sequence = _sequence = UiTweens.Sequence().SetTarget(this);
        if (index > 0) sequence.Append(_rewardItems[index - 1].AnimateTopBar());
        sequence.Append(_rewardItems[index].AnimateBottomBar());
        sequence.AppendCallback(() => _rewardItems[index].SetState(State.PreCollected));
        sequence.Append(_rewardItems[index].AnimatePrecollectedPing());
        sequence.Join(_rewardItems[index].AnimatePingItems());
        sequence.AppendInterval(0.5f);
        sequence.AppendCallback(() => OpenCardPopup(index));
    }

    private void OpenCardPopup(int index)
    {
        if (_contexts is not { } contexts || contexts.dailyBonus.GetEntityWithRewardIndex(index) is not { } day) return;
        contexts.game.CreateGamePopup(DailyBonusService.CardPopup, false).AddOpeningDailyBonus(day);
    }

    public void OnAnyClaimEvent(DailyBonusEntity day)
    {
        if (_contexts is not { } contexts || !day.hasRewardIndex) return;
        var v = day.rewardIndex.Value;
        if (v < 0 || v >= _rewardItems.Count) return;
        var item = _rewardItems[v];
        if (item.Button is not null) item.Button.IsInteractable = false;
        item.KillBounce();
        UiPopup.BackButton?.SceneObject.SetActive(true);
        var count = DailyBonusService.RewardCount(contexts);
        TrackCompleteReminder?.SetActive(v + 1 == count);
        UiTweens.KillAndClear(ref _sequence);
        var sequence = _sequence = UiTweens.Sequence().SetTarget(this);
        sequence.AppendCallback(() =>
        {
            item.SetState(State.Collected);
            item.SetRewards(day.hasRewardClaimHistory ? day.rewardClaimHistory.Value : []);
        });
        if (v + 1 < count) sequence.Append(_rewardItems[v + 1].AnimateTomorrowReminder(v == 0, TommorowAnimationBounceCount, TommorowAnimationDuration));
        if (v == 0)
        {
            sequence.AppendInterval(TommorowAnimationDuration);
            sequence.AppendCallback(() =>
            {
                if (_linkedEntity is { isEnabled: true } linked) linked.isDestroyed = true;
            });
        }
    }

    public void AddListeners()
    {
    }

    public void RemoveListeners()
    {
    }

    public override void OnDestroyed(GameEntity entity)
    {
        base.OnDestroyed(entity);
        UiTweens.KillAndClear(ref _sequence);
        if (_listener is not null)
        {
            _listener.DestroyListenerEntity(this);
            _listener = null;
        }
        if (_contexts is not { } contexts || !contexts.dailyBonus.isTicketClaimed) return;
        if (!contexts.dailyBonus.isGumballMachineAutoSpinned)
        {
            if (Kestrow.DailyRewardsScreens.OpenSkinScreen(contexts) is { } screen) screen.isGumballMachineSpinAutomatically = true;
            contexts.dailyBonus.isGumballMachineAutoSpinned = true;
        }
        contexts.dailyBonus.isTicketClaimed = false;
    }
}
