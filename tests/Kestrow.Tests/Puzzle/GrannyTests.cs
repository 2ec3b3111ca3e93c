/*
 * Tests the grannies that walk a lot as moving obstacles, from the cell logic to the animation.
 * The first group draws a path with zeros, advances it in steps and checks how she walks, waits,
 * is struck, revives or is removed. The second spends a stock of the removal currency on a granny
 * and checks payment and reporting. The last builds the view's scene objects and plays its tweens
 * by advancing the shared tween manager by hand, with no lot involved.
 */
using Kestrow.App;
using Kestrow.Levels.Flow.Model;
using Kestrow.Puzzle.Obstacles.Systems;
using Kestrow.Puzzle.Obstacles.Views;
using Kestrow.Puzzle.Views;
using Kestrow.Tests.UserData.Currency;
using Platform.Mathematics;
using Platform.Scene;
using Platform.Tweens;
using Quaternion = System.Numerics.Quaternion;

namespace Kestrow.Tests.Puzzle;

public class GrannyTests
{
    /// <summary>
    /// Single throws unless she holds exactly one cell, so a removed granny, who has no hit box,
    /// must not be passed here.
    /// </summary>
    private static Vector2Int At(GameEntity granny) => granny.hitBox.Value.Single();

    /// <summary>
    /// Used by the tests that lose the level; the config goes in after the lot is drawn and before
    /// anything is swiped or stepped.
    /// </summary>
    private static PuzzleWorld Failing(params string[] rows)
    {
        var world = PuzzleWorld.Draw(rows);
        world.Contexts.config.ReplaceKestrowConfig(ConfigProxy<IKestrowConfig>.Create(new() { ["GrannyBehave"] = false, ["CarSpeed"] = 10f }));
        return world;
    }

    [Fact]
    public void A_granny_walks_her_path_one_cell_a_step_and_turns_back_at_each_end()
    {
        // The last row drawn is y = 0, so the zeros lie at y = 1 and the path runs from (0, 1) to
        // (2, 1).
        var world = PuzzleWorld.Draw(
            ".....",
            "000..",
            ".....");
        var granny = world.Granny();
        Assert.Equal(new Vector2Int(0, 1), At(granny));

        var seen = new List<Vector2Int>();
        for (var i = 0; i < 6; i++)
        {
            world.Step();
            seen.Add(At(granny));
        }

        // Six steps go through path indices 1, 2, 1, 0, 1, 2: an end cell is entered once and not
        // repeated before she turns.
        Assert.Equal([new(1, 1), new(2, 1), new(1, 1), new(0, 1), new(1, 1), new(2, 1)], seen);
        // At the far end she faces back along the path: the entered cell minus the next one.
        Assert.Equal(new Vector2Int(2, 1), granny.obstaclePosition.Position);
        // Her next cell is (1, 1), and (2, 1) - (1, 1) = (1, 0).
        Assert.Equal(new Vector2Int(1, 0), granny.obstaclePosition.Direction);
    }

    [Fact]
    public void A_one_cell_path_stands_still_and_never_schedules_a_step()
    {
        var world = PuzzleWorld.Draw(
            "...",
            ".0.",
            "...");

        world.Step(3);

        Assert.Equal(new Vector2Int(1, 1), At(world.Granny()));
        // No timed move is pending even after three steps, so she costs the scheduler nothing.
        Assert.Empty(world.Game.GetTimedMoves().GetEntities());
    }

    [Fact]
    public void A_loop_path_starts_on_one_of_its_own_cells_and_walks_between_neighbours()
    {
        // No end cell: the walk used to start at (0, 0), off this loop, and came out one cell long.
        var world = PuzzleWorld.Draw(
            "....",
            ".00.",
            ".00.",
            "....");
        var granny = world.Granny();
        var path = granny.obstaclePath.Value;

        Assert.Equal(4, path.Length);
        // The path begins at the loop's top left cell: x = 1, and the second of four rows is y =
        // 2.
        Assert.Equal(new Vector2Int(1, 2), path[0]);
        // A sum of 1 over both axes means the cells share a side, so the path holds no diagonal or
        // longer jump.
        for (var i = 1; i < path.Length; i++) Assert.Equal(1, Math.Abs(path[i].x - path[i - 1].x) + Math.Abs(path[i].y - path[i - 1].y));
        world.Step(3);
        // Three steps from index 0 reach index 3, the last of the four cells.
        Assert.Equal(path[3], At(granny));
    }

    [Fact]
    public void A_granny_waits_while_a_resting_car_stands_on_her_next_cell_then_walks_on()
    {
        var world = PuzzleWorld.Draw(
            "..AA",
            "..AA",
            "..AA",
            "....",
            "0000",
            "..##");
        var granny = world.Granny();
        // One step from (0, 1) puts her beside column 2, where the car comes down.
        world.Step();
        Assert.Equal(new Vector2Int(1, 1), At(granny));

        // The car slides down onto her next two cells and rests there: she waits, and walks on once it has gone.
        world.Swipe('A', Vector2Int.down);
        Assert.Contains(new Vector2Int(2, 1), world.Car('A').hitBox.Value);
        world.Step(2);
        Assert.Equal(new Vector2Int(1, 1), At(granny));
        // While she waits, the stored step stays on the blocked cell, index 2 going forward, so it
        // is retried and not skipped.
        Assert.Equal((2, 1), (granny.obstacleMove.Idx, granny.obstacleMove.Sign));

        // These are the cells the car was drawn on, so (2, 1) is free again.
        world.Car('A').ReplaceHitBox(PuzzleWorld.Cells((2, 3), (3, 3), (2, 4), (3, 4), (2, 5), (3, 5)));
        world.Step();
        Assert.Equal(new Vector2Int(2, 1), At(granny));
    }

    [Fact]
    public void A_car_sliding_into_a_granny_fails_the_level_for_the_granny_and_stops_every_granny()
    {
        var world = Failing(
            "AA..",
            "AA..",
            "AA..",
            "....",
            "0...",
            "0...");
        var granny = world.Granny();
        // The car comes down columns 0 and 1, and her path lies in column 0, so they must meet.
        world.Swipe('A', Vector2Int.down);

        Assert.True(world.Game.isLevelFailed);
        Assert.True(world.Car('A').isObstacleHit);
        // The reason depends on the hit being recorded before it is read; a loss with no struck
        // granny reports "move" instead.
        Assert.Equal("granny", LevelFailReason.Of(world.Game));
        Assert.True(granny.hasBumped);

        var stoppedAt = At(granny);
        world.Step(3);
        Assert.Equal(stoppedAt, At(granny));
        // Her position alone could hold by chance on a short path; an empty schedule shows that no
        // step is left to fire.
        Assert.Empty(world.Game.GetTimedMoves().GetEntities());
    }

    [Fact]
    public void A_revive_restarts_a_stopped_granny_from_her_stored_step()
    {
        var world = Failing(
            "....",
            "000.",
            "....");
        var granny = world.Granny();
        world.Step(3);
        var stored = (granny.obstacleMove.Idx, granny.obstacleMove.Sign);
        // Three steps take her over indices 1, 2 and 1, so the next step is index 0, going
        // backwards.
        Assert.Equal((0, -1), stored);
        // The hit is written by hand, so the test needs no car and her stored step is known
        // exactly.
        granny.ReplaceBumped(new Vector2Int(0, -2));
        world.Game.isLevelFailed = true;
        // The frame lets the systems react to the failure; the two steps after it must not move
        // her.
        world.Frame();
        var stoppedAt = At(granny);
        world.Step(2);
        Assert.Equal(stoppedAt, At(granny));

        var view = global::Kestrow.Views.Templates.GrannyTemplates.View().GetComponent<MovingObstacleView>()!;
        view.SkinParent = null; // no model: this fixture has no asset store
        // The view has to be linked to the entity before its reset handler is called.
        view.Link(world.Contexts, granny);
        // The level must no longer count as failed when she is reset, as the failure is what
        // stopped her.
        world.Game.isLevelFailed = false;
        granny.isResetObstacle = true;
        // The handler is called directly. It clears the reset flag and the hit but leaves index
        // and sign alone, so the next step enters the very cell she was due to enter.
        view.OnResetObstacle(granny);

        Assert.False(granny.isResetObstacle);
        Assert.False(granny.hasBumped);
        Assert.Equal(stored, (granny.obstacleMove.Idx, granny.obstacleMove.Sign));
        world.Step();
        Assert.Equal(granny.obstaclePath.Value[stored.Idx], At(granny));
    }

    [Fact]
    public void A_level_lost_without_a_granny_hit_fails_for_moves()
    {
        var world = PuzzleWorld.Draw("AA.", "AA.", "AA.");
        // The flag is set with no granny on the lot, which leaves "move" as the reason.
        world.Game.isLevelFailed = true;

        Assert.Equal("move", LevelFailReason.Of(world.Game));
    }

    [Fact]
    public void A_picked_granny_stops_at_once_and_frees_her_cell()
    {
        var world = PuzzleWorld.Draw(
            "00.",
            "...");
        var granny = world.Granny();

        granny.isRemoveGrannyTarget = true;
        // The mark alone does nothing to the cell; the systems of this frame take away the hit box
        // and the pending step.
        world.Frame();

        Assert.False(granny.hasHitBox);
        Assert.Empty(world.Game.GetTimedMoves().GetEntities());
    }

    /// <summary>
    /// The delay is the offset's length plus 0.1, divided by the speed: (2 + 0.1) / 14 and (3 +
    /// 0.1) / 14. The sign of the offset does not matter, and a zero offset gives no delay at all.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 2.1f / 14f)]
    [InlineData(0, -3, 3.1f / 14f)]
    [InlineData(0, 0, 0f)]
    public void A_struck_granny_falls_when_the_car_reaches_her(int x, int y, float delay)
    {
        Assert.Equal(delay, MovingObstacleView.FallDelay(new Vector2Int(x, y), 14f), 5);
    }
}

public class RemoveGrannyTests
{
    /// <summary>
    /// Creates the currency entity that the service pays from and returns it, so a test can read
    /// what is left.
    /// </summary>
    private static GameEntity Stock(PuzzleWorld world, int amount)
    {
        var currency = world.Game.CreateEntity();
        currency.AddSecondaryCurrencyId(RemoveGrannyService.CurrencyId);
        currency.AddSecondaryCurrencyAmount(amount);
        return currency;
    }

    [Theory]
    [InlineData(1, true, 0)]
    [InlineData(0, false, 0)]
    [InlineData(3, true, 2)]
    public void Picking_a_granny_spends_one_unit_and_never_drives_the_stock_below_zero(int balance, bool picked, int left)
    {
        var world = PuzzleWorld.Draw("00.", "...");
        var currency = Stock(world, balance);
        var granny = world.Granny();

        // The result tells whether the unit was paid; with a stock of 0 the pick is refused and
        // the granny is left as she was.
        Assert.Equal(picked, RemoveGrannyService.Pick(world.Contexts, granny));
        world.Frame();

        Assert.Equal(left, currency.secondaryCurrencyAmount.Value);
        Assert.Equal(picked, granny.isRemoveGrannyTarget);
        // A picked granny loses her cell in the frame above, a refused one keeps it.
        Assert.Equal(!picked, granny.hasHitBox);
        // A pick is a used booster in the level-end report.
        var consumed = world.Contexts.gameState.ConsumeBoostersTrackingOrDefault(null);
        // A paid pick is recorded as 1 under the currency id; after a refused one the expected
        // value is null, not 0.
        Assert.Equal(picked ? 1 : null, consumed?.GetValueOrDefault(RemoveGrannyService.CurrencyId));
    }

    [Fact]
    public void A_granny_already_picked_is_not_paid_for_twice()
    {
        var world = PuzzleWorld.Draw("00.", "...");
        var currency = Stock(world, 2);
        var granny = world.Granny();

        Assert.True(RemoveGrannyService.Pick(world.Contexts, granny));
        // No frame runs between the two picks, so the refusal cannot rely on her having left the
        // lot already. Only one of the two units is spent.
        Assert.False(RemoveGrannyService.Pick(world.Contexts, granny));
        Assert.Equal(1, currency.secondaryCurrencyAmount.Value);
        Assert.Equal(1, RemoveGrannyService.GetGrannyCount(world.Contexts));
    }
}

public class GrandmaViewTests
{
    /// <summary>
    /// Body and frame are siblings under the mover, so the frame's local position shows its lead
    /// over her, whatever the mover's own position.
    /// </summary>
    private static (GrandmaView View, Transform Mover, Transform Frame) Granny()
    {
        var mover = new SceneObject("Granny");
        var body = new SceneObject("Body");
        body.Transform.SetParent(mover.Transform, worldPositionStays: false);
        var frame = new SceneObject("Frame");
        frame.Transform.SetParent(mover.Transform, worldPositionStays: false);
        var view = mover.AddComponent<GrandmaView>();
        (view.Mover, view.Body, view.Frame) = (mover.Transform, body.Transform, frame.Transform);
        return (view, mover.Transform, frame.Transform);
    }

    private static void Advance(float seconds)
    {
        // Runs in ticks of 0.01 s. The small margin absorbs float error in the sum: 0.25 s must
        // give 25 ticks, not 26.
        for (var t = 0f; t < seconds - 1e-4f; t += 0.01f) TweenManager.Default.Update(0.01f, 0.01f);
    }

    [Fact]
    public void A_step_pushes_the_walking_frame_a_whole_cell_ahead_and_a_fall_tips_it_on_its_side_and_back()
    {
        var (view, mover, frame) = Granny();
        Assert.Equal(1f, view.FrameDistance);
        view.Animate(0.25f, new System.Numerics.Vector2(3, 0), Quaternion.Identity);
        // A step has two parts of 0.25 s: after the first the frame is one cell ahead, after the
        // second the mover stands at x = 3 with the frame back at local 0.
        Advance(0.25f);
        Assert.Equal(1f, frame.LocalPosition.X, 2);
        Advance(0.25f);
        Assert.Equal((3f, 0f), (mover.Position.X, frame.LocalPosition.X));

        // Struck from the left: she turns the way the car drives, the frame tips over into (1, 1) and comes back upright.
        var turn = MovingObstacleView.GetRotation(new Vector2Int(1, 0));
        view.DestroyAnimation(turn, 0.2f);
        Advance(0.2f);
        // A quaternion and its negative describe the same rotation, so a dot product near 1 or
        // near -1 both pass.
        Assert.True(Quaternion.Dot(turn * view.RotationFix, mover.Rotation) is > 0.999f or < -0.999f);
        Advance(0.2f);
        Assert.Equal((1f, 1f), (frame.LocalPosition.X, frame.LocalPosition.Y));
        // The angle between two rotations is twice the arc cosine of their absolute dot product:
        // about 0.707 gives 90 degrees. The clamp keeps rounding from pushing the value past 1,
        // where Acos returns NaN.
        Assert.Equal(90f, MathF.Acos(Math.Clamp(Math.Abs(Quaternion.Dot(Quaternion.Identity, frame.LocalRotation)), 0, 1)) * 2 * 180 / MathF.PI, 1);
        Advance(0.2f);
        Assert.Equal(System.Numerics.Vector3.Zero, frame.LocalPosition);
        Assert.True(Math.Abs(Quaternion.Dot(Quaternion.Identity, frame.LocalRotation)) > 0.999f);
    }

    /// <summary>The shipped model, turned by its view's fix, stands on the lot with her head up (negative z), also after a turned step.</summary>
    [Fact]
    public void The_shipped_granny_stands_upright_through_her_rotation_fix()
    {
        var root = global::Kestrow.Views.Templates.GrannyTemplates.Granny();
        var view = root.GetComponent<GrandmaView>()!;
        // Up is negative z, so the difference is negated and a head above the root gives a
        // positive height.
        float HeadHeight() => -(root.Transform.Find("Body/Figure/Head")!.Position.Z - root.Transform.Position.Z);
        Assert.Equal(1.2f, HeadHeight(), 2);
        view.Animate(0.25f, new System.Numerics.Vector2(0, 2), MovingObstacleView.GetRotation(new Vector2Int(0, 1)));
        // Half a second covers both parts of the 0.25 s step, so the height is read at rest.
        Advance(0.5f);
        Assert.Equal(1.2f, HeadHeight(), 2);
    }
}
