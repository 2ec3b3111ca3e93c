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
using Vexmoor.Ostrane.BattlePass.Model;
using Vexmoor.Ostrane.BattlePass.Views;
using Vexmoor.Utils.Localization;

namespace Kestrow.Features.BattlePass.Views;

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
