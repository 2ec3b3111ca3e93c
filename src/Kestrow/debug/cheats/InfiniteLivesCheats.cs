/*
 * Controls infinite lives from the console. The consumable's amount is read and written through
 * CheatCurrency on its currency entity, while the active period is started by a request entity and
 * shortened by replacing its end time.
 */
using Kestrow.App;
using Kestrow.Features.Challenges;

namespace Kestrow.Debug.Cheats;

[Cheat("Infinite Lives")]
public sealed class InfiniteLivesCheats
{
    public int InfiniteLivesConsumableAmount
    {
        get => CheatCurrency.Get(Contexts.sharedInstance.game.GetInfiniteLivesCurrencyEntity());
        set => CheatCurrency.Set(Contexts.sharedInstance.game.GetInfiniteLivesCurrencyEntity(), value);
    }

    public void ActivateInfiniteLives() => Contexts.sharedInstance.gameState.CreateEntity().isInfiniteLivesStart = true;

    /// <summary>
    /// The Unix epoch is long past, so the period's end already lies behind the clock.
    /// </summary>
    public void EndActiveInfiniteLives() => Contexts.sharedInstance.gameState.ReplaceInfiniteLivesEndDateTime(DateTime.UnixEpoch);

    public void AlmostEndActiveInfiniteLives() =>
        Contexts.sharedInstance.gameState.ReplaceInfiniteLivesEndDateTime(TimeService.Instance.UtcNow.AddSeconds(5));
}
