using System.Globalization;
using System.Numerics;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using SkinPieces.Model;

namespace SkinPieces.Views;

/// <summary>The piece bar both piece views share: its fill, its count and its rarity's colours.</summary>
public static class SkinPieceBar
{
    /// <summary>A fill along the left of <paramref name="track"/>, empty until <see cref="ShowFill"/> moves its end.</summary>
    public static (RectTransform Rect, UiImage Image) Fill(Transform track, float cornerRadius)
    {
        var fill = UiKit.Image(track, "Fill", new Vector2(0, 0.5f), Vector2.Zero, Vector2.Zero, Color.White, cornerRadius);
        var rect = fill.SceneObject.RectTransform();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(0, 1);
        rect.Pivot = new Vector2(0, 0.5f);
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return (rect, fill);
    }

    /// <summary>"pieces/needed".</summary>
    public static void ShowCount(UiLabel? label, int pieces, int needed)
    {
        if (label is not null) label.Text = pieces.ToString(CultureInfo.InvariantCulture) + "/" + needed.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The fill's end at pieces/needed of the bar, past its end when more were won.</summary>
    public static void ShowFill(RectTransform? fill, int pieces, int needed)
    {
        if (fill is not null && needed > 0) fill.AnchorMax = fill.AnchorMax with { X = (float)pieces / needed };
    }

    /// <summary>The bar and outlines in the rarity's colour; the gradient's lower corners in its light colour, the upper ones in the bar's.</summary>
    public static void Colour(RarityConfig rarity, UiImage? bar, IReadOnlyList<UiImage> outlines, GradientUiComponent? gradient)
    {
        if (bar is not null) bar.Color = rarity.ProgressBarColor;
        for (var i = 0; i < outlines.Count; i++) outlines[i].Color = rarity.ProgressBarColor;
        if (gradient is null) return;
        gradient.BottomLeftColor = gradient.BottomRightColor = ToBytes(rarity.GradientTopColor);
        gradient.TopLeftColor = gradient.TopRightColor = ToBytes(rarity.ProgressBarColor);
    }

    /// <summary>A colour as the gradient holds its corners: each channel clamped to 0..1 and rounded to a byte, halves to the even one.</summary>
    public static Color ToBytes(Color colour)
    {
        static byte Channel(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f, MidpointRounding.ToEven);
        return Color.FromBytes(Channel(colour.R), Channel(colour.G), Channel(colour.B), Channel(colour.A));
    }
}
