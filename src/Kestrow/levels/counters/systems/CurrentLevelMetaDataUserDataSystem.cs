using Kestrow.Levels.Counters.Model;
using Kestrow.Levels.Data.Model;
using Kestrow.UserData.Persisted;

namespace Kestrow.Levels.Counters.Systems;

/// <summary>
/// Stores the play record of a normal level as JSON whenever it is replaced; other level types keep theirs elsewhere.
/// Each start reads the stored record back into the level: while the store still holds the text last written and the
/// record says what it said, nothing is written again.
/// </summary>
public sealed class CurrentLevelMetaDataUserDataSystem(Contexts contexts)
    : PersistedValueSystem<GameEntity, (int Level, LevelMetaData Data)>(contexts.game, LevelValues.MetaData, LevelValues.MetaDataOf(contexts))
{
    private string? _writtenText;
    private (int Level, int Fails, int Duration, int Retries, bool Skipped, bool Hint) _written;

    protected override bool IsStored((int Level, LevelMetaData Data) value) =>
        _writtenText is { } text && value.Data is not null && Fields(value) == _written
        && string.Equals(Value.StoredText(), text, StringComparison.Ordinal);

    protected override void Written((int Level, LevelMetaData Data) value)
    {
        _writtenText = value.Data is null ? null : Value.StoredText();
        if (_writtenText is not null) _written = Fields(value);
    }

    // The record is changed in place as the level is played, so its fields are kept, not the object; the duration
    // by its bits, as the text is written from them.
    private static (int, int, int, int, bool, bool) Fields((int Level, LevelMetaData Data) value) =>
        (value.Level, value.Data.Fails, BitConverter.SingleToInt32Bits(value.Data.Duration), value.Data.Retries, value.Data.Skipped, value.Data.Hint);
}
