using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Iap.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Varnix;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// The lost challenge while the player owns a unit of what ran out: one unit continues the level where it stopped;
/// with none left (spent meanwhile) the popup offers one for a video or a pack from the store, and a bought pack
/// continues the level at once. An accident offers the video continue only; give up leaves. The rescue levels' fail
/// popup derives from it with its own set-up, fail reason, revive and give-up.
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
    /// <summary>The challenge's own offers besides the unit's button: the unit for a video and the store's packs when none is left.</summary>
    public UiButton? UseButton;
    public UiButton? VideoUnit;
    public readonly List<UiButton> Packs = new();

    private string? _consumable;
    private IGroup<GameEntity>? _collisionGroup;
    private IGroup<GameEntity>? _movingObstacleGroup;
    private readonly StagedEntrance _showTween = new();
    private bool _remembered;

    /// <summary>The consumable this popup offers; none after an accident.</summary>
    public string? Consumable => _consumable;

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
            // Where the entrance brings the widgets back to; the challenge's own layout places its offers again below.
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

    /// <summary>The offers by what ran out and the balance of it now.</summary>
    public virtual void Setup()
    {
        if (_contexts is not { } contexts) return;
        var texts = contexts.app.Texts();
        var (title, revive) = ChallengeFailPopup.Texts(contexts);
        _consumable = ChallengeFailRules.NeededConsumable(contexts.game);
        if (Title is not null) Title.Text = texts[title];
        if (RetryButton?.Label is { } reviveLabel) reviveLabel.Text = texts[revive];
        var balance = _consumable is null ? 0 : ChallengeConsumablesHelper.Balance(contexts, _consumable);
        var moves = _consumable == ChallengeConsumablesHelper.ExtraMoves;
        if (Subtitle is not null)
            Subtitle.Text = _consumable is null ? string.Empty : texts[moves ? Localization.KeyChallengeConsumableFailShopMovesDescription : Localization.KeyChallengeConsumableFailShopTimeDescription];
        var unit = moves ? "+" + ChallengeTemplates.Number(ChallengeConsumablesHelper.MovesPerUnit(contexts)) + " " + texts["ChallengeConsumable.Moves.Name"]
            : "+" + ChallengeTemplates.Number(ChallengeConsumablesHelper.SecondsPerUnit(contexts)) + " s";
        UseButton?.SceneObject.SetActive(_consumable is not null && balance > 0);
        RetryWithConsumablesButton?.Setup("challenge", moves && _consumable is not null, !moves && _consumable is not null);
        RetryButton?.SceneObject.SetActive(_consumable is null);
        VideoUnit?.SceneObject.SetActive(_consumable is not null && balance < 1);
        if (VideoUnit?.Label is { } videoLabel) videoLabel.Text = unit;
        var products = _consumable is null || balance >= 1 || (contexts.config.hasKestrowConfig && contexts.config.kestrow.DisableMoveAndTimeConsumablesIap)
            ? new List<BaseChallengeIapProduct>() : ChallengeConsumablePacks.For(contexts, _consumable);
        for (var i = 0; i < Packs.Count; i++)
        {
            var shown = i < products.Count;
            Packs[i].SceneObject.SetActive(shown);
            if (shown && Packs[i].Label is { } label) label.Text = ChallengeConsumablePacks.Offer(contexts, products[i]);
        }
        FitToOffers(Math.Min(products.Count, Packs.Count));
    }

    // The rows from the panel's foot: give up, then the packs shown, then the one primary offer; above them the
    // header, title and copy.
    private const float GiveUpBottom = 40;
    private const float FirstPackBottom = 200;
    private const float PackStep = 150;
    private const float PrimaryHeight = 150;
    private const float AbovePrimary = 610;

    /// <summary>
    /// Stacks the offers shown from the panel's foot and fits the panel to them, so a popup with one unit to use and
    /// no packs has no empty slot between its offer and give up.
    /// </summary>
    private void FitToOffers(int packsShown)
    {
        for (var i = 0; i < Packs.Count; i++) Packs[i].SceneObject.RectTransform().AnchoredPosition = new System.Numerics.Vector2(0, FirstPackBottom + i * PackStep);
        var primaryBottom = FirstPackBottom + packsShown * PackStep;
        foreach (var primary in new[] { UseButton, RetryButton, VideoUnit })
        {
            if (primary is not null) primary.SceneObject.RectTransform().AnchoredPosition = new System.Numerics.Vector2(0, primaryBottom);
        }
        ContinueButton?.SceneObject.RectTransform().AnchoredPosition = new System.Numerics.Vector2(0, GiveUpBottom);
        // Where the entrance brings the offers back to.
        _showTween.Remember(UseButton, RetryButton, VideoUnit, ContinueButton);
        if (UiPopup.Popup?.SceneObject.Transform.Parent?.SceneObject.RectTransform() is { } panel) panel.SizeDelta = new System.Numerics.Vector2(panel.SizeDelta.X, primaryBottom + PrimaryHeight + AbovePrimary);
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
        VideoUnit?.AddClickListener(OnVideoUnit);
        for (var i = 0; i < Packs.Count; i++)
        {
            var index = i;
            Packs[i].AddClickListener(_ => OnPack(index));
        }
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
        VideoUnit?.RemoveAllClickListeners();
        foreach (var pack in Packs) pack.RemoveAllClickListeners();
        ContinueButton?.RemoveAllClickListeners();
    }

    private string Location => _consumable == ChallengeConsumablesHelper.ExtraMoves ? "challenge_retry_move" : "challenge_retry_time";

    private void OnVideoUnit(UiButtonBase button)
    {
        if (_contexts is not { } contexts || _consumable is not { } id) return;
        var location = Location;
        LevelFlow.RewardedVideo(new AdCallParameters("challenge", location), () => ContinueWith(contexts, ChallengeConsumablesHelper.ReceiveForVideoAndUse(contexts, id, location)), null);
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

    private void OnPack(int index)
    {
        if (_contexts is not { } contexts || _consumable is not { } id) return;
        var products = ChallengeConsumablePacks.For(contexts, id);
        if (index < products.Count && contexts.app.hasIapService) _ = contexts.app.iapService.Value.BuyProduct(products[index], Location);
    }

    private void ContinueWith(Contexts contexts, bool applied)
    {
        if (!applied) return;
        ChallengeFailRules.ClearForConsumable(contexts);
        CleanupLevelEntities();
        CloseAtOnce();
    }

    /// <summary>Give up: an interstitial, then <see cref="CompleteChallenge"/>.</summary>
    public virtual void Continue(UiButtonBase button)
    {
        if (_contexts is { } contexts)
            LevelFlow.AfterInterstitial(new AdCallParameters("challenge", ChallengeFailRules.Type(contexts) + "_fail_" + GetFailReason()), button, CompleteChallenge);
    }
}
