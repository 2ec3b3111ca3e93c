/*
 * Test doubles for the analytics facade: a proxy that stores events and user properties instead of
 * sending them, and a minimal service config.
 */
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;

namespace Kestrow.Tests.Analytics;

/// <summary>Records what the facade hands the analytics SDK, in call order.</summary>
public sealed class RecordingAnalyticsProxy : IFirebaseAnalyticsProxy
{
    public List<(string Name, List<Parameter> Parameters)> Events { get; } = new();

    public List<(string Name, string? Value)> UserProperties { get; } = new();

    /// <summary>
    /// Copied, so later changes to the caller's list do not alter the record.
    /// </summary>
    public void LogEvent(string name, IReadOnlyList<Parameter> parameters) => Events.Add((name, parameters.ToList()));

    public void SetUserProperty(string kvKey, string? kvValue) => UserProperties.Add((kvKey, kvValue));

    /// <summary>
    /// Throws if an event has no index, has two, or holds one that is not a long.
    /// </summary>
    public IEnumerable<long> EventIndices => Events.Select(e => (long)e.Parameters.Single(p => p.Name == "event_index").Value);
}

public sealed class TestServiceConfig : Ostrane.Features.Tracking.Configs.ITrackingServiceConfig
{
    public string AdjustConversionValue => "";
}
