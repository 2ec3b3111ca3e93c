using Kestrow.App;
using Kestrow.Features.BattlePass.Views;
using Kestrow.Features.Daily.Quests.Views;
using Kestrow.Features.EventHub.Views;
using Kestrow.Features.Idle.Views;
using Kestrow.Features.LevelModes.DrawMode.Views;
using Kestrow.Levels.Boosters.Model;
using Kestrow.Levels.Boosters.Views;
using Kestrow.Levels.Boss.Views;
using Kestrow.Levels.Data.Model;
using Kestrow.Services.CrossPromo;
using Kestrow.Services.Notifications;
using Kestrow.Services.Session;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Kestrow.UserData.Backend;
using Kestrow.Views.Core;
using Kestrow.Views.GameUi;
using Kestrow.Views.Menus;
using Kestrow.Views.Modal;
using Kestrow.Views.Navigation;
using Kestrow.Views.Reminders;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Input;
using Platform.Scene;
using Platform.UI;
using Vexmoor.Ostrane.TrafficPuzzle;
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Kestrow.Tests.Journey;

/// <summary>
/// A returning player at <see cref="Level"/> of the main track, the game as shipped (every feature it ships on),
/// each reminder already shown but the one a journey follows, run headless. It walks one way in: opens the feature,
/// leaves it, opens it again, does its main action and leaves by Escape, and says after each leaving what differs
/// from the game as it was before (nothing, when the seams hold).
/// </summary>
public sealed class JourneyGame : IDisposable
{
    /// <summary>Past the unlock levels of the island, the daily tasks, the puzzles, the scavenger hunt and the mode.</summary>
    public const int Level = 16;

    /// <summary>Frames for a screen's slide or a popup's show to end (the theme's 0.35 s and some).</summary>
    private const int Settle = 30;

    private readonly LogCapture _log;
    private readonly HashSet<GameEntity> _modalsBefore;
    private readonly State _before;

    /// <summary>The stack traces of the engine's exception lines (the log line holds only the message).</summary>
    private readonly System.Collections.Concurrent.ConcurrentQueue<(string Message, string Trace)> _traces = new();

    private void KeepTrace(string message, string trace, Platform.Logging.EngineLogType type)
    {
        if (type == Platform.Logging.EngineLogType.Exception) _traces.Enqueue((message, trace));
    }

    /// <summary>
    /// Called after each step of a journey started in this flow (booted, a way opened, a main action done, one
    /// leaving step), with the journey and what the step was: for a check that reads the game as the player sees it
    /// then (the layout check over the composed screen). Set by that check's test, none in the journey's own.
    /// </summary>
    public static readonly AsyncLocal<Action<JourneyGame, string>?> StepTaken = new();

    private void Step(string what) => StepTaken.Value?.Invoke(this, what);

    private JourneyGame(WayIn way, LogCapture log, GameHarness game)
    {
        Platform.Logging.EngineLog.MessageLogged += KeepTrace;
        Way = way;
        _log = log;
        Game = game;
        // A reminder opens as the game starts, over the main menu it opens first: the game it leaves behind is the
        // level, in play under the bar with no tab lit.
        _modalsBefore = way.Kind == WayKind.Reminder ? [] : OpenModals().ToHashSet();
        _before = way.Kind == WayKind.Reminder ? Read() with { Tab = (int)MenuBarTab.Empty, BarShown = true, Modals = "" } : Read();
        MarkBalances();
        Step("the level in play");
    }

    private Dictionary<string, int> _balances = new();
    private int _receivedSeen, _spentSeen;

    /// <summary>The soft currency and every currency an event has named so far, from the wallet.</summary>
    private Dictionary<string, int> Balances()
    {
        var wallet = BackendService.Instance.GetWallet()!;
        var ids = CurrencyEvents().Select(r => r.Get("currency_type") as string).OfType<string>().Append("GC").Distinct();
        var balances = new Dictionary<string, int>();
        foreach (var id in ids)
        {
            try
            {
                balances[id] = wallet.GetBalance(id);
            }
            catch (KeyNotFoundException)
            {
                // A currency of a mode's own (the traffic puzzle's diamonds) is not the wallet's.
            }
        }
        return balances;
    }

    private IEnumerable<global::Kestrow.Services.Analytics.AnalyticsRecord> CurrencyEvents() =>
        Game.Events("currency_receive").Concat(Game.Events("currency_spend"));

    /// <summary>From here on, balances are compared with what the currency events report as paid or taken.</summary>
    public void MarkBalances()
    {
        _balances = Balances();
        _receivedSeen = Game.Events("currency_receive").Count;
        _spentSeen = Game.Events("currency_spend").Count;
    }

    /// <summary>Each balance moved by what the feature paid (currency_receive) or took (currency_spend) since the mark, and by nothing else.</summary>
    public void AssertBalances(string after)
    {
        var receive = Game.Events("currency_receive").Skip(_receivedSeen).ToList();
        var spend = Game.Events("currency_spend").Skip(_spentSeen).ToList();
        var now = Balances();
        foreach (var (id, balance) in now)
        {
            var before = _balances.TryGetValue(id, out var b) ? b : (int?)null;
            if (before is null) continue;
            var paid = Sum(receive, id) - Sum(spend, id);
            Assert.True(balance - before == paid, $"{Way}, {after}: the {id} balance went from {before} to {balance}, the feature reported {paid:+0;-0;0}");
        }
    }

    private int Sum(IReadOnlyList<global::Kestrow.Services.Analytics.AnalyticsRecord> records, string id) =>
        records.Where(r => r.Get("currency_type") as string == id).Sum(r => Convert.ToInt32(r.Get("amount"), System.Globalization.CultureInfo.InvariantCulture));

    public WayIn Way { get; }

    public GameHarness Game { get; }

    private GameContext Ctx => Game.Game;

    /// <summary>The player of the journey along <paramref name="way"/>; <paramref name="inWindow"/> plays in a window (a display must be open).</summary>
    /// <param name="assetsRoot">The assets the game boots on, when not the shipped ones (a copy with files broken).</param>
    public static JourneyGame Boot(WayIn way, bool inWindow = false, (int Width, int Height)? size = null, int level = Level, string? assetsRoot = null)
    {
        // The capture comes first, so the app booted after it logs into it.
        var log = new LogCapture("*", withLoggerName: true);
        // Every reminder is stored as shown but the one a journey follows, which opens as the game starts.
        var preferences = SavedProgress.AtLevel(level, exitEffectOffered: true, tasksHintShown: false, modeReminderShown: false);
        foreach (var (template, key) in WayIn.Reminders)
        {
            if (way.Kind != WayKind.Reminder || way.Name != template) preferences.SetInt(key, 1);
        }
        // The cross-promotion tile stays hidden in the player's first session: its journey is a returning player's.
        if (way == new WayIn(WayKind.MainMenu, XpromoTemplates.TileName)) preferences.SetInt(SessionUserDataKeys.FirstSession, 0);
        // A hub tile whose feature the game ships off is walked with its remote switch on.
        string? data = null;
        if (way.Kind == WayKind.HubTile && WayIn.HubTileSwitches.TryGetValue(way.Name, out var featureSwitch))
        {
            data = Directory.CreateTempSubdirectory("kestrow-e2e-").FullName;
            FeatureSwitches.SwitchOn(data, [featureSwitch]);
        }
        var game = GameHarness.Start(data, assetsRoot, preferences: preferences, inWindow: inWindow, size: size);
        game.RunUntil(game.LevelInPlay, 1200, "the level in play");
        // A hub tile locked at this level is walked where it opens: the player is booted again at the level its lock names.
        if (way.Kind == WayKind.HubTile && EventHubTiles.All.FirstOrDefault(t => t.Name == way.Name) is { UnlockLevel: { } unlock } tile
            && EventHubTiles.IsVisible(tile, game.Contexts) && tile.IsOverlay(game.Contexts) && unlock(game.Contexts) > level)
        {
            var at = unlock(game.Contexts);
            game.Dispose();
            log.Dispose();
            return Boot(way, inWindow, size, at, assetsRoot);
        }
        // The level start's offers and the daily popups are the player's first answer, before any way in; a journey
        // through level starts answers the boss offer itself.
        if (way.Kind != WayKind.Reminder)
        {
            game.DismissDailyPopups();
            if (way.Kind != WayKind.LevelStart) game.DeclineLevelOffer();
            game.CloseBattlePassIntro();
        }
        game.RunFrames(Settle);
        return new JourneyGame(way, log, game);
    }

    /// <summary>What the journey compares: the menu bar, the level on the lot, the open modals, the balances.</summary>
    private sealed record State(int? Tab, bool BarShown, LevelDataConfig? Level, int CarsOnLot, string Modals);

    private State Read()
    {
        var bar = MenuBar;
        var cars = Ctx.GetGroup(GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.View)).GetEntities()
            .Count(c => c.view.Value is EngineView { IsDestroyed: false } v && v.SceneObject.ActiveInHierarchy);
        var modals = string.Join(", ", OpenModals().Where(e => _modalsBefore?.Contains(e) != true).Select(Describe));
        return new State(Ctx.hasMenuBarActive ? Ctx.menuBarActive.Tab : null, bar is not null && (bar.Bar ?? bar.SceneObject).ActiveInHierarchy,
            Ctx.hasCurrentLevelData ? Ctx.currentLevelData.Value : null, cars, modals);
    }

    private static MenuBarView? MenuBar => IdleViews.Find<MenuBarView>();

    private IEnumerable<GameEntity> OpenModals() =>
        Ctx.GetGroup(GameMatcher.AllOf(GameMatcher.Modal, GameMatcher.View)).GetEntities().Where(e => !e.isDestroyed);

    private static string Describe(GameEntity e) => e.hasAssetReference ? e.assetReference.Value.Key : e.view.Value.GetType().Name;

    /// <summary>The button or tile of the way in, as the game shows it now; none when the game does not offer it here.</summary>
    public UiButtonBase? FindWay() => FindWay(Way);

    /// <summary>The button or tile of <paramref name="way"/>, as the game shows it now (a journey may pass through other ways first).</summary>
    public UiButtonBase? FindWay(WayIn way)
    {
        switch (way.Kind)
        {
            case WayKind.Tab:
                return MenuBar is { } bar ? Find(bar.SceneObject, way.Name) : null;
            case WayKind.MainMenu:
                return OpenMainMenu() is { } menu ? Find(menu.SceneObject, way.Name) : null;
            case WayKind.SettingsRow:
                if (Game.Popup<SettingsScreenView>() is null)
                {
                    if (OpenMainMenu() is not { SettingsButton: { } settings } || !settings.SceneObject.ActiveInHierarchy) return null;
                    Press(settings);
                    Game.RunFrames(Settle);
                }
                return Game.Popup<SettingsScreenView>() is { } screen ? Find(screen.SceneObject, way.Name) : null;
            case WayKind.LevelScreen:
                return Ctx.GetEntities().Select(e => e.hasView ? e.view.Value as CustomGameUiView : null).FirstOrDefault(v => v is not null) is { } hud
                    ? Find(hud.SceneObject, way.Name) : null;
            case WayKind.HubTile:
                if (Game.Popup<EventPopupView>() is null)
                {
                    Press(MenuBar!.Buttons[(int)MenuBarTab.Events]!);
                    Game.RunFrames(Settle);
                }
                if (Game.Popup<EventPopupView>() is not { } hub || hub.Element(way.Name) is not { } tile) return null;
                ScrollTo(hub, tile);
                return tile.SceneObject.GetComponentInChildren<UiButtonBase>();
            case WayKind.Reminder:
                // A reminder's entity may carry no asset reference: its view's object bears the template's name.
                var reminder = OpenModals().FirstOrDefault(e => e.hasAssetReference ? e.assetReference.Value.Key == way.Name
                    : e.view.Value is EngineView { SceneObject.Name: { } name } && name.StartsWith(way.Name, StringComparison.Ordinal));
                return reminder?.view.Value switch
                {
                    CutoutReminderPopup cutout => cutout.Button,
                    DailyQuestsReminderPopup tasks => tasks.Button,
                    _ => null,
                };
            default:
                return null;
        }
    }

    /// <summary>The main menu, opened through the Home tab when it is not open.</summary>
    private MainMenuViewNew? OpenMainMenu()
    {
        if (MainMenuViewNew.FindOpen(Game.Contexts) is null)
        {
            Press(MenuBar!.Buttons[(int)MenuBarTab.Home]!);
            Game.RunFrames(Settle);
        }
        return MainMenuViewNew.FindOpen(Game.Contexts);
    }

    /// <summary>Whether the UI's hit test at <paramref name="screenPoint"/> (origin bottom-left) lands on <paramref name="target"/> or under it.</summary>
    private bool HitsUnder(System.Numerics.Vector2 screenPoint, SceneObject target)
    {
        for (var t = UiModule.For(Game.Host).EventSystem.Raycast(screenPoint)?.Target.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject == target) return true;
        }
        return false;
    }

    private static UiButtonBase? Find(SceneObject root, string path) =>
        WayIn.PathsUnder(root).Where(p => p.Path == path).Select(p => p.Button).FirstOrDefault(b => b.SceneObject.ActiveInHierarchy);

    /// <summary>
    /// Scrolls the hub's list until the tile can be pressed, as a player does: by turns a drag of the list upward and
    /// a notch of the wheel, each of which must move the list while the tile is not yet in view.
    /// </summary>
    private void ScrollTo(EventPopupView hub, EventScreenElementView tile)
    {
        var button = tile.SceneObject.GetComponentInChildren<UiButtonBase>()!;
        var viewport = hub.Scroll!.RectTransform;
        for (var step = 0; step < 30 && !FullyInside(button, viewport); step++)
        {
            UiModule.For(Game.Host).UpdateLayout();
            var rect = viewport.ScreenRect;
            var centre = new System.Numerics.Vector2(rect.Center.X, Game.ScreenHeight - rect.Center.Y);
            var before = button.SceneObject.RectTransform().ScreenRect.Y;
            var byDrag = step % 2 == 0;
            if (byDrag) Game.Backend.Drag(centre, centre - new System.Numerics.Vector2(0, rect.Height / 4));
            else Game.Backend.Wheel(centre, -1);
            Game.RunFrames(byDrag ? 12 : 2);
            UiModule.For(Game.Host).UpdateLayout();
            Assert.True(Math.Abs(button.SceneObject.RectTransform().ScreenRect.Y - before) > 0.5f,
                $"{Way}: a {(byDrag ? "drag" : "wheel notch")} over the hub's list did not scroll it");
        }
    }

    private static bool FullyInside(UiButtonBase button, RectTransform viewport)
    {
        var b = button.SceneObject.RectTransform().ScreenRect;
        var v = viewport.ScreenRect;
        return b.Y >= v.Y - 0.5f && b.YMax <= v.YMax + 0.5f;
    }

    /// <summary>Right after the UI's own pointer dispatch, where a real click reaches its button.</summary>
    private const int JourneyClickOrder = UiModule.EventDispatchOrder + 1;

    /// <summary>
    /// A press on <paramref name="button"/>: a tap of the scripted pointer headless; in the window, whose pointer is
    /// the real mouse, the click the tap would give (the hit test has said the tap reaches it).
    /// </summary>
    public void Press(UiButtonBase button)
    {
        if (InWindow)
        {
            // Clicked where the player's click is handled, in the frame's pointer dispatch before the game's systems
            // run: what the click starts and awaits then goes on as it does for the player.
            var clicked = false;
            using (Game.Host.Hooks.Register(FrameStage.InputDispatch, JourneyClickOrder, "journey click", _ =>
            {
                if (clicked) return;
                clicked = true;
                button.InvokeButtonClick();
            }))
            {
                Game.RunFrames(3);
            }
        }
        else Game.Tap(button);
    }

    /// <summary>The back key: a press of Escape headless; in the window, the action the key runs.</summary>
    private void PressEscape()
    {
        if (!InWindow) Game.Backend.TapKey(Key.Escape);
        else if (GoBackList.Current is { Count: > 0 } actions) actions[^1]();
    }

    private bool InWindow => Game.App.PlatformBackend is not Platform.Headless.HeadlessBackend;

    /// <summary>Lets what a press opened or closed show, and the loading overlay it raised go (a mode's entry and exit hold it for a second).</summary>
    private void SettleAfterPress()
    {
        Game.RunFrames(Settle + 15);
        Game.RunUntil(() => !Game.Contexts.app.isAsyncLoading, 300, $"{Way}: the loading overlay gone");
        // A first visit to the scavenger hunt plays its tutorial, whose end gives the hunt its close button.
        HuntTutorialPlayer.PlayIfRunning(Game);
    }

    /// <summary>Opens the way in: presses its button, or for a notification clicks its toast; false when the game does not offer it here.</summary>
    public bool Open()
    {
        if (Way.Kind == WayKind.Notification) return OpenNotification();
        if (Way.Kind == WayKind.Reminder) return OpenReminder();
        if (FindWay() is not { } button) return false;
        var origin = Top();
        var starts = Game.Events("level_start").Count;
        var addresses = LinkOpener.Recorded.Count;
        var pressedFrom = Settled();
        Enter(button, "the way in pressed");
        // A way in opens something, starts a level again, closes the screen it was on (the menu's play) or opens a
        // page outside the game (the cross-promotion tile): a press that leaves the game as it was went unheard. As
        // it was is as it was just before the press, with the screen the button lies on still open: measured against
        // the game before the journey, a main menu button that opened nothing passed, the menu being open. A
        // settings row that only flips a switch leaves the screen as it was and is not held to it.
        var left = origin?.LinkedEntity is not null && origin.LinkedEntity is not { isEnabled: true, isDestroyed: false };
        var unheard = Way.Kind == WayKind.SettingsRow ? IsBack() : Settled() == pressedFrom;
        Assert.True(!unheard || left || Game.Events("level_start").Count > starts || LinkOpener.Recorded.Count > addresses, $"{Way}: pressed, it opened nothing");
        // A tile enters its place: something opens over the hub, or the hub goes for a level or the hunt's town.
        if (Way.Kind == WayKind.HubTile)
            Assert.True(OpenModals().Any(e => e.view.Value is not EventPopupView) || left || Game.Events("level_start").Count > starts || Ctx.isScavengerHuntOpened,
                $"{Way}: the tile was pressed, it entered nothing (open: {Read().Modals})");
        // A way that leaves its screen for a level (a play, a mode) closes it as it opens; the others return to it.
        _origin = origin?.LinkedEntity is { isEnabled: true, isDestroyed: false } from ? (from, Describe(from)) : null;
        return true;
    }

    /// <summary>What each reminder's lit button enters, as the player sees it entered.</summary>
    private static readonly IReadOnlyDictionary<string, Func<JourneyGame, bool>> ReminderEntered = new Dictionary<string, Func<JourneyGame, bool>>
    {
        [TrafficPuzzleReminderPopup.TemplateName] = _ => TrafficPuzzleGameService.Instance is { IsRunning: true },
        [global::Kestrow.Features.Daily.Quests.DailyQuestsReminderSystem.KestrowDailyQuestsReminderPopup] = j => j.Game.Popup<DailyQuestsPopupView>() is not null,
    };

    /// <summary>
    /// Waits for the reminder the game opens at the start, presses its lit button as the player does and checks that
    /// the button entered what it points at. Over the main menu the press lands near a corner of the menu's own button
    /// under the lit copy, where the player's finger may fall: it must be the reminder's press, not a tap beside it.
    /// </summary>
    private bool OpenReminder()
    {
        // A reminder shows once.
        if (_reminderWalked) return false;
        _reminderWalked = true;
        UiButtonBase? lit = null;
        Game.RunUntil(() => (lit = FindWay()) is { } b && b.SceneObject.ActiveInHierarchy, 600, $"{Way}: the reminder opened at the start (open: {Read().Modals})");
        Game.RunUntil(() => lit!.RespondsToInteraction, 300, $"{Way}: the reminder's button answering");
        Game.RunFrames(Settle);
        UiModule.For(Game.Host).UpdateLayout();
        var at = lit!.SceneObject.RectTransform().ScreenRect.Center;
        if (!InWindow && RealButtonUnder(lit) is { } real)
        {
            var rect = real.SceneObject.RectTransform().ScreenRect;
            at = new System.Numerics.Vector2(rect.X + rect.Width * 0.06f, rect.Y + rect.Height * 0.1f);
        }
        Assert.True(HitsUnder(at, lit.SceneObject), $"{Way}: a press on the lit button at {at} does not reach it");
        if (InWindow) Press(lit);
        else
        {
            Game.Backend.Tap(new System.Numerics.Vector2(at.X, Game.ScreenHeight - at.Y));
            Game.RunFrames(3);
        }
        SettleAfterPress();
        AfterStep("the reminder's lit button pressed");
        Assert.True(ReminderEntered[Way.Name](this), $"{Way}: the reminder's button was pressed, it did not enter its place (now: {Read()})");
        return true;
    }

    private bool _reminderWalked;

    /// <summary>The smallest button of the open main menu under the lit copy's centre: the real button it lights.</summary>
    private UiButtonBase? RealButtonUnder(UiButtonBase lit)
    {
        var centre = lit.SceneObject.RectTransform().ScreenRect.Center;
        return MainMenuViewNew.FindOpen(Game.Contexts)?.SceneObject.GetComponentsInChildren<UiButtonBase>()
            .Where(b => b.SceneObject.ActiveInHierarchy && b.SceneObject.RectTransform().ScreenRect.Contains(centre))
            .OrderBy(b => b.SceneObject.RectTransform().ScreenRect.Width * b.SceneObject.RectTransform().ScreenRect.Height)
            .FirstOrDefault();
    }

    /// <summary>The screen the way was opened from while what it opened is open; none from the level.</summary>
    private (GameEntity Entity, string Name)? _origin;

    /// <summary>
    /// Once what the way opened is closed, the screen it was opened from is on top again (the main menu, the hub), not
    /// closed with it; a leaving that goes on from there (the menu's play) is the player's next step.
    /// </summary>
    private void AssertReturnedToOrigin()
    {
        if (_origin is not { } origin) return;
        var newer = OpenModals().Where(e => e.creationIndex > origin.Entity.creationIndex).Select(Describe).ToList();
        var inMode = Ctx.hasDrawMode || TrafficPuzzleGameService.Instance is { IsRunning: true }
            || IdleViews.Find<IdleUiView>() is { IsDestroyed: false } island && island.SceneObject.ActiveInHierarchy;
        if (newer.Count > 0 || inMode) return;
        Assert.True(origin.Entity is { isEnabled: true, isDestroyed: false },
            $"{Way}: closing what it opened did not return to {origin.Name}, where it was opened (now: {Read()})");
        _origin = null;
    }

    /// <summary>The ids of the notification way's place in this game; each open of the way clicks the next one's toast, the first again after the last.</summary>
    public IReadOnlyList<int> NotificationIds => NotificationTargets.All.Single(t => t.Name == Way.Name).IdsIn(Game.Contexts);

    private int _notificationsOpened;

    /// <summary>Schedules the place's next notification due now, clicks its toast when it shows, and checks that its place opened.</summary>
    private bool OpenNotification()
    {
        var target = NotificationTargets.All.Single(t => t.Name == Way.Name);
        // A notification told only while its news holds gets its news first: a quest track waiting for its next quest.
        if (target.Holds is { } holds && !holds(Game.Contexts) && Game.Game.GetEntityWithQuestData(0) is { } track)
        {
            track.isQuestCompleted = true;
            if (track.hasQuestCooldown) track.RemoveQuestCooldown();
        }
        Assert.True(target.Holds?.Invoke(Game.Contexts) ?? true, $"{Way}: what its notification tells does not hold here");
        var ids = NotificationIds;
        var id = ids[_notificationsOpened++ % ids.Count];
        var named = $"{Way} (id {id})";
        var service = NotificationService.Instance;
        service.ScheduleNotification(service.CreateNotification(new NotificationData { Id = id, Title = target.Name, DeliveryTime = TimeService.Instance.Now }));
        NotificationToastScreen? toast = null;
        Game.RunUntil(() => (toast = IdleViews.Find<NotificationToastScreen>()) is { Current: not null }, 300, $"{named}: its toast");
        Game.RunFrames(Settle);
        // The player clicks the toast's text: the click is the toast's, and nothing under the toast hears it.
        var text = toast!.ToastButton.SceneObject.Transform.Find("Title")?.SceneObject ?? toast.ToastButton.SceneObject;
        UiModule.For(Game.Host).UpdateLayout();
        var at = text.RectTransform().ScreenRect.Center;
        Assert.True(HitsUnder(at, toast.ToastButton.SceneObject), $"{named}: a click on the toast's text does not reach the toast");
        // Everything that takes a press or a click hears whether this one reaches it; the toast's own click hides it
        // at once, before an ear beside its button could hear that.
        using (var ears = new PointerEars(Game.Host))
        {
            Game.Backend.Tap(new System.Numerics.Vector2(at.X, Game.ScreenHeight - at.Y));
            Game.RunFrames(3);
            var reached = ears.Heard.Where(h => !h.EndsWith(" " + toast.ToastButton.SceneObject.Name, StringComparison.Ordinal)).Distinct().ToList();
            Assert.True(reached.Count == 0, $"{named}: the toast's click reached what lies under it too: {string.Join(", ", reached)}");
        }
        SettleAfterPress();
        AfterStep("its toast clicked");
        var open = Read().Modals.Split(", ").Where(m => m.Length > 0).ToList();
        var bar = Ctx.hasMenuBarActive ? ((MenuBarTab)Ctx.menuBarActive.Tab).ToString() : "none";
        // A place within the hub opens over it, as its tile does: something new is open then, whatever the bar shows.
        if (target.Tile is not null)
            Assert.True(open.Any(m => m != EventPopupView.TemplateName) || Ctx.isScavengerHuntOpened,
                $"{named}: the toast's click did not open its place in the hub (open: {Read().Modals})");
        // A place over a tab's screen (or over the level) opens over it: something opened that is not the tab's own.
        else if (target.Place is not null)
            Assert.True(open.Any(m => m != MainMenuViewNew.TemplateName) && (target.Tab == MenuBarTab.None || bar == target.Tab.ToString()),
                $"{named}: the toast's click did not open its place over {target.Tab} (open: {Read().Modals}; the bar is on {bar})");
        // A place that is the level: the level stays in play, nothing opened over it.
        else if (target.Tab == MenuBarTab.None)
            Assert.True(IsBack(), $"{named}: the toast's click of a place on the level left the level (now: {Read()})");
        else Assert.True(bar == target.Tab.ToString(), $"{named}: the toast's click did not open {target.Tab} (the bar is on {bar})");
        return true;
    }

    /// <summary>The path of the object a press on the middle of <paramref name="way"/> lands on.</summary>
    private string WhatTakesThePress(UiButtonBase way)
    {
        var ui = UiModule.For(Game.Host);
        var t = ui.EventSystem.Raycast(way.SceneObject.RectTransform().ScreenRect.Center)?.Target.Transform;
        var path = "";
        for (; t is not null; t = t.Parent) path = path.Length == 0 ? t.SceneObject.Name : t.SceneObject.Name + "/" + path;
        return path.Length == 0 ? "nothing" : path;
    }

    /// <summary>Presses the way in and lets what it opens show.</summary>
    public void Enter(UiButtonBase way, string? step = null)
    {
        // A button whose view takes the press itself has no listener of its own, so a short wait only; a screen
        // still sliding away may lie over it a moment, as the player sees.
        for (var frame = 0; frame < 60 && !(way.RespondsToInteraction && Game.IsUnderPointer(way)); frame++) Game.RunFrames(1);
        Assert.True(Game.IsUnderPointer(way), $"{Way}: something lies over {way.SceneObject.Name}, a press does not reach it but {WhatTakesThePress(way)} (after: {Trail})");
        Game.RunFrames(2);
        Press(way);
        SettleAfterPress();
        AfterStep(step ?? $"{way.SceneObject.Name} pressed");
    }

    /// <summary>Presses the main action of what opened (its primary button), when it has one.</summary>
    public bool MainAction()
    {
        var top = OpenModals().Where(e => !_modalsBefore.Contains(e)).OrderBy(e => e.creationIndex).LastOrDefault();
        if (top?.view.Value is not EngineView view || PrimaryAction.Find(view.SceneObject) is not { } action || !action.SceneObject.ActiveInHierarchy) return false;
        Game.RunUntil(() => action.RespondsToInteraction, 300, $"{Way}: its main action answering");
        Press(action);
        SettleAfterPress();
        // A main action that leads on to a level (a play) closes the screen the way was opened from.
        if (_origin is { Entity: not { isEnabled: true, isDestroyed: false } }) _origin = null;
        AfterStep("its main action pressed");
        return true;
    }

    /// <summary>Wins the open traffic-puzzle level (its first level: one car placed on a free spawn tile matches) and presses the won popup's continue.</summary>
    public void WinTrafficPuzzleLevel()
    {
        var contexts = Game.Contexts;
        var board = contexts.trafficPuzzle;
        Game.RunUntil(() => contexts.trafficPuzzleMeta.hasTrafficPuzzlePlaceCarBlockers && contexts.trafficPuzzleMeta.trafficPuzzlePlaceCarBlockers.Value.Count == 0,
            600, $"{Way}: the board at rest");
        var spawn = board.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleTileType).GetEntities()
            .First(t => t.trafficPuzzleTileType.Value == TileType.Spawn && board.GetLevelElementWithPosition(t.trafficPuzzlePosition.Value) is null);
        Assert.True(TileView.TryPlace(contexts, spawn), $"{Way}: no car placed on the spawn tile");
        Game.RunUntil(() => Game.Popup<TrafficPuzzleLevelCompletePopup>() is not null, 900, $"{Way}: the mode's level won");
        var won = Game.Popup<TrafficPuzzleLevelCompletePopup>()!;
        Game.RunUntil(() => PrimaryAction.Find(won.SceneObject) is { RespondsToInteraction: true } b && b.SceneObject.ActiveInHierarchy, 600, $"{Way}: the won popup's continue");
        Press(PrimaryAction.Find(won.SceneObject)!);
        SettleAfterPress();
        AfterStep("the mode's level won and continued");
    }

    /// <summary>Leaves by the own close or back buttons of what is open, newest first, until the game is as before.</summary>
    public void LeaveByButtons()
    {
        for (var step = 0; step < 8 && !IsBack(); step++)
        {
            AssertReturnedToOrigin();
            var back = OwnWayBack() ?? throw new Xunit.Sdk.XunitException($"{Way}: no close or back button leads out of {Read()} (before: {_before}).");
            Press(back);
            SettleAfterPress();
            AfterStep($"{back.SceneObject.Name} pressed to leave");
        }
        AssertReturnedToOrigin();
    }

    /// <summary>Leaves by Escape, the back key, until the game is as before; the main menu, which Escape keeps, is left by its play.</summary>
    public void LeaveByEscape()
    {
        for (var step = 0; step < 8 && !IsBack(); step++)
        {
            AssertReturnedToOrigin();
            var before = Read();
            PressEscape();
            SettleAfterPress();
            AfterStep("Escape pressed");
            if (Read() == before && MainMenuViewNew.FindOpen(Game.Contexts) is { PlayButton: { } play } && Top() is MainMenuViewNew)
            {
                Press(play);
                SettleAfterPress();
                AfterStep("the main menu's play pressed");
            }
        }
        AssertReturnedToOrigin();
    }

    private EngineView? Top() => OpenModals().OrderBy(e => e.creationIndex).LastOrDefault()?.view.Value as EngineView;

    /// <summary>The close or back button of the newest thing open that is not the level: a modal view, the draw mode's arena, the traffic-puzzle mode, the island, the main menu's play.</summary>
    private UiButtonBase? OwnWayBack()
    {
        foreach (var entity in OpenModals().Where(e => !_modalsBefore.Contains(e)).OrderByDescending(e => e.creationIndex))
        {
            var view = (EngineView)entity.view.Value;
            var back = view.SceneObject.GetComponent<UiPopup>()?.BackButton ?? view.SceneObject.GetComponent<UiScreen>()?.BackButton;
            if (back is { } b && b.SceneObject.ActiveInHierarchy && b.SceneObject.Name != "NoBack") return b;
            if (view is MainMenuViewNew menu) return menu.PlayButton;
            // The hunt's screen closes by its header's button.
            if (view.SceneObject.GetComponentInChildren<global::ScavengerHunt.Views.CloseButton>() is { Button: { } huntClose } && huntClose.SceneObject.ActiveInHierarchy) return huntClose;
            // A popup that waits for a choice (a daily reward to claim) is left by the choice that moves it on.
            if (PrimaryAction.Find(view.SceneObject) is { } onward && onward.SceneObject.ActiveInHierarchy) return onward;
        }
        if (Ctx.hasDrawMode && IdleViews.Find<DrawGameUiView>() is { CloseButton: { } leave } && leave.SceneObject.ActiveInHierarchy) return leave;
        if (TrafficPuzzleGameService.Instance is { IsRunning: true }
            && Game.Host.Scenes.GetSceneByName(TrafficPuzzleGameService.SceneName)?.RootObjects.Select(o => o.GetComponentInChildren<TrafficPuzzleHud>(true)).FirstOrDefault(h => h is not null) is { BackButton: { } exit })
            return exit;
        if (IdleViews.Find<IdleUiView>() is { CloseButton: { } close } && close.SceneObject.ActiveInHierarchy) return close;
        return null;
    }

    /// <summary>
    /// Every step of a journey ends here (a press, a tab, a key, a toast's click, once what it started has settled):
    /// the menu bar shows exactly when its state says so, lights the tab it says, and at most one place of a tab is
    /// open, the lit tab's; a tab place open and not covered has its tab lit (else it is orphaned: no tab lit, the back
    /// key and the bar leave it behind). Checks of the composed screen hang here too.
    /// </summary>
    public void AfterStep(string what)
    {
        // The composed-screen check, when one listens, reads the screen as the step left it.
        Step(what);
        _steps.Add(what);
        what = $"{what} (after: {Trail})";
        var lit = Ctx.hasMenuBarActive ? (MenuBarTab)Ctx.menuBarActive.Tab : MenuBarTab.None;
        if (MenuBar is { } bar)
        {
            var shown = (bar.Bar ?? bar.SceneObject).ActiveInHierarchy;
            var says = lit is not (MenuBarTab.None or MenuBarTab.Hide) && !bar.SteppedAside;
            Assert.True(shown == says, $"{Way}, {what}: the menu bar is {(shown ? "shown" : "hidden")}, its state ({lit}{(bar.SteppedAside ? ", stepped aside" : "")}) says {(says ? "shown" : "hidden")}");
            for (var i = 0; shown && i < bar.Tabs.Length; i++)
                Assert.True(bar.Tabs[i]?.ActiveSelf != (i != (int)lit), $"{Way}, {what}: the bar lights {(MenuBarTab)i} while its tab is {lit}");
        }
        var places = TabPlaces().ToList();
        var named = string.Join(", ", places.Select(p => $"{p.Tab} ({p.Name})"));
        Assert.True(places.Count <= 1, $"{Way}, {what}: {places.Count} places of tabs open at once: {named}");
        if (lit is >= MenuBarTab.Collection and <= MenuBarTab.Events)
            Assert.True(places.Count == 1 && places[0].Tab == lit, $"{Way}, {what}: the {lit} tab is lit, open: {(named == "" ? "nothing of a tab" : named)}");
        foreach (var place in places.Where(p => !p.Covered))
            Assert.True(place.Tab == lit, $"{Way}, {what}: {place.Name} of the {place.Tab} tab is open and not covered, the bar lights {lit}");
    }

    private readonly List<string> _steps = new();

    /// <summary>The last steps of the journey, for failure messages.</summary>
    private string Trail => string.Join(" → ", _steps.TakeLast(6));

    /// <summary>The open places of menu-bar tabs: the views that belong to a tab, the island.</summary>
    private IEnumerable<(MenuBarTab Tab, string Name, bool Covered)> TabPlaces()
    {
        foreach (var entity in OpenModals().Where(e => e.isEnabled))
        {
            if (entity.view.Value is not global::Kestrow.Views.Menus.IMenuBarTabPlace { PlaceTab: not MenuBarTab.None } place) continue;
            yield return (place.PlaceTab, Describe(entity), entity.hasModalState && entity.modalState.Value == ModalState.Suspend);
        }
        if (IdleViews.Find<IdleUiView>() is { IsDestroyed: false } island && island.SceneObject.ActiveInHierarchy) yield return (MenuBarTab.Idle, "the island", false);
    }

    /// <summary>The tabs of the bar, as its template lists them (the ways of <see cref="WayKind.Tab"/>).</summary>
    public static IReadOnlyList<WayIn> Tabs { get; } = WayIn.Of(WayKind.Tab).ToList();

    /// <summary>Presses a tab of the bar, as the player does, and checks the step; false when the bar does not show it now.</summary>
    public bool PressTab(WayIn tab)
    {
        if (FindWay(tab) is not { } button) return false;
        Enter(button, $"the {tab.Name} tab pressed");
        // A tab pressed lights and opens its place (the Home tab on the island landed on the level, no tab lit).
        var lit = Ctx.hasMenuBarActive ? ((MenuBarTab)Ctx.menuBarActive.Tab).ToString() : "none";
        Assert.True(tab.Name.EndsWith("/" + lit, StringComparison.Ordinal), $"{Way}: the {tab.Name} tab was pressed, the bar lights {lit} (after: {Trail})");
        return true;
    }

    /// <summary>Every tab in turn, then Home, each step checked; then back to the level by the main menu's play.</summary>
    public void WalkEveryTab(string after)
    {
        foreach (var tab in Tabs.Append(HomeTab)) PressTab(tab);
        LeaveByButtons();
        AssertBack($"{after}, then every tab and Home");
    }

    public static WayIn HomeTab { get; } = Tabs.Single(t => t.Name.EndsWith("/" + MenuBarTab.Home, StringComparison.Ordinal));

    /// <summary>
    /// Answers what a level start opens as a player who looks at each once: the pass's intro continued to the pass's
    /// screen, which is closed again; the daily popups; a boss or rescue offer declined.
    /// </summary>
    public void AnswerLevelStart()
    {
        // The car-building event's first-part popup opens a second into the level.
        Game.RunFrames(Settle * 3);
        if (Game.Popup<BattlePassIntroPopup>() is { ContinueButton: { } more })
        {
            Enter(more, "the pass's intro continued");
            for (var step = 0; step < 4 && OwnWayBack() is { } back; step++)
            {
                Press(back);
                SettleAfterPress();
                AfterStep("the pass's screen closed");
            }
        }
        Game.DismissDailyPopups();
        Game.DeclineLevelOffer();
        Game.CloseBattlePassIntro();
        Game.RunFrames(Settle);
        AfterStep("the level start answered");
    }

    /// <summary>The boss offer of this level start, played: its Play, the boss level solved and its Continue, back to the main track.</summary>
    public bool PlayBossOffer()
    {
        if (Game.LevelOffer() is not { Play: { } play, View: var offer }) return false;
        var main = Ctx.currentLevelData.Value;
        Game.RunUntil(() => play.RespondsToInteraction, 600, $"{Way}: the boss offer's play usable");
        // The first offer with boosters rings its free booster's card: the player takes the booster, as it asks.
        Game.RunFrames(5);
        if ((offer as BossLevelOfferPopupView)?.BoosterTutorial is { Button: { } ring })
        {
            Enter(ring, "the booster tutorial's card pressed");
            Assert.True(BoosterPopupExtensions.IsBoosterReady(Game.Contexts, BoosterPopupExtensions.ExtraMoves), $"{Way}: the tutorial's card was pressed, its booster is not taken");
        }
        Enter(play, "the boss offer's play pressed");
        // The main level stays on the lot while the offer's video plays; the boss level replaces it after.
        Game.RunUntil(() => Ctx.currentLevelData.Value != main && Game.LevelInPlay() && !Game.Contexts.app.isAsyncLoading, 900, $"{Way}: the boss level in play");
        Game.SolveCurrentLevel();
        var level = Ctx.currentLevelData.Value;
        UiButtonBase? next = null;
        Game.RunUntil(() => Game.Popup<BossLevelCompletePopup>() is { } done && (next = PrimaryAction.Find(done.SceneObject)) is { RespondsToInteraction: true }, 900,
            $"{Way}: the boss level's complete popup");
        Enter(next!, "the boss level's continue pressed");
        Game.RunUntil(() => Ctx.currentLevelData.Value != level && Game.LevelInPlay(), 900, $"{Way}: the main track again after the boss level");
        return true;
    }

    /// <summary>A level started: the menu bar shows over it with no tab lit, nothing is open over the lot, the log took no error.</summary>
    public void AssertBarOverLevel(string after)
    {
        AfterStep(after);
        var now = Read();
        Assert.True(now.Modals == "", $"{Way}, {after}: still open: {now.Modals}");
        Assert.True(now.BarShown && now.Tab == (int)MenuBarTab.Empty,
            $"{Way}, {after}: the menu bar is {(now.BarShown ? "shown" : "hidden")} on tab {(now.Tab is { } t ? ((MenuBarTab)t).ToString() : "none")}, not shown with no tab lit");
        Assert.True(Game.LevelInPlay() && now.CarsOnLot > 0, $"{Way}, {after}: the level's cars are not on the lot");
        AssertNoErrors(after);
    }

    /// <summary>What a press may change: the state read, and whether a mode or the loading overlay holds the game.</summary>
    private (State State, bool Loading, bool DrawMode, bool TrafficPuzzle, bool Hunt) Settled() =>
        (Read(), Game.Contexts.app.isAsyncLoading, Ctx.hasDrawMode, TrafficPuzzleGameService.Instance is { IsRunning: true }, Ctx.isScavengerHuntOpened);

    /// <summary>The game is as it was before the journey: the bar, the level's cars on the lot, nothing left open.</summary>
    public bool IsBack()
    {
        var now = Read();
        return now.Tab == _before.Tab && now.BarShown == _before.BarShown && now.CarsOnLot > 0 && now.Modals == ""
            && !Game.Contexts.app.isAsyncLoading && !Ctx.hasDrawMode && TrafficPuzzleGameService.Instance is not { IsRunning: true } && Game.LevelInPlay();
    }

    /// <summary>Fails naming what differs from the game before the journey, and every error the log took.</summary>
    public void AssertBack(string after)
    {
        var now = Read();
        Assert.True(now.Modals == "", $"{Way}, {after}: still open: {now.Modals}");
        Assert.True(now.Tab == _before.Tab && now.BarShown == _before.BarShown,
            $"{Way}, {after}: the menu bar is {(now.BarShown ? "shown" : "hidden")} on tab {now.Tab?.ToString() ?? "none"}, before {(_before.BarShown ? "shown" : "hidden")} on tab {_before.Tab?.ToString() ?? "none"}");
        Assert.True(Game.LevelInPlay() && now.CarsOnLot > 0, $"{Way}, {after}: the main level's cars are not on the lot ({now.CarsOnLot} shown)");
        AssertNoErrors(after);
    }

    /// <summary>The error lines the log took so far.</summary>
    public IReadOnlyList<string> Errors =>
        _log.Lines.Where(l => l.StartsWith("Error|") || l.StartsWith("Fatal|") || l.Contains("Unhandled exception") || l.Contains("EntityLink got destroyed")).ToList();

    /// <summary>Error lines that <paramref name="expected"/> matches are the journey's own (a file it broke), not a fault.</summary>
    public void ExpectErrors(Func<string, bool> expected) => _expected = expected;

    private Func<string, bool> _expected = _ => false;

    public void AssertNoErrors(string after)
    {
        var errors = Errors.Where(l => !_expected(l)).ToList();
        var traces = _traces.Where(t => errors.Any(e => e.EndsWith(t.Message, StringComparison.Ordinal))).Select(t => t.Trace).Take(2);
        Assert.True(errors.Count == 0, $"{Way}, {after}: the log took {errors.Count} error(s):\n" + string.Join("\n", errors.Take(5)) + "\n" + string.Join("\n--\n", traces));
    }

    public void Dispose()
    {
        Platform.Logging.EngineLog.MessageLogged -= KeepTrace;
        Game.Dispose();
        _log.Dispose();
    }
}
