using System.Numerics;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>A tutorial's text bubble: placed by screen point, it rises 25 units into place as it fades in.</summary>
public sealed class TutorialPopupText : SceneComponent
{
    public const float RiseUnits = 25;

    /// <summary>The bubble's rectangle (the object's own transform as a UI rectangle).</summary>
    public new RectTransform? Transform;
    public CanvasGroup? CanvasGroup;
    public UiLabel? Label;

    /// <summary>The bubble's centre in screen pixels (origin bottom-left).</summary>
    public Vector2 Position
    {
        get => Transform?.ScreenRect.Center ?? Vector2.Zero;
        set
        {
            if (Transform?.SceneObject.Transform.Parent?.SceneObject.GetComponent<RectTransform>() is not { } parent) return;
            Transform.AnchoredPosition = TutorialHelper.ScreenToLocal(parent, value);
        }
    }

    public float Height => Transform?.SizeDelta.Y ?? 0;

    /// <summary>A dark rounded bubble of a short line, hidden until shown; narrow enough to leave the buttons beside it free.</summary>
    public static TutorialPopupText Build(Transform parent)
    {
        var bubble = UiKit.Image(parent, "PopupText", new Vector2(0.5f, 0.5f), new Vector2(520, 110), Vector2.Zero, UiPalette.Ink.WithAlpha(0.94f), 36);
        bubble.Image.RaycastTarget = false;
        var text = bubble.SceneObject.AddComponent<TutorialPopupText>();
        text.Transform = bubble.SceneObject.RectTransform();
        text.CanvasGroup = bubble.SceneObject.AddComponent<CanvasGroup>();
        text.CanvasGroup.Alpha = 0;
        text.CanvasGroup.BlocksRaycasts = false;
        text.Label = UiKit.FixedLabel(bubble.Transform, "Label", new Vector2(0.5f, 0.5f), new Vector2(490, 90), Vector2.Zero, null, "", Platform.UI.Label.BoldFont, 36, Color.White);
        return text;
    }

    public void SetText(string text)
    {
        if (Label is not null) Label.Text = text;
    }

    /// <summary>From 25 units below its place, fades in and rises back into it over <paramref name="duration"/>.</summary>
    public Sequence Show(float duration)
    {
        var sequence = UiTweens.Sequence();
        if (Transform is not { } rect || CanvasGroup is not { } group) return sequence;
        var end = rect.AnchoredPosition;
        rect.AnchoredPosition = end - new Vector2(0, RiseUnits);
        return sequence.Append(group.DOFade(1, duration)).Join(rect.DOAnchorPos(end, duration));
    }

    public Tween Hide(float duration) => CanvasGroup is { } group ? group.DOFade(0, duration) : UiTweens.Sequence();
}
