using Platform.Scene;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>
/// A view that shows one datum at a time. Setting <see cref="Data"/> unlinks the old datum (which is still stored
/// while <see cref="OnUnlink"/> runs) and links the new one (already stored while <see cref="OnLink"/> runs).
/// </summary>
public abstract class DataView<T> : GenericView, IDataView where T : class
{
    private T? _data;

    public T? Data
    {
        get => _data;
        set
        {
            if (_data is not null) OnUnlink(_data);
            _data = value;
            if (value is not null) OnLink(value);
        }
    }

    public void Unlink() => Data = null;

    protected abstract void OnLink(T data);

    protected abstract void OnUnlink(T data);
}
