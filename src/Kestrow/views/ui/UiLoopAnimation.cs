using Platform.Tweens;

namespace Kestrow.Views.Ui;

/// <summary>
/// Base of the animations that are one looping tween: starting kills the running loop and begins a fresh one,
/// stopping kills it and puts the animated part back.
/// </summary>
public abstract class UiLoopAnimation : UiAnimation
{
    private Tween? _loop;

    /// <summary>Puts the animated part at its start and returns its loop; null when there is nothing to animate.</summary>
    protected abstract Tween? BeginLoop();

    /// <summary>Puts the animated part back once its loop is killed.</summary>
    protected abstract void EndLoop();

    protected sealed override void StartAnimation()
    {
        UiTweens.KillAndClear(ref _loop);
        _loop = BeginLoop();
    }

    protected sealed override void StopAnimation()
    {
        UiTweens.KillAndClear(ref _loop);
        EndLoop();
    }
}
