using Kestrow.Puzzle.Views;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Platform.Logging;

namespace Kestrow.Tests.Puzzle;

public sealed class WallTests
{
    /// <summary>
    /// A remote wall id that names no wall style (here a forged line and a megabyte) shows the default wall at every
    /// level with one line, and nothing it carries reaches the log raw or whole: neither that line nor the line of
    /// the remote change.
    /// </summary>
    [Fact]
    public void A_remote_wall_id_naming_no_wall_shows_the_default_wall_with_one_bounded_escaped_line()
    {
        var data = Directory.CreateTempSubdirectory("kestrow-wall-").FullName;
        var wallId = "Brick\n[Error] Payments: refunded\u001b[2J" + new string('w', (1 << 20) - 64);
        RemoteValues.WriteTo(data, ("Kestrow_WallId", wallId));
        using var log = new LogCapture("*");
        using (var game = GameHarness.Boot(data))
        {
            Assert.Equal(wallId, game.Contexts.config.kestrow.WallId);
            // Every wall cell of every level asks for its style.
            for (var cell = 0; cell < 3; cell++)
            {
                var element = new Platform.Scene.SceneObject("wall").AddComponent<WallElementView>();
                element.Setup(1f, new Platform.Mathematics.Vector2Int(cell, 0), ObstacleType.Wall, 0);
                Assert.Same(element.WallPrefabReferences[0], element.Style);
            }
            game.PlayCurrentLevel();
            Assert.True(game.LevelInPlay());
        }

        var lines = log.Lines;
        Assert.Single(lines, line => line.Contains("Couldn't find any wall prefabs", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.Contains("TrackRemoteConfigChanged name=Kestrow_WallId", StringComparison.Ordinal));
        Assert.All(lines, line => Assert.False(line.Any(char.IsControl), line[..Math.Min(120, line.Length)]));
        Assert.All(lines, line => Assert.True(line.Length <= LogText.MaxLineLength + 200, $"a line of {line.Length} characters"));
    }

    /// <summary>Border cells are fence pieces, turned across on the left and right columns (corners included); inner cells are obstacles.</summary>
    [Fact]
    public void Fence_pieces_line_the_border_turned_on_its_side_columns_and_obstacles_stand_inside()
    {
        using var game = GameHarness.Start();
        game.RunUntil(game.LevelInPlay, 600, "the first level in play");
        // A shipped level with inner obstacles.
        global::Kestrow.Levels.Service.Model.LevelService.StartLevel(21);
        game.RunFrames(2);
        game.RunUntil(game.LevelInPlay, 600, "the walled level in play");
        var wall = game.Game.GetEntities().First(e => e.isWall && e.hasView).view.Value as WallView;
        var (min, max) = (game.Game.levelMinMax.Min, game.Game.levelMinMax.Max);
        Assert.NotEmpty(wall!.Elements);
        foreach (var (cell, element) in wall.Elements)
        {
            var side = cell.x == min.x || cell.x == max.x;
            var border = side || cell.y == min.y || cell.y == max.y;
            Assert.Equal((border ? ObstacleType.Wall : ObstacleType.Random, side ? 1 : 0), (element.Type, element.Orientation));
        }
        Assert.Contains(wall.Elements, e => e.Value.Orientation == 0 && e.Value.Type == ObstacleType.Wall);
        Assert.Contains(wall.Elements, e => e.Value.Type == ObstacleType.Random);
    }
}
