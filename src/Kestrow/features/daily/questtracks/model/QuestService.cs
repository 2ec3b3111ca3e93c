using Kestrow.App.Randomness;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Levels.Service.Model;
using Platform.Logging;

namespace Kestrow.Features.Daily.QuestTracks.Model;

/// <summary>Picks a quest track's next quest: its collection in order the first time, then at random, never two active tracks of one kind.</summary>
public static class QuestService
{
    private static readonly Logger Logger = Log.For(nameof(QuestService));

    /// <summary>Draws after which a random pick gives up on its rules and takes the first quest of another kind.</summary>
    public const int MaxDraws = 64;

    public static QuestCollection[] Collections(Contexts contexts) =>
        contexts.config.hasKestrowConfig && contexts.config.kestrow.QuestConfig is { QuestCollections: { } collections } ? collections : [];

    public static QuestMapping? Mapping(Contexts contexts, QuestType type) =>
        contexts.config.hasKestrowConfig ? contexts.config.kestrow.QuestMappings?.FirstOrDefault(m => m.Type == type) : null;

    public static (QuestData Record, int Index) GetNextQuest(Contexts contexts, GameEntity questEntity, int categoryIndex, int questIndex, GameEntity[] otherEntities)
    {
        var collection = Collections(contexts)[categoryIndex];
        int index;
        if (questEntity.isQuestSequenceCompleted) index = GetRandomIndex(collection, otherEntities);
        else
        {
            index = questIndex + 1;
            if (index >= collection.Quests.Length)
            {
                questEntity.isQuestSequenceCompleted = true;
                index = GetRandomIndex(collection, otherEntities);
            }
        }
        var record = collection.Quests[index];
        if (otherEntities.Length > 0 && otherEntities.Any(o => o != questEntity && !o.isQuestCompleted && o.hasQuestData && o.questData.Type == record.Type))
        {
            index = GetRandomIndex(collection, otherEntities);
            record = collection.Quests[index];
        }
        if (record.Type == QuestType.ReachLevel)
        {
            var completed = LevelService.CompletedLevels;
            // The count starts at the level about to be played and one is added per completed normal level, so
            // the goal ten levels higher is met once ten more levels are completed.
            record.Amount = completed + 1;
            record.Goal = completed + 11;
        }
        else record.Amount = 0;
        QuestSaveService.SetQuestIndexForCollection(categoryIndex, index);
        return (record, index);
    }

    /// <summary>
    /// A random quest of <paramref name="collection"/> that the player can progress on and no active track has. When
    /// no quest passes within <see cref="MaxDraws"/> draws (every one is rejected), the first quest of a kind no other
    /// active track has is taken, else the first quest.
    /// </summary>
    public static int GetRandomIndex(QuestCollection collection, GameEntity[] otherEntities)
    {
        var quests = collection.Quests;
        for (var draw = 0; draw < MaxDraws; draw++)
        {
            var i = RandomService.Game.Int(0, quests.Length);
            if (Accepted(quests[i].Type, otherEntities)) return i;
        }
        Logger.Warn("No quest of the collection passed the pick rules in " + MaxDraws + " draws; a fallback quest is taken.");
        var free = Array.FindIndex(quests, q => !Active(q.Type, otherEntities));
        return Math.Max(0, free);
    }

    private static bool Accepted(QuestType type, GameEntity[] others)
    {
        if (type == QuestType.GetCarSkin && SkinService.GetLockedSkins("Car").Length == 0) return false;
        if (type == QuestType.UpgradeIdleModeHouse)
        {
            var game = Contexts.sharedInstance.game;
            if (game.GetGroup(GameMatcher.IdleStructureConfig).count == game.GetGroup(GameMatcher.IdleStructureMaxed).count) return false;
        }
        return !Active(type, others);
    }

    private static bool Active(QuestType type, GameEntity[] others) => others.Any(o => !o.isQuestCompleted && o.hasQuestData && o.questData.Type == type);

    /// <summary>Gives the track <paramref name="entity"/> the quest at (<paramref name="record"/>, <paramref name="index"/>).</summary>
    public static void Assign(Contexts contexts, GameEntity entity, QuestData record, int index)
    {
        var mapping = Mapping(contexts, record.Type);
        entity.ReplaceQuestData(entity.questData.CategoryIndex, index, mapping?.Description ?? "", record.Type, mapping?.Icon!, 0, record.Amount, record.Goal, record.Reward);
    }

    public static GameEntity[] Tracks(Contexts contexts) => contexts.game.GetGroup(GameMatcher.QuestData).GetEntities();
}
