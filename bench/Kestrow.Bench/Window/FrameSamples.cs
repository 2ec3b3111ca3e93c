using System.Globalization;
using Platform.Raylib;

namespace Kestrow.Bench.Window;

/// <summary>
/// The measured frames of one case: time, bytes allocated on the frame's thread, draw calls and the UI's counts of
/// each (<see cref="UiFrameCounts"/>; none for the cube and replay loops), and the desktop backend's phases of each
/// where they were measured.
/// </summary>
public sealed class FrameSamples
{
    private readonly List<double> _milliseconds;
    private readonly List<long> _bytes;
    private readonly List<int> _drawCalls;
    private readonly List<int> _triangles;
    private readonly List<double> _world = new();
    private readonly List<double> _ui = new();
    private readonly List<double> _present = new();
    private readonly List<double> _uiCollect = new();
    private readonly List<UiFrameCounts> _uiCounts = new();

    public FrameSamples(int capacity = 0)
    {
        _milliseconds = new List<double>(capacity);
        _bytes = new List<long>(capacity);
        _drawCalls = new List<int>(capacity);
        _triangles = new List<int>(capacity);
    }

    public int Count => _milliseconds.Count;

    /// <summary>Whether every frame has its phases.</summary>
    public bool HasPhases => Count > 0 && _world.Count == Count;

    /// <summary>Whether every frame has the UI's counts.</summary>
    public bool HasUiCounts => Count > 0 && _uiCounts.Count == Count;

    public void Add(TimeSpan time, long bytes, int drawCalls, int triangles, FramePhases? phases = null, UiFrameCounts? ui = null)
    {
        _milliseconds.Add(time.TotalMilliseconds);
        _bytes.Add(bytes);
        _drawCalls.Add(drawCalls);
        _triangles.Add(triangles);
        if (ui is { } counts) _uiCounts.Add(counts);
        if (phases is not { } p) return;
        _world.Add(p.World.TotalMilliseconds);
        _ui.Add(p.Ui.TotalMilliseconds);
        _present.Add(p.Present.TotalMilliseconds);
        _uiCollect.Add(p.UiCollect.TotalMilliseconds);
    }

    public void AddAll(FrameSamples other)
    {
        _milliseconds.AddRange(other._milliseconds);
        _bytes.AddRange(other._bytes);
        _drawCalls.AddRange(other._drawCalls);
        _triangles.AddRange(other._triangles);
        _world.AddRange(other._world);
        _ui.AddRange(other._ui);
        _present.AddRange(other._present);
        _uiCollect.AddRange(other._uiCollect);
        _uiCounts.AddRange(other._uiCounts);
    }

    public double MedianMilliseconds => Percentile(_milliseconds, 0.5);

    public double P95Milliseconds => Percentile(_milliseconds, 0.95);

    public double WorstMilliseconds => Count == 0 ? double.NaN : _milliseconds.Max();

    public double MedianBytes => Percentile(_bytes.Select(b => (double)b).ToList(), 0.5);

    /// <summary>The frames whose index (in the order added) passes <paramref name="take"/>, with their phases where measured.</summary>
    public FrameSamples Where(Func<int, bool> take)
    {
        var kept = new FrameSamples();
        for (var i = 0; i < Count; i++)
        {
            if (!take(i)) continue;
            var phases = HasPhases
                ? new FramePhases(TimeSpan.FromMilliseconds(_world[i]), TimeSpan.FromMilliseconds(_ui[i]), TimeSpan.FromMilliseconds(_present[i])) { UiCollect = TimeSpan.FromMilliseconds(_uiCollect[i]) }
                : (FramePhases?)null;
            kept.Add(TimeSpan.FromMilliseconds(_milliseconds[i]), _bytes[i], _drawCalls[i], _triangles[i], phases);
        }
        return kept;
    }

    public double MedianDrawCalls => Percentile(_drawCalls.Select(d => (double)d).ToList(), 0.5);

    public double MedianTriangles => Percentile(_triangles.Select(t => (double)t).ToList(), 0.5);

    public double MeanBytes => _bytes.Count == 0 ? 0 : _bytes.Average();

    /// <summary>The share of frames that allocated anything (once-a-second work such as a countdown's text shows here).</summary>
    public double AllocatingShare => _bytes.Count == 0 ? 0 : _bytes.Count(b => b > 0) / (double)_bytes.Count;

    public double MedianWorldMilliseconds => Percentile(_world, 0.5);

    public double MedianUiMilliseconds => Percentile(_ui, 0.5);

    public double MedianPresentMilliseconds => Percentile(_present, 0.5);

    /// <summary>The part of the UI phase before painting: collecting the primitives and comparing them with the last frame's.</summary>
    /// <summary>The median frame less the median world, UI and present: what the frame spends outside the renderer's phases.</summary>
    public double MedianRestMilliseconds => MedianMilliseconds - MedianWorldMilliseconds - MedianUiMilliseconds - MedianPresentMilliseconds;

    public double MedianUiCollectMilliseconds => Percentile(_uiCollect, 0.5);

    /// <summary>The mean of one of the UI's counts over the frames (a mean, as most frames paint nothing or little).</summary>
    public double MeanUi(Func<UiFrameCounts, double> count) => _uiCounts.Count == 0 ? double.NaN : _uiCounts.Average(count);

    /// <summary>The share of frames whose UI painted anything.</summary>
    public double UiPaintingShare => _uiCounts.Count == 0 ? double.NaN : _uiCounts.Count(c => c.Painted > 0) / (double)_uiCounts.Count;

    /// <summary>
    /// One line per frame, "ms bytes draws triangles", followed by "primitives painted areas pixels scissors covered" where the
    /// UI was counted and "world ui present ui-collect" in ms where the phases were measured (each group marked by its
    /// first letter), as the case process hands its result to the runner.
    /// </summary>
    public void Write(TextWriter writer)
    {
        for (var i = 0; i < Count; i++)
        {
            var line = string.Create(CultureInfo.InvariantCulture, $"{_milliseconds[i]:R} {_bytes[i]} {_drawCalls[i]} {_triangles[i]}");
            if (HasUiCounts)
            {
                var ui = _uiCounts[i];
                line += string.Create(CultureInfo.InvariantCulture, $" u {ui.Primitives} {ui.Painted} {ui.Areas} {ui.Pixels} {ui.ScissorChanges} {ui.Covered}");
            }
            if (HasPhases) line += string.Create(CultureInfo.InvariantCulture, $" p {_world[i]:R} {_ui[i]:R} {_present[i]:R} {_uiCollect[i]:R}");
            writer.WriteLine(line);
        }
    }

    public static FrameSamples Read(IEnumerable<string> lines)
    {
        var samples = new FrameSamples();
        foreach (var line in lines)
        {
            var parts = line.Split(' ');
            if (parts.Length < 4) continue;
            var ui = Array.IndexOf(parts, "u") is var u and >= 0 && u + 6 < parts.Length
                ? new UiFrameCounts(Int(parts[u + 1]), Int(parts[u + 2]), Int(parts[u + 3]), long.Parse(parts[u + 4], CultureInfo.InvariantCulture), Int(parts[u + 5]), Int(parts[u + 6]))
                : (UiFrameCounts?)null;
            var phases = Array.IndexOf(parts, "p") is var p and >= 0 && p + 4 < parts.Length
                ? new FramePhases(Milliseconds(parts[p + 1]), Milliseconds(parts[p + 2]), Milliseconds(parts[p + 3])) { UiCollect = Milliseconds(parts[p + 4]) }
                : (FramePhases?)null;
            samples.Add(Milliseconds(parts[0]), long.Parse(parts[1], CultureInfo.InvariantCulture), Int(parts[2]), Int(parts[3]), phases, ui);
        }
        return samples;
    }

    private static int Int(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    private static TimeSpan Milliseconds(string text) => TimeSpan.FromMilliseconds(double.Parse(text, CultureInfo.InvariantCulture));

    private static double Percentile(List<double> values, double fraction)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)(fraction * (sorted.Length - 1) + 0.5))];
    }
}
