using System.Globalization;
using System.Numerics;
using Kestrow;
using Kestrow.Services.Texts;
using Kestrow.Views;
using Kestrow.Views.Currency;
using Kestrow.Views.Haptics;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Mathematics;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Platform.World;
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// The interface's next-car slot: the preview camera's picture of the offered car on a frame in the car's colour
/// (white with a glowing border and sparkles while a booster car is armed, grey when nothing is offered), the
/// remaining placements below it (pulsing when few are left, "Boost" while a booster is armed), and a coloured
/// particle that flies from the slot to the cell where a placed car appears.
/// </summary>
public sealed class NextCarUiView : SceneComponent, ITrafficPuzzleAnyRemainingCarsListener, ITrafficPuzzleAnyNextCarTypeListener,
    ITrafficPuzzleAnyNextCarTypeRemovedListener, ITrafficPuzzleAnyCarPlacedListener, ITrafficPuzzleAnyBoosterActiveListener, ITrafficPuzzleAnyBoosterActiveRemovedListener
{
    /// <summary>Seconds the placement particle flies (the configuration's); a placed car shows when it lands.</summary>
    public static float FlyDuration(Contexts contexts) =>
        contexts.config.hasTrafficPuzzleConfig ? contexts.config.trafficPuzzle.NextCarFlyEffectDuration : CarView.DefaultFlyDuration;

    public const float ColorSeconds = 0.2f;

    public static readonly Color BoosterBorder = Color.FromHex("#FFC400");

    /// <summary>The shipped border the frame takes while a booster car is armed.</summary>
    public static readonly UiBorderMaterial BoosterBorderMaterial = new("TP-BoosterActiveNextCarBorder", 10, BoosterBorder);

    public UiRawImage? NextCarIcon;
    public UiImage? NextCarColor;
    public UiImage? NextCarColorBody;
    public UiImage? NextCarFlare;
    public UiLabel? RemainingCarsLabel;
    public RectTransform? RemainingCarsPanel;
    public Transform? EffectParent;
    public Color EmptyColor = Color.FromHex("#9AA5B1");
    public Color EmptyColorTinted = Color.FromHex("#C9D1D9");

    private readonly List<GenericView> _particles = new(1);
    private TrafficPuzzleMetaEntity? _listener;
    private Contexts? _contexts;
    private Color _toColor, _toBody;
    private float _toFlare;
    private Sequence? _lookTween;
    private Tween? _punchTween;

    /// <summary>The colours the slot is turning to: frame, body and flare alpha.</summary>
    public (Color Frame, Color Body, float Flare) Target => (_toColor, _toBody, _toFlare);

    /// <summary>Whether the slot shows the armed-booster look.</summary>
    public bool ShowsBooster => _particles.Count > 0;

    /// <summary>Particles flying to the board now.</summary>
    public int Flights { get; private set; }

    /// <summary>Placement particles sent since the slot was built.</summary>
    public int FlightsStarted { get; private set; }

    public static NextCarUiView Build(Transform parent, Vector2 anchor, Vector2 position)
    {
        var frame = UiKit.Image(parent, "NextCar", anchor, new Vector2(230, 230), position, Color.White, 48);
        var view = frame.SceneObject.AddComponent<NextCarUiView>();
        frame.Color = view.EmptyColor;
        view.NextCarColor = frame;
        view.NextCarColorBody = UiKit.Image(frame.Transform, "Body", new Vector2(0.5f, 0.5f), new Vector2(200, 200), Vector2.Zero, view.EmptyColorTinted, 38);
        view.NextCarFlare = UiKit.Image(frame.Transform, "Flare", new Vector2(0.5f, 0.5f), new Vector2(170, 170), new Vector2(0, 6), Color.White.WithAlpha(0), 85);
        var effects = UiKit.Node(frame.Transform, "Effects", new Vector2(0.5f, 0.5f), new Vector2(230, 230), Vector2.Zero);
        view.EffectParent = effects.Transform;
        var icon = UiKit.Node(frame.Transform, "Car", new Vector2(0.5f, 0.5f), new Vector2(220, 220), Vector2.Zero);
        view.NextCarIcon = icon.AddComponent<UiRawImage>();
        view.NextCarIcon.RawImage.RaycastTarget = false;
        var panel = UiKit.Image(frame.Transform, "Remaining", new Vector2(0.5f, 0), new Vector2(200, 64), new Vector2(0, -6), UiPalette.Ink, 32);
        view.RemainingCarsPanel = panel.SceneObject.RectTransform();
        view.RemainingCarsLabel = UiKit.FixedLabel(panel.Transform, "Label", new Vector2(0.5f, 0.5f), new Vector2(190, 56), Vector2.Zero, null, "0", Label.BoldFont, 32, Color.White);
        (view._toColor, view._toBody) = (view.EmptyColor, view.EmptyColorTinted);
        return view;
    }

    public void Link(Contexts contexts)
    {
        Unlink();
        _contexts = contexts;
        _listener = contexts.trafficPuzzleMeta.CreateEntity();
        _listener.AddTrafficPuzzleAnyRemainingCarsListener(this);
        _listener.AddTrafficPuzzleAnyNextCarTypeListener(this);
        _listener.AddTrafficPuzzleAnyNextCarTypeRemovedListener(this);
        _listener.AddTrafficPuzzleAnyCarPlacedListener(this);
        _listener.AddTrafficPuzzleAnyBoosterActiveListener(this);
        _listener.AddTrafficPuzzleAnyBoosterActiveRemovedListener(this);
        var meta = contexts.trafficPuzzleMeta;
        if (meta.hasTrafficPuzzleRemainingCars) UpdateAmountLabel();
        SetNextCarType(meta.hasTrafficPuzzleNextCarType ? meta.trafficPuzzleNextCarType.Value : null);
        if (NextCarIcon is not null && contexts.config.hasTrafficPuzzleConfig) NextCarIcon.Texture = contexts.config.trafficPuzzle.NextCarRenderTexture;
    }

    public void OnTrafficPuzzleAnyRemainingCars(TrafficPuzzleMetaEntity entity, int value) => UpdateAmountLabel();

    public void OnTrafficPuzzleAnyBoosterActive(TrafficPuzzleMetaEntity entity) => UpdateAmountLabel();

    public void OnTrafficPuzzleAnyBoosterActiveRemoved(TrafficPuzzleMetaEntity entity) => UpdateAmountLabel();

    public void OnTrafficPuzzleAnyNextCarType(TrafficPuzzleMetaEntity entity, CarType value) => SetNextCarType(value);

    public void OnTrafficPuzzleAnyNextCarTypeRemoved(TrafficPuzzleMetaEntity entity) => SetNextCarType(null);

    /// <summary>"Boost" while a booster is armed, else the placements left, with a pulse when they are few.</summary>
    public void UpdateAmountLabel()
    {
        if (_contexts is not { } contexts || RemainingCarsLabel is null || !contexts.trafficPuzzleMeta.hasTrafficPuzzleRemainingCars) return;
        var texts = contexts.app.Texts();
        if (AnyBoosterActive(contexts))
        {
            RemainingCarsLabel.Text = texts.TrafficPuzzleGameUiBoost;
            return;
        }
        var remaining = contexts.trafficPuzzleMeta.trafficPuzzleRemainingCars.Value;
        RemainingCarsLabel.Text = texts.TrafficPuzzleGameUiMoves(remaining.ToString(CultureInfo.InvariantCulture));
        var low = contexts.config.hasTrafficPuzzleConfig ? contexts.config.trafficPuzzle.LowMovesAmount : 3;
        if (remaining <= low && RemainingCarsPanel is not null)
        {
            // A pulse still running ends first, so the panel pulses from its rest size.
            _punchTween?.Complete();
            _punchTween = PunchScale.Play(RemainingCarsPanel.Transform, new Vector3(0.2f), 0.4f, 0, 1).SetTarget(this);
        }
    }

    private static bool AnyBoosterActive(Contexts contexts)
    {
        foreach (var booster in contexts.trafficPuzzleMeta.GetGroup(TrafficPuzzleMetaMatcher.TrafficPuzzleBoosterType).GetEntities())
        {
            if (booster.isTrafficPuzzleBoosterActive) return true;
        }
        return false;
    }

    /// <summary>
    /// The frame takes the car's colours (the four colours and the ambulance; white for a booster car, with the
    /// border material and its effect) over <see cref="ColorSeconds"/>; no car greys it out.
    /// </summary>
    public void SetNextCarType(CarType? type)
    {
        var visuals = Visuals;
        foreach (var particle in _particles)
        {
            if (_contexts is { } contexts) ViewObjectPool.PushViewToObjectPool(contexts, particle);
            else particle.SceneObject.Destroy();
        }
        _particles.Clear();
        if (NextCarColor is not null) UiBorderMaterial.Clear(NextCarColor);
        if (type is not { } t)
        {
            (_toColor, _toBody, _toFlare) = (EmptyColor, EmptyColorTinted, 0);
            TweenLook();
            return;
        }
        var car = (int)t <= (int)CarType.Ambulance;
        _toColor = car ? VisualsConfig.Clamped(visuals.CarColors, (int)t) : Color.White;
        _toBody = car ? VisualsConfig.Clamped(visuals.CarColorsSubtle, (int)t) : Color.White;
        _toFlare = (int)t < 5 ? 1 : 0;
        TweenLook();
        if ((int)t < 5) return;
        if (NextCarColor is not null) visuals.BoosterActiveNextCarBorderMaterial?.ApplyTo(NextCarColor);
        if (_contexts is { } c && EffectParent is not null && visuals.BoosterActiveNextCarUiEffect is { } template)
        {
            var effect = ViewObjectPool.GetViewFromObjectPool<GenericView>(c, template, EffectParent);
            effect.SceneObject.Transform.SetAsLastSibling();
            _particles.Add(effect);
        }
    }

    /// <summary>Both images to their colours and the flare to its alpha, together, over <see cref="ColorSeconds"/>.</summary>
    private void TweenLook()
    {
        _lookTween?.Kill();
        if (NextCarColor is null || NextCarColorBody is null || NextCarFlare is null) return;
        _lookTween = TweenManager.Current.Sequence().SetTarget(this)
            .Insert(0, NextCarColor.Image.DOColor(_toColor, ColorSeconds))
            .Insert(0, NextCarColorBody.Image.DOColor(_toBody, ColorSeconds))
            .Insert(0, NextCarFlare.Image.DOFade(_toFlare, ColorSeconds));
    }

    private VisualsConfig Visuals => _contexts is { trafficPuzzleMeta.hasTrafficPuzzleVisualsConfig: true } c ? c.trafficPuzzleMeta.trafficPuzzleVisualsConfig.Value : DefaultVisuals;

    private static readonly VisualsConfig DefaultVisuals = new();

    /// <summary>A particle of the car's colour flies from the slot to the cell where the car appears.</summary>
    public void OnTrafficPuzzleAnyCarPlaced(TrafficPuzzleMetaEntity entity, CarType type, Vector2Int position)
    {
        if (_contexts is not { } contexts || UiFlights.BoardCamera(contexts) is not { } camera) return;
        var visuals = Visuals;
        if (visuals.CarPlaceUiEffect is not { } template || BoardViews.TakeEffect(contexts, template, Transform) is not { } particle) return;
        particle.SetColor(visuals.CarColor(type));
        // Both ends relative to the slot's centre, where the particle is anchored.
        var slot = SceneObject.RectTransform();
        var screen = camera.WorldToScreenPoint(new Vector3(position.x, position.y - 0.2f, 0));
        var p0 = slot.ScreenToLocal(slot.ScreenRect.Center);
        var p2 = slot.ScreenToLocal(new Vector2(screen.X, screen.Y));
        var distance = Vector2.Distance(p0, p2);
        var p1 = p0 + new Vector2(MathF.Cos(-MathF.PI / 4), MathF.Sin(-MathF.PI / 4)) * distance * 0.3f;
        particle.SceneObject.RectTransform().AnchoredPosition = p0;
        var use = particle.Use;
        Flights++;
        FlightsStarted++;
        TweenManager.Current.Sequence().SetTarget(this)
            .AppendCallback(() => contexts.app.RequestImpact(ImpactFeedback.Light))
            .AppendCallback(() => BoardFeedback.Sound(contexts, visuals.CarPlacingSfx, 0.5f))
            .Append(UiFlights.Bezier(particle.SceneObject, p0, p1, p2, FlyDuration(contexts)))
            .Append(particle.Transform.DOScale(Vector3.Zero, 0.2f, TweenManager.Current))
            .OnComplete(End).OnKill(End);

        // A completed sequence is also killed: the particle goes back once.
        void End()
        {
            if (particle.Use != use || particle.Contexts is null) return;
            Flights--;
            particle.ReturnToPool(use);
        }
    }

    private void Unlink()
    {
        if (_listener is null) return;
        if (_listener.isEnabled) _listener.Destroy();
        _listener = null;
    }

    protected override void OnDestroyed()
    {
        TweenManager.Current.Complete(this);
        Unlink();
    }
}
