namespace Platform.Core;

/// <summary>
/// Time as the frame loop sees it. Values are constant within a frame; the host advances them once at the
/// start of each frame. Scaled values follow <see cref="TimeScale"/>; unscaled ones follow real time.
/// </summary>
public sealed class FrameTime
{
    private float _timeScale = 1f;

    /// <summary>Frames begun since the host started; 1 in the first frame, 0 before it.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Duration of this frame in seconds, scaled by <see cref="TimeScale"/>.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Duration of this frame in seconds of real time (capped like the scaled value).</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Seconds of scaled time per fixed step, fixed when the host is created (<see cref="GameHostOptions.FixedTimeStep"/>).</summary>
    public float FixedDeltaTime { get; internal set; } = GameHostOptions.DefaultFixedTimeStep;

    /// <summary>Scaled seconds since the first frame, at the start of this frame.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since the first frame, at the start of this frame.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Seconds of the backend clock since the host started, read when the frame began.</summary>
    public double RealtimeSinceStartup { get; private set; }

    /// <summary>Rate at which game time runs; 1 is real time, 0 stops scaled time. Negative values are refused.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0 || float.IsNaN(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be zero or positive.");
            _timeScale = value;
        }
    }

    /// <summary>Starts the next frame with the given unscaled delta.</summary>
    internal void Advance(float unscaledDelta, double realtimeSinceStartup)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * _timeScale;
        UnscaledTime += unscaledDelta;
        Time += DeltaTime;
        RealtimeSinceStartup = realtimeSinceStartup;
    }
}
