namespace Kestrow.Features.Daily.Quests.Model;

/// <summary>
/// One rolled task: its configured key and kind, its progress toward the target, and whether its reward was
/// collected. A value type whose fields the task writers change in place inside the task arrays.
/// </summary>
public struct DailyTask
{
    public string Key;
    public QuestType Type;
    public int Progress;
    public int Target;
    public bool Collected;
}
