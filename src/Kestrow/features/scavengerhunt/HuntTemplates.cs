/*
 * Builds the scavenger hunt's interface in code: the main screen, its popups and overlays, and a
 * few pieces placed straight into other layouts. Register ties template names to the private
 * creators, which make a root, add the view components and hand those views references to the
 * parts just built, so a view does not have to look them up by name. EntryButton, PromoBanner and
 * GroupTile instead build under a parent the caller gives and return their view; the progress
 * popup reuses GroupTile. Backs and shadows are created before the parts that stand on them, so
 * the order of the calls is part of the layout.
 */
using System.Numerics;
using Kestrow.Features.Idle.Views;
using Kestrow.Views.Icons;
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using ScavengerHunt.Model;
using ScavengerHunt.Systems;
using ScavengerHunt.Views;
using Varnix.CodeGeneration;

namespace ScavengerHunt;

/// <summary>The hunt's screens and popups, built in code.</summary>
public static class HuntTemplates
{
    /// <summary>
    /// Anchors are fractions of the parent, x from left to right and y from bottom to top, so (0.5,
    /// 1) is the middle of the top edge. An offset from Top therefore needs a negative y to go down
    /// into the parent.
    /// </summary>
    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1);
    private static readonly Vector2 Bottom = new(0.5f, 0);

    /// <summary>
    /// The order here is the order of the shop's rows: the first name belongs to IapItem0, the
    /// second to IapItem1. The length also sets how many rows are built and how tall the shop popup
    /// is, so a name added here brings its own row and space.
    /// </summary>
    public static readonly string[] HintProducts = ["ScavengerHuntHints5", "ScavengerHuntHints15", "ScavengerHuntHints40"];

    /// <summary>
    /// Each creator passed to UiTemplates.Add builds its root under the same name it is registered
    /// with. Change the name in both places, or the root and its registration no longer agree.
    /// </summary>
    [RegisteredIn(typeof(FeatureTemplates))]
    public static void Register(TemplateRegistry templates)
    {
        // The icons are registered ahead of the templates that draw them, such as
        // HuntIcons.Confetti in the complete popup.
        HuntIcons.Register();
        UiTemplates.Add(templates, CreateScreen, HuntScene.UiTemplate);
        UiTemplates.Add(templates, CreateProgressPopup, HuntScene.ProgressPopupTemplate);
        UiTemplates.Add(templates, CreateFlyingLayer, FlyingCollectableView.TemplateName);
        UiTemplates.Add(templates, CreateTutorialOverlay, HuntScene.TutorialPopupTemplate);
        UiTemplates.Add(templates, CreateTutorialPopup, HuntScene.NewTutorialPopupTemplate);
        UiTemplates.Add(templates, CreateCompletePopup, HuntCompleteSystem.CompletePopup);
        UiTemplates.Add(templates, CreateShopPopup, ProcessHintRequestSystem.ShopPopup);
        UiTemplates.Add(templates, CreateShopSuccessPopup, ShopSuccessPopupView.TemplateName);
        // This template comes ready made from its view and goes into the registry directly, so the
        // check for an existing entry is made here to keep the name from being registered twice.
        if (!templates.Contains(ScavengerHuntHintView.TemplateName)) templates.Register(ScavengerHuntHintView.TemplateName, ScavengerHuntHintView.Template);
    }

    /// <summary>
    /// The entry button: a small round button with the hunt's icon, the time left below it and a badge. It sits in
    /// the top bar beside the pause button, clear of the lot.
    /// </summary>
    public static OpenButton EntryButton(Transform parent, Vector2 anchor, Vector2 position)
    {
        var (holder, view, content, button) = UiKit.EntryButton<OpenButton>(parent, "ScavengerHuntButton", anchor, new Vector2(150, 170), position, Top, 110, HuntIcons.Prefix + "cone");
        view.Content = content;
        view.Button = button;
        var timer = UiKit.ButtonPill(content.Transform, "Timer", Top, new Vector2(140, 46), new Vector2(0, -116), UiPalette.Ink);
        var label = UiKit.FixedLabel(timer.Transform, "Time", Center, new Vector2(144, 40), Vector2.Zero, null, "", Label.BoldFont, 28, Color.White);
        view.EventEndLabel = label;
        var badge = UiKit.Badge(content.Transform, "Notification", new Vector2(1, 1), new Vector2(36, 36), new Vector2(-28, -2), UiPalette.Coral);
        badge.SceneObject.SetActive(false);
        // The toggle sits on the content and only points at the badge, so the badge can be hidden
        // while the toggle's own object stays as it is. The badge starts hidden, so a new button
        // claims no news.
        var notification = content.AddComponent<UiNotificationToggle>();
        notification._target = badge.SceneObject;
        view.Notification = notification;
        // The content starts hidden. Setup comes last because by then the label, the notification
        // toggle, the button and the content are all assigned for it to use.
        content.SetActive(false);
        view.Setup();
        return view;
    }

    /// <summary>The promo banner: a wide strip in the hunt's colour with its icon, a line and a play label.</summary>
    public static PromoBannerUiView PromoBanner(Transform parent, Vector2 anchor, Vector2 position)
    {
        var holder = UiKit.Node(parent, "ScavengerHuntPromoBanner", anchor, new Vector2(860, 170), position);
        var view = holder.AddComponent<PromoBannerUiView>();
        var banner = UiKit.Node(holder.Transform, "Button", Center, new Vector2(860, 170));
        // The shadow has the face's size and is shifted 10 down, so only a strip along the lower
        // edge shows once the face covers the rest.
        UiKit.Image(banner.Transform, "Shadow", Center, new Vector2(860, 170), new Vector2(0, -10), UiPalette.ButtonShadow, 48);
        var face = UiKit.Image(banner.Transform, "Face", Center, new Vector2(860, 170), Vector2.Zero, HuntIcons.ColorOf("Cone"), 48);
        // The banner node has no graphic of its own, so the face is the surface that catches a
        // press for the button added to that node below.
        face.Image.RaycastTarget = true;
        // A disc of the banner's own colour, paled, so the cone stands on a tinted ground and not a blank white one.
        UiKit.Image(banner.Transform, "Badge", new Vector2(0, 0.5f), new Vector2(130, 130), new Vector2(90, 0), Color.Lerp(Color.White, HuntIcons.ColorOf("Cone"), 0.2f), 65);
        UiKit.Image(banner.Transform, "Icon", new Vector2(0, 0.5f), new Vector2(96, 96), new Vector2(90, 0), HuntIcons.ColorOf("Cone"), icon: HuntIcons.Prefix + "cone");
        // TextOn takes the colour of the ground the text stands on, so the two lines follow the
        // cone's colour if it changes.
        UiKit.FixedLabel(banner.Transform, "Title", new Vector2(0, 0.5f), new Vector2(440, 70), new Vector2(180, 24), "ScavengerHunt.HubTile.Title", null, Label.BoldFont, 46, UiPalette.TextOn(HuntIcons.ColorOf("Cone")));
        UiKit.FixedLabel(banner.Transform, "Text", new Vector2(0, 0.5f), new Vector2(440, 50), new Vector2(180, -34), "ScavengerHunt.PromoBanner.Title", null, Label.DefaultFont, 32, UiPalette.TextOn(HuntIcons.ColorOf("Cone")));
        var play = UiKit.Image(banner.Transform, "Play", new Vector2(1, 0.5f), new Vector2(190, 86), new Vector2(-34, 0), Color.White, 43);
        UiKit.FixedLabel(play.Transform, "Label", Center, new Vector2(180, 70), Vector2.Zero, "ScavengerHunt.PromoBanner.Play", null, Label.BoldFont, 32, UiPalette.Ink);
        var button = banner.AddComponent<UiImageButton>();
        // Attach returns the button it was given, which lets the bump be added and the view's
        // field be filled in one step.
        view.Button = BumpEffect.Attach(button);
        // Only the inner banner is switched off. The view sits on the holder, which stays active,
        // so the banner can be shown later without touching the holder.
        banner.SetActive(false);
        return view;
    }

    /// <summary>
    /// Builds the hunt's main screen: a header with the place, timer, close and hint buttons, and a
    /// bottom panel with the scrolling list of group tiles. The list is left empty; tiles belong
    /// under ItemListParent. Three views share the root, ScavengerHuntUiView, CloseButton and
    /// ScavengerHuntHintButton, each given only the parts it works with.
    /// </summary>
    private static SceneObject CreateScreen()
    {
        var root = UiKit.Root(HuntScene.UiTemplate);
        var view = root.AddComponent<ScavengerHuntUiView>();
        view.CanvasGroup = root.AddComponent<CanvasGroup>();

        var header = UiKit.Image(root.Transform, "Header", Top, new Vector2(1040, 250), new Vector2(0, -30), UiPalette.Card.WithAlpha(0.94f), 44);
        view.LocationNameLabel = UiKit.FixedLabel(header.Transform, "Location", Top, new Vector2(620, 70), new Vector2(0, -24), null, "", Label.BoldFont, 54, UiPalette.Ink);
        var timer = UiKit.Image(header.Transform, "Timer", Top, new Vector2(260, 56), new Vector2(0, -104), UiPalette.Ink, 28);
        // The countdown sits on the pill it fills, so hiding the pill below takes the countdown's
        // object out as well; the view keeps it in Timer to reach it.
        var countdown = timer.SceneObject.AddComponent<RemainingEventTimeUiView>();
        countdown.Label = UiKit.FixedLabel(timer.Transform, "Time", Center, new Vector2(250, 48), Vector2.Zero, null, "", Label.BoldFont, 34, Color.White);
        view.Timer = countdown;
        // Shown once the event's end is known, not as a blank pill before.
        timer.SceneObject.SetActive(false);
        view.RewardInfoLabel = UiKit.FixedLabel(header.Transform, "RewardInfo", Top, new Vector2(660, 54), new Vector2(0, -172), null, "", Label.DefaultFont, 34, UiPalette.Muted);
        var close = UiKit.IconButton(header.Transform, "CloseButton", new Vector2(0, 0.5f), 120, new Vector2(90, 0), GameIcons.Cross);
        root.AddComponent<CloseButton>().Button = BumpEffect.Attach(close);

        // The hint button with its stock, and the glass that flies into it after a purchase.
        var hint = UiKit.IconButton(header.Transform, "HintButton", new Vector2(1, 0.5f), 140, new Vector2(-100, 0), GameIcons.Bulb);
        // The stock's badge at the button's lower right corner, beside the bulb and not on it.
        var badge = UiKit.Image(hint.SceneObject.Transform, "Amount", new Vector2(1, 0), new Vector2(56, 56), new Vector2(26, -16), UiPalette.Coral, 28);
        // The hint view sits on the root although its parts are in the header: the button, the
        // stock's label and the flying glass are given to it by reference.
        var hintView = root.AddComponent<ScavengerHuntHintButton>();
        hintView.Button = BumpEffect.Attach(hint);
        hintView.AmountLabel = UiKit.FixedLabel(badge.Transform, "Label", Center, new Vector2(50, 46), Vector2.Zero, null, "1", Label.BoldFont, 34, Color.White);
        // Shown only for its flight, which ends on the button; at rest it is hidden, not a second bulb on the first.
        hintView.FlyingHint = UiKit.Image(header.Transform, "FlyingHint", new Vector2(1, 0.5f), new Vector2(110, 110), new Vector2(-100, 0), UiPalette.Gold, icon: GameIcons.Bulb);
        // The glass has the same anchor and offset as the hint button, so its place at rest is the
        // button itself. If the button moves, move both. The overlap is intended and is declared
        // with its reason.
        hintView.FlyingHint.SceneObject.OverlapsSiblings("the bought hint flies into the button");
        hintView.FlyingHint.SceneObject.SetActive(false);

        // The bottom panel: it slides down out of view and back.
        // It stands on the banner ad's strip.
        var dock = UiKit.Node(root.Transform, "PanelDock", Bottom, new Vector2(1080, 330), new Vector2(0, 150));
        // The panel is made with a fixed size and then anchored to the dock's whole top edge. With
        // stretched anchors the width is the dock's plus SizeDelta.X, so 1080 - 40 gives 1040, the
        // width of the card; the height stays 330 because both anchors share the same y.
        var panel = UiKit.Node(dock.Transform, "BottomPanel", new Vector2(0.5f, 1), new Vector2(1040, 330));
        var rect = panel.RectTransform();
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.SizeDelta = new Vector2(-40, 330);
        // With the pivot on the top edge, the panel's position is that of its top, measured from
        // the top of the dock.
        rect.Pivot = new Vector2(0.5f, 1);
        view.BottomPanel = rect;
        var card = UiKit.Image(panel.Transform, "Card", Center, new Vector2(1040, 310), Vector2.Zero, UiPalette.Card.WithAlpha(0.96f), 44);
        // The card catches presses over the panel's background, so they end at the panel instead
        // of reaching what lies under it.
        card.Image.RaycastTarget = true;
        view.UnlockInfo = UiKit.FixedLabel(panel.Transform, "UnlockInfo", Bottom, new Vector2(900, 44), new Vector2(0, 22), "ScavengerHunt.UnlockInfo", null, Label.DefaultFont, 30, UiPalette.Muted);
        // The list scrolls sideways when its tiles outgrow it; a pressed tile's name shows in a bubble over it.
        var list = UiKit.Node(panel.Transform, "ItemList", Top, new Vector2(1000, 240), new Vector2(0, -20));
        // A fully clear image still takes the pointer, so a drag that starts in a gap between
        // tiles or beside them reaches the scroll view too.
        var catcher = list.AddComponent<UiImage>();
        catcher.Image.Color = Color.White.WithAlpha(0);
        catcher.Image.RaycastTarget = true;
        // Tiles scrolled past the list's edges are clipped here. Whatever must stand out over the
        // list cannot be its child, which is why the name bubble has an area of its own.
        list.AddComponent<RectMask>();
        var scroll = list.AddComponent<ScrollRect>();
        scroll.Horizontal = true;
        scroll.Vertical = false;
        var content = UiKit.Node(list.Transform, "Content", new Vector2(0, 0.5f), new Vector2(1000, 240));
        var layout = content.AddComponent<HorizontalLayoutGroup>();
        // A tile is 120 wide and the gap is 8, so n tiles take 128 * n - 8. Seven need 888 and fit
        // the list's 1000; eight need 1016, and from there the list has something to scroll.
        layout.Spacing = 8;
        layout.FitContent = true;
        layout.ChildAlignment = new Vector2(0, 0.5f);
        scroll.Content = content.RectTransform();
        view.ItemListParent = content.Transform;
        view.ItemListScroll = scroll;
        // This area has the list's size and place but lies outside its mask, so a position along
        // the list means the same in both and the bubble is not cut off at the top.
        var bubbleArea = UiKit.Node(panel.Transform, "NameBubbleArea", Top, new Vector2(1000, 240), new Vector2(0, -20));
        var bubble = UiKit.Node(bubbleArea.Transform, "NameBubble", new Vector2(0, 1), new Vector2(300, 84), new Vector2(0, 20));
        // With the pivot at the middle of the bottom edge and the anchor at the area's upper left
        // corner, x is the bubble's centre counted from the left edge, and its lower edge stays 20
        // above the list.
        bubble.RectTransform().Pivot = new Vector2(0.5f, 0);
        var bubbleView = bubble.AddComponent<StringPopup>();
        bubbleView.CanvasGroup = bubble.AddComponent<CanvasGroup>();
        // The bubble lets the pointer through, so it does not take the press from the tile that
        // caused it.
        bubbleView.CanvasGroup.BlocksRaycasts = false;
        UiKit.Image(bubble.Transform, "Back", Center, new Vector2(300, 84), Vector2.Zero, UiPalette.Ink, 42);
        // A square of 34 turned by 45 degrees is about 48 from corner to corner, so its lower
        // corner sticks out under the bubble as a tip. It has the back's colour, so the two read
        // as one shape.
        UiKit.Image(bubble.Transform, "Tip", Bottom, new Vector2(34, 34), new Vector2(0, -12), UiPalette.Ink, 6).SceneObject.Transform.LocalRotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        bubbleView.Label = UiKit.FixedLabel(bubble.Transform, "Label", Center, new Vector2(280, 70), Vector2.Zero, null, "", Label.BoldFont, 38, Color.White);
        view.StringPopup = bubbleView;
        view.BottomPanelHideButton = UiKit.IconButton(panel.Transform, "HideButton", new Vector2(1, 1), 84, new Vector2(-40, 50), GameIcons.ArrowDown);
        // The show button belongs to the dock and not to the panel, so it stays in place when the
        // panel slides away; the hide button is the panel's child and travels with it.
        view.BottomPanelShowButton = UiKit.IconButton(dock.Transform, "ShowButton", new Vector2(1, 0), 96, new Vector2(-70, 70), GameIcons.ArrowUp);
        return root;
    }

    /// <summary>One group's tile: icon, name and found-of-total, with a check once complete; its back pale grey on the list's card unless given.</summary>
    public static CollectableGroupProgressView GroupTile(Transform parent, Color? back = null)
    {
        var (tile, view) = UiKit.LayoutCell<CollectableGroupProgressView>("GroupTile", parent, Center, new Vector2(120, 230), inRow: true);
        // The back is 116 by 226 in a cell of 120 by 230, which leaves a margin of 2 on each side.
        // It takes the pointer for the whole tile, since a press may land beside the icon or the
        // name.
        UiKit.Image(tile.Transform, "Back", Center, new Vector2(116, 226), Vector2.Zero, back ?? UiPalette.MutedLight.WithAlpha(0.5f), 24).Image.RaycastTarget = true;
        view.GroupImage = UiKit.Image(tile.Transform, "Icon", Top, new Vector2(96, 96), new Vector2(0, -14), Color.White, icon: GameIcons.Star);
        // The icon's box is square; the fitter is handed to the view so that a picture of other
        // proportions need not be stretched to it.
        view.GroupImageFitter = view.GroupImage.SceneObject.AddComponent<AspectRatioFitter>();
        view.NameLabel = UiKit.FixedLabel(tile.Transform, "Name", Top, new Vector2(116, 40), new Vector2(0, -118), null, "", Label.BoldFont, 24, UiPalette.Ink);
        // In progress the pill counts the finds; complete, a check stands in its place.
        var progress = UiKit.Image(tile.Transform, "InProgress", Bottom, new Vector2(96, 46), new Vector2(0, 14), UiPalette.Ink, 23);
        view.InProgressCanvasGroup = progress.SceneObject.AddComponent<CanvasGroup>();
        view.ProgressLabel = UiKit.FixedLabel(progress.Transform, "Progress", Center, new Vector2(96, 46), Vector2.Zero, null, "0/0", Label.BoldFont, 30, Color.White);
        var done = UiKit.Image(tile.Transform, "Complete", Bottom, new Vector2(50, 50), new Vector2(0, 12), UiPalette.Accent, 25, GameIcons.Check);
        view.CompleteCanvasGroup = done.SceneObject.AddComponent<CanvasGroup>();
        // The pill and the check share the tile's lower end and are told apart by the alpha of
        // their groups, not by being switched on and off. Starting the check at 0 makes a new tile
        // read as in progress.
        view.CompleteCanvasGroup.Alpha = 0;
        return view;
    }

    /// <summary>
    /// Shows one group's tile by itself over the square, reusing GroupTile with a more solid back
    /// and with pointer input taken out.
    /// </summary>
    private static SceneObject CreateProgressPopup()
    {
        var root = UiKit.Root(HuntScene.ProgressPopupTemplate);
        var view = root.AddComponent<CollectableGroupProgressPopup>();
        view.CanvasGroup = root.AddComponent<CanvasGroup>();
        view.CanvasGroup.BlocksRaycasts = false;
        // Over the square it has no card behind it: the tile's own back is the card, so its name reads on any ground.
        var tile = GroupTile(root.Transform, UiPalette.Card.WithAlpha(0.96f));
        // GroupTile makes a cell for a layout row. Here no layout group arranges it, so the
        // element that describes it to one is dropped and the tile is placed by its own rectangle.
        tile.SceneObject.RemoveComponent<LayoutElement>();
        // It only tells what was found: a press goes through it to the square.
        foreach (var graphic in tile.SceneObject.GetComponentsInChildren<Graphic>(includeInactive: true)) graphic.RaycastTarget = false;
        view.Popup = tile;
        // The view's Transform is set to the tile's rectangle and not the root's, so moving it
        // moves the tile while the root keeps covering the screen.
        view.Transform = tile.SceneObject.RectTransform();
        return root;
    }

    /// <summary>
    /// Builds only a root with its view; no icon is made here.
    /// </summary>
    private static SceneObject CreateFlyingLayer()
    {
        var root = UiKit.Root(FlyingCollectableView.TemplateName);
        // Each icon flies for a fraction of a second (the view caps it) and takes no pointer on its way.
        root.OverlapsSiblings("a found object's icon flies over the screen to its tile");
        root.AddComponent<FlyingCollectableView>();
        return root;
    }

    /// <summary>
    /// Builds the tutorial laid over the running hunt. From back to front it has a clear press
    /// catcher, two shades, the bubble with the step's text, and the hand. The popup's own
    /// animation is off, and the shades start clear.
    /// </summary>
    private static SceneObject CreateTutorialOverlay()
    {
        var root = UiKit.Root(HuntScene.TutorialPopupTemplate);
        var popup = root.AddComponent<UiPopup>();
        popup.Animate = false;
        var view = root.AddComponent<TutorialPopup>();
        var catcher = UiKit.Image(root.Transform, "InteractableImage", Center, Vector2.One, Vector2.Zero, UiPalette.Ink.WithAlpha(0));
        // The size of one given above is only a start: stretching makes the catcher cover the root
        // whatever the screen's size. It is invisible but takes the pointer, and the view gets the
        // image so it can change that.
        catcher.SceneObject.RectTransform().Stretch();
        catcher.Image.RaycastTarget = true;
        view.InteractableImage = catcher.Image;
        // The first shade darkens all but the hole round the step's object; the second darkens the square at the last step.
        var mask = UiKit.Node(root.Transform, "Mask1", Center, Vector2.One);
        mask.RectTransform().Stretch();
        view.Mask1 = mask.AddComponent<CutoutMaskUI>();
        // The shades only darken. They leave the pointer alone, so whether a press is stopped is
        // up to the catcher and not to how dark the screen is.
        view.Mask1.RaycastTarget = false;
        view.Mask1.Color = Color.Black.WithAlpha(0);
        var shade2 = UiKit.Node(root.Transform, "Shade2", Center, Vector2.One);
        shade2.RectTransform().Stretch();
        view.Shade2 = shade2.AddComponent<CutoutMaskUI>();
        view.Shade2.RaycastTarget = false;
        view.Shade2.Color = Color.Black.WithAlpha(0);
        shade2.SetActive(false);
        // This node draws nothing. Its rectangle is both the hole cut into Mask1 and the view's
        // Shade1, so moving or resizing Shade1 moves the clear opening; 300 by 300 is only the
        // size it starts with.
        var hole = UiKit.Node(root.Transform, "Shade1", Center, new Vector2(300, 300));
        view.Mask1.Hole = hole.RectTransform();
        view.Shade1 = hole.RectTransform();
        // Above the screen's list, which stays in view during the tutorial.
        var info = UiKit.Node(root.Transform, "Info", Bottom, new Vector2(900, 220), new Vector2(0, 540));
        view.Info = info.RectTransform();
        view.InfoView = info.AddComponent<CanvasGroup>();
        // The bubble lets presses through, so it does not cover anything the player may have to
        // touch.
        view.InfoView.BlocksRaycasts = false;
        UiKit.Image(info.Transform, "Bubble", Center, new Vector2(900, 220), Vector2.Zero, UiPalette.Card, 40);
        view.TutorialLabel = UiKit.FixedLabel(info.Transform, "Text", Center, new Vector2(840, 180), Vector2.Zero, "ScavengerHunt.Tutorial.Step1", null, Label.BoldFont, 42, UiPalette.Ink);
        var handImage = UiKit.Image(root.Transform, "Hand", Center, new Vector2(110, 110), Vector2.Zero, Color.White, icon: GameIcons.ArrowUp);
        var hand = handImage.SceneObject.AddComponent<HandView>();
        hand.Image = handImage.Image;
        // Both poses use the same icon and differ in the pivot, so a press shows as a shift of the
        // hand and not as another picture.
        hand.SpriteUp = new Sprite("TutorialHandUp") { Icon = GameIcons.ArrowUp };
        // Pressed, the finger sits a little lower on the object.
        hand.SpriteDown = new Sprite("TutorialHandDown") { Icon = GameIcons.ArrowUp, Pivot = new Vector2(0.5f, 0.62f) };
        view.HandView = hand;
        popup.BackButton = UiKit.NoBackButton(root.Transform);
        return root;
    }

    /// <summary>
    /// Builds the how-to popup with its three steps. They start at 220, 320 and 420 and are 100
    /// tall each, so the text ends at 520; the button, 130 tall and 60 above the bottom of a 760
    /// panel, begins at 570. A fourth step needs a taller panel.
    /// </summary>
    private static SceneObject CreateTutorialPopup()
    {
        var (root, panel, popup, view, _) = UiKit.Popup<ScavengerHuntTutorialPopup>(HuntScene.NewTutorialPopupTemplate, new Vector2(860, 760), UiPalette.Accent.WithAlpha(0.3f));
        UiKit.PopupTitle(panel.Transform, 50, 120, "ScavengerHunt.Tutorial.HowTo", width: 760);
        UiKit.PopupCopy(panel.Transform, "Step1", 220, 100, "ScavengerHunt.Tutorial.Step1");
        UiKit.PopupCopy(panel.Transform, "Step2", 320, 100, "ScavengerHunt.Tutorial.Step2");
        UiKit.PopupCopy(panel.Transform, "Step3", 420, 100, "ScavengerHunt.Tutorial.Step3");
        view.StartButton = PrimaryAction.Mark(UiKit.PopupButton(panel.Transform, "StartButton", 60, new Vector2(420, 130), UiButtonStyle.Button, "ScavengerHunt.Tutorial.Start"));
        // BackButton is filled from NoBackButton here, where the shop uses PopupCloseButton; the
        // button offered to the player is StartButton.
        popup.BackButton = UiKit.NoBackButton(root.Transform);
        return root;
    }

    /// <summary>
    /// Builds the popup for a finished hunt: trophy, confetti, texts and a reward area with two
    /// groups in the same place, one for skins and one for coins. The view gets both groups and
    /// their icons, and decides what to show from the hunt's result.
    /// </summary>
    private static SceneObject CreateCompletePopup()
    {
        var (root, panel, popup, view, _) = UiKit.Popup<HuntCompletePopupView>(HuntCompleteSystem.CompletePopup, new Vector2(900, 900), UiPalette.Gold.WithAlpha(0.35f));
        var p = panel.Transform;
        // The confetti rises from behind the trophy out to either side.
        var confetti = UiKit.Node(p, "Particles", Top, new Vector2(10, 10), new Vector2(0, -130)).OverlapsSiblings("confetti bursts over the trophy and the title");
        view.ParticlesLeft = UiKit.Image(confetti.Transform, "ParticlesLeft", Center, new Vector2(200, 200), new Vector2(-270, 10), UiPalette.Coral, icon: HuntIcons.Confetti);
        view.ParticlesRight = UiKit.Image(confetti.Transform, "ParticlesRight", Center, new Vector2(200, 200), new Vector2(270, 10), UiPalette.Accent, icon: HuntIcons.Confetti);
        // The trophy is made after the confetti, which is what puts it in front of it.
        view.Emoji = UiKit.Image(p, "Emoji", Top, new Vector2(150, 150), new Vector2(0, -40), UiPalette.Gold, icon: GameIcons.Trophy);
        view.Title = UiKit.PopupTitle(p, 200, 100, "ScavengerHunt.CompletePopup.Title", width: 800);
        view.Subtitle = UiKit.PopupCopy(p, "Subtitle", 300, 80, "ScavengerHunt.CompletePopup.Subtitle");
        var rewards = UiKit.Node(p, "RewardGroup", Top, new Vector2(800, 220), new Vector2(0, -400));
        view.RewardGroup = rewards.AddComponent<CanvasGroup>();
        var skins = UiKit.Node(rewards.Transform, "SkinRewardGroup", Center, new Vector2(800, 220));
        view.SkinRewardGroup = skins.RectTransform();
        view.RewardIcons =
        [
            UiKit.Image(skins.Transform, "Reward0", Center, new Vector2(200, 200), new Vector2(-110, 0), UiPalette.Accent, icon: GameIcons.Car),
            UiKit.Image(skins.Transform, "Reward1", Center, new Vector2(200, 200), new Vector2(110, 0), UiPalette.Accent, icon: GameIcons.Car),
        ];
        // The car is only a first picture for each slot. Both slots stay hidden until shown, so an
        // unused one leaves no car behind. At 110 either side of the middle and 200 wide, they
        // stand 20 apart.
        foreach (var icon in view.RewardIcons) icon.SceneObject.SetActive(false);
        var coins = UiKit.Node(rewards.Transform, "CoinRewardGroup", Center, new Vector2(800, 220));
        view.CoinRewardGroup = coins.RectTransform();
        // A coin stands in for each reward slot whose skin was already won.
        view.CoinIcons =
        [
            UiKit.Image(coins.Transform, "Coin0", Center, new Vector2(150, 150), new Vector2(-120, 0), UiPalette.Gold, icon: GameIcons.Coin),
            UiKit.Image(coins.Transform, "Coin1", Center, new Vector2(150, 150), new Vector2(-150, 14), UiPalette.Gold, icon: GameIcons.Coin),
        ];
        // One coin is the resting state; the second is there for when both slots turn to coins.
        view.CoinIcons[1].SceneObject.SetActive(false);
        // The second coin was created last and would cover the first. Moved to the front of the
        // sibling order it is drawn behind it, and its offset of 30 to the left and 14 up lets its
        // edge show.
        view.CoinIcons[1].SceneObject.Transform.SetAsFirstSibling();
        view.CoinRewardAmountLabel = UiKit.FixedLabel(coins.Transform, "Amount", Center, new Vector2(300, 110), new Vector2(110, 0), null, "", Label.BoldFont, 80, UiPalette.Ink);
        view.ContinueButton = PrimaryAction.Mark(UiKit.PopupButton(p, "ContinueButton", 60, new Vector2(460, 140), UiButtonStyle.Button, "ScavengerHunt.CompletePopup.ContinueButton.Label"));
        // The field already holds the button, so the one returned by Attach is not needed here.
        BumpEffect.Attach(view.ContinueButton);
        popup.BackButton = UiKit.NoBackButton(root.Transform);
        return root;
    }

    /// <summary>
    /// Builds the hint shop: a rewarded video row first, then one row per entry of HintProducts.
    /// The height follows the rows: below the header and a gap of 40, three products give 3 * 190
    /// for the steps between rows, 170 for the last row and 50 under it, 790 in all.
    /// </summary>
    private static SceneObject CreateShopPopup()
    {
        // The rows start below the header band: the first one sat half under it.
        var (root, panel, popup, view, _) = UiKit.Popup<ShopPopup>(ProcessHintRequestSystem.ShopPopup, new Vector2(900, UiKit.PopupHeaderHeight + 40 + HintProducts.Length * 190 + 170 + 50), UiPalette.Accent.WithAlpha(0.3f));
        var p = panel.Transform;
        UiKit.PopupTitle(p, 50, 110, "ScavengerHunt.ShopPopup.Title", width: 760);
        UiKit.PopupCopy(p, "Description", 160, 80, "ScavengerHunt.ShopPopup.Description");
        view._rewardedItem = Item(p, "RewardedItem", 0, "ScavengerHunt.ShopPopup.RvLabel", GameIcons.Video);
        // The count of the video row is fixed here, while the product rows start with an empty
        // one. Item has just set CountLabel, so it is not null at this point.
        view._rewardedItem.CountLabel!.Text = "1";
        // Row 0 is taken by the video, so product i goes to row i + 1. Without a text key the
        // button's label is left for the price.
        view._iapItems = [.. Enumerable.Range(0, HintProducts.Length).Select(i => Item(p, "IapItem" + i, i + 1, null, null))];
        // The names are given in the same order as the rows built above, so index i means the same
        // product in both.
        view.ProductNames = HintProducts;
        popup.BackButton = UiKit.PopupCloseButton(p);
        return root;
    }

    /// <summary>A row of the glass shop, <paramref name="row"/> rows below the header: icon, count, and the button (a price for a pack).</summary>
    private static ShopItem Item(Transform panel, string name, int row, string? buttonKey, string? buttonIcon)
    {
        // Rows are 170 tall at steps of 190, which leaves 20 between them: row 2 starts 380 below
        // row 0. The popup's height uses the same 40, 170 and 190, so change them together.
        var back = UiKit.Image(panel, name, Top, new Vector2(800, 170), new Vector2(0, -(UiKit.PopupHeaderHeight + 40) - row * 190), UiPalette.MutedLight.WithAlpha(0.4f), 30);
        var item = back.SceneObject.AddComponent<ShopItem>();
        item.Icon = UiKit.Image(back.Transform, "Icon", new Vector2(0, 0.5f), new Vector2(110, 110), new Vector2(80, 0), UiPalette.Gold, icon: GameIcons.Bulb);
        item.CountLabel = UiKit.FixedLabel(back.Transform, "Count", new Vector2(0, 0.5f), new Vector2(120, 80), new Vector2(210, 0), null, "", Label.BoldFont, 56, UiPalette.Ink);
        // The icon is passed on only when there is one; otherwise the call without that argument
        // is used, so no null icon is handed over.
        var button = buttonIcon is null
            ? UiKit.Button(back.Transform, "Button", new Vector2(1, 0.5f), new Vector2(320, 120), new Vector2(-180, 0), UiButtonStyle.Button, buttonKey)
            : UiKit.Button(back.Transform, "Button", new Vector2(1, 0.5f), new Vector2(320, 120), new Vector2(-180, 0), UiButtonStyle.Button, buttonKey, buttonIcon);
        item.Button = button;
        // No key means the button has no fixed text, so its label becomes the price's. For the
        // video row, which has a key, PriceLabel is left unset and the text stays as it is.
        if (buttonKey is null) item.PriceLabel = button.Label;
        return item;
    }

    /// <summary>
    /// Builds the popup shown after a purchase. The flare, the glow and then the reward container
    /// are created in that order, so the pack and its amount end up in front of both effects.
    /// </summary>
    private static SceneObject CreateShopSuccessPopup()
    {
        var (root, panel, popup, view, _) = UiKit.Popup<ShopSuccessPopupView>(ShopSuccessPopupView.TemplateName, new Vector2(860, 820), UiPalette.Gold.WithAlpha(0.35f));
        var p = panel.Transform;
        view.Title = UiKit.PopupTitle(p, 50, 110, "ScavengerHint.ShopSuccessPopup.Title", width: 760);
        view.ProductTypeLabel = UiKit.PopupCopy(p, "ProductType", 165, 70, "ScavengerHint.ShopSuccessPopup.ProductType");
        // Behind the pack: a flare that turns for as long as the popup shows, and a glow that fades in once.
        // Both turn and sit about their centres, the pack's centre.
        var flare = UiKit.Image(p, "Flare", Top, new Vector2(340, 340), new Vector2(0, -460), UiPalette.Gold.WithAlpha(0.3f), icon: GameIcons.Burst);
        view.Flare = flare.SceneObject.OverlapsSiblings("the flare turns behind the pack").RectTransform();
        // Turning happens about the pivot, so it has to be in the middle; about an edge the flare
        // would swing round instead of spinning in place.
        view.Flare.Pivot = new Vector2(0.5f, 0.5f);
        view.Shine = UiKit.Image(p, "Shine", Top, new Vector2(220, 220), new Vector2(0, -460), Color.FromHex("#FFF4CC"), 110);
        view.Shine.SceneObject.OverlapsSiblings("the glow lies behind the pack").RectTransform().Pivot = new Vector2(0.5f, 0.5f);
        // The container's top is at 360 and it is 200 tall, so its middle lies at 460, the depth
        // given to the flare and the glow. Move the three together.
        var reward = UiKit.Node(p, "RewardContainer", Top, new Vector2(460, 200), new Vector2(0, -360));
        view.RewardContainer = reward.RectTransform();
        view.ProductIcon = UiKit.Image(reward.Transform, "ProductIcon", new Vector2(0, 0.5f), new Vector2(170, 170), new Vector2(120, 0), UiPalette.Gold, icon: GameIcons.Bulb);
        view.AmountLabel = UiKit.FixedLabel(reward.Transform, "Amount", new Vector2(1, 0.5f), new Vector2(220, 110), new Vector2(-130, 0), null, "", Label.BoldFont, 80, UiPalette.Ink);
        view.ContinueButton = PrimaryAction.Mark(UiKit.PopupButton(p, "ContinueButton", 60, new Vector2(420, 130), UiButtonStyle.Button, "ScavengerHint.ShopSuccessPopup.ContinueLabel"));
        popup.BackButton = UiKit.NoBackButton(root.Transform);
        return root;
    }
}
