using Kestrow.Levels.Boosters.Model;
using Kestrow.Levels.Boosters.Views;
using Kestrow.Levels.Boss.Model;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Views.Menus;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.UI;

namespace Kestrow.Levels.Boss.Views;

/// <summary>
/// The boss offer at a boss slot: Play (behind a rewarded video when <c>BossWithRewarded</c> is on) starts a boss
/// level, Skip declines it. Title, preview and Play come in from 0.3 s; Skip at 1.5 s, when both become usable.
/// </summary>
public class BossLevelOfferPopupView : ModalUiPopup, IModalDelegate, IModalGoBack
{
    public const float ButtonsAt = 1.5f;

    /// <summary>The preview, Play and Skip fade in quicker than they slide back.</summary>
    public const float CanvasFadeSeconds = 0.25f;

    public UiLabel? Title;
    public UiButton? PlayButton;
    public UiButton? SkipButton;
    public CanvasGroup? PreviewCanvas;
    public CanvasGroup? PlayCanvas;
    public CanvasGroup? SkipCanvas;
    public Platform.Scene.SceneObject? AdIcon;

    /// <summary>The booster cards' group on an offer with boosters.</summary>
    public CanvasGroup? BoosterCardsCanvas;

    protected readonly StagedEntrance Entrance = new();
    private bool _remembered;

    public virtual bool AnimateContentAppear => true;

    /// <summary>The booster tutorial this offer opened, while it is up.</summary>
    public BoosterOfferTutorialPopup? BoosterTutorial => Boosters?.Cards.Tutorial;

    /// <summary>
    /// The booster cards (<see cref="BoosterOfferCards"/>) of an offer with boosters, the level type they name and
    /// whether they teach the extra-moves booster; the plain offers have none.
    /// </summary>
    protected (BoosterOfferCards Cards, string LevelType, bool WithTutorial)? Boosters { get; init; }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (!_remembered)
        {
            _remembered = true;
            OnCreated(contexts);
        }
        if (Boosters is { } boosters) boosters.Cards.Link(contexts, SceneObject, boosters.LevelType);
    }

    /// <summary>Runs once, when the popup object is first linked.</summary>
    protected virtual void OnCreated(Contexts contexts) => Entrance.Remember(Title, PlayButton, SkipButton, PreviewCanvas, BoosterCardsCanvas);

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        var withVideo = _contexts is { config.hasKestrowConfig: true } c && c.config.kestrow.BossWithRewarded;
        AdIcon?.SetActive(withVideo);
        var sequence = Entrance.Begin();
        if (AnimateContentAppear)
        {
            StagedEntrance.Hide(Title?.Label);
            if (PlayCanvas is not null) PlayCanvas.Alpha = 0;
            if (PreviewCanvas is not null) PreviewCanvas.Alpha = 0;
            Entrance.Lower(Title);
            Entrance.Lower(PlayButton);
            Entrance.Lower(PreviewCanvas);
            Entrance.FadeIn(0.3f, Title?.Label);
            Entrance.MoveBack(0.3f, Title);
            Entrance.MoveBack(0.5f, PreviewCanvas);
            Entrance.FadeIn(0.5f, PreviewCanvas, duration: CanvasFadeSeconds);
            Entrance.MoveBack(0.75f, PlayButton);
            Entrance.FadeIn(0.75f, PlayCanvas, duration: CanvasFadeSeconds);
        }
        if (SkipCanvas is not null) SkipCanvas.Alpha = 0;
        Entrance.Lower(SkipButton);
        SetButtonsInteractable(false);
        Entrance.MoveBack(ButtonsAt, SkipButton);
        Entrance.FadeIn(ButtonsAt, SkipCanvas, duration: CanvasFadeSeconds);
        sequence.InsertCallback(ButtonsAt, () => SetButtonsInteractable(true));
        if (Boosters is { } boosters) boosters.Cards.Show(_contexts, SceneObject, Entrance, BoosterCardsCanvas, boosters.WithTutorial);
    }

    private void SetButtonsInteractable(bool value)
    {
        if (PlayButton is not null) PlayButton.IsInteractable = value;
        if (SkipButton is not null) SkipButton.IsInteractable = value;
    }

    public virtual void AddListeners()
    {
        PlayButton?.AddClickListener(Play);
        SkipButton?.AddClickListener(Skip);
    }

    public virtual void RemoveListeners()
    {
        PlayButton?.RemoveAllClickListeners();
        SkipButton?.RemoveAllClickListeners();
    }

    /// <summary>
    /// Plays the boss level, after a rewarded video when the configuration asks for one: a video without reward
    /// leaves the offer open, one that cannot be shown closes it (the slot stays offered).
    /// </summary>
    public virtual void Play(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        if (!contexts.config.kestrow.BossWithRewarded)
        {
            StartBossLevel(contexts);
            return;
        }
        if (UiAds.Service() is not { } ads)
        {
            CloseAtOnce();
            return;
        }
        ads.ShowRewardedVideo(new AdCallParameters("boss", "boss_level"), earned =>
        {
            if (earned) StartBossLevel(contexts);
        }, CloseAtOnce);
    }

    private void StartBossLevel(Contexts contexts)
    {
        BossTrackingExtension.TrackBossLevelPopupEvent(BossLevel.SlotIndex(contexts), true);
        LevelService.StartBossLevel();
        CloseAtOnce();
    }

    /// <summary>The close button and Escape decline the boss level.</summary>
    public void GoBack()
    {
        if (SkipButton is not null) Skip(SkipButton);
    }

    /// <summary>Declines the boss level.</summary>
    public virtual void Skip(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        BossTrackingExtension.TrackBossLevelPopupEvent(BossLevel.SlotIndex(contexts), false);
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }

    /// <summary>
    /// However it closes (Skip, Play, a video not watched), the bar it hid comes back: it came back on Skip only, so
    /// after a boss or rescue level the player had no bar for the rest of the session.
    /// </summary>
    public override void OnDestroyed(GameEntity entity)
    {
        Boosters?.Cards.Destroyed(_contexts);
        MenuBarOwnership.OfferClosed(_contexts ?? Contexts.sharedInstance);
        base.OnDestroyed(entity);
    }

    public override void Cleanup(bool isPooled)
    {
        Entrance.Kill();
        base.Cleanup(isPooled);
    }
}
