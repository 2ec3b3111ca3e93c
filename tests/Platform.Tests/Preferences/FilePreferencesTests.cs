/*
 * Checks the file-backed preference store against real files in a temporary folder. A test
 * typically seeds or saves a file, opens a store on it, and checks the values read, the path of
 * any copy set aside and the lines logged. A store answers from memory, so the tests open a second
 * one on the same path to see what really reached the disk. Log lines come through one memory
 * target shared by the whole class and filtered by folder, so a test that checks what loading logs
 * must create its log helper before it opens the store.
 */
using System.Diagnostics;
using Platform.Preferences;

namespace Platform.Tests.Preferences;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other. That matters here
/// because the nested log helper adds a target to logging shared by the whole process.
/// </summary>
[Collection(Platform.Tests.Logging.LogTargetsCollection.Name)]
public sealed class FilePreferencesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, theory rows included, so no
    /// case sees files left by another.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("kestrow-prefs-").FullName;

    private string PrefsPath => Path.Combine(_folder, FilePreferences.DefaultFileName);

    /// <summary>
    /// Recursive, because deleting a folder that still holds files would otherwise throw.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Every_type_round_trips_through_the_file()
    {
        var prefs = new FilePreferences(PrefsPath);
        prefs.SetInt("Game.CompletedLevels", 41);
        prefs.SetInt("min", int.MinValue);
        // 0.1 has no exact binary form, so the equality check after reloading holds only if the
        // written number has enough digits to give back the same float.
        prefs.SetFloat("Ostrane.Audio.Volume", 0.1f);
        // JSON has no number literal for NaN or the infinities, so these three values test
        // whatever form the store gives them in the file.
        prefs.SetFloat("odd", float.NaN);
        prefs.SetFloat("up", float.PositiveInfinity);
        prefs.SetFloat("down", float.NegativeInfinity);
        // Quotes and a line break need escaping in JSON, and the last two characters take more
        // than one byte in UTF-8.
        prefs.SetString("Game.Currency.GC", "{\"amount\": 5}\n\u00e9\u4e2d");
        prefs.SetString("empty", "");
        // Makes the first save more than 10,000 characters long, so the second is much shorter.
        prefs.SetString("long", new string('x', 10_000));
        prefs.Save();
        // A second, shorter save through the same store leaves no tail of the first.
        prefs.DeleteKey("long");
        prefs.Save();

        var reloaded = new FilePreferences(PrefsPath);
        Assert.Equal(41, reloaded.GetInt("Game.CompletedLevels"));
        Assert.Equal(int.MinValue, reloaded.GetInt("min"));
        Assert.Equal(0.1f, reloaded.GetFloat("Ostrane.Audio.Volume"));
        Assert.True(float.IsNaN(reloaded.GetFloat("odd")));
        Assert.Equal(float.PositiveInfinity, reloaded.GetFloat("up"));
        Assert.Equal(float.NegativeInfinity, reloaded.GetFloat("down"));
        Assert.False(reloaded.HasKey("long"));
        Assert.Equal("{\"amount\": 5}\n\u00e9\u4e2d", reloaded.GetString("Game.Currency.GC"));
        // An empty text is a stored value and must not be confused with a missing key.
        Assert.True(reloaded.HasKey("empty"));
        // Null means that loading found nothing it had to keep a copy of.
        Assert.Null(reloaded.SetAsidePath);
    }

    [Fact]
    public void Getters_of_another_type_or_missing_keys_answer_the_default()
    {
        IPreferences prefs = new InMemoryPreferences();
        prefs.SetString("key", "text");
        Assert.Equal(7, prefs.GetInt("key", 7));
        Assert.Equal(1.5f, prefs.GetFloat("missing", 1.5f));
        // A key holds one value of one type: setting the number replaces the text, so GetString
        // now falls back while GetInt answers 3.
        prefs.SetInt("key", 3);
        Assert.Equal("fallback", prefs.GetString("key", "fallback"));
        Assert.Equal(3, prefs.GetInt("key"));
    }

    [Fact]
    public void Deleted_keys_stay_deleted_after_a_save()
    {
        var prefs = new FilePreferences(PrefsPath);
        prefs.SetInt("a", 1);
        prefs.SetInt("b", 2);
        prefs.Save();
        prefs.DeleteKey("a");
        prefs.Save();
        var reloaded = new FilePreferences(PrefsPath);
        Assert.False(reloaded.HasKey("a"));
        Assert.True(reloaded.HasKey("b"));

        // DeleteAll changes only the values in memory, so the save after it is what removes "b"
        // from the file.
        reloaded.DeleteAll();
        reloaded.Save();
        Assert.False(new FilePreferences(PrefsPath).HasKey("b"));
    }

    [Fact]
    public void Unsaved_changes_are_not_on_disk()
    {
        var prefs = new FilePreferences(PrefsPath);
        prefs.SetInt("level", 3);
        // The first store is still open and holds level 3, yet a second one finds no such key,
        // because only Save writes.
        Assert.False(new FilePreferences(PrefsPath).HasKey("level"));
    }

    /// <summary>
    /// The first row is no JSON at all. The others are valid JSON whose root is not an object, so
    /// there is no section to read anything from.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[1, 2, 3]")]
    [InlineData("null")]
    [InlineData("\"text\"")]
    public void Corrupt_file_is_set_aside_untouched_and_defaults_are_used(string content)
    {
        File.WriteAllText(PrefsPath, content);
        var prefs = new FilePreferences(PrefsPath);

        Assert.Equal(0, prefs.GetInt("level"));
        Assert.False(prefs.HasKey("name"));
        Assert.NotNull(prefs.SetAsidePath);
        Assert.Equal(content, File.ReadAllText(prefs.SetAsidePath!));
        // The unusable file is moved, not copied, so its old place is empty until the next save.
        Assert.False(File.Exists(PrefsPath));

        // The next save starts a fresh file and never touches the one set aside.
        prefs.SetInt("level", 1);
        prefs.Save();
        Assert.Equal(1, new FilePreferences(PrefsPath).GetInt("level"));
        Assert.Equal(content, File.ReadAllText(prefs.SetAsidePath!));
    }

    /// <summary>
    /// Here the root is an object, so what is known gets used. The first row has no "ints" section,
    /// so level falls back to 0; the second reads 4 from "ints" although "bools" is not a known
    /// section.
    /// </summary>
    [Theory]
    [InlineData("{\"Kestrow.CompletedLevels\": 12}", 0)]
    [InlineData("{\"ints\": {\"level\": 4}, \"bools\": {\"sound\": true}}", 4)]
    public void A_file_with_entries_this_version_does_not_read_is_copied_before_the_rest_is_used(string content, int level)
    {
        File.WriteAllText(PrefsPath, content);
        var prefs = new FilePreferences(PrefsPath);

        Assert.Equal(level, prefs.GetInt("level"));
        Assert.NotNull(prefs.SetAsidePath);
        prefs.SetInt("coins", 5);
        prefs.Save();
        // The save writes only what this version reads; the copy keeps the rest as it was.
        Assert.Equal(content, File.ReadAllText(prefs.SetAsidePath!));
        Assert.Equal(5, new FilePreferences(PrefsPath).GetInt("coins"));
    }

    /// <summary>Each case puts one wrong entry into a save whose other entries must all survive.</summary>
    public static TheoryData<string, string, object?> WrongTypedEntries => new()
    {
        // section, entry as it stands in the file, what it reads as (null: absent)
        { "ints", "\"Kestrow.CompletedLevels\": \"40\"", 40 },
        { "ints", "\"Game.Currency.GC\": 12.5", 12 },
        { "ints", "\"BattlePass.Tokens\": \"17\"", 17 },
        { "ints", "\"Kestrow.CompletedLevels\": -3.9", -3 },
        { "ints", "\"Kestrow.CompletedLevels\": 1e300", int.MaxValue },
        { "ints", "\"Kestrow.CompletedLevels\": \"three\"", null },
        { "ints", "\"Kestrow.CompletedLevels\": true", null },
        { "ints", "\"Kestrow.CompletedLevels\": null", null },
        { "ints", "\"Kestrow.CompletedLevels\": \"NaN\"", null },
        { "floats", "\"Ostrane.Audio.Volume\": \"0.5\"", 0.5f },
        { "floats", "\"Ostrane.Audio.Volume\": [0.5]", null },
        { "floats", "\"Ostrane.Audio.Volume\": {}", null },
        { "strings", "\"Kestrow.Skin.Unlocked\": [\"red\", \"blue\"]", null },
        { "strings", "\"Kestrow.Skin.Unlocked\": null", null },
        { "strings", "\"Kestrow.Skin.Unlocked\": 5", "5" },
        { "strings", "\"Kestrow.Skin.Unlocked\": false", "false" },
    };

    /// <summary>
    /// Each row adds its entry after the good ones of its own section and leaves the other two
    /// sections as they are, so any good value lost is the fault of that one entry.
    /// </summary>
    [Theory]
    [MemberData(nameof(WrongTypedEntries))]
    public void A_wrong_typed_entry_costs_that_entry_only_and_the_file_is_kept_beside(string section, string entry, object? read)
    {
        // One such entry moved the whole save aside: levels, coins and skins started from nothing.
        string With(string name) => section == name ? ", " + entry : "";
        // For the row with "BattlePass.Tokens" this gives {"level": 40, "coins": 900,
        // "BattlePass.Tokens": "17"} under "ints".
        var content = "{\"ints\": {\"level\": 40, \"coins\": 900" + With("ints") + "},\n"
            + " \"floats\": {\"volume\": 0.25" + With("floats") + "},\n"
            + " \"strings\": {\"name\": \"é\"" + With("strings") + "}}";
        File.WriteAllText(PrefsPath, content);
        // Takes the text between the first two quotes, so "Game.Currency.GC": 12.5 gives
        // Game.Currency.GC. This needs each entry to start with its quoted key, with no escaped
        // quote inside it.
        var key = entry[1..entry.IndexOf('"', 1)];
        using var log = new PreferencesLog(_folder);

        var prefs = new FilePreferences(PrefsPath);

        // The file stays in place, unlike one with an unusable root: it is copied, not moved.
        Assert.True(File.Exists(PrefsPath));
        Assert.Equal((40, 900, 0.25f, "é"), (prefs.GetInt("level"), prefs.GetInt("coins"), prefs.GetFloat("volume"), prefs.GetString("name")));
        // HasKey tells an absent entry from one that was read as 0 or as empty text, which a
        // getter's default would hide.
        Assert.Equal(read is not null, prefs.HasKey(key));
        // The runtime type of the expected value picks the getter. Null matches no case, as the
        // HasKey check has already covered it.
        switch (read)
        {
            case int number: Assert.Equal(number, prefs.GetInt(key)); break;
            case float number: Assert.Equal(number, prefs.GetFloat(key)); break;
            case string text: Assert.Equal(text, prefs.GetString(key)); break;
        }
        // Exactly one line must name the key: none would hide the change from the player's log,
        // and two would report it twice.
        Assert.Single(log.Lines, line => line.Contains($"Preference \"{key}\""));
        // The next save writes what was read; the original bytes stay beside it.
        Assert.NotNull(prefs.SetAsidePath);
        prefs.SetInt("coins", 901);
        prefs.Save();
        Assert.Equal(content, File.ReadAllText(prefs.SetAsidePath!));
        Assert.Equal(40, new FilePreferences(PrefsPath).GetInt("level"));
    }

    /// <summary>
    /// Text damage around or inside one entry of a save of three good ones (level 40, coins 900, name "é"); each
    /// set every saved value aside before.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles
    {
        // Rows are bytes, not text, because some of them cannot be written as valid UTF-8.
        get
        {
            static byte[] Utf8(string text) => System.Text.Encoding.UTF8.GetBytes(text);
            // The two good sections without the outer braces, so a row can put its damage before,
            // after or beside them. The row cut short drops the last brace, which leaves "strings"
            // open, and then ends inside a text.
            const string good = "\"ints\": {\"level\": 40, \"coins\": 900}, \"strings\": {\"name\": \"é\"}";
            // The brackets balance, so the depth of 200 is the only thing wrong with that row.
            var deep = new string('[', 200) + new string(']', 200);
            // In the row with a key twice, level is 3 first and 40 later. The test expects 40, so
            // the later value wins.
            return new()
            {
                { "a trailing comma", Utf8("{" + good + ",}") },
                { "a comment", Utf8("// saved by hand\n{" + good + "}") },
                { "a number with a leading zero", Utf8("{\"ints\": {\"level\": 40, \"coins\": 900, \"bad\": 05}, \"strings\": {\"name\": \"é\"}}") },
                { "a bare NaN", Utf8("{" + good + ", \"floats\": {\"bad\": NaN}}") },
                { "text after the object", Utf8("{" + good + "} trailing words") },
                { "two byte-order marks", [0xEF, 0xBB, 0xBF, 0xEF, 0xBB, 0xBF, .. Utf8("{" + good + "}")] },
                { "a UTF-16 file", System.Text.Encoding.Unicode.GetPreamble().Concat(System.Text.Encoding.Unicode.GetBytes("{" + good + "}")).ToArray() },
                { "nesting deeper than the reader's limit", Utf8("{" + good + ", \"floats\": {\"bad\": " + deep + "}}") },
                { "a lone surrogate escape", Utf8("{\"ints\": {\"level\": 40, \"coins\": 900}, \"strings\": {\"name\": \"é\", \"bad\": \"\\ud800\"}}") },
                { "a byte that is not UTF-8", [.. Utf8("{\"ints\": {\"level\": 40, \"coins\": 900}, \"strings\": {\"name\": \"é\", \"bad\": \""), 0xFF, .. Utf8("\"}}")] },
                { "a key twice", Utf8("{\"ints\": {\"level\": 3, \"coins\": 900, \"level\": 40}, \"strings\": {\"name\": \"é\"}}") },
                { "a file cut short", Utf8("{" + good[..^1] + ", \"x\": \"unfinished") },
                { "a missing comma", Utf8("{\"ints\": {\"level\": 40 \"coins\": 900}, \"strings\": {\"name\": \"é\"}}") },
            };
        }
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_keeps_every_entry_it_can_read_and_its_bytes_beside(string damage, byte[] content)
    {
        File.WriteAllBytes(PrefsPath, content);
        using var log = new PreferencesLog(_folder);

        var prefs = new FilePreferences(PrefsPath);

        // Compared inside Assert.True so that a failure message can name the kind of damage.
        Assert.True((40, 900, "é") == (prefs.GetInt("level"), prefs.GetInt("coins"), prefs.GetString("name")), damage);
        // Fails only if "bad" exists and reads as text that is not empty. The damaged entry may be
        // dropped or kept empty, but no made-up characters may come through.
        Assert.False(prefs.HasKey("bad") && prefs.GetString("bad") != "", damage);
        Assert.NotNull(prefs.SetAsidePath);
        Assert.Equal(content, File.ReadAllBytes(prefs.SetAsidePath!));
        Assert.Contains(log.Lines, line => line.StartsWith("[Warn]") && line.Contains(prefs.SetAsidePath!));
        // Damage that could be read around is a warning; no error may be logged for it.
        Assert.DoesNotContain(log.Lines, line => line.StartsWith("[Error]"));
        // The next save writes a clean file of what was read; a later damage does not touch the copy.
        prefs.SetInt("coins", 901);
        prefs.Save();
        var reloaded = new FilePreferences(PrefsPath);
        // Null on reloading proves that the save left a file with nothing more to repair.
        Assert.Null(reloaded.SetAsidePath);
        Assert.Equal((40, 901), (reloaded.GetInt("level"), reloaded.GetInt("coins")));
        Assert.Equal(content, File.ReadAllBytes(prefs.SetAsidePath!));
    }

    [Fact]
    public void A_count_kept_in_another_section_is_read_as_a_number_and_stored_as_one_again()
    {
        // The level counter under "strings" read as 0, and the next level's write replaced 40 with 1.
        File.WriteAllText(PrefsPath, "{\"strings\": {\"Kestrow.CompletedLevels\": \"40\"}, \"floats\": {\"Game.Currency.GC\": 900, \"huge\": 1e39}}");
        using var log = new PreferencesLog(_folder);

        var prefs = new FilePreferences(PrefsPath);

        Assert.Equal(40, prefs.GetInt("Kestrow.CompletedLevels"));
        Assert.Equal(900, prefs.GetInt("Game.Currency.GC"));
        // 1e39 is above the largest float, about 3.4e38, and is clamped to it instead of becoming
        // infinity.
        Assert.Equal(float.MaxValue, prefs.GetFloat("huge"));
        Assert.Equal(2, log.Lines.Count(line => line.Contains("is kept as")));
        // Read again only for its effect on the log: the count must stay at 2, one line for each
        // of the two keys, however often a value is read.
        _ = prefs.GetInt("Kestrow.CompletedLevels");
        Assert.Equal(2, log.Lines.Count(line => line.Contains("is kept as")));
        prefs.SetInt("Kestrow.CompletedLevels", 41);
        prefs.Save();
        Assert.Equal(41, new FilePreferences(PrefsPath).GetInt("Kestrow.CompletedLevels"));
    }

    /// <summary>
    /// The smallest float above 0 is about 1.4e-45, so 1e-50 and -1e-46 both round to 0 and are
    /// reported. 1e-30 fits and a written 0 is exact, which leaves two lines.
    /// </summary>
    [Fact]
    public void A_float_too_close_to_zero_for_single_precision_reads_as_zero_and_says_so()
    {
        File.WriteAllText(PrefsPath, "{\"floats\": {\"tiny\": 1e-50, \"negative\": -1e-46, \"small\": 1e-30, \"zero\": 0}}");
        using var log = new PreferencesLog(_folder);

        var prefs = new FilePreferences(PrefsPath);

        // The default of 7 shows that the zeros were read from the file and are not fallbacks for
        // missing keys.
        Assert.Equal((0f, 0f, 1e-30f, 0f), (prefs.GetFloat("tiny", 7f), prefs.GetFloat("negative", 7f), prefs.GetFloat("small", 7f), prefs.GetFloat("zero", 7f)));
        Assert.Equal(2, log.Lines.Count(line => line.Contains("too close to 0 for a float")));
        Assert.NotNull(prefs.SetAsidePath);
    }

    /// <summary>
    /// The array under "strings" holds no named entries, so that section is lost, while "ints" is
    /// still read and the file stays in place.
    /// </summary>
    [Fact]
    public void A_section_that_is_no_object_costs_its_entries_only()
    {
        File.WriteAllText(PrefsPath, "{\"ints\": {\"level\": 4}, \"strings\": [\"a\"]}");

        var prefs = new FilePreferences(PrefsPath);

        Assert.Equal(4, prefs.GetInt("level"));
        Assert.NotNull(prefs.SetAsidePath);
        Assert.True(File.Exists(PrefsPath));
    }

    [Fact]
    public void A_save_failing_again_and_again_is_reported_once_and_retried_until_it_works()
    {
        // Opened before the folder takes the file's place, so loading meets no obstacle and the
        // one error counted below comes from saving.
        var prefs = new FilePreferences(PrefsPath);
        using var log = new PreferencesLog(_folder);
        // A folder in the file's place fails every write, as a full disk does.
        Directory.CreateDirectory(PrefsPath);
        for (var i = 0; i < 5; i++)
        {
            prefs.SetInt("level", i);
            prefs.Save();
        }
        Assert.Single(log.Lines, line => line.StartsWith("[Error]"));

        Directory.Delete(PrefsPath);
        // Nothing is set again before this save: the value from the last failed round, 4, must
        // still be waiting to be written.
        prefs.Save();
        Assert.Equal(4, new FilePreferences(PrefsPath).GetInt("level"));
        Assert.Single(log.Lines, line => line.StartsWith("[Info]") && line.Contains("again"));
    }

    [Fact]
    public void A_save_written_with_a_byte_order_mark_loads_its_values()
    {
        // Editors write the mark, and the JSON reader refused it as corrupt: all progress was set aside.
        File.WriteAllText(PrefsPath, "{\"ints\": {\"Kestrow.CompletedLevels\": 12}, \"strings\": {\"name\": \"é\"}}", new System.Text.UTF8Encoding(true));

        var prefs = new FilePreferences(PrefsPath);

        // A single mark is not damage, so no copy is made. Two marks in a row are, as the table of
        // damaged files shows.
        Assert.Null(prefs.SetAsidePath);
        Assert.Equal(12, prefs.GetInt("Kestrow.CompletedLevels"));
        Assert.Equal("é", prefs.GetString("name"));
    }

    /// <summary>
    /// Cutting these numbers to 32 bits would turn 4294967295 into -1 and -4294967296 into 0.
    /// Clamping keeps a huge balance huge.
    /// </summary>
    [Fact]
    public void Integers_beyond_the_32_bit_range_are_clamped_and_the_rest_of_the_save_kept()
    {
        File.WriteAllText(PrefsPath, "{\"ints\": {\"high\": 4294967295, \"low\": -4294967296, \"level\": 7}}");

        var prefs = new FilePreferences(PrefsPath);

        Assert.Equal((int.MaxValue, int.MinValue, 7), (prefs.GetInt("high"), prefs.GetInt("low"), prefs.GetInt("level")));
        // The next save writes the clamped values; the file as it was stays beside it.
        Assert.NotNull(prefs.SetAsidePath);
    }

    [Fact]
    public void A_named_pipe_in_place_of_the_file_starts_from_defaults_with_a_line_and_the_first_save_puts_a_file_there()
    {
        // The load waited for a writer on the pipe for ever: no start got past it.
        SpecialFiles.MakeFifo(PrefsPath);
        using var log = new PreferencesLog(_folder);

        // Opening a pipe for reading normally blocks until something opens it for writing, and
        // nothing here ever does.
        var prefs = SpecialFiles.Within(() => new FilePreferences(PrefsPath));

        Assert.Equal(0, prefs.GetInt("level"));
        Assert.Contains(log.Lines, line => line.StartsWith("[Error]", StringComparison.Ordinal) && line.Contains($"{PrefsPath} is a named pipe, not a file"));
        prefs.SetInt("level", 3);
        prefs.Save();
        // Reading 3 back shows that the save replaced the pipe with an ordinary file instead of
        // writing into it.
        Assert.Equal(3, new FilePreferences(PrefsPath).GetInt("level"));
    }

    [Fact]
    public void The_largest_float_as_written_reads_without_a_line_and_a_million_digit_balance_clamps_as_a_twenty_digit_one()
    {
        // 3.4028235e38 was warned as beyond a float; a million-digit balance was read as absent, so as 0 coins.
        var million = new string('9', 1_000_000);
        // With three dollar signs only triple braces insert a value, so the single braces of the
        // JSON stand as they are.
        File.WriteAllText(PrefsPath, $$$"""
            {"floats": {"max": 3.4028235e38, "min": -3.4028235e38, "over": 3.5e38},
             "ints": {"Game.Currency.GC": {{{million}}}, "twenty": 99999999999999999999, "below": -{{{million}}}}}
            """);
        using var log = new PreferencesLog(_folder);

        var prefs = new FilePreferences(PrefsPath);

        Assert.Equal((float.MaxValue, -float.MaxValue, float.MaxValue), (prefs.GetFloat("max"), prefs.GetFloat("min"), prefs.GetFloat("over")));
        // 3.4028235e38 is the usual short form of the largest float and rounds to exactly that, so
        // only 3.5e38 counts as beyond the range.
        Assert.Single(log.Lines, line => line.Contains("beyond the range of a float"));
        Assert.Equal((int.MaxValue, int.MaxValue, int.MinValue), (prefs.GetInt("Game.Currency.GC"), prefs.GetInt("twenty"), prefs.GetInt("below")));
        // One line for each of the three integers, whether it has twenty digits or a million.
        Assert.Equal(3, log.Lines.Count(line => line.Contains("not the type it is kept as")));
    }

    [Fact]
    public void Stale_temporary_file_of_a_dead_save_is_ignored()
    {
        var prefs = new FilePreferences(PrefsPath);
        prefs.SetInt("level", 5);
        prefs.Save();
        File.WriteAllText(PrefsPath + ".tmp", "{\"ints\": {\"lev");

        Assert.Equal(5, new FilePreferences(PrefsPath).GetInt("level"));
        // Opening the store also removes the leftover, so a half-written file does not stay in the
        // folder.
        Assert.False(File.Exists(PrefsPath + ".tmp"));
    }

    [Fact]
    public void Data_folder_follows_the_override_then_xdg()
    {
        Assert.Equal(Path.GetFullPath(_folder), DataPaths.DataDirectory(_folder));
        // The variable is read, not set, because the environment belongs to the whole process. A
        // run therefore checks just the branch that fits its machine; a blank or relative value
        // counts as unset.
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var expected = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
            ? Path.Combine(xdg, "kestrow")
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "kestrow");
        Assert.Equal(expected, DataPaths.DataDirectory());
    }

    /// <summary>A folder name's bytes, and how the refusal shows them (null: the name is text and is used).</summary>
    public static TheoryData<string, byte[], string?> FolderNames => new()
    {
        { "plain", "/home/ana/.local/share"u8.ToArray(), null },
        { "accents in UTF-8", "/home/zoë/données"u8.ToArray(), null },
        { "a real replacement mark", "/home/a\uFFFDb"u8.ToArray(), null },
        { "Latin-1", [.. "/home/caf"u8, 0xE9], "/home/caf\\xE9" },
        { "a lone continuation byte", [.. "/x/"u8, 0x80, .. "y"u8], "/x/\\x80y" },
        { "an overlong slash", [.. "/x"u8, 0xC0, 0xAF, .. "etc"u8], "/x\\xC0\\xAFetc" },
        { "a cut sequence", [.. "/x/"u8, 0xE2, 0x82], "/x/\\xE2\\x82" },
    };

    [Theory]
    [MemberData(nameof(FolderNames))]
    public void A_data_folder_name_that_is_not_utf8_text_is_refused_naming_its_bytes_never_read_as_another_name(string kind, byte[] raw, string? shown)
    {
        // The runtime reads such a name with each bad byte replaced: the game used that other folder, with no line.
        var read = System.Text.Encoding.UTF8.GetString(raw);

        // Both forms are passed because the decoded text alone cannot settle it: a name may really
        // contain U+FFFD, as one row does, and must then be accepted.
        var problem = DataPaths.TextProblem(read, raw, "HOME");

        if (shown is null) Assert.True(problem is null, $"{kind}: {problem}");
        else Assert.StartsWith($"The data folder path {shown} (from HOME) is not valid UTF-8 text", problem);
    }

    [Fact]
    public void Writer_killed_at_any_moment_leaves_a_whole_file()
    {
        var writer = Path.Combine(AppContext.BaseDirectory, "Platform.PrefsWriter.dll");
        // The dotnet command line sets this variable to its own host; without it, "dotnet" is
        // looked up on the path.
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        // A fixed seed repeats the same delays in each run, though where a kill lands still
        // depends on the machine.
        var random = new Random(1234);
        // Under load a round can be killed before its second save: every other round waits for the second, so some
        // kills land mid-loop however busy the machine is.
        var highestGeneration = 0;
        for (var round = 0; round < 12; round++)
        {
            using var child = Process.Start(new ProcessStartInfo(dotnet, [writer, PrefsPath])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
            // Wait for its first save, then kill it somewhere in the middle of its loop.
            Assert.Equal("saved", child.StandardOutput.ReadLine());
            if (round % 2 == 1) Assert.Equal("saved again", child.StandardOutput.ReadLine());
            // The upper bound is exclusive, so the delay is 1 to 39 milliseconds.
            Thread.Sleep(random.Next(1, 40));
            child.Kill();
            // The process must be gone before the file is read, or it could still be changing it.
            child.WaitForExit();

            var prefs = new FilePreferences(PrefsPath);
            Assert.Null(prefs.SetAsidePath);
            var generation = prefs.GetInt("generation");
            Assert.True(generation >= 1, $"round {round}: no generation stored");
            // The writer stores values that all follow from one generation. For 57, half is 28.5,
            // the payload ends in 57 and key.7 holds "57", so a file mixed from two saves would
            // break one of these checks.
            Assert.Equal(generation * 0.5f, prefs.GetFloat("half"));
            Assert.EndsWith(generation.ToString(), prefs.GetString("payload"));
            Assert.Equal(generation.ToString(), prefs.GetString($"key.{generation % 50}"));
            highestGeneration = Math.Max(highestGeneration, generation);
        }
        // Proves that at least one round checked a file that had been saved over, not just a first
        // save.
        Assert.True(highestGeneration > 1);
    }

    /// <summary>The store's lines about files in one folder (tests beside it log about their own folders).</summary>
    private sealed class PreferencesLog(string folder) : IDisposable
    {
        // One target for every test: changing the logging rules while other tests build their loggers can break them.
        private static readonly Lazy<NLog.Targets.MemoryTarget> Memory = new(() =>
        {
            // Uses the log's own line layout, which is what lets tests look for starts such as
            // "[Warn]".
            var memory = new NLog.Targets.MemoryTarget("preferences-tests") { Layout = Platform.Logging.Log.LineLayout };
            Platform.Logging.Log.AddTarget(memory);
            return memory;
        });

        /// <summary>
        /// Reading Value registers the shared target the first time; lines logged before that are
        /// not captured.
        /// </summary>
        private readonly NLog.Targets.MemoryTarget _memory = Memory.Value;

        public IReadOnlyList<string> Lines
        {
            get
            {
                // Only lines that contain the folder's path are returned, so a message without it
                // is invisible to these tests. ToList makes a copy that later logging does not
                // change.
                lock (_memory) return _memory.Logs.Where(line => line.Contains(folder)).ToList();
            }
        }

        /// <summary>
        /// Nothing is released: the target is shared and must stay registered for the tests that
        /// follow.
        /// </summary>
        public void Dispose()
        {
        }
    }
}
