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
    public RectTransform? Popup;
    public RectTransform? Pointer;

    /// <summary>The bubble's background.</summary>
    public UiImage? PopupImage;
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
        view.PopupImage = popup;
        view.Label = UiKit.FixedLabel(popup.Transform, "Label", new Vector2(0.5f, 0.5f), BubbleSize - new Vector2(40, 24), Vector2.Zero, null, "", Platform.UI.Label.BoldFont, 32, Color.White);
        view.Label.SceneObject.RectTransform().Stretch();
        var labelRect = view.Label.SceneObject.RectTransform();
        labelRect.OffsetMin = new Vector2(20, 12);
        labelRect.OffsetMax = new Vector2(-20, -12);
        return view;
    }
}
