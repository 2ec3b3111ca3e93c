/*
 * What a player needs from a step: start it, feed it events until Completed, then run its
 * finishing animations and callbacks.
 */
using Vexmoor.Utils.Delegates.Animation;
using Vexmoor.Utils.Tutorial.Events;

namespace Vexmoor.Utils.Tutorial.Steps;

public interface ITutorialStep
{
    bool Completed { get; }
    IReadOnlyList<Action> WhenFinish { get; }
    IReadOnlyList<TaskAnimationEvent> WhenFinishAnimated { get; }
    Task Start(CancellationToken cancellationToken);
    void Receive(ITutorialEvent tutorialEvent);
}
