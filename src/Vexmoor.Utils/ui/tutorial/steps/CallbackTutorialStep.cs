
/*
 * Invokes its callback, if there is one, and completes inside Start, so it needs no event.
 */
namespace Vexmoor.Utils.Tutorial.Steps;

public sealed class CallbackTutorialStep(Action? callback) : TutorialStep
{
    private readonly Action? _callback = callback;

    public override Task Start(CancellationToken cancellationToken)
    {
        _callback?.Invoke();
        Complete();
        return Task.CompletedTask;
    }
}
