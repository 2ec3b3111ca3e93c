using Kestrow.App.Config;
using Kestrow.Features.LevelModes.Model;
using Platform.Logging;
using Varnix;

namespace Kestrow.Features.LevelModes.TimeTrials.Systems;

/// <summary>Puts the shipped time-trial configuration on the Config context and starts the move count.</summary>
public sealed class TimeTrialsInitSystem(Contexts contexts) : IInitializeSystem
{
    public const string ConfigName = "Kestrow TimeTrialsConfig";

    private static readonly Logger Logger = Log.For(nameof(TimeTrialsInitSystem));

    public void Initialize()
    {
        contexts.config.ReplaceTimeTrialsConfig(ShippedConfigs.LoadOrDefault<PrefabTimeTrialsConfig>(ConfigName, Logger));
        contexts.game.ReplaceMovesUsedCounter(0);
    }
}
