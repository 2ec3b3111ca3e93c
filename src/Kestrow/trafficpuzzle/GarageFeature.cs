using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;

namespace Vexmoor.Ostrane.TrafficPuzzle;

public sealed class GarageFeature : Feature
{
    public GarageFeature(Contexts contexts)
    {
        Add(new InitializeGarageSystem(contexts));
        Add(new GarageLockedSystem(contexts));
        Add(new PlacedBlockGarageChargeSystem(contexts));
        Add(new ResetGarageChargeSystem(contexts));
        Add(new CollectGarageChargeSystem(contexts));
    }
}
