using System.Globalization;
using Kestrow;
using Kestrow.Views.Ui;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>A booster item: its icon in the booster's colour, the amount, and, where the look has them, its name and what it does.</summary>
public sealed class ItemBoosterDataConfigView : ItemDataConfigView<ItemBoosterDataConfig>
{
    public UiLabel? BoosterName;
    public UiLabel? BoosterDescription;
    public UiImage? BoosterIcon;
    public UiLabel? AmountLabel;

    /// <summary>Where the look shows the granted boosters as a counted item (the small look of a bundle).</summary>
    public BoosterView? BoosterView;

    protected override void OnLink(ItemBoosterDataConfig item)
    {
        var texts = Texts;
        if (BoosterName is not null) BoosterName.Text = texts[TrafficPuzzleHud.BoosterNameKey(item.Booster)];
        if (BoosterDescription is not null) BoosterDescription.Text = texts[string.Format(CultureInfo.InvariantCulture, "TrafficPuzzle.Booster.{0}.Description", item.Booster)];
        if (BoosterIcon is not null)
        {
            BoosterIcon.Image.Icon = item.Icon ?? BoosterIcons.Of(item.Booster);
            BoosterIcon.Image.Color = BoosterColors.Of(Contexts.sharedInstance, item.Booster);
        }
        if (AmountLabel is not null) AmountLabel.Text = texts.TrafficPuzzleCurrencyAmountWithPrependingX(item.Amount.ToString(CultureInfo.InvariantCulture));
        if (BoosterView is not null) BoosterView.Data = item.ToBooster();
    }

    protected override void OnUnlink(ItemBoosterDataConfig item)
    {
        if (BoosterIcon is not null) BoosterIcon.Image.Icon = null;
        if (AmountLabel is not null) AmountLabel.Text = "";
        if (BoosterView is not null) BoosterView.Data = null;
    }
}
