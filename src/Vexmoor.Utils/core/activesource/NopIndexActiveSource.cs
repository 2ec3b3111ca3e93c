
/*
 * An index source that stays active and drops event handlers; SetBlocked is an extra no-op outside
 * IIndexActiveSource.
 */
namespace Vexmoor.Utils.ActiveSource;

public sealed class NopIndexActiveSource : NopKeyedActiveSource<int>, IIndexActiveSource
{
    public static readonly NopIndexActiveSource Instance = new();
    public event Action<int, bool> OnActiveStateChanged { add { } remove { } }
    public void SetBlocked(int index, bool blocked) { }
}
