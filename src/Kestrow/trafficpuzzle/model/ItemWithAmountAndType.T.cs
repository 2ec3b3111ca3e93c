using System.Numerics;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>
/// A counted item of one type (a currency, a booster): every effective change of <see cref="Amount"/> is announced,
/// and <see cref="Add"/> and <see cref="Remove"/> also announce the step, with the point the change is shown to come
/// from and a text for analytics. There is no lower bound: callers check what they can afford first.
/// </summary>
public class ItemWithAmountAndType<T>(T type, int amount = 0)
{
    private int _amount = amount;

    public T Type { get; } = type;

    public event AmountChangedDelegate<T>? EventAmountChanged;

    public event AmountAddedDelegate<T>? EventAmountAdded;

    public event AmountRemovedDelegate<T>? EventAmountRemoved;

    public int Amount
    {
        get => _amount;
        set
        {
            if (value == _amount) return;
            var old = _amount;
            _amount = value;
            EventAmountChanged?.Invoke(Type, value, old);
        }
    }

    public void Add(int amount, Vector2? source = null, string details = "")
    {
        Amount += amount;
        EventAmountAdded?.Invoke(Type, Amount, amount, source, details);
    }

    public void Remove(int amount, Vector2? source = null, string details = "")
    {
        Amount -= amount;
        EventAmountRemoved?.Invoke(Type, Amount, amount, source, details);
    }
}
