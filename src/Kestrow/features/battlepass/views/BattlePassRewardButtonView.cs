using System.Numerics;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.BattlePass.Module.Systems;
using Kestrow.Features.BattlePass.Rewards.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Ui;
using Platform.Logging;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Ostrane.BattlePass;
using Vexmoor.Ostrane.BattlePass.Views;
using Vexmoor.Utils.Localization;
using Vexmoor.Utils.Attributes;

namespace Kestrow.Features.BattlePass.Views;

/// <summary>
/// One reward of the track: its icon and amount on the colour of its state, a lock while locked, a check once
/// claimed. A claimable reward pulses and shines; a free one is claimed at a tap, a premium one after a rewarded
/// video (or at once once the premium track is bought); a tap on any other slides up a bubble saying why it cannot
/// be taken. Every tap darkens the button for a moment.
/// </summary>
public sealed class BattlePassRewardButtonView : SceneComponent, IBattlePassTutorialTargetListener, IBattlePassTutorialTargetRemovedListener
{
    private UiButtonBase? _button;

    /// <summary>
    /// The button whose click claims: it calls <see cref="Claim"/> from the moment it is set (the asset sets it as the
    /// view is created) for the view's whole life.
    /// </summary>
    public UiButtonBase? Button
    {
        get => _button;
        set => UiButtonRebind.Rebind(ref _button, value, Claim, listen: true);
    }

    public UiImage? Background;
    public UiImage? Icon;
    public UiLabel? RewardLabel;
    public SceneObject? Locked;
    public SceneObject? Unlocked;
    public SceneObject? Collected;
    public SceneObject? Ad;
    public SceneObject? AdIcon;
    public SceneObject? Shine;
    public SceneObject? TutorialFinger;
    public CanvasGroup? RewardCanvasGroup;
    /// <summary>The background icon of each track; a track without one keeps the asset's.</summary>
    public Dictionary<BattlePassTrackType, string?> BackgroundSpritesForTrackType = new();
    /// <summary>Where the notification bubble rests; without it, the bubble's own place.</summary>
    [ComponentOf(nameof(Notification))] public RectTransform? NotificationRectTransform;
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
    private Sequence? _fingerDelay;
    private BattlePassRewardLevelColors? _battlePassColors;
    private IBattlePassRewardConfiguration? _rewardData;
    private bool _isClaimable;
    private int _level;
    private Color _currentColor = Color.White;
    private Vector2 _initialPosition;
    private bool _initialTaken;

    public BattlePassEntity? Reward => _rewardEntity;

    public bool IsPulsing => _claimTween is { IsActive: true };

    public bool IsNotifying => _notificationTween is { IsActive: true };

    public Color CurrentColor => _currentColor;

    public bool IsClaimable => _isClaimable;

    private bool _isFree => _rewardEntity is { hasBattlePassType: true } reward && reward.battlePassType.Value == BattlePassTrackType.Free;

    public void Setup(BattlePassEntity pass, BattlePassEntity? reward, int levelIndex)
    {
        _battlePassEntity = pass;
        _rewardEntity?.RemoveBattlePassTutorialTargetListener(this);
        _rewardEntity?.RemoveBattlePassTutorialTargetRemovedListener(this);
        _rewardEntity = reward;
        _level = levelIndex;
        if (!_initialTaken && (NotificationRectTransform ?? Notification?.SceneObject.RectTransform()) is { } rest)
        {
            _initialPosition = rest.AnchoredPosition;
            _initialTaken = true;
        }
        var shown = reward is { hasBattlePassRewardData: true } && reward.battlePassRewardData.Value is not EmptyBattlePassRewardConfiguration;
        SceneObject.SetActive(shown);
        if (!shown || reward is null) return;
        _rewardData = reward.battlePassRewardData.Value;
        var config = pass.battlePassConfig.Value;
        _battlePassColors = _isFree ? config.BattlePassRewardLevelColorsFree : config.BattlePassRewardLevelColorsPremium;
        if (Background is not null && BackgroundSpritesForTrackType.TryGetValue(reward.battlePassType.Value, out var sprite) && sprite is not null)
            Background.Image.Icon = sprite;
        reward.AddBattlePassTutorialTargetListener(this);
        reward.AddBattlePassTutorialTargetRemovedListener(this);
        RefreshTutorialFinger();
        UpdateToCurrentEntityState();
    }

    public void UpdateToCurrentEntityState()
    {
        if (_rewardEntity is not { } reward || _battlePassEntity is not { } pass) return;
        if (_rewardData is null or EmptyBattlePassRewardConfiguration)
        {
            Log.For(nameof(BattlePassRewardButtonView)).Error("Reward data is null or empty, this should never be called");
            return;
        }
        var state = reward.BattlePassRewardStateOrDefault(RewardState.Locked);
        var shown = _rewardData;
        switch (state)
        {
            case RewardState.Claimed:
                SetClaimed();
                shown = Shown(_rewardData);
                break;
            case RewardState.Claimable:
                SetClaimable();
                break;
            default:
                SetLocked();
                break;
        }
        // A bought premium track grants its rewards without a video, so no video badge stands on them.
        if (pass.isBattlePassGetAllRewardsIapPurchased) AdBadge(false);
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

    public void SetLocked()
    {
        _claimTween?.Kill();
        SetLook(_battlePassColors?.LockedBackgroundColor ?? _currentColor, NormalAlpha, shine: false, locked: true, unlocked: false, collected: false);
        RewardLabel?.SceneObject.SetActive(true);
        AdBadge(false);
        _isClaimable = false;
    }

    public void SetClaimable()
    {
        _isClaimable = true;
        SetLook(_battlePassColors?.UnlockedBackgroundColor ?? _currentColor, NormalAlpha, shine: true, locked: false, unlocked: true, collected: false);
        RewardLabel?.SceneObject.SetActive(true);
        AdBadge(!_isFree);
        _claimTween?.Kill();
        if (Button is null) return;
        var rect = Button.SceneObject.RectTransform();
        _claimTween = rect.DOScale(new Vector3(1.1f, 1.1f, 1), 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo)
            .OnKill(() => rect.Transform.LocalScale = Vector3.One);
    }

    public void SetClaimed()
    {
        _claimTween?.Kill();
        SetLook(_battlePassColors?.ClaimableBackgroundColor ?? _currentColor, ClaimedAlpha, shine: false, locked: false, unlocked: false, collected: true);
        RewardLabel?.SceneObject.SetActive(false);
        AdBadge(false);
        _isClaimable = false;
    }

    private void AdBadge(bool shown)
    {
        Ad?.SetActive(shown);
        AdIcon?.SetActive(shown);
    }

    /// <summary>
    /// The finger on a reward the tutorial points at: hidden, then shown once the reward's own delay has passed (on the
    /// pass's first visit the screen eases to the reward first); the delay is used once and taken off the reward.
    /// </summary>
    public void RefreshTutorialFinger()
    {
        if (_rewardEntity is not { } reward) return;
        _fingerDelay?.Kill();
        _fingerDelay = null;
        TutorialFinger?.SetActive(false);
        if (!reward.isBattlePassTutorialTarget) return;
        var delay = 0f;
        if (reward.hasBattlePassTutorialTargetDelay)
        {
            delay = reward.battlePassTutorialTargetDelay.Value;
            reward.RemoveBattlePassTutorialTargetDelay();
        }
        if (delay <= 0)
        {
            TutorialFinger?.SetActive(true);
            return;
        }
        _fingerDelay = UiTweens.Manager.DelayedCall(delay, () => TutorialFinger?.SetActive(true), ignoreTimeScale: true);
        _fingerDelay.SetTarget(this);
    }

    public void OnBattlePassTutorialTarget(BattlePassEntity entity) => RefreshTutorialFinger();

    public void OnBattlePassTutorialTargetRemoved(BattlePassEntity entity) => RefreshTutorialFinger();

    protected override void OnActivated() => RefreshTutorialFinger();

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
        if (_isFree || pass.isBattlePassGetAllRewardsIapPurchased)
        {
            CollectReward();
            return;
        }
        var parameters = new AdCallParameters("battlepass", pass.battlePassConfig.Value.TrackingId + "_premium", "level_" + BattlePassTexts.Number(_level + 1));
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
        var rect = NotificationRectTransform ?? Notification.SceneObject.RectTransform();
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
        _rewardEntity?.RemoveBattlePassTutorialTargetListener(this);
        _rewardEntity?.RemoveBattlePassTutorialTargetRemovedListener(this);
        _claimTween?.Kill();
        _clickTween?.Kill();
        _notificationTween?.Kill();
        _fingerDelay?.Kill();
    }

    private static string Describe(IText0 text) => text switch
    {
        IStaticText0 s => s.Value,
        ILocalizedText0 l when Contexts.sharedInstance.app.hasLocalization => Contexts.sharedInstance.app.localization.value[l.LocalizationKey],
        ILocalizedText0 l => l.LocalizationKey,
        _ => "",
    };
}
