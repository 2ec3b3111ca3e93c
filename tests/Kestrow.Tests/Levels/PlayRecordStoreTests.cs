using Kestrow.Levels.Counters.Systems;
using Kestrow.Levels.Data.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData.Currency;
using Kestrow.UserData.Backend;
using Platform.Preferences;

namespace Kestrow.Tests.Levels;

/// <summary>The normal level's play record, which each start reads back into the level: what the store already holds is not written again.</summary>
public sealed class PlayRecordStoreTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Isolate();
    private readonly InMemoryPreferences _store = new();
    private readonly global::Kestrow.Contexts _contexts = new();
    private readonly LocalUserData _userData;

    public PlayRecordStoreTests()
    {
        _world.WithPreferences(_store).WithContexts(_contexts);
        _userData = new LocalUserData(_store);
        BackendService.Instance.RegisterBackend(new CurrencyWorld.Backend(_userData, new LocalWallet(_userData)));
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_record_read_back_unchanged_is_not_written_again_but_a_change_in_place_or_another_stored_record_is()
    {
        var system = new CurrentLevelMetaDataUserDataSystem(_contexts);
        var game = _contexts.game;
        var key = LevelService.LevelMetaDataKey;
        game.ReplaceCurrentLevelMetaData(3, LevelService.Normal, new LevelMetaData { Fails = 1, Duration = 12.5f });
        system.Execute();
        var written = _store.GetString(key);
        Assert.Contains("\"Fails\":1", written);

        // A start of the same level reads the record back: the copy says what the store holds.
        _userData.Update();
        LevelService.InitializeMetaData(3);
        system.Execute();
        Assert.False(_userData.IsDirty);
        Assert.Same(written, _store.GetString(key));

        // Played on: the record changes in place and is replaced with itself.
        var record = game.currentLevelMetaData.Data;
        record.Retries = 2;
        game.ReplaceCurrentLevelMetaData(3, LevelService.Normal, record);
        system.Execute();
        Assert.Contains("\"Retries\":2", _store.GetString(key));

        // A cloud save brought another record: the level's own is written over it at its next replacement.
        _store.SetString(key, written);
        game.ReplaceCurrentLevelMetaData(3, LevelService.Normal, record);
        system.Execute();
        Assert.Contains("\"Retries\":2", _store.GetString(key));
    }
}
