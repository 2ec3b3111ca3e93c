
/*
 * Measures nothing and returns the shared empty result; ProfilingUtils hands it out outside debug
 * builds.
 */
namespace Vexmoor.Utils.Profiling;

public sealed class NopProfilingBuilder : IProfilingBuilder
{
    public static readonly NopProfilingBuilder Instance = new();

    public void Next(string name) { }
    public void Complete() { }
    public ProfilingResult Build() => ProfilingResult.Empty;
}
