/*
 * Lets callers play a list of steps, stop the run and pass events to the current step.
 */
using Vexmoor.Utils.Tutorial.Events;
using Vexmoor.Utils.Tutorial.Steps;

namespace Vexmoor.Utils.Tutorial.Player;

public interface ITutorialPlayer
{
    Task Play(ITutorialStep[] tutorialSteps);
    Task Play(IReadOnlyList<ITutorialStep> tutorialSteps);
    Task Play();
    Task Stop(bool instantly);
    void SendEvent(ITutorialEvent tutorialEvent);
}
