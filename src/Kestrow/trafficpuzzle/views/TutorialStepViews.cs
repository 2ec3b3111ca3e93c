using Kestrow;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>
/// Puts the view of a goal, booster, garage or dialog step in the mode's interface, linked to the step: the goal
/// banner placed there once, the others made for their step and gone with it.
/// </summary>
public static class TutorialStepViews
{
    /// <summary>The view of <paramref name="step"/>, or none when its kind shows none or the interface is not up.</summary>
    public static TutorialStepView? Place(Contexts contexts, TrafficPuzzleMetaEntity step)
    {
        if (TrafficPuzzleHud.Find() is not { } hud || !step.hasTrafficPuzzleTutorialStep) return null;
        var data = step.trafficPuzzleTutorialStep.Data;
        var root = hud.SceneObject.Transform;
        TutorialStepView? view = data.Type switch
        {
            TutorialType.PlaceCar => hud.PlaceCarTutorial,
            TutorialType.ExplainGoal => hud.GoalExplanation,
            TutorialType.ExplainBooster => BoosterExplanationTutorialView.Create(root),
            TutorialType.ExplainGarge => GarageExplanationTutorialView.Create(root),
            TutorialType.ShowDialog => DialogTutorialView.Create(root, data.DialogTemplate ?? new DialogTutorialTemplate()),
            _ => null,
        };
        if (view is null || view.Step == step) return view;
        view.Link(contexts, step);
        return view;
    }

    /// <summary>The interface came up while a step ran that it shows: its view comes now.</summary>
    public static void PlaceCurrent(Contexts contexts)
    {
        if (contexts.trafficPuzzleMeta.trafficPuzzleTutorialStepEntity is { hasTrafficPuzzleTutorialStep: true, isTrafficPuzzleTutorialStepComplete: false } step) Place(contexts, step);
    }
}
