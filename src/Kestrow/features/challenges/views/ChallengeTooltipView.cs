using System.Numerics;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// The challenges screen's one tooltip: a dark bubble that says why a tapped control does nothing (what opens a
/// locked challenge, or that the coins do not cover an unlock), above the control; the screen hides it again.
/// </summary>
public sealed class ChallengeTooltipView : SceneComponent
{
    public UiLabel? Label;

    public bool IsShown => SceneObject.ActiveSelf;

    public string Text => Label?.Text ?? string.Empty;

    public void SetText(string text)
    {
        if (Label is not null) Label.Text = text;
    }

    /// <summary>Shows the bubble with its bottom edge on the centre of <paramref name="target"/> (as laid out last).</summary>
    public void ShowAt(Transform target)
    {
        var rect = SceneObject.RectTransform();
        if (target.SceneObject.GetComponent<RectTransform>() is { } at && rect.SceneObject.Transform.Parent?.SceneObject.GetComponent<RectTransform>() is { } parent)
        {
            var centre = at.ScreenRect.PointAt(new Vector2(0.5f, 0.5f));
            var local = parent.ScreenToLocal(centre);
            var anchor = (rect.AnchorMin - parent.Pivot) * parent.Rect.Size;
            rect.AnchoredPosition = local - anchor + new Vector2(0, rect.SizeDelta.Y);
        }
        SceneObject.SetActive(true);
    }

    public static ChallengeTooltipView Create(Transform parent)
    {
        var bubble = UiKit.Image(parent, "Tooltip", new Vector2(0.5f, 1), new Vector2(760, 110), Vector2.Zero, UiPalette.Ink.WithAlpha(0.92f), 30);
        var view = bubble.SceneObject.AddComponent<ChallengeTooltipView>();
        view.Label = UiKit.FixedLabel(bubble.Transform, "Label", new Vector2(0.5f, 0.5f), new Vector2(720, 90), Vector2.Zero, null, "", Platform.UI.Label.DefaultFont, 36, Color.White);
        bubble.SceneObject.SetActive(false);
        return view;
    }
}
