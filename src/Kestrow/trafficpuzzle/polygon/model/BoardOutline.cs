using System.Numerics;
using Platform.Mathematics;

namespace Vexmoor.Ostrane.TrafficPuzzle.Polygon.Model;

/// <summary>The outline lines of a board: one closed line per rim, inset into the tiles and with rounded corners.</summary>
public static class BoardOutline
{
    public const float Inset = -0.2f;
    public const float Bevel = 0.15f;

    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(BoardOutline));

    /// <summary>The lines around <paramref name="cells"/>, in board coordinates; none when tracing fails (logged), never an exception.</summary>
    public static List<List<Vector2>> Lines(IEnumerable<Vector2Int> cells)
    {
        var lines = new List<List<Vector2>>();
        List<Vector2Int[]> loops;
        try
        {
            loops = Vector2IntExtensions.GetEdgesPoints(Vector2IntExtensions.ScaledSubdivide(cells, 2));
        }
        catch (InvalidOperationException e)
        {
            Logger.Error("The board outline could not be traced; the board shows without it. " + e.Message);
            return lines;
        }
        foreach (var loop in loops)
        {
            var lattice = Vector2IntExtensions.Simplify(Vector2IntExtensions.Loop(loop.Select(Vector2IntExtensions.HalveUp).ToList()));
            var line = Vector2Extensions.Bevel(Vector2Extensions.Inset(lattice, Inset), Bevel);
            lines.Add(line.Select(p => p - new Vector2(0.5f, 0.5f)).ToList());
        }
        return lines;
    }
}
