/*
 * Builds the skin screen's object trees in code and hands their parts to the view components that
 * carry the behaviour. Register passes two factories to the template registry, one for the screen
 * and one for the store popup. CreateScreen leaves its tab and page containers empty;
 * ScrollColumn, Heading, Row and Create supply what goes into a page, from the scrolling column
 * down to a single cell. Create assembles the look shared by the cells, adds the component for the
 * unlock type, and wires it before returning. The class holds no changing state, so a cell shows
 * no skin until its Link is called with an entity.
 */
using System.Numerics;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.Views;
using Kestrow.Views.Icons;
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using SkinPieces.Views;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Skins.Screen.Views;

/// <summary>The parts the skin screen builds its pages from: headings, rows and one cell kind per unlock type.</summary>
public static class SkinCellTemplates
{
    /// <summary>
    /// Row's width and height are worked out around this size, so a change here has to be checked
    /// against the 880 units of a row and the offsets of the parts inside a cell.
    /// </summary>
    public static readonly Vector2 CellSize = new(280, 330);

    /// <summary>The pages' height above the bottom buttons, and down to the panel's lower edge (40 units above it) when none shows.</summary>
    public const float PagesHeight = 900, PagesHeightWithoutButtons = PanelHeight - PagesTop - 40;

    /// <summary>The screen's panel's height, and where its pages start below its top edge (a little below the tabs, which end 410 down).</summary>
    public const float PanelHeight = 1520, PagesTop = 425;
    /// <summary>
    /// Serves as the anchor for most cell parts, so their offsets count from the middle of the
    /// cell: with a height of 330, the edges lie at +165 and -165.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// The text is shown as given, in capitals, with no localization key, so the caller passes
    /// words that are already translated.
    /// </summary>
    public static void Heading(Transform parent, string text)
    {
        var label = UiKit.Label(parent, "Heading", new Vector2(0.5f, 1), new Vector2(880, 70), Vector2.Zero, UiLabelStyle.PopupTitle, null, text.ToUpperInvariant());
        // The column reads this height rather than the label's own 70, which leaves 6 units of air
        // around the heading.
        label.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 76;
    }

    /// <summary>
    /// A vertical scroll view filling <paramref name="viewport"/> (which then catches the pointer and clips): its column
    /// of children, top to bottom, stretched to the viewport's width.
    /// </summary>
    public static VerticalLayoutGroup ScrollColumn(SceneObject viewport, string name, RectPadding padding, float spacing)
    {
        // A fully transparent image still takes part in raycasts, so drags that start in the gaps
        // between cells reach the scroll view. Without it only the children would catch them.
        var image = viewport.AddComponent<UiImage>();
        image.Image.Color = Color.White.WithAlpha(0);
        image.Image.RaycastTarget = true;
        viewport.AddComponent<RectMask>();
        var scroll = viewport.AddComponent<ScrollRect>();
        var content = UiObjects.Create(name, viewport.Transform);
        var rect = content.RectTransform();
        // Both anchors sit on the viewport's top edge and span its width, and the pivot is at the
        // top too. The content therefore starts at the top and grows downwards as rows are added.
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        // With stretched anchors, a zero size delta means exactly the viewport's width. The height
        // also starts at zero and is left to the layout group, which fits it to the children.
        rect.SizeDelta = Vector2.Zero;
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.FitContent = true;
        layout.StretchChildren = true;
        layout.Padding = padding;
        layout.Spacing = spacing;
        // The scroll view moves this rect, so rows belong under the returned group and not
        // directly under the viewport.
        scroll.Content = rect;
        return layout;
    }

    /// <summary>
    /// Three cells of 280 with two gaps of 16 take 872 of the row's 880 units; a fourth would need
    /// 1168.
    /// </summary>
    public static Transform Row(Transform parent, int columns)
    {
        var row = UiKit.Node(parent, "Row", new Vector2(0.5f, 1), new Vector2(880, CellSize.Y));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 16;
        layout.ChildAlignment = new Vector2(0.5f, 1);
        // The row asks for 330 + 12 = 342 units, and since its cells hang from the top, the extra
        // 12 become a gap below them.
        row.AddComponent<LayoutElement>().PreferredHeight = CellSize.Y + 12;
        return row.Transform;
    }

    /// <summary>A cell for a skin of <paramref name="type"/>, its unlock control included, ready to link.</summary>
    public static SkinSelectionBase Create(Transform row, SkinUnlockType type, string? template = null)
    {
        // The name is taken before a template can change the type, so a custom progress cell is
        // still called "Cell Progress" when that is the type passed in.
        var obj = UiKit.Node(row, "Cell " + type, new Vector2(0, 1), CellSize);
        var button = obj.AddComponent<UiButton>();
        var face = UiKit.Image(obj.Transform, "Face", Centre, CellSize, Vector2.Zero, UiPalette.PaleSky, 32);
        // The face covers the whole cell and catches the pointer, which makes the full 280 by 330
        // area tappable.
        face.Image.RaycastTarget = true;
        button.Image = face;
        button.Style = UiButtonStyle.Subtle;
        var view = obj.AddComponent<SkinSelectionView>();
        var selected = UiKit.Image(obj.Transform, "Selected", Centre, CellSize, Vector2.Zero, UiPalette.Accent.WithAlpha(0.35f), 32);
        // The tick is a child of the selected frame, so switching the frame on or off carries the
        // tick with it.
        UiKit.Image(selected.Transform, "Tick", new Vector2(1, 1), new Vector2(56, 56), new Vector2(-14, -14), UiPalette.Accent, icon: GameIcons.Check);
        var unlocked = UiKit.Image(obj.Transform, "Owned", Centre, CellSize - new Vector2(24, 24), Vector2.Zero, Color.White.WithAlpha(0.4f), 26);
        view.SelectedConfiguration = selected.SceneObject;
        view.UnlockedConfiguration = unlocked.SceneObject;
        // The white car is a placeholder: Link replaces both the colour and the sprite with those
        // of the skin.
        view.Icon = UiKit.Image(obj.Transform, "Icon", Centre, new Vector2(140, 140), new Vector2(0, 60), Color.White, icon: GameIcons.Car);
        view.loadingIcon = UiKit.Image(obj.Transform, "LoadingIcon", Centre, new Vector2(64, 64), new Vector2(0, 60), UiPalette.MutedLight, icon: GameIcons.Restart)
            .SceneObject.AddComponent<SpinningLoadingIconView>();
        view.NameLabel = UiKit.Label(obj.Transform, "Name", Centre, new Vector2(260, 50), new Vector2(0, -42), UiLabelStyle.PopupTitle, null, "");
        var lockIcon = UiKit.Image(obj.Transform, "Lock", Centre, new Vector2(54, 54), new Vector2(100, 128), UiPalette.Ink, icon: GameIcons.Lock);
        var marker = UiKit.Badge(obj.Transform, "New", new Vector2(0, 1), new Vector2(34, 34), new Vector2(18, -18), UiPalette.Coral);
        view.NewMarker = marker.SceneObject;
        // Hidden until the linked cell's UpdateSeen finds an owned, unseen skin that is not the
        // theme's own.
        marker.SceneObject.SetActive(false);
        // Everything in this list is switched together by the view, shown while the skin is locked
        // and hidden once it is owned or selected. A case below adds its status text here when its
        // cell has no code of its own to hide it.
        var locked = new List<SceneObject> { lockIcon.SceneObject };
        var rotator = UiKit.Image(obj.Transform, "Rotator", Centre, new Vector2(240, 240), new Vector2(0, 60), UiPalette.Gold.WithAlpha(0.8f), icon: GameIcons.Star);
        // The flourish fades this group from 0 to 1, so it has to start at 0 and inactive. The
        // image's own alpha of 0.8 still applies, which makes 0.8 the strongest it gets.
        var rotatorGroup = rotator.SceneObject.AddComponent<CanvasGroup>();
        rotatorGroup.Alpha = 0;
        rotator.SceneObject.SetActive(false);

        SkinSelectionBase cell;
        // A cell template named by the skin configuration for this unlock type takes the place of the type's own.
        if (template is SkinSelectionSkinPiecesView.TemplateName or CustomSkinSelectionInstagramUnlockView.TemplateName
            or CustomSkinSelectionLevelUnlockView.TemplateName or CustomSkinSelectionProgressUnlockView.TemplateName) type = SkinUnlockType.Disabled;
        // A recognised template has just turned the type into Disabled, so one of the four guarded
        // cases takes it. Any other template name is ignored and the type's own case runs.
        // Disabled without a recognised template falls through to the default.
        switch (type)
        {
            case SkinUnlockType.Disabled when template == SkinSelectionSkinPiecesView.TemplateName:
                // AddTo creates the component itself, but the cell still receives the shared
                // button, view and rotator after the switch.
                cell = SkinSelectionSkinPiecesView.AddTo(obj, CellSize);
                break;
            case SkinUnlockType.Disabled when template == CustomSkinSelectionInstagramUnlockView.TemplateName:
                cell = obj.AddComponent<CustomSkinSelectionInstagramUnlockView>();
                locked.Add(Status(obj.Transform, "SkinSelector.SkinButton.InstagramLock").SceneObject);
                break;
            case SkinUnlockType.Disabled when template == CustomSkinSelectionLevelUnlockView.TemplateName:
                var customLevel = obj.AddComponent<CustomSkinSelectionLevelUnlockView>();
                customLevel._levelText = Status(obj.Transform, null);
                cell = customLevel;
                break;
            case SkinUnlockType.Disabled when template == CustomSkinSelectionProgressUnlockView.TemplateName:
                var customProgress = obj.AddComponent<CustomSkinSelectionProgressUnlockView>();
                customProgress.BuyButton = ActionButton(obj.Transform, GameIcons.Video, "SkinProgress.UnlockLabel");
                // Text and button overlap: the text spans -68 to -112 and the button -81 to -155.
                // That works because the cell shows the text while the skin is neither claimable
                // nor owned, and the button while it is claimable and not owned.
                customProgress.ShowObjects = [Status(obj.Transform, "SkinScreen.Locked.Progress").SceneObject];
                // The lock follows the video button, not ownership.
                locked.Remove(lockIcon.SceneObject);
                customProgress.LockIcon = lockIcon.SceneObject;
                cell = customProgress;
                break;
            case SkinUnlockType.Buy:
                var buy = obj.AddComponent<SkinSelectionBuyUnlockView>();
                buy.BuyButton = ActionButton(obj.Transform, GameIcons.Coin);
                // The button is made without a key, which leaves its label free for the price that
                // Link writes.
                buy.CostLabel = buy.BuyButton.Label;
                cell = buy;
                break;
            case SkinUnlockType.Rewarded:
                var rewarded = obj.AddComponent<SkinSelectionRewardedUnlockView>();
                rewarded.BuyButton = ActionButton(obj.Transform, GameIcons.Video);
                cell = rewarded;
                break;
            case SkinUnlockType.Progress:
                var progress = obj.AddComponent<SkinSelectionProgressUnlockView>();
                progress.BuyButton = ActionButton(obj.Transform, GameIcons.Video, "SkinProgress.UnlockLabel");
                var hint = Status(obj.Transform, "SkinScreen.Locked.Progress");
                progress.ShowObjects = [hint.SceneObject];
                cell = progress;
                break;
            case SkinUnlockType.Instagram:
                cell = obj.AddComponent<SkinSelectionInstagramUnlockView>();
                locked.Add(Status(obj.Transform, "SkinSelector.SkinButton.InstagramLock").SceneObject);
                break;
            case SkinUnlockType.Level:
                var level = obj.AddComponent<SkinSelectionLevelUnlockView>();
                // This text stays out of the locked list because the cell fills it with the level
                // count and hides it itself when the skin becomes owned.
                level._levelText = Status(obj.Transform, null);
                cell = level;
                break;
            case SkinUnlockType.Challenge:
                var challenge = obj.AddComponent<SkinSelectionChallengeUnlockView>();
                challenge._levelText = Status(obj.Transform, null);
                cell = challenge;
                break;
            case SkinUnlockType.Time:
                var time = obj.AddComponent<SkinSelectionTimeUnlockView>();
                // Stays blank until Link, then is rewritten as each second passes while the
                // countdown runs.
                time._remainingTime = Status(obj.Transform, null);
                cell = time;
                break;
            case SkinUnlockType.Purchase:
                var purchase = obj.AddComponent<SkinSelectionPurchaseUnlockView>();
                // Holds the store's price text and stays blank until one is known. There is no
                // separate button: tapping the cell starts the purchase.
                purchase.Price = Status(obj.Transform, null);
                cell = purchase;
                break;
            case SkinUnlockType.Chest:
                // The plain base cell has no way to unlock anything; a tap selects the skin once
                // it has been granted elsewhere.
                cell = obj.AddComponent<SkinSelectionBase>();
                locked.Add(Status(obj.Transform, "SkinScreen.Locked.Chest").SceneObject);
                break;
            case SkinUnlockType.Money:
                // No text or button is built here, so the lock icon is the sole locked element.
                cell = obj.AddComponent<SkinSelectionMoneyUnlockView>();
                break;
            case SkinUnlockType.ExitEffect:
                var exit = obj.AddComponent<SkinSelectionExitEffectView>();
                exit.BuyButton = ActionButton(obj.Transform, GameIcons.Video, "SkinProgress.UnlockLabel");
                // The corner badge tells a locked effect is won by a video, beside the lock.
                var badge = UiKit.Badge(obj.Transform, "VideoBadge", new Vector2(0, 1), new Vector2(48, 48), new Vector2(32, -32), UiPalette.Coral);
                UiKit.Image(badge.Transform, "Video", Centre, new Vector2(30, 30), Vector2.Zero, Color.White, icon: GameIcons.Video);
                // Handed to the cell and not added to the locked list, so the shared look does not
                // switch it.
                exit.ShowObjects = [badge.SceneObject];
                cell = exit;
                break;
            // Takes Disabled without a recognised template and any type with no case of its own,
            // showing a general hint in place of a control.
            default:
                cell = obj.AddComponent<SkinSelectionBase>();
                locked.Add(Status(obj.Transform, "SkinScreen.Locked.Special").SceneObject);
                break;
        }
        // The array is a copy, so it must be taken after the switch; an element added to the list
        // later would not be switched.
        view.LockedElements = locked.ToArray();
        cell.Button = button;
        cell.View = view;
        cell.RotatorImage = rotatorGroup;
        // Must come after the button fields are set. OnCreated attaches the click listeners and
        // skips a missing button silently, so a button assigned later would not respond.
        cell.OnCreated();
        return cell;
    }

    /// <summary>
    /// With a key the text comes from localization and the literal is null; without one the label
    /// starts empty for the cell to fill in.
    /// </summary>
    private static UiLabel Status(Transform cell, string? key) =>
        UiKit.Label(cell, "Status", Centre, new Vector2(260, 44), new Vector2(0, -90), UiLabelStyle.PopupCopy, key, key is null ? "" : null);

    /// <summary>
    /// Centred at -118 and 74 high, the button ends at -155, 10 units above the cell's lower edge.
    /// </summary>
    private static UiButton ActionButton(Transform cell, string icon, string? key = null)
    {
        var button = UiKit.Button(cell, "Action", Centre, new Vector2(230, 74), new Vector2(0, -118), UiButtonStyle.Button, key, icon);
        return button;
    }

    /// <summary>The template of the skin screen.</summary>
    [RegisteredIn(typeof(FeatureTemplates))]
    public static void Register(TemplateRegistry templates)
    {
        // The factories are passed as methods and not called here, so registering builds no
        // objects.
        UiTemplates.Add(templates, CreateScreen, SkinScreenView.SkinScreenRef);
        UiTemplates.Add(templates, CreatePurchasePopup, SkinPurchasePopupView.TemplateName);
    }

    /// <summary>The store offer of one skin: its icon on the band, its name, and the price button.</summary>
    private static SceneObject CreatePurchasePopup()
    {
        const float width = 760;
        var (root, panel, popup, view, band) = UiKit.Popup<SkinPurchasePopupView>(SkinPurchasePopupView.TemplateName, new Vector2(width, 820), UiPalette.CheerBand);
        view.Icon = UiKit.Image(band.Transform, "Icon", new Vector2(0.5f, 0.5f), new Vector2(200, 200), Vector2.Zero, Color.White, icon: GameIcons.Car);
        // Name and icon start as placeholders, since one popup template serves whichever skin is
        // offered.
        view.IconLabel = UiKit.PopupTitle(panel.Transform, 340, 130, null, "", width: 560);
        view.PurchaseButton = PrimaryAction.Mark(UiKit.PopupButton(panel.Transform, "PurchaseButton", 90, new Vector2(420, 130), UiButtonStyle.Accent1, "StoreDialog.Buy"));
        UiKit.PopupCloseButton(panel.Transform, popup);
        return root;
    }

    /// <summary>
    /// The layout is counted in units from the panel's edges, so moving one block means checking
    /// its neighbours: the balance ends 290 down, the tabs run from 300 to 410, and the pages start
    /// at 425.
    /// </summary>
    private static SceneObject CreateScreen()
    {
        const float width = 980;
        // The card stands between the window's top and the menu bar, which stays over the skins tab: a little lower
        // than the window is tall, its buttons nearer its lower edge.
        var (root, panel, popup) = UiKit.Popup(SkinScreenView.SkinScreenRef, new Vector2(width, SkinCellTemplates.PanelHeight));
        panel.RectTransform().AnchoredPosition = new Vector2(0, 195);
        var view = root.AddComponent<SkinScreenView>();
        // The group sits on the panel, so it covers the title, tabs, pages and buttons at once.
        view.Input = panel.AddComponent<CanvasGroup>();
        UiKit.PopupHeader(panel.Transform, width, UiPalette.CheerBand);
        view.Title = UiKit.PopupTitle(panel.Transform, 60, 130, "SkinSelector.TitleLabel.Tab1");
        var top = new Vector2(0.5f, 1);
        var money = UiKit.Node(panel.Transform, "MoneyPool", new Vector2(1, 1), new Vector2(260, 80), new Vector2(-40, -210));
        // A group of its own lets the coin and the balance be faded or blocked together, apart
        // from the rest of the panel.
        view.MoneyPool = money.AddComponent<CanvasGroup>();
        UiKit.Image(money.Transform, "Coin", new Vector2(0, 0.5f), new Vector2(60, 60), new Vector2(10, 0), UiPalette.Gold, icon: GameIcons.Coin);
        view.Balance = UiKit.Label(money.Transform, "Balance", new Vector2(1, 0.5f), new Vector2(180, 70), Vector2.Zero, UiLabelStyle.PopupTitle, null, "0");
        view.TabContainer = UiKit.Node(panel.Transform, "Tabs", top, new Vector2(940, 110), new Vector2(0, -300)).RectTransform();
        // The pages end above the bottom buttons (190 up), or near the panel's edge while the page has none.
        var pages = UiKit.Node(panel.Transform, "Pages", top, new Vector2(940, SkinCellTemplates.PagesHeight), new Vector2(0, -SkinCellTemplates.PagesTop));
        // Clips the pages to the container, so one placed partly outside does not draw over the
        // tabs or buttons.
        pages.AddComponent<RectMask>();
        view.PageContainer = pages.RectTransform();
        // Its top is 40 + 150 = 190 above the panel's lower edge, or 1330 down. The pages end at
        // 425 + 900 = 1325, which leaves 5 units between them.
        var bottom = UiKit.Node(panel.Transform, "Bottom", new Vector2(0.5f, 0), new Vector2(940, 150), new Vector2(0, 40));
        view.BottomContainer = bottom.RectTransform();
        var centre = new Vector2(0.5f, 0.5f);
        // Three buttons of 300 at -310, 0 and 310 leave gaps of 10 and take 920 of the 940 units.
        view.UnlockRandomMoneyButton = UiKit.Button(bottom.Transform, "UnlockRandomMoney", centre, new Vector2(300, 120), new Vector2(-310, 0), UiButtonStyle.Button, null, GameIcons.Coin);
        view.SkinCostText = view.UnlockRandomMoneyButton.Label;
        view.GetMoneyThroughAdsButton = UiKit.Button(bottom.Transform, "GetMoneyThroughAds", centre, new Vector2(300, 120), new Vector2(0, 0), UiButtonStyle.Button, null, GameIcons.Video);
        // Like the cost text, this is the button's own label, made without a key so that the
        // amount can be written at run time.
        view.AdRewardText = view.GetMoneyThroughAdsButton.Label;
        view.UnlockRandomRewardedButton = UiKit.Button(bottom.Transform, "UnlockRandomRewarded", centre, new Vector2(300, 120), new Vector2(310, 0), UiButtonStyle.Button, "SkinProgress.UnlockLabel", GameIcons.Video);
        view.CloseButton = UiKit.PopupCloseButton(panel.Transform, popup);
        return root;
    }
}
