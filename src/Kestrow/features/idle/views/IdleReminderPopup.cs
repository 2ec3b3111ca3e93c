using System.Numerics;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

/// <summary>
/// The island reminder: the screen dims except for a hole around the island's button, the dimming fades out again
/// and a bubble explains the island. The highlighted button opens the island; a tap anywhere else fades the
/// highlight out and the button stops answering. The popup closes itself once the bubble has been shown.
/// </summary>
public sealed class IdleReminderPopup : ModalUiPopup, IModalDelegate, IPointerClickHandler, IFrameUpdatable
{
    public const string TemplateName = "Kestrow IdleReminderPopup";

    public const float OverlayAlpha = 0.5f;
    public const float BubbleSeconds = 5f;

    /// <summary>The highlighted button that opens the island; it sits over the island's own button.</summary>
    public UiButtonBase? Button;

    /// <summary>Catches the taps beside the button; the overlay takes its colour.</summary>
    public Image? InteractableImage;

    public CutoutMaskUI? CutoutMaskUI;

    public CanvasGroup? InfoPopupView;

    private bool _isVisible;
    private Sequence? _fadeSequence;
    private Sequence? _infoSequence;

    public bool IsVisible => _isVisible;

    public Sequence? FadeSequence => _fadeSequence;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.isGameUiIgnoreModal = true;
        entity.isGameUiIgnorePopupBackground = true;
        ShowReminder();
    }

    private void ShowReminder()
    {
        if (InteractableImage is not null) InteractableImage.RaycastTarget = true;
        _isVisible = true;
        SetOverlayAlpha(0);
        UiTweens.KillAndClear(ref _fadeSequence);
        UiTweens.KillAndClear(ref _infoSequence);
        _fadeSequence = UiTweens.Sequence()
            .Insert(0, FadeOverlay(OverlayAlpha, 1f))
            .Insert(1.5f, FadeOverlay(0, 1f))
            .SetUpdate(true);
        if (InfoPopupView is not null) InfoPopupView.Alpha = 0;
        _infoSequence = UiTweens.Sequence()
            .AppendInterval(1f)
            .Append(InfoFade(1, 0.25f))
            .AppendInterval(BubbleSeconds)
            .Append(InfoFade(0, 0.25f))
            .AppendCallback(Close)
            .SetUpdate(true);
    }

    private Tween FadeOverlay(float alpha, float duration) =>
        UiTweens.Manager.To(() => CutoutMaskUI?.Color.A ?? 0, SetOverlayAlpha, alpha, duration).SetEase(Ease.Linear);

    private Tween InfoFade(float alpha, float duration) =>
        UiTweens.Manager.To(() => InfoPopupView?.Alpha ?? 0, v => { if (InfoPopupView is not null) InfoPopupView.Alpha = v; }, alpha, duration);

    private void SetOverlayAlpha(float alpha)
    {
        if (CutoutMaskUI is null) return;
        var colour = InteractableImage?.Color ?? Color.Black;
        CutoutMaskUI.Color = colour with { A = alpha };
    }

    public void AddListeners() => Button?.AddClickListener(OnButton);

    public void RemoveListeners() => Button?.RemoveAllClickListeners();

    /// <summary>The highlighted button: the island opens and the reminder goes at once.</summary>
    private void OnButton(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        contexts.game.CreateEntity().isIdleOpenWorld = true;
        UiTweens.KillAndClear(ref _infoSequence);
        Close();
    }

    /// <summary>A tap beside the button: the highlight fades and the button no longer answers; the bubble stays its time.</summary>
    public void OnPointerClick(PointerEventData data)
    {
        if (!_isVisible) return;
        Button?.RemoveAllClickListeners();
        _isVisible = false;
        if (InteractableImage is not null) InteractableImage.RaycastTarget = false;
        UiTweens.KillAndClear(ref _fadeSequence);
        SetOverlayAlpha(CutoutMaskUI?.Color.A ?? 0);
        _fadeSequence = UiTweens.Sequence().Append(FadeOverlay(0, 1f)).SetUpdate(true);
    }

    private void Close()
    {
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }

    /// <summary>Keeps the highlighted button and the hole over the island's button, wherever the screen put it.</summary>
    public void FrameUpdate(FrameTime time)
    {
        if (Button is null || IdleViews.Find<IdleWorldOpenButton>() is not { Button: { } target } || !target.SceneObject.ActiveInHierarchy) return;
        var parent = Button.SceneObject.Transform.Parent?.SceneObject.RectTransform();
        if (parent is null) return;
        var rect = target.SceneObject.RectTransform().ScreenRect;
        if (rect.Width <= 0) return;
        var centre = parent.ScreenToLocal(rect.Center);
        Button.SceneObject.RectTransform().AnchoredPosition = centre;
        // The bubble hangs below the button, its left edge a little left of the button's.
        if (InfoPopupView is not null) InfoPopupView.SceneObject.RectTransform().AnchoredPosition = centre + BubbleOffset;
    }

    /// <summary>Where the bubble's centre sits from the button's: below it, reaching to the right.</summary>
    public static readonly Vector2 BubbleOffset = new(215, -230);

    public override void Cleanup(bool isPooled)
    {
        UiTweens.KillAndClear(ref _fadeSequence);
        UiTweens.KillAndClear(ref _infoSequence);
        _isVisible = false;
        base.Cleanup(isPooled);
    }

    public static Platform.Scene.SceneObject CreateTemplate()
    {
        var root = UiKit.Root(TemplateName);
        var popup = root.AddComponent<UiPopup>();
        popup.Animate = false;
        var view = root.AddComponent<IdleReminderPopup>();
        var catcher = UiKit.Image(root.Transform, "InteractableImage", new Vector2(0.5f, 0.5f), Vector2.One, Vector2.Zero, UiPalette.Ink.WithAlpha(0));
        catcher.SceneObject.RectTransform().Stretch();
        catcher.Image.RaycastTarget = true;
        view.InteractableImage = catcher.Image;
        var overlay = UiKit.Node(root.Transform, "Overlay", new Vector2(0.5f, 0.5f), Vector2.One);
        overlay.RectTransform().Stretch();
        var mask = overlay.AddComponent<CutoutMaskUI>();
        mask.RaycastTarget = false;
        view.CutoutMaskUI = mask;
        var button = UiKit.IconButton(root.Transform, "Button", new Vector2(0.5f, 0.5f), IdleWorldOpenButton.Size, Vector2.Zero, GameIcons.Palm);
        view.Button = button;
        mask.Hole = button.SceneObject.RectTransform();
        var bubble = UiKit.Node(root.Transform, "InfoPopup", new Vector2(0.5f, 0.5f), new Vector2(620, 230));
        view.InfoPopupView = bubble.AddComponent<CanvasGroup>();
        view.InfoPopupView.BlocksRaycasts = false;
        UiKit.Image(bubble.Transform, "Background", new Vector2(0.5f, 0.5f), new Vector2(620, 230), Vector2.Zero, UiPalette.Card, 40);
        UiKit.FixedLabel(bubble.Transform, "Title", new Vector2(0.5f, 1), new Vector2(560, 70), new Vector2(0, -30), "Idle.Reminder.Info.Title", null, Label.BoldFont, 46, UiPalette.Ink);
        UiKit.FixedLabel(bubble.Transform, "Description", new Vector2(0.5f, 0), new Vector2(560, 100), new Vector2(0, 30), "Idle.Reminder.Info.Description", null, Label.DefaultFont, 34, UiPalette.Muted);
        popup.BackButton = UiKit.NoBackButton(root.Transform);
        return root;
    }
}

/// <summary>
/// A darkening overlay with a hole: it covers everything except the rectangle of <see cref="Hole"/>, which it rings
/// with a soft light edge.
/// </summary>
public sealed class CutoutMaskUI : Graphic
{
    public const float Padding = 14;

    public RectTransform? Hole { get; set; }

    protected override void Draw(UiDrawContext context, RectF screenRect, float pixelsPerUnit, float groupAlpha)
    {
        var color = Shade(Color, groupAlpha);
        if (color.A <= 0) return;
        if (Hole is not { } hole || hole.ScreenRect.Width <= 0)
        {
            context.RoundedRect(context.ToTopLeft(screenRect), 0, color);
            return;
        }
        var pad = Padding * pixelsPerUnit;
        var h = hole.ScreenRect;
        var x0 = Math.Clamp(h.X - pad, screenRect.X, screenRect.XMax);
        var x1 = Math.Clamp(h.XMax + pad, screenRect.X, screenRect.XMax);
        var y0 = Math.Clamp(h.Y - pad, screenRect.Y, screenRect.YMax);
        var y1 = Math.Clamp(h.YMax + pad, screenRect.Y, screenRect.YMax);
        Fill(context, new RectF(screenRect.X, screenRect.Y, screenRect.Width, y0 - screenRect.Y), color);
        Fill(context, new RectF(screenRect.X, y1, screenRect.Width, screenRect.YMax - y1), color);
        Fill(context, new RectF(screenRect.X, y0, x0 - screenRect.X, y1 - y0), color);
        Fill(context, new RectF(x1, y0, screenRect.XMax - x1, y1 - y0), color);
        var ring = context.ToTopLeft(new RectF(x0, y0, x1 - x0, y1 - y0));
        context.RoundedRectOutline(ring, 24 * pixelsPerUnit, 5 * pixelsPerUnit, Color.White.WithAlpha(color.A * 1.6f > 1 ? 1 : color.A * 1.6f));
    }

    private static void Fill(UiDrawContext context, RectF rect, Color color)
    {
        if (rect.Width > 0 && rect.Height > 0) context.RoundedRect(context.ToTopLeft(rect), 0, color);
    }
}
