using Kestrow;
using Platform.Scene;
using Platform.Tweens;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>
/// A view of one tutorial step, linked to the step's entity: it links, and when the entity is about to go it unlinks
/// (the entity still enabled), waits for its own clean-up (a fade-out of a completed step), cleans up and leaves. A
/// view made for its step (<see cref="DestroyAfterCleanUp"/>) is destroyed then; a view placed once in the interface
/// stays for the next step of its kind.
/// </summary>
public abstract class TutorialStepView : SceneComponent
{
    private Tween? _cleanUpWait;

    protected Contexts? _contexts;

    protected TrafficPuzzleMetaEntity? _step;

    /// <summary>The step the view shows now, if any.</summary>
    public TrafficPuzzleMetaEntity? Step => _step;

    protected virtual bool DestroyAfterCleanUp => false;

    public void Link(Contexts contexts, TrafficPuzzleMetaEntity step)
    {
        if (_step is not null) Release(immediately: true);
        _contexts = contexts;
        _step = step;
        step.OnBeforeDestroyEntity += OnStepGoing;
        OnLink(contexts, step);
    }

    private void OnStepGoing(bool immediate) => Release(immediate);

    /// <summary>Unlinks now and cleans up after the view's wait (at once when <paramref name="immediately"/>).</summary>
    private void Release(bool immediately)
    {
        if (_step is not { } step || _contexts is not { } contexts) return;
        step.OnBeforeDestroyEntity -= OnStepGoing;
        OnUnlink(contexts, step);
        var wait = immediately || IsDestroyed ? 0 : WaitForCleanUp(step);
        _step = null;
        UiTweensKill();
        if (wait <= 0)
        {
            Finish(contexts);
            return;
        }
        _cleanUpWait = TweenManager.Current.DelayedCall(wait, () => Finish(contexts), ignoreTimeScale: true).SetTarget(this);
    }

    private void Finish(Contexts contexts)
    {
        _cleanUpWait = null;
        CleanUp(contexts);
        if (DestroyAfterCleanUp && !IsDestroyed) SceneObject.Destroy();
    }

    private void UiTweensKill()
    {
        _cleanUpWait?.Kill();
        _cleanUpWait = null;
    }

    /// <summary>Sets the view up for its step.</summary>
    protected abstract void OnLink(Contexts contexts, TrafficPuzzleMetaEntity step);

    /// <summary>The step's entity is about to go: the view lets go of what it holds on the entity.</summary>
    protected virtual void OnUnlink(Contexts contexts, TrafficPuzzleMetaEntity step)
    {
    }

    /// <summary>Seconds to wait before the clean-up; 0 for none.</summary>
    protected virtual float WaitForCleanUp(TrafficPuzzleMetaEntity step) => 0;

    protected virtual void CleanUp(Contexts contexts)
    {
    }

    /// <summary>While the view shows, cars do not match and the goal pieces wait with their highlight.</summary>
    protected void HoldMatchAndGoalHighlight(TrafficPuzzleMetaContext meta)
    {
        if (meta.hasTrafficPuzzleGoalHighlightBlockers) meta.AddGoalHighlightBlocker(this);
        if (meta.hasTrafficPuzzleMatchBlockers) meta.AddMatchBlocker(this);
    }

    protected void ReleaseMatchAndGoalHighlight(TrafficPuzzleMetaContext meta)
    {
        if (meta.hasTrafficPuzzleGoalHighlightBlockers) meta.RemoveGoalHighlightBlocker(this);
        if (meta.hasTrafficPuzzleMatchBlockers) meta.RemoveMatchBlocker(this);
    }

    /// <summary>Marks the step the view shows complete, while it is still the current one.</summary>
    protected void CompleteStep()
    {
        if (_step is { isEnabled: true, hasTrafficPuzzleTutorialStep: true } step) step.isTrafficPuzzleTutorialStepComplete = true;
    }

    protected override void OnDestroyed() => Release(immediately: true);
}
