
namespace Vexmoor.Utils.Di.Time;

/// <summary>A timer on the engine's scaled clock: it stops while the game's time scale is zero.</summary>
public sealed class ScaledEngineTimer() : TimeSourceTimer(ScaledEngineTimeContext.Instance)
{
    public static ITimer FromStarted() => AlreadyStarted(new ScaledEngineTimer());

    public static Task Await(TimeSpan timeSpan, CancellationToken cancellationToken) =>
        cancellationToken.IsCancellationRequested ? Task.CompletedTask : FromStarted().AwaitReach(timeSpan, cancellationToken);
}
