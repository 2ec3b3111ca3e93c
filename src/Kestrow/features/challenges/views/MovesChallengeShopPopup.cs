using Kestrow.Levels.Flow.Views;

namespace Kestrow.Features.Challenges.Views;

/// <summary>The in-level shop of the moves consumable: a watched video adds one unit's moves to the level at once.</summary>
public sealed class MovesChallengeShopPopup : ChallengeShopPopupBase
{
    public const string TemplateName = "ChallengeShopMovesPopup";

    public override string CurrencyId => ChallengeConsumablesHelper.ExtraMoves;

    protected override void Use(Contexts contexts) => ChallengeConsumablesHelper.AddMoves(contexts, ChallengeConsumablesHelper.MovesPerUnit(contexts));
}
