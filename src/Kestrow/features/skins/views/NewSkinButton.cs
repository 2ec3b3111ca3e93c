using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Puzzle.Views;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Secondary;
using Kestrow.Views.Core;
using Kestrow.Views.Icons;
using Kestrow.Views.Listeners;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using Varnix;

namespace Kestrow.Features.Skins.Views;

/// <summary>
/// The skin button of the main menu: shown from one level before the configured unlock level, it opens the skin
/// screen and calls for attention while a skin is new or a coin skin is affordable.
/// </summary>
public class NewSkinButton : SceneComponent, IAnyUnseenThemesListener, IAnyUnseenThemesRemovedListener, IAnyCurrentLevelListener,
    IAnySecondaryCurrencyAmountListener, IGumballMachineAnyRvSpinCooldownActiveListener, IGumballMachineAnyRvSpinCooldownActiveRemovedListener
{
    public UiButtonBase? _button;
    public UiAnimation[] _animations = [];

    private Contexts? _contexts;
    private GameEntity? _gameListener;
    private GameStateEntity? _gameStateListener;
    private IGroup<GameEntity>? _unseenSkinEntities;
    private IBackendWallet? _wallet;
    private bool _anySkinReadyToBuy;

    /// <summary>Whether a coin skin could be bought with the last soft-currency balance the button heard of.</summary>
    public bool AnySkinReadyToBuy => _anySkinReadyToBuy;

    public bool IsNotifying => _animations.Any(a => a.Active);

    /// <summary>The first activation hooks the button up (the template has set its fields by then) and decides whether it shows.</summary>
    protected override void OnActivated()
    {
        if (_contexts is null)
        {
            Create();
            UpdateVisible();
        }
        UpdateNotificationVisible();
    }

    private void Create()
    {
        _contexts = Contexts.sharedInstance;
        var game = _contexts.game;
        _gameListener = game.CreateListenerEntity(this);
        _gameListener.AddAnyUnseenThemesListener(this);
        _gameListener.AddAnyUnseenThemesRemovedListener(this);
        _gameListener.AddAnyCurrentLevelListener(this);
        _gameListener.AddAnySecondaryCurrencyAmountListener(this);
        // The rewarded-spin cooldown starting or ending has the button look again.
        _gameStateListener = _contexts.gameState.CreateListenerEntity(this);
        _gameStateListener.AddGumballMachineAnyRvSpinCooldownActiveListener(this);
        _gameStateListener.AddGumballMachineAnyRvSpinCooldownActiveRemovedListener(this);
        _unseenSkinEntities = game.GetGroup(GameMatcher.UnseenThemes);
        _wallet = BackendService.Instance.GetWallet();
        if (_wallet is not null) _wallet.OnBalanceChanged += OnBalanceChanged;
        _button?.AddClickListener(OnClick);
    }

    /// <summary>Shown once the completed levels reach the unlock level minus one.</summary>
    public void UpdateVisible()
    {
        if (_contexts is { } contexts) SceneObject.SetActive(SkinButton.IsReached(contexts));
    }

    /// <summary>Calls for attention while a skin is unseen or, without the gumball machine, a coin skin is affordable.</summary>
    public void UpdateNotificationVisible()
    {
        if (_contexts is not { } contexts) return;
        var unseen = _unseenSkinEntities is { count: > 0 };
        var animate = GumballMachineEnabled(contexts)
            ? unseen || (contexts.game.SecondaryCurrencyBalance(GachaTicket) >= 1 && contexts.game.isTutorialComplete)
            : unseen || _anySkinReadyToBuy;
        _animations.Toggle(animate);
    }

    /// <summary>The id of the gumball machine's ticket currency.</summary>
    public const string GachaTicket = "gacha-ticket";

    protected virtual bool GumballMachineEnabled(Contexts contexts) => SkinScreenView.GumballEnabled(contexts);

    /// <summary>A soft-currency balance change tells whether a coin skin is affordable; other currencies are ignored.</summary>
    public void OnBalanceChanged(string currency, int balance)
    {
        if (currency != CurrencyService.GoldCurrencyId) return;
        _anySkinReadyToBuy = SkinService.IsAnySkinReadyToBuy(balance);
        UpdateNotificationVisible();
    }

    public void OnAnyUnseenThemes(GameEntity entity, string type) => UpdateNotificationVisible();

    public void OnAnyUnseenThemesRemoved(GameEntity entity) => UpdateNotificationVisible();

    public void OnAnyCurrentLevel(GameEntity entity, int value)
    {
        UpdateVisible();
        UpdateNotificationVisible();
    }

    public void OnGumballMachineAnyRvSpinCooldownActive(GameStateEntity entity) => UpdateNotificationVisible();

    public void OnGumballMachineAnyRvSpinCooldownActiveRemoved(GameStateEntity entity) => UpdateNotificationVisible();

    public void OnAnySecondaryCurrencyAmount(GameEntity entity, int value)
    {
        if (entity.hasSecondaryCurrencyId && entity.secondaryCurrencyId.Value == GachaTicket) UpdateNotificationVisible();
    }

    /// <summary>Opens the skin screen.</summary>
    public virtual void OnClick(UiButtonBase button)
    {
        if (_contexts is { } contexts) SkinButton.OpenSkinScreen(contexts);
    }

    protected override void OnDestroyed()
    {
        if (_wallet is not null) _wallet.OnBalanceChanged -= OnBalanceChanged;
        _wallet = null;
        _gameListener?.DestroyListenerEntity(this);
        _gameListener = null;
        _gameStateListener?.DestroyListenerEntity(this);
        _gameStateListener = null;
    }
}
