using System.Numerics;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.LevelModes.TimeTrials.Views;

/// <summary>
/// One stage dot of the trial bar: a body with the stage's number (or a checkmark once done) over an outline a little
/// larger. Each state grows or shrinks both with an out-back ease and recolours the body when it starts.
/// </summary>
public sealed class ProgressBarItem : SceneComponent
{
    public UiImage? Body;
    public UiLabel? IndexLabel;
    public UiImage? Checkmark;
    public Color DisabledColor = Color.FromHex("#B0BEC5");
    public Color FocusedColor = Color.FromHex("#FFC107");
    public Color CompleteColor = Color.FromHex("#43A047");
    public float DefaultSize = 60;
    public float FocusedSize = 78;
    public float OutlineWidth = 10;
    public RectTransform? Outline;

    /// <summary>The outline's own object (the template's root), under the bar's outlines.</summary>
    internal SceneObject? OutlineObject;

    public Sequence CompleteAnimation(float animationDuration) => Animate(DefaultSize, CompleteColor, true, animationDuration);

    public Sequence DisabledAnimation(float animationDuration) => Animate(DefaultSize, DisabledColor, false, animationDuration);

    public Sequence FocusedAnimation(float animationDuration) => Animate(FocusedSize, FocusedColor, false, animationDuration);

    private Sequence Animate(float size, Color color, bool complete, float animationDuration)
    {
        var sequence = UiTweens.Sequence();
        sequence.OnStart(() =>
        {
            if (Body is not null) Body.Image.Color = color;
            Checkmark?.SceneObject.SetActive(complete);
            IndexLabel?.SceneObject.SetActive(!complete);
        });
        if (Body is not null) sequence.Join(Resize(Body.SceneObject.RectTransform(), size, animationDuration));
        if (Outline is not null) sequence.Join(Resize(Outline, size + OutlineWidth, animationDuration));
        return sequence;
    }

    private static Tween Resize(RectTransform rect, float size, float duration) =>
        UiTweens.Manager.To(() => rect.SizeDelta, v => rect.SizeDelta = v, new Vector2(size, size), duration).SetEase(Ease.OutBack);

    /// <summary>An item's outline lives under another parent; it goes with the item.</summary>
    protected override void OnDestroyed()
    {
        OutlineObject?.Destroy();
        base.OnDestroyed();
    }
}
