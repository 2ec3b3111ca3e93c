
namespace Vexmoor.Utils.Di.Time;

/// <summary>A timer on a high-resolution stopwatch of its own.</summary>
public sealed class StopwatchTimer() : TimeSourceTimer(new StopwatchTimeSource())
{
    public static ITimer FromStarted() => AlreadyStarted(new StopwatchTimer());

    public static Task Await(TimeSpan timeSpan, CancellationToken cancellationToken) => FromStarted().AwaitReach(timeSpan, cancellationToken);
}
