using Kestrow.Features.EventHub.Views;

namespace Kestrow.Features.Events.Views;

/// <summary>The hub tile of the Christmas event (<see cref="EventsHubTiles.Christmas"/>).</summary>
public sealed class XMasElement : HubTileElementView
{
}
