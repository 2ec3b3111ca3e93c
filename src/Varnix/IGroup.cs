namespace Varnix;

/// <summary>A live set of entities; as a wake signal, it wakes whoever waits for its first member.</summary>
public interface IGroup : IWakeSignal
{
    int count { get; }

    void RemoveAllEventHandlers();
}
