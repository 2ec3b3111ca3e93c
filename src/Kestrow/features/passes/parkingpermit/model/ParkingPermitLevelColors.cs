/*
 * Holds a background and a text colour for each of the locked and unlocked states; the defaults
 * apply unless a setter replaces them.
 */
using Kestrow.Views.Themes;
using Platform.UI;

namespace Kestrow.Features.Passes.ParkingPermit.Model;

/// <summary>The colours of the level markers between the rows.</summary>
public sealed class ParkingPermitLevelColors
{
    public Color LockedBackgroundColor { get; set; } = UiPalette.MutedLight;
    public Color UnlockedBackgroundColor { get; set; } = UiPalette.Accent;
    public Color LockedTextColor { get; set; } = UiPalette.Ink;
    public Color UnlockedTextColor { get; set; } = Color.White;
}
