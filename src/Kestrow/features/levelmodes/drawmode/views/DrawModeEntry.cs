using Kestrow.App;
using Kestrow.Features.EventHub.Views;
using Kestrow.Features.LevelModes.Model;
using Kestrow.Services.Texts;
using Kestrow.Views;
using Kestrow.Views.Icons;
using Kestrow.Views.Modal;
using Kestrow.Views.Templates;
using Varnix.CodeGeneration;

namespace Kestrow.Features.LevelModes.DrawMode.Views;

/// <summary>Entering the draw mode from its button or the event hub.</summary>
public static class DrawModeEntry
{
    /// <summary>Whether the entry shows now for a window of today.</summary>
    public static bool IsShown(Contexts contexts) =>
        global::Kestrow.Features.LevelModes.DrawMode.Model.DrawMode.Config(contexts) is { } config && State(contexts, config, TodaysWindow(config)).Shown;

    public static (DateTime Start, DateTime End) TodaysWindow(IDrawGameConfig config) =>
        DrawModeButton.Window(TimeService.Instance.Now, config.DrawGameHour, config.DrawGameDuration);

    public static DrawModeButtonState State(Contexts contexts, IDrawGameConfig config, (DateTime Start, DateTime End) window) =>
        DrawModeButton.Evaluate(TimeService.Instance.Now, window.Start, window.End, global::Kestrow.Features.LevelModes.DrawMode.Model.DrawMode.Seen(contexts.game), config.DrawGameLevelsPerRotation,
            contexts.game.CurrentLevelOrDefault(0), config);

    /// <summary>Opens the day's next arena inside the window (closing the screens over the game), else the popup that says why not.</summary>
    public static void Open(Contexts contexts, DateTime start, DateTime end)
    {
        if (global::Kestrow.Features.LevelModes.DrawMode.Model.DrawMode.Config(contexts) is not { } config) return;
        var state = State(contexts, config, (start, end));
        if (state.CanOpen)
        {
            // The arena's start closes the menu or hub the entry sits on once the arena stands (StartDrawModeSystem).
            contexts.app.isAsyncLoading = true;
            contexts.game.ReplaceStartDrawMode(global::Kestrow.Features.LevelModes.DrawMode.Model.DrawMode.Seen(contexts.game));
            return;
        }
        if (state.Popup is { } popup && ViewTemplates.IsShipped(popup)) contexts.game.CreateGamePopup(popup, false);
    }

    /// <summary>The draw mode's tile in the event hub: while its entry shows; opens as the button does.</summary>
    public static readonly EventHubTile HubTile = new()
    {
        Name = "DrawMode",
        TitleKey = Localization.KeyDrawModeButton,
        Icon = GameIcons.Car,
        Color = DrawModeTemplateBuilders.DrawBand,
        IsVisible = IsShown,
        IsNotification = c => global::Kestrow.Features.LevelModes.DrawMode.Model.DrawMode.Config(c) is { } config && global::Kestrow.Features.LevelModes.DrawMode.Model.DrawMode.Seen(c.game) < config.DrawGameLevelsPerRotation,
        Open = c =>
        {
            if (global::Kestrow.Features.LevelModes.DrawMode.Model.DrawMode.Config(c) is not { } config) return;
            var (start, end) = TodaysWindow(config);
            Open(c, start, end);
        },
    };

    /// <summary>Draw mode, after the events.</summary>
    [RegisteredIn(typeof(EventHubTiles), Order = 400)]
    public static void RegisterHubTiles(List<EventHubTile> tiles)
    {
        tiles.Add(HubTile);
    }
}
