
namespace Vexmoor.Utils.Profiling;

public static class ProfilingUtils
{
    /// <summary>A measuring builder in debug builds, the do-nothing one otherwise.</summary>
    public static IProfilingBuilder GetBuilder(string name) => VexmoorUtilsApplication.IsDebug ? new ProfilingBuilder(name) : NopProfilingBuilder.Instance;
}
