using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Systems;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Varnix;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// The lost challenge while the player owns a unit of what ran out: one unit continues the level where it stopped.
/// An accident, or a moves-and-time challenge out of both, offers the video continue only; give up leaves. The
/// challenge's own popup adds its fail shop (<see cref="ChallengeFailShopPopup"/>); the rescue, time-trial and
/// main-track fail popups derive from it with their own set-up, fail reason, revive and give-up.
/// </summary>
public class ChallengeFailPopupWithConsumables : ModalUiPopup, IModalDelegate
{
    public UiImage? Emoji;
    public UiLabel? Title;
    public UiLabel? Subtitle;
    /// <summary>Give up.</summary>
    public UiButton? ContinueButton;
    /// <summary>The continue for a rewarded video.</summary>
    public UiButton? RetryButton;
    public UiScaleBounce? RetryScaleBounce;
    /// <summary>One unit of what ran out goes on with the level.</summary>
    public RetryWithConsumablesButtonView? RetryWithConsumablesButton;
    private IGroup<GameEntity>? _collisionGroup;
    private IGroup<GameEntity>? _movingObstacleGroup;
    private readonly StagedEntrance _showTween = new();
    private bool _remembered;

    /// <summary>Whether a walking granny was struck.</summary>
    public bool HitGranny => _contexts is { } contexts && ChallengeFailReason.HitGranny(contexts.game);

    /// <summary>The running show sequence (none before the popup shows).</summary>
    public Sequence? ShowSequence => _showTween.Sequence;

    /// <summary>The entrance, for what a derived popup adds to it.</summary>
    protected StagedEntrance Entrance => _showTween;

    /// <summary>The feature this popup's own offers are requested and tracked for.</summary>
    public virtual string AdFeatureName => "challenge";

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _collisionGroup = contexts.game.GetGroup(GameMatcher.Collision);
        _movingObstacleGroup = contexts.game.GetGroup(GameMatcher.ObstaclePath);
        if (!_remembered)
        {
            // Where the entrance brings the widgets back to.
            _showTween.Remember(Title, Subtitle, ContinueButton, RetryButton, RetryWithConsumablesButton);
            _remembered = true;
        }
        Setup();
    }

    /// <summary>
    /// The staged entrance: the icon, title and copy first, the retry and the unit's button at 1.5 s (each usable once
    /// it has come in), give up last at 3.4 s; the buttons bounce when all is in.
    /// </summary>
    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        PlayEntrance();
    }

    private void PlayEntrance()
    {
        var sequence = _showTween.Begin();
        var retryGroup = RetryButton is null ? null : RetryButton.SceneObject.GetOrAddComponent<CanvasGroup>();
        var unitGroup = RetryWithConsumablesButton?.CanvasGroup;
        StagedEntrance.Hide(Emoji?.Image);
        StagedEntrance.Hide(Title?.Label);
        StagedEntrance.Hide(Subtitle?.Label);
        StagedEntrance.Hide(ContinueButton?.Label?.Label);
        if (retryGroup is not null) retryGroup.Alpha = 0;
        if (unitGroup is not null) unitGroup.Alpha = 0;
        foreach (var widget in new SceneComponent?[] { Title, Subtitle, ContinueButton, RetryButton, RetryWithConsumablesButton }) _showTween.Lower(widget);
        if (ContinueButton is not null) ContinueButton.IsInteractable = false;
        if (RetryButton is not null) RetryButton.IsInteractable = false;
        RetryWithConsumablesButton?.UnsubscribeButton();
        _showTween.FadeIn(0.3f, Emoji?.Image);
        _showTween.BringInTitles(Title, Subtitle);
        _showTween.FadeIn(1.5f, retryGroup, () =>
        {
            if (RetryButton is not null) RetryButton.IsInteractable = true;
        });
        _showTween.MoveBack(1.5f, RetryButton);
        _showTween.FadeIn(1.5f, unitGroup, () => RetryWithConsumablesButton?.SubscribeButton());
        _showTween.MoveBack(1.5f, RetryWithConsumablesButton);
        _showTween.FadeIn(3.4f, ContinueButton?.Label?.Label);
        _showTween.MoveBack(3.4f, ContinueButton);
        sequence.OnComplete(() =>
        {
            if (ContinueButton is not null) ContinueButton.IsInteractable = true;
            RetryWithConsumablesButton?.PlayBounceAnimation();
            RetryScaleBounce?.Play();
        });
    }

    public override void OnDestroyed(GameEntity entity)
    {
        _showTween.Kill();
        base.OnDestroyed(entity);
    }

    public override void Cleanup(bool isPooled)
    {
        _showTween.Kill();
        base.Cleanup(isPooled);
    }

    /// <summary>Closes the popup: its entity is marked destroyed.</summary>
    public void DestroyEntity() => CloseAtOnce();

    /// <summary>Before the level goes on: struck cars lose their collision and every walking granny goes back to her start.</summary>
    public void CleanupLevelEntities()
    {
        if (_collisionGroup is not null)
        {
            foreach (var entity in _collisionGroup.GetEntities()) entity.RemoveCollision();
        }
        if (_movingObstacleGroup is null) return;
        foreach (var entity in _movingObstacleGroup.GetEntities())
        {
            if (!entity.isDestroyed) entity.isResetObstacle = true;
        }
    }

    /// <summary>A popup laid over this one first ends the entrance, so everything is in and usable on the way back.</summary>
    public override void Suspend(Action<ModalEngineView>? onComplete)
    {
        _showTween.Sequence?.Complete();
        base.Suspend(onComplete);
    }

    /// <summary>
    /// Set up again for what changed meanwhile; a popup that first comes up by a resume (opened under another) has
    /// everything in place and usable at once.
    /// </summary>
    public override void Resume(Action<ModalEngineView>? onComplete)
    {
        base.Resume(onComplete);
        Setup();
        if (_showTween.Sequence is { IsActive: true }) return;
        PlayEntrance();
        _showTween.Sequence?.Complete();
    }

    /// <summary>
    /// The texts and the offer by the challenge's type: after an accident the video retry only; out of moves (or out of
    /// time) the unit's button for what ran out; a moves-and-time challenge out of both gets the video retry.
    /// </summary>
    public virtual void Setup()
    {
        if (_contexts is not { } contexts) return;
        var texts = contexts.app.Texts();
        var type = ChallengeLevelFlow.Current(contexts) is { hasChallengeType: true } challenge ? challenge.challengeType.Value : ChallengeType.Moves;
        SetTitle(texts, "Challenge.FailPopup.Title." + type);
        if (type == ChallengeType.Moves) SetRetryLabel(texts, "Challenge.FailPopup.ReviveMoves");
        else if (type == ChallengeType.Time) SetRetryLabel(texts, "Challenge.FailPopup.ReviveTime");
        if (HitGranny)
        {
            SetTitle(texts, "Challenge.FailPopup.Title.Accident");
            SetRetryLabel(texts, "Challenge.FailPopup.Retry");
            ShowRetry(true);
            return;
        }
        switch (type)
        {
            case ChallengeType.Moves:
                OfferUnit(texts, true);
                break;
            case ChallengeType.Time:
                OfferUnit(texts, false);
                break;
            case ChallengeType.MovesAndTime:
                var game = contexts.game;
                var outOfMoves = game.hasChallengeRemainingMovesAndTime && game.challengeRemainingMovesAndTime.Moves < 1;
                var outOfTime = game.hasChallengeRemainingMovesAndTime && game.challengeRemainingMovesAndTime.Time <= 0.1f;
                if (outOfMoves && outOfTime)
                {
                    SetRetryLabel(texts, "Challenge.FailPopup.ReviveMovesAndTime");
                    ShowRetry(true);
                }
                else if (outOfMoves || outOfTime) OfferUnit(texts, outOfMoves);
                break;
        }
    }

    /// <summary>The unit's button for moves (else time) in the video retry's place.</summary>
    private void OfferUnit(Localization texts, bool moves)
    {
        ShowRetry(false);
        RetryWithConsumablesButton?.Setup("challenge", moves, !moves);
        SetTitle(texts, moves ? "Challenge.FailPopup.Title.Moves" : "Challenge.FailPopup.Title.Time");
        SetRetryLabel(texts, moves ? "Challenge.FailPopup.ReviveMoves" : "Challenge.FailPopup.ReviveTime");
    }

    /// <summary>The video retry shown and the unit's button hidden, or the other way round.</summary>
    private void ShowRetry(bool retry)
    {
        RetryButton?.SceneObject.SetActive(retry);
        RetryWithConsumablesButton?.SceneObject.SetActive(!retry);
    }

    private void SetTitle(Localization texts, string key)
    {
        if (Title is not null) Title.Text = texts[key];
    }

    private void SetRetryLabel(Localization texts, string key)
    {
        if (RetryButton?.Label is { } label) label.Text = texts[key];
    }

    public virtual void AddListeners()
    {
        if (RetryWithConsumablesButton is { } retry)
        {
            // Its taps are taken once the entrance has brought it in.
            retry.OnLevelReset -= DestroyEntity;
            retry.OnLevelReset += DestroyEntity;
        }
        RetryButton?.AddClickListener(Retry);
        ContinueButton?.AddClickListener(Continue);
    }

    public virtual void RemoveListeners()
    {
        if (RetryWithConsumablesButton is { } retry)
        {
            retry.UnsubscribeButton();
            retry.OnLevelReset -= DestroyEntity;
        }
        RetryButton?.RemoveAllClickListeners();
        ContinueButton?.RemoveAllClickListeners();
    }

    /// <summary>The revive for a rewarded video.</summary>
    public virtual void Retry(UiButtonBase button)
    {
        if (_contexts is { } contexts) ChallengeFailRules.ContinueForVideo(contexts, CloseAtOnce);
    }

    /// <summary>Why the level was lost, as the give-up's interstitial reports it.</summary>
    public virtual string GetFailReason() => _contexts is { } contexts ? ChallengeFailReason.Of(contexts.game) : ChallengeFailReason.Move;

    /// <summary>The end of a give-up: the fail is reported and the challenge list opens over the main level.</summary>
    public virtual void CompleteChallenge()
    {
        if (_contexts is { } contexts) ChallengeFailRules.CompleteChallenge(contexts, CloseAtOnce);
    }

    /// <summary>Give up: an interstitial, then <see cref="CompleteChallenge"/>.</summary>
    public virtual void Continue(UiButtonBase button)
    {
        if (_contexts is { } contexts)
            LevelFlow.AfterInterstitial(new AdCallParameters("challenge", ChallengeFailRules.Type(contexts) + "_fail_" + GetFailReason()), button, CompleteChallenge);
    }
}
