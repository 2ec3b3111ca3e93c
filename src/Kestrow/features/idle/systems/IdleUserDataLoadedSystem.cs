using Kestrow.Features.Idle.Model;
using Kestrow.UserData.Backend;
using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>
/// Copies the save record into the island, area and structure entities each time the user data has been
/// loaded (and once when the game is switched in, see <see cref="IdleLevelAndExperienceLoadedSystem"/>). Every
/// value is replaced even when unchanged, so everything derived from it is worked out afresh.
/// </summary>
public sealed class IdleUserDataLoadedSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app)
{
    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.CloudSaveLoaded.Added());

    protected override void Execute(List<AppEntity> entities) => Load(contexts);

    public static void Load(Contexts contexts)
    {
        var userData = BackendService.Instance.GetUserData();
        if (userData is null) return;
        contexts.gameState.ReplaceTotalIdleCollect(userData.GetInt(IdleService.TotalIdleCollectKey));
        var save = IdleService.ReadIdleSave() ?? new PlayerIdleLevelSave();
        var game = contexts.game;
        foreach (var island in game.GetGroup(GameMatcher.IdleIsland).GetEntities())
        {
            island.isIdleIslandUnlocked = save.GetIslandUnlocked(island.idleIsland.IslandIndex);
            island.isIdleIslandUnlockSeen = save.GetIslandUnlockSeen(island.idleIsland.IslandIndex);
        }
        foreach (var area in game.GetGroup(GameMatcher.IdleArea).GetEntities())
            area.ReplaceIdleLastCollected(save.GetAreaLastCollected(area.idleArea.AreaIndex));
        foreach (var building in game.GetGroup(GameMatcher.IdleBuilding).GetEntities())
        {
            var b = building.idleBuilding;
            building.ReplaceIdleStructureLevel(save.GetBuildingLevel(b.IslandIndex, b.AreaIndex, b.BuildingIndex));
        }
        foreach (var decoration in game.GetGroup(GameMatcher.IdleDecoration).GetEntities())
        {
            var d = decoration.idleDecoration;
            decoration.ReplaceIdleStructureLevel(save.GetDecorationLevel(d.IslandIndex, d.AreaIndex, d.DecorationIndex));
            decoration.ReplaceIdleStructureAdsWatched(save.GetDecorationAdsWatched(d.AreaIndex, d.DecorationIndex));
        }
        foreach (var upgrade in game.GetGroup(GameMatcher.IdleIslandUpgrade).GetEntities())
        {
            var u = upgrade.idleIslandUpgrade;
            upgrade.ReplaceIdleStructureLevel(save.GetIslandStructureLevel(u.IslandIndex, u.AreaIndex, u.IslandUpgradeIndex));
        }
    }
}
