using System.Numerics;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.BattlePass.Module.Systems;
using Kestrow.Features.BattlePass.Rewards.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.Logging;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Ostrane.BattlePass.Model;
using Vexmoor.Ostrane.BattlePass.Views;
using Vexmoor.Utils.Localization;

namespace Kestrow.Features.BattlePass.Views;

/// <summary>
/// The pass's main screen: its reward track in one vertical scroll (the highest level on top), each row with the
/// level number, the free reward and the premium reward; above it the progress bar with the level and tokens, the
/// countdown and the booster; below it the get-all and booster offers. The rows are built once, at the first link;
/// each show refreshes them from the entities and scrolls to the current level, with an eased scroll the first time
/// the pass's screen is seen. It follows the pass's level, tokens, countdown, booster and full claim while open.
/// </summary>
public sealed class BattlePassMainScreenView : ModalUiScreen, IModalDelegate, IAnyBattlePassLevelListener, IAnyBattlePassTokenAmountListener,
    IAnyBattlePassTokensBoosterListener, IAnyBattlePassTokensBoosterRemovedListener, IAnyBattlePassAllRewardsClaimedListener,
    IAnyBattlePassCountdownListener, IAnyBattlePassTokensBoosterCountdownListener
{
    public const string CellTemplate = "BattlePassUIViewCell";
    public const float ScrollDelay = 0.25f;
    public const float ScrollDuration = 1f;

    private static readonly Logger Logger = Log.For(nameof(BattlePassMainScreenView));

    public BattlePassProgressView? ProgressView;
    public UiLabel? Countdown;
    public ScrollRect? Scroll;
    /// <summary>Where the rows are created, top to bottom.</summary>
    public Transform? ScrollRect;
    public UiButton? GetAllRewardsButton;
    public SceneObject? AllRewardCollected;
    public UiButton? GetTokensBoosterButton;
    public UiLabel? TokensBoosterTag;
    public UiButtonBase? TokensBoosterTagButton;
    public BattlePassTokensBoosterActiveTooltip? TokensBoosterTooltip;
    public UiLabel? TokensBoosterCountdown;
    public UiButtonBase? InfoButton;
    public Ease ScrollAnimationEase = Ease.InOutCubic;

    private readonly List<BattlePassRewardButtonView> _rewardViews = new();
    private readonly List<BattlePassRewardLevelView> _levelViews = new();
    private readonly List<BattlePassRewardUiViewCell> _cells = new();
    private BattlePassEntity? _battlePassEntity;
    private BattlePassEntity? _listenerEntity;
    private Tween? _scrollAnimationTween;
    private long _shownCountdown = -1;
    private int _shownBoosterCountdown = -1;

    public BattlePassEntity? Pass => _battlePassEntity;

    /// <summary>The rows, entry i the row of level index i.</summary>
    public IReadOnlyList<BattlePassRewardUiViewCell> Cells => _cells;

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
        TokensBoosterTooltip?.Setup(pass);
        if (_levelViews.Count == 0 && ScrollRect is not null) BuildRows(contexts, pass, ScrollRect);
        if (Scroll is not null) Scroll.VerticalNormalizedPosition = 1;
    }

    /// <summary>One row per level from the last to the first, so the highest level stands at the top.</summary>
    private void BuildRows(Contexts contexts, BattlePassEntity pass, Transform parent)
    {
        var rewards = contexts.battlePass.GetBattlePassRewards(pass.battlePassId.Value).ToList();
        var free = rewards.Where(r => r.battlePassType.Value == BattlePassTrackType.Free).OrderBy(r => r.battlePassRewardLevel.Value).ToList();
        var premium = rewards.Where(r => r.battlePassType.Value == BattlePassTrackType.Premium).OrderBy(r => r.battlePassRewardLevel.Value).ToList();
        for (var i = free.Count - 1; i >= 0; i--)
        {
            if (Assets.Instantiate<BattlePassRewardUiViewCell>(true, CellTemplate, parent) is not { } cell) return;
            cell.Setup(pass, free[i], i < premium.Count ? premium[i] : null, i);
            cell.SceneObject.Name = CellTemplate + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            _cells.Add(cell);
            if (cell.FreemiumView is { SceneObject.ActiveSelf: true } freeView) _rewardViews.Add(freeView);
            if (cell.LevelView is { } level) _levelViews.Add(level);
            if (cell.PremiumView is { SceneObject.ActiveSelf: true } premiumView) _rewardViews.Add(premiumView);
        }
        _cells.Reverse();
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        Refresh();
    }

    /// <summary>Everything from the entities; the scroll eases to the current level the first time the pass's screen is seen, and jumps after.</summary>
    private void Refresh()
    {
        if (_battlePassEntity is not { } pass || _contexts is null) return;
        ScrollToCurrentLevel(!pass.isBattlePassScreenSeen);
        pass.isBattlePassScreenSeen = true;
        RefreshTokensBooster();
        UpdateGetAllRewardsState();
        ProgressView?.Setup(_contexts, pass);
        UpdateCountdown(pass);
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
        if (Scroll?.Content is not { } content || index < 0 || index >= _cells.Count) return 1;
        // Screen pixels from the last layout: the content and its rows move together, so the distances hold at any scroll.
        var viewport = Scroll.RectTransform.ScreenRect.Height;
        var scrollable = content.ScreenRect.Height - viewport;
        if (scrollable <= 0) return 1;
        var row = _cells[index].SceneObject.RectTransform().ScreenRect;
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
        if (Scroll is null || _battlePassEntity is not { } pass || _cells.Count == 0) return;
        if (Platform.Core.GameHost.Current is { } host) UiModule.For(host).UpdateLayout();
        var target = TargetOf(CurrentIndex(pass, _cells.Count));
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

    public void AddListeners()
    {
        GetAllRewardsButton?.AddClickListener(_ => { if (_battlePassEntity is { } p) BattlePassService.ShowOfferPopup(p); });
        GetTokensBoosterButton?.AddClickListener(_ => { if (_battlePassEntity is { } p) BattlePassService.ShowTokensBoosterPopup(p); });
        InfoButton?.AddClickListener(_ => { if (_battlePassEntity is { } p) BattlePassService.ShowIntroPopup(p); });
        TokensBoosterTagButton?.AddClickListener(_ => TokensBoosterTooltip?.Toggle());
        foreach (var view in _rewardViews) view.AddListeners();
        if (_contexts is null || _listenerEntity is not null) return;
        _listenerEntity = _contexts.battlePass.CreateListenerEntity(this);
        _listenerEntity.AddAnyBattlePassAllRewardsClaimedListener(this);
        _listenerEntity.AddAnyBattlePassLevelListener(this);
        _listenerEntity.AddAnyBattlePassTokenAmountListener(this);
        _listenerEntity.AddAnyBattlePassCountdownListener(this);
        if (_battlePassEntity?.battlePassConfig.Value.TokensBoosterEnabled != true) return;
        _listenerEntity.AddAnyBattlePassTokensBoosterListener(this);
        _listenerEntity.AddAnyBattlePassTokensBoosterRemovedListener(this);
        _listenerEntity.AddAnyBattlePassTokensBoosterCountdownListener(this);
    }

    public void RemoveListeners()
    {
        GetAllRewardsButton?.RemoveAllClickListeners();
        GetTokensBoosterButton?.RemoveAllClickListeners();
        InfoButton?.RemoveAllClickListeners();
        TokensBoosterTagButton?.RemoveAllClickListeners();
        foreach (var view in _rewardViews) view.RemoveListeners();
        _listenerEntity?.DestroyListenerEntity(this);
        _listenerEntity = null;
    }

    public void OnAnyBattlePassLevel(BattlePassEntity entity, int value) => Refresh();

    public void OnAnyBattlePassTokenAmount(BattlePassEntity entity, int value)
    {
        if (entity == _battlePassEntity && _contexts is not null) ProgressView?.Setup(_contexts, entity);
    }

    public void OnAnyBattlePassCountdown(BattlePassEntity entity, double value)
    {
        if (entity == _battlePassEntity) UpdateCountdown(entity);
    }

    public void OnAnyBattlePassTokensBooster(BattlePassEntity entity, int value)
    {
        if (entity != _battlePassEntity) return;
        RefreshTokensBooster();
        TokensBoosterTagButton?.SceneObject.SetActive(true);
    }

    public void OnAnyBattlePassTokensBoosterRemoved(BattlePassEntity entity)
    {
        if (entity == _battlePassEntity) RefreshTokensBooster();
    }

    public void OnAnyBattlePassTokensBoosterCountdown(BattlePassEntity entity, double value)
    {
        if (entity == _battlePassEntity) UpdateBoosterCountdown(entity);
    }

    public void OnAnyBattlePassAllRewardsClaimed(BattlePassEntity entity)
    {
        if (entity != _battlePassEntity) return;
        foreach (var view in _rewardViews) view.UpdateToCurrentEntityState();
        foreach (var view in _levelViews) view.UpdateToCurrentEntityState();
        RefreshTokensBooster();
        UpdateGetAllRewardsState();
    }

    /// <summary>The pass's time left, written when what it shows changes.</summary>
    private void UpdateCountdown(BattlePassEntity pass)
    {
        if (Countdown is null || _contexts is null) return;
        var step = pass.hasBattlePassCountdown ? BattlePassTexts.PassCountdownStep(pass.battlePassCountdown.Value) : -2;
        if (step == _shownCountdown) return;
        _shownCountdown = step;
        Countdown.Text = pass.hasBattlePassCountdown ? BattlePassTexts.PassCountdown(pass.battlePassCountdown.Value)
            : _contexts.app.Texts()[pass.battlePassConfig.Value.BattlePassThemeConfiguration.EventEndedLoca];
    }

    private void UpdateBoosterCountdown(BattlePassEntity pass)
    {
        if (TokensBoosterCountdown is null || !pass.hasBattlePassTokensBoosterCountdown) return;
        var seconds = (int)Math.Ceiling(pass.battlePassTokensBoosterCountdown.Value);
        if (seconds == _shownBoosterCountdown) return;
        _shownBoosterCountdown = seconds;
        TokensBoosterCountdown.Text = BattlePassTexts.BoosterCountdown(pass.battlePassTokensBoosterCountdown.Value);
    }

    public void UpdateGetAllRewardsState()
    {
        if (_battlePassEntity is not { } pass) return;
        var allClaimed = pass.areBattlePassAllRewardsClaimed;
        GetAllRewardsButton?.SceneObject.SetActive(!allClaimed && !pass.isBattlePassGetAllRewardsIapPurchased);
        AllRewardCollected?.SetActive(allClaimed);
    }

    /// <summary>
    /// With boosters on: while one runs its tag and time show and it cannot be bought; none runs and less than 30
    /// minutes of the pass are left, or everything is claimed: it is not offered.
    /// </summary>
    public void RefreshTokensBooster()
    {
        if (_battlePassEntity is not { } pass) return;
        var config = pass.battlePassConfig.Value;
        var active = pass.hasBattlePassTokensBooster;
        var offered = config.TokensBoosterEnabled && !pass.areBattlePassAllRewardsClaimed
            && (active || !pass.hasBattlePassCountdown || pass.battlePassCountdown.Value >= 30 * 60);
        GetTokensBoosterButton?.SceneObject.SetActive(offered);
        if (GetTokensBoosterButton is not null) GetTokensBoosterButton.IsInteractable = !active;
        (TokensBoosterTagButton?.SceneObject ?? TokensBoosterTag?.SceneObject)?.SetActive(config.TokensBoosterEnabled && active);
        if (!active && TokensBoosterTooltip is { SceneObject.ActiveSelf: true }) TokensBoosterTooltip.SceneObject.SetActive(false);
        TokensBoosterCountdown?.SceneObject.SetActive(config.TokensBoosterEnabled && active && pass.hasBattlePassTokensBoosterCountdown);
        if (!active) return;
        if (TokensBoosterTag is not null) TokensBoosterTag.Text = "x" + BattlePassTexts.Number(pass.battlePassTokensBooster.Value);
        _shownBoosterCountdown = -1;
        UpdateBoosterCountdown(pass);
    }

    public override void OnDestroyed(GameEntity entity)
    {
        _scrollAnimationTween?.Kill();
        _listenerEntity?.DestroyListenerEntity(this);
        _listenerEntity = null;
        base.OnDestroyed(entity);
    }
}

/// <summary>
/// One reward of the track: its icon and amount on the colour of its state, a lock while locked, a check once
/// claimed. A claimable reward pulses and shines; a free one is claimed at a tap, a premium one after a rewarded
/// video (or at once once the premium track is bought); a tap on any other slides up a bubble saying why it cannot
/// be taken. Every tap darkens the button for a moment.
/// </summary>
public sealed class BattlePassRewardButtonView : SceneComponent
{
    public UiButtonBase? Button;
    public UiImage? Background;
    public UiImage? Icon;
    public UiLabel? RewardLabel;
    public SceneObject? Locked;
    public SceneObject? Unlocked;
    public SceneObject? Collected;
    public SceneObject? Ad;
    public SceneObject? Shine;
    public SceneObject? TutorialFinger;
    public CanvasGroup? RewardCanvasGroup;
    /// <summary>The bubble that slides up over the button: its group fades, its rectangle moves.</summary>
    public CanvasGroup? Notification;
    public UiLabel? NotificationLabel;

    public float ClaimedAlpha = 0.8f;
    public float NormalAlpha = 1f;
    public Vector2 NotificationOffset = new(0, 55);
    public float NotificationDuration = 0.2f;

    private BattlePassEntity? _battlePassEntity;
    private BattlePassEntity? _rewardEntity;
    private Tween? _claimTween;
    private Sequence? _clickTween;
    private Sequence? _notificationTween;
    private Color _currentColor = Color.White;
    private Vector2 _initialPosition;
    private bool _initialTaken;

    public BattlePassEntity? Reward => _rewardEntity;

    public bool IsPulsing => _claimTween is { IsActive: true };

    public bool IsNotifying => _notificationTween is { IsActive: true };

    public Color CurrentColor => _currentColor;

    public void Setup(BattlePassEntity pass, BattlePassEntity? reward)
    {
        _battlePassEntity = pass;
        _rewardEntity = reward;
        if (!_initialTaken && Notification is not null)
        {
            _initialPosition = Notification.SceneObject.RectTransform().AnchoredPosition;
            _initialTaken = true;
        }
        var shown = reward is { hasBattlePassRewardData: true } && reward.battlePassRewardData.Value is not EmptyBattlePassRewardConfiguration;
        SceneObject.SetActive(shown);
        if (shown) UpdateToCurrentEntityState();
    }

    public void AddListeners() => Button?.AddClickListener(Claim);

    public void RemoveListeners() => Button?.RemoveAllClickListeners();

    public void UpdateToCurrentEntityState()
    {
        if (_rewardEntity is not { hasBattlePassRewardData: true } reward || _battlePassEntity is not { } pass) return;
        if (reward.battlePassRewardData.Value is EmptyBattlePassRewardConfiguration)
        {
            Log.For(nameof(BattlePassRewardButtonView)).Error("Reward data is null or empty, this should never be called");
            return;
        }
        var config = pass.battlePassConfig.Value;
        var free = reward.battlePassType.Value == BattlePassTrackType.Free;
        var colors = free ? config.BattlePassRewardLevelColorsFree : config.BattlePassRewardLevelColorsPremium;
        var state = reward.BattlePassRewardStateOrDefault(RewardState.Locked);
        var shown = state == RewardState.Claimed ? Shown(reward.battlePassRewardData.Value) : reward.battlePassRewardData.Value;
        switch (state)
        {
            case RewardState.Claimable:
                SetLook(colors.UnlockedBackgroundColor, NormalAlpha, shine: true, locked: false, unlocked: true, collected: false);
                if (_claimTween is not { IsActive: true } && Button is not null)
                {
                    var rect = Button.SceneObject.RectTransform();
                    _claimTween = rect.DOScale(new Vector3(1.1f, 1.1f, 1), 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo)
                        .OnKill(() => rect.Transform.LocalScale = Vector3.One);
                }
                break;
            case RewardState.Claimed:
                _claimTween?.Kill();
                SetLook(colors.ClaimableBackgroundColor, ClaimedAlpha, shine: false, locked: false, unlocked: false, collected: true);
                break;
            default:
                _claimTween?.Kill();
                SetLook(colors.LockedBackgroundColor, NormalAlpha, shine: false, locked: true, unlocked: false, collected: false);
                break;
        }
        RewardLabel?.SceneObject.SetActive(state != RewardState.Claimed);
        Ad?.SetActive(state == RewardState.Claimable && !free && !pass.isBattlePassGetAllRewardsIapPurchased);
        TutorialFinger?.SetActive(reward.isBattlePassTutorialTarget && state == RewardState.Claimable);
        try
        {
            var data = BattlePassService.Instance.GetInitializeRewardData(shown);
            if (RewardLabel is not null) RewardLabel.Text = Describe(data.NameText);
            if (Icon is not null)
            {
                Icon.Image.Icon = data.Sprite.Icon;
                Icon.Color = data.Sprite.Color;
            }
        }
        catch (InvalidOperationException e)
        {
            Log.For(nameof(BattlePassRewardButtonView)).Error(e.Message);
        }
    }

    private void SetLook(Color background, float alpha, bool shine, bool locked, bool unlocked, bool collected)
    {
        _currentColor = background;
        if (Background is not null) Background.Color = background;
        if (RewardCanvasGroup is not null) RewardCanvasGroup.Alpha = alpha;
        Shine?.SetActive(shine);
        Locked?.SetActive(locked);
        Unlocked?.SetActive(unlocked);
        Collected?.SetActive(collected);
    }

    /// <summary>What a claimed reward shows: the reward a leftover wraps, a skin without its chest.</summary>
    public static IBattlePassRewardConfiguration Shown(IBattlePassRewardConfiguration reward) => reward switch
    {
        LeftoverPassRewardConfiguration { Reward: { } inner } => inner,
        SkinRewardConfiguration skin => skin.WithoutChest(),
        _ => reward,
    };

    public void Claim(UiButtonBase button)
    {
        if (_rewardEntity is not { } reward || _battlePassEntity is not { } pass) return;
        ClickFeedback();
        var state = reward.BattlePassRewardStateOrDefault(RewardState.Locked);
        if (state != RewardState.Claimable)
        {
            SendNotification(GetClaimedNotificationKey(state == RewardState.Claimed));
            return;
        }
        if (reward.battlePassType.Value == BattlePassTrackType.Free || pass.isBattlePassGetAllRewardsIapPurchased)
        {
            CollectReward();
            return;
        }
        var parameters = new AdCallParameters("battlepass", pass.battlePassConfig.Value.TrackingId + "_premium", "level_" + BattlePassTexts.Number(reward.battlePassRewardLevel.Value + 1));
        button.ShowRewardedVideo(parameters, CollectReward, null);
    }

    public void CollectReward()
    {
        if (_rewardEntity is not { } reward || _battlePassEntity is not { } pass) return;
        if (reward.isBattlePassTutorialTarget) reward.isBattlePassTutorialTarget = false;
        var position = Button?.SceneObject.RectTransform().ScreenRect.Center ?? Vector2.Zero;
        BattlePassRewardClaims.Claim(pass, reward, position, canOpenPopup: true, claimedAll: false);
        UpdateToCurrentEntityState();
    }

    /// <summary>The background darkens 30 % towards black and back, 0.1 s each way.</summary>
    public void ClickFeedback()
    {
        if (Background is null) return;
        _clickTween?.Kill();
        var dark = Color.Lerp(_currentColor, Color.Black, 0.3f);
        _clickTween = UiTweens.Sequence().Append(Background.Image.DOColor(dark, 0.1f)).Append(Background.Image.DOColor(_currentColor, 0.1f));
    }

    public string GetClaimedNotificationKey(bool isClaimed)
    {
        var theme = _battlePassEntity?.battlePassConfig.Value.BattlePassThemeConfiguration;
        return isClaimed ? theme?.AlreadyClaimedKey ?? "BattlePass.Notifications.AlreadyClaimed" : theme?.EarnMoreTokensKey ?? "BattlePass.Notifications.EarnMoreTokens";
    }

    /// <summary>The bubble slides up and fades in, stays 2 s, and slides back as it fades; a second one starts again from rest.</summary>
    public void SendNotification(string key)
    {
        if (Notification is null) return;
        var rect = Notification.SceneObject.RectTransform();
        rect.AnchoredPosition = _initialPosition;
        if (NotificationLabel is not null) NotificationLabel.Text = Contexts.sharedInstance.app.Texts()[key];
        _notificationTween?.Kill();
        Notification.SceneObject.SetActive(true);
        _notificationTween = UiTweens.Sequence()
            .Append(Notification.DOFade(1, NotificationDuration)).Join(rect.DOAnchorPos(_initialPosition + NotificationOffset, NotificationDuration))
            .AppendInterval(2)
            .Append(Notification.DOFade(0, NotificationDuration)).Join(rect.DOAnchorPos(_initialPosition, NotificationDuration));
    }

    protected override void OnDestroyed()
    {
        _claimTween?.Kill();
        _clickTween?.Kill();
        _notificationTween?.Kill();
    }

    private static string Describe(IText0 text) => text switch
    {
        IStaticText0 s => s.Value,
        ILocalizedText0 l when Contexts.sharedInstance.app.hasLocalization => Contexts.sharedInstance.app.localization.value[l.LocalizationKey],
        ILocalizedText0 l => l.LocalizationKey,
        _ => "",
    };
}
