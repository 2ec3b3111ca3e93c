using Platform.Core;
using Platform.Logging;
using Platform.Scene;
using Platform.UI;
using Vexmoor.Ostrane.BattlePass;
using Vexmoor.Utils.Localization;

/// <summary>
/// The pass's main screen: its reward track a page of levels at a time (the highest level on top), each row with
/// the level number, the free reward and the premium reward; above it the progress bar with the level and tokens,
/// the countdown and the booster; below it the get-all and booster offers. It opens on the page of the current
/// level and marks the screen seen. Every frame it shows the entities as they are.
/// </summary>
public sealed class BattlePassMainScreenView : ModalUiScreen, IModalDelegate, IFrameUpdatable
{
    public const int RowsPerPage = 5;
    private static readonly Logger Logger = Log.For(nameof(BattlePassMainScreenView));

    public readonly List<Row> Rows = new();
    public UiLabel? LevelLabel;
    public UiLabel? ProgressLabel;
    public UiImage? ProgressImage;
    public UiLabel? Countdown;
    public UiButton? GetAllRewardsButton;
    public SceneObject? AllRewardCollected;
    public UiButton? GetTokensBoosterButton;
    public UiLabel? TokensBoosterTag;
    public UiButtonBase? TokensBoosterTagButton;
    public BattlePassTokensBoosterActiveTooltip? TokensBoosterTooltip;
    public UiLabel? TokensBoosterCountdown;
    public UiButtonBase? InfoButton;
    public UiImageBackgroundButton? Previous;
    public UiImageBackgroundButton? Next;
    public UiLabel? Notification;
    public SceneObject? NotificationPill;

    private BattlePassEntity? _battlePassEntity;
    private int _page;
    private float _notificationLeft;

    public BattlePassEntity? Pass => _battlePassEntity;

    public int Page => _page;

    public int PageCount => _battlePassEntity is null ? 1 : Math.Max((LevelCount(_battlePassEntity) + RowsPerPage - 1) / RowsPerPage, 1);

    public sealed record Row(SceneObject Root, UiLabel Level, UiImage LevelBackground, BattlePassRewardButtonView Free, BattlePassRewardButtonView Premium);

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (!entity.hasBattlePassBridge)
        {
            Logger.Error("BattlePassMainScreenView: No BattlePass info found.");
            _battlePassEntity = null;
            return;
        }
        _battlePassEntity = entity.battlePassBridge.Value;
        TokensBoosterTooltip?.Setup(_battlePassEntity);
        foreach (var row in Rows)
        {
            row.Free.Screen = this;
            row.Premium.Screen = this;
        }
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        if (_battlePassEntity is not { } pass) return;
        _page = PageOfCurrentLevel(pass);
        pass.isBattlePassScreenSeen = true;
        Refresh();
    }

    public void AddListeners()
    {
        GetAllRewardsButton?.AddClickListener(_ => { if (_battlePassEntity is { } p) BattlePassService.ShowOfferPopup(p); });
        GetTokensBoosterButton?.AddClickListener(_ => { if (_battlePassEntity is { } p) BattlePassService.ShowTokensBoosterPopup(p); });
        InfoButton?.AddClickListener(_ => { if (_battlePassEntity is { } p) BattlePassService.ShowIntroPopup(p); });
        TokensBoosterTagButton?.AddClickListener(_ => TokensBoosterTooltip?.Toggle());
        Previous?.AddClickListener(_ => Turn(-1));
        Next?.AddClickListener(_ => Turn(1));
        foreach (var row in Rows)
        {
            row.Free.AddListeners();
            row.Premium.AddListeners();
        }
    }

    public void RemoveListeners()
    {
        GetAllRewardsButton?.RemoveAllClickListeners();
        GetTokensBoosterButton?.RemoveAllClickListeners();
        InfoButton?.RemoveAllClickListeners();
        TokensBoosterTagButton?.RemoveAllClickListeners();
        Previous?.RemoveAllClickListeners();
        Next?.RemoveAllClickListeners();
        foreach (var row in Rows)
        {
            row.Free.RemoveListeners();
            row.Premium.RemoveListeners();
        }
    }

    public void FrameUpdate(FrameTime time)
    {
        if (_notificationLeft > 0)
        {
            _notificationLeft -= time.UnscaledDeltaTime;
            if (_notificationLeft <= 0) NotificationPill?.SetActive(false);
        }
        Refresh();
    }

    /// <summary>The page holding the current level; a pass with every level done shows the last one.</summary>
    public static int PageOfCurrentLevel(BattlePassEntity pass)
    {
        var count = LevelCount(pass);
        var index = Math.Clamp((pass.hasBattlePassLevel ? pass.battlePassLevel.Value : 0) - 1, 0, Math.Max(count - 1, 0));
        return index / RowsPerPage;
    }

    public void Turn(int delta)
    {
        _page = Math.Clamp(_page + delta, 0, PageCount - 1);
        Refresh();
    }

    /// <summary>Shows a short notice under the track for 2 seconds; a second one starts it again.</summary>
    public void SendNotification(string key)
    {
        if (Notification is null || _contexts is null) return;
        Notification.Text = _contexts.app.hasLocalization ? _contexts.app.localization.value[key] : key;
        NotificationPill?.SetActive(true);
        _notificationLeft = 2f;
    }

    public void Refresh()
    {
        if (_battlePassEntity is not { } pass || _contexts is null) return;
        var config = pass.battlePassConfig.Value;
        var texts = _contexts.app.Texts();
        var levels = config.BattlePassSettingsConfiguration.BattlePassInstanceLevelConfigurations;
        var level = pass.hasBattlePassLevel ? pass.battlePassLevel.Value : 0;
        var tokens = pass.hasBattlePassTokenAmount ? pass.battlePassTokenAmount.Value : 0;
        if (levels.Count > 0)
        {
            var cost = levels[Math.Clamp(level, 0, levels.Count - 1)].LevelUpCost;
            var done = level >= levels.Count;
            if (ProgressLabel is not null) ProgressLabel.Text = texts.BattlePassProgress(BattlePassTexts.Number(done ? cost : tokens), BattlePassTexts.Number(cost));
            if (LevelLabel is not null) LevelLabel.Text = done ? texts[config.BattlePassThemeConfiguration.BattlePassProgressMaxLevel] : texts.BattlePassLevel(BattlePassTexts.Number(level + 1));
            if (ProgressImage is not null) ProgressImage.Image.FillAmount = done ? 1f : cost <= 0 ? 0f : Math.Clamp((float)tokens / cost, 0f, 1f);
        }
        if (Countdown is not null) Countdown.Text = pass.hasBattlePassCountdown ? BattlePassTexts.PassCountdown(pass.battlePassCountdown.Value) : texts[config.BattlePassThemeConfiguration.EventEndedLoca];
        var allClaimed = pass.areBattlePassAllRewardsClaimed;
        GetAllRewardsButton?.SceneObject.SetActive(!allClaimed && !pass.isBattlePassGetAllRewardsIapPurchased);
        AllRewardCollected?.SetActive(allClaimed);
        RefreshTokensBooster(pass, config);
        var rewards = _contexts.battlePass.GetBattlePassRewards(pass.battlePassId.Value).ToList();
        for (var i = 0; i < Rows.Count; i++)
        {
            var row = Rows[i];
            var index = _page * RowsPerPage + (Rows.Count - 1 - i);
            var inPass = index < levels.Count;
            row.Root.SetActive(inPass);
            if (!inPass) continue;
            row.Level.Text = BattlePassTexts.Number(index + 1);
            var colors = config.BattlePassRewardLevelCenterpiece;
            row.LevelBackground.Color = level <= index ? colors.LockedBackgroundColor : colors.UnlockedBackgroundColor;
            row.Level.Color = level <= index ? colors.LockedTextColor : colors.UnlockedTextColor;
            row.Free.Setup(pass, rewards.Find(r => r.battlePassRewardLevel.Value == index && r.battlePassType.Value == BattlePassTrackType.Free));
            row.Premium.Setup(pass, rewards.Find(r => r.battlePassRewardLevel.Value == index && r.battlePassType.Value == BattlePassTrackType.Premium));
        }
        Previous?.SceneObject.SetActive(_page > 0);
        Next?.SceneObject.SetActive(_page < PageCount - 1);
    }

    /// <summary>
    /// With boosters on: while one runs its tag and time show and it cannot be bought; none runs and less than 30
    /// minutes of the pass are left, or everything is claimed: it is not offered.
    /// </summary>
    private void RefreshTokensBooster(BattlePassEntity pass, IBattlePassConfig config)
    {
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
        if (TokensBoosterCountdown is not null && pass.hasBattlePassTokensBoosterCountdown)
            TokensBoosterCountdown.Text = BattlePassTexts.BoosterCountdown(pass.battlePassTokensBoosterCountdown.Value);
    }

    private static int LevelCount(BattlePassEntity pass) => pass.battlePassConfig.Value.BattlePassSettingsConfiguration.BattlePassInstanceLevelConfigurations.Count;
}

/// <summary>
/// One reward of the track: its icon and amount on the colour of its state, a lock while locked, a check once
/// claimed. A claimable free reward is claimed at a tap; a claimable premium one after a rewarded video (or at once
/// once the premium track is bought); tapping any other shows why it cannot be taken.
/// </summary>
public sealed class BattlePassRewardButtonView : SceneComponent
{
    public UiButtonBase? Button;
    public UiImage? Background;
    public UiImage? Icon;
    public UiLabel? RewardLabel;
    public SceneObject? Locked;
    public SceneObject? Collected;
    public SceneObject? Ad;
    public SceneObject? TutorialFinger;

    private BattlePassEntity? _battlePassEntity;
    private BattlePassEntity? _rewardEntity;

    public BattlePassMainScreenView? Screen { get; set; }

    public BattlePassEntity? Reward => _rewardEntity;

    public void Setup(BattlePassEntity pass, BattlePassEntity? reward)
    {
        _battlePassEntity = pass;
        _rewardEntity = reward;
        var shown = reward is { hasBattlePassRewardData: true } && reward.battlePassRewardData.Value is not EmptyBattlePassRewardConfiguration;
        SceneObject.SetActive(shown);
        if (shown) UpdateToCurrentEntityState();
    }

    public void AddListeners() => Button?.AddClickListener(Claim);

    public void RemoveListeners() => Button?.RemoveAllClickListeners();

    public void UpdateToCurrentEntityState()
    {
        if (_rewardEntity is not { hasBattlePassRewardData: true } reward || _battlePassEntity is not { } pass) return;
        var config = pass.battlePassConfig.Value;
        var free = reward.battlePassType.Value == BattlePassTrackType.Free;
        var colors = free ? config.BattlePassRewardLevelColorsFree : config.BattlePassRewardLevelColorsPremium;
        var state = reward.hasBattlePassRewardState ? reward.battlePassRewardState.Value : RewardState.Locked;
        var shown = state == RewardState.Claimed ? Shown(reward.battlePassRewardData.Value) : reward.battlePassRewardData.Value;
        if (Background is not null)
        {
            Background.Color = state switch
            {
                RewardState.Claimable => colors.UnlockedBackgroundColor,
                RewardState.Claimed => colors.ClaimableBackgroundColor,
                _ => colors.LockedBackgroundColor,
            };
        }
        Locked?.SetActive(state == RewardState.Locked);
        Collected?.SetActive(state == RewardState.Claimed);
        Ad?.SetActive(state == RewardState.Claimable && !free && !pass.isBattlePassGetAllRewardsIapPurchased);
        TutorialFinger?.SetActive(reward.isBattlePassTutorialTarget && state == RewardState.Claimable);
        try
        {
            var data = BattlePassService.Instance.GetInitializeRewardData(shown);
            if (RewardLabel is not null) RewardLabel.Text = Describe(data.NameText);
            if (Icon is not null)
            {
                Icon.Image.Icon = data.Sprite.Icon;
                Icon.Color = state == RewardState.Claimed ? data.Sprite.Color.WithAlpha(0.6f) : data.Sprite.Color;
            }
        }
        catch (InvalidOperationException e)
        {
            Log.For(nameof(BattlePassRewardButtonView)).Error(e.Message);
        }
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
        var state = reward.hasBattlePassRewardState ? reward.battlePassRewardState.Value : RewardState.Locked;
        var theme = pass.battlePassConfig.Value.BattlePassThemeConfiguration;
        if (state != RewardState.Claimable)
        {
            Screen?.SendNotification(state == RewardState.Claimed ? theme.AlreadyClaimedKey : theme.EarnMoreTokensKey);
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
        var position = Button?.SceneObject.RectTransform().ScreenRect.Center ?? System.Numerics.Vector2.Zero;
        BattlePassRewardClaims.Claim(pass, reward, position, canOpenPopup: true, claimedAll: false);
        UpdateToCurrentEntityState();
    }

    private static string Describe(IText0 text) => text switch
    {
        IStaticText0 s => s.Value,
        ILocalizedText0 l when Contexts.sharedInstance.app.hasLocalization => Contexts.sharedInstance.app.localization.value[l.LocalizationKey],
        ILocalizedText0 l => l.LocalizationKey,
        _ => "",
    };
}
