/*
 * Builds the object trees of the multiplier popups in code and hands them to a template registry
 * as factories. Register ties template names to builders; CreatePopup lays out a level-complete
 * popup and calls CreateBar, which makes the bar, its two buttons and the factories for its
 * segments. No segment exists after that: the bar calls the factories when it is linked, once the
 * multipliers are known. The builders only create and wire objects, so amounts, clicks and
 * highlighting are left to the views.
 */
using System.Numerics;
using Kestrow.Features.MiniGames.GoldenCar.Views;
using Kestrow.Views.Currency;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.MiniGames.CoinMultiplier.Views;

/// <summary>
/// The object templates of the coin multiplier, built in code and registered once per host: the normal
/// level-complete popup with its bar, segments coloured from cool to hot, and the coin counter above it.
/// </summary>
public static class CoinMultiplierTemplates
{
    /// <summary>
    /// Partly transparent at 0.55, so a dimmed segment or button still shows through; segment
    /// overlays and button overlays share it.
    /// </summary>
    private static readonly Color Dim = new(0.05f, 0.07f, 0.15f, 0.55f);

    /// <summary>
    /// Bars get this very list, not a copy, so changing it through one bar changes it for the
    /// others. The bar picks colours by index modulo the count: with five colours, a sixth segment
    /// (5 % 5 = 0) starts again at the first.
    /// </summary>
    public static readonly List<Color> SegmentColors =
    [
        Color.FromHex("#4FC3F7"),
        Color.FromHex("#81C784"),
        Color.FromHex("#FFB74D"),
        Color.FromHex("#E57373"),
        Color.FromHex("#BA68C8"),
    ];

    /// <summary>
    /// Repeating the call on one registry skips the names checked here. The lambdas run only when a
    /// template is needed, and their type arguments decide which popup view is paired with which
    /// bar.
    /// </summary>
    public static void Register(TemplateRegistry templates)
    {
        if (!templates.Contains(LevelCompleteInteractiveCoinMultiplierPopupView.TemplateName))
            templates.Register(LevelCompleteInteractiveCoinMultiplierPopupView.TemplateName,
                () => CreatePopup<LevelCompleteInteractiveCoinMultiplierPopupView, InteractiveCoinMultiplierView>(LevelCompleteInteractiveCoinMultiplierPopupView.TemplateName));
        // Golden car: the level-complete popup whose bar splits the golden bonus from the level's coins.
        if (!templates.Contains(GoldenCarMultiplierLevelCompletePopupView.TemplateName))
            templates.Register(GoldenCarMultiplierLevelCompletePopupView.TemplateName,
                () => CreatePopup<GoldenCarMultiplierLevelCompletePopupView, GoldenCarInteractiveCoinMultiplierView>(GoldenCarMultiplierLevelCompletePopupView.TemplateName));
        UiTemplates.Add(templates, GoldenCarMultiplierPopupView.CreateTemplate, GoldenCarMultiplierPopupView.TemplateName);
        UiTemplates.Add(templates, MysteryCarMultiplierPopupView.CreateTemplate, MysteryCarMultiplierPopupView.TemplateName);
        UiTemplates.Add(templates, ChestRewardPopupView.CreateTemplate, ChestRewardPopupView.TemplateName);
    }

    /// <summary>A level-complete popup with the multiplier bar in the continue button's place.</summary>
    public static SceneObject CreatePopup<TView, TBar>(string name) where TView : LevelCompleteInteractiveCoinMultiplierPopupView, new() where TBar : InteractiveCoinMultiplierView, new()
    {
        var (root, panel, popup) = UiKit.Popup(name, new Vector2(920, 1120));
        popup.BackButton = UiKit.NoBackButton(panel.Transform);
        var view = root.AddComponent<TView>();
        // Items hang from the top centre, so negative offsets go down. The heights are stacked by
        // hand: the emoji ends at 50 + 220 = 270, where the title starts, and the coin row ends at
        // 460 + 110 = 570, where the bar begins (1120 - 30 - 520). Making one taller means moving
        // the rest.
        var top = new Vector2(0.5f, 1);
        view.Emoji = UiKit.Image(panel.Transform, "Emoji", top, new Vector2(220, 220), new Vector2(0, -50), UiPalette.Gold, icon: GameIcons.Star);
        view.Title = UiKit.PopupTitle(panel.Transform, 270, 120, null, width: 820);
        view.Subtitle = UiKit.PopupCopy(panel.Transform, "Subtitle", 385, 80, "LevelComplete.Subtitle", width: 820);
        (view.CoinRow, view.CoinRowAmount) = CurrencyTemplates.CoinAmount(panel.Transform, "Coin Row", top, new Vector2(360, 110), new Vector2(0, -460), 64);
        // Required: the popup's Host property throws when this field is null, and linking the
        // popup goes through it.
        view.interactiveCoinMultiplierView = CreateBar<TBar>(panel.Transform);
        view.CurrencyUiView = CurrencyTemplates.PopupCounter(root.Transform);
        return root;
    }

    /// <summary>The multiplier bar at the bottom of a popup's panel: the segments, the video button and the decline, which goes on.</summary>
    public static InteractiveCoinMultiplierView CreateBar(Transform parent) => CreateBar<InteractiveCoinMultiplierView>(parent);

    /// <summary>
    /// Sets the container, colours and factories before the bar can be linked, because its first
    /// Link builds the segments from them.
    /// </summary>
    public static TBar CreateBar<TBar>(Transform parent) where TBar : InteractiveCoinMultiplierView, new()
    {
        var barObject = UiKit.Node(parent, "Multiplier Bar", new Vector2(0.5f, 0), new Vector2(840, 520), new Vector2(0, 30));
        var bar = barObject.AddComponent<TBar>();
        // Sits on the bar's root so that the popup's host can fade the whole bar and block its
        // input in one place.
        bar.canvasGroup = barObject.AddComponent<CanvasGroup>();
        bar.colors = SegmentColors;

        var pieces = UiKit.Node(barObject.Transform, "Segments", new Vector2(0.5f, 1), new Vector2(820, 130), new Vector2(0, -10));
        var row = pieces.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 8;
        row.StretchChildren = true;
        row.ChildAlignment = new Vector2(0.5f, 0.5f);
        bar.pieceContainer = pieces.RectTransform();
        // The three factories differ only in the object's name; a bar with its own end shapes
        // would replace the first and last.
        bar.FirstPieceTemplate = p => CreatePiece(p, "First Segment");
        bar.MiddlePieceTemplate = p => CreatePiece(p, "Segment");
        bar.LastPieceTemplate = p => CreatePiece(p, "Last Segment");

        var video = UiKit.Button(barObject.Transform, "Video Button", new Vector2(0.5f, 1), new Vector2(640, 160), new Vector2(0, -170), UiButtonStyle.Reward, null, GameIcons.Play);
        bar.rvButton = video;
        bar.rvButtonMultiplierLabel = video.Label;
        // The multiplier text keeps left of the multiplied coins.
        video.Label!.SceneObject.RectTransform().OffsetMax = new Vector2(-250, -12);
        // The coins are 220 wide and inset by 30, which makes the 250 the multiplier text leaves
        // free on the right; change these numbers together.
        var (coins, coinLabel) = CurrencyTemplates.CoinAmount(video.Transform, "Coins", new Vector2(1, 0.5f), new Vector2(220, 90), new Vector2(-30, 0), 52);
        bar.rvButtonCoinLabel = coinLabel;
        // Gives the bar a layout group to rebuild when the coin number changes its width.
        bar.rvButtonCoinContainer = coins.AddComponent<HorizontalLayoutGroup>();
        bar.rvOverlay = Overlay(video.Transform, new Vector2(640, 160));

        var decline = UiKit.Button(barObject.Transform, "Decline Button", new Vector2(0.5f, 1), new Vector2(420, 120), new Vector2(0, -360), UiButtonStyle.Decline, null, GameIcons.Coin);
        bar.cancelButton = PrimaryAction.Mark(decline);
        bar.cancelButtonCoinLabel = decline.Label;
        bar.cancelOverlay = Overlay(decline.Transform, new Vector2(420, 120));
        return bar;
    }

    /// <summary>
    /// Makes one segment without text or final colour; the bar sets both right after the factory
    /// returns.
    /// </summary>
    private static InteractiveCoinMultiplierPiece CreatePiece(Transform parent, string name)
    {
        var obj = UiObjects.Create(name, parent);
        // Five segments of 150 with four gaps of 8 need 782 of the row's 820, while six would need
        // 940.
        obj.RectTransform().SizeDelta = new Vector2(150, 120);
        var piece = obj.AddComponent<InteractiveCoinMultiplierPiece>();
        // Created with zero size because Stretch then ties it to the segment. It stays white if
        // the bar has no colours.
        piece.Body = UiKit.Image(obj.Transform, "Body", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, Color.White, 26);
        piece.Body.SceneObject.RectTransform().Stretch();
        piece.Text = UiKit.Label(obj.Transform, "Text", new Vector2(0.5f, 0.5f), new Vector2(140, 90), Vector2.Zero, UiLabelStyle.ButtonText, null);
        // Every segment colour is a light one, so one dark ink reads on all of them.
        piece.Text.Color = UiPalette.DeepInk;
        piece.Overlay = UiKit.Image(obj.Transform, "Overlay", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, Dim, 26);
        piece.Overlay.SceneObject.RectTransform().Stretch();
        // Drawn over the gap to the left: from -10 to 2 its middle is -4, the centre of the 8 wide
        // spacing. The bar shows it on the segment after the highlighted one, so it marks the
        // highlight's right border.
        piece.Edge = UiKit.Image(obj.Transform, "Edge", new Vector2(0, 0.5f), new Vector2(12, 150), new Vector2(-10, 0), UiPalette.Gold, 6);
        piece.Edge.SceneObject.SetActive(false);
        return piece;
    }

    /// <summary>
    /// Covers a whole button, so the size must match the button's. It starts hidden and the bar
    /// shows it while the buttons are disabled.
    /// </summary>
    private static SceneObject Overlay(Transform parent, Vector2 size)
    {
        var overlay = UiKit.Image(parent, "Overlay", new Vector2(0.5f, 0.5f), size, Vector2.Zero, Dim, size.Y * 0.4f).SceneObject;
        overlay.SetActive(false);
        return overlay;
    }
}
