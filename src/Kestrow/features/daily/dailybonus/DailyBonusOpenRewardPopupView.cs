/*
 * Runs one day's card picking from layout to claim. Link resets the popup, Show creates a covered
 * card per reward, and taps lead through OnRewardButtonPressed to CollectReward, which uncovers a
 * card and counts down the free picks. At zero the popup either continues by itself or offers a
 * video card beside a delayed continue button. Continue then grants what was collected and, after
 * a short wait, closes the popup and raises the claim. The opener must set the day on the linked
 * entity before Show, otherwise no cards are laid out.
 */
using System.Numerics;
using Kestrow;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Ostrane.DailyBonus.Model;

namespace Vexmoor.Ostrane.DailyBonus;

/// <summary>
/// Where a daily bonus day is claimed ("DailyBonusOpenRewardPopup"): the day's cards face down, each tap revealing the
/// next card in track order; all but one card free (at least one), the last for a watched video from the second day
/// of the cycle on. Continuing grants the picks, reports every card, stores the picks and raises the day's claim.
/// </summary>
public sealed class DailyBonusOpenRewardPopupView : ModalUiPopup, IModalDelegate
{
    public const string TemplateName = DailyBonusService.CardPopup;
    public const string AdFeature = "daily_bonus";

    public Transform? RewardParent;
    public UiButtonBase? ContinueButton;
    public CanvasGroup? ContinueButtonCanvasGroup;
    public UiConfetti? Confetti;
    public UiLabel? ClaimFreeLabel;
    public RectTransform? RvTransform;
    public CanvasGroup? RvButtonCanvasGroup;
    public UiButtonBase? RvButton;

    /// <summary>
    /// Rewards not yet revealed, in track order. Each pick takes one from here and one view from
    /// _remainingItems, so the two keep equal counts.
    /// </summary>
    private readonly Queue<DailyBonusRewardConfig> _remainingRewards = new();
    private readonly List<(DailyBonusRewardConfig Card, Vector2 Position)> _collectedRewards = [];
    private readonly List<DailyBonusRewardItemView> _remainingItems = [];
    private readonly List<DailyBonusRewardItemView> _items = [];
    private Vector2 _continuePosition;
    private bool _positionTaken;
    /// <summary>
    /// Starts at one or more and drops with every pick, the video one included: three cards give 2,
    /// 1, 0, then -1 after the video.
    /// </summary>
    private int _freeRewardsLeft;
    private Sequence? _showContinueButtonTween;
    private DailyBonusRewardItemView? _rvTarget;
    /// <summary>
    /// Set once by Continue; taps, video results and a second Continue check it and do nothing
    /// afterwards.
    /// </summary>
    private bool _continued;

#pragma warning disable CS0067 // Offered to the popup's owners; no flow of the card popup raises it.
    /// <summary>A card's button was clicked; nothing raises it.</summary>
    public event Action<DailyBonusRewardItemView>? OnRewardButtonClicked;
#pragma warning restore CS0067

    public int FreeRewardsLeft => _freeRewardsLeft;

    public IReadOnlyList<DailyBonusRewardItemView> RemainingItems => _remainingItems;

    public IReadOnlyList<(DailyBonusRewardConfig Card, Vector2 Position)> CollectedRewards => _collectedRewards;

    /// <summary>
    /// Null until the opener has put the day on the popup's entity.
    /// </summary>
    private DailyBonusEntity? Day => _linkedEntity is { hasOpeningDailyBonus: true } e ? e.openingDailyBonus.Value : null;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.isHidePopupBackground = true;
        // Read only on the first link, because HideContinueButton moves the button 50 units down
        // and a later reading would take that lowered place as the resting one.
        if (!_positionTaken && ContinueButton is not null)
        {
            _continuePosition = ContinueButton.SceneObject.RectTransform().AnchoredPosition;
            _positionTaken = true;
        }
        HideContinueButton();
        foreach (var item in _items) item.SceneObject.Destroy();
        _items.Clear();
        _remainingItems.Clear();
        _remainingRewards.Clear();
        _collectedRewards.Clear();
        _continued = false;
        RvTransform?.SceneObject.SetActive(false);
    }

    /// <summary>Lays out the day's cards once the day is known (the opener sets it right after creating the popup).</summary>
    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        if (_contexts is not { } contexts || Day is not { } day) return;
        var templates = contexts.config.dailyBonus.BigRewardItemViews;
        // The tier picks the card template by its number, clamped to the list: with three
        // templates, tier 5 uses the last. An empty list falls back to the blue card.
        var tier = (int)day.rewardTier.Value;
        var template = templates.Length == 0 ? DailyBonusTemplates.BlueCard : templates[Math.Clamp(tier, 0, templates.Length - 1)];
        var cards = day.rewardRewards.Value;
        foreach (var card in cards)
        {
            var view = DailyBonusTemplates.CreateCard(template, RewardParent, small: false);
            // The card is not tied to a reward here; the reward is drawn from the queue when the
            // card is tapped.
            view.Button?.AddClickListener(_ => OnRewardButtonPressed(view));
            view.SetCoverVisible(true);
            _items.Add(view);
            _remainingItems.Add(view);
            _remainingRewards.Enqueue(card);
        }
        // Three cards give 2 free picks, and a single card gives 1 rather than 0.
        _freeRewardsLeft = Math.Max(cards.Length - 1, 1);
        if (ClaimFreeLabel is not null) ClaimFreeLabel.Text = ClaimFreeText(contexts.app.Texts(), cards.Length, _freeRewardsLeft);
    }

    /// <summary>
    /// The label's entry of the comma list "DailyBonus.CollectPopup.ClaimFreeRewards.Label": entry 0 for a single card,
    /// else the entry of the free picks; a list shorter than that shows its last entry.
    /// </summary>
    public static string ClaimFreeText(Localization texts, int cards, int free)
    {
        var entries = texts.DailyBonusCollectPopupClaimFreeRewardsLabel.Split(',').Select(e => e.Trim()).Where(e => e.Length > 0).ToArray();
        if (entries.Length == 0) return "";
        // With three entries, 3 cards and 2 free picks read entry 2; 5 cards and 4 free picks are
        // held to entry 2 as well.
        var entry = entries[Math.Min(cards == 1 ? 0 : free, entries.Length - 1)];
        // An entry may be a text key or the text itself; an unknown key is shown as written.
        return texts.Keys.Contains(entry) ? texts[entry] : entry;
    }

    public void AddListeners()
    {
        ContinueButton?.AddClickListener(Continue);
        RvButton?.AddClickListener(OnRvButton);
    }

    /// <summary>
    /// Covers only the two fixed buttons; a card's listener is added in Show and removed when the
    /// card is collected.
    /// </summary>
    public void RemoveListeners()
    {
        ContinueButton?.RemoveAllClickListeners();
        RvButton?.RemoveAllClickListeners();
    }

    public void OnRewardButtonPressed(DailyBonusRewardItemView view)
    {
        if (_continued || !_remainingItems.Contains(view)) return;
        // Once the free picks are used up, tapping a card that is still covered starts the video,
        // just as the offer's own button does.
        if (_freeRewardsLeft < 1) ShowRvAndCollect(view.Button!, view);
        else CollectNextReward(view);
    }

    public void CollectNextReward(DailyBonusRewardItemView view)
    {
        if (_remainingRewards.Count == 0) return;
        CollectReward(view, _remainingRewards.Dequeue());
    }

    public void CollectReward(DailyBonusRewardItemView view, DailyBonusRewardConfig card)
    {
        var rect = view.SceneObject.RectTransform();
        // The screen position is kept with the card because Continue passes it to the grant later.
        _collectedRewards.Add((card, rect.ScreenRect.Center));
        _freeRewardsLeft--;
        view.SetReward(card);
        view.SetCoverVisible(false);
        view.Button?.RemoveAllClickListeners();
        _remainingItems.Remove(view);
        // Tested for exactly zero so that this runs once, on the last free pick; the video pick
        // brings the count to -1 and skips it.
        if (_freeRewardsLeft == 0)
        {
            // Index 0 is the first day of the cycle, which has no video offer.
            if (Day is { hasRewardIndex: true } day && day.rewardIndex.Value != 0)
            {
                // The video offer appears at once while the continue button waits 3 s. A
                // single-card day has no card left, so only the button comes.
                ShowContinueButton(3);
                if (_remainingItems.Count > 0) ShowRewardedButton(_remainingItems[0]);
                ClaimFreeLabel?.SceneObject.SetActive(false);
            }
            else
            {
                // No button is shown on this path: the popup continues by itself after 1.5 s,
                // leaving time to see the card.
                UiTweens.Sequence().SetTarget(this).AppendInterval(1.5f).AppendCallback(() => Continue(null));
            }
        }
        if (Confetti is not null)
        {
            Confetti.SceneObject.RectTransform().AnchoredPosition = rect.AnchoredPosition;
            Confetti.Emit(24);
        }
    }

    public void ShowContinueButton(float delay)
    {
        if (ContinueButton is null) return;
        // A delayed entry starts again from the hidden, lowered state; an immediate one keeps the
        // button's present place and alpha.
        if (delay != 0) HideContinueButton();
        // A pending entry is dropped first, so that two sequences never move the same button.
        UiTweens.KillAndClear(ref _showContinueButtonTween);
        var rect = ContinueButton.SceneObject.RectTransform();
        var sequence = _showContinueButtonTween = UiTweens.Sequence().SetTarget(this);
        // Without a delay the button is there at once, from where it stands.
        if (delay == 0) ContinueButton.SceneObject.SetActive(true);
        else sequence.AppendInterval(delay).AppendCallback(() => ContinueButton.SceneObject.SetActive(true));
        if (ContinueButtonCanvasGroup is not null) sequence.Append(ContinueButtonCanvasGroup.DOFade(1, 0.5f));
        // Joined to the fade, so the button rises to its resting place while it becomes visible.
        sequence.Join(rect.DOAnchorPos(_continuePosition, 0.5f));
    }

    private void HideContinueButton()
    {
        if (ContinueButton is null) return;
        ContinueButton.SceneObject.RectTransform().AnchoredPosition = _continuePosition - new Vector2(0, 50);
        ContinueButton.SceneObject.SetActive(false);
        if (ContinueButtonCanvasGroup is not null) ContinueButtonCanvasGroup.Alpha = 0;
    }

    public void ShowRewardedButton(DailyBonusRewardItemView view)
    {
        if (RvTransform is null) return;
        _rvTarget = view;
        // The card's place from the offer's anchor in its parent (the hidden offer has no laid-out place of its own).
        var parent = RvTransform.Transform.Parent!.SceneObject.RectTransform();
        // An anchored position counts from the anchor in the parent's own units, so the screen
        // distance is divided by the parent's scale. With the anchor at x 540, the card's centre
        // at 740 and scale 2, the offset is 100. A zero scale gives 0 instead of a division by
        // zero.
        var anchor = parent.ScreenRect.PointAt(RvTransform.AnchorMin);
        var scale = parent.ScreenScale;
        var centre = view.SceneObject.RectTransform().ScreenRect.Center;
        // The anchored position places the pivot, not the centre. A pivot y of 0 on a 120-high
        // offer gives -60, which puts its middle on the card.
        var pivotOffset = (RvTransform.Pivot - new Vector2(0.5f)) * RvTransform.Rect.Size;
        var target = new Vector2(scale.X == 0 ? 0 : (centre.X - anchor.X) / scale.X, scale.Y == 0 ? 0 : (centre.Y - anchor.Y) / scale.Y) + pivotOffset;
        RvTransform.SceneObject.SetActive(true);
        RvTransform.AnchoredPosition = target - new Vector2(0, 50);
        if (RvButtonCanvasGroup is not null)
        {
            RvButtonCanvasGroup.Alpha = 0;
            RvButtonCanvasGroup.DOFade(1, 0.5f).SetTarget(this);
        }
        RvTransform.DOAnchorPos(target, 0.5f).SetTarget(this);
    }

    private void OnRvButton(UiButtonBase button)
    {
        if (_rvTarget is not null) ShowRvAndCollect(button, _rvTarget);
    }

    /// <summary>
    /// Offers the last card for a rewarded video; only a watched video reveals it. A video that fails or is not watched
    /// to its end shows the continue button at once, so the player, who cannot close the popup, is never held in it.
    /// </summary>
    public void ShowRvAndCollect(UiButtonBase button, DailyBonusRewardItemView view)
    {
        // Stops the 3 s wait so that the continue button does not appear during the video; each
        // outcome below brings it back.
        UiTweens.KillAndClear(ref _showContinueButtonTween);
        button.ShowRewardedVideo(new AdCallParameters(AdFeature, AdFeature, ""), () =>
        {
            // The result arrives later, when the popup may have continued or the card may already
            // be uncovered.
            if (_continued || !_remainingItems.Contains(view)) return;
            CollectNextReward(view);
            // Needed here because the video pick takes the count below zero, so CollectReward does
            // not show the button.
            ShowContinueButton(0);
            RvTransform?.SceneObject.SetActive(false);
        }, OnVideoMissed, OnVideoMissed);
    }

    private void OnVideoMissed()
    {
        // A button already on screen is left alone instead of having its entry restarted.
        if (!_continued && ContinueButton is { SceneObject.ActiveSelf: false }) ShowContinueButton(0);
    }

    /// <summary>Grants the picks, reports every card of the day, stores the picks and closes with the day's claim.</summary>
    public void Continue(UiButtonBase? button)
    {
        // Reached from the button or from the first day's timer, which passes null; the flag is
        // set before the grants so that they happen once.
        if (_continued || _contexts is not { } contexts || Day is not { } day) return;
        _continued = true;
        var picked = _collectedRewards.Select(p => p.Card).ToArray();
        // Worked out over all picks before the loop, since every grant receives the same flag.
        var hasPuzzle = picked.Any(c => c.Type == RewardType.Puzzle);
        // Written on each claim, so it turns false when no ticket card was picked.
        contexts.dailyBonus.isTicketClaimed = picked.Any(c => c.Type == RewardType.Tickets);
        var index = day.rewardIndex.Value;
        var cardCount = day.rewardRewards.Value.Length;
        var tier = day.rewardTier.Value;
        var delay = 0f;
        foreach (var (card, position) in _collectedRewards)
        {
            card.Collect(contexts, position, !hasPuzzle);
            Kestrow.Services.Analytics.Tracking.Instance?.TrackDailyBonusItemCollect(index, cardCount, tier, card.Id, card.ReportedAmount, true);
            // The wait is a maximum, not a sum: two coin cards still hold the popup for 1.5 s, and
            // with neither coins nor a puzzle it is 0.
            if (card is CoinDailyBonusRewardConfig || card.Type == RewardType.Puzzle) delay = Math.Max(delay, 1.5f);
        }
        foreach (var card in _remainingRewards)
            Kestrow.Services.Analytics.Tracking.Instance?.TrackDailyBonusItemCollect(index, cardCount, tier, card.Id, card.ReportedAmount, false);
        // The popup stays up during the wait, so the covered cards are disabled and both buttons
        // hidden.
        foreach (var item in _remainingItems)
            if (item.Button is not null) item.Button.IsInteractable = false;
        ContinueButton?.SceneObject.SetActive(false);
        RvTransform?.SceneObject.SetActive(false);
        // The picks are stored before the claim is raised, so they are in place for whatever
        // reacts to it.
        day.ReplaceRewardClaimHistory(picked);
        UiTweens.Sequence().SetTarget(this).AppendInterval(delay).AppendCallback(() =>
        {
            // Both entities are checked again because either may have gone during the wait. The
            // popup is marked destroyed first, then the day's claim is raised.
            if (_linkedEntity is { isEnabled: true } linked) linked.isDestroyed = true;
            if (day.isEnabled) day.isClaimEvent = true;
        });
    }

    public override void OnDestroyed(GameEntity entity)
    {
        UiTweens.KillAndClear(ref _showContinueButtonTween);
        base.OnDestroyed(entity);
    }
}
