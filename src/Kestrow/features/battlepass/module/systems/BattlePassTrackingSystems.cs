/*
 * Groups the pass tracking systems into one feature, here the currency-received system.
 */
using Varnix;

namespace Kestrow.Features.BattlePass.Module.Systems;

public sealed class BattlePassTrackingSystems : Feature
{
    public BattlePassTrackingSystems(Contexts contexts) => Add(new BattlePassCurrencyReceivedSystem(contexts));
}
