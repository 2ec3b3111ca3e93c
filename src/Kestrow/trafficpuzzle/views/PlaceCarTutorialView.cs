using System.Numerics;
using Kestrow;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Mathematics;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>
/// The place-car step of the tutorial: the screen dims except over the tiles to use, a finger taps the target
/// tile again and again, and a preview car hops onto it and drives to the last free tile ahead, showing where a
/// placed car goes. It follows the step and the board's framing; it hides as soon as the step is done.
/// </summary>
public sealed class PlaceCarTutorialView : TutorialStepView, ITrafficPuzzleAnyLevelBoundsListener, IFrameUpdatable
{
    /// <summary>How long the mask takes to fade in or out.</summary>
    public const float FadeInOutDuration = 0.15f;

    /// <summary>
    /// The loop's own timeline, in its seconds: fade in, press, release, the car, fade out, rest. The car hops in only
    /// once the finger has lifted: one that drove off from under a pressed finger read as a swipe to make.
    /// </summary>
    public const float FadeIn = 0f, Press = 0.2f, Release = 0.5f, CarStart = 0.55f, FadeOut = 0.7f, LoopLength = 1.2f;

    /// <summary>How long a tap's ring takes to spread and fade, in the loop's seconds.</summary>
    public const float RingSeconds = 0.45f;

    /// <summary>The loop plays at 0.7 of real time.</summary>
    public const float TimeScale = 0.7f;

    public static readonly Color MaskColor = new(0.05f, 0.08f, 0.12f, 0.55f);

    public TutorialFinger? Finger;
    public SceneObject? Mask;
    public CanvasGroup? MaskGroup;
    private Tween? _maskFade;
    private readonly UiImage[] _maskParts = new UiImage[4];
    private readonly CarVisualPool _pool = new(LevelElementView.Layer);
    private CarVisual? _previewCar;
    private float _time;
    private Vector2Int _end;
    private int _distance;

    /// <summary>Whether the finger and mask show now.</summary>
    public bool Showing => _step is not null;

    /// <summary>The last free tile ahead of the target that the preview car drives to.</summary>
    public Vector2Int PreviewEnd => _end;

    public int PreviewDistance => _distance;

    public CarVisual? PreviewCar => _previewCar;

    public static PlaceCarTutorialView Build(Transform root)
    {
        // The view stays active to follow the steps; its mask shows only during a place-car step.
        var holder = UiKit.Node(root, "PlaceCarTutorial", new Vector2(0.5f, 0.5f), new Vector2(10, 10), Vector2.Zero);
        holder.RectTransform().Stretch();
        var view = holder.AddComponent<PlaceCarTutorialView>();
        var mask = UiKit.Node(holder.Transform, "TutorialMask", new Vector2(0.5f, 0.5f), new Vector2(10, 10), Vector2.Zero)
            .OverlapsSiblings("the tutorial dims all but its step's tile: the buttons under it wait for the step");
        mask.RectTransform().Stretch();
        view.Mask = mask;
        view.MaskGroup = mask.AddComponent<CanvasGroup>();
        view.MaskGroup.BlocksRaycasts = false;
        for (var i = 0; i < 4; i++)
        {
            view._maskParts[i] = UiKit.Image(mask.Transform, "Dim", new Vector2(0.5f, 0.5f), new Vector2(10, 10), Vector2.Zero, MaskColor, 0);
            // The dimming lets taps through: the player taps the tile under the cut-out, and the rules refuse the others.
            view._maskParts[i].Image.RaycastTarget = false;
        }
        view.Finger = TutorialFinger.Build(mask.Transform);
        view.Hide();
        return view;
    }

    protected override void OnLink(Contexts contexts, TrafficPuzzleMetaEntity step)
    {
        step.AddTrafficPuzzleAnyLevelBoundsListener(this);
        _time = 0;
        Mask?.SetActive(true);
        var data = step.trafficPuzzleTutorialStep.Data;
        SetMaskVisible(data.HighlightPositions is { Length: > 0 });
        PointToTarget(contexts, data);
    }

    /// <summary>The board was framed anew: the finger and the cut-outs go to the target's new place on the screen.</summary>
    public void OnTrafficPuzzleAnyLevelBounds(TrafficPuzzleMetaEntity entity, RectInt value)
    {
        if (_contexts is { } contexts && _step is { hasTrafficPuzzleTutorialStep: true } step) PointToTarget(contexts, step.trafficPuzzleTutorialStep.Data, keepCar: true);
    }

    protected override void OnUnlink(Contexts contexts, TrafficPuzzleMetaEntity step)
    {
        if (step.hasTrafficPuzzleAnyLevelBoundsListener) step.RemoveTrafficPuzzleAnyLevelBoundsListener(this, removeComponentWhenEmpty: true);
    }

    /// <summary>A completed step's mask fades out before the view lets go.</summary>
    protected override float WaitForCleanUp(TrafficPuzzleMetaEntity step)
    {
        if (!step.isTrafficPuzzleTutorialStepComplete) return 0;
        SetMaskVisible(false);
        return FadeInOutDuration;
    }

    protected override void CleanUp(Contexts contexts) => Hide();

    /// <summary>The mask from clear to shown, or to clear, over <see cref="FadeInOutDuration"/>.</summary>
    private void SetMaskVisible(bool visible)
    {
        if (MaskGroup is null) return;
        UiTweens.KillAndClear(ref _maskFade);
        MaskGroup.Alpha = 0;
        _maskFade = MaskGroup.DOFade(visible ? 1 : 0, FadeInOutDuration).SetUpdate(true).SetTarget(this);
    }

    /// <summary>Plays the loop while the step is linked; the finger follows its tile as the board's camera moves.</summary>
    public void FrameUpdate(FrameTime time)
    {
        if (_contexts is not { } contexts || _step is not { isEnabled: true, hasTrafficPuzzleTutorialStep: true } step) return;
        PointToTarget(contexts, step.trafficPuzzleTutorialStep.Data, keepCar: true);
        _time = (_time + time.UnscaledDeltaTime * TimeScale) % Length(contexts);
        Animate(contexts, _time);
    }

    private void Hide()
    {
        UiTweens.KillAndClear(ref _maskFade);
        Mask?.SetActive(false);
        CarVisualPool.Return(_previewCar);
        _previewCar = null;
    }

    /// <summary>The finger over the target cell and the cut-out over the highlighted cells; a new target also plans the preview car's drive.</summary>
    private void PointToTarget(Contexts contexts, TutorialStepData data, bool keepCar = false)
    {
        if (UiFlights.BoardCamera(contexts) is not { } camera || Mask is null || Finger is null) return;
        var container = Mask.RectTransform();
        Vector2 ToLocal(Vector3 world)
        {
            var screen = camera.WorldToScreenPoint(world);
            return container.ScreenToLocal(new Vector2(screen.X, screen.Y));
        }
        Finger.SceneObject.RectTransform().AnchoredPosition = ToLocal(new Vector3(data.Position.x, data.Position.y, 0));
        var cells = data.HighlightPositions is { Length: > 0 } highlight ? highlight : null;
        foreach (var part in _maskParts) part.SceneObject.SetActive(cells is not null);
        if (cells is not null) CutOut(container, ToLocal, cells);
        // The next car may be chosen only once the board has settled, after the step began.
        if (!keepCar || _previewCar is null) PlanPreview(contexts, data.Position);
    }

    /// <summary>Four dim bands around the box of the highlighted cells leave those cells clear.</summary>
    private void CutOut(RectTransform container, Func<Vector3, Vector2> toLocal, Vector2Int[] cells)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var cell in cells)
        {
            foreach (var corner in new[] { new Vector3(cell.x - 0.5f, cell.y - 0.5f, 0), new Vector3(cell.x + 0.5f, cell.y + 0.5f, 0) })
            {
                var p = toLocal(corner);
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        }
        var half = container.Rect.Size * 0.5f;
        Place(_maskParts[0], new Vector2(-half.X, max.Y), new Vector2(half.X, half.Y)); // above
        Place(_maskParts[1], new Vector2(-half.X, -half.Y), new Vector2(half.X, min.Y)); // below
        Place(_maskParts[2], new Vector2(-half.X, min.Y), new Vector2(min.X, max.Y)); // left
        Place(_maskParts[3], new Vector2(max.X, min.Y), new Vector2(half.X, max.Y)); // right
    }

    private static void Place(UiImage image, Vector2 from, Vector2 to)
    {
        var rect = image.SceneObject.RectTransform();
        var size = Vector2.Max(Vector2.Zero, to - from);
        rect.SizeDelta = size;
        rect.AnchoredPosition = from + size * 0.5f;
    }

    /// <summary>The preview drives from the target along its tile's heading while the next cell is a free tile.</summary>
    private void PlanPreview(Contexts contexts, Vector2Int cell)
    {
        var board = contexts.trafficPuzzle;
        var heading = board.GetTileWithPosition(cell) is { hasTrafficPuzzleDirection: true } tile ? tile.trafficPuzzleDirection.Value : CardinalDirection.Up;
        var step = heading.ToVector2Int();
        _end = cell;
        _distance = 0;
        while (board.GetLevelElementWithPosition(_end + step) is null && board.GetTileWithPosition(_end + step) is not null && _distance < 64)
        {
            _end += step;
            _distance++;
        }
        CarVisualPool.Return(_previewCar);
        _previewCar = null;
        if (!contexts.trafficPuzzleMeta.hasTrafficPuzzleNextCarType || BoardViews.Root(contexts) is not { } root) return;
        _previewCar = _pool.Take(contexts.trafficPuzzleMeta.trafficPuzzleNextCarType.Value, root);
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, (contexts.config.hasTrafficPuzzleConfig ? contexts.config.trafficPuzzle.CarRotationOffset : 0f) * MathF.PI / 180f);
        _previewCar.Transform.LocalRotation = Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, heading.GetAngle() * MathF.PI / 180f), tilt);
        _previewCar.Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>The loop's length: long enough for the preview car's whole drive on a long road.</summary>
    private float Length(Contexts contexts) => MathF.Max(LoopLength, CarStart + 0.7f + PerUnit(contexts) * _distance);

    private static float PerUnit(Contexts contexts) =>
        contexts.config.hasTrafficPuzzleConfig ? contexts.config.trafficPuzzle.CarMoveAnimationDurationPerUnit : 0.07f;

    /// <summary>One moment of the loop: the finger's fade and press, the preview car's hop in, drive and fade out.</summary>
    private void Animate(Contexts contexts, float t)
    {
        var finger = Finger!;
        finger.SetAlpha(t < FadeIn + 0.2f ? (t - FadeIn) / 0.2f : t < FadeOut ? 1 : Math.Max(0, 1 - (t - FadeOut) / 0.2f));
        finger.SetPressed(t < Press ? 0 : t < Press + 0.2f ? (t - Press) / 0.2f : t < Release ? 1 : Math.Max(0, 1 - (t - Release) / 0.2f));
        // The ring spreads from the moment the finger touches until just after it lifts.
        finger.SetTapRing(t < Press ? -1 : (t - Press) / RingSeconds);
        if (_previewCar is not { } car || _step is not { } step) return;
        var cell = step.trafficPuzzleTutorialStep.Data.Position;
        var perUnit = PerUnit(contexts);
        var drive = perUnit * _distance;
        var local = t - CarStart;
        var from = CarView.ToViewPosition(cell);
        var to = CarView.ToViewPosition(_end);
        float scale;
        float progress;
        if (local < 0) (scale, progress) = (0, 0);
        else if (local < 0.2f) (scale, progress) = (local / 0.2f, 0);
        else if (local < 0.2f + drive) (scale, progress) = (1, CarView.MoveProgress(local - 0.2f, perUnit, drive));
        else if (local < 0.4f + drive) (scale, progress) = (1, 1);
        else (scale, progress) = (Math.Max(0, 1 - (local - 0.4f - drive) / 0.2f), 1);
        car.Transform.LocalPosition = Vector3.Lerp(from, to, progress);
        car.Transform.LocalScale = new Vector3(scale);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _previewCar = null;
    }
}
