using Kestrow.Features.EventHub.Views;

namespace Kestrow.Features.EventHub.Tiles.Views;

/// <summary>The hub tile of the puzzle collection (<see cref="StandardHubTiles.Puzzles"/>).</summary>
public sealed class PuzzlesElement : HubTileElementView
{
}
