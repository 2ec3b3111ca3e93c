using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>Grants what was paid for while the mode was not there to take it, once its boosters and currencies exist.</summary>
public sealed class GrantPendingPurchasesSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize() => TrafficPuzzleShop.GrantPending(contexts);
}
