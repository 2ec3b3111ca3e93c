using Kestrow.Features.EventHub.Views;

namespace ScavengerHunt;

/// <summary>The hub tile of the scavenger hunt (<see cref="ScavengerHuntHubTile.Tile"/>).</summary>
public sealed class ScavengerHuntElement : HubTileElementView
{
}
