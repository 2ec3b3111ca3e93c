/*
 * Checks the systems generated for [Persisted] components in three ways: against a golden file, by
 * running them, and by the errors for declarations that cannot be kept. For the runs, a scenario
 * held as a source string is compiled together with the game's persisted-value files and the
 * generated code, loaded, and run through its static Run method. The scenario fills in-memory
 * stores, initialises systems, changes components, executes and returns one line of values. The
 * test compares that line, so the values printed in a scenario and the expected string must be
 * changed together.
 */
using NLog.Targets;

namespace Varnix.Generator.Tests;

/// <summary>
/// [Persisted] components compiled with the game's own persisted-value pattern (its source files, read from the game's
/// folder) and run over in-memory stores: the generated systems keep the keys, forms, fallbacks and log lines of the
/// hand-written ones.
/// </summary>
public class PersistedTests
{
    /// <summary>
    /// The order fixes the file names the harness gives out: the runtime source is Source0.cs, the
    /// game's files follow, then the declarations, then whatever a test adds. GameSource resolves
    /// its path from the file that calls it, so moving this class to another folder depth would
    /// break the lookup. The game's files are read at run time, so a change in them shows here
    /// without any copy to update.
    /// </summary>
    private static string[] Sources(params string[] more) =>
    [
        GeneratorHarness.Resource("persisted-runtime.source.txt"),
        GeneratorHarness.GameSource("userdata/persisted/PersistedValue.cs"),
        GeneratorHarness.GameSource("userdata/persisted/PersistedValueSystems.cs"),
        GeneratorHarness.GameSource("userdata/persisted/PersistedRecords.cs"),
        GeneratorHarness.Resource("persisted.source.txt"),
        .. more,
    ];

    [Fact]
    public void Generates_the_expected_systems_that_compile_with_the_game_pattern()
    {
        var result = GeneratorHarness.Run(Sources());

        // The part limits the comparison to generated files with .Persisted. in their hint name.
        // The other generated files are not compared, but they must still compile without a
        // warning, since AssertGolden checks the whole output first.
        GeneratorHarness.AssertGolden(result, "persisted.expected.txt", ".Persisted.");
    }

    /// <summary>
    /// Covers the naming exception: other systems here end in UserDataSystem after the component's
    /// name, as in TutorialUserDataSystem, while a SystemName that already ends in System gets
    /// nothing added.
    /// </summary>
    [Fact]
    public void A_system_name_that_ends_in_System_names_the_writing_system_as_it_stands()
    {
        // The component comes in as an extra source after the shared declarations, so the golden
        // file of the test above is not touched by it.
        var result = GeneratorHarness.Run(Sources("""
            [Game, Unique, Persisted(PersistedIn.Preferences, "Seen.Flag", SystemName = "SeenFlagUserDataSaveSystem")]
            public sealed class SeenFlagComponent : IComponent { }
            """));

        Assert.Empty(result.GeneratorDiagnostics);
        Assert.Empty(result.CompilationProblems());
        // The opening bracket of the constructor is part of the searched text, so a longer name
        // that merely starts with SeenFlagUserDataSaveSystem would not match.
        Assert.Contains("public sealed partial class SeenFlagUserDataSaveSystem(", result.GeneratedText(".Persisted."));
    }

    /// <summary>The in-memory stores the scenarios run over.</summary>
    private const string UserDataDouble = """
        #nullable enable
        using Platform.Preferences;

        public sealed class UserData : IBackendUserData
        {
            public readonly Dictionary<string, object> Values = new();
            public bool HasKey(string path) => Values.ContainsKey(path);
            public void DeleteKey(string path) => Values.Remove(path);
            public void SetInt(string path, int value) => Values[path] = value;
            public int GetInt(string path) => Values.TryGetValue(path, out var v) && v is int i ? i : 0;
            public void SetFloat(string path, float value) => Values[path] = value;
            public float GetFloat(string path) => Values.TryGetValue(path, out var v) && v is float f ? f : 0f;
            public void SetString(string path, string value) => Values[path] = value;
            public string GetString(string path) => Values.TryGetValue(path, out var v) && v is string s ? s : "";
            public readonly Dictionary<string, int> Writes = new();
            private static readonly System.Text.Json.JsonSerializerOptions Json = new() { IncludeFields = true };
            public void SetObject<T>(string path, T value)
            {
                Writes[path] = Writes.GetValueOrDefault(path) + 1;
                SetString(path, System.Text.Json.JsonSerializer.Serialize(value, Json));
            }
            public T? GetObject<T>(string path)
            {
                try { return System.Text.Json.JsonSerializer.Deserialize<T>(GetString(path), Json); }
                catch (System.Text.Json.JsonException) { return default; }
            }
        }

        public static class Stores
        {
            /// <summary>Fresh stores in place of the game's two.</summary>
            public static (InMemoryPreferences Prefs, UserData Data) Install()
            {
                var prefs = new InMemoryPreferences();
                GamePreferences.Store = prefs;
                var data = new UserData();
                BackendService.Instance.UserData = data;
                return (prefs, data);
            }
        }
        """;

    /// <summary>
    /// Follows ten systems through load, write and reload, and returns the three stages joined by a
    /// bar. The stores are filled before the systems initialise, with values chosen to go wrong:
    /// 99999 levels lies above the limit, abc is no date, and the record's JSON breaks off. The
    /// stamp 1234567890123 is larger than an int can hold and is stored as text. UserDataDouble has
    /// to come first in the string, because its using directive must stand before any type
    /// declaration. The skin system is not initialised; it runs once, after the game's name has
    /// changed.
    /// </summary>
    private const string Scenario = UserDataDouble + """
        public static class Scenario
        {
            public static string Run()
            {
                var (prefs, data) = Stores.Install();
                prefs.SetInt("TutorialComplete", 1);
                prefs.SetString("Kestrow.InfiniteLives.EndDateTime", "abc");
                prefs.SetString("CarBuildingv2.EndTimeStamp", "1234567890123");
                prefs.SetInt("Ostrane.Gdpr.Analytics", 1);
                data.SetInt("Kestrow.CompletedLevels", 99999);
                data.SetString("Kestrow.LevelMetaData", "{\"Level\":");

                var contexts = new Contexts();
                var game = contexts.game;
                var app = contexts.app;
                var tutorial = new TutorialUserDataSystem(contexts);
                var levels = new CompletedLevelsUserDataSystem(contexts);
                var levelsLoaded = new CompletedLevelsUserDataLoadedSystem(contexts);
                var gdpr = new GdprAnalyticsUserDataSystem(contexts);
                var lives = new InfiniteLivesEndDateTimeUserDataSystem(contexts);
                var stamp = new Kestrow.Features.CarBuilding.CarBuildingEndTimeStampUserDataSystem(contexts);
                var record = new CurrentLevelMetaDataUserDataSystem(contexts);
                var theme = new ThemeIdUserDataSystem(contexts);
                var volume = new VolumeUserDataSystem(contexts);
                var skin = new CurrentSkinUserDataSystem(contexts);
                foreach (var system in new IInitializeSystem[] { tutorial, levels, gdpr, lives, stamp, record, theme, volume }) system.Initialize();
                var loaded = string.Join(" ", new object[]
                {
                    game.isTutorialComplete, prefs.HasKey("TutorialComplete"), prefs.GetInt("Tutorial.Complete"),
                    game.CompletedLevelsOrDefault(-1), app.GdprAnalyticsOrDefault(GdprStatus.OptOut), game.hasInfiniteLivesEndDateTime,
                    game.CarBuildingEndTimeStampOrDefault(-1), game.hasCurrentLevelMetaData, app.ThemeIdOrDefault("none"), app.VolumeOrDefault(-1),
                });

                game.ReplaceCarBuildingEndTimeStamp(5);
                var end = new DateTime(2030, 1, 2, 3, 4, 5, DateTimeKind.Utc);
                game.ReplaceInfiniteLivesEndDateTime(end);
                app.ReplaceGdprAnalytics(GdprStatus.OptOut);
                game.ReplaceCurrentLevelMetaData(new LevelMetaData(4, 2, new List<string> { "hint" }));
                game.isTutorialComplete = false;
                foreach (var system in new IExecuteSystem[] { tutorial, levels, gdpr, lives, stamp, record, theme, volume }) system.Execute();
                var written = string.Join(" ", new object[]
                {
                    prefs.GetString("CarBuildingv2.EndTimeStamp"), prefs.GetString("Kestrow.InfiniteLives.EndDateTime") == end.Ticks.ToString(),
                    prefs.GetInt("Ostrane.Gdpr.Analytics"), data.GetString("Kestrow.LevelMetaData"), prefs.GetInt("Tutorial.Complete"),
                });

                game.RemoveInfiniteLivesEndDateTime();
                lives.Execute();
                data.SetInt("Kestrow.CompletedLevels", 7);
                LevelService.GameName = "Other";
                data.SetInt("Other.CompletedLevels", 12);
                game.ReplaceCurrentSkin("red");
                skin.Execute();
                app.isCloudSaveLoaded = true;
                levelsLoaded.Execute();
                game.TryGetCompletedLevels(out var reloaded);
                var held = game.carBuildingEndTimeStampEntity.TryGetCarBuildingEndTimeStamp(out var stamped) ? stamped : -1;
                var after = string.Join(" ", new object[]
                {
                    prefs.HasKey("Kestrow.InfiniteLives.EndDateTime"), reloaded, CompletedLevelsUserDataSystem.Key, held,
                    game.CreateEntity().CarBuildingEndTimeStampOrDefault(-2),
                });
                levels.TearDown();
                after += " " + levels.Writes + " " + data.GetInt("Other.CompletedLevels") + " " + data.GetString("Other.Skin.Progress.CurrentSkin");
                return loaded + " | " + written + " | " + after;
            }
        }
        """;

    /// <summary>
    /// The third stage shows that keys are worked out at the time of use. Kestrow.CompletedLevels
    /// is set to 7 and Other.CompletedLevels to 12, the game's name becomes Other, and the reload
    /// gives 12. Tear-down then leaves 13 under that same key, and the skin lands under
    /// Other.Skin.Progress.CurrentSkin. The stamp of 5 is read back through its own entity, while a
    /// new entity without one answers with the fallback of -2.
    /// </summary>
    [Fact]
    public void Generated_systems_load_write_back_recover_and_reload_as_the_hand_written_ones_do()
    {
        // The layout puts the level first and the logger's name between bars, and the checks below
        // rely on both: one tests how a line starts, the others look for a logger's name followed
        // by a bar.
        var lines = new MemoryTarget("persisted") { Layout = "${level}|${logger}|${message}" };
        // Added before the scenario runs, because the target holds just what is logged after it is
        // attached.
        Platform.Logging.Log.AddTarget(lines);

        // RunScenario first requires that the compilation has no warnings or errors, then emits
        // and loads it, so a generator fault that breaks the code fails here and not in the
        // comparison of values.
        var outcome = GeneratorHarness.RunScenario(GeneratorHarness.Run(Sources(Scenario)));

        // Loaded: the flag moved from its old key; the counter clamped; the consent left to its loader; the unreadable
        // date and record read as absent; the stamp read from its text; the theme and volume at their defaults.
        // Written: each in its form; a cleared flag as 0. After: the removed date deleted, the reload under the key of
        // now, a text under the key of now, and the hand-written part's hook and tear-down.
        Assert.Equal(
            "True False 1 10000 OptOut False 1234567890123 False Default 0.8 | 5 True 2 {\"Level\":4,\"Attempts\":2,\"Boosters\":[\"hint\"]} 0 | False 12 Other.CompletedLevels 5 -2 1 13 red",
            outcome);
        // Debug lines are left out, so the generated code may log details at that level without
        // changing the count below.
        var logged = lines.Logs.Where(line => !line.StartsWith("Debug", StringComparison.Ordinal)).ToList();
        // The count comes before the searches so that an extra warning fails the test as well. The
        // three lines belong to the clamped counter, the unreadable date and the unreadable
        // record; the moved flag and the missing theme and volume must pass without a line at
        // these levels.
        Assert.Equal(3, logged.Count);
        // The line names the stored value, the allowed range and the value used instead, and it
        // comes from the system's own logger, unlike the next two, which come from PersistedValue.
        Assert.Contains(logged, line => line.Contains("CompletedLevelsUserDataSystem|The saved \"Kestrow.CompletedLevels\" is 99999, outside 0 to 10000; 10000 is used."));
        Assert.Contains(logged, line => line.Contains("PersistedValue|The saved \"Kestrow.InfiniteLives.EndDateTime\" holds \"abc\""));
        Assert.Contains(logged, line => line.Contains("PersistedValue|The saved \"Kestrow.LevelMetaData\" holds"));
    }

    /// <summary>
    /// Keeps one value per entity, with the entity's rank in the key. Three ranks are made,
    /// numbered 0 to 2 and titled r0, r1 and open, beside a stray entity that has no rank and so no
    /// key. The stored data covers one case each: rank 0 holds state 3, rank 1 holds 99, which
    /// names no state, and rank 2 holds none. A name is stored for rank 0 to show that loading
    /// leaves a written-only value alone. The seen flag has the title in its key as well:
    /// Rank.2.open.Seen.
    /// </summary>
    private const string EntityScenario = UserDataDouble + """
        public static class Scenario
        {
            public static string Run()
            {
                var (prefs, data) = Stores.Install();
                prefs.SetInt("Kestrow.Rewards.1.Claimed", 1);
                data.SetInt("Rank.0.State", 3);
                data.SetInt("Rank.1.State", 99);
                data.SetString("Rank.0.Name", "kept");

                var contexts = new Contexts();
                var game = contexts.game;
                var ranks = Enumerable.Range(0, 3).Select(i => { var e = game.CreateEntity(); e.AddRank(i, i == 2 ? "open" : "r" + i); return e; }).ToArray();
                var stray = game.CreateEntity();
                var claimed = new RankClaimedUserDataSystem(contexts);
                var state = new RankStateUserDataSystem(contexts);
                var stateLoaded = new RankStateUserDataLoadedSystem(contexts);
                var name = new RankNameUserDataSystem(contexts);
                var seen = new RankSeenUserDataSystem(contexts);
                prefs.SetInt("Rank.2.open.Seen", 1);
                foreach (var system in new IInitializeSystem[] { claimed, state, name, seen }) system.Initialize();
                var loaded = string.Join(" ", ranks.Select(r => r.isRankClaimed + "/" + r.rankState.Value + "/" + r.hasRankName + "/" + r.isRankSeen));

                ranks[1].isRankClaimed = false;
                ranks[2].isRankClaimed = true;
                ranks[2].ReplaceRankState(RankState.Open);
                ranks[0].ReplaceRankName("first");
                stray.isRankClaimed = true;
                stray.ReplaceRankState(RankState.Claimed);
                foreach (var system in new IExecuteSystem[] { claimed, state, name }) system.Execute();
                var written = string.Join(" ", new object[]
                {
                    prefs.GetInt("Kestrow.Rewards.1.Claimed"), prefs.GetInt("Kestrow.Rewards.2.Claimed"), data.GetInt("Rank.2.State"),
                    data.GetString("Rank.0.Name"), data.Values.Count, prefs.HasKey("Kestrow.Rewards.0.Claimed"),
                });

                data.SetInt("Rank.2.State", 3);
                contexts.app.isCloudSaveLoaded = true;
                stateLoaded.Execute();
                return loaded + " | " + written + " | " + ranks[2].rankState.Value + " " + RankStateUserDataSystem.KeyOf(7);
            }
        }
        """;

    /// <summary>
    /// Each rank loads as claimed/state/has a name/seen. Rank 1 reads True/Locked/False/False: its
    /// claim is stored, and 99 falls back to Locked. Rank 2 reads False/Open/False/True. In the
    /// written part the count of 4 carries the proof for the stray entity: the user data holds the
    /// states of ranks 0, 1 and 2 and the name of rank 0, and nothing more, although the stray was
    /// given a state too. The missing Kestrow.Rewards.0.Claimed shows that an unchanged flag is not
    /// written.
    /// </summary>
    [Fact]
    public void Values_kept_per_entity_load_write_back_and_reload_under_each_entitys_own_key()
    {
        // The last part reloads one entity: state 3 is stored for rank 2, the cloud save is marked
        // as loaded, and the loaded system replaces Open with Claimed. KeyOf(7) then gives
        // Rank.7.State, a key for a rank that no entity has.
        var outcome = GeneratorHarness.RunScenario(GeneratorHarness.Run(Sources(EntityScenario)));

        // Loaded: the stored flag and state of each rank, a number that names no state and a missing one as the
        // default (the hand-written part's own default for the rank titled "open"), the written-only name left alone. Written: each rank under its own key, nothing for an entity
        // without a rank. After: the reload of the applied save.
        Assert.Equal(
            "False/Claimed/False/False True/Locked/False/False False/Open/False/True | 0 1 2 first 4 False | Claimed Rank.7.State",
            outcome);
    }

    /// <summary>
    /// Covers keys that need more than one entity id. The currency's key takes the game's name from
    /// the contexts and the id from the entity, as in Kestrow.Currency.gems.Amount. The opened flag
    /// needs a rank and a track, as in Track.1.Rank.0.Opened. The highly engaged flag is a single
    /// value whose key holds the game's name alone. Track.0.Rank.1.Opened is stored on purpose: a
    /// system that took a missing track for 0 would load it into the untracked entity. The game's
    /// name must be set before Initialize, since loading already builds keys from it.
    /// </summary>
    private const string KeyShapesScenario = UserDataDouble + """
        public static class Scenario
        {
            public static string Run()
            {
                var (prefs, data) = Stores.Install();
                prefs.SetInt("Kestrow.Currency.gems.Amount", 7);
                data.SetInt("Track.1.Rank.0.Opened", 1);
                data.SetInt("Track.0.Rank.1.Opened", 1);
                data.SetInt("Kestrow.Highly.Engaged", 1);

                var contexts = new Contexts();
                var game = contexts.game;
                contexts.app.ReplaceGameName("Kestrow");
                var gems = game.CreateEntity();
                gems.AddCurrencyId("gems");
                var keys = game.CreateEntity();
                keys.AddCurrencyId("keys");
                var tracked = game.CreateEntity();
                tracked.AddRank(0, "a");
                tracked.AddTrack(1);
                var untracked = game.CreateEntity();
                untracked.AddRank(1, "b");
                var amount = new Kestrow.Wallet.CurrencyAmountUserDataSystem(contexts);
                var opened = new RankOpenedUserDataSystem(contexts);
                var engaged = new HighlyEngagedUserDataSystem(contexts);
                amount.Initialize();
                opened.Initialize();
                engaged.Initialize();
                var loaded = string.Join(" ", new object[] { gems.currencyAmount.Value, keys.currencyAmount.Value, tracked.isRankOpened, untracked.isRankOpened, game.isHighlyEngaged });

                contexts.app.ReplaceGameName("Other");
                keys.ReplaceCurrencyAmount(3);
                tracked.isRankOpened = false;
                untracked.isRankOpened = true;
                game.isHighlyEngaged = false;
                amount.Execute();
                opened.Execute();
                engaged.Execute();
                var written = string.Join(" ", new object[]
                {
                    prefs.GetInt("Other.Currency.keys.Amount"), prefs.HasKey("Kestrow.Currency.keys.Amount"), data.GetInt("Track.1.Rank.0.Opened"),
                    data.Values.Count, RankOpenedUserDataSystem.KeyOf(4, 2), data.GetInt("Other.Highly.Engaged"), data.GetInt("Kestrow.Highly.Engaged"),
                });
                return loaded + " | " + written;
            }
        }
        """;

    /// <summary>
    /// After loading, the name changes to Other, so writes must go to new keys while the old ones
    /// stay: Other.Currency.keys.Amount is 3 and Kestrow.Currency.keys.Amount never appears. The
    /// store answers 0 for a missing int, so the 0 read from Other.Highly.Engaged proves nothing
    /// alone. The count of 4 settles it: the two track flags, the old engaged flag and the new one.
    /// A skipped write would leave 3, and a key made for the untracked rank would either raise the
    /// count or change a stored flag.
    /// </summary>
    [Fact]
    public void Keys_read_from_the_contexts_or_made_from_two_ids_follow_the_running_game_and_skip_entities_without_both()
    {
        // KeyOf(4, 2) gives Track.2.Rank.4.Opened, so its first argument is the rank, the KeyFrom
        // id, and its second the track, even though the track comes first in the text.
        var outcome = GeneratorHarness.RunScenario(GeneratorHarness.Run(Sources(KeyShapesScenario)));

        // Loaded: the stored amount and flag under the running game's key, a missing amount as 0; the flag of the rank with a
        // track, none for the rank without one (its stored "Track.0.Rank.1" is no entity's key). Written: under the
        // game's name at the write (the one value's cleared flag too), the untracked rank not at all.
        Assert.Equal("7 0 True False True | 3 False 0 4 Track.2.Rank.4.Opened 0 1", outcome);
    }

    /// <summary>
    /// Keeps the ids of all flagged entities as one text under one key. The stored text holds an id
    /// that no entity has (gone), an id that is about to be flagged again (red), an empty entry
    /// between two commas, and blue. The owned list is in the user data and the seen list in the
    /// preferences, so both stores are covered. No system is initialised, since a list is written
    /// and not loaded: the entities get their flags from the scenario itself.
    /// </summary>
    private const string ListScenario = UserDataDouble + """
        public static class Scenario
        {
            public static string Run()
            {
                var (prefs, data) = Stores.Install();
                data.SetString("Cars.Owned", "gone, red,, blue");
                var contexts = new Contexts();
                var game = contexts.game;
                var owned = new CarOwnedUserDataSystem(contexts);
                var seen = new CarSeenUserDataSystem(contexts);
                var red = game.CreateEntity();
                red.AddCarName("red");
                var green = game.CreateEntity();
                green.AddCarName("green");
                var nameless = game.CreateEntity();
                red.isCarOwned = true;
                green.isCarOwned = true;
                nameless.isCarOwned = true;
                green.isCarSeen = true;
                owned.Execute();
                seen.Execute();
                var first = data.GetString("Cars.Owned") + "|" + prefs.GetString("Cars.Seen");
                red.isCarOwned = false;
                green.isCarOwned = false;
                green.isCarOwned = true;
                owned.Execute();
                return first + "|" + data.GetString("Cars.Owned");
            }
        }
        """;

    /// <summary>
    /// The first write turns gone, red,, blue into gone, red, blue, green: red is already there and
    /// keeps its place, green is added at the end, and the entity without a name adds nothing. The
    /// seen list starts with no stored text and becomes green alone. Before the second write red is
    /// cleared, while green is cleared and set again. Only the state at Execute counts, so red
    /// leaves, green stays once, and gone and blue are kept although no entity stands for them.
    /// </summary>
    [Fact]
    public void A_list_of_flagged_ids_adds_and_removes_only_the_changed_ids_and_keeps_the_rest()
    {
        // A rewrite of the list from the flagged entities alone would give just red and green, and
        // would lose ids saved for things this session has not created.
        var outcome = GeneratorHarness.RunScenario(GeneratorHarness.Run(Sources(ListScenario)));

        // The stored id no entity carries stays, the empty entry goes, a set id is not listed twice, an entity without an
        // id is skipped; the same entity set then cleared within a frame lands as it ends.
        Assert.Equal("gone, red, blue, green|green|gone, blue, green", outcome);
    }

    /// <summary>
    /// Several systems share one saved record here. Islands holds the plot levels, the park levels
    /// and the opened flags, each written by its own system, and parkLevels is null in the stored
    /// text, so writing the park must cope with a missing dictionary. The stages use one record
    /// each, with the key made from the game's name and the stage number: Kestrow.S.2 for the
    /// normal stage, which is unreadable, and Kestrow.S.3 for the hard one, which is missing.
    /// SetObject counts its calls per key in Writes; the SetString calls that prepare the data are
    /// not counted.
    /// </summary>
    private const string RecordScenario = UserDataDouble + """
        public static class Scenario
        {
            public static string Run()
            {
                var (_, data) = Stores.Install();
                data.SetString("Islands", "{\"plotLevels\":{\"0-1\":4},\"parkLevels\":null,\"opened\":{\"1\":1}}");
                data.SetString("Kestrow.S.2", "{ broken");

                var contexts = new Contexts();
                var game = contexts.game;
                contexts.app.ReplaceGameName("Kestrow");
                GameEntity Plot(int island, int plot) { var e = game.CreateEntity(); e.AddPlot(island, plot); return e; }
                var plots = new[] { Plot(0, 1), Plot(1, 0) };
                var park = game.CreateEntity();
                park.AddPark(0, 3);
                var islands = Enumerable.Range(0, 2).Select(i => { var e = game.CreateEntity(); e.AddIsland(i); return e; }).ToArray();
                var normal = game.CreateEntity();
                normal.AddStage(2, false);
                var hard = game.CreateEntity();
                hard.AddStage(3, true);
                var plotLevel = new PlotLevelUserDataSystem(contexts);
                var plotLoaded = new PlotLevelUserDataLoadedSystem(contexts);
                var parkLevel = new ParkLevelUserDataSystem(contexts);
                var opened = new IslandOpenedUserDataSystem(contexts);
                var best = new StageBestUserDataSystem(contexts);
                var times = new StageTimesUserDataSystem(contexts);
                foreach (var system in new IInitializeSystem[] { plotLevel, parkLevel, opened, best, times }) system.Initialize();
                var loaded = string.Join(" ", new object[]
                {
                    plots[0].structureLevel.Value, plots[1].structureLevel.Value, park.hasStructureLevel, islands[0].isIslandOpened, islands[1].isIslandOpened,
                    normal.stageBest.Value, hard.stageBest.Value, data.Values.Count,
                });

                plots[0].ReplaceStructureLevel(5);
                plots[1].ReplaceStructureLevel(2);
                park.ReplaceStructureLevel(7);
                islands[0].isIslandOpened = true;
                islands[1].isIslandOpened = false;
                normal.ReplaceStageBest(9);
                hard.ReplaceStageBest(8);
                hard.ReplaceStageTimes(12, 40);
                var stray = game.CreateEntity();
                stray.ReplaceStructureLevel(3);
                foreach (var system in new IExecuteSystem[] { plotLevel, parkLevel, opened, best, times }) system.Execute();
                var written = string.Join(" | ", new object[]
                {
                    data.GetString("Islands"), data.Writes["Islands"], data.GetString("Kestrow.S.2"), data.GetString("Kestrow.S.2.Unreadable"), data.GetString("Kestrow.S.3"),
                });

                data.SetString("Islands", "{\"plotLevels\":{\"0-1\":8}}");
                contexts.app.isCloudSaveLoaded = true;
                plotLoaded.Execute();
                data.SetString("Kestrow.S.2", "also broken");
                normal.ReplaceStageBest(10);
                best.Execute();
                return loaded + " | " + written + " | " + plots[0].structureLevel.Value + " " + plots[1].structureLevel.Value + " " + data.GetString("Kestrow.S.2.Unreadable");
            }
        }
        """;

    /// <summary>
    /// Two plots, one park and two islands change, yet Islands is written 3 times: once for each of
    /// the three systems and not once for each of the five entities. Every write must build on the
    /// one before it, or the last system would drop the plots and the park from the text. In the
    /// stage records best and times share one object: the hard stage keeps best at 0 and still
    /// stores its 12 moves and 40 seconds. The stray entity has a level but no plot or park, so no
    /// entry appears for it.
    /// </summary>
    [Fact]
    public void Fields_of_a_record_load_write_back_once_a_frame_and_set_an_unreadable_record_aside()
    {
        // A target of its own, so that the check on the log below reads just the lines that arrive
        // after this test attaches it.
        var lines = new MemoryTarget("records") { Layout = "${level}|${logger}|${message}" };
        Platform.Logging.Log.AddTarget(lines);

        // The 2 that ends the loaded part is the number of stored keys. It equals the number the
        // scenario put in, so loading neither created Kestrow.S.3 nor copied the broken text
        // aside. That copy is made when the first write is about to replace it.
        var outcome = GeneratorHarness.RunScenario(GeneratorHarness.Run(Sources(RecordScenario)));

        // Loaded: each plot's entry or the record's own fallback, the park written only, the flags, an unreadable
        // record as a fresh one (nothing written by loading). Written: both plots and the park in the one record (one
        // write of it per system and frame), the hard stage's best left to the hook but its times kept, the unreadable record set
        // aside before the fresh one replaced it. After: the reload of the applied save with the record's fallback
        // for the entry it lost, and a second unreadable text left where it is while the first one is kept.
        Assert.Equal(
            "4 1 False False True 0 0 2 | {\"plotLevels\":{\"0-1\":5,\"1-0\":2},\"parkLevels\":{\"0-3\":7},\"opened\":{\"1\":0,\"0\":1}} | 3 | {\"best\":9,\"moves\":0,\"seconds\":0} | { broken | {\"best\":0,\"moves\":12,\"seconds\":40} | 8 1 { broken",
            outcome);
        // Filtered by logger, since the systems may log other lines during the run.
        var logged = lines.Logs.Where(line => line.Contains("|PersistedRecord|")).ToList();
        // Compares the whole list, so the one error must be there and no second one may follow.
        // The scenario breaks Kestrow.S.2 twice, but the second text is not copied over the first,
        // and a second message that claimed so would be false.
        Assert.Equal(["Error|PersistedRecord|The saved record under Kestrow.S.2 could not be read; it is kept under Kestrow.S.2.Unreadable and a new one is started."], logged);
    }

    /// <summary>
    /// Rows are a rule id, a declaration and a piece of the message. Many rows share an id, so the
    /// piece of text is what tells the causes apart. VARNIX304 covers options that do not fit the
    /// stored form, 305 keys made from an id, 306 lists and 307 records. The 307 rows share one
    /// Save class, built to miss in set ways: level is an int, so a float component finds no match;
    /// SetStar has no GetStar to load with; GetCount and SetCount form a full pair, used where the
    /// fault lies elsewhere, as in two systems both named Count.
    /// </summary>
    public static TheoryData<string, string, string> Malformed => new()
    {
        { "VARNIX301", "[Game, Persisted(PersistedIn.Preferences, \"Speed\")] public sealed class SpeedComponent : IComponent { public int Value; }", "mark it [Unique] and give it one context" },
        { "VARNIX301", "[Game, App, Unique, Persisted(PersistedIn.Preferences, \"Speed\")] public sealed class SpeedComponent : IComponent { public int Value; }", "one value of one context" },
        { "VARNIX302", "[Game, Unique, Persisted(PersistedIn.Preferences, \"Area\")] public sealed class AreaComponent : IComponent { public int Width; public int Height; }", "with 2 fields" },
        { "VARNIX303", "[Game, Unique, Persisted(PersistedIn.UserData, typeof(Keys), \"Missing\")] public sealed class SpeedComponent : IComponent { public int Value; } public static class Keys { }", "takes its key from 'Missing'" },
        { "VARNIX304", "[Game, Unique, Persisted(PersistedIn.Preferences, \"Speed\", Default = \"fast\")] public sealed class SpeedComponent : IComponent { public int Value; }", "sets Default = \"fast\", which does not apply to a value stored as int" },
        { "VARNIX304", "[Game, Unique, Persisted(PersistedIn.Preferences, \"Name\", Min = 1, Max = 3)] public sealed class NameComponent : IComponent { public string? Value; }", "sets Min and Max" },
        { "VARNIX304", "[Game, Unique, Persisted(PersistedIn.Preferences, \"Open\", Kind = PersistedKind.Kept)] public sealed class OpenComponent : IComponent { }", "sets Kind, which does not apply to a value stored as flag" },
        { "VARNIX304", "[Game, Unique, Persisted(PersistedIn.UserData, \"Record\")] public sealed class RecordComponent : IComponent { public System.Version? Value; }", "no Kind (a record has no default to load" },
        { "VARNIX301", "[Game] public sealed class IdComponent : IComponent { public int Value; } [Game, Unique, Persisted(PersistedIn.Preferences, \"Speed.{0}\", KeyFrom = typeof(IdComponent))] public sealed class SpeedComponent : IComponent { public int Value; }", "names its id with KeyFrom" },
        { "VARNIX304", "[Game] public sealed class IdComponent : IComponent { public int Value; } [Game, Persisted(PersistedIn.Preferences, \"Speed.{0}\", KeyFrom = typeof(IdComponent), OldKey = \"Speed\")] public sealed class SpeedComponent : IComponent { public int Value; }", "sets OldKey" },
        { "VARNIX305", "[Game] public sealed class IdComponent : IComponent { public int A; public int B; } [Game, Persisted(PersistedIn.Preferences, \"Speed.{0}\", KeyFrom = typeof(IdComponent))] public sealed class SpeedComponent : IComponent { public int Value; }", "it has no id" },
        { "VARNIX305", "[Game] public sealed class IdComponent : IComponent { public int Value; } [Game, Persisted(PersistedIn.Preferences, \"Speed\", KeyFrom = typeof(IdComponent))] public sealed class SpeedComponent : IComponent { public int Value; }", "a format that holds \"{0}\"" },
        { "VARNIX305", "[Game] public sealed class IdComponent : IComponent { public int Value; } [Game, Persisted(PersistedIn.Preferences, typeof(Keys), \"Of\", KeyFrom = typeof(IdComponent))] public sealed class SpeedComponent : IComponent { public int Value; } public static class Keys { public static string Of(string id) => id; }", "no static method of 'Keys' that takes the id (int)" },
        { "VARNIX305", "[Game] public sealed class IdComponent : IComponent { public int Value; } [Game, Persisted(PersistedIn.Preferences, typeof(Keys), \"Of\", KeyFrom = typeof(IdComponent))] public sealed class SpeedComponent : IComponent { public int Value; } public static class Keys { public static string Of(Contexts contexts, string id) => id; }", "takes the id (int) or the component, after the contexts or not" },
        { "VARNIX305", "[Game] public sealed class IdComponent : IComponent { public int Value; } [Game, Persisted(PersistedIn.Preferences, \"Speed.{0}\", KeyAlsoFrom = typeof(IdComponent))] public sealed class SpeedComponent : IComponent { public int Value; }", "give KeyFrom too" },
        { "VARNIX305", "[Game] public sealed class IdComponent : IComponent { public int Value; } [Game] public sealed class LaneComponent : IComponent { public int Value; } [Game, Persisted(PersistedIn.Preferences, \"Speed.{0}\", KeyFrom = typeof(IdComponent), KeyAlsoFrom = typeof(LaneComponent))] public sealed class SpeedComponent : IComponent { public int Value; }", "holds \"{0}\" and \"{1}\"" },
        { "VARNIX305", "[Game] public sealed class IdComponent : IComponent { public int Value; } [Game] public sealed class LaneComponent : IComponent { public int A; public int B; } [Game, Persisted(PersistedIn.Preferences, \"Speed.{0}.{1}\", KeyFrom = typeof(IdComponent), KeyAlsoFrom = typeof(LaneComponent))] public sealed class SpeedComponent : IComponent { public int Value; }", "'LaneComponent' does not fit: it has no id" },
        { "VARNIX306", "[Game] public sealed class NameComponent : IComponent { public string Value = \"\"; } [Game, Persisted(PersistedIn.UserData, \"Owned\", ListOf = typeof(NameComponent))] public sealed class OwnedComponent : IComponent { public int Value; }", "a list is made from a flag component" },
        { "VARNIX306", "[Game] public sealed class NameComponent : IComponent { public int Value; } [Game, Persisted(PersistedIn.UserData, \"Owned\", ListOf = typeof(NameComponent))] public sealed class OwnedComponent : IComponent { }", "its id is int, and a list keeps text ids" },
        { "VARNIX306", "[Game] public sealed class NameComponent : IComponent { public string Value = \"\"; } [Game, Persisted(PersistedIn.UserData, \"Owned.{0}\", ListOf = typeof(NameComponent), KeyFrom = typeof(NameComponent))] public sealed class OwnedComponent : IComponent { }", "give one of them" },
        { "VARNIX306", "[Game] public sealed class NameComponent : IComponent { public string Value = \"\"; } [Game, Persisted(PersistedIn.UserData, \"Owned\", ListOf = typeof(NameComponent), OldKey = \"Had\")] public sealed class OwnedComponent : IComponent { }", "it sets OldKey, and a list is only written" },
        { "VARNIX306", "[Game] public sealed class NameComponent : IComponent { public string Value = \"\"; } [Game, Persisted(PersistedIn.UserData, typeof(Keys), \"Of\", ListOf = typeof(NameComponent))] public sealed class OwnedComponent : IComponent { } public static class Keys { public static string Of(Contexts contexts) => \"Owned\"; }", "its key is read from the contexts" },
        { "VARNIX301", "[Game] public sealed class NameComponent : IComponent { public string Value = \"\"; } [Game, Unique, Persisted(PersistedIn.UserData, \"Owned\", ListOf = typeof(NameComponent))] public sealed class OwnedComponent : IComponent { }", "one value of one context" },
        { "VARNIX304", "[Game, Unique, Persisted(PersistedIn.Preferences, \"Speed\", Namespace = \"Kestrow..Wallet\")] public sealed class SpeedComponent : IComponent { public int Value; }", "sets Namespace = \"Kestrow..Wallet\"" },
        { "VARNIX307", "public sealed class Save { public int level; public void SetStar(PlotComponent plot, bool star) { } public int GetCount(int island, int plot) => 0; public void SetCount(int island, int plot, int count) { } } [Game] public sealed class PlotComponent : IComponent { public int Island; public int Plot; } [Game, Persisted(PersistedIn.UserData, \"Save\", Field = \"level\", KeyFrom = typeof(PlotComponent))] public sealed class LevelComponent : IComponent { public int Value; }", "give Record too" },
        { "VARNIX307", "public sealed class Save { public int level; public void SetStar(PlotComponent plot, bool star) { } public int GetCount(int island, int plot) => 0; public void SetCount(int island, int plot, int count) { } } [Game] public sealed class PlotComponent : IComponent { public int Island; public int Plot; } [Game, Persisted(PersistedIn.Preferences, \"Save\", Record = typeof(Save), Field = \"level\", KeyFrom = typeof(PlotComponent))] public sealed class LevelComponent : IComponent { public int Value; }", "a record is kept in the user data" },
        { "VARNIX307", "public sealed class Save { public int level; public void SetStar(PlotComponent plot, bool star) { } public int GetCount(int island, int plot) => 0; public void SetCount(int island, int plot, int count) { } } [Game] public sealed class PlotComponent : IComponent { public int Island; public int Plot; } [Game, Unique, Persisted(PersistedIn.UserData, \"Save\", Record = typeof(Save), Field = \"level\")] public sealed class LevelComponent : IComponent { public int Value; }", "name the component that finds each entity's entry with KeyFrom" },
        { "VARNIX307", "public sealed class Save { public int level; public void SetStar(PlotComponent plot, bool star) { } public int GetCount(int island, int plot) => 0; public void SetCount(int island, int plot, int count) { } } [Game] public sealed class PlotComponent : IComponent { public int Island; public int Plot; } [Game, Persisted(PersistedIn.UserData, \"Save\", Record = typeof(Save), Field = \"level\", KeyFrom = typeof(PlotComponent), Default = 2)] public sealed class LevelComponent : IComponent { public int Value; }", "it sets Default, which the record's own accessors decide" },
        { "VARNIX307", "public sealed class Save { public int level; public void SetStar(PlotComponent plot, bool star) { } public int GetCount(int island, int plot) => 0; public void SetCount(int island, int plot, int count) { } } [Game] public sealed class PlotComponent : IComponent { public int Island; public int Plot; } [Game, Persisted(PersistedIn.UserData, \"Save.{0}\", Record = typeof(Save), Field = \"level\", KeyFrom = typeof(PlotComponent))] public sealed class LevelComponent : IComponent { public int Value; }", "'PlotComponent' has no id to fill it" },
        { "VARNIX307", "public sealed class Save { public int level; public void SetStar(PlotComponent plot, bool star) { } public int GetCount(int island, int plot) => 0; public void SetCount(int island, int plot, int count) { } } [Game] public sealed class PlotComponent : IComponent { public int Island; public int Plot; } [Game, Persisted(PersistedIn.UserData, \"Save\", Record = typeof(Save), Field = \"level\", KeyFrom = typeof(PlotComponent))] public sealed class LevelComponent : IComponent { public float Value; }", "no public field or settable property 'level' of float, nor a method Setlevel" },
        { "VARNIX307", "public sealed class Save { public int level; public void SetStar(PlotComponent plot, bool star) { } public int GetCount(int island, int plot) => 0; public void SetCount(int island, int plot, int count) { } } [Game] public sealed class PlotComponent : IComponent { public int Island; public int Plot; } [Game, Persisted(PersistedIn.UserData, \"Save\", Record = typeof(Save), Field = \"Star\", KeyFrom = typeof(PlotComponent))] public sealed class StarComponent : IComponent { }", "with a GetStar taking the same and returning it (or LoadAtStart = false)" },
        { "VARNIX307", "public sealed class Save { public int level; public void SetStar(PlotComponent plot, bool star) { } public int GetCount(int island, int plot) => 0; public void SetCount(int island, int plot, int count) { } } [Game] public sealed class PlotComponent : IComponent { public int Island; public int Plot; } [Game, Persisted(PersistedIn.UserData, \"Save\", Record = typeof(Save), Field = \"Count\", KeyFrom = typeof(PlotComponent), SystemName = \"A\"), Persisted(PersistedIn.UserData, \"Count.{0}\", KeyFrom = typeof(SlotComponent), SystemName = \"B\")] public sealed class CountComponent : IComponent { public int Value; } [Game] public sealed class SlotComponent : IComponent { public int Value; }", "give each Record and Field" },
        { "VARNIX307", "public sealed class Save { public int level; public void SetStar(PlotComponent plot, bool star) { } public int GetCount(int island, int plot) => 0; public void SetCount(int island, int plot, int count) { } } [Game] public sealed class PlotComponent : IComponent { public int Island; public int Plot; } [Game, Persisted(PersistedIn.UserData, \"Save\", Record = typeof(Save), Field = \"Count\", KeyFrom = typeof(PlotComponent)), Persisted(PersistedIn.UserData, \"Save\", Record = typeof(Save), Field = \"Count\", KeyFrom = typeof(PlotComponent))] public sealed class CountComponent : IComponent { public int Value; }", "names its systems 'Count' too: give each its own SystemName" },
    };

    /// <summary>
    /// Three things must hold together for a rejected component: one error that states the fix, no
    /// persisted system, and a compilation that stays clean. The last one means the component
    /// itself is still generated as usual, so a single mistake does not bury the reader in errors
    /// from code that uses it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_component_that_cannot_be_kept_is_one_clear_error_and_is_generated_without_its_systems(string id, string declaration, string message)
    {
        // The directive turns nullable warnings off for this source alone, where nothing assigns
        // the app and game fields. The rows are compiled with nullable on, so their text fields
        // are either given a value or marked with a question mark; a plain uninitialised string
        // would add a warning and fail the last check.
        const string prelude = """
            #nullable disable
            global using Varnix;
            global using Varnix.CodeGeneration;
            [assembly: ContextFamilies("App", "Game")]
            public partial class Contexts { public AppContext app; public GameContext game; }
            """;
        // Runs without the game's persisted-value files, unlike the tests above. A system
        // generated by mistake would therefore also fail to compile, as the types it builds on are
        // not in the compilation.
        var result = GeneratorHarness.Run(prelude, declaration);

        // Passing the declaration second makes it Source1.cs, where the error has to be placed.
        // Exactly one diagnostic is allowed, so a cause that trips two rules at once would fail
        // here.
        GeneratorHarness.AssertOneError(result, id, message);
        // GeneratedText gives an empty string when no hint name holds the part, so this looks past
        // the files that are still generated for the contexts and the component.
        Assert.Empty(result.GeneratedText(".Persisted."));
        Assert.Empty(result.CompilationProblems());
    }

}
