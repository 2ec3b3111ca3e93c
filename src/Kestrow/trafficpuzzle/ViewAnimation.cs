
namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// A running view animation. It ends when its time is up or when its view is killed; either way its end action
/// runs exactly once, so a blocker token taken for it is always given back.
/// </summary>
public sealed class ViewAnimation : IAnimation
{
    private readonly TaskCompletionSource _done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Action<float> _step;
    private Action? _end;

    public ViewAnimation(float delay, float duration, Action<float> step, Action? end)
    {
        Delay = delay;
        Duration = Math.Max(0.0001f, duration);
        _step = step;
        _end = end;
    }

    public float Delay { get; set; }

    public float Duration { get; }

    public float Elapsed { get; private set; }

    public bool IsDone { get; private set; }

    public Task WaitForCompletion() => _done.Task;

    /// <summary>Advances by <paramref name="dt"/> seconds; true once finished.</summary>
    public bool Advance(float dt)
    {
        if (IsDone) return true;
        if (Delay > 0)
        {
            Delay -= dt;
            if (Delay > 0) return false;
            dt = -Delay;
        }
        Elapsed = Math.Min(Duration, Elapsed + dt);
        _step(Elapsed / Duration);
        if (Elapsed >= Duration) Finish();
        return IsDone;
    }

    /// <summary>Ends the animation now, at its last pose when <paramref name="snap"/>.</summary>
    public void Finish(bool snap = true)
    {
        if (IsDone) return;
        if (snap) _step(1f);
        IsDone = true;
        var end = _end;
        _end = null;
        end?.Invoke();
        _done.TrySetResult();
    }
}
