/*
 * Maps a card state to a fixed pair of colours, parsed once from hex into static fields, which the
 * card animator paints on the front and border and on the shadow.
 */
using Platform.UI;

namespace Kestrow.Levels.Boosters.Views;

/// <summary>The card colours of each state.</summary>
public static class BoosterCardColors
{
    public static readonly Color NotReady = ColorFromHex("#33B0FD");
    public static readonly Color NotReadyShadow = ColorFromHex("#2488C4");
    public static readonly Color Ready = ColorFromHex("#9652CB");
    public static readonly Color ReadyShadow = ColorFromHex("#7845AB");
    public static readonly Color Disabled = ColorFromHex("#C4C4C4");
    public static readonly Color DisabledShadow = ColorFromHex("#B3B3B3");

    public static Color ColorFromHex(string hex) => Color.FromHex(hex);

    /// <summary>
    /// NotReady has no arm of its own: it and any undefined value fall through to the blue pair, so
    /// a new state shows blue until it gets an arm.
    /// </summary>
    public static (Color Front, Color Shadow) Of(BoosterCardState state) => state switch
    {
        BoosterCardState.Ready => (Ready, ReadyShadow),
        BoosterCardState.Disabled => (Disabled, DisabledShadow),
        _ => (NotReady, NotReadyShadow),
    };
}
