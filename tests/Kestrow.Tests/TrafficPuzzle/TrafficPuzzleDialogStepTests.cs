/*
 * Checks, on fresh contexts with one step and one car, that a single run of the system completes a
 * dialog step only when it has no button and the car is still placed.
 */
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;

namespace Kestrow.Tests.TrafficPuzzle;

public class TrafficPuzzleDialogStepTests
{
    private static TutorialStepData Dialog(bool hasButton) =>
        new(TutorialType.ShowDialog, 0, default, [], TutorialTextPosition.Top, "", new DialogTutorialTemplate { HasButton = hasButton }, 0);

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void A_dialog_step_ends_with_a_car_still_placed_unless_it_has_a_button(bool hasButton, bool stillPlaced, bool completes)
    {
        var contexts = new global::Kestrow.Contexts();
        var step = contexts.trafficPuzzleMeta.SetTrafficPuzzleTutorialStep(0, Dialog(hasButton));
        var system = new CompleteDialogTutorialSystem(contexts);
        var car = contexts.trafficPuzzle.CreateEntity();

        // Placing the car first makes the false case a real removal: a car placed and then taken
        // back before Execute must leave the step incomplete.
        car.isTrafficPuzzlePlaced = true;
        car.isTrafficPuzzlePlaced = stillPlaced;
        system.Execute();

        Assert.Equal(completes, step.isTrafficPuzzleTutorialStepComplete);
    }
}
