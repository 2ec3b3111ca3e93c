using Platform.Tweens;

namespace Kestrow.Views.Ui;

/// <summary>
/// Base of the animations that are one looping tween: starting kills the running tween and begins a fresh loop,
/// stopping kills it and puts the animated part back. A part eased back holds that tween as the running one, so a
/// start right after a stop kills it rather than run beside it.
/// </summary>
public abstract class UiLoopAnimation : UiAnimation
{
    private Tween? _loop;

    /// <summary>Puts the animated part at its start and returns its loop; null when there is nothing to animate.</summary>
    protected abstract Tween? BeginLoop();

    /// <summary>Puts the animated part back once its loop is killed.</summary>
    protected abstract void EndLoop();

    /// <summary>Holds <paramref name="tween"/> (the easing back of a stop) as the running tween, killed by the next start or stop.</summary>
    protected void HoldAsRunning(Tween tween) => _loop = tween;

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
