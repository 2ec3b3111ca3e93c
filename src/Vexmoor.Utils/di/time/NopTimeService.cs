
/*
 * Supplies a constant clock whose UTC and local times are both DateTime.MinValue.
 */
namespace Vexmoor.Utils.Di.Time;

public sealed class NopTimeService : ITimeService
{
    public static readonly NopTimeService Instance = new();

    public DateTime UtcNow => DateTime.MinValue;
    public DateTime LocalNow => DateTime.MinValue;
}
