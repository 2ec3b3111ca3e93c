using System.Numerics;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Puzzle.MovesOnMainTrack.Views;
using Kestrow.Puzzle.Swipe.Model;
using Kestrow.Views.Core;
using Kestrow.Views.GameUi;
using Kestrow.Views.Icons;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Logging;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Platform.World;
using Varnix;

namespace Kestrow.Puzzle.Damage.Views;

/// <summary>The screen layer that holds the cars' health bars and keeps each bar over its car, after every frame's moves.</summary>
public sealed class HealthScreenUI : GameUiView, IFrameUpdatable
{
    /// <summary>World offset of a bar from its car's centre: above the roof, toward the camera.</summary>
    public Vector3 Offset = new(0, 0.6f, -2.2f);

    public RectTransform? Holder;

    private IGroup<GameEntity>? _bars;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _bars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.HealthBarView, GameMatcher.LinkedCarEntity, GameMatcher.View));
        contexts.game.ReplaceHealthScreenUI(this);
    }

    public void FrameUpdate(FrameTime time)
    {
        if (_contexts is not { } contexts || _bars is null || !contexts.config.hasDamageCarConfig || !contexts.config.damageCar.Enabled) return;
        if (!contexts.game.hasCamera || contexts.game.camera.Value is not { } camera) return;
        var holder = Holder ?? SceneObject.RectTransform();
        var view = new ViewKey(camera, holder);
        if (view != _view)
        {
            _view = view;
            _viewStamp++;
        }
        foreach (var bar in _bars.GetEntities())
        {
            if (bar.view.Value is not HealthBarView barView || bar.linkedCarEntity.Value is not { hasView: true } car || car.view.Value is not EngineView carView) continue;
            // A bar made before this overlay was shown (the first level is built in the frame the overlay is) joins it here.
            if (barView.Transform.Parent != holder.Transform)
            {
                barView.Transform.SetParent(holder.Transform, worldPositionStays: false);
                barView.Placed = default;
            }
            // A bar moves only when its car, the camera or the overlay did: an unchanged scene places nothing.
            var carTransform = carView.Transform;
            if (barView.Placed == (carTransform, carTransform.Version, _viewStamp)) continue;
            barView.Placed = (carTransform, carTransform.Version, _viewStamp);
            var screen = camera.WorldToScreenPoint(carTransform.Position + Offset);
            barView.SceneObject.RectTransform().AnchoredPosition = holder.ScreenToLocal(new Vector2(screen.X, screen.Y));
        }
    }

    private ViewKey _view;
    private int _viewStamp;

    /// <summary>What turns a car's world position into a place on the overlay, besides the car itself.</summary>
    private readonly record struct ViewKey(Transform? Eye, int EyeVersion, bool Orthographic, float Size, Vector2 Pixels, RectF Screen, Vector2 Scale, Vector2 Pivot)
    {
        public ViewKey(Camera camera, RectTransform holder)
            : this(camera.Transform, camera.Transform.Version, camera.IsOrthographic, camera.IsOrthographic ? camera.OrthographicSize : camera.FieldOfView,
                camera.PixelSize, holder.ScreenRect, holder.ScreenScale, holder.Pivot)
        {
        }
    }
}

/// <summary>
/// One car's health bar: hidden until the car is hit, then it shows, fills to the new health in its colour, waits
/// (2 s, or 0.5 s when the car is destroyed) and fades out again.
/// </summary>
public sealed class HealthBarView : EngineView, IHealthListener
{
    public UiImage? Progress;
    public UiLabel? Amount;
    public CanvasGroup? CanvasGroup;

    private float _maxHealth = 1;
    private IReadOnlyList<HealthColorData> _colors = [];
    private Sequence? _sequence;
    private GameEntity? _car;

    /// <summary>The car transform, its version and the overlay's view stamp this bar was last placed for.</summary>
    internal (Transform? Car, int Version, int View) Placed;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        Placed = default;
        var config = contexts.config.hasDamageCarConfig ? contexts.config.damageCar : null;
        _maxHealth = Math.Max(1, config?.MaxCarHealth ?? 1);
        _colors = config?.HpBarColorState ?? [];
        _car = entity.LinkedCarEntityOrDefault(null);
        _car?.AddHealthListener(this);
        var health = _car is { hasHealth: true } car ? car.health.Value : 0;
        if (Progress is not null) Progress.Image.FillAmount = health / _maxHealth;
        if (CanvasGroup is not null) CanvasGroup.Alpha = 0;
        ShowValue(health);
    }

    public override void Unlink()
    {
        _sequence?.Kill();
        if (_car is { isEnabled: true, hasHealthListener: true } car)
        {
            car.healthListener.value.Remove(this);
            if (car.healthListener.value.Count == 0) car.RemoveHealthListener();
        }
        _car = null;
        base.Unlink();
    }

    public void OnHealth(GameEntity entity, int value)
    {
        if (!entity.isDamagable || CanvasGroup is not { } group || Progress is not { } progress) return;
        _sequence?.Kill();
        var from = progress.Image.FillAmount;
        var fromColor = progress.Image.Color;
        var toColor = ColorOf(value) ?? fromColor;
        var tweens = TweenManager.Default;
        var sequence = tweens.Sequence();
        sequence.Append(tweens.To(() => group.Alpha, a => group.Alpha = a, 1f, 0.3f));
        sequence.Append(tweens.Virtual(0f, 1f, 0.3f, t =>
        {
            progress.Image.FillAmount = from + (Math.Max(0, value) / _maxHealth - from) * t;
            progress.Image.Color = Color.Lerp(fromColor, toColor, t);
        }));
        sequence.AppendCallback(() => ShowValue(value));
        sequence.AppendInterval(value == 0 ? 0.5f : 2f);
        sequence.Append(tweens.To(() => group.Alpha, a => group.Alpha = a, 0f, 0.3f));
        _sequence = sequence;
    }

    private void ShowValue(int health)
    {
        if (Amount is not null) Amount.Text = Math.Max(0, health).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (Progress is not null && ColorOf(health) is { } color) Progress.Image.Color = color;
    }

    /// <summary>The colour of the first entry for <paramref name="health"/>; none keeps the bar's colour.</summary>
    private Color? ColorOf(int health)
    {
        foreach (var entry in _colors)
        {
            if (entry.HealthValue == health) return entry.Color;
        }
        return null;
    }
}

/// <summary>
/// The damage state shown on a car: one state object per health value (named by its number), smoke at low health
/// and a wreck at none; a car without damage shows nothing. The smoke trails behind the car as it drives.
/// </summary>
public sealed class DamageView : SceneComponent, IFrameUpdatable
{
    public const int NoDamage = -1;

    public readonly Dictionary<string, SceneObject> States = new();

    private Vector3 _previous;
    private Quaternion _initialRotation = Quaternion.Identity;
    private bool _started;

    public string? State { get; private set; }

    public void SetHealth(int value)
    {
        State = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var (name, state) in States) state.SetActive(name == State);
    }

    public void Reset()
    {
        SetHealth(NoDamage);
        Transform.LocalRotation = _initialRotation;
    }

    public void FrameUpdate(FrameTime time)
    {
        if (!_started)
        {
            _started = true;
            _initialRotation = Transform.LocalRotation;
            _previous = Transform.Position;
            return;
        }
        // The smoke rises (−z is up) from where the car was a frame ago, so a driving car trails it.
        var rise = Vector3.Normalize(_previous + new Vector3(0, 0, -1.5f) - Transform.Position);
        var axis = Vector3.Cross(-Vector3.UnitZ, rise);
        Transform.Rotation = axis.LengthSquared() < 1e-8f
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(Vector3.Dot(-Vector3.UnitZ, rise), -1f, 1f)));
        _previous = Transform.Position;
    }
}

/// <summary>The one-time label that points at the weakest damaged car of the tutorial level; it fades in over the car and out when it goes.</summary>
public sealed class DamageCarsTutorialView : GameUiView, IFrameUpdatable
{
    public RectTransform? Holder;
    public CanvasGroup? CanvasGroup;
    public UiImage? Pointer;

    /// <summary>The band at the top of the screen the level's HUD holds (its level pill and coin counter), in canvas units.</summary>
    public const float HudBand = 340;

    /// <summary>How far under the car's centre the label stands when there is no room above it.</summary>
    public const float BelowOffset = 190;

    private Tween? _fade;

    /// <summary>Whether the label stands under its car (pointing up), the HUD leaving no room above it.</summary>
    public bool IsBelow { get; private set; }

    public override bool IsVisible => base.IsVisible && _linkedEntity is { isDestroyed: false };

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (CanvasGroup is { } group)
        {
            group.Alpha = 0;
            _fade = TweenManager.Default.To(() => group.Alpha, a => group.Alpha = a, 1f, 0.3f);
        }
        Place();
    }

    public void FrameUpdate(FrameTime time) => Place();

    private void Place()
    {
        if (_contexts is not { } contexts || Holder is null || _linkedEntity is not { hasLinkedCarEntity: true, isDestroyed: false } entity) return;
        // The label belongs to its car on the level in play: once the car is gone, or another mode (the traffic
        // puzzle) takes the screen from the level, it goes instead of staying over that mode's bar.
        if (entity.linkedCarEntity.Value is not { isDestroyed: false } car || contexts.game.CurrentLevelType() != "Normal")
        {
            entity.isDamageCarsTutorialUi = false;
            entity.isDestroyed = true;
            return;
        }
        if (!contexts.game.hasCamera || !car.hasView || car.view.Value is not EngineView carView) return;
        var camera = contexts.game.camera.Value;
        var key = (camera.Transform.Position, camera.Transform.LocalPosition, camera.PixelSize, carView.Transform.Position, CarCount(contexts));
        if (key == _placedFor) return;
        _placedFor = key;
        var rect = SceneObject.RectTransform();
        // A label placed before its first layout has no size yet to keep off anything.
        if (Holder.Rect.Width <= 0 || rect.ScreenScale.X == 0) UiModule.For(GameHost.Current!).UpdateLayout();
        var scale = rect.ScreenScale;
        var size = Holder.Rect.Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var above = camera.WorldToScreenPoint(carView.Transform.Position + new Vector3(0, 0, -4.5f));
        var centre = camera.WorldToScreenPoint(carView.Transform.Position);
        var gap = BelowOffset * MathF.Abs(scale.Y);
        var side = size.X / 2 + gap * 0.6f;
        // Above its car, else under it, else at either side: the first place that covers no car, no part of the
        // HUD (the coin counter, the pass's timer) and stays whole in the window; else the one that covers least.
        Span<Vector2> places =
        [
            new(above.X, above.Y), new(centre.X, centre.Y - gap), new(centre.X - side, centre.Y), new(centre.X + side, centre.Y),
            new(centre.X, above.Y + size.Y), new(centre.X, centre.Y - gap - size.Y),
        ];
        Span<Side> sides = [Side.Above, Side.Below, Side.Left, Side.Right, Side.Above, Side.Below];
        Span<RectF> candidates = stackalloc RectF[places.Length];
        for (var i = 0; i < places.Length; i++) candidates[i] = new RectF(places[i].X - size.X / 2, places[i].Y - size.Y / 2, size.X, size.Y);
        _obstacles.Clear();
        ClearSpot.AddCars(contexts.game, camera, _obstacles);
        ClearSpot.AddHudParts(contexts.game, _obstacles);
        var band = HudBand * MathF.Abs(scale.Y);
        var screen = camera.PixelSize;
        _obstacles.Add(new RectF(0, screen.Y - band, screen.X, band));
        var window = new RectF(30 * MathF.Abs(scale.X), 0, screen.X - 60 * MathF.Abs(scale.X), screen.Y);
        var pick = ClearSpot.Pick(candidates, _obstacles, window);
        if (sides[pick] != Pointing) PointAt(sides[pick]);
        var local = rect.ScreenToLocal(places[pick]);
        // The label stays whole on screen, 30 units from either edge.
        var half = Math.Max(0, rect.Rect.Width / 2 - Holder.Rect.Width / 2 - 30);
        Holder.AnchoredPosition = new Vector2(Math.Clamp(local.X, -half, half), local.Y);
    }

    private static int CarCount(Contexts contexts) => contexts.game.GetGroup(GameMatcher.CarId).count;

    /// <summary>Which side of its car the label stands on; its pointer points the other way, at the car.</summary>
    public enum Side
    {
        Above,
        Below,
        Left,
        Right,
    }

    /// <summary>Where the label stands now.</summary>
    public Side Pointing { get; private set; } = Side.Above;

    private readonly List<RectF> _obstacles = new();
    private (Vector3, Vector3, Vector2, Vector3, int) _placedFor;

    private void PointAt(Side side)
    {
        Pointing = side;
        IsBelow = side == Side.Below;
        if (Pointer is null) return;
        var rect = Pointer.SceneObject.RectTransform();
        var (anchor, offset, icon) = side switch
        {
            Side.Below => (new Vector2(0.5f, 1), new Vector2(0, 40), GameIcons.ArrowUp),
            Side.Left => (new Vector2(1, 0.5f), new Vector2(40, 0), GameIcons.ArrowRight),
            Side.Right => (new Vector2(0, 0.5f), new Vector2(-40, 0), GameIcons.ArrowLeft),
            _ => (new Vector2(0.5f, 0), new Vector2(0, -40), GameIcons.ArrowDown),
        };
        rect.Place(anchor, rect.SizeDelta, offset);
        Pointer.Image.Icon = icon;
    }

    public override void OnDestroyed(GameEntity entity)
    {
        _fade?.Kill();
        if (CanvasGroup is not { } group)
        {
            base.OnDestroyed(entity);
            return;
        }
        _fade = TweenManager.Default.To(() => group.Alpha, a => group.Alpha = a, 0f, 0.3f).OnComplete(() => base.OnDestroyed(entity));
    }
}

/// <summary>
/// The fail popup of a car destroyed by damage: its video button repairs the destroyed cars (each back with the
/// configured health), puts struck cars back and lets the grannies walk again, and play goes on.
/// </summary>
public sealed class DamageCarCustomLevelFailPopupView : CustomLevelFailPopupView
{
    public const string TemplateName = "Kestrow DamagebleLevelFailPopup";

    private static readonly Logger Logger = Log.For(nameof(DamageCarCustomLevelFailPopupView));

    protected override void SetLabelText(Contexts contexts)
    {
    }

    public override void Skip(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        LevelFlow.RewardedVideo(new AdCallParameters("level", "level_fail_damaged_car"), () => Repair(contexts), null);
    }

    private void Repair(Contexts contexts)
    {
        var health = RepairedHealth(contexts);
        foreach (var car in contexts.game.GetGroup(GameMatcher.DestroyedByDamage).GetEntities())
        {
            car.isDestroyedByDamage = false;
            car.ReplaceHealth(health);
        }
        LevelRevive.ResetLot(contexts);
        contexts.game.isLevelFailed = false;
        CloseAtOnce();
    }

    /// <summary>
    /// The configured health after the repair; a template value below one point would wreck the car again in the same
    /// frame (the video spent for nothing), so such a value gives the bar's full health instead.
    /// </summary>
    public static int RepairedHealth(Contexts contexts)
    {
        if (!contexts.config.hasDamageCarConfig) return FullHealthWithoutConfig;
        var config = contexts.config.damageCar;
        if (config.HealthAfterRepair >= 1) return config.HealthAfterRepair;
        Logger.Error($"DamageCarConfig HealthAfterRepair {config.HealthAfterRepair} would leave a repaired car wrecked; it gets its full health.");
        return Math.Max(1, config.MaxCarHealth);
    }

    private const int FullHealthWithoutConfig = 3;
}
