
namespace Vexmoor.Utils.Profiling;

/// <summary>
/// The memory counters of the running process. The desktop engine keeps no profiler counters of its own, so each
/// counter reads the runtime's nearest figure: the memory the managed heap has committed, the heap's size, and the
/// process's working set.
/// </summary>
public static class MemoryCounters
{
    public const string TotalReservedMemory = "Total Reserved Memory";
    public const string GcReservedMemory = "GC Reserved Memory";
    public const string SystemUsedMemory = "System Used Memory";

    /// <summary>The reading of a counter in bytes; an unknown name has none.</summary>
    public static Func<long>? Reader(string name) => name switch
    {
        TotalReservedMemory => static () => GC.GetGCMemoryInfo().TotalCommittedBytes,
        GcReservedMemory => static () => GC.GetGCMemoryInfo().HeapSizeBytes,
        SystemUsedMemory => static () => Environment.WorkingSet,
        _ => null,
    };
}
