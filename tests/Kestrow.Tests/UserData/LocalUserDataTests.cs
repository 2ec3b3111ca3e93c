/*
 * Checks how LocalUserData reads, writes and flushes values over an in-memory store. Writes reach
 * the store at once and mark the data dirty, and the next Update saves them together. The tests
 * also cover registered defaults, JSON records, corrupt text and important keys, comparing what
 * LocalUserData returns with what the store holds. xUnit creates the class anew for each test, so
 * no stored value carries over.
 */
using Kestrow.UserData.Backend;
using Platform.Preferences;

namespace Kestrow.Tests.UserData;

/// <summary>Reads the log, so it runs apart from whole-app runs that set the logging up again.</summary>
public sealed class LocalUserDataTests
{
    private readonly InMemoryPreferences _store = new();
    private readonly LocalUserData _userData;

    public LocalUserDataTests() => _userData = new LocalUserData(_store);

    private sealed record Progress(int Level, int[] Stars);

    [Fact]
    public void A_missing_int_reads_as_zero_is_stored_and_flushed_once_by_the_next_update()
    {
        // The read itself stores the 0, which is why the data is dirty without any explicit write.
        Assert.Equal(0, _userData.GetInt("X"));
        Assert.True(_store.HasKey("X"));
        Assert.True(_userData.IsDirty);

        _userData.Update();
        // Nothing is dirty by now, so this second call must not raise SaveCount above 1.
        _userData.Update();

        Assert.Equal(1, _store.SaveCount);
        Assert.False(_userData.IsDirty);
    }

    [Fact]
    public void Writes_in_one_frame_give_one_flush_and_a_delete_marks_nothing()
    {
        _userData.SetInt("A", 1);
        _userData.SetString("B", "two");
        _userData.Update();
        // The key leaves the store at once, but the data stays clean, so the following Update does
        // not save again.
        _userData.DeleteKey("A");
        _userData.Update();

        Assert.Equal(1, _store.SaveCount);
        Assert.False(_store.HasKey("A"));
    }

    [Fact]
    public void A_registered_default_is_written_on_first_read_and_later_defaults_do_not_change_it()
    {
        _userData.SetDefaultInt("X", 5);
        _userData.SetDefaultFloat("F", 0.5f);
        // Registering a default stores nothing; only the first read does.
        Assert.False(_store.HasKey("X"));

        Assert.Equal(5, _userData.GetInt("X"));
        Assert.Equal(0.5f, _userData.GetFloat("F"));
        // The first read already stored 5, so the new default of 7 has no effect.
        _userData.SetDefaultInt("X", 7);

        Assert.Equal(5, _userData.GetInt("X"));
        Assert.Equal(5, _store.GetInt("X"));
    }

    [Fact]
    public void A_missing_record_is_stored_as_empty_text_and_reads_as_null()
    {
        Assert.Equal("", _userData.GetString("Y"));
        Assert.Null(_userData.GetObject<Progress>("Y"));
        // The fallback text tells a stored empty string apart from a missing key.
        Assert.Equal("", _store.GetString("Y", "absent"));
    }

    [Fact]
    public void Records_are_stored_as_compact_json_by_declared_member_names()
    {
        _userData.SetObject("Z", new Progress(3, [1, 2]));

        Assert.Equal("{\"Level\":3,\"Stars\":[1,2]}", _store.GetString("Z"));
        var read = _userData.GetObject<Progress>("Z")!;
        Assert.Equal(3, read.Level);
        Assert.Equal([1, 2], read.Stars);
    }

    /// <summary>
    /// With no registered default the corrupt record reads as null; with one, given as JSON text,
    /// it reads as Level 1.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("{\"Level\":1,\"Stars\":[]}", 1)]
    public void A_corrupt_record_is_logged_kept_unchanged_and_the_default_is_used(string? registeredDefault, int? expectedLevel)
    {
        using var log = new LogCapture("AbstractUserData");
        _store.SetString("Challenge.Save", "{\"Level\":3,");
        if (registeredDefault is not null)
            _userData.SetDefaultObject("Challenge.Save", registeredDefault);

        var read = _userData.GetObject<Progress>("Challenge.Save");

        Assert.Equal(expectedLevel, read?.Level);
        // The broken text must remain as it was, not be replaced by the default.
        Assert.Equal("{\"Level\":3,", _store.GetString("Challenge.Save"));
        Assert.StartsWith("Error|The record under Challenge.Save is not a valid Progress", Assert.Single(log.Lines));
    }

    [Fact]
    public void Marking_a_key_important_twice_logs_once()
    {
        using var log = new LogCapture("AbstractUserData");

        _userData.MarkImportant("Game.Currency.GC");
        _userData.MarkImportant("Game.Currency.GC");

        Assert.Equal(["Info|Game.Currency.GC marked as important"], log.Lines);
        Assert.Single(_userData.ImportantValues);
    }
}
