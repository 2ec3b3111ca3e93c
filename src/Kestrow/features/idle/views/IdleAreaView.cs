using System.Numerics;
using Kestrow.Features.Idle.Indices;
using Kestrow.Features.Idle.Model;
using Kestrow.UserData.Backend;
using Kestrow.Views.Core;
using Kestrow.Views.Ui;
using Platform.UI;
using Platform.World;

namespace Kestrow.Features.Idle.Views;

/// <summary>
/// The world object of one area: it links the area's structure views, keeps the area's bubble point above its
/// tallest building (again after each purchase) and plays the action-required animation while one of the area's
/// buildings can be bought now. A tap on it selects it, which opens its build panel, or closes the panel when it is
/// the area selected.
/// </summary>
public sealed class IdleAreaView : EngineView, IIdleStructureConfigListener, IAnyIdleStructureUpgradableListener, IAnyIdleStructureUpgradableRemovedListener,
    IAnyIdleStructureUnlockableListener, IAnyIdleStructureUnlockableRemovedListener, IPointerClickHandler
{
    /// <summary>Height of the bubble over the top of the tallest building.</summary>
    public const float BubbleClearance = 1f;

    /// <summary>The bubble over the area, on the idle screen's bubble layer.</summary>
    public IdleAreaWorldUiView? _worldUiView;

    public readonly List<IdleBuildingView> _buildings = new();
    public readonly List<IdleDecorationView> _decorations = new();
    public readonly List<IdleIslandUpgradeView> _islandUpgrades = new();

    /// <summary>Played while action is required.</summary>
    public readonly List<UiAnimation> _animations = new();

    private readonly List<GameEntity> _listenedBuildings = new();
    private IBackendWallet? _wallet;
    private bool _placePending;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnyIdleStructureUpgradableListener(this);
        entity.AddAnyIdleStructureUpgradableRemovedListener(this);
        entity.AddAnyIdleStructureUnlockableListener(this);
        entity.AddAnyIdleStructureUnlockableRemovedListener(this);
        entity.ReplacePosition3(Transform.Position);
        if (_worldUiView is not null)
        {
            _worldUiView.Area = this;
            _worldUiView.Link(contexts, entity);
        }
        var (island, area) = (entity.idleArea.IslandIndex, entity.idleArea.AreaIndex);
        var game = contexts.game;
        for (var i = 0; i < _buildings.Count; i++)
        {
            if (game.GetEntityWithIdleBuilding(island, area, i) is not { } building) continue;
            _buildings[i].Link(contexts, building);
            building.AddIdleStructureConfigListener(this);
            _listenedBuildings.Add(building);
        }
        for (var i = 0; i < _islandUpgrades.Count; i++)
        {
            if (game.GetEntityWithIdleIslandUpgrade(island, area, i) is { } upgrade) _islandUpgrades[i].Link(contexts, upgrade);
        }
        for (var i = 0; i < _decorations.Count; i++)
        {
            if (game.GetEntityWithIdleDecoration(island, area, i) is { } decoration) _decorations[i].Link(contexts, decoration);
        }
        UpdateWorldUiPosition(0);
        UpdateActionRequired();
        _wallet = BackendService.Instance.GetWallet();
        if (_wallet is not null) _wallet.OnBalanceChanged += OnBalanceChanged;
    }

    /// <summary>
    /// Moves the area's bubble, over <paramref name="duration"/>, to one unit over the highest top of its buildings'
    /// looks, each measured whole (shown and unscaled, whatever animation it is in); an area without buildings has it
    /// at height 1.
    /// </summary>
    public void UpdateWorldUiPosition(float duration)
    {
        var top = 0f;
        foreach (var building in _buildings)
        {
            if (building.Visuals is not { IsDestroyed: false } visuals) continue;
            var active = visuals.ActiveSelf;
            var scale = visuals.Transform.LocalScale;
            visuals.SetActive(true);
            visuals.Transform.LocalScale = Vector3.One;
            foreach (var renderer in building.SceneObject.GetComponentsInChildren<MeshRenderer>()) top = MathF.Max(top, Top(renderer));
            visuals.Transform.LocalScale = scale;
            visuals.SetActive(active);
        }
        _worldUiView?.SetHeight(top + BubbleClearance - IdleWorldView.ToLocal(Transform.Position).Y, duration);
    }

    /// <summary>The highest point of a renderer's mesh, in the world's own y-up frame.</summary>
    private static float Top(MeshRenderer renderer)
    {
        if (renderer.Mesh is not { } mesh) return 0;
        var (min, max) = mesh.Bounds;
        var matrix = renderer.Transform.LocalToWorldMatrix;
        var top = float.MinValue;
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
            top = MathF.Max(top, IdleWorldView.ToLocal(Vector3.Transform(point, matrix)).Y);
        }
        return top;
    }

    /// <summary>Seconds the bubble takes to move over a bought building's new look.</summary>
    public const float ReplaceSeconds = 0.2f;

    /// <summary>A building's level was bought: the bubble moves over the new look once the frame's changes are done.</summary>
    public void OnIdleStructureConfig(GameEntity entity, IdleStructureConfig value)
    {
        if (_placePending) return;
        _placePending = true;
        UiTweens.Manager.DelayedCall(0, () =>
        {
            _placePending = false;
            if (!SceneObject.IsDestroyed) UpdateWorldUiPosition(ReplaceSeconds);
        });
    }

    public void OnAnyIdleStructureUpgradable(GameEntity entity) => UpdateActionRequired();

    public void OnAnyIdleStructureUpgradableRemoved(GameEntity entity) => UpdateActionRequired();

    public void OnAnyIdleStructureUnlockable(GameEntity entity) => UpdateActionRequired();

    public void OnAnyIdleStructureUnlockableRemoved(GameEntity entity) => UpdateActionRequired();

    private void OnBalanceChanged(string currency, int balance)
    {
        if (currency == IdleService.SoftCurrency) UpdateActionRequired();
    }

    /// <summary>Whether one of the area's buildings can be bought now: upgradable, affordable and unlockable.</summary>
    public bool IsActionRequired()
    {
        if (_linkedEntity is not { } entity || _contexts is not { } contexts) return false;
        foreach (var building in contexts.game.GetEntitiesWithIdleBuilding(entity.idleArea.IslandIndex, entity.idleArea.AreaIndex))
        {
            if (building.isIdleStructureUpgradable && IdleService.IsIdleStructureAffordable(building) && building.isIdleStructureUnlockable) return true;
        }
        return false;
    }

    public void UpdateActionRequired()
    {
        var required = IsActionRequired();
        foreach (var animation in _animations) animation.Toggle(required);
    }

    public void OnPointerClick(PointerEventData data) => Tap();

    /// <summary>
    /// On the selected area the selection goes, and with it the camera's target; on any other the selection moves
    /// here at once, with no deselection in between.
    /// </summary>
    public void Tap()
    {
        if (_contexts is not { } contexts || _linkedEntity is not { } entity) return;
        var game = contexts.game;
        var (island, area) = (entity.idleArea.IslandIndex, entity.idleArea.AreaIndex);
        if (game.hasIdleAreaSelected && game.idleAreaSelected.IslandIndex == island && game.idleAreaSelected.AreaIndex == area)
        {
            game.RemoveIdleAreaSelected();
            if (game.hasIdleCameraTargetPosition) game.RemoveIdleCameraTargetPosition();
            return;
        }
        game.ReplaceIdleAreaSelected(island, area);
    }

    protected override void OnDestroyed()
    {
        if (_linkedEntity is { } entity)
        {
            if (entity.hasAnyIdleStructureUpgradableListener) entity.RemoveAnyIdleStructureUpgradableListener(this);
            if (entity.hasAnyIdleStructureUpgradableRemovedListener) entity.RemoveAnyIdleStructureUpgradableRemovedListener(this);
            if (entity.hasAnyIdleStructureUnlockableListener) entity.RemoveAnyIdleStructureUnlockableListener(this);
            if (entity.hasAnyIdleStructureUnlockableRemovedListener) entity.RemoveAnyIdleStructureUnlockableRemovedListener(this);
            foreach (var building in _listenedBuildings)
            {
                if (building.isEnabled && building.hasIdleStructureConfigListener) building.RemoveIdleStructureConfigListener(this);
            }
            Unlink();
        }
        _listenedBuildings.Clear();
        // The bubble lives on the idle screen's layer, not under the area: it goes with the area.
        if (_worldUiView is { IsDestroyed: false } bubble) bubble.SceneObject.Destroy();
        if (_wallet is not null) _wallet.OnBalanceChanged -= OnBalanceChanged;
        _wallet = null;
    }
}
