
namespace Kestrow.Levels.Solver.Model;

/// <summary>What a level asks of the player: every car out, or only the unblock target car.</summary>
public enum LevelGoal
{
    AllCars,
    UnblockTarget,
}
