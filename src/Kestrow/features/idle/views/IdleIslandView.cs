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
        for (var a = 0; a < areas.Length; a++)
        {
            var centre = IdleModels.AreaCentre(island, a, areas.Length) - IdleModels.IslandCentre(island);
            if (game.GetEntityWithIdleArea(island, a) is { } area) area.ReplacePosition3(IdleWorldView.ToWorld(IdleModels.AreaCentre(island, a, areas.Length) + new Vector3(0, 4.5f, 0)));
            AddStructures(contexts, game.GetEntitiesWithIdleBuilding(island, a), IdleStructures.BuildingType, centre);
            AddStructures(contexts, game.GetEntitiesWithIdleDecoration(island, a), IdleStructures.DecorationType, centre);
            AddStructures(contexts, game.GetEntitiesWithIdleIslandUpgrade(island, a), IdleStructures.IslandUpgradeType, centre);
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

    private void AddStructures(Contexts contexts, HashSet<GameEntity> entities, int type, Vector3 areaCentre)
    {
        var ordered = entities.OrderBy(e => IdleStructures.Identity(e).Index).ToList();
        foreach (var entity in ordered)
        {
            var index = IdleStructures.Identity(entity).Index;
            var obj = IdleModels.Node(Transform, "Structure");
            obj.Transform.LocalPosition = areaCentre + IdleModels.Slot(type, index, ordered.Count);
            IdleStructureView view = type switch
            {
                IdleStructures.BuildingType => obj.AddComponent<IdleBuildingView>(),
                IdleStructures.DecorationType => obj.AddComponent<IdleDecorationView>(),
                _ => obj.AddComponent<IdleIslandUpgradeView>(),
            };
            view.Link(contexts, entity);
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
        base.Unlink();
    }
}
