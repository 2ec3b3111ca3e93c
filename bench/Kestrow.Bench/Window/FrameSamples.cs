using System.Globalization;

namespace Kestrow.Bench.Window;

/// <summary>The measured frames of one case: time, bytes allocated on the frame's thread and draw calls of each.</summary>
public sealed class FrameSamples
{
    private readonly List<double> _milliseconds;
    private readonly List<long> _bytes;
    private readonly List<int> _drawCalls;

    public FrameSamples(int capacity = 0)
    {
        _milliseconds = new List<double>(capacity);
        _bytes = new List<long>(capacity);
        _drawCalls = new List<int>(capacity);
    }

    public int Count => _milliseconds.Count;

    public void Add(TimeSpan time, long bytes, int drawCalls)
    {
        _milliseconds.Add(time.TotalMilliseconds);
        _bytes.Add(bytes);
        _drawCalls.Add(drawCalls);
    }

    public void AddAll(FrameSamples other)
    {
        _milliseconds.AddRange(other._milliseconds);
        _bytes.AddRange(other._bytes);
        _drawCalls.AddRange(other._drawCalls);
    }

    public double MedianMilliseconds => Percentile(_milliseconds, 0.5);

    public double P95Milliseconds => Percentile(_milliseconds, 0.95);

    public double MedianDrawCalls => Percentile(_drawCalls.Select(d => (double)d).ToList(), 0.5);

    public double MeanBytes => _bytes.Count == 0 ? 0 : _bytes.Average();

    /// <summary>One line per frame, "ms bytes draws", as the case process hands its result to the runner.</summary>
    public void Write(TextWriter writer)
    {
        for (var i = 0; i < Count; i++)
            writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{_milliseconds[i]:R} {_bytes[i]} {_drawCalls[i]}"));
    }

    public static FrameSamples Read(IEnumerable<string> lines)
    {
        var samples = new FrameSamples();
        foreach (var line in lines)
        {
            var parts = line.Split(' ');
            if (parts.Length != 3) continue;
            samples.Add(TimeSpan.FromMilliseconds(double.Parse(parts[0], CultureInfo.InvariantCulture)),
                long.Parse(parts[1], CultureInfo.InvariantCulture), int.Parse(parts[2], CultureInfo.InvariantCulture));
        }
        return samples;
    }

    private static double Percentile(List<double> values, double fraction)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)(fraction * (sorted.Length - 1) + 0.5))];
    }
}
