using System.Numerics;
using Kestrow;
using Kestrow.Features.Idle.Views;
using Kestrow.Features.ScavengerHunt.Model;
using Kestrow.Services.Analytics;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.UI;
using ScavengerHunt.Systems;

namespace ScavengerHunt.Views;

/// <summary>
/// The step tutorial's overlay: it darkens the square except round the object of the step and explains. At the first
/// step a tap anywhere goes on; at the second the taps reach the square and the pointed object must be found.
/// </summary>
public sealed class TutorialPopup : ModalUiPopup, IModalDelegate, IPointerClickHandler, IFrameUpdatable
{
    public const float ShowDelay = 0.75f;

    public Image? InteractableImage;
    public CutoutMaskUI? Shade;
    public RectTransform? Hole;
    public UiLabel? TutorialLabel;
    public CanvasGroup? InfoView;
    public UiImage? Hand;

    private float _time;
    private bool _isVisible;

    public bool IsVisible => _isVisible;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.isGameUiIgnoreModal = true;
        entity.isGameUiIgnorePopupBackground = true;
        _time = 0;
        _isVisible = false;
    }

    public void AddListeners() { }

    public void RemoveListeners() { }

    /// <summary>The hole round a step's object.</summary>
    public static readonly Vector2 ObjectHoleSize = new(300, 300);

    /// <summary>How far the hole round the list stands out from it on each side.</summary>
    public const float ListMargin = 16;

    /// <summary>
    /// Puts the hole over the hunt's list of objects to find, as it shows on the screen; false while the list is not
    /// shown (the hole then stays where it was).
    /// </summary>
    private static bool FrameList(RectTransform hole)
    {
        if (IdleViews.Find<ScavengerHuntUiView>() is not { BottomPanel: { } list } ui || !ui.SceneObject.ActiveInHierarchy || !list.SceneObject.ActiveInHierarchy) return false;
        if (hole.SceneObject.Transform.Parent?.SceneObject.RectTransform() is not { } parent) return false;
        var listRect = list.ScreenRect;
        var parentRect = parent.ScreenRect;
        if (listRect.Width <= 0 || parentRect.Width <= 0) return false;
        var scale = parent.Rect.Width / parentRect.Width;
        hole.AnchoredPosition = parent.ScreenToLocal(listRect.Center) - parent.Rect.Size * (new Vector2(0.5f) - parent.Pivot);
        hole.SizeDelta = new Vector2(listRect.Width, listRect.Height) * scale + new Vector2(2 * ListMargin);
        return true;
    }

    /// <summary>Where the hole stands now, in screen points (origin bottom-left), for a check of what it frames.</summary>
    public RectF? HoleOnScreen => Hole?.ScreenRect;

    private int Step => _contexts is { } c && c.game.hasTutorialStep ? c.game.tutorialStep.Value : 0;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!_isVisible || _contexts is not { } contexts || Step != 0) return;
        Tracking.Instance?.TrackScavengerHuntTutorial(1, "grandma");
        _isVisible = false;
        _time = -0.25f;
        contexts.game.ReplaceTutorialStep(1);
    }

    public void FrameUpdate(FrameTime time)
    {
        if (_contexts is not { } contexts) return;
        _time += time.UnscaledDeltaTime;
        var step = Step;
        var show = _time >= ShowDelay;
        _isVisible = show && !contexts.game.isScavengerHuntTutorialComplete;
        if (InteractableImage is not null) InteractableImage.RaycastTarget = step == 0;
        var alpha = show ? Math.Min(1, (_time - ShowDelay) / 0.35f) : 0;
        if (InfoView is not null) InfoView.Alpha = alpha;
        if (Shade is not null) Shade.Color = Color.Black.WithAlpha(0.55f * alpha);
        var key = step == 0 ? "ScavengerHunt.Tutorial.Step1" : step == 1 ? "ScavengerHunt.Tutorial.Step2" : "ScavengerHunt.Tutorial.Step3";
        if (TutorialLabel is not null && TutorialLabel.LocalizeTextKey != key) TutorialLabel.LocalizeTextKey = key;
        Hand?.SceneObject.SetActive(step == 1 && show);
        if (Hand is not null) Hand.Alpha = (float)(0.6 + 0.4 * Math.Sin(_time * 6));
        // The first step names the list of objects to find: the hole frames that list. Later steps frame their object.
        if (step == 0 && Hole is not null && FrameList(Hole)) return;
        if (Hole is not null && Hole.SizeDelta != ObjectHoleSize) Hole.SizeDelta = ObjectHoleSize;
        // The hole follows the object of the step on the screen.
        if (Hole is not null && HuntTutorialState.Expected(contexts) is { } expected && HuntCamera.Controller(contexts.game) is { } controller)
        {
            var target = contexts.game.GetCollectablesByGroup(expected.GroupName).FirstOrDefault(e => e.scavengerHuntObjectIndex.Value == expected.Index);
            if (target is { hasPosition3: true } && Hole.SceneObject.Transform.Parent?.SceneObject.RectTransform() is { } parent)
            {
                var screen = controller.WorldToScreenPoint(target.position3.Value);
                Hole.AnchoredPosition = parent.ScreenToLocal(screen) - parent.Rect.Size * (new Vector2(0.5f) - parent.Pivot) + new Vector2(0, 40);
                if (Hand is not null) Hand.SceneObject.RectTransform().AnchoredPosition = Hole.AnchoredPosition + new Vector2(90, -110);
            }
        }
    }
}
