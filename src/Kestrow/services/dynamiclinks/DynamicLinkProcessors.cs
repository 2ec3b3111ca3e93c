using Kestrow.Services.Analytics;
using Kestrow.Services.Shared;
using Ostrane.Features.Networking;

namespace Kestrow.Services.DynamicLinks;

/// <summary>
/// A feature's handler of deep links: it names the query keys it needs and acts on their values. The first
/// processor whose keys are all in the link's query consumes the link; a link no processor takes stays until the
/// next one replaces it.
/// </summary>
public abstract class AbstractDynamicLinkProcessor : KeyedDataProcessor
{
    protected override IReadOnlyDictionary<string, string>? Source(AppContext app) =>
        app.hasDynamicLink ? HttpUtility.ParseQueryString(app.dynamicLink.Value) : null;

    protected override void Consume(AppContext app) => app.RemoveDynamicLink();
}

/// <summary>Runs a new <typeparamref name="T"/> on every received link; inserted into <see cref="DynamicLinkSystems"/> after <see cref="TrackDynamicLinkSystem"/>.</summary>
public sealed class DynamicLinkProcessorSystem<T>(Contexts contexts) : KeyedDataProcessorSystem<T>(contexts, AppMatcher.DynamicLink)
    where T : AbstractDynamicLinkProcessor, new();

/// <summary>Reports every received link as "deeplink_open" with its "id" query value ("" without one).</summary>
public sealed class TrackDynamicLinkSystem(Contexts contexts) : ReceivedAppValueSystem(contexts, AppMatcher.DynamicLink)
{
    protected override void Received()
    {
        var query = HttpUtility.ParseQueryString(Contexts.app.dynamicLink.Value);
        Tracking.Instance?.TrackDeeplinkOpen(query.GetValueOrDefault(FireabseTrackingEvents.ParameterDeeplinkId, ""));
    }
}

/// <summary>Analytics names of opened links (the class name is spelled as the framework spells it).</summary>
public static class FireabseTrackingEvents
{
    public const string DeeplinkOpen = "deeplink_open";
    public const string ParameterDeeplinkId = "id";
}

public static class FirebaseTrackingExtension
{
    public static void TrackDeeplinkOpen(this ITracking tracking, string linkId) =>
        tracking.TrackOpen("TrackDeeplinkOpen - linkId", FireabseTrackingEvents.DeeplinkOpen, FireabseTrackingEvents.ParameterDeeplinkId, linkId);
}
