
namespace Vexmoor.Utils.Di.Time;

/// <summary>A timer on the engine's unscaled clock: it runs on whatever the game's time scale.</summary>
public sealed class UnscaledEngineTimer() : TimeSourceTimer(UnscaledEngineTimeContext.Instance)
{
    public static ITimer FromStarted() => AlreadyStarted(new UnscaledEngineTimer());

    public static Task Await(TimeSpan timeSpan, CancellationToken cancellationToken) =>
        cancellationToken.IsCancellationRequested ? Task.CompletedTask : FromStarted().AwaitReach(timeSpan, cancellationToken);
}
