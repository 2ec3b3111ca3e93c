namespace Vexmoor.Utils.Persistence;

/// <summary>
/// Writes a record after each change while enabled. Changes while disabled only mark it dirty, and the next
/// <see cref="Enable"/> writes once.
/// </summary>
public abstract class DirtyRecordSaver
{
    private bool _enabled;
    private bool _dirty;

    public void Enable()
    {
        _enabled = true;
        SerializeIfDirty();
    }

    public void Disable() => _enabled = false;

    /// <summary>The change handler: subscribe it to the source's change event.</summary>
    protected void OnChanged()
    {
        _dirty = true;
        if (_enabled) SerializeIfDirty();
    }

    /// <summary>Copies the current state into the record and starts saving it.</summary>
    protected abstract void Write();

    private void SerializeIfDirty()
    {
        if (!_dirty) return;
        _dirty = false;
        Write();
    }
}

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

/// <summary>Persistence data made of one record under one preference key, loaded and saved whole.</summary>
public abstract class SingleRecordPersistenceData<T>(IStorageMethod storage, string localPath) : IPersistenceData where T : class, new()
{
    protected ISerializableData<T> Record { get; } = new SerializableData<T>(storage, localPath);

    public Task Load(CancellationToken cancellationToken) => Record.Load(cancellationToken);

    public Task Save(CancellationToken cancellationToken) => Record.Save(cancellationToken);
}
