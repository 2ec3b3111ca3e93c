/*
 * Grants skins by level progress: a newly set current level triggers a pass over the whole skin
 * group, which sets the owned flag and never clears it.
 */
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Levels.Service.Model;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Features.Skins.Systems;

/// <summary>At every level start, Level skins whose unlock order the completed-levels count has reached become owned (neither seen nor selected).</summary>
public sealed class SkinLevelUnlockSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _skins = contexts.game.GetGroup(GameMatcher.SkinId);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CurrentLevel);

    protected override void Execute(List<GameEntity> entities)
    {
        var completed = LevelService.CompletedLevels;
        foreach (var skin in _skins.GetEntities())
        {
            // The has-checks come before the reads they guard, so a skin lacking either component
            // is passed over.
            if (skin.isSkinUnlocked || !skin.hasSkinUnlockType || skin.skinUnlockType.Value != SkinUnlockType.Level || !skin.hasSkinUnlockOrder) continue;
            // The bound is inclusive: order 5 unlocks at 5 completed levels, not 4, and at 7 if
            // still unowned.
            if (completed >= skin.skinUnlockOrder.Value) skin.isSkinUnlocked = true;
        }
    }
}
