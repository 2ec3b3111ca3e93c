using Kestrow;
using Kestrow.App.Config;
using Kestrow.Features.MiniGames.ChestStreak.Model;
using Varnix;

namespace ChestStreak.Systems;

/// <summary>Puts the shipped "ChestStreakConfig" on the Config context; the remote loader refreshes it from there.</summary>
public sealed class InitializeConfigSystem(Contexts contexts) : IInitializeSystem
{
    public const string ConfigName = "ChestStreakConfig";

    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(ChestStreak) + "." + nameof(InitializeConfigSystem));

    public void Initialize() => contexts.config.ReplaceChestStreakConfig(ShippedConfigs.LoadOrDefault<PrefabChestStreakConfig>(ConfigName, Logger));
}
