/*
 * Loads the weekly task configuration onto the Config context unless one is there already.
 */
using Kestrow.App.Config;
using Kestrow.Features.Daily.Quests.Model;
using Platform.Logging;
using Varnix;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>Puts a private copy of "WeeklyQuestsConfig" on the Config context.</summary>
public sealed class InitializeWeeklyQuestsConfigSystem(Contexts contexts) : IInitializeSystem
{
    private static readonly Logger Logger = Log.For(nameof(InitializeWeeklyQuestsConfigSystem));

    public const string AssetName = "WeeklyQuestsConfig";

    public void Initialize()
    {
        // The weekly reward systems write into this configuration's Rewards while the game runs,
        // so the context gets a copy instead of the loaded object.
        if (!contexts.config.hasWeeklyQuestsConfig) contexts.config.ReplaceWeeklyQuestsConfig(ShippedConfigs.LoadOrDefault<ScriptableWeeklyQuestsConfig>(AssetName, Logger).Copy());
    }
}
