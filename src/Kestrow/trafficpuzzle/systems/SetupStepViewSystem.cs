using Kestrow;
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>A step that shows itself through a view in the mode's interface (<see cref="TutorialStepViews"/>); the view completes it.</summary>
public abstract class SetupStepViewSystem(Contexts contexts) : SetupTutorialStepSystem(contexts)
{
    protected override void Start(TrafficPuzzleMetaEntity step, TutorialStepData data) => TutorialStepViews.Place(_contexts, step);
}
