/*
 * Checks that stored idle and challenge records survive a trip through entities and the systems
 * that save them. Each test puts the fixture's text into the world's user data, reads it as a save
 * object, copies the values onto entities and executes the systems, which must leave the text
 * identical. It then changes a few components, executes the systems again and compares the whole
 * record with the expected text. Comparing text rather than parsed values also catches changes in
 * field order, number form and entries that no entity stands for.
 */
using System.Text.Json;
using Kestrow.Features.Challenges;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Idle;
using Kestrow.Features.Idle.Model;
using Kestrow.Tests.Features.Challenges;
using Kestrow.Tests.Harness;
using Varnix;

namespace Kestrow.Tests.UserData.Persisted;

/// <summary>
/// The idle and challenge records as an earlier build stored them (the earlier-save fixture): the systems that keep a
/// component as a field of them read them back and write them again byte for byte, and a change rewrites only its entry.
/// </summary>
public sealed class EarlierRecordTests
{
    /// <summary>
    /// Reads the fixture from the source tree, not the build output. The record is itself JSON held
    /// as a string, so `GetString` returns it unescaped, in the form the user data stores. A key
    /// missing from the fixture throws here.
    /// </summary>
    private static string Stored(string key)
    {
        var fixture = Path.Combine(SystemTree.RepositoryRoot(), "tests", "Kestrow.Tests", "UserData", "Data", "EarlierSave", "preferences.json");
        using var document = JsonDocument.Parse(File.ReadAllText(fixture));
        return document.RootElement.GetProperty("strings").GetProperty(key).GetString()!;
    }

    [Fact]
    public void The_idle_record_is_written_back_byte_for_byte_and_a_change_rewrites_only_its_entry()
    {
        using var world = new ChallengeWorld();
        var text = Stored(IdleService.IdleKey);
        // The text has to be in the user data before `ReadIdleSave`, which is given no text and
        // must find it there.
        world.UserData.SetString(IdleService.IdleKey, text);
        var save = IdleService.ReadIdleSave()!;
        var game = world.Game;
        // Each entity takes its value from the save under the same indices it is created with, so
        // the systems have nothing new to store. A mismatch, such as building 1, 2, 2 given
        // another building's level, could alter the text on the first pass.
        var island = game.CreateEntity();
        island.AddIdleIsland(0);
        island.isIdleIslandUnlocked = save.GetIslandUnlocked(0);
        island.isIdleIslandUnlockSeen = save.GetIslandUnlockSeen(0);
        var area = game.CreateEntity();
        area.AddIdleArea(0, 2);
        area.AddIdleLastCollected(save.GetAreaLastCollected(2));
        var building = game.CreateEntity();
        building.AddIdleBuilding(1, 2, 2);
        building.AddIdleStructureLevel(save.GetBuildingLevel(1, 2, 2));
        var decoration = game.CreateEntity();
        decoration.AddIdleDecoration(2, 2, 1);
        decoration.AddIdleStructureLevel(save.GetDecorationLevel(2, 2, 1));
        decoration.AddIdleStructureAdsWatched(save.GetDecorationAdsWatched(2, 1));
        var upgrade = game.CreateEntity();
        upgrade.AddIdleIslandUpgrade(1, 1, 0);
        upgrade.AddIdleStructureLevel(save.GetIslandStructureLevel(1, 1, 0));
        var systems = new IExecuteSystem[]
        {
            new IdleIslandUnlockedUserDataSystem(world.Contexts), new IdleIslandUnlockSeenUserDataSystem(world.Contexts),
            new IdleAreaLastCollectedUserDataSystem(world.Contexts), new IdleBuildingLevelUserDataSystem(world.Contexts),
            new IdleDecorationLevelUserDataSystem(world.Contexts), new IdleIslandUpgradeLevelUserDataSystem(world.Contexts),
            new IdleDecorationAdsWatchedUserDataSystem(world.Contexts),
        };
        foreach (var system in systems) system.Execute();

        Assert.Equal(text, world.UserData.GetString(IdleService.IdleKey));
        // A second pass with no change in between must leave the record alone too.
        foreach (var system in systems) system.Execute();
        Assert.Equal(text, world.UserData.GetString(IdleService.IdleKey));

        // The building goes from 0 to 3 under "1-2-2" and the upgrade from 0 to 2 under "1-1-0";
        // no other component is touched.
        building.ReplaceIdleStructureLevel(3);
        upgrade.ReplaceIdleStructureLevel(2);
        foreach (var system in systems) system.Execute();
        // That build keyed area times and video counters by island as well: the first write stores them shared.
        var times = text[text.IndexOf("\"areaLastCollected\"", StringComparison.Ordinal)..];
        // `times` runs to the end of the record, so its replacement below ends in two braces, one
        // for the map and one for the record. `counters` stops before the comma that leads to
        // "islandUnlockSeen".
        var counters = text[text.IndexOf("\"decorationAdsWatched\"", StringComparison.Ordinal)..text.IndexOf(",\"islandUnlockSeen\"", StringComparison.Ordinal)];
        // The neighbouring entry is part of each search text because `Replace` changes every
        // match, and a short key such as "1-1-0" could occur in more than one map. Both slices
        // come from the unchanged text, so they are found only as long as the two level
        // replacements before them alter neither.
        Assert.Equal(
            text.Replace("\"1-2-2\":0,\"2-0-0\"", "\"1-2-2\":3,\"2-0-0\"").Replace("\"1-1-0\":0,\"2-1-0\":0}", "\"1-1-0\":2,\"2-1-0\":0}")
                .Replace(times, "\"areaLastCollected\":{\"0\":\"639340900419514372\",\"1\":\"639340900419514372\",\"2\":\"639340900419514372\"}}")
                .Replace(counters, "\"decorationAdsWatched\":{\"0-0\":0,\"1-0\":0,\"2-0\":0,\"2-1\":0}"),
            world.UserData.GetString(IdleService.IdleKey));
    }

    [Fact]
    public void A_challenge_record_is_written_back_byte_for_byte_and_each_difficulty_changes_only_its_fields()
    {
        using var world = new ChallengeWorld();
        var key = ChallengesService.GetDataPath(world.Contexts, 2);
        var text = Stored(key);
        world.UserData.SetString(key, text);
        var save = ChallengesService.GetChallengeSave(world.Contexts, 2);
        // Both entities stand for challenge 2 and share one record: the normal one fills the plain
        // fields, the hard one those that begin with "hard".
        var normal = world.Game.CreateEntity();
        normal.AddChallengeLevel(2, ChallengeDifficulty.Normal);
        var hard = world.Game.CreateEntity();
        hard.AddChallengeLevel(2, ChallengeDifficulty.Hard);
        normal.AddChallengeState((ChallengeState)save.state);
        normal.AddChallengeScore(save.score);
        // The record keeps the flag as an int, where 1 means claimed.
        normal.isChallengeRewardClaimed = save.rewardClaimed == 1;
        hard.AddChallengeState((ChallengeState)save.hardState);
        hard.AddHardChallengeScore(save.hardMoveScore, save.hardTimeScore);
        hard.isChallengeRewardClaimed = save.hardRewardClaimed == 1;
        var systems = new IExecuteSystem[]
        {
            new ChallengeRewardClaimedUserDataSystem(world.Contexts), new ChallengeStateUserDataSystem(world.Contexts), new HardChallengeStateUserDataSystem(world.Contexts),
            new ChallengeScoreUserDataSystem(world.Contexts), new HardChallengeScoreUserDataSystem(world.Contexts),
        };
        foreach (var system in systems) system.Execute();
        Assert.Equal(text, world.UserData.GetString(key));

        // These two changes are the ones that must show, as "hardState":4 and
        // "hardRewardClaimed":1. The 9, 5 and 6 set next must appear nowhere: "score",
        // "hardMoveScore" and "hardTimeScore" all stay 0.
        hard.ReplaceChallengeState(ChallengeState.Completed);
        hard.isChallengeRewardClaimed = true;
        hard.ReplaceChallengeScore(9);
        normal.ReplaceHardChallengeScore(5, 6);
        foreach (var system in systems) system.Execute();
        // The hard entity's score and the normal entity's hard score are not theirs to keep.
        Assert.Equal(
            """{"rewardClaimed":0,"score":0,"state":1,"metaData":"","hardMoveScore":0,"hardTimeScore":0,"hardState":4,"hardRewardClaimed":1}""",
            world.UserData.GetString(key));
    }
}
