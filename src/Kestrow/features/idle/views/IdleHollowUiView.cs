using System.Globalization;
using Kestrow.Features.Idle.Systems;
using Kestrow.Views.Core;
using Kestrow.Views.Ui;

namespace Kestrow.Features.Idle.Views;

/// <summary>The closing row of an area whose decorations and island upgrades are all complete: the income bonus earned.</summary>
public sealed class IdleHollowUiView : EngineView
{
    public UiLabel? Label;

    public void SetBonusAmount(int bonus)
    {
        if (Label is not null) Label.Text = string.Format(CultureInfo.InvariantCulture, "Island income +{0}%", IdleAreaCurrencyGainSystem.BonusPercent(bonus));
    }
}
