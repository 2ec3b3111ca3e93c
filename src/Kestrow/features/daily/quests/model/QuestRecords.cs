// Records of the daily and weekly task pools and of the quest tracks; their field names are their JSON members.

namespace Kestrow.Features.Daily.Quests.Model;

/// <summary>One entry of a task pool: its unique name (the analytics task name), kind and target.</summary>
public sealed class Quest
{
    public string Key = "";
    public QuestType Type;
    public int Target;
}

/// <summary>One set of task pools by difficulty: 0 easy, 1 normal, 2 hard.</summary>
public sealed class QuestVersion
{
    public Quest[] EasyQuests = [];
    public Quest[] NormalQuests = [];
    public Quest[] HardQuests = [];

    /// <summary>The pool of <paramref name="difficulty"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The difficulty is not 0, 1 or 2.</exception>
    public Quest[] Pool(int difficulty) => difficulty switch
    {
        0 => EasyQuests,
        1 => NormalQuests,
        2 => HardQuests,
        _ => throw new ArgumentOutOfRangeException(nameof(difficulty), difficulty, "A difficulty is 0, 1 or 2."),
    };

    /// <summary>Every quest: the easy, then the normal, then the hard pool.</summary>
    public IEnumerable<Quest> All => EasyQuests.Concat(NormalQuests).Concat(HardQuests);
}

/// <summary>One quest of a quest track's collection.</summary>
public sealed class QuestData
{
    public QuestType Type;
    public int Goal;
    public int Reward;
    public int Amount;
}

/// <summary>The quests of one quest track, and the seconds the track rests after one of them is completed.</summary>
public sealed class QuestCollection
{
    public int CollectionQuestTimer;
    public QuestData[] Quests = [];
}

/// <summary>The quest collections, one per track.</summary>
public sealed class QuestConfig
{
    public QuestCollection[] QuestCollections = [];
}

/// <summary>How the quest tracks show one quest kind: its icon and its description text.</summary>
public sealed class QuestMapping
{
    public QuestType Type;
    public Platform.UI.Sprite? Icon;
    public string Description = "";
}
