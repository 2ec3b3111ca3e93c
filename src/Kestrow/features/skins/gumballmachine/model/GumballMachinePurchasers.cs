using Kestrow.Features.Skins.Model;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Secondary;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views.Listeners;
using Platform.Scene;

namespace Kestrow.Features.Skins.GumballMachine.Model;

/// <summary>How the machine's paid spin is paid for.</summary>
public interface IGumballMachinePurchaser
{
    /// <summary>The balance that pays for spins may have changed.</summary>
    event Action? OnCurrencyUpdated;

    int GetCost(Contexts contexts);

    bool CanPurchase(Contexts contexts);

    /// <summary>Takes the payment; false when it was refused, and then nothing may be spun.</summary>
    bool OnPurchase(Contexts contexts);

    bool HasItemsToPurchase(Contexts contexts);
}

/// <summary>Coins, at a price that rises with every spin taken (free and rewarded ones included).</summary>
public sealed class GumballMachineCoinPurchaser : SceneComponent, IGumballMachinePurchaser
{
    private Action<string, int>? _handler;

    public event Action? OnCurrencyUpdated;

    /// <summary>The price of the next paid spin after <paramref name="spinIndex"/> spins.</summary>
    public static int Cost(IGumballMachineConfig config, int spinIndex) =>
        config.Cost + config.CostIncrease * Math.Max(0, spinIndex - (config.IsFirstSpinFree ? 1 : 0));

    public int GetCost(Contexts contexts) =>
        contexts.config.hasGumballMachineConfig ? Cost(contexts.config.gumballMachine, contexts.game.SpinIndexOrDefault(0)) : 0;

    public bool CanPurchase(Contexts contexts) => Balance() >= GetCost(contexts);

    public bool OnPurchase(Contexts contexts) =>
        BackendService.Instance.GetWallet() is { } wallet && wallet.TryTakeCurrency(CurrencyService.GoldCurrencyId, GetCost(contexts));

    public bool HasItemsToPurchase(Contexts contexts) => true;

    private static int Balance() => BackendService.Instance.GetWallet()?.GetBalance(CurrencyService.GoldCurrencyId) ?? 0;

    protected override void OnAdded()
    {
        if (BackendService.Instance.GetWallet() is not { } wallet) return;
        _handler = (_, _) => OnCurrencyUpdated?.Invoke();
        wallet.OnBalanceChanged += _handler;
    }

    protected override void OnDestroyed()
    {
        if (_handler is not null && BackendService.Instance.GetWallet() is { } wallet) wallet.OnBalanceChanged -= _handler;
        _handler = null;
    }
}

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
        Tracking.Instance?.TrackCurrencySpend("minigame_gumball", 1, amount - 1, "tickets", CurrencyTrackingExtension.SoftCurrency);
        return true;
    }

    public bool HasItemsToPurchase(Contexts contexts) => true;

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
