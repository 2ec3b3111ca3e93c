/*
 * Passes events on with a version, taken from the pack's metadata or else from the default given
 * at construction.
 */
using Vexmoor.Utils.Analytics.Metadata;
using Vexmoor.Utils.Analytics.Packs;

namespace Vexmoor.Utils.Analytics.Platforms;

/// <summary>Events with typed parameters, stamped by the facade with their version and running index.</summary>
public sealed class EventsAnalyticsPlatform(int defaultVersion) : IEventsAnalyticsPlatform
{
    public void Send(string eventName, IReadOnlyAnalyticsPack analyticsPack)
    {
        // With a default of 3, a pack that carries version 5 is sent as 5 and one without the
        // metadata as 3.
        var version = analyticsPack.TryGetMetadata<EventVersion>(out var metadata) ? metadata.Version : defaultVersion;
        SendParametersEventsUseCase.Instance.Execute(version, eventName, analyticsPack.Parameters);
    }

    /// <summary>
    /// User properties carry no version, so metadata is not read here.
    /// </summary>
    public void SetUserProperties(IReadOnlyAnalyticsPack analyticsPack) => SetUserPropertiesEventsUseCase.Instance.Execute(analyticsPack.Parameters);
}
