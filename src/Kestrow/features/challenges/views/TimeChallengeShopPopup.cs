using Kestrow.Levels.Flow.Views;

namespace Kestrow.Features.Challenges.Views;

/// <summary>The in-level shop of the time consumable: a watched video adds one unit's seconds to the level at once.</summary>
public sealed class TimeChallengeShopPopup : ChallengeShopPopupBase
{
    public const string TemplateName = "ChallengeShopTimePopup";

    public override string CurrencyId => ChallengeConsumablesHelper.ExtraTime;

    protected override void Use(Contexts contexts) => ChallengeConsumablesHelper.AddTime(contexts, ChallengeConsumablesHelper.SecondsPerUnit(contexts));
}
