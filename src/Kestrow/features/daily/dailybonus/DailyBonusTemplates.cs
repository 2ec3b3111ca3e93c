/*
 * Builds the scene objects of the daily bonus in code and wires them to their views. Register
 * hands the two popup builders to the template registry under the names the popups are opened by.
 * The views find their parts only through the public fields filled here, so a part left unassigned
 * is simply missing to them. CreateTrackPopup makes no day rows itself: it stores TrackItem as a
 * delegate, which DailyBonusPopupView calls for each day, and the row then calls CreateCard for
 * its small cards. Creation order matters throughout, since later siblings are drawn over earlier
 * ones.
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

namespace Vexmoor.Ostrane.DailyBonus;

/// <summary>The daily bonus's object templates, built in code: the track screen with its days, the card popup and the cards of each tier.</summary>
public static class DailyBonusTemplates
{
    /// <summary>
    /// These names are the keys of CardColors, so a new look needs an entry there as well.
    /// </summary>
    public const string BlueCard = "DailyBonus Card Blue";
    public const string SilverCard = "DailyBonus Card Silver";
    public const string GoldCard = "DailyBonus Card Gold";

    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1);
    private static readonly Color Green = Color.FromHex("#43A047");

    /// <summary>
    /// Face fills the cover's inner area and Edge shows around it as a border.
    /// </summary>
    private static readonly Dictionary<string, (Color Face, Color Edge)> CardColors = new()
    {
        [BlueCard] = (Color.FromHex("#3F7FE0"), Color.FromHex("#2A5DB0")),
        [SilverCard] = (Color.FromHex("#B0BEC5"), Color.FromHex("#78909C")),
        [GoldCard] = (Color.FromHex("#F2B705"), Color.FromHex("#B8860B")),
    };

    [RegisteredIn(typeof(FeatureTemplates))]
    public static void Register(TemplateRegistry templates)
    {
        UiTemplates.Add(templates, CreateTrackPopup, DailyBonusPopupView.TemplateName);
        UiTemplates.Add(templates, CreateCardPopup, DailyBonusOpenRewardPopupView.TemplateName);
    }

    /// <summary>A card of the look <paramref name="template"/> under <paramref name="parent"/>: face down with a question mark, or its reward.</summary>
    public static DailyBonusRewardItemView CreateCard(string template, Transform? parent, bool small)
    {
        // A name without an entry gets the blue look instead of failing.
        var (face, edge) = CardColors.GetValueOrDefault(template, CardColors[BlueCard]);
        // The other parts are sized from this: the icon takes half of it, 48 by 60 on a small card
        // and 115 by 150 on a large one, and the amount's strip takes 0.3 of the height, 36 or 90.
        var size = small ? new Vector2(96, 120) : new Vector2(230, 300);
        var obj = UiObjects.Create("Card", parent);
        obj.RectTransform().Place(Center, size);
        var view = obj.AddComponent<DailyBonusRewardItemView>();
        // A face-up card stands out of the popup's white and of the track's pale rows.
        UiKit.Image(obj.Transform, "Back", Center, size, Vector2.Zero, small ? UiPalette.Card : UiPalette.AccentPale, small ? 16 : 34);
        var reward = UiKit.Node(obj.Transform, "Reward", Center, size);
        view.RewardParent = reward;
        // The coin only fills the slot until SetReward puts in the card's own icon.
        view.Icon = UiKit.Image(reward.Transform, "Icon", Center, size * 0.5f, new Vector2(0, size.Y * 0.1f), UiPalette.Gold, icon: GameIcons.Coin);
        view.Amount = UiKit.FixedLabel(reward.Transform, "Amount", new Vector2(0.5f, 0), new Vector2(size.X, size.Y * 0.3f), new Vector2(0, size.Y * 0.05f),
            null, "", Label.BoldFont, small ? 26 : 52, UiPalette.Ink);
        // The cover comes after the reward so that it hides it. Its CanvasGroup lets one alpha
        // value fade edge, face and mark together, and IsCovered reads that same value.
        var cover = UiKit.Node(obj.Transform, "Cover", Center, size);
        view.CoverCanvasGroup = cover.AddComponent<CanvasGroup>();
        UiKit.Image(cover.Transform, "Edge", Center, size, Vector2.Zero, edge, small ? 16 : 34);
        // Taking 10 or 22 off the size leaves a border of 5 on a small card and 11 on a large one.
        UiKit.Image(cover.Transform, "Face", Center, size - new Vector2(small ? 10 : 22, small ? 10 : 22), Vector2.Zero, face, small ? 12 : 28);
        UiKit.FixedLabel(cover.Transform, "Mark", Center, size, Vector2.Zero, null, "?", Label.BoldFont, small ? 60 : 140, Color.White);
        // The corner radius is half the square's side, 24 of 48 on a small card, which makes the
        // shine a circle.
        view.CoverShine = UiKit.Image(cover.Transform, "Shine", Top, new Vector2(size.X * 0.5f, size.X * 0.5f), new Vector2(0, -size.Y * 0.08f), Color.White.WithAlpha(0.25f), size.X * 0.25f).SceneObject;
        // Brings cover, shine and reward into one consistent face-down state; it has to run after
        // all three are assigned.
        view.SetCoverVisible(true);
        // The track's small cards only show; a card of the card popup is picked by a tap anywhere on it.
        if (small) return view;
        // Added last so that it lies over the cover and the reward and gets the tap whichever of
        // them shows.
        var hit = UiKit.Image(obj.Transform, "HitArea", Center, size, Vector2.Zero, Color.Clear);
        hit.Image.RaycastTarget = true;
        // No image of the card takes the button's state colours: the hit area alone, kept transparent.
        var button = obj.AddComponent<UiImageButton>();
        button.HitArea = hit;
        view.Button = button;
        return view;
    }

    /// <summary>
    /// Returns the popup's root with the view's scroll area, row parent, row builder and reminder
    /// assigned; DailyBonusPopupView.Link needs the row parent and builder to be set.
    /// </summary>
    private static SceneObject CreateTrackPopup()
    {
        var (root, panelObject, popup, view, _) = UiKit.Popup<DailyBonusPopupView>(DailyBonusPopupView.TemplateName, new Vector2(960, 1400), UiPalette.CheerBand);
        var panel = panelObject.Transform;
        // The track opens as a screen over the main menu: its card stands above the menu bar, which would cover its close button.
        panelObject.RectTransform().AnchoredPosition = new Vector2(0, 130);
        UiKit.PopupTitle(panel, 60, 120, Localization.KeyDailyBonusPopupHeaderTitle);
        UiKit.PopupCopy(panel, "Subtitle", 180, 70, Localization.KeyDailyBonusPopupHeaderSubtitle);
        // The days climb from the first at the bottom, in a column that scrolls inside the card once they outgrow it.
        var viewport = UiKit.Node(panel, "DaysViewport", Top, new Vector2(900, 920), new Vector2(0, -300));
        var days = Kestrow.Features.Skins.Screen.Views.SkinCellTemplates.ScrollColumn(viewport, "Days", new RectPadding(0, 0, 0, 0), 6);
        // Read back only after ScrollColumn has turned the viewport into a scroll area.
        view._rewardsScroll = viewport.GetComponent<ScrollRect>();
        view._rewardsParent = days.SceneObject.Transform;
        // The method itself is stored, not a row, because the number of days is known only when
        // the popup is linked.
        view._trackItemPrefab = TrackItem;
        var complete = UiKit.Node(panel, "TrackComplete", new Vector2(0.5f, 0), new Vector2(800, 50), new Vector2(0, 150));
        UiKit.FixedLabel(complete.Transform, "Text", Center, new Vector2(800, 60), Vector2.Zero, Localization.KeyDailyBonusPopupNextDayReminderLabel, null, Label.BoldFont, 40, Green);
        // DailyBonusPopupView hides this when it links and shows it after the last day's claim.
        view._trackCompleteReminder = complete;
        var close = UiKit.PopupButton(panel, "CloseButton", 30, new Vector2(460, 110), UiButtonStyle.Button, Localization.KeyDailyBonusCollectPopupContinueButtonLabel);
        PrimaryAction.Mark(close);
        // As the popup's BackButton, this is the button that DailyBonusPopupView hides until the
        // claim is in.
        popup.BackButton = close;
        return root;
    }

    /// <summary>One day row: the day's number between its connector bars, in each of its three looks, and its small cards.</summary>
    private static DailyBonusTrackItemView TrackItem(Transform parent)
    {
        // As wide as the viewport, so a row fills the track from side to side.
        var size = new Vector2(900, 130);
        var obj = UiObjects.Create("Day", parent);
        obj.RectTransform().Place(Top, size);
        var item = obj.AddComponent<DailyBonusTrackItemView>();
        // The three looks lie on top of one another in the same place, and SetState leaves one of
        // them active. They are made before the cards and the reminder, which therefore stay
        // visible over whichever look shows.
        item._uncollectedState = DayState(obj.Transform, "Uncollected", UiPalette.MutedLight, UiPalette.AccentPale.WithAlpha(0.4f));
        item._precollectedState = DayState(obj.Transform, "Precollected", UiPalette.Gold, UiPalette.Gold.WithAlpha(0.25f));
        item._collectedState = DayState(obj.Transform, "Collected", Green, UiPalette.AccentPale);
        // Four small cards of 96 need 384 of the 440 width, and the height of 124 takes their 120.
        var cards = UiKit.Row(obj.Transform, "Cards", Center, new Vector2(440, 124), 12, new Vector2(-10, 0));
        item._rewardItemParent = cards.Transform;
        // The next day's reminder stands right of the cards.
        var reminder = UiKit.Node(obj.Transform, "Tomorrow", new Vector2(1, 0.5f), new Vector2(220, 80), new Vector2(-12, 0));
        // The group fades the plate and its text as one; the view moves and scales the same node
        // through its RectTransform.
        item._tomorrowReminderCanvasGroup = reminder.AddComponent<CanvasGroup>();
        UiKit.Image(reminder.Transform, "Back", Center, new Vector2(220, 80), Vector2.Zero, UiPalette.Coral, 30);
        UiKit.FixedLabel(reminder.Transform, "Text", Center, new Vector2(206, 70), Vector2.Zero, Localization.KeyDailyBonusPopupNextDayReminderLabel, null, Label.BoldFont, 24, Color.White);
        item._tomorrowReminder = reminder.RectTransform();
        var hit = UiKit.Image(obj.Transform, "HitArea", Center, size, Vector2.Zero, Color.Clear);
        var button = obj.AddComponent<UiImageButton>();
        button.HitArea = hit;
        // Exposed so that the popup can switch the row's input off, which it does as soon as it
        // has made the row.
        item.Button = button;
        return item;
    }

    /// <summary>
    /// Builds one complete look with its own bars and number. The looks differ only in the colours
    /// passed in, so switching between them shifts nothing.
    /// </summary>
    private static DailyBonusTrackItemState DayState(Transform parent, string name, Color disc, Color back)
    {
        var holder = UiKit.Node(parent, name, Center, new Vector2(900, 130));
        var state = holder.AddComponent<DailyBonusTrackItemState>();
        UiKit.Image(holder.Transform, "Back", Center, new Vector2(900, 124), Vector2.Zero, back, 30);
        (state._topBar, state._topBarGreen) = Bar(holder.Transform, "_topBar", 52);
        (state._bottomBar, state._bottomBarGreen) = Bar(holder.Transform, "_bottomBar", -52);
        // Made after the bars so that the disc covers their inner ends: a bar centred at 52 and 30
        // high starts at 37, while the disc reaches to 48.
        var number = UiKit.Node(holder.Transform, "DayNumber", new Vector2(0, 0.5f), new Vector2(96, 96), new Vector2(90, 0));
        UiKit.Image(number.Transform, "Disc", Center, new Vector2(96, 96), Vector2.Zero, disc, 48);
        // The "1" is overwritten by Setup with the day's index plus one.
        state._indexLabel = UiKit.FixedLabel(number.Transform, "Index", Center, new Vector2(100, 80), Vector2.Zero, null, "1", Label.BoldFont, 56, Color.White);
        // The parent of disc and digit is handed over so that the ping scales both together.
        state._dayNumberParent = number.RectTransform();
        return state;
    }

    /// <summary>
    /// Makes a grey rail with an empty green fill over it and returns the bar, which Setup shows or
    /// hides, and the fill, which the tweens raise.
    /// </summary>
    private static (SceneObject Bar, RectTransform Green) Bar(Transform parent, string name, float y)
    {
        var bar = UiKit.Node(parent, name, new Vector2(0, 0.5f), new Vector2(16, 30), new Vector2(90, y));
        UiKit.Image(bar.Transform, "Rail", Center, new Vector2(16, 30), Vector2.Zero, UiPalette.MutedLight, 8);
        // Empty: both anchors on the bar's bottom centre; filling raises the maximum anchor to the top.
        var green = UiKit.Image(bar.Transform, "Green", Center, new Vector2(16, 30), Vector2.Zero, Green, 8).SceneObject.RectTransform();
        // The height is the distance between the anchors times the bar's height, plus SizeDelta.Y.
        // With SizeDelta.Y at 0 the fill starts at 0, is 15 high when the maximum anchor is at
        // 0.5, and reaches 30 at 1.
        green.AnchorMin = new Vector2(0.5f, 0);
        green.AnchorMax = new Vector2(0.5f, 0);
        // A pivot at the bottom keeps the lower end in place while the fill grows upwards.
        green.Pivot = new Vector2(0.5f, 0);
        green.SizeDelta = new Vector2(16, 0);
        // Offset and size are measured from the anchors and the pivot, so they are set after
        // those.
        green.AnchoredPosition = Vector2.Zero;
        return (bar, green);
    }

    /// <summary>
    /// Builds the popup in which the day's cards are picked. Unlike the track, its view is added to
    /// the root by hand, and the parts are then assigned to it one by one.
    /// </summary>
    private static SceneObject CreateCardPopup()
    {
        var (root, panelObject, popup) = UiKit.Popup(DailyBonusOpenRewardPopupView.TemplateName, new Vector2(960, 1000));
        // The shared popup dimmer stands aside for this popup: it brings its own ground over the track below.
        var ground = UiKit.Image(root.Transform, "Ground", Center, Vector2.One, Vector2.Zero, new Color(0.1f, 0.14f, 0.3f, 0.55f));
        // Stretching replaces the size of one unit given above, so the ground fills the root
        // whatever the screen size.
        ground.SceneObject.RectTransform().Stretch();
        // Catches taps beside the panel, so they don't reach the track below.
        ground.Image.RaycastTarget = true;
        // The panel already exists at this point, so the ground has to be moved behind it.
        ground.SceneObject.Transform.SetAsFirstSibling();
        var panel = panelObject.Transform;
        popup.BackButton = UiKit.NoBackButton(panel);
        var view = root.AddComponent<DailyBonusOpenRewardPopupView>();
        UiKit.PopupHeader(panel, 960, UiPalette.CheerBand);
        // The title follows the header band so that it is drawn on top of it.
        UiKit.PopupTitle(panel, 60, 120, Localization.KeyDailyBonusPopupHeaderTitle);
        view.ClaimFreeLabel = UiKit.FixedLabel(panel, "ClaimFree", Top, new Vector2(860, 70), new Vector2(0, -200), null, "", Label.BoldFont, 44, UiPalette.Ink);
        // Three large cards of 230 take 690 of the 920 width, and the height of 320 leaves 20
        // above the card's 300.
        var cards = UiKit.Row(panel, "Cards", Top, new Vector2(920, 320), 20, new Vector2(0, -300));
        view.RewardParent = cards.Transform;
        // Hung beside the card row and not inside it, so that the row doesn't line it up as
        // another card.
        var rv = UiKit.Node(cards.Transform.Parent!, "RewardedOffer", Top, new Vector2(230, 110), new Vector2(0, -520));
        view.RvButtonCanvasGroup = rv.AddComponent<CanvasGroup>();
        view.RvButton = UiKit.Button(rv.Transform, "RvButton", Center, new Vector2(230, 110), Vector2.Zero, UiButtonStyle.Reward, null, GameIcons.Video);
        view.RvTransform = rv.RectTransform();
        var proceed = UiKit.PopupButton(panel, "ContinueButton", 60, new Vector2(560, 150), UiButtonStyle.Button, Localization.KeyDailyBonusCollectPopupContinueButtonLabel);
        view.ContinueButton = PrimaryAction.Mark(proceed);
        // Lets the view fade the button together with its label.
        view.ContinueButtonCanvasGroup = proceed.SceneObject.AddComponent<CanvasGroup>();
        // Last in the panel, so that the confetti is drawn over the cards and buttons.
        view.Confetti = UiKit.Node(panel, "Confetti", Center, new Vector2(10, 10)).AddComponent<UiConfetti>();
        return root;
    }
}
