using System.Numerics;
using Kestrow;
using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using SkinPieces.Model;
using SkinPieces.Systems;

namespace SkinPieces.Views;

/// <summary>
/// The skin screen's cell of a skin won in pieces: the pieces collected of the rarity's need on a bar in the
/// rarity's colours; it follows every new piece while the screen is open.
/// </summary>
public sealed class SkinSelectionSkinPiecesView : SkinSelectionBase, ISkinPiecesProgressListener
{
    public const string TemplateName = "SkinSelectionSkinPiecesView";

    public UiLabel? SkinPieceProgressLabel;
    public RectTransform? SkinPieceProgressBarFill;
    public UiImage? SkinPieceProgressBarImage;
    public List<UiImage> ColoredOutlines = [];
    public GradientUiComponent? Gradient;

    /// <summary>The bar and band, hidden for a gumball-machine skin that no rarity lists (it is only won whole).</summary>
    public List<SceneObject> PieceObjects = [];

    /// <summary>The bar with its count and outline, shown only while the skin is still to be won: an owned skin reads as owned.</summary>
    public List<SceneObject> BarObjects = [];

    /// <summary>How far the icon's edges draw in from its area while the skin is locked, and once owned.</summary>
    public float IconAnchorOffsetLocked = 14;
    public float IconAnchorOffsetUnlocked;

    private RarityConfig? _rarity;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        _rarity = entity.hasSkinPiecesRarity ? UnlockSystem.Rarity(contexts, entity) : null;
        base.Link(contexts, entity);
        entity.AddSkinPiecesProgressListener(this);
        foreach (var part in PieceObjects) part.SetActive(_rarity is not null);
        ShowBar();
        if (_rarity is { } rarity) SkinPieceBar.Colour(rarity, SkinPieceProgressBarImage, ColoredOutlines, Gradient);
    }

    public override void Unlink()
    {
        if (_entity is { isEnabled: true, hasSkinPiecesProgressListener: true } entity) entity.RemoveSkinPiecesProgressListener(this);
        base.Unlink();
    }

    public override void RefreshView()
    {
        base.RefreshView();
        ShowPieces(_entity is { hasSkinPiecesProgress: true } e ? e.skinPiecesProgress.Value : 0);
        PlaceIcon();
    }

    protected override void UpdateUnlockedDetails()
    {
        PlaceIcon();
        ShowBar();
    }

    private void ShowBar()
    {
        foreach (var part in BarObjects) part.SetActive(_rarity is not null && !IsOwned);
    }

    public void OnSkinPiecesProgress(GameEntity entity, int value) => ShowPieces(value);

    /// <summary>"pieces/needed" and the bar's end at pieces/needed of its length (past the end when more were won).</summary>
    private void ShowPieces(int value)
    {
        var needed = _rarity?.PiecesNeeded ?? 0;
        SkinPieceBar.ShowCount(SkinPieceProgressLabel, value, needed);
        SkinPieceBar.ShowFill(SkinPieceProgressBarFill, value, needed);
    }

    /// <summary>The icon's edges drawn in from its anchors by the locked or the owned offset.</summary>
    private void PlaceIcon()
    {
        if (View?.Icon is not { } icon) return;
        var x = IsOwned ? IconAnchorOffsetUnlocked : IconAnchorOffsetLocked;
        var rect = icon.SceneObject.RectTransform();
        rect.OffsetMin = new Vector2(x, x);
        rect.OffsetMax = new Vector2(-x, -x);
    }

    /// <summary>
    /// Stretches <paramref name="icon"/> between anchors at the corners of the area it covers in a parent of
    /// <paramref name="parentSize"/>, so its offsets draw its edges in from that area.
    /// </summary>
    public static void StretchOverItsArea(RectTransform icon, Vector2 parentSize)
    {
        var centre = parentSize * icon.AnchorMin + icon.AnchoredPosition + icon.SizeDelta * (new Vector2(0.5f, 0.5f) - icon.Pivot);
        var half = icon.SizeDelta * 0.5f;
        icon.AnchorMin = (centre - half) / parentSize;
        icon.AnchorMax = (centre + half) / parentSize;
        icon.Pivot = new Vector2(0.5f, 0.5f);
        icon.SizeDelta = Vector2.Zero;
        icon.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The cell's own parts on a cell built by the skin screen: the rarity band, the bar and its count.</summary>
    public static SkinSelectionSkinPiecesView AddTo(SceneObject cell, Vector2 cellSize)
    {
        var view = cell.AddComponent<SkinSelectionSkinPiecesView>();
        if (cell.GetComponent<SkinSelectionView>()?.Icon is { } icon) StretchOverItsArea(icon.SceneObject.RectTransform(), cellSize);
        var band = UiKit.Node(cell.Transform, "RarityBand", new Vector2(0.5f, 1), new Vector2(cellSize.X - 48, 16), new Vector2(0, -10));
        band.AddComponent<Platform.UI.Gradient>();
        view.Gradient = band.AddComponent<GradientUiComponent>();
        view.Gradient._direction = GradientDirection.Custom;
        var outline = UiKit.Image(cell.Transform, "PieceBarOutline", new Vector2(0.5f, 0.5f), new Vector2(230, 50), new Vector2(0, -100), Color.White, 25);
        outline.SceneObject.OverlapsSiblings("the outline rings the piece bar");
        var track = UiKit.Image(cell.Transform, "PieceBar", new Vector2(0.5f, 0.5f), new Vector2(220, 40), new Vector2(0, -100), UiPalette.MutedLight, 20);
        track.SceneObject.OverlapsSiblings("the bar stands in its outline");
        (view.SkinPieceProgressBarFill, view.SkinPieceProgressBarImage) = SkinPieceBar.Fill(track.Transform, 20);
        view.SkinPieceProgressLabel = UiKit.FixedLabel(track.Transform, "Pieces", new Vector2(0.5f, 0.5f), new Vector2(200, 36), Vector2.Zero, null, "0/0", Label.BoldFont, 30, UiPalette.Ink);
        view.SkinPieceProgressLabel.SceneObject.OverlapsSiblings("the count stands on its bar");
        view.ColoredOutlines = [outline];
        view.PieceObjects = [band, outline.SceneObject, track.SceneObject];
        view.BarObjects = [outline.SceneObject, track.SceneObject];
        return view;
    }
}
