/*
 * Builds the object trees of the permit's screen, track rows, popups and menu buttons in code, and
 * hands their views the labels, images and buttons they drive. Register pairs the builders of
 * whole screens and popups with template names, while Cell, RewardTile and EntryButton take a
 * parent and are called directly for parts inside one. A ParkingPermitLook carries the wording and
 * token icon that differ between the Permit and Xmas themes, so one builder serves both. The
 * builders set layout and starting visibility only: live texts, prices and states are written
 * later by the views, through the fields assigned here. The class itself holds nothing but
 * constant colours, anchors and a row height.
 */
using Kestrow.Features.MiniGames.BoosterJackpot.Views;
using System.Numerics;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Services.Texts;
using Kestrow.Views.Icons;
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Passes.ParkingPermit.Views;

/// <summary>The permit's screen, its track cells, its popups and its entry buttons, built from the UI kit.</summary>
public static class ParkingPermitTemplates
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1);
    /// <summary>
    /// The permit's accent colour. It is internal because ParkingPermitRewardClaimPopupView builds
    /// its own template and passes the same colour at 0.3 alpha to its popup.
    /// </summary>
    internal static readonly Color Pumpkin = Color.FromHex("#F28C28");
    private static readonly Color Night = Color.FromHex("#3B2A5A");

    /// <summary>
    /// Height of one track row. The reward cards in it are 170 high and centred, which leaves 10
    /// units free above and below each card.
    /// </summary>
    public const float CellHeight = 190;

    /// <summary>
    /// The string given last is the name a template is registered under, so it must match what the
    /// code opening that screen or popup asks for. The looks are bound here, in the lambdas;
    /// opening a theme means choosing the right name.
    /// </summary>
    [RegisteredIn(typeof(FeatureTemplates))]
    public static void Register(TemplateRegistry templates)
    {
        // Each theme's screen and popups in its own words and pictures.
        UiTemplates.Add(templates, () => CreateMainScreen(ParkingPermitLook.Permit), ParkingPermitMainScreenView.TemplateName);
        // Only the registered name gets the " Xmas" suffix. CreateMainScreen passes the plain
        // TemplateName to the UI kit for either look, so the themes cannot be told apart by that
        // name; the offer and intro popups work the same way.
        UiTemplates.Add(templates, () => CreateMainScreen(ParkingPermitLook.Xmas), ParkingPermitMainScreenView.TemplateName + " Xmas");
        // The name comes from HalloweenPassTemplates and is used again inside CreateOfferPopup, so
        // renaming that constant affects the permit's offer in both themes.
        UiTemplates.Add(templates, () => CreateOfferPopup(ParkingPermitLook.Permit), HalloweenPassTemplates.OfferPopup);
        UiTemplates.Add(templates, () => CreateOfferPopup(ParkingPermitLook.Xmas), HalloweenPassTemplates.OfferPopup + " Xmas");
        UiTemplates.Add(templates, () => CreateSplash<ParkingPermitSplashPopupView>(ParkingPermitSplashPopupView.TemplateName, Localization.KeyParkingPermitTitle,
            Localization.KeyParkingPermitDescription), ParkingPermitSplashPopupView.TemplateName);
        // The last chance popup reuses the splash layout. The type argument decides which view
        // runs on it, and that view must derive from ParkingPermitSplashPopupView because
        // CreateSplash fills that class's fields.
        UiTemplates.Add(templates, () => CreateSplash<ParkingPermitLastChancePopupView>(ParkingPermitLastChancePopupView.TemplateName, Localization.KeyParkingPermitLastChanceTitle,
            Localization.KeyParkingPermitLastChanceDescription), ParkingPermitLastChancePopupView.TemplateName);
        UiTemplates.Add(templates, () => CreateIntroPopup(ParkingPermitLook.Permit), HalloweenPassIntroPopup.TemplateName);
        UiTemplates.Add(templates, () => CreateIntroPopup(ParkingPermitLook.Xmas), HalloweenPassIntroPopup.TemplateName + " Xmas");
        UiTemplates.Add(templates, () => CreateRewardCollectPopup<HalloweenPassRewardPopup>(ParkingPermitUtils.RewardCollectPopup, Localization.KeyParkingPermitRewardsTitle),
            ParkingPermitUtils.RewardCollectPopup);
        // The claim of one skin reward, and the last chance's collect popup.
        UiTemplates.Add(templates, ParkingPermitRewardClaimPopupView.CreateTemplate, ParkingPermitRewardClaimPopupView.TemplateName);
        UiTemplates.Add(templates, CreateLastChanceRewardPopup, global::Kestrow.Features.Passes.Halloween.Views.LastChanceRewardPopup.TemplateName);
    }

    private static SceneObject CreateMainScreen(ParkingPermitLook look)
    {
        // The look only changes the token icon, the title and the tooltip text here. Positions
        // below are offsets from the given anchor, so a negative y under a top anchor moves a part
        // down into the panel.
        var (root, panel, screen, view, _) = UiKit.ScreenCard<ParkingPermitMainScreenView>(ParkingPermitMainScreenView.TemplateName, new Vector2(980, 1480), Pumpkin.WithAlpha(0.3f));
        panel.RectTransform().AnchoredPosition = new Vector2(0, 170);
        var p = panel.Transform;
        UiKit.Image(p, "Badge", new Vector2(0, 1), new Vector2(110, 110), new Vector2(40, -30), Pumpkin, 55);
        // Centred on the badge by hand: the 66 wide icon in the 110 wide disc leaves 22 on each
        // side, so its offset is the badge's (40, -30) moved by 22 to (62, -52). Moving or
        // resizing the badge means recomputing this.
        UiKit.Image(p, "BadgeIcon", new Vector2(0, 1), new Vector2(66, 66), new Vector2(62, -52), Color.White, icon: look.TokenIcon);
        UiKit.PopupTitle(p, 40, 100, look.Title, width: 520);
        var timer = UiKit.Image(p, "Timer", Top, new Vector2(260, 64), new Vector2(0, -150), Night, 32);
        view.TimerLabel = UiKit.FixedLabel(timer.Transform, "Time", Centre, new Vector2(250, 56), Vector2.Zero, null, "", Label.BoldFont, 38, Color.White);
        // The state object is the whole pill, with the time label as its child, so switching it
        // off hides background and text together.
        view.TimerState = timer.SceneObject;
        screen.BackButton = UiKit.PopupCloseButton(p);

        var progress = UiKit.Node(p, "Progress", Top, new Vector2(880, 120), new Vector2(0, -240));
        var progressView = progress.AddComponent<ParkingPermitProgressView>();
        progressView.LevelLabel = UiKit.FixedLabel(progress.Transform, "Level", new Vector2(0, 1), new Vector2(400, 60), Vector2.Zero, null, "", Label.BoldFont, 44, UiPalette.Ink);
        progressView.LevelLabel.Label.HorizontalAlignment = HorizontalAlignment.Left;
        progressView.ProgressLabel = UiKit.FixedLabel(progress.Transform, "Tokens", new Vector2(1, 1), new Vector2(300, 60), Vector2.Zero, null, "", Label.BoldFont, 40, UiPalette.Ink);
        progressView.ProgressLabel.Label.HorizontalAlignment = HorizontalAlignment.Right;
        // The track and the fill have the same size and position. The fill is created second so
        // that it lies over the track, and the uncovered part of the track shows what is still
        // missing.
        UiKit.Image(progress.Transform, "Track", new Vector2(0.5f, 0), new Vector2(880, 34), new Vector2(0, 10), UiPalette.MutedLight, 17);
        var fill = UiKit.Image(progress.Transform, "Fill", new Vector2(0.5f, 0), new Vector2(880, 34), new Vector2(0, 10), Pumpkin, 17);
        fill.Image.FillMethod = FillMethod.Horizontal;
        // The bar starts empty until ParkingPermitProgressView.Setup sets it to tokens held
        // divided by tokens needed, limited to 0 to 1. With 3 of 12 tokens it becomes 0.25, and at
        // the top level it is 1.
        fill.Image.FillAmount = 0;
        progressView.ProgressImage = fill;
        view.ProgressView = progressView;

        // The headers are shifted 280 left and right, the same offsets Cell gives its free and
        // premium cards, so each header stands over its column. Change both places together.
        UiKit.FixedLabel(p, "FreeHeader", Top, new Vector2(300, 56), new Vector2(-280, -380), Localization.KeyHalloweenPassMainScreenFree, null, Label.BoldFont, 40, UiPalette.Muted);
        UiKit.FixedLabel(p, "PremiumHeader", Top, new Vector2(300, 56), new Vector2(280, -380), Localization.KeyHalloweenPassMainScreenPremium, null, Label.BoldFont, 40, UiPalette.ReadableOn(Pumpkin, UiPalette.Card));

        // The list takes the space from 430 to 1170 below the top of the 1480 high panel. The
        // button at the bottom begins at 1300, so 130 units remain between them.
        var viewport = UiKit.Node(p, "Scroll", Top, new Vector2(920, 740), new Vector2(0, -430));
        var column = SkinCellTemplates.ScrollColumn(viewport, "Cells", new RectPadding(0, 0, 10, 10), 14);
        // The ScrollRect is looked up on the viewport after ScrollColumn has run on it, so this
        // line has to stay below that call.
        view.Scroll = viewport.GetComponent<ScrollRect>();
        // In spite of its name this field holds the transform of the column inside the viewport;
        // the scrolling component itself is in Scroll.
        view.ScrollRect = column.SceneObject.Transform;

        // The tooltip: a tap on the progress bar brings up what the tokens are for.
        var tooltip = UiKit.Node(p, "Tooltip", Top, new Vector2(880, 120), new Vector2(0, -240));
        var tooltipView = tooltip.AddComponent<global::Kestrow.Features.Passes.Halloween.Views.HalloweenPassMainScreenTooltip>();
        // Covers exactly the rectangle of the progress node. It is invisible, so the raycast
        // target has to be switched on for it to catch taps on the bar.
        var zone = UiKit.Image(tooltip.Transform, "Touchzone", Centre, new Vector2(880, 120), Vector2.Zero, Color.Clear);
        zone.Image.RaycastTarget = true;
        var zoneButton = tooltip.AddComponent<UiImageButton>();
        zoneButton.HitArea = zone;
        tooltipView._touchzone = zoneButton;
        // The content shows at the origin of its place, below the bar.
        var place = UiKit.Node(tooltip.Transform, "ContentPlace", new Vector2(0.5f, 0), new Vector2(880, 70), new Vector2(0, -80));
        // The bubble sits at the origin of ContentPlace, so its resting position is zero whatever
        // the place's own offset is. It spans 370 to 440 below the panel's top and so lies over
        // the column headers while it shows.
        var bubble = UiKit.Image(place.Transform, "Content", Centre, new Vector2(880, 70), Vector2.Zero, UiPalette.AccentPale, 35);
        UiKit.FixedLabel(bubble.Transform, "Text", Centre, new Vector2(860, 60), Vector2.Zero, look.Tooltip, null, Label.DefaultFont, 34, UiPalette.Ink);
        tooltipView._content = bubble.SceneObject.RectTransform();
        tooltipView._contentCanvasGroup = bubble.SceneObject.AddComponent<CanvasGroup>();
        // Taps pass through the bubble, which would otherwise block the headers' strip and the
        // first 10 units of the list beneath it.
        tooltipView._contentCanvasGroup.BlocksRaycasts = false;
        view.LevelTooltip = tooltipView;
        view.GetPremiumButton = UiKit.Button(p, "GetPremiumButton", new Vector2(0.5f, 0), new Vector2(560, 140), new Vector2(0, 40), UiButtonStyle.Accent1, Localization.KeyParkingPermitGetPremium, GameIcons.Star);
        // Shares its place, 40 above the bottom edge, with the premium button. Both are left
        // active here, so the choice between them is made outside this builder.
        view.AllRewardCollected = UiKit.FixedLabel(p, "AllRewardCollected", new Vector2(0.5f, 0), new Vector2(700, 130), new Vector2(0, 40), Localization.KeyParkingPermitAllCollected, null, Label.BoldFont, 40, UiPalette.Ink).SceneObject;
        return root;
    }

    /// <summary>One level of the track under <paramref name="parent"/>: free reward, level marker, premium reward.</summary>
    public static PermitRewardUiViewCell Cell(Transform parent)
    {
        // The row is as wide as the main screen's viewport, 920, and its name is the CellTemplate
        // constant. All texts start empty; the caller gets the cell with its three sub-views wired
        // and fills them per level.
        var (row, cell) = UiKit.LayoutCell<PermitRewardUiViewCell>(ParkingPermitMainScreenView.CellTemplate, parent, new Vector2(0, 1), new Vector2(920, CellHeight));
        // The connecting line is created first so that the cards and the marker cover it. It
        // reaches 320 to each side, while the marker ends at 55 and the cards begin at 120, so
        // only the stretch between 55 and 120 is seen.
        UiKit.Image(row.Transform, "Line", Centre, new Vector2(640, 10), Vector2.Zero, UiPalette.MutedLight, 5);
        cell.FreemiumView = RewardButton(row.Transform, "Free", new Vector2(-280, 0));
        cell.PremiumView = RewardButton(row.Transform, "Premium", new Vector2(280, 0));
        var level = UiKit.Node(row.Transform, "Level", Centre, new Vector2(110, 110));
        var levelView = level.AddComponent<PermitRewardLevelView>();
        levelView.Background = UiKit.Image(level.Transform, "Background", Centre, new Vector2(110, 110), Vector2.Zero, UiPalette.MutedLight, 55);
        levelView.LevelLabel = UiKit.FixedLabel(level.Transform, "Label", Centre, new Vector2(100, 70), Vector2.Zero, null, "", Label.BoldFont, 48, UiPalette.Ink);
        cell.LevelView = levelView;
        return cell;
    }

    private static PermitRewardButtonView RewardButton(Transform parent, string name, Vector2 position)
    {
        // One card serves both columns. The parts for every state are built at once and stored on
        // the view as separate objects, so that a state change only switches them on or off and
        // nothing is created again.
        var holder = UiKit.Node(parent, name, Centre, new Vector2(320, 170), position);
        var view = holder.AddComponent<PermitRewardButtonView>();
        view.Face = UiKit.Image(holder.Transform, "Face", Centre, new Vector2(320, 170), Vector2.Zero, UiPalette.PaleSky, 40);
        // The icon stands clear above the claim pill along the face's lower edge.
        view.Icon = UiKit.Image(holder.Transform, "Icon", Centre, new Vector2(90, 90), new Vector2(-90, 22), UiPalette.Gold, icon: GameIcons.Coin);
        // A skin reward shows the skin's own icon in the reward icon's place.
        var skin = UiKit.Node(holder.Transform, "Skin", Centre, new Vector2(90, 90), new Vector2(-90, 22));
        view.SkinIcon = UiKit.Image(skin.Transform, "SkinIcon", Centre, new Vector2(90, 90), Vector2.Zero, UiPalette.Accent, icon: GameIcons.Car);
        view.Skin = skin;
        // Starts hidden because it occupies the same spot as the ordinary reward icon; with both
        // active the two pictures would overlap.
        skin.SetActive(false);
        view.RewardLabel = UiKit.FixedLabel(holder.Transform, "Amount", Centre, new Vector2(170, 64), new Vector2(45, 10), null, "", Label.BoldFont, 42, UiPalette.Ink);
        // Lies over nearly the same area as the amount label. Both begin with empty text, so
        // neither shows until one is filled.
        view.SkinLabel = UiKit.FixedLabel(holder.Transform, "Skin", Centre, new Vector2(190, 56), new Vector2(50, 10), null, "", Label.BoldFont, 32, UiPalette.Ink);
        view.Locked = UiKit.Image(holder.Transform, "Locked", new Vector2(1, 1), new Vector2(44, 44), new Vector2(-14, -12), UiPalette.Muted, icon: GameIcons.Lock).SceneObject;
        var claim = UiKit.Image(holder.Transform, "Unlocked", new Vector2(0.5f, 0), new Vector2(170, 46), new Vector2(0, 14), Pumpkin, 23);
        // Dark ink: white on the pumpkin pill does not read at the small window's size.
        UiKit.FixedLabel(claim.Transform, "Text", Centre, new Vector2(160, 40), Vector2.Zero, Localization.KeyParkingPermitRewardClaim, null, Label.BoldFont, 30, UiPalette.Ink);
        view.Unlocked = claim.SceneObject;
        // Uses the same top right corner as the lock, so the two marks are meant for different
        // states of the card.
        view.Collected = UiKit.Image(holder.Transform, "Collected", new Vector2(1, 1), new Vector2(56, 56), new Vector2(-12, -10), UiPalette.Accent, icon: GameIcons.Check).SceneObject;
        // In the card's lower right corner, clear of the Claim pill, the reward's icon and its amount.
        view.Ad = UiKit.Image(holder.Transform, "Ad", new Vector2(1, 0), new Vector2(46, 46), new Vector2(-16, 8), UiPalette.Accent, icon: GameIcons.Video).SceneObject;
        // Hangs over the card's upper edge: of its 70 units of height 60 stand above the card and
        // 10 overlap it, and at 380 wide it passes the 320 wide card by 30 on each side.
        var bubble = UiKit.Image(holder.Transform, "Bubble", Top, new Vector2(380, 70), new Vector2(0, 60), UiPalette.Ink.WithAlpha(0.92f), 35);
        view.NotificationLabel = UiKit.FixedLabel(bubble.Transform, "Text", Centre, new Vector2(370, 60), Vector2.Zero, null, "", Label.BoldFont, 30, Color.White);
        view.Notification = bubble.SceneObject;
        bubble.SceneObject.SetActive(false);
        // Created last so that it lies over the other parts, and as large as the face, so a tap
        // anywhere on the card reaches the button. It is transparent and needs the raycast target
        // set explicitly.
        var area = UiKit.Image(holder.Transform, "HitArea", Centre, new Vector2(320, 170), Vector2.Zero, Color.Clear);
        area.Image.RaycastTarget = true;
        // The card's face shows its state in the row's colours, so the button tints no image of its own.
        var hit = holder.AddComponent<UiImageButton>();
        hit.HitArea = area;
        view.Button = hit;
        return view;
    }

    private static SceneObject CreateOfferPopup(ParkingPermitLook look)
    {
        // The look supplies the title and the description; the star badge, the headings for the
        // rewards and the last chance text are the same in both themes.
        var (root, panel, popup, view, _) = UiKit.Popup<HalloweenPassLastChance>(HalloweenPassTemplates.OfferPopup, new Vector2(880, 1300), Pumpkin.WithAlpha(0.3f));
        var p = panel.Transform;
        UiKit.Image(p, "Badge", Top, new Vector2(170, 170), new Vector2(0, -60), Pumpkin, 85);
        UiKit.Image(p, "BadgeIcon", Top, new Vector2(96, 96), new Vector2(0, -96), Color.White, icon: GameIcons.Star);
        UiKit.PopupTitle(p, 320, 100, look.OfferTitle);
        var timer = UiKit.Image(p, "Timer", Top, new Vector2(300, 64), new Vector2(0, -430), Night, 32);
        view.TimerLabel = UiKit.FixedLabel(timer.Transform, "Time", Centre, new Vector2(290, 56), Vector2.Zero, null, "", Label.BoldFont, 38, Color.White);
        view.TimerState = timer.SceneObject;
        view.LastChanceState = UiKit.FixedLabel(p, "LastChance", Top, new Vector2(500, 64), new Vector2(0, -430), Localization.KeyHalloweenPassLastChance, null, Label.BoldFont, 44, UiPalette.Coral).SceneObject;
        // The countdown and the last chance text share one place, 430 below the top, and this
        // switcher shows one of them by key.
        var timerSwitch = panel.AddComponent<GameObjectStateSwitcher>();
        // Each state lists both objects, so changing the key leaves nothing over from the previous
        // one: TimerKey enables the pill and disables the text, LastChanceKey does the reverse. An
        // object added to one state belongs in the other as well.
        foreach (var (key, lastChance) in new[] { (HalloweenPassLastChance.TimerKey, false), (HalloweenPassLastChance.LastChanceKey, true) })
        {
            var state = new GameObjectStateSwitcher.StatePair { Key = key };
            state.States.Add(new GameObjectStateSwitcher.DataPair { View = view.TimerState, Data = new GameObjectStateData { _enable = !lastChance } });
            state.States.Add(new GameObjectStateSwitcher.DataPair { View = view.LastChanceState, Data = new GameObjectStateData { _enable = lastChance } });
            timerSwitch.States.Add(state);
        }
        view.TimerSwitchLabel = timerSwitch;
        UiKit.PopupCopy(p, "Description", 510, 80, look.OfferDescription);
        // The rows are 190 high and stacked by hand: rewards fill 590 to 780, skins 790 to 980,
        // and the copy below starts at 990. Both are empty here and receive their tiles later.
        view.RewardContent = TileRow(p, "Rewards", -590);
        view.SkinContent = TileRow(p, "Skins", -790);
        UiKit.PopupCopy(p, "RewardsDescription", 990, 60, Localization.KeyHalloweenPassOfferRewardsDescription);
        // No text key is given because the button's own label becomes the price label, which the
        // view writes.
        var buy = UiKit.PopupButton(p, "BuyButton", 60, new Vector2(560, 160), UiButtonStyle.Accent1, null);
        view.BuyButton = PrimaryAction.Mark(buy);
        view.PriceLabel = buy.Label;
        view.CloseButton = UiKit.PopupCloseButton(p, popup);
        return root;
    }

    /// <summary>A centred row of reward tiles hanging <paramref name="top"/> below the panel's top.</summary>
    private static Transform TileRow(Transform panel, string name, float top)
    {
        var content = UiKit.Row(panel, name, Top, new Vector2(800, 190), 8, new Vector2(0, top));
        return content.Transform;
    }

    /// <summary>A reward tile of an offer or of the reward popup: a disc with the reward's icon and its amount below.</summary>
    public static SimpleRewardView RewardTile(Transform parent)
    {
        // The coin and the empty amount are defaults for the caller to replace. In the 180 high
        // tile the disc fills the top 120 and the amount stands from 122 to 172, so the two do not
        // touch.
        var (tile, view) = UiKit.LayoutCell<SimpleRewardView>("Reward", parent, new Vector2(0, 1), new Vector2(124, 180), inRow: true);
        UiKit.Image(tile.Transform, "Disc", Top, new Vector2(120, 120), Vector2.Zero, UiPalette.PaleSky, 60);
        view.IconImage = UiKit.Image(tile.Transform, "Icon", Top, new Vector2(76, 76), new Vector2(0, -22), UiPalette.Gold, icon: GameIcons.Coin);
        view.Label = UiKit.FixedLabel(tile.Transform, "Amount", new Vector2(0.5f, 0), new Vector2(124, 50), new Vector2(0, 8), null, "", Label.BoldFont, 34, UiPalette.Ink);
        return view;
    }

    private static SceneObject CreateSplash<T>(string name, string title, string copy) where T : ParkingPermitSplashPopupView, new()
    {
        // The positions set here are the resting places of the entrance animation: on its first
        // show the view records those of the title, subtitle and both buttons, shifts them by 50
        // and moves them back. The preview only fades, so its position is never changed by the
        // animation.
        var (root, panel, popup, view, _) = UiKit.Popup<T>(name, new Vector2(860, 980), Pumpkin.WithAlpha(0.3f));
        var p = panel.Transform;
        view.Preview = UiKit.Image(p, "Preview", Top, new Vector2(180, 180), new Vector2(0, -60), Pumpkin, icon: GameIcons.Key);
        view.Title = UiKit.PopupTitle(p, 320, 110, title);
        view.Subtitle = UiKit.PopupCopy(p, "Subtitle", 450, 140, copy);
        var get = UiKit.PopupButton(p, "GetButton", 60, new Vector2(520, 160), UiButtonStyle.Accent1, null);
        view.GetButton = PrimaryAction.Mark(get);
        // The get button is created without a text key, since ParkingPermitSplashPopupView.Link
        // writes the store price, or the unknown price mark, into its label.
        view.Price = get.Label;
        view.CloseButton = UiKit.PopupCloseButton(p, popup);
        return root;
    }

    private static SceneObject CreateIntroPopup(ParkingPermitLook look)
    {
        var (root, panel, popup, view, _) = UiKit.Popup<HalloweenPassIntroPopup>(HalloweenPassIntroPopup.TemplateName, new Vector2(860, 1000), Pumpkin.WithAlpha(0.3f));
        var p = panel.Transform;
        UiKit.Image(p, "TokenIcon", Top, new Vector2(180, 180), new Vector2(0, -60), Pumpkin, icon: look.TokenIcon);
        UiKit.PopupTitle(p, 320, 110, look.Title);
        UiKit.PopupCopy(p, "GetTokens", 450, 90, look.GetTokens);
        UiKit.PopupCopy(p, "ClaimRewards", 550, 90, look.ClaimRewards);
        view.ContinueButton = PrimaryAction.Mark(UiKit.PopupButton(p, "Continue", 60, new Vector2(520, 150), UiButtonStyle.Accent1, Localization.KeyHalloweenPassIntroScreenOkButton));
        // The close button goes to the popup's BackButton rather than to a field of the intro
        // view, which is given only the continue button.
        popup.BackButton = UiKit.PopupCloseButton(p);
        return root;
    }

    /// <summary>A reward collect popup: a badge, its title, the grid of rewards and the accept button.</summary>
    internal static SceneObject CreateRewardCollectPopup<T>(string name, string title) where T : HalloweenPassRewardPopup, new()
    {
        // The type argument lets other popups derived from HalloweenPassRewardPopup share this
        // layout under their own name and title.
        var (root, panel, popup, view, _) = UiKit.Popup<T>(name, new Vector2(860, 820), Pumpkin.WithAlpha(0.3f));
        var p = panel.Transform;
        UiKit.Image(p, "Badge", Top, new Vector2(170, 170), new Vector2(0, -60), Pumpkin, 85);
        UiKit.Image(p, "BadgeIcon", Top, new Vector2(96, 96), new Vector2(0, -96), Color.White, icon: GameIcons.Star);
        UiKit.PopupTitle(p, 320, 100, title);
        var content = UiKit.Row(p, "Rewards", Top, new Vector2(760, 200), 18, new Vector2(0, -440));
        view.RewardContainer = content.RectTransform();
        // Rewards are not built here: the view gets an empty row as container and the template for
        // its entries. Skins and other rewards use the same dark one, so a change to that template
        // shows in both.
        view.RewardViewPrefab = BoosterJackpotTemplates.DarkRewardView;
        view.SkinRewardViewPrefab = BoosterJackpotTemplates.DarkRewardView;
        var accept = UiKit.PopupButton(p, "AcceptButton", 50, new Vector2(480, 150), UiButtonStyle.Accent1, Localization.KeyParkingPermitRewardClaim);
        view.AcceptButton = PrimaryAction.Mark(accept);
        // There is no close button in this popup; the accept button also serves as the back
        // button, so going back and accepting are the same button.
        popup.BackButton = accept;
        view._particles.Add(UiObjects.Create("Confetti", panel.Transform).AddComponent<UiConfetti>());
        return root;
    }

    /// <summary>The collect popup of the Xmas pass's locked skins: catalogue counters and a skin disc per skin.</summary>
    private static SceneObject CreateLastChanceRewardPopup()
    {
        var name = global::Kestrow.Features.Passes.Halloween.Views.LastChanceRewardPopup.TemplateName;
        // Repeats the layout of CreateRewardCollectPopup with another view type, a fixed title and
        // no confetti. A change of layout in one is not carried over to the other.
        var (root, panel, popup, view, _) = UiKit.Popup<global::Kestrow.Features.Passes.Halloween.Views.LastChanceRewardPopup>(name, new Vector2(860, 820), Pumpkin.WithAlpha(0.3f));
        var p = panel.Transform;
        UiKit.Image(p, "Badge", Top, new Vector2(170, 170), new Vector2(0, -60), Pumpkin, 85);
        UiKit.Image(p, "BadgeIcon", Top, new Vector2(96, 96), new Vector2(0, -96), Color.White, icon: GameIcons.Star);
        UiKit.PopupTitle(p, 320, 100, Localization.KeyParkingPermitLastChanceSuccess);
        var content = UiKit.Row(p, "Rewards", Top, new Vector2(760, 200), 18, new Vector2(0, -440));
        view.RewardContainer = content.RectTransform();
        view.RewardViewPrefab = BoosterJackpotTemplates.DarkRewardView;
        view.SkinRewardPrefab = BoosterJackpotTemplates.DarkRewardView;
        var accept = UiKit.PopupButton(p, "AcceptButton", 50, new Vector2(480, 150), UiButtonStyle.Accent1, Localization.KeyParkingPermitRewardClaim);
        view.AcceptButton = PrimaryAction.Mark(accept);
        popup.BackButton = accept;
        return root;
    }

    /// <summary>The permit's button for the main menu: a key disc with the run's countdown, its "new" badge and its dot.</summary>
    public static ParkingPermitButton EntryButton(Transform parent, Vector2 anchor, Vector2 position)
    {
        // Two buttons are made under the same parent, anchor and position: the permit's own and
        // the last chance one. Only the first is returned; the second lives on as a sibling under
        // the parent.
        var (holder, view, content, button) = UiKit.EntryButton<ParkingPermitButton>(parent, "ParkingPermitButton", anchor, new Vector2(230, 250), position, Top, 190, GameIcons.Key);
        view.Content = content;
        view.Button = button;
        view.FlyingParticleTarget = button.SceneObject.RectTransform();
        var timer = UiKit.ButtonPill(content.Transform, "Timer", Top, new Vector2(210, 60), new Vector2(0, -180), Night);
        view.SeasonEndLabel = UiKit.FixedLabel(timer.Transform, "Time", Centre, new Vector2(200, 50), Vector2.Zero, null, "", Label.BoldFont, 34, Color.White);
        view.Notification = UiKit.Badge(content.Transform, "Notification", new Vector2(1, 1), new Vector2(54, 54), new Vector2(-30, -10), UiPalette.Coral).SceneObject;
        // The badge at the corner above the key's disc, not on it.
        var badge = UiKit.Badge(content.Transform, "New", new Vector2(1, 1), new Vector2(110, 52), new Vector2(-40, 0), UiPalette.Coral);
        UiKit.FixedLabel(badge.Transform, "Text", Centre, new Vector2(100, 44), Vector2.Zero, Localization.KeyBattlePassNew, null, Label.BoldFont, 30, Color.White);
        view.NewIconContainer = badge.SceneObject;
        // Only the content is hidden, not the holder that carries the view. The view can therefore
        // stay active and bring its content back, which would not work the same way if it switched
        // off its own object.
        content.SetActive(false);
        var last = UiKit.Node(parent, "ParkingPermitLastChanceButton", anchor, new Vector2(230, 250), position);
        var lastView = last.AddComponent<ParkingPermitLastChanceButton>();
        var lastContent = UiKit.Node(last.Transform, "Content", Centre, new Vector2(230, 250));
        lastView.Content = lastContent;
        // Wired like the permit's button, with its own content and timer label, but the coral
        // timer pill sets it apart from the dark one.
        lastView.Button = UiKit.IconButton(lastContent.Transform, "Button", Top, 190, Vector2.Zero, GameIcons.Key);
        var lastTimer = UiKit.Image(lastContent.Transform, "Timer", Top, new Vector2(210, 60), new Vector2(0, -180), UiPalette.Coral, 30);
        lastView.TimerLabel = UiKit.FixedLabel(lastTimer.Transform, "Time", Centre, new Vector2(200, 50), Vector2.Zero, null, "", Label.BoldFont, 34, Color.White);
        lastContent.SetActive(false);
        // Both refreshes come last because the fields they may read, such as content, labels and
        // badges, must be assigned first. Until then the contents are hidden, so an unfilled
        // button is not left showing.
        view.Refresh();
        lastView.Refresh();
        return view;
    }
}
