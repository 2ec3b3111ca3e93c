using System.Numerics;
using Kestrow.Features.Idle.Indices;
using Kestrow.Features.Idle.Systems;
using Kestrow.Views.Core;
using Platform.Core;
using Platform.Scene;

namespace Kestrow.Features.Idle.Views;

/// <summary>
/// The world object of one island, created when the idle world shows: its ground, its area plots and one
/// structure view per building, decoration and island upgrade. It places itself under the idle world's root, at
/// its place on the chain of islands, and gives each area and building its world position.
/// </summary>
public sealed class IdleIslandView : EngineView, IFrameUpdatable
{
    public const string TemplateName = "Kestrow IdleIsland";

    private readonly List<IdleStructureView> _structures = new();
    private readonly List<IdleAreaView> _areas = new();

    public IReadOnlyList<IdleAreaView> Areas => _areas;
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
        for (var a = 0; a < areas.Length; a++)
        {
            var obj = IdleModels.Node(Transform, "AreaView" + a);
            obj.Transform.LocalPosition = IdleModels.AreaCentre(island, a, areas.Length) - IdleModels.IslandCentre(island);
            var view = obj.AddComponent<IdleAreaView>();
            AddStructures(view._buildings, obj, game.GetEntitiesWithIdleBuilding(island, a).Count, IdleStructures.BuildingType);
            AddStructures(view._decorations, obj, game.GetEntitiesWithIdleDecoration(island, a).Count, IdleStructures.DecorationType);
            AddStructures(view._islandUpgrades, obj, game.GetEntitiesWithIdleIslandUpgrade(island, a).Count, IdleStructures.IslandUpgradeType);
            _areas.Add(view);
            if (game.GetEntityWithIdleArea(island, a) is { } area) view.Link(contexts, area);
        }
    }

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
