using System.Numerics;

namespace Kestrow.Tests.Puzzle;

public class HintTests
{
    private static PuzzleWorld WithHintMode(params string[] rows)
    {
        var world = PuzzleWorld.Draw(rows);
        world.Game.ReplaceLevelHint(1);
        // The hint follows travel changes; a car's travel written again starts the solver.
        foreach (var car in world.Game.GetEntities().Where(e => e.hasAllowedTravel)) car.ReplaceAllowedTravel(car.allowedTravel.Forward, car.allowedTravel.Back);
        world.Frame();
        return world;
    }

    [Fact]
    public void Depth_one_names_a_car_that_can_drive_out_at_once()
    {
        var world = WithHintMode("#AAA#", "#AAA#", "#BBB.", "#BBB.");

        Assert.Equal(new Vector2(1, 0), world.Game.hint.Direction);
        Assert.Equal(new Vector2(2, 0.5f), world.Game.hint.Position);
    }

    [Fact]
    public void Depth_two_names_the_car_whose_slide_frees_another()
    {
        // A is shut in by the wall and B; B cannot leave (walls at both ends of its lane) but can slide up out of A's lane.
        var world = WithHintMode(
            "#######",
            "#.....#",
            "#.....#",
            "#...BB#",
            "#AAABB.",
            "#AAABB.",
            "#######");

        Assert.Equal(new Vector2(0, 1), world.Game.hint.Direction);
        Assert.Equal(new Vector2(4.5f, 2), world.Game.hint.Position);
    }

    [Fact]
    public void The_hint_goes_when_hint_mode_ends()
    {
        var world = WithHintMode("#AAA#", "#AAA#", "#BBB.", "#BBB.");
        Assert.True(world.Game.hasHint);

        world.Game.RemoveLevelHint();
        world.Frame();

        Assert.False(world.Game.hasHint);
    }

    [Fact]
    public void Without_a_one_or_two_step_answer_the_previous_hint_stays()
    {
        var world = PuzzleWorld.Draw("####", "#AA#", "#AA#", "#AA#", "####");
        world.Game.ReplaceHint(new Vector2(9, 9), new Vector2(9, 9));
        world.Game.ReplaceLevelHint(1);
        world.Car('A').ReplaceAllowedTravel(world.Car('A').allowedTravel.Forward, world.Car('A').allowedTravel.Back);

        world.Frame();

        Assert.Equal(new Vector2(9, 9), world.Game.hint.Direction);
    }
}
