/*
 * Drives the picker from one linked entity: Link builds the buttons and starts the fade-in, and
 * LateFrameUpdate keeps the buttons placed. Cancel clicks, a successful pick, the level events and
 * the delayed call all end in Close, which only marks the entity destroyed. The visible teardown
 * sits in OnDestroyed, which unlinks first and lets the scene object outlive the entity for a
 * short fade-out. RemoveGrannyService.Pick decides whether a click counts and does the spending.
 */
using Kestrow.Features.LevelModes.Unblock.Views;
using System.Numerics;
using Kestrow.Views.Core;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Puzzle.Obstacles.Views;

/// <summary>
/// The remove-granny picker: a button above every granny that can still be picked (following her as she walks), a
/// description, and a cancel button and panel. A pick spends one unit and closes it; cancelling, the level ending or
/// a lot without grannies (after 2 s) close it without cost.
/// </summary>
public sealed class RemoveGrannyPowerupUiView : EngineView, ILateFrameUpdatable, IAnyLevelFailedListener, IAnyLevelCompleteListener,
    IAnyUnblockRemainingTimeListener
{
    /// <summary>
    /// Measured along the camera's axes: Link turns it by the camera's rotation, so the button sits
    /// up and slightly right of the granny as seen on screen. Without a camera at link time it is
    /// used unrotated.
    /// </summary>
    public static readonly Vector3 ButtonOffset = new(0.35f, 2, 0);

    public UiButtonBase? CancelButton;
    public UiButtonBase? CancelPanel;
    public RectTransform? ButtonHolder;
    public CanvasGroup? CanvasGroup;
    public UiLabel? Description;
    /// <summary>
    /// Makes one button under the given parent; while it is null the picker opens without granny
    /// buttons.
    /// </summary>
    public Func<Transform, RemoveGrannyButton>? CreateButton;

    /// <summary>The rescue level's timer bar, shown over the covered HUD.</summary>
    public UnblockTimerView? _timer;

    private readonly List<RemoveGrannyButton> _buttons = new();
    private Tween? _closeCall;
    private Tween? _fade;
    private Vector3 _buttonOffset = ButtonOffset;

    public IReadOnlyList<RemoveGrannyButton> Buttons => _buttons;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnyLevelFailedListener(this);
        entity.AddAnyLevelCompleteListener(this);
        entity.AddAnyUnblockRemainingTimeListener(this);
        // Picks up a countdown that already exists, without waiting for the next
        // OnAnyUnblockRemainingTime.
        if (contexts.game.hasUnblockRemainingTime) _timer?.Follow(contexts.game);
        var camera = contexts.game.CameraOrDefault(null);
        _buttonOffset = camera is null ? ButtonOffset : Vector3.Transform(ButtonOffset, camera.Transform.Rotation);
        if (CanvasGroup is { } group)
        {
            group.Alpha = 0;
            // Kept in a field so that closing during these 0.35 s can stop it.
            _fade = TweenManager.Default.To(() => group.Alpha, a => group.Alpha = a, 1f, 0.35f).SetEase(Ease.OutExpo);
        }
        CreateButtons(contexts);
        // Needs the buttons from the line above, and places them at once instead of leaving them
        // where they were created until the first late update.
        UpdatePositions(camera);
        CancelButton?.AddClickListener(OnCancel);
        CancelPanel?.AddClickListener(OnCancel);
        // This count includes grannies already picked, which CreateButtons skips, so the text and
        // the timed close follow the grannies on the lot, not the number of buttons.
        var any = RemoveGrannyService.GetGrannyCount(contexts) > 0;
        if (Description is not null)
            Description.LocalizeTextKey = any ? "RemoveGrannyBooster.UseUi.Description.PickGranny" : "RemoveGrannyBooster.UseUi.Description.NoGrannies";
        if (!any) _closeCall = TweenManager.Default.DelayedCall(2f, Close);
    }

    private void CreateButtons(Contexts contexts)
    {
        if (ButtonHolder is null || CreateButton is null) return;
        // A granny already marked as target is left out because Pick would refuse her. The buttons
        // are made once, from the grannies present at link time.
        var grannies = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Obstacle, GameMatcher.View).NoneOf(GameMatcher.Destroyed, GameMatcher.RemoveGrannyTarget));
        foreach (var granny in grannies.GetEntities())
        {
            var button = CreateButton(ButtonHolder.Transform);
            button.Setup(granny, OnGrannyButtonClick);
            _buttons.Add(button);
            button.Animate(true);
        }
    }

    public void OnAnyUnblockRemainingTime(GameEntity entity, float value)
    {
        if (_contexts is { } contexts) _timer?.Follow(contexts.game);
    }

    // After every frame's updates, so each button stands over where its granny has walked to this frame.
    public void LateFrameUpdate(FrameTime time) =>
        UpdatePositions(_contexts is { game.hasCamera: true } contexts ? contexts.game.camera.Value : null);

    private void UpdatePositions(Platform.World.Camera? camera)
    {
        if (camera is null || ButtonHolder is null) return;
        foreach (var button in _buttons)
        {
            // A button whose target has no transform keeps its last position.
            if (button.TargetTransform is not { } target) continue;
            var screen = camera.WorldToScreenPoint(target.Position + _buttonOffset);
            var at = ButtonHolder.ScreenToLocal(new Vector2(screen.X, screen.Y));
            button.SceneObject.RectTransform().AnchoredPosition = at;
            if (button.GrannyArea is { } area)
            {
                var granny = camera.WorldToScreenPoint(target.Position);
                // The area is placed relative to its button, hence the subtraction: with the
                // button at (100, 300) and the granny at (90, 180) it gets (-10, -120).
                area.AnchoredPosition = ButtonHolder.ScreenToLocal(new Vector2(granny.X, granny.Y)) - at;
            }
        }
    }

    public void OnGrannyButtonClick(RemoveGrannyButton button)
    {
        if (_contexts is not { } contexts || button.Target is not { } granny) return;
        // A refused pick, for example with no unit in stock, leaves the picker open and the button
        // in place.
        if (!RemoveGrannyService.Pick(contexts, granny)) return;
        // Taken out of the list before it is destroyed, so the closing loop in OnDestroyed does
        // not animate a destroyed button.
        _buttons.Remove(button);
        button.SceneObject.Destroy();
        Close();
    }

    public void OnAnyLevelFailed(GameEntity entity) => Close();

    public void OnAnyLevelComplete(GameEntity entity) => Close();

    private void OnCancel(UiButtonBase _) => Close();

    public void Close()
    {
        // Several causes can ask to close one after another; only the first finds the entity
        // unmarked, and later calls do nothing.
        if (_linkedEntity is { isEnabled: true, isDestroyed: false } entity) entity.isDestroyed = true;
    }

    public override void OnDestroyed(GameEntity entity)
    {
        if (entity.hasAnyLevelFailedListener) entity.RemoveAnyLevelFailedListener(this);
        if (entity.hasAnyLevelCompleteListener) entity.RemoveAnyLevelCompleteListener(this);
        CancelButton?.RemoveClickListener(OnCancel);
        CancelPanel?.RemoveClickListener(OnCancel);
        // Stops the 2 s close from firing once the view is already going.
        _closeCall?.Kill();
        // The rescue countdown goes on, and its bar in the picker goes.
        if (_contexts is { } contexts) contexts.gameState.isUnblockTimerPause = false;
        if (_timer?.CanvasGroup is { } timerGroup) timerGroup.Alpha = 0;
        // The canvas stays visible while it fades, so input is switched off first.
        if (CanvasGroup is not null) CanvasGroup.Interactable = false;
        foreach (var button in _buttons) button.Animate(false);
        Unlink();
        // A fade-in still running would write the same alpha as the fade-out below.
        _fade?.Kill();
        var obj = SceneObject;
        // With no canvas group there is nothing to fade, so the object goes immediately.
        if (CanvasGroup is not { } group)
        {
            obj.Destroy();
            return;
        }
        _fade = TweenManager.Default.To(() => group.Alpha, a => group.Alpha = a, 0f, 0.35f).SetEase(Ease.OutExpo)
            .OnComplete(() =>
            {
                // Something else may have destroyed the object during the fade.
                if (!obj.IsDestroyed) obj.Destroy();
            });
    }
}
