using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// The boosters' systems, after moving; spending the armed booster goes into the rules right after placing, so
/// it sees the cars placed in the same frame.
/// </summary>
public sealed class BoosterFeature : Feature
{
    public BoosterFeature(Contexts contexts)
    {
        Insert(new BoosterPlacedSystem(contexts), typeof(GameFeature), after: typeof(PlaceCarFeature), before: typeof(GoalsLateFeature));
        Add(new InitializeBoostersSystem(contexts));
        Add(new BoosterLockedSystem(contexts));
        Add(new BoosterUserDataSystem(contexts));
        // Purchases paid while the mode was not open are granted once the boosters hold their stored amounts.
        Add(new GrantPendingPurchasesSystem(contexts));
        Add(new ActivateBoosterSystem(contexts));
        Add(new MoveBlockersBlockApplyBoosterSystem(contexts));
        Add(new MoveBlockApplyBoosterSystem(contexts));
        Add(new ApplyBoosterRainbowVanSystem(contexts));
        Add(new ApplyBoosterPoliceCarSystem(contexts));
        Add(new ApplyBoosterRocketSystem(contexts));
        Add(new ApplyBoosterDiscoTruckSystem(contexts));
        Add(new ApplyBoosterBlockCompleteHelipadSystem(contexts));
    }
}
