using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.Logging;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.BattlePass.Views;

/// <summary>
/// The pass's main screen: its reward track in one vertical scroll (the highest level on top), each row with the
/// level number, the free reward and the premium reward; above it the progress bar with the level and tokens, the
/// countdown and the booster; below it the get-all and booster offers. The rows are built once, at the first link;
/// each show refreshes them from the entities and scrolls to the current level, with an eased scroll the first time
/// the pass's screen is seen. A level change while open runs the show again; the booster and the full claim refresh
/// their parts.
/// </summary>
public sealed class BattlePassMainScreenView : ModalUiScreen, IModalDelegate, IAnyBattlePassLevelListener,
    IAnyBattlePassTokensBoosterListener, IAnyBattlePassTokensBoosterRemovedListener, IAnyBattlePassAllRewardsClaimedListener
{
    public const string CellTemplate = "BattlePassUIViewCell";
    public const float ScrollDelay = 0.25f;
    public const float ScrollDuration = 1f;

    private static readonly Logger Logger = Log.For(nameof(BattlePassMainScreenView));

    public BattlePassProgressView? ProgressView;
    public BattlePassButtonCountdown? ButtonCountdown;
    public BattlePassInfoButton? InfoButton;
    public ScrollRect? Scroll;
    /// <summary>Where the rows are created, top to bottom.</summary>
    public Transform? ScrollRect;
    public UiButton? GetAllRewardsButton;
    public SceneObject? AllRewardCollected;
    public SceneObject? ActiveTokensBoosterPanel;
    public BattlePassTokensBoosterTag? TokensBoosterTag;
    public BattlePassTokensBoosterCountdown? TokensBoosterCountdown;
    public SceneObject? GetTokensBoosterPanel;
    public UiButton? GetTokensBoosterButton;
    public UiButtonBase? ShowTokensBoosterTooltipButton;
    public BattlePassTokensBoosterActiveTooltip? BattlePassTokensBoosterActiveTooltip;
    public Ease ScrollAnimationEase = Ease.InOutCubic;

    private readonly List<BattlePassRewardButtonView> _rewardViews = new();
    private readonly List<BattlePassRewardLevelView> _levelViews = new();
    private readonly List<BattlePassRewardUiViewCell> _battlePassRewardUiViewCells = new();
    private BattlePassEntity[] _rewards = [];
    private List<BattlePassEntity> _freemiumRewards = new();
    private List<BattlePassEntity> _premiumRewards = new();
    private BattlePassEntity? _battlePassEntity;
    private BattlePassEntity? _listenerEntity;
    private Tween? _scrollAnimationTween;
    private bool _listening;

    public BattlePassEntity? Pass => _battlePassEntity;

    /// <summary>The rows, entry i the row of level index i.</summary>
    public IReadOnlyList<BattlePassRewardUiViewCell> Cells => _battlePassRewardUiViewCells;

    public IReadOnlyList<BattlePassRewardButtonView> RewardViews => _rewardViews;

    public bool IsScrollAnimating => _scrollAnimationTween is { IsActive: true };

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (!entity.hasBattlePassBridge)
        {
            Logger.Error("BattlePassMainScreenView: No BattlePass info found.");
            _battlePassEntity = null;
            return;
        }
        var pass = _battlePassEntity = entity.battlePassBridge.Value;
        InfoButton?.Setup(pass);
        ButtonCountdown?.Setup(pass);
        TokensBoosterTag?.Setup(pass);
        BattlePassTokensBoosterActiveTooltip?.Setup(pass);
        TokensBoosterCountdown?.Setup(pass);
        _rewards = contexts.battlePass.GetBattlePassRewards(pass.battlePassId.Value).ToArray();
        _freemiumRewards = _rewards.Where(r => r.battlePassType.Value == BattlePassTrackType.Free).OrderBy(r => r.battlePassRewardLevel.Value).ToList();
        _premiumRewards = _rewards.Where(r => r.battlePassType.Value == BattlePassTrackType.Premium).OrderBy(r => r.battlePassRewardLevel.Value).ToList();
        if (_levelViews.Count == 0 && ScrollRect is not null) BuildRows(pass, ScrollRect);
        if (Scroll is not null) Scroll.VerticalNormalizedPosition = 1;
    }

    /// <summary>One row per level from the last to the first, so the highest level stands at the top.</summary>
    private void BuildRows(BattlePassEntity pass, Transform parent)
    {
        var free = _freemiumRewards;
        var premium = _premiumRewards;
        for (var i = free.Count - 1; i >= 0; i--)
        {
            if (Assets.Instantiate<BattlePassRewardUiViewCell>(true, CellTemplate, parent) is not { } cell) return;
            cell.Setup(pass, free[i], i < premium.Count ? premium[i] : null, i);
            cell.SceneObject.Name = CellTemplate + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            _battlePassRewardUiViewCells.Add(cell);
            if (cell.FreemiumView is { SceneObject.ActiveSelf: true } freeView) _rewardViews.Add(freeView);
            if (cell.LevelView is { } level) _levelViews.Add(level);
            if (cell.PremiumView is { SceneObject.ActiveSelf: true } premiumView) _rewardViews.Add(premiumView);
        }
        _battlePassRewardUiViewCells.Reverse();
    }

    /// <summary>Everything from the entities; the scroll eases to the current level the first time the pass's screen is seen, and jumps after.</summary>
    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        if (_battlePassEntity is not { } pass || _contexts is null) return;
        ScrollToCurrentLevel(!pass.isBattlePassScreenSeen);
        pass.isBattlePassScreenSeen = true;
        RefreshTokensBooster();
        UpdateGetAllRewardsState();
        ProgressView?.Setup(_contexts, pass);
        foreach (var view in _rewardViews) view.UpdateToCurrentEntityState();
        foreach (var view in _levelViews) view.UpdateToCurrentEntityState();
    }

    public override void Hide(Action<ModalEngineView>? onComplete)
    {
        base.Hide(onComplete);
        _scrollAnimationTween?.Kill();
    }

    public override void Resume(Action<ModalEngineView>? onComplete)
    {
        base.Resume(onComplete);
        if (_contexts is not null && _battlePassEntity is { } pass) ProgressView?.Setup(_contexts, pass);
    }

    /// <summary>The row of level index <paramref name="index"/> in the middle of the view, as a vertical normalized position.</summary>
    public float TargetOf(int index)
    {
        if (Scroll?.Content is not { } content || index < 0 || index >= _battlePassRewardUiViewCells.Count) return 1;
        // Screen pixels from the last layout: the content and its rows move together, so the distances hold at any scroll.
        var viewport = Scroll.RectTransform.ScreenRect.Height;
        var scrollable = content.ScreenRect.Height - viewport;
        if (scrollable <= 0) return 1;
        var row = _battlePassRewardUiViewCells[index].SceneObject.RectTransform().ScreenRect;
        var top = content.ScreenRect.Y + content.ScreenRect.Height;
        var fromTop = top - (row.Y + row.Height / 2);
        return Math.Clamp(1 - (fromTop - viewport / 2) / scrollable, 0, 1);
    }

    /// <summary>The level index the track shows first: the current level's row (level 0 shows the first, a finished pass the last).</summary>
    public static int CurrentIndex(BattlePassEntity pass, int rows)
    {
        var level = pass.BattlePassLevelOrDefault(0);
        return Math.Clamp(level - 1, 0, Math.Max(rows - 1, 0));
    }

    public void ScrollToCurrentLevel(bool isScrollingAnimated)
    {
        if (Scroll is null || _battlePassEntity is not { } pass || _battlePassRewardUiViewCells.Count == 0) return;
        if (Platform.Core.GameHost.Current is { } host) UiModule.For(host).UpdateLayout();
        var target = TargetOf(CurrentIndex(pass, _battlePassRewardUiViewCells.Count));
        _scrollAnimationTween?.Kill();
        if (!isScrollingAnimated)
        {
            Scroll.VerticalNormalizedPosition = target;
            return;
        }
        var scroll = Scroll;
        _scrollAnimationTween = UiTweens.Manager.To(() => scroll.VerticalNormalizedPosition, v => scroll.VerticalNormalizedPosition = v, target, ScrollDuration)
            .SetEase(ScrollAnimationEase).SetDelay(ScrollDelay);
    }

    /// <summary>Once per show: a show run again while open (a level change) keeps the handlers and the listener entity it has.</summary>
    public void AddListeners()
    {
        if (_listening) return;
        _listening = true;
        GetAllRewardsButton?.AddClickListener(OnGetAllRewardsButtonClicked);
        GetTokensBoosterButton?.AddClickListener(OnGetTokensBoosterButtonClicked);
        ShowTokensBoosterTooltipButton?.AddClickListener(OnShowTokensBoosterTooltipButtonClicked);
        if (_contexts is null || _listenerEntity is not null) return;
        _listenerEntity = _contexts.battlePass.CreateListenerEntity(this);
        _listenerEntity.AddAnyBattlePassAllRewardsClaimedListener(this);
        _listenerEntity.AddAnyBattlePassLevelListener(this);
        if (_battlePassEntity?.battlePassConfig.Value.TokensBoosterEnabled != true) return;
        _listenerEntity.AddAnyBattlePassTokensBoosterListener(this);
        _listenerEntity.AddAnyBattlePassTokensBoosterRemovedListener(this);
    }

    public void RemoveListeners()
    {
        _listening = false;
        GetAllRewardsButton?.RemoveAllClickListeners();
        GetTokensBoosterButton?.RemoveAllClickListeners();
        ShowTokensBoosterTooltipButton?.RemoveAllClickListeners();
        _listenerEntity?.DestroyListenerEntity(this);
        _listenerEntity = null;
    }

    public void OnGetAllRewardsButtonClicked(UiButtonBase button)
    {
        if (_battlePassEntity is { } pass) BattlePassService.ShowOfferPopup(pass);
    }

    public void OnGetTokensBoosterButtonClicked(UiButtonBase button)
    {
        if (_battlePassEntity is { } pass) BattlePassService.ShowTokensBoosterPopup(pass);
    }

    public void OnShowTokensBoosterTooltipButtonClicked(UiButtonBase button) => BattlePassTokensBoosterActiveTooltip?.Toggle();

    public void OnAnyBattlePassLevel(BattlePassEntity entity, int value) => Show(null);

    public void OnAnyBattlePassTokensBooster(BattlePassEntity entity, int value)
    {
        if (entity != _battlePassEntity) return;
        RefreshTokensBooster();
        ShowTokensBoosterTooltipButton?.SceneObject.SetActive(true);
        BattlePassTokensBoosterActiveTooltip?.SceneObject.SetActive(true);
    }

    public void OnAnyBattlePassTokensBoosterRemoved(BattlePassEntity entity)
    {
        if (entity == _battlePassEntity) RefreshTokensBooster();
    }

    public void OnAnyBattlePassAllRewardsClaimed(BattlePassEntity entity)
    {
        if (entity != _battlePassEntity) return;
        foreach (var view in _rewardViews) view.UpdateToCurrentEntityState();
        foreach (var view in _levelViews) view.UpdateToCurrentEntityState();
        RefreshTokensBooster();
        UpdateGetAllRewardsState();
    }

    public void UpdateGetAllRewardsState()
    {
        if (_battlePassEntity is not { } pass) return;
        var allClaimed = pass.areBattlePassAllRewardsClaimed;
        GetAllRewardsButton?.SceneObject.SetActive(!allClaimed && !pass.isBattlePassGetAllRewardsIapPurchased);
        AllRewardCollected?.SetActive(allClaimed);
    }

    /// <summary>
    /// With boosters on: while one runs its panel shows and it cannot be bought (the tooltip's button shows then);
    /// once none runs with less than 30 minutes of the pass left, or once everything is claimed, it is not offered.
    /// </summary>
    public void RefreshTokensBooster()
    {
        if (_battlePassEntity is not { } pass) return;
        if (!pass.battlePassConfig.Value.TokensBoosterEnabled)
        {
            ActiveTokensBoosterPanel?.SetActive(false);
            ShowTokensBoosterTooltipButton?.SceneObject.SetActive(false);
            GetTokensBoosterPanel?.SetActive(false);
            return;
        }
        var active = pass.hasBattlePassTokensBooster;
        ActiveTokensBoosterPanel?.SetActive(active);
        if (GetTokensBoosterButton is not null) GetTokensBoosterButton.IsInteractable = !active;
        ShowTokensBoosterTooltipButton?.SceneObject.SetActive(GetTokensBoosterButton is { IsInteractable: false });
        // A note on a booster that has ended would tell of a multiplier no longer given.
        if (!active && BattlePassTokensBoosterActiveTooltip is { SceneObject.ActiveSelf: true }) BattlePassTokensBoosterActiveTooltip.SceneObject.SetActive(false);
        var closing = pass.hasBattlePassCountdown && pass.battlePassCountdown.Value < 30 * 60;
        if ((!active && closing) || pass.areBattlePassAllRewardsClaimed) GetTokensBoosterPanel?.SetActive(false);
    }

    public override void OnDestroyed(GameEntity entity)
    {
        _scrollAnimationTween?.Kill();
        _listenerEntity?.DestroyListenerEntity(this);
        _listenerEntity = null;
        base.OnDestroyed(entity);
    }
}
