using Kestrow.App.Randomness;
using Kestrow.Core.Collections;
using Kestrow.Features.BattlePass.Model;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.BattlePass.Rewards.Model;
using Varnix;
using Vexmoor.Ostrane.BattlePass;
using Vexmoor.Ostrane.BattlePass.Views;

namespace Kestrow.Features.Passes.Seasonal.Systems;

/// <summary>
/// Gacha mode at start: every festival slot that is not a skin or empty becomes a chest drawn from C's pools (the
/// premium pool for premium slots), walked pass by pass, level by level, free before premium.
/// </summary>
public sealed class ConfigureGachaModeRewardsSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        if (!contexts.config.hasKestrowConfig || !contexts.config.kestrow.BattlePassGachaEnabled || !contexts.config.hasParkingFestivalCConfig) return;
        var c = contexts.config.parkingFestivalC;
        var random = new RandomService(c.RandomRewardsSeed);
        var free = CompileLeftoverPassRewardsSystem.Pool(c.RandomRewardsFree);
        var premium = CompileLeftoverPassRewardsSystem.Pool(c.RandomRewardsPremium);
        foreach (var pass in contexts.battlePass.GetAllBattlePasses().Where(SetParkingFestivalFlyingParticleTypeSystem.IsParkingFestival))
        {
            foreach (var (f, p) in CompileLeftoverPassRewardsSystem.GetRewardPairs(contexts, pass.battlePassId.Value))
            {
                Configure(f, random, free, ChestType.NormalChest);
                Configure(p, random, premium, ChestType.PremiumChest);
            }
        }
    }

    private static void Configure(BattlePassEntity slot, RandomService random, (IBattlePassRewardConfiguration? Item, float Weight)[] pool, ChestType chest)
    {
        if (slot.battlePassRewardData.Value is SkinRewardConfiguration or EmptyBattlePassRewardConfiguration) return;
        slot.ReplaceBattlePassRewardData(new LeftoverPassRewardConfiguration(WeightedRandom.GetItem(random, pool), chest));
    }
}
