using System.Globalization;
using System.Numerics;
using Kestrow;
using Kestrow.Views.Listeners;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Kestrow.Views.Currency;
using Kestrow.Views.Curves;

namespace ScavengerHunt.Views;

/// <summary>
/// The hint button: its stock ("+" when empty), hidden during the tutorial; a press asks for a hint unless the hunt is
/// complete. Bought glasses fly in along a curve before the stock shows them. The stock and the
/// tutorial's end are heard as events on a listener entity of its own.
/// </summary>
public sealed class ScavengerHuntHintButton : SceneComponent, IScavengerHuntAnyAnimateFlyingHintListener,
    IScavengerHuntAnyHintAmountListener, IScavengerHuntAnyTutorialCompleteListener
{
    private UiButtonBase? _button;

    /// <summary>The button that asks for a hint; it listens from the moment it is set (the template sets it after adding this).</summary>
    public UiButtonBase? Button
    {
        get => _button;
        set
        {
            UiButtonRebind.Rebind(ref _button, value, OnPressed, listen: true);
            ShowUnlessTutorial();
        }
    }

    private UiLabel? _amountLabel;

    /// <summary>The stock's label; the template gives it after the view is added, so giving it shows the stock.</summary>
    public UiLabel? AmountLabel
    {
        get => _amountLabel;
        set
        {
            _amountLabel = value;
            if (Contexts.sharedInstance.game.hasScavengerHuntHintAmount) ShowStock();
        }
    }
    public UiImage? FlyingHint;

    private GameEntity? _listener;
    private int _pending;
    private Tween? _flight;

    protected override void OnAdded()
    {
        var contexts = Contexts.sharedInstance;
        _listener = contexts.game.CreateListenerEntity(this);
        _listener.AddScavengerHuntAnyAnimateFlyingHintListener(this);
        _listener.AddScavengerHuntAnyHintAmountListener(this);
        _listener.AddScavengerHuntAnyTutorialCompleteListener(this);
        if (contexts.game.hasScavengerHuntHintAmount) ShowStock();
        ShowUnlessTutorial();
        FlyingHint?.SceneObject.SetActive(false);
    }

    public void OnScavengerHuntAnyHintAmount(GameEntity entity, int value) => ShowStock();

    public void OnScavengerHuntAnyTutorialComplete(GameEntity entity) => ShowUnlessTutorial();

    private void ShowUnlessTutorial() => Button?.SceneObject.SetActive(!HuntTutorialState.IsRunning(Contexts.sharedInstance));

    /// <summary>The stock, less the glasses still flying in.</summary>
    private void ShowStock()
    {
        var text = AmountText(Contexts.sharedInstance.game.ScavengerHuntHintAmountOrDefault(0) - _pending);
        if (AmountLabel is not null && AmountLabel.Text != text) AmountLabel.Text = text;
    }

    private static void OnPressed(UiButtonBase button) => Press(Contexts.sharedInstance);

    public static void Press(Contexts contexts)
    {
        if (contexts.game.isHuntComplete) return;
        contexts.game.CreateEntity().isScavengerHuntHintRequest = true;
    }

    public static string AmountText(int stock) => stock < 1 ? "+" : stock.ToString(CultureInfo.InvariantCulture);

    /// <summary>Where bought glasses set off: (540, 784) of a 1080 x 1920 screen, measured from its bottom-left corner.</summary>
    public static readonly Vector2 FlightOrigin = new(540, 784);

    private static readonly Vector2 FlightScreen = new(1080, 1920);

    public void OnScavengerHuntAnyAnimateFlyingHint(GameEntity entity, int amount)
    {
        _pending = amount;
        ShowStock();
        if (FlyingHint is null || Button is null) return;
        var glass = FlyingHint.SceneObject;
        var parent = glass.Transform.Parent!.SceneObject.RectTransform();
        var screen = parent.ScreenRect;
        var origin = parent.ScreenToLocal(new Vector2(screen.X + screen.Width * FlightOrigin.X / FlightScreen.X,
            screen.Y + screen.Height * (1 - FlightOrigin.Y / FlightScreen.Y)));
        glass.SetActive(true);
        var rect = glass.RectTransform();
        rect.AnchoredPosition = origin;
        var target = parent.ScreenToLocal(Button.SceneObject.RectTransform().ScreenRect.Center);
        var distance = Vector2.Distance(origin, target);
        var r = EngineRandom.Range(-distance / 2, distance / 2);
        var control = origin + (target - origin) / 2 + new Vector2(r, 0.8f * distance);

        var config = Contexts.sharedInstance.config.scavengerHunt;
        var duration = Math.Max(0, config.FlyingConsumableAnimDuration);
        var ease = config.FlyingConsumableAnimEase;
        _flight?.Kill(complete: true);
        glass.Transform.LocalScale = Vector3.One;
        var tweens = TweenManager.Default;
        var sequence = tweens.Sequence();
        sequence.Append(glass.Transform.DOScale(new Vector3(1.5f), duration * 0.5f));
        sequence.AppendInterval(0.5f);
        sequence.Append(tweens.Virtual(0f, 1f, duration, t => rect.AnchoredPosition = Bezier.GetPoint(origin, control, target, t)).SetEase(ease));
        sequence.Join(glass.Transform.DOScale(Vector3.One, duration).SetEase(ease));
        sequence.AppendCallback(Land);
        sequence.Append(PunchScale.Play(Button.Transform, new Vector3(0.25f), 0.5f, 0, 1));
        _flight = sequence.SetUpdate(true).SetTarget(this).OnComplete(Land);
    }

    /// <summary>The glasses are in: the whole stock shows and the flying glass goes.</summary>
    private void Land()
    {
        _pending = 0;
        ShowStock();
        FlyingHint?.SceneObject.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        _flight?.Kill(complete: true);
        _flight = null;
        Button?.RemoveClickListener(OnPressed);
        _listener?.DestroyListenerEntity(this);
        _listener = null;
    }
}
