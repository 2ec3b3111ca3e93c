namespace Vexmoor.Utils.Persistence;

/// <summary>
/// A <see cref="DirtyRecordSaver"/> of one stored record: the subscription hands it the source's change event, and a
/// write copies the source into the record and starts saving it.
/// </summary>
public abstract class DirtyRecordSaver<T> : DirtyRecordSaver
{
    private readonly ISerializableData<T> _record;

    protected DirtyRecordSaver(ISerializableData<T> record, Action<Action> subscribe)
    {
        _record = record;
        subscribe(OnChanged);
    }

    /// <summary>Copies the current state into the record's data.</summary>
    protected abstract void Fill(T data);

    protected sealed override void Write()
    {
        Fill(_record.Data);
        _record.SaveAsync();
    }
}
