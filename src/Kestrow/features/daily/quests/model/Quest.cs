namespace Kestrow.Features.Daily.Quests.Model;

/// <summary>One entry of a task pool: its unique name (the analytics task name), kind and target.</summary>
public sealed class Quest
{
    public string Key = "";
    public QuestType Type;
    public int Target;
}
