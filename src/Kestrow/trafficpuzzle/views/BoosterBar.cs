using System.Globalization;
using System.Numerics;
using Kestrow;
using Kestrow.Services.Texts;
using Kestrow.TrafficPuzzle;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Views;
using Vexmoor.Utils.Extensions;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// The booster bar of the mode's interface: one <see cref="BoosterGameUiView"/> per booster, the whole bar hidden
/// before the level whose one-based number is the configuration's <c>BoosterUiUnlockLevel</c>.
/// </summary>
public sealed class BoostersParentView : SceneComponent
{
    public const float ButtonSpacing = 215;

    public readonly List<BoosterGameUiView> Views = new();

    private Contexts? _contexts;
    private TrafficPuzzleHud? _hud;

    public static BoostersParentView Build(Transform parent, Vector2 anchor, Vector2 position, TrafficPuzzleHud hud)
    {
        var bar = UiKit.Node(parent, "Boosters", anchor, new Vector2(900, 200), position);
        var view = bar.AddComponent<BoostersParentView>();
        view._hud = hud;
        var types = Enum.GetValues<BoosterType>();
        for (var i = 0; i < types.Length; i++)
            view.Views.Add(BoosterGameUiView.Build(bar.Transform, types[i], new Vector2((i - (types.Length - 1) / 2f) * ButtonSpacing, 0), hud));
        return view;
    }

    public void Link(Contexts contexts)
    {
        _contexts = contexts;
        foreach (var view in Views) view.Link(contexts);
    }

    /// <summary>True when the bar shows on a level (zero-based): from the configured unlock level on.</summary>
    public static bool ShowsOn(ITrafficPuzzleConfig config, int level) => level + 1 >= config.BoosterUiUnlockLevel;

    /// <summary>
    /// Shows or hides the bar and its buttons, each frame from the interface (the bar, hidden, runs no frame of
    /// its own): a button shows only for a booster the mode has.
    /// </summary>
    public void UpdateShown()
    {
        if (_contexts is not { } contexts) return;
        var meta = contexts.trafficPuzzleMeta;
        var shown = contexts.config.hasTrafficPuzzleConfig && meta.hasTrafficPuzzleLevel && ShowsOn(contexts.config.trafficPuzzle, meta.trafficPuzzleLevel.Level);
        if (SceneObject.ActiveSelf != shown) SceneObject.SetActive(shown);
        foreach (var view in Views)
        {
            var exists = meta.GetEntityWithTrafficPuzzleBoosterType(view.Type) is not null;
            if (view.SceneObject.ActiveSelf != exists) view.SceneObject.SetActive(exists);
        }
    }

    public BoosterGameUiView? Of(BoosterType type)
    {
        foreach (var view in Views)
        {
            if (view.Type == type) return view;
        }
        return null;
    }
}

/// <summary>
/// One booster's button: its icon in the booster car's paint and the amount owned ("+" for none, the infinite
/// sign while free). Armed, it grows, takes the selected frame and glows behind and sparkles in front; locked, it
/// shows a lock over a greyed icon. A tap arms, switches or disarms it, explains a locked one, or offers to buy one
/// the player has none of.
/// </summary>
public sealed class BoosterGameUiView : SceneComponent, IFrameUpdatable
{
    public const float ArmedScale = 1.2f, HighlightScale = 1.1f, ScaleSeconds = 0.5f;
    public const float SelectedFrameWidth = 8;

    /// <summary>The locked look: icon and frame drawn in this grey instead of their colours.</summary>
    public static readonly Color LockedTint = UiPalette.MutedLight;

    public static readonly UiViewTemplate ActiveGlow = new("TP-BoosterActiveGlow", BoosterGlowEffectView.Create);
    public static readonly UiViewTemplate ActiveSparkle = new("TP-BoosterActiveSparkle", BoosterSparkleEffectView.Create);

    public BoosterType Type;
    public UiButton? Button;
    public UiImage? BoosterIcon;
    public UiImage? BoosterBorderImage;
    public UiImage? LockIcon;
    public UiLabel? BoosterAmount;

    private readonly List<BoosterEffectView> _particles = new(2);
    private Color _defaultFrameColor;
    private Contexts? _contexts;
    private TrafficPuzzleHud? _hud;
    private Shown? _shown;
    private Tween? _scaleTween;

    private readonly record struct Shown(bool Exists, int Amount, bool Infinite, bool Armed, bool Locked, bool Highlight, Localization Texts);

    /// <summary>The particle views shown while armed: the glow first, the sparkle last.</summary>
    public IReadOnlyList<BoosterEffectView> Particles => _particles;

    public static BoosterGameUiView Build(Transform parent, BoosterType type, Vector2 position, TrafficPuzzleHud hud)
    {
        var button = UiKit.Button(parent, type.ToString(), new Vector2(0.5f, 0.5f), new Vector2(190, 180), position, UiButtonStyle.Light, null);
        var view = button.SceneObject.AddComponent<BoosterGameUiView>();
        view.Type = type;
        view._hud = hud;
        view.Button = button;
        view.BoosterBorderImage = button.Image;
        view._defaultFrameColor = button.Image?.Color ?? Color.White;
        // The icon over the card's upper part, the count or the lock under it: neither lies over the icon.
        view.BoosterIcon = UiKit.Image(button.Transform, "Icon", new Vector2(0.5f, 0.5f), new Vector2(96, 96), new Vector2(0, 34), UiPalette.Muted, icon: BoosterIcons.Of(type));
        view.BoosterAmount = UiKit.FixedLabel(button.Transform, "Amount", new Vector2(0.5f, 0), new Vector2(170, 56), new Vector2(0, 8), null, "", Label.BoldFont, 38, UiPalette.Ink);
        view.LockIcon = UiKit.Image(button.Transform, "Lock", new Vector2(0.5f, 0), new Vector2(56, 56), new Vector2(0, 12), UiPalette.Ink, icon: GameIcons.Lock);
        button.AddClickListener(b => { _ = view.OnClick(); });
        return view;
    }

    public void Link(Contexts contexts) => _contexts = contexts;

    public TrafficPuzzleMetaEntity? Entity => _contexts?.trafficPuzzleMeta.GetEntityWithTrafficPuzzleBoosterType(Type);

    /// <summary>Shows the booster's state; only what changed is written, so a frame at rest builds nothing.</summary>
    public void FrameUpdate(FrameTime time)
    {
        if (_contexts is not { } contexts) return;
        var booster = Entity;
        var state = booster is null
            ? new Shown(false, 0, false, false, false, false, contexts.app.Texts())
            : new Shown(true, booster.TrafficPuzzleItemAmountOrDefault(0), booster.isTrafficPuzzleInfiniteAmount,
                booster.isTrafficPuzzleBoosterActive, booster.isTrafficPuzzleLocked, booster.isTrafficPuzzleUiHighlight, contexts.app.Texts());
        if (state == _shown) return;
        var before = _shown;
        _shown = state;
        if (!state.Exists)
        {
            ClearParticles(contexts);
            return;
        }
        UpdateAmount(state);
        if (before is not { } old || old.Locked != state.Locked || !old.Exists) UpdateLocked(contexts, state.Locked);
        if (before is not { } was || was.Armed != state.Armed || was.Highlight != state.Highlight || !was.Exists) UpdateActive(contexts, state.Armed, state.Highlight);
    }

    /// <summary>"+" for none, the infinite sign while free, else the amount.</summary>
    public static string AmountText(Localization texts, int amount, bool infinite) =>
        infinite ? texts.TrafficPuzzleBoosterInfiniteAmount : amount < 1 ? "+" : amount.ToString(CultureInfo.InvariantCulture);

    private void UpdateAmount(Shown state)
    {
        if (BoosterAmount is not null) BoosterAmount.Text = AmountText(state.Texts, state.Amount, state.Infinite);
    }

    private void UpdateLocked(Contexts contexts, bool locked)
    {
        LockIcon?.SceneObject.SetActive(locked);
        BoosterAmount?.SceneObject.SetActive(!locked);
        if (BoosterIcon is not null) BoosterIcon.Color = locked ? LockedTint : BoosterColors.Of(contexts, Type);
        if (BoosterBorderImage is not null) BoosterBorderImage.Color = locked ? LockedTint.WithAlpha(0.6f) : _defaultFrameColor;
    }

    /// <summary>The armed look: the selected frame, a glow behind and a sparkle in front, and the button grown.</summary>
    private void UpdateActive(Contexts contexts, bool armed, bool highlighted)
    {
        ClearParticles(contexts);
        if (BoosterBorderImage?.Image is { } frame)
        {
            frame.OutlineWidth = armed ? SelectedFrameWidth : 0;
            frame.OutlineColor = NextCarUiView.BoosterBorder;
        }
        if (armed)
        {
            var glow = ViewObjectPool.GetViewFromObjectPool<BoosterGlowEffectView>(contexts, ActiveGlow, SceneObject.Transform);
            glow.SceneObject.Transform.SetAsFirstSibling();
            _particles.Add(glow);
            var sparkle = ViewObjectPool.GetViewFromObjectPool<BoosterSparkleEffectView>(contexts, ActiveSparkle, SceneObject.Transform);
            sparkle.SceneObject.Transform.SetAsLastSibling();
            _particles.Add(sparkle);
        }
        UiTweens.KillAndClear(ref _scaleTween);
        var scale = armed ? ArmedScale : highlighted ? HighlightScale : 1f;
        _scaleTween = SceneObject.RectTransform().DOScale(new Vector3(scale), ScaleSeconds).SetEase(Ease.OutBack).SetTarget(this);
    }

    private void ClearParticles(Contexts contexts)
    {
        foreach (var particle in _particles) ViewObjectPool.PushViewToObjectPool(contexts, particle);
        _particles.Clear();
    }

    /// <summary>
    /// A tap: nothing while the tutorial restricts the booster; a bubble naming its unlock level while locked;
    /// arms, switches or disarms it when owned; otherwise the purchase popup, and a bought booster is armed.
    /// </summary>
    public async Task OnClick()
    {
        if (_contexts is not { } contexts || Entity is not { } booster || booster.isTrafficPuzzleRestricted || !contexts.config.hasTrafficPuzzleConfig) return;
        var config = contexts.config.trafficPuzzle.GetBooster(Type);
        if (booster.isTrafficPuzzleLocked)
        {
            var rect = SceneObject.RectTransform();
            _hud?.ShowHelp(UnlockText(contexts, Type), rect.ScreenRect.Center, rect.SizeDelta.Y + 25);
            return;
        }
        if (booster.TrafficPuzzleItemAmountOrDefault(0) > 0 || booster.isTrafficPuzzleInfiniteAmount)
        {
            contexts.input.CreateEntity().AddTrafficPuzzleActivateBooster(Type);
            return;
        }
        if (await PurchaseBoosterPopupView.Open(contexts, Type).ConfigureAwait(true) && TrafficPuzzleGameService.Instance is { IsRunning: true })
            contexts.input.CreateEntity().AddTrafficPuzzleActivateBooster(Type);
    }

    /// <summary>The locked booster's bubble: its name in its car's paint and the level it unlocks at.</summary>
    public static string UnlockText(Contexts contexts, BoosterType type)
    {
        var texts = contexts.app.Texts();
        var config = contexts.config.trafficPuzzle.GetBooster(type);
        return texts.TrafficPuzzleBoosterUnlockLevel(BoosterColors.Of(contexts, type).ToHtmlColor(), texts[TrafficPuzzleHud.BoosterNameKey(type)],
            config.UnlockLevel.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnDestroyed()
    {
        UiTweens.KillAndClear(ref _scaleTween);
        Button?.RemoveAllClickListeners();
        _particles.Clear();
    }
}

/// <summary>An effect an armed booster's button shows while armed, taken from its pool and returned when disarmed.</summary>
public abstract class BoosterEffectView : SceneComponent, IGenericView, IFrameUpdatable
{
    public abstract void FrameUpdate(FrameTime time);
}

/// <summary>The armed booster's glow: a golden halo around its button, breathing.</summary>
public sealed class BoosterGlowEffectView : BoosterEffectView
{
    public UiImage? Halo;

    public static SceneComponent Create()
    {
        var root = UiObjects.Create("TP-BoosterActiveGlow");
        root.RectTransform().Place(new Vector2(0.5f, 0.5f), new Vector2(10, 10), Vector2.Zero);
        root.RectTransform().Stretch();
        var view = root.AddComponent<BoosterGlowEffectView>();
        view.Halo = UiKit.Image(root.Transform, "Halo", new Vector2(0.5f, 0.5f), new Vector2(10, 10), Vector2.Zero, Color.White.WithAlpha(0), 44);
        var halo = view.Halo.SceneObject.RectTransform();
        halo.Stretch();
        halo.SizeDelta = new Vector2(36, 36);
        view.Halo.Image.OutlineWidth = 14;
        view.Halo.Image.OutlineColor = NextCarUiView.BoosterBorder;
        view.Halo.Image.RaycastTarget = false;
        return view;
    }

    public override void FrameUpdate(FrameTime time)
    {
        if (Halo?.Image is not { } image) return;
        image.OutlineColor = NextCarUiView.BoosterBorder.WithAlpha(0.45f + 0.35f * MathF.Sin((float)time.UnscaledTime * 4f));
    }
}

/// <summary>The armed booster's sparkle: three stars twinkling over its corners in turn.</summary>
public sealed class BoosterSparkleEffectView : BoosterEffectView
{
    private static readonly Vector2[] Spots = [new(-70, 62), new(74, 40), new(-56, -58)];

    public readonly UiImage[] Stars = new UiImage[3];

    public static SceneComponent Create()
    {
        var root = UiObjects.Create("TP-BoosterActiveSparkle");
        root.RectTransform().Place(new Vector2(0.5f, 0.5f), new Vector2(10, 10), Vector2.Zero);
        var view = root.AddComponent<BoosterSparkleEffectView>();
        for (var i = 0; i < Spots.Length; i++)
        {
            view.Stars[i] = UiKit.Image(root.Transform, "Star", new Vector2(0.5f, 0.5f), new Vector2(44, 44), Spots[i], NextCarUiView.BoosterBorder, icon: GameIcons.Star);
            view.Stars[i].Image.RaycastTarget = false;
        }
        return view;
    }

    public override void FrameUpdate(FrameTime time)
    {
        var t = (float)time.UnscaledTime;
        for (var i = 0; i < Stars.Length; i++)
        {
            var phase = MathF.Max(0, MathF.Sin(t * 3f + i * 2.1f));
            var transform = Stars[i].SceneObject.Transform;
            transform.LocalScale = new Vector3(0.3f + 0.7f * phase);
            transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, t * 1.5f + i);
            Stars[i].Color = NextCarUiView.BoosterBorder.WithAlpha(phase);
        }
    }
}
