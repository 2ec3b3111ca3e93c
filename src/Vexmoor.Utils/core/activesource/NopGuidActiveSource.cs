
/*
 * A guid source that stays active; its event drops handlers, so Instance holds no subscribers.
 */
namespace Vexmoor.Utils.ActiveSource;

public sealed class NopGuidActiveSource : NopKeyedActiveSource<Guid>, IGuidActiveSource
{
    public static readonly NopGuidActiveSource Instance = new();
    public event Action<Guid, bool> OnActiveChanged { add { } remove { } }
}
