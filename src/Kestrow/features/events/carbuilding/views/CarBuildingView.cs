using System.Numerics;
using Kestrow.Features.Events.CarBuilding.Model;
using Kestrow.Features.Events.CarBuilding.Systems;
using Kestrow.Services.Analytics;
using Kestrow.Views.Core;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;

namespace Kestrow.Features.Events.CarBuilding.Views;

/// <summary>
/// The car model of the event screen, drawn in the world by its own camera behind the screen's interface: one
/// element per part, shown as far as parts are installed; it spins slowly, follows the player's drag, and turns to
/// each newly installed part before it appears.
/// </summary>
public sealed class CarBuildingView : EngineView, IFrameUpdatable, IAnyCarBuildingProgressListener, IAnyCarBuildingUpdateModelEventListener,
    IAnyCarBuildingScreenOpenListener, IAnyCarBuildingScreenOpenRemovedListener
{
    /// <summary>The renderer layer of the model: only its camera draws it.</summary>
    public const int Layer = 12;

    public Transform? CarParent;
    public Transform? CameraParent;
    public List<CarElementView> CarElements = new();

    private float _rotation;
    private float _oldRotation;
    private int _rotationDirection = 1;
    private bool _adding;
    private bool _first = true;
    private Sequence? _sequence;

    public float Rotation => _rotation;

    public bool Adding => _adding;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnyCarBuildingProgressListener(this);
        entity.AddAnyCarBuildingUpdateModelEventListener(this);
        entity.AddAnyCarBuildingScreenOpenListener(this);
        entity.AddAnyCarBuildingScreenOpenRemovedListener(this);
        OnAnyCarBuildingProgress(entity, CarBuildingService.Progress(contexts));
        contexts.game.isCarBuildingUpdateModelEvent = true;
        SceneObject.SetActive(contexts.game.isCarBuildingScreenOpen);
    }

    public void OnAnyCarBuildingScreenOpen(GameEntity entity) => SceneObject.SetActive(true);

    public void OnAnyCarBuildingScreenOpenRemoved(GameEntity entity) => SceneObject.SetActive(false);

    public static float Remainder(float x, float m) => x % m;

    public static float Yaw(Transform transform) => ((Rotations.ToEuler(transform.LocalRotation).Z % 360) + 360) % 360;

    public static void SetYaw(Transform transform, float degrees) => transform.LocalRotation = Rotations.Euler(0, 0, degrees);

    public void FrameUpdate(FrameTime time) => Step(time.DeltaTime);

    /// <summary>One frame of the model's turn: held while a part comes in, else the idle spin or the drag.</summary>
    public void Step(float deltaTime)
    {
        if (_contexts is not { } contexts || CarParent is null) return;
        var game = contexts.game;
        if (_adding) _rotation = Yaw(CarParent);
        else if (!game.hasCarBuildingDragging)
        {
            _rotation += deltaTime * 10 * _rotationDirection;
            _oldRotation = _rotation;
            SetYaw(CarParent, _rotation);
        }
        else Drag(game.carBuildingDragging.Value);
    }

    /// <summary>The model turned by a drag of <paramref name="drag"/> pixels from where it began; the idle spin then runs against the finger.</summary>
    public void Drag(float drag)
    {
        _rotation = _oldRotation - drag / 5;
        if (CarParent is not null) SetYaw(CarParent, _rotation);
        _rotationDirection = -Math.Sign(drag);
    }

    public void OnAnyCarBuildingProgress(GameEntity entity, int value)
    {
        if (_contexts is not { } contexts) return;
        if (!_first && value > 0 && value - 1 < CarElements.Count)
            Tracking.Instance?.TrackCarBuildingCollect(CarBuildingService.IsOvertimeIn(contexts) ? "main_ui" : "normal", CarElements[value - 1].SceneObject.Name);
        contexts.game.ReplaceCarBuildingCurrentPartsCounter(value);
        if (contexts.game.isCarBuildingScreenOpen) UpdateModel(skipAnimation: _first);
        else if (_first) UpdateModel(skipAnimation: true);
        _first = false;
    }

    public void OnAnyCarBuildingUpdateModelEvent(GameEntity entity)
    {
        if (_contexts is not { } contexts) return;
        var progress = CarBuildingService.Progress(contexts);
        for (var i = 0; i < CarElements.Count; i++) CarElements[i].Active = i < progress;
        UpdateModel(skipAnimation: false);
    }

    /// <summary>
    /// Brings in the parts from the ones shown before up to the current count, one after another (each turning the car
    /// first), and fills the screen's bar with them.
    /// </summary>
    public void UpdateModel(bool skipAnimation)
    {
        if (_contexts is not { } contexts || CarParent is null || CameraParent is null) return;
        var game = contexts.game;
        var count = Math.Max(1, contexts.config.carBuilding.CarBuildPartCount);
        _sequence?.Kill();
        var sequence = _sequence = TweenManager.Default.Sequence();
        sequence.AppendInterval(0.5f);
        var end = game.CarBuildingCurrentPartsCounterOrDefault(0);
        var old = game.CarBuildingOldPartsCounterOrDefault(0);
        var a = Remainder(_rotation - Yaw(CameraParent) - 90, 360);
        _adding = true;
        var screen = CarBuildingScreenView.Instance;
        if (screen?.ProgressFill is { } fill) fill.Image.FillAmount = old / (float)count;
        for (var i = old; i < CarElements.Count; i++)
        {
            if (i >= end) continue;
            var element = CarElements[i];
            if (skipAnimation)
            {
                element.Active = true;
                continue;
            }
            var (steps, rotation, delay) = element.GetSequence(CarParent, CameraParent, a);
            var start = sequence.Duration;
            sequence.Append(steps);
            if (screen?.ProgressFill is { } bar)
            {
                var from = i / (float)count;
                var to = (i + 1) / (float)count;
                sequence.Insert(start + delay, TweenManager.Default.Virtual(from, to, 0.3f, v => bar.Image.FillAmount = v));
            }
            sequence.AppendInterval(0.3f);
            a = rotation;
        }
        sequence.AppendCallback(() => _adding = false);
        game.ReplaceCarBuildingOldPartsCounter(end);
    }

    public override void OnDestroyed(GameEntity entity)
    {
        _sequence?.Kill();
        if (entity.hasAnyCarBuildingProgressListener) entity.RemoveAnyCarBuildingProgressListener(this, false);
        if (entity.hasAnyCarBuildingUpdateModelEventListener) entity.RemoveAnyCarBuildingUpdateModelEventListener(this, false);
        if (entity.hasAnyCarBuildingScreenOpenListener) entity.RemoveAnyCarBuildingScreenOpenListener(this, false);
        if (entity.hasAnyCarBuildingScreenOpenRemovedListener) entity.RemoveAnyCarBuildingScreenOpenRemovedListener(this, false);
        base.OnDestroyed(entity);
    }
}
