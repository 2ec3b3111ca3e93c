using System.Numerics;
using Kestrow.Services.Texts;
using Kestrow.Views.Icons;
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Media;
using Platform.Scene;
using Platform.UI;
using Varnix.CodeGeneration;

namespace Kestrow.Features.MiniGames.BoosterJackpot.Views;

/// <summary>The booster jackpot's object templates, built in code: its screen with cards and track, its popups, its counters and its entry button.</summary>
public static class BoosterJackpotTemplates
{
    private static readonly Color CardBlue = Color.FromHex("#3F7FE0");
    private static readonly Color CardBlueEdge = Color.FromHex("#2A5DB0");
    private static readonly Color CardGold = Color.FromHex("#F2B705");
    private static readonly Color CardGoldEdge = Color.FromHex("#B8860B");
    private static readonly Color ScreenGround = Color.FromHex("#1D2B53");
    // Cards stand 260 apart across and 260 apart down (the anchors below): this size leaves a gap between them.
    private static readonly Vector2 CardSize = new(240, 244);
    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1);

    [RegisteredIn(typeof(FeatureTemplates))]
    public static void Register(TemplateRegistry templates)
    {
        UiTemplates.Add(templates, CreateScreen, BoosterJackpotUiView.TemplateName);
        UiTemplates.Add(templates, CreateInfoPopup, BoosterJackpotInfoUiPopupView.TemplateName);
        UiTemplates.Add(templates, () => CreateCollectPopup<BoosterJackpotCollectPopupView>(BoosterJackpotCollectPopupView.TemplateName,
            Localization.KeyBoosterJackpotCollectPopupTitle, Localization.KeyBoosterJackpotCollectPopupDescription,
            Localization.KeyBoosterJackpotCollectPopupAcceptButton, Localization.KeyBoosterJackpotCollectPopupDeclineButton, closable: true, declineIsMain: true).Root,
            BoosterJackpotCollectPopupView.TemplateName);
        UiTemplates.Add(templates, CreateFailPopup, BoosterJackpotFailPopupView.TemplateName);
        UiTemplates.Add(templates, CreateRewardPopup, BoosterJackpotRewardPopupView.TemplateName);
    }

    /// <summary>A won reward's icon on its way to its counter.</summary>
    public static FlyingRewardView FlyingReward(Transform parent, string? icon, Color color)
    {
        var obj = UiObjects.Create("FlyingReward", parent);
        obj.RectTransform().Place(Center, new Vector2(110, 110));
        var view = obj.AddComponent<FlyingRewardView>();
        view._image = UiKit.Image(obj.Transform, "Icon", Center, new Vector2(110, 110), Vector2.Zero, color, icon: icon);
        return view;
    }

    /// <summary>The four card places of one set, <paramref name="offset"/> to the side of the resting places, over the whole card area.</summary>
    private static BoosterJackpotCardAnchors CardAnchors(Transform parent, string name, float offset)
    {
        var holder = UiKit.Node(parent, name, Center, new Vector2(1040, 540));
        var set = holder.AddComponent<BoosterJackpotCardAnchors>();
        RectTransform Place(string corner, float x, float y) => UiKit.Node(holder.Transform, corner, Center, Vector2.Zero, new Vector2(x + offset, y)).RectTransform();
        set.TopLeft = Place("TopLeft", -130, 130);
        set.BottomLeft = Place("BottomLeft", -130, -130);
        set.TopRight = Place("TopRight", 130, 130);
        set.BottomRight = Place("BottomRight", 130, -130);
        return set;
    }

    /// <summary>One reward counter: the icon on a disc with its count below.</summary>
    public static BoosterJackpotRewardView RewardView(Transform parent)
    {
        var obj = UiObjects.Create("Reward", parent);
        obj.RectTransform().SizeDelta = new Vector2(150, 170);
        var view = obj.AddComponent<BoosterJackpotRewardView>();
        view.canvasGroup = obj.AddComponent<CanvasGroup>();
        UiKit.Image(obj.Transform, "Disc", Top, new Vector2(120, 120), Vector2.Zero, UiPalette.Card, 60);
        view.rewardIcon = UiKit.Image(obj.Transform, "Icon", Top, new Vector2(80, 80), new Vector2(0, -20), UiPalette.Gold, icon: GameIcons.Coin);
        view.flyingRewardTarget = view.rewardIcon.SceneObject.RectTransform();
        view.rewardCount = UiKit.FixedLabel(obj.Transform, "Count", new Vector2(0.5f, 0), new Vector2(150, 50), Vector2.Zero, null, "x0", Label.BoldFont, 40, Color.White);
        return view;
    }

    private static SceneObject CreateScreen()
    {
        var (root, panelObject, popup) = UiKit.Popup(BoosterJackpotUiView.TemplateName, new Vector2(1040, 1440));
        var panel = panelObject.Transform;
        // The level's menu bar and the banner strip under it (380 high together) stay over the game canvas: the card
        // stands in the space above them, so the claim button is never under the bar.
        panelObject.RectTransform().AnchoredPosition = new Vector2(0, 180);
        foreach (var face in panelObject.GetComponentsInChildren<UiImage>()) if (face.SceneObject.Name == "Face") face.Image.Color = ScreenGround;
        var view = root.AddComponent<BoosterJackpotUiView>();
        UiKit.Label(panel, "Title", Top, new Vector2(900, 140), new Vector2(0, -60), UiLabelStyle.Title, Localization.KeyBoosterJackpotTitle).Label.Color = UiPalette.Gold;

        view.levelScrollView = Track(panel);

        UiKit.FixedLabel(panel, "RewardsTitle", Top, new Vector2(900, 60), new Vector2(0, -370), Localization.KeyBoosterJackpotRewards, null, Label.BoldFont, 44, Color.White);
        var rewards = UiKit.Row(panel, "Rewards", Top, new Vector2(900, 180), 20, new Vector2(0, -430));
        view.rewardsParent = rewards.Transform;
        view.rewardViewPrefab = RewardView;

        // The grid below the hint; cards dealt in and out slide from and to beyond the panel's sides, so the
        // panel's width clips them rather than letting them fly over the lot.
        var cards = UiKit.Node(panel, "Cards", Center, new Vector2(1040, 540), new Vector2(0, -236));
        cards.AddComponent<RectMask>();
        view.cardsParent = cards.Transform;
        view.cardViewPrefab = Card;
        view.midAnchors = CardAnchors(cards.Transform, "MidAnchors", 0);
        view.leftAnchors = CardAnchors(cards.Transform, "LeftAnchors", -1100);
        view.rightAnchors = CardAnchors(cards.Transform, "RightAnchors", 1100);

        // The hint in the row between the counters and the cards it explains.
        var hint = UiKit.Node(panel, "Tutorial", Center, new Vector2(640, 76), new Vector2(0, 72));
        view.tutorial = hint.AddComponent<CanvasGroup>();
        UiKit.Image(hint.Transform, "Back", Center, new Vector2(640, 76), Vector2.Zero, UiPalette.Card, 38);
        UiKit.FixedLabel(hint.Transform, "Text", Center, new Vector2(600, 64), Vector2.Zero, Localization.KeyBoosterJackpotMainPopupTutorialPickACard, null, Label.BoldFont, 42, UiPalette.Ink);

        view.claimAndLeaveButton = UiKit.Button(panel, "ClaimAndLeave", new Vector2(0.5f, 0), new Vector2(600, 160), new Vector2(0, 50), UiButtonStyle.Reward, Localization.KeyBoosterJackpotClaimLeave, GameIcons.Check);
        PrimaryAction.Mark(view.claimAndLeaveButton);
        // The close button is the screen's way back, which leaves or claims as the run stands (the view's GoBack).
        popup.BackButton = UiKit.PopupCloseButton(panel);
        view.flyingRewardsParent = UiKit.Root("FlyingRewards", root.Transform).Transform;
        return root;
    }

    private static BoosterLevelScrollView Track(Transform parent)
    {
        var track = UiKit.Node(parent, "Track", Top, new Vector2(960, 150), new Vector2(0, -220));
        var view = track.AddComponent<BoosterLevelScrollView>();
        UiKit.Image(track.Transform, "Rail", Center, new Vector2(900, 24), Vector2.Zero, UiPalette.Muted, 12);
        var fill = UiKit.Image(track.Transform, "Fill", Center, new Vector2(900, 24), Vector2.Zero, UiPalette.Gold, 12);
        fill.Image.FillMethod = FillMethod.Horizontal;
        fill.Image.FillAmount = 0;
        view._fill = fill;
        const int slots = 5;
        for (var i = 0; i < slots; i++)
        {
            var slot = UiKit.Node(track.Transform, "Stage" + i, new Vector2((i + 0.5f) / slots, 0.5f), new Vector2(130, 130));
            var level = slot.AddComponent<BoosterJackpotLevelView>();
            level._strokeBg = UiKit.Image(slot.Transform, "Stroke", Center, new Vector2(130, 130), Vector2.Zero, UiPalette.MutedLight, 65);
            level._bg = UiKit.Image(slot.Transform, "Back", Center, new Vector2(112, 112), Vector2.Zero, UiPalette.Card, 56);
            level._levelLabel = UiKit.FixedLabel(slot.Transform, "Number", Center, new Vector2(110, 80), Vector2.Zero, null, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Label.BoldFont, 56, UiPalette.Ink);
            level._bonusShine = UiKit.Image(slot.Transform, "Shine", Center, new Vector2(150, 150), Vector2.Zero, UiPalette.Gold.WithAlpha(0.35f), 75).SceneObject;
            level._bonusIcon = UiKit.Image(slot.Transform, "Bonus", Center, new Vector2(76, 76), Vector2.Zero, Color.White, icon: GameIcons.Star).SceneObject;
            view._levelViews.Add(level);
        }
        return view;
    }

    /// <summary>One card: a blue or golden back with a question mark, and the front with the reward or the bust cross.</summary>
    public static BoosterJackpotCardView Card(Transform parent)
    {
        var obj = UiObjects.Create("Card", parent);
        obj.RectTransform().Place(Center, CardSize);
        var card = obj.AddComponent<BoosterJackpotCardView>();
        card.generalCanvasGroup = obj.AddComponent<CanvasGroup>();
        card._rewardGetFx = UiKit.Image(obj.Transform, "RewardBurst", Center, CardSize + new Vector2(80, 80), Vector2.Zero, Color.White.WithAlpha(0), 60);
        card._rewardGlow = UiKit.Image(obj.Transform, "Glow", Center, CardSize + new Vector2(40, 40), Vector2.Zero, UiPalette.Gold.WithAlpha(0.5f), 50).SceneObject;
        card._rewardGlow.SetActive(false);

        var back = UiKit.Node(obj.Transform, "Back", Center, CardSize);
        card.cardBackCanvasGroup = back.AddComponent<CanvasGroup>();
        var blue = UiKit.Node(back.Transform, "Blue", Center, CardSize);
        UiKit.Image(blue.Transform, "Edge", Center, CardSize, Vector2.Zero, CardBlueEdge, 40);
        UiKit.Image(blue.Transform, "Face", Center, CardSize - new Vector2(24, 24), Vector2.Zero, CardBlue, 32);
        card.blueConfiguration = blue;
        var golden = UiKit.Node(back.Transform, "Golden", Center, CardSize);
        UiKit.Image(golden.Transform, "Edge", Center, CardSize, Vector2.Zero, CardGoldEdge, 40);
        UiKit.Image(golden.Transform, "Face", Center, CardSize - new Vector2(24, 24), Vector2.Zero, CardGold, 32);
        // A star in each top corner: one at the top's middle lay on the question mark's dot.
        UiKit.Image(golden.Transform, "Star", new Vector2(0, 1), new Vector2(48, 48), new Vector2(22, -22), Color.White, icon: GameIcons.Star);
        UiKit.Image(golden.Transform, "Star2", new Vector2(1, 1), new Vector2(48, 48), new Vector2(-22, -22), Color.White, icon: GameIcons.Star);
        card.goldenConfiguration = golden;
        var mark = UiKit.Node(back.Transform, "QuestionMark", Center, CardSize);
        card.questionMarkCanvasGroup = mark.AddComponent<CanvasGroup>();
        card.questionMark = UiKit.FixedLabel(mark.Transform, "Text", Center, new Vector2(240, 240), Vector2.Zero, null, "?", Label.BoldFont, 160, Color.White);
        // The idle sparkle of a face-down card: two small stars that stay while the card waits to be picked.
        var sparkle = UiKit.Node(back.Transform, "IdleSparkle", Center, CardSize).OverlapsSiblings("the idle sparkle plays over the card's back");
        UiKit.Image(sparkle.Transform, "Spark", new Vector2(0, 0), new Vector2(28, 28), new Vector2(30, 34), Color.White.WithAlpha(0.8f), icon: GameIcons.Star);
        UiKit.Image(sparkle.Transform, "Spark2", new Vector2(1, 0), new Vector2(22, 22), new Vector2(-34, 40), Color.White.WithAlpha(0.6f), icon: GameIcons.Star);
        card._goldParticleSystem = sparkle.AddComponent(new ParticleSystem { Loop = true });
        var goldBack = UiKit.Node(back.Transform, "GoldBack", Center, CardSize);
        card._goldCardBack = goldBack.AddComponent<CanvasGroup>();
        UiKit.Image(goldBack.Transform, "Face", Center, CardSize, Vector2.Zero, CardGold, 40);

        var front = UiKit.Node(obj.Transform, "Front", Center, CardSize);
        card.cardRewardCanvasGroup = front.AddComponent<CanvasGroup>();
        UiKit.Image(front.Transform, "Edge", Center, CardSize, Vector2.Zero, UiPalette.MutedLight, 40);
        UiKit.Image(front.Transform, "Face", Center, CardSize - new Vector2(24, 24), Vector2.Zero, UiPalette.Card, 32);
        card._shineContainer = UiKit.Image(front.Transform, "Shine", Center, new Vector2(220, 220), new Vector2(0, 40), UiPalette.Gold.WithAlpha(0.3f), 110).SceneObject;
        // The icon in the upper part and the amount under it, apart: the amount's line reached into the icon.
        card.rewardIcon = UiKit.Image(front.Transform, "Icon", Center, new Vector2(120, 120), new Vector2(0, 40), UiPalette.Gold, icon: GameIcons.Coin);
        card.failIcon = UiKit.Image(front.Transform, "Cross", Center, new Vector2(200, 200), Vector2.Zero, UiPalette.Coral, icon: GameIcons.Cross);
        card.textAmount = UiKit.FixedLabel(front.Transform, "Amount", new Vector2(0.5f, 0), new Vector2(240, 72), new Vector2(0, 24), null, "x1", Label.BoldFont, 64, UiPalette.Ink);

        var hit = UiKit.Image(obj.Transform, "HitArea", Center, CardSize, Vector2.Zero, Color.Clear);
        hit.Image.RaycastTarget = true;
        // The hit area alone: given as the button's image too, it took the theme's pressed and up colours at the
        // first click and covered the turned card with a white rectangle for the rest of the run.
        var button = obj.AddComponent<UiImageButton>();
        button.HitArea = hit;
        card.BindButton(button);
        card.ResetTransparencies();
        return card;
    }

    /// <summary>
    /// A reward popup. Only the claim-and-leave question has a close button (and so a way back): closing it plays on,
    /// as its accept does; the bust and reward popups wait for their choice. The wide main button takes the accept
    /// action, or the decline one where that is the popup's main choice (<paramref name="declineIsMain"/>: the
    /// question's decline claims the pot), so each button's label names what it does.
    /// </summary>
    private static (SceneObject Root, SceneObject Panel, T View) CreateCollectPopup<T>(string name, string titleKey, string copyKey, string acceptKey, string declineKey,
        bool closable = false, bool declineIsMain = false, float height = 1100)
        where T : BoosterJackpotCollectPopupView, new()
    {
        // The pot's row (500 to 680 from the top) stands 70 clear of the main button (350 high from the bottom), so
        // a counter's bump as it grows does not reach the button.
        var (root, panel, popup, view, _) = UiKit.Popup<T>(name, new Vector2(900, height), UiPalette.CheerBand);
        UiKit.PopupTitle(panel.Transform, 90, 130, titleKey);
        UiKit.PopupCopy(panel.Transform, "Description", 330, 150, copyKey);
        var rewards = UiKit.Row(panel.Transform, "Rewards", Top, new Vector2(820, 180), 16, new Vector2(0, -500));
        view.RewardContainer = rewards.RectTransform();
        view.RewardViewPrefab = DarkRewardView;
        var main = UiKit.PopupButton(panel.Transform, declineIsMain ? "DeclineButton" : "AcceptButton", 200, new Vector2(620, 150), UiButtonStyle.Button,
            declineIsMain ? declineKey : acceptKey);
        var other = UiKit.PopupButton(panel.Transform, declineIsMain ? "AcceptButton" : "DeclineButton", 50, new Vector2(460, 120),
            declineIsMain ? UiButtonStyle.Subtle : UiButtonStyle.Decline, declineIsMain ? acceptKey : declineKey);
        view.AcceptButton = declineIsMain ? other : main;
        view.DeclineButton = declineIsMain ? main : other;
        PrimaryAction.Mark(main);
        popup.BackButton = closable ? UiKit.PopupCloseButton(panel.Transform) : UiKit.NoBackButton(panel.Transform);
        return (root, panel, view);
    }

    /// <summary>A counter whose count reads on a light panel.</summary>
    public static BoosterJackpotRewardView DarkRewardView(Transform parent)
    {
        var view = RewardView(parent);
        if (view.rewardCount is not null) view.rewardCount.Color = UiPalette.Ink;
        return view;
    }

    private static SceneObject CreateFailPopup()
    {
        var (root, panel, view) = CreateCollectPopup<BoosterJackpotFailPopupView>(BoosterJackpotFailPopupView.TemplateName,
            Localization.KeyBoosterJackpotFailPopupTitle, Localization.KeyBoosterJackpotFailPopupDescription,
            Localization.KeyBoosterJackpotFailPopupAcceptButton, Localization.KeyBoosterJackpotFailPopupDeclineButton);
        if (view.AcceptButton is UiButton accept)
        {
            accept.Style = UiButtonStyle.Reward;
            UiKit.Image(accept.Transform, "Video", new Vector2(0, 0.5f), new Vector2(70, 70), new Vector2(40, 0), Color.White, icon: GameIcons.Video);
        }
        view.DeclineButtonCanvasGroup = view.DeclineButton!.SceneObject.AddComponent<CanvasGroup>();
        view.DescriptionLabel = panel.Transform.Find("Description")?.SceneObject.GetComponent<UiLabel>();
        return root;
    }

    private static SceneObject CreateRewardPopup()
    {
        var (root, panel, view) = CreateCollectPopup<BoosterJackpotRewardPopupView>(BoosterJackpotRewardPopupView.TemplateName,
            Localization.KeyBoosterJackpotRewardPopupTitle, Localization.KeyBoosterJackpotRewards,
            Localization.KeyBoosterJackpotRewardPopupAcceptButton, Localization.KeyBoosterJackpotRewardPopupAcceptButton, height: 1150);
        var container = view.RewardContainer!;
        view.RewardContainer = null;
        container.SceneObject.Name = "RewardsTop";
        view.RewardContainerTop = container;
        // Two rows of counters (500 to 860 from the top) above the button (80 to 230 from the bottom), the panel short
        // enough to stay above the menu bar at 540x960.
        var bottom = UiKit.Row(panel.Transform, "RewardsBottom", Top, new Vector2(820, 180), 16, new Vector2(0, -680));
        view.RewardContainerBottom = bottom.RectTransform();
        var group = UiKit.Node(panel.Transform, "RewardsGroup", Center, new Vector2(10, 10));
        view._rewardsGroup = container.SceneObject.AddComponent<CanvasGroup>();
        _ = group;
        view._buttonsGroup = view.AcceptButton!.SceneObject.AddComponent<CanvasGroup>();
        view.DeclineButton!.SceneObject.SetActive(false);
        view.AcceptButton.SceneObject.RectTransform().AnchoredPosition = new Vector2(0, 80);
        var left = UiKit.Node(root.Transform, "ConfettiLeft", new Vector2(0, 0.4f), new Vector2(10, 10)).AddComponent<UiConfetti>();
        var right = UiKit.Node(root.Transform, "ConfettiRight", new Vector2(1, 0.4f), new Vector2(10, 10)).AddComponent<UiConfetti>();
        right.Velocity = right.Velocity with { X = -right.Velocity.X };
        view._particles = [left, right];
        return root;
    }

    private static SceneObject CreateInfoPopup()
    {
        var (root, panel, popup, view, _) = UiKit.Popup<BoosterJackpotInfoUiPopupView>(BoosterJackpotInfoUiPopupView.TemplateName, new Vector2(900, 1080), UiPalette.CheerBand);
        UiKit.Image(panel.Transform, "Badge", Top, new Vector2(180, 180), new Vector2(0, 70), UiPalette.Gold, 90);
        UiKit.Image(panel.Transform, "BadgeIcon", Top, new Vector2(110, 110), new Vector2(0, 35), Color.White, icon: GameIcons.Star);
        UiKit.PopupTitle(panel.Transform, 130, 130, Localization.KeyBoosterJackpotInfoPopupTitle);
        UiKit.PopupCopy(panel.Transform, "Description", 330, 220, Localization.KeyBoosterJackpotInfoPopupDescription);

        view.FreeButton = UiKit.PopupButton(panel.Transform, "FreeButton", 240, new Vector2(640, 160), UiButtonStyle.Button, Localization.KeyBoosterJackpotInfoPopupMainButton, GameIcons.Play);
        PrimaryAction.Mark(view.FreeButton);
        view.AdsButton = UiKit.PopupButton(panel.Transform, "AdsButton", 240, new Vector2(640, 160), UiButtonStyle.Reward, Localization.KeyBoosterJackpotInfoPopupAdButton, GameIcons.Video);
        var notReady = UiKit.PopupButton(panel.Transform, "NotReadyButton", 240, new Vector2(640, 160), UiButtonStyle.Subtle, null, GameIcons.Lock);
        view.NotReadyButton = notReady;
        view.NotReadyTimerLabel = notReady.Label;

        var timer = UiKit.Node(panel.Transform, "Timer", new Vector2(0.5f, 0), new Vector2(640, 60), new Vector2(0, 410));
        // The caption ends where the time begins, so they read as one line: "Next game in 05:02".
        var caption = UiKit.FixedLabel(timer.Transform, "Caption", new Vector2(0, 0.5f), new Vector2(410, 60), Vector2.Zero, Localization.KeyBoosterJackpotInfoPopupTimerLabel, null, Label.DefaultFont, 38, UiPalette.Muted);
        caption.Label.HorizontalAlignment = HorizontalAlignment.Right;
        view.TimerLabel = UiKit.FixedLabel(timer.Transform, "Time", new Vector2(1, 0.5f), new Vector2(210, 60), Vector2.Zero, null, "00:00", Label.BoldFont, 44, UiPalette.Ink);
        view.TimerLabel.Label.HorizontalAlignment = HorizontalAlignment.Left;
        view.TimerContainer = timer;

        var decline = UiKit.PopupButton(panel.Transform, "DeclineButton", 70, new Vector2(460, 120), UiButtonStyle.Decline, Localization.KeyBoosterJackpotInfoPopupDeclineButton);
        view.DeclineButton = decline;
        view.DeclineLabel = decline.Label;
        popup.BackButton = decline;

        var notice = UiKit.Node(panel.Transform, "NotReadyNotification", new Vector2(0.5f, 0), new Vector2(640, 90), new Vector2(0, 420));
        view.NotReadyNotification = notice.AddComponent<CanvasGroup>();
        UiKit.Image(notice.Transform, "Back", Center, new Vector2(640, 90), Vector2.Zero, UiPalette.Ink.WithAlpha(0.85f), 45);
        UiKit.FixedLabel(notice.Transform, "Text", Center, new Vector2(600, 70), Vector2.Zero, Localization.KeyBoosterJackpotInfoPopupNotReady, null, Label.BoldFont, 40, Color.White);
        return root;
    }

    /// <summary>The entry button of the main screen: a gold disc with its label, a "free" badge, a video badge or the countdown.</summary>
    public static BoosterJackpotUiButton EntryButton(Transform parent, Vector2 anchor, Vector2 position)
    {
        var (holder, view, content, button) = UiKit.EntryButton<BoosterJackpotUiButton>(parent, "BoosterJackpotButton", anchor, new Vector2(230, 240), position, Top, 190, GameIcons.Star);
        view.content = content;
        view.boosterJackpotButton = button;
        view.claimButtonGroup = Badge(content.Transform, "Free", UiPalette.Coral, Localization.KeyBoosterJackpotEntryFree, null);
        view.rvClaimButtonGroup = Badge(content.Transform, "Video", UiPalette.Accent, null, GameIcons.Video);
        var timer = Badge(content.Transform, "Timer", UiPalette.Muted, null, null);
        view.remainingTimeLabel = UiKit.FixedLabel(timer.Transform, "Time", Center, new Vector2(170, 50), Vector2.Zero, null, "00:00", Label.BoldFont, 36, Color.White);
        view.timerButtonGroup = timer;
        view.shakeTransform = content.RectTransform();
        var notice = UiKit.Node(content.Transform, "NotReadyNotification", Center, new Vector2(220, 70), Vector2.Zero).OverlapsSiblings("the notice shows over its button");
        UiKit.Image(notice.Transform, "Back", Center, new Vector2(220, 70), Vector2.Zero, UiPalette.Ink.WithAlpha(0.85f), 35);
        UiKit.FixedLabel(notice.Transform, "Text", Center, new Vector2(200, 56), Vector2.Zero, Localization.KeyBoosterJackpotInfoPopupNotReady, null, Label.BoldFont, 28, Color.White);
        view.notReadyNotification = notice.AddComponent<CanvasGroup>();
        return view;
    }

    private static SceneObject Badge(Transform parent, string name, Color color, string? key, string? icon)
    {
        var badge = UiKit.Node(parent, name, Top, new Vector2(180, 60), new Vector2(0, -170)).OverlapsSiblings("the tag hangs on its button's lower edge");
        UiKit.Image(badge.Transform, "Back", Center, new Vector2(180, 60), Vector2.Zero, color, 30);
        if (key is not null) UiKit.FixedLabel(badge.Transform, "Text", Center, new Vector2(170, 50), Vector2.Zero, key, null, Label.BoldFont, 36, Color.White);
        if (icon is not null) UiKit.Image(badge.Transform, "Icon", Center, new Vector2(44, 44), Vector2.Zero, Color.White, icon: icon);
        return badge;
    }
}
