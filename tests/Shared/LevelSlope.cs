namespace Kestrow.TestSupport;

/// <summary>How much a figure sampled over a long play grows a level: the least-squares slope against the level.</summary>
public static class LevelSlope
{
    public static double Of<T>(IReadOnlyList<T> samples, Func<T, int> level, Func<T, double> value)
    {
        if (samples.Count < 2) return 0;
        double mx = samples.Average(s => level(s)), my = samples.Average(value);
        double sxy = 0, sxx = 0;
        foreach (var s in samples)
        {
            sxy += (level(s) - mx) * (value(s) - my);
            sxx += (level(s) - mx) * (level(s) - mx);
        }
        return sxy / sxx;
    }
}
