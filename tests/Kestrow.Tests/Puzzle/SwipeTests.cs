/*
 * Checks what a single swipe leaves behind on small lots drawn as text. A test draws a world with
 * PuzzleWorld.Draw, swipes a car by its letter through world.Swipe and reads the components of
 * that car, the wall or another car straight afterwards. The theory walks the rows of Cases for
 * the three outcomes. The separate facts cover the allowed travel, bumps, freed cells and a swipe
 * with no moves left, for which StubView stands in as the car's view.
 */
using Kestrow.Puzzle;
using Kestrow.Puzzle.Grid.Model;
using Kestrow.Puzzle.Swipe.Model;
using Kestrow.Views;
using Platform.Mathematics;

namespace Kestrow.Tests.Puzzle;

public class SwipeTests
{
    /// <summary>
    /// Names the component a car is expected to carry after the swipe. The switch in the theory
    /// reads requestingMove for whatever is neither Incorrect nor Collision, so a new member also
    /// needs an arm there.
    /// </summary>
    public enum Outcome
    {
        Incorrect,
        Collision,
        RequestingMove,
    }

    /// <summary>
    /// The vector and the cells moved are separate columns because they differ: a gap of 0 cells
    /// gives a vector of length 1, a gap of 1 gives 2, and a gap of 3 gives 3. A car with a free
    /// way out expects 0 cells, since the swipe only requests the move and its hit box stays where
    /// it is.
    /// </summary>
    public static TheoryData<string, string[], char, Vector2Int, Outcome, Vector2Int, int> Cases => new()
    {
        // name, lot, car, direction, outcome, vector, cells the car moved along the direction
        { "swipe-across-axis", ["AAA.", "AAA.", "...."], 'A', Vector2Int.up, Outcome.Incorrect, Vector2Int.up, 0 },
        { "bump-in-place", ["#AAA", "#AAA", "...."], 'A', Vector2Int.left, Outcome.Collision, Vector2Int.left, 0 },
        { "one-cell-slide", ["#.AAA", "#.AAA"], 'A', Vector2Int.left, Outcome.Collision, Vector2Int.left * 2, 1 },
        { "three-cell-slide", ["#...AAA", "#...AAA"], 'A', Vector2Int.left, Outcome.Collision, Vector2Int.left * 3, 3 },
        { "slide-into-car", ["BB...AAA", "BB...AAA", "BB......", "........"], 'A', Vector2Int.left, Outcome.Collision, Vector2Int.left * 3, 3 },
        { "free-lane", ["...AAA", "...AAA"], 'A', Vector2Int.left, Outcome.RequestingMove, Vector2Int.left, 0 },
        { "car-on-border", ["AAA#", "AAA#"], 'A', Vector2Int.left, Outcome.RequestingMove, Vector2Int.left, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_swipe_has_exactly_one_outcome(string name, string[] lot, char carName, Vector2Int direction, Outcome outcome, Vector2Int vector, int moved)
    {
        var world = PuzzleWorld.Draw(lot);
        var car = world.Car(carName);
        // Copied into a new set before the swipe, so the old cells remain for the comparison even
        // if the hit box is changed in place.
        var before = car.hitBox.Value.ToHashSet();

        world.Swipe(carName, direction);

        // Each flag must equal whether its outcome is the expected one, so a second outcome beside
        // the right one fails too.
        Assert.Equal(outcome == Outcome.Incorrect, car.hasIncorrectSwipe);
        Assert.Equal(outcome == Outcome.Collision, car.hasCollision);
        Assert.Equal(outcome == Outcome.RequestingMove, car.hasRequestingMove);
        var value = outcome switch
        {
            Outcome.Incorrect => car.incorrectSwipe.Value,
            Outcome.Collision => car.collision.Value,
            _ => car.requestingMove.Value,
        };
        Assert.True(value == vector, $"{name}: {value} instead of {vector}");
        // In three-cell-slide the car covers x 4 to 6 and must end on x 1 to 3. The bounds are a
        // component of their own and must have followed the hit box.
        Assert.Equal(before.Select(c => c + direction * moved).ToHashSet(), car.hitBox.Value);
        Assert.Equal(car.hitBox.Value.GetBounds(), car.bounds.Value);
        // A read request is marked for the end-of-frame clean-up, so its entity is reused rather than kept.
        Assert.All(world.Game.GetEntities().Where(e => e.hasSwipeInput), e => Assert.True(e.isDestroyed, name));
    }

    [Fact]
    public void A_car_with_its_leading_cell_on_the_border_is_free_by_one_cell()
    {
        var world = PuzzleWorld.Draw("AAA#", "AAA#", "....");

        // Back is free with distance 1 although column 0 is already taken: the step over the
        // border counts. Forward is blocked by the wall cell right beside the car, hence 0.
        var travel = world.Car('A').allowedTravel;

        Assert.Equal("Travel IsFree:True, Distance:1", travel.Back.ToString());
        Assert.Equal("Travel IsFree:False, Distance:0", travel.Forward.ToString());
    }

    [Fact]
    public void A_two_cell_front_against_the_wall_bumps_the_wall_once_with_both_cells()
    {
        var world = PuzzleWorld.Draw("#..AAA", "#..AAA", "......");

        world.Swipe('A', Vector2Int.left);

        Assert.Equal(Vector2Int.left * 2, world.Wall.bumped.Value);
        // Rows count upwards from the bottom line, so the wall cells of the upper two lines are y
        // 2 and y 1. Both must sit in the section of one wall entity.
        Assert.Equal(PuzzleWorld.Cells((0, 2), (0, 1)), world.Wall.wallSection.Value.ToHashSet());
    }

    [Fact]
    public void The_car_that_is_run_into_is_bumped_with_the_collision_vector()
    {
        var world = PuzzleWorld.Draw("#BB..AAA", "#BB..AAA", "#BB.....");

        world.Swipe('A', Vector2Int.left);

        Assert.Equal(Vector2Int.left * 2, world.Car('B').bumped.Value);
        // B stands between A and the wall and touches it, yet the bump must not be passed on.
        Assert.False(world.Wall.hasBumped);
    }

    [Fact]
    public void A_car_that_drives_out_frees_its_cells_for_the_others_at_once()
    {
        // B is parked across A's lane; once B has Move, A slides through B's cells up to the wall.
        var world = PuzzleWorld.Draw(
            "....BB.",
            "#AAABB.",
            "#AAABB.");
        var b = world.Car('B');
        world.Swipe('B', Vector2Int.up);
        world.AnswerRoad(b, clear: true);
        Assert.True(b.hasMove);

        world.Swipe('A', Vector2Int.right);

        Assert.True(world.Car('A').hasRequestingMove);
        // A covers x 1 to 3, so the way right is the cells 4, 5 and 6 plus the step over the
        // border, which makes 4.
        Assert.Equal(new Travel(true, 4), world.Car('A').allowedTravel.Forward);
    }

    [Fact]
    public void A_swipe_refused_for_used_up_moves_leaves_no_outcome_and_takes_the_view_out_of_the_block()
    {
        var world = PuzzleWorld.Draw("...AAA", "...AAA");
        // The lane is the one of the free-lane row, so only the used up moves can keep the request
        // away. The view enters the challenge block before the swipe, so that the empty block
        // afterwards proves its removal.
        world.Game.ReplaceMovesOnMainTrackRemainingMoves(0);
        var car = world.Car('A');
        var view = new StubView();
        car.AddView(view);
        world.Game.EnterChallengeBlock(view);

        world.Swipe('A', Vector2Int.left);

        Assert.False(car.hasRequestingMove || car.hasCollision);
        Assert.Empty(world.Game.challengeBlock.Value);
        Assert.False(world.Game.isChallengeMoveInProgress);
    }

    /// <summary>
    /// Linking does nothing, and gameObject throws, so the test fails if the refused swipe reaches
    /// for the scene object.
    /// </summary>
    private sealed class StubView : IView
    {
        public string name { get; set; } = "car";

        public Platform.Scene.SceneObject gameObject => throw new NotSupportedException();

        public void Link(global::Kestrow.Contexts contexts, GameEntity entity)
        {
        }

        public void Unlink()
        {
        }
    }
}
