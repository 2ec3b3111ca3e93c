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
