using Kestrow.Views.Ui;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>
/// A price button: it shows the price (a display copy of the cost, not the balance) and, when
/// <see cref="DisableButtonIfUnaffordable"/> is set, is disabled while the player's balance of that currency is
/// below the price.
/// </summary>
public sealed class CurrencyCostsButton : DataView<Currency>
{
    public UiButtonBase? Button;
    public CurrencyView? CurrencyView;
    public bool DisableButtonIfUnaffordable;

    private Currency? _balance;

    protected override void OnLink(Currency data)
    {
        _balance = Inventory.Instance?.GetCurrency(data.Type);
        if (_balance is not null) _balance.EventAmountChanged += OnUserCurrencyAmountChanged;
        OnUserCurrencyAmountChanged(data.Type, _balance?.Amount ?? 0, _balance?.Amount ?? 0);
        if (CurrencyView is not null) CurrencyView.Data = data;
    }

    protected override void OnUnlink(Currency data)
    {
        if (_balance is not null) _balance.EventAmountChanged -= OnUserCurrencyAmountChanged;
        _balance = null;
        OnUserCurrencyAmountChanged(data.Type, 0, 0);
        if (CurrencyView is not null) CurrencyView.Data = null;
    }

    private void OnUserCurrencyAmountChanged(CurrencyType type, int amount, int oldAmount)
    {
        if (Button is null) return;
        Button.UiElement.IsEnabled = !DisableButtonIfUnaffordable || amount >= (Data?.Amount ?? 0);
    }
}
