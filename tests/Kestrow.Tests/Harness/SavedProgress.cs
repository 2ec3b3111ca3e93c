using Kestrow.Features.Daily.Quests;
using Kestrow.Puzzle.ExitEffects.Systems;
using Kestrow.TrafficPuzzle;
using Platform.Preferences;

namespace Kestrow.Tests.Harness;

/// <summary>Stores that start the game as a returning player at a given level of the main track.</summary>
public static class SavedProgress
{
    /// <summary>The level the shipped configuration opens the traffic-puzzle mode at.</summary>
    public const int ModeUnlockLevel = 3;

    /// <summary>
    /// A player whose next level is <paramref name="level"/>; with <paramref name="exitEffectOffered"/>, the exit-effect
    /// offer of the first level past 24 was made long ago. A returning player has had the daily tasks' one-time hint,
    /// unless <paramref name="tasksHintShown"/> is false, and, past the traffic-puzzle mode's unlock level, the mode's
    /// one-time reminder, unless <paramref name="modeReminderShown"/> is false.
    /// </summary>
    public static InMemoryPreferences AtLevel(int level, bool exitEffectOffered = false, bool tasksHintShown = true, bool modeReminderShown = true)
    {
        var preferences = new InMemoryPreferences();
        preferences.SetInt("Kestrow.CompletedLevels", level - 1);
        preferences.SetInt("Kestrow.HighestLevel", level - 1);
        if (exitEffectOffered) preferences.SetInt(ExitEffectUserDataSystem.Key, 1);
        if (tasksHintShown) preferences.SetInt(DailyQuestsReminderUserDataSystem.Key, 1);
        if (modeReminderShown && level > ModeUnlockLevel) preferences.SetInt(TrafficPuzzleRemindedUserDataSystem.Stored.Key, 1);
        return preferences;
    }
}
