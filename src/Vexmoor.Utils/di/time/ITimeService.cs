
/*
 * Supplies calendar time in UTC and local form, where ITimeSource gives a span.
 */
namespace Vexmoor.Utils.Di.Time;

public interface ITimeService
{
    DateTime UtcNow { get; }
    DateTime LocalNow { get; }
}
