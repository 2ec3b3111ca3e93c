using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// The rules, in their fixed order; each phase's blockers stand in front of the phase they gate. The garage and
/// the boosters put some of their systems in here themselves (before matching, after placing).
/// </summary>
public sealed class GameFeature : Feature
{
    public GameFeature(Contexts contexts)
    {
        Add(new GoalsEarlyFeature(contexts));
        Add(new PlaceCarEarlyFeature(contexts));
        Add(new MatchFeature(contexts));
        Add(new GarageFeature(contexts));
        Add(new MoveFeature(contexts));
        Add(new BoosterFeature(contexts));
        Add(new CollectCarFeature(contexts));
        Add(new CompleteHelipadFeature(contexts));
        Add(new PlaceCarFeature(contexts));
        Add(new GoalsLateFeature(contexts));
    }
}
