namespace Kestrow.Features.EventHub.Views;

/// <summary>A hub tile whose rules are those of its declaration (<see cref="EventHubTile"/>), read when asked.</summary>
public class HubTileElementView : EventScreenElementView
{
    public override bool IsVisible => Tile is { } tile && Contexts is { } contexts && EventHubTiles.IsVisible(tile, contexts);

    public override bool IsOverlay => Tile is { } tile && Contexts is { } contexts && tile.IsOverlay(contexts);

    public override bool IsNotification => Tile is { } tile && Contexts is { } contexts && tile.IsNotification(contexts);

    public override void Open()
    {
        if (Tile is { } tile && Contexts is { } contexts) tile.Open(contexts);
    }
}
