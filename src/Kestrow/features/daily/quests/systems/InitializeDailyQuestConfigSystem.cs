/*
 * Loads the daily task configuration and puts it on the Config context, where the other task
 * systems read it.
 */
using Kestrow.App.Config;
using Kestrow.Features.Daily.Quests.Model;
using Platform.Logging;
using Varnix;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>Puts a private copy of "DailyQuestsConfig" (or "DailyQuestsConfig WithTickets" while tickets are on) on the Config context.</summary>
public sealed class InitializeDailyQuestConfigSystem(Contexts contexts) : IInitializeSystem
{
    private static readonly Logger Logger = Log.For(nameof(InitializeDailyQuestConfigSystem));

    public const string AssetName = "DailyQuestsConfig";
    public const string TicketsAssetName = "DailyQuestsConfig WithTickets";

    public void Initialize()
    {
        // A configuration already present is kept, so a second call changes nothing.
        if (contexts.config.hasDailyQuestsConfig) return;
        // The ticket setting is read once, here; without a Kestrow configuration on the context
        // the plain asset is taken.
        var tickets = contexts.config.hasKestrowConfig && contexts.config.kestrow.TicketsEnabled;
        var config = ShippedConfigs.LoadOrDefault<ScriptableDailyQuestsConfig>(tickets ? TicketsAssetName : AssetName, Logger).Copy();
        contexts.config.ReplaceDailyQuestsConfig(config);
    }
}
