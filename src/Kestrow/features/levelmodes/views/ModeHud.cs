using System.Numerics;
using Kestrow.Views.GameUi;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.LevelModes.Views;

/// <summary>What the modes' HUDs share: the band at the top centre that names the level being played.</summary>
public static class ModeHud
{
    /// <summary>
    /// The "LevelBand" image (a part the lot keeps clear of) <paramref name="below"/> units under the top of <paramref name="parent"/>, and its bold
    /// white "Level" label at its centre, returned for the view to fill.
    /// </summary>
    public static UiLabel LevelBand(Transform parent, Vector2 size, float below, Color color, float cornerRadius, Vector2 labelSize, float fontSize, string text = "")
    {
        var band = UiKit.Image(parent, "LevelBand", new Vector2(0.5f, 1), size, new Vector2(0, -below), color, cornerRadius);
        // Below the top row, over the lot's upper edge: the lot's camera keeps the cars clear of it.
        HudReach.Mark(band);
        return UiKit.FixedLabel(band.Transform, "Level", new Vector2(0.5f, 0.5f), labelSize, Vector2.Zero, null, text, Label.BoldFont, fontSize, Color.White);
    }
}
