using System.Numerics;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Views;
using Kestrow.Features.Daily.Quests.Views;
using Kestrow.Features.Idle.Views;
using Kestrow.Features.LevelModes.Unblock.Systems;
using Kestrow.Features.LevelModes.Views;
using Kestrow.Levels.Boss.Views;
using Kestrow.Levels.Flow.Views;
using Kestrow.Views.GameUi;
using Kestrow.Views.Icons;
using Kestrow.Views.Reminders;
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using Varnix.CodeGeneration;

namespace Kestrow.Features.LevelModes.Unblock.Views;

/// <summary>The templates of the rescue levels: the HUD, the offer, the complete and the fail popups.</summary>
public static class UnblockTemplateBuilders
{
    private static readonly Color RescueBand = UiPalette.ReadableOn(Color.FromHex("#E65100"), UiPalette.Card);

    [RegisteredIn(typeof(FeatureTemplates))]
    public static void Register(TemplateRegistry templates)
    {
        UiTemplates.Add(templates, CreateGameUi, UnblockTemplates.GameUi);
        UiTemplates.Add(templates, CreateBottomUi, UnblockBottomUiView.Template);
        UiTemplates.Add(templates, () => CreateOffer<UnblockOfferPopupView>(UnblockTemplates.OfferPopup, false), UnblockTemplates.OfferPopup);
        UiTemplates.Add(templates, () => CreateOffer<BoosterOfferUnblockPopupView>(UnblockTemplates.OfferPopupWithBoosters, true), UnblockTemplates.OfferPopupWithBoosters);
        UiTemplates.Add(templates, () => BossTemplateBuilders.CreateCompletePopup<UnblockCompletePopup>(UnblockTemplates.CompletePopup, "UnblockCompletePopup.Subtitle").Root,
            UnblockTemplates.CompletePopup);
        UiTemplates.Add(templates, () => CreateFailPopup<UnblockFailPopup>(UnblockTemplates.FailPopup, true, "ChallengeConsumable.DismissButton.Label"), UnblockTemplates.FailPopup);
        UiTemplates.Add(templates, CreateReminderPopup, UnblockTemplates.ReminderPopup);
        UiTemplates.Add(templates, CreateLevelInfoPopup, UnblockTemplates.LevelInfoPopup);
    }

    private const float InfoPopupShorter = 200;

    /// <summary>The rescue levels' information: the offer's texts in information mode, with OK in the place of Play and no Skip.</summary>
    private static SceneObject CreateLevelInfoPopup()
    {
        var root = CreateOffer<UnblockOfferPopupView>(UnblockTemplates.LevelInfoPopup, false);
        var view = root.GetComponent<UnblockOfferPopupView>()!;
        view.InfoMode = true;
        if (view.PlayButton?.Label is { } ok) ok.LocalizeTextKey = "Notice.Ok";
        // Skip stays, hidden, for the close button and Escape, which close the information.
        view.SkipButton?.SceneObject.SetActive(false);
        // OK takes the foot of a card shortened by Skip's row.
        if (view.TitleCanvas?.Transform.Parent?.SceneObject.RectTransform() is { } panel) panel.SizeDelta -= new Vector2(0, InfoPopupShorter);
        if (view.PlayButton is not null) view.PlayButton.SceneObject.RectTransform().AnchoredPosition = new Vector2(0, 90);
        return root;
    }

    /// <summary>The rescue track's start button on the main menu: the rescue colour, its caption and the dot until the first play.</summary>
    public static void StartButton(Transform parent, Vector2 anchor, Vector2 position)
    {
        var (holder, view, content, button) = UiKit.EntryButton<UnblockLevelStartButton>(parent, "UnblockLevelStartButton", anchor, new Vector2(170, 170), position, new Vector2(0.5f, 0.5f), 150, GameIcons.Car);
        if (button.SceneObject.GetComponentInChildren<Image>() is { } face) face.Color = RescueBand;
        view.Button = button;
        UiKit.FixedLabel(content.Transform, "Caption", new Vector2(0.5f, 0.5f), new Vector2(190, 50), new Vector2(0, -100), "Unblock.StartButton", null, Label.BoldFont, 36, UiPalette.Ink);
        view.Notification = UiKit.Image(content.Transform, "Notification", new Vector2(0.5f, 0.5f), new Vector2(44, 44), new Vector2(55, 55), UiPalette.Coral, 22).SceneObject;
        view.Content = content;
        content.SetActive(false);
        view.UpdateStatus();
    }

    /// <summary>
    /// The reminder: the screen's dimming, the lit rescue button in its ring at the start button's place and the
    /// bubble beside it with the track's title and what it is; the bubble closes it.
    /// </summary>
    private static SceneObject CreateReminderPopup()
    {
        var (root, view) = DailyQuestsReminderPopup.CreateShell<UnblockReminderPopup>(UnblockTemplates.ReminderPopup);
        root.RectTransform().Stretch();
        var centre = new Vector2(0.5f, 0.5f);
        // Where the menu has the start button: its centre, in the top-left corner.
        var place = new Vector2(StartButtonPosition.X + 85, StartButtonPosition.Y);
        var ring = UiKit.Image(root.Transform, "CutOut", new Vector2(0, 1), new Vector2(210, 210), place, Color.White.WithAlpha(0.35f), 105);
        view.CutOut = ring.SceneObject.RectTransform();
        view.CutOut.Pivot = centre;
        var button = UiKit.IconButton(root.Transform, "Button", new Vector2(0, 1), 170, place, GameIcons.Car);
        button.SceneObject.RectTransform().Pivot = centre;
        if (button.SceneObject.GetComponentInChildren<Image>() is { } face) face.Color = RescueBand;
        view.Button = PrimaryAction.Mark(button);
        var bubble = UiKit.Node(root.Transform, "Bubble", new Vector2(0, 1), new Vector2(600, 260), place + new Vector2(135, 0));
        bubble.RectTransform().Pivot = new Vector2(0, 0.5f);
        var text = UiKit.Node(bubble.Transform, "Text", centre, new Vector2(600, 260));
        UiKit.Image(text.Transform, "Back", centre, new Vector2(600, 260), Vector2.Zero, Color.White, 40);
        UiKit.FixedLabel(text.Transform, "Title", new Vector2(0.5f, 1), new Vector2(560, 70), new Vector2(0, -20), "Unblock.ReminderPopup.Title", null, Label.BoldFont, 40, RescueBand);
        UiKit.FixedLabel(text.Transform, "Description", new Vector2(0.5f, 0), new Vector2(560, 150), new Vector2(0, 20), "Unblock.ReminderPopup.Description", null, Label.DefaultFont, 30, UiPalette.Ink);
        // The finger points at the button from the bubble's corner that faces it.
        var finger = UiKit.Image(bubble.Transform, "Finger", new Vector2(0, 0), new Vector2(72, 72), new Vector2(44, -44), Color.White, icon: GameIcons.ArrowLeft);
        view.InfoPopupView = InfoPopupView.Create(bubble, text, finger, GameIcons.ArrowLeft);
        // Over the bubble's top-right corner, outside it: the bubble lets taps through to the dimming.
        view.CloseButton = UiKit.IconButton(root.Transform, "CloseButton", new Vector2(0, 1), 72, place + new Vector2(135 + 600 - 46, 130 - 46), GameIcons.Cross);
        view.CloseButton.SceneObject.RectTransform().Pivot = centre;
        root.GetComponent<UiPopup>()!.BackButton = view.CloseButton;
        return root;
    }

    /// <summary>Where the main menu puts the rescue track's start button (its left edge), from the screen's top-left corner.</summary>
    public static readonly Vector2 StartButtonPosition = new(54, -850);

    /// <summary>
    /// The rescue HUD, one row under the game's top bar: the level caption, the bar timer with its face and the
    /// seconds; the power-up at the left; restart and give up at the bottom; the bubble over the target car.
    /// </summary>
    private static SceneObject CreateGameUi()
    {
        var root = UiKit.Root(UnblockTemplates.GameUi);
        root.RectTransform().Stretch();
        var view = root.AddComponent<UnblockGameUiView>();
        var top = new Vector2(0.5f, 1);
        var caption = ModeHud.LevelBand(root.Transform, new Vector2(340, 90), 300, RescueBand, 45, new Vector2(310, 76), 40);
        caption.SceneObject.AddComponent<CurrentUnblockLevelView>().levelText = caption;
        view.InfoButton = UiKit.IconButton(root.Transform, "InfoButton", top, 80, new Vector2(225, -322), GameIcons.Info);
        HudReach.Mark(view.InfoButton.SceneObject);

        (view.TimerFillMask, view.TimerImage, view.TimerEmojiTransform, view.TimerEmojiImage) = TimerBar(root.Transform, new Vector2(-60, -410));
        var clock = HudReach.Mark(UiKit.Image(root.Transform, "TimePill", top, new Vector2(190, 80), new Vector2(300, -410), Color.White.WithAlpha(0.94f), 40));
        view.TimeIcon = clock.SceneObject.RectTransform();
        view.TimerLabel = UiKit.FixedLabel(clock.Transform, "Time", new Vector2(0.5f, 0.5f), new Vector2(170, 70), Vector2.Zero, null, "00:00", Label.BoldFont, 40, UiPalette.Ink);
        var gain = UiKit.Node(root.Transform, "TimeAdded", top, new Vector2(160, 70), new Vector2(300, -490));
        view.TimeAddedCanvasGroup = gain.AddComponent<CanvasGroup>();
        view.TimeAddedText = UiKit.FixedLabel(gain.Transform, "Text", new Vector2(0.5f, 0.5f), new Vector2(160, 70), Vector2.Zero, null, "+0", Label.BoldFont, 44, UnblockGameUiView.Full);

        // The bubble, the radial timer and the gain hang over the target car, not in the HUD: the lot's framing leaves them out.
        var bubble = OverLot.Mark(UiKit.Node(root.Transform, "YellingManBubble", new Vector2(0.5f, 0.5f), new Vector2(220, 90), Vector2.Zero));
        var body = UiKit.Image(bubble.Transform, "Body", new Vector2(0.5f, 0.5f), new Vector2(220, 90), Vector2.Zero, Color.White, 40);
        var help = UiKit.FixedLabel(body.Transform, "Text", new Vector2(0.5f, 0.5f), new Vector2(200, 76), Vector2.Zero, "Unblock.GameUi.Help", null, Label.BoldFont, 40, RescueBand);
        var bubbleView = bubble.AddComponent<YellingManBubbleUiView>();
        bubbleView.parentTransform = bubble.RectTransform();
        bubbleView.childTransform = body.SceneObject.RectTransform();
        bubbleView.textTransform = help.SceneObject.RectTransform();
        bubble.SetActive(false);
        view.BubbleUiView = bubbleView;

        var note = OverLot.Mark(UiKit.Node(root.Transform, "TimeAddNotification", new Vector2(0.5f, 0.5f), new Vector2(160, 70), Vector2.Zero));
        var notification = note.AddComponent<TimeAddNotification>();
        notification.CanvasGroup = note.AddComponent<CanvasGroup>();
        notification.CanvasGroup.Alpha = 0;
        var rising = UiKit.Node(note.Transform, "Float", new Vector2(0.5f, 0.5f), new Vector2(160, 70), Vector2.Zero);
        notification.floatTransform = rising.RectTransform();
        notification.Label = UiKit.FixedLabel(rising.Transform, "Label", new Vector2(0.5f, 0.5f), new Vector2(160, 70), Vector2.Zero, null, "+0", Label.BoldFont, 48, UnblockGameUiView.Full);
        view.TimeAddNotification = notification;

        // The radial timer over the target car: a dark disc with the time left filling it clockwise.
        var radial = OverLot.Mark(UiKit.Node(root.Transform, "RadialTimer", new Vector2(0.5f, 0.5f), new Vector2(130, 130), Vector2.Zero));
        view.RadialTimerBody = radial.RectTransform();
        view.RadialTimerCanvasGroup = radial.AddComponent<CanvasGroup>();
        UiKit.Image(radial.Transform, "Back", new Vector2(0.5f, 0.5f), new Vector2(130, 130), Vector2.Zero, UiPalette.Ink.WithAlpha(0.8f), 65);
        var pie = UiKit.Image(radial.Transform, "Fill", new Vector2(0.5f, 0.5f), new Vector2(108, 108), Vector2.Zero, UnblockGameUiView.Full);
        pie.Image.FillMethod = FillMethod.Radial360;
        view.RadialTimer = pie;
        UiKit.Image(radial.Transform, "Clock", new Vector2(0.5f, 0.5f), new Vector2(56, 56), Vector2.Zero, Color.White, icon: GameIcons.Clock);

        GrannyTemplates.PowerupButton(root.Transform, new Vector2(0, 1), new Vector2(100, -410));
        view.PowerupButton = root.Transform.Find("RemoveGrannyPowerup")?.SceneObject;
        view.Tutorial = PowerupTutorial(root.Transform, view.PowerupButton);
        var restart = UiKit.Button(root.Transform, "RestartButton", new Vector2(0, 0), new Vector2(300, 120), new Vector2(40, 430),
            UiButtonStyle.Button, "Unblock.GameUi.Restart", GameIcons.Restart);
        restart.SceneObject.AddComponent<RestartUnblockButton>().Button = restart;
        var giveUp = UiKit.Button(root.Transform, "GiveUpButton", new Vector2(1, 0), new Vector2(300, 120), new Vector2(-40, 430),
            UiButtonStyle.Decline, "Boss.GameUi.GiveUp", GameIcons.Cross);
        giveUp.SceneObject.AddComponent<UnblockCancelButton>().Button = giveUp;
        return root;
    }

    /// <summary>
    /// The bar timer at the top of the screen: its dark frame, the fill cut from the right by its mask and the face
    /// riding on the fill's end.
    /// </summary>
    private static (InsetRectMask Mask, UiImage Fill, RectTransform FaceTransform, UiImage Face) TimerBar(Transform parent, Vector2 position)
    {
        // Over the lot's upper edge: the lot's camera keeps the cars clear of it (HudReach).
        var bar = HudReach.Mark(UiKit.Image(parent, "TimerBar", new Vector2(0.5f, 1), new Vector2(UnblockGameUiView.BarWidth + 24, 64), position, UiPalette.Ink.WithAlpha(0.85f), 32));
        var area = UiKit.Node(bar.Transform, "FillArea", new Vector2(0.5f, 0.5f), new Vector2(UnblockGameUiView.BarWidth, 44));
        var mask = UiKit.Node(area.Transform, "TimerFillMask", new Vector2(0.5f, 0.5f), new Vector2(UnblockGameUiView.BarWidth, 44)).AddComponent<InsetRectMask>();
        var fill = UiKit.Image(mask.Transform, "TimerFill", new Vector2(0, 0.5f), new Vector2(UnblockGameUiView.BarWidth, 44), Vector2.Zero, UnblockGameUiView.Full, 22);
        fill.SceneObject.RectTransform().Pivot = new Vector2(0, 0.5f);
        var face = UiKit.Image(area.Transform, "Face", new Vector2(1, 0.5f), new Vector2(84, 84), Vector2.Zero, UiPalette.Gold, 42, GameIcons.Heart);
        return (mask, fill, face.SceneObject.RectTransform(), face);
    }

    /// <summary>The rescue time inside the remove-granny picker, where the HUD's bar stands.</summary>
    public static UnblockTimerView TimerView(Transform parent)
    {
        var node = UiKit.Node(parent, "UnblockTimer", new Vector2(0.5f, 1), new Vector2(UnblockGameUiView.BarWidth + 24, 90), new Vector2(0, -440));
        var view = node.AddComponent<global::Kestrow.Features.LevelModes.Unblock.Views.UnblockTimerView>();
        view.CanvasGroup = node.AddComponent<CanvasGroup>();
        (view.TimerFillMask, view.TimerImage, view.TimerEmojiTransform, view.TimerEmojiImage) = TimerBar(node.Transform, Vector2.Zero);
        return view;
    }

    /// <summary>The rescue bottom bar: the skip button where the standard bar has it, above the restart and give-up buttons' row.</summary>
    private static SceneObject CreateBottomUi()
    {
        var root = UiKit.Root(UnblockBottomUiView.Template);
        var group = root.AddComponent<CanvasGroup>();
        var skip = LevelFlowTemplates.BottomButton(root.Transform, "SkipButton", new Vector2(0, LevelFlowTemplates.BottomButtonsY + 150), GameIcons.Skip, "LevelSkip.Button");
        var skipView = skip.SceneObject.AddComponent<LevelSkipView>();
        skipView.Button = skip;
        var view = root.AddComponent<UnblockBottomUiView>();
        view._bottomUiButtons = [skipView];
        view._canvasGroup = group;
        return root;
    }

    /// <summary>The power-up's tutorial over the whole HUD: the dimming with its hole over the power-up, a button there and the bubble.</summary>
    private static UnblockPowerupTutorial PowerupTutorial(Transform root, SceneObject? powerup)
    {
        var node = UiKit.Root("PowerupTutorial", root);
        node.RectTransform().Stretch();
        var tutorial = node.AddComponent<UnblockPowerupTutorial>();
        tutorial.CanvasGroup = node.AddComponent<CanvasGroup>();
        var dim = UiKit.Root("Dim", node.Transform);
        dim.RectTransform().Stretch();
        var mask = dim.AddComponent<CutoutMaskUI>();
        mask.Color = UiPalette.Ink.WithAlpha(0.6f);
        mask.RaycastTarget = true;
        var anchor = new Vector2(0, 1);
        var cutout = UiKit.Node(node.Transform, "Cutout", anchor, new Vector2(150, 150), new Vector2(100, -410));
        mask.Hole = cutout.RectTransform();
        tutorial.Cutout = cutout.RectTransform();
        var button = UiKit.IconButton(cutout.Transform, "Button", new Vector2(0.5f, 0.5f), 124, Vector2.Zero, GameIcons.Heart);
        tutorial.Button = button;
        var info = UiKit.Image(node.Transform, "InfoPopup", anchor, new Vector2(560, 150), new Vector2(420, -410), Color.White, 36);
        UiKit.FixedLabel(info.Transform, "Text", new Vector2(0.5f, 0.5f), new Vector2(520, 130), Vector2.Zero, "Unblock.PowerupTutorial.Info", null, Label.BoldFont, 34, UiPalette.Ink);
        tutorial.InfoPopup = info.SceneObject.AddComponent<CanvasGroup>();
        node.SetActive(false);
        return tutorial;
    }

    /// <summary>
    /// The boss offer's layout, with the rescue offer's own view in place of the boss one, the rescue texts and no
    /// video marker; the booster variant has the cards under its texts. The title fades in as a whole, through its group.
    /// </summary>
    private static SceneObject CreateOffer<TView>(string name, bool boosters) where TView : UnblockOfferPopupView, new()
    {
        var root = BossTemplateBuilders.CreateOffer<BossLevelOfferPopupView>(name, boosters);
        var layout = root.GetComponent<BossLevelOfferPopupView>()!;
        root.RemoveComponent(layout);
        layout.AdIcon?.Destroy();
        var view = root.AddComponent<TView>();
        (view.PlayButton, view.SkipButton, view.PreviewCanvas, view.PlayCanvas, view.SkipCanvas) =
            (layout.PlayButton, layout.SkipButton, layout.PreviewCanvas, layout.PlayCanvas, layout.SkipCanvas);
        if (layout.Title is { } title)
        {
            view.TitleCanvas = title.SceneObject.AddComponent<CanvasGroup>();
            title.LocalizeTextKey = "Unblock.OfferPopup.Title";
            if (title.Transform.Parent is { } panel)
            {
                if (panel.Find("Subtitle")?.SceneObject.GetComponent<UiLabel>() is { } subtitle) subtitle.LocalizeTextKey = "Unblock.OfferPopup.Description";
                if (view is BoosterOfferUnblockPopupView boosted) boosted.BoosterCardsCanvas = BossTemplateBuilders.Cards(panel, UiKit.PopupHeaderHeight + 30 + 250, withMoves: false);
            }
        }
        if (view.PlayButton?.Label is { } play) play.LocalizeTextKey = "Unblock.OfferPopup.Play";
        if (view.SkipButton?.Label is { } skip) skip.LocalizeTextKey = "Unblock.OfferPopup.Skip";
        return root;
    }

    /// <summary>
    /// The fail popup of the rescue levels (<paramref name="withShop"/>: with their fail shop) and of the time trials:
    /// the fail band, the title and copy, the plain retry for a video and in its place the unit's button, and the
    /// give-up at the foot.
    /// </summary>
    public static SceneObject CreateFailPopup<TView>(string name, bool withShop, string continueKey) where TView : UnblockFailPopup, new()
    {
        var root = LevelFlowTemplates.CreateConsumablesFailPopup<TView>(name, null, "Challenge.FailPopup.ReviveTime", "Challenge.FailPopup.ReviveTime", continueKey);
        var view = root.GetComponent<TView>()!;
        if (withShop) view.Slot.Shop = ChallengeFailShopTemplates.AddShop<UnblockLevelFailShop>(view.Subtitle, view.ContinueButton!);
        if (withShop) view.Subtitle!.LocalizeTextKey = "Unblock.FailPopup.Subtitle";
        return root;
    }
}
