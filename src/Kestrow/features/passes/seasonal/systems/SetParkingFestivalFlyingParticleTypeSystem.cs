/*
 * Runs once at initialization over the battle passes that exist by then and gives each festival
 * pass the same particle type, replacing any it had, so a pass created later gets none from here.
 */
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.Passes.Seasonal.Model;
using Kestrow.UserData.Currency;
using Varnix;

namespace Kestrow.Features.Passes.Seasonal.Systems;

/// <summary>The three festival runs share one token particle, "ParkingFestival".</summary>
public sealed class SetParkingFestivalFlyingParticleTypeSystem(Contexts contexts) : IInitializeSystem
{
    public const string ParticleName = "ParkingFestival";

    public void Initialize()
    {
        foreach (var pass in contexts.battlePass.GetAllBattlePasses())
            if (IsParkingFestival(pass)) pass.ReplaceBattlePassFlyingParticleType(new FlyingParticleType(ParticleName));
    }

    public static bool IsParkingFestival(BattlePassEntity pass) => BattlePassService.IsParkingFestival(pass);
}
