
namespace Kestrow.Levels.Counters.Model;

internal static class TearDownRule
{
    /// <summary>The player leaves on the level-complete screen, before continuing.</summary>
    public static bool IsLeavingOnCompletePopup(this GameContext game) => game.isLevelComplete;
}
