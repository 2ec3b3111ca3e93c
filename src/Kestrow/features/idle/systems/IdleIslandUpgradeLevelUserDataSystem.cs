using Kestrow.Services.Privacy;
using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>
/// Writes island-upgrade levels back, and offers the lifetime-value request the sum of every structure's level
/// (buildings, decorations and island upgrades alike).
/// </summary>
public sealed class IdleIslandUpgradeLevelUserDataSystem(Contexts contexts) : IdleSaveWriteBackSystem(contexts,
    GameMatcher.IdleStructureLevel.Added(), e => e.hasIdleStructureLevel && e.hasIdleIslandUpgrade,
    (save, e) => save.SetIslandStructureLevel(e.idleIslandUpgrade.IslandIndex, e.idleIslandUpgrade.AreaIndex, e.idleIslandUpgrade.IslandUpgradeIndex, e.idleStructureLevel.Value)), IInitializeSystem
{
    private readonly IGroup<GameEntity> _leveled = contexts.game.GetGroup(GameMatcher.IdleStructureLevel);

    public void Initialize() => PrivacyService.Instance?.RegisterRetrievingFunction(PrivacyService.LtvParam.IdleUpgrades, () =>
    {
        var sum = 0;
        foreach (var structure in _leveled) sum += structure.idleStructureLevel.Value;
        return sum;
    });
}
