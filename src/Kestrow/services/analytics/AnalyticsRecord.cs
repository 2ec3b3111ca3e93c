
namespace Kestrow.Services.Analytics;

/// <summary>One call that reached an analytics SDK stand-in: when, which SDK, what, and its parameters in order.</summary>
public sealed record AnalyticsRecord(DateTime Time, string Sink, string Name, IReadOnlyList<KeyValuePair<string, object?>> Parameters)
{
    /// <summary>The value of the first parameter with that name, or null.</summary>
    public object? Get(string parameterName)
    {
        foreach (var (name, value) in Parameters)
        {
            if (name == parameterName)
                return value;
        }
        return null;
    }
}
