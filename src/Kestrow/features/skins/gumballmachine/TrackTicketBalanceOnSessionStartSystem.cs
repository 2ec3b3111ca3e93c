/*
 * Reacts to the game-ready mark in the app context by reading the ticket balance from the game
 * context and passing it to TrackTicketCurrencyBalance.
 */
using Kestrow.Services.Analytics;
using Kestrow.UserData.Currency.Secondary;
using Varnix;

namespace Kestrow.Features.Skins.GumballMachine;

/// <summary>Reports the ticket balance when the game is ready, while tickets are on.</summary>
public sealed class TrackTicketBalanceOnSessionStartSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app)
{
    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.GameReady);

    protected override void Execute(List<AppEntity> entities)
    {
        // Without the config the report is skipped, not postponed: it takes another game-ready
        // trigger to run this again.
        if (!contexts.config.hasKestrowConfig || !contexts.config.kestrow.TicketsEnabled) return;
        Tracking.Instance?.TrackTicketCurrencyBalance(contexts.game.SecondaryCurrencyBalance(TicketGameContextExtension.CurrencyId));
    }
}
