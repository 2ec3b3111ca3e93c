/*
 * Publishes the controller's camera on a game entity and listens there for hint targets, tutorial
 * targets and removed tutorial steps. Both target events end in Fly, which keeps the controller
 * disabled while one tween moves the camera; a removed step goes straight to the controller.
 * Controller must be set before OnAdded runs, and OnDestroyed takes the listeners off again.
 */
using System.Numerics;
using Kestrow;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;

namespace ScavengerHunt.Model;

/// <summary>
/// Registers the hunt camera with the game and moves it: a hint flies it in onto the pointed object, a tutorial step
/// pans it to its object, and the tutorial's end gives the player the controls.
/// </summary>
public sealed class CameraView : SceneComponent, IScavengerHuntAnyHintTargetListener, ITutorialStepTargetListener, IAnyTutorialStepRemovedListener
{
    public CameraController? Controller;

    private GameEntity? _entity;
    private Tween? _hintAnimation;

    protected override void OnAdded()
    {
        var game = Contexts.sharedInstance.game;
        // Without a camera nothing is registered and _entity stays null, so OnDestroyed has no
        // listeners to remove.
        if (Controller?.Camera is not { } camera) return;
        game.ReplaceScavengerHuntCamera(camera);
        _entity = game.scavengerHuntCameraEntity;
        _entity.AddScavengerHuntAnyHintTargetListener(this);
        _entity.AddTutorialStepTargetListener(this);
        _entity.AddAnyTutorialStepRemovedListener(this);
    }

    public void OnScavengerHuntAnyHintTarget(GameEntity entity)
    {
        if (Controller is not { } controller || !entity.hasPosition3) return;
        Fly(controller, entity.position3.Value, zoom: true);
    }

    public void OnTutorialStepTarget(GameEntity entity, Vector3 value)
    {
        if (Controller is { } controller) Fly(controller, value, zoom: false);
    }

    public void OnAnyTutorialStepRemoved(GameEntity entity) => Controller?.TutorialComplete();

    private void Fly(CameraController controller, Vector3 target, bool zoom)
    {
        // A flight still running is dropped first, so two tweens never pull at the camera
        // together; the new one starts from wherever the old one left it.
        UiTweens.KillAndClear(ref _hintAnimation);
        var startSize = controller.Zoom;
        var start = controller.Position;
        var to = new Vector2(target.X, target.Y);
        controller.Enabled = false;
        _hintAnimation = UiTweens.Manager.To(() => 0f, v =>
            {
                v = Math.Clamp(v, 0, 1);
                // Linear from the starting zoom to ZoomMin: from 8 to 4, v = 0.5 gives 6.
                if (zoom) controller.Zoom = startSize + v * (controller.ZoomMin - startSize);
                controller.SetPositionClamped(start + v * (to - start));
            }, 1f, 1f)
            .SetUpdate(true)
            .OnComplete(() => controller.Enabled = true);
    }

    protected override void OnDestroyed()
    {
        UiTweens.KillAndClear(ref _hintAnimation);
        // A flight killed midway may not reach its OnComplete, so the controller is switched on
        // here as well.
        if (Controller is not null) Controller.Enabled = true;
        if (_entity is { isEnabled: true } entity)
        {
            if (entity.hasScavengerHuntAnyHintTargetListener) entity.RemoveScavengerHuntAnyHintTargetListener(this, false);
            if (entity.hasTutorialStepTargetListener) entity.RemoveTutorialStepTargetListener(this, false);
            if (entity.hasAnyTutorialStepRemovedListener) entity.RemoveAnyTutorialStepRemovedListener(this, false);
        }
        _entity = null;
    }
}
