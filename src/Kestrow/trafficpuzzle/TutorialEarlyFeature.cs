/*
 * Builds the tutorial's early group of systems by adding them one after another over a single
 * shared contexts object: two cleaners, then the level start and step advance, then the setup
 * systems.
 */
using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;

namespace Vexmoor.Ostrane.TrafficPuzzle;

public sealed class TutorialEarlyFeature : Feature
{
    public TutorialEarlyFeature(Contexts contexts)
    {
        Add(new CleanUpTutorialSystem(contexts));
        Add(new CleanInfiniteBoostersOnStartLevelSystem(contexts));
        Add(new StartTutorialLevelSystem(contexts));
        Add(new NextTutorialStepSystem(contexts));
        // A setup system for another kind of step belongs in this run, below
        // NextTutorialStepSystem.
        Add(new SetupPlaceCarTutorialSystem(contexts));
        Add(new SetupWaitForUiSystem(contexts));
        Add(new SetupExplainGoalTutorialSystem(contexts));
        Add(new SetupExplainBoosterTutorialSystem(contexts));
        Add(new SetupExplainGarageTutorialSystem(contexts));
        Add(new SetupSelectBoosterTutorialSystem(contexts));
        Add(new SetupGiveInfiniteBoostersTutorialSystem(contexts));
        Add(new SetupDialogTutorialSystem(contexts));
    }
}
