/*
 * Checks the published level every frame and rebuilds the board's outline when its data is a
 * different object; changes made inside the same LevelData go unnoticed. DrawOutline discards the
 * previous outline and lays one thin box along each stretch between neighbouring points.
 */
using System.Numerics;
using Kestrow;
using Platform.Core;
using Platform.Mathematics;
using Platform.Scene;
using Platform.World;
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Polygon.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// Draws the board's outline each time a level is published: the outline lines are set inside the tiles with
/// rounded corners; a board whose outline cannot be traced shows without it.
/// </summary>
public sealed class BoardEnvironmentView : SceneComponent, IFrameUpdatable
{
    public Transform? Board;

    private object? _shownLevel;
    private SceneObject? _outline;

    private static Contexts Contexts => Contexts.sharedInstance;

    public void FrameUpdate(FrameTime time)
    {
        var meta = Contexts.trafficPuzzleMeta;
        if (!meta.hasTrafficPuzzleLevel) return;
        var level = meta.trafficPuzzleLevel;
        if (ReferenceEquals(level.Data, _shownLevel)) return;
        // Recorded before drawing, so a level is tried once and not on every frame, even when
        // Board is null or no lines come back.
        _shownLevel = level.Data;
        DrawOutline(level.Data);
    }

    private void DrawOutline(LevelData data)
    {
        _outline?.Destroy();
        if (Board is null) return;
        _outline = new SceneObject("Outline");
        _outline.Transform.SetParent(Board, worldPositionStays: false);
        var mesh = MeshFactory.Box(Vector3.One);
        foreach (var line in BoardOutline.Lines((data.Tiles ?? []).Select(t => t.Position)))
        {
            for (var i = 0; i + 1 < line.Count; i++)
            {
                var a = line[i];
                var b = line[i + 1];
                var length = Vector2.Distance(a, b);
                // Points that coincide give no direction to turn the box to.
                if (length < 1e-4f) continue;
                var mid = (a + b) / 2;
                var segment = BoardModels.Part(_outline.Transform, "Edge", mesh, BoardModels.Outline, new Vector3(mid.X, mid.Y, -0.12f));
                // The extra 0.06 equals the line's width and carries the box 0.03 past each end,
                // closing the gaps at corners: a stretch of 0.5 becomes 0.56 long.
                segment.Transform.LocalScale = new Vector3(length + 0.06f, 0.06f, 0.04f);
                segment.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(b.Y - a.Y, b.X - a.X));
            }
        }
    }

    protected override void OnDestroyed() => _outline = null;
}
