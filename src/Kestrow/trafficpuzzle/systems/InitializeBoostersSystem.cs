using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>Creates the empty apply-booster set and one booster entity per configured booster, in configuration order.</summary>
public sealed class InitializeBoostersSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        contexts.trafficPuzzleMeta.SetTrafficPuzzleApplyBoosterBlockers(new HashSet<object>());
        if (!contexts.config.hasTrafficPuzzleConfig) return;
        foreach (var booster in contexts.config.trafficPuzzle.Boosters ?? []) contexts.trafficPuzzleMeta.CreateEntity().AddTrafficPuzzleBoosterType(booster.Type);
    }
}
