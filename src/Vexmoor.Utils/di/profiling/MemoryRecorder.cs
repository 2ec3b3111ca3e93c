
namespace Vexmoor.Utils.Profiling;

/// <summary>One counter, sampled once per frame while it runs; it keeps its last sample.</summary>
public sealed class MemoryRecorder(string name, Func<long>? read) : IDisposable
{
    private readonly Func<long>? _read = read;
    private bool _running;

    public string Name { get; } = name;

    /// <summary>Running over a counter that exists.</summary>
    public bool Valid => _running && _read is not null;

    public long LastValue { get; private set; }

    public static MemoryRecorder StartNew(string name) => StartNew(name, MemoryCounters.Reader(name));

    public static MemoryRecorder StartNew(string name, Func<long>? read)
    {
        var recorder = new MemoryRecorder(name, read) { _running = true };
        recorder.Sample();
        return recorder;
    }

    public void Sample()
    {
        if (Valid) LastValue = _read!();
    }

    public void Dispose() => _running = false;
}
