using Kestrow.Features.LevelModes.Unblock.Model;
using Varnix;

namespace Kestrow.Features.LevelModes.Unblock.Systems;

/// <summary>
/// Each other car that reaches the road adds time, never lifting the countdown above the level's starting time: the
/// cars of one frame add one after the other, so two of them together fill at most what was missing.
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

    /// <summary>
    /// The time <paramref name="cars"/> freed cars add in turn: each min(<paramref name="perCar"/>, what is still missing
    /// to <paramref name="max"/>), never less than nothing (a full or overfull countdown, a negative configured time).
    /// </summary>
    public static float AddedTime(float remaining, float max, float perCar, int cars)
    {
        var sum = 0f;
        for (var i = 0; i < cars; i++) sum += Math.Max(Math.Min(perCar, max - (remaining + sum)), 0);
        return sum;
    }
}
