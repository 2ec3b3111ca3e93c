using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Services.DynamicLinks;

/// <summary>
/// The systems that handle received dynamic links; held by the App context. The tracker runs first, so every
/// link is reported before a processor consumes it; features insert their processors after it.
/// </summary>
[App, Unique]
public sealed class DynamicLinkSystems : Feature
{
    public DynamicLinkSystems(Contexts contexts)
    {
        Add(new TrackDynamicLinkSystem(contexts));
    }
}
