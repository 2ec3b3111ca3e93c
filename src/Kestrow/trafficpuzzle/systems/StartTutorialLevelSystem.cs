using Kestrow;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>The first tutorial script of the level starts at its first step, with a wait for the interface before every booster selection.</summary>
public sealed class StartTutorialLevelSystem(Contexts contexts) : LevelStartSystem(contexts)
{
    protected override void OnLevel(global::TrafficPuzzle.LevelComponent level)
    {
        if (!_contexts.config.hasTrafficPuzzleConfig) return;
        var tutorial = (_contexts.config.trafficPuzzle.TutorialLevels ?? []).FirstOrDefault(t => t.Level == level.Level);
        if (tutorial is not { Steps.Length: > 0 }) return;
        var steps = Expand(tutorial.Steps);
        var meta = _contexts.trafficPuzzleMeta;
        meta.ReplaceTrafficPuzzleTutorialLevel(new TutorialLevelData(tutorial.Level, steps));
        meta.ReplaceTrafficPuzzleTutorialStep(0, steps[0]);
    }

    /// <summary>The steps with a <see cref="TutorialType.WaitForUi"/> step put before every <see cref="TutorialType.SelectBooster"/> one.</summary>
    public static TutorialStepData[] Expand(IEnumerable<TutorialStepData> steps)
    {
        var list = steps.ToList();
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].Type == TutorialType.SelectBooster) list.Insert(i, new TutorialStepData { Type = TutorialType.WaitForUi, HighlightPositions = [], DisplayTextKey = "" });
        }
        return list.ToArray();
    }
}
