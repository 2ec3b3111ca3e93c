using InteractiveCoinMultiplier.Model;
using Kestrow;
using Kestrow.Features.MiniGames.CoinMultiplier.Views;
using Platform.Core;
using Varnix;

namespace InteractiveCoinMultiplier.Systems;

/// <summary>
/// Puts the segment values on the Game context once, at start-up, while any bar is switched on; later remote
/// updates of the list do not change it. Registers the multiplier's templates with the running host.
/// </summary>
public sealed class InitializeSystem(Contexts contexts, MultiplierSettings settings) : IInitializeSystem
{
    public void Initialize()
    {
        if (GameHost.Current is { } host) CoinMultiplierTemplates.Register(host.Templates);
        if (!settings.AnySwitchOn) return;
        contexts.game.ReplaceInteractiveCoinMultiplierMultipliers(settings.Multipliers());
    }
}
