using System.Globalization;
using System.Numerics;
using Kestrow;
using Kestrow.Services.Texts;
using Kestrow.Views;
using Kestrow.Views.Currency;
using Kestrow.Views.Haptics;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// The garage meter: its icon, charge / capacity and a fill bar; grey while the garage is locked (a tap then says at
/// which level it opens). Each collected car flies a particle of its colour into the meter, and a yielded booster
/// flies its car from the meter to the next-car slot; placing a car waits while these fly.
/// </summary>
public sealed class GarageUiView : SceneComponent, IFrameUpdatable, IPointerClickHandler, ITrafficPuzzleGarageChargeListener, ITrafficPuzzleAnyLevelListener,
    ITrafficPuzzleGarageChargeCompleteListener, ITrafficPuzzleLockedListener, ITrafficPuzzleLockedRemovedListener
{
    public const float FillWidth = 190;
    public static readonly Color LockedColor = Color.FromHex("#B7BEC6");

    public UiImage? Fill;
    public UiImage? IconBackgroundImage;
    public UiImage? IconImage;
    public UiLabel? GarageProgressLabel;
    public Transform? NextCarViewTransform;
    public Action<string, Vector2?, float>? ShowHelp;

    private Contexts? _contexts;
    private TrafficPuzzleMetaEntity? _garage;
    private Color _fillColor, _iconBackgroundColor, _iconColor;
    private Tween? _chargeTween, _completeTween, _fillTween;
    private float _fill;
    private readonly object _blocker = new();
    private bool _started;

    public float FillAmount => _fill;

    public string Text => GarageProgressLabel?.Text ?? "";

    public bool HoldsPlacement => _contexts is { } c && c.trafficPuzzleMeta.hasTrafficPuzzlePlaceCarBlockers && c.trafficPuzzleMeta.trafficPuzzlePlaceCarBlockers.Value.Contains(_blocker);

    public static GarageUiView Build(Transform parent, Vector2 anchor, Vector2 position)
    {
        var card = UiKit.Image(parent, "Garage", anchor, new Vector2(340, 110), position, UiPalette.Card, 40);
        var view = card.SceneObject.AddComponent<GarageUiView>();
        view.IconBackgroundImage = UiKit.Image(card.Transform, "IconBackground", new Vector2(0, 0.5f), new Vector2(92, 92), new Vector2(10, 0), UiPalette.Accent, 46);
        view.IconImage = UiKit.Image(view.IconBackgroundImage.Transform, "Icon", new Vector2(0.5f, 0.5f), new Vector2(60, 60), Vector2.Zero, Color.White, icon: GameIcons.Home);
        var track = UiKit.Image(card.Transform, "Track", new Vector2(1, 0.5f), new Vector2(FillWidth, 44), new Vector2(-20, 0), UiPalette.PaleSky, 22);
        view.Fill = UiKit.Image(track.Transform, "Fill", new Vector2(0, 0.5f), new Vector2(FillWidth, 44), Vector2.Zero, UiPalette.Gold, 22);
        view.Fill.Image.FillMethod = FillMethod.Horizontal;
        view.Fill.Image.FillAmount = 0;
        view.GarageProgressLabel = UiKit.FixedLabel(track.Transform, "Label", new Vector2(0.5f, 0.5f), new Vector2(FillWidth, 44), Vector2.Zero, null, "0 / 1", Label.BoldFont, 30, UiPalette.Ink);
        view._fillColor = view.Fill.Color;
        view._iconBackgroundColor = view.IconBackgroundImage.Color;
        view._iconColor = view.IconImage.Color;
        return view;
    }

    /// <summary>
    /// At its first frame (the mode's systems have made the garage by then) the meter links itself to the garage
    /// for the visit.
    /// </summary>
    public void FrameUpdate(FrameTime time)
    {
        if (_started || _contexts is not { } contexts) return;
        _started = true;
        if (contexts.trafficPuzzleMeta.trafficPuzzleGarageEntity is not { } garage) return;
        _garage = garage;
        garage.AddTrafficPuzzleGarageChargeListener(this);
        garage.AddTrafficPuzzleGarageChargeCompleteListener(this);
        garage.AddTrafficPuzzleLockedListener(this);
        garage.AddTrafficPuzzleLockedRemovedListener(this);
        garage.AddTrafficPuzzleAnyLevelListener(this);
        UpdateCharge();
        UpdateLock();
    }

    public void Link(Contexts contexts)
    {
        Unlink();
        _contexts = contexts;
        _started = false;
    }

    /// <summary>A new level looks at the lock again.</summary>
    public void OnTrafficPuzzleAnyLevel(TrafficPuzzleMetaEntity entity, int level, int levelId, LevelData data) => UpdateLock();

    private void Unlink()
    {
        if (_garage is { isEnabled: true } garage)
        {
            if (garage.hasTrafficPuzzleGarageChargeListener) garage.RemoveTrafficPuzzleGarageChargeListener(this);
            if (garage.hasTrafficPuzzleGarageChargeCompleteListener) garage.RemoveTrafficPuzzleGarageChargeCompleteListener(this);
            if (garage.hasTrafficPuzzleLockedListener) garage.RemoveTrafficPuzzleLockedListener(this);
            if (garage.hasTrafficPuzzleLockedRemovedListener) garage.RemoveTrafficPuzzleLockedRemovedListener(this);
            if (garage.hasTrafficPuzzleAnyLevelListener) garage.RemoveTrafficPuzzleAnyLevelListener(this);
        }
        _garage = null;
    }

    /// <summary>charge / capacity (0 / 1 before the first level) and the bar tweening to their ratio over 0.25 s.</summary>
    public void UpdateCharge()
    {
        var garage = _garage;
        var capacity = garage is { hasTrafficPuzzleGarageChargeRequired: true } ? garage.trafficPuzzleGarageChargeRequired.Value : 1;
        var charge = garage is { hasTrafficPuzzleGarageCharge: true } ? garage.trafficPuzzleGarageCharge.Value : 0;
        GarageProgressLabel!.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", charge, capacity);
        var target = capacity > 0 ? Math.Clamp(charge / (float)capacity, 0, 1) : 0;
        _fillTween?.Kill();
        _fillTween = TweenManager.Current.Virtual(_fill, target, 0.25f, v =>
        {
            _fill = v;
            Fill!.Image.FillAmount = v;
        }).SetTarget(this);
    }

    private bool Locked => _garage is { isEnabled: true, isTrafficPuzzleLocked: true };

    /// <summary>Grey while locked; the remembered colours while open.</summary>
    public void UpdateLock()
    {
        var locked = Locked;
        var lockedColor = _contexts is { trafficPuzzleMeta.hasTrafficPuzzleVisualsConfig: true } c ? c.trafficPuzzleMeta.trafficPuzzleVisualsConfig.Value.GarageLockedUiColor : LockedColor;
        Fill!.Color = locked ? lockedColor : _fillColor;
        IconBackgroundImage!.Color = locked ? lockedColor : _iconBackgroundColor;
        IconImage!.Color = locked ? Color.FromHex("#8A939C") : _iconColor;
    }

    public void OnTrafficPuzzleLocked(TrafficPuzzleMetaEntity entity) => UpdateLock();

    public void OnTrafficPuzzleLockedRemoved(TrafficPuzzleMetaEntity entity) => UpdateLock();

    /// <summary>While locked, a tap says at which level the garage opens; an open garage ignores taps.</summary>
    public void OnPointerClick(PointerEventData data)
    {
        if (!Locked || _contexts is not { } contexts) return;
        var level = contexts.config.hasTrafficPuzzleConfig ? contexts.config.trafficPuzzle.GarageUnlockLevel : 0;
        var icon = IconImage!.SceneObject.RectTransform();
        ShowHelp?.Invoke(contexts.app.Texts().TrafficPuzzleGarageUnlockLevel(level.ToString(CultureInfo.InvariantCulture)), icon.ScreenRect.Center, icon.SizeDelta.Y / 2 + 25);
    }

    /// <summary>
    /// A particle per collected car flies from its cell into the icon, and the numbers move when they land at 0.5 s;
    /// a reset at a new level (no sources) only updates the numbers.
    /// </summary>
    public void OnTrafficPuzzleGarageCharge(TrafficPuzzleMetaEntity entity, int value)
    {
        if (_contexts is not { } contexts) return;
        var sources = contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleGarageChargeSource).GetEntities();
        if (sources.Length == 0 || UiFlights.BoardCamera(contexts) is not { } camera || Transform.Parent is not { } parent)
        {
            UpdateCharge();
            return;
        }
        Hold(contexts, true);
        _chargeTween?.Kill();
        var manager = TweenManager.Current;
        var sequence = manager.Sequence().SetTarget(this);
        var container = parent.SceneObject.RectTransform();
        var end = container.ScreenToLocal(IconImage!.SceneObject.RectTransform().ScreenRect.Center);
        foreach (var source in sources)
        {
            var cell = source.trafficPuzzleGarageChargeSource.Position;
            var screen = camera.WorldToScreenPoint(new Vector3(cell.x, cell.y - 0.2f, -0.5f));
            var start = container.ScreenToLocal(new Vector2(screen.X, screen.Y));
            var control = start + new Vector2(0, 1) * Vector2.Distance(start, end) * 0.3f;
            var particle = Particle(parent, "GarageChargeParticle", start, BoardModels.CarColor(source.trafficPuzzleGarageChargeSource.CarType), 46, null);
            sequence.Insert(0, UiFlights.Bezier(particle, start, control, end, 0.5f).OnComplete(() => particle.Destroy()).OnKill(() => particle.Destroy()));
            sequence.Insert(0.4f, particle.Transform.DOScale(Vector3.Zero, 0.1f, manager));
        }
        sequence.InsertCallback(0.5f, () =>
        {
            contexts.app.RequestImpact(ImpactFeedback.Light);
            if (contexts.trafficPuzzleMeta.hasTrafficPuzzleVisualsConfig) BoardFeedback.Sound(contexts, contexts.trafficPuzzleMeta.trafficPuzzleVisualsConfig.Value.GarageChargeGainSfx, 0.5f);
            UpdateCharge();
        });
        sequence.OnComplete(() => Hold(contexts, false)).OnKill(() => Hold(contexts, false));
        _chargeTween = sequence;
    }

    /// <summary>The yielded booster's car flies from the meter to the next-car slot while the meter punches.</summary>
    public void OnTrafficPuzzleGarageChargeComplete(TrafficPuzzleMetaEntity entity, BoosterType value)
    {
        if (_contexts is not { } contexts || Transform.Parent is not { } parent || NextCarViewTransform is null) return;
        Hold(contexts, true);
        _completeTween?.Kill();
        var manager = TweenManager.Current;
        var container = parent.SceneObject.RectTransform();
        var start = container.ScreenToLocal(SceneObject.RectTransform().ScreenRect.Center);
        var end = container.ScreenToLocal(NextCarViewTransform.SceneObject.RectTransform().ScreenRect.Center);
        var control = start + new Vector2(-0.7f, 0.7f) * Vector2.Distance(start, end) * 0.7f;
        var carType = contexts.config.hasTrafficPuzzleConfig ? contexts.config.trafficPuzzle.GetBooster(value).CarType : CarType.RainbowVan;
        var visuals = contexts.trafficPuzzleMeta.TrafficPuzzleVisualsConfigOrDefault(null);
        var sequence = manager.Sequence().SetTarget(this);
        sequence.InsertCallback(0, () =>
        {
            PunchScale.Play(Transform, new Vector3(0.15f), 0.4f, 10, 1);
            contexts.app.RequestImpact(ImpactFeedback.Light);
            BoardFeedback.Sound(contexts, visuals?.GarageChargeCompleteSfx);
        });
        // The booster's icon, from the interface's pool of flying icons, back in it when it lands.
        if (visuals?.GarageChargeCompleteIconEffect is { } template && BoardViews.TakeEffect(contexts, template, parent) is { } icon)
        {
            icon.SetSprite(GameIcons.Car);
            if (icon.Image is { } image) image.Color = BoardModels.CarColor(carType);
            icon.SceneObject.RectTransform().AnchoredPosition = start;
            var use = icon.Use;
            sequence.Insert(0, UiFlights.Bezier(icon.SceneObject, start, control, end, 0.5f).OnComplete(() => icon.ReturnToPool(use)).OnKill(() => icon.ReturnToPool(use)));
            sequence.Insert(0.4f, icon.Transform.DOScale(Vector3.Zero, 0.1f, manager));
        }
        sequence.OnComplete(() => Finish(contexts)).OnKill(() => Finish(contexts));
        _completeTween = sequence;
    }

    private void Finish(Contexts contexts)
    {
        Transform.LocalScale = Vector3.One;
        Hold(contexts, false);
    }

    /// <summary>The meter's token in the place-car set: placing waits while a flight plays; taking it back twice changes nothing.</summary>
    private void Hold(Contexts contexts, bool hold)
    {
        if (!contexts.trafficPuzzleMeta.hasTrafficPuzzlePlaceCarBlockers) return;
        var set = PhaseSet.PlaceCar(contexts.trafficPuzzleMeta);
        if (hold) set.Add(_blocker);
        else set.Remove(_blocker);
    }

    private static SceneObject Particle(Transform parent, string name, Vector2 at, Color color, float size, string? icon)
    {
        var image = UiKit.Image(parent, name, new Vector2(0.5f, 0.5f), new Vector2(size, size), at, color, size / 2, icon);
        image.Image.RaycastTarget = false;
        return image.SceneObject;
    }

    protected override void OnDestroyed()
    {
        TweenManager.Current.Kill(this);
        Unlink();
    }
}
