/*
 * Builds the chest game's screen parts in code and hands their pieces to the views that run them.
 * Register stores CreatePopup as the factory of the popup template, while KeyCounter and Reminder
 * are called directly with a parent and a place on the level screen. Each builder adds the view
 * component first, then creates the nodes and fills the view's fields, so a view must not read its
 * parts before the builder returns. Chest and Body build the popup's nine chests, and Overlay is
 * the common root of the two level-screen displays.
 */
using System.Numerics;
using Kestrow.Services.Texts;
using Kestrow.Views.Icons;
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using Varnix.CodeGeneration;

namespace Kestrow.Features.MiniGames.ChestGame.Views;

/// <summary>The chest game's templates: the chest popup with its chests, key slots, video offer and tooltip.</summary>
public static class ChestGameTemplates
{
    private static readonly Color Wood = Color.FromHex("#A0612B");
    private static readonly Color WoodDark = Color.FromHex("#7A4418");
    private static readonly Color Inside = Color.FromHex("#3E2212");
    private static readonly Color Band = Color.FromHex("#F2B705");
    private static readonly Color Ground = Color.FromHex("#2C3E74");
    private static readonly Vector2 Center = new(0.5f, 0.5f);
    /// <summary>
    /// The size of one grid cell, used both for the spacing of the grid and for the chest nodes.
    /// Three columns take 810 units, which fits the popup's width of 980.
    /// </summary>
    private static readonly Vector2 ChestCell = new(270, 230);
    /// <summary>
    /// The grid's size and the loop's arithmetic assume three columns and three rows, so another
    /// count needs those changed too.
    /// </summary>
    private const int Chests = 9;

    [RegisteredIn(typeof(FeatureTemplates))]
    public static void Register(TemplateRegistry templates)
    {
        // CreatePopup is passed as a method, not called here; the name has to be the one the popup
        // is asked for by.
        UiTemplates.Add(templates, CreatePopup, ChestGamePopupView.TemplateName);
    }

    private static SceneObject CreatePopup()
    {
        var (root, panelObject, popup) = UiKit.Popup(ChestGamePopupView.TemplateName, new Vector2(980, 1560));
        var panel = panelObject.Transform;
        popup.BackButton = UiKit.NoBackButton(panel);
        // Recolours the images named "Face" that the popup kit has made. This runs before the
        // popup's own content is added, so it reaches only the kit's images.
        foreach (var face in panelObject.GetComponentsInChildren<UiImage>()) if (face.SceneObject.Name == "Face") face.Image.Color = Ground;
        var view = root.AddComponent<ChestGamePopupView>();
        UiKit.FixedLabel(panel, "Title", new Vector2(0.5f, 1), new Vector2(880, 110), new Vector2(0, -40), Localization.KeyChestGameMainPopupPickYourPrizeLabel, null,
            Label.BoldFont, 76, UiPalette.Gold);

        var prize = UiKit.Node(panel, "SkinReward", Center, new Vector2(560, 160), new Vector2(0, 430));
        UiKit.Image(prize.Transform, "Back", Center, new Vector2(560, 160), Vector2.Zero, Color.White.WithAlpha(0.12f), 50);
        UiKit.FixedLabel(prize.Transform, "Label", new Vector2(0, 0.5f), new Vector2(320, 80), new Vector2(30, 0), Localization.KeyChestGameMainPopupBestPrizeLabel, null,
            Label.BoldFont, 48, Color.White);
        // The skin's icon takes the skin's colour: a pale sky disc behind it, not a bare white one.
        UiKit.Image(prize.Transform, "Disc", new Vector2(1, 0.5f), new Vector2(136, 136), new Vector2(-16, 0), UiPalette.PaleSky, 68);
        view._skinRewardIcon = UiKit.Image(prize.Transform, "Icon", new Vector2(1, 0.5f), new Vector2(104, 104), new Vector2(-32, 0), UiPalette.Accent, icon: GameIcons.Car);
        view._skinRewardGroup = prize.RectTransform();
        // Stored for the view, not applied here: the group is built at y 430, and 520 is a second
        // place for it. The other Position9 fields work the same way, so a layout change has to
        // consider both values.
        view._skinRewardPosition9 = new Vector2(0, 520);

        var grid = UiKit.Node(panel, "Chests", Center, new Vector2(ChestCell.X * 3, ChestCell.Y * 3), new Vector2(0, -50));
        view._chestsGroup = grid.RectTransform();
        view._chestsGroupPosition9 = new Vector2(0, 90);
        var chests = new ChestGameChestView[Chests];
        // Fills the grid row by row from the top left, with the middle chest at the origin. Index
        // 0 lands at (-270, 230), index 4 at (0, 0) and index 8 at (270, -230). The order of the
        // array is therefore the reading order on screen.
        for (var i = 0; i < Chests; i++)
            chests[i] = Chest(grid.Transform, new Vector2((i % 3 - 1) * ChestCell.X, (1 - i / 3) * ChestCell.Y));
        view._chests = chests;

        var keys = UiKit.Node(panel, "KeyControls", Center, new Vector2(520, 150), new Vector2(0, -90));
        // The key slots, the video offer and the all-open text each get their own CanvasGroup, so
        // the view can fade each as a whole. The first two lie over nearly the same spot, at y -90
        // and -120.
        view._keyControlsCanvasGroup = keys.AddComponent<CanvasGroup>();
        view._keyControlsPosition9 = new Vector2(0, -360);
        var slots = new UiImage[3];
        for (var i = 0; i < slots.Length; i++)
        {
            // The slots sit at x -160, 0 and 160; at 140 wide they leave 20 units between them.
            var holder = UiKit.Node(keys.Transform, "KeyHolder" + i, Center, new Vector2(140, 140), new Vector2((i - 1) * 160, 0));
            UiKit.Image(holder.Transform, "Back", Center, new Vector2(130, 130), Vector2.Zero, Color.Black.WithAlpha(0.25f), 65);
            UiKit.Image(holder.Transform, "Empty", Center, new Vector2(96, 96), Vector2.Zero, Color.White.WithAlpha(0.2f), icon: GameIcons.Key);
            // Created after "Empty" at the same size and place, so the gold key covers the pale
            // outline. Only this image goes to the view; the outline stays put behind it.
            slots[i] = UiKit.Image(holder.Transform, "Key", Center, new Vector2(96, 96), Vector2.Zero, UiPalette.Gold, icon: GameIcons.Key);
            slots[i].SceneObject.OverlapsSiblings("a collected key fills its empty slot's outline");
        }
        view._keys = slots;
        // The same gold the slot images are built with; change the two together.
        view.KeySlotColor = UiPalette.Gold;

        var getKeys = UiKit.Node(panel, "GetKeyControls", Center, new Vector2(640, 170), new Vector2(0, -120));
        view._getKeyControlsCanvasGroup = getKeys.AddComponent<CanvasGroup>();
        view._getKeyControlPosition9 = new Vector2(0, -380);
        var getKey = UiKit.Button(getKeys.Transform, "GetKeyButton", Center, new Vector2(600, 160), Vector2.Zero, UiButtonStyle.Reward, null, GameIcons.Video);
        view._getKeyButton = getKey;
        view._getKeyButtonLabel = getKey.Label;

        var allOpen = UiKit.Node(panel, "AllOpenControls", Center, new Vector2(880, 320), new Vector2(0, -530));
        view._allOpenControlsCanvasGroup = allOpen.AddComponent<CanvasGroup>();
        view._allOpenControlPosition9 = new Vector2(0, -530);
        UiKit.FixedLabel(allOpen.Transform, "Label", Center, new Vector2(860, 90), new Vector2(0, 80), Localization.KeyChestGameMainPopupAllOpenLabel, null,
            Label.BoldFont, 54, Color.White);
        // Only a picture of a button: presses are taken by the "CloseButton" strip below. The face
        // sits at -530 - 90 = -620, the strip's own centre, and its 520 by 140 lies within the
        // strip's 620 by 150. Moving one without the other would part the visible button from the
        // area that reacts.
        var pill = UiKit.Image(allOpen.Transform, "ContinueFace", Center, new Vector2(520, 140), new Vector2(0, -90), UiPalette.Accent, 56);
        UiKit.FixedLabel(pill.Transform, "Text", Center, new Vector2(480, 110), Vector2.Zero, Localization.KeyLevelCompleteContinue, null, Label.BoldFont, 60, Color.White);

        // Continue: a pressable strip over the dismiss text and the all-open continue face.
        var close = UiKit.Image(panel, "CloseButton", Center, new Vector2(620, 150), new Vector2(0, -620), Color.Clear);
        // The strip is fully transparent, so it has to be made a raycast target to catch presses.
        close.Image.RaycastTarget = true;
        var closeButton = close.SceneObject.AddComponent<UiImageButton>();
        closeButton.Image = close;
        closeButton.HitArea = close;
        var dismiss = UiKit.FixedLabel(close.Transform, "Dismiss", Center, new Vector2(600, 90), Vector2.Zero, Localization.KeyChestGameMainPopupGetKeyDismissLabel, null,
            Label.BoldFont, 48, Color.White.WithAlpha(0.85f));
        // The view takes the Label component on the text's object, not the value FixedLabel
        // returned.
        view._getKeyDismiss = dismiss.SceneObject.GetComponent<Label>();
        view._closeButton = PrimaryAction.Mark(closeButton);

        var tooltip = UiKit.Node(panel, "KeyRequiredTooltip", Center, new Vector2(400, 100));
        view._keyRequiredTooltipGroup = tooltip.AddComponent<CanvasGroup>();
        // The tooltip is the panel's last child and lies over the chests; if it blocked raycasts
        // it would take presses meant for what is under it.
        view._keyRequiredTooltipGroup.BlocksRaycasts = false;
        UiKit.Image(tooltip.Transform, "Back", Center, new Vector2(400, 100), Vector2.Zero, Color.White, 50);
        UiKit.Image(tooltip.Transform, "Icon", new Vector2(0, 0.5f), new Vector2(64, 64), new Vector2(52, 0), UiPalette.Gold, icon: GameIcons.Key);
        UiKit.FixedLabel(tooltip.Transform, "Text", Center, new Vector2(300, 80), new Vector2(30, 0), Localization.KeyChestGameMainPopupKeyRequiredTooltipLabel, null,
            Label.BoldFont, 40, UiPalette.Ink);
        return root;
    }

    /// <summary>A display over the level that fades in and out and lets presses through to the lot.</summary>
    private static (SceneObject Root, CanvasGroup Group) Overlay(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var root = UiKit.Node(parent, name, anchor, size, position);
        // The group is returned with the root so that the caller can give it to its view, which
        // then fades the whole display through it.
        var group = root.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        return (root, group);
    }

    /// <summary>The key counter of the level screen: a pill with the key slots, the key that flies into them, and the next-key notice below.</summary>
    public static ChestGameKeysView KeyCounter(Transform parent, Vector2 anchor, Vector2 position)
    {
        var (root, group) = Overlay(parent, "ChestGameKeys", anchor, new Vector2(460, 150), position);
        var view = root.AddComponent<ChestGameKeysView>();
        view._canvasGroup = group;
        // Wide enough for three slots: 3 × 110 = 330 of its 460 units.
        var holder = UiKit.Node(root.Transform, "KeyHolder", Center, new Vector2(460, 130));
        view._keyHolder = holder.RectTransform();
        UiKit.Image(holder.Transform, "Back", Center, new Vector2(460, 130), Vector2.Zero, UiPalette.Card.WithAlpha(0.92f), 65);
        // One slot; the nine-chest mode clones it twice and centres the row.
        view.Keys.Add(UiKit.Image(holder.Transform, "Key", Center, new Vector2(110, 110), Vector2.Zero, view._keyEmptyColor, icon: GameIcons.Key));
        // Hangs just below the pill: its top edge is at -110 + 40 = -70 and the pill's bottom at
        // -65. Its own CanvasGroup lets it fade while the counter stays.
        var notice = UiKit.Node(root.Transform, "NextKeyNotification", Center, new Vector2(560, 80), new Vector2(0, -110));
        view._nextKeyNotificationGroup = notice.AddComponent<CanvasGroup>();
        UiKit.Image(notice.Transform, "Back", Center, new Vector2(560, 80), Vector2.Zero, UiPalette.Ink.WithAlpha(0.85f), 40);
        view._nextKeyNotificationLabel = UiKit.FixedLabel(notice.Transform, "Text", Center, new Vector2(530, 64), Vector2.Zero, null, null, Label.BoldFont, 40, Color.White);
        // Added last so that it is drawn over the slots and the notice as it flies; it starts at
        // the centre and the view moves it through its RectTransform.
        var flying = UiKit.Image(root.Transform, "FlyingKey", Center, new Vector2(120, 120), Vector2.Zero, UiPalette.Gold, icon: GameIcons.Key);
        view._flyingKey = flying.SceneObject.RectTransform();
        return view;
    }

    /// <summary>The levels-left banner of the level screen: the count and a key on a dark pill.</summary>
    public static ChestGameReminderView Reminder(Transform parent, Vector2 anchor, Vector2 position)
    {
        var (root, group) = Overlay(parent, "ChestGameReminder", anchor, new Vector2(620, 110), position);
        // The component is added before its parts are set; this works because the view first reads
        // them in its first FrameUpdate.
        var view = root.AddComponent<ChestGameReminderView>();
        view._canvasGroup = group;
        UiKit.Image(root.Transform, "Back", Center, new Vector2(620, 110), Vector2.Zero, UiPalette.Ink.WithAlpha(0.85f), 55);
        // Created without text, which the view sets when a level starts. Shifted 40 to the left,
        // it spans -280 to 200 of the pill's -310 to 310, leaving the right end for the key.
        view._nextKeyNotificationLabel = UiKit.FixedLabel(root.Transform, "Text", Center, new Vector2(480, 80), new Vector2(-40, 0), null, null, Label.BoldFont, 46, Color.White);
        UiKit.Image(root.Transform, "Key", new Vector2(1, 0.5f), new Vector2(80, 80), new Vector2(-30, 0), UiPalette.Gold, icon: GameIcons.Key);
        return view;
    }

    /// <summary>A wooden chest with gold bands: closed with its lock, or open with its lid thrown back; its reward rises out of it.</summary>
    private static ChestGameChestView Chest(Transform parent, Vector2 position)
    {
        var obj = UiKit.Node(parent, "Chest", Center, ChestCell, position);
        var chest = obj.AddComponent<ChestGameChestView>();
        // An invisible press area of 250 by 210, 20 smaller than the cell each way, so
        // neighbouring chests keep a gap of 20 units that belongs to neither.
        var hit = UiKit.Image(obj.Transform, "Hit", Center, ChestCell - new Vector2(20, 20), Vector2.Zero, Color.Clear);
        hit.Image.RaycastTarget = true;
        var button = obj.AddComponent<UiImageButton>();
        button.Image = hit;
        button.HitArea = hit;
        chest._button = button;

        // The closed and opened looks are built in the same place and neither is hidden here; the
        // chest view gets both nodes to switch between.
        var closed = UiKit.Node(obj.Transform, "Closed", Center, ChestCell);
        Body(closed.Transform);
        // From here the order matters, as later images cover earlier ones: the lid over the body,
        // the band over the lid's lower edge, then the lock and its keyhole.
        UiKit.Image(closed.Transform, "Lid", Center, new Vector2(220, 80), new Vector2(0, 44), WoodDark, 30);
        UiKit.Image(closed.Transform, "LidBand", Center, new Vector2(220, 14), new Vector2(0, 10), Band, 4);
        UiKit.Image(closed.Transform, "Lock", Center, new Vector2(44, 54), new Vector2(0, 8), Band, 10);
        UiKit.Image(closed.Transform, "Keyhole", Center, new Vector2(12, 22), new Vector2(0, 4), Inside, 6);
        chest._closedChest = closed;

        var opened = UiKit.Node(obj.Transform, "Opened", Center, ChestCell);
        Body(opened.Transform);
        UiKit.Image(opened.Transform, "Inside", Center, new Vector2(196, 40), new Vector2(0, 12), Inside, 12);
        // The raised lid spans y 34 to 90 and the dark inside -8 to 32, so the lid leaves the
        // opening uncovered. The closed lid reaches down to 4.
        UiKit.Image(opened.Transform, "Lid", Center, new Vector2(220, 56), new Vector2(0, 62), WoodDark, 24);
        UiKit.Image(opened.Transform, "Glow", Center, new Vector2(160, 30), new Vector2(0, 22), UiPalette.Gold.WithAlpha(0.6f), 15);
        chest._openedChest = opened;

        // Added after both chest looks, so it is drawn in front of them. Coins and skin share this
        // parent, which the view moves as one, and each has a CanvasGroup so that either can be
        // shown alone.
        var reward = UiKit.Node(obj.Transform, "Reward", Center, new Vector2(240, 160));
        chest._rewardsTransform = reward.RectTransform();
        var coins = UiKit.Node(reward.Transform, "Coins", Center, new Vector2(240, 100));
        chest._coinRewardGroup = coins.AddComponent<CanvasGroup>();
        UiKit.Image(coins.Transform, "Back", Center, new Vector2(230, 90), Vector2.Zero, Color.Black.WithAlpha(0.45f), 45);
        UiKit.Image(coins.Transform, "Coin", new Vector2(0, 0.5f), new Vector2(64, 64), new Vector2(48, 0), UiPalette.Gold, icon: GameIcons.Coin);
        chest._coinRewardAmountLabel = UiKit.FixedLabel(coins.Transform, "Amount", Center, new Vector2(140, 70), new Vector2(30, 0), null, "0", Label.BoldFont, 52, Color.White);
        var skin = UiKit.Node(reward.Transform, "Skin", Center, new Vector2(160, 160));
        chest._skinRewardGroup = skin.AddComponent<CanvasGroup>();
        UiKit.Image(skin.Transform, "Disc", Center, new Vector2(150, 150), Vector2.Zero, UiPalette.PaleSky, 75);
        chest._skinRewardImage = UiKit.Image(skin.Transform, "Icon", Center, new Vector2(110, 110), Vector2.Zero, UiPalette.Accent, icon: GameIcons.Car);
        return chest;
    }

    /// <summary>
    /// Draws the part that both looks share at the same offsets, so the body does not jump when the
    /// chest opens. The shadow comes first and reaches down to -95, 13 units below the body's edge
    /// at -82.
    /// </summary>
    private static void Body(Transform parent)
    {
        UiKit.Image(parent, "Shadow", Center, new Vector2(220, 30), new Vector2(0, -80), Color.Black.WithAlpha(0.25f), 15);
        UiKit.Image(parent, "Body", Center, new Vector2(210, 120), new Vector2(0, -22), Wood, 18);
        foreach (var x in new[] { -70f, 70f }) UiKit.Image(parent, "Band", Center, new Vector2(22, 120), new Vector2(x, -22), Band, 4);
    }
}
