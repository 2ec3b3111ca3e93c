using System.Numerics;
using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Services.Texts;
using Kestrow.Views;
using Kestrow.Views.Currency;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Skins.Views;

/// <summary>
/// The level-complete popup of the skin level provider: the title, the progress-skin bar filling, and only once the
/// bar is done the level-end coins and the continue button. Continuing goes through the rating prompt or an
/// interstitial to the next level.
/// </summary>
public sealed class LevelCompleteSkinPopupView : LevelCompletePopupBase, IFrameUpdatable
{
    /// <summary>The game's name followed by " LevelCompleteSkinPopup": the popup the level provider opens after a
    /// main-track level when no other variant applies.</summary>
    public const string TemplateName = global::Kestrow.Kestrow.GameName + " LevelCompleteSkinPopup";

    public BonusCurrencyView? CurrencyReward;
    public SkinProgressView? SkinProgress;
    public HorizontalLayoutGroup? HorizontalLayoutGroup;
    public CurrencyUiView? CurrencyUiView;

    /// <summary>The card the popup's content sits on: kept between the window's top and the menu bar.</summary>
    public RectTransform? Card;

    private const float TopMargin = 60;
    private Vector2? _cardPosition;
    private Vector2 _fittedFor;

    private LayoutElement? _coinLayout;
    private Vector2 _initialPreferredSize;
    private float _initialSpacing;
    private bool _continueButtonLabelThemable;
    private bool _created;

    protected override string TitleKey => Localization.KeyLevelCompleteTitle;

    /// <summary>An empty entry of the title list is a title too: it leaves the title blank.</summary>
    protected override bool TitleKeepsEmptyEntries => true;

    private void Create()
    {
        if (_created) return;
        _created = true;
        if (CurrencyReward is not null)
        {
            _coinLayout = CurrencyReward.SceneObject.GetOrAddComponent<LayoutElement>();
            var size = CurrencyReward.SceneObject.RectTransform().SizeDelta;
            _initialPreferredSize = new Vector2(_coinLayout.PreferredWidth >= 0 ? _coinLayout.PreferredWidth : size.X,
                _coinLayout.PreferredHeight >= 0 ? _coinLayout.PreferredHeight : size.Y);
        }
        _initialSpacing = HorizontalLayoutGroup?.Spacing ?? 0;
        if (ContinueButton?.Label is { } label)
        {
            _continueButtonLabelThemable = label.UiElement.IsThemeable;
            label.UiElement.IsThemeable = false;
        }
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        Create();
        base.Link(contexts, entity);
        CurrencyReward?.Setup(contexts);
        SkinProgress?.Setup(contexts);
        FitCard();
    }

    /// <summary>The card shrinks (to half at the least) and rises so that its lower edge stays above the menu bar.</summary>
    private void FitCard()
    {
        if (Card is not { } card) return;
        _cardPosition ??= card.AnchoredPosition;
        var screen = SceneObject.RectTransform().Rect;
        _fittedFor = new Vector2(screen.Width, screen.Height);
        if (screen.Height <= 0) return;
        var bottom = LevelFlowTemplates.BottomButtonsY;
        var height = card.SizeDelta.Y;
        var scale = Math.Clamp((screen.Height - TopMargin - bottom) / height, 0.5f, 1f);
        card.SceneObject.Transform.LocalScale = new Vector3(scale, scale, 1);
        var lowest = bottom + height * scale / 2 - screen.Height / 2;
        card.AnchoredPosition = _cardPosition.Value with { Y = Math.Max(_cardPosition.Value.Y, lowest) };
    }

    public void FrameUpdate(Platform.Core.FrameTime time)
    {
        var screen = SceneObject.RectTransform().Rect;
        if (_fittedFor != new Vector2(screen.Width, screen.Height)) FitCard();
    }

    public override void Show(Action<global::Kestrow.Views.Modal.ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        if (_continueButtonLabelThemable && ContinueButton?.Label is { } label)
        {
            label.UiElement.IsThemeable = true;
            label.UpdateState();
            label.UiElement.IsThemeable = false;
        }
        CurrencyUiView?.Hide(0, 0);
        var sequence = BeginEntrance();
        if (CoinGroup is { } coins) coins.Alpha = 0;
        if (SkinGroup is { } bar) bar.Alpha = 0;
        if (_coinLayout is not null) _coinLayout.PreferredWidth = 0;
        if (HorizontalLayoutGroup is not null) HorizontalLayoutGroup.Spacing = 0;
        if (SkinGroup is { } skin) sequence.Insert(0.5f, skin.DOFade(1f, 0.25f));
        sequence.InsertCallback(0.5f, () => SkinProgress?.Show(0.2f, AfterSkinAnimation));
        if (SkinProgress is not null) sequence.Insert(0.6f, PunchScale.Play(SkinProgress.Transform, new Vector3(0.01f, 0.01f, 0f), 0.5f, 7, 1f));
    }

    /// <summary>Once the bar is done: the coin row grows in beside it, and the continue button follows at 0.6 s.</summary>
    public void AfterSkinAnimation()
    {
        var sequence = Entrance.Begin();
        if (HorizontalLayoutGroup is { } row)
            sequence.Insert(0f, UiTweens.Manager.Virtual(0f, _initialSpacing, 0.5f, v => row.Spacing = v).SetTarget(row));
        if (_coinLayout is { } layout)
        {
            layout.PreferredHeight = _initialPreferredSize.Y;
            sequence.Insert(0f, UiTweens.Manager.Virtual(layout.PreferredWidth, _initialPreferredSize.X, 0.5f, v => layout.PreferredWidth = v).SetTarget(layout));
        }
        InsertCoinRowArrival(sequence, 0f, CurrencyReward?.SceneObject, CurrencyReward);
        RevealContinue(sequence, 0.6f);
    }

    public override void RemoveListeners() => ContinueButton?.RemoveClickListener(Continue);

    private CanvasGroup? CoinGroup => CurrencyReward?.SceneObject.GetOrAddComponent<CanvasGroup>();

    private CanvasGroup? SkinGroup => SkinProgress?.SceneObject.GetOrAddComponent<CanvasGroup>();
}
