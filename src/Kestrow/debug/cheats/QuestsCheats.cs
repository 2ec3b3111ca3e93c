/*
 * Completes quests by category, one at a time or all three in a row. Each command ends in
 * CompleteCategory, which sets the completed flag and an unlock time on the matching quest
 * entities.
 */
using Kestrow.App;
using Kestrow.Features.Daily.QuestTracks.Model;

namespace Kestrow.Debug.Cheats;

[Cheat("Quest")]
public sealed class QuestsCheats
{
    /// <summary>
    /// The command names count categories from 1, the quest data from 0.
    /// </summary>
    public void CompleteQuestsCategory1() => CompleteCategory(0);

    public void CompleteQuestsCategory2() => CompleteCategory(1);

    public void CompleteQuestsCategory3() => CompleteCategory(2);

    public void CompleteAllQuests()
    {
        for (var category = 0; category < 3; category++) CompleteCategory(category);
    }

    /// <summary>Every quest of the category is done and waits out its collection's timer.</summary>
    private static void CompleteCategory(int category)
    {
        var contexts = Contexts.sharedInstance;
        var collections = QuestService.Collections(contexts);
        // A category without a collection gets a timer of 0, so its quests unlock at the current
        // time. With two collections, category 2 takes this path; a timer of 3600 would mean one
        // hour from now.
        var timer = category < collections.Length ? collections[category].CollectionQuestTimer : 0;
        foreach (var quest in contexts.game.GetGroup(GameMatcher.QuestData).GetEntities())
        {
            if (quest.questData.CategoryIndex != category) continue;
            quest.isQuestCompleted = true;
            quest.ReplaceQuestUnlockTime(TimeService.Instance.Now.AddSeconds(timer));
        }
    }
}
