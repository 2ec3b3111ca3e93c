/*
 * Drives one day row of the track: which of its three looks shows, its small cards and the
 * next-day reminder. Initialize must run first, since it creates the cards and notes the
 * reminder's resting position that the animations start from and return to. The Animate methods
 * return tweens for the caller to place in its own sequence, as DailyBonusPopupView does. The card
 * pulse is different: this view holds it in _bounceAnimation and stops it itself.
 */
using System.Numerics;
using Kestrow;
using Kestrow.Views.Currency;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Ostrane.DailyBonus.Model;

namespace Vexmoor.Ostrane.DailyBonus;

/// <summary>One day of the track: its three looks, its cards and the next-day reminder.</summary>
public sealed class DailyBonusTrackItemView : SceneComponent
{
    public DailyBonusTrackItemState? _uncollectedState;
    public DailyBonusTrackItemState? _collectedState;
    public DailyBonusTrackItemState? _precollectedState;
    public Transform? _rewardItemParent;
    public UiButtonBase? Button;

    /// <summary>The top of the bar that animates towards the next day; set on the template, driven by nothing here.</summary>
    public RectTransform? _animatingBarTop;

    public RectTransform? _tomorrowReminder;
    public CanvasGroup? _tomorrowReminderCanvasGroup;

    private DailyBonusRewardItemView[] _rewardItems = [];
    /// <summary>
    /// Where the reminder rests; its animations work from this and not from its current, possibly
    /// shifted, position.
    /// </summary>
    private Vector2 _tomorrowReminderInitialPosition;
    private Sequence? _bounceAnimation;

    public IReadOnlyList<DailyBonusRewardItemView> RewardItems => _rewardItems;

    public State State { get; private set; }

    public void Initialize(Contexts contexts, DailyBonusEntity day)
    {
        // All three looks get the day's number and bars now, so SetState only has to switch
        // between them.
        foreach (var state in States) state?.Setup(contexts, day);
        var templates = contexts.config.dailyBonus.SmallRewardItemViews;
        var tier = (int)day.rewardTier.Value;
        // A tier past the last template uses the last one: with 3 templates, tier 5 takes index 2.
        // Without templates the blue card is used.
        var template = templates.Length == 0 ? DailyBonusTemplates.BlueCard : templates[Math.Clamp(tier, 0, templates.Length - 1)];
        // Makes one face-down card for each of the day's rewards; which reward a card shows is
        // decided later by SetRewards.
        _rewardItems = day.rewardRewards.Value.Select(_ => DailyBonusTemplates.CreateCard(template, _rewardItemParent, small: true)).ToArray();
        if (_tomorrowReminder is not null) _tomorrowReminderInitialPosition = _tomorrowReminder.AnchoredPosition;
        _tomorrowReminder?.SceneObject.SetActive(false);
    }

    private DailyBonusTrackItemState?[] States => [_precollectedState, _uncollectedState, _collectedState];

    /// <summary>
    /// Activates the look that matches the state and turns the other two off, so they never
    /// overlap.
    /// </summary>
    public void SetState(State state)
    {
        State = state;
        _uncollectedState?.SceneObject.SetActive(state == State.NonCollected);
        _precollectedState?.SceneObject.SetActive(state == State.PreCollected);
        _collectedState?.SceneObject.SetActive(state == State.Collected);
    }

    /// <summary>Shows the picked cards face up; card views past them are hidden.</summary>
    public void SetRewards(DailyBonusRewardConfig[] cards)
    {
        // Everything is hidden first, so picking 1 of 3 cards leaves one face up, and an empty
        // array leaves none. Picks beyond the number of card views are not shown.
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
    /// Runs the animation on all looks at once, including the hidden ones, so a bar filled in one
    /// look is still full after SetState changes to another.
    /// </summary>
    private Sequence JoinAll(Func<DailyBonusTrackItemState, Tween> animation)
    {
        var sequence = UiTweens.Sequence().SetTarget(this);
        foreach (var state in States)
            if (state is not null) sequence.Join(animation(state));
        return sequence;
    }

    /// <summary>
    /// The empty tween lasts as long as the real ping, which keeps the caller's timing.
    /// </summary>
    public Tween AnimatePrecollectedPing() => _precollectedState?.AnimateDayNumberPing() ?? UiTweens.Manager.Virtual(0f, 1f, 0.25f, _ => { });

    public Sequence AnimatePingItems()
    {
        var sequence = UiTweens.Sequence().SetTarget(this);
        // Starts are 0.1 s apart: three cards begin at 0, 0.1 and 0.2 s, and the last ends at 0.45
        // s.
        for (var i = 0; i < _rewardItems.Length; i++)
            sequence.Insert(i * 0.1f, PunchScale.Play(_rewardItems[i].Transform, new Vector3(0.2f, 0.2f, 0.2f), 0.25f, 0, 1));
        return sequence;
    }

    public Sequence AnimateTomorrowReminder(bool animateBouncing, int jumpCounts, float animationDuration)
    {
        var sequence = UiTweens.Sequence().SetTarget(this);
        if (_tomorrowReminder is null) return sequence;
        // These changes apply at the call, before the returned sequence plays: the reminder is
        // shown 50 lower and, if it has a group, transparent.
        _tomorrowReminder.SceneObject.SetActive(true);
        _tomorrowReminder.AnchoredPosition = _tomorrowReminderInitialPosition - new Vector2(0, 50);
        if (_tomorrowReminderCanvasGroup is not null)
        {
            _tomorrowReminderCanvasGroup.Alpha = 0;
            sequence.Join(_tomorrowReminderCanvasGroup.DOFade(1, 0.25f));
        }
        sequence.Join(_tomorrowReminder.DOAnchorPos(_tomorrowReminderInitialPosition, 0.25f));
        if (!animateBouncing || jumpCounts <= 0) return sequence;
        // Half the time of one jump: 3 s for 3 jumps gives 0.5 s down and 0.5 s back. The check
        // above also keeps a count of 0 from being divided by.
        var d = animationDuration / jumpCounts * 0.5f;
        for (var i = 0; i < jumpCounts; i++)
        {
            // Each Join runs alongside the Append before it, so the reminder grows to 1.2 while it
            // drops and shrinks back while it rises.
            sequence.Append(_tomorrowReminder.DOAnchorPos(_tomorrowReminderInitialPosition - new Vector2(0, 50), d).SetEase(Ease.InSine));
            sequence.Join(_tomorrowReminder.Transform.DOScale(1.2f, d).SetEase(Ease.InSine));
            sequence.Append(_tomorrowReminder.DOAnchorPos(_tomorrowReminderInitialPosition, d).SetEase(Ease.OutSine));
            sequence.Join(_tomorrowReminder.Transform.DOScale(1f, d).SetEase(Ease.OutSine));
        }
        return sequence;
    }

    /// <summary>The cards' endless pulse: up to 1.1 and back in 0.6 s each way; they are back at 1 when it is killed or ends.</summary>
    public Sequence StartItemsBounceAnimation()
    {
        // Ends a running pulse first, so the cards are back at scale 1 when the new one starts.
        StopItemsBounceAnimation();
        var sequence = _bounceAnimation = UiTweens.Sequence().SetTarget(this);
        foreach (var item in _rewardItems) sequence.Join(item.SceneObject.Transform.DOScale(1.1f, 0.6f).SetEase(Ease.InOutSine));
        // Rest keeps the cards this pulse began with, even if the field is given a new array
        // later.
        var items = _rewardItems;
        void Rest()
        {
            foreach (var item in items)
                if (!item.IsDestroyed) item.SceneObject.Transform.LocalScale = Vector3.One;
        }
        // With -1 loops the pulse goes on until it is stopped. Rest is safe to run twice, so it
        // hangs on both kill and completion.
        return sequence.SetLoops(-1, LoopType.Yoyo).OnKill(Rest).OnComplete(Rest);
    }

    public void StopItemsBounceAnimation() => UiTweens.KillAndClear(ref _bounceAnimation, complete: true);

    /// <summary>
    /// Switches just these two looks; State and the precollected look stay as they are.
    /// </summary>
    public void SetCollectedState(bool collected)
    {
        _collectedState?.SceneObject.SetActive(collected);
        _uncollectedState?.SceneObject.SetActive(!collected);
    }
}
