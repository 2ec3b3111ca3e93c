using Kestrow.Features.EventHub.Views;
using Kestrow.Features.Idle.Views;
using Kestrow.Views.Menus;
using Platform.Logging;

namespace Kestrow.Services.Notifications;

/// <summary>
/// What a notification opens when the player opens it (a click on its toast or a launch by it): one entry per place
/// a notification points at, with the ids of the notifications that point there. A feature declares its entry beside
/// the system that plans its notifications, in a method marked <c>[RegisteredIn(typeof(NotificationTargets), Order = n)]</c>
/// that adds its <see cref="Target"/> (the idle island's is 100, the Christmas event's 1300); nothing here is edited
/// for a new kind. A notification without an entry opens the game as it stands.
/// </summary>
public static partial class NotificationTargets
{
    private static readonly Logger Logger = Log.For(nameof(NotificationTargets));

    /// <summary>
    /// A place notifications point at: its name for the logs and tests, the menu-bar tab it is reached by and, for a
    /// place within the event hub, its hub tile; then the ids of its notifications that the code fixes (a place whose
    /// ids come from its configuration has them in <see cref="ConfiguredIds"/>).
    /// </summary>
    public sealed record Target(string Name, MenuBarTab Tab, EventHubTile? Tile, params int[] Ids)
    {
        /// <summary>The ids the game's loaded configuration gives the place's notifications (each battle pass's own list), beside <see cref="Ids"/>.</summary>
        public Func<Contexts, IEnumerable<int>>? ConfiguredIds { get; init; }

        /// <summary>Every id of the place's notifications in this game: the fixed ones, then the configured ones.</summary>
        public IReadOnlyList<int> IdsIn(Contexts contexts) => ConfiguredIds is { } configured ? [.. Ids, .. configured(contexts)] : Ids;

        /// <summary>
        /// A place that is neither a tab's own nor a hub tile (a popup or screen over the tab's place, or over the
        /// level when <see cref="Tab"/> is <see cref="MenuBarTab.None"/>): opened once the tab is, true when it opened.
        /// </summary>
        public Func<Contexts, bool>? Place { get; init; }

        /// <summary>
        /// Whether what the notification tells still holds as it falls due (the game may have moved on since it was
        /// planned, or while it was closed); one that no longer holds is dropped rather than shown. None: it always holds.
        /// </summary>
        public Func<Contexts, bool>? Holds { get; init; }

        /// <summary>
        /// Whether the place is the level itself: a main menu open over it closes to the level, as its Play button
        /// does, so the click leads where the news is (a level played).
        /// </summary>
        public bool ToLevel { get; init; }

        /// <summary>
        /// Opens the place as a player reaches it: a press of its tab (so the bar shows the tab and the place's close
        /// leads back); a place within the hub then waits for <see cref="OpenTile"/> once the hub shows. False when
        /// it cannot open now.
        /// </summary>
        public bool Open(Contexts contexts)
        {
            if (IdleViews.Find<MenuBarView>() is not { } bar || !contexts.game.hasMenuBarActive || contexts.game.menuBarActive.Tab == (int)MenuBarTab.Hide) return false;
            if (Tab != MenuBarTab.None)
            {
                bar.OnTabPressed(Tab);
                if (contexts.game.menuBarActive.Tab != (int)Tab) return false;
            }
            if (Tile is not null) return IsTileOpen(contexts);
            if (ToLevel) MainMenuViewNew.FindOpen(contexts)?.Play();
            return Place?.Invoke(contexts) ?? true;
        }

        private bool IsTileOpen(Contexts contexts) => Tile!.IsVisible(contexts) && !Tile.IsOverlay(contexts);

        /// <summary>Presses the place's tile in the hub that shows now (a press in the hub's own first frame would put the place under the hub); false when it is locked.</summary>
        public bool OpenTile(Contexts contexts)
        {
            if (Tile is null || !IsTileOpen(contexts)) return false;
            Tile.Open(contexts);
            return true;
        }
    }

    /// <summary>The place whose tile waits for its hub to show, from the last notification opened; none when there is none.</summary>
    public sealed class Pending
    {
        private Target? _target;
        private int _frames;

        /// <summary>Whether a tile waits for its hub to show (counted in frames, so checked every frame until then).</summary>
        public bool IsWaiting => _target is not null;

        /// <summary>Frames the hub may take to show before the wait is given up.</summary>
        public const int MaxFrames = 120;

        /// <summary>Opens what <paramref name="notification"/> points at, if anything: its tab now, its tile once the hub shows.</summary>
        public void Open(Contexts contexts, LocalNotification notification)
        {
            _target = null;
            if (For(contexts, notification) is not { } target) return;
            if (!target.Open(contexts))
            {
                Logger.Info($"Notification {target.Name} points at a place that does not open now; the game stays as it is.");
                return;
            }
            if (target.Tile is null) return;
            _target = target;
            _frames = 0;
        }

        /// <summary>Once a frame: presses the waiting tile when its hub shows, gives up when the hub went or never came.</summary>
        public void Update(Contexts contexts)
        {
            if (_target is not { } target) return;
            if (IdleViews.Find<EventPopupView>() is { IsDestroyed: false } hub && hub.SceneObject.ActiveInHierarchy)
            {
                _target = null;
                if (!target.OpenTile(contexts)) Logger.Info($"Notification {target.Name}: its place is locked now; the hub stays open.");
                return;
            }
            if (++_frames > MaxFrames || !contexts.game.hasMenuBarActive || contexts.game.menuBarActive.Tab != (int)target.Tab) _target = null;
        }
    }

    /// <summary>Every place notifications point at, in the order of their features' registrations.</summary>
    public static IReadOnlyList<Target> All { get; } = Registered();

    private static List<Target> Registered()
    {
        var targets = new List<Target>();
        RegisterAll(targets);
        return targets;
    }

    /// <summary>The place <paramref name="notification"/> points at in the game of <paramref name="contexts"/>; none for a kind without one.</summary>
    public static Target? For(Contexts contexts, LocalNotification notification) =>
        notification.Id is { } id ? All.FirstOrDefault(t => t.IdsIn(contexts).Contains(id)) : null;
}
