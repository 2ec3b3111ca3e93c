using System.Globalization;
using Kestrow;
using Kestrow.Views.Ui;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>
/// A counted booster: its icon and its amount, which follows the booster's changes while linked. Unlinked, it shows
/// no icon and 0.
/// </summary>
public sealed class BoosterView : DataView<Booster>
{
    public UiImage? Icon;
    public UiLabel? Amount;

    protected override void OnLink(Booster booster)
    {
        booster.EventAmountChanged += OnAmountChanged;
        if (Icon is not null)
        {
            Icon.Image.Icon = BoosterIcons.Of(Contexts.sharedInstance, booster.Type);
            Icon.Image.Color = BoosterColors.Of(Contexts.sharedInstance, booster.Type);
        }
        ShowAmount(booster.Amount);
    }

    protected override void OnUnlink(Booster booster)
    {
        booster.EventAmountChanged -= OnAmountChanged;
        if (Icon is not null) Icon.Image.Icon = null;
        ShowAmount(0);
    }

    private void OnAmountChanged(BoosterType type, int amount, int oldAmount) => ShowAmount(amount);

    private void ShowAmount(int amount)
    {
        if (Amount is not null) Amount.Text = amount.ToString(CultureInfo.InvariantCulture);
    }
}
