using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>A new level ends the running tutorial: its step (and the step's views) and its script go.</summary>
public sealed class CleanUpTutorialSystem(Contexts contexts) : LevelStartSystem(contexts)
{
    protected override void OnLevel(global::TrafficPuzzle.LevelComponent level)
    {
        var meta = _contexts.trafficPuzzleMeta;
        if (meta.hasTrafficPuzzleTutorialStep) meta.RemoveTrafficPuzzleTutorialStep();
        if (meta.hasTrafficPuzzleTutorialLevel) meta.RemoveTrafficPuzzleTutorialLevel();
    }
}
