using System.Numerics;
using Kestrow.Views.Ui;
using Platform.UI;

namespace Kestrow.Features.LevelModes.Unblock.Views;

/// <summary>The bar timer's look, shared by the rescue HUD and the timer the remove-granny picker shows over it.</summary>
public static class UnblockTimerBar
{
    /// <summary>The bar's faces by the time left: below a third, below two thirds, otherwise.</summary>
    public static readonly string[] DefaultEmojis = [global::Kestrow.Views.Icons.GameIcons.Cross, global::Kestrow.Views.Icons.GameIcons.Circle, global::Kestrow.Views.Icons.GameIcons.Heart];

    /// <summary>
    /// Shows <paramref name="fraction"/> as it stands: the mask cuts the fill from the right by (1 − fraction) of the
    /// bar, the face rides at the fill's end, the fill takes the gradient's colour there and the face its sprite.
    /// </summary>
    public static void Show(InsetRectMask? mask, UiImage? fill, RectTransform? faceTransform, UiImage? face, string[] emojis, float fraction)
    {
        if (mask is not null) mask.Padding = new Vector4(0, 0, (1 - fraction) * UnblockGameUiView.BarWidth, 0);
        if (faceTransform is not null) faceTransform.AnchorMin = faceTransform.AnchorMax = new Vector2(fraction, 0.5f);
        if (fill is not null) fill.Image.Color = UnblockGameUiView.BarColor(fraction);
        var sprite = Face(emojis, fraction);
        if (face is not null && sprite is not null && face.Image.Icon != sprite) face.Image.Icon = sprite;
    }

    /// <summary>The face for <paramref name="fraction"/>: the first below a third, the second below two thirds, else the third.</summary>
    public static string? Face(string[] emojis, float fraction)
    {
        var index = fraction < 1f / 3 ? 0 : fraction < 2f / 3 ? 1 : 2;
        return index < emojis.Length ? emojis[index] : null;
    }

    /// <summary>The fraction of time left in the rescue level in play, unclamped (0 without a maximum).</summary>
    public static float Remaining(GameContext game) =>
        game.hasUnblockRemainingTime && game.hasUnblockMaxTime && game.unblockMaxTime.Value > 0 ? game.unblockRemainingTime.Value / game.unblockMaxTime.Value : 0;
}
