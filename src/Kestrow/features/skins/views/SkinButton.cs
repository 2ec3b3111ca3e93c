using Kestrow.Features.Skins.Catalogue;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Features.Skins.Systems;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.Views;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Listeners;
using Kestrow.Views.Ui;
using Platform.Scene;
using Varnix;

namespace Kestrow.Features.Skins.Views;

/// <summary>
/// The main screen's plain skin button: shown from one level before the configured unlock level, it opens the skin
/// screen and calls for attention while a skin is new or a coin skin is affordable.
/// </summary>
public class SkinButton : SceneComponent, IAnyUnseenThemesListener, IAnyUnseenThemesRemovedListener, IAnyCurrentLevelListener
{
    public UiButtonBase? _button;
    public UiAnimation[] _animations = [];

    private Contexts? _contexts;
    private GameEntity? _gameListener;
    private IGroup<GameEntity>? _unseenSkinEntities;
    private IBackendWallet? _wallet;
    private bool _anySkinReadyToBuy;

    public bool IsNotifying => _animations.Any(a => a.Active);

    /// <summary>The first activation hooks the button up (the template has set its fields by then) and decides whether it shows.</summary>
    protected override void OnActivated()
    {
        if (_contexts is null)
        {
            Create();
            UpdateVisible();
        }
        UpdateNotification();
    }

    private void Create()
    {
        _contexts = Contexts.sharedInstance;
        _gameListener = _contexts.game.CreateListenerEntity(this);
        _gameListener.AddAnyUnseenThemesListener(this);
        _gameListener.AddAnyUnseenThemesRemovedListener(this);
        _gameListener.AddAnyCurrentLevelListener(this);
        _button?.AddClickListener(_ => OnClick());
        _unseenSkinEntities = _contexts.game.GetGroup(GameMatcher.UnseenThemes);
        _wallet = BackendService.Instance.GetWallet();
        if (_wallet is not null) _wallet.OnBalanceChanged += OnBalanceChanged;
    }

    /// <summary>Whether the skin buttons show: the completed levels reach the configured unlock level minus one.</summary>
    public static bool IsReached(Contexts contexts)
    {
        var game = contexts.game;
        var unlockLevel = contexts.config.hasSkinConfig ? contexts.config.skin.SkinUnlockLevel : 0;
        return game.hasCompletedLevels && game.completedLevels.Value >= unlockLevel - 1;
    }

    /// <summary>Reports the press and opens the skin screen as a pooled game popup.</summary>
    public static void OpenSkinScreen(Contexts contexts)
    {
        Tracking.Instance?.TrackSkinSelectorButton();
        contexts.game.CreateGamePopup(Assets.GetCatalog<SkinAddressableAssetsCatalog>(contexts).SkinScreenRef, true);
    }

    private void UpdateVisible()
    {
        if (_contexts is { } contexts) SceneObject.SetActive(IsReached(contexts));
    }

    private void UpdateNotification() => _animations.Toggle(_unseenSkinEntities is { count: > 0 } || _anySkinReadyToBuy);

    /// <summary>A coin balance change tells whether a coin skin is affordable; other currencies are ignored.</summary>
    public void OnBalanceChanged(string currency, int balance)
    {
        if (currency != CurrencyService.GoldCurrencyId) return;
        _anySkinReadyToBuy = SkinService.IsAnySkinReadyToBuy(balance);
        UpdateNotification();
    }

    public void OnAnyUnseenThemes(GameEntity entity, string type) => UpdateNotification();

    public void OnAnyUnseenThemesRemoved(GameEntity entity) => UpdateNotification();

    public void OnAnyCurrentLevel(GameEntity entity, int value) => UpdateVisible();

    public virtual void OnClick()
    {
        if (_contexts is { } contexts) OpenSkinScreen(contexts);
    }

    protected override void OnDestroyed()
    {
        if (_wallet is not null) _wallet.OnBalanceChanged -= OnBalanceChanged;
        _wallet = null;
        _gameListener?.DestroyListenerEntity(this);
        _gameListener = null;
    }
}
