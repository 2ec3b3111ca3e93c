using Platform.Tweens;
using ITimer = Vexmoor.Utils.Di.Time.ITimer;

namespace Vexmoor.Utils.Extensions;

/// <summary>Tweens as awaitable, cancellable tasks, loop counts, and positions driven by a timer.</summary>
public static class TweenExtensions
{
    /// <summary>Starts or resumes the tween; <paramref name="instantly"/> completes it at once, callbacks included.</summary>
    public static void Play(this Tween tween, bool instantly)
    {
        tween.Play();
        if (instantly) tween.Complete();
    }

    /// <summary>
    /// Plays the tween and ends when it completes or is killed. Cancelling the token kills it where it stands (no
    /// jump to the end) and ends the task successfully, as every ending does; an already cancelled token leaves the
    /// tween untouched.
    /// </summary>
    public static Task PlayAsync(this Tween tween, bool instantly, CancellationToken cancellationToken)
    {
        if (cancellationToken.IsCancellationRequested) return Task.CompletedTask;
        tween.Play(instantly);
        if (!tween.IsActive || !tween.IsPlaying || tween.IsComplete) return Task.CompletedTask;
        cancellationToken.Register(() => tween.Kill());
        return tween.AwaitCompletitionOrKill(cancellationToken);
    }

    public static Task PlayAsync(this Tween tween, CancellationToken cancellationToken) => tween.PlayAsync(false, cancellationToken);

    /// <summary>
    /// Ends, always successfully, at the first of: the token cancelled, the tween completed, the tween killed. Both are
    /// tested once per main-thread turn, so the task resumes its caller in the frame after the tween ended; waiting on
    /// the tween's task through a context-free join instead hopped through the thread pool, and the frame it resumed
    /// in then depended on how busy the machine was.
    /// </summary>
    public static async Task AwaitCompletitionOrKill(this Tween tween, CancellationToken cancellationToken)
    {
        var finished = tween.WhenFinished();
        while (!finished.IsCompleted && !cancellationToken.IsCancellationRequested) await Task.Yield();
    }

    public static T SetLoopInfinitely<T>(this T tween) where T : Tween => tween.SetLoops(-1, tween.LoopType);

    public static T SetLoopInfinitely<T>(this T tween, LoopType loopType) where T : Tween => tween.SetLoops(-1, loopType);

    public static T SetMaxLoops<T>(this T tween) where T : Tween => tween.SetLoops(int.MaxValue, tween.LoopType);

    public static T SetMaxLoops<T>(this T tween, LoopType loopType) where T : Tween => tween.SetLoops(int.MaxValue, loopType);

    /// <summary>Puts the tween at the timer's elapsed seconds over all its loops (0 for a timer never started).</summary>
    public static T SyncPosition<T>(this T tween, ITimer timer) where T : Tween
    {
        tween.Goto((float)timer.Time.TotalSeconds, tween.IsPlaying);
        return tween;
    }
}
