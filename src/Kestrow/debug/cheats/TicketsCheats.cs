/*
 * Reads and writes the gacha ticket amount through CheatCurrency, and ends the wait for the
 * gumball machine's RV spin.
 */
using Kestrow.App;
using Kestrow.Features.Skins.GumballMachine;

namespace Kestrow.Debug.Cheats;

[Cheat("Tickets")]
public sealed class TicketsCheats
{
    public int Tickets
    {
        get => CheatCurrency.Get(TicketGameContextExtension.GetGachaTicketEntity(Contexts.sharedInstance));
        set => CheatCurrency.Set(TicketGameContextExtension.GetGachaTicketEntity(Contexts.sharedInstance), value);
    }

    /// <summary>
    /// The cooldown is kept as the time the spin becomes available, so setting it to now ends the
    /// wait.
    /// </summary>
    public void ResetGumballMachineRvSpinCooldown() => Contexts.sharedInstance.gameState.ReplaceGumballMachineRvSpinAvailableAt(TimeService.Instance.UtcNow);
}
