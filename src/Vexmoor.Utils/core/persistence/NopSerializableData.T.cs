
namespace Vexmoor.Utils.Persistence;

/// <summary>A record that stores nothing: its tasks are complete at once and its callbacks never run.</summary>
public sealed class NopSerializableData<T> : ISerializableData<T> where T : class, new()
{
    public static readonly NopSerializableData<T> Instance = new();

    public NopSerializableData()
        : this(new T())
    {
    }

    public NopSerializableData(T data) => Data = data;

    public event Action<T> OnSave { add { } remove { } }
    public event Action<T, bool> OnLoad { add { } remove { } }

    public T Data { get; set; }

    public Task Save(CancellationToken cancellationToken) => Task.CompletedTask;
    public Task Load(CancellationToken cancellationToken) => Task.CompletedTask;
    public void SaveAsync() { }
    public void LoadAsync() { }
}
