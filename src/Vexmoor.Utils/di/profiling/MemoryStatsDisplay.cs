using System.Globalization;
using System.Numerics;
using System.Text;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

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

/// <summary>
/// Shows the process's memory counters in a small text box at the top left of the canvas it sits under: the
/// counters run while the component is active and the text is rebuilt every frame.
/// </summary>
public sealed class MemoryStatsDisplay : SceneComponent, IFrameUpdatable
{
    private static readonly string[] Counters = [MemoryCounters.TotalReservedMemory, MemoryCounters.GcReservedMemory, MemoryCounters.SystemUsedMemory];

    private string statsText = string.Empty;
    private MemoryRecorder? totalReservedMemoryRecorder;
    private MemoryRecorder? gcReservedMemoryRecorder;
    private MemoryRecorder? systemUsedMemoryRecorder;
    private Label? _label;

    /// <summary>Where a counter's figures come from; the runtime's counters unless a test gives others.</summary>
    public Func<string, Func<long>?> CounterReader { get; set; } = MemoryCounters.Reader;

    public string StatsText => statsText;

    protected override void OnAdded()
    {
        var box = new SceneObject("Memory stats");
        box.Transform.SetParent(Transform, false);
        box.AddComponent<RectTransform>().Place(new Vector2(0f, 1f), new Vector2(250f, 50f), new Vector2(10f, -30f));
        _label = box.AddComponent<Label>();
        _label.HorizontalAlignment = HorizontalAlignment.Left;
        _label.VerticalAlignment = VerticalAlignment.Top;
        _label.FontSize = 12;
        _label.RichText = false;
    }

    protected override void OnActivated()
    {
        totalReservedMemoryRecorder = MemoryRecorder.StartNew(Counters[0], CounterReader(Counters[0]));
        gcReservedMemoryRecorder = MemoryRecorder.StartNew(Counters[1], CounterReader(Counters[1]));
        systemUsedMemoryRecorder = MemoryRecorder.StartNew(Counters[2], CounterReader(Counters[2]));
    }

    protected override void OnDeactivated()
    {
        totalReservedMemoryRecorder?.Dispose();
        gcReservedMemoryRecorder?.Dispose();
        systemUsedMemoryRecorder?.Dispose();
    }

    public void FrameUpdate(FrameTime time)
    {
        var text = new StringBuilder(500);
        foreach (var recorder in (MemoryRecorder?[])[totalReservedMemoryRecorder, gcReservedMemoryRecorder, systemUsedMemoryRecorder])
        {
            if (recorder is not { Valid: true }) continue;
            recorder.Sample();
            text.Append(recorder.Name).Append(": ").Append(recorder.LastValue.ToString(CultureInfo.InvariantCulture)).Append('\n');
        }
        statsText = text.ToString();
        if (_label is not null) _label.Text = statsText;
    }
}
