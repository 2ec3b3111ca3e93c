/*
 * Draws the daily bonus track and runs one claim through it. Link builds an item per day, shows
 * the days before the next index as collected and starts CollectNextReward, whose sequence ends by
 * opening the card popup for the due day. The claim event then comes back through OnAnyClaimEvent,
 * which turns that day to collected, brings back the back button and shows the reminder on the
 * following day. Both steps share one sequence field, so starting either ends the other, and
 * OnDestroyed clears it together with the listener entity.
 */
using System.Globalization;
using System.Numerics;
using Kestrow;
using Kestrow.Views;
using Kestrow.Views.Currency;
using Kestrow.Views.Listeners;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Ostrane.DailyBonus.Model;

namespace Vexmoor.Ostrane.DailyBonus;

/// <summary>The looks of a day on the track.</summary>
public enum State
{
    NonCollected = 0,
    /// <summary>
    /// The due day, from the moment its bar has filled until its claim arrives.
    /// </summary>
    PreCollected = 1,
    Collected = 2,
}

/// <summary>One look of a track day: its number and the bars to the days before and after it.</summary>
public sealed class DailyBonusTrackItemState : SceneComponent
{
    public UiLabel? IndexLabel;
    public SceneObject? BottomBar;
    public SceneObject? TopBar;
    public UiImage? TopBarGreen;
    public UiImage? BottomBarGreen;
    public RectTransform? DayNumberParent;

    public void Setup(Contexts contexts, DailyBonusEntity day)
    {
        var index = day.rewardIndex.Value;
        if (IndexLabel is not null) IndexLabel.Text = (index + 1).ToString(CultureInfo.InvariantCulture);
        // The last day has no day after it and the first none before it: on a 7-day track, index 6
        // hides the top bar and index 0 the bottom one.
        TopBar?.SetActive(index < DailyBonusService.RewardCount(contexts) - 1);
        BottomBar?.SetActive(index > 0);
    }

    public Tween AnimateTopBar() => Fill(TopBarGreen);

    public Tween AnimateBottomBar() => Fill(BottomBarGreen);

    /// <summary>
    /// Fills from the bar's present amount, so a bar that is already full stays full. Without a
    /// bar, an empty tween of the same half second keeps the timing of the sequence it joins.
    /// </summary>
    private static Tween Fill(UiImage? bar) =>
        bar is null
            ? UiTweens.Manager.Virtual(0f, 1f, 0.5f, _ => { })
            : UiTweens.Manager.Virtual(bar.Image.FillAmount, 1f, 0.5f, v => bar.Image.FillAmount = v).SetEase(Ease.Linear).SetTarget(bar);

    public Tween AnimateDayNumberPing() =>
        DayNumberParent is null ? UiTweens.Manager.Virtual(0f, 1f, 0.25f, _ => { }) : PunchScale.Play(DayNumberParent.Transform, new Vector3(0.1f, 0.1f, 0), 0.25f, 0, 1);
}

/// <summary>One day of the track: its three looks, its cards and the next-day reminder.</summary>
public sealed class DailyBonusTrackItemView : SceneComponent
{
    public DailyBonusTrackItemState? UncollectedState;
    public DailyBonusTrackItemState? CollectedState;
    public DailyBonusTrackItemState? PrecollectedState;
    public Transform? RewardItemParent;
    public UiButtonBase? Button;
    public RectTransform? TomorrowReminder;
    public CanvasGroup? TomorrowReminderCanvasGroup;

    private DailyBonusRewardItemView[] _rewardItems = [];
    /// <summary>
    /// The reminder's resting place, read once in Initialize; the animations move relative to it,
    /// so repeated runs do not drift.
    /// </summary>
    private Vector2 _tomorrowReminderInitialPosition;
    /// <summary>
    /// Set only when the reminder bounces; KillBounce has nothing to end after a plain fade-in.
    /// </summary>
    private Sequence? _bounceAnimation;

    public IReadOnlyList<DailyBonusRewardItemView> RewardItems => _rewardItems;

    public State State { get; private set; }

    /// <summary>
    /// Must run before SetRewards and the reminder animation, which rely on the cards and the
    /// resting position taken here.
    /// </summary>
    public void Initialize(Contexts contexts, DailyBonusEntity day)
    {
        foreach (var state in States) state?.Setup(contexts, day);
        var templates = contexts.config.dailyBonus.SmallRewardItemViews;
        var tier = (int)day.rewardTier.Value;
        // The tier picks the card template and is held inside the array: with 3 templates, tier 5
        // uses the one at index 2. An empty array falls back to the blue card.
        var template = templates.Length == 0 ? DailyBonusTemplates.BlueCard : templates[Math.Clamp(tier, 0, templates.Length - 1)];
        // One card view per configured reward; this count is the upper limit of what SetRewards
        // can show.
        _rewardItems = day.rewardRewards.Value.Select(_ => DailyBonusTemplates.CreateCard(template, RewardItemParent, small: true)).ToArray();
        if (TomorrowReminder is not null) _tomorrowReminderInitialPosition = TomorrowReminder.AnchoredPosition;
        TomorrowReminder?.SceneObject.SetActive(false);
    }

    private DailyBonusTrackItemState?[] States => [PrecollectedState, UncollectedState, CollectedState];

    public void SetState(State state)
    {
        State = state;
        UncollectedState?.SceneObject.SetActive(state == State.NonCollected);
        PrecollectedState?.SceneObject.SetActive(state == State.PreCollected);
        CollectedState?.SceneObject.SetActive(state == State.Collected);
    }

    /// <summary>Shows the picked cards face up; card views past them are hidden.</summary>
    public void SetRewards(DailyBonusRewardConfig[] cards)
    {
        // Hiding all views first clears cards left from an earlier call when the new array is
        // shorter.
        foreach (var item in _rewardItems) item.SceneObject.SetActive(false);
        for (var i = 0; i < cards.Length && i < _rewardItems.Length; i++)
        {
            _rewardItems[i].SceneObject.SetActive(true);
            _rewardItems[i].SetCoverVisible(false);
            _rewardItems[i].SetReward(cards[i]);
        }
    }

    public Sequence AnimateBottomBar() => JoinAll(s => s.AnimateBottomBar());

    public Sequence AnimateTopBar() => JoinAll(s => s.AnimateTopBar());

    /// <summary>
    /// Runs the animation on all three looks at once, the hidden ones too, so the bars are equally
    /// full when SetState switches from one look to another.
    /// </summary>
    private Sequence JoinAll(Func<DailyBonusTrackItemState, Tween> animation)
    {
        var sequence = UiTweens.Sequence().SetTarget(this);
        foreach (var state in States)
            if (state is not null) sequence.Join(animation(state));
        return sequence;
    }

    public Tween AnimatePrecollectedPing() => PrecollectedState?.AnimateDayNumberPing() ?? UiTweens.Manager.Virtual(0f, 1f, 0.25f, _ => { });

    public Sequence AnimatePingItems()
    {
        var sequence = UiTweens.Sequence().SetTarget(this);
        // Starts lie 0.1 s apart and overlap: three cards begin at 0, 0.1 and 0.2 s, and the last
        // ends at 0.45 s.
        for (var i = 0; i < _rewardItems.Length; i++)
            sequence.Insert(i * 0.1f, PunchScale.Play(_rewardItems[i].Transform, new Vector3(0.2f, 0.2f, 0.2f), 0.25f, 0, 1));
        return sequence;
    }

    public Sequence AnimateTomorrowReminder(bool animateBouncing, int jumpCounts, float animationDuration)
    {
        var sequence = UiTweens.Sequence().SetTarget(this);
        if (TomorrowReminder is null) return sequence;
        TomorrowReminder.SceneObject.SetActive(true);
        // Starts 50 units below the resting place and slides up to it while fading in.
        TomorrowReminder.AnchoredPosition = _tomorrowReminderInitialPosition - new Vector2(0, 50);
        if (TomorrowReminderCanvasGroup is not null)
        {
            TomorrowReminderCanvasGroup.Alpha = 0;
            sequence.Join(TomorrowReminderCanvasGroup.DOFade(1, 0.25f));
        }
        sequence.Join(TomorrowReminder.DOAnchorPos(_tomorrowReminderInitialPosition, 0.25f));
        // Also keeps a jump count of zero away from the division below.
        if (!animateBouncing || jumpCounts <= 0) return sequence;
        // Half of one bounce, as each has a way down and a way up: 3 s over 3 bounces gives 0.5 s
        // each way.
        var d = animationDuration / jumpCounts * 0.5f;
        for (var i = 0; i < jumpCounts; i++)
        {
            sequence.Append(TomorrowReminder.DOAnchorPos(_tomorrowReminderInitialPosition - new Vector2(0, 50), d).SetEase(Ease.InSine));
            sequence.Join(TomorrowReminder.Transform.DOScale(1.2f, d).SetEase(Ease.InSine));
            sequence.Append(TomorrowReminder.DOAnchorPos(_tomorrowReminderInitialPosition, d).SetEase(Ease.OutSine));
            sequence.Join(TomorrowReminder.Transform.DOScale(1f, d).SetEase(Ease.OutSine));
        }
        _bounceAnimation = sequence;
        return sequence;
    }

    /// <summary>
    /// Completing the sequence, rather than just stopping it, leaves the reminder at its resting
    /// place and normal scale.
    /// </summary>
    public void KillBounce() => UiTweens.KillAndClear(ref _bounceAnimation, complete: true);
}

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
    /// <summary>
    /// Entity that carries this view's claim listener; created in Link and given up in OnDestroyed.
    /// </summary>
    private DailyBonusEntity? _listener;
    private Sequence? _sequence;

    public IReadOnlyList<DailyBonusTrackItemView> RewardItems => _rewardItems;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        // Linking again reuses the listener entity, and the check below keeps the listener from
        // being added twice.
        _listener ??= contexts.dailyBonus.CreateListenerEntity(this);
        if (!_listener.hasAnyClaimEventListener) _listener.AddAnyClaimEventListener(this);
        // A repeated Link builds the track afresh, so the earlier items have to go first.
        foreach (var item in _rewardItems) item.SceneObject.Destroy();
        _rewardItems.Clear();
        var count = DailyBonusService.RewardCount(contexts);
        for (var i = 0; i < count; i++)
        {
            var day = contexts.dailyBonus.GetEntityWithRewardIndex(i)!;
            var item = TrackItemPrefab!(RewardsParent!);
            item.Initialize(contexts, day);
            item.SetState(State.NonCollected);
            // Day buttons stay off, since the sequence opens the card popup without a tap.
            if (item.Button is not null) item.Button.IsInteractable = false;
            _rewardItems.Add(item);
        }
        var next = NextIndex(contexts);
        for (var i = 0; i < next; i++)
        {
            _rewardItems[i].SetState(State.Collected);
            // Completing the tween at once shows the bar full without playing it.
            _rewardItems[i].AnimateBottomBar().Complete();
            _rewardItems[i].SetRewards(contexts.dailyBonus.GetEntityWithRewardIndex(i)!.rewardClaimHistory?.Value ?? []);
            // The last collected day keeps its top bar unfilled for CollectNextReward to animate.
            // With next = 3, days 0 and 1 are filled here and day 2 is left.
            if (i < next - 1) _rewardItems[i].AnimateTopBar().Complete();
        }
        TrackCompleteReminder?.SetActive(false);
        CollectNextReward(next);
        UiPopup.BackButton?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Keeps the index on the track, 0 to 6 for seven days. Without days it gives 0, which
    /// CollectNextReward turns away because the item list is empty.
    /// </summary>
    private static int NextIndex(Contexts contexts) =>
        Math.Clamp(contexts.dailyBonus.NextRewardIndexOrDefault(0), 0, Math.Max(0, DailyBonusService.RewardCount(contexts) - 1));

    /// <summary>
    /// Plays in order: the previous day's top bar, this day's bottom bar, the change to the due
    /// look with its pings, a half-second pause, then the card popup.
    /// </summary>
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
        // The index comes from the claimed day itself, not from the stored next index, which a
        // claim moves on.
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
        // The history is read when the callback runs, not when the event arrives.
        sequence.AppendCallback(() =>
        {
            item.SetState(State.Collected);
            item.SetRewards(day.hasRewardClaimHistory ? day.rewardClaimHistory.Value : []);
        });
        // The last day has no following item to remind of; the reminder bounces only after the
        // first day's claim.
        if (v + 1 < count) sequence.Append(_rewardItems[v + 1].AnimateTomorrowReminder(v == 0, TommorowAnimationBounceCount, TommorowAnimationDuration));
        if (v == 0)
        {
            // With the default values and a second day on the track, the popup closes after about
            // 6.25 s: 0.25 s of fade-in, 3 s of bouncing and this 3 s wait.
            sequence.AppendInterval(TommorowAnimationDuration);
            sequence.AppendCallback(() =>
            {
                // The player may have closed the popup during the wait, so the entity is marked
                // only while still enabled.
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
        // Ends the sequence so that its callbacks do not reach for a popup that is gone.
        UiTweens.KillAndClear(ref _sequence);
        if (_listener is not null)
        {
            _listener.DestroyListenerEntity(this);
            _listener = null;
        }
        if (_contexts is not { } contexts || !contexts.dailyBonus.isTicketClaimed) return;
        // A claimed ticket opens the skin screen with an automatic spin unless the auto-spin flag
        // is already set; the ticket flag is cleared either way.
        if (!contexts.dailyBonus.isGumballMachineAutoSpinned)
        {
            if (Kestrow.DailyRewardsScreens.OpenSkinScreen(contexts) is { } screen) screen.isGumballMachineSpinAutomatically = true;
            contexts.dailyBonus.isGumballMachineAutoSpinned = true;
        }
        contexts.dailyBonus.isTicketClaimed = false;
    }
}
