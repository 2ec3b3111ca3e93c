using System.Numerics;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>
/// Dims the screen and lifts one interface object above the dimming: the object gets a canvas of its own (or its
/// canvas is changed) that sorts just above the overlay, and gets back exactly what it had when the overlay goes.
/// The dimming takes the taps beside the lifted object.
/// </summary>
public sealed class HighlightUiView : FadingOverlayView
{
    public const float DimAlpha = 0.7f;

    /// <summary>The lifted object's canvas settings from before it was lifted.</summary>
    public readonly record struct TargetInfo(bool HadCanvas, bool OverrideSorting, int SortingOrder);

    private Canvas? _target;
    private TargetInfo _targetInfo;

    /// <summary>The canvas on the lifted object, while one is lifted.</summary>
    public Canvas? Target => _target;

    public void Show(SceneObject target)
    {
        RestoreTarget();
        StopHiding();
        if (target.GetComponent<Canvas>() is { IsDestroyed: false } canvas)
        {
            _targetInfo = new TargetInfo(true, canvas.OverrideSorting, canvas.SortOrder);
        }
        else
        {
            canvas = target.AddComponent<Canvas>();
            _targetInfo = new TargetInfo(false, false, 0);
        }
        canvas.OverrideSorting = true;
        canvas.SortOrder = (Canvas?.SortOrder ?? OverlayCanvases.Highlight) + 1;
        _target = canvas;
        UiTweens.KillAndClear(ref ShowTween);
        if (Group is not null) ShowTween = Group.DOFade(1, FadeSeconds).SetUpdate(true);
    }

    /// <summary>Gives the lifted object back its settings as the overlay goes back to its pool.</summary>
    protected override void OnRelease() => RestoreTarget();

    private void RestoreTarget()
    {
        if (_target is { IsDestroyed: false } canvas)
        {
            if (_targetInfo.HadCanvas)
            {
                canvas.OverrideSorting = _targetInfo.OverrideSorting;
                canvas.SortOrder = _targetInfo.SortingOrder;
            }
            else
            {
                canvas.SceneObject.RemoveComponent(canvas);
            }
        }
        _target = null;
    }

    protected override void OnDestroyed() => RestoreTarget();

    public static SceneComponent CreateTemplate()
    {
        var (root, canvas, group) = OverlayCanvases.Root("TP-HighlightUi", OverlayCanvases.Highlight);
        group.Alpha = 0;
        var view = root.AddComponent<HighlightUiView>();
        view.Canvas = canvas;
        view.Group = group;
        var dim = UiKit.Image(root.Transform, "Dim", new Vector2(0.5f, 0.5f), Vector2.One, Vector2.Zero, UiPalette.Ink.WithAlpha(DimAlpha));
        dim.SceneObject.RectTransform().Stretch();
        dim.Image.RaycastTarget = true;
        return view;
    }
}
