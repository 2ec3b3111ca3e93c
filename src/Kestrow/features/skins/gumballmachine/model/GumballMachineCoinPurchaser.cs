using Kestrow.Features.Skins.Model;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.Views.Listeners;
using Platform.Scene;

namespace Kestrow.Features.Skins.GumballMachine.Model;

/// <summary>Coins, at a price that rises with every spin taken (free and rewarded ones included).</summary>
public sealed class GumballMachineCoinPurchaser : SceneComponent, IGumballMachinePurchaser
{
    // Made and let go of with the component, as the ticket purchaser's; the wallet's own event tells of coins.
    private GameEntity? _gameListener;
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
        _gameListener = Contexts.sharedInstance.game.CreateListenerEntity(this);
        if (BackendService.Instance.GetWallet() is not { } wallet) return;
        _handler = (_, _) => OnCurrencyUpdated?.Invoke();
        wallet.OnBalanceChanged += _handler;
    }

    protected override void OnDestroyed()
    {
        _gameListener?.DestroyListenerEntity(this);
        _gameListener = null;
        if (_handler is not null && BackendService.Instance.GetWallet() is { } wallet) wallet.OnBalanceChanged -= _handler;
        _handler = null;
    }
}
