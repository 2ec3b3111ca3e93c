using System.Numerics;
using Kestrow.Features.Idle.Views;
using Kestrow.Features.MiniGames.CoinMultiplier.Views;
using Kestrow.Features.MiniGames.GoldenCar.Views;
using Kestrow.Levels.Boosters.Model;
using Kestrow.Levels.Boosters.Views;
using Kestrow.Levels.Flow.Views;
using Kestrow.Services.Texts;
using Kestrow.Views.GameUi;
using Kestrow.Views.Icons;
using Kestrow.Views.Reminders;
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using Varnix.CodeGeneration;

namespace Kestrow.Levels.Boss.Views;

/// <summary>
/// The templates of the boss levels: the HUD, the offers (with and without the booster cards), the booster
/// tutorial, the complete and fail popups and the booster flight.
/// </summary>
public static class BossTemplateBuilders
{
    private const float PanelWidth = 880;
    private const float TitleTop = UiKit.PopupHeaderHeight + 30;
    private static readonly Vector2 WideButton = new(620, 170);
    private static readonly Color BossBand = Color.FromHex("#6C3FC4");

    [RegisteredIn(typeof(FeatureTemplates))]
    public static void Register(TemplateRegistry templates)
    {
        UiTemplates.Add(templates, CreateGameUi, BossTemplates.GameUi, BossTemplates.GameUiWithConsumables);
        UiTemplates.Add(templates, () => CreateOffer<BossLevelOfferPopupView>(BossTemplates.OfferPopup, false), BossTemplates.OfferPopup);
        UiTemplates.Add(templates, () => CreateOffer<BoosterOfferBossPopupView>(BossTemplates.OfferPopupWithBoosters, true), BossTemplates.OfferPopupWithBoosters);
        UiTemplates.Add(templates, CreateTutorial, BossTemplates.BoosterTutorial);
        UiTemplates.Add(templates, () => CreateCompletePopup<BossLevelCompletePopup>(BossTemplates.CompletePopup, "Boss.Popup.Complete.Subtitle").Root, BossTemplates.CompletePopup);
        // Coin multiplier: the boss reward through the multiplier bar.
        UiTemplates.Add(templates, CreateCompleteCoinPopup<BossLevelCompleteCoinPopup, InteractiveCoinMultiplierView>, BossTemplates.CompleteCoinPopup);
        // Golden car: the coin variant with the bonus in the reward and the bar that reports it apart.
        UiTemplates.Add(templates, CreateCompleteCoinPopup<GoldenCarMultiplierBossCompletePopupView, GoldenCarInteractiveCoinMultiplierView>, GoldenCarMultiplierBossCompletePopupView.TemplateName);
        // A running pass that pays tokens for boss levels: the offer names them, the bar multiplies them.
        UiTemplates.Add(templates, CreatePassOffer, global::Kestrow.Levels.Boss.Views.BossPassPopups.OfferPopup);
        UiTemplates.Add(templates, CreatePassCompletePopup, global::Kestrow.Levels.Boss.Views.BossPassPopups.CompletePopup);
        UiTemplates.Add(templates, CreateFailPopup, BossTemplates.FailPopup);
        UiTemplates.Add(templates, CreateFlyEffect, BossTemplates.BoosterFlyEffect);
    }

    /// <summary>
    /// The boss HUD, one row under the game's top bar: the moves pill, the boss number and the time pill; the restart
    /// button in the top bar's corner and give up at the bottom right.
    /// </summary>
    private static SceneObject CreateGameUi()
    {
        var root = UiKit.Root(BossTemplates.GameUi);
        var view = root.AddComponent<BossGameUiView>();
        var top = new Vector2(0.5f, 1);
        // The row's parts lie over the lot's upper edge: the lot's camera keeps the cars clear of each (HudReach).
        var band = HudReach.Mark(UiKit.Image(root.Transform, "TitleBand", top, new Vector2(340, 90), new Vector2(0, -300), BossBand, 45));
        view.TitleLabel = UiKit.FixedLabel(band.Transform, "Title", new Vector2(0.5f, 0.5f), new Vector2(310, 76), Vector2.Zero, null, "", Label.BoldFont, 40, Color.White);
        (view.RemainingMovesLabel, _) = Pill(root.Transform, "Moves", new Vector2(-350, -300), GameIcons.ArrowRight);
        (view.RemainingTimeLabel, view.TimeIcon) = Pill(root.Transform, "Time", new Vector2(350, -300), GameIcons.Clock);
        // Until the attempt's first move the clock stands; the chip under its pill says so. It shows for a moment
        // over the lot's edge and lets drags through, so the lot's framing leaves it out (OverLot).
        var waiting = OverLot.Mark(UiKit.Image(root.Transform, "WaitingHint", top, new Vector2(330, 56), new Vector2(350, -404), UiPalette.Ink.WithAlpha(0.82f), 28));
        UiKit.FixedLabel(waiting.Transform, "Label", new Vector2(0.5f, 0.5f), new Vector2(306, 48), Vector2.Zero, "Boss.GameUi.StartHint", null, Label.BoldFont, 26, Color.White);
        view.WaitingHint = waiting.SceneObject;
        view.CancelButton = UiKit.Button(root.Transform, "GiveUpButton", new Vector2(1, 0), new Vector2(300, 120), new Vector2(-40, 430),
            UiButtonStyle.Decline, "Boss.GameUi.GiveUp", GameIcons.Cross);
        // In the main HUD's restart corner, which the boss HUD takes over while it shows.
        view.RestartButton = UiKit.Button(root.Transform, "RestartButton", new Vector2(1, 1), new Vector2(124, 124), new Vector2(-48, -58), UiButtonStyle.Button, null, GameIcons.Restart);
        view.RestartButton.Transform.Find("Icon")!.SceneObject.RectTransform().Place(new Vector2(0.5f, 0.5f), new Vector2(62, 62));
        return root;
    }

    private static (UiLabel Label, UiImage Icon) Pill(Transform parent, string name, Vector2 position, string icon)
    {
        var pill = HudReach.Mark(UiKit.Image(parent, name + "Pill", new Vector2(0.5f, 1), new Vector2(330, 90), position, Color.White.WithAlpha(0.94f), 45));
        var image = UiKit.Image(pill.Transform, "Icon", new Vector2(0, 0.5f), new Vector2(54, 54), new Vector2(22, 0), BossBand, icon: icon);
        return (UiKit.FixedLabel(pill.Transform, name, new Vector2(1, 0.5f), new Vector2(240, 76), new Vector2(-14, 0), null, "", Label.BoldFont, 38, UiPalette.Ink), image);
    }

    /// <summary>The boss offer: title, a preview of the lot, Play (with the video marker) and Skip; the booster variant adds the cards.</summary>
    public static SceneObject CreateOffer<TView>(string name, bool boosters) where TView : BossLevelOfferPopupView, new()
    {
        var height = boosters ? 1500 : 1080;
        var (root, panel, popup, view, ribbon) = UiKit.Popup<TView>(name, new Vector2(PanelWidth, height), BossBand);
        var preview = UiKit.Node(ribbon.Transform, "Preview", new Vector2(0.5f, 0.5f), new Vector2(260, 230), new Vector2(0, 10));
        view.PreviewCanvas = preview.AddComponent<CanvasGroup>();
        UiKit.Image(preview.Transform, "Disc", new Vector2(0.5f, 0.5f), new Vector2(230, 230), Vector2.Zero, UiPalette.Gold, 115);
        UiKit.Image(preview.Transform, "Car", new Vector2(0.5f, 0.5f), new Vector2(150, 150), Vector2.Zero, Color.White, icon: GameIcons.Car);
        view.Title = UiKit.PopupTitle(panel.Transform, TitleTop, 130, "Boss.Screen.Title");
        UiKit.PopupCopy(panel.Transform, "Subtitle", TitleTop + 130, 100, "Boss.Screen.Subtitle");
        if (boosters && view is BoosterOfferBossPopupView boosted) boosted.BoosterCardsCanvas = Cards(panel.Transform, TitleTop + 250);
        var play = PrimaryAction.Mark(UiKit.PopupButton(panel.Transform, "PlayButton", 260, WideButton, UiButtonStyle.Reward, "Boss.Screen.Button.Play", GameIcons.Play));
        view.PlayButton = play;
        view.PlayCanvas = play.SceneObject.AddComponent<CanvasGroup>();
        var adIcon = UiKit.Image(play.Transform, "AdIcon", new Vector2(1, 1), new Vector2(84, 84), new Vector2(14, 24), UiPalette.Ink, 42);
        UiKit.Image(adIcon.Transform, "Video", new Vector2(0.5f, 0.5f), new Vector2(52, 52), Vector2.Zero, Color.White, icon: GameIcons.Video);
        view.AdIcon = adIcon.SceneObject;
        var skip = UiKit.PopupButton(panel.Transform, "SkipButton", 80, new Vector2(420, 130), UiButtonStyle.Subtle, "Boss.Screen.Button.Skip");
        view.SkipButton = skip;
        view.SkipCanvas = skip.SceneObject.AddComponent<CanvasGroup>();
        // Closed (or Escape) it declines, as Skip does: the offer was a dead end without it.
        popup.BackButton = UiKit.PopupCloseButton(panel.Transform);
        return root;
    }

    /// <summary>The row of booster cards: extra moves, extra time and remove-granny, each with its info button.</summary>
    /// <summary>The row of the three booster cards, hanging <paramref name="top"/> below the panel's top edge.</summary>
    /// <summary>
    /// The booster cards of an offer, side by side and centred; <paramref name="withMoves"/> false leaves out the
    /// extra-moves card, for levels that count no moves (a rescue level runs on time alone).
    /// </summary>
    public static CanvasGroup Cards(Transform panel, float top, bool withMoves = true)
    {
        var row = UiKit.Node(panel, "BoosterCards", new Vector2(0.5f, 1), new Vector2(820, 330), new Vector2(0, -top));
        (string Id, string Info, string Name)[] all =
        [
            (BoosterPopupExtensions.ExtraMoves, "BoosterPopup.InfoButton.ExtraMoves", Localization.KeyCurrencyExtraMoves),
            (BoosterPopupExtensions.ExtraTime, "BoosterPopup.InfoButton.ExtraTime", Localization.KeyCurrencyExtraTime),
            (BoosterPopupExtensions.RemoveGranny, "BoosterPopup.InfoButton.RemoveGranny", Localization.KeyCurrencyRemoveGranny),
        ];
        var cards = withMoves ? all : all[1..];
        for (var i = 0; i < cards.Length; i++) Card(row.Transform, cards[i].Id, cards[i].Info, cards[i].Name, new Vector2((i - (cards.Length - 1) / 2f) * 270, 0));
        return row.AddComponent<CanvasGroup>();
    }

    /// <summary>A card: its booster's icon over its name (an icon alone left players guessing), the balance badge, the info bulb and bubble.</summary>
    private static void Card(Transform row, string id, string infoKey, string nameKey, Vector2 position)
    {
        var size = new Vector2(230, 260);
        var obj = UiKit.Node(row, "Card " + id, new Vector2(0.5f, 0.5f), size, position);
        var shine = UiKit.Image(obj.Transform, "Shine", new Vector2(0.5f, 0.5f), new Vector2(330, 330), Vector2.Zero, Color.White, icon: GameIcons.Star);
        var shadow = UiKit.Image(obj.Transform, "Shadow", new Vector2(0.5f, 0.5f), size, new Vector2(0, -12), BoosterCardColors.NotReadyShadow, 40);
        var body = UiKit.Node(obj.Transform, "Body", new Vector2(0.5f, 0.5f), size);
        var border = UiKit.Image(body.Transform, "Border", new Vector2(0.5f, 0.5f), size, Vector2.Zero, BoosterCardColors.NotReady, 40);
        var front = UiKit.Image(body.Transform, "Front", new Vector2(0.5f, 0.5f), size - new Vector2(20, 20), Vector2.Zero, BoosterCardColors.NotReady, 32);
        front.Image.RaycastTarget = true;
        var icon = UiKit.Image(body.Transform, "Icon", new Vector2(0.5f, 0.5f), new Vector2(90, 90), new Vector2(0, 42), Color.White,
            icon: id == BoosterPopupExtensions.ExtraMoves ? GameIcons.ArrowRight : id == BoosterPopupExtensions.ExtraTime ? GameIcons.Clock : GameIcons.Heart);
        // A dark band under the white name keeps it readable on every state's card colour (the pale grey and sky blue too).
        UiKit.Image(body.Transform, "NameBand", new Vector2(0.5f, 0.5f), new Vector2(206, 48), new Vector2(0, -30), UiPalette.Ink.WithAlpha(0.6f), 18);
        UiKit.FixedLabel(body.Transform, "Name", new Vector2(0.5f, 0.5f), new Vector2(196, 56), new Vector2(0, -30), nameKey, null, Label.BoldFont, 30, Color.White);
        // The badges stand out over the card's corners, clear of its icon and name.
        var corner = new Vector2(24, -24);
        var counter = UiKit.Node(body.Transform, "Counter", new Vector2(1, 0), new Vector2(84, 84), corner);
        var badge = UiKit.Image(counter.Transform, "Badge", new Vector2(0.5f, 0.5f), new Vector2(84, 84), Vector2.Zero, Color.White, 42);
        var counterText = UiKit.FixedLabel(badge.Transform, "Count", new Vector2(0.5f, 0.5f), new Vector2(76, 70), Vector2.Zero, null, "0", Label.BoldFont, 42, UiPalette.Ink);
        var confirm = UiKit.Image(body.Transform, "Confirm", new Vector2(1, 0), new Vector2(84, 84), corner, UiPalette.Gold, 42, GameIcons.Check);
        // The video marker stands in the counter in place of the balance badge: a grey card, which hides the counter, shows neither.
        var video = UiKit.Image(counter.Transform, "Video", new Vector2(0.5f, 0.5f), new Vector2(84, 84), Vector2.Zero, UiPalette.Gold, 42, GameIcons.Video);

        // An "i" tag: the bulb's outline in the corner read as a padlock on a card that is there to take.
        var info = UiKit.Image(obj.Transform, "Info", new Vector2(1, 1), new Vector2(64, 64), new Vector2(14, 28), Color.White, 32, GameIcons.Info);
        info.Image.RaycastTarget = true;
        var infoButton = info.SceneObject.AddComponent<InfoButton>();
        var bubble = UiKit.Image(obj.Transform, "Bubble", new Vector2(0.5f, 1), new Vector2(300, 130), new Vector2(0, 140), UiPalette.Ink.WithAlpha(0.92f), 30);
        infoButton.Bubble = bubble.SceneObject;
        infoButton.BubbleRect = bubble.SceneObject.RectTransform();
        infoButton.BubbleGroup = bubble.SceneObject.AddComponent<CanvasGroup>();
        infoButton.InfoLabel = UiKit.FixedLabel(bubble.Transform, "Text", new Vector2(0.5f, 0.5f), new Vector2(280, 110), Vector2.Zero, infoKey, null, Label.BoldFont, 30, Color.White);
        var hit = UiKit.Image(obj.Transform, "AlternateHitArea", new Vector2(0.5f, 0.5f), size, Vector2.Zero, Color.White.WithAlpha(0), 40);
        hit.Image.RaycastTarget = true;
        infoButton.AlternateHitArea = hit.SceneObject;
        // A press on the grey card's cover opens the bubble as the info button does.
        hit.SceneObject.AddComponent<InfoButtonRelay>().Target = infoButton;
        bubble.SceneObject.SetActive(false);
        hit.SceneObject.SetActive(false);

        var animator = obj.AddComponent<BoosterCardAnimator>();
        animator.BoosterIcon = icon.Transform;
        animator.Counter = counter.RectTransform();
        animator.ConfirmCounter = confirm.SceneObject.RectTransform();
        animator.Shadow = shadow.Transform;
        animator.Card = body.RectTransform();
        animator.Shine = shine.Transform;
        animator.ShadowImage = shadow;
        animator.CardFrontImage = front;
        animator.CardBorderImage = border;
        animator.ShineImage = shine;
        shine.Image.Color = new Color(1, 0.92156863f, 0.015686275f, 0.25f);
        shine.SceneObject.SetActive(false);
        confirm.SceneObject.SetActive(false);

        var card = obj.AddComponent<BoosterActivationCardView>();
        card._boosterId = id;
        card._rvImageParent = video.SceneObject;
        card._counterText = counterText;
        card._counterBadge = badge.SceneObject;
        card._boosterCardAnimator = animator;
        card.InfoButton = infoButton;
    }

    /// <summary>The booster tutorial: a dimmer over the whole screen, a ring button over the extra-moves card and its bubble.</summary>
    private static SceneObject CreateTutorial()
    {
        var root = UiKit.Root(BossTemplates.BoosterTutorial).OverlapsSiblings("the tutorial dims the popup and rings one of its cards");
        var tutorial = root.AddComponent<BoosterOfferTutorialPopup>();
        // A clear full-screen image catches the taps beside the card; the dimming over it, in its colour, has a hole at the card.
        var catcher = UiKit.Image(root.Transform, "InteractableImage", new Vector2(0.5f, 0.5f), Vector2.One, Vector2.Zero, new Color(0, 0, 0, 0));
        catcher.SceneObject.RectTransform().Stretch();
        catcher.Image.RaycastTarget = true;
        tutorial.InteractableImage = catcher;
        var dimmer = UiKit.Node(root.Transform, "CutoutMask", new Vector2(0.5f, 0.5f), Vector2.One);
        dimmer.RectTransform().Stretch();
        var mask = dimmer.AddComponent<CutoutMaskUI>();
        mask.RaycastTarget = false;
        tutorial.CutoutMaskUI = mask;
        // The press area over the card: it selects the booster and draws nothing of its own (the dimming rings the
        // hole), so the card shows exactly as it is; a themed face would lay its colour over it.
        var ring = UiKit.Node(root.Transform, "Button", new Vector2(0.5f, 0.5f), new Vector2(250, 280));
        var area = ring.AddComponent<Image>();
        area.Color = new Color(0, 0, 0, 0);
        area.RaycastTarget = true;
        tutorial.Button = ring.AddComponent<UiButton>();
        // Seen on its own the template shows its dimming round the card's place; opened, it starts clear and fades in.
        mask.Hole = ring.RectTransform();
        mask.Color = Color.Black.WithAlpha(0.5f);
        // The shared hint bubble, its finger pointing up at the card.
        var bubble = UiKit.Node(root.Transform, "Bubble", new Vector2(0.5f, 0.5f), new Vector2(620, 130), Vector2.Zero);
        var text = UiKit.Node(bubble.Transform, "Text", new Vector2(0.5f, 0.5f), new Vector2(620, 130));
        UiKit.Image(text.Transform, "Back", new Vector2(0.5f, 0.5f), new Vector2(620, 130), Vector2.Zero, UiPalette.Ink.WithAlpha(0.94f), 30);
        UiKit.FixedLabel(text.Transform, "Label", new Vector2(0.5f, 0.5f), new Vector2(590, 110), Vector2.Zero, "BoosterPopup.Tutorial", null, Label.BoldFont, 32, Color.White);
        var finger = UiKit.Image(bubble.Transform, "Finger", new Vector2(0.5f, 1), new Vector2(72, 72), new Vector2(0, 56), Color.White, icon: GameIcons.ArrowUp);
        finger.SceneObject.OverlapsSiblings("the finger points from the bubble's edge at the card");
        tutorial.Bubble = bubble;
        tutorial.InfoPopupView = InfoPopupView.Create(bubble, text, finger, GameIcons.ArrowUp);
        return root;
    }

    /// <summary>The boss complete popup: title, subtitle, the coin reward, Continue and the video's 500 coins.</summary>
    public static (SceneObject Root, Transform Panel, T View) CreateCompletePopup<T>(string name, string subtitleKey) where T : BossLevelCompletePopup, new() =>
        LevelRewardPopup.CreateTemplate<T>(name, subtitleKey, WideButton, ("Coin", UiPalette.Gold, GameIcons.Coin), "0");

    /// <summary>The coin variant: the multiplier bar in the place of Continue, under the double-reward button.</summary>
    private static SceneObject CreateCompleteCoinPopup<T, TBar>() where T : BossLevelCompleteCoinPopup, new() where TBar : InteractiveCoinMultiplierView, new()
    {
        var (root, panel, view) = CreateCompletePopup<T>(BossTemplates.CompleteCoinPopup, "Boss.Popup.Complete.Subtitle");
        view.ContinueButton!.SceneObject.Destroy();
        view.ContinueButton = null;
        panel.SceneObject.RectTransform().SizeDelta = new Vector2(PanelWidth, 1560);
        if (view.DoubleButton is { } doubleButton) doubleButton.SceneObject.RectTransform().AnchoredPosition = new Vector2(0, 640);
        view._interactiveCoinMultiplierView = CoinMultiplierTemplates.CreateBar<TBar>(panel);
        return root;
    }

    /// <summary>The boss offer with the line of the most tokens the boss pays the running pass, under its subtitle.</summary>
    private static SceneObject CreatePassOffer()
    {
        var root = CreateOffer<global::Kestrow.Levels.Boss.Views.BossLevelOfferHalloweenPassPopupView>(global::Kestrow.Levels.Boss.Views.BossPassPopups.OfferPopup, false);
        var view = root.GetComponent<global::Kestrow.Levels.Boss.Views.BossLevelOfferHalloweenPassPopupView>()!;
        var panel = view.Title!.Transform.Parent!;
        var rect = panel.SceneObject.RectTransform();
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, rect.SizeDelta.Y + 130);
        view.TokenAmountLabel = global::Kestrow.Levels.Boss.Views.BossPassPopups.TokenLine(panel, new Vector2(0, -(TitleTop + 250)));
        return root;
    }

    /// <summary>The coin variant whose bar pays pass tokens: the boss coins and the boss's tokens side by side over the bar.</summary>
    private static SceneObject CreatePassCompletePopup()
    {
        var root = CreateCompleteCoinPopup<global::Kestrow.Levels.Boss.Views.BossLevelCompleteCoinHalloweenPassPopup, InteractiveTokenMultiplierView>();
        var view = root.GetComponent<global::Kestrow.Levels.Boss.Views.BossLevelCompleteCoinHalloweenPassPopup>()!;
        var panel = view.RewardLabel!.Transform.Parent!.Parent!;
        var reward = view.RewardLabel.Transform.Parent!.SceneObject.RectTransform();
        reward.AnchoredPosition += new Vector2(-180, 0);
        view.TokenRewardLabel = global::Kestrow.Levels.Boss.Views.BossPassPopups.TokenLine(panel, reward.AnchoredPosition + new Vector2(370, 0));
        if (view._interactiveCoinMultiplierView is InteractiveTokenMultiplierView bar) bar.coinFlyOrigin = reward;
        return root;
    }

    /// <summary>The boss fail popup: the game's fail popup with the revive in the place of the skip and giving up in that of the retry.</summary>
    private static SceneObject CreateFailPopup() =>
        CreateFailPopup<BossLevelFailPopup>(BossTemplates.FailPopup, UiButtonStyle.Decline, "Boss.GameUi.GiveUp", GameIcons.Cross);

    /// <summary>A boss fail popup of view <typeparamref name="TView"/>, its give-up button dressed by the last three arguments.</summary>
    public static SceneObject CreateFailPopup<TView>(string name, UiButtonStyle continueStyle, string continueKey, string continueIcon)
        where TView : BossLevelFailPopup, new()
    {
        var (view, parts) = LevelFlowTemplates.FailPopupLayout<TView>(name, null, "RetryButton", "Challenge.FailPopup.Retry", continueStyle, continueKey, continueIcon);
        (view.Emoji, view.Title, view.Subtitle, view.RetryButton, view.RetryGroup, view.ContinueButton) =
            (parts.Emoji, parts.Title, parts.Subtitle, parts.Video, parts.VideoGroup, parts.Continue);
        view.Subtitle.LocalizeTextKey = "Challenge.FailPopup.Description";
        return parts.Root;
    }

    /// <summary>The booster's flying icon, which lives 1.4 s.</summary>
    private static SceneObject CreateFlyEffect()
    {
        var root = UiObjects.Create(BossTemplates.BoosterFlyEffect);
        root.RectTransform().Place(Vector2.Zero, new Vector2(150, 150)).Pivot = new Vector2(0.5f, 0.5f);
        var view = root.AddComponent<BoosterFlyEffectView>();
        view._duration = 1.4f;
        UiKit.Image(root.Transform, "Disc", new Vector2(0.5f, 0.5f), new Vector2(150, 150), Vector2.Zero, UiPalette.Gold, 75);
        view.BoosterImage = UiKit.Image(root.Transform, "Icon", new Vector2(0.5f, 0.5f), new Vector2(100, 100), Vector2.Zero, Color.White, icon: GameIcons.Plus);
        return root;
    }
}
