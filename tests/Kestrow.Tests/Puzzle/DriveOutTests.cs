/*
 * Checks a car's way out of the lot: a swipe towards an open edge leaves it waiting for an answer
 * about the road, and that answer decides what follows. A busy road moves it at most up to the
 * border, a clear one gives it a path and a move. Completion is requested only when the last car
 * has finished, and a level start clears a move block left behind.
 */
using Kestrow.Puzzle.Swipe.Model;
using Platform.Mathematics;

namespace Kestrow.Tests.Puzzle;

public class DriveOutTests
{
    [Theory]
    [InlineData(5, 4)] // five cells to the way out: the car advances four, to the border row
    [InlineData(2, 1)] // already next to the border row: the cells stay, the unit direction is repeated
    public void A_busy_road_advances_the_car_to_the_edge(int cellsToLeave, int expectedAdvance)
    {
        // For 5 the row is four dots and the car, its front at x = 4: four cells bring it to x =
        // 0, and a fifth would take it out.
        var world = PuzzleWorld.Draw(new string('.', cellsToLeave - 1) + "AAA", new string('.', cellsToLeave - 1) + "AAA");
        var car = world.Car('A');
        world.Swipe('A', Vector2Int.left);
        // Copied after the swipe and before the answer, so the comparison below measures only what
        // the busy road did.
        var before = car.hitBox.Value.ToHashSet();

        world.AnswerRoad(car, clear: false);

        Assert.Equal(Vector2Int.left * expectedAdvance, car.notAllowedMove.Value);
        var moved = expectedAdvance > 1 ? expectedAdvance : 0;
        Assert.Equal(before.Select(c => c + Vector2Int.left * moved).ToHashSet(), car.hitBox.Value);
        Assert.False(car.hasMove);
    }

    [Fact]
    public void A_clear_road_sends_the_car_out_along_its_path_and_the_last_car_out_requests_completion()
    {
        var world = PuzzleWorld.Draw("AAA...", "AAA...", "......", "BBB...", "BBB...");
        var (a, b) = (world.Car('A'), world.Car('B'));

        world.Swipe('A', Vector2Int.left);
        world.Swipe('B', Vector2Int.right);
        // Both cars wait at the same time, and each is answered separately.
        Assert.True(a.hasDriveOutCheck && b.hasDriveOutCheck);
        world.AnswerRoad(a, clear: true);
        world.AnswerRoad(b, clear: true);

        Assert.True(a.hasMove && a.hasDrivePath && b.hasDrivePath);
        Assert.NotEmpty(b.drivePath.Reverse);
        Assert.True(world.Game.isMoving);

        // B is still under way after A finishes, so completion must wait for it.
        world.Complete(a);
        Assert.False(world.Game.isLevelCompleteRequested);
        world.Complete(b);
        Assert.True(world.Game.isLevelCompleteRequested);
        Assert.False(world.Game.isMoving);
    }

    [Fact]
    public void A_level_start_empties_the_move_block()
    {
        var world = PuzzleWorld.Draw("AAA...", "AAA...");
        // Nothing in this test releases the block again, so the level change below has to be what
        // empties it.
        world.Game.EnterChallengeBlock(new object());
        world.Frame();
        Assert.True(world.Game.isChallengeMoveInProgress);

        world.Game.ReplaceCurrentLevel(1);
        world.Frame();
        world.Frame();

        Assert.False(world.Game.isChallengeMoveInProgress);
    }
}
