namespace Kestrow.Features.Daily.Quests.Model;

/// <summary>One quest of a quest track's collection.</summary>
public sealed class QuestData
{
    public QuestType Type;
    public int Goal;
    public int Reward;
    public int Amount;
}
