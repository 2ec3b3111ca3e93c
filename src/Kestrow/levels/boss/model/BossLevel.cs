using Kestrow.Levels.Service.Model;

namespace Kestrow.Levels.Boss.Model;

/// <summary>Small reads of the boss level state.</summary>
public static class BossLevel
{
    public const string LevelType = "Boss";

    public static bool IsRunning(GameContext game) => game.hasLevelType && game.levelType.Value == LevelType;

    /// <summary>The slot index of the next main-track level (−1 off the slots), as the boss events report it.</summary>
    public static int SlotIndex(Contexts contexts) =>
        contexts.config.hasKestrowConfig ? BossSlots.SlotIndex(contexts.config.kestrow, LevelService.CompletedLevels + 1) : -1;
}
