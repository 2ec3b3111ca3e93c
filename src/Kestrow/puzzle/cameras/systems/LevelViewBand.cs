using System.Numerics;
using Kestrow.Levels.Flow.Views;
using Kestrow.Views.Menus;
using Platform.UI;

namespace Kestrow.Puzzle.Cameras.Systems;

/// <summary>
/// Where the lot may show on the screen during a level: below the HUD's top row (the level label, the pause and
/// restart buttons) and above the bottom buttons (hint and skip, which stand above the menu bar and the banner
/// strip), clear of the HUD's other shown parts by <see cref="GapUnits"/>. The lengths are in the UI canvas's units,
/// turned into pixels at the canvas's scale for the window.
/// </summary>
public static class LevelViewBand
{
    public static readonly Vector2 ReferenceResolution = new(1080, 1920);

    /// <summary>The HUD's top row's height from the top of the screen, with a small gap.</summary>
    public const float TopUnits = MenuTemplates.HudHeight + 20;

    /// <summary>The bottom buttons' top edge from the bottom of the screen, with a small gap.</summary>
    public const float BottomUnits = LevelFlowTemplates.BottomButtonsTop + 20;

    /// <summary>How high a car stands over the lot, in world units (up is −z): its roof is kept clear of the HUD too.</summary>
    public const float CarHeight = 1.2f;

    /// <summary>How far the lot keeps from a shown part of the HUD.</summary>
    public const float GapUnits = 16;

    /// <summary>The HUD's shown parts widened by the gap on a screen of <paramref name="screen"/> pixels, into <paramref name="clearOf"/> (cleared first).</summary>
    public static void Widen(IReadOnlyList<RectF> shown, Vector2 screen, Vector2 referenceResolution, List<RectF> clearOf)
    {
        var gap = GapUnits * Platform.UI.Canvas.ComputeExpandScaleFactor(screen, referenceResolution);
        clearOf.Clear();
        foreach (var r in shown) clearOf.Add(new RectF(r.X - gap, r.Y - gap, r.Width + 2 * gap, r.Height + 2 * gap));
    }

    /// <summary>The top and bottom insets in pixels on a screen of <paramref name="screen"/> pixels.</summary>
    public static (float Top, float Bottom) Insets(Vector2 screen, Vector2 referenceResolution)
    {
        var scale = Platform.UI.Canvas.ComputeExpandScaleFactor(screen, referenceResolution);
        return (TopUnits * scale, BottomUnits * scale);
    }
}
