namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>A value that names its own key in a <see cref="SerializedKeyValueMap{TKey,TValue}"/>.</summary>
public interface IKeyable<out TKey>
{
    TKey Key { get; }
}
