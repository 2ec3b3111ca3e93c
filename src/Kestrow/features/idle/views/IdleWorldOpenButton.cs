using System.Numerics;
using Kestrow.Features.Idle.Model;
using Kestrow.Views;
using Kestrow.Views.Icons;
using Kestrow.Views.Modal;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Kestrow.UserData.Backend;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Varnix;

namespace Kestrow.Features.Idle.Views;

/// <summary>
/// The island's button on the game screen of the older interface (the menu bar has its own tab). It shows from the
/// level the island opens at, draws attention while a building can be bought, offers a claim shortcut while coins
/// wait in an area, and asks for the world to open, unless a level has ended, a popup is open or a car drives out.
/// It hears the completed levels, the unlockable structures, the ready areas and the coin balance on an entity of
/// its own, and stays on its holder, which keeps listening while the button is hidden.
/// </summary>
public sealed class IdleWorldOpenButton : SceneComponent, IAnyCompletedLevelsListener, IAnyIdleStructureUnlockableListener,
    IAnyIdleStructureUnlockableRemovedListener, IAnyIdleAreaReadyToCollectListener, IAnyIdleAreaReadyToCollectRemovedListener
{
    public const float Size = 150;

    public UiButtonBase? _button;
    public SceneObject? Content;
    public List<UiAnimation> _animations = new();
    public UiButtonBase? _claimButton;
    public SceneObject? _claimButtonPadding;

    private Contexts? _contexts;
    private GameEntity? _gameListener;
    private IGroup<GameEntity>? _upgradableBuildings;
    private IGroup<GameEntity>? _collectableAreas;
    private IBackendWallet? _wallet;

    public UiButtonBase? Button => _button;
    public UiButtonBase? ClaimButton => _claimButton;
    public IReadOnlyList<UiAnimation> Animations => _animations;

    protected override void OnAdded()
    {
        var contexts = _contexts = Contexts.sharedInstance;
        var game = contexts.game;
        _button?.AddClickListener(_ => Open(contexts));
        _claimButton?.AddClickListener(_ => Open(contexts));
        var listener = _gameListener = game.CreateEntity();
        listener.AddAnyCompletedLevelsListener(this);
        listener.AddAnyIdleStructureUnlockableListener(this);
        listener.AddAnyIdleStructureUnlockableRemovedListener(this);
        listener.AddAnyIdleAreaReadyToCollectListener(this);
        listener.AddAnyIdleAreaReadyToCollectRemovedListener(this);
        _upgradableBuildings = game.GetGroup(GameMatcher.AllOf(GameMatcher.IdleStructureUpgradable, GameMatcher.IdleStructureUnlockable));
        _collectableAreas = game.GetGroup(GameMatcher.IdleAreaReadyToCollect);
        _wallet = BackendService.Instance.GetWallet();
        if (_wallet is not null) _wallet.OnBalanceChanged += OnBalanceChanged;
        UpdateVisible(contexts);
    }

    protected override void OnActivated()
    {
        if (_contexts is { } contexts) UpdateVisible(contexts);
    }

    protected override void OnDestroyed()
    {
        if (_wallet is not null) _wallet.OnBalanceChanged -= OnBalanceChanged;
        _wallet = null;
        if (_gameListener is { isEnabled: true } listener) listener.Destroy();
        _gameListener = null;
    }

    private void OnBalanceChanged(string currency, int balance)
    {
        if (currency == IdleService.SoftCurrency && _contexts is { } contexts) UpdateVisible(contexts);
    }

    public void OnAnyCompletedLevels(GameEntity entity, int value) => UpdateVisible(_contexts ?? Contexts.sharedInstance);

    public void OnAnyIdleStructureUnlockable(GameEntity entity) => UpdateNotificationsVisible(_contexts ?? Contexts.sharedInstance);

    public void OnAnyIdleStructureUnlockableRemoved(GameEntity entity) => UpdateNotificationsVisible(_contexts ?? Contexts.sharedInstance);

    public void OnAnyIdleAreaReadyToCollect(GameEntity entity) => UpdateNotificationsVisible(_contexts ?? Contexts.sharedInstance);

    public void OnAnyIdleAreaReadyToCollectRemoved(GameEntity entity) => UpdateNotificationsVisible(_contexts ?? Contexts.sharedInstance);

    /// <summary>Shown exactly when the completed levels reach the island's minimum level minus 1.</summary>
    public static bool IsShown(Contexts contexts) =>
        contexts.game.hasCompletedLevels && contexts.config.hasIdleConfig
        && contexts.game.completedLevels.Value >= (long)contexts.config.idle.MinLevelForIdleWorld - 1;

    public void UpdateVisible(Contexts contexts)
    {
        var shown = IsShown(contexts);
        var content = Content ?? _button?.SceneObject;
        if (content is not null && content.ActiveSelf != shown) content.SetActive(shown);
        UpdateNotificationsVisible(contexts);
    }

    public void UpdateNotificationsVisible(Contexts contexts)
    {
        var upgradable = _upgradableBuildings ?? contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.IdleStructureUpgradable, GameMatcher.IdleStructureUnlockable));
        var affordable = false;
        foreach (var building in upgradable)
        {
            if (!IdleService.IsIdleStructureAffordable(building)) continue;
            affordable = true;
            break;
        }
        _animations.Toggle(affordable);
        var claim = (_collectableAreas ?? contexts.game.GetGroup(GameMatcher.IdleAreaReadyToCollect)).count > 0;
        if (_claimButton is not null && _claimButton.SceneObject.ActiveSelf != claim) _claimButton.SceneObject.SetActive(claim);
        if (_claimButtonPadding is not null && _claimButtonPadding.ActiveSelf != claim) _claimButtonPadding.SetActive(claim);
    }

    /// <summary>Asks for the world to open; dropped without a word while a level has ended, a popup is open or a blocker is registered.</summary>
    public static bool Open(Contexts contexts)
    {
        var game = contexts.game;
        if (game.isLevelComplete || game.isLevelFailed) return false;
        if (contexts.app.AnyOpen(ModalCategory.Popup)) return false;
        if (game.hasIdleOpenButtonBlockers && game.idleOpenButtonBlockers.Value.Count > 0) return false;
        game.CreateEntity().isIdleOpenWorld = true;
        return true;
    }

    /// <summary>The holder with the round island button and the claim shortcut under it.</summary>
    public static IdleWorldOpenButton Create(Transform parent, Vector2 anchor, Vector2 position)
    {
        var holder = UiKit.Node(parent, "IdleWorldOpenButton", anchor, new Vector2(Size, Size), position);
        var content = UiKit.Node(holder.Transform, "Content", new Vector2(0.5f, 0.5f), new Vector2(Size, Size));
        var button = UiKit.IconButton(content.Transform, "Button", new Vector2(0.5f, 0.5f), Size, Vector2.Zero, GameIcons.Palm);
        var bounce = button.SceneObject.AddComponent<UiScaleBounce>();
        var claim = UiKit.Button(content.Transform, "ClaimButton", new Vector2(0.5f, 0), new Vector2(200, 76), new Vector2(0, -52), UiButtonStyle.Reward, "Idle.Bubble.Collect", GameIcons.Coin);
        claim.SceneObject.SetActive(false);
        // The settings are in place before the button hooks its clicks and listeners up.
        var view = new IdleWorldOpenButton { _button = button, Content = content, _claimButton = claim };
        view._animations.Add(bounce);
        holder.AddComponent(view);
        holder.AddComponent<DisableOnIdleView>();
        return view;
    }
}
