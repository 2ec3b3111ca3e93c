namespace Kestrow.Monetization.Ads.Revenue.Model;

/// <summary>
/// A metadata batch for the engine's ads service of one activity: values are set, then committed together; a batch
/// that is never committed reaches the service with nothing.
/// </summary>
public sealed class EngineAdsMetaData(object activity)
{
    private static readonly Dictionary<string, object> CommittedValues = new();
    private readonly Dictionary<string, object> _values = new();

    public object Activity { get; } = activity;

    /// <summary>The values the engine's ads service has received, the last commit of a key winning.</summary>
    public static IReadOnlyDictionary<string, object> Committed => CommittedValues;

    public void Set(string key, object value) => _values[key] = value;

    public void Commit()
    {
        foreach (var (key, value) in _values) CommittedValues[key] = value;
        _values.Clear();
    }
}
