using Kestrow.Features.LevelModes.Unblock.Model;
using Varnix;

namespace Kestrow.Features.LevelModes.Unblock.Systems;

/// <summary>
/// Each other car that reaches the road adds time, at most what is missing to the level's starting time; the cars of
/// one frame each measure against the time before the frame.
/// </summary>
[FilterLacks(nameof(GameMatcher.UnblockObject))]
public sealed class UnblockAddTimeOnCarFreedSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.OutOnRoad.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!game.hasUnblockRemainingTime || UnblockLevel.Config(contexts) is not { } config) return;
        var remaining = game.unblockRemainingTime.Value;
        var max = game.UnblockMaxTimeOrDefault(config.DefaultLevelTime);
        var sum = AddedTime(remaining, max, config.CarFreeAddTime, entities.Count);
        game.ReplaceUnblockRemainingTime(remaining + sum);
        game.ReplaceUnblockTimeAddedByPlayer(game.UnblockTimeAddedByPlayerOrDefault(0) + sum);
    }

    /// <summary>The time <paramref name="cars"/> freed cars add: each min(<paramref name="perCar"/>, max − remaining), none when full.</summary>
    public static float AddedTime(float remaining, float max, float perCar, int cars) => cars * Math.Max(Math.Min(perCar, max - remaining), 0);
}
