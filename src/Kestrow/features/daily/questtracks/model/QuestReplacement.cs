
namespace Kestrow.Features.Daily.QuestTracks.Model;

/// <summary>The quest replacements: at a normal level completion, when a countdown ends on the level-complete popup, and after a skip.</summary>
public static class QuestReplacement
{
    public static void Replace(Contexts contexts, GameEntity track, GameEntity[] tracks, bool clearCompletedFirst)
    {
        if (clearCompletedFirst) track.isQuestCompleted = false;
        var (record, index) = QuestService.GetNextQuest(contexts, track, track.questData.CategoryIndex, track.questData.GoalIndex, tracks);
        track.isQuestCompleted = false;
        QuestService.Assign(contexts, track, record, index);
    }
}
