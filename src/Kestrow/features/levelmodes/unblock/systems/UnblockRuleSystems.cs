using Kestrow.App;
using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Levels.Flow;
using Kestrow.Levels.Service;
using Kestrow.Services.Analytics;
using Kestrow.Views.Audio;
using Kestrow.Views.Modal;
using Varnix;

namespace Kestrow.Features.LevelModes.Unblock.Systems;

/// <summary>The target car has driven out: the rescue level is won at once, without the main game's completion request.</summary>
public sealed class UnblockLevelFinishedSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CarComplete.Added());

    protected override bool Filter(GameEntity entity) => entity.isUnblockObject;

    protected override void Execute(List<GameEntity> entities) => contexts.game.isLevelComplete = true;
}

/// <summary>A won rescue level is reported and counted once: one fewer waiting, one more finished.</summary>
public sealed class UnblockCompleteSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete.Added());

    protected override bool Filter(GameEntity entity) => contexts.game.isLevelComplete;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!UnblockLevel.IsRunning(game)) return;
        UnblockTrackingExtension.TrackUnblockLevelComplete(Tracking.Instance, LevelService.CurrentLevel, UnblockLevel.Completed(game), LevelFlow.CurrentRecord(contexts));
        UnblockCounting.CountFinished(game);
    }
}

/// <summary>The counting of a finished rescue level, won or given up.</summary>
public static class UnblockCounting
{
    /// <summary>One more finished; the waiting count goes down by one but never below 0 (it is raised nowhere).</summary>
    public static void CountFinished(GameContext game)
    {
        var available = game.UnblockLevelsAvailableOrDefault(0);
        game.ReplaceUnblockLevelsAvailable(Math.Max(available - 1, 0));
        game.ReplaceUnblockLevelsCompleted(LevelService.NextCount(UnblockLevel.Completed(game)));
    }
}

/// <summary>The default HUD hides during rescue levels: this system is the blocker it holds.</summary>
public sealed class GameUiUnblockBlockerSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelType);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var blockers = game.hasDefaultGameUiBlockers ? game.defaultGameUiBlockers.Value : new HashSet<object>();
        var changed = UnblockLevel.IsRunning(game) ? blockers.Add(this) : blockers.Remove(this);
        if (changed || !game.hasDefaultGameUiBlockers) game.ReplaceDefaultGameUiBlockers(blockers);
    }
}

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

/// <summary>The target car on the road holds the countdown during its drive out.</summary>
[FilterHas(nameof(GameMatcher.UnblockObject))]
[FilterLacks(nameof(GameMatcher.Destroyed))]
public sealed class UnblockPauseTimerOnTargetCarFreedSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.OutOnRoad.Added());

    protected override void Execute(List<GameEntity> entities) => contexts.gameState.isUnblockTimerPause = true;
}

/// <summary>Marks, for the HUD, where each freed car earned its time.</summary>
[FilterHas(nameof(GameMatcher.View))]
[FilterLacks(nameof(GameMatcher.Destroyed), nameof(GameMatcher.UnblockObject))]
public sealed class UnblockTimeAddedAtEventSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.OutOnRoad.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        if (!contexts.game.hasUnblockRemainingTime) return;
        foreach (var car in entities) contexts.game.CreateEntity().AddUnblockTimeAddedAt(car.view.Value.gameObject.Transform.Position);
    }
}

/// <summary>The first swipe that becomes a move or a collision starts the countdown.</summary>
public sealed class UnblockUseMoveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.RequestingMove.Added(), GameMatcher.Collision.Added());

    protected override void Execute(List<GameEntity> entities) => contexts.game.isChallengeFirstMove = true;
}

/// <summary>
/// Counts the rescue time down from the first move, outside pauses, open popups and the target car's drive out;
/// the frame that would reach zero fails the level and leaves the last positive time.
/// </summary>
public sealed class UnblockTimeSystem(Contexts contexts) : IExecuteSystem
{
    public void Execute()
    {
        var game = contexts.game;
        if (!game.hasUnblockRemainingTime || !game.hasCurrentLevel || !game.isChallengeFirstMove || game.isLevelComplete || game.isLevelFailed) return;
        if (contexts.gameState.isPause || contexts.gameState.isUnblockTimerPause || ModalService.Instance?.HasAnyModalUi() == true) return;
        var left = game.unblockRemainingTime.Value - TimeService.Instance.DeltaTime;
        if (left > 0) game.ReplaceUnblockRemainingTime(left);
        else game.isLevelFailed = true;
    }
}

/// <summary>Below a third of the starting time the yelling man shouts, once per attempt.</summary>
public sealed class UnblockLowOnTimeSystem(Contexts contexts) : IExecuteSystem
{
    public void Execute()
    {
        var game = contexts.game;
        if (!game.hasUnblockRemainingTime || !game.hasUnblockMaxTime || contexts.gameState.isUnblockLowOnTime) return;
        if (game.unblockRemainingTime.Value >= game.unblockMaxTime.Value / 3) return;
        contexts.gameState.isUnblockLowOnTime = true;
        contexts.PlayAppSound(UnblockLevel.Config(contexts)?.YellingManSfx);
    }
}
