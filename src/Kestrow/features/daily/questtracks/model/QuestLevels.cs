/*
 * Tells the kind of the current level and whether it was skipped, both read from the game context,
 * and adds progress to quest tracks. The systems use the checks in their filters, and
 * QuestProgressSystem calls Add.
 */
using Kestrow.Features.Daily.Quests.Model;

namespace Kestrow.Features.Daily.QuestTracks.Model;

/// <summary>Quest-track rules on the level type.</summary>
public static class QuestLevels
{
    public static string? LevelType(Contexts contexts) => contexts.game.LevelTypeOrDefault(null);

    public static bool IsNormal(Contexts contexts) => LevelType(contexts) == "Normal";

    public static bool IsChallenge(Contexts contexts) => LevelType(contexts) == "Challenge";

    public static bool Skipped(Contexts contexts) => contexts.game.hasCurrentLevelMetaData && contexts.game.currentLevelMetaData.Data is { Skipped: true };

    /// <summary>Adds <paramref name="amount"/> to the progress of every track of <paramref name="type"/>.</summary>
    public static void Add(Contexts contexts, QuestType type, int amount)
    {
        foreach (var track in QuestService.Tracks(contexts))
        {
            var q = track.questData;
            if (q.Type != type) continue;
            // The amount earned in this level and the running total grow together: 2 and 7 with an
            // amount of 3 become 5 and 10.
            track.ReplaceQuestData(q.CategoryIndex, q.GoalIndex, q.Description, q.Type, q.Icon, q.EarnedAmount + amount, q.CurrentAmount + amount, q.GoalAmount, q.Reward);
        }
    }
}
