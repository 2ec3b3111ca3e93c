using Kestrow;
using Kestrow.App.Config;
using Kestrow.TrafficPuzzle.Game.Model;
using Platform.Logging;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>Puts the mode configuration "TP-Config" on the Config context.</summary>
public sealed class InitializeTrafficPuzzleConfigSystem(Contexts contexts) : IInitializeSystem
{
    public const string ConfigAddress = "TP-Config";

    private static readonly Logger Logger = Log.For(nameof(InitializeTrafficPuzzleConfigSystem));

    public void Initialize() => contexts.config.ReplaceTrafficPuzzleConfig(LoadConfig());

    /// <summary>The shipped configuration; a missing or unreadable one is logged and the game's own values apply.</summary>
    public static ScriptableTrafficPuzzleConfig LoadConfig() => ShippedConfigs.LoadOrDefault<ScriptableTrafficPuzzleConfig>(ConfigAddress, Logger);
}
