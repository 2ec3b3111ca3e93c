/*
 * Turns changes in the game into quest progress: each tracker reacts to one component and calls
 * DailyQuestService.ProgressType with a quest type and an amount. Some trackers report a fixed 1
 * per batch, while others remember earlier values and report the difference. Those baselines come
 * from Initialize, or from the first batch or first sight of an item, so that amounts already
 * present are not counted as progress. Two further systems report nothing themselves but keep the
 * shared flag isCarsBumpedInCurrentLevel, which the tracker for bump-free levels reads at level
 * completion.
 */
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Puzzle.Swipe;
using Kestrow.UserData.Currency.Secondary;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>
/// A tracker of one counter of the game: it remembers the counter at start-up and reports each rise (or, where
/// <see cref="Amount"/> says so, each fall) as task progress, once per frame batch.
/// </summary>
public abstract class DailyQuestCounterSystem(Contexts contexts, QuestType type) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    protected readonly Contexts Contexts = contexts;
    /// <summary>
    /// Holds the counter as last seen; each difference is measured from here.
    /// </summary>
    private int _prevValue;

    /// <summary>The counter now; none while it does not exist.</summary>
    protected abstract int? Current();

    /// <summary>The progress of a change from <paramref name="previous"/> to <paramref name="current"/>.</summary>
    protected virtual int Amount(int previous, int current) => current - previous;

    /// <summary>
    /// A counter that does not exist yet starts from 0, so if it later appears with the value 5, a
    /// rising tracker reports all 5 as progress.
    /// </summary>
    public void Initialize() => _prevValue = Current() ?? 0;

    /// <summary>
    /// A rise from 3 to 5 reports 2. A fall from 5 to 2 gives -3, which is cut to 0, but the
    /// baseline still moves to 2, so a later rise to 4 reports 2 again.
    /// </summary>
    protected override void Execute(List<GameEntity> entities)
    {
        // While the counter is missing the baseline stays as it was, so a counter that returns is
        // compared with its last known value.
        if (Current() is not { } current) return;
        var amount = Math.Max(0, Amount(_prevValue, current));
        // This must follow the Amount call, which needs the old value, and must happen even for an
        // amount of 0, or a later change would be measured from an outdated value.
        _prevValue = current;
        DailyQuestService.ProgressType(type, amount);
    }
}

/// <summary>Cars leaving the lot in a normal or challenge level: one per frame, and one short or long car by the first of them.</summary>
public sealed class DailyQuestFreeCarSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.DriveOutCheck.Added());

    /// <summary>
    /// The batch size does not matter: three cars in one batch report 1 for the general type and 1
    /// for the length of the first car. Reading entities[0] relies on the batch not being empty.
    /// </summary>
    protected override void Execute(List<GameEntity> entities)
    {
        var type = contexts.game.LevelTypeOrDefault(null);
        // A null level type fails this pattern too, so without a known type nothing is counted.
        if (type is not ("Normal" or "Challenge")) return;
        DailyQuestService.ProgressType(QuestType.Kestrow, 1);
        DailyQuestService.ProgressType(entities[0].IsLongCar() ? QuestType.UnlockLongCars : QuestType.UnlockShortCars, 1);
    }
}

/// <summary>Coins collected from the idle island.</summary>
public sealed class DailyQuestsCollectIdleCoinsSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleCollectCurrency);

    protected override void Execute(List<GameEntity> entities)
    {
        // The component may be gone by the time the batch runs, so it is checked before its value
        // is read.
        if (entities[0].hasIdleCollectCurrency) DailyQuestService.ProgressType(QuestType.CollectCoinsFromIdleModeHouse, entities[0].idleCollectCurrency.Value);
    }
}

/// <summary>Boss levels started.</summary>
public sealed class DailyQuestPlayBossLevelSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartBossLevel);

    /// <summary>
    /// Adds 1 per batch, however many entities it holds.
    /// </summary>
    protected override void Execute(List<GameEntity> entities) => DailyQuestService.ProgressType(QuestType.PlayBossLevels, 1);
}

/// <summary>Rewarded videos watched.</summary>
public sealed class DailyQuestWatchOptionalAdsSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app), IInitializeSystem
{
    /// <summary>
    /// Total at the last look, set at start-up so that videos watched in earlier sessions are not
    /// reported again.
    /// </summary>
    private int _previousValue;

    private int Total => contexts.app.TotalRewardedVideosOrDefault(0);

    public void Initialize() => _previousValue = Total;

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.TotalRewardedVideos);

    protected override void Execute(List<AppEntity> entities)
    {
        // Read once into a local, so that the amount and the new baseline come from the same
        // value.
        var total = Total;
        // From 12 to 13 reports 1; a total that drops reports 0 and becomes the new baseline.
        var amount = Math.Max(0, total - _previousValue);
        _previousValue = total;
        DailyQuestService.ProgressType(QuestType.WatchOptionalAds, amount);
    }
}

/// <summary>Secondary-currency units spent (boosters, moves, time, tickets): falls of any defined secondary currency.</summary>
public sealed class DailyQuestUseBoostersSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    /// <summary>
    /// Last seen amount by definition id, since each currency needs its own baseline.
    /// </summary>
    private readonly Dictionary<string, int> _previousValues = new();

    /// <summary>
    /// Records the loaded amounts, so that the first spending after start-up is already measured.
    /// Currencies whose definition is null are left out, as they have no id.
    /// </summary>
    public void Initialize()
    {
        foreach (var currency in contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.SecondaryCurrencyAmount, GameMatcher.SecondaryCurrencyDefinition)).GetEntities())
            if (currency.secondaryCurrencyDefinition.Value is { } definition) _previousValues[definition.Id] = currency.secondaryCurrencyAmount.Value;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.SecondaryCurrencyAmount);

    /// <summary>
    /// Execute reads the definition's id without a check, so entities without a definition must be
    /// stopped here.
    /// </summary>
    protected override bool Filter(GameEntity entity) => base.Filter(entity) && entity.hasSecondaryCurrencyDefinition && entity.secondaryCurrencyDefinition.Value is not null;

    protected override void Execute(List<GameEntity> entities)
    {
        // Sums falls only: 5 to 3 and 10 to 9 in one batch give 3, and a rise in another currency
        // takes nothing off that sum.
        var used = 0;
        foreach (var currency in entities)
        {
            var id = currency.secondaryCurrencyDefinition.Value.Id;
            var now = currency.secondaryCurrencyAmount.Value;
            // A currency created after start-up enters with its amount and counts nothing for its first change.
            if (_previousValues.TryGetValue(id, out var before) && before - now > 0) used += before - now;
            // Stored after rises as well: 3 to 8 and later 8 to 6 counts 2, where an old baseline
            // of 3 would hide the spending.
            _previousValues[id] = now;
        }
        if (used > 0) DailyQuestService.ProgressType(QuestType.UseBoosters, used);
    }
}

/// <summary>Gumball tickets gained.</summary>
public sealed class DailyQuestGetGumballTicketsSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    private int _prevValue;

    private int Tickets => contexts.game.SecondaryCurrencyBalance(DailyRewardsScreens.TicketCurrency);

    public void Initialize() => _prevValue = Tickets;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.SecondaryCurrencyAmount);

    /// <summary>
    /// Other currencies share the same trigger component, so they are dropped by id here.
    /// </summary>
    protected override bool Filter(GameEntity entity) => base.Filter(entity) && entity.hasSecondaryCurrencyId && entity.secondaryCurrencyId.Value == DailyRewardsScreens.TicketCurrency;

    protected override void Execute(List<GameEntity> entities)
    {
        var now = Tickets;
        // Spending from 4 to 1 gives 0 and lowers the baseline to 1, so a later gain to 3 counts
        // 2.
        var gained = Math.Max(0, now - _prevValue);
        _prevValue = now;
        DailyQuestService.ProgressType(QuestType.GetGumballTickets, gained);
    }
}

/// <summary>Gumball machine spins.</summary>
public sealed class DailyQuestSpinGumballMachineSystem(Contexts contexts) : DailyQuestCounterSystem(contexts, QuestType.SpinGumballMachine)
{
    /// <summary>
    /// With null the base class skips the batch and keeps its baseline.
    /// </summary>
    protected override int? Current() => Contexts.game.hasSpinIndex ? Contexts.game.spinIndex.Value : null;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.SpinIndex);
}

/// <summary>Chest-game keys spent on chests.</summary>
public sealed class DailyQuestOpenChestsSystem(Contexts contexts) : DailyQuestCounterSystem(contexts, QuestType.OpenChests)
{
    protected override int? Current() => Contexts.game.hasChestGameCollectedKeys ? Contexts.game.chestGameCollectedKeys.Value : null;

    /// <summary>
    /// Reversed against the base, because progress here is a fall: 9 keys down to 6 gives 3. Keys
    /// gained come out negative and the base class cuts them to 0.
    /// </summary>
    protected override int Amount(int previous, int current) => previous - current;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ChestGameCollectedKeys);
}

/// <summary>Puzzle pieces gained, per puzzle; pieces loaded at start-up do not count.</summary>
[FilterHas(nameof(GameMatcher.PuzzleIndex))]
public sealed class DailyQuestGetPuzzlePieceSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    /// <summary>
    /// Lengths by pack and puzzle; null means that the baseline has not been taken yet.
    /// </summary>
    private Dictionary<(int Pack, int Puzzle), int>? _previousValues;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.PuzzleState);

    /// <summary>
    /// The first batch serves only as the baseline: it records every puzzle that has a state and an
    /// index, not just the changed ones, and reports nothing. Later batches compare the length of
    /// each puzzle's state with the recorded one.
    /// </summary>
    protected override void Execute(List<GameEntity> entities)
    {
        if (_previousValues is null)
        {
            _previousValues = new();
            foreach (var puzzle in contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.PuzzleState, GameMatcher.PuzzleIndex)).GetEntities())
                _previousValues[(puzzle.puzzleIndex.PackIndex, puzzle.puzzleIndex.PuzzleIndex)] = puzzle.puzzleState.Value.Length;
            return;
        }
        var gained = 0;
        foreach (var puzzle in entities)
        {
            var key = (puzzle.puzzleIndex.PackIndex, puzzle.puzzleIndex.PuzzleIndex);
            var now = puzzle.puzzleState.Value.Length;
            // A puzzle without an entry is only recorded. With an entry, 3 to 5 adds 2, and a
            // shorter state adds nothing.
            if (_previousValues.TryGetValue(key, out var before) && now - before > 0) gained += now - before;
            _previousValues[key] = now;
        }
        if (gained > 0) DailyQuestService.ProgressType(QuestType.GetPuzzlePieces, gained);
    }

}

/// <summary>Skins unlocked that are not free from the start.</summary>
[FilterHas(nameof(GameMatcher.SkinData))]
[FilterLacks(nameof(GameMatcher.SkinInitializing))]
public sealed class DailyQuestUnlockSkinsSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.SkinUnlocked);

    /// <summary>
    /// Three skins in a batch, one of them unlocked by default, report 2. The class filters keep
    /// out skins still marked as initializing and ensure that skinData can be read.
    /// </summary>
    protected override void Execute(List<GameEntity> entities) =>
        DailyQuestService.ProgressType(QuestType.UnlockSkins, entities.Count(e => !e.skinData.Value.UnlockedByDefault));
}

/// <summary>The daily reward screen opened.</summary>
[FilterHas(nameof(GameMatcher.Asset))]
public sealed class DailyQuestGetDailyRewardsSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Modal);

    protected override void Execute(List<GameEntity> entities)
    {
        // Modals of other templates raise the same trigger, so the asset name decides; several
        // matches in one batch still count 1.
        if (entities.Any(e => e.asset.Value == DailyRewardScreenView.TemplateName)) DailyQuestService.ProgressType(QuestType.GetDailyRewards, 1);
    }
}

/// <summary>Daily tasks that become complete (each counted once, the first time it is seen finished after being seen open).</summary>
[FilterHas(nameof(GameMatcher.DailyQuests))]
public sealed class DailyQuestCompleteDailyTasksSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    /// <summary>
    /// Whether each task was finished when last seen, by task key.
    /// </summary>
    private readonly Dictionary<string, bool> _previousValues = new();

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.TodaysDailyQuests);

    /// <summary>
    /// Counts the step from open to finished. A task first seen finished is only recorded, so
    /// completed tasks loaded from storage add nothing. If a key is later seen open again, its next
    /// finish counts once more.
    /// </summary>
    protected override void Execute(List<GameEntity> entities)
    {
        var completed = 0;
        foreach (var entity in entities)
        foreach (var task in entity.todaysDailyQuests.Value)
        {
            // A dictionary key cannot be null, so tasks without a key share the empty one.
            var key = task.Key ?? "";
            var done = task.Progress == task.Target;
            if (_previousValues.TryGetValue(key, out var was) && !was && done) completed++;
            _previousValues[key] = done;
        }
        if (completed > 0) DailyQuestService.ProgressType(QuestType.CompleteDailyTasks, completed);
    }
}

/// <summary>A level start clears the bump flag.</summary>
public sealed class CarsBumpedResetSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartLevel);

    /// <summary>
    /// Clearing at each start limits the flag to one level; otherwise a single bump would block the
    /// bump-free count in later levels too.
    /// </summary>
    protected override void Execute(List<GameEntity> entities) => contexts.gameState.isCarsBumpedInCurrentLevel = false;
}

/// <summary>A car that bumps or collides sets the bump flag.</summary>
public sealed class CarsBumpedSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AnyOf(GameMatcher.Bumped, GameMatcher.Collision).Added());

    /// <summary>
    /// Only entities with a car id count. The two components are checked again because they may
    /// have been removed since the trigger.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasCarId && (entity.hasBumped || entity.hasCollision);

    protected override void Execute(List<GameEntity> entities) => contexts.gameState.isCarsBumpedInCurrentLevel = true;
}

/// <summary>Levels completed without any car bump since their start.</summary>
public sealed class DailyQuestCompleteLevelWithoutBumpingCarsSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete);

    protected override void Execute(List<GameEntity> entities)
    {
        // The flag is read when this runs, so a bump in the same frame as the completion matters
        // only if CarsBumpedSystem has run before.
        if (!contexts.gameState.isCarsBumpedInCurrentLevel) DailyQuestService.ProgressType(QuestType.CompleteLevelWithoutBumpingCars, 1);
    }
}
