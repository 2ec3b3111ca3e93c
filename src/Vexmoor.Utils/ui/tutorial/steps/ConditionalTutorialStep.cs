
namespace Vexmoor.Utils.Tutorial.Steps;

/// <summary>Plays its nested steps only when the condition holds; otherwise it is completed at once.</summary>
public sealed class ConditionalTutorialStep(Func<bool> conditionFunc, params ITutorialStep[] tutorialSteps) : NestingTutorialStep(tutorialSteps)
{
    private readonly Func<bool> _conditionFunc = conditionFunc;

    public override Task Start(CancellationToken cancellationToken)
    {
        if (_conditionFunc()) return PlayNested(cancellationToken);
        Complete();
        return Task.CompletedTask;
    }
}
