using Kestrow.Features.Daily.Quests.Model;

namespace XMas.Model
{
    /// <summary>One entry of a task pool: its key, its kind and the amount to reach.</summary>
    public sealed class Quest
    {
        public string Key = string.Empty;
        public QuestType Type;
        public int Target;
    }

    /// <summary>The three task pools of one quest version.</summary>
    public sealed class QuestVersion
    {
        public Quest[] EasyQuests = [];
        public Quest[] NormalQuests = [];
        public Quest[] HardQuests = [];
    }
}
