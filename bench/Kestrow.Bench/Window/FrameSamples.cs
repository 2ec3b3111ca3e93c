using System.Globalization;
using Platform.Raylib;

namespace Kestrow.Bench.Window;

/// <summary>
/// The measured frames of one case: time, bytes allocated on the frame's thread and draw calls of each, and the
/// desktop backend's phases of each where they were measured.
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

    public void Add(TimeSpan time, long bytes, int drawCalls, int triangles, FramePhases? phases = null)
    {
        _milliseconds.Add(time.TotalMilliseconds);
        _bytes.Add(bytes);
        _drawCalls.Add(drawCalls);
        _triangles.Add(triangles);
        if (phases is not { } p) return;
        _world.Add(p.World.TotalMilliseconds);
        _ui.Add(p.Ui.TotalMilliseconds);
        _present.Add(p.Present.TotalMilliseconds);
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
    }

    public double MedianMilliseconds => Percentile(_milliseconds, 0.5);

    public double P95Milliseconds => Percentile(_milliseconds, 0.95);

    public double MedianDrawCalls => Percentile(_drawCalls.Select(d => (double)d).ToList(), 0.5);

    public double MedianTriangles => Percentile(_triangles.Select(t => (double)t).ToList(), 0.5);

    public double MeanBytes => _bytes.Count == 0 ? 0 : _bytes.Average();

    /// <summary>The share of frames that allocated anything (once-a-second work such as a countdown's text shows here).</summary>
    public double AllocatingShare => _bytes.Count == 0 ? 0 : _bytes.Count(b => b > 0) / (double)_bytes.Count;

    public double MedianWorldMilliseconds => Percentile(_world, 0.5);

    public double MedianUiMilliseconds => Percentile(_ui, 0.5);

    public double MedianPresentMilliseconds => Percentile(_present, 0.5);

    /// <summary>
    /// One line per frame, "ms bytes draws triangles", followed by "world ui present" in ms where the phases were measured, as
    /// the case process hands its result to the runner.
    /// </summary>
    public void Write(TextWriter writer)
    {
        for (var i = 0; i < Count; i++)
        {
            var line = string.Create(CultureInfo.InvariantCulture, $"{_milliseconds[i]:R} {_bytes[i]} {_drawCalls[i]} {_triangles[i]}");
            if (HasPhases) line += string.Create(CultureInfo.InvariantCulture, $" {_world[i]:R} {_ui[i]:R} {_present[i]:R}");
            writer.WriteLine(line);
        }
    }

    public static FrameSamples Read(IEnumerable<string> lines)
    {
        var samples = new FrameSamples();
        foreach (var line in lines)
        {
            var parts = line.Split(' ');
            if (parts.Length is not (4 or 7)) continue;
            var phases = parts.Length == 7 ? new FramePhases(Milliseconds(parts[4]), Milliseconds(parts[5]), Milliseconds(parts[6])) : (FramePhases?)null;
            samples.Add(Milliseconds(parts[0]), long.Parse(parts[1], CultureInfo.InvariantCulture), int.Parse(parts[2], CultureInfo.InvariantCulture),
                int.Parse(parts[3], CultureInfo.InvariantCulture), phases);
        }
        return samples;
    }

    private static TimeSpan Milliseconds(string text) => TimeSpan.FromMilliseconds(double.Parse(text, CultureInfo.InvariantCulture));

    private static double Percentile(List<double> values, double fraction)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)(fraction * (sorted.Length - 1) + 0.5))];
    }
}
