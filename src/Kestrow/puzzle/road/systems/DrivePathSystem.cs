using System.Numerics;
using Kestrow.Core.Geometry;
using Kestrow.Puzzle.Grid.Model;
using Kestrow.Puzzle.Road.Model;
using Varnix;

namespace Kestrow.Puzzle.Road.Systems;

/// <summary>The road path of a car that drives out: onto the ring road and round it to the exit at corner 0.</summary>
public sealed class DrivePathSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameContext _game = contexts.game;
    private readonly List<Vector2> _forward = new();
    private readonly List<Vector2> _reverse = new();

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Move);

    protected override void Execute(List<GameEntity> entities)
    {
        var corners = DrivePathHelper.GetPoints(_game.levelBounds.Value.ToRect());
        foreach (var car in entities)
        {
            DrivePathHelper.BuildPath(corners, car.move.Value, car.hitBox.Value.GetBounds().center, _forward, _reverse);
            car.ReplaceDrivePath(_forward.ToArray(), _reverse.ToArray());
        }
    }
}
