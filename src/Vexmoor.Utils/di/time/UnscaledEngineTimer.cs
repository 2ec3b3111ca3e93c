
namespace Vexmoor.Utils.Di.Time;

/// <summary>A timer on the engine's unscaled clock: it runs on whatever the game's time scale.</summary>
public sealed class UnscaledEngineTimer : TimeSourceTimer
{
    public UnscaledEngineTimer()
        : base(UnscaledEngineTimeContext.Instance)
    {
    }

    /// <summary>A timer over another unscaled clock (seconds), for code that runs without the engine.</summary>
    public UnscaledEngineTimer(Func<double> clock)
        : base(new ClockTimeSource(clock))
    {
    }

    public static ITimer FromStarted() => AlreadyStarted(new UnscaledEngineTimer());

    public static ITimer FromStarted(Func<double> clock) => AlreadyStarted(new UnscaledEngineTimer(clock));

    public static Task Await(TimeSpan timeSpan, CancellationToken cancellationToken) =>
        cancellationToken.IsCancellationRequested ? Task.CompletedTask : FromStarted().AwaitReach(timeSpan, cancellationToken);

    private sealed class ClockTimeSource(Func<double> clock) : ITimeSource
    {
        public TimeSpan Time => EngineSeconds.ToSpan(clock());
    }
}
