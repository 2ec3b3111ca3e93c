#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Daily.DailyBonus;

/// <summary>Request to show the daily bonus screen at a coming level start.</summary>
[Unique]
public sealed class ShouldBonusRewardPopupBeOpenedComponent : IComponent
{
}

/// <summary>
/// The daily bonus card being opened, on the entity of the open-reward popup; set by DailyBonusPopupView.
/// </summary>
public sealed class OpeningDailyBonusComponent : IComponent
{
    public DailyBonusEntity Value;
}
