namespace Vexmoor.Utils.Observables.Variables;

/// <summary>A value that calls its listeners, in subscription order, with each new different value.</summary>
public class ObservableVariable<T> : IObservableVariable<T>
{
    private T _value = default!;

    public event Action<T>? OnChange;

    event Action<T> IObservableVariable<T>.OnChange
    {
        add => OnChange += value;
        remove => OnChange -= value;
    }

    public T Value
    {
        get => _value;
        set
        {
            // A variable of a reference type starts empty: the first non-empty write is a change.
            if (_value is null ? value is null : _value.Equals(value)) return;
            _value = value;
            OnChange?.Invoke(value);
        }
    }

    public void Clear() => OnChange = null;
}
