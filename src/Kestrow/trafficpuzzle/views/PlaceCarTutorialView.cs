using System.Numerics;
using Kestrow;
using Kestrow.Services.Texts;
using Kestrow.Views.Ui;
using Platform.Mathematics;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>
/// The place-car step of the tutorial: the screen dims but for a cut-out over each highlighted cell, a finger taps
/// the target tile in an endless loop, and a preview car scales in on it and drives to the last free tile ahead,
/// showing where a placed car goes; a hint text may stand above, in the middle of or under the board. It points
/// again whenever the board is framed anew, fades out once its step is done and then goes back to its pool.
/// </summary>
public sealed class PlaceCarTutorialView : TrafficPuzzleMetaEntityView, ITrafficPuzzleAnyLevelBoundsListener
{
    public static readonly UiViewTemplate Template = new("TP-PlaceCarTutorialView", () => Build(null));

    /// <summary>How long the mask and the text take to fade in or out.</summary>
    public const float FadeInOutDuration = 0.15f;

    /// <summary>The click loop's insertion times, in its own seconds: fade in, press, the car, release, fade out; then a rest.</summary>
    public const float FadeInAt = 0f, ClickAt = 0.2f, CarPreviewAt = 0.3f, ReleaseAt = 0.5f, FadeOutAt = 0.7f, RestSeconds = 0.5f;

    /// <summary>The loop plays at 0.7 of real time.</summary>
    public const float TimeScale = 0.7f;

    /// <summary>The preview car's scale in, rest at the end of its road and scale out.</summary>
    public const float PreviewScaleSeconds = 0.2f, PreviewRestSeconds = 0.2f;

    /// <summary>The text above the board stands this many cells over its top row; under it, this many under its lowest.</summary>
    public const float TextCellsAway = 2;

    public static readonly Color MaskColor = new(0.05f, 0.08f, 0.12f, 0.55f);

    public TutorialFinger? Finger;
    public CanvasGroup? Mask;
    public RectTransform? MaskCutoutParent;
    public SceneTemplate? MaskCutoutTemplate;
    public TutorialPopupText? PopupText;
    private Sequence? _clickSequence;
    private CarVisual? _previewCar;
    private Sequence? _previewTween;
    private Canvas? _canvas;
    private Tween? _maskFade;
    private Tween? _reframe;
    private Sequence? _textShow;
    private Platform.World.Camera? _camera;
    private readonly UiImage[] _dim = new UiImage[4];
    private readonly CarVisual?[] _previewVisuals = new CarVisual?[CarVisuals.TemplateCount];
    private Vector2Int _end;
    private int _distance;

    /// <summary>The last free tile ahead of the target that the preview car drives to.</summary>
    public Vector2Int PreviewEnd => _end;

    public int PreviewDistance => _distance;

    public CarVisual? PreviewCar => _previewCar;

    public static PlaceCarTutorialView Build(Transform? root)
    {
        var holder = UiObjects.Create("PlaceCarTutorial", root)
            .OverlapsSiblings("the step's hint stands above the board, over the level's title, while the step shows");
        holder.RectTransform().Stretch();
        var view = holder.AddComponent<PlaceCarTutorialView>();
        var mask = UiKit.Node(holder.Transform, "TutorialMask", new Vector2(0.5f, 0.5f), new Vector2(10, 10), Vector2.Zero)
            .OverlapsSiblings("the tutorial dims all but its step's tile: the buttons under it wait for the step");
        mask.RectTransform().Stretch();
        view.Mask = mask.AddComponent<CanvasGroup>();
        view.Mask.BlocksRaycasts = false;
        for (var i = 0; i < view._dim.Length; i++)
        {
            view._dim[i] = UiKit.Image(mask.Transform, "Dim", new Vector2(0.5f, 0.5f), new Vector2(10, 10), Vector2.Zero, MaskColor, 0);
            // The dimming lets taps through: the player taps the tile under the cut-out, and the rules refuse the others.
            view._dim[i].Image.RaycastTarget = false;
        }
        var cutouts = UiKit.Node(mask.Transform, "MaskCutouts", new Vector2(0.5f, 0.5f), new Vector2(10, 10), Vector2.Zero);
        view.MaskCutoutParent = cutouts.RectTransform().Stretch();
        view.MaskCutoutTemplate = new SceneTemplate("MaskCutout", () => UiObjects.Create("MaskCutout"));
        view.PopupText = TutorialPopupText.Build(holder.Transform);
        view.Finger = TutorialFinger.Build(holder.Transform);
        return view;
    }

    protected override void OnLink()
    {
        var contexts = _contexts!;
        var step = _linkedEntity!;
        _canvas = SceneObject.GetComponentInParent<Canvas>();
        step.AddTrafficPuzzleAnyLevelBoundsListener(this);
        // The window's resizing frames the board anew as well, without new bounds.
        _camera = UiFlights.BoardCamera(contexts);
        if (_camera is not null) _camera.PixelSizeChanged += Reframed;
        PointToTarget();
        var data = step.trafficPuzzleTutorialStep.Data;
        ClearMaskCutouts();
        SetMaskVisible(data.HighlightPositions is { Length: > 0 });
        if (data.HighlightPositions is { Length: > 0 } cells) CreateMaskCutouts(cells);
        ShowText(contexts, data);
    }

    /// <summary>The board was framed anew: the finger, the preview and the cut-outs go to the target's new place on the screen.</summary>
    public void OnTrafficPuzzleAnyLevelBounds(TrafficPuzzleMetaEntity entity, RectInt value) => Reframed();

    /// <summary>
    /// The camera fits the board when the bounds change and when its window is resized, in listeners of its own: the
    /// view points once those have run, at the tweens' next step.
    /// </summary>
    private void Reframed()
    {
        UiTweens.KillAndClear(ref _reframe);
        _reframe = TweenManager.Current.DelayedCall(0, Repoint, ignoreTimeScale: true).SetTarget(this);
    }

    private void Repoint()
    {
        _reframe = null;
        if (TutorialHelper.LinkedStep(this) is not { hasTrafficPuzzleTutorialStep: true } step) return;
        PointToTarget();
        var data = step.trafficPuzzleTutorialStep.Data;
        if (data.HighlightPositions is { Length: > 0 } cells)
        {
            ClearMaskCutouts();
            CreateMaskCutouts(cells);
        }
        // The hint keeps its place beside the board.
        if (PopupText is null || string.IsNullOrEmpty(data.DisplayTextKey)) return;
        // A rise still under way would take it back to where it was going.
        UiTweens.KillAndClear(ref _textShow, complete: true);
        PopupText.Position = GetPopupTextPosition(data.DisplayTextPosition);
    }

    protected override void OnActivated()
    {
        if (TutorialHelper.LinkedStep(this) is { isEnabled: true, hasTrafficPuzzleTutorialStep: true }) PointToTarget();
    }

    protected override void OnDeactivated()
    {
        StopLoop();
        this.KillTweens();
        _maskFade = null;
        _reframe = null;
        _textShow = null;
    }

    protected override void OnUnlink()
    {
        if (_camera is not null) _camera.PixelSizeChanged -= Reframed;
        _camera = null;
        UiTweens.KillAndClear(ref _reframe);
        var step = _linkedEntity!;
        if (step.hasTrafficPuzzleAnyLevelBoundsListener) step.RemoveTrafficPuzzleAnyLevelBoundsListener(this, removeComponentWhenEmpty: true);
    }

    /// <summary>A completed step's text and mask fade out before the view lets go; an unfinished one goes at once.</summary>
    public override Task WaitForCleanUp()
    {
        if (_linkedEntity is not { isTrafficPuzzleTutorialStepComplete: true }) return Task.CompletedTask;
        PopupText?.Hide(FadeInOutDuration).SetTarget(this);
        SetMaskVisible(false);
        return TweenManager.Current.DelayedCall(FadeInOutDuration, static () => { }, ignoreTimeScale: true).SetTarget(this).WhenFinished();
    }

    /// <summary>The view goes back to its pool for the next step of its kind (which stops its loop and its car).</summary>
    public override void CleanUp()
    {
        ClearMaskCutouts();
        if (PopupText?.CanvasGroup is { } text) text.Alpha = 0;
        ViewObjectPool.PushViewToObjectPool(_contexts ?? Contexts.sharedInstance, this);
    }

    /// <summary>Kills the mask's tweens and fades it from clear to shown, or to clear, over <see cref="FadeInOutDuration"/>.</summary>
    public void SetMaskVisible(bool visible)
    {
        if (Mask is null) return;
        UiTweens.KillAndClear(ref _maskFade);
        Mask.Alpha = 0;
        _maskFade = Mask.DOFade(visible ? 1 : 0, FadeInOutDuration).SetUpdate(true).SetTarget(this);
    }

    /// <summary>One cut-out of a cell's size over each of <paramref name="cells"/>; the dimming stands around them.</summary>
    public void CreateMaskCutouts(Vector2Int[] cells)
    {
        if (MaskCutoutParent is not { } parent || MaskCutoutTemplate is null || UiFlights.BoardCamera(Contexts.sharedInstance) is not { } camera) return;
        var size = CalculateMaskCutoutSize(camera);
        foreach (var cell in cells)
        {
            var cutout = MaskCutoutTemplate.Instantiate();
            cutout.Transform.SetParent(parent.Transform, worldPositionStays: false);
            var rect = cutout.RectTransform();
            rect.SizeDelta = size;
            rect.AnchoredPosition = ToLocal(camera, parent, new Vector3(cell.x, cell.y, 0));
        }
        LayOutDimming(parent);
    }

    /// <summary>One grid cell in canvas units: the screen distances of one unit along x and along y, divided by the canvas scale.</summary>
    public Vector2 CalculateMaskCutoutSize(Platform.World.Camera camera)
    {
        var origin = camera.WorldToScreenPoint(Vector3.Zero);
        var alongX = camera.WorldToScreenPoint(Vector3.UnitX);
        var alongY = camera.WorldToScreenPoint(Vector3.UnitY);
        var scale = _canvas is { ScaleFactor: > 0 } canvas ? canvas.ScaleFactor : 1;
        return new Vector2(Vector2.Distance(Flat(origin), Flat(alongX)), Vector2.Distance(Flat(origin), Flat(alongY))) / scale;
    }

    public void ClearMaskCutouts()
    {
        if (MaskCutoutParent is not { } parent) return;
        for (var i = parent.Transform.ChildCount - 1; i >= 0; i--) parent.Transform.GetChild(i).SceneObject.Destroy();
        LayOutDimming(parent);
    }

    /// <summary>The screen point of the hint text for <paramref name="position"/>.</summary>
    public Vector2 GetPopupTextPosition(TutorialTextPosition position)
    {
        var contexts = Contexts.sharedInstance;
        if (UiFlights.BoardCamera(contexts) is not { } camera || PopupText is null) return Vector2.Zero;
        var meta = contexts.trafficPuzzleMeta;
        var bounds = meta.hasTrafficPuzzleLevelBounds ? meta.trafficPuzzleLevelBounds.Value : default;
        var width = camera.PixelSize.X;
        return position switch
        {
            TutorialTextPosition.Top => new Vector2(width * 0.5f, camera.WorldToScreenPoint(new Vector3(bounds.x + bounds.width, bounds.y + bounds.height + TextCellsAway, 0)).Y),
            TutorialTextPosition.Bottom => TutorialHelper.UnderBoard(contexts, camera, PopupText, _canvas?.ScaleFactor ?? 1, TextCellsAway),
            TutorialTextPosition.Center => new Vector2(width * 0.5f, camera.PixelSize.Y * 0.5f),
            _ => Vector2.Zero,
        };
    }

    private void ShowText(Contexts contexts, TutorialStepData data)
    {
        if (PopupText is null) return;
        if (string.IsNullOrEmpty(data.DisplayTextKey))
        {
            if (PopupText.CanvasGroup is { } group) group.DOFade(0, 0).SetTarget(this);
            return;
        }
        PopupText.SetText(contexts.app.Texts()[data.DisplayTextKey]);
        PopupText.Position = GetPopupTextPosition(data.DisplayTextPosition);
        UiTweens.KillAndClear(ref _textShow);
        _textShow = PopupText.Show(FadeInOutDuration).SetTarget(this);
    }

    private void PointToTarget()
    {
        if (TutorialHelper.LinkedStep(this) is { hasTrafficPuzzleTutorialStep: true } step) PointToPosition(step.trafficPuzzleTutorialStep.Data.Position);
    }

    /// <summary>The finger over <paramref name="cell"/>, hidden and lifted, and the endless click loop with the car preview in it.</summary>
    public void PointToPosition(Vector2Int cell)
    {
        var contexts = Contexts.sharedInstance;
        if (Finger is not { } finger || UiFlights.BoardCamera(contexts) is not { } camera || finger.SceneObject.Transform.Parent?.SceneObject.RectTransform() is not { } parent) return;
        finger.Hide();
        finger.Up();
        finger.SceneObject.RectTransform().AnchoredPosition = ToLocal(camera, parent, new Vector3(cell.x, cell.y, 0));
        StopLoop();
        // The loop's times are stretched by the time scale: the whole loop and the finger's own tweens play at 0.7.
        _clickSequence = UiTweens.Sequence().SetTarget(this).SetUpdate(true)
            .Insert(FadeInAt / TimeScale, finger.FadeIn(TimeScale))
            .Insert(ClickAt / TimeScale, finger.Click(TimeScale))
            .Insert(CarPreviewAt / TimeScale, CreateCarPreview(contexts, cell))
            .Insert(ReleaseAt / TimeScale, finger.Release(TimeScale))
            .Insert(FadeOutAt / TimeScale, finger.FadeOut(TimeScale))
            .AppendInterval(RestSeconds / TimeScale)
            .SetLoops(-1);
    }

    /// <summary>
    /// The preview car's sequence: back on <paramref name="cell"/>, scaled in, driving along the tile's heading to the
    /// last free tile (none ahead: it stays), resting, scaled out. The car is taken for the next car's type as each
    /// loop begins, so a next car chosen after the step began drives from then on.
    /// </summary>
    public Sequence CreateCarPreview(Contexts contexts, Vector2Int cell)
    {
        UiTweens.KillAndClear(ref _previewTween);
        ReturnPreviewCar();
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
        var config = contexts.config.hasTrafficPuzzleConfig ? contexts.config.trafficPuzzle : null;
        var perUnit = config?.CarMoveAnimationDurationPerUnit ?? 0.07f;
        var drive = perUnit * _distance;
        var start = CarView.ToViewPosition(cell);
        var end = CarView.ToViewPosition(_end);
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, (config?.CarRotationOffset ?? 0f) * MathF.PI / 180f);
        var rotation = Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, heading.GetAngle() * MathF.PI / 180f), tilt);
        var manager = TweenManager.Current;
        _previewTween = UiTweens.Sequence().SetTarget(this)
            .AppendCallback(() =>
            {
                if (TakePreviewCar(contexts) is { } car)
                {
                    car.Transform.LocalPosition = start;
                    car.Transform.LocalRotation = rotation;
                }
            })
            .AppendCallback(() => SetPreviewScale(0))
            .Append(manager.Virtual(0, 1, PreviewScaleSeconds / TimeScale, SetPreviewScale))
            .AppendCallback(() => _previewCar?.StartDriving())
            .Append(manager.Virtual(0, 1, drive / TimeScale, t =>
            {
                if (_previewCar is { } car) car.Transform.LocalPosition = Vector3.Lerp(start, end, CarView.MoveProgress(t * drive, perUnit, drive));
            }).SetEase(Ease.Linear))
            .AppendInterval(PreviewRestSeconds / TimeScale)
            .Append(manager.Virtual(1, 0, PreviewScaleSeconds / TimeScale, SetPreviewScale))
            .OnKill(ReturnPreviewCar);
        return _previewTween;
    }

    /// <summary>The car of the next car's type from the view's own visuals, under the board; none before a next car is chosen.</summary>
    private CarVisual? TakePreviewCar(Contexts contexts)
    {
        var meta = contexts.trafficPuzzleMeta;
        if (!meta.hasTrafficPuzzleNextCarType || BoardViews.Root(contexts) is not { } root) return _previewCar;
        var type = meta.trafficPuzzleNextCarType.Value;
        var visuals = meta.hasTrafficPuzzleVisualsConfig ? meta.trafficPuzzleVisualsConfig.Value : null;
        var template = visuals is { TutorialCarPreviewVisuals.Length: > 0 } ? VisualsConfig.Clamped(visuals.TutorialCarPreviewVisuals, (int)type) : CarVisuals.TemplateOf(type);
        template = Math.Clamp(template, 0, CarVisuals.TemplateCount - 1);
        var car = _previewVisuals[template] ??= CarVisuals.Build(template, LevelElementView.Layer);
        if (_previewCar is not null && _previewCar != car) ReturnPreviewCar();
        car.Transform.Reset(root);
        car.SceneObject.SetActive(true);
        car.SetCarType(type, visuals);
        _previewCar = car;
        return car;
    }

    private void SetPreviewScale(float scale)
    {
        if (_previewCar is { } car) car.Transform.LocalScale = new Vector3(scale);
    }

    private void ReturnPreviewCar()
    {
        if (_previewCar is { IsDestroyed: false } car) car.SceneObject.SetActive(false);
        _previewCar = null;
    }

    private void StopLoop()
    {
        UiTweens.KillAndClear(ref _clickSequence);
        UiTweens.KillAndClear(ref _previewTween);
        ReturnPreviewCar();
    }

    /// <summary>Four dim bands around the box of the cut-outs leave them clear; with none, one band dims the whole screen.</summary>
    private void LayOutDimming(RectTransform parent)
    {
        // A view just taken under the interface is not laid out yet: its parent spans the canvas, so the canvas's size serves.
        var size = parent.Rect.Width > 0 ? parent.Rect.Size : (_canvas ?? SceneObject.GetComponentInParent<Canvas>())?.Size ?? Vector2.Zero;
        var half = size * 0.5f;
        if (parent.Transform.ChildCount == 0)
        {
            Place(_dim[0], -half, half);
            for (var i = 1; i < _dim.Length; i++) Place(_dim[i], Vector2.Zero, Vector2.Zero);
            return;
        }
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < parent.Transform.ChildCount; i++)
        {
            var rect = parent.Transform.GetChild(i).SceneObject.RectTransform();
            min = Vector2.Min(min, rect.AnchoredPosition - rect.SizeDelta * 0.5f);
            max = Vector2.Max(max, rect.AnchoredPosition + rect.SizeDelta * 0.5f);
        }
        Place(_dim[0], new Vector2(-half.X, max.Y), new Vector2(half.X, half.Y)); // above
        Place(_dim[1], new Vector2(-half.X, -half.Y), new Vector2(half.X, min.Y)); // below
        Place(_dim[2], new Vector2(-half.X, min.Y), new Vector2(min.X, max.Y)); // left
        Place(_dim[3], new Vector2(max.X, min.Y), new Vector2(half.X, max.Y)); // right
    }

    private static void Place(UiImage image, Vector2 from, Vector2 to)
    {
        var rect = image.SceneObject.RectTransform();
        var size = Vector2.Max(Vector2.Zero, to - from);
        rect.SizeDelta = size;
        rect.AnchoredPosition = from + size * 0.5f;
    }

    private static Vector2 ToLocal(Platform.World.Camera camera, RectTransform container, Vector3 world) => TutorialHelper.ScreenToLocal(container, Flat(camera.WorldToScreenPoint(world)));

    private static Vector2 Flat(Vector3 screen) => new(screen.X, screen.Y);

    protected override void OnDestroyed() => _previewCar = null;
}
