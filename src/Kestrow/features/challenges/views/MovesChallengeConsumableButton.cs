/*
 * Ties the shared consumable button to the extra-moves currency, its shop popup and the moves one
 * unit adds.
 */
using Kestrow.Features.Challenges.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Views;
using Kestrow.Views.Listeners;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.Challenges.Views;

/// <summary>The "extra-moves" button: its unit adds the configured moves.</summary>
public sealed class MovesChallengeConsumableButton : ChallengeConsumableButtonBase
{
    public override string CurrencyId => ChallengeConsumablesHelper.ExtraMoves;

    public override GameEntity? GetCurrencyEntity() => _contexts?.game.GetChallengeMovesCurrencyEntity();

    public override void OpenShop() => _contexts?.game.CreateGamePopup(MovesChallengeShopPopup.TemplateName, true);

    public override void OnUse()
    {
        // Adds the same MovesPerUnit amount that MovesChallengeShopPopup gives, so both follow one
        // setting; with no contexts yet, nothing is added.
        if (_contexts is { } contexts) ChallengeConsumablesHelper.AddMoves(contexts, ChallengeConsumablesHelper.MovesPerUnit(contexts));
    }
}
