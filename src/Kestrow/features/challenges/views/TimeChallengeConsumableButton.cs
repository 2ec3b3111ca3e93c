/*
 * Gives the shared consumable button its extra-time parts: the currency entity it reads, the shop
 * it opens and the effect of a use.
 */
using Kestrow.Features.Challenges.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Views;
using Kestrow.Views.Listeners;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.Challenges.Views;

/// <summary>The "extra-time" button: its unit adds the configured seconds.</summary>
public sealed class TimeChallengeConsumableButton : ChallengeConsumableButtonBase
{
    public override string CurrencyId => ChallengeConsumablesHelper.ExtraTime;

    public override GameEntity? GetCurrencyEntity() => _contexts?.game.GetChallengeTimeCurrencyEntity();

    public override void OpenShop() => _contexts?.game.CreateGamePopup(TimeChallengeShopPopup.TemplateName, true);

    public override void OnUse()
    {
        // Same helper call as the time shop's reward, so a unit is worth equal seconds either way.
        if (_contexts is { } contexts) ChallengeConsumablesHelper.AddTime(contexts, ChallengeConsumablesHelper.SecondsPerUnit(contexts));
    }
}
