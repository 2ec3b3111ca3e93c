/*
 * Builds the chests popup in code and registers the builder under the popup's template name.
 * Create lays out the panel and fills the fields of ChestsPopupView; for each chest it calls Chest
 * for the wooden body and Content for the prize, tap area and video button. The two results go
 * into arrays that the popup reads by the same index, so they must keep equal length and order.
 */
using System.Numerics;
using Kestrow.Features.Skins.Views;
using Kestrow.Views.Currency;
using Kestrow.Views.Icons;
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Skins.Chests.Views;

/// <summary>
/// The chests popup's template: a title band, the best reward (the skin one chest holds), three wooden chests with
/// the prize over each and its video button below, the hint and the continue button.
/// </summary>
public static class ChestsTemplates
{
    public const int ChestCount = 3;

    private const float PanelWidth = 940;
    /// <summary>
    /// Wider than the 270 video button, so neighbouring buttons keep 20 units apart; the outer
    /// chests reach 290 + 115 = 405 of the panel's 470 half-width.
    /// </summary>
    private const float ChestSpacing = 290;
    /// <summary>
    /// Distance from the panel's top to the line the chests stand on; Chest and Content both derive
    /// their y from it, so they move together.
    /// </summary>
    private const float ChestBottom = 700;
    private static readonly Vector2 ChestSize = new(230, 190);
    private static readonly Color Wood = Color.FromHex("#9C6233");
    private static readonly Color WoodDark = Color.FromHex("#7A4722");
    private static readonly Color Brass = Color.FromHex("#F4B63F");

    /// <summary>
    /// The name must match the key in ChestsAddressableAssetsCatalog, which ChestsPopupView.WhenDue
    /// checks before it chooses this popup.
    /// </summary>
    [RegisteredIn(typeof(FeatureTemplates))]
    public static void Register(TemplateRegistry templates) => UiTemplates.Add(templates, Create, ChestsPopupView.TemplateName);

    private static SceneObject Create()
    {
        var top = new Vector2(0.5f, 1);
        var centre = new Vector2(0.5f, 0.5f);
        var (root, panel, popup, view, band) = UiKit.Popup<ChestsPopupView>(ChestsPopupView.TemplateName, new Vector2(PanelWidth, 1140), UiPalette.CheerBand);
        // The band takes the skins' tile colour.
        band.SceneObject.AddComponent<BackgroundView>().Image = band;
        UiKit.PopupTitle(panel.Transform, 80, 130, "Chests.Title");

        var best = UiKit.Node(panel.Transform, "BestReward", top, new Vector2(620, 130), new Vector2(0, -300));
        UiKit.Image(best.Transform, "Pill", centre, new Vector2(620, 130), Vector2.Zero, UiPalette.PaleSky, 60);
        UiKit.Label(best.Transform, "Label", new Vector2(0, 0.5f), new Vector2(380, 90), new Vector2(40, 0), UiLabelStyle.PopupTitle, "Chests.BestReward");
        UiKit.Image(best.Transform, "Disc", new Vector2(1, 0.5f), new Vector2(110, 110), new Vector2(-20, 0), UiPalette.Card, 55);
        view.BestReward = best.AddComponent<BestRewardView>();
        // The car and white last until ChestsPopupView.SetBestReward puts in the skin's icon and
        // colour; with no locked chest skin it hides the whole node instead.
        view.BestReward.Icon = UiKit.Image(best.Transform, "Icon", new Vector2(1, 0.5f), new Vector2(80, 80), new Vector2(-35, 0), Color.White, icon: GameIcons.Car);

        var chests = new ChestView[ChestCount];
        var contents = new ChestContentView[ChestCount];
        for (var i = 0; i < ChestCount; i++)
        {
            // Centres the row on the panel: 0, 1, 2 give -290, 0, 290. Dividing by 2f keeps
            // halves, so an even count would be centred too.
            var x = (i - (ChestCount - 1) / 2f) * ChestSpacing;
            chests[i] = Chest(panel.Transform, i, x);
            contents[i] = Content(panel.Transform, i, x);
        }
        view.Chests = chests;
        view.ChestUiViews = contents;

        var info = UiKit.PopupCopy(panel.Transform, "InfoLabel", 845, 65, "Chests.InfoLabel");
        // The popup fades this group out and the continue button's group in when the first chest
        // is opened.
        view.InfoLabelCanvasGroup = info.SceneObject.AddComponent<CanvasGroup>();
        view.ContinueButton = PrimaryAction.Mark(UiKit.PopupButton(panel.Transform, "ContinueButton", 40, new Vector2(560, 130), UiButtonStyle.Button, "Chests.ContinueLabel"));
        view.ContinueButtonCanvasGroup = view.ContinueButton.SceneObject.AddComponent<CanvasGroup>();
        view.CurrencyUiView = CurrencyTemplates.PopupCounter(root.Transform);
        popup.BackButton = UiKit.NoBackButton(panel.Transform);
        return root;
    }

    /// <summary>A wooden chest with brass bands and lock; it turns about its bottom middle, its lid about the lid's left end.</summary>
    private static ChestView Chest(Transform panel, int index, float x)
    {
        var chest = UiKit.Node(panel, "Chest" + index, new Vector2(0.5f, 1), ChestSize, new Vector2(x, -ChestBottom));
        // ChestView turns and scales this node about its pivot, so the chest rocks on its foot and
        // shrinks down towards the floor line.
        chest.RectTransform().Pivot = new Vector2(0.5f, 0);
        const float bodyHeight = 130;
        var bottom = new Vector2(0.5f, 0);
        UiKit.Image(chest.Transform, "Shadow", bottom, new Vector2(ChestSize.X + 20, 36), new Vector2(0, -14), UiPalette.BarShadow, 18);
        UiKit.Image(chest.Transform, "Body", bottom, new Vector2(ChestSize.X, bodyHeight), Vector2.Zero, Wood, 16);
        UiKit.Image(chest.Transform, "Plank", bottom, new Vector2(ChestSize.X - 20, 8), new Vector2(0, 62), WoodDark, 4);
        foreach (var side in new[] { -1f, 1f })
            UiKit.Image(chest.Transform, "Band", bottom, new Vector2(26, bodyHeight), new Vector2(side * 70, 0), Brass, 6);
        UiKit.Image(chest.Transform, "Lock", bottom, new Vector2(50, 62), new Vector2(0, bodyHeight - 56), Brass, 10);
        UiKit.Image(chest.Transform, "Keyhole", bottom, new Vector2(12, 22), new Vector2(0, bodyHeight - 40), WoodDark, 6);

        var lid = UiKit.Node(chest.Transform, "Lid", new Vector2(0, 1), new Vector2(ChestSize.X, ChestSize.Y - bodyHeight), Vector2.Zero);
        var lidRect = lid.RectTransform();
        lidRect.Pivot = Vector2.Zero;
        // The lid is 190 - 130 = 60 high and anchored at the chest's top left. With the pivot at
        // its own bottom left, -60 puts that corner on the body's top edge, where the lid then
        // hinges.
        lidRect.AnchoredPosition = new Vector2(0, -(ChestSize.Y - bodyHeight));
        UiKit.Image(lid.Transform, "Top", bottom, Vector2.One, Vector2.Zero, Wood, 26).SceneObject.RectTransform().Stretch();
        UiKit.Image(lid.Transform, "Rim", bottom, new Vector2(ChestSize.X, 14), Vector2.Zero, WoodDark, 6);
        foreach (var side in new[] { -1f, 1f })
            UiKit.Image(lid.Transform, "Band", bottom, new Vector2(26, ChestSize.Y - bodyHeight), new Vector2(side * 70, 0), Brass, 6);
        var view = chest.AddComponent<ChestView>();
        view.ChestLid = lidRect;
        return view;
    }

    /// <summary>The UI over a chest: the glow and the prize where the chest stands, the tap area over it and the video button below.</summary>
    private static ChestContentView Content(Transform panel, int index, float x)
    {
        var centre = new Vector2(0.5f, 0.5f);
        // Starts 700 - 260 = 440 below the panel's top, so its height of 260 ends on the line the
        // chest stands on. It is the chest's sibling, not its child, so the prize keeps its size
        // while the chest shrinks away.
        var node = UiKit.Node(panel, "ChestUi" + index, new Vector2(0.5f, 1), new Vector2(260, 260), new Vector2(x, -(ChestBottom - 260)));
        var content = node.AddComponent<ChestContentView>();
        content.Flare = UiKit.Image(node.Transform, "Flare", centre, new Vector2(300, 300), new Vector2(0, 10), UiPalette.Gold.WithAlpha(0.7f), icon: GameIcons.Burst);

        // The prize rises from its rest just above the chest's middle.
        var rest = UiKit.Node(node.Transform, "Prize", centre, new Vector2(200, 200), new Vector2(0, 20));
        var inside = UiKit.Node(rest.Transform, "Inside", centre, new Vector2(200, 200), Vector2.Zero);
        content.Inside = inside.RectTransform();
        var skin = UiKit.Node(inside.Transform, "SkinReward", centre, new Vector2(200, 200), Vector2.Zero);
        UiKit.Image(skin.Transform, "Disc", centre, new Vector2(180, 180), Vector2.Zero, UiPalette.Card, 90);
        content.SkinRewardView = skin.AddComponent<SkinRewardView>();
        content.SkinRewardView.Icon = UiKit.Image(skin.Transform, "Icon", centre, new Vector2(130, 130), Vector2.Zero, Color.White, icon: GameIcons.Car);
        // Room for three digits at the amount's own size: "104" shrank to a speck beside "30" in a narrower pill.
        var (coins, label) = CurrencyTemplates.CoinAmount(inside.Transform, "CoinReward", centre, new Vector2(280, 100), Vector2.Zero, 64);
        // The coin and label already exist here, so the pill must become the first sibling to draw
        // behind them.
        UiKit.Image(coins.Transform, "Pill", centre, new Vector2(280, 100), Vector2.Zero, Color.White.WithAlpha(0.92f), 50).Transform.SetAsFirstSibling();
        content.CoinReward = coins.AddComponent<CoinRewardView>();
        content.CoinReward.CoinLabel = label;

        var tap = UiKit.Image(node.Transform, "TapArea", centre, new Vector2(260, 260), Vector2.Zero, Color.Clear);
        // The image is fully transparent, so it shows nothing and serves only to catch taps over
        // the whole node.
        tap.Image.RaycastTarget = true;
        var button = tap.SceneObject.AddComponent<UiImageButton>();
        button.HitArea = tap;
        content.OpenButton = PrimaryAction.Mark(button);

        // Anchored to the node's bottom and moved 130 down, so its height of 100 stays clear of
        // the tap area.
        content.RewardedButton = UiKit.Button(node.Transform, "RewardedButton", new Vector2(0.5f, 0), new Vector2(270, 100), new Vector2(0, -130),
            UiButtonStyle.Reward, "Chests.OpenWithAdLabel", GameIcons.Video);
        return content;
    }
}
