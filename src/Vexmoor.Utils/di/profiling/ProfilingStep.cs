
/*
 * One measured step: its name and how long it took.
 */
namespace Vexmoor.Utils.Profiling;

public sealed class ProfilingStep(string name, TimeSpan duration)
{
    public string Name { get; } = name;
    public TimeSpan Duration { get; } = duration;
}
