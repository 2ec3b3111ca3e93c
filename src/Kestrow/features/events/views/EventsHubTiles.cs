using Kestrow.Features.EventHub.Views;
using Kestrow.Features.Events.CarBuilding.Model;
using Kestrow.Features.Events.CarBuilding.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Texts;
using Kestrow.Views;
using Kestrow.Views.Icons;
using Kestrow.Views.Templates;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Events.Views;

/// <summary>The event hub's tiles of the Christmas event and the car-building event.</summary>
public static class EventsHubTiles
{
    /// <summary>Christmas: while the event runs; locked below its start level; a badge while a gift or a finished task waits; opens the event screen.</summary>
    public static readonly EventHubTile Christmas = new()
    {
        Name = "Christmas",
        TitleKey = Localization.KeyEventScreenChristmas,
        Icon = GameIcons.Snowflake,
        Color = XMas.XMasTemplates.Red,
        IsVisible = c => c.game.isXMasEventAvailable && c.config.hasXMasEventConfig && ViewTemplates.IsShipped(XMas.XMasEventPopupView.TemplateName),
        IsOverlay = c => !XMas.QuestService.IsAvailable(c),
        TimeLeft = c => c.game.hasXMasEventEndDateTime ? EventHubTimes.Until(c.game.xMasEventEndDateTime.Value) : null,
        FormatTime = EventHubTimes.DaysAndPaddedHours,
        Open = c =>
        {
            if (XMas.QuestService.IsAvailable(c)) c.game.CreateGamePopup(XMas.XMasEventPopupView.TemplateName, false);
        },
        CreateElement = row => row.AddComponent<XMasElement>(),
    };

    /// <summary>Car workshop: during a period and its overtime until the event is over; locked below the level before its first part level; a badge while parts wait.</summary>
    public static readonly EventHubTile CarBuilding = new()
    {
        Name = "CarBuilding",
        TitleKey = Localization.KeyEventScreenCarBuilding,
        Icon = GameIcons.Gear,
        Color = CarBuildingTemplates.Paint,
        IsVisible = c => c.config.hasCarBuildingConfig && (CarBuildingService.IsActiveIn(c) || CarBuildingService.IsOvertimeIn(c)) && !CarBuildingService.IsEventOverIn(c)
                         && ViewTemplates.IsShipped(CarBuildingScreenView.TemplateName),
        IsOverlay = c => LevelService.HighestLevel < c.config.carBuilding.CarBuildingStartingLevel - 1,
        UnlockLevel = c => c.config.carBuilding.CarBuildingStartingLevel,
        IsNotification = c => c.game.isCarBuildingNotification,
        TimeLeft = c => c.game.hasCarBuildingEndTimeStamp
            ? EventHubTimes.Until(CarBuildingService.UnixTimeStampToDateTime(c.game.carBuildingEndTimeStamp.Value)
                .AddSeconds(CarBuildingService.IsOvertimeIn(c) ? c.config.carBuilding.CarBuildingOvertimeDuration : 0))
            : null,
        Open = c =>
        {
            if (LevelService.HighestLevel >= c.config.carBuilding.CarBuildingStartingLevel - 1) c.game.CreateGameScreen(CarBuildingScreenView.TemplateName, false);
        },
    };

    /// <summary>The Christmas event, then the car workshop.</summary>
    [RegisteredIn(typeof(EventHubTiles), Order = 300)]
    public static void RegisterHubTiles(List<EventHubTile> tiles)
    {
        tiles.Add(Christmas); tiles.Add(CarBuilding);
    }
}
