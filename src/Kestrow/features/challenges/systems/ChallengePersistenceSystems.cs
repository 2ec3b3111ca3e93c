/*
 * Carries challenge progress between stored values and the challenge entities.
 * ChallengeMigrationSystem merges the oldest preference keys into newer ones, and
 * ChallengeUserDataMigrationSystem builds one record per level from those, so they need to run in
 * that order, before ChallengeUserDataLoadedSystem copies the records onto the entities. From then
 * on the reactive writers go the other way: each picks up one kind of component change and updates
 * its own fields of the level's record through ChallengesService. The normal and hard entities of
 * a level share one record and are told apart by Difficulty.
 */
using System.Globalization;
using Kestrow.Features.Challenges.Model;
using Kestrow.Levels.Analytics;
using Kestrow.Levels.Service;
using Kestrow.Puzzle.Swipe;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Backend.Migrations;
using Platform.Logging;
using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>
/// The first layout of the stored challenge values ("Challenge.3.State") merged into the second ("Kestrow.Challenge.3.State"),
/// the larger value winning; skipped once the second layout exists. The old keys stay.
/// </summary>
public sealed class ChallengeMigrationSystem(Contexts contexts) : IInitializeSystem
{
    private static readonly Logger Logger = Log.For(nameof(ChallengeMigrationSystem));
    /// <summary>
    /// ".RewardClaimed" has to stay in this list: the key it produces for the lowest level is the
    /// one Initialize checks to see whether the merge has been done.
    /// </summary>
    private static readonly string[] Suffixes = [".RewardClaimed", ".Score", ".State"];

    public void Initialize()
    {
        if (!GamePreferences.IsInstalled) return;
        var store = GamePreferences.Store;
        var prefix = LevelService.GameNameOf(contexts) + ".Challenge.";
        var challenges = contexts.game.GetGroup(GameMatcher.ChallengeLevel).GetEntities();
        // Needs the challenge entities to exist already. With none, it leaves before writing a
        // key, so a later start can still migrate.
        if (challenges.Length == 0) return;
        var first = prefix + Min(challenges).ToString(CultureInfo.InvariantCulture) + ".RewardClaimed";
        if (store.HasKey(first))
        {
            Logger.Info("Skipping migration system as key: " + first + " ,was found");
            return;
        }
        // The normal and hard entities of a level carry the same number, so Distinct handles each
        // level once.
        foreach (var level in challenges.Select(c => c.challengeLevel.Value).Distinct())
        {
            var l = level.ToString(CultureInfo.InvariantCulture);
            foreach (var suffix in Suffixes)
            {
                var newKey = prefix + l + suffix;
                // With an old score of 4 and a newer one of 7, the newer key keeps 7; the old key
                // is only read.
                store.SetInt(newKey, Math.Max(store.GetInt("Challenge." + l + suffix), store.GetInt(newKey)));
            }
        }
    }

    private static int Min(GameEntity[] challenges) => challenges.Min(c => c.challengeLevel.Value);
}

/// <summary>
/// Moves the life keys into the user data and builds every level's record from the older per-value keys, once: a
/// record that exists is never rebuilt. The records are marked important.
/// </summary>
public sealed class ChallengeUserDataMigrationSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        if (BackendService.Instance.GetUserData() is not { } userData || !GamePreferences.IsInstalled) return;
        PrefsToCloudMigration.MigrateInt(userData, ChallengesService.LifeKey);
        PrefsToCloudMigration.MigrateFloat(userData, ChallengesService.LifeLastKnownSecondsKey);
        PrefsToCloudMigration.MigrateString(userData, ChallengesService.LifeLastPlayDateKey);
        // Without a challenge count the loop runs zero times, and only the life keys above are
        // migrated.
        var count = contexts.game.ChallengeCountOrDefault(0);
        var name = LevelService.GameNameOf(contexts);
        // The older keys were written straight to the preferences store.
        var store = GamePreferences.Store;
        for (var level = 0; level < count; level++)
        {
            var key = ChallengesService.GetDataPath(contexts, level);
            // Registers a null default for the level before the check below, so levels that
            // already have a record get it too.
            userData.SetDefaultObject(key, null!);
            if (userData.HasKey(key)) continue;
            var l = level.ToString(CultureInfo.InvariantCulture);
            // The ".Challenge." keys without "Hard" are those ChallengeMigrationSystem fills. If
            // this ran first, the record would be built without the merged values and then kept,
            // as existing records are skipped.
            userData.SetObject(key, new PlayerChallengeSave
            {
                rewardClaimed = store.GetInt(name + ".Challenge." + l + ".RewardClaimed"),
                score = store.GetInt(name + ".Challenge." + l + ".Score"),
                state = store.GetInt(name + ".Challenge." + l + ".State"),
                metaData = store.GetString(name + ".Level.Challenge." + l + ".MetaData"),
                hardMoveScore = store.GetInt(name + ".Challenge.Hard.Move." + l + ".Score"),
                hardTimeScore = store.GetInt(name + ".Challenge.Hard.Time." + l + ".Score"),
                hardState = store.GetInt(name + ".HardChallenge." + l + ".State"),
            });
        }
        // Stands outside the loop's skip, so records from earlier runs are marked again on each
        // start.
        MarkImportantValues(userData);
    }

    /// <summary>
    /// Works out the count itself and so does not depend on the migration loop; a count of 3 marks
    /// the records of levels 0, 1 and 2.
    /// </summary>
    public void MarkImportantValues(IBackendUserData userData)
    {
        var count = contexts.game.ChallengeCountOrDefault(0);
        for (var level = 0; level < count; level++) userData.MarkImportant(ChallengesService.GetDataPath(contexts, level));
    }
}

/// <summary>Puts the stored records back onto the challenge entities at start and after every cloud save.</summary>
public sealed class ChallengeUserDataLoadedSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app), IInitializeSystem
{
    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.CloudSaveLoaded);

    private static readonly Logger Logger = Log.For(nameof(ChallengeUserDataLoadedSystem));

    public void Initialize() => Load();

    /// <summary>
    /// Lets through only entities whose flag is still set when the system runs.
    /// </summary>
    protected override bool Filter(AppEntity entity) => entity.isCloudSaveLoaded;

    protected override void Execute(List<AppEntity> entities) => Load();

    /// <summary>
    /// Overwrites claimed flag, score and state on the entities with the stored values. Without
    /// user data it returns early and the entities keep what they have.
    /// </summary>
    public void Load()
    {
        if (BackendService.Instance.GetUserData() is null) return;
        var onlyHard = contexts.config.hasChallengeConfig && contexts.config.challenge.OnlyHardChallenges;
        foreach (var entity in contexts.game.GetGroup(GameMatcher.ChallengeLevel).GetEntities())
        {
            var save = ChallengesService.GetChallengeSave(contexts, entity.challengeLevel.Value);
            var hard = entity.challengeLevel.Difficulty == ChallengeDifficulty.Hard;
            // Only a stored 1 counts as claimed; any other number loads as not claimed.
            entity.isChallengeRewardClaimed = (hard ? save.hardRewardClaimed : save.rewardClaimed) == 1;
            // Outside only-hard mode, hard entities get the stored pair even when it is 0 and 0,
            // and normal ones get none. In only-hard mode both kinds get it, but only once the
            // stored time is not 0: 5 moves with 0 seconds is left off, 5 with 12 is applied.
            if ((hard || onlyHard) && !(onlyHard && save.hardTimeScore == 0)) entity.ReplaceHardChallengeScore(save.hardMoveScore, save.hardTimeScore);
            var state = hard ? save.hardState : save.state;
            // A cast from int to an enum accepts any number, so the value is checked here before
            // it can reach code that switches on the state.
            if (!Enum.IsDefined((ChallengeState)state))
            {
                Logger.Error($"The stored state {state} of challenge {entity.challengeLevel.Value} ({entity.challengeLevel.Difficulty}) is unknown: it loads as unavailable.");
                state = (int)ChallengeState.Unavailable;
            }
            // The plain score belongs to normal entities; hard ones carry the moves and seconds
            // pair instead.
            if (!hard) entity.ReplaceChallengeScore(save.score);
            entity.ReplaceChallengeState((ChallengeState)state);
        }
    }
}

/// <summary>Base of the record writers: each stores one field of the record of every collected challenge entity.</summary>
public abstract class ChallengeSaveWriterSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected readonly Contexts contexts = contexts;

    protected override void Execute(List<GameEntity> entities)
    {
        // Reads the level number unchecked, so a derived Filter must reject entities without
        // ChallengeLevel. The callback edits the level's shared record, which lets several writers
        // update it without clearing each other's fields.
        foreach (var entity in entities) ChallengesService.UpdateChallengeSave(contexts, entity.challengeLevel.Value, save => Write(entity, save));
    }

    /// <summary>
    /// Set only the fields this writer owns. The entity has passed Filter, so components required
    /// there can be read directly.
    /// </summary>
    protected abstract void Write(GameEntity entity, PlayerChallengeSave save);

    /// <summary>
    /// Needs ChallengeLevel on the entity, which is why the filters test for it first.
    /// </summary>
    protected static bool IsHard(GameEntity entity) => entity.challengeLevel.Difficulty == ChallengeDifficulty.Hard;
}

/// <summary>The claimed flag of each difficulty: "hardRewardClaimed" for hard entities, "rewardClaimed" for normal ones.</summary>
public sealed class ChallengeRewardClaimedUserDataSystem(Contexts contexts) : ChallengeSaveWriterSystem(contexts)
{
    /// <summary>
    /// Listens to removal as well, so that clearing the flag stores 0.
    /// </summary>
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ChallengeRewardClaimed.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => entity.hasChallengeLevel;

    protected override void Write(GameEntity entity, PlayerChallengeSave save)
    {
        var claimed = entity.isChallengeRewardClaimed ? 1 : 0;
        if (IsHard(entity)) save.hardRewardClaimed = claimed;
        else save.rewardClaimed = claimed;
    }
}

/// <summary>The normal score.</summary>
public sealed class ChallengeScoreUserDataSystem(Contexts contexts) : ChallengeSaveWriterSystem(contexts)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ChallengeScore.AddedOrRemoved());

    /// <summary>
    /// A removed score also wakes the collector, but is dropped here, so the stored score stays.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasChallengeLevel && entity.hasChallengeScore && !IsHard(entity);

    protected override void Write(GameEntity entity, PlayerChallengeSave save) => save.score = entity.challengeScore.Value;
}

/// <summary>The normal state.</summary>
public sealed class ChallengeStateUserDataSystem(Contexts contexts) : ChallengeSaveWriterSystem(contexts)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ChallengeState);

    /// <summary>
    /// Together with the hard writer's opposite test, this sends a state change to exactly one of
    /// the two fields.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasChallengeLevel && entity.hasChallengeState && !IsHard(entity);

    /// <summary>
    /// Stored as the enum's number and cast back in Load, so renumbering ChallengeState would
    /// change the meaning of existing records.
    /// </summary>
    protected override void Write(GameEntity entity, PlayerChallengeSave save) => save.state = (int)entity.challengeState.Value;
}

/// <summary>The hard state.</summary>
public sealed class HardChallengeStateUserDataSystem(Contexts contexts) : ChallengeSaveWriterSystem(contexts)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ChallengeState);

    protected override bool Filter(GameEntity entity) => entity.hasChallengeLevel && entity.hasChallengeState && IsHard(entity);

    protected override void Write(GameEntity entity, PlayerChallengeSave save) => save.hardState = (int)entity.challengeState.Value;
}

/// <summary>The best moves and seconds of hard entities (and of every entity in only-hard mode).</summary>
public sealed class HardChallengeScoreUserDataSystem(Contexts contexts) : ChallengeSaveWriterSystem(contexts)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.HardChallengeScore.AddedOrRemoved());

    /// <summary>
    /// Matches the condition in Load: in only-hard mode a normal entity's pair is also kept in the
    /// hard fields.
    /// </summary>
    protected override bool Filter(GameEntity entity) =>
        entity.hasChallengeLevel && entity.hasHardChallengeScore
        && (IsHard(entity) || (contexts.config.hasChallengeConfig && contexts.config.challenge.OnlyHardChallenges));

    protected override void Write(GameEntity entity, PlayerChallengeSave save)
    {
        save.hardMoveScore = entity.hardChallengeScore.Moves;
        save.hardTimeScore = entity.hardChallengeScore.Time;
    }
}

/// <summary>The play record of the challenge being played goes into its level's record.</summary>
public sealed class CurrentChallengeLevelMetaDataUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CurrentLevelMetaData);

    /// <summary>
    /// Accepts everything because Execute ignores the collected entities and reads the current
    /// level from the context.
    /// </summary>
    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        // The metadata may be gone by the time this runs, or belong to a level of another type;
        // neither may touch a challenge record.
        if (game.CurrentLevelType() != "Challenge" || !game.hasCurrentLevel || !game.hasCurrentLevelMetaData) return;
        var meta = game.currentLevelMetaData;
        ChallengesService.UpdateChallengeSave(contexts, game.currentLevel.Value, save => save.metaData = PlayRecordJson.Write(meta.Level, meta.Type, meta.Data));
    }
}
