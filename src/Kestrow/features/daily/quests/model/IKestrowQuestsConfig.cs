using Kestrow.App.Config;
using Kestrow.Features.Daily.QuestTracks.Systems;

namespace Kestrow.Features.Daily.Quests.Model;

/// <summary>Part of the game's central configuration (<c>IKestrowConfig</c>). The quests: their data, mappings and skips.</summary>
public interface IKestrowQuestsConfig
{
    [ConfigHeader("Quests"), RemoteConfigValue, RemoteCheck(typeof(QuestUserDataSystem), nameof(QuestUserDataSystem.QuestDataProblem))]
    string QuestDataJSON { get; }

    [RemoteConfigValue]
    string QuestDataPPJSON { get; }

    QuestConfig QuestConfig { get; }

    List<QuestMapping> QuestMappings { get; }

    [RemoteConfigValue]
    bool SkipUsesTimer { get; }

    [RemoteConfigValue]
    bool SkipNoReward { get; }
}
