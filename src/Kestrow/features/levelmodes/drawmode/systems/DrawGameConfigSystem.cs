using Kestrow.App.Config;
using Kestrow.Features.LevelModes.Model;
using Platform.Logging;
using Varnix;

namespace Kestrow.Features.LevelModes.DrawMode.Systems;

/// <summary>Loads "DrawGameConfig" onto the Config context; a missing one leaves the mode without arenas and its button hidden.</summary>
public sealed class DrawGameConfigSystem(Contexts contexts) : IInitializeSystem
{
    public const string ConfigName = "DrawGameConfig";

    private static readonly Logger Logger = Log.For(nameof(DrawGameConfigSystem));

    public void Initialize() => contexts.config.ReplaceDrawGameConfig(ShippedConfigs.LoadOrDefault<ScriptableDrawGameConfig>(ConfigName, Logger));
}
