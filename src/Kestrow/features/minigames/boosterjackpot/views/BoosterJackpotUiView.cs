/*
 * A pick moves through a chain of callbacks: OnCardTapped takes a reward id and starts the flip,
 * OnMainFlipFinished turns the other cards and starts a timer, and the timer ends in OnSuccess or
 * OnFail. Link sets the chain up by filling the reward queue, storing a new playthrough on the
 * game context and building the counters and cards. After a win the same cards slide out and
 * return for the next stage with a reshuffled queue, unless no further stage can be dealt, in
 * which case the run is claimed. _inTransition bars taps and the way back while a step is under
 * way, and the playthrough on the context, not this view, holds the stage and the winnings.
 */
using System.Numerics;
using Kestrow.App.Randomness;
using Kestrow.Core.Collections;
using Kestrow.Views;
using Kestrow.Views.Haptics;
using Kestrow.Views.Listeners;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using static global::Kestrow.Features.MiniGames.BoosterJackpot.Model.BoosterJackpotPlaythroughData;
using Kestrow.Features.MiniGames.BoosterJackpot.Model;
using Kestrow.Features.MiniGames.Rewards.Model;

namespace Kestrow.Features.MiniGames.BoosterJackpot.Views;

/// <summary>
/// The screen a jackpot run is played on: it opens the run, deals four cards per stage, resolves a pick, shows the
/// pot as reward counters and the stages as a track, offers claim-and-leave after a win, hands a bust to the fail
/// popup, and closes when the run finishes. A run that wins its last stage, or whose pool can no longer deal a
/// stage, ends there and pays what it holds.
/// </summary>
public sealed class BoosterJackpotUiView : ModalUiPopup, IModalDelegate, IModalGoBack, IAnyBoosterJackpotFinishEventListener
{
    public const string TemplateName = "BoosterJackpotUiPopup";
    /// <summary>
    /// The stagger between neighbouring cards. The last of four starts at 3 × 0.05 = 0.15 s and,
    /// with CardAppearDuration, ends at 0.65 s; the 0.8 s mark in PlayShowNewCardsAnimation relies
    /// on that being over.
    /// </summary>
    public const float DelayBetweenCards = 0.05f;
    public const float CardAppearDuration = 0.5f;
    /// <summary>
    /// Seconds from the end of the tapped card's flip to the outcome, so the player sees the other
    /// cards before the stage moves on.
    /// </summary>
    public const float NextStepDelay = 1.5f;
    /// <summary>
    /// Each anchor set is asked for indexes 0 to CardCount - 1, so all three must supply that many
    /// anchors.
    /// </summary>
    public const int CardCount = 4;

    public Transform? cardsParent;
    public BoosterJackpotCardAnchors? midAnchors;
    public BoosterJackpotCardAnchors? leftAnchors;
    public BoosterJackpotCardAnchors? rightAnchors;
    public Transform? rewardsParent;
    public Transform? flyingRewardsParent;
    public Func<Transform, BoosterJackpotRewardView>? rewardViewPrefab;
    public Func<Transform, BoosterJackpotCardView>? cardViewPrefab;
    public UiButton? claimAndLeaveButton;
    public BoosterLevelScrollView? levelScrollView;
    public Color claimButtonActiveColor = UiPalette.Gold;
    public Color claimButtonInactiveColor = UiPalette.MutedLight;
    public CanvasGroup? tutorial;

    private readonly List<BoosterJackpotRewardView> _rewardViews = [];
    private readonly List<BoosterJackpotCardView> _cardViews = [];
    /// <summary>
    /// Shuffled ids for the current stage only. The tapped card takes the front one, the other
    /// cards take those behind it, and whatever is left is dropped at the next refill.
    /// </summary>
    private readonly Queue<string> _availableRewardsQueue = new(5);
    private readonly List<BoosterJackpotCardView> _shuffledCards = new(CardCount);
    private GameStateEntity? _gameStateListener;
    private Sequence? _slideCardsSequence;
    private Sequence? _nextStep;
    private RewardsCatalog? _rewardsCatalog;
    /// <summary>
    /// True from Link until the first cards have arrived, then from a tap until the next stage's
    /// cards have arrived. After a bust or the final claim nothing clears it, so the cards stay
    /// locked until the screen closes.
    /// </summary>
    private bool _inTransition;
    /// <summary>
    /// Carries the id drawn at the tap across the flip and the delay to OnSuccess, which pays it
    /// out.
    /// </summary>
    private string _currentRewardId = "";

    public IReadOnlyList<BoosterJackpotCardView> Cards => _cardViews;

    public IReadOnlyList<BoosterJackpotRewardView> RewardViews => _rewardViews;

    public bool InTransition => _inTransition;

    /// <summary>
    /// Valid only after Link has found jackpot data on the context; before that it throws.
    /// </summary>
    private BoosterJackpotData Data => _contexts!.game.boosterJackpotData.Value;

    /// <summary>
    /// Read afresh from the context at each use, as the run can be removed while the screen is up;
    /// null means no run, and callers handle that case first.
    /// </summary>
    private BoosterJackpotPlaythroughData? Run => _contexts is { } c && c.game.hasBoosterJackpotPlaythroughData ? c.game.boosterJackpotPlaythroughData.Value : null;

    /// <summary>
    /// Without jackpot data it stops after the base call, leaving no listener, run, counters or
    /// cards.
    /// </summary>
    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (!contexts.game.hasBoosterJackpotData) return;
        _gameStateListener = contexts.gameState.CreateListenerEntity(this);
        _gameStateListener.AddAnyBoosterJackpotFinishEventListener(this);
        var data = Data;
        var pool = data.GetBoosterJackpotRewards();
        RefillQueue(pool.Keys);
        // A leftover run is dropped so that this screen starts at stage 0 with nothing won.
        if (contexts.game.hasBoosterJackpotPlaythroughData) contexts.game.RemoveBoosterJackpotPlaythroughData();
        contexts.game.SetBoosterJackpotPlaythroughData(new BoosterJackpotPlaythroughData { PossibleRewards = pool });
        levelScrollView?.Setup(data);
        _rewardsCatalog = contexts.config.boosterJackpot.RewardsCatalog;
        foreach (var id in pool.Keys)
        {
            if (rewardViewPrefab is null || rewardsParent is null) break;
            var view = rewardViewPrefab(rewardsParent);
            view.Setup(_rewardsCatalog.GetRewardById(id), id);
            _rewardViews.Add(view);
        }
        // Read once here, because the flag is set only when the opening delay has passed; a screen
        // closed during that delay leaves the tutorial unseen for next time.
        var showTutorial = !contexts.gameState.isBoosterJackpotTutorialSeen;
        for (var i = 0; i < CardCount && cardViewPrefab is not null && cardsParent is not null; i++)
        {
            var card = cardViewPrefab(cardsParent);
            card.InjectData(contexts);
            card.SceneObject.RectTransform().AnchoredPosition = rightAnchors!.GetAnchor(i).AnchoredPosition;
            card.SetGoldenStatus(data.IsGolden(0));
            card.OnCardTapped += OnCardTapped;
            card.OnMainFlipAnimationFinished += OnMainFlipFinished;
            if (card.CanvasGroup is not null) card.CanvasGroup.Alpha = 0;
            _cardViews.Add(card);
        }
        if (tutorial is not null)
        {
            tutorial.SceneObject.SetActive(showTutorial);
            tutorial.Alpha = 0;
        }
        // Holds taps until the opening animation completes. With the tutorial, its 0.25 s fade is
        // appended after the cards' 0.65 s, so play begins about 0.9 s after the delay.
        _inTransition = true;
        UiTweens.KillAndClear(ref _nextStep);
        _nextStep = UiTweens.Manager.DelayedCall(contexts.config.hasThemeConfig ? contexts.config.theme.PopupAnimationDuration : 0.3f, () =>
        {
            ResetCardsPositions();
            var sequence = AnimateCardsAppearing(0);
            if (showTutorial && tutorial is not null)
            {
                contexts.gameState.isBoosterJackpotTutorialSeen = true;
                sequence.Append(tutorial.DOFade(1, 0.25f));
            }
            sequence.OnComplete(() => _inTransition = false);
        });
        SetClaimAndLeaveButtonInteractable(false);
    }

    public void AddListeners() => claimAndLeaveButton?.AddClickListener(FireClaimAndLeaveAction);

    public void RemoveListeners() => claimAndLeaveButton?.RemoveClickListener(FireClaimAndLeaveAction);

    private void FireClaimAndLeaveAction(UiButtonBase button) => OpenClaimAndLeave();

    private void OpenClaimAndLeave() => _contexts?.game.CreateGamePopup(BoosterJackpotCollectPopupView.TemplateName, false);

    /// <summary>
    /// The close button and the back key: before anything is won the player leaves, and the untouched run ends
    /// without using a play (as a run lost with the app does); with a pot the claim-and-leave question opens; while
    /// cards move or after a bust (whose popup decides) the key waits.
    /// </summary>
    public void GoBack()
    {
        // While a run is at stage 0 nothing has been won, since only OnSuccess raises CurrentLevel
        // and it adds a reward in the same step.
        if (_inTransition || Run is not { } run || _contexts is null) return;
        if (run.CurrentLevel > 0)
        {
            OpenClaimAndLeave();
            return;
        }
        // Marking the entity is enough to leave: OnDestroyed then removes the run, whose result is
        // still Undefined.
        if (_linkedEntity is { isEnabled: true } linked) linked.isDestroyed = true;
    }

    public void OnAnyBoosterJackpotFinishEvent(GameStateEntity entity)
    {
        if (_linkedEntity is { isEnabled: true } linked) linked.isDestroyed = true;
    }

    public void SetClaimAndLeaveButtonInteractable(bool on)
    {
        if (claimAndLeaveButton is null) return;
        claimAndLeaveButton.IsInteractable = on;
        if (claimAndLeaveButton.Image is { } image) image.Image.Color = on ? claimButtonActiveColor : claimButtonInactiveColor;
    }

    public void HideTutorial() => tutorial?.SceneObject.SetActive(false);

    public void OnCardTapped(BoosterJackpotCardView card)
    {
        if (_inTransition || Run is not { } run || _rewardsCatalog is null) return;
        _inTransition = true;
        // The outcome depends on the stage number, not on which of the four cards was tapped.
        var isFail = Data.HasFailed(run.CurrentLevel);
        // An id is drawn even on a bust; it is then not shown on the tapped card, and the other
        // cards use the ids behind it.
        _currentRewardId = _availableRewardsQueue.Count > 0 ? _availableRewardsQueue.Dequeue() : "";
        var amount = run.GetAmount(_currentRewardId);
        if (isFail || _currentRewardId.Length == 0) card.SetupCardContent(null, 0, false);
        else card.SetupCardContent(_rewardsCatalog.GetRewardById(_currentRewardId), amount, true);
        card.PlaySelectFlipAnimation(isFail);
        HideTutorial();
        _contexts!.app.RequestImpact(ImpactFeedback.Light);
    }

    public void OnMainFlipFinished(BoosterJackpotCardView card, bool isFail)
    {
        FlipOtherCards(card, isFail);
        // Done at once rather than after the delay, so a lost pot cannot be claimed while the
        // other cards turn.
        if (isFail) SetClaimAndLeaveButtonInteractable(false);
        // The opening delay and this wait share one field, so at most one of them is pending.
        UiTweens.KillAndClear(ref _nextStep);
        _nextStep = UiTweens.Manager.DelayedCall(NextStepDelay, () =>
        {
            if (isFail) OnFail();
            else OnSuccess(card);
        });
    }

    /// <summary>
    /// Shows what the other three cards held. With a, b, c, d queued, the tap has taken a: on an
    /// ordinary win one random card gets the cross and the other two show b and c; on a golden win
    /// or a bust they show b, c and d. A card left without an id also shows the cross.
    /// </summary>
    private void FlipOtherCards(BoosterJackpotCardView selected, bool isFail)
    {
        var run = Run!;
        // One list kept for the screen's life serves every pick, so turning the cards allocates nothing.
        var shuffled = _shuffledCards;
        shuffled.Clear();
        shuffled.AddRange(_cardViews);
        shuffled.Shuffle(RandomService.View);
        // CurrentLevel is still the stage just picked, because OnSuccess raises it only after the
        // delay.
        var showCross = !isFail && !Data.IsGolden(run.CurrentLevel);
        foreach (var card in shuffled)
        {
            if (card == selected) continue;
            if (showCross)
            {
                card.SetupCardContent(null, 0, false);
                showCross = false;
            }
            else if (_availableRewardsQueue.Count > 0)
            {
                var id = _availableRewardsQueue.Dequeue();
                card.SetupCardContent(_rewardsCatalog!.GetRewardById(id), run.GetAmount(id), true);
            }
            else
            {
                card.SetupCardContent(null, 0, false);
            }
            // A cosmetic stagger from the engine's own source: it must not move the seeded view stream.
            card.PlayOnlyFlipAnimation(EngineRandom.Range(0.1f, 0.25f), 0.4f);
        }
        shuffled.Clear();
    }

    private void OnFail() => _contexts?.game.CreateGamePopup(BoosterJackpotFailPopupView.TemplateName, false);

    private void OnSuccess(BoosterJackpotCardView card)
    {
        if (Run is not { } run || _contexts is not { } contexts) return;
        var id = _currentRewardId;
        // Read before the run changes below, from the same state as the amount printed on the
        // card.
        var amount = run.GetAmount(id);
        // Link builds one counter per id in the pool, and ids are drawn from that pool, so a miss
        // means the two have come apart.
        var destination = _rewardViews.FirstOrDefault(v => v.RewardId == id)
            ?? throw new NotSupportedException("Couldn't find reward destination for flying reward with id " + id);
        // The run holds the reward before its icon takes off; the flight only brings the counter
        // up to date.
        run.AddReward(id, amount);
        run.CurrentLevel += 1;
        // After the increment this is both the number of stages won and the index of the next one:
        // 1 after the first win.
        levelScrollView?.SetLevelCompleteAndScrollToNext(run.CurrentLevel);
        FlyReward(card, _rewardsCatalog!.GetRewardById(id), destination, amount);
        if (!CanDealNextStage(run))
        {
            BoosterJackpotRun.Claim(contexts, BoosterJackpotResult.ClaimAndLeave);
            return;
        }
        PlayShowNewCardsAnimation();
        SetClaimAndLeaveButtonInteractable(true);
    }

    /// <summary>A next stage exists and the pool, once the once-per-run rewards won so far are out, still deals every card.</summary>
    private bool CanDealNextStage(BoosterJackpotPlaythroughData run)
    {
        // With 5 stages, the fifth win makes CurrentLevel 5 and the run ends.
        if (run.CurrentLevel >= Data.levels.Length) return false;
        // Won once-per-run rewards are discounted here because RefreshRewardQueue takes them out
        // of PossibleRewards only later, in the slide animation.
        var left = run.PossibleRewards.Keys.Count(id => !(_rewardsCatalog!.GetRewardById(id).GivenOncePerAttempt && run.AccumulatedRewards.ContainsKey(id)));
        // An ordinary stage needs three ids, as its fourth card is the cross. From a pool of 6,
        // three once-per-run wins leave 3 and play goes on; a fourth leaves 2 and ends the run.
        return left >= CardCount - 1;
    }

    /// <summary>The catalog entry's flying icon flies from the card to its counter, which then counts it.</summary>
    private void FlyReward(BoosterJackpotCardView card, RewardDefinition reward, BoosterJackpotRewardView destination, int amount)
    {
        if (flyingRewardsParent is null)
        {
            // With nowhere to fly the icon, the counter is updated directly, so it still matches
            // the run.
            destination.UpdateValue(amount, false);
            return;
        }
        var flying = reward.FlyingReward(flyingRewardsParent);
        flying.Transform.Position = card.Transform.Position;
        flying.OnFlightComlpete += view => view.SceneObject.Destroy();
        flying.FlyToDestination(destination, amount);
    }

    /// <summary>
    /// Slides the old cards left while fading them, done by 0.65 s; at 0.8 s they are refilled and
    /// moved to the right, and they reach the middle at about 1.45 s, when taps open again.
    /// </summary>
    private void PlayShowNewCardsAnimation()
    {
        UiTweens.KillAndClear(ref _slideCardsSequence);
        var sequence = _slideCardsSequence = UiTweens.Sequence().SetTarget(this);
        for (var i = 0; i < _cardViews.Count; i++)
        {
            var card = _cardViews[i];
            var rect = card.SceneObject.RectTransform();
            sequence.Insert(i * DelayBetweenCards, rect.DOAnchorPosX(leftAnchors!.GetAnchor(i).AnchoredPosition.X, CardAppearDuration).SetEase(Ease.OutQuad));
            if (card.CanvasGroup is not null) sequence.Insert(i * DelayBetweenCards, card.CanvasGroup.DOFade(0, CardAppearDuration).SetEase(Ease.OutQuad));
        }
        sequence.InsertCallback(0.8f, () =>
        {
            // Runs once the cards have faded out, so the jump to the right and the change of
            // golden status are not seen.
            RefreshRewardQueue();
            ResetCardsPositions();
        });
        sequence.Insert(0.8f, AnimateCardsAppearing(0));
        sequence.OnComplete(() => _inTransition = false);
    }

    /// <summary>
    /// Start and end come from the anchors, not from where the cards are now, so the sequence can
    /// be built ahead of time, while the old cards are still in the middle.
    /// </summary>
    private Sequence AnimateCardsAppearing(float extraDelay)
    {
        var sequence = UiTweens.Sequence();
        for (var i = 0; i < _cardViews.Count; i++)
        {
            var card = _cardViews[i];
            var rect = card.SceneObject.RectTransform();
            var at = i * DelayBetweenCards + extraDelay;
            var from = rightAnchors!.GetAnchor(i).AnchoredPosition.X;
            var to = midAnchors!.GetAnchor(i).AnchoredPosition.X;
            sequence.Insert(at, UiTweens.Manager.Virtual(from, to, CardAppearDuration, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }).SetEase(Ease.OutQuad).SetTarget(rect));
            if (card.CanvasGroup is { } group) sequence.Insert(at, UiTweens.Manager.Virtual(0, 1, CardAppearDuration, a => group.Alpha = a).SetEase(Ease.OutQuad).SetTarget(group));
        }
        return sequence;
    }

    private void ResetCardsPositions()
    {
        // The index is capped at the last stage, since CurrentLevel equals the stage count after
        // the final win; with no run the first stage is used.
        var level = Run is { } run ? Math.Min(run.CurrentLevel, Data.levels.Length - 1) : 0;
        for (var i = 0; i < _cardViews.Count; i++)
        {
            var card = _cardViews[i];
            card.SceneObject.RectTransform().AnchoredPosition = rightAnchors!.GetAnchor(i).AnchoredPosition;
            card.ResetTransparencies();
            card.SetGoldenStatus(Data.IsGolden(level));
        }
    }

    private void RefreshRewardQueue()
    {
        if (Run is not { } run || _rewardsCatalog is null) return;
        // Walks the catalog rather than PossibleRewards, which is being changed inside the loop.
        // Other rewards stay in the pool and can be won again.
        foreach (var reward in _rewardsCatalog.Rewards)
            if (reward.GivenOncePerAttempt && run.AccumulatedRewards.ContainsKey(reward.Id)) run.PossibleRewards.Remove(reward.Id);
        RefillQueue(run.PossibleRewards.Keys);
    }

    private void RefillQueue(IEnumerable<string> ids)
    {
        // A copy, so the shuffle leaves the caller's keys as they are.
        var list = ids.ToList();
        // This order decides what a winning tap pays, so it draws from the game stream, while the
        // purely visual shuffle in FlipOtherCards uses the view stream.
        list.Shuffle(RandomService.Game);
        _availableRewardsQueue.Clear();
        foreach (var id in list) _availableRewardsQueue.Enqueue(id);
    }

    public override void OnDestroyed(GameEntity entity)
    {
        // A screen closed before its run was settled (its way back, or another tab closing it) takes the run with it,
        // so no run outlives the screen that plays it; a claimed run stays for its reward popup to finish.
        if (Run is { Result: BoosterJackpotResult.Undefined }) _contexts!.game.RemoveBoosterJackpotPlaythroughData();
        base.OnDestroyed(entity);
        UiTweens.KillAndClear(ref _slideCardsSequence);
        // Drops a waiting OnSuccess or OnFail, which would otherwise act for a closed screen.
        UiTweens.KillAndClear(ref _nextStep);
        // Null when Link stopped early for lack of data.
        _gameStateListener?.DestroyListenerEntity(this);
        _gameStateListener = null;
    }
}
