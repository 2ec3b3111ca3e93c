using Kestrow.Levels.Flow.Views;
using Kestrow.Views;
using Kestrow.Views.Ui;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// The in-level button of a move or time consumable: the balance (or "+" with none left); a tap spends one unit on
/// the running level, or with none left opens the consumable's shop. Shown while consumables are on or a unit is owned.
/// The limit view that holds it refreshes it each frame and passes its taps on.
/// </summary>
public sealed class ChallengeConsumableButton(string currencyId, UiButton button, UiLabel amountLabel)
{
    public string CurrencyId { get; } = currencyId;

    public UiButton Button { get; } = button;

    public UiLabel AmountLabel { get; } = amountLabel;

    public void Refresh(Contexts contexts)
    {
        var balance = ChallengeConsumablesHelper.Balance(contexts, CurrencyId);
        AmountLabel.Text = balance < 1 ? "+" : ChallengeTemplates.Number(balance);
        var on = contexts.config.hasKestrowConfig && contexts.config.kestrow.MoveAndTimeConsumablesEnabled;
        var shown = on || balance > 0;
        if (Button.SceneObject.ActiveSelf != shown) Button.SceneObject.SetActive(shown);
    }

    /// <summary>With a unit: it is added to the level and spent; with none: the shop of this consumable opens.</summary>
    public void OnClick(Contexts contexts)
    {
        var balance = ChallengeConsumablesHelper.Balance(contexts, CurrencyId);
        if (balance < 1)
        {
            contexts.game.CreateGamePopup(CurrencyId == ChallengeConsumablesHelper.ExtraTime ? ChallengeShopPopupView.TimeShop : ChallengeShopPopupView.MovesShop, true);
            return;
        }
        ChallengeConsumablesHelper.AddBySecondaryCurrencyId(contexts, CurrencyId);
        contexts.game.GetEntityWithSecondaryCurrencyId(CurrencyId)?.ReplaceSecondaryCurrencyAmount(balance - 1);
    }
}
