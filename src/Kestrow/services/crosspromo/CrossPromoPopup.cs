using Kestrow.App.Config;
using Kestrow.App.Randomness;
using Kestrow.Monetization.Ads.Analytics;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.Views.Icons;
using Kestrow.Views.Modal;
using Kestrow.Views.Popups;
using Kestrow.Views.Ui;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Services.CrossPromo;

/// <summary>
/// The cross-promotion screen: a carousel of the configured creatives (background colour, picture, store address)
/// with previous and next arrows and a download button that opens the creative's store page. It opens on a random
/// creative; each step fades through black and reports one impression when the picture changes. The banner ad is
/// hidden while it is open. Without creatives it closes at once.
/// </summary>
public sealed class CrossPromoPopup : ModalUiScreen, IModalDelegate
{
    public const string TemplateName = "CrossPromoPopup";
    private const float StepSeconds = 0.2f;

    public UiButtonBase? NextButton;
    public UiButtonBase? PreviousButton;
    public UiButtonBase? DownloadButton;
    public UiImage? Foreground;
    public UiImage? Background;

    /// <summary>The row of page dots, one per creative, the current one bright.</summary>
    public Platform.Scene.Transform? Dots;

    private readonly List<Image> _dots = new();

    private int _currentCreativeIndex;
    private IReadOnlyList<CrossPromoCreative> _creatives = [];
    private Sequence? _backgroundSequence;
    private Sequence? _foregroundSequence;

    public int CurrentCreativeIndex => _currentCreativeIndex;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        AdService.Instance?.DestroyBanner();
        _creatives = contexts.config.app.CrossPromoCreativesAndroid ?? [];
        if (_creatives.Count == 0)
        {
            entity.isDestroyed = true;
            return;
        }
        _currentCreativeIndex = RandomService.App.Int(_creatives.Count);
        var creative = _creatives[_currentCreativeIndex];
        if (Background is not null) Background.Image.Color = creative.BackgroundColor;
        BuildDots();
        ShowPicture(creative);
    }

    public override void Hide(Action<ModalEngineView>? onComplete)
    {
        base.Hide(onComplete);
        _backgroundSequence?.Kill();
        _foregroundSequence?.Kill();
        CrossPromoService.Instance?.Close();
        AdService.Instance?.ShowBanner();
    }

    public void AddListeners()
    {
        NextButton?.AddClickListener(OnNext);
        PreviousButton?.AddClickListener(OnPrevious);
        DownloadButton?.AddClickListener(OnDownload);
    }

    public void RemoveListeners()
    {
        NextButton?.RemoveAllClickListeners();
        PreviousButton?.RemoveAllClickListeners();
        DownloadButton?.RemoveAllClickListeners();
    }

    /// <summary>Opens the current creative's store address.</summary>
    public void RedirectToStore()
    {
        if (_creatives.Count > 0) LinkNotice.Open(_creatives[_currentCreativeIndex].StoreURL, Localization.KeyCrossPromoTitle);
    }

    private void OnNext(UiButtonBase button) => Step(1);

    private void OnPrevious(UiButtonBase button) => Step(-1);

    private void OnDownload(UiButtonBase button) => RedirectToStore();

    private void Step(int by)
    {
        if (_creatives.Count == 0) return;
        _currentCreativeIndex = ((_currentCreativeIndex + by) % _creatives.Count + _creatives.Count) % _creatives.Count;
        SetCreative(_creatives[_currentCreativeIndex]);
    }

    private void SetCreative(CrossPromoCreative creative)
    {
        _backgroundSequence?.Kill();
        if (Background is { } background)
        {
            _backgroundSequence = UiTweens.Sequence()
                .Append(background.Image.DOColor(Color.Black, StepSeconds).SetEase(Ease.Linear))
                .Append(background.Image.DOColor(creative.BackgroundColor, StepSeconds).SetEase(Ease.Linear));
        }
        _foregroundSequence?.Kill();
        if (Foreground is { } foreground)
        {
            _foregroundSequence = UiTweens.Sequence()
                .Append(foreground.Image.DOColor(Color.Black, StepSeconds).SetEase(Ease.Linear))
                .Append(foreground.Image.DOColor(Color.White, StepSeconds).SetEase(Ease.Linear));
        }
        // The picture swaps at the darkest moment, whatever the time scale.
        UiTweens.Sequence().AppendInterval(StepSeconds).AppendCallback(() =>
        {
            ShowPicture(creative);
            Tracking.Instance?.TrackCrossPromoImpression();
        }).SetUpdate(true);
    }

    /// <summary>The picture of a creative: its asset key names one of the procedural icons.</summary>
    private void ShowPicture(CrossPromoCreative creative)
    {
        if (Foreground is not null) Foreground.Image.Icon = creative.Foreground?.Key is { Length: > 0 } key ? key : GameIcons.Car;
        for (var i = 0; i < _dots.Count; i++) _dots[i].Color = i == _currentCreativeIndex ? Color.White : new Color(1, 1, 1, 0.4f);
    }

    private void BuildDots()
    {
        if (Dots is null || _dots.Count == _creatives.Count) return;
        foreach (var dot in _dots) dot.SceneObject.Destroy();
        _dots.Clear();
        const float step = 56;
        for (var i = 0; i < _creatives.Count; i++)
        {
            var dot = UiKit.Image(Dots, "Dot" + i, new System.Numerics.Vector2(0.5f, 0.5f), new System.Numerics.Vector2(28, 28),
                new System.Numerics.Vector2((i - (_creatives.Count - 1) / 2f) * step, 0), Color.White, 14);
            dot.Image.RaycastTarget = false;
            _dots.Add(dot.Image);
        }
    }
}
