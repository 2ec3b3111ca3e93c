using Kestrow;
using Kestrow.Features.EventHub.Views;
using ScavengerHunt.Views;
using Varnix.CodeGeneration;

namespace ScavengerHunt;

/// <summary>The hunt's tile of the event hub: listed while the event is on, locked until it starts, with the time left.</summary>
public static class ScavengerHuntHubTile
{
    public static readonly EventHubTile Tile = new()
    {
        Name = "ScavengerHunt",
        TitleKey = "ScavengerHunt.HubTile.Title",
        Icon = HuntIcons.Prefix + "cone",
        Color = HuntIcons.ColorOf("Cone"),
        IsVisible = c => c.config.hasScavengerHuntConfig && c.config.scavengerHunt.EventEnabled && (c.game.isScavengerHuntEventAvailable || !c.game.hasScavengerHuntEventEndDateTime),
        IsOverlay = c => !c.game.isScavengerHuntEventAvailable,
        TimeLeft = c => c.game.hasScavengerHuntEventEndDateTime ? EventHubTimes.Until(c.game.scavengerHuntEventEndDateTime.Value) : null,
        Open = Open,
        CreateElement = row => row.AddComponent<ScavengerHuntElement>(),
    };

    /// <summary>The hunt opens over the hub, which its close leads back to.</summary>
    public static void Open(Contexts contexts)
    {
        if (!contexts.game.isScavengerHuntEventAvailable || contexts.game.isScavengerHuntOpened) return;
        contexts.game.isScavengerHuntOpened = true;
    }

    /// <summary>The scavenger hunt, after the event levels.</summary>
    [RegisteredIn(typeof(EventHubTiles), Order = 600)]
    public static void RegisterHubTiles(List<EventHubTile> tiles)
    {
        tiles.Add(Tile);
    }
}
