using System.Numerics;
using Kestrow.Features.Daily.QuestTracks.Views;
using Kestrow.Features.MiniGames.ChestStreak;
using Kestrow.Features.MiniGames.ChestStreak.Views;
using Kestrow.Features.Passes.Halloween.Views;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Lifecycle.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.NoAds.Model;
using Kestrow.Services.Texts;
using Kestrow.Views;
using Kestrow.Views.Currency;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Levels.Flow.Views;

/// <summary>
/// The level-complete popup of the normal level flow: a random title, the progress-skin bar while a progress skin
/// is being earned, then the level-end coin row with its video bonus and the continue button. Continuing goes
/// through the rating prompt or an interstitial to the next level; closing disables the coin row, which pays the
/// plain coins unless the bonus was taken. After its entrance it may open the no-ads prompt above itself.
/// </summary>
public class LevelCompleteDailyPopupView : LevelCompletePopupBase, IFrameUpdatable
{
    public const string NewUiTemplateName = "Kestrow NewLevelCompleteSkinPopup";
    public const string ScratchTemplateName = "Kestrow LevelCompleteSkinScratchPopup";
    public const string NoAdsBannerTemplateName = "Kestrow LevelCompleteSkinNoAdsBannerPopup";
    public const float ContinueAt = 0.8f;

    public BonusCurrencyView? BonusCurrencyReward;
    public SkinProgressDailyView? SkinProgress;
    public HorizontalLayoutGroup? HorizontalLayoutGroup;
    public CurrencyUiView? CurrencyUiView;

    /// <summary>The chest streak's row, shown while the streak is offered to the player.</summary>
    public ChestStreakView? ChestStreakView;

    /// <summary>Quest tracks: their cards under the card, shown after the entrance.</summary>
    public QuestsView? QuestsView;

    /// <summary>Seasonal passes: the "+N" line of the pass tokens the level pays, beside the coins.</summary>
    public TokenView? TokenView;

    /// <summary>The card the popup's content sits on (its face and shadow follow its size).</summary>
    public RectTransform? Card;

    private float? _cardHeight;
    private Vector2? _rowPosition;
    private Vector2? _cardPosition;

    /// <summary>The room the progress-skin bar takes above the coin row while it shows.</summary>
    public float SkinBarHeight = 320;

    private LayoutElement? _coinLayout;
    private Vector2 _initialPreferredSize;
    private float _initialSpacing;

    protected override string TitleKey => Localization.KeyLevelCompleteTitle;

    private bool HasSkinBar => SkinProgress is { HasSkin: true };

    /// <summary>The coin row that grows in after the skin bar: the level-end coin view here.</summary>
    protected virtual SceneObject? CoinRowObject => BonusCurrencyReward?.SceneObject;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        if (_coinLayout is null && CoinRowObject is { } coinRow)
        {
            _coinLayout = coinRow.GetOrAddComponent<LayoutElement>();
            var size = coinRow.RectTransform().SizeDelta;
            _initialPreferredSize = new Vector2(
                _coinLayout.PreferredWidth >= 0 ? _coinLayout.PreferredWidth : size.X,
                _coinLayout.PreferredHeight >= 0 ? _coinLayout.PreferredHeight : size.Y);
            _initialSpacing = HorizontalLayoutGroup?.Spacing ?? 0;
        }
        base.Link(contexts, entity);
        BonusCurrencyReward?.Setup(contexts);
        TokenView?.Setup(contexts);
        SkinProgress?.Setup(contexts);
        SetupChestStreak(contexts);
        FitCardToBonus();
        QuestsView?.Setup(contexts);
    }

    private bool ShowsChestStreak => ChestStreakView is { SceneObject.ActiveSelf: true } && _contexts is { } contexts && ChestStreakService.IsAvailableForPlayer(contexts);

    /// <summary>While the streak is offered its row shows under the card; its claim runs this popup's continue.</summary>
    private void SetupChestStreak(Contexts contexts)
    {
        if (ChestStreakView is not { } streak) return;
        var shown = ChestStreakService.IsAvailableForPlayer(contexts) && contexts.game.hasChestStreakProgress;
        streak.SceneObject.SetActive(shown);
        streak.HideClaimButton();
        // A due chest's claim button takes the continue button's place.
        ContinueButton?.SceneObject.SetActive(!shown || !ChestStreakService.IsRewardAvailable(contexts));
        if (!shown) return;
        streak.Setup(contexts, () => Continue(streak.ClaimButton!));
        streak.Hide();
    }

    /// <summary>
    /// With a chest of the streak due, continuing opens its reward popup (the gold one for the streak's last chest)
    /// in place of the next level.
    /// </summary>
    public override void Continue(UiButtonBase button)
    {
        if (_contexts is { } contexts && ShowsChestStreak && ChestStreakService.GetReward(contexts, ChestStreakService.Progress(contexts)) is { } reward)
        {
            var progress = ChestStreakService.Progress(contexts);
            var gold = progress >= ChestStreakService.LastUnlock(contexts.config.chestStreak);
            if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
            var popup = contexts.game.CreateGamePopup(gold ? ChestStreakService.GoldRewardPopup : ChestStreakService.RewardPopup, false);
            popup.AddChestStreakClaimRewardEvent(reward, ChestStreakService.TrackingLocation, gold ? "chest_2" : "chest_1");
            popup.isHidePopupBackground = true;
            return;
        }
        base.Continue(button);
    }

    /// <summary>
    /// A level without the video bonus leaves out the bonus button's room: the card is that much shorter, so the
    /// continue button (on the card's bottom) follows the coin line without a gap. A pooled popup grows back for a
    /// level with the bonus.
    /// </summary>
    private void FitCardToBonus()
    {
        if (Card is not { } card || BonusCurrencyReward is not { _bonusCurrencyParent: { } bonus } reward) return;
        _cardHeight ??= card.SizeDelta.Y;
        var room = reward.ShowsBonusGroup ? 0 : bonus.RectTransform().SizeDelta.Y;
        // The progress-skin bar sits above the coin row, which moves down to make room for it.
        var bar = HasSkinBar ? SkinBarHeight : 0;
        // The streak row stands on the card's bottom part: the card grows so the coins' video button keeps clear of it.
        var streak = ChestStreakView is { SceneObject.ActiveSelf: true } ? StreakRoom : 0;
        if (HorizontalLayoutGroup?.SceneObject.RectTransform() is { } row)
        {
            _rowPosition ??= row.AnchoredPosition;
            row.AnchoredPosition = _rowPosition.Value - new Vector2(0, bar);
        }
        card.SizeDelta = card.SizeDelta with { Y = _cardHeight.Value - room + bar + streak };
        // The card grows upwards only, so what hangs below it (the no-ads banner) keeps its place.
        _cardPosition ??= card.AnchoredPosition;
        _cardLift = (bar + streak) / 2;
        card.AnchoredPosition = _cardPosition.Value + new Vector2(0, _cardLift);
        FitCardAboveQuests();
    }

    /// <summary>The least room kept between the card and the quest cards under it, and above the card.</summary>
    private const float QuestGap = 24;
    private const float TopMargin = 60;

    private const float StreakRoom = 50;

    private Vector2 _fittedFor;
    private float _cardLift;

    /// <summary>
    /// In a tall window the quest cards run along the bottom: the card stands above them, lifted (and shrunk when
    /// the room left is smaller than it), so its lower edge never lies under them. In a wide one they stand beside it,
    /// and the card keeps above the menu bar in the same way.
    /// </summary>
    private void FitCardAboveQuests()
    {
        if (Card is not { } card) return;
        _cardPosition ??= card.AnchoredPosition;
        var screen = SceneObject.RectTransform().Rect;
        _fittedFor = new Vector2(screen.Width, screen.Height);
        var basePosition = _cardPosition.Value + new Vector2(0, _cardLift);
        var height = card.SizeDelta.Y;
        if (screen.Height <= 0) return;
        // Beside the quest column (or without quests) the card only keeps above the menu bar and the banner.
        var bottom = QuestsView is not null && screen.Width < screen.Height ? QuestTrackTemplates.RowTop + QuestGap : LevelFlowTemplates.BottomButtonsY;
        var below = HangsBelowCard;
        var room = screen.Height - TopMargin - bottom;
        var scale = Math.Clamp(room / (height + below), 0.5f, 1f);
        card.SceneObject.Transform.LocalScale = new Vector3(scale, scale, 1);
        // The lowest centre that keeps the scaled card (and what hangs under it) above the cards, from the screen's centre.
        var lowest = bottom + (below + height / 2) * scale - screen.Height / 2;
        card.AnchoredPosition = basePosition with { Y = Math.Max(basePosition.Y, lowest) };
    }

    /// <summary>How far what hangs from the card's bottom edge (a banner) reaches below it, in the card's units.</summary>
    protected virtual float HangsBelowCard => 0;

    public void FrameUpdate(FrameTime time)
    {
        var screen = SceneObject.RectTransform().Rect;
        if (_fittedFor != new Vector2(screen.Width, screen.Height)) FitCardAboveQuests();
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        CurrencyUiView?.Hide(0, 0);
        var sequence = BeginEntrance();
        sequence.InsertCallback(0.7f, ShowQuests);
        if (CoinGroup is { } coins) coins.Alpha = 0f;
        if (TokenGroup is { } tokens) tokens.Alpha = 0f;
        if (_coinLayout is not null) _coinLayout.PreferredWidth = 0;
        if (SkinGroup is { } skin) skin.Alpha = 0f;
        if (RowGroup is { } row)
        {
            row.Alpha = 0f;
            sequence.Insert(0.5f, row.DOFade(1f, 0.25f));
        }
        if (HorizontalLayoutGroup is not null) HorizontalLayoutGroup.Spacing = 0;

        if (HasSkinBar)
        {
            if (SkinGroup is { } bar) sequence.Insert(0.5f, bar.DOFade(1f, 0.25f));
            sequence.Insert(0.6f, PunchScale.Play(SkinProgress!.Transform, new Vector3(0.01f, 0.01f, 0f), 0.5f, 7, 1f));
            sequence.InsertCallback(0.5f, () => SkinProgress?.Show(0.2f, AfterSkinAnimation));
        }
        else
        {
            sequence.InsertCallback(0.5f, () => SkinProgress?.Show());
            sequence.InsertCallback(0.8f, AfterSkinAnimation);
        }
        TryCreateNoAdsPopup();
    }

    /// <summary>The panel under the card comes in: the chest streak when the player has it, else the quest tracks.</summary>
    public void ShowQuests()
    {
        if (ShowsChestStreak) ChestStreakView?.Show(0.25f);
        else QuestsView?.Show(0.25f);
    }

    /// <summary>After the skin bar (or at 0.8 s without one): the coin row grows in and the continue button follows.</summary>
    protected virtual void AfterSkinAnimation()
    {
        var sequence = Entrance.Follow();
        RevealCoinRow(sequence);
        if (ShowsChestStreak && ChestStreakView is { } streak)
        {
            // The streak (in since its panel came in) moves on; the continue button follows unless a chest of it is due.
            sequence.Append(streak.AdvanceStreakProgress());
            if (!ChestStreakService.IsRewardAvailable(_contexts!)) sequence.Insert(Math.Max(ContinueAt, sequence.Duration), ShowContinueButton());
            return;
        }
        sequence.Insert(ContinueAt, ShowContinueButton());
    }

    /// <summary>The continue button comes in: its label fades in as it moves back to its place, and then it takes presses.</summary>
    public Sequence ShowContinueButton()
    {
        var sequence = Entrance.BringBack(ContinueButton);
        sequence.AppendCallback(() =>
        {
            if (ContinueButton is not null) ContinueButton.IsInteractable = true;
        });
        return sequence;
    }

    /// <summary>
    /// Inserts the coin row's entrance at the start of <paramref name="sequence"/>: the row makes room for it beside
    /// the skin bar, it grows to its size, fades in with a punch, and its own show animation follows at 0.4 s.
    /// </summary>
    protected void RevealCoinRow(Sequence sequence)
    {
        if (HasSkinBar && HorizontalLayoutGroup is { } row)
            sequence.Insert(0f, UiTweens.Manager.Virtual(0f, _initialSpacing, 0.5f, v => row.Spacing = v).SetTarget(row));
        if (CoinRowObject is not { } coinRow) return;
        if (_coinLayout is { } layout)
        {
            layout.PreferredHeight = _initialPreferredSize.Y;
            sequence.Insert(0f, UiTweens.Manager.Virtual(layout.PreferredWidth, _initialPreferredSize.X, 0.5f, v => layout.PreferredWidth = v).SetTarget(layout));
        }
        InsertCoinRowArrival(sequence, 0f, coinRow, BonusCurrencyReward);
        // The pass tokens' line stands at the row's right end: while the row grows it lay on the coins' amount, so it
        // comes in once the row has its width.
        if (TokenGroup is { } tokens) sequence.Insert(_coinLayout is null ? 0f : 0.5f, tokens.DOFade(1f, 0.2f));
    }

    /// <summary>The no-ads prompt, at most once per run, on the levels of its rule.</summary>
    public void TryCreateNoAdsPopup()
    {
        if (_contexts is not { } contexts || contexts.app.isNoAdsLevelEndPopupShown || !NoAdsService.CanShowNoAdsPopupOnLevelCompletePopup()) return;
        contexts.app.isNoAdsLevelEndPopupShown = true;
        contexts.game.CreateGamePopup(NoAdsService.InformativePopupName, false);
    }

    /// <summary>The main-menu step of the menu-bar interface comes first, except after the third level.</summary>
    public override void StartNextLevel()
    {
        // The pass tokens leave before the next level starts, which would otherwise pay them without their flight.
        TokenView?.HandOver();
        if (_contexts is { } contexts && LevelService.CompletedLevels != 2) LevelStartMenus.Apply(contexts);
        base.StartNextLevel();
    }

    /// <summary>Only this popup's own listener goes; others on the button stay.</summary>
    public override void RemoveListeners() => ContinueButton?.RemoveClickListener(Continue);

    private CanvasGroup? CoinGroup => CoinRowObject?.GetOrAddComponent<CanvasGroup>();

    private CanvasGroup? TokenGroup => TokenView?.SceneObject.GetOrAddComponent<CanvasGroup>();

    private CanvasGroup? SkinGroup => SkinProgress?.SceneObject.GetOrAddComponent<CanvasGroup>();

    private CanvasGroup? RowGroup => HorizontalLayoutGroup?.SceneObject.GetOrAddComponent<CanvasGroup>();
}
