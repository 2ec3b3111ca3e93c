using System.Globalization;
using Kestrow.App;
using Kestrow.Levels.Flow;
using Kestrow.Monetization;
using Kestrow.Monetization.Ads.Contracts;
using Kestrow.Monetization.Iap;
using Kestrow.Services.Texts;
using Kestrow.Views;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Currency;
using Kestrow.Views.Listeners;
using Kestrow.Views.Modal;
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Challenges.Views;

/// <summary>The life store popup's reference.</summary>
public sealed class LivesAddressableAssetsCatalog : AddressableAssetsCatalog
{
    public AssetReference LifeStorePopupViewRef = new(LifeStorePopupView.TemplateName);
}

/// <summary>The life store: which store opens for a player out of lives, and the countdown texts.</summary>
public static class LifeStore
{
    public const string InfiniteLivesPopup = "LifeStoreInfiniteLivesPopupView";

    /// <summary>
    /// The store for a player out of lives: the one with the activation button while an infinite-lives consumable is
    /// owned, else the plain one; nothing when another store is already open.
    /// </summary>
    public static void Show(Contexts contexts)
    {
        if (ModalService.Instance is { } modals && modals.HasPopup<LifeStorePopupView>()) return;
        var owned = contexts.game.GetInfiniteLivesCurrencyEntity() is { hasSecondaryCurrencyAmount: true } currency ? currency.secondaryCurrencyAmount.Value : 0;
        if (owned >= 1 && ViewTemplates.IsShipped(InfiniteLivesPopup)) contexts.game.CreateGamePopup(InfiniteLivesPopup, true);
        else contexts.game.CreateGamePopup(Assets.GetCatalog<LivesAddressableAssetsCatalog>(contexts).LifeStorePopupViewRef, true);
    }

    /// <summary>Seconds rounded up to whole ones, as two-digit minutes and seconds ("03:20"); minutes of the hour only.</summary>
    public static string Countdown(float seconds) => ChallengeTemplates.Clock(MathF.Ceiling(seconds));

    /// <summary>A period's length in whole minutes, halves away from zero: 1800 s reads "30m".</summary>
    public static string DurationText(int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:0}m", Math.Round(seconds / 60.0, MidpointRounding.AwayFromZero));
}

/// <summary>
/// The life store: one life for a rewarded video, or the refill product from the store. At five lives (a fixed five,
/// whatever the maximum) it says it is full and the video is off.
/// </summary>
public class LifeStorePopupView : ModalUiPopup, IModalDelegate, IAnyLifeListener
{
    public const string TemplateName = "LifeStorePopup";
    public const int FullAt = 5;

    public UiButton? GetButton;
    public UiButton? FillButton;
    public UiLabel? FullLabel;
    public UiLabel? PriceLebel;
    public CanvasGroup? LifeCanvas;
    public UiButtonBase? Close;

    /// <summary>The refill product's catalogue name in the app configuration.</summary>
    public string LiveIapProduct = "LifeRefill";

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnyLifeListener(this);
        if (contexts.game.hasLife) OnAnyLife(contexts.game.lifeEntity, contexts.game.life.Value);
        GetButton?.Refresh();
        if (PriceLebel is not null)
            PriceLebel.Text = Product(contexts) is { } product && contexts.app.hasIapService ? contexts.app.iapService.Value.GetProductPrice(product.StoreId) : IapService.UnknownPrice;
    }

    private ScriptableIapProduct? Product(Contexts contexts) =>
        contexts.config.hasAppConfig ? contexts.config.app.ScriptableProducts.FirstOrDefault(p => p is LifeScriptableIapProduct && p.ProductName == LiveIapProduct) : null;

    public void OnAnyLife(GameEntity entity, int value)
    {
        var full = value >= FullAt;
        FullLabel?.SceneObject.SetActive(full);
        if (LifeCanvas is not null) LifeCanvas.Alpha = full ? 0f : 1f;
        if (GetButton is null) return;
        GetButton.Style = full ? UiButtonStyle.Button : UiButtonStyle.Accent2;
        GetButton.IsInteractable = !full;
        GetButton.Refresh();
    }

    public virtual void AddListeners()
    {
        GetButton?.AddClickListener(Get);
        FillButton?.AddClickListener(Fill);
        Close?.AddClickListener(_ => CloseAtOnce());
    }

    public virtual void RemoveListeners()
    {
        GetButton?.RemoveAllClickListeners();
        FillButton?.RemoveAllClickListeners();
        Close?.RemoveAllClickListeners();
    }

    /// <summary>A watched video gives one life; at five or more the recharge stops. A failed video only frees the button.</summary>
    public void Get(UiButtonBase button)
    {
        if (_contexts is not { } contexts || GetButton is null) return;
        GetButton.IsInteractable = false;
        LevelFlow.RewardedVideo(new AdCallParameters("life", "get_life"), () =>
        {
            var game = contexts.game;
            if (game.hasLife)
            {
                game.ReplaceLife(game.life.Value + 1);
                if (game.life.Value > FullAt - 1 && game.hasLifeTimer) game.RemoveLifeTimer();
            }
            Release(game);
        }, () => Release(contexts.game));
    }

    /// <summary>The button comes back unless the lives are full meanwhile.</summary>
    private void Release(GameContext game)
    {
        if (GetButton is null) return;
        GetButton.IsInteractable = !game.hasLife || game.life.Value < FullAt;
    }

    /// <summary>Buys the refill; the purchase grants it.</summary>
    public void Fill(UiButtonBase button)
    {
        if (_contexts is { } contexts && Product(contexts) is { } product && contexts.app.hasIapService)
            _ = contexts.app.iapService.Value.BuyProduct(product, "life_store");
    }
}

/// <summary>The life store of a player who owns infinite lives: the same offers and the button that starts a period.</summary>
public sealed class LifeStoreInfiniteLivesPopupView : LifeStorePopupView
{
}

/// <summary>Starts an infinite-lives period: closes the popup it sits on, then asks for the period.</summary>
public sealed class InfiniteLivesButton : SceneComponent
{
    public UiButton? _button;
    public ModalUiPopup? _parentPopup;

    public void Bind(UiButton button, ModalUiPopup parentPopup)
    {
        _button = button;
        _parentPopup = parentPopup;
        if (IsActive) _button.AddClickListener(OnClick);
    }

    protected override void OnActivated() => _button?.AddClickListener(OnClick);

    protected override void OnDeactivated() => _button?.RemoveAllClickListeners();

    private void OnClick(UiButtonBase button)
    {
        if (_parentPopup?.LinkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
        Contexts.sharedInstance.gameState.CreateEntity().isInfiniteLivesStart = true;
    }
}

/// <summary>The length of an infinite-lives period in minutes ("30m").</summary>
public sealed class InfiniteLivesIcon : SceneComponent
{
    public UiLabel? _durationLabel;

    public void Bind(UiLabel durationLabel)
    {
        _durationLabel = durationLabel;
        OnActivated();
    }

    protected override void OnActivated()
    {
        var contexts = Contexts.sharedInstance;
        if (_durationLabel is not null && contexts.config.hasKestrowConfig)
            _durationLabel.Text = LifeStore.DurationText(contexts.config.kestrow.InfiniteLivesDurationSeconds);
    }
}

/// <summary>Shows its target while an infinite-lives period runs and hides it otherwise.</summary>
public sealed class InfiniteLivesActiveIndicator : SceneComponent, IAnyInfiniteLivesActiveListener, IAnyInfiniteLivesActiveRemovedListener
{
    private SceneObject? _target;
    private GameStateEntity? _listener;

    public void Bind(SceneObject target)
    {
        _target = target;
        var state = Contexts.sharedInstance.gameState;
        _listener ??= state.CreateListenerEntity(this);
        if (!_listener.hasAnyInfiniteLivesActiveListener) _listener.AddAnyInfiniteLivesActiveListener(this);
        if (!_listener.hasAnyInfiniteLivesActiveRemovedListener) _listener.AddAnyInfiniteLivesActiveRemovedListener(this);
        _target.SetActive(state.isInfiniteLivesActive);
    }

    protected override void OnDestroyed()
    {
        _listener?.DestroyListenerEntity(this);
        _listener = null;
    }

    public void OnAnyInfiniteLivesActive(GameStateEntity entity) => _target?.SetActive(true);

    public void OnAnyInfiniteLivesActiveRemoved(GameStateEntity entity) => _target?.SetActive(false);
}

/// <summary>The time left of the running infinite-lives period, refreshed every half second of real time.</summary>
public sealed class InfiniteLivesUiView : SceneComponent, IFrameUpdatable
{
    public const float Interval = 0.5f;

    public UiLabel? TimerLabel;

    private bool _running;
    private float _untilNext;

    protected override void OnActivated()
    {
        _running = true;
        _untilNext = 0f;
        Step();
    }

    protected override void OnDeactivated() => _running = false;

    public void FrameUpdate(FrameTime time)
    {
        if (!_running) return;
        _untilNext -= time.UnscaledDeltaTime;
        if (_untilNext <= 0f) Step();
    }

    private void Step()
    {
        if (TimerLabel is null) return;
        _untilNext = Interval;
        var state = Contexts.sharedInstance.gameState;
        if (!state.hasInfiniteLivesEndDateTime)
        {
            _running = false;
            return;
        }
        var left = (float)(state.infiniteLivesEndDateTime.Value - TimeService.Instance.UtcNow).TotalSeconds;
        TimerLabel.Text = ChallengeTemplates.Clock(left);
    }
}

/// <summary>Shown while an infinite-lives period runs: continue, or the end of the period, closes it.</summary>
public sealed class InfiniteLivesActivePopupView : ModalUiPopup, IModalDelegate, IAnyInfiniteLivesActiveRemovedListener
{
    public const string TemplateName = "InfiniteLivesActivePopupView";

    public UiButton? _continueButton;

    private GameStateEntity? _gameStateListener;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _gameStateListener = contexts.gameState.CreateListenerEntity(this);
        _gameStateListener.AddAnyInfiniteLivesActiveRemovedListener(this);
    }

    public void OnAnyInfiniteLivesActiveRemoved(GameStateEntity entity) => CloseSelf();

    public void AddListeners() => _continueButton?.AddClickListener(_ => CloseSelf());

    public void RemoveListeners() => _continueButton?.RemoveAllClickListeners();

    private void CloseSelf()
    {
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }

    public override void OnDestroyed(GameEntity entity)
    {
        _gameStateListener?.DestroyListenerEntity(this);
        _gameStateListener = null;
        base.OnDestroyed(entity);
    }
}

/// <summary>
/// The life counter: the lives held, counted up over a second when they change (the heart punches at each gain), and
/// the countdown to the next life, or "Full".
/// </summary>
public sealed class LifeUiView : SceneComponent, IAnyLifeListener, IAnyLifeTimerListener
{
    public UiLabel? LifeLabel;
    public UiLabel? TimerLabel;
    public RectTransform? Icon;

    private readonly CountingNumber _count = new();
    private GameEntity? _listener;
    private int _shownSecond = -1;

    /// <summary>The number of lives shown.</summary>
    public int? CurrentValue => _count.Value;

    /// <summary>Sets the view's parts and shows the lives and the timer as they are.</summary>
    public void Bind(UiLabel lifeLabel, UiLabel timerLabel, RectTransform icon)
    {
        LifeLabel = lifeLabel;
        TimerLabel = timerLabel;
        Icon = icon;
        var contexts = Contexts.sharedInstance;
        _count.Label = lifeLabel;
        _count.Icon = icon;
        _count.Format = value => contexts.app.Texts().LifeAmount(ChallengeTemplates.Number(value));
        if (_listener is null)
        {
            _listener = contexts.game.CreateListenerEntity(this);
            _listener.AddAnyLifeListener(this);
            _listener.AddAnyLifeTimerListener(this);
        }
        var game = contexts.game;
        if (game.hasLife) _count.Set(game.life.Value);
        if (game.hasLifeTimer) ShowTimer(game.lifeTimer.Value);
        else ShowFull();
    }

    protected override void OnDestroyed()
    {
        _listener?.DestroyListenerEntity(this);
        _listener = null;
        _count.Kill();
    }

    public void OnAnyLife(GameEntity entity, int value)
    {
        _count.CountTo(value, 1f);
        var game = Contexts.sharedInstance.game;
        if (!game.hasLifeTimer) ShowFull();
    }

    public void OnAnyLifeTimer(GameEntity entity, float value) => ShowTimer(value);

    private void ShowTimer(float seconds)
    {
        if (TimerLabel is null) return;
        var second = (int)MathF.Ceiling(seconds);
        if (second == _shownSecond && !TimerLabel.IsLocalizable) return;
        _shownSecond = second;
        TimerLabel.IsLocalizable = false;
        TimerLabel.Text = Contexts.sharedInstance.app.Texts().LifeCooldown(LifeStore.Countdown(seconds));
    }

    private void ShowFull()
    {
        if (TimerLabel is null) return;
        _shownSecond = -1;
        TimerLabel.IsLocalizable = true;
        TimerLabel.LocalizeTextKey = "Life.Store.GetButton.Title.Full";
    }
}

/// <summary>
/// The lives corner of the challenge screen: the lives, or the infinite-lives countdown while a period runs; a hint
/// while lives are missing and an infinite-lives consumable is owned, and a tooltip saying so when no life is left.
/// A tap opens the infinite-lives popup, the store with the activation button, or the plain store.
/// </summary>
public sealed class ChallengeLivesCorner : SceneComponent, IFrameUpdatable
{
    public UiButton? StoreButton;
    public SceneObject? LifeGroup;
    public SceneObject? InfiniteLivesGroup;
    public SceneObject? Hint;
    public CanvasGroup? Tooltip;

    private bool _wired;
    private bool _tooltipShown;
    private Platform.Tweens.Sequence? _tooltipAnimation;
    private System.Numerics.Vector2? _tooltipHome;

    /// <summary>The infinite-lives consumables the corner counts: none while the consumable is switched off.</summary>
    public static int ConsumableAmount(Contexts contexts)
    {
        if (!contexts.config.hasKestrowConfig || !contexts.config.kestrow.InfiniteLivesConsumableEnabled) return 0;
        return contexts.game.GetInfiniteLivesCurrencyEntity() is { hasSecondaryCurrencyAmount: true } currency ? currency.secondaryCurrencyAmount.Value : 0;
    }

    /// <summary>The store a tap opens, by the period, the lives and the consumables.</summary>
    public static string StoreFor(Contexts contexts)
    {
        if (contexts.gameState.isInfiniteLivesActive) return InfiniteLivesActivePopupView.TemplateName;
        var lives = contexts.game.LifeOrDefault(0);
        return lives < LifeService.MaxLives(contexts) && ConsumableAmount(contexts) > 0 ? LifeStore.InfiniteLivesPopup : LifeStorePopupView.TemplateName;
    }

    public void OpenStore()
    {
        var contexts = Contexts.sharedInstance;
        if (ModalService.Instance is { } modals && modals.HasPopup<LifeStorePopupView>()) return;
        contexts.game.CreateGamePopup(StoreFor(contexts), true);
    }

    protected override void OnDeactivated()
    {
        UiTweens.KillAndClear(ref _tooltipAnimation);
        _tooltipShown = false;
        if (Tooltip is not null) Tooltip.Alpha = 0f;
    }

    public void FrameUpdate(FrameTime time) => Refresh();

    public void Refresh()
    {
        if (!_wired && StoreButton is not null)
        {
            _wired = true;
            StoreButton.AddClickListener(_ => OpenStore());
        }
        var contexts = Contexts.sharedInstance;
        var active = contexts.gameState.isInfiniteLivesActive;
        var lives = contexts.game.LifeOrDefault(0);
        var consumables = ConsumableAmount(contexts);
        SetActive(LifeGroup, !active);
        SetActive(InfiniteLivesGroup, active);
        SetActive(Hint, !active && consumables >= 1 && lives < LifeService.MaxLives(contexts));
        var tooltip = !active && consumables > 0 && lives == 0;
        if (tooltip == _tooltipShown || Tooltip is null) return;
        _tooltipShown = tooltip;
        UiTweens.KillAndClear(ref _tooltipAnimation);
        Tooltip.Alpha = 0f;
        if (!tooltip) return;
        var rect = Tooltip.SceneObject.RectTransform();
        var home = _tooltipHome ??= rect.AnchoredPosition;
        rect.AnchoredPosition = home - new System.Numerics.Vector2(0, 50);
        _tooltipAnimation = UiTweens.Sequence()
            .AppendInterval(0.5f)
            .Append(rect.DOAnchorPos(home, 0.25f))
            .Join(Tooltip.DOFade(1f, 0.25f))
            .AppendInterval(3f)
            .Append(Tooltip.DOFade(0f, 0.25f));
    }

    private static void SetActive(SceneObject? target, bool active)
    {
        if (target is not null && target.ActiveSelf != active) target.SetActive(active);
    }
}
