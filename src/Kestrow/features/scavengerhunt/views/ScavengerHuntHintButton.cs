using System.Globalization;
using System.Numerics;
using Kestrow;
using Kestrow.Views.Listeners;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace ScavengerHunt.Views;

/// <summary>
/// The hint button: its stock ("+" when empty), hidden during the tutorial; a press asks for a hint unless the hunt is
/// complete. Bought glasses fly in from the middle of the screen before the stock shows them. The stock and the
/// tutorial's end are heard as events on a listener entity of its own.
/// </summary>
public sealed class ScavengerHuntHintButton : SceneComponent, IFrameUpdatable, IScavengerHuntAnyAnimateFlyingHintListener,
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
    private float _flight = -1;
    private Vector2 _origin;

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

    public void OnScavengerHuntAnyAnimateFlyingHint(GameEntity entity, int amount)
    {
        _pending = amount;
        _flight = 0;
        ShowStock();
        if (FlyingHint is null || Button is null) return;
        var parent = FlyingHint.SceneObject.Transform.Parent!.SceneObject.RectTransform();
        _origin = parent.ScreenToLocal(new Vector2(parent.ScreenRect.Center.X, parent.ScreenRect.Y + parent.ScreenRect.Height * 0.4f));
        FlyingHint.SceneObject.SetActive(true);
    }

    public void FrameUpdate(FrameTime time)
    {
        if (_flight < 0) return;
        var contexts = Contexts.sharedInstance;
        if (FlyingHint is not null && Button is not null)
        {
            var duration = Math.Max(0.1f, contexts.config.scavengerHunt.FlyingConsumableAnimDuration) + 0.5f;
            _flight += time.UnscaledDeltaTime;
            var t = Math.Clamp(_flight / duration, 0, 1);
            var target = Button.SceneObject.RectTransform().AnchoredPosition;
            var control = _origin + (target - _origin) / 2 + new Vector2(0, 0.8f * Vector2.Distance(_origin, target));
            var p = (1 - t) * (1 - t) * _origin + 2 * (1 - t) * t * control + t * t * target;
            FlyingHint.SceneObject.RectTransform().AnchoredPosition = p;
            if (t >= 1)
            {
                _flight = -1;
                _pending = 0;
                FlyingHint.SceneObject.SetActive(false);
                ShowStock();
            }
        }
    }

    protected override void OnDestroyed()
    {
        Button?.RemoveClickListener(OnPressed);
        _listener?.DestroyListenerEntity(this);
        _listener = null;
    }
}
