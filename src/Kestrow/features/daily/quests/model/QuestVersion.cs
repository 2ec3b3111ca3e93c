namespace Kestrow.Features.Daily.Quests.Model;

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
