/*
 * Supplies the enum's values and the event to KeyedActiveSource, which keeps the owners' blocks
 * and calls Announce only when a value's combined answer flips.
 */
using Vexmoor.Utils.Enums.Utils;

namespace Vexmoor.Utils.ActiveSource;

public class EnumActiveSource<T> : KeyedActiveSource<T>, IEnumActiveSource<T> where T : struct, Enum
{
    /// <summary>
    /// Cloned, so this source holds its own array.
    /// </summary>
    private readonly T[] _allValues = (T[])EnumInfo<T>.Values.Clone();

    public virtual event Action<T, bool>? OnActiveChanged;

    protected override IEnumerable<T> AllKeys => _allValues;

    public virtual void SetActive(object owner, T type, bool active) => Set(owner, type, active);

    protected override void Announce(T key, bool active) => OnActiveChanged?.Invoke(key, active);
}
