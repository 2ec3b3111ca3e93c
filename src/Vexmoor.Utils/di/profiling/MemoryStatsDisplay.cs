using System.Globalization;
using System.Numerics;
using System.Text;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Vexmoor.Utils.Profiling;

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
