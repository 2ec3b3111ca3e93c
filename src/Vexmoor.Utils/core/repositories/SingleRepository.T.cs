
/*
 * Holds at most one value in memory, with a separate flag that tells a stored null or default from
 * nothing stored.
 */
namespace Vexmoor.Utils.Repositories;

public class SingleRepository<TObject> : ISingleRepository<TObject>
{
    private TObject _item = default!;

    public bool HasValue { get; private set; }

    /// <summary>
    /// Without the flag test, an empty repository would appear to contain the default value, such
    /// as 0 for int.
    /// </summary>
    public bool Contains(TObject obj) => HasValue && EqualityComparer<TObject>.Default.Equals(_item, obj);

    public bool TryGet(out TObject obj)
    {
        obj = _item;
        return HasValue;
    }

    public TObject Get() => HasValue ? _item : throw new InvalidOperationException();

    public void Set(TObject obj)
    {
        _item = obj;
        HasValue = true;
    }

    public void Clear()
    {
        // Resetting the field lets go of the old object and makes a later TryGet hand out the
        // default.
        _item = default!;
        HasValue = false;
    }
}
