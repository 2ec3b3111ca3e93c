/*
 * Feeds damaged input to the code that reads saves, notifications, remote values, command lines,
 * link queries and stored ids, and checks that nothing throws and sound neighbours keep their
 * values. Most of the save tests start from one real save, made once by playing two levels and
 * then shared as bytes: it is split into entries, written back with damage, and either opened
 * directly as preferences or booted as a whole game. Generated tests run on one thread, and a
 * throw or failed assertion inside a sample fails the test. The calendar tests use fixed cases
 * instead, and for stored times compare each boot with a boot on the unharmed save.
 */
using System.Text;
using System.Text.Json;
using CsCheck;
using Kestrow.Services;
using Kestrow.Services.FirebaseSdk;
using Kestrow.Services.Notifications;
using Kestrow.Services.Privacy;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Platform.Assets;
using Platform.Preferences;

namespace Kestrow.Tests.App.Fuzz;

/// <summary>
/// The readers of outside data under damage a disk or a bad publish really does, generated and shrunk: a played save
/// with one entry broken in one of the ways saves break, any bytes of it flipped, cut or inserted, the kept
/// notifications, and every remote key of the shipped configurations given a hostile value. Each must cost only what
/// was damaged, say so, and never throw; a boot on the worst of them still starts a level.
/// </summary>
public sealed class ReaderFuzzTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so each case has its own folder and Dispose
    /// removes it with whatever the samples wrote there.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("kestrow-fuzz-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>The preferences file of a player who has played two levels: the real keys, sections and value forms.</summary>
    private static readonly Lazy<byte[]> PlayedSave = new(() =>
    {
        // This runs once for the whole class, outside any test instance, so it cannot use _folder
        // and clears up its own folder in the finally.
        var data = Directory.CreateTempSubdirectory("kestrow-fuzz-save-").FullName;
        try
        {
            // The save is read only after this block has disposed the game, so the folder has to
            // outlive the game; KeepData is set for that.
            using (var game = GameHarness.Boot(data))
            {
                game.KeepData = true;
                game.PlayCurrentLevel();
                game.PlayCurrentLevel();
            }
            // The tests share this one array. They must build new arrays from it and not write
            // into it, or later tests would start from a damaged save.
            return File.ReadAllBytes(Path.Combine(data, FilePreferences.DefaultFileName));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    });

    /// <summary>
    /// Raw is the value's JSON text, quotes included, so it can be written back unchanged. Being a
    /// record it compares by value, which lets entries from separate parses find each other as
    /// dictionary keys.
    /// </summary>
    private sealed record SaveEntry(string Section, string Key, string Raw);

    /// <summary>
    /// Lists the entries in file order, section after section. Write and the damage tests name an
    /// entry by its index in this list, so the order must stay the same between them.
    /// </summary>
    private static List<SaveEntry> Entries(byte[] save)
    {
        using var document = JsonDocument.Parse(save);
        return [.. document.RootElement.EnumerateObject().SelectMany(section =>
            section.Value.EnumerateObject().Select(entry => new SaveEntry(section.Name, entry.Name, entry.Value.GetRawText())))];
    }

    /// <summary>A value a save may hold in place of a sound one, and the sections where it is a sound value itself.</summary>
    private sealed record Damage(string Name, string Raw, params string[] SoundIn);

    /// <summary>
    /// Raw is pasted into the save unescaped, so some of these are not JSON at all. Soundness
    /// depends on the section: 99999999999 is past an int's 2147483647 but a fair float, while 1e39
    /// is past a float's largest value, about 3.4e38. The boot test takes the first one by index,
    /// so the order matters.
    /// </summary>
    private static readonly Damage[] ValueDamages =
    [
        new("bare NaN", "NaN"), new("bare Infinity", "Infinity"), new("bare -Infinity", "-Infinity"), new("leading zero", "05"),
        new("lone surrogate", "\"\\ud800\""), new("null", "null"), new("array", "[1,2]"), new("object", "{}"),
        new("nesting deeper than 64", new string('[', 100) + new string(']', 100)), new("a word", "\"three\"", "strings"),
        new("beyond a float", "1e39"), new("beyond 32 bits", "99999999999", "floats"), new("flag", "true"),
        new("the store's NaN", "\"NaN\"", "floats", "strings"),
    ];

    /// <summary>
    /// Damage to the text around an entry, which can be combined with a damaged value in the same
    /// entry.
    /// </summary>
    private enum TextDamage { None, TrailingComma, CommentBefore, DuplicateAfter, CutAfter }

    /// <summary>
    /// Writes the entries back as a save, harming only the one at index damaged; a null value
    /// leaves that entry's own value in place. With entries a and b in "ints", damaged 1 and
    /// TrailingComma, the section comes out as "ints":{"a":1,"b":2,}.
    /// </summary>
    private static string Write(List<SaveEntry> entries, int damaged, Damage? value, TextDamage text)
    {
        var builder = new StringBuilder("{");
        foreach (var section in entries.Select(e => e.Section).Distinct())
        {
            // The builder starts with the opening brace, so a length above 1 means a section is
            // already written and needs a comma after it.
            if (builder.Length > 1) builder.Append(',');
            builder.Append('"').Append(section).Append("\":{");
            var first = true;
            // The index is attached before the filter by section, so it counts through the whole
            // list and can be compared with damaged.
            foreach (var (entry, index) in entries.Select((e, i) => (e, i)).Where(p => p.e.Section == section))
            {
                if (!first) builder.Append(',');
                first = false;
                var mine = index == damaged;
                if (mine && text == TextDamage.CommentBefore) builder.Append("/* edited */");
                builder.Append(JsonSerializer.Serialize(entry.Key)).Append(':').Append(mine && value is not null ? value.Raw : entry.Raw);
                if (!mine) continue;
                // The repeat carries the sound value and comes second, so when the value is
                // damaged too, the bad one stands first and the good one last.
                if (text == TextDamage.DuplicateAfter) builder.Append(',').Append(JsonSerializer.Serialize(entry.Key)).Append(':').Append(entry.Raw);
                if (text == TextDamage.TrailingComma) builder.Append(',');
                // Returns with the section and the root still open, so this entry is the last one
                // in the text and no later section is written.
                if (text == TextDamage.CutAfter) return builder.ToString();
            }
            builder.Append('}');
        }
        return builder.Append('}').ToString();
    }

    /// <summary>
    /// Reads through the getter of the entry's section. The defaults are unlikely values, so an
    /// entry that was lost shows up as a difference from the expected one and does not pass for a
    /// stored 0 or empty text.
    /// </summary>
    private static object? Read(IPreferences prefs, SaveEntry entry) => entry.Section switch
    {
        "ints" => prefs.GetInt(entry.Key, -7),
        "floats" => prefs.GetFloat(entry.Key, -7f),
        _ => prefs.GetString(entry.Key, "<absent>"),
    };

    /// <summary>
    /// Draws an entry, a value damage and a text damage, opens the resulting file, and compares the
    /// other entries with what the same reader gives for the unharmed save.
    /// </summary>
    [Fact]
    public void One_damaged_entry_of_a_played_save_costs_only_that_entry_and_says_so()
    {
        var entries = Entries(PlayedSave.Value);
        var original = new FilePreferences(WriteFile("original.json", PlayedSave.Value));
        var expected = entries.Select(e => Read(original, e)).ToList();
        // A value damage of -1 stands for none, so text damage is also tried by itself.
        var gen = Gen.Select(Gen.Int[0, entries.Count - 1], Gen.Int[-1, ValueDamages.Length - 1], Gen.Enum<TextDamage>());
        gen.Sample((index, valueDamage, text) =>
        {
            var damage = valueDamage < 0 ? null : ValueDamages[valueDamage];
            // With neither kind of damage the file is sound and there is nothing to check.
            if (damage is null && text == TextDamage.None) return;
            // A new name for each sample keeps one sample's file, and whatever the reader leaves
            // beside it, away from the next.
            var path = WriteFile($"damaged-{Guid.NewGuid():N}.json", Encoding.UTF8.GetBytes(Write(entries, index, damage, text)));
            var prefs = new FilePreferences(path);
            for (var i = 0; i < entries.Count; i++)
            {
                // The damaged entry may read as anything. After a cut the entries behind it are
                // not in the text at all, so this line and the next leave them out, in the same
                // section and in later ones.
                if (i == index || text == TextDamage.CutAfter && i > index && entries[i].Section != entries[index].Section) continue;
                if (text == TextDamage.CutAfter && i > index) continue;
                Assert.True(Equals(expected[i], Read(prefs, entries[i])), $"{entries[i].Key} changed when {entries[index].Key} took {damage?.Name} / {text}");
            }
            // A copy is demanded when the value is wrong for its section or the text is not plain
            // JSON. "three" in "strings" with no text damage needs none; the same word in "ints"
            // does, and so does any value followed by a trailing comma.
            var sound = damage is null || damage.SoundIn.Contains(entries[index].Section);
            if (!sound || text is not (TextDamage.None or TextDamage.DuplicateAfter))
                Assert.True(prefs.SetAsidePath is not null, $"{entries[index].Key} took {damage?.Name} / {text} without a copy of the file");
        }, iter: 300, threads: 1);
    }

    /// <summary>
    /// Nothing is asserted about the values read, since random bytes may change any of them; the
    /// test fails only if a reader throws.
    /// </summary>
    [Fact]
    public void Bytes_flipped_cut_or_inserted_anywhere_in_a_save_or_the_notifications_never_stop_their_readers()
    {
        var save = PlayedSave.Value;
        var notifications = Encoding.UTF8.GetBytes("""{"Scheduled":[{"Id":120,"TitleKey":"Notifications.DailyReward.Title","DeliveryTime":"2030-01-01T10:00:00","ShouldAutoCancel":true}],"Shown":[{"Id":7,"Body":"x"}]}""");
        // Kind 0 overwrites, 1 cuts and 2 inserts. The place is a fraction of the length, so one
        // sample fits both originals although their sizes differ.
        var mutation = Gen.Select(Gen.Int[0, 2], Gen.Double[0, 1], Gen.Int[1, 64], Gen.Byte.Array[1, 16]);
        mutation.Sample((kind, at, length, bytes) =>
        {
            foreach (var original in new[] { save, notifications })
            {
                // Start runs from 0 to the last byte: for 200 bytes and 0.5 it is (int)99.5, so
                // 99. The Math.Min below stops an edit near the end from slicing past it;
                // overwriting there can lengthen the text, by 15 bytes at most.
                var start = (int)(at * (original.Length - 1));
                byte[] damaged = kind switch
                {
                    0 => [.. original[..start], .. bytes, .. original[Math.Min(original.Length, start + bytes.Length)..]],
                    1 => [.. original[..start], .. original[Math.Min(original.Length, start + length)..]],
                    _ => [.. original[..start], .. bytes, .. original[start..]],
                };
                _ = TolerantJsonReader.Read(TolerantJsonReader.AsUtf8(damaged, out _));
                _ = new FilePreferences(WriteFile($"bytes-{Guid.NewGuid():N}.json", damaged));
            }
        }, iter: 400, threads: 1);
    }

    /// <summary>
    /// Used as they are for remote values, and as JSON strings in the notification test. They cover
    /// the ends of an int and beyond, non-finite numbers, broken or null-filled JSON, a line break
    /// that would forge a log line, a lone surrogate and a very long number.
    /// </summary>
    internal static readonly string[] HostileValues =
    [
        "-1", "0", "2147483647", "-2147483648", "99999999999", "NaN", "Infinity", "1e999", "", " ", "null", "{", "[]",
        "{\"items\":[null]}", "a,b,c", "1;-1;0", "\u0000\n[Error] forged", "\ud800", new string('9', 5000),
    ];

    /// <summary>
    /// The field under test is left out of the comparison, since a hostile value may rightly change
    /// it; the rest of its configuration must read the same before and after Update.
    /// </summary>
    [Fact]
    public void A_hostile_remote_value_of_any_shipped_key_never_throws_and_leaves_every_other_field_as_it_was()
    {
        using var world = TestWorld.Isolate();
        // The remote values are put into this shared instance, so it must exist before the samples
        // run. The finally sets it to null so that no later test meets these values.
        global::Kestrow.Contexts.sharedInstance = new global::Kestrow.Contexts();
        var assets = new AssetStore(AppHarness.AssetsFolder());
        // Pairs each area with its field names, as a remote key is the two joined by an
        // underscore.
        var keys = RemoteConfigTests.Areas.SelectMany(area => Fields(Shipped(assets, area)).Select(p => (Area: area, Property: p.Name))).ToArray();
        try
        {
            Gen.Select(Gen.Int[0, keys.Length - 1], Gen.Int[0, HostileValues.Length - 1]).Sample((k, v) =>
            {
                var (area, property) = keys[k];
                var config = (IRemoteConfig)Shipped(assets, area);
                var before = Snapshot(config, property);
                // The dictionary holds just the one hostile key, so a change in another field can
                // only come from that value. The snapshot has to be taken before Update runs.
                global::Kestrow.Contexts.sharedInstance.config.ReplaceRemoteConfigValues(new Dictionary<string, ConfigValue>
                {
                    [$"{area}_{property}"] = new(HostileValues[v], ValueSource.RemoteValue),
                });
                config.Update();
                Assert.Equal(before, Snapshot(config, property));
            }, iter: 400, threads: 1);
        }
        finally
        {
            global::Kestrow.Contexts.sharedInstance = null!;
        }
    }

    private static object Shipped(AssetStore assets, string area) => RemoteConfigTests.Shipped(assets, area);

    /// <summary>The fields a configuration declares in its interfaces, which its remote keys are named after.</summary>
    internal static IEnumerable<System.Reflection.PropertyInfo> Fields(object config) => config.GetType().GetInterfaces()
        .Where(i => i.Name.EndsWith("Config", StringComparison.Ordinal)).SelectMany(i => i.GetProperties())
        .Where(p => p.GetIndexParameters().Length == 0).DistinctBy(p => p.Name);

    /// <summary>Every field of the configuration but <paramref name="except"/>, as text.</summary>
    private static string Snapshot(object config, string except) => string.Join("\n", Fields(config)
        .Where(p => p.Name != except).Select(p => $"{p.Name}={Describe(p.GetValue(config))}"));

    /// <summary>
    /// The string case must come before the sequence case, because a string is itself a sequence of
    /// characters. Lists are described item by item, so 1 and null give [1,null], and the invariant
    /// culture keeps numbers the same on every machine.
    /// </summary>
    internal static string Describe(object? value) => value switch
    {
        null => "null",
        string text => text,
        System.Collections.IEnumerable items => "[" + string.Join(",", items.Cast<object?>().Select(Describe)) + "]",
        _ => Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "",
    };

    /// <summary>
    /// Options, fitting values, unfitting values and junk share one pool, so a drawn line may give
    /// an option a good value, a bad one, another option or nothing. 2147483648 is one more than an
    /// int holds.
    /// </summary>
    private static readonly string[] CommandWords =
    [
        "--data-dir", "--frames", "--seed", "--remote-config", "--window", "--msaa", "--ads", "--store", "--link",
        "--open-notification", "--show-template", "--date", "--debug", "--headless", "--help", "--", "-h", "[x]",
        "", " ", "0", "-1", "5", "2147483648", "960x540", "9x9", "on", "yes", "kestrow://open?level=3", "%", "\n[Error] x",
        "\u0000", "/tmp", "--frames=3", "x",
    ];

    [Fact]
    public void Any_command_line_gives_options_or_one_reason_and_never_throws()
    {
        Gen.Int[0, CommandWords.Length - 1].Array[0, 8].Sample(words =>
        {
            var args = words.Select(w => CommandWords[w]).ToArray();
            var options = global::Kestrow.Desktop.DesktopOptions.Parse(args, out var error);
            // Reads as (options is null) != (error is null): exactly one of the two must be there.
            Assert.True(options is null != (error is null), $"{string.Join(' ', args)}: options and a reason, or neither");
            // A word in the pool begins with a line break, and a reason that quoted it raw would
            // spread over two lines.
            if (error is not null) Assert.DoesNotContain('\n', error);
        }, iter: 500, threads: 1);
    }

    [Fact]
    public void Any_link_query_is_read_without_throwing_and_its_repeats_logged_escaped()
    {
        using var log = new LogCapture("HttpUtility");
        // The drawn text covers all of ASCII, control characters included. The fixed level=3 in
        // front gives a key that must be found whatever follows.
        Gen.String[Gen.Char[(char)0, (char)127], 0, 60].Sample(query =>
        {
            var parameters = Ostrane.Features.Networking.HttpUtility.ParseQueryString("level=3&" + query);
            Assert.True(parameters.ContainsKey("level"));
        }, iter: 500, threads: 1);
        Assert.All(log.Lines, line => Assert.DoesNotContain('\n', line));
    }

    [Fact]
    public void Link_queries_repeating_their_names_thousands_of_times_write_a_bounded_log()
    {
        // One link naming one key 16,000 times wrote 31,998 lines in a start; each kind of line now stops at its cap.
        using var log = new LogCapture("HttpUtility");
        var queries = 0;
        Gen.Select(Gen.String[Gen.Char[(char)0, (char)127], 1, 12], Gen.Int[1000, 16_000]).Sample((name, times) =>
        {
            // The name is escaped so that a drawn & or = stays part of it and the query really
            // repeats one name.
            var query = string.Join("&", Enumerable.Repeat(Uri.EscapeDataString(name) + "=1", times));
            Ostrane.Features.Networking.HttpUtility.ParseQueryString("level=3&" + query);
            queries++;
        }, iter: 12, threads: 1);

        Assert.Equal(12, queries);
        // The twelve queries together repeat their names at least 12,000 times, yet the whole log
        // may hold only the 100 lines of the cap and one more.
        Assert.InRange(log.Lines.Count, 100, 101);
        Assert.Contains(log.Lines, line => line.Contains("Lines of one kind came 100 times this run", StringComparison.Ordinal));
    }

    [Fact]
    public void Any_stored_id_file_gives_an_id_and_never_throws()
    {
        using var world = TestWorld.Isolate();
        global::Kestrow.Services.LocalSdk.Configure(_folder);
        // Lengths from 0 to 300 cover both an empty file, which must still give an id, and content
        // longer than the 128 characters an id may have.
        Gen.Byte.Array[0, 300].Sample(bytes =>
        {
            File.WriteAllBytes(Path.Combine(_folder, "fuzz-id"), bytes);
            var id = global::Kestrow.Services.LocalSdk.StableId("fuzz-id");
            Assert.True(id.Length is > 0 and <= 128 && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.' or ':'), id);
        }, iter: 200, threads: 1);
    }

    /// <summary>
    /// Damages all three files at once, in ways the other tests try singly, and asks only that a
    /// level is in play after the boot.
    /// </summary>
    [Fact]
    public void A_game_on_a_damaged_save_notifications_and_remote_file_starts_a_level()
    {
        var data = Directory.CreateTempSubdirectory("kestrow-fuzz-boot-").FullName;
        var entries = Entries(PlayedSave.Value);
        // FindIndex gives -1 when there is no float entry, and Write would then harm nothing, so
        // this test relies on the played save having one.
        var worst = Write(entries, entries.FindIndex(e => e.Section == "floats"), ValueDamages[0], TextDamage.TrailingComma);
        // Adds a comment before the root object and stray text after it, on top of the bare NaN
        // and the trailing comma inside.
        File.WriteAllText(Path.Combine(data, FilePreferences.DefaultFileName), "// kept by hand\n" + worst + " trailing");
        File.WriteAllText(Path.Combine(data, LocalNotificationsManager.FileName), """{"Scheduled": null, "Shown": [null, {"Id": 99999999999}]}""");
        File.WriteAllText(Path.Combine(data, FirebaseRemoteConfig.ActiveFileName), """{"BoosterJackpot_RemoteBoosterJackpotConfig": "{\"levels\":[null],\"rewards\":[null]}", "Broken": "\ud800",}""");
        PrivacyAnswers.AcceptPolicyIn(data);
        using var game = GameHarness.Boot(data);

        Assert.True(game.LevelInPlay());
    }

    /// <summary>
    /// The stored times of a played save, each at and beyond both ends of the calendar in its own form, with the
    /// entries the time itself decides (a last session in year 1 is an earlier day: the daily calendar moves on).
    /// </summary>
    public static TheoryData<string, string> StoredTimeExtremes()
    {
        var data = new TheoryData<string, string>();
        // In Unix seconds: the first second of year 1 and the one before it, the last second of
        // year 9999 and the one after it, then the two ends of a long.
        string[] unixSeconds = ["-62135596800", "-62135596801", "253402300799", "253402300800", "-9223372036854775808", "9223372036854775807"];
        foreach (var key in new[] { "DailyQuest.Time", "WeeklyQuest.Time", "Kestrow.XMas.Quest.LastTime", "BattlePass.SummerPass2026.End",
                     "BattlePass.SummerPass2026.Start", "CarBuildingv2.EndTimeStamp", "CarBuildingv2.InstallTime" })
        {
            foreach (var value in unixSeconds) data.Add(key, value);
        }
        foreach (var value in unixSeconds) data.Add(global::Kestrow.Features.Passes.ParkingPermit.Model.ParkingPermitKeys.End, value);
        // These keys hold ticks, not seconds: 1 is a tick after the calendar's start and
        // 3155378975999999999 is the last tick DateTime can hold.
        foreach (var key in new[] { "Ostrane.Session.LastSession", "Ostrane.App.Install", "GumballMachine.RvSpinAvailableAt",
                     global::Kestrow.Features.Challenges.Model.ChallengesService.InfiniteLivesEndDateTimeKey,
                     global::Kestrow.Features.Passes.ParkingPermit.Model.ParkingPermitKeys.LastChanceEndDateTime })
        {
            data.Add(key, "1");
            data.Add(key, "3155378975999999999");
        }
        // An acceptance at the calendar's start is older than every policy: the new policy is asked for, which is no damage.
        data.Add(PrivacyPolicyAcceptanceLoader.TimeOfAcceptanceKey, "12/31/9999 23:59:59");
        return data;
    }

    /// <summary>
    /// Entries that may rightly differ when the time in the key changes. The comparison skips them
    /// for that key alone; a key not listed here skips nothing but itself.
    /// </summary>
    private static readonly Dictionary<string, string[]> DecidedBy = new()
    {
        ["Ostrane.Session.LastSession"] = ["Kestrow DailyReward.Streak"],
        ["BattlePass.SummerPass2026.End"] = ["BattlePass.SummerPass2026.WasActiveLastSession"],
        ["CarBuildingv2.InstallTime"] = ["CarBuildingv2.Progress"],
    };

    /// <summary>
    /// Compares two boots with each other, not a boot with the file, so changes that any start
    /// makes to the save appear on both sides and do not count.
    /// </summary>
    [Theory]
    [MemberData(nameof(StoredTimeExtremes))]
    public void A_stored_time_at_the_calendars_edge_starts_a_level_changes_nothing_else_and_says_so(string key, string value)
    {
        var damaged = BootOnPlayedSave(key, value, out var lines);
        var decided = DecidedBy.GetValueOrDefault(key, []);
        foreach (var (entry, sound) in SoundBoot.Value)
        {
            if (entry.Key == key || decided.Contains(entry.Key)) continue;
            Assert.True(Equals(sound, damaged[entry]), $"{entry.Key} was {sound}, is {damaged[entry]} after {key} = {value}");
        }
        Assert.Contains(lines, line => line.Contains("outside the calendar", StringComparison.Ordinal));
    }

    /// <summary>
    /// Every remote time the shipped game reads, at both ends of the calendar in its own form (the event levels'
    /// window, read only while their configuration is on, has its own test).
    /// </summary>
    public static TheoryData<string, string> RemoteTimeExtremes()
    {
        var data = new TheoryData<string, string>();
        foreach (var key in new[] { "SummerEvent_StartDate", "SummerEvent_EndDate" })
        {
            data.Add(key, "01/01/0001");
            data.Add(key, "12/31/9999");
        }
        // These keys take a date with a time of day. The popup's end is tried only at the
        // calendar's start, because at the other end it is an ordinary open window.
        foreach (var key in new[] { "App_MigrationPeriodStart", "App_PrivacyPolicyMigrationPopupStartTime", "App_PrivacyPolicyMigrationPopupEndTime" })
            data.Add(key, "01/01/0001 00:00:00");
        // A notice window open until the calendar's end is open now: the notice is due, as it should be.
        data.Add("App_MigrationPeriodStart", "12/31/9999 23:59:59");
        data.Add("App_PrivacyPolicyMigrationPopupStartTime", "12/31/9999 23:59:59");
        return data;
    }

    [Theory]
    [MemberData(nameof(RemoteTimeExtremes))]
    public void A_remote_time_at_the_calendars_edge_starts_a_level_and_says_so(string key, string value)
    {
        var data = Directory.CreateTempSubdirectory("kestrow-fuzz-remote-time-").FullName;
        RemoteValues.WriteTo(data, (key, value));
        PrivacyAnswers.AcceptPolicyIn(data);
        // Opened before the boot, since the line looked for may be written while the game starts.
        using var log = new LogCapture("*");
        using var game = GameHarness.Boot(data);
        game.PlayCurrentLevel();

        Assert.True(game.LevelInPlay());
        Assert.Contains(log.Lines, line => line.Contains("outside the calendar", StringComparison.Ordinal));
    }

    /// <summary>
    /// A start with the clock at either end of the calendar starts a level and says the clock was moved; what it
    /// stored (the task periods, the Christmas roll, the session) lets the next start, on a sound clock, play too.
    /// </summary>
    [Theory]
    [InlineData("0001-01-01T00:00:00")]
    [InlineData("9999-12-31T00:00:00")]
    [InlineData("9999-12-31T23:59:59")]
    public void A_start_with_the_clock_at_the_calendars_edge_starts_a_level_and_stores_nothing_that_breaks_the_next_start(string clock)
    {
        var data = Directory.CreateTempSubdirectory("kestrow-fuzz-clock-").FullName;
        File.WriteAllBytes(Path.Combine(data, FilePreferences.DefaultFileName), PlayedSave.Value);
        // Parse leaves the kind unspecified. SpecifyKind only labels the value as UTC; a
        // conversion would shift it by the machine's time zone, away from the edge being tested.
        var at = DateTime.SpecifyKind(DateTime.Parse(clock, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc);
        // The block disposes the first game before the next one boots on the same folder, and
        // KeepData leaves that game what the first one stored.
        using (var log = new LogCapture("*"))
        {
            using var edge = GameHarness.Start(data, clockStartUtc: at);
            edge.KeepData = true;
            edge.RunUntil(() => edge.Game.hasCurrentLevel && edge.LevelInPlay(), 1200, "the first level started");
            Assert.Contains(log.Lines, line => line.Contains("The clock is", StringComparison.Ordinal) && line.Contains("outside the calendar", StringComparison.Ordinal));
        }
        using var next = GameHarness.Boot(data);
        Assert.True(next.LevelInPlay());
    }

    /// <summary>
    /// The boot to compare with, run once with no key changed and shared by the stored time cases.
    /// </summary>
    private static readonly Lazy<Dictionary<SaveEntry, object?>> SoundBoot = new(() => BootOnPlayedSave(null, null, out _));

    /// <summary>
    /// Boots on the played save, with <paramref name="key"/> stored as <paramref name="value"/>, until a level is in
    /// play; every entry of the played save as the game holds it then.
    /// </summary>
    private static Dictionary<SaveEntry, object?> BootOnPlayedSave(string? key, string? value, out IReadOnlyList<string> lines)
    {
        var data = Directory.CreateTempSubdirectory("kestrow-fuzz-time-").FullName;
        try
        {
            var path = Path.Combine(data, FilePreferences.DefaultFileName);
            File.WriteAllBytes(path, PlayedSave.Value);
            // The test opens the store itself and hands it to the game, so the odd time is in
            // place before the start and the entries can be read back from the same object.
            var store = new FilePreferences(path);
            if (key is not null) store.SetString(key, value!);
            using var log = new LogCapture("*");
            using var game = GameHarness.Start(data, preferences: store);
            game.KeepData = true;
            game.RunUntil(() => game.Game.hasCurrentLevel && game.LevelInPlay(), 1200, "the first level started");
            lines = log.Lines;
            // Evaluated while the game is still running; the game and the log are disposed after
            // it, and only then does the finally delete the folder.
            return Entries(PlayedSave.Value).ToDictionary(e => e, e => Read(store, e));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>A sound notifications file: three scheduled and one shown, each field filled.</summary>
    private static readonly string[] SoundNotifications =
    [
        """{"Id":101,"Title":"a","Subtitle":"b","Body":"c","TitleKey":"Notifications.DailyReward.Title","BodyKey":"k","SmallIcon":"s","LargeIcon":"l","DeliveryTime":"2030-01-01T10:00:00","ShouldAutoCancel":true,"Data":"d"}""",
        """{"Id":102,"Title":"a","DeliveryTime":"2030-01-02T10:00:00"}""",
        """{"Id":103,"Body":"c","DeliveryTime":"2030-01-03T10:00:00","Data":"{\"x\":1}"}""",
        """{"Id":201,"Title":"shown","Body":"x"}""",
    ];

    private static readonly string[] NotificationFields = ["Id", "Title", "Subtitle", "Body", "TitleKey", "BodyKey", "SmallIcon", "LargeIcon", "DeliveryTime", "ShouldAutoCancel", "Data"];

    /// <summary>
    /// Each sample spoils one of four notifications, loads the file with a new manager and checks
    /// that the other three ids are still there.
    /// </summary>
    [Fact]
    public void The_notification_loader_keeps_every_sound_notification_beside_a_hostile_field_and_logs_the_one_it_drops()
    {
        using var world = TestWorld.Isolate();
        var folder = Directory.CreateDirectory(Path.Combine(_folder, "notifications")).FullName;
        var path = Path.Combine(folder, LocalNotificationsManager.FileName);
        // The first part is hostile text inside valid JSON strings; the second is JSON pasted as
        // it stands, such as an id too big for an int, nesting 100 deep or a text of 100,000
        // characters.
        var hostile = HostileValues.Select(v => JsonSerializer.Serialize(v)).Concat(["null", "99999999999", "-1", "1e39", "[]", "{}", "true", "\"\\ud800\"",
            new string('[', 100) + new string(']', 100), JsonSerializer.Serialize(new string('x', 100_000))]).ToArray();
        Gen.Select(Gen.Int[0, SoundNotifications.Length - 1], Gen.Int[-1, NotificationFields.Length - 1], Gen.Int[0, hostile.Length - 1]).Sample((entry, field, value) =>
        {
            // Earlier files are removed so that the count of damaged copies below belongs to this
            // sample alone.
            foreach (var old in Directory.GetFiles(folder)) File.Delete(old);
            // Works on a copy, as the sound entries are shared. The hostile field goes in front of
            // the sound ones, so a name can occur twice: entry 1 with Id and -1 becomes
            // {"Id":-1,"Id":102, and so on.
            var entries = SoundNotifications.ToArray();
            // Field -1: the entry itself is the hostile value.
            entries[entry] = field < 0 ? hostile[value] : "{\"" + NotificationFields[field] + "\":" + hostile[value] + "," + entries[entry][1..];
            File.WriteAllText(path, $$"""{"Scheduled":[{{entries[0]}},{{entries[1]}},{{entries[2]}}],"Shown":[{{entries[3]}}]}""");
            using var log = new LogCapture(nameof(LocalNotificationsManager));
            var manager = new Platform.Scene.SceneObject("Notifications").AddComponent<LocalNotificationsManager>();

            // ClearOnForegrounding is masked out because the check below expects the shown
            // notification, 201, to be in its list still.
            manager.Initialize(NotificationService.OperatingMode & ~NotificationsOperatingMode.ClearOnForegrounding, [], folder);

            var kept = manager.PendingNotifications.Concat(manager.ShownNotifications).Select(n => n.Id).ToHashSet();
            // In the order of SoundNotifications, so position i here is entry i there and the
            // spoiled one can be skipped by index.
            int?[] ids = [101, 102, 103, 201];
            for (var i = 0; i < ids.Length; i++)
                if (i != entry) Assert.True(kept.Contains(ids[i]), $"{ids[i]} was lost when entry {entry} took {(field < 0 ? "" : NotificationFields[field] + " = ")}{hostile[value][..Math.Min(30, hostile[value].Length)]}");
            // An entry that is an object of its own (the whole entry replaced by one) is kept as it stands.
            if (manager.PendingNotifications.Count + manager.ShownNotifications.Count < ids.Length)
            {
                // Fewer than four left means the spoiled entry was dropped, which must give
                // exactly one warning and one damaged copy. When four remain, the log is not
                // checked.
                Assert.Single(log.Lines, line => line.StartsWith("Warn|", StringComparison.Ordinal) && line.Contains("cannot be read", StringComparison.Ordinal));
                Assert.Single(Directory.GetFiles(folder, LocalNotificationsManager.FileName + ".damaged-*"));
            }
        }, iter: 200, threads: 1);
    }

    /// <summary>Plain texts a bad publish enciphers: each must cost only the remote value that holds it.</summary>
    public static TheoryData<string> HostilePlainTexts => new()
    {
        "null", "[]", "[null]", "{}", "[{}]", "not json", "\u0000\n[Error] forged", "\"\\ud800\"",
        new string('[', 100) + new string(']', 100),
        """[{"Tier":1,"Rewards":null}]""",
        """[{"Tier":1,"Rewards":[{"Type":"Coins","Amount":2147483647}]}]""",
        """{"EasyQuests":[null],"NormalQuests":null,"HardQuests":[]}""",
        """[{"Quests":[null]},null]""",
    };

    [Theory]
    [MemberData(nameof(HostilePlainTexts))]
    public void Hostile_plain_text_inside_every_enciphered_remote_text_costs_only_that_text_and_a_level_plays(string plain)
    {
        string[] keys = ["DailyBonus_RemoteRewardTrack", "DailyQuests_QuestsNewUsers", "DailyQuests_QuestsOldUsers", "DailyQuests_RemoteRewards", "Kestrow_QuestDataJSON"];
        var data = Directory.CreateDirectory(Path.Combine(_folder, "enciphered")).FullName;
        PrivacyAnswers.AcceptPolicyIn(data);
        string enciphered;
        // The text is enciphered in an isolated world that is disposed before the game boots. All
        // five keys then get the same result, so every reader meets the hostile text in one start.
        using (TestWorld.Isolate()) enciphered = global::Kestrow.UserData.Security.VexmoorSecurity.EncryptStringAES(plain);
        File.WriteAllText(Path.Combine(data, FirebaseRemoteConfig.SourceFileName), JsonSerializer.Serialize(keys.ToDictionary(k => k, _ => enciphered)));

        using var log = new LogCapture("*");
        using var game = GameHarness.Boot(data);
        game.KeepData = true;
        // Taken after the boot, so only what the level brings is measured. The bound of 10,000
        // leaves room for normal winnings but not for the 2147483647 coins one of the texts
        // promises.
        var coins = Coins();
        game.PlayCurrentLevel();

        Assert.True(game.LevelInPlay());
        Assert.InRange(Coins() - coins, 0, 10_000);
        // The forged text may be quoted in a log line, but only with its line break escaped.
        Assert.DoesNotContain(log.Lines, line => line.Contains("[Error] forged", StringComparison.Ordinal) && line.Contains('\n'));
    }

    private static int Coins() => global::Kestrow.UserData.Backend.BackendService.Instance.GetWallet()!.GetBalance(global::Kestrow.UserData.Currency.CurrencyService.GoldCurrencyId);

    /// <summary>
    /// Writes into this test's folder and returns the full path. A name used twice is overwritten,
    /// which is why samples that need separate files put a Guid in theirs.
    /// </summary>
    private string WriteFile(string name, byte[] content)
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllBytes(path, content);
        return path;
    }
}
