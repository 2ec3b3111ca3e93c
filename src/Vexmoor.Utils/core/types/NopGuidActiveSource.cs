
/*
 * Reports each Guid as active and drops both activation calls and event subscriptions, so no
 * handler is ever called.
 */
namespace Vexmoor.Utils.ActiveSource;

public sealed class NopGuidActiveSource : NopActiveSource, IGuidActiveSource
{
    public static readonly NopGuidActiveSource Instance = new();
    public event Action<Guid, bool> OnActiveChanged { add { } remove { } }
    public bool IsActive(Guid uid) => true;
    public void SetActive(object owner, Guid uid, bool active) { }
}
