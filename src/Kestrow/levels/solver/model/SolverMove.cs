using Platform.Mathematics;

namespace Kestrow.Levels.Solver.Model;

/// <summary>One swipe of a solution: the car's index in the level's car list and the unit direction.</summary>
public readonly record struct SolverMove(int CarIndex, Vector2Int Direction, bool LeavesLot);
