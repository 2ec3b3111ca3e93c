using System.Globalization;
using System.Numerics;
using Kestrow;
using Kestrow.Services.Texts;
using Kestrow.TrafficPuzzle;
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
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// The garage meter, linked to the garage entity: its icon, charge / capacity and a fill bar; grey while the garage
/// is locked (a tap then says at which level it opens). Each collected car flies a particle of its colour into the
/// meter, and a yielded booster flies its icon from the meter to the next-car slot; placing a car waits while these
/// fly.
/// </summary>
public sealed class GarageUiView : TrafficPuzzleMetaEntityView, IFrameUpdatable, IPointerClickHandler, ITrafficPuzzleGarageChargeListener,
    ITrafficPuzzleAnyLevelListener, ITrafficPuzzleGarageChargeCompleteListener, ITrafficPuzzleLockedListener, ITrafficPuzzleLockedRemovedListener
{
    public const float FillWidth = 190;
    public const float FillSeconds = 0.25f;
    public const float FlightSeconds = 0.5f;
    public const float ShrinkAt = 0.4f, ShrinkSeconds = 0.1f;

    public UiImage? Fill;
    public UiImage? IconBackgroundImage;
    public UiImage? IconImage;
    public UiImage[] EnabledImagesWhenUnlocked = [];
    public UiLabel? GarageProgressLabel;
    public Transform? NextCarViewTransform;

    private ITrafficPuzzleConfig? _config;
    private IGroup<TrafficPuzzleEntity>? _chargeSources;
    private Sequence? _chargeTween, _completeTween;
    private Tween? _fillTween;
    private Sprite? _fillSprite;
    private Color _fillColor, _iconBackgroundColor;
    // The icon's own colour, drawn again when the locked material comes off.
    private Color _iconColor;
    private Contexts? _root;
    private bool _started;

    public float FillAmount => Fill?.Image.FillAmount ?? 0;

    public string Text => GarageProgressLabel?.Text ?? "";

    public bool HoldsPlacement => _contexts is { } c && c.trafficPuzzleMeta.hasTrafficPuzzlePlaceCarBlockers && c.trafficPuzzleMeta.trafficPuzzlePlaceCarBlockers.Value.Contains(this);

    /// <summary>Whether the fill shows its sprite (the open meter) rather than the plain locked bar.</summary>
    public bool FillHasSprite => Fill?.Sprite is not null;

    public static GarageUiView Build(Transform parent, Vector2 anchor, Vector2 position)
    {
        var card = UiKit.Image(parent, "Garage", anchor, new Vector2(340, 110), position, UiPalette.Card, 40);
        var view = card.SceneObject.AddComponent<GarageUiView>();
        view.IconBackgroundImage = UiKit.Image(card.Transform, "IconBackground", new Vector2(0, 0.5f), new Vector2(92, 92), new Vector2(10, 0), UiPalette.Accent, 46);
        var glow = UiKit.Image(view.IconBackgroundImage.Transform, "Glow", new Vector2(0.5f, 0.5f), new Vector2(76, 76), Vector2.Zero, Color.White.WithAlpha(0.25f), 38);
        view.IconImage = UiKit.Image(view.IconBackgroundImage.Transform, "Icon", new Vector2(0.5f, 0.5f), new Vector2(60, 60), Vector2.Zero, Color.White, icon: GameIcons.Home);
        var track = UiKit.Image(card.Transform, "Track", new Vector2(1, 0.5f), new Vector2(FillWidth, 44), new Vector2(-20, 0), UiPalette.PaleSky, 22);
        view.Fill = UiKit.Image(track.Transform, "Fill", new Vector2(0, 0.5f), new Vector2(FillWidth, 44), Vector2.Zero, UiPalette.Gold);
        view.Fill.Sprite = new Sprite("TP-GarageFill") { CornerRadius = 22 };
        view.Fill.Image.FillMethod = FillMethod.Horizontal;
        view.Fill.Image.FillAmount = 0;
        var shine = UiKit.Image(view.Fill.Transform, "Shine", new Vector2(0.5f, 1), new Vector2(FillWidth - 24, 10), new Vector2(0, -8), Color.White.WithAlpha(0.35f), 5);
        foreach (var image in new[] { glow, shine }) image.Image.RaycastTarget = false;
        view.EnabledImagesWhenUnlocked = [glow, shine];
        view.GarageProgressLabel = UiKit.FixedLabel(track.Transform, "Label", new Vector2(0.5f, 0.5f), new Vector2(FillWidth, 44), Vector2.Zero, null, "0 / 1", Label.BoldFont, 30, UiPalette.Ink);
        view.OnCreated();
        return view;
    }

    /// <summary>When made: the unlocked look, to put back when the garage opens.</summary>
    private void OnCreated()
    {
        _fillSprite = Fill!.Sprite;
        _fillColor = Fill.Color;
        _iconBackgroundColor = IconBackgroundImage!.Color;
        _iconColor = IconImage!.Color;
    }

    /// <summary>The visit's root; the meter links itself to the garage at its first frame after this.</summary>
    public void Begin(Contexts contexts)
    {
        Unlink();
        _root = contexts;
        _started = false;
    }

    /// <summary>At start (the mode's systems have made the garage by then) the meter links itself to the garage for the visit.</summary>
    public void FrameUpdate(FrameTime time)
    {
        if (_started || _root is not { } contexts) return;
        _started = true;
        if (contexts.trafficPuzzleMeta.trafficPuzzleGarageEntity is not { } garage) return;
        _chargeSources = contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleGarageChargeSource);
        Link(contexts, garage);
    }

    protected override void OnLink()
    {
        _config = _contexts!.config.hasTrafficPuzzleConfig ? _contexts.config.trafficPuzzle : null;
        var garage = LinkedEntity!;
        garage.AddTrafficPuzzleGarageChargeListener(this);
        garage.AddTrafficPuzzleGarageChargeCompleteListener(this);
        garage.AddTrafficPuzzleLockedListener(this);
        garage.AddTrafficPuzzleLockedRemovedListener(this);
        garage.AddTrafficPuzzleAnyLevelListener(this);
        UpdateCharge();
        UpdateLock();
    }

    protected override void OnUnlink()
    {
        var garage = LinkedEntity!;
        garage.RemoveTrafficPuzzleGarageChargeListener(this, removeComponentWhenEmpty: true);
        garage.RemoveTrafficPuzzleGarageChargeCompleteListener(this, removeComponentWhenEmpty: true);
        garage.RemoveTrafficPuzzleLockedListener(this, removeComponentWhenEmpty: true);
        garage.RemoveTrafficPuzzleLockedRemovedListener(this, removeComponentWhenEmpty: true);
        garage.RemoveTrafficPuzzleAnyLevelListener(this, removeComponentWhenEmpty: true);
    }

    public override void Unlink()
    {
        if (_linkedEntity is null) return;
        base.Unlink();
        _linkedEntity = null;
    }

    /// <summary>A new level looks at the lock again.</summary>
    public void OnTrafficPuzzleAnyLevel(TrafficPuzzleMetaEntity entity, int level, int levelId, LevelData data) => UpdateLock();

    public void OnTrafficPuzzleLocked(TrafficPuzzleMetaEntity entity) => UpdateLock();

    public void OnTrafficPuzzleLockedRemoved(TrafficPuzzleMetaEntity entity) => UpdateLock();

    private TrafficPuzzleMetaEntity? Garage => LinkedEntity is { isEnabled: true } garage ? garage : null;

    private bool Locked => Garage is { isTrafficPuzzleLocked: true };

    private VisualsConfig? Visuals => _contexts is { trafficPuzzleMeta.hasTrafficPuzzleVisualsConfig: true } c ? c.trafficPuzzleMeta.trafficPuzzleVisualsConfig.Value : null;

    /// <summary>charge / capacity (0 / 1 before the first level) and the bar tweening to their ratio over <see cref="FillSeconds"/>.</summary>
    public void UpdateCharge()
    {
        var garage = Garage;
        var capacity = garage is { hasTrafficPuzzleGarageChargeRequired: true } ? garage.trafficPuzzleGarageChargeRequired.Value : 1;
        var charge = garage is { hasTrafficPuzzleGarageCharge: true } ? garage.trafficPuzzleGarageCharge.Value : 0;
        GarageProgressLabel!.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", charge, capacity);
        var image = Fill!.Image;
        _fillTween?.Kill();
        _fillTween = TweenManager.Current.To(() => image.FillAmount, v => image.FillAmount = v, charge / (float)capacity, FillSeconds).SetTarget(this);
    }

    /// <summary>
    /// Locked: the icon takes the locked material, its background and the fill the locked colour, and the fill loses
    /// its sprite; open: no material and the remembered sprite and colours. The unlocked-only images show exactly
    /// while open.
    /// </summary>
    public void UpdateLock()
    {
        var locked = Locked;
        var visuals = Visuals;
        var lockedColor = visuals?.GarageLockedUiColor ?? UiPalette.MutedLight;
        UiIconMaterial.Set(IconImage!, locked ? visuals?.GarageLockedUiIconMaterial : null, _iconColor);
        IconBackgroundImage!.Color = locked ? lockedColor : _iconBackgroundColor;
        Fill!.Color = locked ? lockedColor : _fillColor;
        if (locked)
        {
            // An image without a sprite is a plain bar.
            Fill.Sprite = null;
            Fill.Image.CornerRadius = 0;
            Fill.Image.OutlineWidth = 0;
        }
        else Fill.Sprite = _fillSprite;
        foreach (var image in EnabledImagesWhenUnlocked) image.Image.Enabled = !locked;
    }

    /// <summary>While locked, a tap says at which level the garage opens; an open garage ignores taps.</summary>
    public void OnPointerClick(PointerEventData data)
    {
        if (!Locked || _contexts is not { } contexts) return;
        var level = _config?.GarageUnlockLevel ?? 0;
        var icon = IconImage!.SceneObject.RectTransform();
        HelpUi.Create(contexts).Show(icon.ScreenRect.Center, icon.SizeDelta.Y / 2 + 25,
            contexts.app.Texts().TrafficPuzzleGarageUnlockLevel(level.ToString(CultureInfo.InvariantCulture)), TrafficPuzzleHud.HelpSeconds);
    }

    /// <summary>
    /// A particle per collected car flies from its cell into the icon, and the numbers move when they land at 0.5 s;
    /// a reset at a new level (no sources) only updates the numbers.
    /// </summary>
    public void OnTrafficPuzzleGarageCharge(TrafficPuzzleMetaEntity entity, int value)
    {
        if (_contexts is not { } contexts) return;
        var sources = _chargeSources?.GetEntities() ?? [];
        if (sources.Length == 0)
        {
            UpdateCharge();
            return;
        }
        var meta = contexts.trafficPuzzleMeta;
        if (meta.hasTrafficPuzzlePlaceCarBlockers) meta.AddPlaceCarBlocker(this);
        var manager = TweenManager.Current;
        var sequence = manager.Sequence().SetTarget(this);
        _chargeTween = sequence;
        var visuals = Visuals;
        var camera = UiFlights.BoardCamera(contexts);
        var rect = SceneObject.RectTransform();
        var end = rect.ScreenToLocal(IconImage!.SceneObject.RectTransform().ScreenRect.Center);
        foreach (var source in sources)
        {
            var charge = source.trafficPuzzleGarageChargeSource;
            if (camera is null || visuals?.GarageChargeCollectUiEffect is not { } template || BoardViews.TakeEffect(contexts, template, Transform) is not { } particle) continue;
            var screen = camera.WorldToScreenPoint(new Vector3(charge.Position.x, charge.Position.y - 0.2f, -0.5f));
            var start = rect.ScreenToLocal(new Vector2(screen.X, screen.Y));
            particle.SetColor(VisualsConfig.Clamped(visuals.CarColors, (int)charge.CarType));
            particle.SceneObject.RectTransform().AnchoredPosition = start;
            var control = start + new Vector2(0, 1) * Vector2.Distance(start, end) * 0.3f;
            var use = particle.Use;
            // Back in its pool when it lands, or when the flight is cut short with the mode.
            sequence.Insert(0, UiFlights.Bezier(particle.SceneObject, start, control, end, FlightSeconds).OnComplete(() => particle.ReturnToPool(use)).OnKill(() => particle.ReturnToPool(use)));
            sequence.Insert(ShrinkAt, particle.Transform.DOScale(Vector3.Zero, ShrinkSeconds, manager));
        }
        sequence.InsertCallback(FlightSeconds, () =>
        {
            contexts.app.RequestImpact(ImpactFeedback.Light);
            BoardFeedback.Sound(contexts, Visuals?.GarageChargeGainSfx, 0.5f);
            UpdateCharge();
        });
        sequence.OnComplete(() => Release(contexts)).OnKill(() => Release(contexts));
    }

    /// <summary>The yielded booster's icon flies from the meter to the next-car slot while the meter punches.</summary>
    public void OnTrafficPuzzleGarageChargeComplete(TrafficPuzzleMetaEntity entity, BoosterType value)
    {
        if (_contexts is not { } contexts) return;
        var meta = contexts.trafficPuzzleMeta;
        if (meta.hasTrafficPuzzlePlaceCarBlockers) meta.AddPlaceCarBlocker(this);
        var manager = TweenManager.Current;
        var visuals = Visuals;
        var icon = visuals?.GarageChargeCompleteIconEffect is { } iconTemplate ? BoardViews.TakeEffect(contexts, iconTemplate, Transform) : null;
        if (icon is not null && visuals is not null)
        {
            icon.SetSprite(visuals.BoosterIcons[(int)value]);
            icon.SetColor(BoosterColors.Of(contexts, value));
        }
        if (visuals?.GarageChargeCompleteUiEffect is { } burstTemplate) BoardViews.TakeEffect(contexts, burstTemplate, Transform)?.Play();
        var rect = SceneObject.RectTransform();
        var p0 = rect.ScreenToLocal(rect.ScreenRect.Center);
        var p2 = NextCarViewTransform is { } next ? rect.ScreenToLocal(next.SceneObject.RectTransform().ScreenRect.Center) : p0;
        var control = p0 + new Vector2(-0.7f, 0.7f) * Vector2.Distance(p0, p2) * 0.7f;
        var sequence = manager.Sequence().SetTarget(this);
        _completeTween = sequence;
        sequence.Insert(0, PunchScale.Play(Transform, new Vector3(0.15f), 0.4f, 10, 1));
        sequence.InsertCallback(0, () =>
        {
            contexts.app.RequestImpact(ImpactFeedback.Light);
            BoardFeedback.Sound(contexts, visuals?.GarageChargeCompleteSfx);
        });
        if (icon is not null)
        {
            icon.SceneObject.RectTransform().AnchoredPosition = p0;
            var use = icon.Use;
            sequence.Insert(0, UiFlights.Bezier(icon.SceneObject, p0, control, p2, FlightSeconds).OnComplete(() => icon.ReturnToPool(use)).OnKill(() => icon.ReturnToPool(use)));
            sequence.Insert(ShrinkAt, icon.Transform.DOScale(Vector3.Zero, ShrinkSeconds, manager));
        }
        sequence.OnComplete(() => Finish(contexts)).OnKill(() => Finish(contexts));
    }

    private void Finish(Contexts contexts)
    {
        if (!IsDestroyed) Transform.LocalScale = Vector3.One;
        Release(contexts);
    }

    /// <summary>The meter's token leaves the place-car set; taking it back twice changes nothing.</summary>
    private void Release(Contexts contexts)
    {
        var meta = contexts.trafficPuzzleMeta;
        if (meta.hasTrafficPuzzlePlaceCarBlockers) meta.RemovePlaceCarBlocker(this);
    }

    protected override void OnDestroyed()
    {
        TweenManager.Current.Kill(this);
        Unlink();
    }
}
