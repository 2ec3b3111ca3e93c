
namespace Kestrow.Levels.Solver.Model;

/// <summary>The outcome of a search: the moves when solved, and how many board states it looked at.</summary>
public sealed record LevelSolution(bool IsSolved, IReadOnlyList<SolverMove> Moves, int StatesExplored, bool HitStateLimit);
