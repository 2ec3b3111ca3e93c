using Kestrow.App.Config;
using Kestrow.Views;
using Kestrow.Views.Templates;
using Varnix;

namespace Kestrow.Levels.Lifecycle.Systems;

/// <summary>
/// Loads the level configuration into the Config context and opens the bottom skip bar when its template is part
/// of the game. A missing or unreadable configuration is logged and the game's own values stand in.
/// </summary>
public sealed class InitializeLevelFeatureSystem(Contexts contexts) : IInitializeSystem
{
    public const string LevelConfigName = "Kestrow LevelConfig";

    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(InitializeLevelFeatureSystem));

    public void Initialize()
    {
        contexts.config.ReplaceLevelConfig(ShippedConfigs.LoadOrDefault<PrefabLevelConfig>(LevelConfigName, Logger));
        var bar = contexts.config.hasKestrowConfig && contexts.config.kestrow.NewUiEnabled ? "Kestrow NewBottomUiSkip" : "Kestrow BottomUiSkip";
        if (ViewTemplates.IsShipped(bar)) contexts.game.CreateGameCanvasView(bar, true);
    }
}
