using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;

namespace Vexmoor.Ostrane.TrafficPuzzle;

public sealed class BoosterFeature : Feature
{
    public BoosterFeature(Contexts contexts)
    {
        Add(new InitializeBoostersSystem(contexts));
        Add(new BoosterLockedSystem(contexts));
        Add(new BoosterUserDataSystem(contexts));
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
