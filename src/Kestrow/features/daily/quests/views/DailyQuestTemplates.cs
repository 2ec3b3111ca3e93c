/*
 * Builds the object trees for the daily and weekly tasks and returns the root of each finished
 * tree. Register ties each builder to a view name; a builder makes the card, adds its children at
 * fixed offsets and writes the controls into the fields of the view component. The daily popup and
 * the tabbed screen share TaskArea, Goal and RowContent, with flags choosing what differs, while
 * task rows are handed over as methods to call for each row. The class keeps no state between
 * calls, just constants and fixed anchors. Order matters inside a builder: later siblings draw
 * over earlier ones, and several steps read fields that an earlier step has filled.
 */
using Kestrow.Features.Idle.Views;
using System.Numerics;
using Kestrow.Features.Daily.Views;
using Kestrow.Features.MiniGames.BoosterJackpot.Views;
using Kestrow.Services.Texts;
using Kestrow.Views.GameUi;
using Kestrow.Views.Icons;
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Kestrow.Views.Reminders;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using static Platform.UI.Label;
using Kestrow.Features.Daily.Quests.Systems;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Daily.Quests.Views;

/// <summary>The task screens, loot popups, reminder and menu button, built in code.</summary>
public static class DailyQuestTemplates
{
    /// <summary>
    /// Anchors are fractions of the parent, counted from its bottom left, and the offsets passed
    /// with them run from that point, up and right being positive. So -34 with Top lies 34 below
    /// the parent's upper edge, and 180 with Bottom lies 180 above its lower edge.
    /// </summary>
    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1);
    private static readonly Vector2 Bottom = new(0.5f, 0);
    private const float Width = 980;
    private const float PanelLift = 130;

    /// <summary>
    /// Passes the builders themselves rather than built objects, each with the name it is
    /// registered under. A builder gives the same name constant to the root it makes, so switching
    /// a view to another constant means changing it here and in the builder.
    /// </summary>
    [RegisteredIn(typeof(FeatureTemplates))]
    public static void Register(TemplateRegistry templates)
    {
        UiTemplates.Add(templates, CreateDailyPopup, DailyQuestViews.DailyPopup);
        UiTemplates.Add(templates, CreateQuestsScreen, DailyQuestViews.WeeklyScreen);
        UiTemplates.Add(templates, CreateRewardPopup, DailyQuestViews.QuestsRewardPopup);
        UiTemplates.Add(templates, CreateLootNewPopup, DailyQuestViews.LootNewPopup);
        UiTemplates.Add(templates, CreateLootPopup, DailyQuestViews.LootPopup);
        // One builder serves both reminders, so a lambda carries the name in. The constant inside
        // the lambda and the one after it must be the same, or the root's name and its key would
        // differ.
        UiTemplates.Add(templates, () => CreateReminder(DailyQuestsReminderSystem.KestrowDailyQuestsReminderPopup), DailyQuestsReminderSystem.KestrowDailyQuestsReminderPopup);
        UiTemplates.Add(templates, () => CreateReminder(DailyQuestsReminderSystem.KestrowDailyQuestsReminderPopupNoAds), DailyQuestsReminderSystem.KestrowDailyQuestsReminderPopupNoAds);
    }

    /// <summary>
    /// Stacks the card from the top by fixed offsets: badge 34 to 164, title 170 to 270, timer 275
    /// to 325, tasks from 330. The gaps are just 5 or 6, so making one part taller means moving
    /// those below it.
    /// </summary>
    private static SceneObject CreateDailyPopup()
    {
        var (root, panelObject, screen, view, _) = UiKit.ScreenCard<DailyQuestsPopupView>(DailyQuestViews.DailyPopup, new Vector2(Width, 1420), UiPalette.CheerBand);
        var panel = panelObject.Transform;
        // The card stands above the menu bar, whose buttons take the bottom of the screen.
        panelObject.RectTransform().AnchoredPosition = new Vector2(0, PanelLift);
        // Clear of the title below it.
        UiKit.Image(panel, "Badge", Top, new Vector2(130, 130), new Vector2(0, -34), UiPalette.Gold, 65, GameIcons.Star);
        UiKit.PopupTitle(panel, 170, 100, Localization.KeyDailyQuestsTitle);
        view.Timer = UiKit.FixedLabel(panel, "Timer", Top, new Vector2(700, 50), new Vector2(0, -275), null, "", BoldFont, 34, UiPalette.Coral);
        // With both flags off the goals are plain DailyQuestGoalView components and the bar's star
        // has no count, so tasks.StarsLabel is null here and is not read.
        var tasks = TaskArea(panel, new Vector2(0, -330), 5, screen: false, starCount: false);
        view.ProgressBar = tasks.Fill;
        view.DailyQuestGoalViews = tasks.Goals;
        view.ElementParent = tasks.Rows;
        // The method itself is assigned, not a built row, so each call makes a fresh row under the
        // parent it is given and no template row stands in the tree.
        view.ElementPrefab = Row;
        view.RefreshButton = UiKit.Button(panel, "RefreshButton", Bottom, new Vector2(520, 120), new Vector2(0, 180), UiButtonStyle.Reward, Localization.KeyQuestsScreenGetNewTasks, GameIcons.Video);
        var close = PrimaryAction.Mark(UiKit.PopupButton(panel, "CloseButton", 40, new Vector2(420, 120), UiButtonStyle.Button, Localization.KeyQuestsScreenClose));
        view.CloseButton = close;
        // Close doubles as the back button, so both ways out go through one control.
        screen.BackButton = close;
        return root;
    }

    /// <summary>
    /// Builds the tabs before the parts that belong to one page, because the skin, the lock and the
    /// new-tasks button hang under nodes that Tab creates. From the top come the title at 40 to
    /// 140, the timer at 150 to 210, the tabs at 225 to 325 and the pages from 335. Both pages take
    /// the same place, so it is up to their canvas groups which one is seen.
    /// </summary>
    private static SceneObject CreateQuestsScreen()
    {
        var (root, panelObject, screen, view, _) = UiKit.ScreenCard<QuestsScreen>(DailyQuestViews.WeeklyScreen, new Vector2(Width, 1480), UiPalette.CheerBand);
        var panel = panelObject.Transform;
        panelObject.RectTransform().AnchoredPosition = new Vector2(0, PanelLift + 40);
        UiKit.PopupTitle(panel, 40, 100, Localization.KeyQuestsScreenTitle);
        var timer = UiKit.Node(panel, "Timer", Top, new Vector2(600, 60), new Vector2(0, -150));
        // The caption and the time hang under this one node, so the group's alpha acts on both.
        view.TimerGroup = timer.AddComponent<CanvasGroup>();
        UiKit.FixedLabel(timer.Transform, "Caption", new Vector2(0, 0.5f), new Vector2(380, 50), new Vector2(0, 0), Localization.KeyQuestsScreenTimerDescriptionLabel, null, DefaultFont, 32, UiPalette.Ink);
        view.Timer = UiKit.FixedLabel(timer.Transform, "Time", new Vector2(1, 0.5f), new Vector2(300, 50), new Vector2(0, 0), null, "", BoldFont, 36, UiPalette.Coral);
        // The tabs below the countdown, each page below the tabs.
        view.DailyTab = Tab(panel, "Daily", new Vector2(-230, -TabsTop), Localization.KeyQuestsScreenTabDailyLabel, Localization.KeyQuestsScreenAllCompleteLabelDaily);
        // The buttons are 420 wide and centred 230 to each side, so they run from -440 to -20 and
        // from 20 to 440, with 40 between them.
        view.WeeklyTab = Tab(panel, "Weekly", new Vector2(230, -TabsTop), Localization.KeyQuestsScreenTabWeeklyLabel, Localization.KeyQuestsScreenAllCompleteLabelWeekly);
        // The marker hangs on the panel and not on a tab button, so its x has to be changed by
        // hand if the tabs move sideways; its y follows TabsTop. At x 400 it lies within the
        // weekly tab's 20 to 440, and it draws above the tabs because it is added after them.
        var marker = UiKit.Image(panel, "NewTasks", Top, new Vector2(40, 40), new Vector2(400, -TabsTop + 35), UiPalette.Coral, 20).SceneObject;
        view.NewTasksNotificationState = Shown(marker, QuestsScreen.Enabled, QuestsScreen.Disabled);
        // Each page's first row holds what belongs to it alone: the daily page's new-tasks button, the weekly
        // page's skin of the week (its name beside it), both at the row's right end.
        var skin = UiKit.Node(PageRow(view.WeeklyTab), "SkinReward", new Vector2(1, 0.5f), new Vector2(420, PageRowHeight), new Vector2(-10, 0));
        // The icon below is set in by 11, half of 86 less 64, which centres it on this disc. The
        // name's box takes the left 320 of the node's 420 and its text is aligned right, so even a
        // short name ends beside the disc, which begins at 334.
        UiKit.Image(skin.Transform, "Disc", new Vector2(1, 0.5f), new Vector2(86, 86), Vector2.Zero, UiPalette.AccentPale, 43);
        view.SkinRewardIcon = UiKit.Image(skin.Transform, "Icon", new Vector2(1, 0.5f), new Vector2(64, 64), new Vector2(-11, 0), UiPalette.Accent, icon: GameIcons.Car);
        view.SkinRewardName = UiKit.FixedLabel(skin.Transform, "Name", new Vector2(0, 0.5f), new Vector2(320, 44), Vector2.Zero, null, "", BoldFont, 30, UiPalette.Ink);
        view.SkinRewardName.Label.HorizontalAlignment = HorizontalAlignment.Right;
        view.SkinRewardState = Shown(skin, QuestsScreen.Enabled, QuestsScreen.Disabled);
        // Hidden by hand, because Shown sets up the two states without selecting either.
        skin.SetActive(false);
        // The lock covers the weekly page below its first row, so the week's skin shows while the tasks are locked.
        var locked = UiKit.Node(view.WeeklyTab.contentGroup!.Transform, "WeekliesLocked", Top, new Vector2(900, PageHeight - PageRowHeight - 10), new Vector2(0, -PageRowHeight - 10));
        // The shade takes the pointer, so taps do not reach the goals and rows under the lock. It
        // is 875 tall, the page's 975 less 90 for the first row and a gap of 10, and it lies over
        // them because it is added to the page after them.
        UiKit.Image(locked.Transform, "Shade", Center, new Vector2(900, PageHeight - PageRowHeight - 10), Vector2.Zero, UiPalette.Card.WithAlpha(0.92f), 40).Image.RaycastTarget = true;
        UiKit.Image(locked.Transform, "Lock", Center, new Vector2(140, 140), new Vector2(0, 80), UiPalette.Muted, icon: GameIcons.Lock);
        view.WeekliesUnlockLabel = UiKit.FixedLabel(locked.Transform, "Label", Center, new Vector2(800, 70), new Vector2(0, -60), null, "", BoldFont, 40, UiPalette.Ink);
        view.WeekliesLockedState = Shown(locked, QuestsScreen.Locked, QuestsScreen.Unlocked);
        // Hangs in the daily page's first row, so it is seen and hidden with that page's canvas
        // group. Its height of 80 fits the row's 90.
        view.GetNewDailyTasksButton = UiKit.Button(PageRow(view.DailyTab), "GetNewDailyTasksButton", new Vector2(1, 0.5f), new Vector2(280, 80), new Vector2(-10, 0),
            UiButtonStyle.Reward, Localization.KeyQuestsScreenGetNewTasks, GameIcons.Video);
        var close = PrimaryAction.Mark(UiKit.PopupButton(panel, "CloseButton", 40, new Vector2(420, 120), UiButtonStyle.Button, Localization.KeyQuestsScreenClose));
        view.CloseButton = close;
        screen.BackButton = close;
        return root;
    }

    /// <summary>A switcher that shows <paramref name="target"/> in state <paramref name="on"/> and hides it in <paramref name="off"/>.</summary>
    private static GameObjectStateSwitcher Shown(SceneObject target, string on, string off)
    {
        // The switcher goes on the parent, so it does not sit on the object it turns off. The
        // target must therefore have a parent already. Each call adds another switcher, so one
        // parent can carry several, each with its own target.
        var switcher = target.Transform.Parent!.SceneObject.AddComponent<GameObjectStateSwitcher>();
        // Both keys get an entry for the same target, the first enabling it and the second
        // disabling it. For the weekly lock that means shown under Locked and hidden under
        // Unlocked.
        foreach (var (key, enable) in new[] { (on, true), (off, false) })
        {
            var state = new GameObjectStateSwitcher.StatePair { Key = key };
            state.States.Add(new GameObjectStateSwitcher.DataPair { View = target, Data = new GameObjectStateData { _enable = enable } });
            switcher.States.Add(state);
        }
        return switcher;
    }

    /// <summary>
    /// Measured down from the panel's top edge. A page starts at 225 + 100 + 10 = 335, so a larger
    /// TabsTop or TabHeight pushes both pages down along with the tabs.
    /// </summary>
    private const float TabsTop = 225;
    private const float TabHeight = 100;
    private const float PageRowHeight = 90;
    /// <summary>
    /// Ends a page just above Close: 335 + 975 = 1310, while the card's 1480 less the button's 40 +
    /// 120 gives 1320. The height is also the sum of 95 for the first row and its gap, 200 for the
    /// star bar and five rows of 136.
    /// </summary>
    private const float PageHeight = 975;

    /// <summary>The first row of <paramref name="tab"/>'s page.</summary>
    private static Transform PageRow(QuestsScreen.QuestsTab tab) => tab.contentGroup!.Transform.Find("Row")!;

    /// <summary>
    /// Makes one tab button and its page and returns both in a QuestsTab for the caller to store on
    /// the view. The name prefixes the scene objects, so those of the two tabs can be told apart,
    /// and allCompleteKey is the text that takes the list's place when it is empty.
    /// </summary>
    private static QuestsScreen.QuestsTab Tab(Transform panel, string name, Vector2 buttonAt, string labelKey, string allCompleteKey)
    {
        var tab = new QuestsScreen.QuestsTab();
        var button = UiKit.Button(panel, name + "TabButton", Top, new Vector2(420, TabHeight), buttonAt, UiButtonStyle.Light, labelKey);
        tab.TabButton = button;
        // The selected look: a bar under the label, shown while the tab's page is.
        var selected = UiKit.Image(button.SceneObject.Transform, "Selected", Bottom, new Vector2(300, 10), new Vector2(0, 8), UiPalette.Accent, 5);
        // The group sits on the bar alone and not on the button, so fading it leaves the button
        // and its label in view.
        tab.tabButtonGroup = selected.SceneObject.AddComponent<CanvasGroup>();
        // The page starts below the tab buttons; its first row is the page's own, its star bar and rows below that.
        var content = UiKit.Node(panel, name + "Content", Top, new Vector2(920, PageHeight), new Vector2(0, -TabsTop - TabHeight - 10));
        tab.contentGroup = content.AddComponent<CanvasGroup>();
        // The component and the QuestsTab share one CanvasGroup, so a change made through either
        // acts on the whole page.
        content.AddComponent<QuestsScreenTab>().CanvasGroup = tab.contentGroup;
        // PageRow looks this node up by the name "Row" and does not allow for a miss, so the two
        // names must stay the same. It starts empty; CreateQuestsScreen fills it afterwards.
        UiKit.Node(content.Transform, "Row", Top, new Vector2(920, PageRowHeight), Vector2.Zero);
        // Both flags are on: the goals become QuestsGoalView components and the star gets its
        // count, so the StarsLabel passed to the progress bar below is not null.
        var area = TaskArea(content.Transform, new Vector2(0, -PageRowHeight - 5), 5, screen: true, starCount: true);
        tab.progressBar = area.Node.AddComponent<QuestProgressBar>();
        tab.progressBar.Progress = area.Fill;
        tab.progressBar.StarsLabel = area.StarsLabel;
        tab.progressBar.Goals = area.Goals;
        // This column places the rows by the LayoutElement that ScreenRow puts on each. The daily
        // popup's rows have no LayoutElement, and its list gets no such group here.
        var rows = area.Rows.SceneObject.AddComponent<VerticalLayoutGroup>();
        rows.StretchChildren = true;
        tab.ElementList = area.Rows;
        tab.ElementPrefab = ScreenRow;
        // The line stands where the rows were, once every one of them has slid away.
        var label = UiKit.FixedLabel(area.Node.Transform, "AllComplete", Top, new Vector2(800, 80), new Vector2(0, -400), allCompleteKey, null, BoldFont, 44, UiPalette.Accent);
        tab.allCompletedLabel = label.SceneObject.AddComponent<CanvasGroup>();
        // Comes after the label's group is assigned, so the tab starts with the line off and the
        // list in use.
        tab.SetAllCompleteActive(false);
        return tab;
    }

    /// <summary>
    /// Hands the parts back in one value, so each caller can wire them to its own kind of view.
    /// StarsLabel is null when no count was asked for, and Rows is an empty parent that the task
    /// rows are added to later.
    /// </summary>
    private readonly record struct TaskAreaParts(SceneObject Node, UiImage Fill, UiLabel? StarsLabel, DailyQuestGoalView[] Goals, Transform Rows);

    /// <summary>The star bar with its three goals above the rows' place; with <paramref name="starCount"/> the bar's star shows the count.</summary>
    private static TaskAreaParts TaskArea(Transform parent, Vector2 at, int rows, bool screen, bool starCount)
    {
        // Allows 200 for the star bar and 150 for each row, so five rows give 950. The rows
        // argument only sizes the nodes; it creates no rows and does not limit how many are added.
        var node = UiKit.Node(parent, "Tasks", Top, new Vector2(920, 200 + rows * 150), at);
        var bar = UiKit.Node(node.Transform, "Bar", Top, new Vector2(BarWidth, 180), new Vector2(-20, -10));
        UiKit.Image(bar.Transform, "Track", new Vector2(0.5f, 0.5f), new Vector2(760, 34), new Vector2(0, -10), UiPalette.MutedLight, 17);
        var fill = UiKit.Image(bar.Transform, "Fill", new Vector2(0.5f, 0.5f), new Vector2(760, 34), new Vector2(0, -10), UiPalette.Gold, 17);
        // The fill has the track's place and size and is cut horizontally. A fill of 0.6 counted
        // from the left covers 456 of 760 and ends at x 76, where the second goal stands.
        fill.Image.FillMethod = FillMethod.Horizontal;
        // Collected stars fly to the bar's star, whose count follows the bar.
        var star = UiKit.Image(bar.Transform, "Star", new Vector2(0, 0.5f), new Vector2(80, 80), new Vector2(-20, -10), UiPalette.Gold, icon: GameIcons.Star);
        star.SceneObject.AddComponent<DailyStarUiView>();
        var count = starCount ? UiKit.FixedLabel(star.Transform, "Count", Center, new Vector2(80, 40), new Vector2(0, -4), null, "0", BoldFont, 26, UiPalette.Ink) : null;
        var goals = new List<DailyQuestGoalView>();
        foreach (var x in new[] { 0.2f, 0.6f, 1f })
        {
            // Turns a share of the 760 track into an x from the bar's centre: 0.2 gives -228, 0.6
            // gives 76 and 1 gives 380, the track's right end. The fill has to use the same shares
            // for bar and goals to agree.
            var goalX = -380 + 760 * x;
            // A goal's reward hint stays over the bar, the last one's drawn in from the panel's edge.
            var inside = (BarWidth - HintWidth) / 2;
            // A hint's centre may lie at most (820 - 460) / 2 = 180 from the bar's. The goal at
            // -228 therefore shifts its hint by 48, the one at 380 by -200, and the one at 76 by
            // 0. The goal's own x is taken off because the hint is placed relative to the goal.
            goals.Add(Goal(bar.Transform, new Vector2(goalX, 25), Math.Clamp(goalX, -inside, inside) - goalX, screen));
        }
        var rowParent = UiKit.Node(node.Transform, "Rows", Top, new Vector2(900, rows * 150), new Vector2(0, -200));
        // The bar draws after the rows, so a reward hint opened below its goal lies over them.
        bar.Transform.SetAsLastSibling();
        return new TaskAreaParts(node, fill, count, goals.ToArray(), rowParent.Transform);
    }

    private const float BarWidth = 820;
    /// <summary>
    /// Must not exceed BarWidth: the limit worked out in TaskArea would turn negative, and
    /// Math.Clamp throws when its lower bound is above its upper one.
    /// </summary>
    private const float HintWidth = 460;
    /// <summary>
    /// Filled exactly by the star line, 8 + 44 from the top, and the reward row, 8 + 64 from the
    /// bottom.
    /// </summary>
    private const float HintHeight = 124;

    /// <summary>
    /// A tier's goal on the star bar; its reward hint opens below it (above, it lay on the Daily and Weekly tabs),
    /// <paramref name="hintShift"/> across so it stays within the bar.
    /// </summary>
    private static DailyQuestGoalView Goal(Transform parent, Vector2 at, float hintShift, bool screen)
    {
        var node = UiKit.Node(parent, "Goal", Center, new Vector2(130, 130), at);
        // The goal is handled through the DailyQuestGoalView type in both cases, so all the wiring
        // below serves the popup and the screen alike. The flag is used for nothing else in this
        // method.
        DailyQuestGoalView goal = screen ? node.AddComponent<QuestsGoalView>() : node.AddComponent<DailyQuestGoalView>();
        // Added first and 40 wider than the square after it, so it shows as a rim of 20 behind
        // each side.
        goal.GoalShine = UiKit.Image(node.Transform, "Shine", Center, new Vector2(150, 150), Vector2.Zero, UiPalette.Gold.WithAlpha(0.35f), 75).SceneObject;
        goal.Goal = UiKit.Image(node.Transform, "Goal", Center, new Vector2(110, 110), Vector2.Zero, UiPalette.MutedLight, 30);
        // A reached goal keeps its square, ringed so it stands out on the card.
        goal.GoalComplete = new Sprite("GoalComplete") { CornerRadius = 30, OutlineWidth = 5, OutlineColor = UiPalette.Gold };
        var gift = UiKit.Image(node.Transform, "Gift", Center, new Vector2(80, 80), Vector2.Zero, Color.White, icon: GameIcons.Chest);
        goal.Gift = gift.SceneObject.RectTransform();
        // The button takes its hits on the square and not on the whole node, so the square has to
        // accept raycasts or the goal would not react to taps.
        goal.Goal.Image.RaycastTarget = true;
        var button = node.AddComponent<UiImageButton>();
        button.Image = goal.Goal;
        button.HitArea = goal.Goal;
        goal.Button = button;
        goal.GoalCompleteCheckmark = UiKit.Image(node.Transform, "Check", new Vector2(1, 0), new Vector2(50, 50), new Vector2(-10, 10), UiPalette.Accent, 25, GameIcons.Check).SceneObject;
        goal.RewardTierLabel = UiKit.FixedLabel(node.Transform, "Tier", Bottom, new Vector2(120, 40), new Vector2(0, -30), null, "", BoldFont, 28, UiPalette.Ink);
        // Offset from the goal's lower edge by the hint's own 124 and 20 more, which puts the
        // hint's upper edge 20 below the goal.
        var hint = UiKit.Node(node.Transform, "StarsNeeded", Bottom, new Vector2(HintWidth, HintHeight), new Vector2(hintShift, -HintHeight - 20));
        goal.StarText = hint.AddComponent<CanvasGroup>();
        // The hint is in the tree from the start but fully transparent. The reward tooltip inside
        // it has a group of its own, also at 0, so both alphas must rise before the rewards can be
        // seen.
        goal.StarText.Alpha = 0;
        UiKit.Image(hint.Transform, "Back", Center, new Vector2(HintWidth, HintHeight), Vector2.Zero, UiPalette.Ink.WithAlpha(0.92f), 24);
        goal.StarsNeededText = UiKit.FixedLabel(hint.Transform, "Stars", Top, new Vector2(HintWidth - 24, 44), new Vector2(0, -8), null, "", BoldFont, 30, Color.White);
        goal.RewardTooltip = Tooltip(hint.Transform);
        // Not a second label: the field points to the object of the tier label, so hiding it hides
        // the tier text as well.
        goal.StarsNeededLabel = goal.RewardTierLabel.SceneObject;
        // A reached tier's collect button stands where its star count was.
        var collect = UiKit.Button(node.Transform, "Collect", Bottom, new Vector2(170, 64), new Vector2(0, -36), UiButtonStyle.Reward, Localization.KeyDailyQuestsCollect);
        goal.ExtraCollectButton = collect;
        goal.CollectButton = collect.SceneObject;
        collect.SceneObject.SetActive(false);
        return goal;
    }

    /// <summary>A goal's reward hint: a "+N" part beside its icon for each reward kind, the shown ones in a row.</summary>
    private static DailyQuestRewardTooltip Tooltip(Transform parent)
    {
        var node = UiKit.Node(parent, "Reward", Bottom, new Vector2(HintWidth - 24, 64), new Vector2(0, 8));
        var tooltip = node.AddComponent<DailyQuestRewardTooltip>();
        tooltip.CanvasGroup = node.AddComponent<CanvasGroup>();
        tooltip.CanvasGroup.Alpha = 0;
        // Parts are 130 wide, so a step of 136 leaves 6 between neighbours, and three parts take
        // 408 of the row's 436. The parts are all built at the centre, on top of each other;
        // spreading the shown ones is left to the tooltip.
        tooltip.PartWidth = 136;
        (tooltip.CoinsParent, tooltip.CoinsLabel) = TooltipPart(node.Transform, "Coins", GameIcons.Coin, UiPalette.Gold);
        (tooltip.TicketParent, tooltip.TicketLabel) = TooltipPart(node.Transform, "Tickets", GameIcons.Diamond, UiPalette.Coral);
        (tooltip.TokenParent, tooltip.TokenLabel) = TooltipPart(node.Transform, "Tokens", GameIcons.Trophy, UiPalette.Gold);
        (tooltip.ExtraMoveParent, tooltip.ExtraMoveLabel) = TooltipPart(node.Transform, "Moves", GameIcons.Arrow, Color.White);
        (tooltip.ExtraTimeParent, tooltip.ExtraTimeLabel) = TooltipPart(node.Transform, "Time", GameIcons.Clock, Color.White);
        // A skin has no amount, so it is a bare image and not a TooltipPart.
        tooltip.SkinParent = UiKit.Image(node.Transform, "Skin", Center, new Vector2(56, 56), Vector2.Zero, Color.White, icon: GameIcons.Car).SceneObject;
        return tooltip;
    }

    /// <summary>
    /// The icon runs from 4 to 52 and the amount from 54 to 130, the part's full width. Both the
    /// node and the label are returned, so the part can be hidden as a whole and its number written
    /// separately.
    /// </summary>
    private static (SceneObject Parent, UiLabel Label) TooltipPart(Transform parent, string name, string icon, Color tint)
    {
        var part = UiKit.Node(parent, name, Center, new Vector2(130, 64), Vector2.Zero);
        UiKit.Image(part.Transform, "Icon", new Vector2(0, 0.5f), new Vector2(48, 48), new Vector2(4, 0), tint, icon: icon);
        var label = UiKit.FixedLabel(part.Transform, "Amount", new Vector2(0, 0.5f), new Vector2(76, 48), new Vector2(54, 0), null, "", BoldFont, 30, Color.White);
        return (part, label);
    }

    /// <summary>A task row of the daily tasks popup: circle with the star value, text, progress bar and label, and the three button states.</summary>
    public static DailyQuestElement Row(Transform parent)
    {
        var obj = UiObjects.Create("Task", parent);
        obj.RectTransform().Place(Top, new Vector2(880, 136));
        var row = obj.AddComponent<DailyQuestElement>();
        // Sits on the row's root, so one alpha fades the row with all its content.
        row.Transparency = obj.AddComponent<CanvasGroup>();
        RowContent(row, obj.Transform);
        return row;
    }

    /// <summary>
    /// Sets the slot's first size and its preferred height in the column. The holder in ScreenRow
    /// has a 136 of its own, so the two have to be changed together.
    /// </summary>
    public const float ScreenRowHeight = 136;

    /// <summary>
    /// A task row of the tasks screen: a slot of the list's column holding the row's content, which slides out to the
    /// left once collected while the slot collapses.
    /// </summary>
    public static QuestElement ScreenRow(Transform parent)
    {
        var obj = UiObjects.Create("Task", parent);
        obj.RectTransform().Place(Top, new Vector2(880, ScreenRowHeight));
        var row = obj.AddComponent<QuestElement>();
        row.LayoutElement = obj.AddComponent<LayoutElement>();
        row.LayoutElement.PreferredWidth = 880;
        row.LayoutElement.PreferredHeight = ScreenRowHeight;
        row.Transparency = obj.AddComponent<CanvasGroup>();
        var holder = UiObjects.Create("Holder", obj.Transform).RectTransform();
        // The holder stretches across the slot but keeps a fixed height: with both anchors at half
        // height, SizeDelta adds 0 to the slot's width and gives 136 as the height. A collapsing
        // slot therefore does not squeeze the content, which stays full size around the slot's
        // middle line.
        holder.AnchorMin = new Vector2(0, 0.5f);
        holder.AnchorMax = new Vector2(1, 0.5f);
        holder.SizeDelta = new Vector2(0, 136);
        holder.AnchoredPosition = Vector2.Zero;
        row.Holder = holder;
        // Has to run before the switchers are filled, because they read the Circle, the Stars and
        // the two circle sprites that it sets. The content goes under the holder, so moving the
        // holder moves all of it and leaves the slot in place.
        RowContent(row, holder.Transform);
        var looks = obj.AddComponent<CompositeStateSwitcher>();
        var circle = obj.AddComponent<ColorStateSwitcher>();
        var stars = obj.AddComponent<GameObjectStateSwitcher>();
        // Each pass adds one key to both switchers, so they know the same states. Collected gives
        // the circle the accent colour and hides the star count; not collected gives it gold and
        // shows the count.
        foreach (var (key, collected) in new[] { (QuestElement.CollectedState, true), (QuestElement.NonCollectedState, false) })
        {
            var tint = new ColorStateSwitcher.StatePair { Key = key };
            // The screen's circle keeps its plain disc and takes the colour of the row's circle of the state.
            tint.States.Add(new ColorStateSwitcher.DataPair { View = row.Circle!.Image, Data = new ColorImageStateData { _color = (collected ? row.CollectedCircle : row.StarCircle)!.Color } });
            circle.States.Add(tint);
            var shown = new GameObjectStateSwitcher.StatePair { Key = key };
            shown.States.Add(new GameObjectStateSwitcher.DataPair { View = row.Stars!.SceneObject, Data = new GameObjectStateData { _enable = !collected } });
            stars.States.Add(shown);
        }
        // The composite gathers both switchers, so the row can change the circle's colour and the
        // star count through a single field.
        looks.StateSwitchers.AddRange([circle, stars]);
        row.CollectedStateSwitcher = looks;
        return row;
    }

    /// <summary>
    /// Sets only fields of DailyQuestElement, so both kinds of row look the same. The parent is the
    /// row itself in the popup and the sliding holder on the screen. Across the row's 880 the
    /// circle takes 20 to 116, the text and bar 140 to 620, and the buttons start at 650.
    /// </summary>
    private static void RowContent(DailyQuestElement row, Transform obj)
    {
        // Six lower than the row's 136, which leaves 3 free above and below.
        UiKit.Image(obj, "Back", Center, new Vector2(880, 130), Vector2.Zero, UiPalette.AccentPale, 30);
        // The circle, the star and the count are all centred at x 68: 20 + 48, 43 + 25 and 23 +
        // 45. Moving one means moving all three.
        row.Circle = UiKit.Image(obj, "Circle", new Vector2(0, 0.5f), new Vector2(96, 96), new Vector2(20, 0), Color.White, 48);
        row.StarCircle = new Sprite("StarCircle") { CornerRadius = 48, Color = UiPalette.Gold };
        row.CollectedCircle = new Sprite("CollectedCircle") { CornerRadius = 48, Color = UiPalette.Accent };
        UiKit.Image(obj, "StarIcon", new Vector2(0, 0.5f), new Vector2(50, 50), new Vector2(43, 12), Color.White, icon: GameIcons.Star)
            .SceneObject.OverlapsSiblings("the star carries its count");
        row.Stars = UiKit.FixedLabel(obj, "Stars", new Vector2(0, 0.5f), new Vector2(90, 36), new Vector2(23, -24), null, "", BoldFont, 28, UiPalette.TextOn(UiPalette.Gold));
        row.Text = UiKit.FixedLabel(obj, "Text", new Vector2(0, 0.5f), new Vector2(480, 50), new Vector2(140, 25), null, "", BoldFont, 32, UiPalette.Ink);
        // The bar tall enough for its count to read in a landscape window.
        UiKit.Image(obj, "BarBack", new Vector2(0, 0.5f), new Vector2(480, 32), new Vector2(140, -27), UiPalette.MutedLight, 16);
        // The back, this bar and the count share one rectangle and rely on the order they are
        // added in: back, fill, then the count on top.
        row.ProgressBar = UiKit.Image(obj, "Bar", new Vector2(0, 0.5f), new Vector2(480, 32), new Vector2(140, -27), UiPalette.Accent, 16);
        row.ProgressBar.Image.FillMethod = FillMethod.Horizontal;
        row.Progress = UiKit.FixedLabel(obj, "Progress", new Vector2(0, 0.5f), new Vector2(480, 32), new Vector2(140, -27), null, "", BoldFont, 27, UiPalette.Ink);
        // The collect button, the replace button and the claimed check share the row's right end,
        // centred 125 from it: 20 + 105 for the buttons, 85 + 40 for the check. All are built here
        // without hiding any, so choosing the one to show is left to the row.
        var collect = UiKit.Button(obj, "Collect", new Vector2(1, 0.5f), new Vector2(210, 100), new Vector2(-20, 0), UiButtonStyle.Reward, Localization.KeyDailyQuestsCollect);
        row.Button = collect;
        row.ButtonText = collect.SceneObject.GetComponentInChildren<UiLabel>();
        row.ButtonRewarded = UiKit.Button(obj, "Replace", new Vector2(1, 0.5f), new Vector2(210, 100), new Vector2(-20, 0), UiButtonStyle.Light, Localization.KeyQuestsScreenReplace, GameIcons.Video);
        row.ButtonClaimed = UiKit.Image(obj, "Claimed", new Vector2(1, 0.5f), new Vector2(80, 80), new Vector2(-85, 0), UiPalette.Accent, 40, GameIcons.Check).SceneObject;
    }

    /// <summary>
    /// The chest and the rewards stand in separate nodes with a canvas group each, so either can
    /// fade without the other. From the panel's centre the chest's node spans 20 to 280 and the
    /// rewards -230 to -30, which leaves 50 between them.
    /// </summary>
    private static SceneObject CreateRewardPopup()
    {
        var (root, panelObject, popup, view, _) = UiKit.Popup<QuestsRewardPopup>(DailyQuestViews.QuestsRewardPopup, new Vector2(860, 1000), UiPalette.CheerBand);
        var panel = panelObject.Transform;
        UiKit.PopupTitle(panel, 60, 120, Localization.KeyDailyQuestsRewardPopupTitle);
        // The chest stands above the rewards' row, so the rows that show as it bursts lie clear of it.
        var gift = UiKit.Node(panel, "Gift", Center, new Vector2(260, 260), new Vector2(0, 150));
        view.GiftGroup = gift.AddComponent<CanvasGroup>();
        view.GiftImage = UiKit.Image(gift.Transform, "Chest", Center, new Vector2(240, 240), Vector2.Zero, UiPalette.Gold, icon: GameIcons.Chest);
        view.GiftTransform = view.GiftImage.SceneObject.RectTransform();
        // A bigger tier, a richer chest: a gift, a chest, a ringed chest.
        view.GiftSpritesDaily = [new Sprite("DailyGift1") { Icon = GameIcons.Gift }, new Sprite("DailyGift2") { Icon = GameIcons.Chest }, new Sprite("DailyGift3") { Icon = GameIcons.Chest, OutlineWidth = 6, OutlineColor = UiPalette.Coral }];
        // Each list holds three sprites in rising order, as many as a star bar has goals. The
        // weekly list starts one step richer, with the look of the second daily sprite. The
        // sprites set no Color of their own; the gold is given to GiftImage.
        view.GiftSpritesWeekly = [new Sprite("WeeklyGift1") { Icon = GameIcons.Chest }, new Sprite("WeeklyGift2") { Icon = GameIcons.Chest, OutlineWidth = 6, OutlineColor = UiPalette.Accent }, new Sprite("WeeklyGift3") { Icon = GameIcons.Chest, OutlineWidth = 6, OutlineColor = UiPalette.Coral }];
        var rewards = UiKit.Node(panel, "Rewards", Center, new Vector2(760, 200), new Vector2(0, -130));
        view.RewardsGroup = rewards.AddComponent<CanvasGroup>();
        view.RewardsTransform = rewards.RectTransform();
        var row = UiKit.Row(rewards.Transform, "RewardViews", Center, new Vector2(760, 200), 20);
        view.RewardContainer = row.RectTransform();
        // Skins and other rewards use the same template from the booster jackpot, so a change to
        // DarkRewardView shows in both.
        view.RewardViewPrefab = BoosterJackpotTemplates.DarkRewardView;
        view.SkinRewardViewPrefab = BoosterJackpotTemplates.DarkRewardView;
        // Runs twice, with side at -1 and then 1, for one burst 200 to the left and one 200 to the
        // right. The bursts are added after the chest and rewards, so they draw over them, and
        // before the skin's name and the button, which stay on top.
        for (var side = -1; side <= 1; side += 2)
        {
            var burst = UiKit.Node(panel, "Confetti", Center, new Vector2(10, 10), new Vector2(side * 200, 60));
            view._particles.Add(burst.AddComponent<UiConfetti>());
        }
        view.SkinNameLabel = UiKit.FixedLabel(panel, "SkinName", Bottom, new Vector2(700, 50), new Vector2(0, 200), null, "", BoldFont, 36, UiPalette.Accent);
        var accept = PrimaryAction.Mark(UiKit.PopupButton(panel, "AcceptButton", 50, new Vector2(480, 140), UiButtonStyle.Reward, Localization.KeyDailyQuestsRewardPopupClaimButton));
        view.AcceptButton = accept;
        // This is the label on the accept button itself, so text written through it appears on the
        // button.
        view.ContinueLabel = accept.Label;
        // Unlike the task screens, where back is Close, the back button here is not the accept
        // button, so going back is not tied to claiming.
        popup.BackButton = UiKit.NoBackButton(panel);
        return root;
    }

    private static SceneObject CreateLootNewPopup()
    {
        var (root, panelObject, popup, view, _) = UiKit.Popup<DailyQuestLootPopupNewView>(DailyQuestViews.LootNewPopup, new Vector2(860, 1000), UiPalette.CheerBand);
        var panel = panelObject.Transform;
        view.Title = UiKit.PopupTitle(panel, 60, 120, Localization.KeyDailyQuestsRewardPopupTitle);
        view.Subtitle = UiKit.PopupCopy(panel, "Subtitle", 190, 70, Localization.KeyDailyQuestsRewardPopupSubtitle);
        view.Gift = UiKit.Image(panel, "Gift", Center, new Vector2(260, 260), new Vector2(0, 80), UiPalette.Gold, icon: GameIcons.Chest);
        // The parts come in together, so they stand in one group.
        var rewards = UiKit.Node(panel, "Rewards", Center, new Vector2(660, 180), new Vector2(0, -180));
        // The field takes the scene object itself, not a CanvasGroup as in CreateRewardPopup. The
        // parts are 200 wide at -230, 0 and 230, so they span the group's 660 exactly. They pass a
        // y of 0 because the group already stands at -180, the height RewardPart gives by default
        // to parts placed straight on a panel.
        view.RewardsGroup = rewards;
        (view.CoinsParent, view.CoinsLabel) = RewardPart(rewards.Transform, "Coins", -230, GameIcons.Coin, UiPalette.Gold, 0);
        (view.TicketsParent, view.TicketsLabel) = RewardPart(rewards.Transform, "Tickets", 0, GameIcons.Star, UiPalette.Coral, 0);
        (view.TokensParent, view.TokensLabel) = RewardPart(rewards.Transform, "Tokens", 230, GameIcons.Diamond, UiPalette.Accent, 0);
        view.ClaimButton = PrimaryAction.Mark(UiKit.PopupButton(panel, "ClaimButton", 50, new Vector2(480, 140), UiButtonStyle.Reward, Localization.KeyDailyQuestsRewardPopupClaimButton));
        popup.BackButton = UiKit.NoBackButton(panel);
        return root;
    }

    /// <summary>
    /// Hangs the icon in the top 100 of the part's 180 and the amount at 10 to 70 from the bottom,
    /// so 10 stays free between them. Returns the node for showing or hiding the part and the label
    /// for its number.
    /// </summary>
    private static (SceneObject, UiLabel) RewardPart(Transform panel, string name, float x, string icon, Color color, float y = -180)
    {
        var part = UiKit.Node(panel, name, Center, new Vector2(200, 180), new Vector2(x, y));
        UiKit.Image(part.Transform, "Icon", Top, new Vector2(100, 100), Vector2.Zero, color, icon: icon);
        return (part, UiKit.FixedLabel(part.Transform, "Amount", Bottom, new Vector2(200, 60), new Vector2(0, 10), null, "", BoldFont, 40, UiPalette.Ink));
    }

    private static SceneObject CreateLootPopup()
    {
        var (root, panelObject, popup, view, _) = UiKit.Popup<DailyQuestLootPopup>(DailyQuestViews.LootPopup, new Vector2(860, 1000), UiPalette.CheerBand);
        var panel = panelObject.Transform;
        UiKit.PopupTitle(panel, 60, 120, Localization.KeyDailyQuestsRewardPopupTitle);
        // The image is white because each sprite in Gifts brings its own Color, the reverse of
        // CreateRewardPopup. The chest icon given here is just the first look, until the sprite is
        // assigned below.
        view.Gift = UiKit.Image(panel, "Gift", Center, new Vector2(260, 260), new Vector2(0, 80), Color.White, icon: GameIcons.Chest);
        // A bigger tier, a richer gift.
        view.Gifts = [new Sprite("LootGift1") { Icon = GameIcons.Gift, Color = UiPalette.Accent }, new Sprite("LootGift2") { Icon = GameIcons.Chest, Color = UiPalette.Coral },
            new Sprite("LootGift3") { Icon = GameIcons.Chest, Color = UiPalette.Gold, OutlineWidth = 6, OutlineColor = UiPalette.Coral }];
        // Starts on the lowest tier's look, so Gifts must be filled first and must not be empty.
        view.Gift.Image.Sprite = view.Gifts[0];
        // The rewards' holders: the skin's stays empty, as the skin shows in the gift's place.
        view.SkinParent = UiKit.Node(panel, "Skin", Center, new Vector2(260, 260), new Vector2(0, 80));
        view.NewSkinLabel = UiKit.FixedLabel(panel, "NewSkin", Center, new Vector2(760, 60), new Vector2(0, -120), null, "", BoldFont, 40, UiPalette.Accent);
        (view.CoinParent, view.CoinsLabel) = RewardPart(panel, "Coins", -120, GameIcons.Coin, UiPalette.Gold);
        (view.TicketParent, view.TicketLabel) = RewardPart(panel, "Tickets", 120, GameIcons.Star, UiPalette.Coral);
        // This button and RewardedButton have the same place, size and caption and differ by the
        // video icon, so they are meant to be shown one at a time, and the choice is left to the
        // view. This is the one marked as the primary action.
        view.Button = PrimaryAction.Mark(UiKit.PopupButton(panel, "Button", 50, new Vector2(480, 140), UiButtonStyle.Reward, Localization.KeyDailyQuestsRewardPopupClaimButton));
        view.RewardedButton = UiKit.PopupButton(panel, "RewardedButton", 50, new Vector2(480, 140), UiButtonStyle.Reward, Localization.KeyDailyQuestsRewardPopupClaimButton, GameIcons.Video);
        popup.BackButton = UiKit.NoBackButton(panel);
        return root;
    }

    /// <summary>The hint: a dark mask over the screen, the tasks button lit where the menu has it, and the bubble beside it.</summary>
    private static SceneObject CreateReminder(string name)
    {
        var (root, view) = DailyQuestsReminderPopup.CreateShell<DailyQuestsReminderPopup>(name);
        // CreateShell must have set the mask: the null-forgiving mark checks nothing at run time,
        // and a null would fail at the Hole assignment below.
        var mask = view.CutoutMaskUI!;
        // This is the reminder's own button, placed with the menu's position value. The bubble
        // adds its offset to that same value, so both follow when QuestsButtonPosition changes.
        var button = UiKit.IconButton(root.Transform, "Button", new Vector2(1, 1), 150, DailyMenuButtons.QuestsButtonPosition, GameIcons.Star);
        // The darkening leaves the button's place open.
        mask.Hole = button.SceneObject.RectTransform();
        // Over a level the two stand beside the cars, on none of them.
        view.Button = PrimaryAction.Mark(OverLot.Beside(button));
        var bubble = UiKit.Node(root.Transform, "Bubble", new Vector2(1, 1), new Vector2(560, 200), DailyMenuButtons.QuestsButtonPosition + DailyQuestsReminderPopup.BubbleOffset);
        // The back and the two texts hang under this node while the finger hangs on the bubble, so
        // the text and the finger can be moved or faded apart.
        var text = UiKit.Node(bubble.Transform, "Text", Center, new Vector2(560, 200));
        UiKit.Image(text.Transform, "Back", Center, new Vector2(560, 200), Vector2.Zero, Color.White, 40);
        UiKit.FixedLabel(text.Transform, "Title", Top, new Vector2(520, 60), new Vector2(0, -20), Localization.KeyDailyQuestsReminderInfoTitle, null, BoldFont, 38, UiPalette.Ink);
        UiKit.FixedLabel(text.Transform, "Description", Bottom, new Vector2(520, 100), new Vector2(0, 20), Localization.KeyDailyQuestsReminderInfoDescription, null, DefaultFont, 30, UiPalette.Ink);
        // The finger taps towards the tasks button from under the bubble's corner that faces it.
        var finger = UiKit.Image(bubble.Transform, "Finger", new Vector2(1, 0), new Vector2(72, 72), new Vector2(-44, -44), Color.White, icon: GameIcons.ArrowRight);
        // The finger hangs from the bubble's lower right corner, 44 in and 44 down, so 28 of its
        // 72 overlap the bubble. Its icon is passed again here and should stay the one the
        // finger's image was made with.
        view.InfoPopupView = OverLot.Beside(InfoPopupView.Create(bubble, text, finger, GameIcons.ArrowRight));
        return root;
    }
}
