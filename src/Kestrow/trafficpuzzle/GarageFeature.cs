using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// The garage's own systems, after matching; its early systems go into the rules before matching and its late
/// ones into placing, in front of the next-car choice.
/// </summary>
public sealed class GarageFeature : Feature
{
    public GarageFeature(Contexts contexts)
    {
        Insert(new GarageEarlyFeature(contexts), typeof(GameFeature), before: typeof(MatchFeature));
        Insert(new GarageLateFeature(contexts), typeof(PlaceCarFeature), before: typeof(NextCarFeature));
        Add(new InitializeGarageSystem(contexts));
        Add(new GarageLockedSystem(contexts));
        Add(new PlacedBlockGarageChargeSystem(contexts));
        Add(new ResetGarageChargeSystem(contexts));
        Add(new CollectGarageChargeSystem(contexts));
    }
}
