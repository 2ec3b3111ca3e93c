using Kestrow.UserData.Currency.Secondary;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Puzzle.Obstacles.Views;

/// <summary>
/// A HUD button that spends a secondary currency: it shows the stock ("+" when there is none), opens the shop when
/// the stock is empty and uses the power-up otherwise; it does nothing once the level has ended.
/// </summary>
public abstract class AbstractPowerupButton : SceneComponent, IAnySecondaryCurrencyAmountListener
{
    public string CurrencyId = "";
    public UiLabel? AmountText;

    private UiButtonBase? _button;
    private GameEntity? _listener;

    public UiButtonBase? Button
    {
        get => _button;
        set => UiButtonRebind.Rebind(ref _button, value, OnClick, IsActive);
    }

    protected Contexts Contexts => global::Kestrow.Contexts.sharedInstance;

    public virtual void OnAnySecondaryCurrencyAmount(GameEntity entity, int value)
    {
        if (!entity.hasSecondaryCurrencyId || entity.secondaryCurrencyId.Value != CurrencyId) return;
        if (AmountText is not null) AmountText.Text = value < 1 ? "+" : value.ToString();
    }

    protected virtual void Setup()
    {
        _listener ??= Contexts.game.CreateEntity();
        if (!_listener.hasAnySecondaryCurrencyAmountListener) _listener.AddAnySecondaryCurrencyAmountListener(this);
        if (Contexts.game.GetEntityWithSecondaryCurrencyId(CurrencyId) is { hasSecondaryCurrencyAmount: true } currency)
            OnAnySecondaryCurrencyAmount(currency, currency.secondaryCurrencyAmount.Value);
    }

    protected virtual void CleanUp()
    {
        if (_listener is { isEnabled: true } listener)
        {
            // Out of the list first: the list goes back to its component's pool with the entity, and would keep this button.
            if (listener.hasAnySecondaryCurrencyAmountListener) listener.RemoveAnySecondaryCurrencyAmountListener(this);
            listener.isDestroyed = true;
        }
        _listener = null;
    }

    public abstract void Use();

    public abstract void ShowPurchasePopup();

    public void OnClick(UiButtonBase button)
    {
        var game = Contexts.game;
        if (game.isLevelComplete || game.isLevelFailed) return;
        var amount = game.SecondaryCurrencyBalance(CurrencyId);
        if (amount < 1) ShowPurchasePopup();
        else Use();
    }

    protected override void OnActivated()
    {
        _button?.AddClickListener(OnClick);
        Setup();
    }

    protected override void OnDeactivated()
    {
        _button?.RemoveClickListener(OnClick);
        CleanUp();
    }

    protected override void OnDestroyed() => CleanUp();
}
