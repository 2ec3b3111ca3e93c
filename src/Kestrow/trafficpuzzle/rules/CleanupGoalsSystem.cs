using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>The previous level's goals go at once.</summary>
public sealed class CleanupGoalsSystem(Contexts contexts) : LevelStartSystem(contexts)
{
    protected override void OnLevel(global::TrafficPuzzle.LevelComponent level) => Goals.DestroyAll(_contexts);
}
