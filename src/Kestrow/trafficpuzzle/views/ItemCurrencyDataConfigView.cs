/*
 * Fills an icon and a currency view from a currency item on link, and empties both on unlink;
 * either part may be absent from a look.
 */
using Kestrow.Views.Icons;
using Kestrow.Views.Ui;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>A currency item: its icon and the amount given (a display copy, not the balance).</summary>
public sealed class ItemCurrencyDataConfigView : ItemDataConfigView<ItemCurrencyDataConfig>
{
    public UiImage? Icon;
    public CurrencyView? CurrencyView;

    protected override void OnLink(ItemCurrencyDataConfig item)
    {
        // An item without an icon of its own shows the diamond.
        if (Icon is not null) Icon.Image.Icon = item.Icon ?? GameIcons.Diamond;
        if (CurrencyView is not null) CurrencyView.Data = item.ToCurrency();
    }

    protected override void OnUnlink(ItemCurrencyDataConfig item)
    {
        if (Icon is not null) Icon.Image.Icon = null;
        if (CurrencyView is not null) CurrencyView.Data = null;
    }
}
