using System.Numerics;
using Kestrow.Features.Idle.Views;
using Kestrow.Views.Icons;
using Kestrow.Views.Listeners;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Views.Reminders;

/// <summary>
/// A reminder that points at a button of the screen: the screen dims except for a hole around the button, the
/// dimming fades out again and a bubble explains what the button leads to. The highlighted button (laid over the
/// real one each frame, at its size) does what the real one does; a tap anywhere else fades the highlight out, takes
/// the lit copy away and lets taps through to the screen. The popup closes itself once the bubble has been shown.
/// </summary>
public abstract class CutoutReminderPopup : ModalUiPopup, IModalDelegate, IPointerClickHandler, IFrameUpdatable, IAnyModalStackListener
{
    public const float OverlayAlpha = 0.5f;
    public const float BubbleSeconds = 5f;

    /// <summary>The highlighted button; it sits over the button it points at.</summary>
    public UiButtonBase? Button;

    /// <summary>Catches the taps beside the button; the overlay takes its colour.</summary>
    public Image? InteractableImage;

    public CutoutMaskUI? CutoutMaskUI;

    public InfoPopupView? InfoPopupView;

    private bool _isVisible;
    private AppEntity? _screenListener;
    private Sequence? _fadeSequence;
    private Sequence? _infoSequence;

    public bool IsVisible => _isVisible;

    public Sequence? FadeSequence => _fadeSequence;

    /// <summary>The button the reminder points at, while it is on screen.</summary>
    protected abstract UiButtonBase? Target();

    /// <summary>What the highlighted button does.</summary>
    protected abstract void Open(Contexts contexts);

    /// <summary>Whether the highlighted button answers now; while it does not, a press neither opens nor closes.</summary>
    protected virtual bool CanOpen(Contexts contexts) => true;

    /// <summary>Whether the reminder shows as soon as it is linked; one that waits starts with <see cref="PrepareReminder"/> and <see cref="StartReminder"/>.</summary>
    protected virtual bool ShowsWhenLinked => true;

    /// <summary>Where the bubble's centre sits from the button's.</summary>
    protected virtual Vector2 BubbleOffset => new(215, -230);

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.isGameUiIgnoreModal = true;
        entity.isGameUiIgnorePopupBackground = true;
        _screenListener ??= ListenerContextExtension.CreateListenerEntity(contexts.app, this);
        _screenListener.AddAnyModalStackListener(this);
        if (!ShowsWhenLinked) return;
        PrepareReminder();
        StartReminder();
    }

    /// <summary>Catches taps again and hides the dimming and the bubble, stopping what they were doing.</summary>
    protected void PrepareReminder()
    {
        if (InteractableImage is not null) InteractableImage.RaycastTarget = true;
        Button?.SceneObject.SetActive(true);
        _isVisible = true;
        SetOverlayAlpha(0);
        InfoPopupView?.InterruptTweens();
        if (InfoPopupView?.CanvasGroup is { } bubble) bubble.Alpha = 0;
        UiTweens.KillAndClear(ref _fadeSequence);
        UiTweens.KillAndClear(ref _infoSequence);
    }

    /// <summary>Dims the screen and fades it back, shows the bubble for its time, then closes the popup.</summary>
    protected void StartReminder()
    {
        _fadeSequence = UiTweens.Sequence()
            .Insert(0, FadeOverlay(OverlayAlpha, 1f))
            .Insert(1.5f, FadeOverlay(0, 1f))
            .SetUpdate(true);
        _infoSequence = UiTweens.Sequence()
            .InsertCallback(1f, () =>
            {
                if (InfoPopupView is { } info) info.ShowAndAutoHideAfter(BubbleSeconds, _ => Close());
                else Close();
            })
            .SetUpdate(true);
    }

    private Tween FadeOverlay(float alpha, float duration) =>
        UiTweens.Manager.To(() => CutoutMaskUI?.Color.A ?? 0, SetOverlayAlpha, alpha, duration).SetEase(Ease.Linear);

    private void SetOverlayAlpha(float alpha)
    {
        if (CutoutMaskUI is null) return;
        var colour = InteractableImage?.Color ?? Color.Black;
        CutoutMaskUI.Color = colour with { A = alpha };
    }

    public void AddListeners() => Button?.AddClickListener(OnButton);

    public void RemoveListeners() => Button?.RemoveAllClickListeners();

    /// <summary>The highlighted button: it leads where it points and the reminder goes at once.</summary>
    private void OnButton(UiButtonBase button)
    {
        if (_contexts is not { } contexts || !CanOpen(contexts)) return;
        Open(contexts);
        UiTweens.KillAndClear(ref _infoSequence);
        InfoPopupView?.InterruptTweens();
        Close();
    }

    /// <summary>
    /// A tap beside the button: the highlight fades, the lit copy stops answering and goes, and taps reach the screen
    /// again (the real button under the copy among them); the bubble stays its time. A copy left on screen that no
    /// longer answered was a button that did nothing until the reminder closed on its own.
    /// </summary>
    public void OnPointerClick(PointerEventData data)
    {
        if (!_isVisible) return;
        Button?.RemoveAllClickListeners();
        Button?.SceneObject.SetActive(false);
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

    /// <summary>Keeps the highlighted button and the hole over the button pointed at, wherever the screen put it.</summary>
    public virtual void FrameUpdate(FrameTime time) => LayOver(Button, Target(), InfoPopupView?.SceneObject.RectTransform(), BubbleOffset);

    /// <summary>
    /// Lays <paramref name="highlight"/> over <paramref name="target"/> where the screen shows it now, and the bubble at
    /// <paramref name="bubbleOffset"/> from it; nothing while the target is not on screen.
    /// </summary>
    public static void LayOver(UiButtonBase? highlight, UiButtonBase? target, RectTransform? bubble, Vector2 bubbleOffset)
    {
        if (highlight is null || target is null || !target.SceneObject.ActiveInHierarchy) return;
        var parent = highlight.SceneObject.Transform.Parent?.SceneObject.RectTransform();
        if (parent is null) return;
        var rect = target.SceneObject.RectTransform().ScreenRect;
        if (rect.Width <= 0) return;
        var centre = parent.ScreenToLocal(rect.Center);
        // Centred on their places whatever corner their templates pinned them by, and as large as the button lit: a
        // smaller copy left the real button's edge showing around it, where a press fell beside the reminder's button.
        var place = highlight.SceneObject.RectTransform();
        place.AnchorMin = place.AnchorMax = place.Pivot = new Vector2(0.5f, 0.5f);
        place.AnchoredPosition = centre;
        var size = parent.ScreenToLocal(new Vector2(rect.XMax, rect.YMax)) - parent.ScreenToLocal(new Vector2(rect.X, rect.Y));
        place.SizeDelta = Vector2.Abs(size);
        if (bubble is null) return;
        bubble.AnchorMin = bubble.AnchorMax = bubble.Pivot = new Vector2(0.5f, 0.5f);
        bubble.AnchoredPosition = centre + bubbleOffset;
    }

    /// <summary>
    /// A screen opened after the reminder (a tab, a button of the menu) lies under it and hides the button it points
    /// at: the reminder goes, rather than pointing at nothing and taking the player's first tap on that screen.
    /// </summary>
    public void OnAnyModalStack(AppEntity entity, ModalCategory category, List<GameEntity> value)
    {
        if (ScreenOpenedOver(_linkedEntity, category, value)) Close();
    }

    /// <summary>Whether the screens' stack now has on top a screen opened after <paramref name="own"/>.</summary>
    public static bool ScreenOpenedOver(GameEntity? own, ModalCategory category, List<GameEntity> value) =>
        category == ModalCategory.Screen && value.Count > 0 && own is not null && value[^1].creationIndex > own.creationIndex;

    public override void Cleanup(bool isPooled)
    {
        if (_screenListener is not null)
        {
            ListenerContextExtension.DestroyListenerEntity(_screenListener, this);
            _screenListener = null;
        }
        UiTweens.KillAndClear(ref _fadeSequence);
        UiTweens.KillAndClear(ref _infoSequence);
        _isVisible = false;
        base.Cleanup(isPooled);
    }

    /// <summary>The reminder's template: the tap catcher, the overlay with its hole, the highlighted button and the bubble.</summary>
    protected static SceneObject CreateTemplate<T>(string name, float buttonSize, string icon, string titleKey, string descriptionKey) where T : CutoutReminderPopup, new()
    {
        var (root, view) = CreateShell<T>(name);
        var button = UiKit.IconButton(root.Transform, "Button", new Vector2(0.5f, 0.5f), buttonSize, Vector2.Zero, icon);
        view.Button = button;
        view.CutoutMaskUI!.Hole = button.SceneObject.RectTransform();
        // Where the bubble stands from the button until the button is laid over its target.
        AddBubble(view, titleKey, descriptionKey).AnchoredPosition = view.BubbleOffset;
        return root;
    }

    /// <summary>The popup's root with the view, the tap catcher and the overlay; the highlighted button and the bubble come next.</summary>
    protected static (SceneObject Root, T View) CreateShell<T>(string name) where T : CutoutReminderPopup, new()
    {
        var root = UiKit.Root(name);
        var popup = root.AddComponent<UiPopup>();
        popup.Animate = false;
        var view = root.AddComponent<T>();
        var catcher = UiKit.Image(root.Transform, "InteractableImage", new Vector2(0.5f, 0.5f), Vector2.One, Vector2.Zero, UiPalette.Ink.WithAlpha(0));
        catcher.SceneObject.RectTransform().Stretch();
        catcher.Image.RaycastTarget = true;
        view.InteractableImage = catcher.Image;
        var overlay = UiKit.Node(root.Transform, "Overlay", new Vector2(0.5f, 0.5f), Vector2.One);
        overlay.RectTransform().Stretch();
        var mask = overlay.AddComponent<CutoutMaskUI>();
        mask.RaycastTarget = false;
        view.CutoutMaskUI = mask;
        return (root, view);
    }

    /// <summary>The bubble with its title and description, above everything else, then the popup's (absent) back button; returns the bubble.</summary>
    protected static RectTransform AddBubble(CutoutReminderPopup view, string titleKey, string descriptionKey)
    {
        view.InfoPopupView = CreateBubble(view.SceneObject, titleKey, descriptionKey);
        return view.InfoPopupView.SceneObject.RectTransform();
    }

    /// <summary>A reminder's bubble with its title and description, above everything else on <paramref name="root"/>, then the popup's (absent) back button.</summary>
    public static InfoPopupView CreateBubble(SceneObject root, string titleKey, string descriptionKey)
    {
        var bubble = UiKit.Node(root.Transform, "InfoPopup", new Vector2(0.5f, 0.5f), new Vector2(620, 230));
        var text = UiKit.Node(bubble.Transform, "Bubble", new Vector2(0.5f, 0.5f), new Vector2(620, 230));
        UiKit.Image(text.Transform, "Background", new Vector2(0.5f, 0.5f), new Vector2(620, 230), Vector2.Zero, UiPalette.Card, 40);
        UiKit.FixedLabel(text.Transform, "Title", new Vector2(0.5f, 1), new Vector2(560, 70), new Vector2(0, -30), titleKey, null, Label.BoldFont, 46, UiPalette.Ink);
        UiKit.FixedLabel(text.Transform, "Description", new Vector2(0.5f, 0), new Vector2(560, 100), new Vector2(0, 30), descriptionKey, null, Label.DefaultFont, 34, UiPalette.Muted);
        // The finger taps towards the button, off the bubble's corner that faces it.
        var finger = UiKit.Image(bubble.Transform, "Finger", new Vector2(0, 1), new Vector2(72, 72), new Vector2(-44, 44), Color.White, icon: GameIcons.ArrowUp);
        var info = InfoPopupView.Create(bubble, text, finger, GameIcons.ArrowUp);
        root.GetComponent<UiPopup>()!.BackButton = UiKit.NoBackButton(root.Transform);
        return info;
    }
}
