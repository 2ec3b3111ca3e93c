using System.Numerics;
using Kestrow.Features.Idle.Indices;
using Kestrow.Features.Idle.Model;
using Kestrow.Features.Idle.Systems;
using Kestrow.Views;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Core;
using Platform.Core;
using Platform.Scene;

namespace Kestrow.Features.Idle.Views;

/// <summary>
/// The world object of one island, created when the idle world shows: its ground, its area plots and one
/// structure view per building, decoration and island upgrade. It places itself under the idle world's root, at
/// its place on the chain of islands, links its area views, and raises under its sign anchor the sign about the
/// next island (what opens it, or coming soon after the last one).
/// </summary>
public sealed class IdleIslandView : EngineView, IFrameUpdatable
{
    public const string TemplateName = "Kestrow IdleIsland";

    private readonly List<IdleStructureView> _structures = new();
    public readonly List<IdleAreaView> _areas = new();

    /// <summary>The world point the sign about the next island floats over, over the place of that island.</summary>
    public Transform? _signParent;

    private IdleIslandUnlockView? _unlockView;

    public IReadOnlyList<IdleAreaView> Areas => _areas;

    public IdleIslandUnlockView? UnlockView => _unlockView;
    private SceneObject? _ground;
    private bool _shownUnlocked;

    public IReadOnlyList<IdleStructureView> Structures => _structures;

    public static SceneObject Create()
    {
        var root = new SceneObject(TemplateName);
        root.AddComponent<IdleIslandView>();
        return root;
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        var game = contexts.game;
        if (game.hasIdleWorldCamera && game.idleWorldCamera.Value.Transform.Parent is { } worldRoot)
            Transform.SetParent(worldRoot, worldPositionStays: false);
        var island = entity.idleIsland.IslandIndex;
        var areas = entity.idleIslandConfig.Value.Areas ?? [];
        Transform.LocalPosition = IdleModels.IslandCentre(island);
        BuildGround(entity.isIdleIslandUnlocked, areas.Length);
        _structures.Clear();
        _areas.Clear();
        var layer = IdleViews.Find<IdleUiView>()?.Bubbles;
        for (var a = 0; a < areas.Length; a++)
        {
            var obj = IdleModels.Node(Transform, "AreaView" + a);
            obj.Transform.LocalPosition = IdleModels.AreaCentre(island, a, areas.Length) - IdleModels.IslandCentre(island);
            var view = obj.AddComponent<IdleAreaView>();
            view._worldUiView = IdleTemplates.AreaWorldUi(layer ?? obj.Transform, view, island, a);
            AddStructures(view._buildings, obj, game.GetEntitiesWithIdleBuilding(island, a).Count, IdleStructures.BuildingType);
            AddStructures(view._decorations, obj, game.GetEntitiesWithIdleDecoration(island, a).Count, IdleStructures.DecorationType);
            AddStructures(view._islandUpgrades, obj, game.GetEntitiesWithIdleIslandUpgrade(island, a).Count, IdleStructures.IslandUpgradeType);
            _areas.Add(view);
        }
        if (_signParent is null)
        {
            _signParent = IdleModels.Node(Transform, "SignParent").Transform;
            // Over the sea towards the next island, where the end of the camera's rail still shows it.
            _signParent.LocalPosition = (IdleModels.IslandCentre(island + 1) - IdleModels.IslandCentre(island)) * 0.55f + new Vector3(0, 3f, 0);
        }
        for (var i = 0; i < _areas.Count; i++)
        {
            if (game.GetEntityWithIdleArea(island, i) is { } area) _areas[i].Link(contexts, area);
        }
        CreateSign(contexts, island, layer);
    }

    /// <summary>
    /// The sign about island <paramref name="island"/> + 1 of the configured kind for its unlock type (coming soon
    /// when there is none), linked to that island when it exists.
    /// </summary>
    private void CreateSign(Contexts contexts, int island, Transform? layer)
    {
        if (_unlockView is { IsDestroyed: false } old) (old.Transform.Parent?.SceneObject ?? old.SceneObject).Destroy();
        _unlockView = null;
        var next = contexts.game.GetEntityWithIdleIsland(island + 1);
        var type = next?.idleIslandConfig.Value.UnlockType ?? IdleIslandUnlockType.ComingSoon;
        var entry = contexts.config.idle.IslandUnlockViews?.FirstOrDefault(v => v.Type == type);
        if (entry is not { View: { } reference } || !reference.RuntimeKeyIsValid() || Assets.LoadAssetReference<SceneTemplate>(reference, out _) is not { } template)
        {
            Platform.Logging.EngineLog.Error($"The idle configuration has no island sign for unlock type {type}; island {island} shows none.");
            return;
        }
        var holder = IdleTemplates.WorldUiHolder(layer ?? _signParent!, "IslandSign" + island, IdleTemplates.SignSize);
        var sign = template.Instantiate(holder.Transform).GetComponent<IdleIslandUnlockView>();
        if (sign is null) return;
        sign.Anchor = _signParent;
        _unlockView = sign;
        if (next is not null) sign.Link(contexts, next);
    }

    protected override void OnDestroyed()
    {
        // The sign lives on the idle screen's layer, not under the island: it goes with the island.
        if (_unlockView is { IsDestroyed: false } sign) (sign.Transform.Parent?.SceneObject ?? sign.SceneObject).Destroy();
        _unlockView = null;
        Cleanup();
    }

    /// <summary>Lets go of the island: the scene object's entity link goes and the view forgets its entity.</summary>
    public void Cleanup() => Unlink();

    private void BuildGround(bool unlocked, int areaCount)
    {
        _ground?.Destroy();
        _ground = IdleModels.Node(Transform, "Land");
        IdleModels.Island(_ground.Transform, areaCount, unlocked);
        var island = _linkedEntity!.idleIsland.IslandIndex;
        for (var a = 0; a < areaCount; a++)
        {
            var plot = IdleModels.Node(_ground.Transform, "Area" + a);
            plot.Transform.LocalPosition = IdleModels.AreaCentre(island, a, areaCount) - IdleModels.IslandCentre(island);
            IdleModels.AreaPlot(plot.Transform, a, unlocked);
        }
        _shownUnlocked = unlocked;
    }

    /// <summary>One structure view of a kind per index, placed at its slot of the area; the area view links them.</summary>
    private void AddStructures<T>(List<T> views, SceneObject area, int count, int type) where T : IdleStructureView, new()
    {
        for (var index = 0; index < count; index++)
        {
            var obj = IdleModels.Node(area.Transform, "Structure");
            obj.Transform.LocalPosition = IdleModels.Slot(type, index, count);
            var view = obj.AddComponent<T>();
            views.Add(view);
            _structures.Add(view);
        }
    }

    public void FrameUpdate(FrameTime time) => Refresh();

    /// <summary>An island that unlocks while shown turns green.</summary>
    public void Refresh()
    {
        if (_linkedEntity is { } entity && entity.isIdleIslandUnlocked != _shownUnlocked)
            BuildGround(entity.isIdleIslandUnlocked, entity.idleIslandConfig.Value.Areas?.Length ?? 0);
    }

    public override void Unlink()
    {
        _structures.Clear();
        _areas.Clear();
        base.Unlink();
    }
}
