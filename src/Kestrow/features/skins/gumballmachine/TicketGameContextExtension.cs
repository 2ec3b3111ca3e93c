
/*
 * Keeps the ticket currency's id in one place and finds its entity, null when absent.
 */
namespace Kestrow.Features.Skins.GumballMachine;

/// <summary>The gumball ticket currency.</summary>
public static class TicketGameContextExtension
{
    public const string CurrencyId = "gacha-ticket";

    public static GameEntity? GetGachaTicketEntity(Contexts contexts) => contexts.game.GetEntityWithSecondaryCurrencyId(CurrencyId);
}
