/*
 * Builds the tutorial's late group over one contexts object, mostly the counterparts that complete
 * what TutorialEarlyFeature's systems set up.
 */
using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;

namespace Vexmoor.Ostrane.TrafficPuzzle;

public sealed class TutorialLateFeature : Feature
{
    public TutorialLateFeature(Contexts contexts)
    {
        // Unlike the other setup systems, this one is registered here, ahead of the completing
        // ones.
        Add(new SetupSetNextCarTypeSystem(contexts));
        Add(new CompletePlaceCarTutorialSystem(contexts));
        Add(new CompleteWaitForInputTutorialSystem(contexts));
        Add(new CompleteWaitForUiTutorialSystem(contexts));
        Add(new CompleteSetNextPlaceCarTutorialSystem(contexts));
        Add(new CompleteSelectBoosterTutorialSystem(contexts));
        Add(new CompleteDialogTutorialSystem(contexts));
        Add(new TrackTutorialCompleteSystem(contexts));
    }
}
