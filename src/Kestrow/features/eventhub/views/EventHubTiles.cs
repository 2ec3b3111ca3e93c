namespace Kestrow.Features.EventHub.Views;

/// <summary>
/// The tiles of the event hub, in the order the hub lists them. A feature adds its tiles from its own code: it
/// declares each as a static <see cref="EventHubTile"/> and adds them in a method marked
/// <c>[RegisteredIn(typeof(EventHubTiles), Order = n)]</c>, whose order places them among the others' (the parking
/// permit's is 100, the daily tasks' 700). Neither the hub nor this class is edited for a new tile.
/// </summary>
public static partial class EventHubTiles
{
    public static IReadOnlyList<EventHubTile> All { get; } = Registered();

    private static List<EventHubTile> Registered()
    {
        var tiles = new List<EventHubTile>();
        RegisterAll(tiles);
        return tiles;
    }

    /// <summary>The tiles to show now, banners first, each group in list order.</summary>
    public static IEnumerable<EventHubTile> Visible(Contexts contexts) =>
        All.Where(t => t.Banner).Concat(All.Where(t => !t.Banner)).Where(t => IsVisible(t, contexts));

    /// <summary>A tile whose rule fails is left out (and logged) rather than breaking the hub.</summary>
    public static bool IsVisible(EventHubTile tile, Contexts contexts)
    {
        try
        {
            return tile.IsVisible(contexts);
        }
        catch (Exception e)
        {
            EventPopupView.Logger.Error($"Event hub tile {tile.Name} failed its visibility check: {e.Message}");
            return false;
        }
    }
}
