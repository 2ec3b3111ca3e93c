namespace Kestrow.Features.Daily.Quests.Model;

/// <summary>How the quest tracks show one quest kind: its icon and its description text.</summary>
public sealed class QuestMapping
{
    public QuestType Type;
    public Platform.UI.Sprite? Icon;
    public string Description = "";
}
