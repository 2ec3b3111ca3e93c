using Vexmoor.Utils.Tutorial.Events;

namespace Vexmoor.Utils.Tutorial.Steps;

/// <summary>A step that plays a nested list of steps; stopping the outer run stops the nested one with it.</summary>
public abstract class NestingTutorialStep(IReadOnlyList<ITutorialStep> tutorialSteps) : TutorialStep
{
    private readonly Player.TutorialPlayer _tutorialPlayer = new(tutorialSteps);

    public override void Receive(ITutorialEvent tutorialEvent) => _tutorialPlayer.SendEvent(tutorialEvent);

    public Task Stop(bool instantly, CancellationToken cancellationToken) => _tutorialPlayer.Stop(instantly);

    protected async Task PlayNested(CancellationToken cancellationToken)
    {
        cancellationToken.Register(() => AddWhenFinish(Stop));
        await _tutorialPlayer.Play().ConfigureAwait(true);
        Complete();
    }
}
