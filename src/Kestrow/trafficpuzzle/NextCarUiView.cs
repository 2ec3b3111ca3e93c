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

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// The interface's next-car slot: the preview camera's picture of the offered car on a frame in the car's colour
/// (white with a glowing border and sparkles while a booster car is armed, grey when nothing is offered), the
/// remaining placements below it (pulsing when few are left, "Boost" while a booster is armed), and a coloured
/// particle that flies from the slot to the cell where a placed car appears.
/// </summary>
public sealed class NextCarUiView : SceneComponent, IFrameUpdatable, ITrafficPuzzleAnyRemainingCarsListener, ITrafficPuzzleAnyNextCarTypeListener,
    ITrafficPuzzleAnyNextCarTypeRemovedListener, ITrafficPuzzleAnyCarPlacedListener, ITrafficPuzzleAnyBoosterActiveListener, ITrafficPuzzleAnyBoosterActiveRemovedListener
{
    /// <summary>Seconds the placement particle flies (the configuration's); a placed car shows when it lands.</summary>
    public static float FlyDuration(Contexts contexts) =>
        contexts.config.hasTrafficPuzzleConfig ? contexts.config.trafficPuzzle.NextCarFlyEffectDuration : CarView.DefaultFlyDuration;

    public const float ColorSeconds = 0.2f;

    public static readonly Color EmptyColor = Color.FromHex("#9AA5B1");
    public static readonly Color EmptyColorTinted = Color.FromHex("#C9D1D9");
    public static readonly Color BoosterBorder = Color.FromHex("#FFC400");

    public UiRawImage? NextCarIcon;
    public UiImage? NextCarColor;
    public UiImage? NextCarColorBody;
    public UiImage? NextCarFlare;
    public UiLabel? RemainingCarsLabel;
    public RectTransform? RemainingCarsPanel;
    public Transform? EffectParent;

    private readonly List<SceneObject> _particles = new(1);
    private TrafficPuzzleMetaEntity? _listener;
    private Contexts? _contexts;
    private Color _color = EmptyColor, _fromColor = EmptyColor, _toColor = EmptyColor;
    private Color _body = EmptyColorTinted, _fromBody = EmptyColorTinted, _toBody = EmptyColorTinted;
    private float _flare, _fromFlare, _toFlare;
    private float _blend = 1;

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
        var frame = UiKit.Image(parent, "NextCar", anchor, new Vector2(230, 230), position, EmptyColor, 48);
        var view = frame.SceneObject.AddComponent<NextCarUiView>();
        view.NextCarColor = frame;
        view.NextCarColorBody = UiKit.Image(frame.Transform, "Body", new Vector2(0.5f, 0.5f), new Vector2(200, 200), Vector2.Zero, EmptyColorTinted, 38);
        view.NextCarFlare = UiKit.Image(frame.Transform, "Flare", new Vector2(0.5f, 0.5f), new Vector2(170, 170), new Vector2(0, 6), Color.White.WithAlpha(0), 85);
        var effects = UiKit.Node(frame.Transform, "Effects", new Vector2(0.5f, 0.5f), new Vector2(230, 230), Vector2.Zero);
        view.EffectParent = effects.Transform;
        var icon = UiKit.Node(frame.Transform, "Car", new Vector2(0.5f, 0.5f), new Vector2(220, 220), Vector2.Zero);
        view.NextCarIcon = icon.AddComponent<UiRawImage>();
        view.NextCarIcon.RawImage.RaycastTarget = false;
        var panel = UiKit.Image(frame.Transform, "Remaining", new Vector2(0.5f, 0), new Vector2(200, 64), new Vector2(0, -6), UiPalette.Ink, 32);
        view.RemainingCarsPanel = panel.SceneObject.RectTransform();
        view.RemainingCarsLabel = UiKit.FixedLabel(panel.Transform, "Label", new Vector2(0.5f, 0.5f), new Vector2(190, 56), Vector2.Zero, null, "0", Label.BoldFont, 32, Color.White);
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
        if (NextCarIcon is not null && contexts.config.hasTrafficPuzzleConfig) NextCarIcon.Texture = contexts.config.trafficPuzzle.NextCarRenderTexture;
        if (meta.hasTrafficPuzzleRemainingCars) UpdateAmountLabel();
        SetNextCarType(meta.hasTrafficPuzzleNextCarType ? meta.trafficPuzzleNextCarType.Value : null);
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
            TweenManager.Current.Complete(RemainingCarsPanel.Transform);
            PunchScale.Play(RemainingCarsPanel.Transform, new Vector3(0.2f), 0.4f, 0, 1);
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
    /// border and sparkles) over <see cref="ColorSeconds"/>; no car greys it out.
    /// </summary>
    public void SetNextCarType(CarType? type)
    {
        foreach (var particle in _particles) particle.Destroy();
        _particles.Clear();
        if (NextCarColor is not null) NextCarColor.Image.OutlineWidth = 0;
        (_fromColor, _fromBody, _fromFlare) = (_color, _body, _flare);
        _blend = 0;
        if (type is not { } t)
        {
            (_toColor, _toBody, _toFlare) = (EmptyColor, EmptyColorTinted, 0);
            return;
        }
        var car = (int)t <= (int)CarType.Ambulance;
        var visuals = Visuals;
        _toColor = car ? VisualsConfig.Clamped(visuals.CarColors, (int)t) : Color.White;
        _toBody = car ? VisualsConfig.Clamped(visuals.CarColorsSubtle, (int)t) : Color.White;
        _toFlare = (int)t < 5 ? 0.55f : 0;
        if (car || NextCarColor is null || EffectParent is null) return;
        NextCarColor.Image.OutlineWidth = 10;
        NextCarColor.Image.OutlineColor = BoosterBorder;
        var sparkle = UiKit.Image(EffectParent, "BoosterSparkle", new Vector2(0.5f, 0.5f), new Vector2(260, 260), Vector2.Zero, BoosterBorder.WithAlpha(0.35f), 60).SceneObject;
        sparkle.Transform.SetAsLastSibling();
        _particles.Add(sparkle);
    }

    private VisualsConfig Visuals => _contexts is { trafficPuzzleMeta.hasTrafficPuzzleVisualsConfig: true } c ? c.trafficPuzzleMeta.trafficPuzzleVisualsConfig.Value : DefaultVisuals;

    private static readonly VisualsConfig DefaultVisuals = new();

    /// <summary>A particle of the car's colour flies from the slot to the cell where the car appears.</summary>
    public void OnTrafficPuzzleAnyCarPlaced(TrafficPuzzleMetaEntity entity, CarType type, Vector2Int position)
    {
        if (_contexts is not { } contexts || UiFlights.BoardCamera(contexts) is not { } camera || Transform.Parent is not { } parent) return;
        contexts.app.RequestImpact(ImpactFeedback.Light);
        if (contexts.trafficPuzzleMeta.hasTrafficPuzzleVisualsConfig) BoardFeedback.Sound(contexts, contexts.trafficPuzzleMeta.trafficPuzzleVisualsConfig.Value.CarPlacingSfx, 0.5f);
        // Both ends relative to the parent's centre, where the particle is anchored.
        var container = parent.SceneObject.RectTransform();
        var screen = camera.WorldToScreenPoint(new Vector3(position.x, position.y - 0.2f, 0));
        var p0 = container.ScreenToLocal(SceneObject.RectTransform().ScreenRect.Center);
        var p2 = container.ScreenToLocal(new Vector2(screen.X, screen.Y));
        var distance = Vector2.Distance(p0, p2);
        var p1 = p0 + new Vector2(MathF.Cos(-MathF.PI / 4), MathF.Sin(-MathF.PI / 4)) * distance * 0.3f;
        var particle = UiKit.Image(parent, "CarPlaceParticle", new Vector2(0.5f, 0.5f), new Vector2(70, 70), p0, Visuals.CarColor(type), 35);
        particle.Image.RaycastTarget = false;
        Flights++;
        FlightsStarted++;
        TweenManager.Current.Sequence().SetTarget(this)
            .Append(UiFlights.Bezier(particle.SceneObject, p0, p1, p2, FlyDuration(contexts)))
            .Append(particle.Transform.DOScale(Vector3.Zero, 0.2f, TweenManager.Current))
            .OnComplete(End).OnKill(End);

        // A completed sequence is also killed: the particle goes once.
        void End()
        {
            if (particle.SceneObject.IsDestroyed) return;
            Flights--;
            particle.SceneObject.Destroy();
        }
    }

    public void FrameUpdate(FrameTime time)
    {
        if (_blend >= 1 || NextCarColor is null || NextCarColorBody is null || NextCarFlare is null) return;
        _blend = Math.Min(1, _blend + time.UnscaledDeltaTime / ColorSeconds);
        _color = Color.Lerp(_fromColor, _toColor, _blend);
        _body = Color.Lerp(_fromBody, _toBody, _blend);
        _flare = _fromFlare + (_toFlare - _fromFlare) * _blend;
        NextCarColor.Color = _color;
        NextCarColorBody.Color = _body;
        NextCarFlare.Color = Color.White.WithAlpha(_flare);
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
