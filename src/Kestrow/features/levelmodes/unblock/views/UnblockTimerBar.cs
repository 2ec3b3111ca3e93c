using System.Numerics;
using Kestrow.Views.Ui;
using Platform.UI;

namespace Kestrow.Features.LevelModes.Unblock.Views;

/// <summary>The bar timer's look, shared by the rescue HUD and the timer the remove-granny picker shows over it.</summary>
public static class UnblockTimerBar
{
    /// <summary>Sizes the fill to <paramref name="fraction"/> of the bar (drawn within [0, 1]), colours it and picks the face.</summary>
    public static void Show(UiImage? fill, UiImage? face, float fraction)
    {
        var shown = Math.Clamp(fraction, 0, 1);
        if (fill is not null)
        {
            var rect = fill.SceneObject.RectTransform();
            rect.SizeDelta = new Vector2(UnblockGameUiView.BarWidth * shown, rect.SizeDelta.Y);
            fill.Image.Color = UnblockGameUiView.BarColor(shown);
        }
        if (face is not null && face.Image.Icon != UnblockGameUiView.Face(fraction)) face.Image.Icon = UnblockGameUiView.Face(fraction);
    }

    /// <summary>The fraction of time left in the rescue level in play, unclamped (0 without a maximum).</summary>
    public static float Remaining(GameContext game) =>
        game.hasUnblockRemainingTime && game.hasUnblockMaxTime && game.unblockMaxTime.Value > 0 ? game.unblockRemainingTime.Value / game.unblockMaxTime.Value : 0;
}
