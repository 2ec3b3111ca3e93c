using System.Numerics;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Monetization.NoAds.Model;
using Kestrow.Views;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Monetization.NoAds.Views;

/// <summary>
/// The level-complete popup with the no-ads banner under its card. The banner waits hidden 100 units low, fades and
/// rises in from 1.5 s after the show, and only then listens: a press opens the no-ads offer and goes on to the next
/// level as continue does.
/// </summary>
public sealed class LevelCompleteNoAdsBannerPopupView : LevelCompleteDailyPopupView
{
    public const float BannerAt = 1.5f;
    public const float BannerDuration = 0.3f;
    public const float BannerDrop = 100;

    public UiButtonBase? noAdsBannerButton;
    public CanvasGroup? noAdsBannerCanvas;
    public RectTransform? noAdsBannerTransform;

    private Vector2? _initialPosition;
    private Sequence? _tween;

    /// <summary>The banner's lower edge at its risen place, below the card's.</summary>
    protected override float HangsBelowCard =>
        noAdsBannerTransform is { } banner ? banner.SizeDelta.Y / 2 - (_initialPosition ?? banner.AnchoredPosition).Y : 0;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (noAdsBannerTransform is not { } banner) return;
        // A pooled popup keeps the place it was built with, not the lowered one of its last show.
        _initialPosition ??= banner.AnchoredPosition;
        if (noAdsBannerCanvas is not null) noAdsBannerCanvas.Alpha = 0f;
        banner.AnchoredPosition = _initialPosition.Value - new Vector2(0, BannerDrop);
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        noAdsBannerButton?.RemoveClickListener(OnBanner);
        UiTweens.KillAndClear(ref _tween);
        _tween = UiTweens.Sequence();
        if (noAdsBannerCanvas is not null) _tween.Insert(BannerAt, noAdsBannerCanvas.DOFade(1f, BannerDuration));
        if (noAdsBannerTransform is not null && _initialPosition is { } position)
            _tween.Insert(BannerAt, noAdsBannerTransform.DOAnchorPos(position, BannerDuration));
        _tween.OnComplete(() => noAdsBannerButton?.AddClickListener(OnBanner));
    }

    public override void RemoveListeners()
    {
        base.RemoveListeners();
        noAdsBannerButton?.RemoveClickListener(OnBanner);
    }

    private void OnBanner(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        contexts.game.CreateGamePopup(NoAdsService.InformativePopupName, false);
        LevelCompleteHelper.Continue(contexts, button, StartNextLevel);
    }

    public override void Cleanup(bool isPooled)
    {
        base.Cleanup(isPooled);
        UiTweens.KillAndClear(ref _tween);
    }
}
