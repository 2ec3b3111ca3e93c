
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
