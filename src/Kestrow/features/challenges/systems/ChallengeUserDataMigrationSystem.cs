/*
 * Prepares the challenge part of the user data at start. It passes the three life keys to the
 * migration helper, then walks the levels from 0 to the challenge count, building a record from
 * the older preference keys where none exists. Marking comes last and covers every level,
 * including those whose record was already there. Without user data or an installed preferences
 * store nothing happens.
 */
using System.Globalization;
using Kestrow.Features.Challenges.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Backend.Migrations;
using Varnix;

namespace Kestrow.Features.Challenges.Systems;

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
        var count = contexts.game.ChallengeCountOrDefault(0);
        var name = LevelService.GameNameOf(contexts);
        // The older keys were written straight to the preferences store.
        var store = GamePreferences.Store;
        for (var level = 0; level < count; level++)
        {
            var key = ChallengesService.GetDataPath(contexts, level);
            userData.SetDefaultObject(key, null!);
            // Existing progress wins: rebuilding here would overwrite newer values with the older
            // keys.
            if (userData.HasKey(key)) continue;
            var l = level.ToString(CultureInfo.InvariantCulture);
            // The older key patterns differ by field, so they must be kept exactly. For level 3
            // the score is read from name + ".Challenge.3.Score", the play record from name +
            // ".Level.Challenge.3.MetaData" and the hard state from name +
            // ".HardChallenge.3.State".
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
        MarkImportantValues(userData);
    }

    public void MarkImportantValues(IBackendUserData userData)
    {
        var count = contexts.game.ChallengeCountOrDefault(0);
        for (var level = 0; level < count; level++) userData.MarkImportant(ChallengesService.GetDataPath(contexts, level));
    }
}
