using Kestrow.Features.EventHub.Views;

namespace Kestrow.Features.Daily.Quests.Views;

/// <summary>The hub tile of the daily tasks (<see cref="DailyQuestsHubTile.Tile"/>).</summary>
public sealed class DailyTasksElement : HubTileElementView
{
}
