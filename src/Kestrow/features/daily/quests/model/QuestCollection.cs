namespace Kestrow.Features.Daily.Quests.Model;

/// <summary>The quests of one quest track, and the seconds the track rests after one of them is completed.</summary>
public sealed class QuestCollection
{
    public int CollectionQuestTimer;
    public QuestData[] Quests = [];
}
