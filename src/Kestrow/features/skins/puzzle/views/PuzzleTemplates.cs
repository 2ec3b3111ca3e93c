using Kestrow.Views.Currency;
using System.Numerics;
using Kestrow.Features.Skins.Puzzle.Model;
using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Views;
using Kestrow.Views.Icons;
using Kestrow.Views.Listeners;
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Skins.Puzzle.Views;

/// <summary>The puzzle popups, the collection screen and the parts they are built from.</summary>
public static class PuzzleTemplates
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    [RegisteredIn(typeof(FeatureTemplates))]
    public static void Register(TemplateRegistry templates)
    {
        PuzzleIcons.Register();
        UiTemplates.Add(templates, CreatePopup, PuzzleUiPopupView.TemplateName);
        UiTemplates.Add(templates, CreateCollectionPopup, PuzzleCollectionCompletePopupView.TemplateName);
        UiTemplates.Add(templates, CreateScreen, PuzzleScreenView.TemplateName);
    }

    /// <summary>The parts the collection screen instantiates by name: a pack's view and a puzzle tile (not screens of their own).</summary>
    public static void RegisterParts(TemplateRegistry templates)
    {
        PuzzleIcons.Register();
        UiTemplates.Add(templates, () => PackView(null).SceneObject, PuzzleUiView.TemplateName);
        UiTemplates.Add(templates, () => Tile(null).SceneObject, PuzzleUi.TemplateName);
    }

    /// <summary>The pixel size of a puzzle's outline and finished picture: three piece pitches.</summary>
    private static readonly Vector2 PicturePixels = new(3 * PuzzleIcons.PieceSide, 3 * PuzzleIcons.PieceSide);

    /// <summary>
    /// A picture puzzle shown <paramref name="size"/> canvas units wide: the frame that clips the pieces, the outline,
    /// the finished picture, nine cells and a glint. The widget sizes its pictures at <paramref name="scale"/> times
    /// their pixels; the whole is drawn scaled down to <paramref name="size"/>.
    /// </summary>
    public static Puzzle Picture(Transform parent, string name, Vector2 anchor, float size, Vector2 position, float scale)
    {
        var shown = PicturePixels * scale;
        var root = UiKit.Node(parent, name, anchor, shown, position);
        var picture = root.AddComponent<Puzzle>();
        root.Transform.LocalScale = new System.Numerics.Vector3(size / shown.X, size / shown.Y, 1);
        // The frame's corners are in picture pixels; the widget's multiplier brings them to the size shown.
        var mask = UiKit.Image(root.Transform, "Mask", Centre, shown, Vector2.Zero, UiPalette.Ink, 90);
        mask.SceneObject.AddComponent<RectMask>();
        // The template's outline holds a picture of the outline's size until the puzzle's own arrives.
        var pattern = UiKit.Image(mask.Transform, "Pattern", Centre, shown, Vector2.Zero, Color.White);
        pattern.Sprite = new Sprite("Puzzle Pattern") { Icon = PuzzleIcons.Outline, Size = PicturePixels };
        var complete = UiKit.Image(mask.Transform, "Complete", Centre, shown, Vector2.Zero, Color.White, 60);
        complete.SceneObject.SetActive(false);
        var pieces = new List<PuzzlePieceView>();
        var cell = PuzzleIcons.PieceSide * scale;
        for (var k = 0; k < 9; k++)
        {
            var (row, column) = (k / 3, k % 3);
            var piece = UiKit.Image(mask.Transform, "Piece " + k, Centre, new Vector2(cell, cell), new Vector2((column - 1) * cell, (1 - row) * cell), Color.White);
            piece.Alpha = 0;
            var view = piece.SceneObject.AddComponent<PuzzlePieceView>();
            view.RectTransform = piece.SceneObject.RectTransform();
            view.Piece = piece;
            pieces.Add(view);
        }
        var glint = UiKit.Image(root.Transform, "Glint", Centre, shown, Vector2.Zero, Color.White.WithAlpha(0.25f), 40 * scale);
        glint.SceneObject.SetActive(false);
        // The glint's sweep: a light stripe crossing the picture, clipped to it, while the owner's glint is on.
        var sweep = UiKit.Node(root.Transform, "GlintSweep", Centre, shown);
        sweep.AddComponent<RectMask>();
        var stripe = UiKit.Image(sweep.Transform, "Stripe", Centre, new Vector2(shown.X * 0.22f, shown.Y), Vector2.Zero, Color.White.WithAlpha(0.45f));
        stripe.Image.RaycastTarget = false;
        stripe.SceneObject.SetActive(false);
        var sweepAnimation = sweep.AddComponent<UiGlint>();
        sweepAnimation.GlintStripe = stripe.SceneObject.RectTransform();
        sweepAnimation.StartAnchor = new Vector2(0, 0.5f);
        sweepAnimation.EndAnchor = new Vector2(1, 0.5f);
        picture.Mask = mask;
        picture.Pattern = pattern;
        picture.CompleteImage = complete;
        picture.Pieces = pieces.ToArray();
        picture.Glint = glint;
        return picture;
    }

    /// <summary>The sweep animation of a picture built by <see cref="Picture"/>: what its owner hands the widget as its glint.</summary>
    private static UiGlint? GlintOf(Puzzle picture) => picture.SceneObject.GetComponentInChildren<UiGlint>(true);

    /// <summary>A pack's card: title, the row its tiles go in, the reward skin's picture and its claimed mark.</summary>
    public static PuzzleUiView PackView(Transform? parent)
    {
        var obj = UiObjects.Create(PuzzleUiView.TemplateName, parent);
        obj.RectTransform().Place(new Vector2(0.5f, 1), new Vector2(900, 440));
        obj.AddComponent<LayoutElement>().PreferredHeight = 450;
        UiKit.Image(obj.Transform, "Card", Centre, new Vector2(900, 430), Vector2.Zero, UiPalette.PaleSky, 30);
        var view = obj.AddComponent<PuzzleUiView>();
        view.PuzzlePackTitle = UiKit.Label(obj.Transform, "Title", new Vector2(0.5f, 1), new Vector2(600, 70), new Vector2(-100, -12), UiLabelStyle.PopupTitle, null, "");
        view.PuzzleParent = UiKit.Row(obj.Transform, "Puzzles", Centre, new Vector2(680, 300), TileSpacing, new Vector2(-100, -30)).Transform;
        view.RewardIcon = UiKit.Image(obj.Transform, "Reward", new Vector2(1, 0.5f), new Vector2(140, 140), new Vector2(-80, -20), Color.White, icon: GameIcons.Car);
        view.SkinClaimedIcon = UiKit.Image(obj.Transform, "Claimed", new Vector2(1, 0.5f), new Vector2(60, 60), new Vector2(-70, -100), UiPalette.Accent, icon: GameIcons.Check);
        // A badge on the reward's corner once its skin is won; hidden until the pack says so.
        view.SkinClaimedIcon.SceneObject.OverlapsSiblings("the claimed mark is a badge on the reward's corner");
        view.SkinClaimedIcon.Alpha = 0;
        // Down to just above the reward, so its lines keep a size that reads.
        UiKit.Label(obj.Transform, "RewardText", new Vector2(1, 1), new Vector2(200, 140), new Vector2(-50, -20), UiLabelStyle.PopupCopy, "Puzzle.Screen.CollectionReward.Text");
        return view;
    }

    private const float TileSpacing = 26;

    /// <summary>A puzzle tile: the picture at a third of its size over a transparent area that takes the tap.</summary>
    public static PuzzleUi Tile(Transform? parent)
    {
        const float size = 200;
        var obj = UiObjects.Create(PuzzleUi.TemplateName, parent);
        obj.RectTransform().Place(Centre, new Vector2(size, size));
        var hit = obj.AddComponent<UiImage>();
        hit.Image.Color = Color.White.WithAlpha(0);
        hit.Image.RaycastTarget = true;
        var tile = obj.AddComponent<PuzzleUi>();
        tile.Puzzle = Picture(obj.Transform, "Puzzle", Centre, size, Vector2.Zero, PuzzleUi.TileScale);
        tile.Glint = GlintOf(tile.Puzzle);
        return tile;
    }

    /// <summary>A centred title's width that keeps it clear of the close button in the panel's top-right corner (96 wide, 24 in, and a margin).</summary>
    private static float TitleWidthBesideClose(float panelWidth) => panelWidth - 2 * (24 + 96 + 10);

    private static SceneObject CreatePopup()
    {
        const float width = 900;
        var (root, panel, popup, view, _) = UiKit.Popup<PuzzleUiPopupView>(PuzzleUiPopupView.TemplateName, new Vector2(width, 1400), UiPalette.CheerBand);
        view.PuzzleTitle = UiKit.PopupTitle(panel.Transform, 60, 130, "Puzzle.Popup.Header", width: TitleWidthBesideClose(width));
        view.Puzzle = Picture(panel.Transform, "Puzzle", new Vector2(0.5f, 1), 660, new Vector2(0, -250), 1);
        view.Glint = GlintOf(view.Puzzle);
        // The caption takes the row's width left of the coins, two lines high: in a narrower box it shrank to specks.
        var reward = UiKit.Node(panel.Transform, "Reward", new Vector2(0.5f, 0), new Vector2(800, 90), new Vector2(0, 380));
        view.RewardCanvas = reward.AddComponent<CanvasGroup>();
        view.RewardText = UiKit.Label(reward.Transform, "RewardText", new Vector2(0, 0.5f), new Vector2(560, 110), Vector2.Zero, UiLabelStyle.PopupCopy, "Puzzle.Screen.PuzzleReward.Text");
        UiKit.Image(reward.Transform, "Coin", new Vector2(1, 0.5f), new Vector2(60, 60), new Vector2(-170, 0), UiPalette.Gold, icon: GameIcons.Coin);
        view.RewardCurrencyText = UiKit.Label(reward.Transform, "Amount", new Vector2(1, 0.5f), new Vector2(160, 70), Vector2.Zero, UiLabelStyle.PopupTitle, null, "");
        var open = UiKit.PopupButton(panel.Transform, "OpenButton", 250, new Vector2(520, 120), UiButtonStyle.Button, "Puzzle.Screen.OpenButton", GameIcons.Video);
        view.OpenButton = open;
        view.OpenButtonCanvas = open.SceneObject.AddComponent<CanvasGroup>();
        view.ContinueButton = PrimaryAction.Mark(UiKit.PopupButton(panel.Transform, "ContinueButton", 100, new Vector2(420, 130), UiButtonStyle.Accent1, "Puzzle.Screen.Continue"));
        view.CloseButton = UiKit.PopupCloseButton(panel.Transform, popup);
        view.CurrencyView = CurrencyTemplates.PopupCounter(root.Transform);
        return root;
    }

    private static SceneObject CreateCollectionPopup()
    {
        const float width = 960;
        var (root, panel, popup, view, _) = UiKit.Popup<PuzzleCollectionCompletePopupView>(PuzzleCollectionCompletePopupView.TemplateName, new Vector2(width, 1000), UiPalette.CheerBand);
        UiKit.PopupTitle(panel.Transform, 60, 130, "Puzzle.CollectionComplete.Header");
        var holder = UiKit.Node(panel.Transform, "Pack", new Vector2(0.5f, 1), new Vector2(900, 450), new Vector2(0, -230));
        view.PuzzleUiView = PackView(holder.Transform);
        var reward = UiKit.Node(panel.Transform, "Reward", new Vector2(0.5f, 0), new Vector2(300, 200), new Vector2(0, 220));
        view.RewardCanvas = reward.AddComponent<CanvasGroup>();
        view.RewardIcon = UiKit.Image(reward.Transform, "Icon", Centre, new Vector2(180, 180), Vector2.Zero, Color.White, icon: GameIcons.Car);
        view.ContinueButton = PrimaryAction.Mark(UiKit.PopupButton(panel.Transform, "ContinueButton", 90, new Vector2(420, 130), UiButtonStyle.Accent1, "Puzzle.Screen.Continue"));
        popup.BackButton = UiKit.NoBackButton(panel.Transform);
        return root;
    }

    private static SceneObject CreateScreen()
    {
        const float width = 980;
        var (root, panel, screen, view, _) = UiKit.ScreenCard<PuzzleScreenView>(PuzzleScreenView.TemplateName, new Vector2(width, 1400), UiPalette.CheerBand);
        // The card stands above the menu bar and the banner, which the app canvas draws over the bottom of the screen.
        panel.RectTransform().AnchoredPosition = new Vector2(0, 130);
        UiKit.PopupTitle(panel.Transform, 60, 130, "Puzzle.Screen.Header", width: TitleWidthBesideClose(width));
        var viewport = UiKit.Node(panel.Transform, "Viewport", new Vector2(0.5f, 1), new Vector2(920, 1120), new Vector2(0, -240));
        view.PuzzleParent = SkinCellTemplates.ScrollColumn(viewport, "Packs", default, 20).Transform;
        view.CloseButton = UiKit.PopupCloseButton(panel.Transform, screen);
        return root;
    }
}
