using Kestrow.Features.Skins.Catalogue;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Features.Skins.Systems;
using Kestrow.Puzzle.Views;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Secondary;
using Kestrow.Views;
using Kestrow.Views.AssetCatalog;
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
/// The scene's ambient light in the colour of the environment skin the lot shows: applied when it links and again
/// whenever the environment selection changes. The colour always comes from the stored selection, not from the
/// event. Without an environment selection the light is left as the lighting configuration set it.
/// </summary>
public sealed class AmbientColorView : EngineView, IAnySkinSelectedListener
{
    public const string TemplateName = "AmbientColorView";

    private GameEntity? _listener;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (!entity.hasAnySkinSelectedListener) entity.AddAnySkinSelectedListener(this);
        _listener = entity;
        OnAnySkinSelected(entity, SkinType.Environment, "", SkinSelectionMethod.Startup);
    }

    public void OnAnySkinSelected(GameEntity entity, string type, string id, string method)
    {
        if (type != SkinType.Environment || _contexts is not { } contexts) return;
        if (RoadView.SelectedEnvironment(contexts) is not { } skin) return;
        if (Platform.Core.GameHost.Current is { } host) Platform.World.WorldModule.For(host).Render.AmbientLight = skin.AmbientColor;
    }

    public override void OnDestroyed(GameEntity entity)
    {
        _listener?.RemoveAnySkinSelectedListener(this, true);
        _listener = null;
        base.OnDestroyed(entity);
    }

    /// <summary>The view's template: an empty object that carries the view.</summary>
    public static SceneObject CreateTemplate()
    {
        var obj = new SceneObject(TemplateName);
        obj.AddComponent<AmbientColorView>();
        return obj;
    }
}

/// <summary>A glow that turns steadily, 90 degrees a second, about the view axis.</summary>
public sealed class FlareView : SceneComponent, IFrameUpdatable
{
    public const float DegreesPerSecond = 90;

    private float _rot;

    public void FrameUpdate(Platform.Core.FrameTime time)
    {
        _rot = (_rot + time.DeltaTime * DegreesPerSecond) % 360;
        Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, _rot);
    }
}

/// <summary>A background image in the skin configuration's tile colour, set when it starts.</summary>
public sealed class BackgroundView : SceneComponent
{
    public UiImage? Image;

    protected override void OnActivated()
    {
        var contexts = Contexts.sharedInstance;
        if (Image is not null && contexts.config.hasSkinConfig) Image.Color = contexts.config.skin.TileBackgroundColor;
    }
}

/// <summary>
/// The skin button of the main menu: shown from one level before the configured unlock level, it opens the skin
/// screen and calls for attention while a skin is new or a coin skin is affordable.
/// </summary>
public class NewSkinButton : SceneComponent, IAnyUnseenThemesListener, IAnyUnseenThemesRemovedListener, IAnyCurrentLevelListener,
    IAnySecondaryCurrencyAmountListener
{
    public UiButtonBase? _button;
    public UiAnimation[] _animations = [];

    private Contexts? _contexts;
    private GameEntity? _gameListener;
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
        _unseenSkinEntities = game.GetGroup(GameMatcher.UnseenThemes);
        _wallet = BackendService.Instance.GetWallet();
        if (_wallet is not null) _wallet.OnBalanceChanged += OnBalanceChanged;
        _button?.AddClickListener(OnClick);
    }

    /// <summary>Shown once the completed levels reach the unlock level minus one.</summary>
    public void UpdateVisible()
    {
        if (_contexts is not { } contexts) return;
        var game = contexts.game;
        var unlockLevel = contexts.config.hasSkinConfig ? contexts.config.skin.SkinUnlockLevel : 0;
        SceneObject.SetActive(game.hasCompletedLevels && game.completedLevels.Value >= unlockLevel - 1);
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

    public void OnAnySecondaryCurrencyAmount(GameEntity entity, int value)
    {
        if (entity.hasSecondaryCurrencyId && entity.secondaryCurrencyId.Value == GachaTicket) UpdateNotificationVisible();
    }

    /// <summary>Opens the skin screen.</summary>
    public virtual void OnClick(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        Tracking.Instance?.TrackSkinSelectorButton();
        contexts.game.CreateGamePopup(Assets.GetCatalog<SkinAddressableAssetsCatalog>(contexts).SkinScreenRef, true);
    }

    protected override void OnDestroyed()
    {
        if (_wallet is not null) _wallet.OnBalanceChanged -= OnBalanceChanged;
        _wallet = null;
        _gameListener?.DestroyListenerEntity(this);
        _gameListener = null;
    }
}

/// <summary>The skin button's template parts.</summary>
public static class NewSkinButtons
{
    public const float Size = 124;

    /// <summary>A round car button with a badge that hops while it calls for attention, hanging at <paramref name="position"/> from <paramref name="anchor"/>.</summary>
    public static NewSkinButton Create(Platform.Scene.Transform parent, System.Numerics.Vector2 anchor, System.Numerics.Vector2 position)
    {
        var button = UiKit.IconButton(parent, "SkinButton", anchor, Size, position, GameIcons.Car);
        var badge = UiKit.Badge(button.Transform, "Badge", new System.Numerics.Vector2(1, 1), new System.Numerics.Vector2(40, 40), new System.Numerics.Vector2(6, 6), UiPalette.Coral);
        badge.SceneObject.SetActive(false);
        // Wired while inactive: the view hooks itself up when it is first activated.
        button.SceneObject.SetActive(false);
        var hop = button.SceneObject.AddComponent<UiNotification>();
        hop.NotificationBubble = badge.SceneObject.RectTransform();
        var view = button.SceneObject.AddComponent<NewSkinButton>();
        view._button = button;
        view._animations = [hop, button.SceneObject.AddComponent<UiPulse>()];
        button.SceneObject.SetActive(true);
        return view;
    }
}

/// <summary>The skin screen.</summary>
public sealed class SkinAddressableAssetsCatalog : AddressableAssetsCatalog
{
    public AssetReference SkinScreenRef = new(SkinScreenView.SkinScreenRef);
}
