using Kestrow.Puzzle.Views;
using Kestrow.Tests.Harness;

namespace Kestrow.Tests.Puzzle;

public sealed class WallPieceTests
{
    /// <summary>
    /// Every piece a wall cell can show (the default obstacles and fence, and each environment's obstacles and fence
    /// piece) marks its whole cell on the ground, not only the middle a ball or a castle covers: its meshes reach over
    /// nearly the cell's full width both ways.
    /// </summary>
    [Fact]
    public void Every_wall_piece_marks_the_whole_cell_it_blocks()
    {
        using var game = GameHarness.Boot();
        var keys = new Platform.Scene.SceneObject("wall").AddComponent<WallElementView>().ElementPrefabReferences.Select(r => r.Key)
            .Append(global::Kestrow.Views.Templates.ViewTemplates.WallFence).ToList();
        foreach (var skin in game.Game.GetGroup(GameMatcher.SkinData).GetEntities())
        {
            if (skin.skinData.Value is not global::Kestrow.Features.Skins.Catalogue.Model.EnvironmentSkinData environment) continue;
            keys.AddRange(environment.ObstacleReferences.Select(r => r.Key));
            if (environment.WallReference is { } wall) keys.Add(wall.Key);
        }
        Assert.Contains("Obstacle BeachBall", keys);
        foreach (var key in keys.Distinct())
        {
            var piece = global::Kestrow.Views.AssetCatalog.Assets.Instantiate<Platform.Scene.SceneObject>(false, key)!;
            var (min, max) = (new System.Numerics.Vector3(float.MaxValue), new System.Numerics.Vector3(float.MinValue));
            foreach (var renderer in piece.GetComponentsInChildren<Platform.World.MeshRenderer>())
            {
                foreach (var vertex in renderer.Mesh!.Vertices)
                {
                    var at = System.Numerics.Vector3.Transform(vertex, renderer.Transform.LocalToWorldMatrix);
                    (min, max) = (System.Numerics.Vector3.Min(min, at), System.Numerics.Vector3.Max(max, at));
                }
            }
            // Modelled with y up: the ground is x by z.
            Assert.True(max.X - min.X >= 0.9f && max.Z - min.Z >= 0.9f, $"{key} covers {max.X - min.X:0.00} by {max.Z - min.Z:0.00} of its cell");
            piece.Destroy();
        }
    }
}
