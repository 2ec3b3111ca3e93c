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
