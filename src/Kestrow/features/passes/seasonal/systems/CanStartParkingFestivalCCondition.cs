/*
 * Lets every pass but run C start, and decides C's start by finding runs A and B by event id and
 * reading their all-claimed flags.
 */
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.Passes.Seasonal.Model;
using Vexmoor.Utils.Predicates;

namespace Kestrow.Features.Passes.Seasonal.Systems;

/// <summary>The leftover run starts only while run A or B has something left to claim (always in gacha mode).</summary>
public sealed class CanStartParkingFestivalCCondition(Contexts contexts) : IPredicate<BattlePassEntity>
{
    public bool IsSatisfied(BattlePassEntity pass)
    {
        if (!pass.hasBattlePassConfig || pass.battlePassConfig.Value is not IParkingFestivalCConfig) return true;
        // Gacha mode fills C's track from its pools without using leftovers, so what A and B have
        // claimed doesn't matter.
        if (contexts.config is { hasKestrowConfig: true } config && config.kestrow.BattlePassGachaEnabled) return true;
        var a = contexts.config.hasParkingFestivalAConfig ? contexts.battlePass.GetBattlePassById(contexts.config.parkingFestivalA.BattlePassSettingsConfiguration.EventId) : null;
        var b = contexts.config.hasParkingFestivalBConfig ? contexts.battlePass.GetBattlePassById(contexts.config.parkingFestivalB.BattlePassSettingsConfiguration.EventId) : null;
        // A run without a config or entity is null and doesn't count as claimed: with A fully
        // claimed and B absent, C may still start.
        return !(a is { areBattlePassAllRewardsClaimed: true } && b is { areBattlePassAllRewardsClaimed: true });
    }
}
