/*
 * Turns float vectors into integer ones, component by component, by floor, ceiling or nearest
 * value.
 */
using System.Numerics;
using Platform.Mathematics;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

public static class Vector2Extensions
{
    /// <summary>
    /// Floors before the cast, because a bare cast cuts toward zero: −0.5 gives −1, not 0.
    /// </summary>
    public static Vector2Int FloorToVector2Int(this Vector2 v) => new((int)MathF.Floor(v.X), (int)MathF.Floor(v.Y));

    /// <summary>
    /// Goes up below zero too: 2.1 gives 3, −2.1 gives −2.
    /// </summary>
    public static Vector2Int CeilToVector2Int(this Vector2 v) => new((int)MathF.Ceiling(v.X), (int)MathF.Ceiling(v.Y));

    /// <summary>Nearest integers, halves to the even neighbour: (2.5, −2.5) gives (2, −2).</summary>
    public static Vector2Int RoundToVector2Int(this Vector2 v) =>
        new((int)MathF.Round(v.X, MidpointRounding.ToEven), (int)MathF.Round(v.Y, MidpointRounding.ToEven));
}
