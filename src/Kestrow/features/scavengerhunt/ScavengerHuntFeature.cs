using Varnix;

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
        Add(new ScavengerHunt.InitializeConfigSystem(contexts));
        Add(new SequenceIndexUserDataSystem(contexts));
        Add(new ScavengerHunt.InitializeEventEndDateTimeSystem(contexts));
        Add(new ScavengerHunt.UpdateSessionMetadataSystem(contexts));
        Add(new ScavengerHunt.UpdateCurrentSessionDurationSystem(contexts));
        Add(new ScavengerHunt.AccumulateTotalSessionDurationSystem(contexts));
        Add(new ScavengerHunt.TrackCloseSystem(contexts));
        Add(new ScavengerHunt.FirstTimeHuntCompleteUserDataSystem(contexts));
        Add(new ScavengerHunt.OpenSceneSystem(contexts));
        Add(new ScavengerHunt.CloseSceneSystem(contexts));
        Add(new ScavengerHunt.ResetCurrentSessionDurationSystem(contexts));
        Add(new ScavengerHunt.UpdateCurrentSessionMetadataSystem(contexts));
        Add(new ScavengerHunt.CollectedUserDataSystem(contexts));
        Add(new ScavengerHunt.StartEventSystem(contexts));
        Add(new EnableSequenceSystem(contexts));
        Add(new SequenceCompleteSystem(contexts));
        Add(new ScavengerHunt.TutorialFeature(contexts));
        Add(new ScavengerHunt.InitializeFlyingCollectableSystem(contexts));
        Add(new ScavengerHunt.TrackCollectSystem(contexts));
        Add(new ScavengerHunt.CollectSystem(contexts));
        Add(new ScavengerHunt.HintFeature(contexts));
        Add(new ScavengerHunt.HuntCompleteSystem(contexts));
        Add(new ShuffleSystem(contexts));
        Add(new ScavengerHunt.AdsFeature(contexts));
        Add(new ScavengerHunt.NotificationsFeature(contexts));
        Add(new ScavengerHunt.ScavengerHuntLevelCompleteBlockerSystem(contexts));
    }
}
