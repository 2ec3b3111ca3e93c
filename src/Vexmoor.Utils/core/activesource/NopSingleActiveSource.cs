
namespace Vexmoor.Utils.ActiveSource;

// The do-nothing twins: everything is always active and nobody is ever notified.

public sealed class NopSingleActiveSource : NopActiveSource, ISingleActiveSource
{
    public static readonly NopSingleActiveSource Instance = new();
    public event Action<bool> OnActiveChanged { add { } remove { } }
    public bool IsActive() => true;
    public void SetActive(object owner, bool active) { }
}
