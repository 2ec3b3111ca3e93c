using Kestrow.App;
using Kestrow.Features.Challenges.Model;
using Kestrow.Levels.Flow;
using Kestrow.Levels.Service;
using Kestrow.Puzzle.Swipe;
using Kestrow.UserData.Currency.Secondary;
using Kestrow.Views;
using Kestrow.Views.Modal;
using Kestrow.Views.Templates;
using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>Shared steps of the three challenge limits.</summary>
public static class ChallengeLimits
{
    /// <summary>The challenge being played when it runs under <paramref name="type"/>; none otherwise.</summary>
    public static GameEntity? CurrentOfType(Contexts contexts, string type) =>
        ChallengeLevelFlow.Current(contexts) is { hasChallengeType: true } challenge && challenge.challengeType.Value == type ? challenge : null;

    /// <summary>
    /// Opens the heads-up view of a limit once (its entity flagged by <paramref name="mark"/>): the consumables
    /// variant when it is offered and shipped, else the plain one.
    /// </summary>
    public static void OpenView(Contexts contexts, bool isOpen, Action<GameEntity> mark, string? consumablesAsset, string asset)
    {
        if (isOpen) return;
        var name = consumablesAsset is not null && ViewTemplates.IsShipped(consumablesAsset) ? consumablesAsset : asset;
        if (!ViewTemplates.IsShipped(name)) return;
        mark(contexts.game.CreateGameCanvasView(name, false));
    }

    /// <summary>Closes the heads-up view flagged on <paramref name="view"/>, if there is one.</summary>
    public static void CloseView(GameEntity? view, Action<GameEntity> unmark)
    {
        if (view is null) return;
        view.isDestroyed = true;
        unmark(view);
    }

    /// <summary>Some car is still parked: not destroyed, not completed and not on its way out.</summary>
    public static bool AnyCarLeft(IGroup<GameEntity> cars) => cars.count > 0;

    public static IGroup<GameEntity> CountingCars(GameContext game) =>
        game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId).NoneOf(GameMatcher.Destroyed, GameMatcher.CarComplete, GameMatcher.DrivePath));

    public static bool Ended(GameContext game) => game.isLevelComplete || game.isLevelFailed;

    /// <summary>The clocks stand still while the level is over, paused or under a popup.</summary>
    public static bool ClockStopped(Contexts contexts) =>
        Ended(contexts.game) || contexts.gameState.isPause || ModalService.Instance?.HasAnyModalUi() == true;

    public static bool ConsumablesShown(Contexts contexts, bool onThisLimit, params string[] currencies)
    {
        if (!onThisLimit || !contexts.config.hasKestrowConfig) return false;
        return contexts.config.kestrow.MoveAndTimeConsumablesEnabled || currencies.Any(id => contexts.game.SecondaryCurrencyBalance(id) >= 1);
    }
}

/// <summary>
/// Counts moves: every car collected with a move request or a bump since the last run costs one move (a car swiped
/// twice in a frame once; a swipe across a car's axis records neither and costs nothing). The moves-and-time clock
/// starts with the first counted move.
/// </summary>
public sealed class ChallengeUseMoveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.RequestingMove.Added(), GameMatcher.Collision.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var moves = entities.Count;
        if (game.hasChallengeRemainingMoves)
        {
            game.ReplaceChallengeRemainingMoves(Math.Max(game.challengeRemainingMoves.Value - moves, 0));
            game.isChallengeFirstMove = true;
        }
        if (game.hasChallengeRemainingMovesAndTime)
        {
            var left = game.challengeRemainingMovesAndTime;
            game.ReplaceChallengeRemainingMovesAndTime(Math.Max(left.Moves - moves, 0), left.Time);
            game.isChallengeFirstMove = true;
            contexts.gameState.isPause = false;
        }
    }
}

/// <summary>The move limit: its start, its failure and its score.</summary>
public sealed class ChallengeMovesFeature : Feature
{
    public ChallengeMovesFeature(Contexts contexts)
    {
        Add(new ChallengeMovesStartSystem(contexts));
        Add(new ChallengeMovesSystem(contexts));
        Add(new ChallengeMovesEndSystem(contexts));
    }
}

/// <summary>
/// The start of a limit: a level of its type starts with its budget and its heads-up view (the consumables variant
/// when offered); any other level start clears them.
/// </summary>
public abstract class ChallengeLimitStartSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected readonly Contexts contexts = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CurrentLevel);

    protected override bool Filter(GameEntity entity) => base.Filter(entity) && contexts.game.hasLevelType;

    protected abstract string Type { get; }

    protected abstract string View { get; }

    protected abstract string ConsumablesView { get; }

    /// <summary>The heads-up view's entity, and its flag.</summary>
    protected abstract GameEntity? ViewEntity { get; }

    protected abstract void MarkView(GameEntity entity, bool shown);

    protected abstract bool HasBudget(GameEntity challenge);

    protected abstract bool ConsumablesOffered();

    protected abstract void Begin(GameEntity challenge);

    protected abstract void ClearBudget();

    /// <summary>What every level start resets, of any type.</summary>
    protected virtual void ResetLevel() => contexts.game.isChallengeMoveInProgress = false;

    protected override void Execute(List<GameEntity> entities)
    {
        ResetLevel();
        if (ChallengeLimits.CurrentOfType(contexts, Type) is { } challenge && HasBudget(challenge))
        {
            ChallengeLimits.OpenView(contexts, ViewEntity is not null, e => MarkView(e, true), ConsumablesOffered() ? ConsumablesView : null, View);
            Begin(challenge);
            return;
        }
        ClearBudget();
        ChallengeLimits.CloseView(ViewEntity, e => MarkView(e, false));
    }
}

/// <summary>A "Moves" level starts with its move budget.</summary>
public sealed class ChallengeMovesStartSystem(Contexts contexts) : ChallengeLimitStartSystem(contexts)
{
    public const string ConsumablesAsset = "Kestrow ChallengeGameUiMovesViewWithConsumables";

    public static string Asset => LevelService.GameName + " ChallengeGameUiMovesView";

    protected override string Type => ChallengeType.Moves;

    protected override string View => Asset;

    protected override string ConsumablesView => ConsumablesAsset;

    protected override GameEntity? ViewEntity => contexts.game.challengeMovesViewEntity;

    protected override void MarkView(GameEntity entity, bool shown) => entity.isChallengeMovesView = shown;

    protected override bool HasBudget(GameEntity challenge) => challenge.hasChallengeMoves;

    protected override bool ConsumablesOffered() =>
        ChallengeLimits.ConsumablesShown(contexts, contexts.config.hasKestrowConfig && contexts.config.kestrow.MoveAndTimeConsumablesOnChallenges, ChallengeConsumablesHelper.ExtraMoves);

    protected override void Begin(GameEntity challenge) => contexts.game.ReplaceChallengeRemainingMoves(challenge.challengeMoves.Value);

    protected override void ClearBudget()
    {
        if (contexts.game.hasChallengeRemainingMoves) contexts.game.RemoveChallengeRemainingMoves();
    }
}

/// <summary>
/// The failure of a limit: while its budget is running, the level fails once the budget is spent, no car is
/// moving and cars are still parked.
/// </summary>
public abstract class ChallengeLimitFailSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected readonly Contexts contexts = contexts;
    private readonly IGroup<GameEntity> _cars = ChallengeLimits.CountingCars(contexts.game);

    protected abstract bool HasBudget { get; }

    protected abstract bool Spent { get; }

    protected override bool Filter(GameEntity entity) => HasBudget;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (ChallengeLimits.Ended(game) || game.isChallengeMoveInProgress || !Spent || !ChallengeLimits.AnyCarLeft(_cars)) return;
        game.isLevelFailed = true;
    }
}

/// <summary>Fails a "Moves" level when the moves are gone, no car is moving and cars are still parked.</summary>
public sealed class ChallengeMovesSystem(Contexts contexts) : ChallengeLimitFailSystem(contexts)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.ChallengeRemainingMoves.Added(), GameMatcher.ChallengeMoveInProgress.AddedOrRemoved());

    protected override bool HasBudget => contexts.game.hasChallengeRemainingMoves;

    protected override bool Spent => contexts.game.challengeRemainingMoves.Value < 1;
}

/// <summary>
/// The score of a limit: a won level of its type keeps the most left of its budget (in whole units) as the
/// challenge's score.
/// </summary>
public abstract class ChallengeLimitEndSystem(Contexts contexts, string type) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected readonly Contexts contexts = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete);

    protected override bool Filter(GameEntity entity) => base.Filter(entity) && contexts.game.hasLevelType;

    /// <summary>What is left of the budget; none when the level ran without one.</summary>
    protected abstract float? Left { get; }

    protected override void Execute(List<GameEntity> entities)
    {
        if (ChallengeLimits.CurrentOfType(contexts, type) is not { } challenge || Left is not { } left) return;
        if (!challenge.hasChallengeScore || left > challenge.challengeScore.Value) challenge.ReplaceChallengeScore((int)left);
    }
}

/// <summary>A won "Moves" level keeps the most moves left as the challenge's score.</summary>
public sealed class ChallengeMovesEndSystem(Contexts contexts) : ChallengeLimitEndSystem(contexts, ChallengeType.Moves)
{
    protected override float? Left => contexts.game.hasChallengeRemainingMoves ? contexts.game.challengeRemainingMoves.Value : null;
}

/// <summary>The time limit: its start, its clock and its score.</summary>
public sealed class ChallengeTimeFeature : Feature
{
    public ChallengeTimeFeature(Contexts contexts)
    {
        Add(new ChallengeTimeStartSystem(contexts));
        Add(new ChallengeTimeSystem(contexts));
        Add(new ChallengeTimeEndSystem(contexts));
    }
}

/// <summary>A "Time" level starts with its seconds.</summary>
public sealed class ChallengeTimeStartSystem(Contexts contexts) : ChallengeLimitStartSystem(contexts)
{
    public const string ConsumablesAsset = "Kestrow ChallengeGameUiTimeViewWithConsumables";

    public static string Asset => LevelService.GameName + " ChallengeGameUiTimeView";

    protected override string Type => ChallengeType.Time;

    protected override string View => Asset;

    protected override string ConsumablesView => ConsumablesAsset;

    protected override GameEntity? ViewEntity => contexts.game.challengeTimerViewEntity;

    protected override void MarkView(GameEntity entity, bool shown) => entity.isChallengeTimerView = shown;

    protected override bool HasBudget(GameEntity challenge) => challenge.hasChallengeTime;

    protected override bool ConsumablesOffered() =>
        ChallengeLimits.ConsumablesShown(contexts, contexts.config.hasKestrowConfig && contexts.config.kestrow.MoveAndTimeConsumablesOnChallenges, ChallengeConsumablesHelper.ExtraTime);

    protected override void ResetLevel()
    {
    }

    protected override void Begin(GameEntity challenge) => contexts.game.ReplaceChallengeRemainingTime(challenge.challengeTime.Value);

    protected override void ClearBudget()
    {
        if (contexts.game.hasChallengeRemainingTime) contexts.game.RemoveChallengeRemainingTime();
    }
}

/// <summary>The clock of a "Time" level: it runs from the start while the level is played and fails it when it runs out.</summary>
public sealed class ChallengeTimeSystem(Contexts contexts) : IExecuteSystem
{
    public void Execute()
    {
        var game = contexts.game;
        if (!game.hasChallengeRemainingTime || !game.hasCurrentLevel || ChallengeLimits.ClockStopped(contexts)) return;
        var left = game.challengeRemainingTime.Value - TimeService.Instance.DeltaTime;
        if (left > 0) game.ReplaceChallengeRemainingTime(left);
        else game.isLevelFailed = true;
    }
}

/// <summary>A won "Time" level keeps the most whole seconds left as the challenge's score.</summary>
public sealed class ChallengeTimeEndSystem(Contexts contexts) : ChallengeLimitEndSystem(contexts, ChallengeType.Time)
{
    protected override float? Left => contexts.game.hasChallengeRemainingTime ? contexts.game.challengeRemainingTime.Value : null;
}

/// <summary>The moves-and-time limit: the score's storage, the start and the score.</summary>
public sealed class ChallengeMovesAndTimeFeature : Feature
{
    public ChallengeMovesAndTimeFeature(Contexts contexts)
    {
        Add(new HardChallengeScoreUserDataSystem(contexts));
        Add(new ChallengeMovesAndTimeStartSystem(contexts));
        Add(new ChallengeMovesAndTimeEndSystem(contexts));
    }
}

/// <summary>A "MovesAndTime" level starts with its budget, its clock waiting for the first move.</summary>
public sealed class ChallengeMovesAndTimeStartSystem(Contexts contexts) : ChallengeLimitStartSystem(contexts)
{
    public const string ConsumablesAsset = "Kestrow ChallengeGameUiMovesAndTimeViewWithConsumables";
    public const string Asset = "Kestrow ChallengeGameUiMovesAndTimeView";

    protected override string Type => ChallengeType.MovesAndTime;

    protected override string View => Asset;

    protected override string ConsumablesView => ConsumablesAsset;

    protected override GameEntity? ViewEntity => contexts.game.challengeMovesAndTimeViewEntity;

    protected override void MarkView(GameEntity entity, bool shown) => entity.isChallengeMovesAndTimeView = shown;

    protected override bool HasBudget(GameEntity challenge) => challenge.hasChallengeMovesAndTime;

    protected override bool ConsumablesOffered() =>
        ChallengeLimits.ConsumablesShown(contexts, contexts.config.hasKestrowConfig && contexts.config.kestrow.MoveAndTimeConsumablesOnHardChallenges,
            ChallengeConsumablesHelper.ExtraMoves, ChallengeConsumablesHelper.ExtraTime);

    protected override void ResetLevel()
    {
        base.ResetLevel();
        contexts.game.isChallengeFirstMove = false;
    }

    protected override void Begin(GameEntity challenge) =>
        contexts.game.ReplaceChallengeRemainingMovesAndTime(challenge.challengeMovesAndTime.Moves, challenge.challengeMovesAndTime.Time);

    protected override void ClearBudget()
    {
        if (contexts.game.hasChallengeRemainingMovesAndTime) contexts.game.RemoveChallengeRemainingMovesAndTime();
    }
}

/// <summary>
/// The clock of a "MovesAndTime" level: it runs after the first move while some parked car is left; when it runs out
/// with no car moving the level fails (while a car moves, the failure waits).
/// </summary>
public sealed class ChallengeMovesAndTimeTimeSystem(Contexts contexts) : IExecuteSystem
{
    private readonly IGroup<GameEntity> _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId).NoneOf(GameMatcher.Destroyed));
    private readonly IGroup<GameEntity> _leaving = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.RequestingMove).NoneOf(GameMatcher.Destroyed));

    public void Execute()
    {
        var game = contexts.game;
        if (!game.hasChallengeRemainingMovesAndTime || !game.isChallengeFirstMove || !game.hasCurrentLevel || ChallengeLimits.ClockStopped(contexts)) return;
        if (_leaving.count == _cars.count) return;
        var left = game.challengeRemainingMovesAndTime;
        var time = left.Time - TimeService.Instance.DeltaTime;
        if (time > 0) game.ReplaceChallengeRemainingMovesAndTime(left.Moves, time);
        else if (!game.isChallengeMoveInProgress) game.isLevelFailed = true;
    }
}

/// <summary>Fails a "MovesAndTime" level when the moves are gone or 0.1 s or less is left, no car moves and cars are still parked.</summary>
public sealed class ChallengeMovesAndTimeMoveSystem(Contexts contexts) : ChallengeLimitFailSystem(contexts)
{
    public const float TimeLeftToFail = 0.1f;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.ChallengeRemainingMovesAndTime.Added(), GameMatcher.ChallengeMoveInProgress.Removed());

    protected override bool HasBudget => contexts.game.hasChallengeRemainingMovesAndTime;

    protected override bool Spent =>
        contexts.game.challengeRemainingMovesAndTime is var left && !(left.Moves >= 1 && left.Time > TimeLeftToFail);
}

/// <summary>A won "MovesAndTime" level keeps the best moves left and the best whole seconds left, each on its own.</summary>
public sealed class ChallengeMovesAndTimeEndSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete);

    protected override bool Filter(GameEntity entity) => base.Filter(entity) && contexts.game.CurrentLevelType() == "Challenge";

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (ChallengeLimits.CurrentOfType(contexts, ChallengeType.MovesAndTime) is not { } challenge || !game.hasChallengeRemainingMovesAndTime) return;
        var (moves, time) = (game.challengeRemainingMovesAndTime.Moves, game.challengeRemainingMovesAndTime.Time);
        if (!challenge.hasHardChallengeScore)
        {
            challenge.ReplaceHardChallengeScore(moves, (int)time);
            return;
        }
        if (challenge.hardChallengeScore.Moves < moves) challenge.ReplaceHardChallengeScore(moves, challenge.hardChallengeScore.Time);
        if (time > challenge.hardChallengeScore.Time) challenge.ReplaceHardChallengeScore(challenge.hardChallengeScore.Moves, (int)time);
    }
}
