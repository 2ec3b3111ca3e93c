using Kestrow.App.Config;
using Varnix;
using Kestrow.Features.MiniGames.BoosterJackpot.Model;

namespace Kestrow.Features.MiniGames.BoosterJackpot.Systems;

/// <summary>Puts the shipped "BoosterJackpotConfig" on the Config context; the remote loader refreshes it from there.</summary>
public sealed class LoadBoosterJackpotConfigSystem(Contexts contexts) : IInitializeSystem
{
    public const string ConfigName = "BoosterJackpotConfig";

    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(LoadBoosterJackpotConfigSystem));

    public void Initialize() =>
        contexts.config.ReplaceBoosterJackpotConfig(ShippedConfigs.LoadOrDefault<PrefabBoosterJackpotConfig>(ConfigName, Logger));
}
