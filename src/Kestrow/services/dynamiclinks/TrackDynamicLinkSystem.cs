using Kestrow.Services.Analytics;
using Kestrow.Services.Shared;
using Ostrane.Features.Networking;

namespace Kestrow.Services.DynamicLinks;

/// <summary>Reports every received link as "deeplink_open" with its "id" query value ("" without one).</summary>
public sealed class TrackDynamicLinkSystem(Contexts contexts) : ReceivedAppValueSystem(contexts, AppMatcher.DynamicLink)
{
    protected override void Received()
    {
        var query = HttpUtility.ParseQueryString(Contexts.app.dynamicLink.Value);
        Tracking.Instance?.TrackDeeplinkOpen(query.GetValueOrDefault(FireabseTrackingEvents.ParameterDeeplinkId, ""));
    }
}
