/*
 * Pays for spins from the ticket balance and tells the machine's view when that balance changes.
 * The view finds it among the components of its own scene object, uses CanPurchase to choose its
 * buttons, and lets OnPurchase decide whether a spin may run. The listener entity that feeds
 * OnCurrencyUpdated lives from OnAdded to OnDestroyed.
 */
using Kestrow.Services.Analytics;
using Kestrow.UserData.Currency.Secondary;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views.Listeners;
using Platform.Scene;

namespace Kestrow.Features.Skins.GumballMachine.Model;

/// <summary>One gumball ticket per spin.</summary>
public sealed class TicketGumballMachinePurchaser : SceneComponent, IGumballMachinePurchaser, IAnySecondaryCurrencyAmountListener
{
    public const string CurrencyId = TicketGameContextExtension.CurrencyId;

    private GameEntity? _gameListener;

    public event Action? OnCurrencyUpdated;

    public int GetCost(Contexts contexts) => 1;

    public bool CanPurchase(Contexts contexts) => contexts.game.SecondaryCurrencyBalance(CurrencyId) > 0;

    /// <summary>Takes one ticket; without a ticket nothing is taken (the balance never goes below zero) and the spin is refused.</summary>
    public bool OnPurchase(Contexts contexts)
    {
        if (TicketGameContextExtension.GetGachaTicketEntity(contexts) is not { } ticket) return false;
        var amount = ticket.SecondaryCurrencyAmountOrDefault(0);
        if (amount <= 0) return false;
        ticket.ReplaceSecondaryCurrencyAmount(amount - 1);
        // Reports the balance after the payment: with 3 tickets, 1 is spent and 2 are left.
        Tracking.Instance?.TrackCurrencySpend("minigame_gumball", 1, amount - 1, "tickets", CurrencyTrackingExtension.SoftCurrency);
        return true;
    }

    public bool HasItemsToPurchase(Contexts contexts) => true;

    /// <summary>
    /// Called for other currencies too, so the id is compared first. The new value is not passed
    /// on; subscribers read the balance again.
    /// </summary>
    public void OnAnySecondaryCurrencyAmount(GameEntity entity, int value)
    {
        if (entity.hasSecondaryCurrencyId && entity.secondaryCurrencyId.Value == CurrencyId) OnCurrencyUpdated?.Invoke();
    }

    protected override void OnAdded()
    {
        _gameListener = Contexts.sharedInstance.game.CreateListenerEntity(this);
        _gameListener.AddAnySecondaryCurrencyAmountListener(this);
    }

    protected override void OnDestroyed()
    {
        _gameListener?.DestroyListenerEntity(this);
        _gameListener = null;
    }
}
