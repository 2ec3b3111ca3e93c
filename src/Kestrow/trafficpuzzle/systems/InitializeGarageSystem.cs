/*
 * Creates the garage entity at initialization, flagged as the garage, with its charge and its
 * required charge both at zero.
 */
using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

public sealed class InitializeGarageSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        var garage = contexts.trafficPuzzleMeta.CreateEntity();
        garage.isTrafficPuzzleGarage = true;
        garage.AddTrafficPuzzleGarageCharge(0);
        garage.AddTrafficPuzzleGarageChargeRequired(0);
    }
}
