namespace Vexmoor.Utils.Persistence;

/// <summary>Persistence data made of one record under one preference key, loaded and saved whole.</summary>
public abstract class SingleRecordPersistenceData<T>(IStorageMethod storage, string localPath) : IPersistenceData where T : class, new()
{
    protected ISerializableData<T> Record { get; } = new SerializableData<T>(storage, localPath);

    public Task Load(CancellationToken cancellationToken) => Record.Load(cancellationToken);

    public Task Save(CancellationToken cancellationToken) => Record.Save(cancellationToken);
}
