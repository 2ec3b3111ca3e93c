/*
 * Pairs a reward type with an icon name and a colour.
 */
using Kestrow.Views.Themes;
using Platform.UI;

namespace Kestrow.Features.Passes.ParkingPermit.Model;

/// <summary>The icon of a reward type.</summary>
public sealed class ParkingPermitMapping
{
    /// <summary>
    /// Left unset, this is SmallCoin (0), not Empty (-1).
    /// </summary>
    public ParkingPermitRewardType Type { get; set; }
    public string Icon { get; set; } = "";
    public Color Color { get; set; } = UiPalette.Accent;
}
