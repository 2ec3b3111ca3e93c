using Kestrow.App.Game;
using Kestrow.Features.Daily.Quests;
using Kestrow.Features.EventHub.Views;
using Kestrow.Features.LevelModes.EventLevels.Systems;
using Kestrow.Services.Notifications;
using Kestrow.Views.Menus;
using Kestrow.Views.Templates;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Tests.Journey;

/// <summary>Where a way into a feature sits.</summary>
public enum WayKind
{
    /// <summary>A tab of the menu bar.</summary>
    Tab,

    /// <summary>A button of the main menu (opened through the Home tab).</summary>
    MainMenu,

    /// <summary>A tile of the event hub (opened through the events tab).</summary>
    HubTile,

    /// <summary>A button of the level screen.</summary>
    LevelScreen,

    /// <summary>The button a one-time reminder lights, at the level where it opens.</summary>
    Reminder,

    /// <summary>A notification that points at a place, falling due as a toast that the player clicks.</summary>
    Notification,

    /// <summary>The start of a level, reached by playing the one before (its name is that level's number).</summary>
    LevelStart,

    /// <summary>A row of the settings screen (opened through the main menu's settings button).</summary>
    SettingsRow,
}

/// <summary>
/// One way into a feature: its kind and its name, which is a button's path in its template (under the template's
/// root, with a "#n" for the n-th of equal paths), a tile's name, a reminder's template or a notification's name. A theory row each, so a
/// failure names the way.
/// </summary>
public sealed record WayIn(WayKind Kind, string Name)
{
    public override string ToString() => $"{Kind}:{Name}";

    /// <summary>The ways in of one kind, read from the game's own registries: the templates, the hub's tiles.</summary>
    public static IEnumerable<WayIn> Of(WayKind kind) => kind switch
    {
        WayKind.Tab => ButtonPaths(MenuBarTemplate).Select(p => new WayIn(kind, p)),
        WayKind.MainMenu => ButtonPaths(MainMenuViewNew.TemplateName).Select(p => new WayIn(kind, p)),
        WayKind.LevelScreen => ButtonPaths(InitializeGameSystem.GameUiName).Select(p => new WayIn(kind, p)),
        WayKind.HubTile => EventHubTiles.All.Select(t => new WayIn(kind, t.Name)),
        WayKind.Reminder => Reminders.Keys.Select(k => new WayIn(kind, k)),
        WayKind.Notification => NotificationTargets.All.Select(t => new WayIn(kind, t.Name)),
        WayKind.SettingsRow => SettingsRowPaths().Select(p => new WayIn(kind, p)),
        _ => [],
    };

    /// <summary>The app canvas view that holds the menu bar.</summary>
    public const string MenuBarTemplate = "MenuScreen";

    /// <summary>
    /// The one-time reminders that point at a button, by their popup's template, with the stored flag that says they
    /// were shown (a journey stores every flag but that of the reminder it follows).
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Reminders = new Dictionary<string, string>
    {
        [global::Vexmoor.Ostrane.TrafficPuzzle.Views.TrafficPuzzleReminderPopup.TemplateName] = "TrafficPuzzle.UserReminded",
        [DailyQuestsReminderSystem.KestrowDailyQuestsReminderPopup] = DailyQuestsReminderUserDataSystem.Key,
    };

    /// <summary>
    /// The hub's tiles whose feature the game ships switched off, by the remote switch that turns it on: their journey
    /// boots with the switch on, as the server would have it where the tile is offered.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> HubTileSwitches = new Dictionary<string, string>
    {
        [EventWindow.HubTile.Name] = EventLevelsHostSystem.SwitchKey,
    };

    /// <summary>The paths of the buttons of a template (hidden ones too; a way hidden in the journey's game is passed over there).</summary>
    public static IReadOnlyList<string> ButtonPaths(string template)
    {
        lock (Registry)
        {
            var root = Registry.Value.Instantiate(template);
            try
            {
                return PathsUnder(root).Select(p => p.Path).ToList();
            }
            finally
            {
                root.Destroy();
            }
        }
    }

    /// <summary>The paths of the settings screen's rows: its buttons but the screen's own way back.</summary>
    public static IReadOnlyList<string> SettingsRowPaths()
    {
        lock (Registry)
        {
            var root = Registry.Value.Instantiate(SettingsScreenView.TemplateName);
            try
            {
                var back = root.GetComponent<UiScreen>()?.BackButton;
                return PathsUnder(root).Where(p => p.Button != back).Select(p => p.Path).ToList();
            }
            finally
            {
                root.Destroy();
            }
        }
    }

    /// <summary>The buttons under <paramref name="root"/> with their paths, in the order <see cref="ButtonPaths"/> names them.</summary>
    public static IEnumerable<(string Path, UiButtonBase Button)> PathsUnder(SceneObject root)
    {
        var seen = new Dictionary<string, int>();
        foreach (var button in root.GetComponentsInChildren<UiButtonBase>(true))
        {
            // A back button that is never shown ("no way back") is no way in.
            if (button.SceneObject.Name == "NoBack") continue;
            var names = new List<string>();
            for (var t = button.SceneObject.Transform; t is not null && t.SceneObject != root; t = t.Parent) names.Insert(0, t.SceneObject.Name);
            var path = string.Join("/", names);
            var n = seen[path] = seen.GetValueOrDefault(path) + 1;
            yield return (n == 1 ? path : $"{path}#{n}", button);
        }
    }

    /// <summary>Every view template, registered once for the discovery of the rows (no app needs to run for it).</summary>
    private static readonly Lazy<TemplateRegistry> Registry = new(() =>
    {
        var registry = new TemplateRegistry();
        ViewTemplates.Register(registry);
        UiTemplates.Register(registry);
        return registry;
    });
}
