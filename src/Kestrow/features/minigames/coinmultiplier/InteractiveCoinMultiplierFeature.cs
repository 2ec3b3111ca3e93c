using InteractiveCoinMultiplier.Model;
using InteractiveCoinMultiplier.Systems;
using Varnix;

namespace Kestrow.Features.MiniGames.CoinMultiplier;

/// <summary>The interactive coin multiplier: its segment list, its availability, and the sweep of every bar.</summary>
public sealed class InteractiveCoinMultiplierFeature : Feature
{
    public InteractiveCoinMultiplierFeature(Contexts contexts)
    {
        var settings = new MultiplierSettings(contexts);
        Add(new InitializeSystem(contexts, settings));
        Add(new AvailableSystem(contexts));
        Add(new LoopedMoveSystem(contexts, settings));
        Add(new UpdateStateSystem(contexts, settings));
    }
}
