using Vexmoor.Utils.Di.Time;

namespace Vexmoor.Utils.Tutorial.Steps;

/// <summary>Waits the span of scaled game time, then plays its nested steps; a stop during the wait ends it uncompleted.</summary>
public sealed class DelayedTutorialStep(TimeSpan timeSpan, params ITutorialStep[] tutorialSteps) : NestingTutorialStep(tutorialSteps)
{
    private readonly TimeSpan _timeSpan = timeSpan;

    public override async Task Start(CancellationToken cancellationToken)
    {
        await ScaledEngineTimer.Await(_timeSpan, cancellationToken).ConfigureAwait(true);
        if (cancellationToken.IsCancellationRequested) return;
        await PlayNested(cancellationToken).ConfigureAwait(true);
    }
}
