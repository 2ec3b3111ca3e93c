namespace Kestrow.Features.Daily.Quests.Model;

/// <summary>An authoring container for one set of task pools; the running game loads none.</summary>
public sealed class DailyTaskVersionConfig
{
    public QuestVersion Data = new();
}
