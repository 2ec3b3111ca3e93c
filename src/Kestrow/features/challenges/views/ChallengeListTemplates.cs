/*
 * Builds the scene objects of the challenges screen in code and registers a factory for each under
 * a template name. CreateListScreen makes the screen with its two lists and gives its view the
 * template names of the rows, so the names passed there and the names registered in Register must
 * stay the same. CreateCell, CreateGroup, CreateBuyElement and CreateFakeElement make those rows
 * from shared helpers for cards, text lines, faces and buttons. The factories set up layout,
 * references and starting visibility, and leave blank the labels whose text depends on the
 * player's progress.
 */
using System.Numerics;
using Kestrow.Features.Challenges.Model;
using Kestrow.Views.Currency;
using Kestrow.Views.Icons;
using Kestrow.Views.Menus;
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// The challenges screen and what it lists: a cell per challenge type, the three group buttons, the next-challenge
/// button's slot and the preview list's last cell.
/// </summary>
public static class ChallengeListTemplates
{
    /// <summary>
    /// The cell names are the prefix of ChallengeUiViewCell followed by the challenge type, so
    /// changing either half changes the name under which the cell is registered and handed to the
    /// screen's view.
    /// </summary>
    public const string CellMoves = ChallengeUiViewCell.TemplatePrefix + ChallengeType.Moves;
    public const string CellTime = ChallengeUiViewCell.TemplatePrefix + ChallengeType.Time;
    public const string CellMovesAndTime = ChallengeUiViewCell.TemplatePrefix + ChallengeType.MovesAndTime;
    public const string GroupLocked = "ChallengeGroupLocked";
    public const string GroupUnlocked = "ChallengeGroupUnlocked";
    public const string GroupDone = "ChallengeGroupDone";
    public const string BuyElement = "ChallengeGroupBuyElement";
    public const string FakeElement = "ChallengeFakeElement";

    /// <summary>
    /// Shared by the cards, the buy row and the grid, so the group list and the cell list have rows
    /// of one size. With CellSpacing a row takes 170 + 20 = 190, and four rows need 4 * 170 + 3 *
    /// 20 = 740 of the 780 high list.
    /// </summary>
    public static readonly Vector2 CellSize = new(900, 170);
    public const float CellSpacing = 20;

    public static readonly Color OpenTint = UiPalette.PaleSky;
    public static readonly Color DoneTint = Color.FromHex("#E2F4DF");
    public static readonly Color FailedTint = Color.FromHex("#FBE4DF");
    public static readonly Color LockedTint = Color.FromHex("#E8EBF0");

    /// <summary>
    /// Anchors on the middle of a card's left and right edge. Offsets from Right are negative to
    /// move inward, as in ActionAt.
    /// </summary>
    private static readonly Vector2 Left = new(0, 0.5f);
    private static readonly Vector2 Right = new(1, 0.5f);
    /// <summary>
    /// The two text rows of a card, one above and one below its middle line. The x of 160 clears
    /// the number disc, which starts at 26 and is 110 wide, so ends at 136.
    /// </summary>
    private static readonly Vector2 TopLine = new(160, 32);
    private static readonly Vector2 BottomLine = new(160, -36);
    private static readonly Vector2 ActionSize = new(300, 120);
    private static readonly Vector2 ActionAt = new(-24, 0);

    [RegisteredIn(typeof(FeatureTemplates))]
    public static void Register(TemplateRegistry templates)
    {
        // One factory serves both screen names, so a request for the older name gives the same
        // screen, whose root is named after ListScreen in either case.
        UiTemplates.Add(templates, CreateListScreen, ChallengeTemplates.ListScreen, ChallengeTemplates.OlderListScreen);
        // The type argument decides which view component drives the cell; the layout is the same
        // for the three types. A new type needs its own registration here and a case in the switch
        // at the end of CreateCell, or its view gets no badge.
        UiTemplates.Add(templates, () => CreateCell<global::Kestrow.ChallengeUiViewMoves>(CellMoves), CellMoves);
        UiTemplates.Add(templates, () => CreateCell<global::Kestrow.ChallengeUiViewTime>(CellTime), CellTime);
        UiTemplates.Add(templates, () => CreateCell<global::Kestrow.ChallengeUiViewMovesAndTimeInfiniteLivesAware>(CellMovesAndTime), CellMovesAndTime);
        UiTemplates.Add(templates, () => CreateGroup(GroupLocked, open: false, done: false), GroupLocked);
        UiTemplates.Add(templates, () => CreateGroup(GroupUnlocked, open: true, done: false), GroupUnlocked);
        UiTemplates.Add(templates, () => CreateGroup(GroupDone, open: true, done: true), GroupDone);
        UiTemplates.Add(templates, CreateBuyElement, BuyElement);
        UiTemplates.Add(templates, CreateFakeElement, FakeElement);
    }

    /// <summary>The screen: title, coins, lives, the tabs or the plain title, and the group list or the cell list.</summary>
    private static SceneObject CreateListScreen()
    {
        var (root, panel, _) = UiKit.ScreenCard(ChallengeTemplates.ListScreen, new Vector2(980, 1540));
        // The screen's back button goes through the list: from an open group it returns to the groups.
        root.RemoveComponent<UiScreen>();
        // Added after the plain UiScreen is removed, so that the root carries one screen
        // component, and it is this one that receives the back button below.
        var screen = root.AddComponent<ChallengesUiScreen>();
        screen.MenuBarTab = (int)MenuBarTab.Challenges;
        var view = root.AddComponent<CustomGroupChallengeUiView>();
        var p = panel.Transform;
        UiKit.PopupTitle(p, 40, 110, "Challenge.Screen.Header");
        CurrencyTemplates.Counter(root.Transform, new Vector2(0.5f, 1), new Vector2(0, -90), alwaysShown: true);
        LifeTemplates.Corner(view, p, new Vector2(0.5f, 1), new Vector2(0, -175));
        // The list closes by its own button and by Escape, not only by another tab.
        view.BackButton = screen.BackButton = UiKit.PopupCloseButton(p);
        // The tabs and the plain title below stand in nearly the same place (y of -288 and -293)
        // as alternatives. Both are left active here, and the view holds both objects so that it
        // can choose between them.
        view.TabArea = TabGroupView.Create(p, new Vector2(0.5f, 1), new Vector2(0, -288), new Vector2(390, 100), "Challenge.Screen.Header.Normal", "Challenge.Screen.Header.Hard").SceneObject;
        view.ChallengeTitle = UiKit.Label(p, "ChallengeTitle", new Vector2(0.5f, 1), new Vector2(600, 90), new Vector2(0, -293), UiLabelStyle.PopupCopy, "Challenge.Screen.Header.Normal").SceneObject;

        // Both list areas have the same size and position, so just one should be active at a time;
        // the screen starts on the groups, and the cell area is switched off once it is built.
        var groups = UiKit.Node(p, "GroupElement", new Vector2(0.5f, 1), ListSize, new Vector2(0, -ListTop));
        (view.ScrollGroups, view.Parent) = GroupColumn(groups);
        view.GroupElement = groups;
        var cells = UiKit.Node(p, "ChallengeElement", new Vector2(0.5f, 1), ListSize, new Vector2(0, -ListTop));
        (view.ScrollElemets, view.ChallengeContentGrid) = CellGrid(cells);
        view.ParentElements = view.ChallengeContentGrid.Transform;
        view.ChallengeElement = cells;
        cells.SetActive(false);
        // The way back to the groups, part of the cell list, beside the title.
        var backParent = UiKit.Node(cells.Transform, "BackParent", new Vector2(0, 1), new Vector2(100, 100), new Vector2(40, ListTop - 60));
        // Its parent belongs to the cell area, so the button appears and disappears with the
        // cells. The offset of ListTop - 60 = 330 lifts it out of the list to 60 below the card's
        // top, which means it must stay outside the masked viewport or it would be clipped.
        view.Back = UiKit.IconButton(backParent.Transform, "Back", new Vector2(0.5f, 0.5f), 100, Vector2.Zero, GameIcons.ArrowLeft);

        // The hunt's entry, under both lists and clear of the menu bar over the card's foot. This screen itself blocks the game's interface, so a press opens the
        // hunt as the event hub's tile does, over the screen.
        var hunt = global::ScavengerHunt.HuntTemplates.EntryButton(p, new Vector2(0.5f, 1), new Vector2(0, -(ListTop + ListSize.Y + 10)));
        hunt.Opens = global::ScavengerHunt.ScavengerHuntHubTile.Open;
        // Starts hidden; the view holds the object and can show it. Its top is at 390 + 780 + 10 =
        // 1180 below the card's top, derived from the list constants so that it follows them when
        // they change.
        hunt.SceneObject.SetActive(false);
        view.ScavengerHuntButton = hunt.SceneObject;

        // Stands inside the list area, from 560 to 860 below the card's top, where the lists run
        // from 390 to 1170. It is created after them, so it is drawn over them when shown, and it
        // starts hidden.
        var hardLock = UiKit.Node(p, "HardLock", new Vector2(0.5f, 1), new Vector2(860, 300), new Vector2(0, -560));
        UiKit.Label(hardLock.Transform, "Title", new Vector2(0.5f, 1), new Vector2(860, 120), Vector2.Zero, UiLabelStyle.PopupCopy, "Challenge.Screen.HardMode.Unlock");
        ChallengeProgressTemplates.Create(hardLock.Transform);
        hardLock.SetActive(false);
        view.HardLock = hardLock;

        // The view receives names, not built objects, so these rows come into being when a
        // template of that name is asked for. A name that is not registered in Register would have
        // nothing to build.
        view.BuyElement = BuyElement;
        view.LockedElement = GroupLocked;
        view.UnlockedElement = GroupUnlocked;
        view.DoneElement = GroupDone;
        view.FakeElement = FakeElement;
        view.ChallengeElementMoves = CellMoves;
        view.ChallengeElementTime = CellTime;
        view.ChallengeElementMovesAndTime = CellMovesAndTime;
        // Last, so it is drawn above the lists.
        view.Tooltip = ChallengeTooltipView.Create(p);
        return root;
    }

    /// <summary>Where the lists stand in the card: under the tabs, above the menu bar that covers the card's lowest part.</summary>
    private const float ListTop = 390;

    /// <summary>
    /// Used for both list areas and their viewports, and for the place of the hunt button under
    /// them. The 980 width is that of the screen card, and leaves 80 beside a 900 wide cell.
    /// </summary>
    private static readonly Vector2 ListSize = new(980, 780);

    /// <summary>
    /// Returns the scroll and the transform that takes the rows. The column's layout places the
    /// rows, so their order among the children is their order on screen.
    /// </summary>
    private static (ScrollRect Scroll, Transform Content) GroupColumn(SceneObject area)
    {
        var viewport = UiKit.Node(area.Transform, "ScrollGroups", new Vector2(0.5f, 0.5f), ListSize);
        var layout = global::Kestrow.Features.Skins.Screen.Views.SkinCellTemplates.ScrollColumn(viewport, "Parent", new RectPadding(40, 40, 10, 40), CellSpacing);
        // ScrollColumn has to put the ScrollRect on the viewport it is given: the result is used
        // without a null check, by the scroll bar and by the caller.
        var scroll = viewport.GetComponent<ScrollRect>()!;
        UiScrollBar.AddTo(scroll);
        return (scroll, layout.Transform);
    }

    /// <summary>
    /// Builds its scroll area by hand, where the group list uses a ready-made column: a masked
    /// viewport, a content object pinned to its top, and a grid on that content. The viewport's
    /// name is spelled as the view's field is.
    /// </summary>
    private static (ScrollRect Scroll, GridLayoutGroup Grid) CellGrid(SceneObject area)
    {
        var viewport = UiKit.Node(area.Transform, "ScrollElemets", new Vector2(0.5f, 0.5f), ListSize);
        var image = viewport.AddComponent<UiImage>();
        // Fully transparent yet still a raycast target, so that a drag starting in the gaps
        // between cells or beside them reaches the viewport and can scroll the list.
        image.Image.Color = Color.White.WithAlpha(0);
        image.Image.RaycastTarget = true;
        viewport.AddComponent<RectMask>();
        var scroll = viewport.AddComponent<ScrollRect>();
        var content = UiObjects.Create("ParentElements", viewport.Transform);
        var rect = content.RectTransform();
        // The anchors span the viewport's top edge and the pivot is on that edge, so the content
        // is as wide as the viewport (a zero SizeDelta adds nothing to the width) and extends
        // downward from the top.
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = Vector2.Zero;
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = CellSize;
        grid.Spacing = new Vector2(0, CellSpacing);
        // One cell per line. The width agrees with this: two cells would need 1800 of the 980
        // available.
        grid.ConstraintCount = 1;
        scroll.Content = rect;
        UiScrollBar.AddTo(scroll);
        return (scroll, grid);
    }

    /// <summary>A card of the lists, tinted by what it shows.</summary>
    private static UiImage Card(string name, Color tint)
    {
        var root = UiObjects.Create(name);
        root.RectTransform().Place(new Vector2(0.5f, 1), CellSize);
        var face = root.AddComponent<UiImage>();
        face.Image.Color = tint;
        face.Image.CornerRadius = 40;
        // Gives a column layout the row's height. The grid does not depend on it, since it takes
        // its cells' size from CellSize.
        root.AddComponent<LayoutElement>().PreferredHeight = CellSize.Y;
        return face;
    }

    /// <summary>
    /// A line of text starting from the card's left side. With a key the text argument is null and
    /// the key supplies the words; without one the line starts empty, for a view to fill. Bold also
    /// selects size 42 and the ink colour instead of 36 and muted, but an explicit colour wins over
    /// both defaults.
    /// </summary>
    private static UiLabel Line(Transform parent, string name, Vector2 position, string? key, float width = 380, bool bold = false, Color? color = null) =>
        UiKit.FixedLabel(parent, name, Left, new Vector2(width, 60), position, key, key is null ? "" : null,
            bold ? Label.BoldFont : Label.DefaultFont, bold ? 42 : 36, color ?? (bold ? UiPalette.Ink : UiPalette.Muted));

    /// <summary>
    /// An invisible container stretched over the whole cell and named after its state. The faces
    /// lie on top of each other, so what is placed in one uses the same coordinates as in the
    /// others.
    /// </summary>
    private static SceneObject Face(Transform cell, ChallengeState state) =>
        UiObjects.Create(state.ToString(), cell).RectTransform().Stretch().SceneObject;

    /// <summary>
    /// The faces' buttons share one size and place, so the button does not jump when the cell
    /// changes state. The tooltip variant of the button is used for all of them.
    /// </summary>
    private static UiButton Action(Transform parent, string name, UiButtonStyle style, string? key, string? icon = null) =>
        UiKit.Button<UiButtonWithTooltip>(parent, name, Right, ActionSize, ActionAt, style, key, icon);

    /// <summary>A life on the button while lives count, a video while they do not: two marks in one place.</summary>
    private static (SceneObject Life, SceneObject Ad) CostMarks(UiButton button)
    {
        // Both marks are created active; the caller passes them on in LifeIcons and AdIcons,
        // through which one of them can be hidden.
        var life = UiKit.Image(button.SceneObject.Transform, "LifeIcon", Left, new Vector2(56, 56), new Vector2(22, 0), UiPalette.Coral, icon: GameIcons.Heart).SceneObject;
        var ad = UiKit.Image(button.SceneObject.Transform, "AdIcon", Left, new Vector2(56, 56), new Vector2(22, 0), UiPalette.Ink, icon: GameIcons.Video).SceneObject;
        ad.OverlapsSiblings("one of the life and video marks shows at a time");
        // The word makes room for the mark.
        if (button.Label is { } label)
        {
            var rect = label.SceneObject.RectTransform();
            // Moves only the left edge, by 70, and leaves the right edge alone, so the label
            // becomes narrower instead of sliding out of the button. A button without a label
            // skips this and still gets its marks.
            rect.OffsetMin = new Vector2(rect.OffsetMin.X + 70, rect.OffsetMin.Y);
        }
        return (life, ad);
    }

    /// <summary>
    /// One challenge cell of <typeparamref name="T"/>: its number on a disc, and one face per state with its line, its
    /// reward or score and its button.
    /// </summary>
    private static SceneObject CreateCell<T>(string name) where T : ChallengeUiView, new()
    {
        var face = Card(name, OpenTint);
        var t = face.SceneObject.Transform;
        var ui = face.SceneObject.AddComponent<ChallengeUi>();
        var disc = UiKit.Image(t, "Number", Left, new Vector2(110, 110), new Vector2(26, 0), Color.White, 55);
        ui.ChallengeLevelLabel = UiKit.FixedLabel(disc.Transform, "Level", new Vector2(0.5f, 0.5f), new Vector2(96, 70), Vector2.Zero, null, "", Label.BoldFont, 46, UiPalette.Ink);
        ui.ColoredImages = [face];
        // Collects the amount label of each face that calls Reward, so that one reward can be
        // written to all of them. Four faces do: Available, AvailableForRV, Unlocked and Failed.
        // Completed has its own replay amount instead.
        var rewards = new List<UiLabel>();
        UiLabel Reward(Transform parent, string caption)
        {
            Line(parent, "Caption", TopLine, caption, bold: true);
            var coin = UiKit.Image(parent, "Coin", Left, new Vector2(48, 48), BottomLine + new Vector2(0, 0), UiPalette.Gold, icon: GameIcons.Coin);
            coin.SceneObject.RectTransform().AnchoredPosition = new Vector2(BottomLine.X, BottomLine.Y);
            // Starts 60 to the right of the coin, which is 48 wide, leaving a gap of 12.
            var amount = Line(parent, "RewardAmount", BottomLine + new Vector2(60, 0), null, 300);
            rewards.Add(amount);
            return amount;
        }

        var unavailable = Face(t, ChallengeState.Unavailable);
        ui.UnavailableLabel = Line(unavailable.Transform, "UnavailableLabel", TopLine, null, bold: true);
        Line(unavailable.Transform, "Locked", BottomLine, "Challenge.GroupVariant.NewChallenge");
        UiKit.Image(unavailable.Transform, "Lock", Right, new Vector2(80, 80), new Vector2(-110, 0), UiPalette.Muted, icon: GameIcons.Lock);
        var unavailableButton = Action(unavailable.Transform, "UnavailableButton", UiButtonStyle.Reward, "Challenge.Screen.Available.Button", GameIcons.Video);
        unavailableButton.SceneObject.OverlapsSiblings("the video button, when offered, covers the lock");
        ui.UnavailableButton = unavailableButton;

        var available = Face(t, ChallengeState.Available);
        Reward(available.Transform, "Challenge.Screen.Reward.Label");
        // Has no key because its caption is the price: the same label is handed over as
        // UnlockCostsLabel two steps below. The coin mark is added before ShowCoin is asked to
        // show it.
        var unlock = Action(available.Transform, "UnlockButton", UiButtonStyle.Reward, null);
        UiKit.AddCoinMark(unlock);
        UiKit.ShowCoin(unlock, true, UiButtonStyle.Reward);
        ui.UnlockButton = unlock;
        ui.UnlockCostsLabel = unlock.Label;

        var rv = Face(t, ChallengeState.AvailableForRV);
        Reward(rv.Transform, "Challenge.Screen.Reward.Label");
        ui.PlayWithRvButton = Action(rv.Transform, "PlayWithRvButton", UiButtonStyle.Reward, "Challenge.Screen.Available.Button", GameIcons.Video);

        var unlocked = Face(t, ChallengeState.Unlocked);
        Reward(unlocked.Transform, "Challenge.Screen.Reward.Label");
        ui.PlayButton = Action(unlocked.Transform, "PlayButton", UiButtonStyle.Accent1, "Challenge.Screen.Unlocked.Button", GameIcons.Play);

        var failed = Face(t, ChallengeState.Failed);
        Reward(failed.Transform, "Challenge.Screen.Failed.Banner");
        var retry = Action(failed.Transform, "RetryButton", UiButtonStyle.Accent1, "Challenge.Screen.Failed.Button");
        var (retryLife, retryAd) = CostMarks(retry);
        ui.RetryButton = retry;

        var completed = Face(t, ChallengeState.Completed);
        // The widths and offsets of this face depend on each other: the score is 220 wide and the
        // hard score starts 230 further on, and below them the caption is 240 wide and its amount
        // starts 250 further on. Widening one means moving its neighbour.
        ui.ScoreLabel = Line(completed.Transform, "ScoreLabel", TopLine, null, 220, bold: true);
        ui.HardScoreLabel = Line(completed.Transform, "HardScoreLabel", TopLine + new Vector2(230, 0), null, 150, bold: true, color: UiPalette.Coral);
        // Shown by a two-value score only.
        ui.HardScoreLabel.SceneObject.SetActive(false);
        Line(completed.Transform, "ReplayCaption", BottomLine, "Challenge.Screen.ReplayReward.Label", 240);
        ui.ReplayRewardAmountLabel = Line(completed.Transform, "ReplayRewardAmountLabel", BottomLine + new Vector2(250, 0), null, 130);
        var badge = CompetitiveView.Create(completed.Transform, Right, new Vector2(-340, 0));
        var again = Action(completed.Transform, "PlayAgainButton", UiButtonStyle.Button, "Challenge.Screen.Completed.Button");
        var (againLife, againAd) = CostMarks(again);
        ui.PlayAgainButton = again;
        UiKit.Image(t, "DoneTick", new Vector2(0, 1), new Vector2(44, 44), new Vector2(24, -14), UiPalette.Accent, 22, GameIcons.Check).SceneObject
            .OverlapsSiblings("the done tick sits on the number's corner").SetActive(false);
        // Found again by name, so the text must match the name given to the image above. The tick
        // is a child of the cell, not of the completed face, because it sits on the number disc;
        // being created after the disc and the faces, it is drawn over them.
        var tick = t.Find("DoneTick")!.SceneObject;

        // Must come after the last Reward call, since the array is a copy and would miss labels
        // added later.
        ui.RewardAmount = rewards.ToArray();
        ui.LifeIcons = [retryLife, againLife];
        ui.AdIcons = [retryAd, againAd];
        // Lies on the cell's top edge, about over the middle of the action button: 24 of margin
        // plus half of the width of 300 is 174.
        ui.TooltipPosition = UiKit.Node(t, "TooltipPosition", new Vector2(1, 1), new Vector2(10, 10), new Vector2(-174, 0)).Transform;
        // Ties each state to its tint and to the objects that belong to it. The tick is listed
        // beside the completed face because it is not inside it. A new state needs its face above
        // and its entry here.
        ui.StateConfigs =
        [
            new(ChallengeState.Unavailable, LockedTint, [unavailable]),
            new(ChallengeState.Available, OpenTint, [available]),
            new(ChallengeState.AvailableForRV, OpenTint, [rv]),
            new(ChallengeState.Unlocked, OpenTint, [unlocked]),
            new(ChallengeState.Failed, FailedTint, [failed]),
            new(ChallengeState.Completed, DoneTint, [completed, tick]),
        ];
        // Has to follow StateConfigs, which describes the states. Until a state is set the six
        // faces are all active and overlap, so the template starts from a definite one.
        ui.SetState(ChallengeState.Unavailable);
        var view = face.SceneObject.AddComponent<T>();
        view.ChallengeUi = ui;
        // CompetitiveView is set on the concrete types, as the ChallengeUiView constraint on T is
        // not used to reach it. There is no default case, so another T would pass through without
        // a badge.
        switch (view)
        {
            case global::Kestrow.ChallengeUiViewMoves moves: moves.CompetitiveView = badge; break;
            case global::Kestrow.ChallengeUiViewTime time: time.CompetitiveView = badge; break;
            case global::Kestrow.ChallengeUiViewMovesAndTimeInfiniteLivesAware both: both.CompetitiveView = badge; break;
        }
        // Called last, when the view already has its ChallengeUi and its badge.
        view.Create();
        return face.SceneObject;
    }

    /// <summary>A group button: its title, and on an open group its progress, its bar and its badge.</summary>
    private static SceneObject CreateGroup(string name, bool open, bool done)
    {
        // Locked is tested first, so done matters only for an open group: open and done gives
        // DoneTint, open alone gives OpenTint.
        var face = Card(name, !open ? LockedTint : done ? DoneTint : OpenTint);
        face.Image.RaycastTarget = true;
        var t = face.SceneObject.Transform;
        var title = Line(t, "Title", new Vector2(40, 32), null, 560, bold: true);
        // A locked group ends here with a title and a lock; it gets a GroupLockedView, and has no
        // progress, bar or notification for a caller to fill.
        if (!open)
        {
            face.SceneObject.AddComponent<GroupLockedView>().Title = title;
            UiKit.Image(t, "Lock", Right, new Vector2(80, 80), new Vector2(-50, 0), UiPalette.Muted, icon: GameIcons.Lock);
            return face.SceneObject;
        }
        var view = face.SceneObject.AddComponent<GroupUnlockedView>();
        view.Title = title;
        // The track starts at 40 and is 380 wide, so it ends at 420 and the percentage follows
        // after a gap of 20.
        view.PercentText = Line(t, "PercentText", new Vector2(440, -36), null, 140);
        var track = UiKit.Image(t, "Track", Left, new Vector2(380, 28), new Vector2(40, -36), UiPalette.MutedLight, 14);
        view.Bar = UiKit.Image(track.Transform, "Bar", new Vector2(0.5f, 0.5f), new Vector2(380, 28), Vector2.Zero, done ? UiPalette.Accent : UiPalette.Gold, 14);
        // The bar is as large as its track, and a horizontal fill shows a share of it. Progress is
        // therefore a matter of the fill, not of the bar's width, and the two sizes have to be
        // kept equal.
        view.Bar.Image.FillMethod = FillMethod.Horizontal;
        UiKit.Image(t, done ? "Done" : "Open", Right, new Vector2(80, 80), new Vector2(-50, 0), UiPalette.Accent, icon: done ? GameIcons.Check : GameIcons.Play);
        var bubble = UiKit.Badge(t, "Notification", new Vector2(1, 1), new Vector2(44, 44), new Vector2(-24, -14), UiPalette.Coral);
        // Hidden at first, and handed to the notification component as a rect, through which it
        // can be shown later.
        bubble.SceneObject.SetActive(false);
        var notification = face.SceneObject.AddComponent<UiNotificationNoBounce>();
        notification._notificationBubbleNoBounce = bubble.SceneObject.RectTransform();
        view.Notification = notification;
        return face.SceneObject;
    }

    /// <summary>The next-challenge button as one row of the group list.</summary>
    private static SceneObject CreateBuyElement()
    {
        var root = UiObjects.Create(BuyElement);
        root.RectTransform().Place(new Vector2(0.5f, 1), CellSize);
        // This row is a bare holder without a card image, so it sets its own preferred height to
        // take the same space in the group column as the cards do. The button inside is centred in
        // it.
        root.AddComponent<LayoutElement>().PreferredHeight = CellSize.Y;
        ChallengeGroupButtonView.Create(root.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero);
        return root;
    }

    /// <summary>The preview list's last cell: the preview's progress and what unlocks the rest.</summary>
    private static SceneObject CreateFakeElement()
    {
        var face = Card(FakeElement, OpenTint);
        var t = face.SceneObject.Transform;
        var view = face.SceneObject.AddComponent<FakeChallengeView>();
        UiKit.Image(t, "Lock", Left, new Vector2(90, 90), new Vector2(36, 0), UiPalette.Muted, icon: GameIcons.Lock);
        // Left empty for the view, as is ProgressLabel. It may be 700 wide because this cell has
        // no action button on its right.
        view.LockLabel = Line(t, "LockLabel", TopLine, null, 700, bold: true);
        var track = UiKit.Image(t, "Track", Left, new Vector2(420, 28), BottomLine, UiPalette.MutedLight, 14);
        view.ProgressBar = UiKit.Image(track.Transform, "ProgressBar", new Vector2(0.5f, 0.5f), new Vector2(420, 28), Vector2.Zero, UiPalette.Gold, 14);
        view.ProgressBar.Image.FillMethod = FillMethod.Horizontal;
        // Begins 440 after the track's start, which is 20 past the end of the 420 wide track.
        view.ProgressLabel = Line(t, "ProgressLabel", BottomLine + new Vector2(440, 0), null, 200);
        return face.SceneObject;
    }
}
