using Kestrow.Features.Daily.Quests.Views;
using Kestrow.Features.EventHub.Tiles.Views;
using Kestrow.Features.Events.Views;
using Kestrow.Features.LevelModes.DrawMode.Views;
using Kestrow.Features.LevelModes.EventLevels.Systems;
using Kestrow.Features.Passes.Views;
using ScavengerHunt;

namespace Kestrow.Features.EventHub.Views;

/// <summary>
/// The tiles of the event hub, in the order the hub lists them. A feature adds its tile by declaring it beside its
/// own code (an <see cref="EventHubTile"/> in a static class of the feature) and adding one line here, in a block
/// with a comment naming the feature; the hub itself is never edited for a new tile.
/// </summary>
public static class EventHubTiles
{
    public static IReadOnlyList<EventHubTile> All { get; } =
    [
        // Parking permit and seasonal passes.
        SeasonalPassHubTiles.ParkingPermit,
        SeasonalPassHubTiles.BattlePass,
        // Puzzle collection.
        StandardHubTiles.Puzzles,
        // Rescue levels.
        StandardHubTiles.UnblockCar,
        // Christmas event and car-building event.
        EventsHubTiles.Christmas,
        EventsHubTiles.CarBuilding,
        // Draw mode.
        DrawModeEntry.HubTile,
        // Event levels.
        EventWindow.HubTile,
        // Scavenger hunt.
        ScavengerHuntHubTile.Tile,
        // Daily and weekly tasks.
        DailyQuestsHubTile.Tile,
    ];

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
