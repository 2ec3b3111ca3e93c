/*
 * Keeps a decoration's video cost in step with its next-level configuration; when that is gone or
 * of another type, the cost is removed so that no old value stays behind.
 */
using Kestrow.Features.Idle.Model;
using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>The rewarded videos a decoration's next level takes.</summary>
[FilterHas(nameof(GameMatcher.IdleDecoration))]
public sealed class IdleStructureAdCostsSystem(Contexts contexts) : IdleLevelValueSystem(contexts, GameMatcher.IdleStructureNextConfig.AddedOrRemoved())
{
    protected override void Apply(GameEntity entity)
    {
        if (entity.IdleStructureNextConfigOrDefault(null) is IdleDecorationLevelConfig next) entity.ReplaceIdleAdCosts(next.AdCosts);
        else if (entity.hasIdleAdCosts) entity.RemoveIdleAdCosts();
    }
}
