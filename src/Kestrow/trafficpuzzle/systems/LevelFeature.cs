using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>The level's bounds, its stored record and its end report.</summary>
public sealed class LevelFeature : Feature
{
    public LevelFeature(Contexts contexts)
    {
        Add(new CalculateLevelBoundsSystem(contexts));
        Add(new CurrentLevelMetaDataSystem(contexts));
        Add(new TrackLevelEndSystem(contexts));
    }
}
