using System.Numerics;
using Kestrow;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>
/// The mode's interface overlays stand on canvases of their own between the game interface (below) and the game's
/// popups (above): the dimming of the highlight, then the object it lifts and the help bubble.
/// </summary>
public static class OverlayCanvases
{
    public const int GameUi = -3;
    public const int Highlight = -2;
    public const int Help = -1;

    /// <summary>An overlay's root: its own canvas and the canvas group it fades with, added to the active scene when shown.</summary>
    public static (SceneObject Root, Canvas Canvas, CanvasGroup Group) Root(string name, int sortOrder)
    {
        var canvas = UiKit.Canvas(name, null, sortOrder);
        return (canvas.SceneObject, canvas, canvas.SceneObject.AddComponent<CanvasGroup>());
    }

    /// <summary>Takes an overlay from its pool and puts it in the active scene, where the interface draws it.</summary>
    public static T Take<T>(Contexts contexts, UiViewTemplate template) where T : SceneComponent, IGenericView
    {
        var view = ViewObjectPool.GetViewFromObjectPool<T>(contexts, template, null);
        if (view.SceneObject.Scene is null) GameHost.Current?.Scenes.ActiveScene.Add(view.SceneObject);
        return view;
    }

    /// <summary>Every shown view of a pooled overlay class.</summary>
    public static IEnumerable<T> Shown<T>(Contexts contexts) where T : SceneComponent =>
        contexts.trafficPuzzleMeta.GetEntityWithTrafficPuzzleObjectPoolLookup(typeof(T)) is { } lookup
            ? lookup.trafficPuzzleObjectPoolLookup.Value.Keys.OfType<T>().Where(v => !v.IsDestroyed && v.SceneObject.ActiveSelf).ToArray()
            : [];
}

/// <summary>The help bubble: at most one shows; a new one first closes the shown ones.</summary>
public static class HelpUi
{
    public static readonly UiViewTemplate Template = new("TP-HelpUi", HelpUiView.CreateTemplate);

    public static HelpUiView Create(Contexts contexts)
    {
        Destroy(contexts);
        return OverlayCanvases.Take<HelpUiView>(contexts, Template);
    }

    public static void Destroy(Contexts contexts)
    {
        foreach (var view in OverlayCanvases.Shown<HelpUiView>(contexts)) view.HideAndDestroy();
    }
}

/// <summary>
/// A text box whose pointer touches a point of the screen, on whichever side of it leaves room and clear of the
/// screen's edges (<see cref="HelpBubbleLayout"/>). It fades in a moment after it is shown and closes after a delay,
/// on the next touch, or both; closing fades it out once, however often it is asked, and returns it to its pool.
/// </summary>
public sealed class HelpUiView : FadingOverlayView, IFrameUpdatable
{
    public const float ShowDelay = 0.1f;
    public static readonly Vector2 BubbleSize = new(700, 130);
    public static readonly Vector2 PointerSize = new(40, 40);
    public static readonly Vector2 SpriteSize = new(60, 60);

    public UiLabel? Label;
    public RectTransform? Popup;
    public RectTransform? Pointer;
    public float Padding = HelpBubbleLayout.Padding;
    public float TargetOffset = 25;

    private bool _destroyOnClick;

    /// <summary>Where the last show put the bubble and its pointer.</summary>
    public HelpBubblePlacement Placement { get; private set; }

    /// <summary>Points at <paramref name="target"/> (screen pixels) from <paramref name="offset"/> canvas units away.</summary>
    public void Show(Vector2 target, float offset, string text, float? autoDestroyDelay = null, bool destroyOnClick = true)
    {
        _destroyOnClick = destroyOnClick;
        StopHiding();
        if (Group is not null) Group.Alpha = 0;
        UiTweens.KillAndClear(ref ShowTween);
        // The scale is read when the bubble is placed: a bubble just taken from its pool has not been laid out yet.
        var sequence = UiTweens.Sequence().SetTarget(this).SetUpdate(true)
            .AppendInterval(ShowDelay)
            .AppendCallback(() =>
            {
                TargetOffset = (Canvas?.ScaleFactor ?? 1) * offset;
                if (Label is not null) Label.Text = text;
                SetTarget(target);
            });
        if (Group is not null) sequence.Append(Group.DOFade(1, FadeSeconds));
        if (autoDestroyDelay is { } delay) sequence.AppendInterval(delay).AppendCallback(HideAndDestroy);
        ShowTween = sequence;
    }

    protected override void OnHide() => _destroyOnClick = false;

    public void FrameUpdate(FrameTime time)
    {
        if (_destroyOnClick && GameHost.Current?.Input.PointerPressed == true) HideAndDestroy();
    }

    private void SetTarget(Vector2 target)
    {
        if (Popup is null || Pointer is null) return;
        var root = SceneObject.RectTransform();
        var screen = root.ScreenRect.Size;
        var k = Canvas?.ScaleFactor ?? 1;
        var placement = HelpBubbleLayout.Place(target, screen, k, TargetOffset, PointerSize, SpriteSize, BubbleSize);
        Placement = placement;
        Popup.AnchorMin = Popup.AnchorMax = new Vector2(0.5f, 0.5f);
        Popup.Pivot = placement.Pivot;
        Popup.SizeDelta = new Vector2(MathF.Min(BubbleSize.X, placement.PreferredWidth), BubbleSize.Y);
        Popup.AnchoredPosition = root.ScreenToLocal(placement.Bubble) - root.ScreenToLocal(root.ScreenRect.Center);
        Pointer.AnchoredPosition = root.ScreenToLocal(placement.Pointer) - root.ScreenToLocal(root.ScreenRect.Center);
        // The pointer is a square turned a quarter past its corner, so its tip leads along the rotation.
        Pointer.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, placement.PointerRotation + MathF.PI / 4);
    }

    public static SceneComponent CreateTemplate()
    {
        var (root, canvas, group) = OverlayCanvases.Root("TP-HelpUi", OverlayCanvases.Help);
        group.Alpha = 0;
        group.BlocksRaycasts = false;
        var view = root.AddComponent<HelpUiView>();
        view.Canvas = canvas;
        view.Group = group;
        var colour = UiPalette.Ink.WithAlpha(0.94f);
        view.Pointer = UiKit.Image(root.Transform, "Pointer", new Vector2(0.5f, 0.5f), PointerSize, Vector2.Zero, colour, 6).SceneObject.RectTransform();
        var popup = UiKit.Image(root.Transform, "Popup", new Vector2(0.5f, 0.5f), BubbleSize, Vector2.Zero, colour, 30);
        view.Popup = popup.SceneObject.RectTransform();
        view.Label = UiKit.FixedLabel(popup.Transform, "Label", new Vector2(0.5f, 0.5f), BubbleSize - new Vector2(40, 24), Vector2.Zero, null, "", Platform.UI.Label.BoldFont, 32, Color.White);
        view.Label.SceneObject.RectTransform().Stretch();
        var labelRect = view.Label.SceneObject.RectTransform();
        labelRect.OffsetMin = new Vector2(20, 12);
        labelRect.OffsetMax = new Vector2(-20, -12);
        return view;
    }
}

/// <summary>
/// An overlay of its own canvas that fades its group in when shown and out when closed, then goes back to its pool;
/// asked to close again while it fades, it does nothing.
/// </summary>
public abstract class FadingOverlayView : SceneComponent, IGenericView
{
    public const float FadeSeconds = 0.25f;

    public Canvas? Canvas;
    public CanvasGroup? Group;

    /// <summary>The running show; closing stops it.</summary>
    protected Tween? ShowTween;

    private Tween? _hideTween;

    public bool IsHiding => _hideTween is { IsActive: true, IsPlaying: true };

    /// <summary>Fades out and goes back to the pool; asked again while it fades, it does nothing.</summary>
    public void HideAndDestroy()
    {
        if (IsHiding) return;
        UiTweens.KillAndClear(ref ShowTween);
        OnHide();
        if (Group is null)
        {
            Release();
            return;
        }
        _hideTween = Group.DOFade(0, FadeSeconds).SetUpdate(true).OnComplete(Release);
    }

    /// <summary>A new show takes over from a closing fade.</summary>
    protected void StopHiding() => UiTweens.KillAndClear(ref _hideTween);

    /// <summary>When it starts closing.</summary>
    protected virtual void OnHide()
    {
    }

    /// <summary>Just before it goes back to its pool.</summary>
    protected virtual void OnRelease()
    {
    }

    private void Release()
    {
        _hideTween = null;
        OnRelease();
        ViewObjectPool.PushViewToObjectPool(Contexts.sharedInstance, this);
    }
}

/// <summary>The highlight overlay: at most one shows; a new one first removes the shown ones.</summary>
public static class HighlightUi
{
    public static readonly UiViewTemplate Template = new("TP-HighlightUi", HighlightUiView.CreateTemplate);

    public static HighlightUiView Add(Contexts contexts, SceneObject target)
    {
        Remove(contexts);
        var view = OverlayCanvases.Take<HighlightUiView>(contexts, Template);
        view.Show(target);
        return view;
    }

    public static void Remove(Contexts contexts)
    {
        foreach (var view in OverlayCanvases.Shown<HighlightUiView>(contexts)) view.HideAndDestroy();
    }
}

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
