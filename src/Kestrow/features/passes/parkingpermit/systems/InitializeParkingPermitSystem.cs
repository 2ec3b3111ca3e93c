using Kestrow.Features.Passes.ParkingPermit.Model;
using Platform.Logging;
using Varnix;

namespace Kestrow.Features.Passes.ParkingPermit.Systems;

/// <summary>
/// Picks the permit's variant and creates one reward entity per level and row, free first. A variant index
/// outside the list (a remote value, say) is logged and the first variant used.
/// </summary>
public sealed class InitializeParkingPermitSystem(Contexts contexts) : IInitializeSystem
{
    private static readonly Logger Logger = Log.For(nameof(InitializeParkingPermitSystem));

    public void Initialize()
    {
        if (!contexts.config.hasKestrowConfig) return;
        var config = contexts.config.kestrow;
        var variants = config.ParkingPermitConfigVariants;
        if (variants.Count == 0)
        {
            Logger.Error("The game configuration has no parking permit variant: the permit has no levels.");
            config.ParkingPermitConfig = new ParkingPermitConfig();
            return;
        }
        var index = config.ParkingPermitConfigVariant;
        if (index < 0 || index >= variants.Count)
        {
            Logger.Error($"The parking permit variant {index} is not one of the {variants.Count} variants: the first one is used.");
            index = 0;
        }
        var variant = variants[index];
        config.ParkingPermitConfig = variant;
        Create(variant.FreeCollection, PermitType.Free);
        Create(variant.PremiumCollection, PermitType.Premium);
    }

    private void Create(PermitRewardData[] rewards, PermitType type)
    {
        for (var i = 0; i < rewards.Length; i++)
        {
            var entity = contexts.game.CreateEntity();
            entity.AddParkingPermitRewardLevel(i);
            entity.AddParkingPermitType(type);
            entity.AddParkingPermitRewardData(rewards[i]);
        }
    }
}
