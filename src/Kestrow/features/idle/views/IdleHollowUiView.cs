using System.Globalization;
using Kestrow.Features.Idle.Model;
using Kestrow.Features.Idle.Systems;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Views.Core;
using Kestrow.Views.Popups;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Kestrow.UserData.Backend;
using Platform.Scene;

namespace Kestrow.Features.Idle.Views;

/// <summary>The closing row of an area whose decorations and island upgrades are all complete: the income bonus earned.</summary>
public sealed class IdleHollowUiView : IdleBuildRowView
{
    public UiLabel? Label => Detail;

    public void SetBonusAmount(int bonus)
    {
        if (Label is not null) Label.Text = string.Format(CultureInfo.InvariantCulture, "Island income +{0}%", IdleAreaCurrencyGainSystem.BonusPercent(bonus));
    }
}
