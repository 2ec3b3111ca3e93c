/*
 * Keeps the idle entities and the saved user data in step, in both directions. Load copies the
 * record into components, and the systems built on IdleSaveWriteBackSystem each watch one
 * component and write changed entities back. As Load replaces components, it triggers those
 * systems as well, and they store the values just read. The total of collected coins bypasses the
 * record and has its own key and system. Two of the systems also register functions with the
 * privacy service, and the last one reports experience to analytics.
 */
using System.Globalization;
using Kestrow.Features.Idle.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.Privacy;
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

    /// <summary>
    /// The flag can be gone again by the time the batch runs, so it is checked once more.
    /// </summary>
    protected override bool Filter(AppEntity entity) => entity.isCloudSaveLoaded;

    protected override void Execute(List<AppEntity> entities) => Load(contexts);

    /// <summary>
    /// Fills entities that already exist and creates none, so the islands, areas and structures
    /// have to be set up before the call.
    /// </summary>
    public static void Load(Contexts contexts)
    {
        var userData = BackendService.Instance.GetUserData();
        // Without user data the components keep their present values, unlike the case of a missing
        // record below.
        if (userData is null) return;
        contexts.gameState.ReplaceTotalIdleCollect(userData.GetInt(IdleService.TotalIdleCollectKey));
        // A missing record is read as a new one, so the entities get its defaults and not what
        // they held before.
        var save = IdleService.ReadIdleSave() ?? new PlayerIdleLevelSave();
        var game = contexts.game;
        foreach (var island in game.GetGroup(GameMatcher.IdleIsland).GetEntities())
        {
            island.isIdleIslandUnlocked = save.GetIslandUnlocked(island.idleIsland.IslandIndex);
            island.isIdleIslandUnlockSeen = save.GetIslandUnlockSeen(island.idleIsland.IslandIndex);
        }
        foreach (var area in game.GetGroup(GameMatcher.IdleArea).GetEntities())
            area.ReplaceIdleLastCollected(save.GetAreaLastCollected(area.idleArea.IslandIndex, area.idleArea.AreaIndex));
        foreach (var building in game.GetGroup(GameMatcher.IdleBuilding).GetEntities())
        {
            var b = building.idleBuilding;
            building.ReplaceIdleStructureLevel(save.GetBuildingLevel(b.IslandIndex, b.AreaIndex, b.BuildingIndex));
        }
        foreach (var decoration in game.GetGroup(GameMatcher.IdleDecoration).GetEntities())
        {
            var d = decoration.idleDecoration;
            decoration.ReplaceIdleStructureLevel(save.GetDecorationLevel(d.IslandIndex, d.AreaIndex, d.DecorationIndex));
            // This replace also triggers the system that pays with videos: a saved counter that
            // already covers the ad cost can raise an upgradable decoration straight after
            // loading.
            decoration.ReplaceIdleStructureAdsWatched(save.GetDecorationAdsWatched(d.IslandIndex, d.AreaIndex, d.DecorationIndex));
        }
        foreach (var upgrade in game.GetGroup(GameMatcher.IdleIslandUpgrade).GetEntities())
        {
            var u = upgrade.idleIslandUpgrade;
            upgrade.ReplaceIdleStructureLevel(save.GetIslandStructureLevel(u.IslandIndex, u.AreaIndex, u.IslandUpgradeIndex));
        }
    }
}

/// <summary>
/// Writes the total of coins ever collected on the island under "Game.TotalIdleCollect", and offers it to the
/// lifetime-value request.
/// </summary>
public sealed class TotalIdleCollectUserDataSystem(Contexts contexts) : ReactiveSystem<GameStateEntity>(contexts.gameState), IInitializeSystem
{
    /// <summary>
    /// A function is registered, not a number: the total is read when it is asked for, and is 0
    /// while none has been set.
    /// </summary>
    public void Initialize() => PrivacyService.Instance?.RegisterRetrievingFunction(PrivacyService.LtvParam.IdleCollect,
        () => contexts.gameState.TotalIdleCollectOrDefault(0));

    protected override ICollector<GameStateEntity> GetTrigger(IContext<GameStateEntity> context) => context.CreateCollector(GameStateMatcher.TotalIdleCollect.Added());

    protected override bool Filter(GameStateEntity entity) => entity.hasTotalIdleCollect;

    /// <summary>
    /// Each write would overwrite the same key, so the last entity's total is enough. Without user
    /// data the write is skipped.
    /// </summary>
    protected override void Execute(List<GameStateEntity> entities) =>
        BackendService.Instance.GetUserData()?.SetInt(IdleService.TotalIdleCollectKey, entities[^1].totalIdleCollect.Value);
}

/// <summary>
/// Writes one persisted idle component back into the save record: one read and one write of the record per
/// frame in which any entity's value changed, with every changed entity's entry.
/// </summary>
public abstract class IdleSaveWriteBackSystem(Contexts contexts, TriggerOnEvent<GameEntity> trigger, Func<GameEntity, bool> filter, Action<PlayerIdleLevelSave, GameEntity> write)
    : ReactiveSystem<GameEntity>(contexts.game.CreateCollector(trigger))
{
    /// <summary>
    /// The same trigger also builds the collector given to the base constructor; both come from the
    /// one parameter, so a subclass states it once.
    /// </summary>
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(trigger);

    protected override bool Filter(GameEntity entity) => filter(entity);

    /// <summary>
    /// The write delegate reads the components when the batch runs, so what is stored is the state
    /// at that moment, not the one that set off the trigger.
    /// </summary>
    protected override void Execute(List<GameEntity> entities) => IdleService.UpdateIdleSave(save =>
    {
        foreach (var entity in entities) write(save, entity);
    });
}

/// <summary>
/// Removal is watched too, because a cleared flag has to be saved as false.
/// </summary>
public sealed class IdleIslandUnlockedUserDataSystem(Contexts contexts) : IdleSaveWriteBackSystem(contexts,
    GameMatcher.IdleIslandUnlocked.AddedOrRemoved(), e => e.hasIdleIsland,
    (save, e) => save.SetIslandUnlocked(e.idleIsland.IslandIndex, e.isIdleIslandUnlocked));

public sealed class IdleIslandUnlockSeenUserDataSystem(Contexts contexts) : IdleSaveWriteBackSystem(contexts,
    GameMatcher.IdleIslandUnlockSeen.AddedOrRemoved(), e => e.hasIdleIsland,
    (save, e) => save.SetIslandUnlockSeen(e.idleIsland.IslandIndex, e.isIdleIslandUnlockSeen));

/// <summary>
/// An area whose time component is removed is not written, so the record keeps its last stored
/// time.
/// </summary>
public sealed class IdleAreaLastCollectedUserDataSystem(Contexts contexts) : IdleSaveWriteBackSystem(contexts,
    GameMatcher.IdleLastCollected.Added(), e => e.hasIdleLastCollected && e.hasIdleArea,
    (save, e) => save.SetAreaLastCollected(e.idleArea.IslandIndex, e.idleArea.AreaIndex, e.idleLastCollected.Value));

/// <summary>
/// Buildings, decorations and island upgrades share the level component, so one trigger reaches
/// three write-back systems. The test for the kind picks this system's entities; without it the
/// write would read an idleBuilding the entity does not have.
/// </summary>
public sealed class IdleBuildingLevelUserDataSystem(Contexts contexts) : IdleSaveWriteBackSystem(contexts,
    GameMatcher.IdleStructureLevel.Added(), e => e.hasIdleStructureLevel && e.hasIdleBuilding,
    (save, e) => save.SetBuildingLevel(e.idleBuilding.IslandIndex, e.idleBuilding.AreaIndex, e.idleBuilding.BuildingIndex, e.idleStructureLevel.Value));

public sealed class IdleDecorationLevelUserDataSystem(Contexts contexts) : IdleSaveWriteBackSystem(contexts,
    GameMatcher.IdleStructureLevel.Added(), e => e.hasIdleStructureLevel && e.hasIdleDecoration,
    (save, e) => save.SetDecorationLevel(e.idleDecoration.IslandIndex, e.idleDecoration.AreaIndex, e.idleDecoration.DecorationIndex, e.idleStructureLevel.Value));

/// <summary>
/// Writes island-upgrade levels back, and offers the lifetime-value request the sum of every structure's level
/// (buildings, decorations and island upgrades alike).
/// </summary>
public sealed class IdleIslandUpgradeLevelUserDataSystem(Contexts contexts) : IdleSaveWriteBackSystem(contexts,
    GameMatcher.IdleStructureLevel.Added(), e => e.hasIdleStructureLevel && e.hasIdleIslandUpgrade,
    (save, e) => save.SetIslandStructureLevel(e.idleIslandUpgrade.IslandIndex, e.idleIslandUpgrade.AreaIndex, e.idleIslandUpgrade.IslandUpgradeIndex, e.idleStructureLevel.Value)), IInitializeSystem
{
    /// <summary>
    /// Holds each entity that has a level, whatever its kind, and so reaches beyond the island
    /// upgrades this system writes back.
    /// </summary>
    private readonly IGroup<GameEntity> _leveled = contexts.game.GetGroup(GameMatcher.IdleStructureLevel);

    /// <summary>
    /// The sum is worked out on request from the current levels: a building at 3, a decoration at 2
    /// and an island upgrade at 1 give 6.
    /// </summary>
    public void Initialize() => PrivacyService.Instance?.RegisterRetrievingFunction(PrivacyService.LtvParam.IdleUpgrades, () =>
    {
        var sum = 0;
        foreach (var structure in _leveled) sum += structure.idleStructureLevel.Value;
        return sum;
    });
}

/// <summary>
/// After a level is paid with videos the counter is replaced by the remainder, and that is what
/// gets saved: 5 videos at a cost of 3 leave 2.
/// </summary>
public sealed class IdleDecorationAdsWatchedUserDataSystem(Contexts contexts) : IdleSaveWriteBackSystem(contexts,
    GameMatcher.IdleStructureAdsWatched.Added(), e => e.hasIdleStructureAdsWatched && e.hasIdleDecoration,
    (save, e) => save.SetDecorationAdsWatched(e.idleDecoration.IslandIndex, e.idleDecoration.AreaIndex, e.idleDecoration.DecorationIndex, e.idleStructureAdsWatched.Value));

/// <summary>Reports the experience within the current idle level as the analytics user property "idle_xp".</summary>
public sealed class IdleUserPropertySystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleExperience.Added());

    /// <summary>
    /// The property holds a single value, so the last entity of the batch decides it. The invariant
    /// culture keeps the number's text the same in any device language.
    /// </summary>
    protected override void Execute(List<GameEntity> entities) =>
        Tracking.Instance?.SetFirebaseUserProperty("idle_xp", entities[^1].idleExperience.Value.ToString(CultureInfo.InvariantCulture));
}
