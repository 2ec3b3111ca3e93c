using Kestrow.Features.ScavengerHunt.Systems;
using ScavengerHunt;
using ScavengerHunt.Systems;
using Varnix;

namespace Kestrow.Features.ScavengerHunt;

/// <summary>
/// The scavenger-hunt event, its systems in their order, which carries their dependencies: configuration, the stored
/// step and the event's end; the session's clock and its close report; the first-completion flag; the scene; the
/// session's finds; saving finds, the event's start and the sequence steps; the tutorial (after the steps it points
/// into); the flying icons, the find's report before the find itself; hints, the completion, the replay,
/// interstitials, reminders, and last the level-complete blocker.
/// </summary>
public sealed class ScavengerHuntFeature : Feature
{
    public ScavengerHuntFeature(Contexts contexts)
    {
        Add(new InitializeConfigSystem(contexts));
        Add(new SequenceIndexUserDataSystem(contexts));
        Add(new InitializeEventEndDateTimeSystem(contexts));
        Add(new UpdateSessionMetadataSystem(contexts));
        Add(new UpdateCurrentSessionDurationSystem(contexts));
        Add(new AccumulateTotalSessionDurationSystem(contexts));
        Add(new TrackCloseSystem(contexts));
        Add(new FirstTimeHuntCompleteUserDataSystem(contexts));
        Add(new OpenSceneSystem(contexts));
        Add(new CloseSceneSystem(contexts));
        Add(new ResetCurrentSessionDurationSystem(contexts));
        Add(new UpdateCurrentSessionMetadataSystem(contexts));
        Add(new CollectedUserDataSystem(contexts));
        Add(new StartEventSystem(contexts));
        Add(new EnableSequenceSystem(contexts));
        Add(new SequenceCompleteSystem(contexts));
        Add(new global::ScavengerHunt.Views.TutorialFeature(contexts));
        Add(new InitializeFlyingCollectableSystem(contexts));
        Add(new TrackCollectSystem(contexts));
        Add(new CollectSystem(contexts));
        Add(new HintFeature(contexts));
        Add(new HuntCompleteSystem(contexts));
        Add(new ShuffleSystem(contexts));
        Add(new AdsFeature(contexts));
        Add(new NotificationsFeature(contexts));
        Add(new ScavengerHuntLevelCompleteBlockerSystem(contexts));
    }
}
