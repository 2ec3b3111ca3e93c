using Kestrow.UserData.Persisted;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>Keeps whether a daily loot skin was granted once, as "DailyQuest.First".</summary>
public sealed class DailyQuestFirstLootUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, bool>(contexts.game,
    PersistedValue.Flag(PersistedStore.Preferences, Key),
    ContextValue.Flag(GameMatcher.DailyQuestFirstLoot, () => contexts.game.isDailyQuestFirstLoot, v => contexts.game.isDailyQuestFirstLoot = v))
{
    public const string Key = "DailyQuest.First";
}
