
/*
 * Adds a timer check that also passes while the timer is not started.
 */
namespace Vexmoor.Utils.Di.Time;

public static class ITimerExtensions
{
    public static bool HasReachedOrNotStarted(this ITimer timer, TimeSpan timeSpan) => !timer.Started || timer.HasReached(timeSpan);
}
