using Vexmoor.Utils.Delegates.Animation;
using Vexmoor.Utils.Tutorial.Events;
using Vexmoor.Utils.UI;

namespace Vexmoor.Utils.Tutorial.Steps;

/// <summary>A step that starts, counts as completed by its own logic or the events it receives, then is finished.</summary>
public abstract class TutorialStep : ITutorialStep, IResetable
{
    private readonly List<Action> _whenFinish = new();
    private readonly List<TaskAnimationEvent> _whenFinishAnimated = new();

    public bool Completed { get; private set; }

    public IReadOnlyList<Action> WhenFinish => _whenFinish;

    public IReadOnlyList<TaskAnimationEvent> WhenFinishAnimated => _whenFinishAnimated;

    /// <summary>Not completed, no finishing callbacks or animations: every run starts a step afresh.</summary>
    public void Reset()
    {
        Completed = false;
        _whenFinish.Clear();
        _whenFinishAnimated.Clear();
    }

    public void Complete() => Completed = true;

    public void AddWhenFinish(Action action) => _whenFinish.Add(action);

    public void AddWhenFinish(TaskAnimationEvent taskAnimationEvent) => _whenFinishAnimated.Add(taskAnimationEvent);

    public abstract Task Start(CancellationToken cancellationToken);

    public virtual void Receive(ITutorialEvent tutorialEvent) { }
}
