using Kestrow.App;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Features.Daily.Quests.Systems;
using Kestrow.Features.EventHub.Views;
using Kestrow.Services.Texts;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Daily.Quests.Views;

/// <summary>The daily tasks' tile of the event hub: listed while the tasks are on, locked below their level, badged while something can be collected.</summary>
public static class DailyQuestsHubTile
{
    public static EventHubTile Tile { get; } = new()
    {
        Name = "DailyTasks",
        TitleKey = Localization.KeyDailyQuestsTitle,
        Icon = GameIcons.Star,
        Color = UiPalette.Gold,
        IsVisible = contexts => contexts.config.hasDailyQuestsConfig && contexts.config.dailyQuests.DailyQuestsEnabled,
        IsOverlay = contexts => contexts.game.CompletedLevelsOrDefault(0) < contexts.config.dailyQuests.DailyQuestsLevel,
        IsNotification = _ => DailyQuestService.DailyQuestNotification(),
        Open = contexts => DailyQuestViews.OpenScreen(contexts),
        CreateElement = row => row.AddComponent<DailyTasksElement>(),
    };

    /// <summary>Daily and weekly tasks, last.</summary>
    [RegisteredIn(typeof(EventHubTiles), Order = 700)]
    public static void RegisterHubTiles(List<EventHubTile> tiles)
    {
        tiles.Add(Tile);
    }
}
