using System.Numerics;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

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

    /// <summary>Limits the bubble's width: on only while the text is wider than the room beside or above the target.</summary>
    public LayoutElement? LayoutElement;

    public RectTransform? Popup;
    public RectTransform? Pointer;

    /// <summary>The bubble's background.</summary>
    public UiImage? PopupImage;
    public float Padding = HelpBubbleLayout.Padding;
    public float TargetOffset = 25;

    /// <summary>The label's padding inside the bubble, canvas units.</summary>
    public static readonly Vector2 LabelPadding = new(40, 24);

    private bool _destroyOnClick;
    private bool _fitting;
    private Vector2 _target;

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
                if (LayoutElement is not null) LayoutElement.IgnoreLayout = true;
                // Laid out at its widest first; the bubble then fits its text once the label has measured it.
                if (Popup is not null) Popup.SizeDelta = BubbleSize;
                Fitting(true);
                SetTarget(target);
            });
        if (Group is not null) sequence.Append(Group.DOFade(1, FadeSeconds));
        if (autoDestroyDelay is { } delay) sequence.AppendInterval(delay).AppendCallback(HideAndDestroy);
        ShowTween = sequence;
    }

    protected override void OnHide()
    {
        _destroyOnClick = false;
        Fitting(false);
    }

    protected override void OnDestroyed() => Fitting(false);

    /// <summary>Hears the labels' layouts only while the bubble waits to fit its text.</summary>
    private void Fitting(bool on)
    {
        if (on == _fitting) return;
        _fitting = on;
        if (on) Platform.UI.Label.TextChanged += OnTextLaidOut;
        else Platform.UI.Label.TextChanged -= OnTextLaidOut;
    }

    /// <summary>The bubble's text was laid out: a text narrower than the bubble shrinks the bubble to it, and the bubble is placed again.</summary>
    private void OnTextLaidOut(object label)
    {
        if (!_fitting || Label is null || label != Label.Label || Popup is null) return;
        var measured = Label.Label.RenderedSize;
        if (measured == Vector2.Zero) return;
        Fitting(false);
        var width = MathF.Min(BubbleSize.X, measured.X + LabelPadding.X);
        if (width >= Popup.SizeDelta.X) return;
        Popup.SizeDelta = Popup.SizeDelta with { X = width };
        SetTarget(_target);
    }

    public void FrameUpdate(FrameTime time)
    {
        if (_destroyOnClick && GameHost.Current?.Input.PointerPressed == true) HideAndDestroy();
    }

    private void SetTarget(Vector2 target)
    {
        if (Popup is null || Pointer is null) return;
        _target = target;
        var root = SceneObject.RectTransform();
        var screen = root.ScreenRect.Size;
        var k = Canvas?.ScaleFactor ?? 1;
        var bubble = Popup.SizeDelta;
        var placement = HelpBubbleLayout.Place(target, screen, k, TargetOffset, PointerSize, SpriteSize, bubble);
        Placement = placement;
        // The width limiter comes on only for a bubble wider than the room.
        var limited = bubble.X > placement.PreferredWidth;
        if (LayoutElement is not null)
        {
            LayoutElement.IgnoreLayout = !limited;
            LayoutElement.PreferredWidth = placement.PreferredWidth;
        }
        Popup.AnchorMin = Popup.AnchorMax = new Vector2(0.5f, 0.5f);
        Popup.Pivot = placement.Pivot;
        Popup.SizeDelta = new Vector2(limited ? placement.PreferredWidth : bubble.X, bubble.Y);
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
        view.PopupImage = popup;
        view.LayoutElement = popup.SceneObject.AddComponent<LayoutElement>();
        view.LayoutElement.IgnoreLayout = true;
        view.Label = UiKit.FixedLabel(popup.Transform, "Label", new Vector2(0.5f, 0.5f), BubbleSize - new Vector2(40, 24), Vector2.Zero, null, "", Platform.UI.Label.BoldFont, 32, Color.White);
        view.Label.SceneObject.RectTransform().Stretch();
        var labelRect = view.Label.SceneObject.RectTransform();
        labelRect.OffsetMin = new Vector2(20, 12);
        labelRect.OffsetMax = new Vector2(-20, -12);
        return view;
    }
}
