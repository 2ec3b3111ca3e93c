/*
 * Builds a demo canvas in code and runs the UI kit's modules on it. Open creates the canvas, and
 * each Build method adds one module's objects under its root. Most of them fill in the fields of a
 * context or installer component and return it, for Open to install into a single container. The
 * built container then goes to the director component, which is started last. Panel, Text and
 * Caption are the shared helpers for the pictures and labels, and objects created later under the
 * same parent draw over earlier ones.
 */
using System.Numerics;
using Platform.Core;
using Platform.Logging;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using ProgressionMap.Cameras.Configuration;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Features.AlertUi.Installers;
using Vexmoor.Utils.Features.PopupUi.Configuration;
using Vexmoor.Utils.Features.PopupUi.Installers;
using Vexmoor.Utils.Features.PopupWithContentApparitionUi.Installers;
using Vexmoor.Utils.Features.ProgressBarUi.Installers;
using Vexmoor.Utils.Features.ReceiveRewardsUi.Installers;
using Vexmoor.Utils.Features.ToasterTextsUi.Installers;
using Vexmoor.Utils.Features.ToasterTextsUi.Views;
using Vexmoor.Utils.Features.TooltipUi.Views;
using Vexmoor.Utils.Features.TutorialTooltipUi.Installers;
using Vexmoor.Utils.Layout.Manual;
using Vexmoor.Utils.Tweening.Configuration;
using Vexmoor.Utils.Tweening.Misc;
using Vexmoor.Utils.TutorialHandUi;

namespace Vexmoor.Utils.Demo;

/// <summary>
/// A scene that shows the utility UI kit's modules at work, each installed into one container and driven through its
/// facade as a client would: a popup whose rows appear one after another, a progress bar, an alert badge, rising
/// toasts, a tutorial hand dragging, a tooltip, rewards that fly to a counter, and a turning shine. It is a tool for
/// people who work on the kit; the texts are its own and not localised.
/// </summary>
public static class UiKitDemo
{
    /// <summary>The name the desktop's <c>--demo</c> option takes.</summary>
    public const string Name = "ui-kit";

    /// <summary>Draws above every canvas of the game.</summary>
    public const int SortOrder = 10_000;

    /// <summary>
    /// The full name of a type can be null only for some generic types, which this class is not,
    /// hence the "!".
    /// </summary>
    private static readonly Logger Logger = Log.For(typeof(UiKitDemo).FullName!);

    private static readonly Color Backdrop = Color.FromHex("#1E2433");
    private static readonly Color Card = Color.FromHex("#2C3447");
    private static readonly Color Accent = Color.FromHex("#F2B84B");
    private static readonly Color Soft = Color.FromHex("#AEB8D0");
    /// <summary>
    /// One easing shared by the popup, badge, toast and hand tweens, so they move alike.
    /// </summary>
    private static readonly EasingCurve InOut = EasingCurve.FromEase(Ease.InOutQuad);

    /// <summary>Builds the demo on its own canvas in the active scene and starts it; destroying the returned canvas's object ends it.</summary>
    public static Canvas Open(GameHost host)
    {
        var canvas = UiObjects.CreateCanvas("UI kit demo", host.Scenes.ActiveScene);
        canvas.SortOrder = SortOrder;
        // All sizes and positions below are in these units: a card 1000 wide, centred, leaves
        // (1080 - 1000) / 2 = 40 on each side, the same margin the gift button and the coin box
        // use.
        canvas.ReferenceResolution = new Vector2(1080, 1920);
        var root = canvas.Transform;
        // The zero anchor and size are only placeholders, as Stretch then fits the panel to the
        // canvas. Created first, it lies behind everything else.
        Panel(root, "Backdrop", Vector2.Zero, Vector2.Zero, Backdrop).Stretch();
        Text(root, "Title", "Utility UI kit", new Vector2(0.5f, 1), new Vector2(900, 90), new Vector2(0, -40), 64, Color.White);
        Text(root, "Subtitle", "every module below is driven through its facade", new Vector2(0.5f, 1), new Vector2(1000, 50), new Vector2(0, -130), 32, Soft);

        // The director sits on the canvas's own object, so destroying that object takes the
        // director with it.
        var director = canvas.SceneObject.AddComponent<UiKitDemoDirector>();
        var builder = new DiContainerBuilder();
        // Bound straight on the builder, unlike the other modules' settings, which are put on
        // their components by the Build methods.
        builder.Bind<ReceiveRewardsUiConfiguration>().FromInstance(new ReceiveRewardsUiConfiguration(1.2f));
        // The counter is set on the director before Start, so it is there from the moment the
        // director runs.
        director.Counter = BuildCounter(root);
        // The shine returns nothing to install: its own component turns it, without the container.
        BuildShine(root);
        // In drawing order: the rewards' overlay covers everything else.
        builder.Install([BuildProgressBar(root), BuildAlert(root), BuildPopup(root), BuildToasts(root), BuildHand(root), BuildTooltips(root), BuildRewards(root)]);
        // Must come after the install, because the container is built here from whatever has been
        // bound so far.
        director.Start(builder.Build());
        Logger.Info("The utility UI kit demo is open.");
        return canvas;
    }

    /// <summary>
    /// Creates an object with a plain image and places it by anchor, size and offset. It returns
    /// the transform, so callers can chain Stretch or set a pivot, and reach the image through its
    /// object.
    /// </summary>
    private static RectTransform Panel(Transform parent, string name, Vector2 anchor, Vector2 size, Color color, Vector2 position = default, float radius = 0, string? icon = null)
    {
        var obj = UiObjects.Create(name, parent);
        var image = obj.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        image.Icon = icon;
        // Keeps the panels from catching pointer hits meant for whatever lies beneath them.
        image.RaycastTarget = false;
        return obj.RectTransform().Place(anchor, size, position);
    }

    /// <summary>
    /// Returns the label rather than its transform, since callers either keep it to change its text
    /// later or set its alignment.
    /// </summary>
    private static Label Text(Transform parent, string name, string text, Vector2 anchor, Vector2 size, Vector2 position, float fontSize, Color color)
    {
        var obj = UiObjects.Create(name, parent);
        obj.RectTransform().Place(anchor, size, position);
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        return label;
    }

    /// <summary>
    /// Anchored to the parent's top left corner, with y pointing up: (30, -20) means 30 to the
    /// right of that corner and 20 below it.
    /// </summary>
    private static Label Caption(Transform parent, string text, Vector2 position)
    {
        var label = Text(parent, "Caption", text, new Vector2(0, 1), new Vector2(600, 40), position, 28, Soft);
        label.HorizontalAlignment = HorizontalAlignment.Left;
        return label;
    }

    /// <summary>
    /// Builds the bar inside a card and returns the context component with its fields filled in,
    /// ready to be installed.
    /// </summary>
    private static ProgressBarUiContext BuildProgressBar(Transform root)
    {
        var card = Panel(root, "Progress card", new Vector2(0.5f, 1), new Vector2(1000, 170), Card, new Vector2(0, -200), 24);
        Caption(card.Transform, "Progress bar", new Vector2(30, -20));
        var pivot = UiObjects.Create("Progress bar", card.Transform).RectTransform().Place(new Vector2(0.5f, 0), new Vector2(940, 60), new Vector2(0, 30));
        // Track and fill share size, anchor and left-middle pivot, so the fill lies exactly over
        // the track. The radius of 30 is half the height of 60, which makes the ends round.
        Panel(pivot.Transform, "Track", new Vector2(0, 0.5f), new Vector2(940, 60), Color.FromHex("#151A26"), radius: 30).Pivot = new Vector2(0, 0.5f);
        var fill = Panel(pivot.Transform, "Fill", new Vector2(0, 0.5f), new Vector2(940, 60), Accent, radius: 30);
        fill.Pivot = new Vector2(0, 0.5f);
        // Panel has just added the image to this object, so the lookup cannot come back null.
        var image = fill.SceneObject.GetComponent<Image>()!;
        image.FillMethod = FillMethod.Horizontal;
        // Starts empty, to agree with the "0%" in the label.
        image.FillAmount = 0;
        var label = Text(pivot.Transform, "Percentage", "0%", new Vector2(0.5f, 0.5f), new Vector2(300, 60), Vector2.Zero, 36, Color.White);
        var context = card.SceneObject.AddComponent<ProgressBarUiContext>();
        context._progressBarPivot = pivot;
        context._progressImage = image;
        context._progressText = label;
        context._progressBarUiTweenConfiguration = new ProgressBarUiTweenConfiguration(new NormalizedFloatTweenConfiguration(1, 0.3f),
            new NormalizedFloatTweenConfiguration(0, 0.3f), durationPerPercentageProgress: 0.02f, maxTotalDurationPerPercentageProgress: 1.2f);
        return context;
    }

    /// <summary>
    /// Nests anchor, badge, icon and mark. The anchor holds the place on the button, while the
    /// context gets the badge and the icon as separate pivots, so that the movement and the
    /// rotation act on different objects.
    /// </summary>
    private static AlertUiContext BuildAlert(Transform root)
    {
        var button = Panel(root, "Gift button", new Vector2(0, 1), new Vector2(180, 180), Card, new Vector2(40, -410), 36);
        // With the pivot at the top left, (40, -410) is where the button's top left corner lies.
        button.Pivot = new Vector2(0, 1);
        Panel(button.Transform, "Gift", new Vector2(0.5f, 0.5f), new Vector2(110, 110), Accent, icon: "star");
        // Anchored to the button's top right corner and centred on it through the pivot below, so
        // the badge of 70 reaches 35 beyond the button on both sides.
        var anchor = UiObjects.Create("Badge anchor", button.Transform).RectTransform().Place(new Vector2(1, 1), new Vector2(70, 70));
        anchor.Pivot = new Vector2(0.5f, 0.5f);
        // A radius of 35 on a square of 70 makes a circle.
        var badge = Panel(anchor.Transform, "Badge", new Vector2(0.5f, 0.5f), new Vector2(70, 70), Color.FromHex("#E5484D"), radius: 35);
        var icon = UiObjects.Create("Badge icon", badge.Transform).RectTransform().Place(new Vector2(0.5f, 0.5f), new Vector2(70, 70));
        Text(icon.Transform, "Mark", "!", new Vector2(0.5f, 0.5f), new Vector2(70, 70), Vector2.Zero, 44, Color.White);
        // Placed on the root because it stands beside the button, not in it: the button spans x
        // from 40 to 220, and the caption starts at 240.
        Caption(root, "Alert badge", new Vector2(240, -475));
        var context = button.SceneObject.AddComponent<AlertUiContext>();
        context._pivot = badge;
        context._iconPivot = icon;
        context._alertMovementTweenConfiguration = new Vector2TweenConfiguration(new Vector2(0, 14), 0.35f, easing: InOut);
        context._alertIconRotationTweenConfiguration = new RotationFloatTweenConfiguration(25, duration: 0.35f, easing: InOut);
        return context;
    }

    /// <summary>
    /// Puts the popup's context and the installer on the same object. The installer is what gets
    /// returned, and it reaches the popup through the context set on it.
    /// </summary>
    private static PopupWithContentApparitionUiInstaller BuildPopup(Transform root)
    {
        var pivot = UiObjects.Create("Popup", root).RectTransform().Place(new Vector2(0.5f, 0.5f), new Vector2(1080, 620), new Vector2(0, -80));
        // As large as the popup's own area and created before the content, so it dims what is
        // behind without covering the content.
        var overlay = Panel(pivot.Transform, "Overlay", new Vector2(0.5f, 0.5f), new Vector2(1080, 620), Color.FromHex("#00000080"));
        var content = Panel(pivot.Transform, "Content", new Vector2(0.5f, 0.5f), new Vector2(760, 560), Color.FromHex("#F4F1E8"), radius: 36);
        Text(content.Transform, "Heading", "Popup with content apparition", new Vector2(0.5f, 1), new Vector2(700, 60), new Vector2(0, -30), 38, Backdrop);
        var popup = pivot.SceneObject.AddComponent<PopupUiContext>();
        popup._pivot = pivot.SceneObject;
        popup._content = content;
        popup._overlay = overlay;
        // The tweens go in by position and several share a type, so a swapped pair would still
        // compile. The first three end at full scale or 1, the last three at a scale of 0.8 or at
        // 0.
        popup._popupUiTweenConfiguration = new PopupUiTweenConfiguration(
            new Vector3TweenConfiguration(Vector3.One, 0.35f, easing: InOut), new NormalizedFloatTweenConfiguration(1, 0.25f),
            new NormalizedFloatTweenConfiguration(1, 0.25f), new Vector3TweenConfiguration(new Vector3(0.8f), 0.25f), new NormalizedFloatTweenConfiguration(0, 0.2f),
            new NormalizedFloatTweenConfiguration(0, 0.25f));
        var apparition = pivot.SceneObject.AddComponent<PopupWithContentApparitionUiInstaller>();
        apparition.PopupUiContext = popup;
        var rows = new (string Icon, string Text, Color Color)[]
        {
            ("star", "Three stars", Accent), ("heart", "Five lives", Color.FromHex("#E5484D")), ("coin", "Two hundred coins", Color.FromHex("#E8A33D")),
            ("trophy", "First place", Color.FromHex("#4B9BF2")),
        };
        // Offsets run -140, -245, -350 and -455: a step of 105 for rows 90 high leaves a gap of
        // 15. Another row would need a taller content panel.
        for (var i = 0; i < rows.Length; i++)
        {
            var row = Panel(content.Transform, $"Row {i}", new Vector2(0.5f, 1), new Vector2(660, 90), Color.FromHex("#E6E0D0"), new Vector2(0, -140 - i * 105), 20);
            Panel(row.Transform, "Icon", new Vector2(0, 0.5f), new Vector2(70, 70), rows[i].Color, new Vector2(60, 0), icon: rows[i].Icon);
            Text(row.Transform, "Text", rows[i].Text, new Vector2(0, 0.5f), new Vector2(460, 70), new Vector2(150, 0), 34, Backdrop).HorizontalAlignment = HorizontalAlignment.Left;
            // Added from top to bottom, so the list has the order in which the rows are read.
            apparition.ContentToAppear.Add(row);
        }
        return apparition;
    }

    /// <summary>
    /// Sets up the place where toasts appear, their timings and the template they are made from; no
    /// toast is built yet.
    /// </summary>
    private static ToasterTextsUiInstaller BuildToasts(Transform root)
    {
        var parent = UiObjects.Create("Toasts", root).RectTransform().Place(new Vector2(0.5f, 0), new Vector2(600, 200), new Vector2(0, 330));
        var toaster = parent.SceneObject.AddComponent<ToasterTextsUiInstaller>();
        toaster._tosterUiViewsParent = parent;
        // Shorter than the rise of 1.4 set below, so a new toast can start while the last one is
        // still moving.
        toaster._minTimeBetweenToasters = 0.5f;
        toaster._verticalMovementTweenConfiguration = new FloatTweenConfiguration(140, 1.4f, easing: InOut);
        toaster._showFadeTweenConfiguration = new NoValueTweenConfiguration(0.3f);
        toaster._showScaleTweenConfiguration = new NoValueTweenConfiguration(0.4f);
        toaster._hideFadeTweenConfiguration = new NoValueTweenConfiguration(0.4f);
        toaster._hideScaleTweenConfiguration = new NoValueTweenConfiguration(0.3f);
        // The delegate runs when a toast is wanted and builds a new object at each run, so toasts
        // share no state.
        toaster.ToasterTextUiViewTemplate = new SceneTemplate("Demo toast", () =>
        {
            // Created without a parent; the installer was given the parent for its toasts above.
            var obj = UiObjects.Create("Toast");
            obj.RectTransform().Place(new Vector2(0.5f, 0), new Vector2(520, 80));
            obj.AddComponent<Image>().Color = Color.FromHex("#3C8C5A");
            // Half the height of 80, which gives the toast round ends.
            obj.GetComponent<Image>()!.CornerRadius = 40;
            var view = obj.AddComponent<ToasterTextUiView>();
            view._rectTransform = obj.RectTransform();
            // The text starts empty, and the view keeps the label so that it can be filled in for
            // each toast.
            view._text = Text(obj.Transform, "Text", "", new Vector2(0.5f, 0.5f), new Vector2(500, 70), Vector2.Zero, 34, Color.White);
            return obj;
        });
        return toaster;
    }

    /// <summary>
    /// Builds the area the hand moves in, with the hand as a mover object and a picture hanging
    /// from it.
    /// </summary>
    private static TutorialHandUiInstaller BuildHand(Transform root)
    {
        var area = Panel(root, "Hand area", new Vector2(0.5f, 0), new Vector2(1000, 220), Card, new Vector2(0, 70), 24);
        Caption(area.Transform, "Tutorial hand", new Vector2(30, -20));
        // The two dots are only drawn: the installer does not get them, so moving one here does
        // not change where the hand goes.
        Panel(area.Transform, "From", new Vector2(0.5f, 0.5f), new Vector2(60, 60), Soft, new Vector2(-300, -10), 30);
        Panel(area.Transform, "To", new Vector2(0.5f, 0.5f), new Vector2(60, 60), Accent, new Vector2(300, -10), 30);
        // Stretched over the whole area, so positions centred in it match those of the dots.
        var pivot = UiObjects.Create("Hand", area.Transform).RectTransform().Stretch();
        var mover = UiObjects.Create("Hand mover", pivot.Transform).RectTransform().Place(new Vector2(0.5f, 0.5f), new Vector2(110, 110));
        // The picture is offset from its mover by (30, -40), so the point that is moved lies up
        // and to the left of the picture's centre. Change the offset if the picture changes, or
        // the hand will seem to point beside its target.
        var picture = Panel(mover.Transform, "Hand picture", new Vector2(0.5f, 0.5f), new Vector2(110, 110), Color.White, new Vector2(30, -40));
        var installer = area.SceneObject.AddComponent<TutorialHandUiInstaller>();
        installer.Pivot = pivot;
        installer.TutorialHandPivot = mover;
        installer.TutorialHandImage = picture.SceneObject.GetComponent<Image>()!;
        // The two sprites differ only in name and icon, and stand for the lifted and the pressed
        // finger.
        installer.TutorialHandFingerUp = new Sprite("finger up") { Icon = "arrow-up" };
        installer.TutorialHandFingerDown = new Sprite("finger down") { Icon = "circle" };
        installer.ShowHideFadeTweenConfiguration = new NoValueTweenConfiguration(0.3f);
        installer.PressedScaleTweenConfiguration = new NoValueTweenConfiguration(0.15f);
        installer.MoveTweenConfiguration = new NoValueTweenConfiguration(0.9f, easing: InOut);
        return installer;
    }

    /// <summary>
    /// Gives the installer a full-size layer as the parent for tooltips, and a template that builds
    /// one on demand.
    /// </summary>
    private static TooltipUiInstaller BuildTooltips(Transform root)
    {
        var layer = UiObjects.Create("Tooltips", root).RectTransform().Stretch();
        var installer = layer.SceneObject.AddComponent<TooltipUiInstaller>();
        installer.ParentTooltipRectTransform = layer;
        // As with the toasts, each run of the delegate makes a new object with its view already
        // wired.
        installer.TooltipViewTemplate = new SceneTemplate("Demo tooltip", () =>
        {
            var obj = UiObjects.Create("Tooltip");
            var image = obj.AddComponent<Image>();
            image.Color = Color.FromHex("#FFFFFFE6");
            image.CornerRadius = 18;
            var view = obj.AddComponent<TooltipView>();
            view.RectTransform = obj.RectTransform();
            var text = Text(obj.Transform, "Text", "", new Vector2(0.5f, 0.5f), new Vector2(420, 60), Vector2.Zero, 28, Backdrop);
            // The view takes a UiLabel, not a bare label, so one is added to the text's object and
            // pointed at the label there.
            view.UiLabel = text.SceneObject.AddComponent<Kestrow.Views.Ui.UiLabel>();
            view.UiLabel.Label = text;
            return obj;
        });
        return installer;
    }

    /// <summary>
    /// Builds the coin box and returns just the number's label, which the director keeps as its
    /// counter.
    /// </summary>
    private static Label BuildCounter(Transform root)
    {
        var box = Panel(root, "Coins", new Vector2(1, 1), new Vector2(260, 100), Card, new Vector2(-40, -450), 50);
        // With the pivot at the top right, the offset (-40, -450) keeps the box 40 from the
        // canvas's right edge whatever its width.
        box.Pivot = new Vector2(1, 1);
        Panel(box.Transform, "Coin", new Vector2(0, 0.5f), new Vector2(70, 70), Color.FromHex("#E8A33D"), new Vector2(25, 0), icon: "coin");
        return Text(box.Transform, "Count", "0", new Vector2(0, 0.5f), new Vector2(140, 70), new Vector2(100, 0), 44, Color.White);
    }

    /// <summary>
    /// Builds the full-screen overlay for rewards and returns its installer.
    /// </summary>
    private static ReceiveRewardsUiInstaller BuildRewards(Transform root)
    {
        var pivot = UiObjects.Create("Rewards", root).RectTransform().Stretch();
        // Created before the row, so the rewards are drawn in front of the dark background.
        var background = Panel(pivot.Transform, "Background", Vector2.Zero, Vector2.Zero, Color.FromHex("#000000A0")).Stretch();
        // A small spot in the middle of the screen; the items get their spacing from the layout
        // added to it, not from its size.
        var row = UiObjects.Create("Reward row", pivot.Transform).RectTransform().Place(new Vector2(0.5f, 0.5f), new Vector2(10, 10));
        var layout = row.SceneObject.AddComponent<ManualHorizontalLayout>();
        layout._distanceBetweenElements = 180;
        var installer = pivot.SceneObject.AddComponent<ReceiveRewardsUiInstaller>();
        installer._pivot = pivot;
        installer._backgroundOverlay = background;
        installer._itemsParentLayout = layout;
        return installer;
    }

    /// <summary>
    /// The holder keeps the shine and the star in one place. The star is a sibling of the shine,
    /// not its child, so it stands still while the shine turns behind it.
    /// </summary>
    private static void BuildShine(Transform root)
    {
        var holder = UiObjects.Create("Shine holder", root).RectTransform().Place(new Vector2(0.5f, 1), new Vector2(150, 150), new Vector2(60, -415));
        // The accent colour with an alpha of 0x66, which is 102 of 255 or 40 percent, so the
        // backdrop shows through.
        var shine = Panel(holder.Transform, "Shine", new Vector2(0.5f, 0.5f), new Vector2(150, 150), Color.FromHex("#F2B84B66"), radius: 12);
        Panel(holder.Transform, "Shine star", new Vector2(0.5f, 0.5f), new Vector2(90, 90), Accent, icon: "star");
        // One turn of 360 degrees in 3 seconds, or 120 degrees a second on average. The
        // FastBeyond360 mode is needed because a tween that takes the shortest way to 360 would
        // not turn at all.
        shine.SceneObject.AddComponent<RotatingZTransform>().Setup(null, new RotationFloatTweenConfiguration(360, RotateMode.FastBeyond360, 3f));
        Caption(root, "Turning shine", new Vector2(460, -570));
    }
}
