using System.Globalization;
using System.Numerics;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Levels.Lifecycle.Model;
using Kestrow.Services.Texts;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;
using Kestrow.Views.Modal;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Ostrane.DailyRewards.Systems;

namespace Kestrow;

/// <summary>Base of a calendar day button: its 0-based day and the link to that day's entity.</summary>
public abstract class DailyRewardButtonBaseView : SceneComponent
{
    public int DayOffset;

    protected Contexts? _contexts;
    protected GameEntity? _linkedEntity;

    public abstract void Init();

    public abstract void CollectReward();

    /// <summary>Lets go of the day entity before the button goes away.</summary>
    public virtual void Release()
    {
        _linkedEntity = null;
    }
}

/// <summary>
/// A day of the calendar: locked until the streak reaches it, then pulsing while it can be collected, then collected
/// (the newest collected day with its "just now" look).
/// </summary>
public sealed class CustomDailyRewardButtonView : DailyRewardButtonBaseView, IDailyRewardAwardedListener, IFrameUpdatable
{
    public SceneObject? Locked;
    public SceneObject? Unlocked;
    public SceneObject? UnlockedNow;
    public UiLabel? DayLabel;
    public UiLabel? RewardLabel;
    public UiImage? Background;
    public Color LockedColor = UiPalette.MutedLight;
    public Color UnlockedColor = UiPalette.Gold;

    private bool _isCollectible;
    private bool _started;
    private Tween? _claimTween;

    public bool IsCollectible => _isCollectible;

    public override void Init()
    {
        var contexts = Contexts.sharedInstance;
        if (contexts.game.GetEntityWithDailyRewardId(DayOffset) is { } day) Link(contexts, day);
    }

    public void Link(Contexts contexts, GameEntity entity)
    {
        _contexts = contexts;
        _linkedEntity = entity;
        if (!entity.hasDailyRewardAwardedListener || !entity.dailyRewardAwardedListener.value.Contains(this)) entity.AddDailyRewardAwardedListener(this);
        _started = false;
        // Its look at once, so the screen's claim button reads right from its first frame.
        CheckAvailability();
    }

    // The first frame stands in for the engine's start callback.
    public void FrameUpdate(FrameTime time)
    {
        if (_started) return;
        _started = true;
        CheckAvailability();
    }

    public void OnDailyRewardAwarded(GameEntity entity) => CheckAvailability();

    public void CheckAvailability()
    {
        if (_contexts is not { } contexts) return;
        var texts = contexts.app.Texts();
        if (DayLabel is not null) DayLabel.Text = texts.DailyRewardDayLabel((DayOffset + 1).ToString(CultureInfo.InvariantCulture));
        var reward = DailyRewardsService.RewardOfDay(contexts, DayOffset);
        if (RewardLabel is not null)
            RewardLabel.Text = reward is CoinReward coins ? texts.DailyRewardCoinBonusLabel(coins.Amount.ToString(CultureInfo.InvariantCulture)) : reward?.Label ?? "";
        var streak = contexts.gameState.DailyRewardStreakOrDefault(0);
        if (DayOffset >= streak) SetLocked();
        else if (_linkedEntity is { isDailyRewardAwarded: true }) SetCollected(streak == DayOffset + 1);
        else
        {
            SetLocked();
            SetCollectable();
        }
    }

    public void SetLocked()
    {
        UiTweens.KillAndClear(ref _claimTween);
        if (Background is not null) Background.Color = LockedColor;
        Locked?.SetActive(true);
        Unlocked?.SetActive(false);
        UnlockedNow?.SetActive(false);
        DayLabel?.SceneObject.SetActive(true);
        _isCollectible = false;
    }

    public void SetCollectable()
    {
        _isCollectible = true;
        // The day comes through the locked look; its lock would say it cannot be claimed yet, the one day that can.
        Locked?.SetActive(false);
        if (DayLabel is not null && _contexts is { } contexts)
        {
            DayLabel.SceneObject.SetActive(true);
            DayLabel.Text = contexts.app.Texts().DailyRewardClaimGift;
        }
        UiTweens.KillAndClear(ref _claimTween);
        var transform = Transform;
        _claimTween = transform.DOScale(new Vector3(1.1f, 1.1f, 1), 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo)
            .SetTarget(this).OnKill(() => transform.LocalScale = Vector3.One);
    }

    public void SetCollected(bool collectedNow)
    {
        UiTweens.KillAndClear(ref _claimTween);
        if (Background is not null) Background.Color = UnlockedColor;
        Locked?.SetActive(false);
        UnlockedNow?.SetActive(false);
        if (collectedNow && UnlockedNow is not null) UnlockedNow.SetActive(true);
        else Unlocked?.SetActive(true);
        _isCollectible = false;
    }

    /// <summary>Claims a collectible day: the calendar grants it in the next pass; coins are credited here, flying from the button.</summary>
    public override void CollectReward()
    {
        if (!_isCollectible || _contexts is not { } contexts || _linkedEntity is not { } day) return;
        day.isDailyRewardCollected = true;
        if (DailyRewardsService.RewardOfDay(contexts, DayOffset) is not { } reward) return;
        var position = SceneObject.RectTransform().ScreenRect.Center;
        switch (reward)
        {
            case CoinReward coins:
                contexts.game.CollectCurrencyAt(position, coins.Amount);
                break;
            case TicketReward tickets:
                contexts.game.CreateEntity().AddStartFlyingParticles(FlyingParticleTypeCollection.GachaTicket, position, tickets.Amount);
                break;
            case SkinReward skin:
                if (SkinService.GetLockedSkins("Car", SkinUnlockType.Money).Length > 0) break;
                if (DailyRewardsScreens.GumballMachineEnabled(contexts))
                    contexts.game.CreateEntity().AddStartFlyingParticles(FlyingParticleTypeCollection.GachaTicket, position, 1);
                else contexts.game.CreateEntity().AddStartFlyingParticles(FlyingParticleTypeCollection.Currency, position, skin.FallbackAmount);
                break;
        }
        _isCollectible = false;
    }

    public override void Release()
    {
        if (_linkedEntity is { hasDailyRewardAwardedListener: true } day) day.RemoveDailyRewardAwardedListener(this);
        UiTweens.KillAndClear(ref _claimTween);
        _started = false;
        base.Release();
    }
}

/// <summary>The calendar grid: one day button per day, in rows of the configured width; <see cref="Claim"/> collects every collectible day.</summary>
public sealed class DailyRewardsView : SceneComponent
{
    public Func<Transform, Transform>? RowPrefab;
    public Func<Transform, BaseRewardType, DailyRewardButtonBaseView>? DayPrefab;
    public Transform? RowParent;

    private readonly List<DailyRewardButtonBaseView> _buttons = [];

    public IReadOnlyList<DailyRewardButtonBaseView> Buttons => _buttons;

    public void Generate(Contexts contexts)
    {
        Clear();
        if (RowParent is null || RowPrefab is null || DayPrefab is null || !contexts.config.hasDailyRewardsConfig) return;
        foreach (var child in RowParent.Children.ToArray()) child.SceneObject.Destroy();
        var config = contexts.config.dailyRewards;
        var perRow = config.MaxElementsPerRow;
        Transform? row = null;
        for (var i = 0; i < config.Rewards.Length; i++)
        {
            if (row is null || (perRow > 0 && i % perRow == 0)) row = RowPrefab(RowParent);
            var button = DayPrefab(row, config.Rewards[i]);
            button.DayOffset = i;
            button.Init();
            _buttons.Add(button);
        }
    }

    /// <summary>Releases and removes every day button.</summary>
    public void Clear()
    {
        foreach (var button in _buttons)
        {
            button.Release();
            button.SceneObject.Destroy();
        }
        _buttons.Clear();
    }

    public void Claim()
    {
        foreach (var button in _buttons) button.CollectReward();
    }

    /// <summary>Whether a day can be claimed now, as the day buttons show it.</summary>
    public bool AnyCollectible()
    {
        for (var i = 0; i < _buttons.Count; i++)
            if (_buttons[i] is CustomDailyRewardButtonView { IsCollectible: true }) return true;
        return false;
    }
}

/// <summary>A decorative flare that turns at 30 degrees a second.</summary>
public sealed class CustomFlareView : SceneComponent, IFrameUpdatable
{
    private float _rot;

    public void FrameUpdate(FrameTime time)
    {
        _rot += time.DeltaTime * 30;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _rot * MathF.PI / 180f);
    }
}

/// <summary>
/// The calendar popup ("DailyRewardScreenView"): the days and one claim button that collects every collectible day;
/// 1.5 s later it goes to the main menu (or the empty tab) and closes. The game is paused while it is open.
/// </summary>
public sealed class DailyRewardScreenView : ModalUiPopup, IModalDelegate, IModalGoBack, IFrameUpdatable
{
    public const string TemplateName = DailyRewardSystem.Screen;

    public DailyRewardsView? DailyRewardsView;
    public UiButtonBase? ClaimButton;

    private Sequence? _closeCall;
    private bool? _claimable;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        DailyRewardsView?.Generate(contexts);
        _claimable = null;
    }

    /// <summary>
    /// The button claims while a day can be claimed; with today's day claimed already it says Close, and closes as
    /// after any claim (it read Claim and pulsed as a reward button over a claimed day).
    /// </summary>
    public void FrameUpdate(FrameTime time)
    {
        if (DailyRewardsView is null || ClaimButton is not UiButton button) return;
        var claimable = DailyRewardsView.AnyCollectible();
        if (claimable == _claimable) return;
        _claimable = claimable;
        button.LocalizeTextKey = claimable ? Localization.KeyDailyRewardClaim : Localization.KeyDailyRewardClose;
        button.Style = claimable ? UiButtonStyle.Reward : UiButtonStyle.Subtle;
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        ClaimButton?.SceneObject.SetActive(true);
        if (_contexts is not { } contexts) return;
        contexts.gameState.isPause = true;
        UiTweens.Manager.DelayedCall(0.1f, () => contexts.game.CreateEntity().isIdleCloseWorld = true).SetTarget(this);
    }

    public void AddListeners() => ClaimButton?.AddClickListener(Claim);

    public void RemoveListeners() => ClaimButton?.RemoveAllClickListeners();

    public void Claim(UiButtonBase button)
    {
        DailyRewardsView?.Claim();
        ClaimButton?.SceneObject.SetActive(false);
        UiTweens.KillAndClear(ref _closeCall);
        _closeCall = UiTweens.Manager.DelayedCall(1.5f, Leave);
        _closeCall.SetTarget(this);
    }

    /// <summary>Closed unclaimed, it leaves for where a claim leads.</summary>
    public void GoBack()
    {
        UiTweens.KillAndClear(ref _closeCall);
        Leave();
    }

    /// <summary>
    /// Over the level the calendar gives the level its bar (the main menu or the empty tab); over a tab's place (the
    /// main menu's daily button) the place resumes and lights its tab: lighting none closed it, and the player was
    /// back at the level.
    /// </summary>
    private void Leave()
    {
        if (_contexts is not { } contexts || _linkedEntity is not { isEnabled: true } linked) return;
        if (!global::Kestrow.Views.Menus.MenuBarOwnership.AnyTabPlaceOpen(contexts)) LevelStartMenus.Apply(contexts);
        linked.isDestroyed = true;
    }

    public override void OnDestroyed(GameEntity entity)
    {
        UiTweens.KillAndClear(ref _closeCall);
        DailyRewardsView?.Clear();
        base.OnDestroyed(entity);
        if (_contexts is not { } contexts) return;
        contexts.game.isDailyRewardClaimed = true;
        contexts.gameState.isPause = false;
    }
}
