/*
 * Builds the daily bonus track from the reward entities, one row per day, and plays the due day's
 * animation that ends in opening the card popup. Link creates the rows, puts the claimed ones
 * straight into their final look and hands the due index to CollectNextReward. The claim comes
 * back as an event through the listener entity to OnAnyClaimEvent, which reveals the picked cards,
 * moves on to the next day and unlocks scrolling and closing. Both flows share _sequence, so
 * starting one kills what is left of the other. OnDestroyed releases the listener and follows up a
 * claimed ticket.
 */
using Kestrow;
using Kestrow.Views;
using Kestrow.Views.Listeners;
using Kestrow.Views.Ui;
using Platform.Scene;
using System.Numerics;
using Platform.Tweens;
using Platform.UI;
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

    public ScrollRect? _rewardsScroll;
    public Transform? _rewardsParent;
    public Func<Transform, DailyBonusTrackItemView>? _trackItemPrefab;
    public SceneObject? _trackCompleteReminder;
    public int _tommorowAnimationBounceCount = 3;
    /// <summary>
    /// Seconds for the whole set of bounces, and also the wait before the popup closes itself after
    /// the first day's claim.
    /// </summary>
    public float _tommorowAnimationDuration = 3;

    /// <summary>
    /// A row's position in this list equals its day's reward index; claims and animations look rows
    /// up that way.
    /// </summary>
    private readonly List<DailyBonusTrackItemView> _rewardItems = [];
    private DailyBonusEntity? _listener;
    private Sequence? _sequence;

    public IReadOnlyList<DailyBonusTrackItemView> RewardItems => _rewardItems;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        // The two guards keep a repeated Link from creating a second listener entity or
        // registering twice.
        _listener ??= contexts.dailyBonus.CreateListenerEntity(this);
        if (!_listener.hasAnyClaimEventListener) _listener.AddAnyClaimEventListener(this);
        foreach (var item in _rewardItems) item.SceneObject.Destroy();
        _rewardItems.Clear();
        var count = DailyBonusService.RewardCount(contexts);
        for (var i = 0; i < count; i++)
        {
            var day = contexts.dailyBonus.GetEntityWithRewardIndex(i)!;
            var item = _trackItemPrefab!(_rewardsParent!);
            // The track climbs: each later day stands above the one before.
            item.SceneObject.Transform.SetAsFirstSibling();
            item.Initialize(contexts, day);
            item.SetState(State.NonCollected);
            if (item.Button is not null) item.Button.IsInteractable = false;
            _rewardItems.Add(item);
        }
        var next = NextIndex(contexts);
        for (var i = 0; i < next; i++)
        {
            // With next = 3, days 0 to 2 are set to collected and their bars jump to full through
            // Complete. Day 2's top bar stays empty, because CollectNextReward(3) fills it as the
            // link to the due day.
            _rewardItems[i].SetState(State.Collected);
            _rewardItems[i].AnimateBottomBar().Complete();
            _rewardItems[i].SetRewards(contexts.dailyBonus.GetEntityWithRewardIndex(i)!.rewardClaimHistory?.Value ?? []);
            if (i < next - 1) _rewardItems[i].AnimateTopBar().Complete();
        }
        _trackCompleteReminder?.SetActive(false);
        _trackCompleteReminder?.Transform.SetAsLastSibling();
        if (_rewardsScroll is not null)
        {
            // 0 is the bottom of the track, where the first day stands; from there the view jumps
            // to the due day without a visible scroll.
            _rewardsScroll.VerticalNormalizedPosition = 0;
            if (next < _rewardItems.Count) ScrollToItem(_rewardItems[next]).Complete();
        }
        CollectNextReward(next);
        // Until the claim is in, the track neither scrolls nor closes.
        if (_rewardsScroll is not null) _rewardsScroll.Enabled = false;
        UiPopup.BackButton?.SceneObject.SetActive(false);
    }

    /// <summary>Scrolls the track over 0.5 s so that <paramref name="item"/> stands in the middle, as far as the track reaches.</summary>
    public Tween ScrollToItem(DailyBonusTrackItemView item)
    {
        // The target is worked out when the tween is created, not when it starts to play. With no
        // scroll content, an empty tween of the same 0.5 s keeps a sequence's timing.
        var target = GetItemPosition(item);
        if (_rewardsScroll?.Content is not { } content) return UiTweens.Manager.Virtual(0f, 1f, 0.5f, _ => { }).SetTarget(this);
        var scroll = _rewardsScroll;
        // ScrollBy takes a distance, so every step passes the gap between the wanted and the
        // current position.
        return UiTweens.Manager.Virtual(content.AnchoredPosition.Y, target.Y, 0.5f, y => scroll.ScrollBy(new Vector2(0, y - content.AnchoredPosition.Y)))
            .SetTarget(content);
    }

    /// <summary>
    /// The content's anchored position that puts <paramref name="item"/> in the middle of the viewport, held within
    /// the track's reach so no gap shows past either end; a track shorter than the viewport stays where it starts.
    /// </summary>
    public Vector2 GetItemPosition(DailyBonusTrackItemView item)
    {
        if (_rewardsScroll?.Content is not { } content) return Vector2.Zero;
        // Rows may have been created in this same frame, so the layout must be brought up to date
        // before positions are read.
        if (Platform.Core.GameHost.Current is { } host) UiModule.For(host).UpdateLayout();
        var viewport = _rewardsScroll.RectTransform;
        var h = viewport.Rect.Height;
        var middle = viewport.Rect.Center.Y;
        var t = viewport.ScreenToLocal(item.SceneObject.RectTransform().ScreenRect.Center).Y;
        // The content moves up by as much as the item stands below the middle, within the scroll area's reach from
        // the content's resting place.
        var y = content.AnchoredPosition.Y + (middle - t);
        // Taking the scrolled distance off the current position gives the resting place. Content
        // 1500 high in a viewport of 920 has a reach of 580, so a target 700 past the start is
        // held at 580.
        var start = content.AnchoredPosition.Y - _rewardsScroll.ScrollOffset.Y;
        var reach = Math.Max(0, content.Rect.Height - h);
        return new Vector2(0, Math.Clamp(y, start, start + reach));
    }

    /// <summary>
    /// Holds the index on an existing day: with 7 days, 9 becomes 6. With no days the result is 0,
    /// which callers still check against the row count.
    /// </summary>
    private static int NextIndex(Contexts contexts) =>
        Math.Clamp(contexts.dailyBonus.NextRewardIndexOrDefault(0), 0, Math.Max(0, DailyBonusService.RewardCount(contexts) - 1));

    public void CollectNextReward(int index)
    {
        if (index < 0 || index >= _rewardItems.Count) return;
        // An earlier sequence must go first, or its last callback could open a second card popup.
        UiTweens.KillAndClear(ref _sequence);
        var sequence = _sequence = UiTweens.Sequence().SetTarget(this);
        // The link fills upwards: first the previous day's top bar, then this day's bottom bar.
        // Day 0 has no day before it.
        if (index > 0) sequence.Append(_rewardItems[index - 1].AnimateTopBar());
        sequence.Append(_rewardItems[index].AnimateBottomBar());
        // The look changes only once the bars are full, so that the ping plays on the precollected
        // number, which is hidden until then.
        sequence.AppendCallback(() => _rewardItems[index].SetState(State.PreCollected));
        sequence.Append(_rewardItems[index].AnimatePrecollectedPing());
        sequence.Join(_rewardItems[index].AnimatePingItems());
        sequence.AppendInterval(0.5f);
        sequence.AppendCallback(() => OpenCardPopup(index));
    }

    private void OpenCardPopup(int index)
    {
        // Runs from a delayed callback, so the contexts and the day are looked up again here.
        if (_contexts is not { } contexts || contexts.dailyBonus.GetEntityWithRewardIndex(index) is not { } day) return;
        contexts.game.CreateGamePopup(DailyBonusService.CardPopup, false).AddOpeningDailyBonus(day);
    }

    public void OnAnyClaimEvent(DailyBonusEntity day)
    {
        // Events without a usable index are dropped before anything changes, so the track stays
        // locked.
        if (_contexts is not { } contexts || !day.hasRewardIndex) return;
        var v = day.rewardIndex.Value;
        if (v < 0 || v >= _rewardItems.Count) return;
        var item = _rewardItems[v];
        if (item.Button is not null) item.Button.IsInteractable = false;
        item.StopItemsBounceAnimation();
        UiPopup.BackButton?.SceneObject.SetActive(true);
        var count = DailyBonusService.RewardCount(contexts);
        // True for the last day only: with 7 days, index 6 gives 6 + 1 == 7.
        _trackCompleteReminder?.SetActive(v + 1 == count);
        UiTweens.KillAndClear(ref _sequence);
        var sequence = _sequence = UiTweens.Sequence().SetTarget(this);
        sequence.AppendCallback(() =>
        {
            item.SetState(State.Collected);
            item.SetRewards(day.hasRewardClaimHistory ? day.rewardClaimHistory.Value : []);
        });
        if (v + 1 < count)
        {
            var tomorrow = _rewardItems[v + 1];
            // Only the first day's claim makes the reminder bounce; later claims just fade it in.
            sequence.Append(tomorrow.AnimateTomorrowReminder(v == 0, _tommorowAnimationBounceCount, _tommorowAnimationDuration));
            sequence.Append(ScrollToItem(tomorrow));
        }
        else if (_rewardsScroll is { } scroll)
            sequence.Append(UiTweens.Manager.Virtual(scroll.VerticalNormalizedPosition, 1f, 0.25f, p => scroll.VerticalNormalizedPosition = p).SetTarget(scroll));
        // Dragging comes back after the automatic scroll has finished, so the two don't compete.
        sequence.AppendCallback(() =>
        {
            if (_rewardsScroll is not null) _rewardsScroll.Enabled = true;
        });
        if (v == 0)
        {
            // With the default of 3 s, the first day closes about 6.75 s after the claim: 0.25
            // fade, 3 bouncing, 0.5 scroll, 3 waiting. The entity is checked again because the
            // player may have closed the popup meanwhile.
            sequence.AppendInterval(_tommorowAnimationDuration);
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
        // Pending callbacks refer to this view's rows, so they must not outlive it.
        UiTweens.KillAndClear(ref _sequence);
        if (_listener is not null)
        {
            _listener.DestroyListenerEntity(this);
            _listener = null;
        }
        // A claimed ticket opens the skin screen with an automatic spin once, as long as
        // isGumballMachineAutoSpinned is unset. The ticket flag is cleared either way, so that a
        // later close doesn't act on the same ticket.
        if (_contexts is not { } contexts || !contexts.dailyBonus.isTicketClaimed) return;
        if (!contexts.dailyBonus.isGumballMachineAutoSpinned)
        {
            if (Kestrow.DailyRewardsScreens.OpenSkinScreen(contexts) is { } screen) screen.isGumballMachineSpinAutomatically = true;
            contexts.dailyBonus.isGumballMachineAutoSpinned = true;
        }
        contexts.dailyBonus.isTicketClaimed = false;
    }
}
