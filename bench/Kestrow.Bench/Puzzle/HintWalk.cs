using System.Globalization;

namespace Kestrow.Bench.Puzzle;

/// <summary>A board met on a hint walk: the level, the hinted swipes played so far and the cars still parked.</summary>
public sealed record HintBoard(string Level, int Swipes, int CarsParked)
{
    public override string ToString() =>
        $"{Level} after {Swipes.ToString(CultureInfo.InvariantCulture)} swipes, {CarsParked.ToString(CultureInfo.InvariantCulture)} cars parked";
}

/// <summary>
/// A level played in hint mode by always taking the hint, as a player who only follows the hand would: the
/// boards on the way are the ones the hint solver really runs on. The walk ends when the level's goal is
/// reached or the solver has no hint to give.
/// </summary>
public static class HintWalk
{
    /// <summary>The board after <paramref name="swipes"/> hinted swipes.</summary>
    public static PuzzleBoard BoardAfter(ShippedLevel level, int swipes)
    {
        var board = new PuzzleBoard(level, hintMode: true);
        for (var i = 0; i < swipes; i++)
        {
            if (!board.PlayHint()) throw new InvalidOperationException($"The hint walk of {level.Key} ends after {i} swipes, before {swipes}.");
        }
        return board;
    }

    /// <summary>
    /// The boards of every shipped level's walk on which no parked car can leave at once, so that the solver
    /// goes on to its two-level search: the expensive ones. Most cars parked first; ties in level and walk order.
    /// </summary>
    public static (int Boards, List<HintBoard> DepthTwo) FindDepthTwoBoards()
    {
        var boards = 0;
        var depthTwo = new List<HintBoard>();
        foreach (var level in ShippedLevels.LoadAll())
        {
            var board = new PuzzleBoard(level, hintMode: true);
            // Each car leaves at most once and each hinted slide lets a car leave next, so the walk is bounded.
            for (var swipes = 0; swipes <= 2 * level.Data.CarData.Length && !board.IsOver; swipes++)
            {
                boards++;
                var parked = board.ParkedCars;
                if (!parked.Any(car => car.allowedTravel.Forward.IsFree || car.allowedTravel.Back.IsFree))
                    depthTwo.Add(new HintBoard(level.Key, swipes, parked.Length));
                if (!board.PlayHint()) break;
            }
        }
        return (boards, depthTwo.OrderByDescending(board => board.CarsParked).ToList());
    }
}
