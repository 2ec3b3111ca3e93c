/*
 * Runs the mode's reminder on two separate timelines, one for the dimmed highlight and one for the
 * bubble, whose end closes the popup. CreateTemplate builds the widgets; Show only resets them and
 * arms a frame countdown, and FrameUpdate then calls the base Show, places the widgets and starts
 * both sequences. A tap beside the button ends the highlight alone, while a press on the button
 * starts the level and closes at once. Closing only flags the linked entity as destroyed; Cleanup
 * stops the tweens and clears the state of the show, so nothing of it runs on in a pooled view.
 */
using System.Numerics;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// The reminder of the traffic-puzzle mode: the screen dims around a highlighted button, which sits at the height
/// of the main menu's mode button when that menu is open, and a bubble tells of the mode. The highlighted button
/// enters the mode; a tap beside it lets the highlight fade and the button stop answering. The popup closes itself
/// once its bubble has shown.
/// </summary>
public sealed class TrafficPuzzleReminderPopup : ModalUiPopup, IModalDelegate, IPointerClickHandler, IFrameUpdatable
{
    public const string TemplateName = "TrafficPuzzleUnlockPopup";
    public const float OverlayAlpha = 0.5f;
    /// <summary>
    /// Counts only the time the bubble stands fully shown: with the 1 s delay and two fades of 0.25
    /// s, the popup closes 6.5 s after its sequences start.
    /// </summary>
    public const float BubbleSeconds = 5f;
    public const float BelowOpenButton = 50;

    public UiButtonBase? Button;
    public Image? InteractableImage;
    public CutoutMaskUI? CutoutMaskUI;
    public CanvasGroup? InfoPopupView;
    public RectTransform? CutOut;

    private bool _isVisible;
    /// <summary>
    /// Kept apart from the bubble's sequence so that a tap can cut the highlight short without
    /// moving the moment the popup closes.
    /// </summary>
    private Sequence? _fadeSequence;
    private Sequence? _infoSequence;
    /// <summary>
    /// Frames left before the show really starts; -1 means none is pending.
    /// </summary>
    private int _framesToShow = -1;

    /// <summary>The highlight still dims the screen and catches taps.</summary>
    public bool IsVisible => _isVisible;
    /// <summary>
    /// Holds Show's callback until FrameUpdate hands it to the base Show.
    /// </summary>
    private Action<ModalEngineView>? _onShown;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.isGameUiIgnoreModal = true;
        entity.isGameUiIgnorePopupBackground = true;
    }

    /// <summary>Two frames after the show starts (the screens below have laid out), the highlight finds the mode's button.</summary>
    public override void Show(Action<ModalEngineView>? onComplete)
    {
        // An earlier tap beside the button may have switched this off on a reused view.
        if (InteractableImage is not null) InteractableImage.RaycastTarget = true;
        _isVisible = true;
        SetOverlayAlpha(0);
        if (InfoPopupView is not null) InfoPopupView.Alpha = 0;
        UiTweens.KillAndClear(ref _fadeSequence);
        UiTweens.KillAndClear(ref _infoSequence);
        _onShown = onComplete;
        _framesToShow = 2;
    }

    public void FrameUpdate(FrameTime time)
    {
        // From 2, the first call leaves 1 and returns, the second reaches 0 and goes on; a
        // negative count returns before the decrement, so an idle popup stays idle.
        if (_framesToShow < 0 || --_framesToShow > 0) return;
        _framesToShow = -1;
        base.Show(_onShown);
        _onShown = null;
        PlaceAtOpenButton();
        // The overlay reaches 0.5 after 1 s, holds for half a second and is back at 0 after 2.5 s.
        _fadeSequence = UiTweens.Sequence().Insert(0, FadeOverlay(OverlayAlpha, 1f)).Insert(1.5f, FadeOverlay(0, 1f)).SetUpdate(true);
        _infoSequence = UiTweens.Sequence().AppendInterval(1f).Append(InfoFade(1, 0.25f)).AppendInterval(BubbleSeconds)
            .Append(InfoFade(0, 0.25f)).AppendCallback(Close).SetUpdate(true);
    }

    /// <summary>The mode's button on an open main menu, also when hidden; none when no menu is open.</summary>
    public static UiButtonBase? FindOpenButton(Contexts contexts) =>
        contexts.game.GetGroup(GameMatcher.View).GetEntities().Select(e => e.view.Value as MainMenuViewNew).FirstOrDefault(v => v is { TrafficPuzzleButton: not null })?.TrafficPuzzleButton;

    /// <summary>
    /// Changes heights only, never X. With no menu button found, or one without width on screen,
    /// the widgets stay where they are.
    /// </summary>
    private void PlaceAtOpenButton()
    {
        if (_contexts is null || FindOpenButton(_contexts) is not { } target) return;
        var rect = target.SceneObject.RectTransform().ScreenRect;
        if (rect.Width <= 0) return;
        foreach (var widget in new[] { CutOut, InfoPopupView?.SceneObject.RectTransform(), Button?.SceneObject.RectTransform() })
        {
            if (widget?.SceneObject.Transform.Parent?.SceneObject.RectTransform() is not { } parent) continue;
            // Worked out per widget because the position is relative to its own parent: a button
            // centre at local Y 200 gives 150.
            var y = parent.ScreenToLocal(rect.Center).Y - BelowOpenButton;
            widget.AnchoredPosition = widget.AnchoredPosition with { Y = y };
        }
    }

    private Tween FadeOverlay(float alpha, float duration) =>
        UiTweens.Manager.To(() => CutoutMaskUI?.Color.A ?? 0, SetOverlayAlpha, alpha, duration).SetEase(Ease.Linear);

    /// <summary>
    /// Without a bubble the tween writes nothing but still takes its time, so the sequence reaches
    /// Close at the same moment.
    /// </summary>
    private Tween InfoFade(float alpha, float duration) =>
        UiTweens.Manager.To(() => InfoPopupView?.Alpha ?? 0, v => { if (InfoPopupView is not null) InfoPopupView.Alpha = v; }, alpha, duration);

    /// <summary>
    /// The dimming takes its tint from the tap-catching image, or black without one; only the alpha
    /// is animated.
    /// </summary>
    private void SetOverlayAlpha(float alpha)
    {
        if (CutoutMaskUI is not null) CutoutMaskUI.Color = (InteractableImage?.Color ?? Color.Black) with { A = alpha };
    }

    public void AddListeners() => Button?.AddClickListener(OnButton);

    public void RemoveListeners() => Button?.RemoveAllClickListeners();

    /// <summary>The highlighted button enters the mode, and the reminder goes at once.</summary>
    private void OnButton(UiButtonBase button)
    {
        if (_contexts is not { } contexts || TrafficPuzzleGameService.Instance is not { } service) return;
        if (contexts.game.isLevelComplete || contexts.game.isLevelFailed) return;
        service.StartCurrentLevel(contexts);
        // Stops the bubble's timeline, which would otherwise go on towards its own call of Close.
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
        // The running sequence may still have a fade ahead that would write the same alpha; the
        // new one starts from the present value, such as 0.25 for a tap half a second in.
        UiTweens.KillAndClear(ref _fadeSequence);
        _fadeSequence = UiTweens.Sequence().Append(FadeOverlay(0, 1f)).SetUpdate(true);
    }

    private void Close()
    {
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }

    public override void Cleanup(bool isPooled)
    {
        // Both sequences write to this view's widgets, and the bubble's ends in Close, which would
        // destroy whatever entity a reused view is linked to by then.
        UiTweens.KillAndClear(ref _fadeSequence);
        UiTweens.KillAndClear(ref _infoSequence);
        _isVisible = false;
        _framesToShow = -1;
        _onShown = null;
        base.Cleanup(isPooled);
    }

    public static SceneObject CreateTemplate()
    {
        var root = UiKit.Root(TemplateName);
        var popup = root.AddComponent<UiPopup>();
        popup.Animate = false;
        var view = root.AddComponent<TrafficPuzzleReminderPopup>();
        // Invisible at alpha 0 yet stretched over the root to catch taps; the overlay that draws
        // the dimming takes none.
        var catcher = UiKit.Image(root.Transform, "InteractableImage", new Vector2(0.5f, 0.5f), Vector2.One, Vector2.Zero, UiPalette.Ink.WithAlpha(0));
        catcher.SceneObject.RectTransform().Stretch();
        catcher.Image.RaycastTarget = true;
        view.InteractableImage = catcher.Image;
        var overlay = UiKit.Node(root.Transform, "Overlay", new Vector2(0.5f, 0.5f), Vector2.One);
        overlay.RectTransform().Stretch();
        var mask = overlay.AddComponent<CutoutMaskUI>();
        mask.RaycastTarget = false;
        view.CutoutMaskUI = mask;
        // Size and offset match the button's below, so the hole frames it; change them together.
        var cutOut = UiKit.Node(root.Transform, "CutOut", new Vector2(0.5f, 0.5f), new Vector2(560, 150));
        cutOut.RectTransform().AnchoredPosition = new Vector2(0, -120);
        view.CutOut = cutOut.RectTransform();
        mask.Hole = view.CutOut;
        var button = UiKit.Button(root.Transform, "Button", new Vector2(0.5f, 0.5f), new Vector2(560, 150), new Vector2(0, -120), UiButtonStyle.Accent1, "TrafficPuzzle.OpenButton");
        view.Button = button;
        var bubble = UiKit.Node(root.Transform, "InfoPopup", new Vector2(0.5f, 0.5f), new Vector2(620, 230));
        bubble.RectTransform().AnchoredPosition = new Vector2(0, -120 - 220);
        view.InfoPopupView = bubble.AddComponent<CanvasGroup>();
        // Lets taps on the bubble pass through to what lies behind it.
        view.InfoPopupView.BlocksRaycasts = false;
        UiKit.Image(bubble.Transform, "Background", new Vector2(0.5f, 0.5f), new Vector2(620, 230), Vector2.Zero, UiPalette.Card, 40);
        UiKit.FixedLabel(bubble.Transform, "Title", new Vector2(0.5f, 1), new Vector2(560, 70), new Vector2(0, -30), "TrafficPuzzle.ReminderPopup.Title", null, Label.BoldFont, 46, UiPalette.Ink);
        UiKit.FixedLabel(bubble.Transform, "Description", new Vector2(0.5f, 0), new Vector2(560, 100), new Vector2(0, 30), "TrafficPuzzle.ReminderPopup.Description", null, Label.DefaultFont, 34, UiPalette.Muted);
        popup.BackButton = UiKit.NoBackButton(root.Transform);
        return root;
    }
}
