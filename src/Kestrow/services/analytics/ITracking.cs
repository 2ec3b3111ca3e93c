/*
 * Takes tracking work from callers; Tracking implements it by queueing actions and user properties
 * until SetGdprConsent brings the first decision.
 */
using Kestrow.Services.FirebaseSdk;
using Ostrane.Features.Logging.Model;
using Ostrane.Features.Tracking.Configs;

namespace Kestrow.Services.Analytics;

/// <summary>The analytics facade: consent-gated track actions, Firebase events and user properties.</summary>
public interface ITracking
{
    ILogger Logger { get; }

    ITrackingServiceConfig TrackingServiceConfig { get; }

    void SetGdprConsent(bool consent);

    void TrackAndRun(string url, Action? onComplete);

    void Track(params IEnumerable<TrackAction?> actions);

    void SetFirebaseUserProperty(string name, string? property);

    /// <summary>
    /// Tracking checks consent around the action, not here, so call this from inside a Track
    /// action.
    /// </summary>
    void LogFirebaseEvent(int version, string name, IReadOnlyList<Parameter> parameters);

    void LogFirebaseEvent(int version, string name, string param, string value);

    void LogFirebaseEvent(int version, string name, string param, int value);
}
