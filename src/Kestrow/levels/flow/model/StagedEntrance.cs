using System.Numerics;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Levels.Flow.Model;

/// <summary>
/// The staged entrance the level popups share: each animated widget starts transparent and 50 units below its
/// authored place, and fades in while it moves back, 0.5 s each, at its own time in one sequence.
/// </summary>
public sealed class StagedEntrance
{
    public const float Drop = 50;
    public const float StepDuration = 0.5f;

    private readonly Dictionary<SceneObject, Vector2> _positions = new();
    private Sequence? _sequence;
    private Sequence? _earlier;

    public Sequence? Sequence => _sequence;

    /// <summary>Remembers the authored anchored positions of the widgets that move.</summary>
    public void Remember(params SceneComponent?[] widgets)
    {
        foreach (var widget in widgets)
        {
            if (widget is null) continue;
            _positions[widget.SceneObject] = widget.SceneObject.RectTransform().AnchoredPosition;
        }
    }

    /// <summary>A fresh sequence, after killing the running one.</summary>
    public Sequence Begin()
    {
        Kill();
        _sequence = UiTweens.Sequence();
        return _sequence;
    }

    /// <summary>
    /// A fresh sequence for a later stage, while the running one plays on to its end: the widgets it is still
    /// bringing in arrive where they belong instead of stopping part-way.
    /// </summary>
    public Sequence Follow()
    {
        UiTweens.KillAndClear(ref _earlier);
        _earlier = _sequence;
        _sequence = UiTweens.Sequence();
        return _sequence;
    }

    public void Kill()
    {
        UiTweens.KillAndClear(ref _earlier);
        UiTweens.KillAndClear(ref _sequence);
    }

    /// <summary>Puts a remembered widget 50 units below its place.</summary>
    public void Lower(SceneComponent? widget)
    {
        if (widget is not null && _positions.TryGetValue(widget.SceneObject, out var position))
            widget.SceneObject.RectTransform().AnchoredPosition = position - new Vector2(0, Drop);
    }

    /// <summary>Inserts the move of a remembered widget back to its place at <paramref name="at"/> seconds.</summary>
    public void MoveBack(float at, SceneComponent? widget)
    {
        if (_sequence is null || widget is null || !_positions.TryGetValue(widget.SceneObject, out var position)) return;
        _sequence.Insert(at, widget.SceneObject.RectTransform().DOAnchorPos(position, StepDuration));
    }

    /// <summary>Inserts a fade of an image or label to full alpha at <paramref name="at"/> seconds.</summary>
    public void FadeIn(float at, Graphic? graphic)
    {
        if (_sequence is null || graphic is null) return;
        _sequence.Insert(at, graphic.DOFade(1, StepDuration));
    }

    /// <summary>Inserts a fade of a canvas group to full alpha at <paramref name="at"/> seconds, over <paramref name="duration"/> (a step by default).</summary>
    public void FadeIn(float at, CanvasGroup? group, Action? onComplete = null, float duration = StepDuration)
    {
        if (_sequence is null || group is null) return;
        var fade = group.DOFade(1, duration);
        if (onComplete is not null) fade.OnComplete(onComplete);
        _sequence.Insert(at, fade);
    }

    /// <summary>
    /// Inserts the fade of a button's label to full alpha at <paramref name="at"/> seconds, and of the button with it:
    /// a button body shown while its label waited for its step read as a button without a label.
    /// </summary>
    public void FadeIn(float at, UiButton? button)
    {
        if (button is null) return;
        FadeIn(at, button.Label?.Label);
        FadeIn(at, button.SceneObject.GetComponent<CanvasGroup>());
    }

    /// <summary>A sequence of its own that fades a button in and moves it back to its remembered place, both at once.</summary>
    public Sequence BringBack(UiButton? button)
    {
        var sequence = UiTweens.Sequence();
        if (button is null) return sequence;
        if (button.Label?.Label is { } label) sequence.Insert(0, label.DOFade(1, StepDuration));
        if (button.SceneObject.GetComponent<CanvasGroup>() is { } group) sequence.Insert(0, group.DOFade(1, StepDuration));
        if (_positions.TryGetValue(button.SceneObject, out var position)) sequence.Insert(0, button.SceneObject.RectTransform().DOAnchorPos(position, StepDuration));
        return sequence;
    }

    /// <summary>A button transparent as a whole, label and body, until <see cref="FadeIn(float, UiButton?)"/> brings it in.</summary>
    public static void Hide(UiButton? button)
    {
        if (button is null) return;
        Hide(button.Label?.Label);
        button.SceneObject.GetOrAddComponent<CanvasGroup>().Alpha = 0;
    }

    /// <summary>
    /// The start the level popups share: their title, subtitle and continue button transparent, the three lowered, and
    /// the continue button unusable until its step.
    /// </summary>
    public void HideTitlesAndContinue(UiLabel? title, UiLabel? subtitle, UiButton? continueButton)
    {
        Hide(title?.Label);
        Hide(subtitle?.Label);
        Hide(continueButton);
        Lower(title);
        Lower(subtitle);
        Lower(continueButton);
        if (continueButton is not null) continueButton.IsInteractable = false;
    }

    /// <summary>The title at 0.4 s and the subtitle at 0.5 s, each fading in as it moves back.</summary>
    public void BringInTitles(UiLabel? title, UiLabel? subtitle)
    {
        FadeIn(0.4f, title?.Label);
        MoveBack(0.4f, title);
        FadeIn(0.5f, subtitle?.Label);
        MoveBack(0.5f, subtitle);
    }

    public static void Hide(Graphic? graphic)
    {
        if (graphic is not null) graphic.Color = graphic.Color with { A = 0 };
    }
}
