using System.Numerics;

namespace Kestrow.Puzzle.Road.Model;

/// <summary>The result of evaluating a path: a point on it and the (blended) direction of travel there.</summary>
public readonly record struct EvalPoint(Vector2 Point, Vector2 Tangent);
