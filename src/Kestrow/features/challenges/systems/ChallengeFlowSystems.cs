using System.Globalization;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Views;
using Kestrow.Levels;
using Kestrow.Levels.Analytics;
using Kestrow.Levels.Flow;
using Kestrow.Levels.Service;
using Kestrow.Puzzle.Swipe;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views;
using Kestrow.Views.Menus;
using Kestrow.Views.Templates;
using Platform.Logging;
using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>The level provider of a game with challenges: it prepares each challenge entity and builds challenge levels.</summary>
public interface IChallengeLevelProvider : ILevelProvider
{
    /// <summary>Adds the challenge's type and limits; called once right after the entity is created.</summary>
    void InitializeChallenge(GameEntity entity, int level);

    /// <summary>Builds the level of challenge <paramref name="level"/> in the current difficulty.</summary>
    void CreateChallenge(int level);
}

/// <summary>
/// Starts the requested challenge level (the last request of the frame; a negative level starts level 0): its play
/// record, the clean-up of the running level, one more start in the record, the challenge HUD once, then the level.
/// It neither checks the challenge's state nor spends lives or coins: the requester did.
/// </summary>
public class StartChallengeSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    public const string ChallengeGameUi = "Kestrow ChallengeGameUi";
    public const string NewChallengeGameUi = "Kestrow NewChallengeGameUi";

    protected readonly Contexts contexts = contexts;
    private bool _instantiated;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartChallenge);

    protected override bool Filter(GameEntity entity) =>
        base.Filter(entity) && contexts.game.hasLevelProvider && contexts.game.levelProvider.Value is IChallengeLevelProvider;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities) entity.isDestroyed = true;
        var game = contexts.game;
        var level = GetChallengeLevel(entities);
        LevelService.InitializeChallengeMetaData(level);
        LevelService.CleanUp();
        var meta = game.currentLevelMetaData;
        meta.Data.Retries++;
        game.ReplaceCurrentLevelMetaData(meta.Level, meta.Type, meta.Data);
        if (!_instantiated)
        {
            _instantiated = true;
            var ui = contexts.config.hasKestrowConfig && contexts.config.kestrow.NewUiEnabled ? NewChallengeGameUi : ChallengeGameUi;
            if (ViewTemplates.IsShipped(ui)) game.CreateGameCanvasView(ui, true);
        }
        level = GetChallengeLevelAfterMetaDataReplaced(level);
        game.ReplaceLevelType("Challenge");
        game.ReplaceCurrentLevel(level);
        var provider = (IChallengeLevelProvider)game.levelProvider.Value;
        provider.CreateChallenge(level);
        provider.OnLevelStart(level);
        TrackLevelStart(level);
    }

    protected virtual int GetChallengeLevel(List<GameEntity> entities) => Math.Max(entities[^1].startChallenge.Value, 0);

    protected virtual int GetChallengeLevelAfterMetaDataReplaced(int level) => level;

    protected virtual void TrackLevelStart(int level) => Tracking.Instance?.TrackLevelStart(level, level, false, "Challenge");
}

/// <summary>
/// Buys the challenges flagged <c>ChallengeUnlock</c>: an open one whose fee the "GC" balance covers is paid and
/// unlocked; without enough coins nothing changes and nothing is sent.
/// </summary>
[FilterHas(nameof(GameMatcher.ChallengeState))]
public sealed class ChallengeUnlockSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ChallengeUnlock);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (entity.challengeState.Value != ChallengeState.Available) continue;
            var level = entity.hasChallengeLevel ? entity.challengeLevel.Value : 0;
            if (entity.hasChallengeCosts)
            {
                var wallet = BackendService.Instance.GetWallet();
                var cost = entity.challengeCosts.Value;
                if (wallet is null || !wallet.TryTakeCurrency(CurrencyService.GoldCurrencyId, cost)) continue;
                Tracking.Instance?.TrackCurrencySpend("unlock_challenge", cost, wallet.GetBalance(CurrencyService.GoldCurrencyId),
                    "challenge_" + level.ToString(CultureInfo.InvariantCulture), "SoftCurrency");
            }
            Tracking.Instance?.TrackChallengeLevelUnlock(level);
            entity.ReplaceChallengeState(ChallengeState.Unlocked);
        }
    }
}

/// <summary>
/// Opens challenges as the player progresses: a normal one once the completed main levels plus one reach its unlock
/// level (unlocked at once when coin unlocks are off), a hard one once its normal twin is completed.
/// </summary>
public sealed class ChallengeAvailableSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _challenges = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ChallengeUnlockLevel, GameMatcher.ChallengeState));
    private readonly List<GameEntity> _buffer = new();

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.LevelComplete.Added(), GameMatcher.CompletedLevels.Added(), GameMatcher.ChallengeState.Added());

    protected override bool Filter(GameEntity entity) => contexts.game.hasCompletedLevels;

    protected override void Execute(List<GameEntity> entities)
    {
        var completed = LevelService.CompletedLevels;
        var free = contexts.config.hasChallengeConfig && contexts.config.challenge.RemoveCoinUnlocks;
        var game = contexts.game;
        foreach (var entity in _challenges.GetEntities(_buffer))
        {
            if (entity.challengeState.Value is not (ChallengeState.Unavailable or ChallengeState.AvailableForRV) || !entity.hasChallengeLevel) continue;
            if (entity.challengeLevel.Difficulty == ChallengeDifficulty.Hard)
            {
                if (game.GetEntityWithChallengeLevel(entity.challengeLevel.Value, (int)ChallengeDifficulty.Normal) is { hasChallengeState: true } normal
                    && normal.challengeState.Value == ChallengeState.Completed)
                    entity.ReplaceChallengeState(ChallengeState.Available);
            }
            else if (completed + 1 >= entity.challengeUnlockLevel.Value)
            {
                entity.ReplaceChallengeState(free ? ChallengeState.Unlocked : ChallengeState.Available);
            }
        }
    }
}

/// <summary>
/// Offers the normal challenge after the highest open one for a rewarded video, once some challenge was played; at
/// start it withdraws the offer when the remote switch is off and unlocks the open challenges when coin unlocks are off.
/// </summary>
[FilterHas(nameof(GameMatcher.ChallengeLevel))]
public sealed class ChallengeAvailableForRvSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    private readonly IGroup<GameEntity> _challenges = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ChallengeLevel, GameMatcher.ChallengeState));

    public void Initialize()
    {
        if (!contexts.config.hasChallengeConfig) return;
        var config = contexts.config.challenge;
        if (!config.RvUnlockNextLevel)
            foreach (var entity in contexts.game.GetEntitiesWithChallengeState(ChallengeState.AvailableForRV).ToArray()) entity.ReplaceChallengeState(ChallengeState.Unavailable);
        if (config.RemoveCoinUnlocks)
            foreach (var entity in contexts.game.GetEntitiesWithChallengeState(ChallengeState.Available).ToArray()) entity.ReplaceChallengeState(ChallengeState.Unlocked);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ChallengeState);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!contexts.config.hasChallengeConfig || !contexts.config.challenge.RvUnlockNextLevel) return;
        if (game.GetEntitiesWithChallengeState(ChallengeState.Failed).Count == 0 && game.GetEntitiesWithChallengeState(ChallengeState.Completed).Count == 0) return;
        var highest = _challenges.GetEntities()
            .Where(e => e.challengeLevel.Difficulty == ChallengeDifficulty.Normal && e.challengeState.Value is ChallengeState.Available or ChallengeState.Unlocked or ChallengeState.Failed or ChallengeState.Completed)
            .Select(e => e.challengeLevel.Value)
            .DefaultIfEmpty(-1)
            .Max();
        if (highest < 0) return;
        if (game.GetEntityWithChallengeLevel(highest + 1, (int)ChallengeDifficulty.Normal) is { hasChallengeState: true } next && next.challengeState.Value != ChallengeState.AvailableForRV)
            next.ReplaceChallengeState(ChallengeState.AvailableForRV);
    }
}

/// <summary>With the rewarded-video offer on, the screen shows the buttons of closed challenges once some challenge was played.</summary>
public sealed class ShowChallengeUnavailableButtonsSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ChallengeState);

    protected override void Execute(List<GameEntity> entities)
    {
        if (!contexts.config.hasChallengeConfig || !contexts.config.challenge.RvUnlockNextLevel) return;
        var game = contexts.game;
        game.isShowChallengeUnavailableButtons = game.GetEntitiesWithChallengeState(ChallengeState.Completed).Count > 0
            || game.GetEntitiesWithChallengeState(ChallengeState.Failed).Count > 0;
    }
}

/// <summary>A failed challenge level marks its challenge failed, unless it was completed before.</summary>
public sealed class ChallengeFailSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelFailed);

    protected override void Execute(List<GameEntity> entities) => ChallengeLevelFlow.FailCurrent(contexts);
}

/// <summary>A claimed reward completes its challenge.</summary>
[FilterHas(nameof(GameMatcher.ChallengeState))]
public sealed class CustomChallengeCompleteSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ChallengeRewardClaimed);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
            if (entity.challengeState.Value != ChallengeState.Completed) entity.ReplaceChallengeState(ChallengeState.Completed);
    }
}

/// <summary>Hides the default in-level HUD while a challenge level runs: the challenge HUD takes its place.</summary>
public sealed class GameUiChallengeBlockerSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelType);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var blockers = game.hasDefaultGameUiBlockers ? game.defaultGameUiBlockers.Value : new HashSet<object>();
        var changed = game.levelType.Value == "Challenge" ? blockers.Add(this) : blockers.Remove(this);
        if (changed || !game.hasDefaultGameUiBlockers) game.ReplaceDefaultGameUiBlockers(blockers);
    }
}

/// <summary>The steps of a challenge level's life that views and systems share.</summary>
public static class ChallengeLevelFlow
{
    public const string ChallengesScreen = "Kestrow NewChallengesScreen";

    private static readonly Logger Logger = Log.For(nameof(ChallengeLevelFlow));

    /// <summary>The challenge entity of the level being played in the current difficulty, or none outside challenges.</summary>
    public static GameEntity? Current(Contexts contexts)
    {
        var game = contexts.game;
        if (game.CurrentLevelType() != "Challenge" || !game.hasCurrentLevel) return null;
        var difficulty = game.hasCurrentChallengeDifficulty ? (int)game.currentChallengeDifficulty.Value : 0;
        return game.GetEntityWithChallengeLevel(game.currentLevel.Value, difficulty);
    }

    /// <summary>The running challenge counts as failed, unless it was completed before.</summary>
    public static void FailCurrent(Contexts contexts)
    {
        if (Current(contexts) is { } challenge && (!challenge.hasChallengeState || challenge.challengeState.Value != ChallengeState.Completed))
            challenge.ReplaceChallengeState(ChallengeState.Failed);
    }

    /// <summary>
    /// Plays challenge <paramref name="level"/> in the current difficulty: a replay of a won or failed one costs a life
    /// with lives on (and no infinite lives running), and with none left nothing starts and false is returned; a first
    /// play is free.
    /// </summary>
    public static bool TryPlay(Contexts contexts, int level)
    {
        var difficulty = contexts.game.hasCurrentChallengeDifficulty ? (int)contexts.game.currentChallengeDifficulty.Value : 0;
        var replay = contexts.game.GetEntityWithChallengeLevel(level, difficulty) is { hasChallengeState: true } challenge
            && challenge.challengeState.Value is ChallengeState.Completed or ChallengeState.Failed;
        if (replay && !SpendLife(contexts)) return false;
        contexts.gameState.isPause = false;
        contexts.game.CreateEntity().AddStartChallenge(level);
        return true;
    }

    /// <summary>
    /// Plays the running challenge again, for a life, reported as a retry; with no life left the life store opens and
    /// false is returned.
    /// </summary>
    public static bool Retry(Contexts contexts)
    {
        var level = LevelService.CurrentLevel;
        if (!SpendLife(contexts))
        {
            LifeStore.Show(contexts);
            return false;
        }
        Tracking.Instance?.TrackChallengeLevelRetry(level, LevelFlow.CurrentRecord(contexts));
        contexts.gameState.isPause = false;
        contexts.game.CreateEntity().AddStartChallenge(level);
        return true;
    }

    /// <summary>Takes one life when lives count; false when none is left.</summary>
    public static bool SpendLife(Contexts contexts)
    {
        var game = contexts.game;
        var lives = contexts.config.hasChallengeConfig && contexts.config.challenge.LivesEnabled;
        if (!lives || contexts.gameState.isInfiniteLivesActive || !game.hasLife) return true;
        if (game.life.Value < 1)
        {
            Logger.Info("No life left to play a challenge.");
            return false;
        }
        game.ReplaceLife(game.life.Value - 1);
        return true;
    }

    /// <summary>Back from a challenge level: the challenges screen opens over the main level, which starts again.</summary>
    public static void ReturnToChallenges(Contexts contexts)
    {
        var game = contexts.game;
        if (ViewTemplates.IsShipped(ChallengesScreen))
        {
            game.ReplaceCurrentChallengeDifficulty(game.CurrentChallengeDifficultyOrDefault(ChallengeDifficulty.Normal));
            game.CreateGameScreen(ChallengesScreen, false);
            // The list is the challenges tab's place: the tab lights with it, so the level starting under it leaves
            // the bar to the list (given to the level, it closed the list as it opened).
            if (contexts.config.hasKestrowConfig && contexts.config.kestrow.NewUiEnabled) game.ReplaceMenuBarActive((int)MenuBarTab.Challenges);
        }
        LevelService.StartCurrentLevel();
    }
}
