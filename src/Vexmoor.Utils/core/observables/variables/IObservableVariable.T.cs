namespace Vexmoor.Utils.Observables.Variables;

/// <summary>A value whose changes are announced.</summary>
public interface IObservableVariable<T>
{
    T Value { get; set; }
    event Action<T> OnChange;
    void Clear();
}
