using System.Numerics;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// The challenges screen's one tooltip: a dark bubble that says why a tapped control does nothing (what opens a
/// locked challenge or group, or that the coins do not cover an unlock), above the control, for
/// <see cref="ShowSeconds"/> seconds. A new tip replaces the one shown and starts its time again.
/// </summary>
public sealed class ChallengeTooltipView : SceneComponent
{
    public const float ShowSeconds = 2f;

    /// <summary>How far above the control's centre the bubble sits.</summary>
    public const float Offset = 120;

    public UiLabel? Label;

    private float _remaining;

    public bool IsShown => SceneObject.ActiveSelf;

    public string Text => Label?.Text ?? string.Empty;

    public void SetText(string text)
    {
        if (Label is not null) Label.Text = text;
    }

    public void Show(string text, Vector2 position)
    {
        SetText(text);
        SceneObject.RectTransform().AnchoredPosition = position;
        _remaining = ShowSeconds;
        SceneObject.SetActive(true);
    }

    /// <summary>Counts the tip's time down by <paramref name="seconds"/> of real time; hides it when it is up.</summary>
    public void Step(float seconds)
    {
        if (!IsShown) return;
        _remaining -= seconds;
        if (_remaining <= 0) SceneObject.SetActive(false);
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
