namespace Ostrane.Features.Tracking.Configs;

/// <summary>What the tracking facade reads of the service configuration.</summary>
public interface ITrackingServiceConfig
{
    /// <summary>Attribution event token of the conversion-value event; may be empty.</summary>
    string AdjustConversionValue { get; }
}
