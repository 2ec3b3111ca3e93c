/*
 * Builds the node tree of the lock progress and wires its parts into a ChallengeProgressView,
 * whose Setup later sets the text, the fill and the visibility; the label starts empty.
 */
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Challenges.Views;

/// <summary>The template of the hard tab's lock progress: a bar with its count, under the lock's text.</summary>
public static class ChallengeProgressTemplates
{
    public static ChallengeProgressView Create(Transform parent)
    {
        var node = UiKit.Node(parent, "ChallengeProgress", new System.Numerics.Vector2(0.5f, 0), new System.Numerics.Vector2(600, 70), new System.Numerics.Vector2(0, -50));
        var view = node.AddComponent<ChallengeProgressView>();
        view.ChallengeProgress = node.AddComponent<CanvasGroup>();
        var size = new System.Numerics.Vector2(600, 70);
        var centre = new System.Numerics.Vector2(0.5f, 0.5f);
        // Created before the fill and at the same size and place, so the fill is drawn over it and
        // the label over both.
        UiKit.Image(node.Transform, "Track", centre, size, System.Numerics.Vector2.Zero, UiPalette.Ink.WithAlpha(0.2f), 35);
        var fill = UiKit.Image(node.Transform, "Fill", centre, size, System.Numerics.Vector2.Zero, UiPalette.Gold, 35);
        // Setup drives the bar through FillAmount, so 3 wins of 10 fill 0.3 of its width.
        fill.Image.FillMethod = FillMethod.Horizontal;
        view.ProgressImage = fill;
        view.ProgressLabel = UiKit.FixedLabel(node.Transform, "Progress", centre, new System.Numerics.Vector2(580, 64), System.Numerics.Vector2.Zero, null, "", Label.BoldFont, 38, UiPalette.Ink);
        return view;
    }
}
