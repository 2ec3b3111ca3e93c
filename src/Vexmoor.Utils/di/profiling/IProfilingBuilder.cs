
/*
 * Times an operation in steps: Next opens one, Complete closes it, Build returns the result.
 */
namespace Vexmoor.Utils.Profiling;

public interface IProfilingBuilder
{
    void Next(string name);
    void Complete();
    ProfilingResult Build();
}
