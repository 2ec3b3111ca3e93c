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
