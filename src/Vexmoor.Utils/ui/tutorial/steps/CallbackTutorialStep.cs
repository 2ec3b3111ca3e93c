
namespace Vexmoor.Utils.Tutorial.Steps;

public sealed class CallbackTutorialStep(Action? callback) : TutorialStep
{
    public override Task Start(CancellationToken cancellationToken)
    {
        callback?.Invoke();
        Complete();
        return Task.CompletedTask;
    }
}
