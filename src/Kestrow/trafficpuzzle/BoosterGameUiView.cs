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
public sealed class BoosterGameUiView : TrafficPuzzleMetaEntityView, ITrafficPuzzleItemAmountListener, ITrafficPuzzleInfiniteAmountListener,
    ITrafficPuzzleInfiniteAmountRemovedListener, ITrafficPuzzleBoosterActiveListener, ITrafficPuzzleBoosterActiveRemovedListener,
    ITrafficPuzzleLockedListener, ITrafficPuzzleLockedRemovedListener
{
    public const float ArmedScale = 1.2f, ScaleSeconds = 0.5f;
    public const float SelectedFrameWidth = 8;

    /// <summary>The locked look: icon and frame drawn in grey over their own colours.</summary>
    public static readonly UiIconMaterial LockedMaterial = new("TP-BoosterLockedUiIcon", UiPalette.MutedLight);

    /// <summary>The frame an armed booster's button takes: its card ringed in the booster gold.</summary>
    public static readonly Sprite SelectedFrame = new("TP-BoosterSelectedFrame") { CornerRadius = 180 * 0.4f, OutlineWidth = SelectedFrameWidth, OutlineColor = NextCarUiView.BoosterBorder };

    public static readonly UiViewTemplate ActiveGlow = new("TP-BoosterActiveGlow", BoosterGlowEffectView.Create);
    public static readonly UiViewTemplate ActiveSparkle = new("TP-BoosterActiveSparkle", BoosterSparkleEffectView.Create);

    /// <summary>The button's template; the bar takes one from its pool per booster.</summary>
    public static readonly UiViewTemplate Template = new("TP-BoosterGameUiView", Create);

    public UiButton? Button;
    public UiImage? BoosterIcon;
    public UiImage? BoosterBorderImage;
    public UiImage? LockIcon;
    public UiLabel? BoosterAmount;

    private readonly List<BoosterEffectView> _particles = new(2);
    private Color _defaultFrameColor;
    private Sprite? _defaultFrameSprite;
    private Tween? _scaleTween;

    /// <summary>The particle views shown while armed: the glow first, the sparkle last.</summary>
    public IReadOnlyList<BoosterEffectView> Particles => _particles;

    /// <summary>The type of the linked booster.</summary>
    public BoosterType Type => LinkedEntity is { hasTrafficPuzzleBoosterType: true } booster ? booster.trafficPuzzleBoosterType.Value : default;

    public TrafficPuzzleMetaEntity? Entity => LinkedEntity is { isEnabled: true } booster ? booster : null;

    private static BoosterGameUiView Create()
    {
        var root = UiObjects.Create("BoosterButton");
        root.RectTransform().Place(new Vector2(0.5f, 0.5f), new Vector2(190, 180), Vector2.Zero);
        var button = UiKit.Button(root.Transform, "Button", new Vector2(0.5f, 0.5f), new Vector2(190, 180), Vector2.Zero, UiButtonStyle.Light, null);
        var view = root.AddComponent<BoosterGameUiView>();
        view.Button = button;
        view.BoosterBorderImage = button.Image;
        view._defaultFrameColor = button.Image?.Color ?? Color.White;
        if (button.Image is { } face)
        {
            face.Sprite = new Sprite("TP-BoosterFrame") { CornerRadius = face.Image.CornerRadius, OutlineWidth = face.Image.OutlineWidth, OutlineColor = face.Image.OutlineColor };
            view._defaultFrameSprite = face.Sprite;
        }
        // The icon over the card's upper part, the count or the lock under it: neither lies over the icon.
        view.BoosterIcon = UiKit.Image(button.Transform, "Icon", new Vector2(0.5f, 0.5f), new Vector2(96, 96), new Vector2(0, 34), UiPalette.Muted);
        view.BoosterAmount = UiKit.FixedLabel(button.Transform, "Amount", new Vector2(0.5f, 0), new Vector2(170, 56), new Vector2(0, 8), null, "", Label.BoldFont, 38, UiPalette.Ink);
        view.LockIcon = UiKit.Image(button.Transform, "Lock", new Vector2(0.5f, 0), new Vector2(56, 56), new Vector2(0, 12), UiPalette.Ink, icon: GameIcons.Lock);
        button.AddClickListener(b => { _ = view.OnClick(); });
        return view;
    }

    protected override void OnLink()
    {
        var booster = LinkedEntity!;
        booster.AddTrafficPuzzleItemAmountListener(this);
        booster.AddTrafficPuzzleInfiniteAmountListener(this);
        booster.AddTrafficPuzzleInfiniteAmountRemovedListener(this);
        booster.AddTrafficPuzzleBoosterActiveListener(this);
        booster.AddTrafficPuzzleBoosterActiveRemovedListener(this);
        booster.AddTrafficPuzzleLockedListener(this);
        booster.AddTrafficPuzzleLockedRemovedListener(this);
        SceneObject.Name = Type.ToString();
        if (BoosterIcon is not null && _contexts is { } contexts) BoosterIcon.Image.Icon = BoosterIcons.Of(contexts, Type);
        UpdateAmount();
        UpdateActive();
        UpdateLocked();
    }

    protected override void OnUnlink()
    {
        var booster = LinkedEntity!;
        booster.RemoveTrafficPuzzleItemAmountListener(this, removeComponentWhenEmpty: true);
        booster.RemoveTrafficPuzzleInfiniteAmountListener(this, removeComponentWhenEmpty: true);
        booster.RemoveTrafficPuzzleInfiniteAmountRemovedListener(this, removeComponentWhenEmpty: true);
        booster.RemoveTrafficPuzzleBoosterActiveListener(this, removeComponentWhenEmpty: true);
        booster.RemoveTrafficPuzzleBoosterActiveRemovedListener(this, removeComponentWhenEmpty: true);
        booster.RemoveTrafficPuzzleLockedListener(this, removeComponentWhenEmpty: true);
        booster.RemoveTrafficPuzzleLockedRemovedListener(this, removeComponentWhenEmpty: true);
    }

    public override void CleanUp()
    {
        if (_contexts is { } contexts) ClearParticles(contexts);
        UiTweens.KillAndClear(ref _scaleTween);
        Transform.LocalScale = Vector3.One;
    }

    public void OnTrafficPuzzleItemAmount(TrafficPuzzleMetaEntity entity, int value) => UpdateAmount();

    public void OnTrafficPuzzleInfiniteAmount(TrafficPuzzleMetaEntity entity) => UpdateAmount();

    public void OnTrafficPuzzleInfiniteAmountRemoved(TrafficPuzzleMetaEntity entity) => UpdateAmount();

    public void OnTrafficPuzzleBoosterActive(TrafficPuzzleMetaEntity entity) => UpdateActive();

    public void OnTrafficPuzzleBoosterActiveRemoved(TrafficPuzzleMetaEntity entity) => UpdateActive();

    public void OnTrafficPuzzleLocked(TrafficPuzzleMetaEntity entity) => UpdateLocked();

    public void OnTrafficPuzzleLockedRemoved(TrafficPuzzleMetaEntity entity) => UpdateLocked();

    /// <summary>"+" for none, the infinite sign while free, else the amount.</summary>
    public static string AmountText(Localization texts, int amount, bool infinite) =>
        infinite ? texts.TrafficPuzzleBoosterInfiniteAmount : amount < 1 ? "+" : amount.ToString(CultureInfo.InvariantCulture);

    private void UpdateAmount()
    {
        if (BoosterAmount is null || _contexts is not { } contexts || Entity is not { } booster) return;
        BoosterAmount.Text = AmountText(contexts.app.Texts(), booster.TrafficPuzzleItemAmountOrDefault(0), booster.isTrafficPuzzleInfiniteAmount);
    }

    private void UpdateLocked()
    {
        if (_contexts is not { } contexts || Entity is not { } booster) return;
        var locked = booster.isTrafficPuzzleLocked;
        LockIcon?.SceneObject.SetActive(locked);
        BoosterAmount?.SceneObject.SetActive(!locked);
        var material = locked ? Visuals(contexts)?.BoosterLockedUiIconMaterial ?? LockedMaterial : null;
        if (BoosterIcon is not null) UiIconMaterial.Set(BoosterIcon, material, BoosterColors.Of(contexts, Type));
        if (BoosterBorderImage is not null) UiIconMaterial.Set(BoosterBorderImage, material, _defaultFrameColor);
    }

    /// <summary>The armed look: the selected frame, a glow behind and a sparkle in front, and the button grown.</summary>
    private void UpdateActive()
    {
        if (_contexts is not { } contexts || Entity is not { } booster) return;
        var armed = booster.isTrafficPuzzleBoosterActive;
        ClearParticles(contexts);
        var visuals = Visuals(contexts);
        if (BoosterBorderImage is not null) BoosterBorderImage.Sprite = armed ? visuals?.BoosterSelectedFrame ?? SelectedFrame : _defaultFrameSprite;
        if (armed)
        {
            var glow = ViewObjectPool.GetViewFromObjectPool<BoosterEffectView>(contexts, visuals?.BoosterActiveGlowUiEffect ?? ActiveGlow, SceneObject.Transform);
            glow.SceneObject.Transform.SetAsFirstSibling();
            _particles.Add(glow);
            var sparkle = ViewObjectPool.GetViewFromObjectPool<BoosterEffectView>(contexts, visuals?.BoosterActiveSparkleUiEffect ?? ActiveSparkle, SceneObject.Transform);
            sparkle.SceneObject.Transform.SetAsLastSibling();
            _particles.Add(sparkle);
        }
        UiTweens.KillAndClear(ref _scaleTween);
        _scaleTween = SceneObject.RectTransform().DOScale(new Vector3(armed ? ArmedScale : 1f), ScaleSeconds).SetEase(Ease.OutBack).SetTarget(this);
    }

    private static VisualsConfig? Visuals(Contexts contexts) =>
        contexts.trafficPuzzleMeta.hasTrafficPuzzleVisualsConfig ? contexts.trafficPuzzleMeta.trafficPuzzleVisualsConfig.Value : null;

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
            HelpUi.Create(contexts).Show(rect.ScreenRect.Center, rect.SizeDelta.Y + 25, UnlockText(contexts, Type), TrafficPuzzleHud.HelpSeconds);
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
        return texts.TrafficPuzzleBoosterUnlockLevel(PaintText(contexts, type), texts[TrafficPuzzleHud.BoosterNameKey(type)],
            config.UnlockLevel.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The booster car's paint as six upper-case hexadecimal digits RRGGBB, for the texts that name the booster.</summary>
    public static string PaintText(Contexts contexts, BoosterType type) => BoosterColors.Of(contexts, type).ToHtmlColor();

    protected override void OnDestroyed()
    {
        UiTweens.KillAndClear(ref _scaleTween);
        Button?.RemoveAllClickListeners();
        _particles.Clear();
    }
}
