using System.Numerics;
using Platform.Mathematics;

namespace Vexmoor.Ostrane.TrafficPuzzle.Polygon.Model;

/// <summary>The outline of a board: one closed loop of lattice points per rim, then each inset into the tiles and rounded.</summary>
public static class BoardOutline
{
    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(BoardOutline));

    /// <summary>
    /// The rims around <paramref name="cells"/> as closed, simplified loops of lattice points (lattice point x stands
    /// for the cell border at x − 0.5); none when tracing fails (logged), never an exception, so a board whose outline
    /// cannot be traced still plays.
    /// </summary>
    public static List<List<Vector2Int>> Loops(IEnumerable<Vector2Int> cells)
    {
        List<Vector2Int[]> loops;
        try
        {
            loops = Vector2IntExtensions.GetEdgesPoints(Vector2IntExtensions.ScaledSubdivide(cells, 2));
        }
        catch (InvalidOperationException e)
        {
            Logger.Error("The board outline could not be traced; the board shows without it. " + e.Message);
            return [];
        }
        return loops.Select(loop => Vector2IntExtensions.Simplify(Vector2IntExtensions.Loop(loop.Select(Vector2IntExtensions.HalveUp).ToList()))).ToList();
    }

    /// <summary>One rim's line: every corner moved by <paramref name="inset"/>, then the corners rounded by <paramref name="bevel"/>.</summary>
    public static List<Vector2> Line(List<Vector2Int> loop, float inset, float bevel) => Vector2Extensions.Bevel(Vector2Extensions.Inset(loop, inset), bevel);

    /// <summary>The lines around <paramref name="cells"/> with the shipped inset and bevel, in board coordinates.</summary>
    public static List<List<Vector2>> Lines(IEnumerable<Vector2Int> cells) =>
        Loops(cells).Select(loop => Line(loop, TileEdgeView.DefaultInset, TileEdgeView.DefaultBevel).Select(p => p - new Vector2(0.5f, 0.5f)).ToList()).ToList();
}
