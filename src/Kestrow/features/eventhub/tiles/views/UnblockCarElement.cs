using Kestrow.Features.EventHub.Views;

namespace Kestrow.Features.EventHub.Tiles.Views;

/// <summary>The hub tile of the rescue levels (<see cref="StandardHubTiles.UnblockCar"/>).</summary>
public sealed class UnblockCarElement : HubTileElementView
{
}
