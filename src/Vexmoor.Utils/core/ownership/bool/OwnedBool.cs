namespace Vexmoor.Utils.Ownership.Bool;

public class OwnedBool : IOwnedBool
{
    private readonly List<object> _owners = [];

    public event Action<bool>? OnChanged;

    event Action<bool> IOwnedBool.OnChanged
    {
        add => OnChanged += value;
        remove => OnChanged -= value;
    }

    public bool Value { get; private set; }

    /// <summary>
    /// Takes (true) or releases (false) the flag for <paramref name="owner"/>; returns whether <see cref="Value"/>
    /// changed: it turns true with the first owner and false when the last one lets go.
    /// </summary>
    public bool Set(bool value, object owner)
    {
        var wasOwned = _owners.Count >= 1;
        if (value)
        {
            if (!_owners.Contains(owner)) _owners.Add(owner);
        }
        else
        {
            _owners.Remove(owner);
        }
        if (_owners.Count >= 1 == wasOwned) return false;
        Value = value;
        OnChanged?.Invoke(value);
        return true;
    }
}
