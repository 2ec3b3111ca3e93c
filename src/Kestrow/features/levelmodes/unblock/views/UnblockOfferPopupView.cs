using System.Numerics;
using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Analytics;
using Kestrow.Views.Menus;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.LevelModes.Unblock.Views;

/// <summary>
/// The rescue offer at its slot: Play starts the next rescue level (an offer in information mode only closes),
/// Skip declines it; both report "free_bus_level_popup". The title comes in at 0.3 s, the preview at 0.5 s, Play at
/// 0.75 s and Skip at 1.5 s, when both buttons become usable.
/// </summary>
public class UnblockOfferPopupView : ModalUiPopup, IModalDelegate, IModalGoBack
{
    /// <summary>How far below its place each part starts.</summary>
    public const float Drop = 50;
    public const float SlideDuration = 0.5f;
    public const float FadeDuration = 0.25f;
    public const float TitleAt = 0.3f;
    public const float PreviewAt = 0.5f;
    public const float PlayAt = 0.75f;
    public const float SkipAt = 1.5f;

    public CanvasGroup? TitleCanvas;
    public UiButton? PlayButton;
    public UiButton? SkipButton;
    public CanvasGroup? PreviewCanvas;
    public CanvasGroup? PlayCanvas;
    public CanvasGroup? SkipCanvas;

    /// <summary>Set in the template: the offer only informs, and Play just closes it.</summary>
    public bool InfoMode;

    /// <summary>The authored anchored position of each part that slides in; derived offers add theirs.</summary>
    protected readonly Dictionary<SceneObject, Vector2> initialPositions;
    protected Sequence? showTween;
    protected Sequence? hideTween;
    private bool _created;

    public UnblockOfferPopupView() => initialPositions = new();

    /// <summary>Runs once, as the popup object is first linked: the parts' places, before any entrance moves them.</summary>
    protected virtual void OnCreated()
    {
        StorePosition(TitleCanvas);
        StorePosition(PlayButton);
        StorePosition(SkipButton);
        StorePosition(PreviewCanvas);
    }

    protected void StorePosition(SceneComponent? part)
    {
        if (part is not null) initialPositions[part.SceneObject] = part.SceneObject.RectTransform().AnchoredPosition;
    }

    /// <summary>Puts a part <see cref="Drop"/> units below its stored place.</summary>
    protected void Lower(SceneComponent? part)
    {
        if (part is not null && initialPositions.TryGetValue(part.SceneObject, out var position))
            part.SceneObject.RectTransform().AnchoredPosition = position - new Vector2(0, Drop);
    }

    /// <summary>Inserts into <see cref="showTween"/> the slide of a part back to its stored place.</summary>
    protected void SlideBack(float at, SceneComponent? part)
    {
        if (showTween is null || part is null || !initialPositions.TryGetValue(part.SceneObject, out var position)) return;
        showTween.Insert(at, part.SceneObject.RectTransform().DOAnchorPos(position, SlideDuration));
    }

    private void FadeIn(float at, CanvasGroup? group, float duration)
    {
        if (showTween is not null && group is not null) showTween.Insert(at, group.DOFade(1, duration));
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (_created) return;
        _created = true;
        OnCreated();
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        UiTweens.KillAndClear(ref showTween);
        foreach (var group in new[] { TitleCanvas, PlayCanvas, SkipCanvas, PreviewCanvas })
        {
            if (group is not null) group.Alpha = 0;
        }
        Lower(TitleCanvas);
        Lower(PlayButton);
        Lower(SkipButton);
        Lower(PreviewCanvas);
        SetButtonsInteractable(false);
        showTween = UiTweens.Sequence();
        FadeIn(TitleAt, TitleCanvas, SlideDuration);
        SlideBack(TitleAt, TitleCanvas);
        SlideBack(PreviewAt, PreviewCanvas);
        FadeIn(PreviewAt, PreviewCanvas, FadeDuration);
        SlideBack(PlayAt, PlayButton);
        FadeIn(PlayAt, PlayCanvas, FadeDuration);
        SlideBack(SkipAt, SkipButton);
        FadeIn(SkipAt, SkipCanvas, FadeDuration);
        showTween.InsertCallback(SkipAt, () => SetButtonsInteractable(true));
    }

    public override void Hide(Action<ModalEngineView>? onComplete)
    {
        base.Hide(onComplete);
        if (hideTween is not null) UiTweens.KillAndClear(ref hideTween);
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

    public virtual void Play(UiButtonBase button)
    {
        if (!InfoMode) StartLevel();
        CloseAtOnce();
    }

    public void StartLevel()
    {
        UnblockTrackingExtension.TrackUnblockLevelPopupEvent(Tracking.Instance, GetLevelIndex(), true);
        LevelService.StartCurrentUnblockLevel();
    }

    /// <summary>The number of the rescue level offered.</summary>
    public int GetLevelIndex() => _contexts is { } contexts ? UnblockLevel.Completed(contexts.game) : 0;

    /// <summary>The close button and Escape decline the offer, as Skip does.</summary>
    public void GoBack()
    {
        if (SkipButton is not null) Skip(SkipButton);
    }

    /// <summary>Declines the offer; the information popup (which offers nothing) only closes, by its close button or Escape.</summary>
    public virtual void Skip(UiButtonBase button)
    {
        if (!InfoMode) UnblockTrackingExtension.TrackUnblockLevelPopupEvent(Tracking.Instance, GetLevelIndex(), false);
        CloseAtOnce();
    }

    /// <summary>
    /// However the offer closes (Play, Skip, its close button), the menu bar it hid comes back; then its entrance
    /// and any exit stop, so a pooled offer starts the next show from rest.
    /// </summary>
    public override void OnDestroyed(GameEntity entity)
    {
        MenuBarOwnership.OfferClosed(_contexts ?? Contexts.sharedInstance);
        base.OnDestroyed(entity);
        UiTweens.KillAndClear(ref showTween);
        UiTweens.KillAndClear(ref hideTween);
    }
}
