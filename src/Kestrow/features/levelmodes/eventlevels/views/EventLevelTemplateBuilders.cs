/*
 * Builds the event levels' scene trees in code and wires them to their views. Register enters a
 * builder for each template name; MenuButton is called with a parent instead and adds its buttons
 * there. A builder makes the nodes, adds the view component and fills its public fields with the
 * labels, images and buttons, which the view then works on. Arrays by rank run gold, silver,
 * bronze, in step with the rank numbers in EventLevels, so their order must not change on one side
 * only.
 */
using System.Numerics;
using Kestrow.Features.LevelModes.Views;
using Kestrow.Views.GameUi;
using Kestrow.Views.Icons;
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using Varnix.CodeGeneration;

namespace Kestrow.Features.LevelModes.EventLevels.Views;

/// <summary>The templates of the event levels: the screen, the menu entry, the HUD, the fade and the end popups.</summary>
public static class EventLevelTemplateBuilders
{
    /// <summary>
    /// Shared by the screen's and popup's cards, the HUD, the fade, the active menu button and the
    /// tile in the event hub.
    /// </summary>
    public static readonly Color EventBand = Color.FromHex("#3949AB");
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The series bar's length in canvas units.</summary>
    public const float BarWidth = 520;
    /// <summary>
    /// Indexed by rank and used as node names, alone or with an ending: rank 0 gives "Gold",
    /// "GoldChest" and "GoldTime".
    /// </summary>
    private static readonly string[] RankKeys = ["Gold", "Silver", "Bronze"];
    /// <summary>
    /// The chest and shine colours, in the same rank order as RankKeys.
    /// </summary>
    private static readonly Color[] RankColors = [UiPalette.Gold, Color.FromHex("#B0BEC5"), Color.FromHex("#C68642")];

    [RegisteredIn(typeof(FeatureTemplates))]
    public static void Register(TemplateRegistry templates)
    {
        // The builders are passed as functions, not called here. Those of whole templates name
        // their root with the same constant they are registered under, so change the two together.
        UiTemplates.Add(templates, CreateScreen, EventLevelTemplates.Screen);
        UiTemplates.Add(templates, CreateGameUi, EventLevelTemplates.GameUi);
        UiTemplates.Add(templates, CreateTimerView, EventLevelTemplates.TimerView);
        UiTemplates.Add(templates, CreateFade, EventLevelsFadeView.TemplateName);
        UiTemplates.Add(templates, CreateCompletePopup, EventLevelTemplates.CompletePopup);
        UiTemplates.Add(templates, CreateFailPopup, EventLevelTemplates.FailPopup);
    }

    /// <summary>The event's entry on the main menu: the active and the inactive button, each with its countdown.</summary>
    public static void MenuButton(Transform parent, Vector2 anchor, Vector2 position)
    {
        // Both entries are centred in this one holder and so cover each other; which of them shows
        // is a matter of activating one.
        var holder = UiKit.Node(parent, "StartEventLevelsButton", anchor, new Vector2(170, 170), position);
        var view = holder.AddComponent<StartEventLevelsButton>();
        (view.ActiveButton, view.ActiveCountDownLabel) = EntryButton(holder.Transform, "ActiveButton", EventBand);
        (view.InactiveButton, view.InActiveCountDownLabel) = EntryButton(holder.Transform, "InactiveButton", UiPalette.Ink.WithAlpha(0.5f));
    }

    private static (UiButtonBase, UiLabel) EntryButton(Transform parent, string name, Color color)
    {
        var button = UiKit.IconButton(parent, name, Centre, 150, Vector2.Zero, GameIcons.Trophy);
        // Colours the first image found under the button. The countdown pill is added only
        // afterwards, so this search can't pick it up.
        if (button.SceneObject.GetComponentInChildren<Image>() is { } face) face.Color = color;
        // Sits 100 units below the button's centre, and at 240 wide it reaches past the 170 of the
        // holder on both sides.
        var pill = UiKit.Image(button.Transform, "Countdown", Centre, new Vector2(240, 50), new Vector2(0, -100), UiPalette.Ink, 25);
        var label = UiKit.FixedLabel(pill.Transform, "Text", Centre, new Vector2(230, 44), Vector2.Zero, null, "", Label.BoldFont, 28, Color.White);
        // Each entry starts hidden, so neither flashes up before its state is known.
        button.SceneObject.SetActive(false);
        return (button, label);
    }

    /// <summary>The event screen: title and subtitle, the three ranks with their times and chests, and the start button or the countdown.</summary>
    private static SceneObject CreateScreen()
    {
        var (root, panel, screen, view, _) = UiKit.ScreenCard<EventLevelScreen>(EventLevelTemplates.Screen, new Vector2(900, 1300), EventBand);
        UiKit.Image(panel.Transform, "Trophy", new Vector2(0.5f, 1), new Vector2(200, 200), new Vector2(0, -50), UiPalette.Gold, icon: GameIcons.Trophy);
        UiKit.PopupTitle(panel.Transform, 330, 120, "EventLevels.GameUi.Title");
        view.Subtitle = UiKit.PopupCopy(panel.Transform, "Subtitle", 450, 100, "EventLevels.GameUi.Subtitle");
        var chests = new UiImage[3];
        var times = new UiLabel[3];
        for (var rank = 0; rank < 3; rank++)
        {
            // Centres the row on the middle rank: ranks 0, 1 and 2 get -270, 0 and 270. Slots 240
            // wide then stand 30 apart.
            var x = (rank - 1) * 270;
            var slot = UiKit.Image(panel.Transform, RankKeys[rank], new Vector2(0.5f, 1), new Vector2(240, 300), new Vector2(x, -600), UiPalette.PaleSky, 36);
            chests[rank] = UiKit.Image(slot.Transform, "Chest", new Vector2(0.5f, 1), new Vector2(150, 150), new Vector2(0, -25), RankColors[rank], 30, GameIcons.Chest);
            // "00:00" only holds the place until EventLevelScreen.Link writes the required time.
            times[rank] = UiKit.FixedLabel(slot.Transform, "Time", new Vector2(0.5f, 0), new Vector2(220, 70), new Vector2(0, 30), null, "00:00", Label.BoldFont, 44, UiPalette.Ink);
        }
        view.Chests = chests;
        // One sprite per chest: the screen leaves a chest's icon as it is when its rank has no
        // entry here.
        view.OpenChestSprites = [GameIcons.ChestOpen, GameIcons.ChestOpen, GameIcons.ChestOpen];
        (view.GoldTime, view.SilverTime, view.BronzeTime) = (times[0], times[1], times[2]);
        view.Button = PrimaryAction.Mark(UiKit.PopupButton(panel.Transform, "StartButton", 80, new Vector2(620, 170), UiButtonStyle.Button, "EventLevels.GameUi.Start", GameIcons.Play));
        // Takes the start button's place at the foot of the card while the event is still to come.
        var timer = UiKit.Image(panel.Transform, "Timer", new Vector2(0.5f, 0), new Vector2(620, 130), new Vector2(0, 100), UiPalette.Ink, 65);
        view.TimerLable = UiKit.FixedLabel(timer.Transform, "Text", Centre, new Vector2(600, 110), Vector2.Zero, null, "", Label.BoldFont, 40, Color.White);
        view.Timer = timer.SceneObject;
        // Hidden at first; Link shows it only before the start and within the countdown horizon.
        timer.SceneObject.SetActive(false);
        screen.BackButton = UiKit.PopupCloseButton(panel.Transform);
        return root;
    }

    /// <summary>The event HUD under the game's top bar: the level counter, the series bar with its marks and the leave button.</summary>
    private static SceneObject CreateGameUi()
    {
        var root = UiKit.Root(EventLevelTemplates.GameUi);
        // The root fills its parent, so the anchors below refer to the whole area: the bar hangs
        // from its top, the leave button from its lower right corner.
        root.RectTransform().Stretch();
        var view = root.AddComponent<EventLevelsGameUiView>();
        var top = new Vector2(0.5f, 1);
        var level = ModeHud.LevelBand(root.Transform, new Vector2(340, 84), 290, EventBand, 42, new Vector2(320, 72), 36);
        // The counter component sits on the label's own object and writes to that label.
        level.SceneObject.AddComponent<CurrentEventLevelView>()._levelText = level;
        // The band and the bar lie over the lot's upper edge: the lot's camera keeps the cars clear of them (HudReach).
        var bar = HudReach.Mark(UiKit.Image(root.Transform, "Bar", top, new Vector2(BarWidth, 24), new Vector2(0, -380), UiPalette.Ink.WithAlpha(0.55f), 12));
        // The fill has the bar's full width from the beginning; progress is shown by FillAmount,
        // from 0 for empty to 1 for full, not by resizing it.
        var fill = UiKit.Image(bar.Transform, "Fill", Centre, new Vector2(BarWidth, 24), Vector2.Zero, UiPalette.Gold, 12);
        fill.Image.FillMethod = FillMethod.Horizontal;
        fill.Image.FillAmount = 0;
        view.ProgressBar = fill;
        // As wide as the bar, so marks spread over this row line up with the fill.
        var splitters = UiKit.Node(bar.Transform, "Splitters", Centre, new Vector2(BarWidth, 30));
        splitters.AddComponent<SplitterRow>();
        view.SplitterParent = splitters.Transform;
        // A function rather than a finished node: each call makes one new mark under the parent it
        // is given, so the number of marks can follow the series' length.
        view.SplitterPrefab = parent => UiKit.Image(parent, "Mark", Centre, new Vector2(6, 30), Vector2.Zero, UiPalette.Ink.WithAlpha(0.6f), 3).SceneObject;
        var cancel = UiKit.Button(root.Transform, "CancelButton", new Vector2(1, 0), new Vector2(300, 120), new Vector2(-40, 430), UiButtonStyle.Decline, "Boss.GameUi.GiveUp", GameIcons.Cross);
        // The component is given its own button to listen to; the text key on that button is one
        // of the boss mode's.
        cancel.SceneObject.AddComponent<EventLevelsCancelButton>().Button = cancel;
        return root;
    }

    /// <summary>The series clock: a pill under the series bar.</summary>
    private static SceneObject CreateTimerView()
    {
        var root = UiKit.Root(EventLevelTemplates.TimerView);
        root.RectTransform().Stretch();
        var view = root.AddComponent<EventLevelsTimerView>();
        // Over the lot's upper edge, like the bar above it (HudReach).
        var clock = HudReach.Mark(UiKit.Image(root.Transform, "Clock", new Vector2(0.5f, 1), new Vector2(230, 84), new Vector2(0, -470), Color.White.WithAlpha(0.94f), 42));
        // The first text matches the clock's value at the start of a series, 0 seconds.
        view.RemainingTimeLabel = UiKit.FixedLabel(clock.Transform, "Time", Centre, new Vector2(210, 72), Vector2.Zero, null, "00:00", Label.BoldFont, 44, UiPalette.Ink);
        return root;
    }

    private static SceneObject CreateFade()
    {
        var root = UiKit.Root(EventLevelsFadeView.TemplateName);
        root.RectTransform().Stretch();
        var view = root.AddComponent<EventLevelsFadeView>();
        // The starting size of one unit doesn't matter, as the wash is stretched over the root
        // next.
        var wash = UiKit.Image(root.Transform, "Image", Centre, Vector2.One, Vector2.Zero, EventBand);
        wash.SceneObject.RectTransform().Stretch();
        // Despite the field's name this is a canvas group. It sits on the root, so its alpha fades
        // the wash along with everything else under it.
        view.Image = root.AddComponent<CanvasGroup>();
        return root;
    }

    /// <summary>The series' end: title, its time, then a slot per rank with its required time and its reward.</summary>
    private static SceneObject CreateCompletePopup()
    {
        var (root, panel, popup, view, _) = UiKit.Popup<EventLevelsCompletePopup>(EventLevelTemplates.CompletePopup, new Vector2(900, 1200), EventBand);
        UiKit.Image(panel.Transform, "Trophy", new Vector2(0.5f, 1), new Vector2(200, 200), new Vector2(0, -50), UiPalette.Gold, icon: GameIcons.Trophy);
        // No text key is given, so the popup has to set the title itself; the same goes for the
        // time below.
        view.Title = UiKit.PopupTitle(panel.Transform, 290, 110, null);
        view.Subtitle = UiKit.PopupCopy(panel.Transform, "Subtitle", 400, 60, "EventLevels.GameUi.Win.Title");
        view.TimeLabel = UiKit.PopupCopy(panel.Transform, "Time", 515, 60, null, "");
        // Six arrays filled side by side: one index must mean the same rank in each, or a reward
        // would show under another rank's time.
        var frames = new SceneObject[3];
        var coins = new UiLabel[3];
        var skins = new UiImage[3];
        var shines = new CanvasGroup[3];
        var chests = new UiImage[3];
        var times = new UiLabel[3];
        for (var rank = 0; rank < 3; rank++)
        {
            // The same step of 270 as on the event screen; the frames are 230 wide, which leaves
            // 40 between them.
            var x = (rank - 1) * 270;
            chests[rank] = UiKit.Image(panel.Transform, RankKeys[rank] + "Chest", new Vector2(0.5f, 1), new Vector2(110, 110), new Vector2(x, -585), RankColors[rank], 22, GameIcons.Chest);
            times[rank] = UiKit.FixedLabel(panel.Transform, RankKeys[rank] + "Time", new Vector2(0.5f, 1), new Vector2(220, 50), new Vector2(x, -700), null, "00:00", Label.BoldFont, 38, UiPalette.Ink);
            // The reward's frame: the shine turning behind it, the skin won or the coins.
            var frame = UiKit.Image(panel.Transform, RankKeys[rank], new Vector2(0.5f, 1), new Vector2(230, 180), new Vector2(x, -760), UiPalette.PaleSky, 36);
            // Made before the skin and the coins, because later siblings are drawn on top: moved
            // further down, it would cover them.
            var shine = UiKit.Image(frame.Transform, "Shine", Centre, new Vector2(180, 180), Vector2.Zero, RankColors[rank].WithAlpha(0.45f), icon: GameIcons.Burst);
            // A group of its own lets the shine fade without its frame, skin or coins.
            shines[rank] = shine.SceneObject.AddComponent<CanvasGroup>();
            skins[rank] = UiKit.Image(frame.Transform, "Skin", Centre, new Vector2(120, 120), Vector2.Zero, Color.White, icon: GameIcons.Car);
            // Shares the frame's centre with the skin, so only one of the two can be shown legibly
            // at a time.
            var pill = UiKit.Image(frame.Transform, "Coins", Centre, new Vector2(210, 70), Vector2.Zero, UiPalette.Gold, 35);
            coins[rank] = UiKit.FixedLabel(pill.Transform, "Amount", Centre, new Vector2(200, 60), Vector2.Zero, null, "", Label.BoldFont, 36, UiPalette.Ink);
            frames[rank] = frame.SceneObject;
        }
        view.IconFrames = frames;
        view.CoinLabels = coins;
        view.SkinImages = skins;
        view.ShineImages = shines;
        view.ChestImages = chests;
        // One open sprite per rank, matching ChestImages entry by entry.
        view.OpenChestSprites = [GameIcons.ChestOpen, GameIcons.ChestOpen, GameIcons.ChestOpen];
        (view.GoldTime, view.SilverTime, view.BronzeTime) = (times[0], times[1], times[2]);
        view.ContinueButton = PrimaryAction.Mark(UiKit.PopupButton(panel.Transform, "ContinueButton", 70, new Vector2(620, 170), UiButtonStyle.Button, "EventLevels.GameUi.Win.Collect", GameIcons.ArrowRight));
        // The event screen gets a close button at this point; here ContinueButton is the button
        // offered for leaving.
        popup.BackButton = UiKit.NoBackButton(panel.Transform);
        return root;
    }

    /// <summary>The failed level: title, which level of the series, Restart (a video) and Continue.</summary>
    private static SceneObject CreateFailPopup()
    {
        var (root, panel, popup) = UiKit.Popup(EventLevelTemplates.FailPopup, new Vector2(880, 860));
        // This form of Popup takes no view type, so the view is added to the root by hand.
        var view = root.AddComponent<EventLevelsFailPopup>();
        view.Emoji = UiKit.Image(panel.Transform, "Emoji", new Vector2(0.5f, 1), new Vector2(170, 170), new Vector2(0, -40), UiPalette.Coral, 85, GameIcons.Cross);
        view.Title = UiKit.PopupTitle(panel.Transform, 220, 120, "EventLevels.GameUi.Fail.Title", width: 780);
        // Built empty and without a key, because the text depends on the level that was failed.
        view.Subtitle = UiKit.PopupCopy(panel.Transform, "Subtitle", 340, 120, null, "");
        view.RetryButton = UiKit.PopupButton(panel.Transform, "RetryButton", 220, new Vector2(560, 150), UiButtonStyle.Reward, "EventLevels.GameUi.Fail.Restart", GameIcons.Video);
        // The group is on the retry button alone, so it can be faded without touching
        // ContinueButton.
        view.RetryGroup = view.RetryButton.SceneObject.AddComponent<CanvasGroup>();
        // The primary-action mark goes to Continue, although Restart is the larger button and has
        // the reward style.
        view.ContinueButton = PrimaryAction.Mark(UiKit.PopupButton(panel.Transform, "ContinueButton", 60, new Vector2(420, 120), UiButtonStyle.Subtle, "EventLevels.GameUi.Fail.Continue"));
        popup.BackButton = UiKit.NoBackButton(panel.Transform);
        return root;
    }
}
