
namespace Vexmoor.Utils.Persistence;

/// <summary>One record of type <typeparamref name="T"/>, kept in memory and moved to and from storage as JSON.</summary>
public interface ISerializableData<T> : ISerializableData
{
    event Action<T> OnSave;

    /// <summary>After each load that reached storage: the data, and whether it was made with defaults.</summary>
    event Action<T, bool> OnLoad;

    T Data { get; set; }
}
