/*
 * Applies the upgrades that the coin, video and level systems grant by setting
 * doIdleStructureUpgrade; payment is settled there, so nothing is charged here. Each structure
 * gets its new level first and its report second. The sound and the income refresh follow once the
 * whole batch has its levels.
 */
using Kestrow.Services.Analytics;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Audio;
using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>
/// Raises every paid structure by one level, reports each, plays the upgrade sound once and has every building's
/// income set again, so the area incomes (which also follow decoration and island-upgrade levels) are recomputed.
/// </summary>
[FilterHas(nameof(GameMatcher.IdleStructureUpgradable))]
public sealed class IdleUpgradeStructureSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _group = contexts.game.GetGroup(GameMatcher.IdleCurrencyGain);
    private readonly List<GameEntity> _buffer = new();

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleStructureUpgrade.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var tracking = Tracking.Instance;
        foreach (var entity in entities)
        {
            // A structure without a level component counts as level 0, so its first upgrade writes
            // 1.
            var level = entity.hasIdleStructureLevel ? entity.idleStructureLevel.Value + 1 : 1;
            entity.ReplaceIdleStructureLevel(level);
            // Without a tracking service just the report is skipped; the level is already written.
            if (tracking is null) continue;
            var (island, area, index, type) = IdleStructures.Identity(entity);
            switch (type)
            {
                case IdleStructures.BuildingType: tracking.TrackIdleUpgradeBuilding(island, area, index, level); break;
                case IdleStructures.DecorationType: tracking.TrackIdleUpgradeDecoration(island, area, index, level); break;
                case IdleStructures.IslandUpgradeType: tracking.TrackIdleUpgradeIsland(island, area, index, level); break;
            }
        }
        if (contexts.config.hasIdleConfig) contexts.PlayGameSound(Assets.LoadAudioClip(contexts.config.idle.SfxUpgradeStructure));
        // The value written is the one already there: the replace itself is the signal, needed
        // even after a batch of decorations.
        foreach (var building in _group.GetEntities(_buffer)) building.ReplaceIdleCurrencyGain(building.idleCurrencyGain.Value);
    }
}
