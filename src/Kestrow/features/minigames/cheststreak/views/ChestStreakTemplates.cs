/*
 * Builds the chest streak's scene objects in code and fills in the fields of the components that
 * drive them. Register hands the two reward popups to the template registry, both made by one
 * builder that differs only in name and chest colour. Row makes the streak row and gives its
 * ChestStreakView factories instead of finished segments, because the view picks a size for each
 * level when it is first set up. The segment factories share Bar for the progress bar, and the
 * chest ones add a button, badges and a state switcher. Each builder must finish its wiring before
 * it returns, since the view locks a new segment and attaches its click handler right away.
 */
using System.Numerics;
using Kestrow.Services.Texts;
using Kestrow.Views.Icons;
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using Kestrow.Features.MiniGames.BoosterJackpot.Views;
using Varnix.CodeGeneration;

namespace Kestrow.Features.MiniGames.ChestStreak.Views;

/// <summary>The chest streak's templates: the row of the level-complete popup with its segments, and the two reward popups.</summary>
public static class ChestStreakTemplates
{
    /// <summary>
    /// Brown marks the medium segment and the ordinary reward popup, gold the large last segment
    /// and the gold popup, so a chest on the row matches the popup in its colour.
    /// </summary>
    private static readonly Color Chest = Color.FromHex("#A0612B");
    private static readonly Color GoldChest = Color.FromHex("#F2B705");
    private static readonly Color Fill = Color.FromHex("#4CC26A");
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>Where the row and the claim button stand above the bottom of the level-complete popup's card.</summary>
    public const float RowBottom = 240;
    /// <summary>
    /// With the height below, the button's top is at 50 + 160 = 210, which leaves 30 under
    /// RowBottom; check all three when changing one.
    /// </summary>
    public const float ButtonBottom = 50;
    public const float ButtonHeight = 160;

    [RegisteredIn(typeof(FeatureTemplates))]
    public static void Register(TemplateRegistry templates)
    {
        // The same constant names the popup's root and is its key in the registry, so the two
        // cannot drift apart.
        UiTemplates.Add(templates, () => RewardPopup(ChestStreakService.RewardPopup, Chest), ChestStreakService.RewardPopup);
        UiTemplates.Add(templates, () => RewardPopup(ChestStreakService.GoldRewardPopup, GoldChest), ChestStreakService.GoldRewardPopup);
    }

    /// <summary>The chest picture of a segment (and of its celebration's copy).</summary>
    public static SceneObject Gift(Transform parent, Vector2 size, Color? color = null) =>
        UiKit.Image(parent, "Gift", Center, size, Vector2.Zero, color ?? Chest, icon: GameIcons.Chest).SceneObject;

    /// <summary>
    /// The streak row on a popup's panel: a pill with the segments at <paramref name="position"/>, and the claim button
    /// in the place of the panel's continue button, which never shows beside it.
    /// </summary>
    public static ChestStreakView Row(Transform parent, Vector2 anchor, Vector2 position)
    {
        var root = UiKit.Node(parent, "ChestStreak", anchor, new Vector2(800, 120), position);
        var view = root.AddComponent<ChestStreakView>();
        // This group fades only the row. The claim button is a child of the panel, not of this
        // root, and so needs a group of its own.
        view._canvasGroup = root.AddComponent<CanvasGroup>();
        UiKit.Image(root.Transform, "Back", Center, new Vector2(800, 120), Vector2.Zero, UiPalette.PaleSky, 40);
        // The segments' plates in a row of their own under the segments, laid out alike so each plate sits under its segment.
        var backgrounds = UiKit.Row(root.Transform, "ItemBackgrounds", Center, new Vector2(780, 110), 12);
        view._itemBackgroundParent = backgrounds.RectTransform();
        // The view makes one plate per segment in the same order, so each plate factory must use
        // the width of the matching segment factory, or the plates slide out from under their
        // segments.
        view._smallItemBackgroundPrefab = t => ItemBackground(t, SmallWidth);
        view._mediumItemBackgroundPrefab = t => ItemBackground(t, MediumWidth);
        view._largeItemBackgroundPrefab = t => ItemBackground(t, LargeWidth);
        var items = UiKit.Row(root.Transform, "Items", Center, new Vector2(780, 110), 12);
        view._itemParent = items.RectTransform();
        view._smallItemPrefab = SmallItem;
        view._mediumItemPrefab = t => ClaimableItem(t, MediumWidth, Chest);
        view._largeItemPrefab = t => ClaimableItem(t, LargeWidth, GoldChest);
        var claim = UiKit.PopupButton(parent, "ClaimButton", ButtonBottom, new Vector2(620, ButtonHeight), UiButtonStyle.Reward, Localization.KeyChestStreakClaimRewardButtonLabel, GameIcons.Chest);
        // Bound through the method and not by setting the field: the view was activated when it
        // was added, with no button to listen to yet.
        view.BindClaimButton(PrimaryAction.Mark(claim));
        // HideClaimButton clears this group's alpha and its input together, so an invisible button
        // takes no clicks.
        view._claimButtonCanvasGroup = claim.SceneObject.AddComponent<CanvasGroup>();
        return view;
    }

    private const string CornerBadge = "the state's badge sits on the chest's corner";

    /// <summary>
    /// The widths limit the streak's length: seven small segments, a medium and a large one take
    /// 462 + 96 + 110 plus eight gaps of 12, which is 764 of the row's 780. A tenth segment would
    /// not fit.
    /// </summary>
    private const float SmallWidth = 66, MediumWidth = 96, LargeWidth = 110;

    /// <summary>The plate under a segment: its bar's slot, as wide as the segment.</summary>
    private static SceneObject ItemBackground(Transform parent, float width)
    {
        var obj = UiObjects.Create("ItemBackground", parent);
        obj.RectTransform().SizeDelta = new Vector2(width, 110);
        // Larger than the 30 high bar by 6 each way, so a rim of 3 shows all round it.
        UiKit.Image(obj.Transform, "Slot", Center, new Vector2(width + 6, 36), Vector2.Zero, UiPalette.Muted.WithAlpha(0.35f), 18);
        return obj;
    }

    private static ChestStreakItemView SmallItem(Transform parent)
    {
        var obj = UiObjects.Create("Item", parent);
        obj.RectTransform().SizeDelta = new Vector2(SmallWidth, 110);
        var item = obj.AddComponent<ChestStreakItemView>();
        Bar(item, obj.Transform, SmallWidth);
        return item;
    }

    private static ChestStreakItemView ClaimableItem(Transform parent, float size, Color color)
    {
        var obj = UiObjects.Create("ChestItem", parent);
        obj.RectTransform().SizeDelta = new Vector2(size, 110);
        var item = obj.AddComponent<ChestStreakClaimableItemView>();
        Bar(item, obj.Transform, size);
        // Half the edge as corner radius turns the square into a circle: size 96 gives 106 by 106
        // with radius 53. Made before the chest, it lies behind it.
        item._shine = UiKit.Image(obj.Transform, "Shine", Center, new Vector2(size + 10, size + 10), Vector2.Zero, UiPalette.Gold.WithAlpha(0.45f), (size + 10) / 2);
        // Invisible, but it catches the clicks over the whole square, while the chest inside is 10
        // smaller.
        var hit = UiKit.Image(obj.Transform, "Hit", Center, new Vector2(size, size), Vector2.Zero, Color.Clear);
        hit.Image.RaycastTarget = true;
        var button = hit.SceneObject.AddComponent<UiImageButton>();
        button.Image = hit;
        button.HitArea = hit;
        item._button = button;
        // The celebration reads this object's size for its flying copy, so a change here resizes
        // the copy too.
        item.GiftImage = Gift(hit.Transform, new Vector2(size - 10, size - 10), color);
        item._locked = UiKit.Image(obj.Transform, "Locked", new Vector2(1, 0), new Vector2(40, 40), Vector2.Zero, UiPalette.Muted, icon: GameIcons.Lock).SceneObject.OverlapsSiblings(CornerBadge);
        // Ten smaller than the other badges and moved in by 5, so its centre falls on the same
        // spot, 20 from the corner.
        item._ready = UiKit.Image(obj.Transform, "Ready", new Vector2(1, 0), new Vector2(30, 30), new Vector2(-5, 5), UiPalette.Coral, 15).SceneObject.OverlapsSiblings(CornerBadge);
        item._claimed = UiKit.Image(obj.Transform, "Claimed", new Vector2(1, 0), new Vector2(40, 40), Vector2.Zero, Fill, icon: GameIcons.Check).SceneObject.OverlapsSiblings(CornerBadge);
        // The three looks by name: each state shows its badge, and the ready one its shine.
        var looks = obj.AddComponent<GameObjectStateSwitcher>();
        foreach (var key in new[] { ChestStreakClaimableItemView.LockedState, ChestStreakClaimableItemView.ReadyState, ChestStreakClaimableItemView.ClaimedState })
        {
            var state = new GameObjectStateSwitcher.StatePair { Key = key };
            // Each state lists all four objects, also those it turns off, so nothing is left over
            // from the state before. Ready, for example, turns on the ready badge and the shine
            // and turns off the lock and the check.
            foreach (var (look, shownIn) in new[] { (item._locked, ChestStreakClaimableItemView.LockedState), (item._ready, ChestStreakClaimableItemView.ReadyState), (item._claimed, ChestStreakClaimableItemView.ClaimedState), (item._shine.SceneObject, ChestStreakClaimableItemView.ReadyState) })
                state.States.Add(new GameObjectStateSwitcher.DataPair { View = look, Data = new GameObjectStateData { _enable = key == shownIn } });
            looks.States.Add(state);
        }
        item._stateSwitcher = looks;
        // The bounce scales only the picture, so the click area keeps its size.
        item._bounceAnim = item.GiftImage.AddComponent<UiScaleBounce>();
        return item;
    }

    /// <summary>
    /// A segment's bar: the empty track and, over it, the fill, each clipped by its own mask; the segment moves the
    /// masks' shared edge from the left so that the part left of it shows filled.
    /// </summary>
    private static void Bar(ChestStreakItemView item, Transform parent, float width)
    {
        var bar = UiKit.Node(parent, "Bar", Center, new Vector2(width, 30));
        var empty = UiKit.Node(bar.Transform, "EmptyMask", Center, Vector2.Zero);
        empty.RectTransform().Stretch();
        empty.AddComponent<RectMask>();
        // Held to the mask's right edge at full bar width, so the track stays in place and is cut,
        // not squeezed, when the mask's left edge moves. The fill mirrors this from the left.
        UiKit.Image(empty.Transform, "Track", new Vector2(1, 0.5f), new Vector2(width, 30), Vector2.Zero, UiPalette.MutedLight, 15);
        var filled = UiKit.Node(bar.Transform, "FillMask", Center, Vector2.Zero);
        filled.RectTransform().Stretch();
        filled.AddComponent<RectMask>();
        UiKit.Image(filled.Transform, "Fill", new Vector2(0, 0.5f), new Vector2(width, 30), Vector2.Zero, Fill, 15);
        item._emptyMask = empty.RectTransform();
        item._fillMask = filled.RectTransform();
        // Needs both masks assigned. Until this call both cover the whole bar, and the fill, drawn
        // last, would show it as full.
        item.SetFill(0);
    }

    private static SceneObject RewardPopup(string name, Color chest)
    {
        var (root, panelObject, popup) = UiKit.Popup(name, new Vector2(860, 1080));
        var panel = panelObject.Transform;
        popup.BackButton = UiKit.NoBackButton(panel);
        var view = root.AddComponent<ChestStreakRewardPopup>();
        UiKit.PopupHeader(panel, 860, UiPalette.CheerBand);
        UiKit.PopupTitle(panel, UiKit.PopupHeaderHeight + 20, 130, Localization.KeyChestStreakRewardPopupTitle);
        // The chest shakes and bursts; what it gave takes its place.
        var gift = UiKit.Node(panel, "Gift", Center, new Vector2(320, 320), new Vector2(0, -40));
        // The chest and the rewards overlap in the middle of the panel, so each has its own group
        // to be faded separately.
        view.GiftGroup = gift.AddComponent<CanvasGroup>();
        view.GiftImage = UiKit.Image(gift.Transform, "Chest", Center, new Vector2(300, 300), Vector2.Zero, chest, icon: GameIcons.Chest);
        var rewards = UiKit.Node(panel, "Rewards", Center, new Vector2(600, 380), new Vector2(0, -20));
        view.RewardsGroup = rewards.AddComponent<CanvasGroup>();
        var row = UiKit.Row(rewards.Transform, "RewardViews", Center, new Vector2(600, 380), 20);
        view.RewardContainer = row.RectTransform();
        view.RewardViewPrefab = BoosterJackpotTemplates.DarkRewardView;
        // A child of the panel, so fading the rewards group leaves it alone. It starts at 250,
        // just above the accept button's top at 60 + 170 = 230.
        view.SkinNameLabel = UiKit.FixedLabel(panel, "SkinName", new Vector2(0.5f, 0), new Vector2(700, 60), new Vector2(0, 250), null, "", Label.BoldFont, 40, UiPalette.Accent);
        // Steps from -1 to 1, giving one burst at x -200 and one at x 200.
        for (var side = -1; side <= 1; side += 2)
        {
            var burst = UiKit.Node(panel, "Confetti", Center, new Vector2(10, 10), new Vector2(side * 200, 60));
            view._particles.Add(burst.AddComponent<UiConfetti>());
        }

        // The label shares its text key with the daily quests popup, so rewording it changes both.
        view.AcceptButton = PrimaryAction.Mark(UiKit.PopupButton(panel, "AcceptButton", 60, new Vector2(560, 170), UiButtonStyle.Reward, Localization.KeyDailyQuestsRewardPopupClaimButton));
        return root;
    }
}
