namespace Kestrow.Features.Daily.Quests.Model;

/// <summary>The quest collections, one per track.</summary>
public sealed class QuestConfig
{
    public QuestCollection[] QuestCollections = [];
}
