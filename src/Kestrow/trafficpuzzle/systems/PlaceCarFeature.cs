using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>The placing phase's blockers, the next car, then the placement itself; the garage puts its late systems in front of the next car.</summary>
public sealed class PlaceCarFeature : Feature
{
    public PlaceCarFeature(Contexts contexts)
    {
        Add(new CompleteHelipadBlockersBlockPlaceCarSystem(contexts));
        Add(new CompleteHelipadBlockPlaceCarSystem(contexts));
        Add(new LevelEndBlockPlaceCarSystem(contexts));
        Add(new CarCollectableBlockPlaceCarSystem(contexts));
        Add(new NextCarFeature(contexts));
        Add(new PlaceCarSystem(contexts));
    }
}
