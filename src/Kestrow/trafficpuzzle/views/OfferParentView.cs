using System.Numerics;
using Platform.Scene;
using Platform.UI;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>The place where the offers of one kind stand; with columns it lines its offers up in a grid.</summary>
public sealed class OfferParentView : GenericView, IKeyable<OfferViewType>
{
    public OfferViewType Type = OfferViewTypes.ListItem;

    public OfferViewType Key => Type;

    /// <summary>Offers per row; 0 leaves the offers where their template puts them.</summary>
    public int Columns;

    public Vector2 CellSize;

    public float Spacing;

    /// <summary>Puts the active offers in rows from the top, each row centred.</summary>
    public void Arrange()
    {
        if (Columns <= 0) return;
        var offers = SceneObject.Transform.Children.Select(c => c.SceneObject).Where(o => o.ActiveSelf).ToList();
        for (var i = 0; i < offers.Count; i++)
        {
            var (row, column) = (i / Columns, i % Columns);
            var inRow = Math.Min(Columns, offers.Count - row * Columns);
            var rect = offers[i].RectTransform();
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 1);
            rect.AnchoredPosition = new Vector2((column - (inRow - 1) / 2f) * (CellSize.X + Spacing), -row * (CellSize.Y + Spacing));
        }
    }
}
