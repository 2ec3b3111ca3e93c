using Platform.Logging;

namespace Platform.Tweens;

/// <summary>
/// Base of tweeners and sequences. A tween plays on creation: it waits <see cref="Delay"/>, then runs its
/// cycles (<see cref="Loops"/>; −1 endless) and completes; with <see cref="AutoKill"/> it is then killed.
/// A tween inside a sequence is driven by the sequence and cannot be controlled on its own.
/// Configure with the extension methods of <see cref="TweenSettings"/>.
/// </summary>
public abstract class Tween
{
    private double _position;
    private double _delayElapsed;
    private int _completedLoops;
    private bool _begun;
    private TaskCompletionSource<bool>? _finished;

    internal Action? StartCallback, UpdateCallback, StepCompleteCallback, CompleteCallback, KillCallback;

    /// <summary>Moves each time the object is handed out again by its manager's pool (<see cref="TweenHandle"/> tells the uses apart).</summary>
    internal int Generation { get; private set; }

    /// <summary>Whether the manager may take the object back once it is killed (<see cref="TweenSettings.Recyclable"/>).</summary>
    internal bool IsRecyclable { get; set; }

    internal TweenManager? Manager { get; set; }

    internal Sequence? Parent { get; set; }

    /// <summary>Any object this tween animates; <see cref="TweenManager.Kill(object, bool)"/> kills by it.</summary>
    public object? Target { get; internal set; }

    public float Delay { get; internal set; }

    /// <summary>Number of cycles; −1 for endless (a nested tween plays one cycle).</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    /// <summary>Ease of a tweener's cycle (sequences run linearly).</summary>
    public Ease Ease { get; internal set; } = Ease.OutQuad;

    internal Func<float, float>? CustomEase { get; set; }

    internal float Overshoot { get; set; } = Easing.DefaultOvershoot;

    /// <summary>Advance on real time instead of scaled time.</summary>
    public bool IgnoreTimeScale { get; internal set; }

    public bool AutoKill { get; internal set; } = true;

    /// <summary>Seconds of one cycle.</summary>
    public abstract float Duration { get; }

    /// <summary>Seconds of all cycles (infinite for endless loops); the delay is not included.</summary>
    public double FullDuration => Loops < 0 ? double.PositiveInfinity : (double)Duration * Math.Max(1, Loops);

    /// <summary>False once killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPlaying { get; private set; } = true;

    public bool IsComplete { get; private set; }

    public bool IsNested => Parent is not null;

    /// <summary>Seconds played over all cycles, the delay not included.</summary>
    public double Position => _position;

    public int CompletedLoops => _completedLoops;

    /// <summary>Completes with true when the tween completes, false when it is killed first.</summary>
    public Task<bool> WhenFinished()
    {
        _finished ??= new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        if (IsComplete) _finished.TrySetResult(true);
        else if (!IsActive) _finished.TrySetResult(false);
        return _finished.Task;
    }

    public void Play()
    {
        if (IsActive && !IsNested) IsPlaying = true;
    }

    public void Pause()
    {
        if (IsActive && !IsNested) IsPlaying = false;
    }

    /// <summary>Kills the tween, first completing it (with its callbacks) when <paramref name="complete"/> is true.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive || IsNested) return;
        if (complete) CompleteInternal();
        KillInternal();
    }

    /// <summary>Jumps to the end, firing the callbacks on the way (an endless tween ends its current cycle).</summary>
    public void Complete()
    {
        if (IsActive && !IsNested) CompleteInternal();
    }

    /// <summary>Sets the position over all cycles (delay skipped), optionally playing from there.</summary>
    public void Goto(double position, bool andPlay = false)
    {
        if (!IsActive || IsNested) return;
        _delayElapsed = Delay;
        GotoInternal(Math.Max(0, position));
        IsPlaying = andPlay && !IsComplete;
        if (IsComplete) AfterComplete();
    }

    /// <summary>Back to the start (values too) and playing, delay included.</summary>
    public void Restart()
    {
        if (!IsActive || IsNested) return;
        if (_begun) GotoInternal(0);
        ResetProgress();
        _delayElapsed = 0;
        IsPlaying = true;
    }

    /// <summary>
    /// Makes a killed tween as a new one (settings, progress and callbacks back to their defaults) for its manager's
    /// pool to hand out again; the uses before it see it as killed through their <see cref="TweenHandle"/>.
    /// </summary>
    internal void ResetForReuse()
    {
        Generation++;
        (_position, _delayElapsed, _completedLoops, _begun, _finished) = (0, 0, 0, false, null);
        StartCallback = UpdateCallback = StepCompleteCallback = CompleteCallback = KillCallback = null;
        (Manager, Parent, Target, IsRecyclable) = (null, null, null, false);
        (Delay, Loops, LoopType, CustomEase, Overshoot, IgnoreTimeScale, AutoKill) = (0, 1, LoopType.Restart, null, Easing.DefaultOvershoot, false, true);
        Ease = this is Sequence ? Ease.Linear : Ease.OutQuad;
        (IsActive, IsPlaying, IsComplete) = (true, true, false);
        OnReset();
    }

    /// <summary>Forgets what a subclass holds of its last use (<see cref="ResetForReuse"/>).</summary>
    protected virtual void OnReset() { }

    /// <summary>Hands what the tween holds that the pool can use again (nested tweens, reusable accesses) to <paramref name="pool"/>.</summary>
    internal virtual void ReturnParts(TweenManager pool) { }

    /// <summary>Captures start values; called once, when the tween first begins.</summary>
    protected abstract void Begin();

    /// <summary>Shows the tween at <paramref name="cycleTime"/> (0..<see cref="Duration"/>, already mirrored for yoyo) of cycle <paramref name="cycle"/>.</summary>
    protected abstract void Render(double cycleTime, int cycle);

    /// <summary>Called when killed, after the tween itself is inactive (sequences kill their children).</summary>
    protected virtual void OnKilled() { }

    /// <summary>Called when the enclosing sequence replays this tween from its start.</summary>
    protected virtual void OnReplay() { }

    internal void Advance(float deltaTime)
    {
        if (!IsActive || !IsPlaying) return;
        double remaining = deltaTime;
        if (_delayElapsed < Delay)
        {
            var used = Math.Min(Delay - _delayElapsed, remaining);
            _delayElapsed += used;
            remaining -= used;
            if (_delayElapsed < Delay) return;
        }
        GotoInternal(_position + remaining);
        if (IsComplete) AfterComplete();
    }

    /// <summary>Moves to <paramref name="position"/> over all cycles and fires the callbacks it passes.</summary>
    internal void GotoInternal(double position)
    {
        if (!_begun)
        {
            _begun = true;
            Begin();
            StartCallback?.Invoke();
        }
        var full = FullDuration;
        var finite = !double.IsPositiveInfinity(full);
        var loops = Math.Max(1, Loops);
        position = Math.Clamp(position, 0, full);
        _position = position;

        double duration = Duration;
        int cycle;
        double cycleTime;
        int cyclesDone;
        if (duration <= 0)
        {
            cycle = finite ? loops - 1 : 0;
            cycleTime = 0;
            cyclesDone = finite ? loops : 1;
        }
        else
        {
            cyclesDone = (int)Math.Min(Math.Floor(position / duration), finite ? loops : int.MaxValue);
            cycle = cyclesDone;
            cycleTime = position - cycle * duration;
            if (finite && cycle >= loops)
            {
                cycle = loops - 1;
                cycleTime = duration;
            }
        }
        if (LoopType == LoopType.Yoyo && cycle % 2 == 1) cycleTime = duration - cycleTime;
        Render(Math.Max(0, cycleTime), cycle);
        UpdateCallback?.Invoke();

        while (_completedLoops < cyclesDone)
        {
            _completedLoops++;
            StepCompleteCallback?.Invoke();
        }
        if ((finite && position >= full) || (duration <= 0 && !finite))
        {
            if (!IsComplete)
            {
                IsComplete = true;
                CompleteCallback?.Invoke();
                _finished?.TrySetResult(true);
            }
        }
    }

    internal bool HasBegun => _begun;

    /// <summary>Forgets progress so the enclosing sequence can play this tween again (start values are kept).</summary>
    internal void ResetProgress(bool replay = true)
    {
        _position = 0;
        _completedLoops = 0;
        IsComplete = false;
        if (replay) OnReplay();
    }

    internal void AdoptInto(Sequence parent)
    {
        if (IsNested) throw new InvalidOperationException("This tween is already inside a sequence.");
        if (!IsActive) throw new InvalidOperationException("A killed tween cannot be added to a sequence.");
        if (_begun) throw new InvalidOperationException("A tween that has started cannot be added to a sequence.");
        Manager?.Detach(this);
        Manager = null;
        Parent = parent;
        IsPlaying = true;
        if (Loops < 0) Loops = 1;
    }

    internal void KillInternal()
    {
        if (!IsActive) return;
        IsActive = false;
        IsPlaying = false;
        OnKilled();
        try
        {
            KillCallback?.Invoke();
        }
        finally
        {
            _finished?.TrySetResult(IsComplete);
        }
    }

    /// <summary>Writes a failing callback to the log; the manager kills the tween.</summary>
    internal static void LogObjectGone(Tween tween, Platform.Scene.SceneObjectDestroyedException e) =>
        GoneLogger.Debug($"Tween on {tween.Target?.ToString() ?? "no target"} stopped: its object '{e.ObjectName}' was destroyed before it ended.");

    private static readonly Logger GoneLogger = Log.For(nameof(Tween));

    internal static void LogFailure(Tween tween, Exception e) =>
        EngineLog.Exception(e, $"Tween on {tween.Target?.ToString() ?? "no target"} failed and was killed");

    private void CompleteInternal()
    {
        if (IsComplete) return;
        _delayElapsed = Delay;
        // An endless tween stops just short of its next cycle, so the current cycle shows its end.
        var end = double.IsPositiveInfinity(FullDuration)
            ? (Duration > 0 ? (Math.Floor(_position / Duration) + 1) * Duration - 1e-7 : 0)
            : FullDuration;
        GotoInternal(end);
        if (!IsComplete)
        {
            // An endless tween ends its current cycle.
            IsComplete = true;
            CompleteCallback?.Invoke();
            _finished?.TrySetResult(true);
        }
        AfterComplete();
    }

    private void AfterComplete()
    {
        IsPlaying = false;
        if (AutoKill && !IsNested) KillInternal();
    }
}
