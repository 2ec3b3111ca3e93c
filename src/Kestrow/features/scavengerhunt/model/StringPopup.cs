using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace ScavengerHunt.Model;

/// <summary>
/// A one-line bubble of the hunt screen (a group's name): it rises into place while fading in, and fades out.
/// </summary>
public sealed class StringPopup : SceneComponent
{
    public UiLabel? Label;
    public CanvasGroup? CanvasGroup;
    public float AnimationDuration = 0.25f;

    private float? _initialPositionY;
    private readonly float _offsetY = -50;
    private Sequence? _animation;

    private bool _showing;

    /// <summary>Shown or showing (not hidden or hiding).</summary>
    public bool IsShown => _showing;

    public string Text => Label?.Text ?? string.Empty;

    private RectTransform Rect => SceneObject.RectTransform();

    private float InitialY => _initialPositionY ??= Rect.AnchoredPosition.Y;

    public Sequence? Show(string text)
    {
        if (CanvasGroup is null) return null;
        var y = InitialY;
        if (Label is not null) Label.Text = text;
        UiTweens.KillAndClear(ref _animation);
        _showing = true;
        CanvasGroup.Alpha = 0;
        Rect.AnchoredPosition = Rect.AnchoredPosition with { Y = y + _offsetY };
        _animation = UiTweens.Sequence().SetUpdate(true)
            .Insert(0, Rect.DOAnchorPosY(y, AnimationDuration))
            .Insert(0, CanvasGroup.DOFade(1, AnimationDuration));
        return _animation;
    }

    public Sequence? Hide()
    {
        if (CanvasGroup is null) return null;
        UiTweens.KillAndClear(ref _animation);
        _showing = false;
        CanvasGroup.Alpha = 1;
        _animation = UiTweens.Sequence().SetUpdate(true).Insert(0, CanvasGroup.DOFade(0, AnimationDuration));
        return _animation;
    }

    /// <summary>Hidden at once, with no animation left running.</summary>
    public void HideAtOnce()
    {
        Hide()?.Complete();
        _animation = null;
    }

    protected override void OnDestroyed() => UiTweens.KillAndClear(ref _animation);
}
