using Varnix;

/// <summary>
/// The scavenger-hunt event, its systems in their order: configuration, the stored step, the event's end, the
/// first-completion flag, saving finds, the event's start, the sequence steps, the completion and the replay.
/// </summary>
public sealed class ScavengerHuntFeature : Feature
{
    public ScavengerHuntFeature(Contexts contexts)
    {
        Add(new ScavengerHunt.InitializeConfigSystem(contexts));
        Add(new SequenceIndexUserDataSystem(contexts));
        Add(new ScavengerHunt.InitializeEventEndDateTimeSystem(contexts));
        Add(new ScavengerHunt.FirstTimeHuntCompleteUserDataSystem(contexts));
        Add(new ScavengerHunt.CollectedUserDataSystem(contexts));
        Add(new ScavengerHunt.StartEventSystem(contexts));
        Add(new EnableSequenceSystem(contexts));
        Add(new SequenceCompleteSystem(contexts));
        Add(new ScavengerHunt.HuntCompleteSystem(contexts));
        Add(new ShuffleSystem(contexts));
    }
}
